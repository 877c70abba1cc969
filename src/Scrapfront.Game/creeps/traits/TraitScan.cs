using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The copies of the spawner's active creeps near a creep (or of the tower manager's troops) that the specials scan, one
/// reused list per program run, so a scan allocates nothing. A scan takes the copy, walks it and gives it back; scans do not nest.
/// </summary>
internal static class TraitScan
{
    private sealed class RunList { public readonly List<Unit> copy = new(128); }

    /// <summary>The active creeps within <paramref name="range"/> of <paramref name="self"/>, in their order, destroyed
    /// ones included; empty without a spawner.</summary>
    public static List<Unit> CreepsNear(Unit self, float range)
    {
        var list = World.Current.RunState.Get<RunList>().copy;
        list.Clear();
        if (SpawnManager.instance != null) SpawnManager.Grid.Near(self.GetPos(), range, list, withDestroyed: true);
        return list;
    }

    /// <summary>A copy of the active troops, in their order; empty without a tower manager.</summary>
    public static List<Unit> ActiveTroops()
    {
        var list = World.Current.RunState.Get<RunList>().copy;
        list.Clear();
        if (TowerManager.instance != null) list.AddRange(TowerManager.GetActiveTroopList());
        return list;
    }

    /// <summary>Whether <paramref name="other"/> is a live unit other than <paramref name="self"/> within <paramref name="range"/>.</summary>
    public static bool Near(Unit self, Unit other, float range) =>
        other != self && !Component.IsNull(other) && Vector3.Distance(self.GetPos(), other.GetPos()) <= range;
}
