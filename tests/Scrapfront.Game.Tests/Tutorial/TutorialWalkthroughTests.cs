/*
 * Follows the first level's walkthrough on a small level fixture: controls start locked, pages
 * open in turn, and each one frees what it explains. RunUntilOpen waits for pages that come with
 * time, while clicks, keys and Build supply the steps the player has to take. Progress is kept in
 * the store, so a fixture whose store has the option off or the command key set skips the
 * walkthrough. Other tests set the free mine or call the one-time pages directly.
 */
using Scrapfront.Engine;
using Scrapfront.Game;
using Scrapfront.Game.Tests.UI;

namespace Scrapfront.Game.Tests.Tutorial;

/// <summary>The first level's walkthrough on the small level, played by clicks and keys.</summary>
public class TutorialWalkthroughTests
{
    private static UITutorial Tut => UITutorial.instance!;
    /// <summary>
    /// Reads the message label as it stands, so a check has to follow its own click before another
    /// message replaces the text.
    /// </summary>
    private static string Msg => UIMsg.instance!.message!.text;

    private static void RunUntilOpen(LevelUiFixture f, UITutPopUp page) => Assert.True(f.host.RunUntil(() => page.IsOpen, 600));

    [Fact]
    public void LockedControlsSayWhyAndEachStepUnlocksWhatItExplains()
    {
        var f = new LevelUiFixture(gold: 2000, firstLevel: true);
        Assert.False(UIAbilityMenu.instance!.thisObj.activeSelf);
        // The locked controls are tried before the first page opens, while the walkthrough still
        // holds all three.
        f.ClickUI(UIHUD.instance!.buttonSpawn.rootObj);
        Assert.Equal(UITutorial.LockedSpawn, Msg);
        Assert.False(SpawnManager.IsSpawnStarted());
        f.Tap(Key.Q);
        Assert.Equal(UITutorial.LockedAbility, Msg);
        f.ClickWorld(f.minePoint.GetPos());
        Assert.Equal(UITutorial.LockedMine, Msg);
        Assert.Null(UIBuildMenu.instance!.currentBuildPoint);

        RunUntilOpen(f, Tut.puCommand);
        Assert.Equal(0f, Time.timeScale);
        // The key is already 1 while the page is open; it does not wait for the page to be closed.
        Assert.Equal(1, Store.GetInt(SaveLoad.KeyTutCommand));
        f.Tap(Key.Enter);
        Assert.True(Tut.puBuildSpot.IsOpen);
        // TrueForAll is true for an empty list, so the count is checked first.
        Assert.True(BuildPoint.allOscList.Count > 0 && BuildPoint.allOscList.TrueForAll(o => o.activeSelf));
        f.ClickUI(Tut.puBuildSpot.closeButton.rootObj);
        Assert.False(UITutPopUp.showing);
        Assert.Equal(1f, Time.timeScale);

        f.Build(f.points[0], 0);
        Assert.True(BuildPoint.allOscList.TrueForAll(o => !o.activeSelf));
        RunUntilOpen(f, Tut.puStartGame);
        f.Tap(Key.Space); // closes the page and does not also call the wave
        Assert.False(Tut.puStartGame.IsOpen);
        Assert.False(SpawnManager.IsSpawnStarted());
        // The page is gone now, so the same key reaches the wave button.
        f.Tap(Key.Space);
        Assert.True(SpawnManager.IsSpawnStarted());
    }

    [Fact]
    public void WavesAlreadyClearedMoveTheWalkthroughOnInTheFrameItsWaitBegins()
    {
        var f = new LevelUiFixture(gold: 2000, firstLevel: true);
        // Marking every wave cleared up front means the later steps find what they wait for
        // already done.
        SpawnManager.instance!.waveList.ForEach(w => w.cleared = true);
        RunUntilOpen(f, Tut.puCommand);
        f.Tap(Key.Enter);
        // The first Enter closes the command page, which brings up the build page; this one closes
        // that.
        f.Tap(Key.Enter);
        f.Build(f.points[0], 0);
        RunUntilOpen(f, Tut.puStartGame);
        // Start, gold mine and ability pages came up in one frame, the last on top.
        Assert.True(Tut.puGoldMine.IsOpen);
        Assert.Same(Tut.puAbility, ScreenStack.Current.Top);
        Assert.True(UIAbilityMenu.instance!.thisObj.activeSelf);
        Assert.True(UITutorial.HasFreeGoldMine());
        // Three pages are stacked. Two Enters leave one, so time must still stand; the Escape
        // below closes the last and lets it run.
        f.Tap(Key.Enter);
        f.Tap(Key.Enter);
        Assert.True(UITutPopUp.showing);
        Assert.Equal(0f, Time.timeScale);
        f.Tap(Key.Escape);
        Assert.False(UITutPopUp.showing);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void TheFreeGoldMineIsFreeOnceThenPriced()
    {
        var f = new LevelUiFixture(gold: 2000);
        // This level runs without the walkthrough, so the free mine is granted by hand.
        Tut.hasFreeGoldMine = true;
        BuildPoint.FlashMine();
        var mineOffer = TowerManager.instance!.avaiTowerList[4];
        Assert.Equal(0, mineOffer.GetCost());
        f.Build(f.minePoint, 4);
        Assert.True(f.minePoint.builtTower!.IsGoldMine());
        // All 2000 gold is still there, the grant is used up, and the offer has a price again.
        Assert.Equal(2000, GameControl.GetGold());
        Assert.False(UITutorial.HasFreeGoldMine());
        Assert.True(BuildPoint.allOscList_Mine.TrueForAll(o => !o.activeSelf));
        Assert.True(mineOffer.GetCost() > 0);
    }

    [Fact]
    public void WithTheOptionOffOrTheWalkthroughDoneNothingIsLockedOrShown()
    {
        // Two ways to have no walkthrough, each on its own fixture: the option off, or the option
        // on with the command page already seen.
        foreach (var setup in new Action[] { () => Store.SetInt(SaveLoad.KeyTutorial, 0), () => Store.SetInt(SaveLoad.KeyTutCommand, 1) })
        {
            var f = new LevelUiFixture(gold: 2000, firstLevel: true, store: setup);
            f.host.RunSeconds(3f);
            Assert.False(UITutPopUp.showing);
            Assert.True(UIAbilityMenu.instance!.thisObj.activeSelf);
            Assert.False(UIHUD.IsSpawnButtonLocked());
            UITutorial.ShowFirstCreepKilled();
            // The one-time pages depend on the option, not on the walkthrough. In the first pass
            // the option is 0, so no page may show; in the second it is not 0, so the page must.
            Assert.Equal(Store.GetInt(SaveLoad.KeyTutorial, 1) == 0, !UITutPopUp.showing);
        }
    }

    [Fact]
    public void OneTimePagesShowOnceAndAfterAResetTheWalkthroughRunsAgain()
    {
        var f = new LevelUiFixture(gold: 2000, firstLevel: true);
        RunUntilOpen(f, Tut.puCommand);
        f.Tap(Key.Enter);
        f.Tap(Key.Enter);
        foreach (Action show in new Action[] { UITutorial.ShowFirstCreepKilled, UITutorial.ShowFirstAbilityUsed, UITutorial.ShowFirstCCLevelReached })
        {
            // The first call opens the page; the second, after Enter, must do nothing because the
            // page has been seen.
            show();
            Assert.True(UITutPopUp.showing);
            f.Tap(Key.Enter);
            show();
            Assert.False(UITutPopUp.showing);
        }
        // Used here as a question: true once the walkthrough has been seen, false again after the
        // reset.
        Assert.True(UITutorial.DisableTutorial());
        UITutorial.ResetTutorial();
        Assert.False(UITutorial.DisableTutorial());
        UITutorial.ShowFirstCreepKilled();
        Assert.True(Tut.puFirstCreepKilled.IsOpen);
    }
}
