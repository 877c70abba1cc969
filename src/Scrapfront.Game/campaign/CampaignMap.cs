using System.Numerics;

namespace Scrapfront.Game;

/// <summary>
/// The campaign's twelve levels in order: their scene names and their spots on the painted map of the frontier, in
/// pixels of the 1920 × 1080 picture, along the route from the town (left) to the devourer's lair (upper right).
/// The map painter draws the route through the same spots.
/// </summary>
public static class CampaignMap
{
    public const float Width = 1920f, Height = 1080f;

    public static readonly string[] sceneNames =
    {
        "Level_01", "Level_02", "Level_03", "Level_04", "Level_05", "Level_06",
        "Level_07", "Level_08", "Level_09", "Level_10", "Level_11", "Level_12",
    };

    public static readonly Vector2[] spots =
    {
        new(250, 800), new(470, 700), new(390, 500), new(600, 360), new(830, 520), new(1010, 720),
        new(1250, 800), new(1420, 620), new(1230, 430), new(1440, 270), new(1660, 410), new(1730, 190),
    };

    public static int LevelCount => sceneNames.Length;

    /// <summary>The campaign index of a level scene, −1 for any other scene.</summary>
    public static int IndexOf(string sceneName) => Array.IndexOf(sceneNames, sceneName);
}
