/*
 * Follows one hit from AttackHitCallback to the hp and shield it removes, including splash, dead
 * targets, healing and the gatling cooldown. The constructor prepares a spawner and a two-by-two
 * damage table for all tests. Most tests place units, give the attacker 10 damage, and call the
 * callback directly, so no shot has to fly. The gatling test calls Attack instead, because the
 * cooldown is set there.
 */
using Scrapfront.Engine;
using Scrapfront.Game;
using static Scrapfront.Game.Tests.CombatFixture;

namespace Scrapfront.Game.Tests;

public class HitResolutionTests
{
    private readonly UnitFixture fx = new();

    public HitResolutionTests()
    {
        Spawner();
        // armor 0 takes damage 0 at 1.0 and damage 1 at 2.0; armor 1 takes 0.5 and 3.0.
        fx.UseDamageTable(new[] { 1f, 2f }, new[] { 0.5f, 3f });
    }

    /// <summary>
    /// Each value switches on one factor of the damage formula, with Plain as the baseline of 10.
    /// </summary>
    public enum Case { Plain, Table, Critical, Electric, Shield, Science, Gatling, Chain, Rage }

    [Theory]
    //                   hp lost, shield lost
    [InlineData(Case.Plain, 10f, 0f)]
    [InlineData(Case.Table, 30f, 0f)]       // damage type 1 on armor 1: ×3
    [InlineData(Case.Critical, 25f, 0f)]    // × (1 + 1.5)
    [InlineData(Case.Electric, 12f, 0f)]    // the target's electric debuff: ×1.2
    [InlineData(Case.Shield, 10f - 4f / 0.75f, 4f)]
    [InlineData(Case.Science, 0f, 60f)]     // science attacker: 6 × 10 against the shield
    [InlineData(Case.Gatling, 16f, 0f)]     // six hits in a row with the bonus perk: ×1.6
    [InlineData(Case.Chain, 5f, 0f)]        // the shot's multiplier
    [InlineData(Case.Rage, 15f, 0f)]        // a creep attacker under the rage buff: ×1.5
    public void Damage_formula(Case c, float hpLost, float shLost)
    {
        // Shield 4 is too small for the hit, so damage spills over: at 0.75 shield points per
        // point of damage it absorbs 4 / 0.75 = 5.33, and 4.67 reaches hp. Shield 70 is large
        // enough to take the whole science hit of 60.
        var target = Creep(0, 0, hp: 100, sh: c is Case.Shield ? 4 : c is Case.Science ? 70 : 0, armor: c == Case.Table ? 1 : 0);
        // The rage bonus is tested on a creep attacker. The other cases use a probe unit, which is
        // why the casts below hold.
        Unit a = c == Case.Rage ? CreepAttacker(10, 0, _CreepType.Wizard_Rage) : Attacker(10);
        float mul = 1;
        switch (c)
        {
            case Case.Table: a.damageType = 1; break;
            case Case.Critical: a.stats.critChance = 1; a.stats.critMultiplier = 1.5f; break;
            case Case.Electric: target.ApplyEffect(new Effect { ID = Effect.ElectricDebuffID, hasElectricDebuff = true }); break;
            case Case.Science: ((ProbeUnit)a).science = true; break;
            // The bonus needs the run of hits as well as the two flags, so the count is set by
            // hand.
            case Case.Gatling: ((ProbeUnit)a).gatling = ((ProbeUnit)a).gatlingBonus = true; a.attackCountOnCurrentTarget = 6; break;
            case Case.Chain: mul = 0.5f; break;
            case Case.Rage: a.ApplyEffect(new Effect { ID = Effect.WizardBuffID, hasRageWizardBuff = true }); break;
        }
        // The starting shield differs by case, so it is read before the hit, while hp starts at
        // 100 in each.
        float sh0 = target.sh;
        a.AttackHitCallback(target.GetPos(), target, mul);
        Assert.Equal(hpLost, 100 - target.hp, 3);
        Assert.Equal(shLost, sh0 - target.sh, 3);
        Assert.Equal(1, a.attackCount);
    }

    [Fact]
    public void Splash_skips_flyers_and_the_direct_target_and_uses_the_splash_damage_type()
    {
        var direct = Creep(0, 0);
        var near = Creep(1, 0, armor: 1);
        var flyer = Creep(0.5f, 0, flying: true);
        var far = Creep(3, 0);
        var a = Attacker(10, aoe: 1.5f);
        // Splash now uses damage column 1 while the direct hit stays on column 0. The near creep
        // has armor 1 and loses 10 × 3 = 30; the direct target loses 10.
        a.damageTypeAoe = 1;

        a.AttackHitCallback(direct.GetPos(), direct, 1);
        Assert.Equal(90f, direct.hp, 3);
        Assert.Equal(70f, near.hp, 3);
        Assert.Equal(100f, flyer.hp);
        Assert.Equal(100f, far.hp);

        // The flyer has armor 0, so the splash type costs it 10 × 2 = 20 once it is no longer
        // skipped.
        a.applyAOEToFlyer = true;
        a.AttackHitCallback(direct.GetPos(), direct, 1);
        Assert.Equal(80f, flyer.hp, 3);
    }

    [Fact]
    public void A_shot_whose_target_died_in_flight_still_counts_and_splashes_the_living()
    {
        var dead = Creep(0, 0, hp: 1);
        var near = Creep(1, 0);
        var killedBefore = Creep(0.5f, 0, hp: 1);
        // 1 - 5 leaves -4. That value must still stand after the splash, which shows that dead
        // creeps in the radius are passed over.
        killedBefore.ApplyAttack(5, 1);
        var a = Attacker(10, aoe: 1.5f);
        // A run already under way must go on from 2 to 3 although the target is dead.
        a.attackCountOnCurrentTarget = 2;
        dead.ApplyAttack(5, 1);

        a.AttackHitCallback(dead.GetPos(), dead, 1);
        Assert.Equal(-4f, dead.hp);
        Assert.Equal(90f, near.hp, 3);
        Assert.Equal(-4f, killedBefore.hp);
        Assert.Equal(1, a.attackCount);
        Assert.Equal(3, a.attackCountOnCurrentTarget);
    }

    [Fact]
    public void Only_boss_creeps_splash_and_they_splash_troops()
    {
        var troop = Attacker(0);
        troop.transform.position = new System.Numerics.Vector3(1, 0, 0);
        var melee = CreepAttacker(10, 2, _CreepType.Melee);
        var boss = CreepAttacker(10, 2, _CreepType.Boss_Factory);
        var towers = new GameObject("TowerManager").AddComponent<TowerManager>();
        TowerManager.AddActiveTroop(troop);
        troop.hp = 50;

        // With no direct target, only splash can hurt the troop, which stands 1 away and inside
        // the radius of 2.
        melee.AttackHitCallback(default, null, 1);
        Assert.Equal(50f, troop.hp);
        boss.AttackHitCallback(default, null, 1);
        Assert.Equal(40f, troop.hp, 3);
    }

    [Fact]
    public void A_gatling_six_hits_into_a_run_attacks_at_0_531_of_its_cooldown()
    {
        var target = Creep(1, 0);
        var a = Attacker(1);
        a.gatling = true;
        a.stats.cooldown = 1;
        a.stats.attackRange = 3;
        // The expected 0.531 equals 0.9 to the sixth power (0.531441), one factor of 0.9 for each
        // hit in the run.
        a.attackCountOnCurrentTarget = 6;
        a.target = target;
        a.Attack();
        Assert.Equal(0.531f, a.currentCD, 3);
    }

    private sealed class CorruptedTower : Tower
    {
        public bool corrupted;
        public override bool HasCorruptorDebuff() => corrupted;
    }

    [Theory]
    [InlineData(false, false, 10f)]
    [InlineData(false, true, 12f)]      // weapon superiority
    [InlineData(true, false, -10f)]     // a corrupted tower heals, splash included
    public void Tower_hits_under_command_perks_and_the_corruptor_debuff(bool corrupted, bool superiority, float dealt)
    {
        var direct = Creep(0, 0);
        var near = Creep(1, 0);
        // Built as a template so that it does not wake and the stats set below stay as written.
        var tower = GameObject.CreateTemplate("tower").AddComponent<CorruptedTower>();
        tower.corrupted = corrupted;
        tower.stats.damageMin = tower.stats.damageMax = 10;
        tower.stats.aoe = 1.5f;
        Command.perkStatus[(int)_CmdPerkType.WeaponSuperiority] = superiority;
        tower.AttackHitCallback(direct.GetPos(), direct, 1);
        Assert.Equal(100f - dealt, direct.hp, 3);
        // Superiority lifts the direct hit to 12 but leaves splash at 10. Corruption turns both
        // into healing, taking hp from 100 to 110.
        Assert.Equal(corrupted ? 110f : 90f, near.hp, 3);
    }
}
