using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// One special rule a creep carries on top of walking and fighting. A rule registers itself by name
/// (<see cref="TraitNameAttribute"/>, <see cref="CreepTraits"/>); the creep loader attaches the ones a template's type
/// or data calls for and lets each read its own fields (<see cref="Read"/>, <see cref="ReadLinks"/>). The creep calls the
/// hooks from its life cycle, in the order the behaviours were attached. Ticks of its own only where it says so.
/// </summary>
public abstract class CreepTrait : Component
{
    [NotCloned] protected Creep creep = null!;

    protected override void Awake() => creep = GetComponent<Creep>()!;

    /// <summary>Reads the rule's fields from the template's "special" object and builds its marks and effects.</summary>
    public virtual void Read(CreepTraitFields f) { }
    /// <summary>Reads the rule's template references, once every template exists.</summary>
    public virtual void ReadLinks(CreepTraitFields f, CreepDB db) { }
    /// <summary>Adds the templates this rule releases (the release chains checked for cycles).</summary>
    public virtual void AddReleased(List<Creep> into) { }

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
