using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

// Walking a path in the creep's own lane, appearing on screen, regeneration; the specials' placement and step hooks.
public partial class Creep
{
    /// <summary>Distance from the waypoint (beyond the stopping distance) at which it counts as reached.</summary>
    public const float waypointReach = 0.25f;

    /// <summary>Places the creep on <paramref name="p"/> at waypoint <paramref name="wpIndex"/> − 1 heading for <paramref name="wpIndex"/>.</summary>
    public void Init(int waveIndex, Path p, int wpIndex)
    {
        waveIdx = waveIndex;
        path = p;
        wpIdx = wpIndex;
        destroyed = false;
        p.AddCreep(this);

        pathDynamicOffset = enableDynamicOffset ? Rand.Range(-p.dynamicOffset, p.dynamicOffset) : 0f;
        var start = p.GetWaypoint(Math.Max(0, wpIdx - 1), pathDynamicOffset);
        var agentRef = agent!;
        agentRef.Warp(start);
        agentRef.SetDestination(p.GetWaypoint(wpIdx, pathDynamicOffset));
        if (!canBeEngaged || isFlying) agentRef.radius = 0.01f;

        var s = GetStats();
        hp = s.hp;
        sh = s.sh;

        naplamDebuffStack = 0;
        debuffByNaplam = false;
        guardianDebuffStack = 0;
        debuffByGuardian = false;
        animator?.SetBool("Destroyed", false);
        ResetShieldVisual();
        HealthBars.Add(this);
        SpecialsPlaced();
    }

    /// <summary>Steers for the current waypoint and moves on when it is reached; the last one is the destination.</summary>
    public void CheckWayPoint()
    {
        if (path == null) return;
        var point = path.GetWaypoint(wpIdx, pathDynamicOffset);
        agent!.SetDestination(point);
        if (Maths.FlatDistance(GetPos(), point) > stoppingDist + waypointReach) return;
        wpIdx += 1;
        if (wpIdx >= path.GetWPCount()) ReachDestination();
    }

    /// <summary>Path left to walk: to the current waypoint in a straight line, then along the path.</summary>
    public override float GetDistanceToDestination()
    {
        if (path == null) return 0f;
        if (wpIdx <= 0) return path.GetDistanceToDestination(wpIdx);
        return Maths.FlatDistance(GetPos(), path.GetWaypoint(wpIdx, 0)) + path.GetDistanceToDestination(wpIdx);
    }

    protected override void FixedUpdate()
    {
        if (destroyed) return;
        base.FixedUpdate();
        UpdateFacing();
        var agentRef = agent!;
        if (IsStunned())
        {
            agentRef.speed = 0;
            return;
        }
        if (canBeEngaged && target != null) agentRef.speed = 0;
        else
        {
            agentRef.speed = GetSpeed();
            CheckWayPoint();
            if (destroyed) return; // arrived
        }
        SpecialsStep();
    }

    protected override void Update()
    {
        base.Update();
        // A devourer counts its swallow cooldown down itself; a creep on the field may be swallowed by one.
        if (devourer == null && !destroyed && SpawnManager.instance != null) SpawnManager.CheckDevourer(this);
        if (!targetable) targetable = IsInView();
        if (enableHPRegen) hp = MathF.Min(hp + hpRegenRate * Time.deltaTime, GetFullHP());
        UpdateShieldVisual();
    }

    /// <summary>Strictly inside the main view; with no camera there is no view to enter, so the creep counts as shown.</summary>
    private bool IsInView()
    {
        var cam = Camera.main;
        if (cam == null) return true;
        Vector2 v = cam.WorldToViewportPoint(GetPos());
        return v.X > 0 && v.X < 1 && v.Y > 0 && v.Y < 1;
    }
}
