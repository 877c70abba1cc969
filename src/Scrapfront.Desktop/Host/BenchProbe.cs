namespace Scrapfront.Desktop;

/// <summary>
/// Figures for the benchmark (--bench-startup), printed on standard output: the time to the first drawn frame,
/// the bytes a whole frame (update and draw) allocates once warm, averaged over drawn frames <see cref="from"/> to
/// <see cref="to"/> (--bench-frames, default 60 to 120), and the part of them the drawing allocates.
/// </summary>
internal sealed class BenchProbe(int from, int to)
{
    private readonly int from = from, to = to;
    private long allocatedAtStart, drawAllocated, drawStart;
    private int frame;

    public void BeforeDraw(int drawing)
    {
        frame = drawing;
        drawStart = GC.GetAllocatedBytesForCurrentThread();
    }

    public void AfterDraw()
    {
        if (frame > from && frame <= to) drawAllocated += GC.GetAllocatedBytesForCurrentThread() - drawStart;
    }

    public void OnFrameDrawn(int drawn)
    {
        if (drawn == 1) Console.Out.WriteLine($"first-frame-ms {StartupTimer.ElapsedMs:F0}");
        if (drawn == from) allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        else if (drawn == to)
        {
            Console.Out.WriteLine($"frame-alloc-bytes {(GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart) / (to - from)}");
            Console.Out.WriteLine($"draw-alloc-bytes {drawAllocated / (to - from)}");
        }
    }
}
