namespace Scrapfront.Game;

/// <summary>
/// Effects of the equipped command modules as read by towers, troops, costs and the command center.
/// No module slot exists yet, so every query answers its value for "not equipped".
/// </summary>
public static class CommandModule
{
    public static float GetCannonAOEBonus(bool equipped = false) => 0f;
    public static int GetCannonGoldOnKill(bool equipped = false) => 0;
    public static float GetArrowCritBonus(bool equipped = false) => 0f;
    public static float GetArrowDamageBonus(bool equipped = false) => 1f;
    public static float ArrowDamageCap() => 0.4f;
    public static float GeTower4Cap() => ArrowDamageCap();

    public static float GetScienceToShieldBonus(bool equipped = false) => 1f;
    public static bool HasScienceShock(bool equipped = false) => false;
    public static int GetScienceShockCounter() => 12;
    public static float GetScienceShockCD(bool equipped = false) => 99f;
    public static float GetScienceShockDamage(bool equipped = false) => 0f;
    public static float GetScienceShockRange() => 4f;

    public static float GetBarrackRespawn(bool equipped = false) => 0f;
    public static int GetBarrackTroopGoldOnDead(bool equipped = false) => 0;
    public static float GetReinforcementHPBonus(bool equipped = false) => 0f;
    public static float GetReinforcementDmgBonus(bool equipped = false) => 0f;
    public static bool HasReinformcentExplode(bool equipped = false) => false;
    public static float GetReinformcentExplodeDmg(bool equipped = false) => 0f;
    public static float GetReinformcentExplodeRange() => 1.5f;

    public static bool HasArtilleryBonus(bool equipped = false) => false;
    public static float GetArtilleryBonus(bool equipped = false) => 0f;
    public static bool HasArtilleryCD(bool equipped = false) => false;
    public static float GetArtilleryCD(bool equipped = false) => 0f;
    public static float GetArtilleryCDCap(bool equipped = false) => 1f;

    public static int GetCCUpgradeCostMod(bool equipped = false) => 0;
    public static int GetCCUpgradePowerReq(int level) => 0;
    public static int GetTowerBuildCostMod(bool equipped = false) => 0;
    public static int GetGoldMineCCBoost(bool equipped = false) => 0;
    public static float GetAbilitiesCDMod(bool equipped = false) => 0f;
}
