using System.Collections;
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Base of every combat entity: towers, creeps, troops and obstacles. Holds identity, hit points and shield,
/// the stat record and effects, the target and timers, and the damage intake that ends in death.
/// Partial files: Unit.Virtuals (queries subclasses answer), Unit.Stats (effective stats), Unit.Effects,
/// Unit.Health (intake, stun, slow, death), Unit.Sorting (drawing order), Unit.Combat (the step's scan and attack),
/// Unit.Targeting, Unit.Attack (the attack cycle and melee engagements), Unit.HitResolution (the damage formula),
/// Unit.Debuffs (napalm, guardian and electric debuffs, damage over time).
/// </summary>
public partial class Unit : Component
{
    /// <summary>Multiplier of a science attacker's hits against shields (before the module bonus).</summary>
    public static float scienceToShieldMul => TowerDefinition.Tables?.scienceShieldMultiplier ?? 1f;
    /// <summary>Multiplier of an ordinary attacker's hits against shields.</summary>
    public static float normalToShieldMul => TowerDefinition.Tables?.shieldMultiplier ?? 1f;
    /// <summary>A unit dies at this many hit points or less.</summary>
    public const float deathThreshold = 0.2f;

    public int templateID;
    public int instanceID;
    public string unitName = "";
    public string desp = "";
    /// <summary>Sprite id of the display icon.</summary>
    public string icon = "";
    public _UnitType unitType = _UnitType.Tower;
    public int armorType;
    public int damageType;
    public int damageTypeAoe;
    public float hp = 10f;
    public float sh;
    public int level;
    public UStats stats = new();
    public bool applyAOEToFlyer;
    public bool enableAttack;
    public bool canAttackFlyer = true;
    public bool defaultAttackIsMelee;
    /// <summary>Main and alternative shot: templates of objects carrying a ShootObject, cloned at each attack.</summary>
    public GameObject? shootObject;
    public GameObject? shootObjectAlt;

    public Unit? target;
    public float currentCD;
    public bool dmgImmunity;
    public float stun;
    public float slow;

    /// <summary>Where shots aimed at this unit go; the unit's own position when none.</summary>
    public Transform? targetPointT;
    /// <summary>Height of the health bar above the unit.</summary>
    public float overlayOffset = 2f;
    public GameObject? thisObj;
    public Transform? thisT;
    public bool engaging;
    public _TgtPriority tgtPriority = _TgtPriority.Default;
    public bool teleported;
    /// <summary>Part turned towards the target.</summary>
    public Transform? turretObj;
    /// <summary>Where shots start; the unit's own position and rotation when none.</summary>
    public Transform? shootPoint;
    public int scienceAttackCounter;
    public int sortingGroupOffset;

    public int attackCount;
    public float lastAttackTime;
    public int attackCountOnCurrentTarget;
    public float lastAttackedTime;
    public int naplamDebuffStack;
    public bool debuffByNaplam;
    public int guardianDebuffStack;
    public bool debuffByGuardian;
    public bool debuffByElectric;
    public bool destroyed;

    public Effect activeEffect = new();
    public List<Effect> allEffectList = new();
    public GameObject? shieldWizardEffTemplate;
    public GameObject? shieldWizardEff;
    public GameObject? rageWizardEffTemplate;
    public GameObject? rageWizardEff;

    // ---- life cycle ----

    /// <summary>Creation: caches the placement and gives a non-stackable on-hit effect the template's identity.</summary>
    protected override void Awake()
    {
        thisT = transform;
        thisObj = gameObject;
        var s = GetStats();
        if (s.useEffect && s.effect != null && !s.effect.stackable && stats.effect != null) stats.effect.ID = templateID;
    }

    protected override void OnEnable()
    {
        debuffByGuardian = false;
        debuffByElectric = false;
        destroyed = false;
        ClearAttacker();
    }

    /// <summary>
    /// The base fixed step: timers, effect expiry, then scan and attack. Subclasses call it under their own conditions.
    /// </summary>
    protected override void FixedUpdate()
    {
        // A target whose object was removed is no target: it is forgotten before anything asks.
        if (target != null && Component.IsNull(target)) target = null;
        float dt = Time.deltaTime;
        if (stun > 0) stun -= dt;
        if (slow > 0) slow -= dt;
        if (currentCD > 0) currentCD -= dt;
        IterateEffect();
        if (stun > 0 || !enableAttack) return;
        FixedStepCombat();
    }

    /// <summary>Shot templates are published as resources under this prefix followed by their name.</summary>
    public const string ShotResourcePrefix = "Shot/";

    /// <summary>The resource names of shot templates by shot name, made once per program run (a creep looks its shot up
    /// each time it is released).</summary>
    private sealed class ShotKeys { public readonly Dictionary<string, string> byName = new(); }

    /// <summary>The shot template named <paramref name="name"/>, or null (logged) when none is published.</summary>
    public static GameObject? FindShotTemplate(string name)
    {
        var keys = World.Current.RunState.Get<ShotKeys>().byName;
        if (!keys.TryGetValue(name, out var key)) keys[name] = key = ShotResourcePrefix + name;
        var shot = Resources.Load<GameObject>(key);
        if (shot == null) Log.Warning("No shot template \"" + name + "\"");
        return shot;
    }

    // ---- placement ----

    public Vector3 GetPos() => (thisT ?? transform).position;
    public Transform GetT() => thisT ?? transform;
    public GameObject GetObj() => thisObj ?? gameObject;
    public Unit GetUnit() => this;
    public Transform GetTargetPoint() => targetPointT ?? GetT();
    public Vector3 GetTargetPos() => targetPointT != null ? targetPointT.position : GetPos();
    public Vector3 GetSPPos() => shootPoint != null ? shootPoint.position : GetPos();
    public Quaternion GetSPRot() => shootPoint != null ? shootPoint.rotation : GetT().rotation;
    public float GetOverlayOffset() => overlayOffset;
    public bool IsDestroyed() => destroyed;
}
