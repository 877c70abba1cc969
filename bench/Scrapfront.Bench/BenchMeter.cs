using System.Diagnostics;

namespace Scrapfront.Bench;

/// <summary>Timing and allocation measurement shared by the scenarios.</summary>
public static class BenchMeter
{
    /// <summary>Bytes allocated on this thread while <paramref name="action"/> runs <paramref name="iterations"/> times.</summary>
    public static long Allocated(Action action, int iterations = 1)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < iterations; i++) action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Median milliseconds of one call, over <paramref name="samples"/> calls after <paramref name="warmup"/> calls.</summary>
    public static double MedianMs(Action action, int warmup, int samples)
    {
        for (int i = 0; i < warmup; i++) action();
        var times = new double[samples];
        for (int i = 0; i < samples; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            action();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        Array.Sort(times);
        return times[samples / 2];
    }

    /// <summary>The best of several medians, to keep noise of a busy machine out of the figure.</summary>
    public static double BestMedianMs(Action action, int warmup, int samples, int runs)
    {
        double best = double.MaxValue;
        for (int r = 0; r < runs; r++) best = Math.Min(best, MedianMs(action, r == 0 ? warmup : warmup / 4, samples));
        return best;
    }

    /// <summary>Verifies the allocation meter itself: 0 for a no-op, at least N for an N-byte array.</summary>
    public static void SelfCheck(BenchReport report)
    {
        long noop = Allocated(static () => { }, 1000);
        const int n = 4096;
        long array = Allocated(static () => GC.KeepAlive(new byte[n]));
        report.Figure("meter.noop_bytes", noop, "B");
        report.Figure("meter.array_4096_bytes", array, "B");
        if (noop != 0 || array < n) throw new InvalidOperationException($"Allocation meter is unreliable: no-op {noop} B, {n}-byte array {array} B.");
    }
}
