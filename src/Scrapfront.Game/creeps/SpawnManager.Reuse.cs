using Scrapfront.Engine;

namespace Scrapfront.Game;

public sealed partial class SpawnManager
{
    /// <summary>Every creep the level's waves can release, their minions and heads included, is readied for reuse while
    /// the level loads, as many copies of each as the level can have out at once (<see cref="CountReleases"/>), so no
    /// release builds anything mid-fight; their shots, effects and health bars too.</summary>
    private void PrepareCreepReuse()
    {
        var counts = new Dictionary<Creep, int>();
        for (int i = 0; i < waveList.Count; i++)
            foreach (var sub in waveList[i].subWaveList) CountReleases(sub.template, sub.spawnCount, counts);
        int all = 0;
        foreach (var count in counts.Values) all += count;
        var effects = new Dictionary<GameObject, int>();
        var recycler = ShotRecycler.Of(World.Current);
        foreach (var (template, count) in counts)
        {
            World.Current.PrepareReuse(template.gameObject, count);
            EffectPools.Count(template.gameObject, count, effects, all);
            recycler.PrepareFor(template, count, effects);
        }
        EffectPools.Prepare(effects);
        HealthBars.Reserve(all);
    }

    /// <summary>
    /// Adds <paramref name="count"/> releases of <paramref name="template"/> and what they bring: each minion spawner's
    /// round of minions, a carrier's cargo, each hydra's heads (and theirs). Every wave's creeps are counted as if all were out together (a player may
    /// call the waves early, so they overlap).
    /// </summary>
    private static void CountReleases(Creep? template, int count, Dictionary<Creep, int> counts)
    {
        if (template == null || count <= 0) return;
        counts[template] = counts.GetValueOrDefault(template) + count;
        if (template.gameObject.TryGetComponent<MinionSpawner>(out var spawner))
            foreach (var info in spawner.minionSpawnInfo) CountReleases(info.template, count * info.spawnCount, counts);
        if (template.gameObject.TryGetComponent<CarrierCargo>(out var cargo) && cargo.carrierSpawnInfo is { } load)
            CountReleases(load.template, count * load.spawnCount, counts);
        if (template.gameObject.TryGetComponent<HydraSplit>(out var hydra) && hydra.hydraTemplate != null)
            counts[hydra.hydraTemplate] = counts.GetValueOrDefault(hydra.hydraTemplate) + count * HydraSplit.HeadsOfAHydra;
    }
}
