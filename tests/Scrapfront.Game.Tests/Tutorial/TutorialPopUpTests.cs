/*
 * Checks the tutorial pages by themselves on the small test level: how they chain, how they share
 * the stopped clock with other menus, and how the key names on their pictures follow the bindings.
 * Each test makes a LevelUiFixture, shows a page directly through UITutorial.instance, and closes
 * it or changes a binding. At least one frame is played before reading the result, because an open
 * page brings its labels up to date as frames run.
 */
using System.Numerics;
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
        // The pages are linked by hand, and only the first is given a callback; it has to be
        // carried along the chain until the third page closes.
        Tut.puGoldMine.nextPopUp = Tut.puAbility;
        Tut.puAbility.nextPopUp = Tut.puCCLevelReached;
        int ended = 0;
        Tut.puGoldMine.Show(() => ended++);
        f.ClickUI(Tut.puGoldMine.closeButton.rootObj);
        Assert.Same(Tut.puAbility, ScreenStack.Current.Top);
        f.Tap(Key.Space);
        Assert.Same(Tut.puCCLevelReached, ScreenStack.Current.Top);
        Assert.Equal(0, ended);
        // The clock stays stopped while one page hands over to the next, and starts only when the
        // last is gone.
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
        // The page lies over the pause menu, so Enter closes the page alone. The menu still holds
        // the clock at 0 until Escape closes it too.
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
        // The same rule for the command menu: closing a page restarts time only if nothing else
        // keeps the game paused.
        Tut.puCCLevelReached.Show(null);
        f.Tap(Key.Enter);
        Assert.True(UICommandMenu.IsShowing());
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void TheAbilityPicturesKeyCapsNameTheKeysBoundNowAndTheOpenPageFollowsAChange()
    {
        var f = new LevelUiFixture();
        var page = Tut.puAbility;
        page.Show(null);
        f.host.Frame();
        var picture = page.creepIcon.GetComponent<RectTransform>()!.rect;
        var caps = TutorialPages.AbilityKeyCaps.Select((_, i) => page.creepIcon.transform.Find("KeyCap" + i)!.GetComponent<Text>()!).ToList();
        for (int i = 0; i < caps.Count; i++)
        {
            var cap = TutorialPages.AbilityKeyCaps[i];
            var r = caps[i].GetComponent<RectTransform>()!.rect;
            // Cap positions are given in the picture's own units and scaled to its drawn width. At
            // half of PictureSize, s is 0.5 and a cap 40 from the left belongs 20 from the drawn
            // edge.
            float s = picture.width / TutorialPages.PictureSize;        // the label sits on the painted cap
            Assert.Equal(new Vector2(cap.left, cap.top) * s, r.position - picture.position);
            Assert.Equal(new Vector2(cap.width, cap.height) * s, r.size);
        }
        Assert.Equal(new[] { "Q", "W" }, caps.Select(c => c.text));

        // The page stays open through the change, so both the cap and the sentence have to be
        // renewed without another Show.
        KeyBindings.TryBind(KeyBindings.Artillery, Key.E);
        f.host.Frame();
        Assert.Equal(new[] { "Q", "E" }, caps.Select(c => c.text));
        Assert.Contains("按Q键或E键", page.label.text);

        // A press on the pad is enough to switch the names to pad buttons; no binding is changed
        // for it.
        f.input.PadTap(f.input.NextFrame, PadButtons.DPadDown);
        f.input.Frames(2);
        Assert.Equal(new[] { "LB", "RB" }, caps.Select(c => c.text));
        Assert.Contains("按LB键或RB键", page.label.text);
    }

    [Fact]
    public void TheCallWavePicturesCapNamesTheCallWaveKeyBoundNow()
    {
        var f = new LevelUiFixture();
        var page = Tut.puStartGame;
        page.Show(null);
        f.host.Frame();
        var cap = page.creepIcon.transform.Find("KeyCap0")!.GetComponent<Text>()!;
        Assert.Equal(ControlList.KeyName(Key.Space), cap.text);

        KeyBindings.TryBind(KeyBindings.CallWave, Key.N);
        f.host.Frame();
        Assert.Equal("N", cap.text);

        f.input.PadTap(f.input.NextFrame, PadButtons.DPadDown);
        f.input.Frames(2);
        Assert.Equal("Y", cap.text);
    }
}
