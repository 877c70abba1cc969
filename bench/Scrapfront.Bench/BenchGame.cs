using System.Diagnostics;
using System.Globalization;

namespace Scrapfront.Bench;

/// <summary>
/// The real game for the window scenarios: built in Release (incrementally), run under xvfb-run when there is no display,
/// the figures it prints with --bench-startup read back by name.
/// </summary>
public sealed class BenchGame
{
    public readonly string repo, exe;
    private readonly bool display;

    private BenchGame(string repo, bool display)
    {
        this.repo = repo;
        this.display = display;
        exe = Path.Combine(repo, "src/Scrapfront.Desktop/bin/Release/net10.0/Scrapfront");
    }

    /// <summary>The game built and ready to run, or null with the reason printed (the scenario is then skipped).</summary>
    public static BenchGame? Build(string scenario, bool window = true)
    {
        var repo = FindRepo();
        if (repo == null) { Console.WriteLine(scenario + " skipped: repository not found"); return null; }
        if (Execute("dotnet", $"build \"{Path.Combine(repo, "src/Scrapfront.Desktop")}\" -c Release -v quiet -nologo", out _) != 0)
        {
            Console.WriteLine(scenario + " skipped: the game did not build");
            return null;
        }
        bool display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if (window && !display && !OnPath("xvfb-run")) { Console.WriteLine(scenario + " skipped: no display and no xvfb-run (install xvfb)"); return null; }
        return new BenchGame(repo, display);
    }

    /// <summary>Runs <paramref name="program"/> (the game by default) in the window; its exit code and standard output.</summary>
    public int Run(string args, out string output, string? program = null) => display
        ? Execute(program ?? exe, args, out output)
        : Execute("xvfb-run", $"-a -s \"-screen 0 1920x1080x24\" \"{program ?? exe}\" {args}", out output);

    /// <summary>The number on the line starting with <paramref name="key"/>; NaN when there is none.</summary>
    public static double Parse(string output, string key)
    {
        foreach (var line in output.Split('\n'))
            if (line.StartsWith(key, StringComparison.Ordinal)
                && double.TryParse(line.AsSpan(key.Length).Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var v))
                return v;
        return double.NaN;
    }

    public static int Execute(string file, string args, out string stdout)
    {
        var psi = new ProcessStartInfo(file, args) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEndAsync();
        stdout = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(300_000)) { p.Kill(entireProcessTree: true); return -1; }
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
