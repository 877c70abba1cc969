using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Bench;

/// <summary>
/// The large content fuzz: `fuzz [--fuzz-seed FIRST] [--fuzz-cases N] [--fuzz-to-end 1]` damages the content files case by
/// case (<see cref="ContentMutator"/>), loads and plays each for 300 frames, or with --fuzz-to-end 1 plays each case that
/// loads cleanly until its level is over; prints every failing seed (run it again alone with --fuzz-seed SEED --fuzz-cases 1).
/// </summary>
public static class ContentFuzzBench
{
    public static void Run(BenchReport report)
    {
        int first = BenchArgs.Int("--fuzz-seed", 0), count = BenchArgs.Int("--fuzz-cases", 3000);
        bool toEnd = BenchArgs.Int("--fuzz-to-end", 0) != 0;
        string root;
        using (var host = new HeadlessHost()) root = GameContent.Root;
        var outcome = ContentFuzz.Run(root, first, count, playFrames: 300, toEnd);
        foreach (var f in outcome.failures) Console.WriteLine("fuzz.failure " + f);
        report.Figure("fuzz.cases", outcome.cases, "cases");
        report.Figure("fuzz.refused", outcome.refused, "cases");
        report.Figure("fuzz.clean", outcome.clean, "cases");
        if (toEnd)
        {
            report.Figure("fuzz.played-out", outcome.playedOut, "cases");
            report.Figure("fuzz.played-steps", outcome.playedSteps, "steps");
        }
        report.Figure("fuzz.failures", outcome.failures.Count, "cases", goal: 0);
    }
}
