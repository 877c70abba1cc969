/*
 * Puts creeps of the shipped content on a straight road and checks what their special traits do
 * when they are hit, killed, stunned or near others. The fixture loads the content and builds the
 * road, the wave and the managers; a test spawns creeps at chosen x positions, sets hit points or
 * shields, strikes with ApplyAttack and runs the host. Distances are picked to fall just inside or
 * just outside a trait's reach. RunUntil limits count frames of 0.02 s, so 200 frames are 4 s.
 */
using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

/// <summary>The special creep types of the shipped content on a straight road.</summary>
public class TraitsTests
{
    private readonly TraitsFixture f = new();

    public enum Jump { Jumps, NearTheEnd, Guardian, Napalm, SecondHitInCooldown }

    [Theory]
    [InlineData(Jump.Jumps, 100f, true)]
    [InlineData(Jump.NearTheEnd, 90f, false)]      // 3.5 units left: less than twice the jump
    [InlineData(Jump.Guardian, 90f, false)]
    [InlineData(Jump.Napalm, 90f, false)]
    [InlineData(Jump.SecondHitInCooldown, 90f, true)]
    public void A_teleporter_jumps_forward_instead_of_losing_hit_points_unless_refused(Jump c, float hpAfter, bool jumped)
    {
        var t = f.Spawn("Teleporter", c == Jump.NearTheEnd ? 16.5f : 0f);
        t.hp = 100;
        float x = t.GetPos().X;
        if (c == Jump.Guardian) t.DebuffByGuardian();
        if (c == Jump.Napalm) t.DebuffByNapalm();
        if (c == Jump.SecondHitInCooldown)
        {
            t.ApplyAttack(10, 1);
            f.Run(1f);
            // The position is read again after the first jump and a second of game time, so the
            // later comparison sees just what the second hit does.
            x = t.GetPos().X;
        }
        Assert.False(t.ApplyAttack(10, 1));
        Assert.Equal(hpAfter, t.hp, 3);
        if (c == Jump.SecondHitInCooldown) Assert.Equal(x, t.GetPos().X, 2); // no second jump
        else Assert.Equal(jumped, t.GetPos().X > x + 2f);
        if (c == Jump.Jumps)
        {
            // It lands on the first waypoint more than 2 along the path from the one it was heading to.
            int from = f.path.GetNearestWPIdxOnPath(new Vector3(x, 0, 0)) + 1;
            // From x = 0 the creep heads for waypoint 41. With waypoints 0.5 apart, 45 is exactly
            // 2 further on and does not count, so it lands on 46, at x = 3.
            Assert.True(f.path.GetDistBetweenWP(from, t.wpIdx) > 2f);
            Assert.True(f.path.GetDistBetweenWP(from, t.wpIdx - 1) <= 2f);
        }
    }

    [Fact]
    public void A_teleporter_jump_cancels_only_what_passes_its_shield()
    {
        var t = f.Spawn("Teleporter", 0);
        t.hp = 100;
        t.sh = 5;
        // The shield takes 5 of the 20 and is spent; the jump cancels the remaining 15.
        t.ApplyAttack(20, 1);
        Assert.Equal(0f, t.sh);
        Assert.Equal(100f, t.hp);
        Assert.True(t.GetPos().X > 2f);
    }

    [Fact]
    public void A_shield_wizard_does_not_refresh_a_buff_and_gives_it_again_once_it_has_lapsed()
    {
        var wizard = f.Spawn("Wizard_Shield", 0);
        var other = f.Spawn("Wizard_Rage", -1.5f);
        var near = f.Spawn("Melee", 2);
        var far = f.Spawn("Melee", 2.5f);
        // The stun outlasts the test and holds the creeps in place, so their distances stay as
        // spawned.
        foreach (var c in new[] { wizard, other, near, far }) c.Stun(100);
        f.Run(0.25f);
        Assert.True(near.activeEffect.hasShieldWizardBuff);
        Assert.False(far.activeEffect.hasShieldWizardBuff);
        Assert.False(wizard.activeEffect.hasShieldWizardBuff); // not itself
        Assert.True(wizard.activeEffect.hasRageWizardBuff);   // two wizards buff each other
        Assert.True(other.activeEffect.hasShieldWizardBuff);

        f.Run(2.5f);
        Assert.InRange(near.allEffectList[0].durationRemain, 0.1f, 0.5f); // not refreshed by the scans since
        Assert.True(f.host.RunUntil(() => !near.activeEffect.hasShieldWizardBuff, 30)); // lapsed 3 s after it was given
        Assert.True(f.host.RunUntil(() => near.activeEffect.hasShieldWizardBuff, 11));  // and given again within 0.2 s
        Assert.InRange(near.allEffectList[0].durationRemain, 2.5f, 3f);

        near.hp = 100;
        near.ApplyAttack(10, 1);
        // A buffed creep loses 0.66 of a hit, here 6.6 of 10.
        Assert.Equal(100f - 6.6f, near.hp, 3);
    }

    [Fact]
    public void A_healer_heals_the_creeps_near_it_when_it_dies_and_shows_its_burst_with_nobody_near()
    {
        var lonely = f.Spawn("Healer", -10);
        // The registry is static and may already hold bursts, so the test compares with the count
        // taken before the kill.
        int bursts = RenderRegistry.Bursts.Count;
        lonely.ApplyAttack(1000, 1);
        f.Run(0.1f);
        Assert.True(RenderRegistry.Bursts.Count > bursts);

        var healer = f.Spawn("Healer", 0);
        var near = f.Spawn("Melee", 1.5f);
        var far = f.Spawn("Melee", 2.5f);
        near.hp = far.hp = 5;
        healer.ApplyAttack(1000, 1);
        f.Run(0.05f);
        Assert.Equal(near.GetFullHP(), near.hp);
        Assert.Equal(5f, far.hp);
    }

    [Fact]
    public void A_generator_refills_the_shields_near_it_but_gives_none_to_a_creep_without_one()
    {
        var generator = f.Spawn("Generator", 0);
        var shielded = f.Spawn("MeleeS", 2);
        var bare = f.Spawn("Melee", 1);
        shielded.sh = 0;
        generator.ApplyAttack(1000, 1);
        f.Run(0.05f);
        Assert.Equal(shielded.GetFullSH(), shielded.sh);
        // Without this check, a creep type with a full shield of zero would pass the line above
        // with nothing refilled.
        Assert.True(shielded.sh > 0);
        Assert.Equal(0f, bare.sh);
        Assert.True(shielded.shieldRenderer!.visible);
    }

    [Fact]
    public void A_suicider_blows_up_by_a_troop_and_one_that_meets_none_walks_to_the_end()
    {
        var troop = f.Troop(-5);
        var bomber = f.Spawn("Suicider", -6);
        var walker = f.Spawn("Suicider", 15);
        Assert.True(f.host.RunUntil(() => bomber.destroyed, 200));
        Assert.Equal(100f - bomber.GetDamageMin(), troop.hp, 2);
        // Blowing itself up pays the suicider's scrap once. This is checked before the second one
        // reaches the end, where it costs one of the 100 lives.
        Assert.Equal(GameControl.GetScrap(), CreepDefinition.GetScrap(_CreepType.Suicider));

        Assert.True(f.host.RunUntil(() => !walker.gameObject.IsAlive, 600));
        Assert.Equal(99, GameControl.GetLife());
    }

    [Theory]
    [InlineData(0f, 4)]
    [InlineData(-19.9f, 0)] // heading to waypoint 0: the walk from the wreck continues from waypoint 0
    public void A_carrier_releases_its_cargo_when_it_dies(float x, int released)
    {
        var carrier = f.Spawn("Carrier", x);
        // Spawn has set the creep heading for waypoint 1, so the index is put back by hand to get
        // the case at the very start.
        if (released == 0) carrier.wpIdx = 0;
        carrier.ApplyAttack(1000, 1);
        f.Run(1f);
        Assert.Equal(released, f.Creeps("Runner").Count);
        // The dead carrier no longer counts, so the wave holds just the released runners.
        Assert.Equal(released, f.Wave.activeUnitCount);
    }

    [Fact]
    public void A_carrier_carrying_carriers_stops_releasing_after_three_generations()
    {
        var template = CreepDB.GetTemplate("Carrier")!;
        // The cargo of the stored template now points at that same template, so each released
        // carrier brings the same cargo again.
        template.GetComponent<CarrierCargo>()!.carrierSpawnInfo!.template = template; // bad data the data check reports
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            f.Spawn("Carrier", 0);
            var born = new List<int>();
            for (int round = 0; round < 5; round++)
            {
                var carriers = f.Creeps("Carrier");
                born.Add(carriers.Count);
                foreach (var c in carriers) c.ApplyAttack(1e6f, 1);
                f.Run(1f);
            }
            // Each carrier releases four, giving 1, 4, 16 and 64. The 64 are the third generation
            // and release nothing, so the fifth round finds none.
            Assert.Equal(new[] { 1, 4, 16, 64, 0 }, born);
            Assert.True(log.Contains("releases no more"));
        }
        finally { Log.RemoveSink(log); }
    }

    [Theory]
    [InlineData("Disruptor", false, false, true)]
    [InlineData("Disruptor", true, false, false)]   // burning under napalm
    [InlineData("Disruptor", false, true, false)]   // under the guardian debuff
    [InlineData("Corrupter", false, false, true)]
    [InlineData("Melee", false, false, false)]
    public void A_disruptor_or_corrupter_killed_by_a_tower_punishes_it_unless_debuffed(string kind, bool napalm, bool guardian, bool punished)
    {
        var tower = UnitFixture.Make<Tower>("tower");
        // Equal minimum and maximum damage leave nothing to chance, and 1000 is enough to kill in
        // one hit.
        tower.stats.damageMin = tower.stats.damageMax = 1000;
        var creep = f.Spawn(kind, 0);
        if (napalm) creep.DebuffByNapalm();
        if (guardian) creep.DebuffByGuardian();
        tower.AttackHitCallback(creep.GetPos(), creep, 1);
        Assert.True(creep.destroyed);
        // The Melee case also reads the disruptor debuff, which must be absent.
        bool debuffed = kind == "Corrupter" ? tower.HasCorruptorDebuff() : tower.HasDisruptorDebuff();
        Assert.Equal(punished, debuffed);
    }

    [Fact]
    public void Minions_come_from_the_fixed_step_while_not_stunned_and_count_in_the_wave()
    {
        var factory = f.Spawn("Boss_Factory", -10);
        var spawner = factory.GetComponent<FactoryBoss>()!;
        factory.Stun(10);
        f.Run(6f);
        Assert.Empty(f.Creeps("Melee"));
        Assert.Equal(3f, spawner.minionSpawnInfo[0].delayBeforeSpawn, 2); // the delay waits too

        factory.stun = 0;
        // The 3 s delay starts to run once the stun is lifted, and the limit of 200 frames leaves
        // a second to spare.
        Assert.True(f.host.RunUntil(() => f.Creeps("Melee").Count == 2, 200));
        Assert.True(f.Creeps("Melee").TrueForAll(m => MathF.Abs(m.GetPos().X - factory.GetPos().X) <= 3f));
        f.Run(2.1f);
        Assert.Equal(2, f.Creeps("Flyer").Count);
        // The wave counts the factory itself, two Melee and two Flyers.
        Assert.Equal(5, f.Wave.activeUnitCount);
    }
}
