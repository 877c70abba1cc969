using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Boss_Factory: a minion spawner whose first entry comes out of its ground port and whose second out of its air port
/// (later entries out of nowhere in particular); the minions then take their place on the path like any released minion.
/// </summary>
public sealed class FactoryBoss : MinionSpawner
{
    public Transform? spawnPointGround;
    public Transform? spawnPointAir;
    /// <summary>A flash at the port a minion comes out of.</summary>
    [EffectPerTarget] public VisualObject portEffect = new();

    protected override Transform? MarkerFor(int index)
    {
        var marker = index == 0 ? spawnPointGround : index == 1 ? spawnPointAir : null;
        if (marker != null)
        {
            portEffect.Spawn(marker.position, true);
            AudioEvents.Play(AudioEvents.FactoryPort, marker.position);
        }
        return marker;
    }
}
