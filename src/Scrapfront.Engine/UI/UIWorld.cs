/*
 * Keeps one world's canvases sorted and walks their transform trees: forwards to build the draw
 * list, backwards to find the graphic under a point, and forwards again to list pressable objects.
 * The walks share one placement step, passing each parent's rectangle and scale down in reference
 * pixels, so hits line up with what is drawn. Each frame BeforeUpdate raycasts the mouse position,
 * climbs from the graphic to the object handling it, and compares that with the remembered hovered
 * and pressed objects to choose the events. Scale and view size come from UIRoot, which reads the
 * current world.
 */
using System.Numerics;

namespace Scrapfront.Engine;

/// <summary>
/// One world's UI: the enabled canvases in drawing order, the walk that lists what to draw, the pointer
/// hit test and the routing of pointer events (run before the frame's updates).
/// </summary>
internal sealed class UIWorld : IWorldSystem
{
    private readonly World world;
    private readonly List<Canvas> canvases = new();
    /// <summary>
    /// Grows with each added canvas, so among canvases of equal sorting order the one enabled last
    /// is drawn last and hit first.
    /// </summary>
    private int serial;
    /// <summary>
    /// Both hold handler objects, not the graphics that were hit; pressed stays set across frames
    /// until the button is released or pressed again.
    /// </summary>
    private GameObject? hovered, pressed;

    private UIWorld(World world) { this.world = world; }

    /// <summary>
    /// Creates and registers the system on first use; later calls find that instance, so the
    /// canvases, settings and pointer state persist with the world.
    /// </summary>
    public static UIWorld Of(World world)
    {
        var u = world.GetSystem<UIWorld>();
        if (u == null) { u = new UIWorld(world); world.AddSystem(u); }
        return u;
    }

    public IReadOnlyList<Canvas> Canvases => canvases;
    public ITextLocalizer? localizer;
    public ITextMeasurer? measurer;
    /// <summary>
    /// Stored as given: the range limit is applied by the setter in UIRoot, not here.
    /// </summary>
    public float userScale = 1f;
    public bool pointerOverUI { get; private set; }
    public GameObject? Hovered => hovered;
    public GameObject? Pressed => pressed;

    // ---- canvases ----

    public void AddCanvas(Canvas c)
    {
        c.enableSerial = ++serial;
        canvases.Add(c);
        SortCanvases();
    }

    /// <summary>
    /// Removal leaves the remaining canvases in order, so no new sort is needed.
    /// </summary>
    public void RemoveCanvas(Canvas c) => canvases.Remove(c);

    /// <summary>Insertion sort by (sortingOrder, enable order): stable and allocation-free.</summary>
    public void SortCanvases()
    {
        // With orders 0 and 5 listed, adding another 0 shifts the 5 right, then stops at the older
        // 0 because its serial is lower, giving 0, 0, 5.
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && After(canvases[j], c)) { canvases[j + 1] = canvases[j]; j--; }
            canvases[j + 1] = c;
        }
    }

    private static bool After(Canvas a, Canvas b)
        => a.sortingOrder > b.sortingOrder || (a.sortingOrder == b.sortingOrder && a.enableSerial > b.enableSerial);

    /// <summary>A canvas inside another canvas's tree draws with that tree.</summary>
    private static bool IsNested(Canvas c)
    {
        // The search starts at the parent, so a canvas doesn't count as its own container. Under a
        // disabled outer canvas it isn't nested and is walked as a root.
        for (var p = c.transform.parent; p != null; p = p.parent)
        {
            var outer = p.gameObject.GetComponent<Canvas>();
            if (outer != null && outer.isActiveAndEnabled) return true;
        }
        return false;
    }

    // ---- drawing ----

    public void CollectDrawList(List<UIDrawItem> items)
    {
        items.Clear();
        float s = UIRoot.scale;
        var full = UIRoot.referenceRect;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            // A nested canvas is reached through its outer canvas's children; walking it here as
            // well would list its graphics twice.
            if (!IsNested(c)) Walk(c.transform, full, Vector2.One, 1f, s, items);
        }
    }

    private static void Walk(Transform t, in Rect parent, Vector2 parentScale, float alpha, float s, List<UIDrawItem> items)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        RectTransform.PartsOf(go, out var canvas, out var group, out var rt);
        RectTransform.Place(go, canvas, rt, parent, parentScale, out var r, out var scale);
        if (group != null && group.enabled) alpha *= group.alpha;
        // Zero stays zero through further products, so the whole subtree can be skipped.
        if (alpha <= 0f) return;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic g || !g.isActiveAndEnabled) continue;
            var col = Vector4.Clamp(g.color * g.tint, Vector4.Zero, Vector4.One);
            // Group alpha is applied after the clamp: an opaque graphic under two groups of 0.5
            // ends at 0.25.
            col.W *= alpha;
            if (col.W <= 0f) continue;
            items.Add(new UIDrawItem(g as Image, g as Text, r.Scaled(s), col, s * scale.X));
        }
        for (int i = 0; i < t.childCount; i++) Walk(t.GetChild(i), r, scale, alpha, s, items);
    }

    // ---- pointer ----

    /// <summary>The top-most graphic taking the pointer at a screen point, or null.</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        float s = UIRoot.scale;
        if (s <= 0f) return null;
        var p = screen / s;
        var full = UIRoot.referenceRect;
        // Runs against the drawing order, so what is drawn last is tested first.
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var c = canvases[i];
            if (IsNested(c)) continue;
            var hit = Hit(c.transform, full, Vector2.One, p);
            if (hit != null) return hit;
        }
        return null;
    }

    private static Graphic? Hit(Transform t, in Rect parent, Vector2 parentScale, Vector2 p)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return null;
        RectTransform.PartsOf(go, out var canvas, out var group, out var rt);
        // A group that doesn't block raycasts takes its whole subtree out of the hit test,
        // although Walk still draws it.
        if (group != null && group.enabled && !group.blocksRaycasts) return null;
        RectTransform.Place(go, canvas, rt, parent, parentScale, out var r, out var scale);
        for (int i = t.childCount - 1; i >= 0; i--)
        {
            var hit = Hit(t.GetChild(i), r, scale, p);
            if (hit != null) return hit;
        }
        // Tested only after the children, so a child reaching outside its parent's rectangle can
        // still be hit.
        if (!r.Contains(p)) return null;
        var comps = go.Components;
        for (int i = comps.Count - 1; i >= 0; i--)
            if (comps[i] is Graphic g && g.raycastTarget && g.isActiveAndEnabled) return g;
        return null;
    }

    /// <summary>
    /// Every element the pointer could press now, one entry per handler object at the centre of its first graphic that
    /// takes the pointer, kept only when a press there reaches it (not covered, not under an inert screen). Backdrops
    /// that take a click anywhere (larger than a quarter of the view) are left out.
    /// </summary>
    public void CollectPointerTargets(List<PointerTarget> into)
    {
        into.Clear();
        float s = UIRoot.scale;
        if (s <= 0f) return;
        var full = UIRoot.referenceRect;
        for (int i = 0; i < canvases.Count; i++)
            if (!IsNested(canvases[i])) Collect(canvases[i].transform, full, Vector2.One, full.width * full.height * 0.25f, into);
        // Going backwards lets RemoveAt drop an entry without shifting those still to be checked.
        for (int i = into.Count - 1; i >= 0; i--)
        {
            // Collect stored the centre in reference pixels; it becomes a screen position here, as
            // Raycast expects.
            var screen = into[i].screen * s;
            var hit = Raycast(screen);
            if (hit == null || HandlerObject(hit.transform) != into[i].handler) into.RemoveAt(i);
            else into[i] = into[i] with { screen = screen };
        }
    }

    private static void Collect(Transform t, in Rect parent, Vector2 parentScale, float largest, List<PointerTarget> into)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        RectTransform.PartsOf(go, out var canvas, out var group, out var rt);
        if (group != null && group.enabled && !group.blocksRaycasts) return;
        RectTransform.Place(go, canvas, rt, parent, parentScale, out var r, out var scale);
        // The limit skips only this object's own graphics; its children are still visited. In a
        // 1920 × 1080 reference view it is 518,400, so a 960 × 540 element just passes.
        if (r.width * r.height <= largest && TakesPointer(go))
        {
            var handler = HandlerObject(t);
            if (handler != null && !Listed(into, handler)) into.Add(new PointerTarget(handler, r.center));
        }
        for (int i = 0; i < t.childCount; i++) Collect(t.GetChild(i), r, scale, largest, into);
    }

    private static bool TakesPointer(GameObject go)
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic g && g.raycastTarget && g.isActiveAndEnabled) return true;
        return false;
    }

    private static bool Listed(List<PointerTarget> list, GameObject handler)
    {
        for (int i = 0; i < list.Count; i++) if (list[i].handler == handler) return true;
        return false;
    }

    /// <summary>The nearest object from <paramref name="t"/> upwards that carries a running pointer handler.</summary>
    private static GameObject? HandlerObject(Transform? t)
    {
        for (; t != null; t = t.parent)
        {
            var comps = t.gameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is IPointerHandler && comps[i].isActiveAndEnabled) return t.gameObject;
        }
        return null;
    }

    private enum PointerEvent { Enter, Exit, Down, Up, Click }

    private static void Send(GameObject go, PointerEvent e)
    {
        var comps = go.Components;
        int n = comps.Count;
        // Handlers may change the component list while it is walked: n keeps components appended
        // meanwhile from getting this event, and the second test guards against a shrunken list.
        for (int i = 0; i < n && i < comps.Count; i++)
        {
            if (comps[i] is not IPointerHandler h || !comps[i].isActiveAndEnabled) continue;
            switch (e)
            {
                case PointerEvent.Enter: h.OnPointerEnter(); break;
                case PointerEvent.Exit: h.OnPointerExit(); break;
                case PointerEvent.Down: h.OnPointerDown(); break;
                case PointerEvent.Up: h.OnPointerUp(); break;
                default: h.OnPointerClick(); break;
            }
        }
    }

    private static bool Live(GameObject? go) => go != null && !go.removed && go.activeInHierarchy;

    /// <summary>Hover enter/exit, press, release and click of the primary button, from this frame's input.</summary>
    public void BeforeUpdate()
    {
        var input = InputDevice.Of(world);
        var hit = canvases.Count == 0 ? null : Raycast(input.mousePosition);
        // True over a graphic that takes the pointer even when no handler is found above it.
        pointerOverUI = hit != null;
        var target = hit == null ? null : HandlerObject(hit.transform);

        // An object that was removed or deactivated is forgotten without an exit event.
        if (hovered != null && !Live(hovered)) hovered = null;
        if (target != hovered)
        {
            var old = hovered;
            // Updated before the events go out, so handlers reading Hovered see the new object.
            // The exit handler may remove the target, hence the Live test before Enter.
            hovered = target;
            if (old != null) Send(old, PointerEvent.Exit);
            if (target != null && Live(target)) Send(target, PointerEvent.Enter);
        }
        if (input.ButtonDown(0))
        {
            // A press away from handlers stores null, so its release sends nothing.
            pressed = target;
            if (target != null) Send(target, PointerEvent.Down);
        }
        if (input.ButtonUp(0) && pressed != null)
        {
            var p = pressed;
            // Cleared before the handlers run, so the press is over whatever they do. Up goes to
            // the pressed object even if the pointer has moved off; Click also needs the release
            // over that same object, still live after Up.
            pressed = null;
            if (!Live(p)) return;
            Send(p, PointerEvent.Up);
            if (p == target && Live(p)) Send(p, PointerEvent.Click);
        }
    }

    public void AfterLateUpdate() { }
}
