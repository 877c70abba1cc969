/*
 * Tests level recordings from reading to replay. ReplayFile.Read parses the text and refuses
 * damage and impossible numbers, ReplayValidation.OfLevel compares the level and its places with
 * the content, and ReplayRun.Play repeats the actions, compares state hashes and answers with a
 * failure flag and a message. Many cases replace a piece of the golden recording's text, so
 * recording it anew can call for new search texts in the test data.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests.Core;

public class ReplayTests
{
    /// <summary>A won Level_01 of the autoplay at seed 7. A change that alters the simulation on purpose re-records it
    /// (Scrapfront --headless --autoplay --record FILE --scene Level_01 --seed 7) in the same commit.</summary>
    private static string Golden => File.ReadAllText(System.IO.Path.Combine(AppContext.BaseDirectory, "Core", "Level_01.golden.replay"));

    /// <summary>
    /// The content folder is known once a host has been made; the path stays usable after the host
    /// is disposed.
    /// </summary>
    private static string ContentRoot()
    {
        using var host = new HeadlessHost();
        return GameContent.Root;
    }

    /// <summary>
    /// For recordings that must be readable: a refusal fails the test with the reader's own
    /// message. Tests that expect a refusal call ReplayFile.Read directly.
    /// </summary>
    private static ReplayFile Read(string text)
    {
        var file = ReplayFile.Read(text, out string error);
        Assert.True(file != null, error);
        return file!;
    }

    [Fact]
    public void The_golden_recording_still_reaches_its_outcome_and_hash()
    {
        var golden = Read(Golden);
        var (failed, result) = ReplayRun.Play(ContentRoot(), golden);
        Assert.False(failed, result);
        Assert.True(golden.won);
        // The end step and hash come from the recording, but the life of 20 is written here, so a
        // new recording that ends with another life needs this number changed too.
        Assert.Equal("Replay Level_01: won at step " + golden.endStep + ", life 20, hash " + golden.finalHash.ToString("x16"), result);
    }

    [Fact]
    public void An_autoplay_recording_replays_to_the_same_outcome_and_hash()
    {
        string root = ContentRoot(), path = System.IO.Path.GetTempFileName();
        try
        {
            var (recorded, _, _) = ReplayRun.RecordAutoplay(root, "Level_01", 3, 1, path);
            // A recording without builds and upgrades would replay correctly without proving much.
            Assert.Contains(recorded.actions, a => a.op == ReplayOp.Build);
            Assert.Contains(recorded.actions, a => a.op == ReplayOp.Upgrade);
            var (failed, result) = ReplayRun.Play(root, Read(File.ReadAllText(path)));
            Assert.False(failed, result);
            // The autoplay may win or lose this run; the replay has to report the same outcome.
            Assert.Contains(recorded.won ? "won" : "lost", result);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_replay_that_diverges_stops_at_the_first_differing_step_and_names_the_part()
    {
        var text = Golden;
        int at = text.IndexOf(" Build ", StringComparison.Ordinal);
        int end = text.IndexOf('\n', at);
        // The cut text starts with a space, so field 0 is empty. For "a 25 Build 7 3 0 0" the
        // fields are "", Build, 7, 3, 0, 0, and fields[3] is the tower offer 3, which becomes 0.
        var fields = text[at..end].Split(' ');
        fields[3] = fields[3] == "0" ? "1" : "0"; // another tower on the same point
        var (failed, result) = ReplayRun.Play(ContentRoot(), Read(text[..at] + string.Join(' ', fields) + text[end..]));
        Assert.True(failed);
        Assert.Matches(@"^Replay diverged at step \d+: (Economy|Creeps|Towers|Troops|Abilities) differ$", result);
    }

    [Fact]
    public void Recording_a_level_keeps_its_hashes_without_allocating()
    {
        using var host = new HeadlessHost(seed: 3, frameTime: 1f / 60f);
        LevelWorld.Register(host);
        var recorder = ReplayRecorder.Install(System.IO.Path.Combine(System.IO.Path.GetTempPath(), "unwritten.replay"), 3, GameContent.Root);
        LevelWorld.Open(host, "Level_01");
        host.Frames(120);

        // Rounds as in the battle stats: the runtime's rejit of hot methods can allocate in the first few.
        long fewest = long.MaxValue;
        int hashes = recorder.file.checks.Count;
        // Stops at the first round that allocates nothing. Allocation on the regular path would
        // show up in each round, so the smallest amount is the one that counts.
        for (int round = 0; round < 30 && fewest > 0; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Frames(600);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        // A recorder that kept no hashes would pass the allocation check without having been
        // tested.
        Assert.True(recorder.file.checks.Count - hashes >= 8, "hashes kept: " + (recorder.file.checks.Count - hashes));
        Assert.Equal(0, fewest);
    }

    /// <summary>
    /// An empty search text swaps the whole recording for a word of garbage. In the case ending in
    /// d2, the altered digit leaves the line readable, so only comparing the hash with its parts
    /// reveals the damage. That hash is copied from the golden recording and has to follow it when
    /// it changes.
    /// </summary>
    [Theory]
    [InlineData("", "", "not a Scrapfront recording")]
    [InlineData("\nend ", "\nfin ", "damaged (unknown line)")]
    [InlineData("\nend ", "\nend x", "damaged (")]
    [InlineData("\nh 0 ", "\nh 0 zz", "damaged (")]
    [InlineData("\nh 0 a22eda56f60d48d2 ", "\nh 0 a22eda56f60d48d3 ", "damaged (line 9: the hash does not match its parts)")]
    [InlineData("\na 25 Build", "\na 25 Demolish", "damaged (")]
    public void A_damaged_recording_is_refused_with_a_message(string find, string replace, string expected)
    {
        string text = find.Length == 0 ? "garbage" : Golden.Replace(find, replace);
        Assert.Null(ReplayFile.Read(text, out string error));
        Assert.StartsWith(expected, error);
    }

    /// <summary>
    /// These lines have the right shape but hold values outside the game's ranges, and the message
    /// must give the line and the reason. "Build,Sell" and "3" matter because .NET's enum parsing
    /// accepts comma-separated names and plain numbers, so parsing alone would not refuse them.
    /// </summary>
    [Theory]
    [InlineData("a 25 Speed 0 0 0 0", "a 25 Speed 0 0 -1 0", "line 11, Speed: time scale -1 is not 0 to 4")]
    [InlineData("a 25 Speed 0 0 0 0", "a 25 Speed 0 0 NaN 0", "line 11, Speed: time scale NaN is not 0 to 4")]
    [InlineData("a 25 Speed 0 0 0 0", "a 25 Speed 0 0 9 0", "line 11, Speed: time scale 9 is not 0 to 4")]
    [InlineData("a 25 Build 7 3 0 0", "a 25 Build 7 9 0 0", "line 10, Build: no tower offer 9 (0 to 4)")]
    [InlineData("a 25 Build 7 3 0 0", "a 25 Build -2 3 0 0", "line 10, Build: no build point -2")]
    [InlineData("a 25 Build 7 3 0 0", "a 25 Build 7 3 Infinity 0", "line 10, Build: position Infinity, 0 is not on the ground")]
    [InlineData("a 25 Build 7 3 0 0", "a 25 Priority 7 8 0 0", "line 10, Priority: no target priority 8")]
    [InlineData("a 25 Build 7 3 0 0", "a 25 Ability 2 0 1 1", "line 10, Ability: no ability 2 (0 to 1)")]
    [InlineData("a 25 Build 7 3 0 0", "a 25 CommandPerk 4 0 0 0", "line 10, CommandPerk: no command perk 4:0")]
    [InlineData("a 25 Build 7 3 0 0", "a 25 Build,Sell 7 3 0 0", "line 10: no operation Build,Sell")]
    [InlineData("a 25 Build 7 3 0 0", "a 25 3 7 3 0 0", "line 10: no operation 3")]
    [InlineData("difficulty 0\n", "difficulty 3\n", "no difficulty 3 (0 to 2)")]
    [InlineData("hash-every 60\n", "hash-every 0\n", "hash-every 0 is not a number of steps")]
    public void A_recording_whose_numbers_the_game_cannot_have_recorded_is_refused_when_read(string find, string replace, string expected)
    {
        string text = Golden.Replace(find, replace);
        // Fails when the search text no longer occurs in the recording, which tells an outdated
        // case apart from a reader that accepts too much.
        Assert.NotEqual(Golden, text);
        Assert.Null(ReplayFile.Read(text, out string error));
        Assert.StartsWith("damaged (" + expected, error);
    }

    /// <summary>
    /// These recordings can be read, because the reader does not know the content: build point 70
    /// passes there, while -2 is refused in the cases above. The level "../levels/Level_01" would
    /// lead to an existing file if used as a path, but it is not the name of a level.
    /// </summary>
    [Theory]
    [InlineData("level Level_01\n", "level Level_99\n", "there is no level Level_99")]
    [InlineData("level Level_01\n", "level ../levels/Level_01\n", "there is no level ../levels/Level_01")]
    [InlineData("a 25 Build 7 3 0 0", "a 25 Build 70 3 0 0", "step 25: Level_01 has no build point 70 (it has ")]
    [InlineData("a 25 Build 7 3 0 0", "a 25 Ability 1 30 1 1", "step 25: Level_01 has no path 30 (it has ")]
    public void A_recording_of_a_level_or_place_the_content_does_not_have_is_refused_before_it_starts(string find, string replace, string expected)
    {
        var file = Read(Golden.Replace(find, replace));
        Assert.StartsWith(expected, ReplayValidation.OfLevel(file, ContentRoot()));
        // Play makes the same check itself and hands the reason back as its result.
        var (failed, result) = ReplayRun.Play(ContentRoot(), file);
        Assert.True(failed);
        Assert.Contains(expected, result);
    }

    [Fact]
    public void A_recording_cut_off_or_made_on_other_content_or_another_version_is_refused_before_it_starts()
    {
        string golden = Golden;
        // The cut falls just before the end line, so the remaining lines are whole and only the
        // missing end gives it away.
        Assert.Null(ReplayFile.Read(golden[..golden.IndexOf("\nend ", StringComparison.Ordinal)], out string cut));
        Assert.Contains("cut off", cut);
        // The added 0 changes the content value but leaves the recording readable, so it is Play
        // that refuses it.
        var other = Read(golden.Replace("\ncontent ", "\ncontent 0"));
        var (failed, result) = ReplayRun.Play(ContentRoot(), other);
        Assert.True(failed);
        Assert.Contains("other content", result);
        Assert.Contains("made by version 0.0, this is version " + GameVersion.Number, Read(golden.Replace("\nversion " + GameVersion.Number + "\n", "\nversion 0.0\n")).Mismatch(""));
    }

    private sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("a fault in play");
    }

    [Fact]
    public void A_replay_in_which_the_game_logs_a_fault_fails_whatever_its_outcome()
    {
        using var host = HeadlessHost.WithFixedFrames(7);
        // With faults isolated, the exception is logged and play goes on, so the player has to
        // notice the logged error by itself.
        host.World.isolateFaults = true;
        host.World.MakeCurrent();
        Screen.SetSize(1920, 1080);
        LevelWorld.Register(host);
        var player = ReplayPlayer.Install(Read(Golden));
        host.World.Scenes.LoadNow("Level_01");
        host.Frames(100);
        // The replay must still be running here, so that the end awaited below comes from the
        // fault and not from the end of the recording.
        Assert.False(player.Done);
        new GameObject("Faulty").AddComponent<Thrower>();
        Assert.True(host.RunUntil(() => player.Done, 10));
        Assert.True(player.failed);
        Assert.Matches(@"^Replay diverged at step \d+: the game logged an error \(1 faults, see the log\)$", player.result);
    }

    /// <summary>
    /// The hash for Level_01 covers its own file and the shared damage table, but not another level
    /// or a showcase scene, so editing those leaves its recordings usable.
    /// </summary>
    [Theory]
    [InlineData("levels/Level_02.json", false)]
    [InlineData("showcase/Test_Bosses.json", false)]
    [InlineData("levels/Level_01.json", true)]
    [InlineData("damage_table.json", true)]
    public void Only_the_content_a_level_plays_by_changes_its_recordings_content_hash(string file, bool counts)
    {
        using var copy = new ContentCopy();
        string before = ContentHash.Of(copy.dir, "Level_01");
        // A trailing line break leaves the JSON values as they are, so a changed hash shows that
        // it follows the file's text and not its parsed meaning.
        File.AppendAllText(System.IO.Path.Combine(copy.dir, file), "\n");
        Assert.Equal(counts, ContentHash.Of(copy.dir, "Level_01") != before);
    }
}
