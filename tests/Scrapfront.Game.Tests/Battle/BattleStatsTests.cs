using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

/// <summary>The battle report's figures against what the damage rules did to the creeps.</summary>
public class BattleStatsTests
{
    [Theory]
    [InlineData(0, 1)] // an arrow tower on one creep
    [InlineData(1, 3)] // a cannon's splash on a group
    public void A_towers_damage_is_the_hit_points_its_creeps_lost_and_its_kills_the_ones_that_died(int offer, int creeps)
    {
        var f = new TowerFixture();
        var tower = f.Build(offer, 0, 0);
        var victims = new List<Unit>();
        for (int i = 0; i < creeps; i++) victims.Add(TowerFixture.Creep(new Vector3(1.5f + 0.2f * i, 0, 0.1f * i), hp: 300));
        f.host.RunSeconds(8f);

        var stats = BattleStats.Current;
        var tally = stats.towers[tower.battleEntry];
        float lost = victims.Sum(v => 300 - MathF.Max(v.hp, 0));
        Assert.True(lost > 0, "the tower hit");
        Assert.Equal(lost, tally.damage, 1);
        Assert.Equal(victims.Count(v => v.destroyed), tally.kills);
        Assert.Equal(tally.damage, stats.familyDamage[BattleStats.FamilyOf(tower.type)], 1);
        Assert.Equal(1, stats.towersBuilt);
        Assert.Equal(tower.GetCost(), stats.goldSpent);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            BattleStats.Hit(victims[0], tower.battleEntry, 1f, false);
            BattleStats.Step();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Burning_ground_and_its_damage_over_time_are_the_artillery_towers_and_an_upgrade_keeps_the_entry()
    {
        var f = new TowerFixture();
        var cannon = f.Build(1, -5, 0);
        int entry = BattleStats.DealerOf(cannon);
        cannon.Upgrade(0);
        var next = (Tower)f.tm.activeTowerList[^1];
        Assert.Equal(entry, BattleStats.DealerOf(next));
        Assert.Equal(2, BattleStats.Current.towers[entry].level);
        Assert.Equal(1, BattleStats.Current.towersUpgraded);

        var artillery = GameObject.Instantiate(f.db.templates["Artillery"].gameObject, new Vector3(-5, 0, 5), Quaternion.Identity).GetComponent<Tower>()!;
        artillery.enableAttack = false;
        var creep = TowerFixture.Creep(new Vector3(0.2f, 0, 30), hp: 1000);
        artillery.Napalm(new Vector3(0, 0, 30));
        creep.ApplyDot(50, BattleStats.DealerOf(artillery));
        f.host.RunSeconds(10f);

        var tally = BattleStats.Current.towers[BattleStats.DealerOf(artillery)];
        Assert.Equal(1000 - creep.hp, tally.damage, 1);
        Assert.True(tally.damage > 80f, "burning ground and the damage over time both counted: " + tally.damage);
        Assert.Equal(_TowerType.Artillery, tally.type);
    }

    [Fact]
    public void A_level_played_to_the_end_accounts_for_every_life_lost_and_every_wave_and_samples_the_run()
    {
        using var host = HeadlessHost.WithFixedFrames(5);
        host.World.MakeCurrent();
        LevelWorld.Register(host);
        host.World.Scenes.LoadNow("Level_01");
        int startLife = GameControl.GetLife();
        Autoplay.Install(PlayerBot.Idle); // an idle player: creeps get through and the level is lost
        for (int frame = 0; frame < 60_000 && !GameControl.IsGameOver(); frame++) host.Frame();
        Assert.True(GameControl.IsGameOver());

        var s = BattleStats.Current;
        Assert.True(s.over);
        Assert.False(s.won);
        Assert.True(s.lifeLostByKind.Sum() >= startLife, "the life taken by kind covers the life lost");
        Assert.Equal(s.lifeLostByKind.Sum(), s.waveLifeLost.Sum());
        Assert.Equal(Math.Min(s.arrivalsByKind.Sum(), BattleStats.MaxLifeMarks), s.lifeMarkCount);
        Assert.True(s.CostliestWave() >= 0);
        Assert.True(s.waveCount > 0);
        Assert.Equal(0, s.lifeSamples[s.sampleCount - 1]);
        Assert.Equal(startLife, s.lifeSamples[0]);
        Assert.Equal(s.steps * GameClock.fixedDeltaTime, s.SampleSeconds(s.sampleCount - 1), 3);
        Assert.True(s.sampleCount >= s.steps / s.sampleSteps);
    }
}
