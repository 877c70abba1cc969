using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Where the autoplay builds: towers where they cover the most road, a barracks whose troops hold a stretch the roads
/// share (a choke) among them, so the towers reach whatever the troops stop, ranged creeps included.
/// </summary>
public static class AutoplayPlan
{
    /// <summary>How near two roads must run for a rally point to hold both.</summary>
    public const float chokeReach = 1.2f;

    /// <summary>What a rally point on one more road is worth, in road waypoints covered.</summary>
    public const float chokeBonus = 0.5f;

    /// <summary>The free barracks-capable point that covers the most road, counting a bonus for each further road its rally
    /// point holds.</summary>
    public static BuildPoint? BarracksPoint(List<BuildPoint> points)
    {
        BuildPoint? best = null;
        float bestScore = -1f;
        for (int i = 0; i < points.Count; i++)
        {
            var bp = points[i];
            if (bp.mineOnly || bp.rendezvousPointT == null || IsBuilt(bp)) continue;
            float score = CoverScore(bp) + chokeBonus * (PathsThrough(bp.rendezvousPointT.position) - 1);
            if (score > bestScore) { best = bp; bestScore = score; }
        }
        return best;
    }

    /// <summary>The number of path waypoints within <see cref="Autoplay.coverRange"/> of the point (where creeps stay
    /// longest in range).</summary>
    public static float CoverScore(BuildPoint bp)
    {
        var paths = SpawnManager.GetPathList();
        var at = bp.GetPos();
        float score = 0f;
        for (int p = 0; p < paths.Count; p++)
            for (int w = 0; w < paths[p].GetWPCount(); w++)
                if (Maths.FlatDistance(paths[p].GetWaypoint(w, 0f), at) <= Autoplay.coverRange) score += 1f;
        return score;
    }

    /// <summary>The number of ground roads that pass within <see cref="chokeReach"/> of the point.</summary>
    public static int PathsThrough(Vector3 point)
    {
        var paths = SpawnManager.GetPathList();
        int n = 0;
        for (int p = 0; p < paths.Count; p++)
        {
            if (paths[p].flying) continue;
            for (int w = 0; w < paths[p].GetWPCount(); w++)
                if (Maths.FlatDistance(paths[p].GetWaypoint(w, 0f), point) <= chokeReach) { n++; break; }
        }
        return n;
    }

    /// <summary>Whether to keep the gold for the command center's next raise: its tower power is there and the last wave is
    /// not yet out (a raise pays back in command gold and opens the advanced towers).</summary>
    public static bool SavesForRaise() =>
        Command.GetLevel() < Command.MaxLevel && !SpawnManager.OnFinalWave() && Command.CanUpgrade(false) && !Command.HasSufficientGoldToUpgrade();

    /// <summary>Towers the autoplay stands before it sinks gold into its first mine.</summary>
    public const int firstMineAfter = 5;
    /// <summary>Waves a mine needs ahead of it to pay back.</summary>
    public const int minePaybackWaves = 5;

    /// <summary>Whether a first gold mine would still pay back: none stands yet and enough waves are to come.</summary>
    public static bool WantsFirstMine() =>
        TowerManager.GetGoldMineCount() == 0 && SpawnManager.GetCurrentWaveIndex() < SpawnManager.GetTotalWaveCount() - minePaybackWaves;

    public static bool IsBuilt(BuildPoint bp) => bp.builtTower != null && !Component.IsNull(bp.builtTower);
}
