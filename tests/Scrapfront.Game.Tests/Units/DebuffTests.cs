using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

/// <summary>The timed debuffs and damage over time a hit leaves on a unit, stepped in game time.</summary>
public class DebuffTests
{
    private readonly UnitFixture fx = new();
    private readonly Unit unit = UnitFixture.Make<Unit>();

    public DebuffTests() => unit.hp = unit.stats.hp = 100;

    [Fact]
    public void Guardian_stacks_keep_the_flag_until_3_s_after_the_latest_and_electric_ends_with_the_first()
    {
        unit.DebuffByGuardian();
        unit.DebuffByElectric();
        fx.host.RunSeconds(2f);
        unit.DebuffByGuardian();
        unit.DebuffByElectric();
        Assert.Equal(2, unit.guardianDebuffStack);

        fx.host.RunSeconds(1.1f); // 3.1 s after the first
        Assert.True(unit.debuffByGuardian);
        Assert.Equal(1, unit.guardianDebuffStack);
        Assert.False(unit.debuffByElectric); // the first ended; the second has run 1.1 s only

        fx.host.RunSeconds(2f); // 5.1 s
        Assert.False(unit.debuffByGuardian);
        Assert.Equal(0, unit.guardianDebuffStack);
        Assert.False(unit.debuffByElectric);
    }

    [Fact]
    public void Damage_over_time_lands_a_fifth_at_once_then_every_half_second_past_the_shield_multiplier()
    {
        unit.sh = 1000;
        unit.ApplyDot(10);
        Assert.Equal(998f, unit.sh, 3); // shield multiplier 1, not the attacker's
        fx.host.RunSeconds(0.51f);
        Assert.Equal(996f, unit.sh, 3);
        fx.host.RunSeconds(1.5f);
        Assert.Equal(990f, unit.sh, 3);
        fx.host.RunSeconds(2f);
        Assert.Equal(990f, unit.sh, 3);
    }

    [Fact]
    public void Runs_pile_up_and_a_tick_on_a_dead_unit_changes_nothing()
    {
        unit.hp = 3;
        unit.ApplyDot(10);
        unit.ApplyDot(10);
        Assert.True(unit.destroyed); // two first ticks of 2 each
        float hp = unit.hp;
        Assert.True(unit.ApplyAttack(2, 1)); // reports the kill again
        Assert.Equal(hp, unit.hp);
    }

    [Fact]
    public void Switching_the_unit_off_ends_its_debuffs_and_clears_the_flags_when_it_is_back()
    {
        unit.DebuffByGuardian();
        unit.DebuffByElectric();
        unit.DebuffByNapalm();
        unit.ApplyDot(10);
        unit.gameObject.SetActive(false);
        unit.gameObject.SetActive(true);
        Assert.False(unit.debuffByGuardian);
        Assert.False(unit.debuffByElectric);
        Assert.True(unit.debuffByNaplam); // only a creep's next placement clears it
        fx.host.RunSeconds(3f);
        Assert.Equal(98f, unit.hp, 3); // the first tick only

        unit.DebuffByGuardian();
        fx.host.RunSeconds(3.1f);
        Assert.False(unit.debuffByGuardian); // no stale stack left from before
    }

    /// <summary>An attacker holding the three on-hit debuff perks.</summary>
    private sealed class DebuffingUnit : Unit
    {
        public override bool HasNapalmDebuff() => true;
        public override bool HasGuardianDebuff() => true;
        public override bool HasElectricDebuff() => true;
    }

    [Fact]
    public void Hits_of_units_with_the_debuff_perks_leave_their_debuffs_and_an_electrified_attacker_hits_harder()
    {
        CombatFixture.Spawner();
        var attacker = UnitFixture.Make<DebuffingUnit>("attacker");
        attacker.stats.damageMin = attacker.stats.damageMax = 10;
        attacker.AttackHitCallback(unit.GetPos(), unit, 1f);
        Assert.True(unit.debuffByNaplam && unit.debuffByGuardian && unit.debuffByElectric);
        Assert.Equal(90f, unit.hp, 3);

        attacker.DebuffByElectric();
        attacker.AttackHitCallback(unit.GetPos(), unit, 1f);
        Assert.Equal(79f, unit.hp, 3);
    }

    /// <summary>An artillery tower with the napalm-debuff and damage-over-time perks.</summary>
    private sealed class StickyArtillery : Tower
    {
        public override bool HasNapalmDebuff() => true;
        public override bool HasDot() => true;
    }

    [Fact]
    public void Burning_ground_with_the_perks_marks_the_creep_and_piles_up_damage_over_time()
    {
        CombatFixture.Spawner();
        var creep = CombatFixture.Creep(0.3f, 0, hp: 1000);
        var artillery = new GameObject("artillery") { transform = { position = new Vector3(-5, 0, 0) } }.AddComponent<StickyArtillery>();
        artillery.napalmDmgPerSec = 8;
        artillery.napalmDotDmg = 8;
        artillery.Napalm(Vector3.Zero);
        fx.host.RunSeconds(0.3f);
        Assert.True(creep.debuffByNaplam);
        fx.host.RunSeconds(11f);
        Assert.Equal(1000f - 32 * 2f - 32 * 8f, creep.hp, 1); // 32 burns of 2, each starting a run of 8
    }
}
