using System.Collections;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Every player building: attack towers, barracks, gold mines and the command center. Partial files: Tower.Kinds (type
/// questions), Tower.Flow (prices, upgrade, sale, removal), Tower.Animation, Tower.Attacks (burning ground, shock wave),
/// Tower.Perks (advanced perks), Tower.Rocket (the extra rocket), Tower.PerkBadge (the owned perk's mark),
/// Tower.Command (the command center's level and gold), Tower.Barracks (the squad), Tower.Gold (the gold store),
/// Tower.Debuffs (the disruptor and corruptor debuffs).
/// </summary>
public partial class Tower : Unit
{
    public const string MoreThanOneCommand = "level contain more than 1 command tower!";

    public _TowerType type;
    public bool isUpgrade;
    /// <summary>The command center standing in this scene.</summary>
    public static Tower? cmdTower { get => Scene.cmdTower; set => Scene.cmdTower = value; }

    private sealed class SceneStatics
    {
        public Tower? cmdTower;
        public float activeTroopDuration;
    }

    private static SceneStatics Scene => World.Current.SceneState.Get<SceneStatics>();
    /// <summary>Placed in the level beforehand: skips the build phase.</summary>
    public bool built;
    public bool disableSelling;
    public float buildDuration = 1.5f;
    public float buildDurationRemained = -1f;
    public float power = 1f;
    public float powerOffset;
    public bool isActive = true;
    public GameObject? inactiveIndicator;
    public VisualObject scienceShockWave = new();
    public float baseGoldCap;

    public int troopLimit = 3;
    /// <summary>Creeps this tower (or its squad) has killed.</summary>
    [NotCloned] public int killCount;
    /// <summary>This tower's entry in the battle report (<see cref="BattleStats"/>), kept through upgrades; -1 before its first.</summary>
    [NotCloned] public int battleEntry = -1;
    public bool initialSpawnDone;
    public float troopDuration = 3f;
    /// <summary>Where a barracks' troops gather.</summary>
    public Transform? rendezvousT;

    public float goldGenerated;
    public float goldCap = 50f;
    public float goldRate = 2f;
    public GoldMineCollectPoint? collectGoldObj;

    public VisualObject napalmEffect = new();
    public VisualObject napalmEffect_Long = new();
    public float napalmDmgPerSec = 8f;
    public float napalmDotDmg = 8f;
    public ShootObject? shootObjRocket;
    /// <summary>Rides over a creep this tower has stunned.</summary>
    public VisualObject stunEffect = new();
    /// <summary>Rides on a creep this tower has charged with the electric debuff.</summary>
    public VisualObject electricDebuffEffect = new();
    public bool sold;
    public BuildPoint? buildPoint;
    public List<Tower> upgradeTowerList = new();
    public bool isAdvanceTower;
    public GameObject? commandDestroyEffect;

    public Tower() { unitType = _UnitType.Tower; }

    /// <summary>Creation: stats for type and level, the command center's registration, clips, then the top of the scene.</summary>
    protected override void Awake()
    {
        base.Awake();
        unitType = _UnitType.Tower;
        desp = TowerDefinition.GetTowerDesp(this);
        TowerDefinition.SetupTowerStats(this);
        SetupAdvPerk();
        if (IsCommand()) RegisterCommand();
        if (inactiveIndicator != null) inactiveIndicator.SetActive(false);
        collectGoldObj?.Init(this);
        BindAnimations();
        if (transform.parent != null) transform.SetParent(null);
    }

    protected override void Start() => StartRoutine(StartRoutine());

    protected override void OnDestroy()
    {
        if (cmdTower == this) cmdTower = null;
    }

    private void RegisterCommand()
    {
        if (cmdTower != null && !Component.IsNull(cmdTower) && cmdTower != this)
        {
            Log.Warning(MoreThanOneCommand);
            return;
        }
        cmdTower = this;
    }

    private IEnumerator StartRoutine()
    {
        if (IsCommand() && cmdTower == this)
        {
            if (GameControl.instance != null) GameControl.SetCommand(this);
            baseGoldCap = goldCap;
            UpdateCommandGoldGen();
        }
        if (!built)
        {
            buildDurationRemained = buildDuration;
            TowerManager.ConstructionStarted(this);
            AnimPlayBuild();
            while (buildDurationRemained > 0)
            {
                yield return null;
                if (!Paused()) buildDurationRemained -= Time.deltaTime;
            }
            built = true;
            AnimPlayIdle();
        }
        yield return null;
        if (IsGoldMine() && Command.HasAdvanceMinning()) GoldMineUpgrade_CMD();
        yield return Wait.Seconds(0.25f);
        if (IsBarrackType()) yield return DeployTroops();
        initialSpawnDone = true;
    }

    private static bool Paused() => GameControl.instance != null && GameControl.IsGamePaused();

    public float GetBuildDurationRemained() => buildDurationRemained;
    public float GetBuildStatus() => buildDuration > 0 ? 1f - Math.Max(0f, buildDurationRemained) / buildDuration : 1f;
    public bool IsBuilding() => buildDurationRemained > 0;

    /// <summary>Per frame: the shared unit update, the burning ground this tower left, the creeps' debuffs on it.</summary>
    protected override void Update()
    {
        base.Update();
        UpdateNapalm();
        UpdateDebuffLooks();
    }

    /// <summary>The per-step update: gold (also while building), then the shared combat step or the barracks' refill.</summary>
    protected override void FixedUpdate()
    {
        if (!isActive) return;
        if (IsCommand() || IsGoldMine()) GenerateGold();
        if (IsBuilding()) return;
        if (enableAttack) { if (!sold) base.FixedUpdate(); }
        else if (IsBarrackType()) RefillTroops();
    }
}
