/*
 * Sets up the screen and builds the elements that the UI tests place on it; ButtonAt builds on
 * Box, and Box on Element.
 */
using System.Numerics;

namespace Scrapfront.Engine.Tests.UI;

/// <summary>Small builders for UI trees in tests.</summary>
internal static class UIFixture
{
    /// <summary>
    /// The default size gives scale 1, so tests can use the same numbers for layout and for pointer
    /// positions.
    /// </summary>
    public static HeadlessHost Host(int width = 1920, int height = 1080)
    {
        var host = new HeadlessHost();
        Screen.SetSize(width, height);
        return host;
    }

    public static RectTransform Element(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax,
        Vector2 pivot, Vector2 pos, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = anchorMin; rt.anchorMax = anchorMax; rt.pivot = pivot;
        rt.anchoredPosition = pos; rt.sizeDelta = size;
        return rt;
    }

    /// <summary>An image whose top-left corner sits at <paramref name="topLeft"/> (reference px) of its parent.</summary>
    public static Image Box(string name, Transform parent, Vector2 topLeft, Vector2 size)
        => Element(name, parent, Vector2.Zero, Vector2.Zero, Vector2.Zero, topLeft, size).gameObject.AddComponent<Image>();

    /// <summary>
    /// Buttons may share one clicks list, which then shows by name who was clicked and in what
    /// order. With null no listener is attached.
    /// </summary>
    public static Button ButtonAt(string name, Transform parent, Vector2 topLeft, Vector2 size, List<string>? clicks = null)
    {
        var img = Box(name, parent, topLeft, size);
        var b = img.gameObject.AddComponent<Button>();
        if (clicks != null) b.onClick += () => clicks.Add(name);
        return b;
    }
}
