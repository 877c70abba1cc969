using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Boss_Factory: a minion spawner whose first entry comes out of its ground port and whose second out of its air port
/// (later entries out of nowhere in particular); the minions then take their place on the path like any released minion.
/// </summary>
[TraitName("Boss_Factory")]
public sealed class FactoryBoss : MinionSpawner
{
    public Transform? spawnPointGround;
    public Transform? spawnPointAir;
    /// <summary>A flash at the port a minion comes out of.</summary>
    [EffectPerTarget] public VisualObject portEffect = new();

    public override void Read(CreepTraitFields f)
    {
        base.Read(f);
        var reach = CreepTraitFields.MarkerReach;
        spawnPointGround = f.Marker(f.root, "PortGround", f.Vec2("spawnPointGround", new Vector2(-0.55f, 0.35f), -reach, reach));
        spawnPointAir = f.Marker(f.root, "PortAir", f.Vec2("spawnPointAir", new Vector2(0.35f, 1.45f), -reach, reach));
        portEffect = TraitEffects.Burst("steam", new Vector4(0.85f, 0.85f, 0.8f, 0.9f), 0.7f, 0.6f);
    }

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
