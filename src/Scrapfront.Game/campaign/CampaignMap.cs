using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The campaign's levels in order (content/campaign/campaign.json), along the route from the town (left) to the
/// devourer's lair (upper right). The map painter draws the route through the same spots. A world without its content
/// loaded reads the file on first use.
/// </summary>
public static class CampaignMap
{
    public const float Width = 1920f, Height = 1080f;
    public const string ResourcePath = "Campaign/Map";

    public static IReadOnlyList<CampaignLevel> Levels => Current.levels;
    public static int LevelCount => Current.levels.Count;

    public static string SceneName(int idx) => Current.levels[idx].scene;
    public static Vector2 Spot(int idx) => Current.levels[idx].spot;
    public static string Title(int idx) => Current.levels[idx].title;

    /// <summary>The campaign index of a level scene, −1 for any other scene.</summary>
    public static int IndexOf(string sceneName) => Current.IndexOf(sceneName);

    private static Campaign Current => Resources.Load<Campaign>(ResourcePath) ?? CampaignLoader.LoadInto(new DataErrors());
}
