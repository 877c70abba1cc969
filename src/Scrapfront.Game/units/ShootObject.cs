using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// One attack in flight: cloned from the attacker's shot template at its shoot point, it flies (straight or lobbed), shows a
/// beam, or simply waits, then lands and calls back into the attacker. Electric towers' shots bounce on to further creeps.
/// Partial files: ShootObject.Flight (per-frame movement), ShootObject.Chain (bounces), ShootObject.Recycle (reuse of
/// ended shots).
/// </summary>
public sealed partial class ShootObject : Component
{
    public enum _Type { Straight = 0, Curve = 1, Beam = 2, Invisible = 3 }

    public delegate void HitCallback(Vector3 hitPos, Unit? unit, float multiplier);

    /// <summary>Shots closer than this to their aim point land.</summary>
    public const float LandDistance = 0.125f;

    [NotCloned] public HitCallback? hitCallback;
    public _Type type = _Type.Straight;
    public ProjectileFX? refObj;
    public float speed = 5f;
    public float initialAngle = 70f;
    public float delayBeforeCurve;
    public float duration = 0.25f;
    public float startWidth = 0.2f;
    public LineRenderer? line;
    public List<Vector3> linePos = new() { Vector3.Zero, Vector3.Zero };
    public VisualObject shootEffect = new();
    public VisualObject hitEffect = new();
    public Unit? target;
    public Vector3 targetPos;
    public Transform? thisT;
    public bool shooting;
    public bool curveStart;
    public float eta;
    public float timeSinceShoot;
    public Quaternion startingRot = Quaternion.Identity;
    public Unit? srcUnit;
    public int chain;
    public int chained;
    public List<Unit> targetList = new();
    public float chainDistance = 4f;
    public float chainDmgMul = 1f;
    /// <summary>Sound events of the shot: as it leaves, as it lands, and as it jumps on to a further creep.</summary>
    public string shootSound = "", hitSound = "", bounceSound = "";
    /// <summary>The projectile's sprite, turned along the flight on screen.</summary>
    [NotCloned] private SpriteRenderer? projectileSprite;

    /// <summary>Creation: the projectile visual becomes a child on the effects layer.</summary>
    protected override void Awake()
    {
        thisT = transform;
        if (refObj?.projectile == null) return;
        var p = GameObject.Instantiate(refObj.projectile, thisT.position, thisT.rotation, thisT);
        VisualObject.SetLayerRecursively(p.transform, VisualObject.EffectLayer);
        projectileSprite = p.GetComponent<SpriteRenderer>();
    }

    /// <summary>Fires at <paramref name="unit"/>; <paramref name="ch"/> is -1 for a new shot, the bounces left for a bounce.</summary>
    public void Shoot(Unit unit, HitCallback? cb, Unit? sUnit, int ch)
    {
        if (sUnit != null && ch < 0 && sUnit.IsElectricTower())
        {
            targetList.Add(unit);
            srcUnit = sUnit;
            var perks = TowerDefinition.Perks;
            chain = perks.bounces + (sUnit.HasIncBounceCount() ? perks.extraBounces : 0);
            chained = 0;
            chainDistance = perks.bounceDistance;
            chainDmgMul = sUnit.HasIncBounceRange() ? perks.voltageBounceDamage : 1f;
        }
        else chain = ch;
        target = unit;
        targetPos = unit.GetPos();
        AudioEvents.Play(ch < 0 ? shootSound : bounceSound, (thisT ?? transform).position);
        Shoot(cb);
    }

    /// <summary>Starts the flight towards the target already set.</summary>
    public void Shoot(HitCallback? cb)
    {
        shooting = true;
        hitCallback = cb;
        timeSinceShoot = 0;
        var t = thisT ?? transform;
        if (type == _Type.Curve)
        {
            eta = Vector3.Distance(t.position, targetPos) / speed;
            startingRot = t.rotation;
            curveStart = false;
            t.rotation = Quaternion.CreateFromYawPitchRoll(t.yaw * Maths.Deg2Rad, -initialAngle * Maths.Deg2Rad, 0);
        }
        if (refObj?.muzzle != null) shootEffect.obj = refObj.muzzle;
        shootEffect.Spawn(t.position, true);
    }

    /// <summary>Lands: the impact, the callback with this bounce's damage factor, then a bounce or the end of the shot.</summary>
    public void Hit()
    {
        shooting = false;
        var t = thisT ?? transform;
        if (hitEffect.obj == null && refObj?.impact != null) hitEffect.obj = refObj.impact;
        hitEffect.Spawn(targetPos, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -90f * Maths.Deg2Rad), true);
        AudioEvents.Play(hitSound, targetPos);
        float multiplier = MathF.Pow(chainDmgMul * TowerDefinition.Perks.bounceDamage, chained);
        hitCallback?.Invoke(t.position, target, multiplier);
        if (!ChainShooting()) Release();
    }

    private static bool Present(Unit? u) => u != null && !Component.IsNull(u) && u.gameObject.IsAlive;
}
