using System.Diagnostics;

namespace Scrapfront.Bench;

/// <summary>Child processes of the benchmark: this program started again, or a build step.</summary>
public static class BenchProcess
{
    /// <summary>This program with <paramref name="args"/> (through the dotnet host when it was started by it).</summary>
    public static ProcessStartInfo Self(IEnumerable<string> args)
    {
        string host = Environment.ProcessPath ?? "dotnet";
        var start = Program(host);
        if (Path.GetFileNameWithoutExtension(host) == "dotnet") start.ArgumentList.Add(typeof(BenchProcess).Assembly.Location);
        foreach (var a in args) start.ArgumentList.Add(a);
        return start;
    }

    /// <summary><paramref name="file"/> with <paramref name="args"/>, its output read by <see cref="Run"/>.</summary>
    public static ProcessStartInfo Program(string file, params string[] args)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        return start;
    }

    /// <summary>Runs the process to its end: its exit code and the lines it printed (its errors go to ours).</summary>
    public static (int exit, List<string> lines) Run(ProcessStartInfo start)
    {
        using var child = System.Diagnostics.Process.Start(start) ?? throw new InvalidOperationException(start.FileName + " did not start.");
        var lines = new List<string>();
        while (child.StandardOutput.ReadLine() is { } line) lines.Add(line);
        child.WaitForExit();
        return (child.ExitCode, lines);
    }

    /// <summary>The benchmark's project folder (bench/Scrapfront.Bench), found above the running program.</summary>
    public static string? ProjectFolder()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Scrapfront.Bench.csproj"))) return d.FullName;
        return null;
    }
}
