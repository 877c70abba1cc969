using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// A debugging aid: towers to stand on the level's build points as soon as the level opens, given as
/// "point:tower" pairs, e.g. "0:Arrow,3:Cannon2,5:Sniper+1" (a template name, or a type for its first level; "+N" gives an
/// advanced tower its perk N), in <see cref="BootOptions.buildPlan"/> or by a showcase scene.
/// </summary>
public static class TowerDebugBuild
{
    /// <summary>Places the towers of <paramref name="plan"/>; bad entries are logged and skipped.</summary>
    public static void Apply(string plan)
    {
        if (plan.Length == 0 || LevelInfo.instance == null) return;
        var db = TowerDB.GetDB();
        if (db == null) return;
        var points = LevelInfo.instance.buildPoints;
        foreach (var entry in plan.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int colon = entry.IndexOf(':');
            if (colon < 0 || !int.TryParse(entry.AsSpan(0, colon), out int idx) || idx < 0 || idx >= points.Count)
            {
                Log.Warning("Debug build: \"" + entry + "\" names no build point of this level");
                continue;
            }
            string what = entry[(colon + 1)..];
            int perk = -1;
            int plus = what.IndexOf('+');
            if (plus >= 0)
            {
                if (!int.TryParse(what.AsSpan(plus + 1), out perk)) perk = 3;
                what = what[..plus];
            }
            var template = Find(db, what);
            if (template == null)
            {
                Log.Warning("Debug build: \"" + entry + "\" names no tower template");
                continue;
            }
            var point = points[idx];
            if (point.builtTower != null) continue;
            var tower = GameObject.Instantiate(template.gameObject, point.GetPos(), point.GetRot()).GetComponent<Tower>()!;
            point.BuildTower(tower, false);
            TowerManager.AddActiveTower(tower);
            if (perk < 0) continue;
            if (tower.HasValidAdvPerk(perk)) tower.GainAdvPerk(perk);
            else Log.Warning("Debug build: \"" + entry + "\" names no perk of that tower");
        }
    }

    private static Tower? Find(TowerDB db, string name)
    {
        if (db.templates.TryGetValue(name, out var t)) return t;
        if (!Enum.TryParse<_TowerType>(name, out var type)) return null;
        Tower? best = null;
        foreach (var candidate in db.templates.Values)
            if (candidate.type == type && (best == null || candidate.level < best.level)) best = candidate;
        return best;
    }
}
