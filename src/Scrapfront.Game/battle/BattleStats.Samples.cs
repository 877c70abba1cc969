namespace Scrapfront.Game;

// Life, gold and scrap over game time, and the end of the run.
public sealed partial class BattleStats
{
    /// <summary>One fixed step of the level: samples are taken every <see cref="sampleSteps"/> steps until the run is over.</summary>
    public static void Step()
    {
        var s = Current;
        if (s.over || GameControl.instance == null) return;
        if (s.steps % s.sampleSteps == 0) s.Sample();
        s.steps++;
    }

    private void Sample()
    {
        if (sampleCount == MaxSamples) Halve();
        lifeSamples[sampleCount] = GameControl.GetLife();
        goldSamples[sampleCount] = GameControl.GetGold();
        scrapSamples[sampleCount] = GameControl.GetScrap();
        sampleCount++;
    }

    /// <summary>Every other sample goes and the interval doubles, so a long run fits the buffers.</summary>
    private void Halve()
    {
        int n = 0;
        for (int i = 0; i < sampleCount; i += 2, n++)
        {
            lifeSamples[n] = lifeSamples[i];
            goldSamples[n] = goldSamples[i];
            scrapSamples[n] = scrapSamples[i];
        }
        sampleCount = n;
        sampleSteps *= 2;
    }

    /// <summary>The run ended: a last sample at the final step, the outcome and the scrap banked.</summary>
    public static void Ended(bool won, int scrapBanked)
    {
        var s = Current;
        if (s.over) return;
        s.Sample();
        s.over = true;
        s.won = won;
        s.scrapBanked = scrapBanked;
    }

    /// <summary>The game time of sample <paramref name="i"/>: the last one is taken at the end.</summary>
    public float SampleSeconds(int i) =>
        (over && i == sampleCount - 1 ? steps : (long)i * sampleSteps) * Engine.GameClock.fixedDeltaTime;
}
