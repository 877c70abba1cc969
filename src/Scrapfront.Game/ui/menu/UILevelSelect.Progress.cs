namespace Scrapfront.Game;

/// <summary>The campaign progress as the map's static face: stars per level and the chosen level (the rules that change
/// them are <see cref="CampaignProgress"/>'s).</summary>
public sealed partial class UILevelSelect
{
    public static readonly string[] levelNames =
    {
        "小镇", "老城路", "失控的工厂", "荒野的边缘", "草覆盖了山谷", "势不可挡的狂暴",
        "高沙漠", "熔岩河", "多头驱逐舰", "溶洞", "汇合点", "无限吞噬者",
    };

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
