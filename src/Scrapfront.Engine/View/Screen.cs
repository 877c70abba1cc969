namespace Scrapfront.Engine;

/// <summary>Pixel size of the window's drawable area (1920 × 1080 until the host sets it). Per thread, like the world.</summary>
public static class Screen
{
    public const int DefaultWidth = 1920, DefaultHeight = 1080;

    [ThreadStatic] private static int w, h;

    public static int width => w > 0 ? w : DefaultWidth;
    public static int height => h > 0 ? h : DefaultHeight;

    /// <summary>Sets the drawable size; sizes below 1 pixel are raised to 1.</summary>
    public static void SetSize(int width, int height)
    {
        w = Math.Max(1, width);
        h = Math.Max(1, height);
    }
}
