using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The player's foot soldier. A barracks troop stands at its slot around its barracks' rendezvous point and takes the
/// barracks' stats; a reinforcement holds the point where it was dropped and loses hit points steadily.
/// Partial files: Troop.Movement (fixed step, relocation), Troop.Buffs (industrial tower counts), Troop.Death,
/// Troop.Animation.
/// </summary>
public partial class Troop : AnimatedUnit
{
    /// <summary>Slots of a squad of three (a triangle of radius 1) and of four (the axes), scaled by <see cref="GetOffset"/>.</summary>
    public static readonly Vector3[] offsetList3 = { new(0.5f, 0, 0.866f), new(-1f, 0, 0), new(0.5f, 0, -0.866f) };
    public static readonly Vector3[] offsetList4 = { new(1.5f, 0, 0), new(0, 0, -1.5f), new(0, 0, 1.5f), new(-1.5f, 0, 0) };
    public const float Offset3Scale = 0.35f;
    public const float Offset4Scale = 0.3f;

    public int troopID;
    public Tower? parentTower;
    public VisualObject spawnEffect = new();
    /// <summary>Detects around itself instead of around the rendezvous point.</summary>
    public bool isAntiCreep;
    /// <summary>Hit points a reinforcement loses per second.</summary>
    public float hpDepletionRate = 1f;
    public bool isReinforcement;
    /// <summary>Where a reinforcement was dropped; it stays there.</summary>
    public Vector3 anchorPoint;
    [NotCloned] public NavAgent? agent;
    public float stoppingDist;
    /// <summary>Shown at both ends of a relocation.</summary>
    public VisualObject teleportedEffect = new();
    /// <summary>The troop's body; hidden while it relocates.</summary>
    public GameObject? meshObj;
    public bool relocating;
    public Path? parentPath;
    /// <summary>Remaining path distance from the troop's spot to the end of its path.</summary>
    public float distToDest;
    public VisualObject reinforcementExplode = new();
    public VisualObject gainGoldEffect = new();
    /// <summary>The death came from the troop's own depletion, not from combat.</summary>
    public bool deathOnSelfHpDepletion;
    /// <summary>Number of troops the barracks holds; picks the offset list.</summary>
    public int offsetCount = 3;

    public Troop() { unitType = _UnitType.Troop; }

    /// <summary>Creation: a steering agent that never turns, attacking on, the troop's clips.</summary>
    protected override void Awake()
    {
        base.Awake();
        unitType = _UnitType.Troop;
        agent = SteeringAgent();
        agent.speed = GetSpeed();
        enableAttack = true;
        BindAnimations();
        GetAllSpriteRenderer();
    }

    /// <summary>The object names of a squad's slots (a troop is named after its slot).</summary>
    private static readonly string[] SlotNames = ["Troop_0", "Troop_1", "Troop_2", "Troop_3", "Troop_4", "Troop_5", "Troop_6", "Troop_7"];

    /// <summary>Sets up a barracks troop in slot <paramref name="tID"/> of a squad of <paramref name="osCount"/> and places it at once.</summary>
    public void Init(int tID, Tower tower, Path? path, int osCount)
    {
        troopID = tID;
        parentTower = tower;
        GetObj().name = (uint)tID < (uint)SlotNames.Length ? SlotNames[tID] : "Troop_" + tID;
        relocating = true;
        hp = GetFullHP();
        deathOnSelfHpDepletion = false;
        HealthBars.Add(this);
        parentPath = path;
        offsetCount = osCount;
        Relocating(true);
        if (animator != null)
        {
            FaceTowardsX(tower.GetPos().X, false);
            SetMoveDir(-1f);
        }
    }

    /// <summary>Sets up a reinforcement dropped at <paramref name="ancPoint"/> near <paramref name="path"/>.</summary>
    public void Init(Vector3 ancPoint, Path? path)
    {
        anchorPoint = ancPoint;
        isReinforcement = true;
        if (path != null) distToDest = path.GetDistanceToDestination(path.GetNearestWPIdxOnPath(ancPoint));
        stats.hp *= 1f + CommandModule.GetReinforcementHPBonus();
        hp = GetFullHP();
        deathOnSelfHpDepletion = false;
        HealthBars.Add(this);
        if (animator != null)
        {
            SetMoveDir(ancPoint.Z > GetPos().Z ? -1f : 1f);
            var flipT = animatorT?.parent;
            if (flipT != null) flipT.localScale = flipT.localScale with { X = -flipT.localScale.X };
        }
        spawnEffect.Spawn(GetPos(), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -90f * Maths.Deg2Rad), true);
    }

    /// <summary>This troop's place relative to the rendezvous point, by its slot and the squad's size.</summary>
    public Vector3 GetOffset()
    {
        if (offsetCount == 3) return troopID is >= 0 and < 3 ? offsetList3[troopID] * Offset3Scale : Vector3.Zero;
        return troopID is >= 0 and < 4 ? offsetList4[troopID] * Offset4Scale : Vector3.Zero;
    }

    public Vector3 GetRendezvousPos() => HasParent() ? parentTower!.GetRendezvousPos() : GetPos();

    /// <summary>The spot the troop holds: its anchor (reinforcement) or its slot around the rendezvous point.</summary>
    public Vector3 GetSpot() => isReinforcement ? anchorPoint : GetRendezvousPos() + GetOffset();

    public bool IsReinforcement() => isReinforcement;
    public bool IsAntiCreep() => isAntiCreep;
    private bool HasParent() => !Component.IsNull(parentTower);

    public override Troop? GetTroop() => this;
    public override UStats GetStats() => HasParent() ? parentTower!.stats : stats;

    public override Vector3 GetDetectionPos()
    {
        if (isReinforcement) return anchorPoint;
        return isAntiCreep ? GetPos() : GetRendezvousPos();
    }

    public override float GetDistanceToDestination() => distToDest;
    public override bool IsRelocating() => relocating;
    public override bool BonusAgainstShield() => HasParent() && parentTower!.BonusAgainstShield();
    public override bool HasShockCritical() => HasParent() && parentTower!.HasShockCritical();
    public override bool HasShockAOE() => HasParent() && parentTower!.HasShockAOE();
    public override bool HasGuardianDebuff() => HasParent() && parentTower!.HasGuardianDebuff();
}
