namespace Scrapfront.Game;

// The price and the tower power a raise of the command level needs.
public static partial class Command
{
    public const int MaxLevel = 3;
    public const string InsufficientGold = "黄金不足";

    /// <summary>Gold to raise from <paramref name="lvl"/> (&lt; 0: the current level), less the upgrade module's cut; no floor.</summary>
    public static int GetUpgradeCost(int lvl)
    {
        if (lvl < 0) lvl = level;
        int cost = lvl is >= 0 and < MaxLevel ? 100 + 150 * lvl : 0;
        return cost - CommandModule.GetCCUpgradeCostMod();
    }

    /// <summary>Tower power needed to raise from <paramref name="lvl"/> (&lt; 0: the current level); 0 beyond the last raise.</summary>
    public static float GetUpgradePowerReq(int lvl)
    {
        if (lvl < 0) lvl = level;
        if (lvl is < 0 or >= MaxLevel) return 0f;
        return 4 * (lvl + 1) - CommandModule.GetCCUpgradePowerReq(lvl);
    }

    public static bool HasSufficientGoldToUpgrade() => GameControl.HasSufficientGold(GetUpgradeCost(-1));
}
