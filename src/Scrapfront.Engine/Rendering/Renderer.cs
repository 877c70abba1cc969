namespace Scrapfront.Engine;

/// <summary>Drawing layers, back to front.</summary>
public static class SortingLayer
{
    public const int Ground = 0, Roads = 1, Units = 2, Effects = 3, WorldUI = 4;
    public const int Count = 5;
}

/// <summary>
/// Base of everything the host draws in the world. A renderer is listed in its world's
/// <see cref="RenderRegistry"/> while it is enabled on an active object.
/// </summary>
public abstract class Renderer : Component, ILiveSlot
{
    public int sortingLayer;
    public bool visible = true;

    [NotCloned] private int liveSlot = -1;
    int ILiveSlot.LiveSlot { get => liveSlot; set => liveSlot = value; }

    protected override void OnEnable() => Register(RenderRegistry.Of(WorldOf.Get(this)));
    protected override void OnDisable() => Unregister(RenderRegistry.Of(WorldOf.Get(this)));

    private protected abstract void Register(RenderRegistry registry);
    private protected abstract void Unregister(RenderRegistry registry);
}
