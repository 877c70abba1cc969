using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Command modules: the scrap bank, the catalogue of modules bought with scrap and their levels, and the five slots (two
/// tower slots, an ability slot, a base slot and an omni slot that takes any module). The state belongs to the program
/// run (<see cref="ModuleState"/>); every operation loads it from the store first. Partial files: CommandModule.Slots
/// (buying, automatic and manual equipping), CommandModule.Effects (what the equipped modules change in play).
/// </summary>
public static partial class CommandModule
{
    /// <summary>The effect kind of a module.</summary>
    public enum _Type
    {
        empty = 0, cannon1 = 1, cannon2 = 2, arrow1 = 3, arrow2 = 4, science1 = 5, science2 = 6, barrack1 = 7, barrack2 = 8,
        artillery1 = 9, artillery2 = 10, reinforcement1 = 11, reinforcement2 = 12, upgrade = 13, build = 14, goldmine = 15,
        abilityCD = 16,
    }

    public const int allModCount = 16;
    public const int TowerModCount = 8, AbilityModCount = 4, BaseModCount = 4;
    /// <summary>All number of ability index a is a + AbilityOffset, of base index b is b + BaseOffset.</summary>
    public const int AbilityOffset = 8, BaseOffset = 12;

    public const string InsufficientScraps = "Insufficient Scraps", MaxLevelReached = "Item has reached max level",
        AlreadyEquipped = "Module is already equipped!", UnknownType = "Error: Unidentifield type", NotOwned = "Module is not owned";

    private static ModuleState S => ModuleState.Current;

    /// <summary>Builds the catalogue and loads the bank, the module levels and the slots once per program run.</summary>
    public static void Init()
    {
        var s = S;
        if (s.init) return;
        Log.Debug("Initiating CommandModule");
        s.init = true;
        ModuleCatalog.Fill(s.towerModList, s.abilityModList, s.baseModList);

        var levels = SaveLoad.LoadModuleProgress(out s.scrap);
        for (int t = 1; t < s.towerModList.Count; t++) s.towerModList[t].level = levels[t];
        for (int a = 1; a < s.abilityModList.Count; a++) s.abilityModList[a].level = levels[a + AbilityOffset];
        for (int b = 1; b < s.baseModList.Count; b++) s.baseModList[b].level = levels[b + BaseOffset];
        LoadSlots(s);
    }

    /// <summary>Forgets the bank, levels and slots of this run (after the saved progress is cleared); the next use reloads them.</summary>
    public static void Reset() => ModuleState.Reset();

    private static ModuleState Ready()
    {
        var s = S;
        if (!s.init) Init();
        return s;
    }

    // ---- the scrap bank ------------------------------------------------------------------------------------------------------

    public static int GetScrap() => Ready().scrap;

    /// <summary>Sets the bank in memory (the store is not written).</summary>
    public static void SetScrap(int value) => Ready().scrap = Math.Max(0, value);

    /// <summary>Adds <paramref name="value"/> to the bank (negative spends; the bank stays at 0 or above) and saves it.</summary>
    public static void GainScrap(int value)
    {
        var s = Ready();
        ChangeScrap(s, value);
        SaveLoad.SaveScrap(s.scrap);
    }

    private static void ChangeScrap(ModuleState s, int value)
    {
        Log.Info("GainScrap   " + value);
        s.scrap = (int)Math.Clamp((long)s.scrap + value, 0, int.MaxValue);
    }

    // ---- the catalogue -------------------------------------------------------------------------------------------------------

    public static List<CmdModItem> GetTowerModList() => Ready().towerModList;
    public static List<CmdModItem> GetAbilityModList() => Ready().abilityModList;
    public static List<CmdModItem> GetBaseModList() => Ready().baseModList;
    public static CmdModItem? GetTowerMod(int idx) => At(Ready().towerModList, idx);
    public static CmdModItem? GetAbilityMod(int idx) => At(Ready().abilityModList, idx);
    public static CmdModItem? GetBaseMod(int idx) => At(Ready().baseModList, idx);

    public static CmdModItem GetTowerMod1() { var s = Ready(); return s.towerModList[s.towerModIdx1]; }
    public static CmdModItem GetTowerMod2() { var s = Ready(); return s.towerModList[s.towerModIdx2]; }
    public static CmdModItem GetAbilityMod() { var s = Ready(); return s.abilityModList[s.abilityModIdx]; }
    public static CmdModItem GetBaseMod() { var s = Ready(); return s.baseModList[s.baseModIdx]; }

    public static int GetTowerModIdx1() => Ready().towerModIdx1;
    public static int GetTowerModIdx2() => Ready().towerModIdx2;
    public static int GetAbilityModIdx() => Ready().abilityModIdx;
    public static int GetBaseModIdx() => Ready().baseModIdx;
    /// <summary>The omni slot's all number (0 empty).</summary>
    public static int GetOmniModAllIdx() => Ready().omniModIdx;

    /// <summary>The module in the omni slot (the tower list's entry 0 when empty).</summary>
    public static CmdModItem? GetOmniMod() { var s = Ready(); return ByAllNumber(s, s.omniModIdx); }

    /// <summary>The omni module's index in list <paramref name="kind"/> (1 tower, 2 ability, 3 base) when it is of that kind, else 0.</summary>
    public static int GetOmniModIdx(int kind)
    {
        int n = Ready().omniModIdx;
        return kind switch
        {
            1 when n <= TowerModCount => n,
            2 when n > AbilityOffset && n <= AbilityOffset + AbilityModCount => n - AbilityOffset,
            3 when n > BaseOffset && n <= BaseOffset + BaseModCount => n - BaseOffset,
            _ => 0,
        };
    }

    /// <summary>A new list of the 17 entries by all number: tower 0..8, ability 1..4, base 1..4.</summary>
    public static List<CmdModItem> GetAllModList()
    {
        var s = Ready();
        var list = new List<CmdModItem>(SaveLoad.ModuleCount);
        list.AddRange(s.towerModList);
        for (int a = 1; a < s.abilityModList.Count; a++) list.Add(s.abilityModList[a]);
        for (int b = 1; b < s.baseModList.Count; b++) list.Add(s.baseModList[b]);
        return list;
    }

    /// <summary>Entry <paramref name="idx"/> of the Tower, Ability or Base list; null for other types or indices.</summary>
    public static CmdModItem? GetItem(_CmdSlotType type, int idx) => type switch
    {
        _CmdSlotType.Tower => GetTowerMod(idx),
        _CmdSlotType.Ability => GetAbilityMod(idx),
        _CmdSlotType.Base => GetBaseMod(idx),
        _ => null,
    };

    /// <summary>Buys the next level of entry <paramref name="idx"/> of list <paramref name="type"/>.</summary>
    public static string UnlockItem(_CmdSlotType type, int idx)
    {
        var item = GetItem(type, idx);
        if (item == null) return UnknownType;
        return item.Unlock();
    }

    private static CmdModItem? At(List<CmdModItem> list, int idx) => idx >= 0 && idx < list.Count ? list[idx] : null;

    /// <summary>The module with all number <paramref name="n"/> (0..16), or null.</summary>
    private static CmdModItem? ByAllNumber(ModuleState s, int n)
    {
        if (n < 0) return null;
        if (n <= TowerModCount) return At(s.towerModList, n);
        if (n <= AbilityOffset + AbilityModCount) return At(s.abilityModList, n - AbilityOffset);
        if (n <= BaseOffset + BaseModCount) return At(s.baseModList, n - BaseOffset);
        return null;
    }
}
