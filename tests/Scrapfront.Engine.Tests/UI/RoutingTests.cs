/*
 * Checks which element receives the pointer and which events follow from it, for canvas and
 * sibling order, canvas groups, disabled buttons, paused time and targets that disappear. Each
 * test builds a small tree on a new host, queues pointer steps on an InputScript from NextFrame
 * onwards, and runs frames so that they take effect. It then reads a click list, a Probe log or
 * the state of EventSystem. Lists and logs are not cleared within a test, so later assertions
 * include the earlier entries.
 */
using System.Numerics;

namespace Scrapfront.Engine.Tests.UI;

public class RoutingTests
{
    /// <summary>
    /// Logs the pointer callbacks in order of arrival, so a test can compare the whole sequence and
    /// also see that a callback did not come.
    /// </summary>
    private sealed class Probe : Component, IPointerHandler
    {
        public readonly List<string> log = new();
        public void OnPointerEnter() => log.Add("enter");
        public void OnPointerExit() => log.Add("exit");
        public void OnPointerDown() => log.Add("down");
        public void OnPointerUp() => log.Add("up");
        public void OnPointerClick() => log.Add("click");
    }

    /// <summary>
    /// The middle of a 100 px box placed at (100, 100), where these tests put their main target.
    /// The default 1920x1080 screen has scale 1, so reference pixels and pointer pixels agree.
    /// </summary>
    private static readonly Vector2 Centre = new(150, 150);

    [Fact]
    public void TopMostTargetWinsByCanvasOrderThenSiblingOrder()
    {
        var host = UIFixture.Host();
        var clicks = new List<string>();
        // The higher canvas is created first, so creation order alone could not make it win.
        // Within it the later sibling lies on top, which is why "second" gets the click and
        // "first" does not.
        var high = Canvas.Create("high", sortingOrder: 5);
        var low = Canvas.Create("low", sortingOrder: 0);
        UIFixture.ButtonAt("lowButton", low.transform, new(100, 100), new(100, 100), clicks);
        UIFixture.ButtonAt("first", high.transform, new(100, 100), new(100, 100), clicks);
        UIFixture.ButtonAt("second", high.transform, new(100, 100), new(100, 100), clicks);
        var script = new InputScript(host);

        script.Click(script.NextFrame, Centre).Frames(2);
        Assert.Equal(new[] { "second" }, clicks);

        // Falling below the other canvas's 0 is enough to hand the same spot to lowButton; nothing
        // is rebuilt.
        high.sortingOrder = -1;
        script.Click(script.NextFrame, Centre).Frames(2);
        Assert.Equal(new[] { "second", "lowButton" }, clicks);
    }

    [Fact]
    public void CanvasGroupsDecideWhatTakesThePointerAndWhatClicks()
    {
        var host = UIFixture.Host();
        var clicks = new List<string>();
        var canvas = Canvas.Create("c");
        UIFixture.ButtonAt("below", canvas.transform, new(100, 100), new(100, 100), clicks);
        // As a later sibling, this 400 px image lies over the "below" button and covers the click
        // point, so "below" can be clicked only when the screen lets the pointer through.
        var screen = UIFixture.Box("screen", canvas.transform, Vector2.Zero, new(400, 400));
        var group = screen.gameObject.AddComponent<CanvasGroup>();
        UIFixture.ButtonAt("onScreen", screen.transform, new(100, 100), new(100, 100), clicks);
        var script = new InputScript(host);

        group.interactable = false;                 // still blocks, but its button does not click
        script.Click(script.NextFrame, Centre).Frames(2);
        Assert.Empty(clicks);

        group.blocksRaycasts = false;               // the whole screen lets the pointer through
        script.Click(script.NextFrame, Centre).Frames(2);
        Assert.Equal(new[] { "below" }, clicks);

        // An inactive screen must not block even with blocksRaycasts on again, so the click
        // reaches "below" a second time.
        screen.gameObject.SetActive(false);
        group.blocksRaycasts = true;
        script.Click(script.NextFrame, Centre).Frames(2);
        Assert.Equal(new[] { "below", "below" }, clicks);
    }

    [Fact]
    public void ButtonsWorkWhileTheGameIsPaused()
    {
        var host = UIFixture.Host();
        var clicks = new List<string>();
        var canvas = Canvas.Create("pause");
        UIFixture.ButtonAt("resume", canvas.transform, new(100, 100), new(100, 100), clicks);
        // Scaled time stands still from here on, so the click can succeed only if routing does not
        // wait for it.
        Time.timeScale = 0f;
        var script = new InputScript(host);
        script.Click(script.NextFrame, Centre).Frames(2);
        Assert.Equal(new[] { "resume" }, clicks);
    }

    [Fact]
    public void DisabledButtonTakesThePointerButDoesNotClick()
    {
        var host = UIFixture.Host();
        var clicks = new List<string>();
        var canvas = Canvas.Create("c");
        var b = UIFixture.ButtonAt("b", canvas.transform, new(100, 100), new(100, 100), clicks);
        b.interactable = false;
        var script = new InputScript(host);
        script.Click(script.NextFrame, Centre).Frames(2);
        Assert.Empty(clicks);
        // The pointer still counts as being over the UI, so a disabled button covers what lies
        // behind it. Its white image takes on exactly the disabled colour.
        Assert.True(EventSystem.IsPointerOverUI());
        var items = new List<UIDrawItem>();
        UIRoot.CollectDrawList(items);
        Assert.Equal(b.disabledColor, items[0].color);
    }

    [Fact]
    public void ClickNeedsPressAndReleaseOverTheSameTarget()
    {
        var host = UIFixture.Host();
        var canvas = Canvas.Create("c");
        var a = UIFixture.Box("a", canvas.transform, new(100, 100), new(100, 100)).gameObject.AddComponent<Probe>();
        var b = UIFixture.Box("b", canvas.transform, new(300, 100), new(100, 100)).gameObject.AddComponent<Probe>();
        var script = new InputScript(host);
        int f = script.NextFrame;
        // Frame f enters a, f+1 presses it, f+2 leaves it for b and f+3 releases. The release goes
        // to a, which took the press, but there is no click because the pointer is over b by then;
        // b sees no more than the enter.
        script.MoveTo(f, Centre).Press(f + 1).MoveTo(f + 2, new(350, 150)).Release(f + 3).Frames(4);
        Assert.Equal(new[] { "enter", "down", "exit", "up" }, a.log);
        Assert.Equal(new[] { "enter" }, b.log);

        // The pointer has not moved since, so b gets no second enter, and a press and release on
        // it now complete a click.
        f = script.NextFrame;
        script.Press(f).Release(f + 1).Frames(2);
        Assert.Equal(new[] { "enter", "down", "up", "click" }, b.log);
    }

    [Fact]
    public void EventsReachTheNearestHandlerAboveTheElementHit()
    {
        var host = UIFixture.Host();
        var clicks = new List<string>();
        var canvas = Canvas.Create("c");
        var b = UIFixture.ButtonAt("b", canvas.transform, new(100, 100), new(100, 100), clicks);
        // The icon spans 110 to 190 on both axes, so it covers the click point, and it has no
        // pointer handler of its own.
        var icon = UIFixture.Box("icon", b.transform, new(10, 10), new(80, 80));
        var script = new InputScript(host);
        script.MoveTo(script.NextFrame, Centre).Frame();
        // RaycastUI returns the graphic that was hit, while hoveredObject is the object whose
        // handler gets the events, here the icon's parent.
        Assert.Same(icon, EventSystem.RaycastUI(Centre));
        Assert.Same(b.gameObject, EventSystem.hoveredObject);
        Assert.True(b.hovered);
        script.Click(script.NextFrame, Centre).Frames(2);
        Assert.Equal(new[] { "b" }, clicks);
    }

    [Fact]
    public void PointerOverUIOnlyOverRaycastTargetsOfActiveCanvases()
    {
        var host = UIFixture.Host();
        var canvas = Canvas.Create("c");
        var img = UIFixture.Box("img", canvas.transform, new(100, 100), new(100, 100));
        var label = UIFixture.Element("label", canvas.transform, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(300, 100), new(100, 100))
            .gameObject.AddComponent<Text>();
        label.text = "不拦截";
        var script = new InputScript(host);

        script.MoveTo(script.NextFrame, Centre).Frame();
        Assert.True(EventSystem.IsPointerOverUI());
        script.MoveTo(script.NextFrame, new(350, 150)).Frame();     // texts let the pointer through by default
        Assert.False(EventSystem.IsPointerOverUI());
        script.MoveTo(script.NextFrame, new(1000, 900)).Frame();
        Assert.False(EventSystem.IsPointerOverUI());

        script.MoveTo(script.NextFrame, Centre).Frame();
        // The pointer stays where it is; the frame that follows lets the event system notice that
        // the canvas is gone.
        canvas.gameObject.SetActive(false);
        script.Frame();
        Assert.False(EventSystem.IsPointerOverUI());
        // With the canvas active again, the false result below can come only from the image no
        // longer being a raycast target.
        canvas.gameObject.SetActive(true);
        img.raycastTarget = false;
        script.Frame();
        Assert.False(EventSystem.IsPointerOverUI());
    }

    /// <summary>
    /// Hover is worked out again each frame even for a pointer at rest: it ends when the button is
    /// switched off, returns when the button is switched on, and is cleared once the object is
    /// destroyed.
    /// </summary>
    [Fact]
    public void HoverEndsWhenTheTargetIsSwitchedOffOrRemoved()
    {
        var host = UIFixture.Host();
        var canvas = Canvas.Create("c");
        var a = UIFixture.ButtonAt("a", canvas.transform, new(100, 100), new(100, 100));
        var script = new InputScript(host);
        script.MoveTo(script.NextFrame, Centre).Frame();
        Assert.True(a.hovered);
        a.gameObject.SetActive(false);
        script.Frame();
        Assert.False(a.hovered);
        Assert.Null(EventSystem.hoveredObject);
        a.gameObject.SetActive(true);
        script.Frame();
        Assert.True(a.hovered);
        GameObject.Destroy(a.gameObject);
        script.Frames(2);
        Assert.Null(EventSystem.hoveredObject);
    }
}
