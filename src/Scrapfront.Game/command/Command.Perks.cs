using Scrapfront.Engine;

namespace Scrapfront.Game;

// The perk rows of the command menu, unlocking a perk and the action each perk runs at the moment it is chosen.
public static partial class Command
{
    /// <summary>Perk types of rows 1 to 3 (raising to that level), three positions each.</summary>
    private static readonly _CmdPerkType[,] Rows =
    {
        { _CmdPerkType.FreeStuff, _CmdPerkType.RangeBoost, _CmdPerkType.Ranger },
        { _CmdPerkType.ProductionBoost, _CmdPerkType.WeaponSuperiority, _CmdPerkType.AdvanceLogistic },
        { _CmdPerkType.ModularStructure, _CmdPerkType.RapidFire, _CmdPerkType.ResourceManagement },
    };

    /// <summary>The perk type at row <paramref name="lvl"/> (1..3), position <paramref name="index"/> (0..2); FreeStuff otherwise.</summary>
    public static int GetPerkType(int lvl, int index)
    {
        if (lvl < 1 || lvl > 3 || index < 0 || index > 2) return (int)_CmdPerkType.FreeStuff;
        return (int)Rows[lvl - 1, index];
    }

    public static CmdPerk GetPerk(int lvl, int index) => new(GetPerkType(lvl, index));

    /// <summary>Perks have no icon.</summary>
    public static string GetPerkIcon(_CmdPerkType type) => "";

    /// <summary>Chooses the perk at a row and position: sets its flag and runs its unlock action.</summary>
    public static void UnlockPerk(int lvl, int index)
    {
        ReplayRecorder.Note(ReplayOp.CommandPerk, lvl, index);
        var type = (_CmdPerkType)GetPerkType(lvl, index);
        switch (type)
        {
            case _CmdPerkType.FreeStuff: UnlockFreeStuff(); break;
            case _CmdPerkType.RangeBoost: UnlockRangeBoost(); break;
            case _CmdPerkType.Ranger: UnlockRanger(); break;
            case _CmdPerkType.ProductionBoost: UnlockProductionBoost(); break;
            case _CmdPerkType.WeaponSuperiority: UnlockWeaponSuperiority(); break;
            case _CmdPerkType.AdvanceLogistic: UnlockAdvanceLogistic(); break;
            case _CmdPerkType.ModularStructure: UnlockModularStructure(); break;
            case _CmdPerkType.RapidFire: UnlockRapidFire(); break;
            case _CmdPerkType.ResourceManagement: UnlockResourceManagement(); break;
        }
    }

    /// <summary>Sets the flag of perk type <paramref name="idx"/>; an index outside the types changes nothing.</summary>
    public static bool UnlockPerk(int idx)
    {
        if (idx < 0 || idx >= perkStatus.Count)
        {
            Log.Warning("Unlock perk: no perk type " + idx);
            return false;
        }
        perkStatus[idx] = true;
        Log.Debug("Unlock " + (_CmdPerkType)idx + "   " + perkStatus[idx]);
        return true;
    }

    public static void UnlockFreeStuff()
    {
        UnlockPerk((int)_CmdPerkType.FreeStuff);
        Scene.onCostChangedE?.Invoke();
    }

    public static void UnlockRangeBoost() => UnlockPerk((int)_CmdPerkType.RangeBoost);
    public static void UnlockRanger() => UnlockPerk((int)_CmdPerkType.Ranger);
    public static void UnlockWeaponSuperiority() => UnlockPerk((int)_CmdPerkType.WeaponSuperiority);
    public static void UnlockModularStructure() => UnlockPerk((int)_CmdPerkType.ModularStructure);
    public static void UnlockRapidFire() => UnlockPerk((int)_CmdPerkType.RapidFire);
    public static void UnlockAdvanceBuilding() => UnlockPerk((int)_CmdPerkType.AdvanceBuilding);

    /// <summary>The command center recomputes its gold output with the boost.</summary>
    public static void UnlockProductionBoost()
    {
        UnlockPerk((int)_CmdPerkType.ProductionBoost);
        SetupCommandCenter();
    }

    /// <summary>The command center is set up again with doubled damage and attack speed.</summary>
    public static void UnlockLastDitchDefense()
    {
        UnlockPerk((int)_CmdPerkType.LastDitchDefense);
        SetupCommandCenter();
    }

    /// <summary>Every ability's remaining cooldown drops at once by the tables' seconds.</summary>
    public static void UnlockAdvanceLogistic()
    {
        UnlockPerk((int)_CmdPerkType.AdvanceLogistic);
        Scene.onAbilityCooldownCutE?.Invoke(AdvanceLogisticInstantCut);
    }

    /// <summary>Every ability's gold cost is cut once by the tables' factor.</summary>
    public static void UnlockResourceManagement()
    {
        UnlockPerk((int)_CmdPerkType.ResourceManagement);
        Scene.onAbilityCostCutE?.Invoke(ResourceManagementCostFactor);
    }

    /// <summary>Every standing gold mine gets the mine boost once more.</summary>
    public static void UnlockAdvanceMinning()
    {
        UnlockPerk((int)_CmdPerkType.AdvanceMinning);
        BoostStandingMines();
    }

    public static float AdvanceLogisticInstantCut => TowerDefinition.CommandPerks.advanceLogisticCut;
    public static float ResourceManagementCostFactor => TowerDefinition.CommandPerks.resourceManagementCost;

    /// <summary>Raised with the seconds to take off every ability's remaining cooldown (the ability manager listens).</summary>
    public static event Action<float>? onAbilityCooldownCutE
    {
        add => Scene.onAbilityCooldownCutE += value;
        remove => Scene.onAbilityCooldownCutE -= value;
    }
    /// <summary>Raised with the factor every ability's gold cost is cut to (the ability manager listens).</summary>
    public static event Action<float>? onAbilityCostCutE
    {
        add => Scene.onAbilityCostCutE += value;
        remove => Scene.onAbilityCostCutE -= value;
    }
}
