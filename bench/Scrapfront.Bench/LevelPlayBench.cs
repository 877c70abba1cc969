using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Bench;

/// <summary>
/// Every level headless on 地狱 as a first play: the real scene and interface, towers built on every point (barracks
/// among them), then its own waves from the first, each called as soon as the countdown to it runs (so waves overlap),
/// walking in, fought and released at time scale 4 until the level is won or <see cref="MaxFrames"/> frames have run. Everything the frames allocate from the first wave's call on counts,
/// the pools' first releases included: per frame, per creep released (minions and heads included) and per troop sent
/// onto the field (each the whole play's bytes over that count; the goal of each is nothing).
/// </summary>
public static class LevelPlayBench
{
    private const float FrameTime = 1f / 60f, TimeScale = 4f;
    private const int MaxFrames = 12_000, Hell = 2;

    public static void Run(BenchReport report)
    {
        var probe = new HeadlessHost(seed: 0, frameTime: FrameTime);
        probe.World.MakeCurrent();
        var levels = LevelCatalog.SceneNames();
        probe.Dispose();
        foreach (var level in levels) Play(report, level);
    }

    private static void Play(BenchReport report, string level)
    {
        var host = new HeadlessHost(seed: 5, frameTime: FrameTime);
        host.World.MakeCurrent();
        Screen.SetSize(1920, 1080);
        Tower.cmdTower = null;
        GameControl.SetDifficulty(Hell);
        BenchScene.RegisterLevels(host);
        host.World.Scenes.LoadNow(level);
        host.Frames(2);
        int built = BenchScene.FortifyAndStart(host, TimeScale);

        void Frame()
        {
            BenchScene.TurnDialoguePage();
            if (SpawnManager.GetTimeToNextWave() > 0) SpawnManager.Skip();
            host.Frame();
        }
        int frames = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (; frames < MaxFrames && !GameControl.IsGameOver(); frames++) Frame();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        int creeps = SpawnManager.GetReleasedCount(), troops = TowerManager.GetDeployedTroopCount();
        string name = "levels." + level;
        report.Figure(name + ".towers", built, "towers");
        report.Figure(name + ".waves_released", SpawnManager.GetCurrentWaveIndex() + 1, "of " + SpawnManager.GetTotalWaveCount());
        report.Figure(name + ".frames", frames, "frames");
        report.Figure(name + ".creeps_released", creeps, "creeps");
        report.Figure(name + ".troops_deployed", troops, "troops");
        report.Figure(name + ".bytes_per_frame", bytes / (double)frames, "B", 0);
        report.Figure(name + ".bytes_per_released_creep", creeps > 0 ? bytes / (double)creeps : 0, "B", 0);
        report.Figure(name + ".bytes_per_deployed_troop", troops > 0 ? bytes / (double)troops : 0, "B", 0);
        host.Dispose();
    }
}
