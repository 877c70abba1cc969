namespace Scrapfront.Engine;

/// <summary>
/// Runs a world frame by frame with a fixed frame time and no window (tests, benchmark, checks). Disposing the host
/// disposes its world.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly ManualClock? clock;

    public HeadlessHost(int seed = 0, float frameTime = 1f / 60f)
    {
        clock = new ManualClock();
        World = new World(clock, seed);
        this.frameTime = frameTime;
    }

    private HeadlessHost(int seed)
    {
        World = new World(new FixedFrameClock(), seed);
        frameTime = (float)FixedFrameClock.FrameSeconds;
    }

    /// <summary>A host on the fixed-step clock of runs that must repeat (autoplay, replays, the balance runs): every
    /// frame is one fixed step of time, as in the window with the same clock.</summary>
    public static HeadlessHost WithFixedFrames(int seed = 0) => new(seed);

    public World World { get; }
    public float frameTime;

    public void Dispose() => World.Dispose();

    /// <summary>Advances real time by one frame time (or <paramref name="dt"/>) and runs one frame.</summary>
    public void Frame(float? dt = null)
    {
        clock?.Advance(dt ?? frameTime);
        World.RunFrame();
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void RunSeconds(float seconds)
    {
        int n = (int)MathF.Ceiling(seconds / frameTime - 1e-4f);
        Frames(n);
    }

    /// <summary>Runs frames until the condition holds or the frame budget is spent; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }
}
