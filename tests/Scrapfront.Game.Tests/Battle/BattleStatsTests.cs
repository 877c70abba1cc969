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

        // While the runtime rejits these methods at a higher tier (the loop below is hot, and when that happens depends
        // on the rest of the process) it can allocate on this thread. That settles after a few rounds; counting itself
        // must then allocate nothing: a whole round of 1000 hits and steps at 0 B.
        long fewest = long.MaxValue;
        for (int round = 0; round < 30 && fewest > 0; round++)
            fewest = Math.Min(fewest, BytesFor1000HitsAndSteps(victims[0], tower.battleEntry));
        Assert.Equal(0, fewest);
    }

    private static long BytesFor1000HitsAndSteps(Unit victim, int dealer)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            BattleStats.Hit(victim, dealer, 1f, false);
            BattleStats.Step();
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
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
        using var host = Level01(5);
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

    private static HeadlessHost Level01(int seed)
    {
        var host = HeadlessHost.WithFixedFrames(seed);
        host.World.MakeCurrent();
        LevelWorld.Register(host);
        host.World.Scenes.LoadNow("Level_01");
        return host;
    }

    [Fact]
    public void In_a_played_level_the_damage_of_towers_abilities_and_troops_is_the_hit_points_and_shield_the_creeps_lost()
    {
        using var host = Level01(9);
        var autoplay = Autoplay.Install(); // builds, upgrades, raises the command center, casts both abilities
        autoplay.fastForward = false; // one step a frame: every creep is seen between any two of its hits' frames

        // A ledger of its own, read from the creeps each frame: what each lost of its hit points and shield.
        var last = new Dictionary<Unit, float>();
        var seen = new HashSet<Unit>();
        double lost = 0, healed = 0;
        for (int frame = 0; frame < 100_000 && !GameControl.IsGameOver(); frame++)
        {
            host.Frame();
            seen.Clear();
            foreach (var u in SpawnManager.GetActiveUnitList())
            {
                if (u.IsTower() || u.IsTroop()) continue;
                seen.Add(u);
                float now = MathF.Max(u.hp, 0f) + u.sh;
                if (last.TryGetValue(u, out float was))
                {
                    if (now < was) lost += was - now;
                    else healed += now - was;
                }
                last[u] = now;
            }
            foreach (var u in last.Keys.Where(u => !seen.Contains(u)).ToList())
            {
                if (u.hp <= 0f) lost += last[u]; // killed since its last frame in the list; one that got through lost nothing more
                last.Remove(u);
            }
        }
        Assert.True(GameControl.IsGameOver());

        var s = BattleStats.Current;
        double reported = s.towers.Sum(t => (double)t.damage) + s.artilleryDamage + s.reinforcementDamage;
        Assert.True(s.artilleryDamage > 0 && s.reinforcementDamage > 0 && s.familyDamage[3] > 0, "towers, both abilities and troops dealt damage");
        Assert.True(Math.Abs(reported - lost) <= healed + 1e-3 * lost, "reported " + reported + ", lost " + lost + ", healed " + healed);
    }
}
