using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

// The queries through which shared combat code asks what a unit is and what it can do. Subclasses answer them;
// perks, debuffs, troops and modules not in play answer their off values here.
public partial class Unit
{
    /// <summary>Drops the target; a creep this unit held in an engagement is let go, so it walks on.</summary>
    public virtual void ClearTarget()
    {
        var t = target;
        target = null;
        engaging = false;
        if (t == null || Component.IsNull(t) || t.GetAttacker() != this) return;
        t.ClearAttacker();
        if (t.target == this) t.ClearTarget();
    }

    public virtual void SetAttacker(Unit unit) { }
    public virtual void ClearAttacker() { }
    public virtual Unit? GetAttacker() => null;

    /// <summary>Death: marks the unit destroyed and removes its object.</summary>
    public virtual void UnitDestroyed()
    {
        destroyed = true;
        GameObject.Destroy(GetObj());
    }

    public virtual void DestroyedByDevourer() { }

    public virtual UStats GetStats() => stats;
    public virtual Vector3 GetDetectionPos() => GetPos();
    public virtual bool HasRangeAttack() => false;
    public virtual bool IsFlying() => false;
    public virtual bool CanBeEngage() => true;
    public virtual bool StopWhileAttacking() => false;
    public virtual bool ReadyToStop() => false;
    public virtual bool IsSuicider() => false;
    public virtual float GetPower() => 0f;
    public virtual bool IsActive() => true;
    public virtual void Activate() { }
    public virtual void Deactivate() { }
    public virtual Creep? GetCreep() => null;
    public virtual Tower? GetTower() => null;
    public virtual Troop? GetTroop() => null;
    public virtual bool IsBoss() => false;
    public virtual bool IsTargetable() => true;
    public virtual void PlayShieldHit() { }
    public virtual void PlayShieldDestroyed() { }

    public virtual bool IsGoldMine() => false;
    public virtual bool IsArrowType() => false;
    public virtual bool IsCannonType() => false;
    public virtual bool IsScienceType() => false;
    public virtual bool IsBarrackType() => false;
    public virtual bool IsGatling() => false;
    public virtual bool IsArtilleryTower() => false;
    public virtual bool IsScienceTower() => false;
    public virtual bool IsElectricTower() => false;
    public virtual bool IsIndustrialTower() => false;
    public virtual bool BonusAgainstShield() => false;
    public virtual int HasIndustrialBuff() => 0;
    public virtual int HasIndustrialBuffDmg() => 0;
    public virtual int HasIndustrialBuffReduc() => 0;
    public virtual float GetDistanceToDestination() => 0f;
    public virtual Vector3 GetDestination() => GetPos();
    public virtual bool IsRelocating() => false;

    // Tower state read by the shared combat code: the creep debuffs on towers and the instant-kill perk.
    public virtual bool HasDisruptorDebuff() => false;
    public virtual bool HasCorruptorDebuff() => false;
    public virtual bool CanInstantKill() => false;
    public virtual void InstantKill() { }

    /// <summary>Starts the attack animation facing the sign of <paramref name="dirX"/>; the delay before the shot leaves.</summary>
    public virtual float AnimPlayAttack(float dirX) => 0f;
    public virtual void AnimPlayHit() { }

    // Advanced tower perks (towers answer them; troops pass on their tower's answer for the shock and guardian ones).
    public virtual bool HasInstantKill() => false;
    public virtual bool HasCriticalIncrease() => false;
    public virtual bool HasRangeIncrease() => false;
    public virtual bool HasLongerBonusReset() => false;
    public virtual bool HasBonusAgainstAir() => false;
    public virtual bool HasGatlingAttackBonus() => false;
    public virtual bool HasCanStun() => false;
    public virtual bool HasRocketBonusToShield() => false;
    public virtual bool HasRocketExtraAttack() => false;
    public virtual bool HasNapalmDebuff() => false;
    public virtual bool HasDot() => false;
    public virtual bool HasLongNapalm() => false;
    public virtual bool HasIncBounceCount() => false;
    public virtual bool HasIncBounceRange() => false;
    public virtual bool HasElectricDebuff() => false;
    public virtual bool HasEnableHeal() => false;
    public virtual bool HasEnableBuffDmg() => false;
    public virtual bool HasEnableBuffReduc() => false;
    public virtual bool HasBonusAgainstSH() => false;
    public virtual bool HasShockCritical() => false;
    public virtual bool HasShockAOE() => false;
    public virtual bool HasGuardianDebuff() => false;
    public virtual bool HasGuardianRegen() => false;
    public virtual bool HasGuardianDeploy() => false;

    // ---- kind ----

    public bool IsTower() => GetTower() != null;
    public bool IsCreep() => GetCreep() != null;
    public bool IsTroop() => GetTroop() != null;
    public bool IsObstacle() => unitType == _UnitType.Obstacle;
    public bool HasAttacker() => GetAttacker() != null;

    /// <summary>For a troop its rendezvous point; otherwise the unit's position.</summary>
    public Vector3 GetTargetingPos() => GetTroop() is { } troop ? troop.GetRendezvousPos() : GetPos();
}
