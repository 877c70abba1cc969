namespace Scrapfront.Game;

/// <summary>Corrupter: the tower whose hit kills it is corrupted for 3 s (its hits heal, its pictures pulse green).</summary>
[TraitName("Corrupter")]
public sealed class CorrupterTaint : CreepTrait
{
    /// <summary>Shown on the tower it corrupts.</summary>
    public VisualObject taintEffect = new();

    public override void Read(CreepTraitFields f) =>
        taintEffect = TraitEffects.Burst("rise", TraitEffects.TaintGreen, 0.9f, 0.7f);

    public override void OnKilledBy(Tower tower)
    {
        tower.ApplyCorruptorDebuff(CreepDefinition.corruptorDuration);
        taintEffect.Spawn(tower.GetPos(), true);
        AudioEvents.Play(AudioEvents.TowerCorrupted, tower.GetPos());
    }
}
