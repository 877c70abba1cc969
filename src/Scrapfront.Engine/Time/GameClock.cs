namespace Scrapfront.Engine;

/// <summary>
/// The frame clocks: scaled frame time, unscaled frame time, fixed steps and the time scale.
/// Game time advances by frame time × time scale; fixed steps of <see cref="fixedDeltaTime"/> run as often
/// as game time accumulates, at most <see cref="maxFixedStepsPerFrame"/> per frame.
/// </summary>
public sealed class GameClock
{
    private readonly IClock clock;
    private double lastReal;
    private float accumulator;
    private float scale = 1f;

    public GameClock(IClock clock) { this.clock = clock; lastReal = clock.Seconds; }

    public const float fixedDeltaTime = 0.02f;
    /// <summary>Longest real frame counted; a longer stall is treated as this long.</summary>
    public float maximumDeltaTime = 0.25f;
    public int maxFixedStepsPerFrame = 60;

    public float timeScale
    {
        get => scale;
        set
        {
            if (value < 0 || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be 0 or more.");
            scale = value;
        }
    }

    public float deltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    /// <summary>Game time since start-up (scaled; stops at time scale 0). Inside a fixed step it is the step's time.</summary>
    public float time => inFixedStep ? fixedTime : frameTime;
    public float fixedTime { get; private set; }
    public float unscaledTime { get; private set; }
    public float realtimeSinceStartup => (float)clock.Seconds;
    public int frameCount { get; private set; }
    public bool inFixedStep { get; internal set; }
    public int fixedStepsThisFrame { get; private set; }
    /// <summary>Fixed steps run since start-up; a recording numbers the player's actions by it.</summary>
    public long fixedStepCount { get; private set; }
    private float frameTime;

    /// <summary>Frame time as seen from the current callback: the fixed step inside FixedUpdate.</summary>
    public float CurrentDelta => inFixedStep ? fixedDeltaTime : deltaTime;

    /// <summary>True when every frame advances one fixed amount of time (<see cref="FixedFrameClock"/>).</summary>
    public bool fixedFrames => clock is FixedFrameClock;

    internal void BeginFrame()
    {
        if (clock is FixedFrameClock f) f.NextFrame();
        var now = clock.Seconds;
        var real = (float)(now - lastReal);
        lastReal = now;
        if (real < 0) real = 0;
        unscaledDeltaTime = MathF.Min(real, maximumDeltaTime);
        deltaTime = unscaledDeltaTime * scale;
        frameTime += deltaTime;
        unscaledTime += unscaledDeltaTime;
        accumulator += deltaTime;
        fixedStepsThisFrame = 0;
    }

    /// <summary>True when another fixed step is due this frame; advances fixed time by one step.</summary>
    internal bool NextFixedStep()
    {
        if (accumulator + 1e-6f < fixedDeltaTime) return false;
        if (fixedStepsThisFrame >= maxFixedStepsPerFrame)
        {
            accumulator = 0; // drop the backlog rather than spiral
            return false;
        }
        accumulator -= fixedDeltaTime;
        if (accumulator < 0) accumulator = 0;
        fixedTime += fixedDeltaTime;
        fixedStepsThisFrame++;
        fixedStepCount++;
        return true;
    }

    internal void EndFrame() => frameCount++;

    /// <summary>
    /// Game time starts again from 0 (frame time, fixed time and the part of a step not yet run), as a level begins: the
    /// times a level's rules compare are then the same numbers whenever in the program run it is played, so a recording
    /// made after other levels replays to the same steps. Fixed steps keep their count; real time runs on.
    /// </summary>
    public void RestartGameTime()
    {
        frameTime = 0f;
        fixedTime = 0f;
        accumulator = 0f;
    }
}
