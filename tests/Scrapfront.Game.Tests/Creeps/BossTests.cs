using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;
using static Scrapfront.Game.Tests.PathFixture;

namespace Scrapfront.Game.Tests;

/// <summary>The four bosses of the shipped content on a straight road.</summary>
public class BossTests
{
    private readonly TraitsFixture f = new();

    private static void Point(float x, float direction = 1)
    {
        var go = new GameObject("JuggernautPoint");
        go.transform.position = V(x, 0);
        go.AddComponent<JuggernautPoint>().direction = direction;
    }

    [Fact]
    public void A_juggernaut_stops_at_each_of_three_points_to_regenerate_and_takes_no_damage_there()
    {
        Point(-12); Point(-10, -1); Point(-8);
        var j = f.Spawn("Boss_Juggernaut", -13);
        var regen = j.GetComponent<JuggernautRegen>()!;
        var stops = new List<(float start, float hp)>();
        float lastHp = 0;
        bool standing = false;
        j.hp = 1000;
        for (int frame = 0; frame < 1500 && !j.destroyed; frame++)
        {
            // Fires on the first frame of a stop, because standing still holds the previous
            // frame's state; the hp kept here is the baseline for the gain.
            if (regen.regenerating && !standing) { stops.Add((Time.time, j.hp)); lastHp = j.hp; }
            if (regen.regenerating)
            {
                Assert.False(j.ApplyAttack(500, 1)); // ignored while it stands
                Assert.Equal(0f, j.agent!.speed);
            }
            // Runs on the first frame after a stop, before standing is updated below. With attacks
            // ignored, a stop begun at 1000 hp must end at 1060.
            if (!regen.regenerating && standing) Assert.Equal(lastHp + 60f, j.hp, 1);
            standing = regen.regenerating;
            // The baseline stays frozen during a stop; following the hp there would hide the 60
            // gained.
            lastHp = standing ? lastHp : j.hp;
            // Takes the gain off again between stops, so hp does not climb from one stop to the
            // next.
            if (!standing && j.hp > 1000) j.hp = 1000;
            f.host.Frame();
        }
        Assert.Equal(3, stops.Count);
        Assert.All(JuggernautPoint.itemList, p => Assert.True(p.triggered));
    }

    [Fact]
    public void A_juggernaut_in_a_level_without_points_keeps_asking_and_walks_on()
    {
        var j = f.Spawn("Boss_Juggernaut", 10);
        f.Run(3f);
        Assert.False(j.GetComponent<JuggernautRegen>()!.regenerating);
        // CreepStatsTests expects speed 0.5 for this type, so 3 s cover about 1.5 units, from 10
        // to 11.5; a halt on the way would miss 11.
        Assert.True(j.GetPos().X > 11f);
    }

    [Fact]
    public void A_hydra_killed_near_the_end_splits_into_three_heads_and_its_wave_clears_only_when_every_head_is_gone()
    {
        var hydra = f.Spawn("Boss_Hydra", 19.2f);
        hydra.ApplyAttack(1e6f, 1);
        f.Run(0.05f);
        var heads = f.Creeps("Boss_Hydra_Head").Where(c => c.hydraLevel == 1).ToList();
        Assert.Equal(3, heads.Count);
        Assert.All(heads, h => Assert.InRange(h.GetPos().X, 15.5f, 18.81f)); // the file draws back to stand a gap short of the end

        foreach (var h in heads) h.ApplyAttack(1e6f, 1);
        f.Run(0.05f);
        var small = f.Creeps("Boss_Hydra_Head_Small");
        Assert.Equal(6, small.Count); // two from each level-1 head
        Assert.False(f.Wave.cleared);
        foreach (var c in small) c.ApplyAttack(1e6f, 1);
        f.Run(0.05f);
        Assert.Empty(f.Creeps("Boss_Hydra")); // heads of level 2 split no more
        Assert.Equal(0, f.Wave.activeUnitCount);
        Assert.True(f.Wave.cleared);
    }

    [Theory]
    [InlineData("Boss_Hydra", 3)]
    [InlineData("Boss_Hydra_Head", 2)]
    public void A_hydras_heads_walk_on_in_a_file_apart_each_in_a_lane_of_its_own(string hydraName, int heads)
    {
        var hydra = f.Spawn(hydraName, 0);
        float fell = hydra.GetPos().X;
        hydra.ApplyAttack(1e6f, 1);
        f.Run(0.05f);
        var split = f.Creeps().Where(c => c.hydraLevel == hydra.hydraLevel + 1).OrderBy(c => c.GetPos().X).ToList();
        Assert.Equal(heads, split.Count);
        // Centred where the hydra fell: the split neither carries the heads on nor sets them back.
        Assert.InRange(split.Average(c => c.GetPos().X) - fell, -0.6f, 0.3f);

        f.Run(3f);
        for (int i = 1; i < split.Count; i++)
        {
            Assert.InRange(split[i].GetPos().X - split[i - 1].GetPos().X, 1.0f, 1.4f); // a head's length apart along the road
            Assert.InRange(MathF.Abs(split[i].GetPos().Z - split[i - 1].GetPos().Z), 0.3f, 0.5f); // and in their own lanes
        }
    }

    [Fact]
    public void Two_devourers_in_one_wave_fight_one_at_a_time()
    {
        var sub = new SubWave { template = CreepDB.GetTemplate("Boss_Devourer"), spawnCount = 2, spacing = 1, path = f.path };
        f.sm.waveList[0] = new Wave { waveIdx = 0, subWaveList = new List<SubWave> { sub } };
        SpawnManager.Spawn();
        f.Run(0.1f);
        var first = f.Creeps("Boss_Devourer")[0];
        f.Run(1.1f);
        var second = f.Creeps("Boss_Devourer").Single(c => c != first);
        Assert.DoesNotContain(first, SpawnManager.GetActiveUnitList());

        f.Run(2f); // 3.2 s after the first
        Assert.Contains(first, SpawnManager.GetActiveUnitList());
        f.Run(1.1f); // 3.1 s after the second
        Assert.DoesNotContain(second, SpawnManager.GetActiveUnitList());
        float x = second.GetPos().X;
        f.Run(3f);
        Assert.Equal(x, second.GetPos().X, 3);
        var body = second.animatorT!.GetComponent<SpriteRenderer>()!;
        Assert.Equal(DevourerBoss.WaitingTint, body.color); // the one waiting its turn is drawn faded
        Assert.Equal(Vector4.One, first.animatorT!.GetComponent<SpriteRenderer>()!.color);

        first.ApplyAttack(1e7f, 1);
        f.Run(0.1f);
        Assert.Contains(second, SpawnManager.GetActiveUnitList());
        Assert.Equal(Vector4.One, body.color);
        f.Run(1f);
        Assert.True(second.GetPos().X > x + 0.5f);
    }

    /// <summary>A devourer in its turn, standing at x (a long stun; a swallow sets it walking again).</summary>
    private Creep Devourer(float x)
    {
        var d = f.Spawn("Boss_Devourer", x);
        // The fixture spawns it outside the wave, so its turn is set by hand: the flag and the
        // spawn manager's list go together.
        d.GetDevourer()!.firstDevourer = true;
        f.sm.devourerSpawned.Add(d);
        d.Stun(100);
        f.Run(0.05f);
        return d;
    }

    [Fact]
    public void A_devourer_swallows_a_passing_creep_and_one_passing_while_it_is_on_cooldown_walks_on()
    {
        var d = Devourer(0);
        var mouth = d.GetDevourerTriggerPos();
        Assert.True(mouth.X > 0.5f, "the mouth faces the way it walks");
        // Placed 0.3 short of the mouth, so walking forward brings it there.
        var eaten = f.Spawn("Melee", mouth.X - 0.3f);
        d.hp = 100;
        f.Run(0.1f);
        Assert.True(eaten.destroyed);
        Assert.Equal(0, GameControl.GetScrap()); // swallowed, not killed
        Assert.InRange(d.GetDevourer()!.devourCD, 2.8f, 3f);
        Assert.False(d.ApplyAttack(50, 1)); // ignores damage while it swallows
        f.Run(1.5f);
        Assert.False(eaten.gameObject.IsAlive);
        Assert.Equal(100f + 0.5f * 200f, d.hp, 0); // 0.5 s at 200 a second

        d.Stun(100); // it walked on after the swallow; hold it again
        // The trigger position is read afresh because the devourer has moved. About 1.6 s of the 3
        // s cooldown are gone, so this creep passes well inside it.
        var passer = f.Spawn("Melee", d.GetDevourerTriggerPos().X - 0.3f);
        f.Run(0.5f);
        Assert.False(passer.destroyed);
        Assert.Contains(passer, SpawnManager.GetActiveUnitList());
        // Stops at whichever comes first, a swallow or the end of the cooldown; the next line
        // tells which it was.
        Assert.True(f.host.RunUntil(() => passer.destroyed || !d.IsDevourerOnCD(), 200));
        Assert.False(passer.destroyed);
    }

    [Theory]
    [InlineData(true, 0.8f)]   // content's attack clip: 0.15 × 3 s would be less than the clip
    [InlineData(false, 0.45f)] // no attack clip: 0.1 s, so 0.15 × 3 s
    public void A_devourer_that_swallows_a_troop_engaging_it_is_ready_again_after_0_45_s_but_at_least_its_attack_clip(bool clip, float ready)
    {
        var d = Devourer(0);
        if (!clip) d.clipAttack = null;
        d.GetDevourer()!.devourCD = 0.3f;
        var troop = f.Troop(d.GetPos().X - 0.3f);
        var motion = new EngageMotion();
        motion.Begin(troop, d, 1f);
        f.gc.StartRoutine(motion);
        f.Run(0.2f);
        Assert.True(troop.enabled); // waits while the devourer is on cooldown
        // Stops on the first frame the troop is disabled, so the cooldown read next has hardly run
        // down. Its expected start is the larger of 0.45 s and the clip length: 0.8 with the clip,
        // 0.45 without.
        Assert.True(f.host.RunUntil(() => !troop.enabled, 20));
        float cd = d.GetDevourer()!.devourCD;
        Assert.InRange(cd, ready - 0.05f, ready + 0.01f);
        Assert.True(f.host.RunUntil(() => !troop.gameObject.IsAlive, 100));
    }
}
