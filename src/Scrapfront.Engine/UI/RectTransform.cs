using System.Numerics;

namespace Scrapfront.Engine;

/// <summary>
/// The rectangle of a UI element, in reference pixels of the canvas (1920 wide, origin top-left, y down).
/// Anchors are fractions of the parent's rectangle ((0,0) its top-left, (1,1) its bottom-right); the pivot is a
/// fraction of this rectangle. The anchored position (the pivot's offset from the anchor point) is stored as
/// the transform's local x and y, so moving the transform moves the element. The transform's local x/y scale
/// scales the element and its children about the pivot.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 sizeDelta = new(100f, 100f);

    public Vector2 anchoredPosition
    {
        get { var p = transform.localPosition; return new Vector2(p.X, p.Y); }
        set { var p = transform.localPosition; transform.localPosition = new Vector3(value.X, value.Y, p.Z); }
    }

    /// <summary>The element's rectangle in screen pixels.</summary>
    public Rect rect => referenceRect.Scaled(UIRoot.scale);

    /// <summary>The element's rectangle in reference pixels of the canvas.</summary>
    public Rect referenceRect
    {
        get
        {
            LayoutOf(transform, out var r, out _);
            return r;
        }
    }

    /// <summary>Stretches the element over its parent: anchors 0..1, no size delta, no offset.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero; anchorMax = Vector2.One; sizeDelta = Vector2.Zero; anchoredPosition = Vector2.Zero;
    }

    /// <summary>Moves the element to the end of its parent's children: drawn last, on top.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetSiblingIndex(int index)
    {
        var parent = transform.parent;
        if (parent == null) return;
        var list = parent.ChildList;
        list.Remove(transform);
        list.Insert(Math.Clamp(index, 0, list.Count), transform);
    }

    /// <summary>
    /// Lays out an object inside its parent's rectangle and accumulated scale: the whole canvas for an object
    /// holding a <see cref="Canvas"/> or at the top, the parent's rectangle for an object without a RectTransform.
    /// </summary>
    internal static void Place(GameObject go, in Rect parent, Vector2 parentScale, out Rect r, out Vector2 scale)
    {
        PartsOf(go, out var canvas, out _, out var rt);
        Place(go, canvas, rt, parent, parentScale, out r, out scale);
    }

    /// <summary><see cref="Place(GameObject, in Rect, Vector2, out Rect, out Vector2)"/> with the object's parts already
    /// found by <see cref="PartsOf"/>.</summary>
    internal static void Place(GameObject go, Canvas? canvas, RectTransform? rt, in Rect parent, Vector2 parentScale, out Rect r, out Vector2 scale)
    {
        if (go.transform.parent == null || canvas != null) { r = UIRoot.referenceRect; scale = Vector2.One; return; }
        if (rt == null) { r = parent; scale = parentScale; return; }
        rt.PlaceSelf(parent, parentScale, out r, out scale);
    }

    /// <summary>The first canvas, canvas group and rect transform of an object (each null when it has none), found in one
    /// walk over its components: the UI walks ask for all three at every element of every frame.</summary>
    internal static void PartsOf(GameObject go, out Canvas? canvas, out CanvasGroup? group, out RectTransform? rect)
    {
        canvas = null; group = null; rect = null;
        var comps = go.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.removed) continue;
            switch (c)
            {
                case RectTransform x: rect ??= x; break;
                case Canvas x: canvas ??= x; break;
                case CanvasGroup x: group ??= x; break;
            }
        }
    }

    private void PlaceSelf(in Rect parent, Vector2 parentScale, out Rect r, out Vector2 scale)
    {
        var t = transform;
        var own = new Vector2(t.localScale.X, t.localScale.Y);
        float aMinX = parent.x + anchorMin.X * parent.width, aMaxX = parent.x + anchorMax.X * parent.width;
        float aMinY = parent.y + anchorMin.Y * parent.height, aMaxY = parent.y + anchorMax.Y * parent.height;
        var pos = anchoredPosition * parentScale;
        float w = (aMaxX - aMinX + sizeDelta.X * parentScale.X) * own.X;
        float h = (aMaxY - aMinY + sizeDelta.Y * parentScale.Y) * own.Y;
        float px = aMinX + (aMaxX - aMinX) * pivot.X + pos.X;
        float py = aMinY + (aMaxY - aMinY) * pivot.Y + pos.Y;
        r = new Rect(px - pivot.X * w, py - pivot.Y * h, w, h);
        scale = parentScale * own;
    }

    private static void LayoutOf(Transform t, out Rect r, out Vector2 scale)
    {
        var parentRect = UIRoot.referenceRect;
        var parentScale = Vector2.One;
        if (t.parent != null) LayoutOf(t.parent, out parentRect, out parentScale);
        Place(t.gameObject, parentRect, parentScale, out r, out scale);
    }
}
