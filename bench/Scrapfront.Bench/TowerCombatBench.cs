using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;
using Path = Scrapfront.Game.Path;

namespace Scrapfront.Bench;

/// <summary>
/// 40 towers of every attacking kind, built from the real templates on a grid over three winding roads, firing at 300
/// creeps that cannot die, at time scale 4: the cost of a fixed step and the bytes allocated per frame once firing.
/// The creeps are held where they stand, so the fight settles into a steady state; with walking creeps the pools keep
/// growing to new highs of visuals in flight for a long time, reported as a second figure without a goal.
/// </summary>
public static class TowerCombatBench
{
    public const int TowerCount = 40, CreepCount = 300;
    private static readonly string[] towers =
    {
        "Arrow1", "Arrow2", "Sniper", "Gatling", "Cannon1", "Cannon2", "Rocket", "Artillery", "Science1", "Science2",
        "Electric", "Industrial",
    };
    private static readonly _CreepType[] kinds = { _CreepType.Melee, _CreepType.Runner, _CreepType.Flyer, _CreepType.MeleeS };

    public static void Run(BenchReport report)
    {
        var host = Scene(creepSpeed: 0f);
        void Frame() => host.Frame();
        // The effect pools reach their high-water mark of visuals in flight within this warm-up.
        for (int i = 0; i < 8000; i++) Frame();
        int attacksBefore = AttackCount();
        long bytes = BenchMeter.Allocated(Frame, 800);
        report.Figure("towers.40_vs_300.attacks_in_800_frames", AttackCount() - attacksBefore, "attacks");
        report.Figure("towers.40_vs_300.bytes_per_frame", bytes / 800.0, "B", 0);
        double frameMs = BenchMeter.BestMedianMs(Frame, 50, 200, 3);
        report.Figure("towers.40_vs_300.frame_ms", frameMs, "ms", 0.36);
        // Each frame of one fixed step's real length runs four fixed steps at time scale 4 (plus one Update pass).
        report.Figure("towers.40_vs_300.fixed_step_ms", frameMs / 4, "ms", 0.09);

        var walking = Scene(creepSpeed: 0.3f);
        void WalkFrame() => walking.Frame();
        for (int i = 0; i < 3000; i++) WalkFrame();
        report.Figure("towers.40_vs_300_walking.bytes_per_frame", BenchMeter.Allocated(WalkFrame, 800) / 800.0, "B", 0);
        report.Figure("towers.40_vs_300_walking.fixed_step_ms", BenchMeter.BestMedianMs(WalkFrame, 50, 200, 3) / 4, "ms", 0.1);
    }

    private static HeadlessHost Scene(float creepSpeed)
    {
        var host = BenchScene.Combat(seed: 4, towerManager: true);

        var paths = new List<Path>();
        for (int k = 0; k < 3; k++) paths.Add(CreepWalkBench.Serpentine(k));
        BenchScene.Spawner();
        host.Frame();

        var db = TowerDB.GetDB()!;
        for (int i = 0; i < TowerCount; i++)
        {
            var pos = new Vector3(-10.5f + (i % 8) * 3f, 0, -5f + (i / 8) * 2.5f);
            var tower = GameObject.Instantiate(db.templates[towers[i % towers.Length]].gameObject, pos, Quaternion.Identity)
                .GetComponent<Tower>()!;
            tower.built = true;
            TowerManager.AddActiveTower(tower);
        }

        var rand = host.World.Random;
        for (int i = 0; i < CreepCount; i++)
        {
            var path = paths[i % paths.Count];
            var template = CreepDB.GetTemplate(kinds[i % kinds.Length].ToString())!;
            int wp = rand.Range(1, path.GetWPCount() / 5);
            var creep = SpawnManager.SpawnSubUnit(template, 0, path, path.GetWaypoint(wp - 1, 0), wp);
            creep.hp = 1e9f;
            creep.stats.speed = creepSpeed; // walking ones are slow enough that none reaches the end during the run
        }
        host.World.Time.timeScale = 4;
        return host;
    }

    /// <summary>Hits resolved so far by all towers.</summary>
    private static int AttackCount()
    {
        int n = 0;
        var list = TowerManager.GetActiveTowerList();
        for (int i = 0; i < list.Count; i++) n += list[i].attackCount;
        return n;
    }
}
