using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;
using Path = Scrapfront.Game.Path;

namespace Scrapfront.Bench;

/// <summary>
/// 40 advanced towers of the real templates, every one owning a perk (the eight types by turn, the three perks by turn, so
/// every perk is in play: instant kills, stuns, extra rockets, burning ground with damage over time, longer bounces,
/// industrial buffs on the squads, shock and guardian troops), on a grid over three winding roads held full of 300 creeps
/// that barely fall, at time scale 4. Creeps the instant kills take are replaced before the measurement, so it starts
/// against 300. Reports the cost of a fixed step and the bytes allocated per frame once the pools have filled.
/// </summary>
public static class PerkCombatBench
{
    public const int TowerCount = 40, CreepCount = 300;
    private static readonly string[] towers =
    {
        "Sniper", "Gatling", "Rocket", "Artillery", "Electric", "Industrial", "ShockTroop", "Guardian",
    };
    private static readonly _CreepType[] kinds = { _CreepType.Melee, _CreepType.Runner, _CreepType.Flyer, _CreepType.MeleeS };

    public static void Run(BenchReport report)
    {
        var host = BenchScene.Combat(seed: 5, towerManager: true);
        var paths = new List<Path>();
        for (int k = 0; k < 3; k++) paths.Add(CreepWalkBench.Serpentine(k));
        BenchScene.Spawner();
        host.Frame();
        GameControl.StartGame();

        var db = TowerDB.GetDB()!;
        int owning = 0;
        for (int i = 0; i < TowerCount; i++)
        {
            var pos = new Vector3(-10.5f + (i % 8) * 3f, 0, -5f + (i / 8) * 2.5f);
            var point = new GameObject("BuildPoint") { transform = { position = pos } }.AddComponent<BuildPoint>();
            point.rendezvousPath = paths[0];
            point.rendezvousPointT = new GameObject("Rally") { transform = { position = paths[0].GetNearestPointOnPath(pos) } }.transform;
            var tower = GameObject.Instantiate(db.templates[towers[i % towers.Length]].gameObject, pos, Quaternion.Identity)
                .GetComponent<Tower>()!;
            tower.built = true;
            point.BuildTower(tower, false);
            TowerManager.AddActiveTower(tower);
            tower.GainAdvPerk(i / towers.Length % 3);
            if (tower.HasAnyAdvPerk()) owning++;
        }

        var rand = host.World.Random;
        void FillCreeps()
        {
            for (int i = SpawnManager.GetActiveUnitList().Count; i < CreepCount; i++)
            {
                var path = paths[i % paths.Count];
                var template = CreepDB.GetTemplate(kinds[i % kinds.Length].ToString())!;
                int wp = rand.Range(1, path.GetWPCount() / 5);
                var creep = SpawnManager.SpawnSubUnit(template, 0, path, path.GetWaypoint(wp - 1, 0), wp);
                creep.hp = 1e9f;
                creep.stats.speed = 0f; // held where they stand, so the fight settles into a steady state
            }
        }
        FillCreeps();
        host.World.Time.timeScale = 4;
        void Frame() => host.Frame();
        // The effect pools (visuals, shots, debuff entries) reach their high-water mark within this warm-up.
        for (int round = 0; round < 8; round++)
        {
            for (int i = 0; i < 1000; i++) Frame();
            FillCreeps();
        }
        for (int i = 0; i < 100; i++) Frame();
        int attacksBefore = AttackCount();
        long bytes = BenchMeter.Allocated(Frame, 800);
        report.Figure("perks.40_vs_300.towers_owning_a_perk", owning, "towers");
        report.Figure("perks.40_vs_300.troops", TowerManager.GetActiveTroopList().Count, "troops");
        report.Figure("perks.40_vs_300.attacks_in_800_frames", AttackCount() - attacksBefore, "attacks");
        report.Figure("perks.40_vs_300.creeps_left", SpawnManager.GetActiveUnitList().Count, "creeps");
        report.Figure("perks.40_vs_300.bytes_per_frame", bytes / 800.0, "B", 0);
        double frameMs = BenchMeter.BestMedianMs(Frame, 50, 200, 3);
        // Each frame of one fixed step's real length runs four fixed steps at time scale 4 (plus one Update pass).
        report.Figure("perks.40_vs_300.fixed_step_ms", frameMs / 4, "ms", 0.13);
    }

    /// <summary>Hits resolved so far by all towers and troops.</summary>
    private static int AttackCount()
    {
        int n = 0;
        var list = TowerManager.GetActiveTowerList();
        for (int i = 0; i < list.Count; i++) n += list[i].attackCount;
        var troops = TowerManager.GetActiveTroopList();
        for (int i = 0; i < troops.Count; i++) n += troops[i].attackCount;
        return n;
    }
}
