namespace Scrapfront.Bench;

/// <summary>
/// Benchmark runner: `dotnet run -c Release --project bench/Scrapfront.Bench [scenario ...]`.
/// Each scenario prints its figures one per line; the exit code is 1 when a figure misses its goal.
/// `--runs 3 level targeting` runs the chosen scenarios three times, each run in a fresh process, and prints every figure as
/// one value with the least and greatest in brackets: the greatest of the runs for bytes, memory and worst frames, the
/// median for the rest, the goal checked on that value (<see cref="BenchRuns"/>).
/// </summary>
public static class Program
{
    private static readonly (string name, Action<BenchReport> run)[] scenarios =
    {
        ("headless", HeadlessPlayBench.Run),
        ("engine", EngineLoopBench.Run),
        ("world", WorldViewBench.Run),
        ("ui", UiBench.Run),
        ("startup", StartupBench.Run),
        ("window", WindowLevelsBench.Run),
        ("creeps", CreepWalkBench.Run),
        ("troops", TroopBench.Run),
        ("towers", TowerCombatBench.Run),
        ("targeting", TargetingGridBench.Run),
        ("perks", PerkCombatBench.Run),
        ("specials", TraitsBench.Run),
        ("level-ui", LevelUiBench.Run),
        ("level", LevelBench.Run),
        ("levels", LevelPlayBench.Run),
        ("peak", PeakWaveBench.Run),
        ("balance", LevelBalanceBench.Run),
        ("fuzz", ContentFuzzBench.Run),
        ("monkey", MonkeyBench.Run),
    };

    public static int Main(string[] args)
    {
#if DEBUG
        Console.WriteLine("warning: built in Debug; run with -c Release for real figures");
#endif
        int runs = BenchArgs.Int("--runs", 1);
        if (runs > 1) return BenchRuns.Run(args, runs);
        var report = new BenchReport();
        BenchMeter.SelfCheck(report);
        foreach (var (name, run) in scenarios)
        {
            if (args.Length > 0 && Array.IndexOf(args, name) < 0) continue;
            run(report);
        }
        return report.overGoal == 0 ? 0 : 1;
    }
}
