/*
 * Checks story dialogues over a level: page turning, the guard against early clicks, the freeze of
 * game time, keys and hints, and the dialogues at a level's start and end. Most tests open the
 * small level with Level, chain texts with Pages, show them and then run the host for a moment
 * before any input. The tests of campaign dialogues load the real levels instead, because those
 * texts belong to the level. A log sink and an audio recorder, fresh for each test, collect what
 * the popup logs and plays.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests.UI;

public sealed class DialogueTests : IDisposable
{
    private readonly MemoryLogSink log = new();
    private readonly Scrapfront.Game.Tests.RecordingAudioBackend audio = new();

    public DialogueTests()
    {
        // The sink list is shared by the whole process, so Dispose has to take this one out again
        // or later tests would keep writing to it.
        Log.AddSink(log);
    }

    public void Dispose()
    {
        Log.RemoveSink(log);
    }

    /// <summary>The small level with its interface, its sounds recorded.</summary>
    private LevelUiFixture Level()
    {
        var f = new LevelUiFixture();
        Audio.Backend = audio;
        return f;
    }

    /// <summary>
    /// Links the texts into a chain through nextItem and returns its head: "一", "二" gives a page 一
    /// whose nextItem is 二. Pass at least one text, because with none the result is null in spite
    /// of the return type.
    /// </summary>
    private static UIDialoguePopupItem Pages(params string[] texts)
    {
        UIDialoguePopupItem? first = null, last = null;
        foreach (var t in texts)
        {
            var item = new UIDialoguePopupItem { portrait = DialoguePortraits.Engineer, dialogue = t };
            if (last == null) first = item; else last.nextItem = item;
            last = item;
        }
        return first!;
    }

    /// <summary>
    /// Clicks a fixed screen point, as the dialogue needs no particular button, then runs two
    /// frames so the scripted click is handled before the caller asserts.
    /// </summary>
    private static void ClickAnywhere(LevelUiFixture f)
    {
        f.input.Click(f.input.NextFrame, new System.Numerics.Vector2(960, 300));
        f.input.Frames(2);
    }

    /// <summary>
    /// Counts the press sounds so far; an accepted click plays one, so this tells accepted clicks
    /// from ignored ones.
    /// </summary>
    private int Presses() => audio.clips.Count(c => c == "buttonPress");

    [Fact]
    public void AThreePageDialogueTakesThreeClicksEachAfterItsGuardAndFreezesTheGameMeanwhile()
    {
        var f = Level();
        AudioManagerUI.Ensure();
        // Fast-forward is on before the dialogue opens, so the time scale of 1 at the end shows
        // that closing resets the speed instead of restoring the faster one.
        GameControl.ToggleFF();
        UIDialoguePopup.Show(Pages("一", "二", "三"), UIDialoguePopup.delay);
        var popup = UIDialoguePopup.instance!;
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal("工程师 阿铜", popup.lbSpeaker.text);

        ClickAnywhere(f); // within 0.1 s of the page: ignored
        Assert.Equal("一", popup.lbDialogue.text);
        var seen = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            // Just past the 0.1 s guard, which starts again with each page. Time scale is 0 here,
            // so the guard has to run on unscaled time.
            f.host.RunSeconds(0.12f);
            ClickAnywhere(f);
            seen.Add(UIDialoguePopup.IsShowing() ? popup.lbDialogue.text : "closed");
        }
        Assert.Equal(new[] { "二", "三", "closed" }, seen);
        // Four clicks were made but three sounds are heard: the one inside the guard was silent.
        Assert.Equal(3, Presses());
        Assert.Equal(1f, Time.timeScale); // fast-forward ended by closing
        Assert.Equal(_InputState.Default, UIControl.GetState()); // the clicks never reached the level
    }

    [Fact]
    public void SpaceTurnsThePageAndEscapeSkipsTheRest()
    {
        var f = Level();
        UIDialoguePopup.Show(Pages("一", "二", "三"), UIDialoguePopup.delay);
        f.host.RunSeconds(0.12f);
        f.Tap(Key.Space);
        Assert.Equal("二", UIDialoguePopup.instance!.lbDialogue.text);
        f.Tap(Key.Escape);
        Assert.False(UIDialoguePopup.IsShowing());
        Assert.False(UIPauseMenu.IsShowing()); // the Escape went to the dialogue, not to the pause
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void ADialogueShownOverThePausedGameLeavesItPaused()
    {
        var f = Level();
        UIHUD.instance!.OnSpawnButton();
        f.Tap(Key.Escape);
        Assert.True(UIPauseMenu.IsShowing());
        UIDialoguePopup.Show(Pages("一"), UIDialoguePopup.delay);
        f.host.RunSeconds(0.12f);
        f.Tap(Key.Enter);
        Assert.False(UIDialoguePopup.IsShowing());
        // Closing normally sets the time scale back to 1; with the pause menu still open it has to
        // stay at 0.
        Assert.Equal(0f, Time.timeScale);
        Assert.True(UIPauseMenu.IsShowing());
        f.Tap(Key.Escape); // now back reaches the pause menu
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void APageNamingAnUnknownPortraitShowsThePlainFrameAndIsLoggedOnce()
    {
        var f = Level();
        var pages = Pages("一", "二");
        // Both pages carry the same unknown name, so turning to the second looks it up again and
        // would show a repeated log line.
        pages.portrait = pages.nextItem!.portrait = "icon/portrait_nobody";
        UIDialoguePopup.Show(pages, UIDialoguePopup.delay);
        Assert.Equal(DialoguePortraits.None, UIDialoguePopup.instance!.imgPortrait.sprite);
        Assert.Equal("", UIDialoguePopup.instance.lbSpeaker.text);
        f.host.RunSeconds(0.12f);
        f.Tap(Key.Space);
        Assert.Single(log.lines, l => l.message.Contains("portrait_nobody"));
    }

    /// <summary>
    /// finalStars is what the last level had before this win, and difficulty counts from 0, so a
    /// win is worth difficulty + 1 stars.
    /// </summary>
    [Theory]
    [InlineData(2, 2, true)]  // the win on 地狱 brings the final level its third star: the set is complete
    [InlineData(2, 1, false)] // a win on 困难 leaves it at two
    [InlineData(3, 0, true)]  // every star was already won
    public void TheFinalLevelEndsWithTheAllStarsDialogueOnceEveryLevelHasThreeStars(int finalStars, int difficulty, bool allStars)
    {
        var host = new HeadlessHost(frameTime: 1f / 60f);
        LevelWorld.Register(host);
        // Every other level is already full, which leaves the last one alone to decide between the
        // two dialogues.
        var stars = Enumerable.Repeat(SaveLoad.MaxStars, CampaignMap.LevelCount).ToArray();
        stars[^1] = finalStars;
        SaveLoad.SaveLevelProgress(stars);
        GameControl.SetDifficulty(difficulty);
        LevelWorld.Open(host, "Level_12");
        Assert.True(GameControl.IsFinalLevel());

        SpawnManager.Spawn();
        // Wins the level without a fight: the waves are started and then declared cleared.
        SpawnManager.AllClear();
        host.RunSeconds(1.2f);
        Assert.True(UIDialoguePopup.IsShowing());
        var expected = allStars ? GameControl.GetLevelEndDialogueAllStar() : GameControl.GetLevelEndDialogue();
        Assert.NotNull(expected);
        Assert.Same(expected, UIDialoguePopup.instance!.currentItem);
        Assert.True(GameControl.HasPlayerWon());
        // The better of the old and new result is kept: 2 stars and a win on difficulty 1 give
        // max(2, 2) = 2, while 3 stars and a win on difficulty 0 stay at 3.
        Assert.Equal(Math.Max(finalStars, difficulty + 1), SaveLoad.LoadLevelProgress()[^1]);
    }

    [Fact]
    public void TheGameOverScreenWaitsForTheLevelEndDialogue()
    {
        var f = Level();
        f.gc.levelEndDialogue = Pages("守住了！");
        UIHUD.instance!.OnSpawnButton();
        SpawnManager.AllClear();
        f.host.RunSeconds(1.2f);
        Assert.True(UIDialoguePopup.IsShowing());
        Assert.True(GameControl.HasPlayerWon());
        // Far longer than the dialogue took to appear, so the screen is shown to wait for the
        // click and not for a timer.
        f.host.RunSeconds(3f);
        Assert.False(UIGameOverScreen.instance!.IsOpen);
        ClickAnywhere(f);
        Assert.True(f.host.RunUntil(() => UIGameOverScreen.instance.IsOpen, 300));

        // Once the total has counted up, the shop button leads to the map, which opens on the module shop.
        Assert.True(f.host.RunUntil(() => UIGameOverScreen.instance.buttonShop.rootObj.activeSelf, 300));
        f.host.World.Scenes.Register(GameBoot.MainMenuScene, () => new GameObject("Menu"));
        f.ClickUI(UIGameOverScreen.instance.buttonShop.rootObj);
        Assert.True(UILevelSelect.goStraightToModuleShop);
        Assert.True(f.host.RunUntil(() => Scenes.ActiveSceneName == GameBoot.MainMenuScene, 120));
    }

    [Fact]
    public void Level01OpensWithItsStartingDialogueHalfASecondAfterItShowsAndRecordsIt()
    {
        var host = new HeadlessHost(frameTime: 1f / 60f);
        {
            LevelWorld.Register(host);
            host.World.Scenes.LoadNow("Level_01");
            // The checks at 0.4 s and 0.6 s bracket the half-second delay.
            host.RunSeconds(0.4f);
            Assert.False(UIDialoguePopup.IsShowing());
            host.RunSeconds(0.2f);
            Assert.True(UIDialoguePopup.IsShowing());
            Assert.Equal(0f, Time.timeScale);
            // The level's own name is the key under which the showing is recorded.
            Assert.Equal(1, Store.GetInt("Level_01"));
            Assert.Equal(GameControl.GetStartingDialogue()!.dialogue, UIDialoguePopup.instance!.lbDialogue.text);
        }

    }

    [Fact]
    public void ThePauseMenuOpensTheSettingsAndEscapeThereReturnsToThePauseMenu()
    {
        var f = Level();
        UIHUD.instance!.OnSpawnButton();
        f.Tap(Key.Escape);
        f.ClickUI(UIPauseMenu.instance!.buttonOption.rootObj);
        Assert.IsType<UISetting>(ScreenStack.Current.Top);
        f.Tap(Key.Escape);
        Assert.IsType<UIPauseMenu>(ScreenStack.Current.Top);
        Assert.True(GameControl.IsGamePaused());
    }

    [Fact]
    public void ThePageAndSkipKeysAreTheBoundOnesAndTheHintNamesThem()
    {
        var f = Level();
        var popup = UIDialoguePopup.instance!;
        // TryBind answers with the action that holds the key: the same action when the binding is
        // taken, another one when it clashes.
        Assert.Equal(KeyBindings.DialogueNext, KeyBindings.TryBind(KeyBindings.DialogueNext, Key.N));
        UIDialoguePopup.Show(Pages("一", "二", "三"), UIDialoguePopup.delay);
        f.host.RunSeconds(0.2f);
        Assert.Equal("点击或按 N 继续  ·  Tab / Esc 跳过", popup.lbHint.text);
        f.Tap(Key.Space);
        Assert.Equal("一", popup.lbDialogue.text);                     // Space no longer turns the page
        f.Tap(Key.N);
        Assert.Equal("二", popup.lbDialogue.text);
        f.Tap(Key.Tab);
        Assert.False(UIDialoguePopup.IsShowing());

        // One pad press is enough to switch the hints to the pad. The new dialogue has a single
        // page, so its hint speaks of closing.
        f.input.PadTap(f.input.NextFrame, PadButtons.DPadLeft);         // the pad taken up: the hint names its buttons
        UIDialoguePopup.Show(Pages("一"), UIDialoguePopup.delay);
        f.input.Frames(2);
        Assert.Equal(UIDialoguePopup.PadHintClose, popup.lbHint.text);
    }

    /// <summary>
    /// The answer column is what TryBind returns. N is refused for skipping because the next-page
    /// action holds it, while F and U are accepted although the level uses them, so the action
    /// itself comes back.
    /// </summary>
    [Theory]
    [InlineData(KeyBindings.DialogueSkip, (int)Key.N, KeyBindings.DialogueNext)]  // the page key of the same dialogue
    [InlineData(KeyBindings.DialogueNext, (int)Key.F, KeyBindings.DialogueNext)]  // a level's key: a dialogue freezes the level
    [InlineData(KeyBindings.DialogueSkip, (int)Key.U, KeyBindings.DialogueSkip)]  // the level's upgrade key
    public void DialogueKeysClashOnlyWithEachOther(int action, int key, int answer)
    {
        using var f = new MenuFixture();
        // Puts N on the next-page action first; the first row needs that clash.
        KeyBindings.TryBind(KeyBindings.DialogueNext, Key.N);
        Assert.Equal(answer, KeyBindings.TryBind(action, (Key)key));
    }
}

