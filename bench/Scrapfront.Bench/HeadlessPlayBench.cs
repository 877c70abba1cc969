using System.Diagnostics;

namespace Scrapfront.Bench;

/// <summary>
/// Level_01 played to its end by the autoplay, headless on the fixed-step clock, as the first thing the process does
/// (content loading and JIT included, as a balance run meets them): wall time per minute of game time. Run it alone
/// (`-- headless`) for the cold figure.
/// </summary>
public static class HeadlessPlayBench
{
    private const string Scene = "Level_01";
    // 600 times faster than real time: a game minute in 100 ms.
    private const double GoalMsPerGameMinute = 60_000.0 / 600;

    public static void Run(BenchReport report)
    {
        var clock = Stopwatch.StartNew();
        var (life, _, minutes) = LevelBalanceBench.Play(Scene, LevelBalanceBench.Player.Autoplay, 0, 0);
        double ms = clock.Elapsed.TotalMilliseconds;
        if (life <= 0) throw new InvalidOperationException(Scene + " was lost by the autoplay.");
        report.Figure("headless." + Scene + ".game_minutes", Math.Round(minutes, 2), "min");
        report.Figure("headless." + Scene + ".times_real_time", Math.Round(minutes * 60_000 / ms), "x");
        report.Figure("headless." + Scene + ".wall_ms_per_game_minute", ms / minutes, "ms", GoalMsPerGameMinute);
    }
}
