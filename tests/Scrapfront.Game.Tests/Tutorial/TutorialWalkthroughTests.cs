/*
 * Plays the walkthrough of the first level step by step: controls are locked with a message, a
 * page explains each one, and closing or acting on it leads to the next. Most tests start a
 * LevelUiFixture with firstLevel set, run frames until a page opens, and answer it by click or
 * key. The steps share saved keys in the store and the state in WalkthroughState. Pages stop the
 * clock while open, and one that opens by itself first waits until the player has been idle for
 * UITutorial.QuietSeconds.
 */
using Scrapfront.Engine;
using Scrapfront.Game;
using Scrapfront.Game.Tests.UI;

namespace Scrapfront.Game.Tests.Tutorial;

/// <summary>The first level's walkthrough on the small level, played by clicks and keys.</summary>
public class TutorialWalkthroughTests
{
    private static UITutorial Tut => UITutorial.instance!;
    private static string Msg => UIMsg.instance!.message!.text;

    /// <summary>
    /// Fails at this point if the page does not open within 600 frames, so the steps after it can
    /// rely on an open page.
    /// </summary>
    private static void RunUntilOpen(LevelUiFixture f, UITutPopUp page) => Assert.True(f.host.RunUntil(() => page.IsOpen, 600));

    [Fact]
    public void LockedControlsSayWhyAndEachStepUnlocksWhatItExplains()
    {
        var f = new LevelUiFixture(gold: 2000, firstLevel: true);
        Assert.False(UIAbilityMenu.instance!.thisObj.activeSelf);
        f.ClickUI(UIHUD.instance!.buttonSpawn.rootObj);
        Assert.Equal(UITutorial.LockedSpawn, Msg);
        Assert.False(SpawnManager.IsSpawnStarted());
        f.Tap(Key.Q);
        Assert.Equal(UITutorial.LockedAbility, Msg);
        f.ClickWorld(f.minePoint.GetPos());
        Assert.Equal(UITutorial.LockedMine, Msg);
        // The locked mine point gives its message without opening the build menu.
        Assert.Null(UIBuildMenu.instance!.currentBuildPoint);

        RunUntilOpen(f, Tut.puCommand);
        Assert.Equal(0f, Time.timeScale);
        // The page is saved as shown when it opens, not when it is closed.
        Assert.Equal(1, Store.GetInt(SaveLoad.KeyTutCommand));
        f.ClickUI(Tut.puCommand.closeButton.rootObj);
        // TrueForAll is true for an empty list, so the count is checked as well.
        Assert.True(BuildPoint.allOscList.Count > 0 && BuildPoint.allOscList.TrueForAll(o => o.activeSelf));
        Assert.False(UITutPopUp.showing);
        Assert.Equal(1f, Time.timeScale);

        // The first tower ends the flashing of the build points and starts the wait for the next
        // page.
        f.Build(f.points[0], 0);
        Assert.True(BuildPoint.allOscList.TrueForAll(o => !o.activeSelf));
        RunUntilOpen(f, Tut.puStartGame);
        f.Tap(Key.Space); // closes the page and does not also call the wave
        Assert.False(Tut.puStartGame.IsOpen);
        Assert.False(SpawnManager.IsSpawnStarted());
        f.Tap(Key.Space);
        Assert.True(SpawnManager.IsSpawnStarted());
    }

    [Fact]
    public void WavesAlreadyClearedMoveTheWalkthroughOnInTheFrameItsWaitBegins()
    {
        var f = new LevelUiFixture(gold: 2000, firstLevel: true);
        // The waves count as beaten before the first page has opened, so each later wait finds its
        // condition met as soon as it begins.
        SpawnManager.instance!.waveList.ForEach(w => w.cleared = true);
        RunUntilOpen(f, Tut.puCommand);
        f.Tap(Key.Enter);
        f.Build(f.points[0], 0);
        RunUntilOpen(f, Tut.puStartGame);
        // The mine and the abilities unlocked in the same frame; their pages come one at a time, each after the last closed.
        Assert.True(UIAbilityMenu.instance!.thisObj.activeSelf);
        Assert.True(WalkthroughState.HasFreeGoldMine());
        Assert.Equal(0f, Time.timeScale);
        f.Tap(Key.Enter);
        Assert.False(UITutPopUp.showing);
        Assert.Equal(1f, Time.timeScale);
        RunUntilOpen(f, Tut.puGoldMine);
        f.Tap(Key.Escape);
        RunUntilOpen(f, Tut.puAbility);
        f.Tap(Key.Space);
        // Running past the quiet time shows that no further page is waiting in line.
        f.host.RunSeconds(UITutorial.QuietSeconds + 1f);
        Assert.False(UITutPopUp.showing);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void TheFreeGoldMineIsFreeOnceThenPriced()
    {
        var f = new LevelUiFixture(gold: 2000);
        // The free mine is granted by hand, since this fixture does not run the first level's
        // walkthrough.
        WalkthroughState.Current.hasFreeGoldMine = true;
        BuildPoint.FlashMine();
        // Index 4 is the gold mine's place in the tower list, and the same index is passed to
        // Build below.
        var mineOffer = TowerManager.instance!.avaiTowerList[4];
        Assert.Equal(0, mineOffer.GetCost());
        f.Build(f.minePoint, 4);
        Assert.True(f.minePoint.builtTower!.IsGoldMine());
        // The offer cost 0, so the 2000 gold are untouched. Building used the gift up, and the
        // same offer has a price again.
        Assert.Equal(2000, GameControl.GetGold());
        Assert.False(WalkthroughState.HasFreeGoldMine());
        Assert.True(BuildPoint.allOscList_Mine.TrueForAll(o => !o.activeSelf));
        Assert.True(mineOffer.GetCost() > 0);
    }

    [Fact]
    public void WithTheOptionOffOrTheWalkthroughDoneNothingIsLockedOrShown()
    {
        // Either setting alone is enough to leave out the walkthrough; each gets a level of its
        // own, with its key stored through the setup.
        foreach (var setup in new Action[] { () => Store.SetInt(SaveLoad.KeyTutorial, 0), () => Store.SetInt(SaveLoad.KeyTutCommand, 1) })
        {
            var f = new LevelUiFixture(gold: 2000, firstLevel: true, store: setup);
            f.host.RunSeconds(3f);
            Assert.False(UITutPopUp.showing);
            Assert.True(UIAbilityMenu.instance!.thisObj.activeSelf);
            Assert.False(UIHUD.IsSpawnButtonLocked());
            UITutorial.ShowFirstCCLevelReached();
            f.host.RunSeconds(UITutorial.QuietSeconds + 0.5f);
            // With the option at 0 the left side is true and no page may show. With only the
            // command page marked as shown the option reads 1, the left side is false, and this
            // one-time page must still open.
            Assert.Equal(Store.GetInt(SaveLoad.KeyTutorial, 1) == 0, !UITutPopUp.showing);
        }
    }

    [Fact]
    public void OneTimePagesShowOnceAndAfterAResetTheWalkthroughRunsAgain()
    {
        var f = new LevelUiFixture(gold: 2000, firstLevel: true);
        RunUntilOpen(f, Tut.puCommand);
        f.Tap(Key.Enter);
        UITutorial.ShowFirstCCLevelReached();
        RunUntilOpen(f, Tut.puCCLevelReached);
        f.Tap(Key.Enter);
        UITutorial.ShowFirstCCLevelReached();
        f.host.RunSeconds(UITutorial.QuietSeconds + 0.5f);
        Assert.False(UITutPopUp.showing);
        // DisableTutorial is read as a question here: true once the command page has been shown,
        // false again after the reset.
        Assert.True(UITutorial.DisableTutorial());
        UITutorial.ResetTutorial();
        Assert.False(UITutorial.DisableTutorial());
        UITutorial.ShowFirstCCLevelReached();
        RunUntilOpen(f, Tut.puCCLevelReached);
    }

    [Fact]
    public void APageThatOpensByItselfWaitsUntilThePlayerIsBetweenActionsAndTakesNoInputMeantForTheLevel()
    {
        var f = new LevelUiFixture(gold: 2000, firstLevel: true);
        RunUntilOpen(f, Tut.puCommand);
        f.Tap(Key.Enter);
        f.Build(f.points[0], 0);

        // The first-wave page is due two seconds after the first tower; the player is opening the next build point then.
        f.host.RunSeconds(1f);
        f.ClickWorld(f.points[1].GetPos());
        // One second before the click and two after it make three since the tower, past the
        // two-second mark. The open build menu holds the page back.
        f.host.RunSeconds(2f);
        Assert.False(UITutPopUp.showing);
        f.Tap(Key.D1);
        f.Tap(Key.D1);
        // The tower stands and the menu is done with, but 0.3 seconds are not yet enough quiet for
        // the page.
        f.host.RunSeconds(0.3f);
        Assert.NotNull(f.points[1].builtTower);
        Assert.False(UITutPopUp.showing);
        RunUntilOpen(f, Tut.puStartGame);
        f.Tap(Key.Enter);

        // The gold mine page is due the moment the first wave is beaten; the player has a tower selected.
        f.ClickWorld(f.points[0].GetPos());
        Assert.Same(f.points[0].builtTower, TowerManager.GetCurrentTower());
        SpawnManager.instance!.waveList[0].cleared = true;
        f.host.RunSeconds(2f);
        Assert.False(UITutPopUp.showing);
        // The waiting page must not have cleared the player's selection either.
        Assert.Same(f.points[0].builtTower, TowerManager.GetCurrentTower());
        f.Tap(Key.Escape);
        Assert.Null(TowerManager.GetCurrentTower());
        // Letting go of the tower starts the quiet time: at half of it there is still no page, and
        // only then may the mine page open.
        f.host.RunSeconds(UITutorial.QuietSeconds * 0.5f);
        Assert.False(UITutPopUp.showing);
        RunUntilOpen(f, Tut.puGoldMine);
    }
}
