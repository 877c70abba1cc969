using Scrapfront.Engine;

namespace Scrapfront.Game;

// Troops come from kept copies: every troop the level's barracks (and their upgrades) and the reinforcement can send is
// readied for reuse while the level loads, as many of each as can be on the field at once.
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
        foreach (var (troop, count) in counts) World.Current.PrepareReuse(troop.gameObject, count);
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

    private static void Add(Dictionary<Troop, int> counts, Troop troop, int n) => counts[troop] = counts.GetValueOrDefault(troop) + n;
}
