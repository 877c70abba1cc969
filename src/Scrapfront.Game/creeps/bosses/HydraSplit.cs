using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Boss_Hydra: a hydra of level 0 or 1 splits when it dies into heads of <see cref="hydraTemplate"/> (three from the
/// full hydra, two from a level-1 head), each on one of three points around the middle of its body and its next
/// waypoint, heading 0, 2 and 4 waypoints further on. The heads count in the hydra's wave, so the wave is cleared only
/// once every head and their own heads are gone. Heads of level 2 do not split.
/// </summary>
[TraitName("Boss_Hydra")]
public sealed class HydraSplit : CreepTrait
{
    /// <summary>Heads one full hydra splits into over its life: three, and two from each of them.</summary>
    public const int HeadsOfAHydra = 3 + 3 * 2;

    /// <summary>The head released when the hydra dies; it carries the next hydra level.</summary>
    public Creep? hydraTemplate;
    /// <summary>The burst where the hydra breaks apart.</summary>
    public VisualObject splitEffect = new();

    [NotCloned] private readonly Vector3[] candidates = new Vector3[3];

    public override void Read(CreepTraitFields f)
    {
        f.Claim("hydraHead");
        splitEffect = TraitEffects.Burst("ring", TraitEffects.Hazard, 1.4f, 0.6f);
    }

    /// <summary>The head it splits into: a Boss_Hydra of the next level; none for a head of level 2.</summary>
    public override void ReadLinks(CreepTraitFields f, CreepDB db)
    {
        int level = f.creep.hydraLevel;
        f.entry.Check(level is >= 0 and <= 2, "hydraLevel", "must be 0 (the full hydra), 1 or 2 (its heads), not " + level);
        var special = f.special;
        if (!special.Has("hydraHead"))
        {
            f.entry.Check(level >= 2, "special.hydraHead", "a hydra of level " + level + " needs the head it splits into");
            return;
        }
        var head = CreepTraitFields.FindTemplate(special, "hydraHead", db);
        if (head == null) return;
        if (!special.Check(level < 2, "hydraHead", "a head of level 2 does not split")) return;
        if (!special.Check(head.type == _CreepType.Boss_Hydra && head.hydraLevel == level + 1, "hydraHead",
            "the head must be a Boss_Hydra of level " + (level + 1))) return;
        hydraTemplate = head;
    }

    public override void OnDeath()
    {
        if (creep.hydraLevel is 0 or 1) HydraSpawn();
    }

    public void HydraSpawn()
    {
        var c = creep;
        var path = c.path;
        if (hydraTemplate == null || path == null || SpawnManager.instance == null) return;
        Vector3 centre = (c.GetPos() + path.GetWaypoint(c.wpIdx, 0)) * 0.5f;
        candidates[0] = centre + new Vector3(0, 0, 1) * Rand.Range(0.5f, 0.55f);
        candidates[1] = centre + new Vector3(0.866f, 0, -0.5f) * Rand.Range(0.5f, 0.55f);
        candidates[2] = centre + new Vector3(-0.866f, 0, -0.5f) * Rand.Range(0.5f, 0.55f);
        splitEffect.Spawn(centre, true);
        AudioEvents.Play(AudioEvents.HydraSplit, centre);

        int heads = c.hydraLevel == 0 ? 3 : 2, left = 3;
        for (int i = 0; i < heads; i++)
        {
            int pick = Rand.Range(0, left);
            Vector3 point = candidates[pick];
            candidates[pick] = candidates[left - 1];
            left -= 1;
            var head = SpawnManager.SpawnSubUnit(hydraTemplate, c.waveIdx, path, centre, c.wpIdx + 2 * i);
            head.spawnDepth = c.spawnDepth + 1;
            head.agent!.Warp(point);
        }
    }
}
