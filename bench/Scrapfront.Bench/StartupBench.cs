namespace Scrapfront.Bench;

/// <summary>
/// Start-up of the real game: process start to the first drawn frame of Main_Menu, art atlas and font
/// included, the bytes a warm frame of the title screen allocates and the process's memory there, as the game itself
/// reports them with --bench-startup (working set and managed heap; the goal is checked on the working set, which holds
/// the textures, the native pixels and the code as well). The levels' own window figures are <see cref="WindowLevelsBench"/>.
/// The drawing is measured against bench/Scrapfront.BareDraw, a plain MonoGame program: the game records every quad
/// its sprite batch draws over Level_01's frames played by autoplay and writes its 300 busiest frames with their textures
/// (--bench-dump); the plain program draws those same quads from one texture in one SpriteBatch at the same window size,
/// and both time a frame from the start of its drawing to the end of presenting it, under the same renderer (Mesa's
/// llvmpipe under Xvfb), in the same run. The figure is the ratio of the two medians. Lines and radial fills (triangles,
/// not quads) are left out of the plain program.
/// Timings are the best of several runs, since other work on the machine only ever slows a run down; allocation and
/// memory are the greatest of them.
/// </summary>
public static class StartupBench
{
    private const int Runs = 5, ComparePairs = 3;
    private const double GoalMs = 1500, BareRatioGoal = 1.2;

    public static void Run(BenchReport report)
    {
        if (BenchGame.Build("startup") is not { } game) return;
        var data = Directory.CreateTempSubdirectory("scrapfront-bench-");
        try
        {
            // The title screen once the glyphs are warm (the first scene warms them while it shows, about 200 frames).
            string gameArgs = $"--bench-startup --bench-frames 360:420 --frames 425 --mute --data-dir \"{data.FullName}\"";
            double best = double.MaxValue, alloc = double.MinValue, workingSet = double.MinValue, heap = double.MinValue;
            for (int i = 0; i < Runs; i++)
            {
                int rc = game.Run(gameArgs, out var output);
                double ms = BenchGame.Parse(output, "first-frame-ms "), bytes = BenchGame.Parse(output, "frame-alloc-bytes ");
                double ws = BenchGame.Parse(output, "working-set-mb "), gc = BenchGame.Parse(output, "gc-heap-mb ");
                if (rc != 0 || double.IsNaN(ms) || double.IsNaN(bytes) || double.IsNaN(ws))
                {
                    Console.WriteLine($"startup run {i + 1} failed (exit {rc})");
                    report.overGoal++;
                    continue;
                }
                best = Math.Min(best, ms);
                alloc = Math.Max(alloc, bytes);
                workingSet = Math.Max(workingSet, ws);
                heap = Math.Max(heap, gc);
            }
            if (best < double.MaxValue) report.Figure("startup-first-frame", best, "ms", GoalMs);
            if (alloc > double.MinValue) report.Figure("menu-frame-alloc", alloc, "B", 0);
            if (workingSet > double.MinValue)
            {
                report.Figure("menu-working-set", workingSet, "MB", WindowLevelsBench.WorkingSetGoalMb);
                report.Figure("menu-gc-heap", heap, "MB");
            }
            CompareWithBare(report, game, WindowLevelsBench.Args("Level_01", 0, data.FullName), data.FullName);
        }
        finally { data.Delete(recursive: true); }
    }

    /// <summary>The game's busy frames against the plain program drawing the same quads, run after run.</summary>
    private static void CompareWithBare(BenchReport report, BenchGame run, string levelArgs, string dir)
    {
        var bareProject = Path.Combine(run.repo, "bench/Scrapfront.BareDraw");
        var bare = Path.Combine(bareProject, "bin/Release/net10.0/Scrapfront.BareDraw");
        if (BenchGame.Execute("dotnet", $"build \"{bareProject}\" -c Release -v quiet -nologo", out _) != 0)
        {
            Console.WriteLine("bare drawing skipped: bench/Scrapfront.BareDraw did not build");
            return;
        }
        var dump = Path.Combine(dir, "frames.bin");
        double game = double.MaxValue, plain = double.MaxValue, least = 0, most = 0;
        for (int i = 0; i < ComparePairs; i++)
        {
            int rc = run.Run($"{levelArgs} --bench-dump \"{dump}\"", out var output);
            double g = BenchGame.Parse(output, "busy-draw-ms ");
            if (rc != 0 || double.IsNaN(g)) { Console.WriteLine($"busy frames run {i + 1} failed (exit {rc})"); continue; }
            least = BenchGame.Parse(output, "busy-quads-least ");
            most = BenchGame.Parse(output, "busy-quads-most ");
            rc = run.Run($"\"{dump}\"", out output, bare);
            double b = BenchGame.Parse(output, "bare-draw-ms ");
            if (rc != 0 || double.IsNaN(b)) { Console.WriteLine($"bare drawing run {i + 1} failed (exit {rc})"); continue; }
            game = Math.Min(game, g);
            plain = Math.Min(plain, b);
        }
        File.Delete(dump);
        if (game == double.MaxValue || plain == double.MaxValue) return;
        report.Figure("busy-frame-quads-least", least, "quads");
        report.Figure("busy-frame-quads-most", most, "quads");
        report.Figure("busy-frame-game", game, "ms");
        report.Figure("busy-frame-bare", plain, "ms");
        report.Figure("busy-frame-ratio", game / plain, "x", BareRatioGoal);
    }
}
