using Scrapfront.Engine;

namespace Scrapfront.Game;

// Advanced perks: three per advanced type, bound when the tower is created; a tower buys at most one. Each perk sets one
// flag, read through the perk questions where its formula lives (hit resolution, shots, troops, the tower's routines).
public partial class Tower
{
    /// <summary>Seconds an instant kill must wait after the last one; the odds of one on a critical hit.</summary>
    public static float InstantKillCooldown => TowerDefinition.Perks.instantKillCooldown;
    public static float InstantKillChance => TowerDefinition.Perks.instantKillChance;
    public const string PerkNotBound = "This tower has no such perk";
    public const string PerkOwned = "This tower already has a perk";
    public const string PerkTowerBuilding = "塔楼建造中", PerkTowerSold = "塔楼已出售";
    public const string UpgradeCommandFirst = "Upgrade Command Center First";
    /// <summary>The command center's level that opens the advanced perks.</summary>
    public static int PerkCommandLevel => TowerDefinition.Perks.commandLevel;

    /// <summary>Perk questions and purchases for index 0, 1, 2; unbound on towers without perks.</summary>
    [NotCloned] public Func<bool>? HasAdvPerk1, HasAdvPerk2, HasAdvPerk3;
    [NotCloned] public Action? GainAdvPerk1, GainAdvPerk2, GainAdvPerk3;

    public bool instantKill;
    public float lastKillTime = -10f;
    public bool criticalIncrease, rangeIncrease;
    public bool longerBonusReset, bonusAgainstAir, hasGatlingAttackBonus;
    public bool canStun, bonusToShield, rocketExtraAttack;
    public bool naplamDebuff, hasDot, hasLongNapalm;
    public bool incBounceCount, incBounceRange, hasElectricDebuff;
    public bool enableHeal, enableBuffDmg, enableBuffReduc;
    public bool bonusAgainstSH, shockCritical, shockAOE;
    public bool guardianDebuff, guardianRegen, guardianDeploy;

    /// <summary>Binds the three perks of an advanced type, in perk order; other types get none.</summary>
    public void SetupAdvPerk()
    {
        switch (type)
        {
            case _TowerType.Sniper: Bind(HasInstantKill, GainInstantKill, HasCriticalIncrease, GainCriticalIncrease, HasRangeIncrease, GainRangeIncrease); break;
            case _TowerType.Gatling: Bind(HasLongerBonusReset, GainLongerBonusReset, HasBonusAgainstAir, GainBonusAgainstAir, HasGatlingAttackBonus, GainGatlingAttackBonus); break;
            case _TowerType.Rocket: Bind(HasCanStun, GainCanStun, HasRocketBonusToShield, GainRocketBonusToShield, HasRocketExtraAttack, GainRocketExtraAttack); break;
            case _TowerType.Artillery: Bind(HasNapalmDebuff, GainNapalmDebuff, HasDot, GainDot, HasLongNapalm, GainLongNapalm); break;
            case _TowerType.Electric: Bind(HasIncBounceCount, GainIncBounceCount, HasIncBounceRange, GainIncBounceRange, HasElectricDebuff, GainElectricDebuff); break;
            case _TowerType.Industrial: Bind(HasEnableHeal, GainEnableHeal, HasEnableBuffDmg, GainEnableBuffDmg, HasEnableBuffReduc, GainEnableBuffReduc); break;
            case _TowerType.ShockTroop: Bind(HasBonusAgainstSH, GainBonusAgainstSH, HasShockCritical, GainShockCritical, HasShockAOE, GainShockAOE); break;
            case _TowerType.Guardian: Bind(HasGuardianDebuff, GainGuardianDebuff, HasGuardianRegen, GainGuardianRegen, HasGuardianDeploy, GainGuardianDeploy); break;
        }
    }

    private void Bind(Func<bool> has1, Action gain1, Func<bool> has2, Action gain2, Func<bool> has3, Action gain3)
    {
        HasAdvPerk1 = has1; GainAdvPerk1 = gain1;
        HasAdvPerk2 = has2; GainAdvPerk2 = gain2;
        HasAdvPerk3 = has3; GainAdvPerk3 = gain3;
    }

    private Func<bool>? PerkQuestion(int idx) => idx switch { 0 => HasAdvPerk1, 1 => HasAdvPerk2, 2 => HasAdvPerk3, _ => null };
    private Action? PerkGain(int idx) => idx switch { 0 => GainAdvPerk1, 1 => GainAdvPerk2, 2 => GainAdvPerk3, _ => null };

    public bool HasAdvPerk(int idx) => PerkQuestion(idx)?.Invoke() ?? false;
    public bool HasValidAdvPerk(int idx) => PerkQuestion(idx) != null;
    public bool HasAnyAdvPerk() => HasAdvPerk(0) || HasAdvPerk(1) || HasAdvPerk(2);

    /// <summary>The index of the perk the tower owns, or -1.</summary>
    public int GetOwnedAdvPerk()
    {
        for (int i = 0; i < 3; i++) if (HasAdvPerk(i)) return i;
        return -1;
    }

    public int GetAdvPerkCost(int idx) => TowerDefinition.GetAdvPerkCost(type, idx);
    public string GetAdvPerkName(int idx) => TowerDefinition.GetAdvPerkName(type, idx);
    public string GetAdvPerkDesp(int idx) => TowerDefinition.GetAdvPerkDesp(type, idx);

    /// <summary>
    /// Buys perk <paramref name="idx"/>: spends its price, sets its flag and plays the purchase sound. "" when bought,
    /// otherwise why not (nothing is spent): no such perk, a tower being built or sold, a perk already owned, the command
    /// center below level 3, or too little gold.
    /// </summary>
    public string UpgradeAdvPerk(int idx)
    {
        ReplayRecorder.Note(ReplayOp.Perk, ReplayRecorder.PointOf(this), idx);
        string refusal = PerkGain(idx) == null ? PerkNotBound
            : sold ? PerkTowerSold
            : IsBuilding() ? PerkTowerBuilding
            : HasAnyAdvPerk() ? PerkOwned
            : Command.GetLevel() < PerkCommandLevel ? UpgradeCommandFirst
            : !GameControl.HasSufficientGold(GetAdvPerkCost(idx)) ? TowerManager.InsufficientGold
            : "";
        if (refusal.Length > 0)
        {
            Log.Warning("Perk " + idx + " of " + name + " not bought: " + refusal);
            return refusal;
        }
        GameControl.SpendGold(GetAdvPerkCost(idx));
        GainAdvPerk(idx);
        AudioEvents.Play(AudioEvents.TowerPerk, GetPos());
        return "";
    }

    /// <summary>Sets perk <paramref name="idx"/>'s flag and shows its badge, free and unchecked (a purchase, or a tower a
    /// debugging plan or a benchmark places with its perk).</summary>
    public void GainAdvPerk(int idx)
    {
        var gain = PerkGain(idx);
        if (gain == null) return;
        gain();
        ShowPerkBadge();
    }

    // ---- instant kill ----

    public override void InstantKill() => lastKillTime = Time.time;

    public override bool CanInstantKill() =>
        instantKill && Time.time - lastKillTime > InstantKillCooldown && Rand.value < InstantKillChance;

    // ---- the flags ----

    public override bool HasInstantKill() => instantKill;
    public override bool HasCriticalIncrease() => criticalIncrease;
    public override bool HasRangeIncrease() => rangeIncrease;
    public override bool HasLongerBonusReset() => longerBonusReset;
    public override bool HasBonusAgainstAir() => bonusAgainstAir;
    public override bool HasGatlingAttackBonus() => hasGatlingAttackBonus;
    public override bool HasCanStun() => canStun;
    public override bool HasRocketBonusToShield() => bonusToShield;
    public override bool HasRocketExtraAttack() => rocketExtraAttack;
    public override bool HasNapalmDebuff() => naplamDebuff;
    public override bool HasDot() => hasDot;
    public override bool HasLongNapalm() => hasLongNapalm;
    public override bool HasIncBounceCount() => incBounceCount;
    public override bool HasIncBounceRange() => incBounceRange;
    public override bool HasElectricDebuff() => hasElectricDebuff;
    public override bool HasEnableHeal() => enableHeal;
    public override bool HasEnableBuffDmg() => enableBuffDmg;
    public override bool HasEnableBuffReduc() => enableBuffReduc;
    public override bool HasBonusAgainstSH() => bonusAgainstSH;
    public override bool HasShockCritical() => shockCritical;
    public override bool HasShockAOE() => shockAOE;
    public override bool HasGuardianDebuff() => guardianDebuff;
    public override bool HasGuardianRegen() => guardianRegen;
    public override bool HasGuardianDeploy() => guardianDeploy;

    public void GainInstantKill() => instantKill = true;
    public void GainCriticalIncrease() => criticalIncrease = true;
    public void GainRangeIncrease() => rangeIncrease = true;
    public void GainLongerBonusReset() => longerBonusReset = true;
    public void GainBonusAgainstAir() => bonusAgainstAir = true;
    public void GainGatlingAttackBonus() => hasGatlingAttackBonus = true;
    public void GainCanStun() => canStun = true;
    public void GainRocketBonusToShield() => bonusToShield = true;

    /// <summary>Also starts the extra rocket.</summary>
    public void GainRocketExtraAttack()
    {
        if (rocketExtraAttack) return;
        rocketExtraAttack = true;
        StartRoutine(RocketRoutine());
    }

    public void GainNapalmDebuff() => naplamDebuff = true;
    public void GainDot() => hasDot = true;
    public void GainLongNapalm() => hasLongNapalm = true;
    public void GainIncBounceCount() => incBounceCount = true;
    public void GainIncBounceRange() => incBounceRange = true;
    public void GainElectricDebuff() => hasElectricDebuff = true;
    public void GainEnableHeal() => enableHeal = true;
    public void GainEnableBuffDmg() => enableBuffDmg = true;
    public void GainEnableBuffReduc() => enableBuffReduc = true;
    public void GainBonusAgainstSH() => bonusAgainstSH = true;
    public void GainShockCritical() => shockCritical = true;
    public void GainShockAOE() => shockAOE = true;
    public void GainGuardianDebuff() => guardianDebuff = true;
    public void GainGuardianRegen() => guardianRegen = true;

    public void GainGuardianDeploy()
    {
        guardianDeploy = true;
        Log.Debug("GainGuardianDeploy");
    }
}
