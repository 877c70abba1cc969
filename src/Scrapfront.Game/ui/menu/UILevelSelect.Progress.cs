namespace Scrapfront.Game;

/// <summary>The campaign progress as the map's static face: stars per level and the chosen level (the rules that change
/// them are <see cref="CampaignProgress"/>'s).</summary>
public sealed partial class UILevelSelect
{
    public static List<int> levelProgressList => CampaignProgress.Current.levelProgressList;

    public static int currentLevelIdx
    {
        get => CampaignProgress.Current.currentLevelIdx;
        set => CampaignProgress.Current.currentLevelIdx = value;
    }

    public static bool goStraightToModuleShop
    {
        get => CampaignProgress.Current.goStraightToModuleShop;
        set => CampaignProgress.Current.goStraightToModuleShop = value;
    }

    public static bool initiated => CampaignProgress.Current.initiated;
}
