using System.Diagnostics;

namespace Scrapfront.Desktop;

/// <summary>Milliseconds since the process started (start-up figures for the log and the benchmark).</summary>
internal static class StartupTimer
{
    private static readonly DateTime processStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();

    public static double ElapsedMs => (DateTime.UtcNow - processStart).TotalMilliseconds;
}
