using System.Diagnostics;
using Scrapfront.Game;

namespace Scrapfront.Bench;

/// <summary>
/// Level_01 played to its end by the autoplay, headless on the fixed-step clock, as the first thing a process does
/// (content loading and JIT included, as a balance run meets them): wall time per minute of game time. The game is played
/// by the benchmark published ReadyToRun (<see cref="ReadyToRunBuild"/>), started as a fresh process; `--in-process`
/// plays it in this process instead (what that child does, and the fallback when the publish fails).
/// </summary>
public static class HeadlessPlayBench
{
    private const string Scene = "Level_01", InProcess = "--in-process";
    // 600 times faster than real time: a game minute in 100 ms.
    private const double GoalMsPerGameMinute = 60_000.0 / 600;

    public static void Run(BenchReport report)
    {
        if (Array.IndexOf(Environment.GetCommandLineArgs(), InProcess) < 0)
        {
            var runner = ReadyToRunBuild.Publish();
            if (runner != null) { RunCold(runner, report); return; }
            Console.WriteLine("headless: played in the benchmark's own process");
        }
        var clock = Stopwatch.StartNew();
        var (life, _, _, minutes) = LevelBalanceBench.Play(Scene, PlayerBot.Autoplay, 0, 0);
        double ms = clock.Elapsed.TotalMilliseconds;
        if (life <= 0) throw new InvalidOperationException(Scene + " was lost by the autoplay.");
        report.Figure("headless." + Scene + ".game_minutes", Math.Round(minutes, 2), "min");
        report.Figure("headless." + Scene + ".times_real_time", Math.Round(minutes * 60_000 / ms), "x");
        report.Figure("headless." + Scene + ".wall_ms_per_game_minute", ms / minutes, "ms", GoalMsPerGameMinute);
    }

    /// <summary>The scenario played by <paramref name="runner"/> as a fresh process; its figures are printed as ours.</summary>
    private static void RunCold(string runner, BenchReport report)
    {
        var (exit, lines) = BenchProcess.Run(BenchProcess.Program(runner, "headless", InProcess));
        foreach (var line in lines)
            if (line.StartsWith("headless.", StringComparison.Ordinal)) Console.WriteLine(line);
        // 1: a figure missed its goal; anything else: the play broke off.
        if (exit == 1) report.overGoal++;
        else if (exit != 0) throw new InvalidOperationException($"The ReadyToRun runner ended with exit code {exit}.");
    }
}
