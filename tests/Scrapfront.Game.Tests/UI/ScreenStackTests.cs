/*
 * Opens, closes and destroys small screens to check the order ScreenStack keeps and what each
 * screen shows meanwhile. Opening puts a screen on top; Escape or a right click closes the top one
 * and brings back the one beneath. Once no screen is open, the key goes to the fallback. Fades
 * take time, so the tests run the host before reading alpha or active state.
 */
using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests.UI;

public class ScreenStackTests
{
    private sealed class FullScreen : UIScreen { }

    /// <summary>
    /// Leaves the screen below visible, though that screen stops taking clicks while this one is on
    /// top.
    /// </summary>
    private sealed class Overlay : UIScreen
    {
        public override bool coversBelow => false;
    }

    private static T Make<T>(string name) where T : UIScreen, new()
    {
        var obj = new GameObject(name);
        obj.AddComponent<RectTransform>();
        return obj.AddComponent<T>();
    }

    [Fact]
    public void EscapeAndRightClickStepBackThroughTheOpenScreensThenReachTheFallback()
    {
        var host = new HeadlessHost();
        var input = new InputScript(host);
        var map = Make<FullScreen>("map");
        var settings = Make<FullScreen>("settings");
        var popup = Make<Overlay>("popup");
        var backs = new List<bool>();
        var owner = new GameObject("owner").AddComponent<RectTransform>();
        // Records each fallback call and whether a key caused it.
        ScreenStack.Current.SetFallback(owner, fromKey => backs.Add(fromKey));

        map.Open(instant: true);
        settings.Open();
        host.RunSeconds(0.3f);
        Assert.False(map.gameObject.activeSelf);
        Assert.Same(settings, ScreenStack.Current.Top);

        popup.Open();
        host.RunSeconds(0.3f);
        Assert.True(settings.gameObject.activeSelf);
        Assert.False(settings.canvasGroup.blocksRaycasts);

        input.Tap(input.NextFrame, Key.Escape);
        input.Frames(2);
        Assert.Same(settings, ScreenStack.Current.Top);
        Assert.True(settings.canvasGroup.blocksRaycasts);

        // Mouse button 1 is the right button, pressed and released on consecutive frames.
        input.Press(input.NextFrame, 1).Release(input.NextFrame + 1, 1);
        input.Frames(2);
        host.RunSeconds(0.3f);
        Assert.Same(map, ScreenStack.Current.Top);
        Assert.True(map.gameObject.activeSelf);
        Assert.Equal(1f, map.canvasGroup.alpha);
        Assert.False(settings.gameObject.activeSelf);

        map.Close(instant: true);
        input.Tap(input.NextFrame, Key.Escape);
        input.Frames(2);
        // Exactly one entry proves that the earlier Escape and right click were used up by open
        // screens.
        Assert.Equal(new[] { true }, backs);
    }

    [Fact]
    public void AScreenReopenedWhileFadingOutStaysShownAndRemovedScreensDropOut()
    {
        var host = new HeadlessHost();
        var a = Make<FullScreen>("a");
        var b = Make<FullScreen>("b");
        a.Open(instant: true);
        b.Open();
        host.Frames(3);
        b.Close();
        host.Frames(3);
        b.Open();
        // Long enough for the abandoned fade-out to have finished, had it still been running and
        // able to switch the screen off.
        host.RunSeconds(0.5f);
        Assert.True(b.gameObject.activeSelf);
        Assert.Equal(1f, b.canvasGroup.alpha);

        // Destroyed without being closed, so the stack itself has to drop it.
        GameObject.Destroy(b.gameObject);
        host.Frames(2);
        Assert.Same(a, ScreenStack.Current.Top);
        Assert.Equal(1, ScreenStack.Current.Count);
    }
}
