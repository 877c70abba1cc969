using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// One special rule a creep carries on top of walking and fighting. The creep loader attaches the behaviour its type
/// (or its data, for minion spawners) calls for; the creep calls the hooks from its life cycle, in the order the
/// behaviours were attached. A behaviour holds the fields of its own rule. Ticks of its own only where it says so.
/// </summary>
public abstract class CreepTrait : Component
{
    [NotCloned] protected Creep creep = null!;

    protected override void Awake() => creep = GetComponent<Creep>()!;

    /// <summary>The creep was placed on its path (its routines start here).</summary>
    public virtual void OnPlaced() { }
    /// <summary>The creep's fixed step, while it is not stunned.</summary>
    public virtual void OnStep() { }
    /// <summary>A hit reached the creep past its shield; true when the rest of it must not reach its hit points.</summary>
    public virtual bool OnHit() => false;
    /// <summary>A tower's hit killed the creep, which was under neither the napalm nor the guardian debuff.</summary>
    public virtual void OnKilledBy(Tower tower) { }
    /// <summary>The creep was killed (before it reports to the spawner).</summary>
    public virtual void OnDeath() { }
    /// <summary>The creep reached the end of its path (after it reported to the spawner).</summary>
    public virtual void OnArrival() { }
}
