/*
 * Drives SpawnManager through small hand-built levels and checks when waves are released, when
 * they count as cleared and when the level is won. A test builds its level with Level and Sub,
 * starts it with SpawnManager.Spawn, advances the host's clock and removes creeps with KillAll.
 * The handlers attached in the constructor record the time of each wave start and the value of
 * each ready event, and the tests compare these lists with the expected schedule. Level has to run
 * before Spawn, since it creates the GameControl, the road and the manager.
 */
using Scrapfront.Engine;
using Scrapfront.Game;
using static Scrapfront.Game.Tests.PathFixture;

namespace Scrapfront.Game.Tests;

public class SpawnManagerTests : IDisposable
{
    /// <summary>
    /// A frame lasts 0.02 s, so the time ranges below start one frame early and leave a few frames
    /// of slack at the end.
    /// </summary>
    private readonly HeadlessHost host = new(seed: 3, frameTime: 0.02f);
    private readonly List<float> spawnTimes = new();
    private readonly List<float> readyEvents = new();
    private GameControl gc = null!;
    private SpawnManager sm = null!;

    /// <summary>
    /// Subscribing before a level exists means that events raised while it is being set up are
    /// recorded too.
    /// </summary>
    public SpawnManagerTests()
    {
        SpawnManager.onSpawningE += OnSpawning;
        SpawnManager.onReadyToSpawnE += OnReady;
    }

    public void Dispose() => host.Dispose();

    private void OnSpawning() => spawnTimes.Add(Time.time);
    private void OnReady(float d) => readyEvents.Add(d);

    /// <summary>
    /// Each call makes a separate template, even for the same type. Creeps whose stats are to be
    /// compared must therefore share one, passed to Sub explicitly.
    /// </summary>
    private static Creep Template(_CreepType type)
    {
        var c = GameObject.CreateTemplate("creep_" + type).AddComponent<Creep>();
        c.type = type;
        c.enableDynamicOffset = false;
        return c;
    }

    /// <summary>A level with one long road and waves of sub-waves (count, spacing, delay) of walkers.</summary>
    private void Level(_CountDownType type, bool skippable, params SubWave[][] waves) => Level(type, skippable, 20, waves);

    private void Level(_CountDownType type, bool skippable, float timeToNextWave, params SubWave[][] waves)
    {
        gc = new GameObject("GameControl").AddComponent<GameControl>();
        Make(0.5f, V(-40, 0), V(40, 0));
        var go = new GameObject("SpawnManager");
        // The object stays inactive while the component is added and filled, so the manager wakes
        // with its countdown type and waves already in place. Activating it first would start it
        // on an empty wave list.
        go.SetActive(false);
        sm = go.AddComponent<SpawnManager>();
        sm.countdownType = type;
        sm.skippable = skippable;
        foreach (var subs in waves) sm.waveList.Add(new Wave { timeToNextWave = timeToNextWave, subWaveList = new List<SubWave>(subs) });
        go.SetActive(true);
        // One frame lets the new objects start before the test calls Spawn.
        host.Frame();
    }

    /// <summary>
    /// By default a sub-wave is a single Melee creep, released without delay and with unscaled
    /// health. Its template is made afresh unless one is given.
    /// </summary>
    private static SubWave Sub(int count = 1, float spacing = 1, float delay = 0, Creep? template = null, float hp = 1) =>
        new() { template = template ?? Template(_CreepType.Melee), spawnCount = count, spacing = spacing, delay = delay, hpMultiplier = hp };

    /// <summary>
    /// Copies the active units into a new list, so KillAll does not walk the manager's own list
    /// while it destroys units.
    /// </summary>
    private List<Creep> Creeps()
    {
        var list = new List<Creep>();
        foreach (var u in SpawnManager.GetActiveUnitList()) list.Add((Creep)u);
        return list;
    }

    /// <summary>
    /// Removes the creeps of one wave and leaves the others on the road, which lets a test clear
    /// waves in any order.
    /// </summary>
    private void KillAll(int waveIdx)
    {
        foreach (var c in Creeps()) if (c.waveIdx == waveIdx) c.UnitDestroyed();
    }

    [Fact]
    public void Spawned_countdown_runs_after_each_release_but_not_after_the_last()
    {
        Level(_CountDownType.Spawned, true, new[] { Sub(2, spacing: 3) }, new[] { Sub() }, new[] { Sub() });
        SpawnManager.Spawn();
        Assert.True(GameControl.IsGamePlaying());
        // The waves start at about 0, 23 and 43 s, so 70 s leaves more than another full countdown
        // in which a wrong extra release would show.
        host.RunSeconds(70);

        Assert.Equal(3, spawnTimes.Count);
        Assert.InRange(spawnTimes[1] - spawnTimes[0], 22.98f, 23.1f);   // 3 s of release, then 20 s, cleared or not
        Assert.InRange(spawnTimes[2] - spawnTimes[1], 19.98f, 20.1f);
        Assert.Equal(0, SpawnManager.GetTimeToNextWave());
        // After the leading -1, waves 0 and 1 each report a 20 s countdown; the last wave reports
        // none.
        Assert.Equal(new[] { -1f, 20f, 20f }, readyEvents);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Cleared_countdown_starts_when_the_wave_is_cleared(bool skippable)
    {
        Level(_CountDownType.Cleared, skippable, new[] { Sub() }, new[] { Sub() });
        SpawnManager.Spawn();
        host.RunSeconds(30);
        Assert.Single(spawnTimes); // nothing until wave 0 is cleared
        // Drops the events of the first wave, so that only those raised by clearing it are
        // compared.
        readyEvents.Clear();

        KillAll(0);
        float clearedAt = Time.time;
        Assert.Equal(skippable ? new[] { -1f } : Array.Empty<float>(), readyEvents);
        Assert.Equal(20, SpawnManager.GetTimeToNextWave());
        // Takes effect only on a skippable level, where wave 1 follows within 0.1 s. Otherwise the
        // call is ignored and the 20 s countdown runs out, which the 20.5 s below allow for.
        SpawnManager.Skip();
        host.RunSeconds(20.5f);
        Assert.Equal(2, spawnTimes.Count);
        Assert.InRange(spawnTimes[1] - clearedAt, skippable ? 0 : 19.98f, skippable ? 0.1f : 20.1f);
    }

    [Theory]
    [InlineData(_CountDownType.Spawned)]
    [InlineData(_CountDownType.Cleared)]
    public void A_countdown_of_zero_releases_the_next_wave_at_once_and_the_level_ends(_CountDownType type)
    {
        Level(type, true, 0, new[] { Sub(2, spacing: 1) }, new[] { Sub() }, new[] { Sub() });
        SpawnManager.Spawn();
        for (int wave = 0; wave < 3; wave++)
        {
            // Wave 0 releases its two creeps 1 s apart, so 1.5 s outlasts it. Under Spawned the
            // other two waves then follow within frames and the count is 3 from the first pass;
            // under Cleared it grows by one per pass, because KillAll frees one wave at a time.
            host.RunSeconds(1.5f);
            // Spawned: each wave a frame after the one before has finished releasing; Cleared: a frame after it is cleared.
            Assert.Equal(type == _CountDownType.Spawned ? 3 : wave + 1, spawnTimes.Count);
            KillAll(wave);
        }
        host.Frames(3);
        Assert.True(GameControl.HasPlayerWon());
        // With no countdown the gap is a frame or two of 0.02 s, not zero.
        if (type == _CountDownType.Spawned) Assert.InRange(spawnTimes[2] - spawnTimes[1], 0.01f, 0.05f);
    }

    [Fact]
    public void None_countdown_releases_on_call_only_when_not_releasing()
    {
        Level(_CountDownType.None, true, new[] { Sub(3, spacing: 1) }, new[] { Sub() }, new[] { Sub() });
        SpawnManager.Spawn();
        host.RunSeconds(1);
        // Wave 0 needs 2 s for its three creeps, so a call after 1 s falls in the middle. It is
        // not queued either: 30 s later there is still one start.
        SpawnManager.Spawn(); // wave 0 still releasing: ignored
        host.RunSeconds(30);
        Assert.Single(spawnTimes);
        SpawnManager.Spawn();
        host.Frame();
        Assert.Equal(2, spawnTimes.Count);
        Assert.Equal(1, SpawnManager.GetCurrentWaveIndex());
    }

    [Fact]
    public void Sub_waves_release_after_their_delay_at_their_spacing_with_hp_multiplier()
    {
        var shielded = Template(_CreepType.MeleeS);
        // The delayed sub-wave is listed first on purpose: each sub-wave keeps its own clock from
        // the start of the wave, so the plain one still comes out first. The delayed creeps follow
        // at 1, 1 + 2 = 3 and 3 + 2 = 5 s.
        Level(_CountDownType.None, true, new[] { Sub(3, spacing: 2, delay: 1, template: shielded, hp: 1.5f), Sub(1, template: shielded) });
        SpawnManager.Spawn();
        float start = Time.time;
        var releases = new List<float>();
        int seen = 0;
        while (Time.time - start < 7)
        {
            host.Frame();
            int n = SpawnManager.GetActiveUnitList().Count;
            // Every rise in the number of active units is noted as a release at this frame's time.
            // This works only as long as no creep leaves the road during the 7 s.
            for (; seen < n; seen++) releases.Add(Time.time - start);
        }
        Assert.Equal(4, releases.Count);
        Assert.InRange(releases[0], 0f, 0.05f);  // the plain sub-wave, no delay
        Assert.InRange(releases[1], 0.98f, 1.05f);
        Assert.InRange(releases[2], 2.98f, 3.05f);
        Assert.InRange(releases[3], 4.98f, 5.05f);

        // The list is in order of release, so index 0 is the creep without a multiplier. Both come
        // from the same template, which leaves 1.5 as the only source of difference.
        var plain = Creeps()[0];
        var scaled = Creeps()[1];
        Assert.Equal(plain.stats.hp * 1.5f, scaled.stats.hp, 3);
        Assert.Equal(plain.stats.sh * 1.5f, scaled.stats.sh, 3);
        Assert.Equal(scaled.stats.hp, scaled.hp, 3);
        Assert.Equal(scaled.stats.sh, scaled.sh, 3);
    }

    [Fact]
    public void The_level_ends_won_only_when_creeps_of_earlier_waves_have_left_too()
    {
        Level(_CountDownType.None, true, new[] { Sub() }, new[] { Sub() });
        SpawnManager.Spawn();
        host.Frames(3);
        SpawnManager.Spawn();
        host.Frames(3);

        // The later wave goes first: its clearing alone must not end the level while the creep of
        // wave 0 is still walking.
        KillAll(1);
        host.Frames(3);
        Assert.True(SpawnManager.IsWaveCleared(1));
        Assert.False(GameControl.IsGameOver());

        KillAll(0);
        host.Frames(3);
        Assert.True(GameControl.IsGameOver());
        Assert.True(GameControl.HasPlayerWon());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_boss_dialogue_holds_the_final_wave_only_when_it_opens_with_a_boss(bool boss)
    {
        var last = Sub(template: Template(boss ? _CreepType.Boss_Juggernaut : _CreepType.Melee));
        Level(_CountDownType.Spawned, true, new[] { Sub() }, new[] { Sub() }, new[] { last });
        gc.bossStartDialogue = new UIDialoguePopupItem { dialogue = "…" };
        // The flag must be unset at the start, so that a 1 at the end can only come from this run.
        Store.DeleteKey(SpawnManager.BossFlag);
        SpawnManager.Spawn();
        host.RunSeconds(45);

        Assert.Equal(3, spawnTimes.Count);
        Assert.InRange(spawnTimes[1] - spawnTimes[0], 19.98f, 20.1f); // no dialogue before a wave that is not the last
        // A boss in the final wave adds one second to the countdown, 20 + 1 = 21 s; a Melee creep
        // there leaves it at 20 s.
        Assert.InRange(spawnTimes[2] - spawnTimes[1], boss ? 20.98f : 19.98f, boss ? 21.1f : 20.1f);
        Assert.Equal(boss ? 1 : 0, Store.GetInt(SpawnManager.BossFlag));
    }

    [Fact]
    public void A_wave_without_templates_completes_and_clears()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            // A missing template is logged and the wave still completes, so the level can be won
            // rather than wait for a creep that never comes.
            Level(_CountDownType.Spawned, false, new[] { new SubWave { template = null } });
            SpawnManager.Skip(); // not skippable: no effect, and nothing runs yet
            SpawnManager.Spawn();
            host.Frames(5);
            Assert.True(log.Contains("has no creep template"));
            // The sink is removed in the finally block even when a check fails, because Log is
            // static and would keep it for later tests.
            Assert.True(GameControl.HasPlayerWon());
        }
        finally { Log.RemoveSink(log); }
    }
}
