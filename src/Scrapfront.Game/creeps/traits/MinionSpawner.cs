using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// A creep that releases minions while it walks: each entry of <see cref="minionSpawnInfo"/> waits its first delay, then
/// releases its count of minions every cooldown, from the creep's fixed step while it is not stunned. Attached to every
/// template that lists minions.
/// </summary>
[TraitName("Minions", WhenField = "minions")]
public class MinionSpawner : CreepTrait
{
    public const float SpawnInterval = 0.1f;

    public bool enableMinion;
    public List<Creep.MinionSpawnInfo> minionSpawnInfo = new();

    [NotCloned, KeptOnReuse] private MinionRelease[]? releases;
    [NotCloned, KeptOnReuse] private Routine?[]? routines;

    private static readonly string[] entryFields =
        { "template", "delayBeforeSpawn", "spawnCount", "spawnCD", "spawnRangeLimitMin", "spawnRangeLimitMax" };

    public override void Read(CreepTraitFields f) => f.Claim("minions");

    public override void ReadLinks(CreepTraitFields f, CreepDB db)
    {
        foreach (var m in f.special.ObjectsOr("minions"))
        {
            var info = ReadEntry(m, db);
            if (info != null) minionSpawnInfo.Add(info);
        }
        enableMinion = minionSpawnInfo.Count > 0;
    }

    public override void AddReleased(List<Creep> into)
    {
        foreach (var m in minionSpawnInfo) if (m.template != null) into.Add(m.template);
    }

    /// <summary>One minion entry (a "minions" item or the carrier's cargo); null when its template is unknown.</summary>
    protected static Creep.MinionSpawnInfo? ReadEntry(DataNode m, CreepDB db)
    {
        m.OnlyFields(entryFields);
        var template = CreepTraitFields.FindTemplate(m, "template", db);
        if (template == null) return null;
        var info = new Creep.MinionSpawnInfo { template = template };
        info.delayBeforeSpawn = m.Float("delayBeforeSpawn", info.delayBeforeSpawn, 0, CreepTraitFields.MaxSeconds);
        info.spawnCount = m.Int("spawnCount", info.spawnCount, 1, CreepTraitFields.MaxSpawnCount);
        info.spawnCD = m.Float("spawnCD", info.spawnCD, CreepTraitFields.MinSpawnSeconds, CreepTraitFields.MaxSeconds);
        info.spawnRangeLimitMin = m.Float("spawnRangeLimitMin", info.spawnRangeLimitMin, 0, CreepTraitFields.MaxReach);
        info.spawnRangeLimitMax = m.Float("spawnRangeLimitMax", info.spawnRangeLimitMax, 0, CreepTraitFields.MaxReach);
        m.Check(info.spawnRangeLimitMin <= info.spawnRangeLimitMax, "spawnRangeLimitMax", "must not be below spawnRangeLimitMin");
        info.spawnEffect = TraitEffects.Burst("steam", new Vector4(0.8f, 0.8f, 0.78f, 0.9f), 0.55f, 0.45f);
        return info;
    }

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
