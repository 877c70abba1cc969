using Scrapfront.Engine;

namespace Scrapfront.Game;

public enum _CountDownType { Spawned = 0, Cleared = 1, None = 2 }

/// <summary>
/// Runs the waves of one level: the player starts the first, later ones follow on the countdown of the level's type; keeps the
/// list of active creeps every targeting routine iterates, counts each wave's living creeps and ends the run as won when all are
/// cleared. One per level scene, reached through static operations.
/// </summary>
public sealed partial class SpawnManager : Component
{
    public const string BossFlag = "_Boss", ClearedFlag = "_Cleared", ClearedAllStarFlag = "_Cleared_AllStar";
    public const float FailSafeInterval = 0.15f;

    public int currentWaveIdx = -1;
    public List<Path> pathList = new();
    public List<Wave> waveList = new();
    public _CountDownType countdownType = _CountDownType.Spawned;
    public bool skippable = true;
    [NotCloned] public List<Unit> activeUnitList = new();
    public bool spawnStarted;
    public float timeToNextWave;
    public bool spawning;
    public int subSpawning;
    public float activeListFailSafe;
    [NotCloned] public List<Creep> devourerSpawned = new();
    /// <summary>The devourer released last (the chain's end), kept when it leaves the list above.</summary>
    [NotCloned] private Creep? lastDevourer;
    [NotCloned] private Routine? countdown;
    [NotCloned] private CreepGrid? grid;
    /// <summary>Creeps released since the level came up, minions and heads included (read by the benchmark).</summary>
    [NotCloned] private int released;

    public static SpawnManager? instance { get => Scene.instance; set => Scene.instance = value; }
    public static event Action<float>? onReadyToSpawnE { add => Scene.onReadyToSpawnE += value; remove => Scene.onReadyToSpawnE -= value; }
    public static event Action? onSpawningE { add => Scene.onSpawningE += value; remove => Scene.onSpawningE -= value; }
    /// <summary>A creep of this template is about to be released (the tutorial introduces new kinds).</summary>
    public static event Action<Creep>? onReleaseE { add => Scene.onReleaseE += value; remove => Scene.onReleaseE -= value; }
    /// <summary>A dialogue the waves call for (the boss's before the last waves, the level's end): the pop-up shows it.</summary>
    public static event Action<UIDialoguePopupItem>? onDialogueE { add => Scene.onDialogueE += value; remove => Scene.onDialogueE -= value; }

    private sealed class SceneStatics
    {
        public SpawnManager? instance;
        public Action<float>? onReadyToSpawnE;
        public Action? onSpawningE;
        public Action<Creep>? onReleaseE;
        public Action<UIDialoguePopupItem>? onDialogueE;
    }

    private static SceneStatics Scene => World.Current.SceneState.Get<SceneStatics>();

    private static SpawnManager I => instance ?? throw new InvalidOperationException("No spawner in this scene.");

    protected override void Awake()
    {
        instance = this;
        var objects = World.Current.Objects;
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].IsAlive && objects[i].TryGetComponent<Path>(out var p)) pathList.Add(p);
    }

    protected override void Start()
    {
        for (int i = 0; i < waveList.Count; i++) waveList[i].waveIdx = i;
        PrepareSubWaves();
        PrepareCreepReuse();
        Scene.onReadyToSpawnE?.Invoke(-1);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void LateUpdate()
    {
        activeListFailSafe -= Time.deltaTime;
        if (activeListFailSafe > 0) return;
        activeListFailSafe = FailSafeInterval;
        CleanActiveUnitList();
    }

    // ---- the player's commands ---------------------------------------------------------------------------------------------

    /// <summary>Call wave: starts the run with the first wave; later, releases the next wave (type None) or skips the countdown.</summary>
    public static void Spawn()
    {
        ReplayRecorder.Note(ReplayOp.CallWave);
        var sm = I;
        if (!sm.spawnStarted)
        {
            if (sm.waveList.Count == 0) { Log.Warning("The level has no waves"); return; }
            sm.spawnStarted = true;
            GameControl.StartGame();
            sm.currentWaveIdx = Math.Max(sm.currentWaveIdx, -1) + 1;
            sm.StartWave(sm.waveList[sm.currentWaveIdx]);
        }
        else if (sm.countdownType == _CountDownType.None) sm.SpawnNextWave();
        else Skip();
    }

    public static void Skip()
    {
        if (I.skippable) I.timeToNextWave = 0;
    }

    // ---- queries -----------------------------------------------------------------------------------------------------------

    public static bool IsSpawnStarted() => I.spawnStarted;
    public static int GetCurrentWaveIndex() => I.currentWaveIdx;
    public static int GetTotalWaveCount() => I.waveList.Count;
    public static float GetTimeToNextWave() => I.timeToNextWave;
    public static Wave? GetNextWave()
    {
        int next = I.currentWaveIdx + 1;
        return next < I.waveList.Count ? I.waveList[next] : null;
    }
    public static bool IsWaveCleared(int idx) => idx >= 0 && idx < I.waveList.Count && I.waveList[idx].cleared;
    public static bool OnFinalWave() => I.currentWaveIdx >= I.waveList.Count - 1;
    public static Path? GetPath(int idx) => idx >= 0 && idx < I.pathList.Count ? I.pathList[idx] : null;
    public static List<Path> GetPathList() => I.pathList;

    // ---- the active list ---------------------------------------------------------------------------------------------------

    public static List<Unit> GetActiveUnitList() => I.activeUnitList;
    public static int GetReleasedCount() => I.released;
    public static void AddActiveUnit(Unit unit) => I.AddActive(unit);
    public static void RemoveActiveUnit(Unit unit) => I.RemoveActive(unit);

    /// <summary>The grid of the active creeps that searches near a point go through.</summary>
    public static CreepGrid Grid => I.grid ??= new CreepGrid(I.activeUnitList);

    /// <summary>A listed creep put down elsewhere than its walk would take it (a jump, an engagement's pull).</summary>
    public static void CreepMoved(Unit unit)
    {
        if (instance?.grid is { } g) g.Moved(unit);
    }

    private void AddActive(Unit unit)
    {
        activeUnitList.Add(unit);
        grid?.Added(unit);
    }

    private void RemoveActive(Unit unit)
    {
        activeUnitList.Remove(unit);
        grid?.Removed(unit);
    }

    /// <summary>Drops entries whose unit no longer exists, keeping the order of the rest.</summary>
    public static void CleanActiveUnitList()
    {
        var list = I.activeUnitList;
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var u = list[i];
            if (Component.IsNull(u)) continue;
            list[kept++] = u;
        }
        if (kept < list.Count) list.RemoveRange(kept, list.Count - kept);
    }
}
