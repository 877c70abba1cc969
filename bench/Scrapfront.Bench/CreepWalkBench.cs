using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;
using Path = Scrapfront.Game.Path;

namespace Scrapfront.Bench;

/// <summary>
/// 500 creeps of the real templates walking three long winding paths at time scale 4, counted in a wave of the spawner:
/// the cost of a fixed step and the bytes allocated per frame once walking.
/// </summary>
public static class CreepWalkBench
{
    public const int CreepCount = 500;
    private static readonly _CreepType[] kinds = { _CreepType.Melee, _CreepType.Runner, _CreepType.MeleeS, _CreepType.RunnerS };

    public static void Run(BenchReport report)
    {
        var host = BenchScene.Combat(seed: 2, towerManager: false);

        var paths = new List<Path>();
        for (int k = 0; k < 3; k++) paths.Add(Serpentine(k));
        BenchScene.Spawner();
        host.Frame();

        var rand = host.World.Random;
        for (int i = 0; i < CreepCount; i++)
        {
            var path = paths[i % paths.Count];
            var template = CreepDB.GetTemplate(kinds[i % kinds.Length].ToString())!;
            int wp = rand.Range(1, path.GetWPCount() / 5);
            SpawnManager.SpawnSubUnit(template, 0, path, path.GetWaypoint(wp - 1, 0), wp);
        }
        host.World.Time.timeScale = 4;

        void Frame() => host.Frame();
        for (int i = 0; i < 200; i++) Frame();
        long bytes = BenchMeter.Allocated(Frame, 400);
        int alive = SpawnManager.GetActiveUnitList().Count;
        report.Figure("creeps.500_walking.alive_after", alive, "creeps");
        report.Figure("creeps.500_walking.bytes_per_frame", bytes / 400.0, "B", 0);
        // Each frame of one fixed step's real length runs four fixed steps at time scale 4 (plus one Update pass).
        double frameMs = BenchMeter.BestMedianMs(Frame, 50, 200, 3);
        report.Figure("creeps.500_walking.frame_ms", frameMs, "ms", 0.4);
        report.Figure("creeps.500_walking.fixed_step_ms", frameMs / 4, "ms", 0.1);
    }

    /// <summary>A road of about 350 units winding back and forth across the view, long enough that nobody arrives.</summary>
    internal static Path Serpentine(int k)
    {
        var obj = new GameObject("Path_" + k);
        var path = obj.AddComponent<Path>();
        var curve = GameObject.CreateChild("Curve", obj.transform).AddComponent<PathCurve>();
        float z0 = -5.6f + k * 0.2f;
        var p = new Vector3(-11, 0, z0);
        curve.points.Add(p);
        for (int row = 0; row < 16; row++)
        {
            float x = row % 2 == 0 ? 11 : -11;
            var end = new Vector3(x, 0, z0 + row * 0.7f);
            curve.points.Add(Vector3.Lerp(p, end, 1f / 3));
            curve.points.Add(Vector3.Lerp(p, end, 2f / 3));
            curve.points.Add(end);
            p = end;
        }
        path.curve = curve;
        path.BuildPath();
        return path;
    }
}
