using System.Collections;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The level's registry of the player's towers and troops and the place where towers are built: the offered templates, the
/// standing towers with their power and arrow-tower and gold mine counts, the build point under construction and the
/// selected tower. One per level scene, reached through static operations. Partial files: TowerManager.Build (build
/// point, selection, previews and building), TowerManager.Troops (troops readied for reuse).
/// </summary>
public sealed partial class TowerManager : Component
{
    public static event Action<BuildPoint?>? onBuildE { add => Scene.onBuildE += value; remove => Scene.onBuildE -= value; }
    public static event Action<Tower?>? onSelectE { add => Scene.onSelectE += value; remove => Scene.onSelectE -= value; }
    /// <summary>A tower began to be built or upgraded (its progress bar shows).</summary>
    public static event Action<Tower>? onConstructionE { add => Scene.onConstructionE += value; remove => Scene.onConstructionE -= value; }

    private sealed class SceneStatics
    {
        public TowerManager? instance;
        public Action<BuildPoint?>? onBuildE;
        public Action<Tower?>? onSelectE;
        public Action<Tower>? onConstructionE;
    }

    private static SceneStatics Scene => World.Current.SceneState.Get<SceneStatics>();

    public static void ConstructionStarted(Tower tower) => Scene.onConstructionE?.Invoke(tower);

    public GameObject? rangeIndicator;
    public List<Tower> avaiTowerList = new();
    [NotCloned] public List<Unit> activeTowerList = new();
    public int currentPreviewIdx = -1;
    [NotCloned] public List<Tower> previewTowerList = new();
    public int arrowTowerCount;
    public int goldMineCount;
    [NotCloned] public List<Unit> activeTroopList = new();
    /// <summary>Troops sent onto the field since the level came up (read by the benchmark).</summary>
    [NotCloned] private int troopsDeployed;
    public int powerCapacityCap = 30;
    public int powerCapacity;
    public int powerConsumed;
    public _Upkeep upkeep = _Upkeep.None;
    public float upkeepThLow = 0.5f;
    public float upkeepThMedium = 0.75f;
    public float upkeepThHigh = 0.9f;
    public float upkeepMultiplierLow = 0.9f;
    public float upkeepMultiplierMedium = 0.75f;
    public float upkeepMultiplierHigh = 0.5f;

    public static TowerManager? instance { get => Scene.instance; set => Scene.instance = value; }
    public BuildPoint? currentBuildPoint;
    public Tower? currentTower;

    /// <summary>Share of <see cref="arrowTowerCount"/> each arrow-kind tower added, taken back when it leaves.</summary>
    [NotCloned] private readonly Dictionary<Unit, int> arrowShares = new();

    protected override void Awake()
    {
        instance = this;
        var db = TowerDB.GetDB();
        if (db == null) Log.Error("No tower database at \"" + TowerDB.ResourcePath + "\"; nothing can be built in this level");
        // The list is copied, so adding or removing offers in this level leaves the database's own
        // list alone. It must be filled before CreatePreviews reads it.
        avaiTowerList = db != null ? new List<Tower>(db.towerList) : new List<Tower>();
        EnsureRangeIndicator();
        CreatePreviews();
        activeTowerList = new List<Unit>();
    }

    protected override void Start()
    {
        PrepareTroopReuse();
        PrepareShotsAndEffects();
        StartRoutine(UpdatePowerNextFrame());
    }

    protected override void OnDestroy()
    {
        // The check keeps a manager that is destroyed late from unregistering another one that has
        // since taken its place.
        if (instance == this) instance = null;
    }

    private IEnumerator UpdatePowerNextFrame()
    {
        // Yielding first puts the power update and the debug build plan after the routine resumes
        // instead of inside Start.
        yield return null;
        UpdatePowerStatus();
        TowerDebugBuild.Apply(GameBoot.Options.buildPlan);
    }

    /// <summary>
    /// Turns a missing manager into a clear exception; code that may run without one reads instance
    /// instead.
    /// </summary>
    private static TowerManager I => instance ?? throw new InvalidOperationException("No tower manager in this scene.");

    // ---- lists and counts ----------------------------------------------------------------------------------------------------

    public static List<Tower> GetAvaiTowerList() => I.avaiTowerList;
    public static List<Unit> GetActiveTowerList() => I.activeTowerList;
    public static int GetActiveTowerCount() => I.activeTowerList.Count;
    /// <summary>The troops creeps search for targets; empty when no manager is present.</summary>
    public static List<Unit> GetActiveTroopList() => instance?.activeTroopList ?? NoUnits;
    public static void AddActiveTroop(Unit unit)
    {
        I.activeTroopList.Add(unit);
        I.troopsDeployed++;
    }

    public static int GetDeployedTroopCount() => instance?.troopsDeployed ?? 0;
    public static void RemoveActiveTroop(Unit unit) => instance?.activeTroopList.Remove(unit);
    public static int GetArrowTowerCount() => I.arrowTowerCount;
    public static int GetGoldMineCount() => I.goldMineCount;

    /// <summary>
    /// Shared by callers of GetActiveTroopList when there is no manager, so the returned list must
    /// be treated as read-only.
    /// </summary>
    private static readonly List<Unit> NoUnits = new();

    public static void AddActiveTower(Unit unit)
    {
        var m = I;
        m.activeTowerList.Add(unit);
        m.UpdatePowerStatus();
        if (unit.IsArrowType())
        {
            // The cast drops the fraction, so a power of 2.7 counts as 2. The share is stored
            // because GetPower may give another value by the time the tower leaves, and the count
            // must drop by exactly what was added.
            int share = (int)unit.GetPower();
            m.arrowShares[unit] = share;
            m.arrowTowerCount += share;
        }
        if (unit.IsGoldMine()) m.GoldMinesChanged(1);
    }

    public static void RemoveActiveTower(Unit unit)
    {
        var m = instance;
        // A unit that is not in the list ends here, so removing the same tower twice cannot lower
        // the counts twice.
        if (m == null || !m.activeTowerList.Remove(unit)) return;
        m.UpdatePowerStatus();
        if (m.arrowShares.Remove(unit, out int share)) m.arrowTowerCount -= share;
        if (unit.IsGoldMine()) m.GoldMinesChanged(-1);
    }

    private void GoldMinesChanged(int delta)
    {
        goldMineCount += delta;
        // The count changes first, so the command center recalculates with the new number; without
        // a command center only the count changes.
        Tower.GetCMD()?.UpdateCommandGoldGen();
    }

    /// <summary><paramref name="value"/> plus the power of every standing tower.</summary>
    public static float GetTowerPowerCount(float value)
    {
        var list = I.activeTowerList;
        for (int i = 0; i < list.Count; i++) value += list[i].GetPower();
        return value;
    }

    // ---- power and upkeep ------------------------------------------------------------------------------------------------------

    public void UpdatePowerStatus()
    {
        // The clamp overwrites the field, so capacity above the cap is lost, not merely ignored.
        powerCapacity = Math.Min(powerCapacity, powerCapacityCap);
        float x = (float)powerConsumed / powerCapacity;
        // Thresholds are tested from the highest down and are exclusive: 15 of 20 gives 0.75,
        // which is Low, while 16 of 20 gives 0.8, which is Medium. With zero capacity the float
        // division does not throw: zero consumption gives NaN and so None, positive consumption
        // gives infinity and so High.
        upkeep = x > upkeepThHigh ? _Upkeep.High : x > upkeepThMedium ? _Upkeep.Medium : x > upkeepThLow ? _Upkeep.Low : _Upkeep.None;
    }

    public static _Upkeep GetUpkeep() => I.upkeep;

    public static float GetUpkeepMultiplier() => I.upkeep switch
    {
        _Upkeep.Low => I.upkeepMultiplierLow,
        _Upkeep.Medium => I.upkeepMultiplierMedium,
        _Upkeep.High => I.upkeepMultiplierHigh,
        _ => 1f,
    };

    public static float GetPowerCapacityRatio() => Math.Min(1f, (float)I.powerCapacity / I.powerCapacityCap);
    /// <summary>
    /// Measured against the cap, unlike the upkeep share, which uses the current capacity: 15
    /// consumed with capacity 20 and cap 30 shows 0.5 here but counts as 0.75 for upkeep.
    /// </summary>
    public static float GetPowerConsumptionRatio() => Math.Min(1f, (float)I.powerConsumed / I.powerCapacityCap);
}
