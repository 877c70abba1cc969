namespace Scrapfront.Engine;

/// <summary>
/// Sprites on this object and its children sort together: by the group's order and depth,
/// then by their own order inside the group. Each sprite keeps its own sorting layer.
/// </summary>
public sealed class SortingGroup : Component
{
    public int sortingOrder;

    private static int nextSerial;
    [NotCloned] private int serial = -1;

    internal int Serial => serial >= 0 ? serial : serial = Interlocked.Increment(ref nextSerial);
}
