using System.Collections;
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

// The attack cycle: cooldown, the attack animation's delay, then a shot cloned from the unit's shot template.
public partial class Unit
{
    /// <summary>Beyond this distance a unit whose main attack is melee uses its alternative shot.</summary>
    public const float meleeReach = 1.1f;

    [NotCloned] private ShootObject.HitCallback? hitCallback;
    /// <summary>Game times at which started attacks launch their shots (kept here, not in routines, so attacking allocates nothing).</summary>
    [NotCloned] private List<float>? pendingShots;

    /// <summary>Starts an attack when the cooldown is over and the target is in range.</summary>
    public void Attack()
    {
        if (currentCD > 0 || target == null) return;
        var tower = GetTower();
        if (tower != null && (tower.IsBuilding() || tower.sold)) return;
        if (Vector3.Distance(GetPos(), target.GetPos()) > GetAttackRange()) return;

        currentCD = GetCooldown();
        lastAttackTime = Time.time;
        if (IsScienceType() && CommandModule.HasScienceShock())
        {
            scienceAttackCounter += 1;
            if (CommandModule.GetScienceShockCounter() <= scienceAttackCounter)
            {
                scienceAttackCounter = 0;
                tower?.ScienceShockWave();
            }
        }
        if (IsGatling() && attackCountOnCurrentTarget > 0) currentCD *= MathF.Pow(0.9f, attackCountOnCurrentTarget);

        _Attack(AnimPlayAttack(target.GetPos().X - GetPos().X));
    }

    /// <summary>Launches the shot after <paramref name="delay"/> seconds of game time (at once without a delay).</summary>
    public void _Attack(float delay)
    {
        if (delay > 0) (pendingShots ??= new List<float>(2)).Add(Time.time + delay);
        else LaunchShot();
    }

    /// <summary>Per frame: launches the shots whose delay is over.</summary>
    private void UpdatePendingShots()
    {
        var list = pendingShots;
        if (list == null) return;
        float now = Time.time + 1e-5f;
        for (int i = 0; i < list.Count;)
        {
            if (now >= list[i]) { list.RemoveAt(i); LaunchShot(); }
            else i++;
        }
    }

    /// <summary>Switching the unit off drops the shots it was about to launch, as it ends its routines.</summary>
    protected override void OnDisable() => pendingShots?.Clear();

    /// <summary>Clones the shot at the shoot point and fires it at the target, if the target is still there.</summary>
    private void LaunchShot()
    {
        var t = target;
        if (t == null || Component.IsNull(t)) return;

        var shot = ChooseShot(t);
        if (shot != null)
        {
            var clone = ShootObject.Spawn(shot, GetSPPos(), GetSPRot());
            if (clone != null) clone.Shoot(t, hitCallback ??= AttackHitCallback, this, -1);
            else Log.Warning("Shot template \"" + shot.name + "\" of " + name + " has no ShootObject");
        }
        if (GetTower() != null) target = null;
    }

    private GameObject? ChooseShot(Unit t)
    {
        if (shootObjectAlt != null)
        {
            if (defaultAttackIsMelee && Vector3.Distance(GetPos(), t.GetPos()) > meleeReach) return shootObjectAlt;
            if (IsTroop() && !t.CanBeEngage()) return shootObjectAlt;
        }
        return shootObject;
    }

    // ---- melee engagement ----

    private void StartEngage(Unit creep)
    {
        Component host = GameControl.instance != null ? GameControl.instance : this;
        host.StartRoutine(Engage(this, creep, 1f));
    }

    /// <summary>
    /// A troop and a creep close in on a point a quarter of the way from the troop, over about two seconds of game time,
    /// ending 0.6 apart along x. Ends early when either leaves, dies, teleports or the troop changes target.
    /// </summary>
    public static IEnumerator Engage(Unit unit1, Unit unit2, float dir)
    {
        if (unit1.engaging) yield break;
        unit1.engaging = true;
        if (unit1.GetPos().X < unit2.GetPos().X) dir = -1f;
        Vector3 p1 = unit1.GetPos(), p2 = unit2.GetPos();
        Vector3 meet = (p1 + (p1 + p2) * 0.5f) * 0.5f;
        var side = new Vector3(0.3f, 0, 0) * dir;
        float t = 0;
        while (t < 1)
        {
            if (unit1.teleported || unit2.teleported)
            {
                unit1.ClearTarget(); unit2.ClearTarget();
                unit1.teleported = unit2.teleported = false;
                yield break;
            }
            if (unit1.target != unit2 || Component.IsNull(unit1) || Component.IsNull(unit2) || unit1.hp <= 0 || unit2.hp <= 0) yield break;
            unit1.GetT().position = Vector3.Lerp(unit1.GetPos(), meet + side, t);
            unit2.GetT().position = Vector3.Lerp(unit2.GetPos(), meet - side, t);
            t += Time.deltaTime * 0.5f;
            yield return null;
        }
    }
}
