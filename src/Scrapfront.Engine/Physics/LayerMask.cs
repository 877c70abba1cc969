namespace Scrapfront.Engine;

/// <summary>Bit masks of object layers (bit n = layer n).</summary>
public static class LayerMask
{
    public const int Everything = -1;

    /// <summary>The mask of the given layers; a span parameter, so calls build no array.</summary>
    public static int GetMask(params ReadOnlySpan<int> layers)
    {
        int mask = 0;
        foreach (var l in layers)
        {
            if (l < 0 || l > 31) throw new ArgumentOutOfRangeException(nameof(layers), l, "Layer must be 0 to 31.");
            mask |= 1 << l;
        }
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
