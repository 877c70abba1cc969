using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Scrapfront.Desktop;

/// <summary>
/// Keeps the frame rate down where nobody needs it: the player's frame cap, 30 frames a second while the window is out of
/// focus, 10 while it is minimised. Runs on the fixed-step clock (autoplay, replays) and benchmarks are never held back.
/// </summary>
internal sealed class FramePacer
{
    public const int UnfocusedFps = 30, MinimisedFps = 10;
    private const uint SdlWindowHidden = 0x8, SdlWindowMinimized = 0x40;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint GetWindowFlags(IntPtr window);

    private readonly GetWindowFlags? windowFlags = SdlLibrary.Function<GetWindowFlags>("SDL_GetWindowFlags");
    /// <summary>When the last frame was let go (a timestamp).</summary>
    private long released;

    /// <summary>False for runs that must go flat out: frames are never held back and the v-sync setting is not applied.</summary>
    public bool Enabled { get; }

    public FramePacer(bool enabled) { Enabled = enabled; }

    /// <summary>The frame rate to hold to, 0 for none: the lowest of the cap and what the window's state allows.</summary>
    public static int TargetFps(int cap, bool focused, bool minimised)
    {
        int fps = minimised ? MinimisedFps : !focused ? UnfocusedFps : 0;
        if (cap > 0 && (fps == 0 || cap < fps)) fps = cap;
        return fps;
    }

    public bool IsMinimised(IntPtr sdlWindow) => windowFlags != null && (windowFlags(sdlWindow) & (SdlWindowHidden | SdlWindowMinimized)) != 0;

    /// <summary>Called once per frame after it is shown: sleeps until the next frame is due.</summary>
    public void Wait(int fps)
    {
        long now = Stopwatch.GetTimestamp();
        long due = released + (fps > 0 ? Stopwatch.Frequency / fps : 0);
        // Frames are let go at a steady interval; a frame that is already late goes at once and the count starts again.
        if (!Enabled || fps <= 0 || now >= due) { released = now; return; }
        Thread.Sleep(TimeSpan.FromTicks((due - now) * TimeSpan.TicksPerSecond / Stopwatch.Frequency));
        released = due;
    }
}
