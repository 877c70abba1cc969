using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

// What happens when a shot lands: the damage formula on the direct target, the counters, splash and the cannon gold.
public partial class Unit
{
    public const string critText = "<i>Crit!</i>";
    public static readonly Vector4 critColor = new(1f, 0.1f, 0.1f, 1f);
    public static readonly Vector4 goldColor = new(1f, 0.8f, 0.05f, 1f);
    public const string goldIcon = SpriteIds.Gold;
    /// <summary>Odds and length of a stun by a hit of a unit with the stunning perk.</summary>
    /// <summary>The hits of a gatling's run on one target that count (for its fire rate and the laser perk).</summary>
    public const int GatlingRunMax = 6;
    public static float StunChance => TowerDefinition.Perks.stunChance;
    public static float StunDuration => TowerDefinition.Perks.stunSeconds;

    /// <summary>Seen on the target for a shock critical hit and for an instant kill.</summary>
    public VisualObject criticalEffect = new();
    public VisualObject instantKillEffect = new();

    [NotCloned] private List<Unit>? splashList;

    /// <summary>Resolves a landed shot at <paramref name="hitPos"/> on <paramref name="unit"/> (which may be gone).</summary>
    public void AttackHitCallback(Vector3 hitPos, Unit? unit, float multiplier)
    {
        int kills = 0;
        if (unit != null && !unit.destroyed && !Component.IsNull(unit)) kills += DirectHit(hitPos, unit, multiplier);
        attackCount += 1;
        attackCountOnCurrentTarget = Math.Min(attackCountOnCurrentTarget + 1, GatlingRunMax);
        kills += Splash(hitPos, unit);
        if (kills > 0 && IsCannonType()) PayCannonGold(kills);
    }

    /// <summary>The damage formula on the direct target; 1 when it reports a kill.</summary>
    private int DirectHit(Vector3 hitPos, Unit unit, float multiplier)
    {
        var tower = GetTower();
        float d = Rand.Range(GetDamageMin(), GetDamageMax())
            * DamageTable.GetModifier(unit.GetArmorType(), GetDamageType()) * multiplier;
        if (unit.activeEffect.hasElectricDebuff) d *= 1.2f;
        if (tower != null && Command.HasWeaponSuperiority()) d *= TowerDefinition.CommandPerks.weaponSuperiority;
        if (GetTroop() is { } troop)
        {
            d *= 1f + (TowerDefinition.Tables?.industrialDamagePerTower ?? 0f) * HasIndustrialBuff()
                + TowerDefinition.Perks.ampedDamagePerTower * HasIndustrialBuffDmg();
            if (troop.IsReinforcement()) d *= 1f + CommandModule.GetReinforcementDmgBonus();
        }
        var perks = TowerDefinition.Perks;
        if (unit.IsTroop()) d *= 1f - MathF.Min(perks.auraReductionPerTower * unit.HasIndustrialBuffReduc(), perks.auraReductionMax);
        if (debuffByElectric) d *= perks.electricDamageTaken;

        if (Rand.value < GetHitCritChance()) d = CriticalHit(hitPos, unit, d, tower);

        if (IsGatling() && HasGatlingAttackBonus()) d *= 1f + perks.laserBonusPerHit * attackCountOnCurrentTarget;
        if (IsElectricTower() && !unit.RefreshEffect(Effect.ElectricDebuffID, 3f))
            unit.ApplyEffect(Effect.ElectricMark());
        if (IsArtilleryTower() && tower != null) tower.Napalm(unit.GetPos());
        if (HasBonusAgainstAir() && unit.IsFlying()) d *= perks.flakAirMultiplier;
        if (IsCreep() && activeEffect.hasRageWizardBuff) d *= CreepDefinition.GetRageWizardDmgBonus();
        if (tower != null && HasCorruptorDebuff()) d = MathF.Min(0f, -d);
        if (HasNapalmDebuff()) unit.DebuffByNapalm();
        if (HasGuardianDebuff()) unit.DebuffByGuardian();
        if (HasElectricDebuff()) ChargeByHit(unit);

        int kills = 0;
        if (unit.ApplyAttack(d, GetBonusAgainstShield(), BattleStats.DealerOf(this)))
        {
            if (tower != null) OnTowerKill(unit);
            kills = 1;
        }
        if (HasCanStun() && Rand.value < StunChance) StunByHit(unit);
        if (UseEffectOnAttack() && GetStats().effect is { } effect && (effect.stackable || !unit.RefreshEffect(effect.ID, effect.duration)))
            unit.ApplyEffect(Effect.CopyOf(effect));
        return kills;
    }

    private float CriticalHit(Vector3 hitPos, Unit unit, float d, Tower? tower)
    {
        if (HasShockCritical())
        {
            criticalEffect.Spawn(unit.GetPos(), true);
            d *= TowerDefinition.Perks.phasingCritMultiplier;
        }
        else d *= 1f + GetCritMultiplier();
        if (tower != null && CanInstantKill())
        {
            instantKillEffect.Spawn(unit.GetTargetPos(), true);
            AudioEvents.Play(AudioEvents.InstantKill, unit.GetPos());
            d = unit.hp + unit.sh;
            InstantKill();
        }
        FloatingText.Show(critText, hitPos, "", critColor);
        return d;
    }

    /// <summary>The electric debuff of the discharging perk; a charged creep shows sparks while its flag lasts.</summary>
    private void ChargeByHit(Unit victim)
    {
        if (!victim.debuffByElectric && GetTower() is { } tower)
            tower.electricDebuffEffect.SpawnOn(victim.GetT(), new Vector3(0f, victim.GetOverlayOffset() * 0.45f, 0f));
        victim.DebuffByElectric();
    }

    /// <summary>The stunning perk's stun, with its mark over the victim's head.</summary>
    private void StunByHit(Unit victim)
    {
        victim.Stun(StunDuration);
        if (GetTower() is { } tower) tower.stunEffect.SpawnOn(victim.GetT(), new Vector3(0f, victim.GetOverlayOffset() - 0.2f, 0f));
    }

    /// <summary>Splash around the hit: a fresh roll per victim through the splash damage type, nothing else.</summary>
    private int Splash(Vector3 hitPos, Unit? direct)
    {
        float radius = GetSplashRadius();
        if (radius <= 0) return 0;

        var victims = splashList ??= new List<Unit>(32);
        victims.Clear();
        if (IsCreep())
        {
            if (!IsBoss()) return 0;
            victims.AddRange(TowerManager.GetActiveTroopList());
        }
        else if (SpawnManager.instance != null) SpawnManager.Grid.Near(hitPos, radius, victims);

        var tower = GetTower();
        float sign = tower != null && HasCorruptorDebuff() ? -1f : 1f;
        float shieldMul = GetBonusAgainstShield();
        int kills = 0, dealer = BattleStats.DealerOf(this);
        for (int i = 0; i < victims.Count; i++)
        {
            var v = victims[i];
            // A creep killed earlier this frame is still listed until it leaves; it takes no more damage and is no new kill.
            if (Component.IsNull(v) || v.destroyed || v == direct) continue;
            if (v.IsFlying() && !applyAOEToFlyer) continue;
            if (Vector3.Distance(v.GetPos(), hitPos) > radius) continue;
            float dmg = sign * Rand.Range(GetDamageMin(), GetDamageMax()) * DamageTable.GetModifier(v.armorType, damageTypeAoe);
            if (v.ApplyAttack(dmg, shieldMul, dealer))
            {
                if (tower != null) OnTowerKill(v);
                kills++;
            }
            if (HasCanStun() && Rand.value < StunChance) StunByHit(v);
        }
        victims.Clear();
        return kills;
    }

    /// <summary>A tower's kill lets the disruptor and corrupter creeps punish it.</summary>
    private void OnTowerKill(Unit victim)
    {
        var creep = victim.GetCreep();
        if (creep == null) return;
        var killer = this as Tower ?? (this as Troop)?.parentTower;
        if (killer != null) killer.killCount++;
        creep.CheckDistuptorKill(this);
        creep.CheckCorrupterKill(this);
    }

    private void PayCannonGold(int kills)
    {
        int gold = kills * CommandModule.GetCannonGoldOnKill();
        if (gold <= 0) return;
        FloatingText.Show(AmountTexts.Plus(gold), GetPos(), goldIcon, goldColor);
        GameControl.GainGold(gold);
    }
}
