using System.Collections;
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// A troop and a creep close in on a point a quarter of the way from the troop, over about two seconds of game time,
/// ending 0.6 apart along x. Ends early when either leaves, dies, teleports or the troop changes target. A devourer is
/// not closed in on: once it is off its swallow cooldown it swallows the other unit, and the engagement ends with the
/// swallow. A routine body the troop keeps and starts again for its next engagement, so engaging allocates nothing.
/// </summary>
internal sealed class EngageMotion : IEnumerator
{
    private Unit unit1 = null!, unit2 = null!;
    private float dir, t;
    private Vector3 meet, side;
    private bool begun, over, swallowing;
    private Creep? devourer;
    private Unit? prey;

    public void Begin(Unit troop, Unit creep, float direction)
    {
        unit1 = troop;
        unit2 = creep;
        dir = direction;
        begun = over = swallowing = false;
        Current = null;
        devourer = creep.GetCreep() is { } c && c.IsDevourer() ? c : troop.GetCreep() is { } t && t.IsDevourer() ? t : null;
        prey = devourer == null ? null : devourer == creep ? troop : creep;
    }

    public object? Current { get; private set; }
    public void Reset() => throw new NotSupportedException();

    public bool MoveNext()
    {
        if (over) return false;
        if (!begun)
        {
            begun = true;
            if (unit1.engaging) return End();
            unit1.engaging = true;
            if (unit1.GetPos().X < unit2.GetPos().X) dir = -1f;
            Vector3 p1 = unit1.GetPos(), p2 = unit2.GetPos();
            meet = (p1 + (p1 + p2) * 0.5f) * 0.5f;
            side = new Vector3(0.3f, 0, 0) * dir;
            t = 0;
        }
        if (devourer != null) return Devour(devourer, prey!);
        if (t >= 1) return End();
        if (unit1.teleported || unit2.teleported)
        {
            unit1.ClearTarget(); unit2.ClearTarget();
            unit1.teleported = unit2.teleported = false;
            return End();
        }
        if (unit1.target != unit2 || Component.IsNull(unit1) || Component.IsNull(unit2) || unit1.hp <= 0 || unit2.hp <= 0) return End();
        unit1.GetT().position = Vector3.Lerp(unit1.GetPos(), meet + side, t);
        unit2.GetT().position = Vector3.Lerp(unit2.GetPos(), meet - side, t);
        SpawnManager.CreepMoved(unit1);
        SpawnManager.CreepMoved(unit2);
        t += Time.deltaTime * 0.5f;
        return true;
    }

    /// <summary>Waits frame by frame while the devourer is on cooldown, then runs its swallow of the other unit.</summary>
    private bool Devour(Creep d, Unit u)
    {
        Current = null;
        if (swallowing || Component.IsNull(d) || Component.IsNull(u) || d.destroyed || u.destroyed) return End();
        if (d.IsDevourerOnCD()) return true;
        d.ClearTarget();
        swallowing = true;
        Current = d.GetDevourer()!.Swallow(u);
        return true;
    }

    private bool End()
    {
        over = true;
        return false;
    }
}
