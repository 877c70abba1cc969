using Scrapfront.Engine;

namespace Scrapfront.Game;

// Bounces of electric shots: one frame after a hit the shot jumps on to the nearest eligible creep near the last target.
public sealed partial class ShootObject
{
    public const string NoChainTarget = "chaining shot has no target";

    [NotCloned] private bool pendingChain;

    /// <summary>True when a bounce is due; it continues on the next frame.</summary>
    public bool ChainShooting()
    {
        if (srcUnit == null || chain <= 0) return false;
        if (line != null) line.visible = false;
        pendingChain = true;
        return true;
    }

    private void ContinueChain()
    {
        pendingChain = false;
        chain -= 1;
        chained += 1;
        var next = GetNewTarget();
        if (next == null)
        {
            Log.Debug(NoChainTarget);
            Release();
            return;
        }
        (thisT ?? transform).position = targetPos;
        if (line != null) line.visible = true;
        Shoot(next, hitCallback, srcUnit, chain);
    }

    /// <summary>The nearest present creep within <see cref="chainDistance"/> of the last target, shielded ones first.</summary>
    public Unit? GetNewTarget()
    {
        if (SpawnManager.instance == null) return null;
        var grid = SpawnManager.Grid;
        var list = grid.Rent();
        grid.Near(targetPos, chainDistance, list, withDestroyed: true);
        var best = Nearest(list);
        grid.Return(list);
        return best;
    }

    private Unit? Nearest(List<Unit> list)
    {
        bool flyers = srcUnit != null && srcUnit.canAttackFlyer;
        bool anyShielded = false;
        int count = 0;
        for (int i = 0; i < list.Count; i++)
        {
            if (!Eligible(list[i], flyers)) continue;
            count++;
            if (list[i].sh > 0) anyShielded = true;
        }
        if (count == 0) return null;
        Rand.Range(0, count); // drawn as the fallback choice; the nearest always wins

        var from = (thisT ?? transform).position;
        Unit? best = null;
        float bestDist = float.PositiveInfinity;
        for (int i = 0; i < list.Count; i++)
        {
            var u = list[i];
            if (!Eligible(u, flyers) || (anyShielded && u.sh <= 0)) continue;
            float d = System.Numerics.Vector3.Distance(from, u.GetPos());
            if (d < bestDist) { bestDist = d; best = u; }
        }
        return best;
    }

    private bool Eligible(Unit u, bool flyers) =>
        Present(u) && u != target && !targetList.Contains(u) && (flyers || !u.IsFlying()) &&
        System.Numerics.Vector3.Distance(u.GetPos(), targetPos) <= chainDistance;
}
