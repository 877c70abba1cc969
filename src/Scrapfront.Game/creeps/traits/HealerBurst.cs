/*
 * Turns a creep's death into a single heal: loading reads the radius and prepares the two bursts,
 * then the death hook scans around the creep, filters the result and refills each remaining unit's
 * hit points.
 */
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>Healer: when it dies, every other active creep within <see cref="healRadius"/> is healed to full.</summary>
[TraitName("Healer")]
public sealed class HealerBurst : CreepTrait
{
    public float healRadius = 2f;
    /// <summary>Shown at the healer, and at each creep it heals.</summary>
    public VisualObject healerEffect = new();
    [EffectPerTarget] public VisualObject healerEffectTgt = new();

    public override void Read(CreepTraitFields f)
    {
        healRadius = f.Float("healRadius", healRadius, 0, CreepTraitFields.MaxReach);
        // Must follow the radius read, since the ring is built with that value: a healRadius of 3
        // passes 3 here, not the default 2.
        healerEffect = TraitEffects.Burst("ring", TraitEffects.HealGreen, healRadius, 0.6f);
        healerEffectTgt = TraitEffects.Burst("rise", TraitEffects.HealGreen, 0.6f, 0.8f);
    }

    public override void OnDeath()
    {
        healerEffect.Spawn(creep.GetPos(), true);
        AudioEvents.Play(AudioEvents.HealBurst, creep.GetPos());
        var list = TraitScan.CreepsNear(creep, healRadius);
        for (int i = 0; i < list.Count; i++)
        {
            var u = list[i];
            if (Component.IsNull(u)) { Log.Debug("HealerBurst: a healed unit is gone"); continue; }
            // The scan only supplies candidates; this test with the same radius decides which are
            // healed.
            if (!TraitScan.Near(creep, u, healRadius)) continue;
            u.hp = u.GetFullHP();
            healerEffectTgt.Spawn(u.GetPos(), true);
        }
        list.Clear();
    }
}
