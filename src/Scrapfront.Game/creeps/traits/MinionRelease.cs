using System.Collections;
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// One release of minions by a creep: a point drawn 1.5–2.5 (the entry's limits) along the path ahead or behind, then
/// up to the entry's count of minions, one per interval, placed by their own set-up at the waypoint before the walk's
/// continuation waypoint (none when that is 0). A routine body each entry keeps and starts again, so releasing
/// allocates nothing beyond the minions themselves. Ends with the creep that hosts it.
/// </summary>
internal sealed class MinionRelease : IEnumerator
{
    /// <summary>Creeps released by creeps this many times over release no more (a template that releases itself).</summary>
    public const int MaxDepth = 3;

    private Creep host = null!;
    private Creep.MinionSpawnInfo entry = null!;
    private float interval;
    private Transform? marker;
    private int released, wp;
    private Vector3 point;
    private bool begun;

    public object? Current { get; private set; }
    public void Reset() => throw new NotSupportedException();

    public void Begin(Creep creep, Creep.MinionSpawnInfo info, float spawnInterval, Transform? spawnMarker)
    {
        host = creep;
        entry = info;
        interval = spawnInterval;
        marker = spawnMarker;
        begun = false;
        Current = null;
    }

    public bool MoveNext()
    {
        if (!begun)
        {
            begun = true;
            entry.spawning = true;
            released = 0;
            wp = 0;
            var path = host.path;
            if (path != null && entry.template != null && SpawnManager.instance != null && DepthAllows())
            {
                float dist = Rand.Range(entry.spawnRangeLimitMin, entry.spawnRangeLimitMax);
                if (Rand.value < 0.5f) dist = -dist;
                Vector4 at = path.GetSpawnPoint(host.wpIdx, host.GetPos(), dist);
                point = new Vector3(at.X, 0, at.Z);
                wp = (int)at.W;
                if (marker != null) point = marker.position;
            }
        }
        if (wp > 0 && released < entry.spawnCount)
        {
            var minion = SpawnManager.SpawnSubUnit(entry.template!, host.waveIdx, host.path!, point, wp);
            minion.spawnDepth = host.spawnDepth + 1;
            entry.spawnEffect.Spawn(minion.GetPos(), true);
            released += 1;
            Current = Wait.Seconds(interval);
            return true;
        }
        entry.currentSpawnCD = entry.spawnCD;
        entry.spawning = false;
        Current = null;
        return false;
    }

    private bool DepthAllows()
    {
        if (host.spawnDepth < MaxDepth) return true;
        Log.Warning(host.name + " was released by creeps " + host.spawnDepth + " times over and releases no more " + entry.template!.name);
        return false;
    }
}
