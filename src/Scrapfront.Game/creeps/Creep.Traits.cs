using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

// The special behaviours a creep carries (creeps/traits, creeps/bosses), called from its life cycle, and the type tests.
public partial class Creep
{
    [NotCloned] private readonly List<CreepTrait> specials = new(2);
    /// <summary>The devourer behaviour of a Boss_Devourer.</summary>
    [NotCloned] private DevourerBoss? devourer;
    /// <summary>The facing is held by a behaviour (the juggernaut standing at a point).</summary>
    [NotCloned] public bool holdFacing;

    private void CollectSpecials()
    {
        specials.Clear();
        GetObj().GetComponents(specials);
        devourer = GetComponent<DevourerBoss>();
    }

    public bool IsShieldWizard() => type == _CreepType.Wizard_Shield;
    public bool IsRageWizard() => type == _CreepType.Wizard_Rage;
    public bool IsHealer() => type == _CreepType.Healer;
    public bool IsGenerator() => type == _CreepType.Generator;
    public bool IsTeleporter() => type == _CreepType.Teleporter;
    public bool IsCarrier() => type == _CreepType.Carrier;
    public bool IsDisruptor() => type == _CreepType.Disruptor;
    public bool IsCorrupter() => type == _CreepType.Corrupter;
    public bool IsDevourer() => type == _CreepType.Boss_Devourer;
    public int GetHydraLevel() => hydraLevel;

    /// <summary>The teleporter's jump: true when the hit's remaining damage must not reach the hit points.</summary>
    public bool TeleportForward()
    {
        for (int i = 0; i < specials.Count; i++) if (specials[i].OnHit()) return true;
        return false;
    }

    /// <summary>A disruptor killed by <paramref name="tower"/> (under neither the napalm nor the guardian debuff) disrupts it.</summary>
    public void CheckDistuptorKill(Unit tower)
    {
        if (IsDisruptor()) PunishKiller(tower);
    }

    /// <summary>A corrupter killed by <paramref name="tower"/> (under neither the napalm nor the guardian debuff) corrupts it.</summary>
    public void CheckCorrupterKill(Unit tower)
    {
        if (IsCorrupter()) PunishKiller(tower);
    }

    private void PunishKiller(Unit killer)
    {
        if (debuffByGuardian || debuffByNaplam || killer.GetTower() is not { } tower) return;
        for (int i = 0; i < specials.Count; i++) specials[i].OnKilledBy(tower);
    }

    private void SpecialsPlaced()
    {
        for (int i = 0; i < specials.Count; i++) specials[i].OnPlaced();
    }

    private void SpecialsStep()
    {
        for (int i = 0; i < specials.Count; i++) specials[i].OnStep();
    }

    /// <summary>Death hooks; the loader attaches at most one death rule per type, so the order generator, healer,
    /// carrier, hydra, devourer holds.</summary>
    private void SpecialsDeath()
    {
        for (int i = 0; i < specials.Count; i++) specials[i].OnDeath();
    }

    private void SpecialsArrival()
    {
        for (int i = 0; i < specials.Count; i++) specials[i].OnArrival();
    }

    // ---- devourers ----

    /// <summary>True unless this is a devourer off its swallow cooldown.</summary>
    public bool IsDevourerOnCD() => devourer == null || devourer.IsOnCD();
    /// <summary>The devourer's mouth, or the creep's own position.</summary>
    public Vector3 GetDevourerTriggerPos() => devourer != null ? devourer.GetTriggerPos() : GetPos();
    /// <summary>A devourer in its turn: the first of the level, or woken by the one before it.</summary>
    public bool IsDevourerInTurn() => devourer != null && devourer.InTurn && !destroyed;
    public void SpawnDevourer() => devourer?.SpawnDevourer();
    public void DevourerDevour(Unit unit) => devourer?.DevourerDevour(unit);
    public void DevourerDestroyed() => devourer?.DevourerDestroyed();
    public DevourerBoss? GetDevourer() => devourer;

    /// <summary>Swallowed by a devourer: leaves its path and reports to the spawner, paying no scrap.</summary>
    public override void DestroyedByDevourer()
    {
        destroyed = true;
        if (agent != null) agent.speed = 0;
        LeaveField();
    }
}
