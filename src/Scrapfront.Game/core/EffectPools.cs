using System.Reflection;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Readies, while a level loads, the pools of the short visuals its units show: every <see cref="VisualObject"/> field
/// (and a shot's muzzle flash and impact, and the puff of each minion a spawner releases) of every component of a template's tree is counted once per copy of the template that can be out at once, and each
/// effect's pool is filled to its count, so no effect is cloned mid-fight.
/// </summary>
public static class EffectPools
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Adds <paramref name="count"/> uses of each effect of <paramref name="template"/>'s tree to
    /// <paramref name="counts"/>; an effect shown on each unit a pulse reaches (<see cref="EffectPerTarget"/>) counts
    /// <paramref name="targets"/> once for the template.</summary>
    public static void Count(GameObject template, int count, Dictionary<GameObject, int> counts, int targets = 0)
    {
        var parts = new List<Component>();
        template.GetComponentsInChildren(parts, true);
        foreach (var c in parts)
            for (var type = c.GetType(); type != null && type != typeof(Component); type = type.BaseType)
                foreach (var field in type.GetFields(InstanceFields))
                {
                    var value = field.GetValue(c);
                    if (value is VisualObject v) Add(v.obj, field.IsDefined(typeof(EffectPerTarget)) ? Math.Max(count, targets) : count, counts);
                    else if (value is ProjectileFX fx)
                    {
                        Add(fx.muzzle, count, counts);
                        Add(fx.impact, count, counts);
                    }
                    else if (value is Creep.MinionSpawnInfo minions) Add(minions.spawnEffect.obj, count * minions.spawnCount, counts);
                    else if (value is List<Creep.MinionSpawnInfo> rounds)
                        foreach (var round in rounds) Add(round.spawnEffect.obj, count * round.spawnCount, counts);
                }
    }

    private static void Add(GameObject? effect, int count, Dictionary<GameObject, int> counts)
    {
        if (effect != null) counts[effect] = counts.GetValueOrDefault(effect) + count;
    }

    /// <summary>Fills each effect's pool to its count (at most a pool's cap).</summary>
    public static void Prepare(Dictionary<GameObject, int> counts)
    {
        foreach (var (effect, count) in counts) ObjectPoolManager.New(effect, Math.Min(count, Pool.DefaultCap));
    }
}

/// <summary>Marks an effect a unit shows on every unit its pulse reaches, not once for itself: its pool is readied for as
/// many units as the level can have out.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EffectPerTarget : Attribute;
