using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;
using Path = Scrapfront.Game.Path;

namespace Scrapfront.Bench;

/// <summary>
/// The real Level_01 scene with its interface, towers of every kind built through the tower manager on its build
/// points, and its waves (played over and over) running at time scale 4: creeps spawn, walk, are hit and die while new
/// ones come. Reports the bytes a frame allocates with the towers waiting for the first wave, and in the running fight,
/// and the median cost of a fixed step.
/// </summary>
public static class LevelBench
{
    public const string Scene = "Level_01";
    private const float FrameTime = 1f / 60f, TimeScale = 4f;
    private const int Rounds = 4, WarmupFrames = 600, MeasuredFrames = 6000, PlacedCreeps = 120, FightFrames = 1500;

    private static int kills;

    public static void Run(BenchReport report)
    {
        var host = new HeadlessHost(seed: 7, frameTime: FrameTime);
        host.World.MakeCurrent();
        Screen.SetSize(1920, 1080);
        GameControl.SetDifficulty(0);
        BenchScene.RegisterLevels(host);
        host.World.Scenes.LoadNow(Scene);
        int roundWaves = SpawnManager.instance!.waveList.Count;
        RepeatWaves(SpawnManager.instance!);
        host.Frames(2);

        var gc = GameControl.instance!;
        gc.gold = 1_000_000;
        gc.life = 1_000_000;
        int built = BenchScene.BuildEveryPoint();
        void Frame() => host.Frame();
        for (int i = 0; i < WarmupFrames; i++) Frame();
        long idle = BenchMeter.Allocated(Frame, MeasuredFrames / 4);

        GameControl.onMessageE += CountKill;
        host.World.Time.timeScale = TimeScale;
        GameControl.StartGame();

        // The fight without releases: creeps of the level's kinds put on its roads beforehand, hit and killed before the
        // first wave is called (two first rounds warm the pools of shots, visuals and creeps to the fight's peak).
        for (int round = 0; round < 2; round++)
        {
            PlaceCreeps(host.World.Random);
            for (int i = 0; i < FightFrames; i++) Frame();
        }
        PlaceCreeps(host.World.Random);
        Frame();
        int killsBefore = kills;
        long fight = BenchMeter.Allocated(Frame, FightFrames);
        report.Figure("level.towers", built, "towers");
        report.Figure("level.idle.bytes_per_frame", idle / (MeasuredFrames / 4.0), "B", 0);
        report.Figure("level.fight.creeps_placed", PlacedCreeps, "creeps");
        report.Figure("level.fight.kills", kills - killsBefore, "creeps");
        report.Figure("level.fight.bytes_per_frame", fight / (double)FightFrames, "B", 0);

        // The level's own waves, released one after another: a released creep is an ended one of its template, reset.
        // Measured in the third round: the first two rounds' waves warm the pools of creeps, shots and visuals to their peak.
        SpawnManager.Spawn();
        for (int i = 0; i < WarmupFrames || SpawnManager.GetCurrentWaveIndex() < 2 * roundWaves && i < 40 * MeasuredFrames; i++) Frame();
        killsBefore = kills;
        int waveBefore = SpawnManager.GetCurrentWaveIndex();
        long waves = BenchMeter.Allocated(Frame, MeasuredFrames);
        report.Figure("level.waves.waves_released", SpawnManager.GetCurrentWaveIndex() - waveBefore, "waves");
        report.Figure("level.waves.kills", kills - killsBefore, "creeps");
        report.Figure("level.waves.bytes_per_frame", waves / (double)MeasuredFrames, "B", 0);
        double frameMs = BenchMeter.BestMedianMs(Frame, 60, 300, 3);
        report.Figure("level.waves.fixed_step_ms", frameMs / (TimeScale * FrameTime / GameClock.fixedDeltaTime), "ms", 0.009);
        if (GameControl.IsGameOver()) throw new InvalidOperationException("The level ended during the measurement.");
    }

    /// <summary>Creeps of every kind the level's waves release, spread over the first half of its roads.</summary>
    private static int PlaceCreeps(RandomSource rand)
    {
        var kinds = new List<Creep>();
        foreach (var wave in SpawnManager.instance!.waveList)
            foreach (var sub in wave.subWaveList)
                if (sub.template != null && !kinds.Contains(sub.template)) kinds.Add(sub.template);
        var paths = SpawnManager.GetPathList();
        for (int i = 0; i < PlacedCreeps; i++)
        {
            var path = paths[i % paths.Count];
            var kind = kinds[i % kinds.Count];
            if (path.flying != kind.IsFlying()) path = FirstPath(paths, kind.IsFlying()) ?? path;
            int wp = rand.Range(1, Math.Max(2, path.GetWPCount() / 2));
            SpawnManager.SpawnSubUnit(kind, 0, path, path.GetWaypoint(wp - 1, 0), wp);
        }
        return PlacedCreeps;
    }

    private static Path? FirstPath(List<Path> paths, bool flying)
    {
        foreach (var p in paths) if (p.flying == flying) return p;
        return null;
    }

    /// <summary>The level's waves played <see cref="Rounds"/> times over, so creeps keep coming for the whole run.</summary>
    private static void RepeatWaves(SpawnManager sm)
    {
        int count = sm.waveList.Count;
        for (int r = 1; r < Rounds; r++)
            for (int i = 0; i < count; i++) sm.waveList.Add(sm.waveList[i].Clone());
    }

    private static void CountKill(string msg, Vector3 pos, string sprite)
    {
        if (sprite == Creep.scrapIcon) kills++;
    }
}
