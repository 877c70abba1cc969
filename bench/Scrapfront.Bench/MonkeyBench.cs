using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Bench;

/// <summary>
/// The large monkey: `monkey [--monkey-seed FIRST] [--monkey-runs N] [--monkey-actions N]` (default 50 runs of 2,000
/// clicks and keys); prints every failing seed (run it again alone with --monkey-seed SEED --monkey-runs 1).
/// </summary>
public static class MonkeyBench
{
    public static void Run(BenchReport report)
    {
        int first = BenchArgs.Int("--monkey-seed", 0), runs = BenchArgs.Int("--monkey-runs", 50), actions = BenchArgs.Int("--monkey-actions", 2000);
        string root;
        using (var host = new HeadlessHost()) root = GameContent.Root;
        var outcome = Monkey.Run(root, first, runs, actions);
        foreach (var f in outcome.failures) Console.WriteLine("monkey.failure " + f);
        report.Figure("monkey.actions", outcome.actions, "clicks and keys");
        report.Figure("monkey.ended_in_level", outcome.endedInLevel, "of " + outcome.runs);
        report.Figure("monkey.failures", outcome.failures.Count, "runs", goal: 0);
    }
}
