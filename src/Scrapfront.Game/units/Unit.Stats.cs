/*
 * Gives combat its working numbers on demand and caches nothing, so a change in the record, the
 * active effect or the perks counts from the next call. GetStats is virtual, so a subclass can
 * supply another record. Targeting reads the attack range, and hit resolution rolls between the
 * damage bounds and reads crit, splash and types. ApplyAttack lowers hp and sh, which the ratios
 * here compare with the full values.
 */
namespace Scrapfront.Game;

// Effective stats: base record × active effect × perk factor (× command and module factors for towers),
// recomputed at every query.
public partial class Unit
{
    /// <summary>
    /// Perks are looked up by unitType and templateID, not per unit, so units sharing both share
    /// the factor.
    /// </summary>
    public float GetPerkHP() => PerkManager.GetUnitHPMul(unitType, templateID, 1f);
    public float GetPerkSpeed() => PerkManager.GetUnitSpeedMul(unitType, templateID, 1f);
    public float GetPerkDRange() => PerkManager.GetUnitDRangeMul(unitType, templateID, 1f);
    public float GetPerkCooldown() => PerkManager.GetUnitCooldownMul(unitType, templateID, 1f);
    public float GetPerkDmgMin() => PerkManager.GetUnitDmgMinMul(unitType, templateID, 1f);
    public float GetPerkDmgMax() => PerkManager.GetUnitDmgMaxMul(unitType, templateID, 1f);
    public float GetPerkARange() => PerkManager.GetUnitARangeMul(unitType, templateID, 1f);
    public float GetPerkAOE() => PerkManager.GetUnitAOEMul(unitType, templateID, 1f);
    public float GetPerkCritChance() => PerkManager.GetUnitCritChanceMul(unitType, templateID, 1f);
    public float GetPerkCritMul() => PerkManager.GetUnitCritMulMul(unitType, templateID, 1f);
    public bool GetPerkUseEffect() => PerkManager.GetUseEffectOnTarget(unitType, templateID, false);

    /// <summary>
    /// The maximum moves with effects and perks while hp stays as it is here: base 100 × effect 1.5
    /// × perk 1.2 is 180, so 90 hp reads 0.5, and 0.75 once the effect factor returns to 1.
    /// </summary>
    public float GetFullHP() => GetStats().hp * activeEffect.hp * GetPerkHP();

    public float GetHPRatio()
    {
        float full = GetFullHP();
        // Not clamped: an overkill hit leaves hp negative, and so the ratio. A zero maximum gives
        // 0 instead of a division by zero.
        return full > 0 ? hp / full : 0f;
    }

    public float GetFullSH() => GetStats().sh;

    public float GetSHRatio()
    {
        float full = GetStats().sh;
        return full > 0 ? sh / full : 0f;
    }

    /// <summary>
    /// Tests the record's capacity, not what is left, so it stays true after sh is shot down to 0.
    /// </summary>
    public bool HasShield() => GetStats().sh > 0;

    /// <summary>
    /// Any positive slow costs the same 35%; its size does not deepen the slowdown.
    /// </summary>
    public float GetSpeed() => GetStats().speed * activeEffect.speed * GetPerkSpeed() * (slow > 0 ? 0.65f : 1f);

    public float GetCooldown()
    {
        float cd = GetStats().cooldown * activeEffect.cooldown * GetPerkCooldown();
        if (IsTower() && Command.HasRapidFire()) cd *= 0.7f;
        return cd;
    }

    /// <summary>
    /// Both bounds take the same module bonus on a non-barracks tower, so a 10 to 20 roll at 1.25
    /// becomes 12.5 to 25.
    /// </summary>
    public float GetDamageMin() => GetStats().damageMin * activeEffect.damageMin * DamageFactor(GetPerkDmgMin());
    public float GetDamageMax() => GetStats().damageMax * activeEffect.damageMax * DamageFactor(GetPerkDmgMax());

    /// <summary>Towers other than barracks take the modules' damage bonus instead of the perk factor.</summary>
    private float DamageFactor(float perkFactor) =>
        IsTower() && !IsBarrackType() ? CommandModule.GetArrowDamageBonus() : perkFactor;

    public float GetAttackRange()
    {
        float range = GetStats().attackRange * activeEffect.attackRange * GetPerkARange();
        if (IsTower())
        {
            // The two boosts compound: 1.2 and 1.1 give 1.32.
            if (Command.HasRangeBoost()) range *= TowerDefinition.CommandPerks.rangeBoost;
            if (HasRangeIncrease()) range *= TowerDefinition.Perks.barrelsRangeMultiplier;
        }
        return range;
    }

    public float GetDetectRange() => GetAttackRange();
    public float GetAOE() => GetStats().aoe * activeEffect.aoe * GetPerkAOE();
    /// <summary>
    /// A record chance of 0 stays 0 here; only the bonuses added in GetHitCritChance can lift it.
    /// </summary>
    public float GetCritChance() => GetStats().critChance * activeEffect.critChance * GetPerkCritChance();
    /// <summary>The splash radius of this unit's hits: a tower's or troop's adds the module and shock bonuses.</summary>
    public float GetSplashRadius() => IsCreep() ? GetAOE() : GetAOE() + GetCommandModuleAOEBonus()
        + (HasShockAOE() ? TowerDefinition.Perks.volatileSplash : 0f);

    /// <summary>The chance of a critical hit: the stat plus the arrow module and the critical perks.</summary>
    public float GetHitCritChance() => GetCritChance() + GetCommandModuleArrowCritBonus()
        + (HasShockCritical() ? TowerDefinition.Perks.phasingCritBonus : 0f) + (HasCriticalIncrease() ? TowerDefinition.Perks.scopesCritBonus : 0f);

    /// <summary>
    /// This is the extra share, since CriticalHit multiplies by 1 plus it: 0.5 turns 40 damage into
    /// 60.
    /// </summary>
    public float GetCritMultiplier() => GetStats().critMultiplier * activeEffect.critMultiplier * GetPerkCritMul();
    /// <summary>
    /// The perk alone applies nothing: DirectHit also needs a non-null effect in the record.
    /// </summary>
    public bool UseEffectOnAttack() => GetStats().useEffect || GetPerkUseEffect();
    public Effect? GetAttackEffect() => GetStats().effect;
    /// <summary>
    /// A negative type in the effect means no override, while 0 is a real type. Splash reads the
    /// armorType field directly, so overrides count only for direct hits.
    /// </summary>
    public int GetArmorType() => activeEffect.armorType >= 0 ? activeEffect.armorType : armorType;
    public int GetDamageType() => activeEffect.damageType >= 0 ? activeEffect.damageType : damageType;

    public float GetEffHP() => activeEffect.hp;
    public float GetEffSpeed() => activeEffect.speed;
    public float GetEffDRange() => activeEffect.detectRange;
    public float GetEffCooldown() => activeEffect.cooldown;
    public float GetEffDmgMin() => activeEffect.damageMin;
    public float GetEffDmgMax() => activeEffect.damageMax;
    public float GetEffARange() => activeEffect.attackRange;
    public float GetEffAOE() => activeEffect.aoe;
    public float GetEffCritChance() => activeEffect.critChance;
    public float GetEffCritMul() => activeEffect.critMultiplier;
    public int GetEffArmorType() => activeEffect.armorType;
    public int GetEffDamageType() => activeEffect.damageType;
    public bool GetEffElectricDebuff() => activeEffect.hasElectricDebuff;
    public bool GetEffShieldWizardBuff() => activeEffect.hasShieldWizardBuff;
    public bool GetEffRageWizardBuff() => activeEffect.hasRageWizardBuff;
}
