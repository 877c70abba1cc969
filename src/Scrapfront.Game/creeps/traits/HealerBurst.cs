using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>Healer: when it dies, every other active creep within <see cref="healRadius"/> is healed to full.</summary>
public sealed class HealerBurst : CreepTrait
{
    public float healRadius = 2f;
    /// <summary>Shown at the healer, and at each creep it heals.</summary>
    public VisualObject healerEffect = new();
    [EffectPerTarget] public VisualObject healerEffectTgt = new();

    public override void OnDeath()
    {
        healerEffect.Spawn(creep.GetPos(), true);
        AudioEvents.Play(AudioEvents.HealBurst, creep.GetPos());
        var list = TraitScan.CreepsNear(creep, healRadius);
        for (int i = 0; i < list.Count; i++)
        {
            var u = list[i];
            if (Component.IsNull(u)) { Log.Debug("HealerBurst: a healed unit is gone"); continue; }
            if (!TraitScan.Near(creep, u, healRadius)) continue;
            u.hp = u.GetFullHP();
            healerEffectTgt.Spawn(u.GetPos(), true);
        }
        list.Clear();
    }
}
