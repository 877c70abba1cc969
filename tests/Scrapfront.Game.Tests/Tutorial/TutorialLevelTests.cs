/*
 * Runs the creep introductions and the first level's walkthrough in campaign levels on a headless
 * host, with each click and key fed through an InputScript. A test sets its keys in the store,
 * opens a level, plays frames until a page or button should have appeared, then checks the screen
 * and what was saved. The order matters: options and saved keys are written before the level is
 * opened, and a change made later is followed by another load of the scene. The last test plays
 * Level_01 to a win through a condition that also presses the keys.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests.Tutorial;

/// <summary>The tutorial in the campaign's levels, from a fresh store with the option on.</summary>
public class TutorialLevelTests
{
    /// <summary>
    /// A frame lasts a thirtieth of a second, so a limit of 600 frames in RunUntil is 20 seconds
    /// and one of 60 is two.
    /// </summary>
    private readonly HeadlessHost host = new(seed: 4, frameTime: 1f / 30f);
    private readonly InputScript input;

    /// <summary>
    /// xUnit builds the class anew for each test, so a script and its frame count belong to one
    /// test. The tutorial option is on before a test opens its level.
    /// </summary>
    public TutorialLevelTests()
    {
        input = new InputScript(host);
        LevelWorld.Register(host);
        Store.SetInt(SaveLoad.KeyTutorial, 1);
    }

    private static UITutorial Tut => UITutorial.instance!;

    /// <summary>
    /// The click is scheduled at the element's centre for the script's next frame; the two frames
    /// then play it, so a caller can assert straight after.
    /// </summary>
    private void Click(GameObject element)
    {
        input.Click(input.NextFrame, element.GetComponent<RectTransform>()!.rect.center);
        input.Frames(2);
    }

    private void Tap(Key key)
    {
        input.Tap(input.NextFrame, key);
        input.Frames(2);
    }

    /// <summary>
    /// One creep stands for each templateID, in the order of the database, so the same kinds are
    /// picked on every run.
    /// </summary>
    private static List<Creep> Kinds(bool boss) =>
        CreepDB.GetList().OfType<Creep>().Where(c => c.IsBoss() == boss).GroupBy(c => c.templateID).Select(g => g.First()).ToList();

    [Fact]
    public void NewKindsInALaterLevelTakeButtonsAFourthReusesTheFirstAndABossOpensItsPageAtOnce()
    {
        LevelWorld.Open(host, "Level_02");
        // The spawner tells the tutorial: the level's first kind gets a button.
        SpawnManager.Spawn();
        Assert.True(host.RunUntil(() => Tut.creepButtonList[0].rootObj.activeSelf, 600));
        var first = UITutorial.creepTemplateID[0];
        // The kind the spawner brought is left out, so these three are new and make four kinds in
        // all for three buttons.
        var others = Kinds(boss: false).Where(c => c.templateID != first).Take(3).ToList();
        UITutorial.ShowCreep(others[0]);
        UITutorial.ShowCreep(others[0]); // a known kind takes nothing
        UITutorial.ShowCreep(others[1]);
        Assert.True(Tut.creepButtonList.TrueForAll(b => b.rootObj.activeSelf));
        Assert.Equal(others[1].unitName, Tut.creepButtonList[2].label!.text);
        // The kinds so far hold buttons 0, 1 and 2. The fourth finds none free and takes over
        // button 0, whose label changes to its name.
        UITutorial.ShowCreep(others[2]);
        Assert.Equal(others[2].unitName, Tut.creepButtonList[0].label!.text);
        Assert.Equal(4, Store.GetInt(SaveLoad.KeyTutCreepCount));
        // The saved entries count from zero, so the fourth kind is stored at offset 3 while the
        // count reads 4.
        Assert.Equal(others[2].templateID, Store.GetInt(SaveLoad.KeyTutCreep + 3));

        Click(Tut.creepButtonList[2].rootObj);
        Assert.True(Tut.puNewCreep.IsOpen);
        Assert.Equal(others[1].unitName, Tut.puNewCreep.labelTitle.text);
        // Its portrait, its description, its figures in two columns closed by its armour, and what the armour means.
        Assert.Equal(CreepLooks.Portrait(others[1].type), Tut.puNewCreep.creepIcon.sprite);
        Assert.Equal(others[1].desp, Tut.puNewCreep.label.text);
        Assert.StartsWith("生命  ", Tut.lbCreepFigures1.text);
        var armour = DamageTable.GetArmorTypeInfo(others[1].armorType)!;
        Assert.EndsWith(UITutorial.ArmourPrefix + armour.name, Tut.lbCreepFigures2.text);
        Assert.StartsWith(armour.desp, Tut.lbCreepNotes.text);
        // Opening the page uses the button up, although the page is still on the screen.
        Assert.False(Tut.creepButtonList[2].rootObj.activeSelf);
        Tap(Key.Enter);
        Assert.False(UITutPopUp.showing);

        // A boss needs no click: its page opens within two seconds and stops the clock.
        var boss = Kinds(boss: true)[0];
        UITutorial.ShowCreep(boss);
        Assert.True(host.RunUntil(() => Tut.puNewCreep.IsOpen, 60));
        Assert.Equal(boss.unitName, Tut.puNewCreep.labelTitle.text);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void WithTheOptionOffNoKindIsIntroducedAfterAResetKnownKindsStayKnownAndAClearedSaveForgetsThem()
    {
        Store.SetInt(SaveLoad.KeyTutorial, 0);
        LevelWorld.Open(host, "Level_02");
        var kind = Kinds(boss: false)[0];
        UITutorial.ShowCreep(kind);
        Assert.Empty(UITutorial.creepTemplateID);
        Assert.True(Tut.creepButtonList.TrueForAll(b => !b.rootObj.activeSelf));

        Store.SetInt(SaveLoad.KeyTutorial, 1);
        // The level is loaded again after the option is turned on, so the introduction is tried in
        // a level that began with it on.
        host.World.Scenes.LoadNow("Level_02");
        host.Frames(3);
        UITutorial.ShowCreep(kind);
        Assert.True(Tut.creepButtonList[0].rootObj.activeSelf);
        UITutorial.ResetTutorial();
        // The reset overwrites the saved entry with -1, yet the kind gets no button in the next
        // load below. Only clearing the save brings its introduction back.
        Assert.Equal(-1, Store.GetInt(SaveLoad.KeyTutCreep + 0));
        host.World.Scenes.LoadNow("Level_02");
        host.Frames(3);
        UITutorial.ShowCreep(kind);
        Assert.True(Tut.creepButtonList.TrueForAll(b => !b.rootObj.activeSelf));
        // Clearing the save forgets them at once: the next level introduces the kind again.
        SaveLoad.ClearAllSave();
        host.Frames(3);   // the first scene it asks for
        host.World.Scenes.LoadNow("Level_02");
        host.Frames(3);
        UITutorial.ShowCreep(kind);
        Assert.True(Tut.creepButtonList[0].rootObj.activeSelf);
    }

    [Fact]
    public void DamagedKeysReadAsDefaultsAndACreepWithoutIconOrTextShowsItsNameInANeutralFrameAndLogsOnce()
    {
        // Both values are out of range and are stored before the level opens: the count must read
        // as an empty list, not as a million entries, and -7 as a page not yet shown.
        Store.SetInt(SaveLoad.KeyTutCreepCount, 1_000_000);
        Store.SetInt(SaveLoad.KeyTutCommand, -7);
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            LevelWorld.Open(host, "Level_02");
            Assert.Empty(UITutorial.creepTemplateID);
            Assert.False(UITutorial.Shown(SaveLoad.KeyTutCommand));
            var bare = Kinds(boss: true)[0];
            // The creep comes from the database, so its icon and text are kept here and put back
            // in the finally block even when an assertion throws.
            string icon = bare.icon, desp = bare.desp;
            bare.icon = "";
            bare.desp = "";
            try
            {
                UITutorial.ShowCreep(bare);
                Assert.True(host.RunUntil(() => Tut.puNewCreep.IsOpen, 60));
                Assert.Equal(UITutorial.NeutralFrame, Tut.puNewCreep.creepIcon.sprite);
                Assert.Equal(bare.unitName, Tut.puNewCreep.labelTitle.text);
                // The page has been opened and drawn by now, and the missing icon must still have
                // given one line only.
                Assert.Equal(1, log.lines.Count(l => l.message.Contains("has no icon")));
            }
            finally { bare.icon = icon; bare.desp = desp; }
        }
        finally { Log.RemoveSink(log); }
    }

    [Fact]
    public void TheCommandPageComesAfterTwoSecondsOfPlayCountedFromTheEndOfLoadingWithoutTheDialogue()
    {
        SceneLoader.Ensure();
        host.Frames(1);
        // The level goes through SceneLoader here, so the loading cover and the opening dialogue
        // are part of what is timed.
        SceneLoader.Load("Level_01");
        Assert.True(host.RunUntil(UIDialoguePopup.IsShowing, 600));
        // Five seconds are well over the two the page waits, so a page here would mean that
        // reading time was counted.
        host.RunSeconds(5f); // the dialogue is read at leisure
        Assert.False(UITutPopUp.showing);
        Tap(Key.Escape);
        Assert.False(UIDialoguePopup.IsShowing());
        // 0.5 and 1.2 seconds make about 1.7 of play, still short of two. The 30 frames allowed
        // below add one more second, within which the page must open.
        host.RunSeconds(1.2f); // half a second ran between the cover lifting and the dialogue
        Assert.False(Tut.puCommand.IsOpen);
        Assert.True(host.RunUntil(() => Tut.puCommand.IsOpen, 30));
    }

    [Fact]
    public void TheAutoWaveOptionCallsTheFirstLevelsFirstWaveForANewPlayer()
    {
        // The option is set before the level opens, and the wave must then start within 150
        // frames, or five seconds, without any key.
        GameBoot.Options.autoCallWave = 1f;
        LevelWorld.Open(host, "Level_01");
        Assert.True(host.RunUntil(SpawnManager.IsSpawnStarted, 30 * 5), "the walkthrough's lock held the wave");
        Assert.False(UITutPopUp.showing);
        // The wave came with the tutorial option still on, not because it had been switched off.
        Assert.Equal(1, Store.GetInt(SaveLoad.KeyTutorial));
    }

    [Fact]
    public void ANewPlayerClicksThroughEveryPageOfTheFirstLevelToAWin()
    {
        LevelWorld.Open(host, "Level_01");
        // With this much gold no tower has to wait for income.
        GameControl.instance!.gold = 100_000;
        var seen = new List<string>();
        bool built = false;
        // Each point is tried once, even if nothing was built on it; otherwise Find would return
        // the same point for ever.
        var tried = new HashSet<BuildPoint>();
        int nextKey = 0;
        Assert.True(PlayUntil(() =>
        {
            // After a key the script is left alone for some frames, so that the key has taken
            // effect before the next decision.
            if (input.NextFrame < nextKey) return false;
            if (UITutPopUp.showing && ScreenStack.Current.Top is UITutPopUp page)
            {
                seen.Add(page.name);
                input.Tap(input.NextFrame, Key.Enter); // read, then closed as a player would
                // The three frames let the page close, so it is not noted and answered a second
                // time.
                nextKey = input.NextFrame + 3;
                return false;
            }
            // One tower per free moment on every ordinary point, between the pages.
            if (!built && seen.Contains("puCommand"))
            {
                // Building starts only after the command page was read. One point is handled in
                // each pass, so a page that opens in between is answered first.
                var free = LevelInfo.instance!.buildPoints.Find(p => !p.mineOnly && p.builtTower == null && !tried.Contains(p));
                if (free == null) built = true;
                else { tried.Add(free); BuildArrow(free); }
                return false;
            }
            // The first wave is called, then the level runs at fast-forward.
            if (built && !SpawnManager.IsSpawnStarted() && !UIHUD.IsSpawnButtonLocked())
            {
                input.Tap(input.NextFrame, Key.Space);
                // With the next frame at 100, Space falls on 100, F on 102 and the next decision
                // on 105. F is sent only at normal speed.
                if (Time.timeScale == 1f) input.Tap(input.NextFrame + 2, Key.F);
                nextKey = input.NextFrame + 5;
            }
            return GameControl.IsGameOver();
        }, 30 * 60 * 20));
        Assert.True(GameControl.HasPlayerWon(), string.Join(",", seen) + " life " + GameControl.GetLife() + " frame " + input.NextFrame + " towers " + TowerManager.GetActiveTowerCount());
        foreach (var page in new[] { "puCommand", "puStartGame", "puGoldMine", "puAbility" })
            Assert.Contains(page, seen);
    }

    // Frames fed through the script until the condition holds.
    private bool PlayUntil(Func<bool> condition, int maxFrames)
    {
        // The limit counts passes, not frames: a condition such as the one above may play frames
        // of its own through BuildArrow.
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            input.Frame();
        }
        // The last frame was played after the last check, so the condition gets one more look.
        return condition();
    }

    /// <summary>
    /// Opens the build menu by clicking the point in the world, then clicks the first button twice.
    /// </summary>
    private void BuildArrow(BuildPoint bp)
    {
        input.ClickWorld(input.NextFrame, bp.GetPos());
        input.Frames(2);
        var menu = UIBuildMenu.instance!;
        // Without this check the clicks could go to the menu of another point; the caller has
        // already marked this one as tried and moves on.
        if (menu.currentBuildPoint != bp) return;
        Click(menu.buildButtonList[0].rootObj);
        Click(menu.buildButtonList[0].rootObj);
    }
}
