namespace Scrapfront.Game;

/// <summary>Disruptor: the tower whose hit kills it is disrupted for 3 s (no targeting, drawn grey).</summary>
[TraitName("Disruptor")]
public sealed class DisruptorJam : CreepTrait
{
    /// <summary>Shown on the tower it disrupts.</summary>
    public VisualObject jamEffect = new();

    public override void Read(CreepTraitFields f) =>
        jamEffect = TraitEffects.Burst("sparks", TraitEffects.JamBlue, 0.9f, 0.5f);

    public override void OnKilledBy(Tower tower)
    {
        tower.ApplyDisruptorDebuff(CreepDefinition.disruptorDuration);
        jamEffect.Spawn(tower.GetPos(), true);
        AudioEvents.Play(AudioEvents.TowerJammed, tower.GetPos());
    }
}
