namespace Scrapfront.Engine;

/// <summary>The machine's monotonic clock. The only place real time is read.</summary>
public sealed class SystemClock : IClock
{
#pragma warning disable RS0030 // the clock itself is allowed to read the stopwatch
    private readonly System.Diagnostics.Stopwatch watch = System.Diagnostics.Stopwatch.StartNew();
    public double Seconds => watch.Elapsed.TotalSeconds;
#pragma warning restore RS0030
}
