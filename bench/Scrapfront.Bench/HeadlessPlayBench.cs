using System.Diagnostics;
using Scrapfront.Game;

namespace Scrapfront.Bench;

/// <summary>
/// Level_01 played to its end by the autoplay, headless on the fixed-step clock, as the first thing a process does
/// (content loading and JIT included, as a balance run meets them): wall time per minute of game time. The game is played
/// by the benchmark published ReadyToRun (<see cref="ReadyToRunBuild"/>), started as a fresh process; `--in-process`
/// plays it in this process instead (what that child does, and the fallback when the publish fails). The same level is
/// then played by the game as a user builds it (src/Scrapfront.Desktop in Release, as the README says) with --autoplay
/// --headless --record, a cold process timed from outside, its game time read from the recording's last step.
/// </summary>
public static class HeadlessPlayBench
{
    private const string Scene = "Level_01", InProcess = "--in-process";
    // 1,000 times faster than real time: a game minute in 60 ms.
    private const double GoalTimesRealTime = 1000, GoalMsPerGameMinute = 60_000.0 / GoalTimesRealTime;

    public static void Run(BenchReport report)
    {
        if (Array.IndexOf(Environment.GetCommandLineArgs(), InProcess) < 0)
        {
            var runner = ReadyToRunBuild.Publish();
            RunUserBuild(report);
            if (runner != null) { RunCold(runner, report); return; }
            Console.WriteLine("headless: played in the benchmark's own process");
        }
        var clock = Stopwatch.StartNew();
        var (life, minutes) = BotRun.Play(Scene, PlayerBot.Autoplay, 0, 0) is var run ? (run.life, run.minutes) : default;
        double ms = clock.Elapsed.TotalMilliseconds;
        if (life <= 0) throw new InvalidOperationException(Scene + " was lost by the autoplay.");
        report.Figure("headless." + Scene + ".game_minutes", Math.Round(minutes, 2), "min");
        report.Figure("headless." + Scene + ".times_real_time", Math.Round(minutes * 60_000 / ms), "x", least: GoalTimesRealTime);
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

    /// <summary>The level played to its end by the game's own Release build, headless, timed from process start to exit.</summary>
    private static void RunUserBuild(BenchReport report)
    {
        if (BenchGame.Build("headless", window: false) is not { } game) return;
        var dir = Directory.CreateTempSubdirectory("scrapfront-bench-");
        try
        {
            var recording = System.IO.Path.Combine(dir.FullName, "play.replay");
            var clock = Stopwatch.StartNew();
            int rc = BenchGame.Execute(game.exe, $"--scene {Scene} --autoplay --headless --record \"{recording}\" --data-dir \"{dir.FullName}\"", out _);
            double ms = clock.Elapsed.TotalMilliseconds;
            string? end = rc == 0 && File.Exists(recording) ? File.ReadLines(recording).LastOrDefault(l => l.StartsWith("end ", StringComparison.Ordinal)) : null;
            if (end == null) { Console.WriteLine($"headless: the game's own build did not finish {Scene} (exit {rc})"); report.overGoal++; return; }
            double minutes = long.Parse(end.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture) * Scrapfront.Engine.GameClock.fixedDeltaTime / 60.0;
            report.Figure("headless.game_build." + Scene + ".wall_ms", Math.Round(ms), "ms");
            report.Figure("headless.game_build." + Scene + ".times_real_time", Math.Round(minutes * 60_000 / ms), "x", least: GoalTimesRealTime);
        }
        finally { dir.Delete(recursive: true); }
    }
}
