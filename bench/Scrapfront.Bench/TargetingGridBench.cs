using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;
using Path = Scrapfront.Game.Path;

namespace Scrapfront.Bench;

/// <summary>
/// The fixed step for a grid of creeps by towers at time scale 4: towers of every attacking kind either over the three
/// winding roads (firing) or idle beside the field (ready, with nothing in range, so they search every step). Creeps of
/// the real templates stand still and cannot die. The step should grow with the creeps near each tower, not with all
/// creeps times all towers: at 5,000 creeps and 160 towers it stays within 2.5 ms either way, and 10,000 creeps with 40
/// towers over the roads fit a 60 fps frame (four fixed steps at time scale 4).
/// </summary>
public static class TargetingGridBench
{
    private static readonly int[] creepCounts = { 1000, 5000 };
    private static readonly int[] towerCounts = { 0, 40, 160 };
    private static readonly string[] towers =
    {
        "Arrow1", "Arrow2", "Sniper", "Gatling", "Cannon1", "Cannon2", "Rocket", "Artillery", "Science1", "Science2",
        "Electric", "Industrial",
    };
    private static readonly _CreepType[] kinds = { _CreepType.Melee, _CreepType.Runner, _CreepType.Flyer, _CreepType.MeleeS };

    private const double StepGoalMs = 2.5, FrameGoalMs = 16.7;

    public static void Run(BenchReport report)
    {
        foreach (bool idle in new[] { false, true })
            foreach (int creeps in creepCounts)
                foreach (int towerCount in towerCounts)
                {
                    if (idle && towerCount == 0) continue;
                    double frameMs = FrameMs(creeps, towerCount, idle);
                    string name = "targeting." + creeps + "_creeps_" + towerCount + (idle ? "_idle" : "_road") + "_towers";
                    report.Figure(name + ".fixed_step_ms", frameMs / 4, "ms", creeps == 5000 && towerCount == 160 ? StepGoalMs : null);
                }
        report.Figure("targeting.10000_creeps_40_road_towers.frame_ms", FrameMs(10000, 40, false), "ms", FrameGoalMs);
    }

    /// <summary>Median cost of a frame of one fixed step's real length, which runs four fixed steps at time scale 4.</summary>
    private static double FrameMs(int creeps, int towerCount, bool idle)
    {
        var host = Scene(creeps, towerCount, idle);
        void Frame() => host.Frame();
        for (int i = 0; i < 300; i++) Frame();
        double ms = BenchMeter.BestMedianMs(Frame, 20, 60, 3);
        host.Dispose();
        return ms;
    }

    private static HeadlessHost Scene(int creepCount, int towerCount, bool idle)
    {
        var host = BenchScene.Combat(seed: 6, towerManager: true);
        var paths = new List<Path>();
        for (int k = 0; k < 3; k++) paths.Add(CreepWalkBench.Serpentine(k));
        BenchScene.Spawner();
        host.Frame();

        var db = TowerDB.GetDB()!;
        for (int i = 0; i < towerCount; i++)
        {
            // Over the roads: a 16 by 10 grid across the field; idle: the same grid far off to the side.
            var pos = new Vector3(-10.5f + (i % 16) * 1.4f, 0, -5f + (i / 16) * 1.2f + (idle ? 60f : 0f));
            var tower = GameObject.Instantiate(db.templates[towers[i % towers.Length]].gameObject, pos, Quaternion.Identity)
                .GetComponent<Tower>()!;
            tower.built = true;
            TowerManager.AddActiveTower(tower);
        }

        var rand = host.World.Random;
        for (int i = 0; i < creepCount; i++)
        {
            var path = paths[i % paths.Count];
            var template = CreepDB.GetTemplate(kinds[i % kinds.Length].ToString())!;
            int wp = rand.Range(1, path.GetWPCount() - 1);
            var creep = SpawnManager.SpawnSubUnit(template, 0, path, path.GetWaypoint(wp - 1, 0), wp);
            creep.hp = 1e9f;
            creep.stats.speed = 0f;
        }
        host.World.Time.timeScale = 4;
        return host;
    }
}
