using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Bench;

/// <summary>
/// The busiest wave of the campaign (most creeps released: Level_07's last wave, carriers' cargo besides) in its real
/// scene and interface on 地狱, towers built on every point, the wave released three times over at time scale 4 so
/// creeps keep coming, walking, fighting, dying and splitting. Reports the most creeps on the field at once, the bytes a
/// frame allocates after a warm-up round (releases included) and the median cost of a fixed step.
/// </summary>
public static class PeakWaveBench
{
    public const string Scene = "Level_07";
    private const float FrameTime = 1f / 60f, TimeScale = 4f;
    private const int Rounds = 3, WarmupFrames = 900, MeasuredFrames = 2400;

    public static void Run(BenchReport report)
    {
        var host = new HeadlessHost(seed: 11, frameTime: FrameTime);
        host.World.MakeCurrent();
        Screen.SetSize(1920, 1080);
        GameControl.SetDifficulty(2);
        BenchScene.RegisterLevels(host);
        host.World.Scenes.LoadNow(Scene);
        var sm = SpawnManager.instance!;
        int busiest = Busiest(sm.waveList);
        var wave = sm.waveList[busiest];
        sm.waveList.Clear();
        for (int r = 0; r < Rounds + 1; r++)
        {
            var w = wave.Clone();
            w.timeToNextWave = 25;
            sm.waveList.Add(w);
        }
        host.Frames(2);
        int built = BenchScene.FortifyAndStart(host, TimeScale);

        int peak = 0;
        void Frame()
        {
            // The starting dialogue pauses the level until it is read.
            BenchScene.TurnDialoguePage();
            host.Frame();
            peak = Math.Max(peak, SpawnManager.GetActiveUnitList().Count);
        }
        for (int i = 0; i < WarmupFrames; i++) Frame();
        long bytes = BenchMeter.Allocated(Frame, MeasuredFrames);
        double frameMs = BenchMeter.BestMedianMs(Frame, 60, 300, 3);
        report.Figure("peak.wave", busiest + 1, Scene + " wave");
        report.Figure("peak.wave_creeps", Count(wave), "creeps released");
        report.Figure("peak.towers", built, "towers");
        report.Figure("peak.creeps_at_once", peak, "creeps");
        report.Figure("peak.bytes_per_frame", bytes / (double)MeasuredFrames, "B", 0);
        report.Figure("peak.fixed_step_ms", frameMs / (TimeScale * FrameTime / GameClock.fixedDeltaTime), "ms", 0.013);
        if (GameControl.IsGameOver()) throw new InvalidOperationException("The level ended during the measurement.");
    }

    private static int Count(Wave w)
    {
        int n = 0;
        foreach (var s in w.subWaveList) n += s.spawnCount;
        return n;
    }

    private static int Busiest(List<Wave> waves)
    {
        int best = 0;
        for (int i = 1; i < waves.Count; i++) if (Count(waves[i]) > Count(waves[best])) best = i;
        return best;
    }
}
