using System.Collections;
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

// The troop's fixed step (healing, depletion, combat, walking back to its spot) and its relocation to a new spot.
public partial class Troop
{
    public const float ReachedSpot = 0.25f;
    /// <summary>Seconds a relocating troop stays hidden per world unit to its new spot.</summary>
    public const float RelocateSecondsPerUnit = 0.2f;

    [NotCloned] private Routine? relocation;

    protected override void FixedUpdate()
    {
        if (destroyed) return;
        float dt = Time.deltaTime;
        bool healed = false;
        if (hasIndustrialBuffHeal > 0)
        {
            hp += dt * hasIndustrialBuffHeal;
            healed = true;
        }
        if (HasParent() && parentTower!.IsGuardian())
        {
            hp += dt * (parentTower.HasGuardianRegen() ? 2f : 1f);
            healed = true;
        }
        if (isReinforcement)
        {
            hp -= hpDepletionRate * dt;
            if (hp <= 0)
            {
                if (!engaging) deathOnSelfHpDepletion = true;
                UnitDestroyed();
                return;
            }
        }
        if (healed) hp = MathF.Min(hp, GetFullHP());

        base.FixedUpdate();
        if (destroyed) return;

        if (animator != null && target != null) FaceTowardsX(target.GetPos().X, true);
        UpdateAgent();
        if (relocating && agent != null && Maths.FlatDistance(GetPos(), agent.destination) <= ReachedSpot) relocating = false;

        if (!isReinforcement && !HasParent())
        {
            // The barracks is gone: the troop goes with it, without reward or animation.
            TowerManager.RemoveActiveTroop(this);
            base.UnitDestroyed();
        }
    }

    /// <summary>The agent walks the troop back to its spot whenever it has no target.</summary>
    private void UpdateAgent()
    {
        if (agent == null) return;
        agent.enabled = target == null;
        if (!agent.enabled) return;
        agent.stoppingDistance = stoppingDist;
        agent.destination = GetSpot();
    }

    /// <summary>Sends the troop to its spot: at once, or hidden for a time that grows with the distance.</summary>
    public void Relocating(bool instant)
    {
        if (relocation != null) StopRoutine(relocation);
        relocation = StartRoutine(RelocationRoutine(instant));
        ClearTarget();
    }

    private IEnumerator RelocationRoutine(bool instant)
    {
        if (agent != null)
        {
            agent.speed = 0;
            agent.enabled = false;
        }
        relocating = true;
        teleportedEffect.Spawn(GetPos(), true);

        if (!instant)
        {
            float wait = RelocateSecondsPerUnit * Vector3.Distance(GetPos(), GetSpot());
            yield return FadeBody(0f, MathF.Min(FadeTime, wait));
            ShowBody(false);
            float rest = wait - MathF.Min(FadeTime, wait);
            if (rest > 0) yield return Wait.Seconds(rest);
            ShowBody(true);
        }

        var spot = GetSpot();
        if (agent != null)
        {
            agent.enabled = true;
            agent.speed = GetSpeed();
            agent.Warp(spot);
            agent.destination = spot;
        }
        GetT().position = spot;
        teleportedEffect.Spawn(spot, true);

        if (parentPath != null) distToDest = parentPath.GetDistanceToDestination(parentPath.GetNearestWPIdxOnPath(GetRendezvousPos()));
        relocating = false;
        spawnEffect.Spawn(GetPos(), true);
        if (!instant) yield return FadeBody(1f, FadeTime);
        relocation = null;
    }
}
