using Scrapfront.Engine;

namespace Scrapfront.Desktop;

/// <summary>
/// Normal play runs the world on the fixed-step clock too, so every level is recorded in a form that replays to the same
/// outcome: a world frame counts for one fixed step of time, and the pacer runs as many world frames as real time has
/// passed (times the replay viewer's speed), whatever the display's rate. A stall is counted as at most a quarter of a
/// second, and a frame of the host runs at most <see cref="MaxFramesPerUpdate"/> world frames (the game slows down
/// rather than spiralling).
/// </summary>
internal sealed class StepPacer
{
    public const double MaxStall = 0.25;
    public const int MaxFramesPerUpdate = 48;
    private double owed;

    /// <summary>World frames due after <paramref name="realSeconds"/> of real time at <paramref name="speed"/>.</summary>
    public int Due(double realSeconds, int speed)
    {
        owed += Math.Clamp(realSeconds, 0, MaxStall) * speed;
        int due = (int)(owed / FixedFrameClock.FrameSeconds + 1e-6);
        owed -= due * FixedFrameClock.FrameSeconds;
        if (owed < 0) owed = 0;
        if (due <= MaxFramesPerUpdate) return due;
        owed = 0;
        return MaxFramesPerUpdate;
    }
}
