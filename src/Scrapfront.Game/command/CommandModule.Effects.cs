namespace Scrapfront.Game;

// What the equipped modules change in play. Each query answers from the slots at every call (nothing is cached) with the
// module's own level; "off" is the value without the module. The bool arguments are unused.
public static partial class CommandModule
{
    // Values by module level 0..3.
    internal static readonly float[] cannonAOE = { 0.15f, 0.3f, 0.45f, 0.6f };
    internal static readonly int[] cannonGold = { 3, 4, 5, 6 };
    internal static readonly float[] arrowCrit = { 0.05f, 0.1f, 0.15f, 0.2f };
    internal static readonly float[] arrowDamage = { 0.02f, 0.04f, 0.06f, 0.08f };
    internal static readonly float[] scienceShield = { 1.5f, 2f, 2.5f, 3.5f };
    internal static readonly int[] scienceShockCounter = { 12, 10, 8, 6 };
    internal static readonly float[] scienceShockDamage = { 12f, 24f, 36f, 48f };
    internal static readonly float[] barrackRespawn = { 0.5f, 1f, 1.5f, 2f };
    internal static readonly int[] troopGold = { 6, 12, 18, 24 };
    internal static readonly float[] reinforcementHP = { 0.25f, 0.5f, 0.75f, 1f };
    internal static readonly float[] reinforcementDmg = { 0.1f, 0.2f, 0.3f, 0.4f };
    internal static readonly float[] reinforcementExplode = { 25f, 50f, 75f, 125f };
    internal static readonly float[] artilleryBonus = { 1.75f, 2.25f, 2.75f, 3.5f };
    internal static readonly float[] artilleryCDCap = { 0.85f, 0.7f, 0.55f, 0.4f };
    internal static readonly int[] ccUpgradeCost = { 0, 40, 60, 80 };
    internal static readonly int[] buildCost = { 7, 14, 21, 28 };
    internal static readonly int[] goldMineBoost = { 1, 2, 3, 4 };
    internal static readonly float[] abilityCDRate = { 1f, 1.25f, 1.5f, 2f };
    internal static readonly float[] abilityCDCap = { 5f, 10f, 15f, 20f };
    public const float ArtilleryCDPerKill = 2f;

    /// <summary>
    /// The level of the module of kind <paramref name="type"/> when it is equipped (in a slot of its kind or the omni
    /// slot), else −1.
    /// </summary>
    public static int EquippedLevel(_Type type)
    {
        var s = Ready();
        int t = (int)type;
        CmdModItem? hit;
        if (t <= (int)_Type.barrack2)
            hit = Match(s.towerModList, type, s.towerModIdx1) ?? Match(s.towerModList, type, s.towerModIdx2)
                ?? Match(s.towerModList, type, GetOmniModIdx(1));
        else if (t <= (int)_Type.reinforcement2)
            hit = Match(s.abilityModList, type, s.abilityModIdx) ?? Match(s.abilityModList, type, GetOmniModIdx(2));
        else hit = Match(s.baseModList, type, s.baseModIdx) ?? Match(s.baseModList, type, GetOmniModIdx(3));
        return hit?.level ?? -1;
    }

    private static CmdModItem? Match(List<CmdModItem> list, _Type type, int idx)
        => idx > 0 && idx < list.Count && list[idx].type == type && list[idx].level >= 0 ? list[idx] : null;

    private static float Value(_Type type, float[] table, float off) { int l = EquippedLevel(type); return l < 0 ? off : table[l]; }
    private static int Value(_Type type, int[] table, int off) { int l = EquippedLevel(type); return l < 0 ? off : table[l]; }
    private static bool Has(_Type type) => EquippedLevel(type) >= 0;

    public static float GetCannonAOEBonus(bool equipped = false) => Value(_Type.cannon1, cannonAOE, 0f);
    public static int GetCannonGoldOnKill(bool equipped = false) => Value(_Type.cannon2, cannonGold, 0);
    public static float GetArrowCritBonus(bool equipped = false) => Value(_Type.arrow1, arrowCrit, 0f);

    /// <summary>Damage factor of every tower but barracks: 1 + min(b × arrow power, cap).</summary>
    public static float GetArrowDamageBonus(bool equipped = false)
    {
        int l = EquippedLevel(_Type.arrow2);
        if (l < 0) return 1f;
        int arrowPower = TowerManager.instance != null ? TowerManager.GetArrowTowerCount() : 0;
        return 1f + MathF.Min(arrowDamage[l] * arrowPower, ArrowDamageCap());
    }

    public static float ArrowDamageCap() => 0.4f;
    public static float GeTower4Cap() => ArrowDamageCap();

    public static float GetScienceToShieldBonus(bool equipped = false) => Value(_Type.science1, scienceShield, 1f);
    public static bool HasScienceShock(bool equipped = false) => Has(_Type.science2);

    /// <summary>Attacks between shock waves at the module's own level (whether or not it is equipped).</summary>
    public static int GetScienceShockCounter()
    {
        var item = Ready().towerModList[(int)_Type.science2]; // a tower kind's value is its tower index
        return scienceShockCounter[Math.Clamp(item.level, 0, scienceShockCounter.Length - 1)];
    }

    public static float GetScienceShockCD(bool equipped = false) { int l = EquippedLevel(_Type.science2); return l < 0 ? 99f : scienceShockCounter[l]; }
    public static float GetScienceShockDamage(bool equipped = false) => Value(_Type.science2, scienceShockDamage, 0f);
    public static float GetScienceShockRange() => 4f;

    public static float GetBarrackRespawn(bool equipped = false) => Value(_Type.barrack1, barrackRespawn, 0f);
    public static int GetBarrackTroopGoldOnDead(bool equipped = false) => Value(_Type.barrack2, troopGold, 0);
    public static float GetReinforcementHPBonus(bool equipped = false) => Value(_Type.reinforcement1, reinforcementHP, 0f);
    public static float GetReinforcementDmgBonus(bool equipped = false) => Value(_Type.reinforcement1, reinforcementDmg, 0f);
    public static bool HasReinformcentExplode(bool equipped = false) => Has(_Type.reinforcement2);
    public static float GetReinformcentExplodeDmg(bool equipped = false) => Value(_Type.reinforcement2, reinforcementExplode, 0f);
    public static float GetReinformcentExplodeRange() => 1.5f;

    public static bool HasArtilleryBonus(bool equipped = false) => Has(_Type.artillery1);
    public static float GetArtilleryBonus(bool equipped = false) => Value(_Type.artillery1, artilleryBonus, 0f);
    public static bool HasArtilleryCD(bool equipped = false) => Has(_Type.artillery2);
    public static float GetArtilleryCD(bool equipped = false) => Has(_Type.artillery2) ? ArtilleryCDPerKill : 0f;
    public static float GetArtilleryCDCap(bool equipped = false) => Value(_Type.artillery2, artilleryCDCap, 1f);

    public static int GetCCUpgradeCostMod(bool equipped = false) => Value(_Type.upgrade, ccUpgradeCost, 0);

    /// <summary>Tower power taken off the requirement of raising the command level from <paramref name="level"/>.</summary>
    public static int GetCCUpgradePowerReq(int level)
    {
        int l = EquippedLevel(_Type.upgrade);
        if (l < 0) return 0;
        if (l <= 1) return 1;
        if (level is < 0 or > 2) return 0;
        return l == 2 ? (level == 0 ? 1 : 2) : level + 1;
    }

    public static int GetTowerBuildCostMod(bool equipped = false) => Value(_Type.build, buildCost, 0);

    /// <summary>Gold added to the command center's store: g per standing gold mine.</summary>
    public static int GetGoldMineCCBoost(bool equipped = false)
    {
        int l = EquippedLevel(_Type.goldmine);
        if (l < 0 || TowerManager.instance == null) return 0;
        return goldMineBoost[l] * TowerManager.GetGoldMineCount();
    }

    /// <summary>Seconds taken off the cooldown a free ability cast starts: min(r × truncated tower power, c).</summary>
    public static float GetAbilitiesCDMod(bool equipped = false)
    {
        int l = EquippedLevel(_Type.abilityCD);
        if (l < 0 || TowerManager.instance == null) return 0f;
        return MathF.Min(abilityCDRate[l] * MathF.Truncate(TowerManager.GetTowerPowerCount(0f)), abilityCDCap[l]);
    }
}
