/*
 * Plays whole levels headless with the recorder installed, then plays the kept files back through
 * PlayerReplay and compares the outcome and the player's state. Player builds the world and points
 * the recorder at a temporary folder, PlayToTheEnd runs a level to game over, and ReplayArchive
 * gives the paths of the last run and the best win. A replay is started from the main menu scene
 * and stepped frame by frame until ReplayPlayer.Current is done. Other tests write or keep small
 * replay files directly, to check refusals and the folder's size cap.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

/// <summary>Every level recorded as the player plays it, kept in the replay folder, and played back for the player.</summary>
public sealed class PlayerReplayTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the Guid gives each case a folder of its
    /// own and no run finds another's recordings.
    /// </summary>
    private readonly string folder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "scrapfront-replays-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    /// <summary>A player's world: content, the level scenes, a menu stand-in, the walkthrough off, recording kept in the folder.</summary>
    private HeadlessHost Player(int seed)
    {
        var host = HeadlessHost.WithFixedFrames(seed);
        host.World.MakeCurrent();
        LevelWorld.Register(host);
        ReplayRecorder.InstallKeeping(folder, GameContent.Root);
        return host;
    }

    private static void PlayToTheEnd(HeadlessHost host)
    {
        // The level loads over several frames, so the loop below must not ask for game over before
        // GameControl exists.
        Assert.True(host.RunUntil(() => GameControl.instance != null, 600));
        // The frame cap stops a level that never ends; the assertion after it turns that into a
        // failure.
        for (int frame = 0; frame < 100_000 && !GameControl.IsGameOver(); frame++) host.Frame();
        Assert.True(GameControl.IsGameOver());
        host.Frames(3);
    }

    [Fact]
    public void A_played_level_is_kept_and_replays_to_its_outcome_with_its_modules_and_touches_nothing_of_the_players()
    {
        using var host = Player(21);
        CommandModule.SetScrap(100_000);
        Assert.Equal("", CommandModule.GetTowerModList()[3].Unlock()); // an arrow module, equipped
        GameControl.SetDifficulty(1);
        Rand.Range(0, 100); // the menus draw from the random source: the level has a seed of its own
        SceneLoader.Ensure();
        SceneLoader.Load("Level_02"); // from the map behind the loading cover, as the replay will be
        host.Frame();
        var autoplay = Autoplay.Install();
        PlayToTheEnd(host);
        bool won = GameControl.HasPlayerWon();
        int life = GameControl.GetLife();

        string last = ReplayArchive.LastPath(folder, "Level_02");
        // Read returns null for text it cannot use and puts the reason in error, which becomes the
        // assertion's message.
        var kept = ReplayFile.Read(File.ReadAllText(last), out string error);
        Assert.True(kept != null, error);
        Assert.Equal(1, kept!.difficulty);
        Assert.NotEqual("", kept.modules);
        // Compares with won instead of expecting a win: a best file must exist after a victory and
        // must not exist after a loss.
        Assert.Equal(won, File.Exists(ReplayArchive.BestPath(folder, "Level_02", 1)));
        // Noted before the replay, so that an unchanged write time at the end proves the kept file
        // was not written again.
        var keptAt = File.GetLastWriteTimeUtc(last);

        // The player changes their modules and difficulty, then watches the run again from the map.
        GameObject.Destroy(autoplay.gameObject);
        // The extra module and difficulty 0 differ from what was recorded, so a replay that used
        // the player's current state instead of the file's would show.
        Assert.Equal("", CommandModule.GetTowerModList()[1].Unlock());
        GameControl.SetDifficulty(0);
        int scrap = CommandModule.GetScrap();
        // The replay runs with a scrap count of 0 while the player has some; holding this
        // reference lets the end of the test check that the very same store is current again.
        var store = Store.Current;
        host.World.Scenes.LoadNow(GameBoot.MainMenuScene);
        host.Frames(2);
        Assert.True(PlayerReplay.Start(last));
        Assert.Equal(1, GameControl.GetDifficulty());
        // A missing ReplayPlayer also ends the loop, so a replay that went away fails just below
        // instead of spinning through 100,000 frames.
        for (int frame = 0; frame < 100_000 && !(ReplayPlayer.Current?.Done ?? true); frame++) host.Frame();
        var player = ReplayPlayer.Current!;
        Assert.True(player.Done);
        Assert.False(player.failed, player.result + "\n" + string.Join("\n", File.ReadAllLines(last).Where(l => !l.StartsWith("h ")).Take(40)));
        Assert.Equal(won, GameControl.HasPlayerWon());
        Assert.Equal(life, GameControl.GetLife());
        Assert.Equal(0, CommandModule.GetScrap()); // the recording's modules, with no bank of their own

        // Leaving for the main menu is what ends the replay; the player's store and difficulty are
        // checked only after that.
        SceneLoader.Load(GameBoot.MainMenuScene);
        host.Frames(2);
        Assert.False(PlayerReplay.Active);
        Assert.Same(store, Store.Current);
        Assert.Equal(scrap, CommandModule.GetScrap()); // the replay banked nothing
        Assert.Equal(0, GameControl.GetDifficulty());
        Assert.True(CommandModule.GetTowerModList()[1].IsUnlocked());
        Assert.Equal(keptAt, File.GetLastWriteTimeUtc(last)); // and was not recorded over the kept run
    }

    [Fact]
    public void A_run_played_with_the_walkthrough_is_kept_and_replays_it_without_its_pages_to_the_same_hashes()
    {
        using var host = Player(4);
        Store.SetInt(SaveLoad.KeyTutorial, 1);
        SceneLoader.Ensure();
        SceneLoader.Load("Level_01");
        host.Frame();
        var autoplay = Autoplay.Install(); // it closes each page as it opens, as a player would
        PlayToTheEnd(host);
        // Without this check, a run in which the walkthrough never started could pass for a
        // recording of one.
        Assert.True(WalkthroughState.WalkthroughRan());
        bool won = GameControl.HasPlayerWon();
        int life = GameControl.GetLife();
        string last = ReplayArchive.LastPath(folder, "Level_01");
        var kept = ReplayFile.Read(File.ReadAllText(last), out string error);
        Assert.True(kept != null, error);
        Assert.True(kept!.walkthrough);
        Assert.Contains(kept.actions, a => a.op == ReplayOp.Page);

        GameObject.Destroy(autoplay.gameObject);
        host.World.Scenes.LoadNow(GameBoot.MainMenuScene);
        host.Frames(2);
        Assert.True(PlayerReplay.Start(last));
        // Gathered over all frames, since a page that opened and closed during the replay would be
        // gone by the end.
        bool pageShown = false, ran = false;
        for (int frame = 0; frame < 100_000 && !(ReplayPlayer.Current?.Done ?? true); frame++)
        {
            host.Frame();
            pageShown |= UITutPopUp.showing;
            // GameControl does not exist until the level has loaded, hence the null test before
            // the walkthrough is asked about.
            ran |= GameControl.instance != null && WalkthroughState.WalkthroughRan();
        }
        var player = ReplayPlayer.Current!;
        Assert.False(player.failed, player.result + "\n" + string.Join("\n", File.ReadAllLines(last).Where(l => !l.StartsWith("h ")).Take(40)));
        Assert.True(ran);
        Assert.False(pageShown);
        Assert.Equal(won, GameControl.HasPlayerWon());
        Assert.Equal(life, GameControl.GetLife());

        // Without the walkthrough the same operations do not play out the same: the free gold mine and the locks count.
        kept.walkthrough = false;
        // Only the walkthrough flag differs in what is written here; actions and hashes are those
        // of the good recording.
        string without = System.IO.Path.Combine(folder, "without.replay");
        File.WriteAllText(without, kept.Write());
        SceneLoader.Load(GameBoot.MainMenuScene);
        host.Frames(2);
        Assert.True(PlayerReplay.Start(without));
        for (int frame = 0; frame < 100_000 && !(ReplayPlayer.Current?.Done ?? true); frame++) host.Frame();
        Assert.True(ReplayPlayer.Current!.failed);
    }

    /// <summary>
    /// Each case edits one piece of a well-formed file. Putting 0123 in front of the content hash
    /// makes it another content's, which is OtherVersion; a misspelt end line, or a word where
    /// hash-every needs a number, makes the file Damaged.
    /// </summary>
    [Theory]
    [InlineData("content ", "content 0123", PlayerReplay.OtherVersion)]
    [InlineData("version ", "version 0.0.0-other ", PlayerReplay.OtherVersion)]
    [InlineData("\nend ", "\nen ", PlayerReplay.Damaged)]
    [InlineData("hash-every 60", "hash-every sixty", PlayerReplay.Damaged)]
    public void A_recording_of_other_content_or_a_damaged_one_is_refused_with_a_notice(string find, string replace, string notice)
    {
        using var host = Player(3);
        host.World.Scenes.LoadNow("Level_01");
        host.Frames(2);
        // Carries the real content hash of Level_01, so the refusal comes from the edit and not
        // from a mismatch already there.
        var file = new ReplayFile { level = "Level_01", contentHash = ContentHash.Of(GameContent.Root, "Level_01"), endStep = 10 };
        string path = System.IO.Path.Combine(folder, "x.replay");
        Directory.CreateDirectory(folder);
        File.WriteAllText(path, file.Write().Replace(find, replace));
        Assert.Equal(notice, PlayerReplay.Check(path, out var refused));
        Assert.Null(refused);
        Assert.False(PlayerReplay.Start(path));
        Assert.False(PlayerReplay.Active);
        File.Delete(path);
        Assert.Equal(PlayerReplay.Damaged, PlayerReplay.Check(path, out _)); // a file that went away
    }

    [Fact]
    public void The_best_win_is_the_quickest_and_the_folder_stays_under_its_cap_removing_the_oldest_first()
    {
        // Difficulty is fixed at 2, so all wins on one level compete for the same best file;
        // endStep is the length by which they are compared.
        ReplayFile Run(string level, long end, bool won) => new() { level = level, difficulty = 2, endStep = end, won = won, contentHash = "c" };
        ReplayArchive.Keep(folder, Run("Level_01", 500, true));
        ReplayArchive.Keep(folder, Run("Level_01", 900, true)); // slower: the best stays
        ReplayArchive.Keep(folder, Run("Level_01", 300, false)); // a loss is only the last run
        Assert.Equal(500, ReplayFile.Read(File.ReadAllText(ReplayArchive.BestPath(folder, "Level_01", 2)), out _)!.endStep);
        Assert.Equal(300, ReplayFile.Read(File.ReadAllText(ReplayArchive.LastPath(folder, "Level_01")), out _)!.endStep);
        // 400 steps beat the 500 kept so far, so this win replaces the best as well as the last
        // run.
        ReplayArchive.Keep(folder, Run("Level_01", 400, true));
        Assert.Equal(400, ReplayFile.Read(File.ReadAllText(ReplayArchive.BestPath(folder, "Level_01", 2)), out _)!.endStep);

        // Files written moments apart have nearly equal times, so the ages are set by hand: the
        // last run two days old, the best win one day old.
        File.SetLastWriteTimeUtc(ReplayArchive.LastPath(folder, "Level_01"), DateTime.UtcNow.AddDays(-2));
        File.SetLastWriteTimeUtc(ReplayArchive.BestPath(folder, "Level_01", 2), DateTime.UtcNow.AddDays(-1));
        long one = new FileInfo(ReplayArchive.LastPath(folder, "Level_01")).Length;
        // The cap has room for two files of this size and not for three; the 8 spare bytes absorb
        // small differences in length. Keeping Level_03 therefore pushes out exactly one file, the
        // oldest.
        ReplayArchive.Keep(folder, Run("Level_03", 200, false), maxBytes: 2 * one + 8);
        Assert.False(File.Exists(ReplayArchive.LastPath(folder, "Level_01"))); // the oldest went
        Assert.True(File.Exists(ReplayArchive.BestPath(folder, "Level_01", 2)));
        Assert.True(File.Exists(ReplayArchive.LastPath(folder, "Level_03"))); // the one just kept stays
        Assert.True(Directory.GetFiles(folder).Sum(f => new FileInfo(f).Length) <= 2 * one + 8);
        // No recording fits in one byte, yet the run just kept must survive: the cap removes the
        // others, best wins included, and then gives way.
        ReplayArchive.Keep(folder, Run("Level_04", 200, false), maxBytes: 1);
        Assert.Equal(new[] { ReplayArchive.LastPath(folder, "Level_04") }, Directory.GetFiles(folder));
    }
}
