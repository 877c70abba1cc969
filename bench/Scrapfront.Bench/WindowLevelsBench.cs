namespace Scrapfront.Bench;

/// <summary>
/// Every level in the real window on 地狱, played from its first wave by the autoplay at fast-forward, one fresh process
/// a level: the bytes a whole frame (update and draw) and the drawing alone allocate over frames 600 to 2400 (waves walk
/// in, towers fire, troops fight, creeps die and new ones are released), the longest frame after the first 60 and the
/// working set at frame 2400, each with its goal. Over several runs (--runs) the greatest of each counts.
/// </summary>
public static class WindowLevelsBench
{
    public const double WorkingSetGoalMb = 242, HitchGoalMs = 33;
    private const int From = 600, To = 2400, Hell = 2;

    /// <summary>The game's options for <paramref name="level"/> played by autoplay with the figures printed.</summary>
    public static string Args(string level, int difficulty, string dataDir) =>
        $"--bench-startup --bench-frames {From}:{To} --frames {To} --scene {level} --difficulty {difficulty} --autoplay --mute --data-dir \"{dataDir}\"";

    public static void Run(BenchReport report)
    {
        if (BenchGame.Build("window") is not { } game) return;
        var data = Directory.CreateTempSubdirectory("scrapfront-bench-");
        try
        {
            foreach (var level in Levels(game.repo))
            {
                int rc = game.Run(Args(level, Hell, data.FullName), out var output);
                double frame = BenchGame.Parse(output, "frame-alloc-bytes "), draw = BenchGame.Parse(output, "draw-alloc-bytes ");
                double worst = BenchGame.Parse(output, "worst-frame-ms "), ws = BenchGame.Parse(output, "working-set-mb ");
                if (rc != 0 || double.IsNaN(frame) || double.IsNaN(draw) || double.IsNaN(worst) || double.IsNaN(ws))
                {
                    Console.WriteLine($"window {level} failed (exit {rc}): no figures by frame {To}");
                    report.overGoal++;
                    continue;
                }
                string name = "window." + level;
                report.Figure(name + ".frame_bytes", frame, "B", 0);
                report.Figure(name + ".draw_bytes", draw, "B", 0);
                report.Figure(name + ".worst_frame", worst, "ms", HitchGoalMs);
                report.Figure(name + ".worst_frame_at", BenchGame.Parse(output, "worst-frame-at "), "frame");
                report.Figure(name + ".working_set", ws, "MB", WorkingSetGoalMb);
                report.Figure(name + ".gc_heap", BenchGame.Parse(output, "gc-heap-mb "), "MB");
            }
        }
        finally { data.Delete(recursive: true); }
    }

    /// <summary>The campaign's levels by their content files (content/levels/Level_NN.json), in order.</summary>
    public static List<string> Levels(string repo)
    {
        var levels = new List<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(repo, "content/levels"), "Level_*.json"))
            levels.Add(Path.GetFileNameWithoutExtension(file));
        levels.Sort(StringComparer.Ordinal);
        return levels;
    }
}
