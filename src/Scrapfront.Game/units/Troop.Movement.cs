using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

// The troop's fixed step (healing, depletion, combat, walking back to its spot) and its relocation to a new spot.
public partial class Troop
{
    public const float ReachedSpot = 0.25f;
    /// <summary>Seconds a relocating troop stays hidden per world unit to its new spot.</summary>
    public const float RelocateSecondsPerUnit = 0.2f;

    [NotCloned, KeptOnReuse] private Routine? relocation;
    [NotCloned, KeptOnReuse] private Relocation? relocationBody;

    protected override void FixedUpdate()
    {
        if (destroyed) return;
        float dt = Time.deltaTime;
        bool healed = false;
        if (hasIndustrialBuffHeal > 0)
        {
            hp += dt * TowerDefinition.Perks.infusionHealPerTower * hasIndustrialBuffHeal;
            healed = true;
        }
        if (HasParent() && parentTower!.IsGuardian())
        {
            hp += dt * (parentTower.HasGuardianRegen() ? TowerDefinition.Perks.guardianRegenPerk : TowerDefinition.Perks.guardianRegen);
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
        StopRoutine(relocation);
        relocation = RestartRoutine(relocation, (relocationBody ??= new Relocation(this)).Begin(instant));
        ClearTarget();
    }

    /// <summary>Off the field where it stands: the agent stopped and switched off, the teleport effect shown.</summary>
    private void LeaveSpot()
    {
        if (agent != null)
        {
            agent.speed = 0;
            agent.enabled = false;
        }
        relocating = true;
        teleportedEffect.Spawn(GetPos(), true);
    }

    /// <summary>Back on the field at its spot, the agent on again, with the teleport and spawn effects.</summary>
    private void ReachSpot()
    {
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
    }

    /// <summary>
    /// A relocation, kept by the troop and run again for each (<see cref="Relocating"/>): it leaves its spot; unless it is
    /// instant, the body fades out (<see cref="FadeTime"/> at most), stays hidden for <see cref="RelocateSecondsPerUnit"/>
    /// a world unit to the new spot, reappears there and fades in; an instant one reaches its spot at once.
    /// </summary>
    private sealed class Relocation(Troop troop) : RoutineBody
    {
        private bool instant;
        private float wait;
        private float fadeFrom, fadeTo, fadeTime, fadeElapsed;

        public RoutineBody Begin(bool instantly)
        {
            instant = instantly;
            return Begin();
        }

        public override bool MoveNext()
        {
            Current = null;
            switch (state)
            {
                case 0:
                    troop.LeaveSpot();
                    if (instant)
                    {
                        troop.ReachSpot();
                        return false;
                    }
                    wait = RelocateSecondsPerUnit * Vector3.Distance(troop.GetPos(), troop.GetSpot());
                    if (FadeFrom(0f, MathF.Min(FadeTime, wait))) { state = 1; return true; }
                    return Hidden();
                case 1:
                    if (FadeOn()) return true;
                    return Hidden();
                case 2:
                    return Back();
                default:
                    return FadeOn();
            }
        }

        private bool Hidden()
        {
            troop.ShowBody(false);
            float rest = wait - MathF.Min(FadeTime, wait);
            if (rest <= 0) return Back();
            state = 2;
            Current = Wait.Seconds(rest);
            return true;
        }

        private bool Back()
        {
            troop.ShowBody(true);
            troop.ReachSpot();
            state = 3;
            return FadeFrom(1f, FadeTime);
        }

        /// <summary>Starts a fade of the body to <paramref name="alpha"/> over <paramref name="duration"/> seconds; true
        /// while it goes on (the next frame continues it).</summary>
        private bool FadeFrom(float alpha, float duration)
        {
            fadeFrom = troop.BodyAlpha();
            fadeTo = alpha;
            fadeTime = duration;
            fadeElapsed = 0f;
            return FadeStep();
        }

        private bool FadeOn()
        {
            fadeElapsed += Time.deltaTime;
            return FadeStep();
        }

        private bool FadeStep()
        {
            if (fadeElapsed < fadeTime)
            {
                troop.SetBodyAlpha(Maths.Lerp(fadeFrom, fadeTo, fadeElapsed / fadeTime));
                return true;
            }
            troop.SetBodyAlpha(fadeTo);
            return false;
        }
    }
}
