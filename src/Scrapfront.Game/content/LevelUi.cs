/*
 * Builds bare UI children for read-outs: Label has Element create and place the rectangle, then
 * adds a styled Text to that same object.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>Small builders for the level scene's own read-outs (reference px, y down, anchored to the canvas centre).</summary>
internal static class LevelUi
{
    public static readonly Vector4 Ivory = new(0.96f, 0.92f, 0.83f, 1f);

    public static GameObject Element(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = GameObject.CreateChild(name, parent);
        var rt = go.AddComponent<RectTransform>();
        // Equal anchors keep the rectangle from stretching with its parent, so size is its full
        // size; an anchor of (0.5, 0.5) offsets centre from centre.
        rt.anchorMin = rt.anchorMax = rt.pivot = anchor;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return go;
    }

    public static Text Label(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Vector4 color)
    {
        var t = Element(name, parent, anchor, position, size).AddComponent<Text>();
        t.fontSize = fontSize;
        t.color = color;
        t.outline = true;
        // Text wider than size stays on one line.
        t.wrap = false;
        t.alignment = TextAlign.Left;
        return t;
    }
}
