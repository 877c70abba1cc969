using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Teleporter: a hit that reaches it past its shield makes it jump forward along its path instead of losing hit points,
/// unless it is under the guardian or napalm debuff, too near the end, or its 3 s cooldown runs. Per frame: the cooldown.
/// </summary>
[TraitName("Teleporter")]
public sealed class TeleporterJump : CreepTrait
{
    /// <summary>Least length of a jump.</summary>
    public float teleportDist = 2f;
    public float teleportCD = 3f;
    public float teleportCurrentCD;
    /// <summary>Shown where the jump starts and where it ends.</summary>
    public VisualObject teleportedEffect = new();

    public override void Read(CreepTraitFields f)
    {
        teleportDist = f.Float("teleportDist", teleportDist, CreepTraitFields.MinTeleport, CreepTraitFields.MaxReach);
        teleportCD = f.Float("teleportCD", teleportCD, 0, CreepTraitFields.MaxSeconds);
        teleportedEffect = TraitEffects.Burst("implode", TraitEffects.WarpViolet, 0.8f, 0.4f);
    }

    public override void OnPlaced() => teleportCurrentCD = 0;

    public override bool OnHit() => TeleportForward();

    public bool TeleportForward()
    {
        var c = creep;
        var path = c.path;
        if (c.debuffByGuardian || c.debuffByNaplam || path == null) return false;
        if (c.wpIdx >= path.distToEndMapList.Count) return false;
        if (path.GetDistanceToDestination(c.wpIdx) < 2 * teleportDist) return false;
        if (teleportCurrentCD > 0) return false;

        c.teleported = true;
        teleportedEffect.Spawn(c.GetPos(), true);
        AudioEvents.Play(AudioEvents.Teleport, c.GetPos());

        int count = 0, last = path.GetWPCount() - 1;
        while (true)
        {
            int end = c.wpIdx + count + 1;
            if (end >= last) break;
            float d = path.GetDistBetweenWP(c.wpIdx, end);
            count += 1;
            if (d > teleportDist) break;
        }
        c.wpIdx += count;
        c.agent!.Warp(path.GetWaypoint(c.wpIdx, c.pathDynamicOffset));
        SpawnManager.CreepMoved(c);
        teleportCurrentCD = teleportCD;
        teleportedEffect.Spawn(c.GetPos(), true);
        return true;
    }

    protected override void Update()
    {
        if (teleportCurrentCD >= 0) teleportCurrentCD -= Time.deltaTime;
    }
}
