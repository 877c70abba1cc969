using Scrapfront.Engine;

namespace Scrapfront.Game;

// Raising the command level: its price, the tower power it needs, and the command center set up for the new level.
public static partial class Command
{
    public const int MaxLevel = 3;
    public const string InsufficientGold = "黄金不足";

    /// <summary>Gold to raise from <paramref name="lvl"/> (&lt; 0: the current level), less the upgrade module's cut; no floor.</summary>
    public static int GetUpgradeCost(int lvl)
    {
        if (lvl < 0) lvl = level;
        var costs = TowerDefinition.CommandPerks.raiseCost;
        int cost = lvl >= 0 && lvl < costs.Length ? costs[lvl] : 0;
        return cost - CommandModule.GetCCUpgradeCostMod();
    }

    /// <summary>Tower power needed to raise from <paramref name="lvl"/> (&lt; 0: the current level); 0 beyond the last raise.</summary>
    public static float GetUpgradePowerReq(int lvl)
    {
        if (lvl < 0) lvl = level;
        var power = TowerDefinition.CommandPerks.raisePower;
        if (lvl < 0 || lvl >= power.Length) return 0f;
        return power[lvl] - CommandModule.GetCCUpgradePowerReq(lvl);
    }

    public static bool HasSufficientGoldToUpgrade() => GameControl.HasSufficientGold(GetUpgradeCost(-1));

    /// <summary>
    /// Whether the level can be raised now: below the last level and with the tower power needed; with
    /// <paramref name="checkCost"/> also the gold (too little shows "黄金不足").
    /// </summary>
    public static bool CanUpgrade(bool checkCost)
    {
        if (level >= MaxLevel) return false;
        float power = TowerManager.instance != null ? TowerManager.GetTowerPowerCount(0) : 0f;
        if (power < GetUpgradePowerReq(-1)) return false;
        if (!checkCost) return true;
        if (HasSufficientGoldToUpgrade()) return true;
        Notice.Show(InsufficientGold);
        return false;
    }

    /// <summary>Pays the raise at the current level's price, raises the level and sets the command center up for it.</summary>
    public static void Upgrade()
    {
        ReplayRecorder.Note(ReplayOp.CommandRaise);
        if (!CanUpgrade(true))
        {
            Log.Debug("Invalid Action");
            return;
        }
        GameControl.SpendGold(GetUpgradeCost(-1));
        level += 1;
        if (CommandCenter() is { } cc)
        {
            cc.level = level;
            cc.CommandCenterUpgrade(0);
            cc.PlayCommandUpgradeAnimation();
        }
        Log.Debug("Upgrade Command - " + level);
    }

    private static Tower? CommandCenter() => GameControl.GetCommandCenter() as Tower;

    /// <summary>The command center re-applies its stats and perks (gold output, last-ditch defence).</summary>
    private static void SetupCommandCenter() => CommandCenter()?.CommandCenterUpgrade(0);

    /// <summary>Every standing gold mine gets the AdvanceMinning boost once more.</summary>
    private static void BoostStandingMines()
    {
        if (TowerManager.instance == null) return;
        var towers = TowerManager.GetActiveTowerList();
        for (int i = 0; i < towers.Count; i++)
            if (towers[i] is Tower { } t && !Component.IsNull(t) && t.IsGoldMine()) t.GoldMineUpgrade_CMD();
    }
}
