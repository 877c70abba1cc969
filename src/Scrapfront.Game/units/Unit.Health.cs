using Scrapfront.Engine;

namespace Scrapfront.Game;

// Damage intake through shield and hit points, stun and slow, and death.
public partial class Unit
{
    public void Stun(float value) { if (value > stun) stun = value; }
    public bool IsStunned() => stun > 0;
    public void Slow(float value) { if (value > slow) slow = value; }
    public bool IsSlowed() => slow > 0;

    /// <summary>The multiplier this unit's hits use against shields: the shield breakers' (science towers, and troops of a
    /// barracks with "Electrified Weapons"), the armour-piercing rocket's, or the ordinary one.</summary>
    public float GetBonusAgainstShield()
    {
        if (IsScienceType() || BonusAgainstShield()) return scienceToShieldMul * (1f + CommandModule.GetScienceToShieldBonus());
        if (HasRocketBonusToShield()) return TowerDefinition.Perks.piercingShieldMultiplier;
        return normalToShieldMul;
    }

    public float GetCommandModuleAOEBonus() => IsCannonType() ? CommandModule.GetCannonAOEBonus() : 0f;
    public float GetCommandModuleArrowCritBonus() => IsArrowType() ? CommandModule.GetArrowCritBonus() : 0f;

    /// <summary>
    /// Takes a hit of <paramref name="dmg"/> (negative heals) through the shield, then the hit points.
    /// True when the unit is, or already was, destroyed. What it took is counted for <paramref name="dealer"/>
    /// (<see cref="BattleStats.DealerOf"/>).
    /// </summary>
    public bool ApplyAttack(float dmg, float shieldMultiplier, int dealer = BattleStats.NoDealer)
    {
        if (destroyed) return true;
        if (dmgImmunity) return false;
        lastAttackedTime = Time.time;

        var creep = GetCreep();
        if (creep != null && activeEffect.hasShieldWizardBuff) dmg *= CreepDefinition.GetShieldWizardDmgReduc();

        float before = MathF.Max(hp, 0f) + sh;
        if (sh > 0)
        {
            if (sh < dmg * shieldMultiplier)
            {
                PlayShieldDestroyed();
                dmg -= sh / shieldMultiplier;
                sh = 0;
            }
            else
            {
                PlayShieldHit();
                sh -= dmg * shieldMultiplier;
                dmg = 0;
            }
        }

        if (creep != null && creep.TeleportForward()) return false;

        hp -= dmg;
        bool killed = hp <= deathThreshold;
        BattleStats.Hit(this, dealer, before - MathF.Max(hp, 0f) - sh, killed);
        if (!killed)
        {
            if (!IsTower()) AnimPlayHit();
            return false;
        }
        destroyed = true;
        // A unit switched off cannot host the one-frame wait; it goes at once.
        if (isActiveAndEnabled) UnitDeaths.Schedule(this);
        else UnitDestroyed();
        return true;
    }
}
