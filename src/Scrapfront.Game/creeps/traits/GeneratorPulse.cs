using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Generator: when it dies, every other active creep that is alive, has a shield in its stats and stands within
/// <see cref="generatorRange"/> gets its shield back to full.
/// </summary>
[TraitName("Generator")]
public sealed class GeneratorPulse : CreepTrait
{
    public float generatorRange = 10f;
    /// <summary>Shown at the generator, and at each creep it recharges.</summary>
    public VisualObject generatorEffect = new();
    [EffectPerTarget] public VisualObject generatorEffectTgt = new();

    public override void Read(CreepTraitFields f)
    {
        generatorRange = f.Float("generatorRange", generatorRange, 0, CreepTraitFields.MaxReach);
        generatorEffect = TraitEffects.Burst("ring", TraitEffects.ShieldCyan, generatorRange, 0.7f);
        generatorEffectTgt = TraitEffects.Burst("rise", TraitEffects.ShieldCyan, 0.6f, 0.7f);
    }

    public override void OnDeath()
    {
        generatorEffect.Spawn(creep.GetPos(), true);
        AudioEvents.Play(AudioEvents.ShieldPulse, creep.GetPos());
        var list = TraitScan.CreepsNear(creep, generatorRange);
        for (int i = 0; i < list.Count; i++)
        {
            var u = list[i];
            if (u.hp <= 0 || !TraitScan.Near(creep, u, generatorRange)) continue;
            float full = u.GetFullSH();
            if (full <= 0) continue;
            u.sh = full;
            if (u.GetCreep() is { } c) c.ResetShieldVisual();
            generatorEffectTgt.Spawn(u.GetPos(), true);
        }
        list.Clear();
    }
}
