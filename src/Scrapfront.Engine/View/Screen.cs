namespace Scrapfront.Engine;

/// <summary>Pixel size of the current world's drawable area (1920 × 1080 until the host sets it, and without a world).</summary>
public static class Screen
{
    public const int DefaultWidth = 1920, DefaultHeight = 1080;

    private sealed class RunSlot { public int w = DefaultWidth, h = DefaultHeight; public bool fullScreen; }

    public static int width => World.HasCurrent ? World.Current.RunState.Get<RunSlot>().w : DefaultWidth;
    public static int height => World.HasCurrent ? World.Current.RunState.Get<RunSlot>().h : DefaultHeight;

    /// <summary>Borderless fullscreen: the host shows the window so while this is set, and sets it when the player toggles it there.</summary>
    public static bool fullScreen
    {
        get => World.HasCurrent && World.Current.RunState.Get<RunSlot>().fullScreen;
        set => World.Current.RunState.Get<RunSlot>().fullScreen = value;
    }

    /// <summary>The drawable size of a given world (a host feeding a world that is not current).</summary>
    internal static (int width, int height) SizeOf(World world)
    {
        var s = world.RunState.Get<RunSlot>();
        return (s.w, s.h);
    }

    /// <summary>Sets the drawable size; sizes below 1 pixel are raised to 1.</summary>
    public static void SetSize(int width, int height)
    {
        var s = World.Current.RunState.Get<RunSlot>();
        s.w = Math.Max(1, width);
        s.h = Math.Max(1, height);
    }
}
