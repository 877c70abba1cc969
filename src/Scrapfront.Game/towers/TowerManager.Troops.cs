using Scrapfront.Engine;

namespace Scrapfront.Game;

// Troops come from kept copies: every troop the level's barracks (and their upgrades) and the reinforcement can send is
// readied for reuse while the level loads, as many of each as can be on the field at once, and a health bar for each.
public sealed partial class TowerManager
{
    /// <summary>Reinforcement drops that can be out at once (the ability's cooldown is longer than a troop lives).</summary>
    public const int ReinforcementDropsAtOnce = 2;

    private void PrepareTroopReuse()
    {
        var points = LevelInfo.instance?.buildPoints;
        if (points == null) return;
        int barracksPoints = 0;
        foreach (var p in points) if (!p.mineOnly) barracksPoints++;
        var counts = new Dictionary<Troop, int>();
        var seen = new HashSet<Tower>();
        foreach (var t in avaiTowerList) CountSquads(t, barracksPoints, counts, seen);
        if (AbilityManager.GetReinforcementTemplate() is { } ground) Add(counts, ground, 2 * ReinforcementDropsAtOnce);
        if (AbilityManager.GetReinforcementRangeTemplate() is { } ranged) Add(counts, ranged, 3 * ReinforcementDropsAtOnce);
        int all = 0;
        var recycler = ShotRecycler.Of(World.Current);
        var effects = new Dictionary<GameObject, int>();
        foreach (var (troop, count) in counts)
        {
            World.Current.PrepareReuse(troop.gameObject, count);
            all += count;
            EffectPools.Count(troop.gameObject, count, effects);
            recycler.PrepareFor(troop, count, effects);
        }
        EffectPools.Prepare(effects);
        HealthBars.Reserve(all);
    }

    /// <summary>A full squad on every point for a barracks and each of its upgrades; a troop shared by several counts once
    /// per kind, at the largest squad.</summary>
    private static void CountSquads(Tower tower, int points, Dictionary<Troop, int> counts, HashSet<Tower> seen)
    {
        if (!seen.Add(tower)) return;
        if (tower.troopTemplate != null)
            counts[tower.troopTemplate] = Math.Max(counts.GetValueOrDefault(tower.troopTemplate), points * Math.Min(tower.troopLimit, Tower.MaxTroopLimit));
        foreach (var next in tower.upgradeTowerList) if (next != null) CountSquads(next, points, counts, seen);
    }

    /// <summary>Shots and effects of every tower the level offers (upgrades included), readied while the level loads: as
    /// many shots of each as there are build points, times <see cref="ShotsInFlightPerTower"/>, and the effects of a
    /// tower on every point.</summary>
    private void PrepareShotsAndEffects()
    {
        var points = LevelInfo.instance?.buildPoints;
        if (points == null) return;
        var seen = new HashSet<Tower>();
        foreach (var t in avaiTowerList) CollectUpgrades(t, seen);
        if (Tower.cmdTower != null) CollectUpgrades(Tower.cmdTower, seen);
        var shots = new Dictionary<ShootObject, int>();
        var effects = new Dictionary<GameObject, int>();
        int perShot = points.Count * ShotsInFlightPerTower;
        foreach (var tower in seen)
        {
            EffectPools.Count(tower.gameObject, points.Count, effects);
            foreach (var shot in tower.ShotTemplates()) shots[shot] = shots.GetValueOrDefault(shot) + perShot;
            if (tower.shootObjRocket != null) shots[tower.shootObjRocket] = shots.GetValueOrDefault(tower.shootObjRocket) + points.Count;
        }
        var recycler = ShotRecycler.Of(World.Current);
        foreach (var (shot, count) in shots) recycler.PrepareMore(shot, count, effects);
        EffectPools.Prepare(effects);
    }

    public const int ShotsInFlightPerTower = 2;

    private static void CollectUpgrades(Tower tower, HashSet<Tower> seen)
    {
        if (!seen.Add(tower)) return;
        foreach (var next in tower.upgradeTowerList) if (next != null) CollectUpgrades(next, seen);
    }

    private static void Add(Dictionary<Troop, int> counts, Troop troop, int n) => counts[troop] = counts.GetValueOrDefault(troop) + n;
}
