using System.Globalization;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The command modules a run was played with, as a recording keeps them: every module's level by its all number, then the
/// five slots ("L0,L1,…,L16/tower1,tower2,ability,base,omni"). A replay plays with them in place of the player's own, and
/// gives the player's back when it ends; nothing of it is saved.
/// </summary>
internal static class ModuleLoadout
{
    private const int SlotCount = 5;

    public static string Of(ModuleState s)
    {
        var inv = CultureInfo.InvariantCulture;
        return string.Join(",", s.Levels().Select(l => l.ToString(inv))) + "/" + string.Join(",",
            new[] { s.towerModIdx1, s.towerModIdx2, s.abilityModIdx, s.baseModIdx, s.omniModIdx }.Select(v => v.ToString(inv)));
    }

    public static bool TryParse(string text, out int[] levels, out int[] slots)
    {
        levels = slots = Array.Empty<int>();
        var halves = text.Split('/');
        if (halves.Length != 2) return false;
        levels = Numbers(halves[0]);
        slots = Numbers(halves[1]);
        if (levels.Length != SaveLoad.ModuleCount || slots.Length != SlotCount) return false;
        foreach (int l in levels) if (l < -1 || l > SaveLoad.MaxModuleLevel) return false;
        foreach (int v in slots) if (v < 0 || v >= SaveLoad.ModuleCount) return false;
        return true;
    }

    public static bool TryParse(string text, out ModuleState state)
    {
        state = new ModuleState();
        if (!TryParse(text, out var levels, out var slots)) return false;
        state.init = true;
        ModuleCatalog.Fill(state.towerModList, state.abilityModList, state.baseModList);
        for (int t = 1; t < state.towerModList.Count; t++) state.towerModList[t].level = levels[t];
        for (int a = 1; a < state.abilityModList.Count; a++) state.abilityModList[a].level = levels[a + CommandModule.AbilityOffset];
        for (int b = 1; b < state.baseModList.Count; b++) state.baseModList[b].level = levels[b + CommandModule.BaseOffset];
        state.towerModIdx1 = slots[0]; state.towerModIdx2 = slots[1]; state.abilityModIdx = slots[2]; state.baseModIdx = slots[3]; state.omniModIdx = slots[4];
        return true;
    }

    /// <summary>The modules of a new player: the catalogue, nothing owned, the slots empty.</summary>
    public static ModuleState NewPlayer()
    {
        var state = new ModuleState { init = true };
        ModuleCatalog.Fill(state.towerModList, state.abilityModList, state.baseModList);
        return state;
    }

    private static int[] Numbers(string list)
    {
        var parts = list.Split(',');
        var v = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out v[i])) return Array.Empty<int>();
        return v;
    }

    /// <summary>Plays with <paramref name="state"/> in place of the run's modules; answers the run's own to give back.</summary>
    public static ModuleState? Swap(ModuleState? state)
    {
        var own = RunSlot<ModuleState>.Value;
        RunSlot<ModuleState>.Value = state;
        return own;
    }
}
