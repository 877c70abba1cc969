using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The enemy unit: walks its path in a lane of its own, costs life when it arrives and pays scrap when killed.
/// Partial files: Creep.Movement (path, waypoints, per-step and per-frame updates), Creep.Life (arrival and death),
/// Creep.Animation (clips and facing), Creep.Shield (the shield bubble), Creep.Traits (the hooks of the special
/// behaviours, creeps/traits and creeps/bosses), MinionSpawnInfo (what special creeps release).
/// </summary>
public partial class Creep : AnimatedUnit
{
    public _CreepType type = _CreepType.Melee;
    /// <summary>Not used at run time: stats take the level's tier.</summary>
    public int tier = 1;
    public int waveIdx;
    public float stoppingDist;
    /// <summary>This creep's lane: sideways offset from the path's centre line.</summary>
    public float pathDynamicOffset;
    /// <summary>Index of the waypoint the creep is heading to.</summary>
    public int wpIdx = 1;
    public bool enableDynamicOffset = true;
    public int scrap = 1;
    /// <summary>Troops can block and fight it; it stops while it has a target.</summary>
    public bool canBeEngaged = true;
    public bool isFlying;
    public bool hasRangeAttack;
    /// <summary>Becomes true once the creep has appeared on screen.</summary>
    public bool targetable;
    public int lifeCost = 1;
    public Unit? currentAttacker;
    public NavAgent? agent;
    public Path? path;
    public bool enableHPRegen;
    public float hpRegenRate;
    /// <summary>Name of the shot template this creep fires; found when the creep is created.</summary>
    public string shotName = "";
    /// <summary>The sound event of its death.</summary>
    public string deathSound = AudioEvents.CreepDeath;

    /// <summary>0 for the full hydra, 1 and 2 for its heads (the creep tables read it).</summary>
    public int hydraLevel;

    public Creep() { unitType = _UnitType.Creep; }

    /// <summary>Creation: a steering agent that never turns, the stats of the level's tier and difficulty, the clips.</summary>
    protected override void Awake()
    {
        base.Awake();
        unitType = _UnitType.Creep;
        agent = SteeringAgent();
        agent.speed = 0;
        agent.stoppingDistance = stoppingDist;
        CollectSpecials();
        CreepDefinition.SetupCreepStats(this);
        if (shootObject == null && shotName.Length > 0) shootObject = FindShotTemplate(shotName);
        BindAnimations();
        GetAllSpriteRenderer();
    }

    protected override GameObject? MainShot => shootObject ?? (shotName.Length > 0 ? FindShotTemplate(shotName) : null);

    /// <summary>Combat role presets: whether it attacks and whether troops can engage it.</summary>
    public void SetToRunner() { enableAttack = false; canBeEngaged = false; }
    public void SetToMelee() { enableAttack = false; canBeEngaged = true; }
    public void SetToRange() { enableAttack = true; canBeEngaged = true; }
    public void SetToSiege() { enableAttack = true; canBeEngaged = false; }

    public void SetHP(float value)
    {
        stats.hp = value;
        hp = GetFullHP();
    }

    public void SetSpeed(float value) => stats.speed = value;

    /// <summary>Gives this template the smallest id no template of the registry uses.</summary>
    public void AssignNewTemplateID() => templateID = CreepDB.GetUnusedTemplateID();

    public override Creep? GetCreep() => this;
    public override bool HasRangeAttack() => hasRangeAttack;
    public override bool IsFlying() => isFlying;
    public override bool CanBeEngage() => canBeEngaged;
    public override bool IsSuicider() => type == _CreepType.Suicider;
    public override bool IsTargetable() => targetable;

    public override bool IsBoss() => IsBossType(type);

    public static bool IsBossType(_CreepType type) => type is _CreepType.Boss_Factory or _CreepType.Boss_Juggernaut
        or _CreepType.Boss_Hydra or _CreepType.Boss_Devourer;

    public override void SetAttacker(Unit unit)
    {
        if (GetAttacker() != null) return;
        target = unit;
        currentAttacker = unit;
    }

    public override void ClearAttacker() => currentAttacker = null;

    /// <summary>The engaging unit; none once its object is removed.</summary>
    public override Unit? GetAttacker() => Component.IsNull(currentAttacker) ? null : currentAttacker;
}
