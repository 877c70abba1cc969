using System.Numerics;

namespace Scrapfront.Engine;

/// <summary>Base of drawn UI elements: colour, whether it takes the pointer, its rectangle.</summary>
public abstract class Graphic : Component
{
    /// <summary>RGBA, 0..1.</summary>
    public Vector4 color = Vector4.One;
    /// <summary>Takes the pointer (and so hides what lies below it from the pointer).</summary>
    public bool raycastTarget = true;
    /// <summary>Colour multiplier set by a button for its hover/press/disabled look.</summary>
    internal Vector4 tint = Vector4.One;
    private RectTransform? rt;

    /// <summary>The element's rectangle (added when the object has none yet).</summary>
    public RectTransform rectTransform
    {
        get
        {
            if (rt == null || rt.IsRemoved || rt.gameObject != gameObject)
                rt = GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();
            return rt;
        }
    }
}
