using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The campaign state of one program run, kept by its world: the stars earned per level (loaded once from the store),
/// the level last chosen on the map, the request to open the module shop when the map next starts, and what the menu
/// scene shows only once a run (the opening title). Its static operations are the rules that change the stars.
/// </summary>
public sealed class CampaignProgress
{
    public readonly List<int> levelProgressList = new();
    public int currentLevelIdx;
    public bool goStraightToModuleShop;
    public bool initiated;
    public bool openingPlayed, openingFinished;

    public static CampaignProgress Current => World.Current.RunState.Get<CampaignProgress>();

    /// <summary>Loads the progress list from the store, once per program run.</summary>
    public static void Initiate()
    {
        var p = Current;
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
        var p = Current;
        int played = CampaignMap.IndexOf(Scenes.ActiveSceneName);
        if (played >= 0) p.currentLevelIdx = played;
        Log.Info(p.currentLevelIdx + " GainProgress " + value);
        if (p.currentLevelIdx < 0 || p.currentLevelIdx >= CampaignMap.LevelCount)
        {
            Log.Warning("GainProgress: level index " + p.currentLevelIdx + " is not a campaign level; nothing recorded.");
            return;
        }
        Initiate();
        var list = p.levelProgressList;
        while (list.Count < CampaignMap.LevelCount) list.Add(0);
        int stars = Math.Clamp(value, 0, SaveLoad.MaxStars);
        if (stars <= list[p.currentLevelIdx]) return;
        list[p.currentLevelIdx] = stars;
        SaveLoad.SaveLevelProgress(list);
    }

    /// <summary>One more than the index of the last level with a star (0 without stars): levels up to it are playable.</summary>
    public static int GetLevelProgress()
    {
        var list = Current.levelProgressList;
        int n = list.Count;
        while (n > 0 && list[n - 1] <= 0) n--;
        return n;
    }

    /// <summary>Forgets the progress in memory (the save is being cleared): the map starts over at the first level.</summary>
    public static void ClearProgress()
    {
        var p = Current;
        p.levelProgressList.Clear();
        p.initiated = true;
        p.currentLevelIdx = 0;
        p.goStraightToModuleShop = false;
    }
}
