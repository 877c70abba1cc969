using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>The five module slot assignments as stored (see <see cref="SaveLoad.SaveModuleConfig"/>).</summary>
public struct ModuleSlotConfig
{
    public int towerModIdx1, towerModIdx2, abilityModIdx, baseModIdx, omniModIdx;
}

/// <summary>
/// The persisted progress (campaign stars, scrap, module levels and slots) on the key-value <see cref="Store"/>. Lists
/// are stored one element per key. Every save is immediate. Values read back are checked against their range: a value
/// outside it (an old or hand-made store) is logged and replaced, so no screen indexes past the end of a list.
/// </summary>
public static partial class SaveLoad
{
    public const string KeySave = "MUXE_Save", KeyLevelCount = "MUXE_Level_Count", KeyLevel = "MUXE_Level_", KeyScrap = "MUXE_Scrap",
        KeyModule = "MUXE_Module_", KeySlotTower1 = "MUXE_ModSlot_Tower1", KeySlotTower2 = "MUXE_ModSlot_Tower2",
        KeySlotAbility = "MUXE_ModSlot_Ability", KeySlotBase = "MUXE_ModSlot_Base", KeySlotOmni = "MUXE_ModSlot_Omni";

    /// <summary>Entries of the whole module catalogue (all numbers 0 .. 16; 0 is the empty tower entry).</summary>
    public const int ModuleCount = 17;
    /// <summary>Highest index of the tower, ability and base module lists.</summary>
    public const int MaxTowerModIdx = 8, MaxAbilityModIdx = 4, MaxBaseModIdx = 4;
    public const int MaxStars = 3, MaxModuleLevel = 3;
    /// <summary>More level entries than any campaign has: a larger stored count is damage, not progress.</summary>
    public const int MaxLevelCount = 1000;

    /// <summary>Writes the stars of every level (the level select's progress list).</summary>
    public static void SaveLevelProgress(IReadOnlyList<int> levelProgressList)
    {
        Store.SetInt(KeySave, 1);
        Store.SetInt(KeyLevelCount, levelProgressList.Count);
        for (int i = 0; i < levelProgressList.Count; i++) Store.SetInt(KeyLevel + i, levelProgressList[i]);
    }

    public static List<int> LoadLevelProgress()
    {
        int count = ReadInt(KeyLevelCount, 0, 0, MaxLevelCount, fallback: 0);
        var list = new List<int>(count);
        for (int i = 0; i < count; i++) list.Add(ReadInt(KeyLevel + i, 0, 0, MaxStars, fallback: 0));
        return list;
    }

    /// <summary>Every level of the stored progress has three stars (false without progress).</summary>
    public static bool HasUnlockAllStar() => AllStars(LoadLevelProgress());

    /// <summary>
    /// Every campaign level has three stars once the win being ended is counted: the stored progress, padded to the
    /// campaign, with level <paramref name="levelIdx"/> raised to <paramref name="stars"/> (the stars the win records), so
    /// the win that earns the last stars already counts.
    /// </summary>
    public static bool HasUnlockAllStar(int levelIdx, int stars)
    {
        var progress = LoadLevelProgress();
        while (progress.Count < CampaignMap.LevelCount) progress.Add(0);
        if (levelIdx >= 0 && levelIdx < progress.Count) progress[levelIdx] = Math.Max(progress[levelIdx], Math.Clamp(stars, 0, MaxStars));
        return AllStars(progress);
    }

    private static bool AllStars(List<int> progress)
    {
        int sum = 0;
        for (int i = 0; i < progress.Count; i++) sum += progress[i];
        return sum > 0 && sum >= MaxStars * progress.Count;
    }

    public static void SaveModuleConfig(ModuleSlotConfig slots)
    {
        Store.SetInt(KeySave, 1);
        Store.SetInt(KeySlotTower1, slots.towerModIdx1);
        Store.SetInt(KeySlotTower2, slots.towerModIdx2);
        Store.SetInt(KeySlotAbility, slots.abilityModIdx);
        Store.SetInt(KeySlotBase, slots.baseModIdx);
        Store.SetInt(KeySlotOmni, slots.omniModIdx);
    }

    /// <summary>The five slots (0 = empty); an index past the end of its list reads as empty.</summary>
    public static ModuleSlotConfig LoadModuleConfig() => new()
    {
        towerModIdx1 = ReadInt(KeySlotTower1, 0, 0, MaxTowerModIdx, fallback: 0),
        towerModIdx2 = ReadInt(KeySlotTower2, 0, 0, MaxTowerModIdx, fallback: 0),
        abilityModIdx = ReadInt(KeySlotAbility, 0, 0, MaxAbilityModIdx, fallback: 0),
        baseModIdx = ReadInt(KeySlotBase, 0, 0, MaxBaseModIdx, fallback: 0),
        omniModIdx = ReadInt(KeySlotOmni, 0, 0, ModuleCount - 1, fallback: 0),
    };

    /// <summary>Writes the scrap bank and the level of each module by its all number (−1 not owned, 0 to 3 owned).</summary>
    public static void SaveModuleProgress(int scrap, IReadOnlyList<int> moduleLevels)
    {
        if (moduleLevels.Count != ModuleCount)
            Log.Warning($"SaveModuleProgress: {moduleLevels.Count} module levels given, the catalogue has {ModuleCount}.");
        Store.SetInt(KeySave, 1);
        SaveScrap(scrap);
        for (int n = 0; n < moduleLevels.Count; n++) Store.SetInt(KeyModule + n, moduleLevels[n]);
    }

    public static void SaveScrap(int scrap) => Store.SetInt(KeyScrap, scrap);

    /// <summary>A module purchase: the scrap bank, the module levels and the slots in one store write.</summary>
    public static void SaveModulePurchase(int scrap, IReadOnlyList<int> moduleLevels, ModuleSlotConfig slots)
    {
        var values = new List<KeyValuePair<string, int>>(ModuleCount + 7)
        {
            new(KeySave, 1), new(KeyScrap, scrap),
            new(KeySlotTower1, slots.towerModIdx1), new(KeySlotTower2, slots.towerModIdx2),
            new(KeySlotAbility, slots.abilityModIdx), new(KeySlotBase, slots.baseModIdx), new(KeySlotOmni, slots.omniModIdx),
        };
        for (int n = 0; n < moduleLevels.Count; n++) values.Add(new(KeyModule + n, moduleLevels[n]));
        Store.SetInts(values);
    }

    /// <summary>The scrap bank (a negative one reads as 0) and the 17 module levels by all number (−1 when not owned; entry 0 is always −1).</summary>
    public static List<int> LoadModuleProgress(out int scrap)
    {
        scrap = ReadInt(KeyScrap, 0, 0, int.MaxValue, fallback: 0);
        var levels = new List<int>(ModuleCount);
        levels.Add(ReadInt(KeyModule + 0, -1, -1, -1, fallback: -1));
        for (int n = 1; n < ModuleCount; n++) levels.Add(ReadInt(KeyModule + n, -1, -1, MaxModuleLevel, fallback: -1));
        return levels;
    }

    public static bool HasSave() => Store.HasKey(KeySave);

    /// <summary>An int key read with its default; outside min..max it is logged and read as <paramref name="fallback"/>.</summary>
    private static int ReadInt(string key, int defaultValue, int min, int max, int fallback)
    {
        int v = Store.GetInt(key, defaultValue);
        if (v >= min && v <= max) return v;
        Log.Warning($"Saved value \"{key}\" = {v} is outside {min}..{max}; using {fallback}.");
        return fallback;
    }
}
