namespace Scrapfront.Engine;

/// <summary>Back-to-front comparison of sprites by the keys computed in <see cref="SpriteRenderer.ComputeSortKey"/>.</summary>
internal static class SpriteOrder
{
    /// <summary>Cached delegate: sorting with it allocates nothing.</summary>
    public static readonly Comparison<SpriteRenderer> Comparison = Compare;

    private static int Compare(SpriteRenderer a, SpriteRenderer b)
    {
        if (ReferenceEquals(a, b)) return 0;
        int c = a.sortingLayer.CompareTo(b.sortingLayer);
        if (c != 0) return c;
        c = a.keyOrder.CompareTo(b.keyOrder);
        if (c != 0) return c;
        c = b.keyDepth.CompareTo(a.keyDepth); // further back (larger z − y) first
        if (c != 0) return c;
        c = a.keyGroup.CompareTo(b.keyGroup);  // keeps a group's sprites together
        if (c != 0) return c;
        c = a.keyInGroup.CompareTo(b.keyInGroup);
        if (c != 0) return c;
        return a.serial.CompareTo(b.serial);
    }
}
