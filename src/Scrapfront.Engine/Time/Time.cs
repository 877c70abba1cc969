namespace Scrapfront.Engine;

/// <summary>Static access to the current world's clocks.</summary>
public static class Time
{
    private static GameClock C => World.Current.Time;
    public static float timeScale { get => C.timeScale; set => C.timeScale = value; }
    /// <summary>Frame time in seconds, scaled; the fixed step length inside a fixed step.</summary>
    public static float deltaTime => C.CurrentDelta;
    public static float unscaledDeltaTime => C.unscaledDeltaTime;
    public static float fixedDeltaTime => GameClock.fixedDeltaTime;
    public static float time => C.time;
    public static float unscaledTime => C.unscaledTime;
    public static float realtimeSinceStartup => C.realtimeSinceStartup;
    public static int frameCount => C.frameCount;
}
