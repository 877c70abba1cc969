using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;
using Path = Scrapfront.Game.Path;

namespace Scrapfront.Bench;

/// <summary>
/// Twelve barracks of the real templates (36 troops) guarding a long road that 300 melee creeps walk at time scale 4:
/// troops scan, engage, hold and strike creeps that never fall. Reports the cost of a fixed step and the bytes allocated
/// per frame in that steady state.
/// </summary>
public static class TroopBench
{
    public const int CreepCount = 300;
    public const int BarracksCount = 12;

    public static void Run(BenchReport report)
    {
        var host = BenchScene.Combat(seed: 3, towerManager: true);
        var road = Road();
        BenchScene.Spawner();
        host.Frame();
        GameControl.StartGame();

        var db = TowerDB.GetDB()!;
        string[] kinds = { "Barrack1", "Barrack2", "ShockTroop", "Guardian" };
        for (int i = 0; i < BarracksCount; i++)
        {
            float x = -10 + 20f * i / (BarracksCount - 1);
            var point = new GameObject("BuildPoint") { transform = { position = new Vector3(x, 0, 1.2f) } }.AddComponent<BuildPoint>();
            point.rendezvousPath = road;
            point.rendezvousPointT = new GameObject("Rally") { transform = { position = road.GetNearestPointOnPath(new Vector3(x, 0, 0)) } }.transform;
            var tower = GameObject.Instantiate(db.templates[kinds[i % kinds.Length]].gameObject, point.GetPos(), Quaternion.Identity).GetComponent<Tower>()!;
            tower.built = true;
            point.BuildTower(tower, false);
            TowerManager.AddActiveTower(tower);
        }
        host.RunSeconds(2f);

        var template = CreepDB.GetTemplate(_CreepType.Melee.ToString())!;
        var rand = host.World.Random;
        for (int i = 0; i < CreepCount; i++)
        {
            int wp = rand.Range(1, road.GetWPCount() / 3);
            SpawnManager.SpawnSubUnit(template, 0, road, road.GetWaypoint(wp - 1, 0), wp);
        }
        host.World.Time.timeScale = 4;
        // Creeps that never fall keep every squad in a running fight: the steady state of scanning, engaging and striking.
        foreach (var u in SpawnManager.GetActiveUnitList()) u.hp = 1e9f;

        void Frame() => host.Frame();
        for (int i = 0; i < 200; i++) Frame();
        long bytes = BenchMeter.Allocated(Frame, 400);
        var troops = TowerManager.GetActiveTroopList();
        int engaged = 0;
        for (int i = 0; i < troops.Count; i++) if (troops[i].engaging) engaged++;
        report.Figure("troops.36_fighting.troops", troops.Count, "troops");
        report.Figure("troops.36_fighting.engaged", engaged, "troops");
        report.Figure("troops.36_fighting.bytes_per_frame", bytes / 400.0, "B", 0);
        double frameMs = BenchMeter.BestMedianMs(Frame, 50, 200, 3);
        report.Figure("troops.36_fighting.fixed_step_ms", frameMs / 4, "ms", 0.05);
    }

    /// <summary>A straight road across the view and back, long enough that the creeps keep coming past the squads.</summary>
    private static Path Road()
    {
        var obj = new GameObject("Road");
        var path = obj.AddComponent<Path>();
        var curve = GameObject.CreateChild("Curve", obj.transform).AddComponent<PathCurve>();
        var p = new Vector3(-12, 0, 0);
        curve.points.Add(p);
        for (int leg = 0; leg < 8; leg++)
        {
            var end = new Vector3(leg % 2 == 0 ? 12 : -12, 0, 0);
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
