/*
 * Runs BotCheck on copies of shipped levels and looks at the rows it fills, one for each pairing
 * of bot and difficulty. The check plays on its own threads while the caller's world carries on,
 * so the tests also verify that the current world, the caller's Store and the level passed in stay
 * separate from the runs. Wait must return true before the rows are read as results.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

public class BotCheckTests
{
    /// <summary>
    /// Caps the wait, so that a run that hangs fails the test instead of blocking it.
    /// </summary>
    private static readonly TimeSpan Bound = TimeSpan.FromMinutes(5);

    [Fact]
    public void Every_bot_plays_every_difficulty_in_worlds_of_its_own()
    {
        using var host = HeadlessHost.WithFixedFrames();
        host.World.MakeCurrent();
        GameContent.LoadAll();
        var level = CustomLevels.CopyOfShipped("Level_01", new DataErrors())!;
        // A marker in the caller's store: it must still be there afterwards, and no stars may have
        // been saved for the checked level.
        Store.SetInt("caller", 1);

        using var check = BotCheck.Start(level, threads: 3);
        level.waves.Clear(); // an edit after the start does not reach the runs
        host.Frames(20);     // the caller's world goes on meanwhile
        Assert.True(check.Wait(Bound));

        Assert.Same(host.World, World.Current);
        Assert.Equal(1, Store.GetInt("caller"));
        Assert.False(Store.HasKey(CustomLevelStars.KeyOf("check")));
        Assert.Equal(BotCheck.Bots.Length * 3, check.rows.Count);
        foreach (var row in check.rows)
        {
            string what = row.bot + " on " + row.difficulty + ": " + row.Status + " " + row.Failure;
            Assert.True(row.Done, what);
            Assert.Equal(1f, row.Progress);
            Assert.Equal(20, row.StartLife);
            Assert.True(row.Waves > 0, what);
            // Only the two extremes have a fixed outcome: Idle must lose with no life left and
            // Autoplay must win. The other bots need only finish.
            if (row.bot == PlayerBot.Idle) Assert.True(row.Status == BotCheck.State.Lost && row.Life == 0, what);
            if (row.bot == PlayerBot.Autoplay) Assert.True(row.Status == BotCheck.State.Won && row.Life > 0, what);
        }
    }

    [Fact]
    public void A_cancelled_check_stops_and_a_level_that_cannot_load_fails_its_rows()
    {
        using var host = new HeadlessHost();
        host.World.MakeCurrent();
        GameContent.LoadAll();
        var level = CustomLevels.CopyOfShipped("Level_02", new DataErrors())!;
        var cancelled = BotCheck.Start(level, threads: 2);
        cancelled.Cancel();
        Assert.True(cancelled.Wait(Bound));
        Assert.True(cancelled.Done);
        // Cancelling right after the start leaves at least one row without a win or a loss, though
        // some may already have finished.
        Assert.Contains(cancelled.rows, r => r.Status != BotCheck.State.Won && r.Status != BotCheck.State.Lost);

        // Tiers run from 1 to 4. The refusal shows up as Failed rows with a reason, not as an
        // exception in the caller.
        level.tier = 9; // the loader refuses it
        using var broken = BotCheck.Start(level, threads: 2);
        Assert.True(broken.Wait(Bound));
        Assert.All(broken.rows, r => Assert.Equal(BotCheck.State.Failed, r.Status));
        Assert.Contains("did not open", broken.rows[0].Failure);
    }
}
