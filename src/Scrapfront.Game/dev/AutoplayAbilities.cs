using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The autoplay's use of the abilities, through the ability menu and the target tap a player makes: the artillery on
/// the thickest group of creeps on the road, the reinforcements in front of the ground creep nearest its end. Only free
/// casts, so the gold goes to towers.
/// </summary>
public static class AutoplayAbilities
{
    /// <summary>Creeps a strike must catch before the autoplay fires it.</summary>
    public const int artilleryGroup = 3;
    /// <summary>Casts one ready ability when it is worth it; true when one was cast.</summary>
    public static bool TryCast()
    {
        var menu = UIAbilityMenu.instance;
        if (menu == null || UIControl.instance == null) return false;
        var list = AbilityManager.GetAbilityList();
        for (int i = 0; i < list.Count; i++)
        {
            if (!list[i].IsReady() || !AbilityManager.IsAbilityAvailable(i)) continue;
            var target = list[i].type == _AbilityType.Artillery ? ArtilleryTarget() : ReinforcementTarget();
            if (target.creep == null || target.creep.path == null) continue;
            menu.OnAbilityButton(i);
            AbilityManager.AbilityTargetSelected(target.creep.path.GetNearestPointOnPath(target.point), target.creep.path);
            UIControl.SetToDefaultState();
            return true;
        }
        return false;
    }

    /// <summary>A player can only tap what the view shows.</summary>
    private static bool InView(Vector3 p)
    {
        var cam = Camera.main;
        return cam != null && cam.WorldToViewportPoint(p) is { X: > 0.05f and < 0.95f, Y: > 0.1f and < 0.9f };
    }

    private static (Creep? creep, Vector3 point) ArtilleryTarget()
    {
        var creeps = SpawnManager.GetActiveUnitList();
        Creep? best = null;
        int bestCount = artilleryGroup - 1;
        for (int i = 0; i < creeps.Count; i++)
        {
            if (creeps[i] is not Creep c || c.IsDestroyed() || !InView(c.GetPos())) continue;
            int count = 0;
            for (int j = 0; j < creeps.Count; j++)
                if (!creeps[j].IsDestroyed() && Vector3.Distance(c.GetPos(), creeps[j].GetPos()) <= AbilityManager.ArtilleryRadius * 0.8f) count++;
            if (count > bestCount) { bestCount = count; best = c; }
        }
        return (best, best != null ? best.GetPos() : Vector3.Zero);
    }

    private static (Creep? creep, Vector3 point) ReinforcementTarget()
    {
        var creeps = SpawnManager.GetActiveUnitList();
        Creep? lead = null;
        for (int i = 0; i < creeps.Count; i++)
        {
            if (creeps[i] is not Creep c || c.IsDestroyed() || c.IsFlying() || c.path == null || !InView(c.GetPos())) continue;
            if (lead == null || c.GetDistanceToDestination() < lead.GetDistanceToDestination()) lead = c;
        }
        if (lead == null) return (null, Vector3.Zero);
        // The waypoint the creep walks to, a step or two ahead on its road.
        int next = Math.Min(lead.wpIdx + 2, lead.path!.GetWPCount() - 1);
        return (lead, next >= 0 ? lead.path.GetWaypoint(next, 0f) : lead.GetPos());
    }
}
