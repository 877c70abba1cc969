using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// A creep that releases minions while it walks: each entry of <see cref="minionSpawnInfo"/> waits its first delay, then
/// releases its count of minions every cooldown, from the creep's fixed step while it is not stunned. Attached to every
/// template that lists minions.
/// </summary>
public class MinionSpawner : CreepTrait
{
    public const float SpawnInterval = 0.1f;

    public bool enableMinion;
    public List<Creep.MinionSpawnInfo> minionSpawnInfo = new();

    [NotCloned, KeptOnReuse] private MinionRelease[]? releases;
    [NotCloned, KeptOnReuse] private Routine?[]? routines;

    public override void OnStep()
    {
        if (!enableMinion) return;
        float dt = Time.deltaTime;
        for (int i = 0; i < minionSpawnInfo.Count; i++)
        {
            var entry = minionSpawnInfo[i];
            if (entry.delayBeforeSpawn > 0) entry.delayBeforeSpawn -= dt;
            if (entry.currentSpawnCD > 0) entry.currentSpawnCD -= dt;
            if (entry.ReadyToSpawn()) Release(i, entry, SpawnInterval, MarkerFor(i));
        }
    }

    /// <summary>The marker minions of entry <paramref name="index"/> appear at; none for an ordinary spawner.</summary>
    protected virtual Transform? MarkerFor(int index) => null;

    /// <summary>Starts a release of <paramref name="entry"/> hosted on this creep, reusing the entry's routine.</summary>
    protected void Release(int slot, Creep.MinionSpawnInfo entry, float interval, Transform? marker)
    {
        int n = Math.Max(slot + 1, minionSpawnInfo.Count);
        if (releases == null || releases.Length < n)
        {
            Array.Resize(ref releases, n);
            Array.Resize(ref routines, n);
        }
        var body = releases[slot] ??= new MinionRelease();
        body.Begin(creep, entry, interval, marker);
        routines![slot] = RestartRoutine(routines[slot], body);
    }
}
