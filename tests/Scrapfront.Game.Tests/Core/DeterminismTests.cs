/*
 * Checks that a game on the fixed-step clock repeats exactly for the same seed, and that StateHash
 * can tell which part of the state differs. Play runs a whole level under the autoplay and
 * collects hashes on the way, so two runs can be compared point by point. The last test changes
 * one value by hand and compares the hashes before and after.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests.Core;

public class DeterminismTests
{
    /// <summary>Level_01 played by the autoplay on the fixed-step clock: the state hash every 100 frames and at the end.</summary>
    private static (List<ulong> hashes, bool won, int life) Play(int seed)
    {
        using var host = HeadlessHost.WithFixedFrames(seed);
        host.World.MakeCurrent();
        LevelWorld.Register(host);
        host.World.Scenes.LoadNow("Level_01");
        Autoplay.Install();
        var hashes = new List<ulong>();
        // The frame limit keeps a level that never ends from hanging the test; the assertion after
        // the loop then fails.
        for (int frame = 0; frame < 60_000 && !GameControl.IsGameOver(); frame++)
        {
            host.Frame();
            if (frame % 100 == 0) hashes.Add(StateHash.Compute().Combined);
        }
        Assert.True(GameControl.IsGameOver());
        hashes.Add(StateHash.Compute().Combined);
        var result = (hashes, GameControl.HasPlayerWon(), GameControl.GetLife());
        return result;
    }

    [Fact]
    public void The_same_seed_on_the_fixed_step_clock_plays_the_same_game_twice()
    {
        var first = Play(7);
        var second = Play(7);
        Assert.True(first.won);
        // Two runs that stopped at once would also match. At least 21 hashes means 20 from the
        // loop, so at least 1,901 frames.
        Assert.True(first.hashes.Count > 20, "the level was played: " + first.hashes.Count);
        Assert.Equal(first.life, second.life);
        Assert.Equal(first.hashes, second.hashes);
    }

    [Fact]
    public void On_the_fixed_step_clock_every_frame_is_one_fixed_step_however_the_frames_fall()
    {
        using var host = HeadlessHost.WithFixedFrames();
        host.World.MakeCurrent();
        host.Frames(500);
        Assert.Equal(500, host.World.Time.fixedStepCount);
        // Speed comes as more steps per frame: 500 frames at scale 1 give 500 steps, and 100
        // frames at scale 4 add 400, making 900.
        Time.timeScale = 4f;
        host.Frames(100);
        Assert.Equal(900, host.World.Time.fixedStepCount);
        Assert.True(host.World.Time.fixedFrames);
    }

    [Theory]
    [InlineData(StatePart.Economy)]
    [InlineData(StatePart.Creeps)]
    [InlineData(StatePart.Towers)]
    [InlineData(StatePart.Abilities)]
    public void The_state_hash_names_the_part_that_changed(StatePart part)
    {
        using var host = HeadlessHost.WithFixedFrames(1);
        host.World.MakeCurrent();
        LevelWorld.Register(host);
        LevelWorld.Open(host, "Level_01");
        // The tower built here and the creep awaited below give the Towers and Creeps cases an
        // element at index 0 to change.
        TowerManager.InitBuild(LevelInfo.instance!.buildPoints[0]);
        Assert.True(TowerManager.BuildTower(0));
        TowerManager.ClearBuild();
        SpawnManager.Spawn();
        Assert.True(host.RunUntil(() => SpawnManager.GetActiveUnitList().Count > 0, 2000));
        var before = StateHash.Compute();
        // Hashing must not alter the state, or the difference found below could come from the
        // hashing itself.
        Assert.Equal(before, StateHash.Compute());
        switch (part)
        {
            case StatePart.Economy: GameControl.GainGold(1); break;
            case StatePart.Creeps: SpawnManager.GetActiveUnitList()[0].hp -= 1f; break;
            case StatePart.Towers: TowerManager.GetActiveTowerList()[0].transform.position += new System.Numerics.Vector3(0.5f, 0, 0); break;
            case StatePart.Abilities: AbilityManager.GetAbilityList()[0].currentCD += 1f; break;
        }
        Assert.Equal(part, before.FirstDifference(StateHash.Compute()));
    }
}
