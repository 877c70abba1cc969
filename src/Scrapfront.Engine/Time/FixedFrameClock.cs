namespace Scrapfront.Engine;

/// <summary>
/// The clock of runs that must repeat: every frame counts as exactly one fixed step of time, however long the machine
/// took, so a seed (and a recording) give the same game on any machine, in the window or headless. The world's clock
/// advances it at the start of each frame.
/// </summary>
public sealed class FixedFrameClock : IClock
{
    /// <summary>Time one frame counts for: one fixed step at normal speed.</summary>
    public const double FrameSeconds = GameClock.fixedDeltaTime;

    public double Seconds { get; private set; }

    internal void NextFrame() => Seconds += FrameSeconds;
}
