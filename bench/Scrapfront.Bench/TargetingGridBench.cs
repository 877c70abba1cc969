using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;
using Path = Scrapfront.Game.Path;

namespace Scrapfront.Bench;

/// <summary>
/// The fixed step for a field of creeps by towers at time scale 4: towers of every attacking kind either over the three
/// winding roads (firing) or idle beside the field (ready, with nothing in range, so they search every step). Creeps of
/// the real templates walk the first part of the roads and cannot die. The step should grow with the creeps near each
/// tower, not with all creeps times all towers: the scaling runs 1,000, 5,000 and 10,000 creeps with 0, 40 and 160 towers
/// over the roads and fits the cost of a creep (from the runs without towers) and of a tower × creep (what 160 towers
/// add beyond the creeps' own cost, per tower and creep). At 5,000 creeps and 160 towers a step stays within 0.5 ms, and
/// 20,000 creeps with 40 towers over the roads fit a 60 fps frame (four fixed steps at time scale 4).
/// Each figure is the median over 180 frames after a warm-up.
/// </summary>
public static class TargetingGridBench
{
    private static readonly int[] creepCounts = { 1000, 5000, 10000 };
    private static readonly int[] towerCounts = { 0, 40, 160 };
    private static readonly string[] towers =
    {
        "Arrow1", "Arrow2", "Sniper", "Gatling", "Cannon1", "Cannon2", "Rocket", "Artillery", "Science1", "Science2",
        "Electric", "Industrial",
    };
    private static readonly _CreepType[] kinds = { _CreepType.Melee, _CreepType.Runner, _CreepType.Flyer, _CreepType.MeleeS };

    private const double StepGoalMs = 0.5, FrameGoalMs = 16.7, CreepGoalUs = 0.08, TowerCreepGoalNs = 0.1;

    public static void Run(BenchReport report)
    {
        var step = new double[creepCounts.Length, towerCounts.Length];
        for (int c = 0; c < creepCounts.Length; c++)
            for (int t = 0; t < towerCounts.Length; t++)
            {
                int creeps = creepCounts[c], towerCount = towerCounts[t];
                step[c, t] = FrameMs(creeps, towerCount, idle: false) / 4;
                report.Figure($"targeting.{creeps}_creeps_{towerCount}_road_towers.fixed_step_ms", step[c, t], "ms",
                    creeps == 5000 && towerCount == 160 ? StepGoalMs : null);
            }
        report.Figure("targeting.5000_creeps_160_idle_towers.fixed_step_ms", FrameMs(5000, 160, idle: true) / 4, "ms", StepGoalMs);
        // Fitted between the least and the most creeps: a creep's own cost, and what a tower adds per creep.
        int lo = 0, hi = creepCounts.Length - 1, most = towerCounts.Length - 1;
        double creepsApart = creepCounts[hi] - creepCounts[lo];
        double perCreep = (step[hi, 0] - step[lo, 0]) / creepsApart;
        double perTowerCreep = ((step[hi, most] - step[lo, most]) / creepsApart - perCreep) / towerCounts[most];
        report.Figure("targeting.fit.per_creep_us", perCreep * 1000, "us", CreepGoalUs);
        report.Figure("targeting.fit.per_tower_creep_ns", perTowerCreep * 1e6, "ns", TowerCreepGoalNs);
        report.Figure("targeting.20000_creeps_40_road_towers.frame_ms", FrameMs(20000, 40, false), "ms", FrameGoalMs);
    }

    /// <summary>Median cost of a frame of one fixed step's real length, which runs four fixed steps at time scale 4.</summary>
    private static double FrameMs(int creeps, int towerCount, bool idle)
    {
        var host = Scene(creeps, towerCount, idle);
        void Frame() => host.Frame();
        for (int i = 0; i < 120; i++) Frame();
        double ms = BenchMeter.MedianMs(Frame, 20, 180);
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
            // On the first fifth of the road: at their own speed they are still walking when the measuring ends.
            int wp = rand.Range(1, path.GetWPCount() / 5);
            var creep = SpawnManager.SpawnSubUnit(template, 0, path, path.GetWaypoint(wp - 1, 0), wp);
            creep.hp = 1e9f;
        }
        host.World.Time.timeScale = 4;
        return host;
    }
}
