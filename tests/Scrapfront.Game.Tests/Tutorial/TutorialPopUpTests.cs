using Scrapfront.Engine;
using Scrapfront.Game;
using Scrapfront.Game.Tests.UI;

namespace Scrapfront.Game.Tests.Tutorial;

public class TutorialPopUpTests
{
    private static UITutorial Tut => UITutorial.instance!;

    [Fact]
    public void AChainOfThreePagesCallsTheFirstPagesCallbackOnceAfterTheLast()
    {
        var f = new LevelUiFixture();
        Tut.puGoldMine.nextPopUp = Tut.puAbility;
        Tut.puAbility.nextPopUp = Tut.puCCLevelReached;
        int ended = 0;
        Tut.puGoldMine.Show(() => ended++);
        f.ClickUI(Tut.puGoldMine.closeButton.rootObj);
        Assert.Same(Tut.puAbility, ScreenStack.Current.Top);
        f.Tap(Key.Space);
        Assert.Same(Tut.puCCLevelReached, ScreenStack.Current.Top);
        Assert.Equal(0, ended);
        Assert.Equal(0f, Time.timeScale);
        f.Tap(Key.Enter);
        Assert.Equal(1, ended);
        Assert.False(UITutPopUp.showing);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void ClosingAPageUnderThePauseMenuOrWithTheCommandMenuOpenLeavesTheGamePaused()
    {
        var f = new LevelUiFixture();
        SpawnManager.Spawn();
        f.Tap(Key.Escape);
        Assert.True(UIPauseMenu.IsShowing());
        Tut.puGoldMine.Show(null);
        f.Tap(Key.Enter);
        Assert.False(UITutPopUp.showing);
        Assert.True(UIPauseMenu.IsShowing());
        Assert.Equal(0f, Time.timeScale);
        f.Tap(Key.Escape);
        Assert.False(UIPauseMenu.IsShowing());
        Assert.Equal(1f, Time.timeScale);

        f.ClickUI(UIHUD.instance!.buttonCommand.rootObj);
        Assert.True(UICommandMenu.IsShowing());
        Tut.puCCLevelReached.Show(null);
        f.Tap(Key.Enter);
        Assert.True(UICommandMenu.IsShowing());
        Assert.Equal(0f, Time.timeScale);
    }
}
