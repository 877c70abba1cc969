using System.Numerics;

namespace Scrapfront.Engine;

/// <summary>Ray casts and overlap queries against the enabled colliders of the current world.</summary>
public static class Physics
{
    /// <summary>
    /// Hits colliders on the mask's layers that the ray meets (an upright one anywhere on its post, see
    /// <see cref="Collider"/>). The nearest hit is the one drawn on top: an upright figure before anything flat, and
    /// among figures the one in front (smallest z − y of its centre); among flat ones the highest top (centre y +
    /// height), then the one in front.
    /// </summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, int layerMask = LayerMask.Everything)
    {
        var list = Colliders(World.Current).list;
        hit = default;
        bool found = false, bestUpright = false;
        float bestTop = float.NegativeInfinity, bestDepth = float.PositiveInfinity;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!LayerMask.Contains(layerMask, c.gameObject.layer)) continue;
            var centre = c.WorldCenter;
            float top = centre.Y + c.height, depth = centre.Z - centre.Y;
            if (found && !Above(c.upright, top, depth, bestUpright, bestTop, bestDepth)) continue;
            if (!c.HitBy(ray, centre, out var p)) continue;
            bestUpright = c.upright;
            bestTop = top;
            bestDepth = depth;
            found = true;
            hit.collider = c;
            hit.transform = c.transform;
            hit.point = p;
        }
        return found;
    }

    // Whether a collider is drawn over the best so far.
    private static bool Above(bool upright, float top, float depth, bool bestUpright, float bestTop, float bestDepth)
    {
        if (upright != bestUpright) return upright;
        if (upright) return depth < bestDepth;
        return top > bestTop || (top == bestTop && depth < bestDepth);
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with colliders on the mask touching the ground circle; returns the count.</summary>
    public static int OverlapCircle(Vector3 center, float radius, List<Collider> results, int layerMask = LayerMask.Everything)
    {
        results.Clear();
        var list = Colliders(World.Current).list;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (LayerMask.Contains(layerMask, c.gameObject.layer) && c.Contains(center, radius)) results.Add(c);
        }
        return results.Count;
    }

    internal static ColliderList Colliders(World world) => world.GetOrAddSystem<ColliderList>();
}
