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

    /// <summary>Switching the unit off drops the shots it was about to launch and its timed debuffs, as it ends its routines.</summary>
    protected override void OnDisable()
    {
        pendingShots?.Clear();
        DropDebuffTimers();
    }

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

    /// <summary>The shots this unit can fire (its own and its alternative), for readying them while a level loads.</summary>
    public IEnumerable<ShootObject> ShotTemplates()
    {
        if (MainShot?.GetComponent<ShootObject>() is { } main) yield return main;
        if (shootObjectAlt?.GetComponent<ShootObject>() is { } alt) yield return alt;
    }

    /// <summary>The unit's own shot template (a creep names it and finds it when it wakes).</summary>
    protected virtual GameObject? MainShot => shootObject;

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

    // Two motions with their routines, kept through reuse: an engagement that follows at once on the end of the last one
    // (its creep fell this step, so its routine has not yet seen it and still runs) takes the other pair.
    [NotCloned, KeptOnReuse] private Routine? engageRoutine, spareEngageRoutine;
    [NotCloned, KeptOnReuse] private EngageMotion? engageMotion, spareEngageMotion;

    private void StartEngage(Unit creep)
    {
        if (engaging) return; // the motion would end at once
        Component host = GameControl.instance != null ? GameControl.instance : this;
        if (engageRoutine is { IsRunning: true })
        {
            (engageRoutine, spareEngageRoutine) = (spareEngageRoutine, engageRoutine);
            (engageMotion, spareEngageMotion) = (spareEngageMotion, engageMotion);
            // Both still run: this engagement gets a pair of its own.
            if (engageRoutine is { IsRunning: true }) (engageRoutine, engageMotion) = (null, null);
        }
        engageMotion ??= new EngageMotion();
        engageMotion.Begin(this, creep, 1f);
        engageRoutine = host.RestartRoutine(engageRoutine, engageMotion);
    }
}
