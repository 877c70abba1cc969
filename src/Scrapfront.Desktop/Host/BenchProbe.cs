using System.Diagnostics;
using Microsoft.Xna.Framework;

namespace Scrapfront.Desktop;

/// <summary>
/// Figures for the benchmark (--bench-startup), printed on standard output: the time to the first drawn frame; over drawn
/// frames <see cref="from"/> to <see cref="to"/> (--bench-frames, default 60 to 120) the bytes a whole frame (update and
/// draw) allocates once warm and the part of them the drawing allocates; the longest frame (one presented frame to the
/// next) after the first <see cref="SettleFrames"/>; and the process's memory at frame <see cref="to"/>. With
/// --bench-dump the watched frames' quads are recorded and the <see cref="BusyFrames"/> busiest are written with the
/// median time the game took to draw and present them (see <see cref="QuadRecorder"/>).
/// </summary>
internal sealed class BenchProbe
{
    public const int SettleFrames = 60, BusyFrames = 300;

    private readonly int from, to;
    private readonly string? dumpPath;
    private readonly double[] frameMs;
    private long allocatedAtStart, drawAllocated, drawStart, drawStartTicks, lastPresentTicks;
    private int frame;
    private QuadBatch? batch;

    public BenchProbe(int from, int to, string? dumpPath)
    {
        this.from = from;
        this.to = to;
        this.dumpPath = dumpPath;
        frameMs = new double[to + 1];
    }

    private bool Watched => frame > from && frame <= to;

    /// <summary>The batch whose quads are recorded for a dump, once the device is up.</summary>
    public void Attach(QuadBatch quadBatch)
    {
        batch = quadBatch;
        if (dumpPath != null) batch.recorder = new QuadRecorder();
    }

    public void BeforeDraw(int drawing)
    {
        frame = drawing;
        drawStartTicks = Stopwatch.GetTimestamp();
        drawStart = GC.GetAllocatedBytesForCurrentThread();
        if (Watched) batch?.recorder?.BeginFrame();
    }

    public void AfterDraw()
    {
        if (Watched) drawAllocated += GC.GetAllocatedBytesForCurrentThread() - drawStart;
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

    /// <summary>After the frame went to the screen: its times, and at the last watched frame the figures.</summary>
    public void AfterPresent(Point backBuffer, Rectangle view)
    {
        long now = Stopwatch.GetTimestamp();
        if (frame <= to) frameMs[frame] = lastPresentTicks == 0 ? 0 : Stopwatch.GetElapsedTime(lastPresentTicks, now).TotalMilliseconds;
        lastPresentTicks = now;
        if (Watched) batch?.recorder?.EndFrame(Stopwatch.GetElapsedTime(drawStartTicks, now).TotalMilliseconds);
        if (frame == to) Report(backBuffer, view);
    }

    private void Report(Point backBuffer, Rectangle view)
    {
        int worstAt = 0;
        for (int f = SettleFrames + 1; f <= to; f++) if (worstAt == 0 || frameMs[f] > frameMs[worstAt]) worstAt = f;
        if (worstAt > 0) Console.Out.WriteLine($"worst-frame-ms {frameMs[worstAt]:F2}\nworst-frame-at {worstAt}");
        using (var self = Process.GetCurrentProcess())
            Console.Out.WriteLine($"working-set-mb {self.WorkingSet64 / 1048576.0:F1}\ngc-heap-mb {GC.GetTotalMemory(false) / 1048576.0:F1}\ngc-committed-mb {GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0:F1}");
        if (batch?.recorder is not { } rec) return;
        batch.recorder = null;
        var (fewest, most, medianMs) = rec.Write(dumpPath!, BusyFrames, backBuffer, view);
        Console.Out.WriteLine($"busy-draw-ms {medianMs:F3}\nbusy-quads-least {fewest}\nbusy-quads-most {most}");
    }
}
