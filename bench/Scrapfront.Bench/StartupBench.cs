using System.Diagnostics;
using System.Globalization;

namespace Scrapfront.Bench;

/// <summary>
/// Start-up of the real game: process start to the first drawn frame of Main_Menu, art atlas and font
/// included, and the bytes a warm frame of the title screen allocates, as the game itself reports them
/// ("first-frame-ms N", "frame-alloc-bytes N" with --bench-startup), and the same per-frame figures of Level_01 played
/// by autoplay (the whole frame, with its creep releases, and the drawing alone). Builds the game in
/// Release (incrementally), runs it under xvfb-run when there is no display, best of several runs.
/// </summary>
public static class StartupBench
{
    private const int Runs = 5, LevelRuns = 2;
    private const double GoalMs = 2000;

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
            string gameArgs = $"--bench-startup --frames 125 --mute --data-dir \"{data.FullName}\"";
            double best = double.MaxValue, alloc = double.MaxValue;
            for (int i = 0; i < Runs; i++)
            {
                int rc = RunGame(exe, gameArgs, display, out var output);
                double ms = Parse(output, "first-frame-ms "), bytes = Parse(output, "frame-alloc-bytes ");
                if (rc != 0 || double.IsNaN(ms) || double.IsNaN(bytes)) { Console.WriteLine($"startup run {i + 1} failed (exit {rc})"); continue; }
                best = Math.Min(best, ms);
                alloc = Math.Min(alloc, bytes);
            }
            if (best < double.MaxValue) report.Figure("startup-first-frame", best, "ms", GoalMs);
            if (alloc < double.MaxValue) report.Figure("menu-frame-alloc", alloc, "B", 0);

            // Level_01 played by autoplay at fast-forward, frames 600 to 2400: waves walk in, towers fire, creeps die.
            string levelArgs = $"--bench-startup --bench-frames 600:2400 --frames 2400 --scene Level_01 --autoplay --mute --data-dir \"{data.FullName}\"";
            double frame = double.MaxValue, draw = double.MaxValue;
            for (int i = 0; i < LevelRuns; i++)
            {
                int rc = RunGame(exe, levelArgs, display, out var output);
                double f = Parse(output, "frame-alloc-bytes "), d = Parse(output, "draw-alloc-bytes ");
                if (rc != 0 || double.IsNaN(f) || double.IsNaN(d)) { Console.WriteLine($"startup level run {i + 1} failed (exit {rc})"); continue; }
                frame = Math.Min(frame, f);
                draw = Math.Min(draw, d);
            }
            if (frame < double.MaxValue) report.Figure("level-frame-alloc", frame, "B");
            if (draw < double.MaxValue) report.Figure("level-draw-alloc", draw, "B", 0);
        }
        finally { data.Delete(recursive: true); }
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
