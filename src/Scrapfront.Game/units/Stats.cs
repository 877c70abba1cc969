using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>The eleven numbers of a unit; all 0 when constructed.</summary>
[Copyable]
public class Stats
{
    public float hp;
    public float sh;
    public float speed;
    public float detectRange;
    public float cooldown;
    public float damageMin;
    public float damageMax;
    public float attackRange;
    public float aoe;
    public float critChance;
    /// <summary>Extra multiple of a critical hit: it deals 1 + critMultiplier times the damage.</summary>
    public float critMultiplier;
}

/// <summary>A unit's stat record with the effect its hits lay on their targets.</summary>
[Copyable]
public class UStats : Stats
{
    public bool useEffect;
    public Effect? effect;

    public UStats Clone() => ObjectCopier.Clone(this)!;
}
