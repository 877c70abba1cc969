using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;
using Path = Scrapfront.Game.Path;

namespace Scrapfront.Bench;

/// <summary>
/// 300 creeps of mixed special types (both wizards, healers, generators, minion spawners, carriers) on three winding
/// roads under 40 towers at time scale 4. Two scenes: one where every creep holds out where it stands (auras, scans,
/// buffs lapsing and given again, the towers' fire: no creep is made; held still as in the towers scenario, since
/// walking creeps keep raising the shot pools' high-water mark for a long time), and one that churns, where the specials die (heals, shield refills, cargo), the
/// spawners release minions and the field is topped up to 300, so minion and cargo releases are measured with the
/// creeps they clone. The bytes of one released creep are reported on their own: cloning a creep allocates its object
/// tree, which only a pool of creeps would avoid.
/// </summary>
public static class TraitsBench
{
    public const int TowerCount = 40, CreepCount = 300;
    private static readonly string[] towers =
    {
        "Arrow1", "Arrow2", "Sniper", "Gatling", "Cannon1", "Cannon2", "Rocket", "Artillery", "Science1", "Science2",
        "Electric", "Industrial",
    };
    private static readonly string[] held = { "Wizard_Shield", "Wizard_Rage", "Healer", "Generator", "MeleeS", "Melee" };
    private static readonly string[] churn = { "Wizard_Shield", "Wizard_Rage", "Healer", "Generator", "Carrier", "MeleeS", "Boss_Factory" };

    public static void Run(BenchReport report)
    {
        var (still, _) = Scene(held, immortal: true);
        void StillFrame() => still.Frame();
        for (int i = 0; i < 4000; i++) StillFrame();
        report.Figure("specials.300_held.bytes_per_frame", BenchMeter.Allocated(StillFrame, 800) / 800.0, "B", 0);
        double stillMs = BenchMeter.BestMedianMs(StillFrame, 50, 200, 3);
        // Each frame of one fixed step's real length runs four fixed steps at time scale 4 (plus one Update pass).
        report.Figure("specials.300_held.fixed_step_ms", stillMs / 4, "ms", 1.5);

        var (busy, paths) = Scene(churn, immortal: false);
        int released = 0;
        void BusyFrame()
        {
            busy.Frame();
            released += TopUp(busy, paths);
        }
        for (int i = 0; i < 4000; i++) BusyFrame();
        int before = released, minionsBefore = Count(_CreepType.Runner) + Count(_CreepType.Melee) + Count(_CreepType.Flyer);
        long bytes = BenchMeter.Allocated(BusyFrame, 800);
        report.Figure("specials.300_churn.topped_up_in_800_frames", released - before, "creeps");
        report.Figure("specials.300_churn.bytes_per_frame", bytes / 800.0, "B");
        report.Figure("specials.300_churn.fixed_step_ms", BenchMeter.BestMedianMs(BusyFrame, 50, 200, 3) / 4, "ms", 1.5);

        var one = CreepDB.GetTemplate("Runner")!;
        var path = paths[0];
        report.Figure("specials.bytes_per_released_creep",
            BenchMeter.Allocated(() => SpawnManager.SpawnSubUnit(one, 0, path, path.GetWaypoint(3, 0), 4), 100) / 100.0, "B");
    }

    private static (HeadlessHost host, List<Path> paths) Scene(string[] kinds, bool immortal)
    {
        var host = BenchScene.Combat(seed: 9, towerManager: true);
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
        for (int i = 0; i < CreepCount; i++) Release(host, paths, kinds[i % kinds.Length], i, immortal);
        host.World.Time.timeScale = 4;
        return (host, paths);
    }

    private static void Release(HeadlessHost host, List<Path> paths, string kind, int i, bool immortal)
    {
        var path = paths[i % paths.Count];
        int wp = host.World.Random.Range(1, path.GetWPCount() / 5);
        var creep = SpawnManager.SpawnSubUnit(CreepDB.GetTemplate(kind)!, 0, path, path.GetWaypoint(wp - 1, 0), wp);
        if (immortal) creep.hp = 1e9f;
        creep.stats.speed = immortal ? 0f : 0.3f; // slow enough that none reaches the end during the run
    }

    /// <summary>Brings the field back to 300 creeps; the number released.</summary>
    private static int TopUp(HeadlessHost host, List<Path> paths)
    {
        int n = 0;
        while (SpawnManager.GetActiveUnitList().Count < CreepCount)
        {
            Release(host, paths, churn[n % churn.Length], n, immortal: false);
            n++;
        }
        return n;
    }

    private static int Count(_CreepType type)
    {
        int n = 0;
        var list = SpawnManager.GetActiveUnitList();
        for (int i = 0; i < list.Count; i++) if (list[i].GetCreep()?.type == type) n++;
        return n;
    }
}
