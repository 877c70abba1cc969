using System.Numerics;

namespace Scrapfront.Engine;

/// <summary>
/// The reference canvas: the 1920 × 1080 design fitted into the window (the scale at which neither side overflows, times
/// the player's interface scale), so the canvas is at least 1920 × 1080 reference pixels and grows along the longer side
/// (2560 × 1080 at 64:27, 1920 × 1440 at 4:3). <see cref="scale"/> turns reference pixels into screen pixels. It never goes
/// under <see cref="readableScale"/> while the window has room for the smallest canvas, so a smaller interface scale or
/// window shrinks the interface only until its smallest type meets <see cref="minTextPixels"/>; below that (a window under
/// 1067 × 600) texts stay at the floor and the layouts make room. Lists the current world's canvases and what to draw.
/// </summary>
public static class UIRoot
{
    public const float designWidth = 1920f, designHeight = 1080f;
    /// <summary>The smallest canvas a larger interface scale may leave (the layouts need this much room).</summary>
    public const float minCanvasWidth = 1600f, minCanvasHeight = 900f;
    public const float minUserScale = 0.75f, maxUserScale = 1.5f;
    /// <summary>No text is drawn smaller than this, in screen pixels (the language may ask for more:
    /// <see cref="textFloor"/>).</summary>
    public const int minTextPixels = 14;
    /// <summary>The smallest type the interface uses, in reference pixels (prices, hints, timers, key labels).</summary>
    public const int smallestFontSize = 21;
    /// <summary>The scale at which <see cref="smallestFontSize"/> is drawn at <see cref="minTextPixels"/>.</summary>
    public const float readableScale = (float)minTextPixels / smallestFontSize;

    /// <summary>The player's interface scale (1 by default, <see cref="minUserScale"/> to <see cref="maxUserScale"/>).</summary>
    public static float userScale
    {
        get => World.HasCurrent ? UIWorld.Of(World.Current).userScale : 1f;
        set => UIWorld.Of(World.Current).userScale = float.IsFinite(value) ? Math.Clamp(value, minUserScale, maxUserScale) : 1f;
    }

    /// <summary>Screen pixels per reference pixel.</summary>
    public static float scale => ScaleFor(Screen.width, Screen.height, userScale);

    /// <summary>The scale of a window of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public static float ScaleFor(int width, int height, float user)
    {
        float fit = MathF.Max(MathF.Min(width / designWidth, height / designHeight) * user, readableScale);
        return MathF.Min(fit, MathF.Min(width / minCanvasWidth, height / minCanvasHeight));
    }

    /// <summary>Canvas width in reference pixels.</summary>
    public static float referenceWidth => Screen.width / scale;

    /// <summary>Canvas height in reference pixels.</summary>
    public static float referenceHeight => Screen.height / scale;

    /// <summary>The smallest size texts of the current language are drawn at, in screen pixels.</summary>
    public static int textFloor => localizer is { } l ? Math.Max(minTextPixels, l.minTextPixels) : minTextPixels;

    /// <summary>The whole-pixel size a text of <paramref name="fontSize"/> reference pixels is drawn at.</summary>
    public static int FontPixels(float fontSize, float pixelScale) => Math.Max(textFloor, (int)MathF.Round(fontSize * pixelScale));

    public static Rect referenceRect => new(0f, 0f, referenceWidth, referenceHeight);

    /// <summary>The current world's enabled canvases, lowest sorting order first.</summary>
    public static IReadOnlyList<Canvas> canvases => UIWorld.Of(World.Current).Canvases;

    /// <summary>The current world's text localizer (null: labels show their source as it is).</summary>
    public static ITextLocalizer? localizer
    {
        get => World.HasCurrent ? UIWorld.Of(World.Current).localizer : null;
        set => UIWorld.Of(World.Current).localizer = value;
    }

    /// <summary>The current world's text measurer (null: no host draws texts, layouts estimate).</summary>
    public static ITextMeasurer? measurer
    {
        get => World.HasCurrent ? UIWorld.Of(World.Current).measurer : null;
        set => UIWorld.Of(World.Current).measurer = value;
    }

    public static Vector2 ScreenToReference(Vector2 screen) => scale <= 0f ? Vector2.Zero : screen / scale;
    public static Vector2 ReferenceToScreen(Vector2 reference) => reference * scale;

    /// <summary>
    /// Fills <paramref name="items"/> (cleared first) with every visible image and text in draw order: canvases by
    /// sorting order, each tree depth first, an object before its children, children in sibling order.
    /// </summary>
    public static void CollectDrawList(List<UIDrawItem> items) => UIWorld.Of(World.Current).CollectDrawList(items);
}
