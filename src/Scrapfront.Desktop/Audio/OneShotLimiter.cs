using System.Diagnostics;

namespace Scrapfront.Desktop;

/// <summary>Lets at most <see cref="MaxPerWindow"/> one-shots of a kind start within each short window of real time.</summary>
internal sealed class OneShotLimiter
{
    public const int MaxPerWindow = 3;
    public const double WindowSeconds = 0.05;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly double[] windowStart = new double[Enum.GetValues<SoundKind>().Length];
    private readonly int[] count = new int[Enum.GetValues<SoundKind>().Length];

    public bool Allow(SoundKind kind) => Allow(kind, clock.Elapsed.TotalSeconds);

    internal bool Allow(SoundKind kind, double now)
    {
        int k = (int)kind;
        if (now - windowStart[k] >= WindowSeconds || now < windowStart[k])
        {
            windowStart[k] = now;
            count[k] = 0;
        }
        return ++count[k] <= MaxPerWindow;
    }
}
