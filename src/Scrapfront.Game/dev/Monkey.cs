using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Random clicks and keys through the player's input layer, seeded: each run boots the game on the title, clicks and
/// presses its way through the menus, then opens a level and goes on there. An exception, an error in the log or a run
/// past its time is a failure, reported with its seed (run it again alone with the same seed).
/// </summary>
public static class Monkey
{
    public const int TimeLimitSeconds = 120;
    private const int Width = 1280, Height = 720;
    private static readonly Key[] keys =
    {
        Key.Escape, Key.Space, Key.Enter, Key.Tab, Key.Backspace, Key.Left, Key.Right, Key.Up, Key.Down,
        Key.D1, Key.D2, Key.D3, Key.D4, Key.D5, Key.Plus, Key.Minus, Key.U, Key.S, Key.T, Key.F, Key.P, Key.C, Key.R, Key.Q, Key.A,
    };
    private static readonly string[] levels = { "Level_01", "Level_02", "Level_03" };

    public sealed class Outcome
    {
        public int runs, actions, endedInLevel;
        public readonly List<string> failures = new();
    }

    public static Outcome Run(string contentRoot, int firstSeed, int seeds, int actionsPerSeed)
    {
        var outcome = new Outcome();
        for (int seed = firstSeed; seed < firstSeed + seeds; seed++)
        {
            outcome.runs++;
            var errors = new ThreadErrors();
            var run = Task.Run(() =>
            {
                errors.thread = Environment.CurrentManagedThreadId;
                Log.AddSink(errors);
                try { return One(contentRoot, seed, actionsPerSeed); }
                finally { Log.RemoveSink(errors); }
            });
            try
            {
                if (!run.Wait(TimeSpan.FromSeconds(TimeLimitSeconds))) outcome.failures.Add("seed " + seed + ": still running after " + TimeLimitSeconds + " s");
                else
                {
                    outcome.actions += run.Result.actions;
                    if (run.Result.inLevel) outcome.endedInLevel++;
                    if (errors.first != null) outcome.failures.Add("seed " + seed + ": logged an error: " + errors.first);
                }
            }
            catch (AggregateException e)
            {
                outcome.failures.Add("seed " + seed + ": " + e.InnerException);
            }
        }
        return outcome;
    }

    /// <summary>One seeded run; answers the clicks and key presses made and whether it ended in a level.</summary>
    private static (int actions, bool inLevel) One(string contentRoot, int seed, int actions)
    {
        using var host = new HeadlessHost(seed);
        host.World.MakeCurrent();
        Screen.SetSize(Width, Height);
        GameBoot.Init(host.World, contentRoot);
        host.World.Scenes.LoadNow(GameBoot.MainMenuScene);
        var input = new InputScript(host);
        var rng = new RandomSource(seed);
        for (int i = 0; i < actions; i++)
        {
            if (i == actions / 3) host.World.Scenes.LoadNow(levels[seed % levels.Length]);
            int frame = input.NextFrame, roll = rng.Range(0, 10);
            if (roll < 7) input.Click(frame, new Vector2(rng.Range(0, Width), rng.Range(0, Height)), roll == 6 ? 1 : 0);
            else input.Tap(frame, keys[rng.Range(0, keys.Length)]);
            input.Frames(2 + rng.Range(0, 4));
        }
        return (actions, GameControl.instance != null);
    }

    /// <summary>The first error logged on one thread (tests log in parallel on others).</summary>
    private sealed class ThreadErrors : ILogSink
    {
        public int thread;
        public string? first;

        public void Write(LogLevel level, string message)
        {
            if (level == LogLevel.Error && first == null && Environment.CurrentManagedThreadId == thread) first = message;
        }
    }
}
