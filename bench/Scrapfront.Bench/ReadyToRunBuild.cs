using System.Runtime.InteropServices;

namespace Scrapfront.Bench;

/// <summary>
/// The benchmark published ReadyToRun for this machine's runtime (bench/Scrapfront.Bench/bin/r2r): its code is compiled
/// ahead of time, so a cold process spends its first second playing instead of compiling. Published again on every use;
/// the publish is incremental and needs no download (the compiler comes with the SDK's package cache).
/// </summary>
public static class ReadyToRunBuild
{
    public const string Folder = "bin/r2r";

    /// <summary>The published program, or null (with the reason printed) when it could not be published.</summary>
    public static string? Publish()
    {
        var project = BenchProcess.ProjectFolder();
        if (project == null) { Console.WriteLine("readytorun: the benchmark's project was not found"); return null; }
        string output = Path.Combine(project, Folder);
        int exit;
        List<string> lines;
        try
        {
            (exit, lines) = BenchProcess.Run(BenchProcess.Program(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
                "publish", Path.Combine(project, "Scrapfront.Bench.csproj"), "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier,
                "--self-contained", "false", "-p:PublishReadyToRun=true", "-o", output, "-v", "quiet", "-nologo"));
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            Console.WriteLine("readytorun: dotnet could not be started (" + e.Message + ")");
            return null;
        }
        string exe = Path.Combine(output, OperatingSystem.IsWindows() ? "Scrapfront.Bench.exe" : "Scrapfront.Bench");
        if (exit == 0 && File.Exists(exe)) return exe;
        foreach (var line in lines) Console.WriteLine("readytorun: " + line);
        Console.WriteLine($"readytorun: the publish failed (exit {exit})");
        return null;
    }
}
