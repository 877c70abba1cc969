/*
 * Checks the interface building blocks: fades, screens, buttons with their hover overlays, and the
 * pulsing image alpha. Most tests build bare objects on a headless host, while the hover test
 * needs the full level fixture. Fades advance once per frame, so the expected values depend on the
 * frame time and on how many frames are run. A HeadlessHost is created before any GameObject, even
 * where the test never uses it again.
 */
using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests.UI;

public class ToolkitTests
{
    [Fact]
    public void FadeRunsInRealTimeAndEndsOnItsThirtyFirstFrameAtTheEndValue()
    {
        var host = new HeadlessHost(frameTime: 1f / 60f);
        host.Frame();
        // With game time stopped, the fade can only progress on real time.
        Time.timeScale = 0f;
        var obj = new GameObject("panel");
        var cg = obj.AddComponent<CanvasGroup>();
        cg.alpha = 0f;
        Game.UI.Fade(cg, 0.5f, 0.2f, 0.8f);
        Assert.Equal(0.2f, cg.alpha, 4);
        host.Frames(30);
        // Half a second at 60 frames a second is 30 steps, but the first frame still shows the
        // start value. After 30 frames the fade is therefore 29/30 done, at 0.78, and the next
        // frame lands exactly on 0.8.
        Assert.Equal(0.2f + 0.6f * 29f / 30f, cg.alpha, 4);
        host.Frames(1);
        Assert.Equal(0.8f, cg.alpha);
    }

    [Fact]
    public void ScreensFadeOutAndSwitchOffThenFadeBackIn()
    {
        var host = new HeadlessHost();
        var obj = new GameObject("screen");
        obj.AddComponent<RectTransform>();
        var screen = obj.AddComponent<TestScreen>();
        Assert.Equal(0f, screen.canvasGroup.alpha);
        screen._Show();
        host.RunSeconds(0.3f);
        Assert.Equal(1f, screen.canvasGroup.alpha);
        screen._Hide(false, 0.25f);
        // Clicks are refused as soon as hiding starts, while the object is switched off only after
        // the fade has ended.
        Assert.False(screen.canvasGroup.blocksRaycasts);
        host.RunSeconds(0.3f);
        Assert.False(obj.activeSelf);
        // The instant form switches the object on and reaches full alpha without a frame being
        // run.
        screen._Show(true);
        Assert.True(obj.activeSelf);
        Assert.Equal(1f, screen.canvasGroup.alpha);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(1f)]
    public void AScreenFadesInOverTheDurationItIsGiven(float duration)
    {
        var host = new HeadlessHost(frameTime: 1f / 60f);
        var obj = new GameObject("screen");
        obj.AddComponent<RectTransform>();
        var screen = obj.AddComponent<TestScreen>();
        screen._Show(false, duration);
        host.RunSeconds(duration / 2);
        Assert.InRange(screen.canvasGroup.alpha, 0.4f, 0.6f);
        // The extra 0.05 seconds cover the last frame, on which the end value is set.
        host.RunSeconds(duration / 2 + 0.05f);
        Assert.Equal(1f, screen.canvasGroup.alpha);
    }

    private sealed class TestScreen : UIScreen { }

    [Fact]
    public void CloneKeepsTheSourceNameWhenEmptyAndItemIndexFallsBackToZero()
    {
        _ = new HeadlessHost();
        var parent = new GameObject("parent");
        var src = UIFactory.Button(parent.transform, "Btn", UIFactory.center, Vector2.Zero, new Vector2(100, 50), "a");
        // An empty name keeps the source's name, and the copy lands under the same parent with its
        // own label and overlays.
        var a = UIButton.Clone(src, "", new Vector3(10, 0, 0));
        var b = UIButton.Clone(src, "Other", Vector3.Zero);
        Assert.Equal("Btn", a.rootObj.name);
        Assert.Same(parent.transform, a.rootObj.transform.parent);
        Assert.NotNull(a.label);
        Assert.NotNull(a.imgHighlight);
        Assert.NotNull(a.imgDisHighlight);
        var list = new List<UIButton> { a, b };
        Assert.Equal(1, Game.UI.GetItemIndex(b.rootObj, list));
        // An object that is not in the list gives 0, the same answer as for the first item, so
        // callers should pass only objects that belong to the list.
        Assert.Equal(0, Game.UI.GetItemIndex(parent, list));
    }

    /// <summary>
    /// Builds a button outside any level. Init runs before the button is handed out, so tests can
    /// use its overlays and callbacks straight away.
    /// </summary>
    private static UIButton StandaloneButton()
    {
        _ = new HeadlessHost();
        var parent = new GameObject("parent");
        var btn = new UIButton(UIFactory.Button(parent.transform, "Btn", UIFactory.center, Vector2.Zero, new Vector2(100, 50), "a"));
        btn.Init();
        return btn;
    }

    [Fact]
    public void ButtonActivationHidesHoverAndDisabledImages()
    {
        var btn = StandaloneButton();
        // Both overlays are forced on first, otherwise finding them hidden after reactivation
        // would prove nothing.
        UIButton.SetShown(btn.imgDisHighlight, true);
        UIButton.SetShown(btn.imgHHighlight, true);
        btn.SetActive(false);
        btn.SetActive(true);
        Assert.False(btn.imgDisHighlight!.gameObject.activeSelf);
        Assert.False(btn.imgHHighlight!.gameObject.activeSelf);
        Assert.True(btn.ButtonCheck());
    }

    [Fact]
    public void SettingAButtonsCallbacksAgainReplacesThemInsteadOfAddingASecondHandler()
    {
        var btn = StandaloneButton();
        int first = 0, second = 0;
        btn.SetCallback(_ => first++, null, null, null);
        btn.SetCallback(_ => second++, null, null, null);
        // The components are counted as well as the calls, since a leftover second handler would
        // fire the old callback beside the new one.
        var handlers = new List<UIItemCallback>();
        btn.rootObj.GetComponents(handlers);
        var handler = Assert.Single(handlers);
        handler.OnPointerEnter();
        Assert.Equal((0, 1), (first, second));
    }

    [Fact]
    public void PointerOverAButtonShowsItsHoverOverlayOnThatButtonOnly()
    {
        var f = new LevelUiFixture();
        var pause = UIHUD.instance!.buttonPause;
        f.input.MoveTo(f.input.NextFrame, pause.rootObj.GetComponent<RectTransform>()!.rect.center);
        f.input.Frames(2);
        Assert.True(pause.imgHHighlight!.gameObject.activeSelf);

        // Cloned offers carry their own overlay.
        f.ClickWorld(f.points[0].GetPos());
        // The offers are clones of one button, so an overlay shared between them would light up on
        // the wrong one.
        var offers = UIBuildMenu.instance!.buildButtonList;
        f.input.MoveTo(f.input.NextFrame, offers[1].rootObj.GetComponent<RectTransform>()!.rect.center);
        f.input.Frames(2);
        Assert.False(pause.imgHHighlight.gameObject.activeSelf);
        Assert.True(offers[1].imgHHighlight!.gameObject.activeSelf);
        Assert.False(offers[0].imgHHighlight!.gameObject.activeSelf);
    }

    /// <summary>
    /// At 0.25 the smooth value is 0.854, which flashing rounds to 1. At 0 the value is the
    /// midpoint 0.5, which rounds to its even neighbour 0 and not up to 1.
    /// </summary>
    [Theory]
    [InlineData(false, 0.25f, 0.5f + 0.5f * 0.70710677f)]
    [InlineData(true, 0.25f, 1f)]
    [InlineData(true, 0f, 0f)]
    public void OscillatorPulsesAndFlashingRoundsHalvesToEven(bool flashing, float t, float expected)
    {
        _ = new HeadlessHost();
        var osc = new GameObject("osc").AddComponent<OscImageAlpha>();
        osc.flashing = flashing;
        osc.freq = 1f;
        Assert.Equal(expected, osc.ValueAt(t), 4);
    }
}
