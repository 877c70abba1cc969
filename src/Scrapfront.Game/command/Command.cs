using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Command level and chosen command perks of the current level run (kept in the scene's state; reset by the level
/// controller).
/// Partial files: Command.Raise (cost, power requirement, raising the level), Command.Perks (perk rows and unlock
/// actions). The command menu raises the level and chooses perks.
/// </summary>
public static partial class Command
{
    public const int PerkCount = 12;

    public static int level { get => Scene.level; set => Scene.level = value; }
    public static List<bool> perkStatus { get => Scene.perkStatus; set => Scene.perkStatus = value; }
    public static bool freeStuffUsed { get => Scene.freeStuffUsed; set => Scene.freeStuffUsed = value; }

    private sealed class SceneStatics
    {
        public int level;
        public List<bool> perkStatus = NewPerkStatus();
        public bool freeStuffUsed;
        public Action? onCostChangedE;
        public Action<float>? onAbilityCooldownCutE, onAbilityCostCutE;
    }

    private static SceneStatics Scene => World.Current.SceneState.Get<SceneStatics>();

    public static void Init()
    {
        var s = Scene;
        s.level = 0;
        s.perkStatus = NewPerkStatus();
        s.freeStuffUsed = false;
    }

    public static int GetLevel() => level;

    public static bool HasFreeStuff() => Has(_CmdPerkType.FreeStuff) && !freeStuffUsed;

    /// <summary>Spends the free build or upgrade; listeners (the build menu) refresh their shown costs.</summary>
    public static void SpendFreeStuff()
    {
        freeStuffUsed = true;
        Scene.onCostChangedE?.Invoke();
    }

    /// <summary>Raised when tower costs change through a perk (FreeStuff chosen or spent).</summary>
    public static event Action? onCostChangedE { add => Scene.onCostChangedE += value; remove => Scene.onCostChangedE -= value; }

    public static bool HasRangeBoost() => Has(_CmdPerkType.RangeBoost);
    public static bool HasRanger() => Has(_CmdPerkType.Ranger);
    public static bool HasProductionBoost() => Has(_CmdPerkType.ProductionBoost);
    public static bool HasWeaponSuperiority() => Has(_CmdPerkType.WeaponSuperiority);
    public static bool HasAdvanceLogistic() => Has(_CmdPerkType.AdvanceLogistic);
    public static bool HasModularStructure() => Has(_CmdPerkType.ModularStructure);
    public static bool HasRapidFire() => Has(_CmdPerkType.RapidFire);
    public static bool HasResourceManagement() => Has(_CmdPerkType.ResourceManagement);
    public static bool HasAdvanceBuilding() => Has(_CmdPerkType.AdvanceBuilding);
    public static bool HasLastDitchDefense() => Has(_CmdPerkType.LastDitchDefense);
    public static bool HasAdvanceMinning() => Has(_CmdPerkType.AdvanceMinning);

    private static bool Has(_CmdPerkType type)
    {
        int i = (int)type;
        return i < perkStatus.Count && perkStatus[i];
    }

    private static List<bool> NewPerkStatus()
    {
        var list = new List<bool>(PerkCount);
        for (int i = 0; i < PerkCount; i++) list.Add(false);
        return list;
    }
}
