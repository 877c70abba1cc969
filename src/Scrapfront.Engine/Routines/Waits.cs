namespace Scrapfront.Engine;

/// <summary>Yield this from a routine to wait seconds of game time (paused while the time scale is 0).</summary>
public sealed class WaitSeconds
{
    public float seconds;
    internal bool pooled;
    public WaitSeconds(float seconds) { this.seconds = seconds; }
}

/// <summary>Yield this from a routine to wait seconds of real time, whatever the time scale.</summary>
public sealed class WaitRealSeconds
{
    public float seconds;
    internal bool pooled;
    public WaitRealSeconds(float seconds) { this.seconds = seconds; }
}

/// <summary>Yield this from a routine to wait until the condition holds (checked once per frame).</summary>
public sealed class WaitUntil
{
    public readonly Func<bool> condition;
    public WaitUntil(Func<bool> condition) { this.condition = condition; }
}

/// <summary>
/// Allocation-free waits: the runner reads the value at the yield and returns the object to the pool at once.
/// Use these in routines that loop for a long time. The pools are per thread, like the world that runs the routines.
/// </summary>
public static class Wait
{
    [ThreadStatic] private static Stack<WaitSeconds>? secondsPool;
    [ThreadStatic] private static Stack<WaitRealSeconds>? realSecondsPool;
    private static Stack<WaitSeconds> seconds => secondsPool ??= new Stack<WaitSeconds>();
    private static Stack<WaitRealSeconds> realSeconds => realSecondsPool ??= new Stack<WaitRealSeconds>();

    public static WaitSeconds Seconds(float s)
    {
        var w = seconds.Count > 0 ? seconds.Pop() : new WaitSeconds(0) { pooled = true };
        w.seconds = s;
        return w;
    }

    public static WaitRealSeconds RealSeconds(float s)
    {
        var w = realSeconds.Count > 0 ? realSeconds.Pop() : new WaitRealSeconds(0) { pooled = true };
        w.seconds = s;
        return w;
    }

    internal static void Release(WaitSeconds w) { if (w.pooled) seconds.Push(w); }
    internal static void Release(WaitRealSeconds w) { if (w.pooled) realSeconds.Push(w); }
}
