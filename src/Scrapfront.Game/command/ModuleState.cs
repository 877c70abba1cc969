using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The command modules of the program run: the scrap bank, the catalogue with each module's level and the five slots.
/// It lives as long as its world (the program run; every test host has its own) and outlives scenes.
/// </summary>
internal sealed class ModuleState
{
    public int scrap;
    public int towerModIdx1, towerModIdx2, abilityModIdx, baseModIdx, omniModIdx;
    public readonly List<CmdModItem> towerModList = new(), abilityModList = new(), baseModList = new();
    public bool init;

    /// <summary>The running world's module state, kept in its run state (made empty, not yet loaded, on first use).</summary>
    public static ModuleState Current => RunSlot<ModuleState>.Value ??= new ModuleState();

    /// <summary>Forgets the running world's module state; the next use loads it again from the store.</summary>
    public static void Reset() => RunSlot<ModuleState>.Value = null;

    public ModuleSlotConfig Slots => new()
    {
        towerModIdx1 = towerModIdx1, towerModIdx2 = towerModIdx2, abilityModIdx = abilityModIdx,
        baseModIdx = baseModIdx, omniModIdx = omniModIdx,
    };

    /// <summary>The level of every module by its all number (−1 not owned; entry 0 always −1).</summary>
    public List<int> Levels()
    {
        var levels = new List<int>(SaveLoad.ModuleCount);
        for (int t = 0; t < towerModList.Count; t++) levels.Add(towerModList[t].level);
        for (int a = 1; a < abilityModList.Count; a++) levels.Add(abilityModList[a].level);
        for (int b = 1; b < baseModList.Count; b++) levels.Add(baseModList[b].level);
        return levels;
    }
}
