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

    private readonly Func<long> clock;
    private readonly Action<TimeSpan> sleep;
    private readonly long frequency;

    public FramePacer(bool enabled) : this(enabled, Stopwatch.GetTimestamp, Stopwatch.Frequency, Thread.Sleep) { }

    /// <summary>A pacer on a given clock (ticks of <paramref name="frequency"/> a second) that sleeps through <paramref name="sleep"/>.</summary>
    internal FramePacer(bool enabled, Func<long> clock, long frequency, Action<TimeSpan> sleep)
    {
        Enabled = enabled;
        this.clock = clock;
        this.frequency = frequency;
        this.sleep = sleep;
    }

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
        long now = clock();
        long due = released + (fps > 0 ? frequency / fps : 0);
        // Frames are let go at a steady interval; a frame that is already late goes at once and the count starts again.
        if (!Enabled || fps <= 0 || now >= due) { released = now; return; }
        sleep(TimeSpan.FromTicks((due - now) * TimeSpan.TicksPerSecond / frequency));
        released = due;
    }
}
