using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The campaign state of one program run, kept by its world: the stars earned per level (loaded once from the store),
/// the level last chosen on the map, the request to open the module shop when the map next starts, and what the menu
/// scene shows only once a run (the opening title).
/// </summary>
public sealed class CampaignProgress
{
    public readonly List<int> levelProgressList = new();
    public int currentLevelIdx;
    public bool goStraightToModuleShop;
    public bool initiated;
    public bool openingPlayed, openingFinished;

    public static CampaignProgress Current => World.Current.RunState.Get<CampaignProgress>();
}
