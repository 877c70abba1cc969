using System.Numerics;

namespace Scrapfront.Engine;

/// <summary>Ray casts and overlap queries against the enabled colliders of the current world.</summary>
public static class Physics
{
    /// <summary>
    /// Hits colliders on the mask's layers whose footprint contains the ray's point at the collider's height.
    /// The nearest hit is the one the ray meets first: the highest top (centre y + height), then the one
    /// drawn in front (smallest z − y of its centre).
    /// </summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, int layerMask = LayerMask.Everything)
    {
        var list = Colliders(World.Current).list;
        hit = default;
        bool found = false;
        float bestTop = float.NegativeInfinity, bestDepth = float.PositiveInfinity;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!LayerMask.Contains(layerMask, c.gameObject.layer)) continue;
            var centre = c.WorldCenter;
            float top = centre.Y + c.height, depth = centre.Z - centre.Y;
            if (top < bestTop || (top == bestTop && depth >= bestDepth)) continue;
            var p = ray.AtHeight(centre.Y);
            if (!c.Contains(p, centre)) continue;
            bestTop = top;
            bestDepth = depth;
            found = true;
            hit.collider = c;
            hit.transform = c.transform;
            hit.point = p;
        }
        return found;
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
