using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Boss_Hydra: a hydra of level 0 or 1 splits when it dies into heads of <see cref="hydraTemplate"/> (three from the
/// full hydra, two from a level-1 head). The heads stand in a file along the road, <see cref="HeadGap"/> apart and
/// centred where the hydra fell (drawn back near the end), each in a lane of its own, and walk on that way, so they
/// read as separate creeps. The heads count in the hydra's wave, so the wave is cleared only once every head and their
/// own heads are gone. Heads of level 2 do not split.
/// </summary>
[TraitName("Boss_Hydra")]
public sealed class HydraSplit : CreepTrait
{
    /// <summary>Heads one full hydra splits into over its life: three, and two from each of them.</summary>
    public const int HeadsOfAHydra = 3 + 3 * 2;

    /// <summary>Distance along the road between neighbouring heads, and between their lanes across it.</summary>
    public const float HeadGap = 1.2f, LaneGap = 0.4f;

    /// <summary>The head released when the hydra dies; it carries the next hydra level.</summary>
    public Creep? hydraTemplate;
    /// <summary>The burst where the hydra breaks apart.</summary>
    public VisualObject splitEffect = new();

    public override void Read(CreepTraitFields f)
    {
        f.Claim("hydraHead");
        splitEffect = TraitEffects.Burst("ring", TraitEffects.Hazard, 1.4f, 0.6f);
    }

    /// <summary>The head it splits into: a Boss_Hydra of the next level; none for a head of level 2.</summary>
    public override void ReadLinks(CreepTraitFields f, CreepDB db)
    {
        int level = f.creep.hydraLevel;
        f.entry.Check(level is >= 0 and <= 2, "hydraLevel", "must be 0 (the full hydra), 1 or 2 (its heads), not " + level);
        var special = f.special;
        if (!special.Has("hydraHead"))
        {
            f.entry.Check(level >= 2, "special.hydraHead", "a hydra of level " + level + " needs the head it splits into");
            return;
        }
        var head = CreepTraitFields.FindTemplate(special, "hydraHead", db);
        if (head == null) return;
        if (!special.Check(level < 2, "hydraHead", "a head of level 2 does not split")) return;
        if (!special.Check(head.type == _CreepType.Boss_Hydra && head.hydraLevel == level + 1, "hydraHead",
            "the head must be a Boss_Hydra of level " + (level + 1))) return;
        hydraTemplate = head;
    }

    public override void OnDeath()
    {
        if (creep.hydraLevel is 0 or 1) HydraSpawn();
    }

    public void HydraSpawn()
    {
        var c = creep;
        var path = c.path;
        if (hydraTemplate == null || path == null || SpawnManager.instance == null) return;
        Vector3 centre = c.GetPos();
        splitEffect.Spawn(centre, true);
        AudioEvents.Play(AudioEvents.HydraSplit, centre);

        int heads = c.hydraLevel == 0 ? 3 : 2, from = Math.Clamp(c.wpIdx, 1, path.GetWPCount() - 1);
        var onLine = centre - Lane(path, from, c.pathDynamicOffset); // where it fell, on the road's centre line
        // Near the end the file draws back, so its front still stands a gap short of the end.
        float front = (heads - 1) * 0.5f * HeadGap, back = MathF.Min(0, c.GetDistanceToDestination() - HeadGap - front);
        for (int i = 0; i < heads; i++)
        {
            // From the back of the file to its front: -1, 0, 1 gaps from the hydra (-½, ½ for two heads).
            float place = i - (heads - 1) * 0.5f, lane = place * LaneGap;
            var (at, next) = PointAlong(path, onLine, from, place * HeadGap + back);
            var head = SpawnManager.SpawnSubUnit(hydraTemplate, c.waveIdx, path, centre, next);
            head.spawnDepth = c.spawnDepth + 1;
            head.pathDynamicOffset = lane;
            head.agent!.Warp(at + Lane(path, next, lane));
            head.agent.SetDestination(path.GetWaypoint(next, lane));
        }
    }

    private static Vector3 Lane(Path path, int wp, float offset) => path.GetWaypoint(wp, offset) - path.GetWaypoint(wp, 0);

    /// <summary>The point of the centre line <paramref name="distance"/> along the path from <paramref name="start"/>
    /// (back down it when negative), which lies before waypoint <paramref name="next"/>, and the waypoint that then lies
    /// ahead of it. It stops at either end of the path.</summary>
    private static (Vector3 at, int next) PointAlong(Path path, Vector3 start, int next, float distance)
    {
        int last = path.GetWPCount() - 1, step = distance < 0 ? -1 : 1;
        float left = MathF.Abs(distance);
        var at = start;
        while (true)
        {
            int toward = step > 0 ? next : next - 1;
            var to = path.GetWaypoint(toward, 0);
            float d = Vector3.Distance(at, to);
            bool end = step > 0 ? next >= last : toward <= 0;
            if (left <= d || end) return (d > 0 ? at + (to - at) * MathF.Min(1, left / d) : at, next);
            left -= d;
            at = to;
            next += step;
        }
    }
}
