namespace Scrapfront.Desktop;

/// <summary>
/// Figures for the benchmark (--bench-startup), printed on standard output: the time to the first drawn frame,
/// and the bytes a whole frame (update and draw) allocates once warm, averaged over frames 60 to 120.
/// </summary>
internal sealed class BenchProbe
{
    private const int From = 60, To = 120;
    private long allocatedAtStart;

    public void OnFrameDrawn(int frame)
    {
        if (frame == 1) Console.Out.WriteLine($"first-frame-ms {StartupTimer.ElapsedMs:F0}");
        else if (frame == From) allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        else if (frame == To)
            Console.Out.WriteLine($"frame-alloc-bytes {(GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart) / (To - From)}");
    }
}
