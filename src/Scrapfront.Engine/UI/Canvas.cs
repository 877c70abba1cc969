namespace Scrapfront.Engine;

/// <summary>
/// The root of a UI tree. It covers the whole reference canvas; canvases draw and take the pointer in order of
/// <see cref="sortingOrder"/> (higher on top; equal orders by the time they were switched on).
/// A canvas inside another canvas's tree also covers the whole canvas but draws in that tree's order.
/// </summary>
public sealed class Canvas : Component
{
    private int order;
    internal int enableSerial;

    public int sortingOrder
    {
        get => order;
        set { if (order == value) return; order = value; if (isActiveAndEnabled) UI.SortCanvases(); }
    }

    /// <summary>Makes a live canvas object at the scene root.</summary>
    public static Canvas Create(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        var c = go.AddComponent<Canvas>();
        c.sortingOrder = sortingOrder;
        return c;
    }

    private UIWorld UI => UIWorld.Of(WorldOf.Get(this));

    protected override void OnEnable() => UI.AddCanvas(this);
    protected override void OnDisable() => UI.RemoveCanvas(this);
}
