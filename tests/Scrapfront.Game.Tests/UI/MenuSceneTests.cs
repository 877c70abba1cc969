/*
 * Drives the title, map, settings, pop-up and notice screens without a window, through simulated
 * keys, clicks and elapsed time, and then checks the top screen, the widgets and the stored
 * values. Most tests build a MenuFixture, seed its store through the callback where needed, and
 * walk with ToTitle or ToMap to the screen under test. SkipDialogue clears the introduction page
 * before the map is clicked. The tests of language, saves and content errors build a HeadlessHost
 * themselves; where they bring their own store, they assign Store.Current before GameBoot.Init.
 * Screens are reached through static instance references, so a screen must exist before a test
 * reads its widgets.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests.UI;

public sealed class MenuSceneTests
{
    /// <summary>
    /// The key and the click come one second in and must be dropped, not kept for later: two more
    /// seconds pass and the title is still on top. The Enter that follows is accepted, so the deaf
    /// time has to end within those three seconds.
    /// </summary>
    [Fact]
    public void TheTitleIsDeafForItsFirstSecondsThenAnyKeyOpensItOnTheTitleMenuAndPlayOpensTheMap()
    {
        using var f = new MenuFixture();
        Assert.IsType<UIOpeningScreen>(f.Top);
        f.host.RunSeconds(1.0f);
        f.Tap(Key.Space);
        f.Click(UIOpeningScreen.instance!.gameObject);
        f.host.RunSeconds(2f);
        Assert.True(UIOpeningScreen.IsActive()); // the early key and click did nothing
        Assert.IsType<UIOpeningScreen>(f.Top);

        // Leaving takes UIOpeningScreen.CloseDelay. Until then both screens are live: the main
        // menu is already on top of the stack while IsActive still reports the title.
        f.Tap(Key.Enter);
        Assert.IsType<UIMainMenu>(f.Top);
        Assert.True(UIOpeningScreen.IsActive()); // still leaving
        f.host.RunSeconds(UIOpeningScreen.CloseDelay);
        Assert.False(UIOpeningScreen.IsActive());
        Assert.Equal(GameVersion.Label, UIMainMenu.instance!.labelVersion.text);

        f.Click(UIMainMenu.instance.buttonPlay);
        Assert.IsType<UILevelSelect>(f.Top);
    }

    /// <summary>
    /// With no stars stored the progress is 0 and, of the twelve spots, index 0 alone takes clicks.
    /// The star check looks at star1, which is the first one lit for any result above zero.
    /// </summary>
    [Fact]
    public void AFreshCampaignOpensOnlyTheFirstLevelWithoutStarsAndComingBackSkipsTheTitle()
    {
        using var f = new MenuFixture();
        f.ToMap();
        var map = UILevelSelect.instance!;
        Assert.Equal(0, CampaignProgress.GetLevelProgress());
        Assert.Equal(12, map.lvlButtonList.Count);
        Assert.True(map.lvlButtonList[0].IsInteractable());
        Assert.All(map.lvlButtonList.Skip(1), b => Assert.False(b.IsInteractable()));
        Assert.All(map.lvlButtonList, b => Assert.False(b.star1!.activeSelf));
        // The locked overlay is checked apart from IsInteractable, because a spot that refuses
        // clicks must also look locked.
        Assert.True(map.lvlButtonList[1].disabledObj!.activeSelf);

        // A second load of the menu scene in the same session lands on the map. The null instance
        // rules out a title screen left underneath it.
        f.host.World.Scenes.LoadNow(GameBoot.MainMenuScene);
        f.host.Frame();
        Assert.IsType<UILevelSelect>(f.Top);
        Assert.Null(UIOpeningScreen.instance);
    }

    /// <summary>
    /// In each row, stored holds the stars per level, open is how many levels the stars unlock, and
    /// shown is the stars expected on the map. With stars 0, 2, 0 the furthest star is at index 1,
    /// so open is 3 and indices 0, 1 and 2 unlock, although the first level has no star.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 0, 0 }, 2, new[] { 1, 0, 0 })]
    [InlineData(new[] { 0, 2, 0 }, 3, new[] { 0, 2, 0 })]
    public void StarsOpenTheLevelsUpToTheOneAfterTheFurthestStar(int[] stored, int open, int[] shown)
    {
        using var f = new MenuFixture(s => SaveLoad.SaveLevelProgress(stored));
        f.ToMap();
        var items = UILevelSelect.instance!.lvlButtonList;
        // Levels past Level_01 have no level file yet: their spots stay locked whatever the stars say.
        for (int i = 0; i < 12; i++)
        {
            // Two conditions must both hold for a spot to take clicks. For open = 2, index 1 is
            // below the limit but is expected to be clickable only if its scene exists.
            bool hasScene = f.host.World.Scenes.Exists(CampaignMap.sceneNames[i]);
            Assert.Equal(i < open && hasScene, items[i].IsInteractable());
        }
        // The star objects add up: a result of 2 lights star1 and star2 and leaves star3 dark.
        for (int i = 0; i < shown.Length; i++)
        {
            Assert.Equal(shown[i] > 0, items[i].star1!.activeSelf);
            Assert.Equal(shown[i] > 1, items[i].star2!.activeSelf);
            Assert.Equal(shown[i] > 2, items[i].star3!.activeSelf);
        }
        // In both rows the stars reach Level_02, so a missing level file has to be reported in the
        // log. The check is conditional so that the test still holds once that level exists.
        if (!f.host.World.Scenes.Exists("Level_02")) Assert.Contains(f.log.lines, l => l.message.Contains("(Level_02) has no level file"));
    }

    /// <summary>
    /// Clicking a spot opens a pop-up and loads nothing yet; the load starts from the confirm
    /// button. The pop-up is opened three times, to be closed by cancel, closed by a right click,
    /// and confirmed.
    /// </summary>
    [Fact]
    public void ALevelIsChosenInItsPopUpCancelKeepsTheChoiceAndConfirmLoadsIt()
    {
        using var f = new MenuFixture();
        f.ToMap();
        f.SkipDialogue();
        var map = UILevelSelect.instance!;
        f.Click(map.lvlButtonList[0]);
        Assert.True(map.popupObj.activeSelf);
        Assert.Equal("小镇", map.popupText.text);
        Assert.Equal("map/preview_1", map.popupPreview.sprite);
        // Cancel hides the pop-up but leaves currentLevelIdx on the level just clicked, here 0.
        f.Click(map.popupButtonCancel);
        Assert.False(map.popupObj.activeSelf);
        Assert.Equal(0, UILevelSelect.currentLevelIdx);

        f.Click(map.lvlButtonList[0]);
        f.RightClick(); // a right click closes the pop-up and nothing else
        Assert.False(map.popupObj.activeSelf);
        Assert.False(UIQuitPrompt.IsShowing());

        f.Click(map.lvlButtonList[0]);
        f.Click(map.popupButtonConfirm);
        // The scene need not be active as soon as the click returns, so the host keeps running
        // until the name changes, with 120 as the limit.
        Assert.True(f.host.RunUntil(() => Scenes.ActiveSceneName == "Level_01", 120));
    }

    /// <summary>
    /// The stored value starts at 1, so three clicks go 1 to 2, 2 to 0 and 0 to 1. That covers each
    /// difficulty and the wrap from the last back to the first.
    /// </summary>
    [Fact]
    public void TheDifficultyButtonCyclesEasyHardHellAndSavesEachChoice()
    {
        using var f = new MenuFixture(s => s.SetInt(SaveLoad.KeyDifficulty, 1));
        f.ToMap();
        f.SkipDialogue();
        var button = UILevelSelect.instance!.buttonDifficulty;
        Assert.Equal(1, GameControl.GetDifficulty()); // read back from the store when the map starts
        Assert.Equal("难度：困难", button.label!.text);
        // Label and stored value are captured as a pair after each click, so a label that changes
        // without a save, or a save without a new label, fails the comparison.
        var seen = new List<(string, int)>();
        for (int i = 0; i < 3; i++)
        {
            f.Click(button);
            seen.Add((button.label.text, f.store.GetInt(SaveLoad.KeyDifficulty)));
        }
        Assert.Equal(new[] { ("难度：地狱", 2), ("难度：简单", 0), ("难度：困难", 1) }, seen);
        // Index 3 is one past the last difficulty and must give a placeholder label, not an
        // exception.
        Assert.Equal("???", UILevelSelect.DifficultyLabel(3));
    }

    /// <summary>
    /// Escape both opens and dismisses the question, so the test has to tell one long press from
    /// two presses. Quitting is observed through World.quitRequested, which the host records
    /// without ending the test.
    /// </summary>
    [Fact]
    public void EscapeOnTheMapAsksToQuitAndOnlyEnterOrTheQuitButtonQuits()
    {
        using var f = new MenuFixture();
        f.ToMap();
        f.SkipDialogue();
        f.RightClick(); // a right click on the map does not ask
        Assert.False(UIQuitPrompt.IsShowing());

        // The key goes down here and comes up after the checks. If a held key counted as a new
        // press on each frame, the question would flicker open and shut during these thirty
        // frames.
        f.input.KeyDown(f.input.NextFrame, Key.Escape);
        f.input.Frames(30); // held down: asks once, never quits
        Assert.True(UIQuitPrompt.IsShowing());
        // The question is found by object names, UIQuitPrompt, then Box, then Text, so renaming
        // one of them breaks this lookup.
        Assert.Equal(UIQuitPrompt.Question, f.host.World.Find("UIQuitPrompt")!.transform.Find("Box")!.Find("Text")!.GetComponent<Text>()!.text);
        Assert.False(f.host.World.quitRequested);
        f.input.KeyUp(f.input.NextFrame, Key.Escape);
        f.input.Frames(1);

        f.Tap(Key.Escape);
        Assert.False(UIQuitPrompt.IsShowing());
        Assert.IsType<UILevelSelect>(f.Top);

        // The question was dismissed above, so it has to be opened again before Enter has
        // something to confirm.
        f.Tap(Key.Escape);
        f.Tap(Key.Enter);
        Assert.True(f.host.World.quitRequested);
    }

    /// <summary>
    /// Follows a stored volume into the slider and the bus, then a changed slider out to the buses
    /// and the store, and last the way back to the map.
    /// </summary>
    [Fact]
    public void SettingsFromTheMapApplyTheVolumesAndEscapeReturnsToTheMap()
    {
        var audio = new Scrapfront.Game.Tests.RecordingAudioBackend();
        {
            using var f = new MenuFixture(s => s.SetFloat(SaveLoad.KeyMusicVolume, 0.4f), audio: audio);
            f.ToMap();
            f.SkipDialogue();
            f.Click(UILevelSelect.instance!.buttonExtra);
            // The screen gets 0.3 seconds to open before its sliders are measured and dragged.
            f.host.RunSeconds(0.3f);
            var settings = UISetting.instance!;
            Assert.IsType<UISetting>(f.Top);
            Assert.Equal(0.4f, settings.sliderMusic.value, 3);
            Assert.Equal(0.4f, Audio.GetBusVolume(Audio.MusicBus), 3);

            // Drag the effects slider to its left end and let go: every effect is silent at once, and a click plays.
            var r = settings.sliderSfx.GetComponent<RectTransform>()!.rect;
            // Counts the clips played so far, so that Skip(played) below looks at nothing but
            // sounds made from the drag onwards.
            int played = audio.clips.Count;
            // Press, move and release are queued on separate frames, so that the slider sees a
            // drag and not one click at its centre.
            f.input.MoveTo(f.input.NextFrame, r.center).Press(f.input.NextFrame);
            f.input.Frames(1);
            // The pointer goes 40 units past the left edge, so the value must stop at 0 when the
            // drag overshoots.
            f.input.MoveTo(f.input.NextFrame, new System.Numerics.Vector2(r.x - 40f, r.center.Y));
            f.input.Frames(2);
            f.input.Release(f.input.NextFrame);
            f.input.Frames(2);
            // One slider feeds the effects bus, the listener volume, the interface volume and the
            // store, and each must read 0. The fallback of 1 given to GetFloat would show up if
            // the key had never been written.
            Assert.Equal(0f, settings.sliderSfx.value);
            Assert.Equal(0f, Audio.GetBusVolume(Audio.SFXBus));
            Assert.Equal(0f, Audio.listenerVolume);
            Assert.Equal(0f, AudioManagerUI.GetVolumeUI());
            Assert.Equal(0f, f.store.GetFloat(SaveLoad.KeySfxVolume, 1f));
            Assert.Contains("buttonPress", audio.clips.Skip(played)); // heard at the interface volume, now 0

            f.Click(settings.buttonTutorial);
            Assert.Equal(UISetting.Off, settings.buttonTutorial.label!.text);
            Assert.Equal(0, f.store.GetInt(SaveLoad.KeyTutorial, 1));

            // After closing, the map's canvas group must block raycasts again; without that the
            // map would be in view but deaf to clicks.
            f.Tap(Key.Escape);
            f.host.RunSeconds(0.3f);
            Assert.IsType<UILevelSelect>(f.Top);
            Assert.False(settings.gameObject.activeSelf);
            Assert.True(UILevelSelect.instance.canvasGroup.blocksRaycasts);
        }
    }

    /// <summary>
    /// Seeds tutorial keys as a player who has seen some steps would have them, then resets them
    /// from the settings. The reset values differ: Tut_Command and Tut_FTower go to 0, while
    /// Tut_Module1 and the creep entry go to -1.
    /// </summary>
    [Fact]
    public void TheTutorialResetShowsEveryTutorialStepAgain()
    {
        using var f = new MenuFixture(s =>
        {
            s.SetInt("Tut_Command", 1); s.SetInt("Tut_FTower", 1); s.SetInt("Tut_Module1", 1);
            // Tut_Creep_Count is the length of a stored list whose entries are Tut_Creep_0 and
            // Tut_Creep_1.
            s.SetInt("Tut_Creep_Count", 2); s.SetInt("Tut_Creep_0", 4); s.SetInt("Tut_Creep_1", 7);
        });
        f.ToMap();
        f.SkipDialogue();
        f.Click(UILevelSelect.instance!.buttonExtra);
        f.Click(UISetting.instance!.buttonTutorialReset);
        Assert.Equal(0, f.store.GetInt("Tut_Command"));
        Assert.Equal(0, f.store.GetInt("Tut_FTower"));
        Assert.Equal(-1, f.store.GetInt("Tut_Module1"));
        // The count stays at 2 while the last entry becomes -1: the list keeps its length and its
        // entries are overwritten, not removed.
        Assert.Equal(2, f.store.GetInt("Tut_Creep_Count"));
        Assert.Equal(-1, f.store.GetInt("Tut_Creep_1"));
        Assert.Equal(UISetting.TutorialResetMessage, UISetting.instance.lbStatus.text);
    }

    /// <summary>
    /// Each button must act on the running interface and on the store with the same click, so both
    /// are read straight after it.
    /// </summary>
    [Fact]
    public void TheInterfaceScaleAndTheLanguageChangeAtOnceAndAreSaved()
    {
        using var f = new MenuFixture();
        f.ToMap();
        f.SkipDialogue();
        f.Click(UILevelSelect.instance!.buttonExtra);
        var settings = UISetting.instance!;
        Assert.Equal("100%", settings.buttonScale.label!.text);
        f.Click(settings.buttonScale);
        // One click moves the scale a single step, from 1.0 to 1.1. The comparison uses three
        // decimals because the value is a float.
        Assert.Equal(1.1f, UIRoot.userScale, 3);
        Assert.Equal(1.1f, f.store.GetFloat(SaveLoad.KeyUIScale), 3);
        Assert.Equal("110%", settings.buttonScale.label.text);
        f.Click(settings.buttonLanguage);
        Assert.Equal("en", TextTable.Current!.language);
        Assert.Equal(1, f.store.GetInt(SaveLoad.KeyLanguage));
        // The settings panel was built before the language changed, so finding the English title
        // in shown proves that text already on screen is translated without reopening it.
        Assert.Equal("Settings", f.host.World.Find("UISetting")!.transform.Find("Frame")!.Find("Panel")!.Find("Title")!.GetComponent<Text>()!.shown);
    }

    /// <summary>
    /// Each of the three buttons is checked by its label and by its stored value.
    /// </summary>
    [Fact]
    public void TheFocusPauseFrameCapAndVSyncButtonsStepThroughTheirValuesAndAreSaved()
    {
        using var f = new MenuFixture();
        f.ToMap();
        f.SkipDialogue();
        f.Click(UILevelSelect.instance!.buttonExtra);
        var settings = UISetting.instance!;
        Assert.Equal((UISetting.On, UISetting.Off, UISetting.On),
            (settings.buttonFocusPause.label!.text, settings.buttonFrameCap.label!.text, settings.buttonVSync.label!.text));
        f.Click(settings.buttonFocusPause);
        f.Click(settings.buttonVSync);
        // The fallback of 1 is the opposite of the expected 0, so a key that was never saved
        // cannot pass as switched off.
        Assert.Equal((0, 0), (f.store.GetInt(SaveLoad.KeyPauseOnFocusLoss, 1), f.store.GetInt(SaveLoad.KeyVSync, 1)));
        Assert.Equal((UISetting.Off, UISetting.Off), (settings.buttonFocusPause.label.text, settings.buttonVSync.label.text));
        // The cap starts at off. Five clicks go through 30, 60, 120 and 144 and wrap back to 0,
        // which is stored as 0 and labelled Off; the fallback of -1 tells a missing key from that
        // 0.
        foreach (int cap in new[] { 30, 60, 120, 144, 0 })
        {
            f.Click(settings.buttonFrameCap);
            Assert.Equal(cap, f.store.GetInt(SaveLoad.KeyFrameCap, -1));
            Assert.Equal(cap == 0 ? UISetting.Off : cap.ToString(), settings.buttonFrameCap.label.text);
        }
    }

    /// <summary>
    /// Three ways back are exercised: Escape leaves the encyclopedia, a right click leaves the
    /// credits, and the Back button leaves UIExtra. Each must go up one level.
    /// </summary>
    [Fact]
    public void TheMoreMenuLeadsToTheEncyclopediaAndTheCreditsAndBackStepsOutOneScreenAtATime()
    {
        using var f = new MenuFixture();
        f.ToTitle();
        f.Click(UIMainMenu.instance!.buttonExtra);
        Assert.IsType<UIExtra>(f.Top);
        f.Click(UIExtra.instance!.buttonEncylopedia);
        var book = UIEncyclopedia.instance!;
        Assert.IsType<UIEncyclopedia>(f.Top);
        // The encyclopedia opens with a tower already selected, so its name and figures are filled
        // in before anything in it is clicked.
        Assert.Equal("箭塔", book.lbName.text);
        Assert.Contains("射程", book.lbFigures.text);
        f.Click(book.buttonCreeps);
        Assert.Equal(EncyclopediaEntries.Unknown, book.lbName.text); // nothing met on a fresh campaign
        f.Tap(Key.Escape);
        Assert.IsType<UIExtra>(f.Top);
        f.Click(UIExtra.instance.buttonCredits);
        var credits = f.host.World.Find("UICredits")!.transform.Find("Panel")!;
        // Each line is matched below against a name, a licence in one pair of parentheses, and
        // optionally a comma with more text. "· SDL 2.32.10 (Zlib)" passes; a line of prose
        // without a licence fails.
        string libraries = credits.Find("Libraries")!.GetComponent<Text>()!.text;
        Assert.Contains("MonoGame", libraries);
        // The list is names and licences only, the same in every language; what comes with what is said in the player's.
        Assert.All(libraries.Split('\n'), line => Assert.Matches(@"^[^()]+ \([^()]+\)(, .+)?$", line));
        Assert.Contains("· SDL 2.32.10 (Zlib)", libraries);   // from THIRD-PARTY-NOTICES.txt
        Assert.Contains("带 · 的随上一项一同提供", credits.Find("Body")!.GetComponent<Text>()!.shown);
        f.RightClick();
        f.Click(UIExtra.instance.buttonBack);
        Assert.IsType<UIMainMenu>(f.Top);
    }

    [Fact]
    public void TheIntroductionShowsOnceAndAfterwardsACampaignWithoutStarsShowsNoPage()
    {
        using var f = new MenuFixture();
        f.ToMap();
        f.SkipDialogue();
        // Skipping the page counts as having seen it, so the flag is set and the next visit must
        // not repeat it.
        Assert.Equal(1, f.store.GetInt(OverworldPopupTracker.KeyInitial));
        f.host.World.Scenes.LoadNow(GameBoot.MainMenuScene);
        // Two seconds give a page time to appear; checking straight after the load could pass
        // before one was due.
        f.host.RunSeconds(2f);
        Assert.False(UIDialoguePopup.IsShowing());
        // KeyCleared + 0 joins text, giving the key that ends in 0. Its flag is already 1 although
        // no page was shown for it.
        Assert.Equal(1, f.store.GetInt(OverworldPopupTracker.KeyCleared + 0));
    }

    [Fact]
    public void ClearingLevelFourShowsItsPageOnceAndClearingAnEarlierLevelAgainShowsNothing()
    {
        using var f = new MenuFixture(s =>
        {
            // The introduction is marked as seen, so that the page waited for below can only be
            // the one for the cleared level.
            s.SetInt(OverworldPopupTracker.KeyInitial, 1);
            SaveLoad.SaveLevelProgress(new[] { 1, 1, 1, 1 });
        });
        f.ToMap();
        Assert.True(f.host.RunUntil(UIDialoguePopup.IsShowing, 180));
        // The list counts from zero, so index 3 is the page of level four, the furthest level with
        // a star.
        var cleared = CampaignDialogues.Get().levelCleared[3]!;
        Assert.Equal(cleared.dialogue, UIDialoguePopup.instance!.lbDialogue.text);
        f.Tap(Key.Escape);

        // The live list is changed in place of playing the level. Its stars go from 1 to 3, but
        // the furthest cleared level is still the fourth, whose page has been shown, so nothing
        // new is due.
        UILevelSelect.levelProgressList[1] = 3; // level 2 won again, on 地狱
        f.host.World.Scenes.LoadNow(GameBoot.MainMenuScene);
        f.host.RunSeconds(2f);
        Assert.False(UIDialoguePopup.IsShowing());
    }

    [Fact]
    public void TheShopButtonOfTheGameOverScreenBringsTheMapUpOnTheModuleScreen()
    {
        using var f = new MenuFixture(s => s.SetInt(OverworldPopupTracker.KeyInitial, 1));
        f.ToMap();
        // The flag is static and so outlives the scene load. The map must clear it once used, or
        // each later return to the map would end in the shop.
        UILevelSelect.goStraightToModuleShop = true;
        f.host.World.Scenes.LoadNow(GameBoot.MainMenuScene);
        f.host.Frames(3);
        Assert.False(UILevelSelect.goStraightToModuleShop);
        Assert.IsType<UICommandModule>(f.Top);
        f.Tap(Key.Escape); // back from the shop goes to the configuration, then to the map
        Assert.IsType<UICommandConfig>(f.Top);
        f.Tap(Key.Escape);
        Assert.IsType<UILevelSelect>(f.Top);
    }

    /// <summary>
    /// Evaluated afresh at each use, so it follows the current SaveNotice, which must exist by
    /// then. An empty string means that nothing is being told.
    /// </summary>
    private static string Notice => SaveNotice.instance!.Shown;

    [Fact]
    public void TheFirstStartSpeaksTheSystemsLanguageUntilThePlayerChoosesOne()
    {
        // One store is shared by several hosts, so each host acts as another start of the game
        // with the same saved data.
        var store = new MemoryStore();
        // Store.Current is set before GameBoot.Init because the choice of language depends on what
        // the store already holds.
        string Start(string system)
        {
            using var host = new HeadlessHost();
            Store.Current = store;
            GameBoot.Init(host.World, GameContent.FindRoot(AppContext.BaseDirectory), new BootOptions { systemLanguage = system });
            return TextTable.Current!.language;
        }
        Assert.Equal("en", Start("en"));
        Assert.Equal("zh-CN", Start("zh-CN"));
        Assert.False(store.HasKey(SaveLoad.KeyLanguage));   // nothing chosen, nothing stored
        using (var host = new HeadlessHost())
        {
            Store.Current = store;
            GameBoot.Init(host.World, GameContent.FindRoot(AppContext.BaseDirectory), new BootOptions { systemLanguage = "zh-CN" });
            SaveLoad.SaveLanguage("en");                     // the player's choice, as the settings' button makes it
        }
        // The system asks for Chinese here, but the stored "en" wins.
        Assert.Equal("en", Start("zh-CN"));
    }

    [Fact]
    public void ADamagedSaveIsToldUntilThePlayerHasSeenItAndOnlyOnce()
    {
        var dir = Directory.CreateTempSubdirectory("store").FullName;
        try
        {
            string file = System.IO.Path.Combine(dir, "settings.json");
            // This text is not valid JSON, so opening the store finds it damaged and the notice
            // about the reset becomes due.
            File.WriteAllText(file, "not a store");
            using var host = new HeadlessHost(frameTime: 1f / 60f);
            using var store = FileStore.Open(file);
            Store.Current = store;
            GameBoot.Init(host.World, GameContent.FindRoot(AppContext.BaseDirectory));
            host.World.Scenes.LoadNow(GameBoot.MainMenuScene);
            host.RunSeconds(20f);                                        // the opening screen waits for a key: the notice too
            Assert.IsType<UIOpeningScreen>(ScreenStack.Current.Top);
            Assert.Equal(SaveNotice.SaveResetMessage, Notice);
            var input = new InputScript(host);
            input.Tap(input.NextFrame, Key.Space);
            input.Frames(2);
            // SeenSeconds counts from when the title is left, not from the start twenty seconds
            // earlier. One second before the limit the notice still stands; another 1.5 seconds
            // pass the limit by about half a second.
            host.RunSeconds(SaveNotice.SeenSeconds - 1f);
            Assert.Equal(SaveNotice.SaveResetMessage, Notice);             // on the title now, a while longer
            host.RunSeconds(1.5f);
            Assert.Equal("", Notice);
            // Loading the menu again must not bring the notice back, since the player has now seen
            // it.
            host.World.Scenes.LoadNow(GameBoot.MainMenuScene);
            host.Frame();
            Assert.Equal("", Notice);
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void WhileSavesFailEveryScreenSaysSoWithTheReasonAndRetriesUntilASaveGoesThrough()
    {
        var dir = Directory.CreateTempSubdirectory("store").FullName;
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            string file = System.IO.Path.Combine(dir, "settings.json");
            using var host = new HeadlessHost();
            using var store = FileStore.Open(file);
            Store.Current = store;
            // This first save goes through. The directory put in place of the file then blocks the
            // next one, which leaves HasUnsavedChanges true before the game has even started.
            store.SetInt("a", 1);
            File.Delete(file);
            Directory.CreateDirectory(file);                                               // the next write cannot rename over it
            store.SetInt("Level_01_Cleared", 1);
            Assert.True(store.HasUnsavedChanges);
            GameBoot.Init(host.World, GameContent.FindRoot(AppContext.BaseDirectory));
            host.World.Scenes.LoadNow(GameBoot.MainMenuScene);
            host.RunSeconds(12f);
            Assert.Equal("进度无法保存：" + SaveNotice.OtherReason, Notice);                  // a reason the player reads, no path
            Assert.DoesNotContain(dir, Notice);
            Assert.True(log.Contains(store.SaveProblem));                                       // the system's own words in the log
            host.World.Scenes.LoadNow("Level_01");                                       // and in a level
            host.RunSeconds(12f);
            Assert.StartsWith("进度无法保存：", Notice);

            // With the directory gone the file can be written again. No new value is set, so the
            // waiting change can only be saved by the notice's own retry, which gets RetrySeconds
            // and one second to spare.
            Directory.Delete(file);
            host.RunSeconds(SaveNotice.RetrySeconds + 1f);
            Assert.False(store.HasUnsavedChanges);
            Assert.Equal("", Notice);
        }
        finally
        {
            // The log is shared by the whole process, so the sink is removed even when an
            // assertion fails; otherwise later tests would go on writing into it.
            Log.RemoveSink(log);
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void ContentErrorsAtStartUpAreTold()
    {
        var content = Directory.CreateTempSubdirectory("content").FullName;
        try
        {
            using var host = new HeadlessHost();
            Directory.CreateDirectory(System.IO.Path.Combine(content, "levels"));
            // The JSON breaks off after a key. The count is merely required to be positive,
            // because a folder holding nothing but this level may give further errors.
            File.WriteAllText(System.IO.Path.Combine(content, "levels", "Level_01.json"), "{ \"tier\": ");
            GameBoot.Init(host.World, content);
            host.World.Scenes.LoadNow(GameBoot.MainMenuScene);
            host.Frame();
            Assert.True(GameBoot.ContentErrorCount > 0);
            Assert.Equal(SaveNotice.ContentErrorsMessage, Notice);
        }
        finally { Directory.Delete(content, true); }
    }

    [Fact]
    public void MenuMusicPlaysOverTheMenuScreensUntilALevelLoads()
    {
        var audio = new Scrapfront.Game.Tests.RecordingAudioBackend();
        using var f = new MenuFixture(audio: audio);
        // Assert.Single proves that the menu music was started once and also returns that
        // instance, which is then followed from the title to the level.
        var music = Assert.Single(audio.instances, i => i.eventName == AudioEvents.MusicMainMenu);
        f.ToMap();
        Assert.True(music.isPlaying);
        f.SkipDialogue();
        f.Click(UILevelSelect.instance!.lvlButtonList[0]);
        f.Click(UILevelSelect.instance.popupButtonConfirm);
        Assert.True(f.host.RunUntil(() => Scenes.ActiveSceneName == "Level_01", 120));
        Assert.False(music.isPlaying);
    }

    [Fact]
    public void ThePopUpsOfTheTitleStandInPlaceOfItsButtonsAndLeaveTheTitleInView()
    {
        using var f = new MenuFixture();
        f.ToTitle();
        f.host.RunSeconds(0.4f);
        var title = UIMainMenu.instance!;
        Assert.IsType<UIMainMenu>(f.Top);
        Assert.True(title.buttonPanel.activeInHierarchy);
        Rect Box(Transform t, string name) => t.Find(name)!.GetComponent<RectTransform>()!.rect;
        // The heading is measured before a pop-up opens, and both pop-ups are compared with these
        // same rectangles.
        var heading = new[] { Box(title.transform, "Emblem"), Box(title.transform, "Title"), Box(title.transform, "Subtitle") };
        // The comparisons are strict, so rectangles that merely touch do not overlap: with a from
        // 0 to 10 and b from 10 to 20, b.xMin < a.xMax is 10 < 10, which is false.
        bool Overlaps(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

        f.Click(title.buttonExtra);
        // Half a second lets the change of screens finish before positions and visibility are
        // read.
        f.host.RunSeconds(0.5f);
        Assert.IsType<UIExtra>(f.Top);
        Assert.False(title.buttonPanel.activeInHierarchy); // no title button peeks out under the pop-up
        var more = Box(UIExtra.instance!.transform, "Panel");
        Assert.All(heading, h => Assert.False(Overlaps(more, h), "更多 covers " + h));
        f.Click(UIExtra.instance.buttonBack);
        f.host.RunSeconds(0.5f);
        Assert.True(title.buttonPanel.activeInHierarchy);

        // On the title Escape asks to quit, and the question must hide the buttons just as UIExtra
        // does.
        f.Tap(Key.Escape);
        f.host.RunSeconds(0.5f);
        Assert.True(UIQuitPrompt.IsShowing());
        Assert.False(title.buttonPanel.activeInHierarchy);
        var ask = Box(UIQuitPrompt.instance!.transform, "Box");
        Assert.All(heading, h => Assert.False(Overlaps(ask, h), "the quit question covers " + h));
    }
}
