namespace Scrapfront.Game;

/// <summary>Disruptor: the tower whose hit kills it is disrupted for 3 s (no targeting, drawn grey).</summary>
public sealed class DisruptorJam : CreepTrait
{
    /// <summary>Shown on the tower it disrupts.</summary>
    public VisualObject jamEffect = new();

    public override void OnKilledBy(Tower tower)
    {
        tower.ApplyDisruptorDebuff(CreepDefinition.disruptorDuration);
        jamEffect.Spawn(tower.GetPos(), true);
        AudioEvents.Play(AudioEvents.TowerJammed, tower.GetPos());
    }
}
