using Scrapfront.Engine;

namespace Scrapfront.Game;

public sealed partial class SpawnManager
{
    /// <summary>Every creep the level's waves can release, their minions and heads included, is readied for reuse while
    /// the level loads, so the first creep that comes back from the pool builds nothing mid-fight.</summary>
    private void PrepareCreepReuse()
    {
        var seen = new HashSet<Creep>();
        for (int i = 0; i < waveList.Count; i++)
            foreach (var sub in waveList[i].subWaveList) PrepareReuse(sub.template, seen);
    }

    private static void PrepareReuse(Creep? template, HashSet<Creep> seen)
    {
        if (template == null || !seen.Add(template)) return;
        World.Current.PrepareReuse(template.gameObject);
        if (template.gameObject.TryGetComponent<MinionSpawner>(out var spawner))
            foreach (var info in spawner.minionSpawnInfo) PrepareReuse(info.template, seen);
        if (template.gameObject.TryGetComponent<HydraSplit>(out var hydra)) PrepareReuse(hydra.hydraTemplate, seen);
    }
}
