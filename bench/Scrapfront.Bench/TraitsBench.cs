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
/// creeps they release. The bytes of the top-up's releases are reported per released creep: a released creep is an
/// ended one of its template, reset in place, so once the pools are warm releasing allocates nothing.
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
        report.Figure("specials.300_held.fixed_step_ms", stillMs / 4, "ms", 0.11);

        var (busy, paths) = Scene(churn, immortal: false);
        int released = 0;
        void BusyFrame()
        {
            busy.Frame();
            released += TopUp(busy, paths);
        }
        for (int i = 0; i < 4000; i++) BusyFrame();
        int before = released;
        long bytes = BenchMeter.Allocated(BusyFrame, 800);
        report.Figure("specials.300_churn.topped_up_in_800_frames", released - before, "creeps");
        // The top-up favours the first kinds, whose number on the field keeps rising: those releases find no ended
        // creep of their template to take and copy one.
        report.Figure("specials.300_churn.bytes_per_frame", bytes / 800.0, "B", 0);
        report.Figure("specials.300_churn.fixed_step_ms", BenchMeter.BestMedianMs(BusyFrame, 50, 200, 3) / 4, "ms", 0.28);
        report.Figure("specials.bytes_per_released_creep", ReleasedCreepBytes(busy, paths), "B", 0);
    }

    /// <summary>
    /// Bytes of one release once the creeps of its template have ended before: the creeps on the field and one of every
    /// template (bosses, hydra heads, cargo and minion kinds included) are released, killed with all they release and
    /// left to go, twice (the first reuse of a kind prepares its copiers); then the same creeps are released again and measured.
    /// </summary>
    private static double ReleasedCreepBytes(HeadlessHost host, List<Path> paths)
    {
        var kinds = new List<string>();
        foreach (var u in SpawnManager.GetActiveUnitList()) kinds.Add(u.GetObj().name);
        foreach (var t in CreepDB.GetList()) if (t != null) kinds.Add(t.name);
        void ReleaseAll() { for (int i = 0; i < kinds.Count; i++) Release(host, paths, kinds[i], i, immortal: false); }
        KillAll(host);
        for (int warm = 0; warm < 2; warm++)
        {
            ReleaseAll();
            KillAll(host);
        }
        double bytes = BenchMeter.Allocated(ReleaseAll);
        KillAll(host);
        return bytes / kinds.Count;
    }

    /// <summary>Kills every creep on the field, and those their deaths release, and runs until all are gone.</summary>
    private static void KillAll(HeadlessHost host)
    {
        for (int round = 0; round < 20 && SpawnManager.GetActiveUnitList().Count > 0; round++)
        {
            var list = SpawnManager.GetActiveUnitList();
            for (int i = list.Count - 1; i >= 0; i--)
            {
                if (i >= list.Count) continue;
                list[i].dmgImmunity = false;
                list[i].ApplyAttack(1e9f, 1f);
            }
            host.Frames(30);
        }
        host.Frames(120);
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
}
