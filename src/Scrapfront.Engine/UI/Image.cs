namespace Scrapfront.Engine;

public enum FillMethod { Horizontal, Vertical, Radial }

/// <summary>
/// A sprite (or a plain rectangle for an empty id) stretched over the element's rectangle, optionally 9-sliced,
/// optionally filled partly: horizontal from the left, vertical from the bottom, radial from the top.
/// </summary>
public sealed class Image : Graphic
{
    private string spriteId = "";

    /// <summary>Art atlas id, "" (also for null) for a plain rectangle of <see cref="Graphic.color"/>.</summary>
    public string sprite
    {
        get => spriteId;
        set => spriteId = value ?? "";
    }

    public FillMethod fillMethod = FillMethod.Horizontal;
    /// <summary>Radial fills sweep clockwise when set.</summary>
    public bool fillClockwise = true;
    /// <summary>Drawn as a 9-slice panel: corners keep their size, edges and middle stretch.</summary>
    public bool sliced;
    /// <summary>Corner size of a sliced panel, in reference pixels.</summary>
    public float sliceBorder = 16f;
    /// <summary>Drawn with the sprite's aspect kept, centred in the rectangle.</summary>
    public bool preserveAspect;
    private float fill = 1f;

    /// <summary>Part shown, 0..1 (1 = whole image).</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}
