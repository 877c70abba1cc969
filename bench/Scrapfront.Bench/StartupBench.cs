using System.Diagnostics;
using System.Globalization;

namespace Scrapfront.Bench;

/// <summary>
/// Start-up of the real game: process start to the first drawn frame of Main_Menu, art atlas and font
/// included, the bytes a warm frame of the title screen allocates and the process's memory there, as the game itself
/// reports them with --bench-startup (working set and managed heap; the goal is checked on the working set, which holds
/// the textures, the native pixels and the code as well), and the same per-frame figures of Level_01 played by autoplay
/// (the whole frame, with its creep releases, and the drawing alone), with its longest frame after the first 60.
/// The drawing is measured against bench/Scrapfront.BareDraw, a plain MonoGame program: the game records every quad
/// its sprite batch draws over the level's frames and writes its 300 busiest frames with their textures (--bench-dump);
/// the plain program draws those same quads from one texture in one SpriteBatch at the same window size, and both time
/// a frame from the start of its drawing to the end of presenting it, under the same renderer (Mesa's llvmpipe under
/// Xvfb), in the same run. The figure is the ratio of the two medians. Lines and radial fills (triangles, not
/// quads) are left out of the plain program.
/// Builds both in Release (incrementally), runs them under xvfb-run when there is no display; timings are the best
/// of several runs, since other work on the machine only ever slows a run down.
/// </summary>
public static class StartupBench
{
    private const int Runs = 5, LevelRuns = 2, ComparePairs = 3;
    private const double GoalMs = 2000, MenuMemoryGoalMb = 242, HitchGoalMs = 33, BareRatioGoal = 1.2;

    public static void Run(BenchReport report)
    {
        var repo = FindRepo();
        if (repo == null) { Console.WriteLine("startup skipped: repository not found"); return; }
        var exe = Path.Combine(repo, "src/Scrapfront.Desktop/bin/Release/net10.0/Scrapfront");
        if (Execute("dotnet", $"build \"{Path.Combine(repo, "src/Scrapfront.Desktop")}\" -c Release -v quiet -nologo", out _) != 0)
        {
            Console.WriteLine("startup skipped: the game did not build");
            return;
        }
        bool display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if (!display && !OnPath("xvfb-run")) { Console.WriteLine("startup skipped: no display and no xvfb-run (install xvfb)"); return; }

        var data = Directory.CreateTempSubdirectory("scrapfront-bench-");
        try
        {
            // The title screen once the glyphs are warm (the first scene warms them while it shows, about 200 frames).
            string gameArgs = $"--bench-startup --bench-frames 360:420 --frames 425 --mute --data-dir \"{data.FullName}\"";
            double best = double.MaxValue, alloc = double.MaxValue, workingSet = double.MaxValue, heap = double.MaxValue;
            for (int i = 0; i < Runs; i++)
            {
                int rc = RunGame(exe, gameArgs, display, out var output);
                double ms = Parse(output, "first-frame-ms "), bytes = Parse(output, "frame-alloc-bytes ");
                double ws = Parse(output, "working-set-mb "), gc = Parse(output, "gc-heap-mb ");
                if (rc != 0 || double.IsNaN(ms) || double.IsNaN(bytes) || double.IsNaN(ws)) { Console.WriteLine($"startup run {i + 1} failed (exit {rc})"); continue; }
                best = Math.Min(best, ms);
                alloc = Math.Min(alloc, bytes);
                workingSet = Math.Min(workingSet, ws);
                heap = Math.Min(heap, gc);
            }
            if (best < double.MaxValue) report.Figure("startup-first-frame", best, "ms", GoalMs);
            if (alloc < double.MaxValue) report.Figure("menu-frame-alloc", alloc, "B", 0);
            if (workingSet < double.MaxValue)
            {
                report.Figure("menu-working-set", workingSet, "MB", MenuMemoryGoalMb);
                report.Figure("menu-gc-heap", heap, "MB");
            }

            // Level_01 played by autoplay at fast-forward, frames 600 to 2400: waves walk in, towers fire, creeps die.
            string levelArgs = $"--bench-startup --bench-frames 600:2400 --frames 2400 --scene Level_01 --autoplay --mute --data-dir \"{data.FullName}\"";
            double frame = double.MaxValue, draw = double.MaxValue, worst = double.MaxValue;
            for (int i = 0; i < LevelRuns; i++)
            {
                int rc = RunGame(exe, levelArgs, display, out var output);
                double f = Parse(output, "frame-alloc-bytes "), d = Parse(output, "draw-alloc-bytes "), w = Parse(output, "worst-frame-ms ");
                if (rc != 0 || double.IsNaN(f) || double.IsNaN(d) || double.IsNaN(w)) { Console.WriteLine($"startup level run {i + 1} failed (exit {rc})"); continue; }
                frame = Math.Min(frame, f);
                draw = Math.Min(draw, d);
                worst = Math.Min(worst, w);
            }
            if (frame < double.MaxValue) report.Figure("level-frame-alloc", frame, "B");
            if (draw < double.MaxValue) report.Figure("level-draw-alloc", draw, "B", 0);
            if (worst < double.MaxValue) report.Figure("level-worst-frame", worst, "ms", HitchGoalMs);
            CompareWithBare(report, repo, exe, levelArgs, display, data.FullName);
        }
        finally { data.Delete(recursive: true); }
    }

    /// <summary>The game's busy frames against the plain program drawing the same quads, run after run.</summary>
    private static void CompareWithBare(BenchReport report, string repo, string exe, string levelArgs, bool display, string dir)
    {
        var bareProject = Path.Combine(repo, "bench/Scrapfront.BareDraw");
        var bare = Path.Combine(bareProject, "bin/Release/net10.0/Scrapfront.BareDraw");
        if (Execute("dotnet", $"build \"{bareProject}\" -c Release -v quiet -nologo", out _) != 0)
        {
            Console.WriteLine("bare drawing skipped: bench/Scrapfront.BareDraw did not build");
            return;
        }
        var dump = Path.Combine(dir, "frames.bin");
        double game = double.MaxValue, plain = double.MaxValue, least = 0, most = 0;
        for (int i = 0; i < ComparePairs; i++)
        {
            int rc = RunGame(exe, $"{levelArgs} --bench-dump \"{dump}\"", display, out var output);
            double g = Parse(output, "busy-draw-ms ");
            if (rc != 0 || double.IsNaN(g)) { Console.WriteLine($"busy frames run {i + 1} failed (exit {rc})"); continue; }
            least = Parse(output, "busy-quads-least ");
            most = Parse(output, "busy-quads-most ");
            rc = RunGame(bare, $"\"{dump}\"", display, out output);
            double b = Parse(output, "bare-draw-ms ");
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

    private static int RunGame(string exe, string args, bool display, out string output) => display
        ? Execute(exe, args, out output)
        : Execute("xvfb-run", $"-a -s \"-screen 0 1920x1080x24\" \"{exe}\" {args}", out output);

    private static double Parse(string output, string key)
    {
        foreach (var line in output.Split('\n'))
            if (line.StartsWith(key, StringComparison.Ordinal)
                && double.TryParse(line.AsSpan(key.Length).Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var ms))
                return ms;
        return double.NaN;
    }

    private static int Execute(string file, string args, out string stdout)
    {
        var psi = new ProcessStartInfo(file, args) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEndAsync();
        stdout = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(120_000)) { p.Kill(entireProcessTree: true); return -1; }
        err.Wait();
        return p.ExitCode;
    }

    private static bool OnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
            if (dir.Length > 0 && File.Exists(Path.Combine(dir, name))) return true;
        return false;
    }

    private static string? FindRepo()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Scrapfront.sln"))) return d.FullName;
        return null;
    }
}
