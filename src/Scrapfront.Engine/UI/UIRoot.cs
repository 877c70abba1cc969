using System.Numerics;

namespace Scrapfront.Engine;

/// <summary>
/// The reference canvas: 1920 reference pixels wide and as tall as the window's aspect gives (1080 at 16:9),
/// scaled by <see cref="scale"/> to screen pixels. Lists the current world's canvases and what to draw.
/// </summary>
public static class UIRoot
{
    public const float referenceWidth = 1920f;

    /// <summary>Screen pixels per reference pixel.</summary>
    public static float scale => Screen.width / referenceWidth;

    /// <summary>Canvas height in reference pixels: 1920 / aspect.</summary>
    public static float referenceHeight => Screen.width <= 0 ? 0f : referenceWidth * Screen.height / Screen.width;

    public static Rect referenceRect => new(0f, 0f, referenceWidth, referenceHeight);

    /// <summary>The current world's enabled canvases, lowest sorting order first.</summary>
    public static IReadOnlyList<Canvas> canvases => UIWorld.Of(World.Current).Canvases;

    /// <summary>The current world's text localizer (null: labels show their source as it is).</summary>
    public static ITextLocalizer? localizer
    {
        get => World.HasCurrent ? UIWorld.Of(World.Current).localizer : null;
        set => UIWorld.Of(World.Current).localizer = value;
    }

    public static Vector2 ScreenToReference(Vector2 screen) => scale <= 0f ? Vector2.Zero : screen / scale;
    public static Vector2 ReferenceToScreen(Vector2 reference) => reference * scale;

    /// <summary>
    /// Fills <paramref name="items"/> (cleared first) with every visible image and text in draw order: canvases by
    /// sorting order, each tree depth first, an object before its children, children in sibling order.
    /// </summary>
    public static void CollectDrawList(List<UIDrawItem> items) => UIWorld.Of(World.Current).CollectDrawList(items);
}
