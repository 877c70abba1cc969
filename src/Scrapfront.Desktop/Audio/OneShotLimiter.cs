using System.Diagnostics;

namespace Scrapfront.Desktop;

/// <summary>
/// Keeps bursts of one-shots a sound rather than a roar: within each short window of real time at most
/// <see cref="MaxPerWindow"/> of a kind and <see cref="MaxTotalPerWindow"/> of all kinds start, and at most
/// <see cref="MaxVoicesPerKind"/> of a kind and <see cref="MaxVoices"/> in all sound at once. A refused one-shot is dropped.
/// </summary>
internal sealed class OneShotLimiter
{
    public const int MaxPerWindow = 3, MaxTotalPerWindow = 8, MaxVoicesPerKind = 6, MaxVoices = 24;
    public const double WindowSeconds = 0.05;

    private static readonly int KindCount = Enum.GetValues<SoundKind>().Length;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly double[] windowStart = new double[KindCount];
    private readonly int[] count = new int[KindCount];
    /// <summary>When each voice of each kind falls silent, kind by kind.</summary>
    private readonly double[] voiceEnds = new double[KindCount * MaxVoicesPerKind];
    private double totalStart;
    private int total;

    public bool Allow(SoundKind kind, double seconds) => Allow(kind, clock.Elapsed.TotalSeconds, seconds);

    internal bool Allow(SoundKind kind, double now, double seconds)
    {
        int k = (int)kind;
        if (Expired(windowStart[k], now)) { windowStart[k] = now; count[k] = 0; }
        if (Expired(totalStart, now)) { totalStart = now; total = 0; }
        if (count[k] >= MaxPerWindow || total >= MaxTotalPerWindow) return false;

        int free = -1, sounding = 0;
        for (int i = 0; i < voiceEnds.Length; i++)
        {
            if (voiceEnds[i] > now) sounding++;
            else if (free < 0 && i / MaxVoicesPerKind == k) free = i;
        }
        if (free < 0 || sounding >= MaxVoices) return false;
        voiceEnds[free] = now + seconds;
        count[k]++;
        total++;
        return true;
    }

    private static bool Expired(double start, double now) => now - start >= WindowSeconds || now < start;
}
