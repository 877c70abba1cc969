namespace Scrapfront.Game;

/// <summary>Corrupter: the tower whose hit kills it is corrupted for 3 s (its hits heal, its pictures pulse green).</summary>
public sealed class CorrupterTaint : CreepTrait
{
    /// <summary>Shown on the tower it corrupts.</summary>
    public VisualObject taintEffect = new();

    public override void OnKilledBy(Tower tower)
    {
        tower.ApplyCorruptorDebuff(CreepDefinition.corruptorDuration);
        taintEffect.Spawn(tower.GetPos(), true);
        AudioEvents.Play(AudioEvents.TowerCorrupted, tower.GetPos());
    }
}
