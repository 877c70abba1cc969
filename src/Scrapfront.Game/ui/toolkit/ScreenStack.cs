using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The open screens of one world, top last, and the one back path: Escape (or the pad's Start) and the right mouse
/// button (or the pad's B) go to the top screen's <see cref="UIScreen.OnBack"/>, or to the scene's fallback when no
/// screen is open (the level's HUD). The pad's d-pad moves between what the screens show (<see cref="PadNavigator"/>).
/// Pushing a screen that covers what is below fades the old top out; popping fades the screen below back in. A
/// screen removed with its scene drops out by itself.
/// </summary>
public sealed class ScreenStack : IWorldSystem
{
    private readonly List<UIScreen> screens = new();
    private Component? fallbackOwner;
    private Action<bool>? fallback;

    /// <summary>The running world's stack.</summary>
    public static ScreenStack Current
    {
        get
        {
            var world = World.Current;
            var stack = world.GetSystem<ScreenStack>();
            if (stack != null) return stack;
            stack = new ScreenStack();
            world.AddSystem(stack);
            world.AddSystem(new PadNavigator());
            return stack;
        }
    }

    public UIScreen? Top
    {
        get
        {
            Prune();
            return screens.Count > 0 ? screens[^1] : null;
        }
    }

    public int Count
    {
        get
        {
            Prune();
            return screens.Count;
        }
    }

    public bool Contains(UIScreen screen) => screens.Contains(screen) && !Component.IsNull(screen);

    /// <summary>Shows <paramref name="screen"/> on top (moved up when it is already open).</summary>
    public void Push(UIScreen screen, bool instant = false)
    {
        Prune();
        screens.Remove(screen);
        if (screens.Count > 0) Cover(screens[^1], screen.coversBelow, instant);
        screens.Add(screen);
        screen._Show(instant);
    }

    /// <summary>Hides <paramref name="screen"/>; when it was on top, the screen below comes back.</summary>
    public void Pop(UIScreen screen, bool instant = false)
    {
        Prune();
        int i = screens.IndexOf(screen);
        if (i < 0)
        {
            if (!Component.IsNull(screen)) screen._Hide(instant);
            return;
        }
        screens.RemoveAt(i);
        screen._Hide(instant);
        if (i == screens.Count && i > 0) Uncover(screens[^1], instant);
    }

    /// <summary>Pops every screen above <paramref name="screen"/>, which becomes the top.</summary>
    public void PopTo(UIScreen screen)
    {
        Prune();
        if (!screens.Contains(screen)) return;
        while (screens[^1] != screen) Pop(screens[^1]);
    }

    /// <summary>What Escape (<paramref name="fromKey"/>) or a right click does: the top screen steps back, or the fallback runs.</summary>
    public void Back(bool fromKey)
    {
        var top = Top;
        if (top != null) top.OnBack(fromKey);
        else if (fallback != null && !Component.IsNull(fallbackOwner)) fallback(fromKey);
    }

    /// <summary>The back of a scene with no screen open, kept while <paramref name="owner"/> lives.</summary>
    public void SetFallback(Component owner, Action<bool> back)
    {
        fallbackOwner = owner;
        fallback = back;
    }

    void IWorldSystem.BeforeUpdate()
    {
        if (Input.GetKeyDown(Key.Escape) || Input.GetPadButtonDown(ControlList.PadPause)) Back(true);
        else if (Input.GetMouseButtonDown(1)) Back(false);
    }

    void IWorldSystem.AfterLateUpdate() { }

    private static void Cover(UIScreen below, bool hide, bool instant)
    {
        if (hide) below._Hide(instant);
        else below.SetInteractable(false);
    }

    private static void Uncover(UIScreen below, bool instant) => below._Show(instant);

    private void Prune()
    {
        for (int i = screens.Count - 1; i >= 0; i--)
            if (Component.IsNull(screens[i])) screens.RemoveAt(i);
        if (fallback != null && Component.IsNull(fallbackOwner)) { fallback = null; fallbackOwner = null; }
    }
}
