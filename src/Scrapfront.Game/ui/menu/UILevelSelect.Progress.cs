using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>The campaign progress as the map's static face: stars per level, the chosen level, and crediting a win.</summary>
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

    /// <summary>Loads the progress list from the store, once per program run.</summary>
    public static void Initiate()
    {
        var p = CampaignProgress.Current;
        if (p.initiated) return;
        p.initiated = true;
        p.levelProgressList.Clear();
        p.levelProgressList.AddRange(SaveLoad.LoadLevelProgress());
    }

    /// <summary>
    /// A won run raises the played level's stars to <paramref name="value"/> (never lowers them) and saves. The progress
    /// is loaded first when no map has been shown this run, and the level credited is the one being played (a level
    /// started directly is credited too, not level 0).
    /// </summary>
    public static void GainProgress(int value)
    {
        int played = CampaignMap.IndexOf(Scenes.ActiveSceneName);
        if (played >= 0) currentLevelIdx = played;
        Log.Info(currentLevelIdx + " GainProgress " + value);
        if (currentLevelIdx < 0 || currentLevelIdx >= CampaignMap.LevelCount)
        {
            Log.Warning("GainProgress: level index " + currentLevelIdx + " is not a campaign level; nothing recorded.");
            return;
        }
        Initiate();
        var list = levelProgressList;
        while (list.Count < CampaignMap.LevelCount) list.Add(0);
        int stars = Math.Clamp(value, 0, SaveLoad.MaxStars);
        if (stars <= list[currentLevelIdx]) return;
        list[currentLevelIdx] = stars;
        SaveLoad.SaveLevelProgress(list);
    }

    /// <summary>One more than the index of the last level with a star (0 without stars): levels up to it are playable.</summary>
    public static int GetLevelProgress()
    {
        var list = levelProgressList;
        int n = list.Count;
        while (n > 0 && list[n - 1] <= 0) n--;
        return n;
    }

    /// <summary>Forgets the progress in memory (the save is being cleared): the map starts over at the first level.</summary>
    public static void ClearProgress()
    {
        var p = CampaignProgress.Current;
        p.levelProgressList.Clear();
        p.initiated = true;
        p.currentLevelIdx = 0;
        p.goStraightToModuleShop = false;
    }
}
