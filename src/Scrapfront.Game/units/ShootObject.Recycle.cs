using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

// Shots are fresh clones of their template. To fire without allocating, a shot that has ended is switched off and kept;
// the next shot of the same template takes it and is reset to exactly what a fresh clone of that template would be.
public sealed partial class ShootObject
{
    [NotCloned] private ShootObject? source;

    /// <summary>A shot of <paramref name="template"/> at <paramref name="pos"/>: an ended one reset to a fresh copy, or a new clone.</summary>
    public static ShootObject Spawn(ShootObject template, Vector3 pos, Quaternion rot)
    {
        var shot = ShotRecycler.Of(World.Current).Take(template);
        if (shot == null)
        {
            shot = GameObject.Instantiate(template.gameObject, pos, rot).GetComponent<ShootObject>()!;
        }
        else
        {
            shot.ResetFrom(template);
            shot.transform.SetPositionAndRotation(pos, rot);
            shot.gameObject.SetActive(true);
        }
        shot.source = template;
        return shot;
    }

    /// <summary>A shot of the template object <paramref name="template"/>; null when it carries no shot.</summary>
    public static ShootObject? Spawn(GameObject template, Vector3 pos, Quaternion rot)
    {
        var s = template.GetComponent<ShootObject>();
        return s == null ? null : Spawn(s, pos, rot);
    }

    /// <summary>Ends the shot: kept for reuse when it came from <see cref="Spawn(ShootObject, Vector3, Quaternion)"/>, else removed.</summary>
    private void Release()
    {
        if (source == null) { GameObject.Destroy(gameObject); return; }
        gameObject.SetActive(false);
        ShotRecycler.Of(World.Current).Keep(source, this);
    }

    /// <summary>Every field as a fresh clone of <paramref name="t"/> has it; references into the shot's own tree stay its own.</summary>
    private void ResetFrom(ShootObject t)
    {
        hitCallback = null;
        pendingChain = false;
        type = t.type;
        CopyFX(t.refObj);
        speed = t.speed;
        initialAngle = t.initialAngle;
        delayBeforeCurve = t.delayBeforeCurve;
        duration = t.duration;
        startWidth = t.startWidth;
        linePos.Clear();
        linePos.AddRange(t.linePos);
        CopyVisual(shootEffect, t.shootEffect);
        CopyVisual(hitEffect, t.hitEffect);
        target = t.target;
        targetPos = t.targetPos;
        shooting = t.shooting;
        curveStart = t.curveStart;
        eta = t.eta;
        timeSinceShoot = t.timeSinceShoot;
        startingRot = t.startingRot;
        srcUnit = t.srcUnit;
        chain = t.chain;
        chained = t.chained;
        targetList.Clear();
        targetList.AddRange(t.targetList);
        chainDistance = t.chainDistance;
        chainDmgMul = t.chainDmgMul;
        shootSound = t.shootSound;
        hitSound = t.hitSound;
        bounceSound = t.bounceSound;
        if (projectileSprite != null && t.refObj?.projectile?.GetComponent<SpriteRenderer>() is { } look)
            projectileSprite.rotation = look.rotation;
        if (line != null && t.line != null)
        {
            line.points.Clear();
            line.points.AddRange(t.line.points);
            line.width = t.line.width;
            line.visible = t.line.visible;
        }
    }

    private void CopyFX(ProjectileFX? fx)
    {
        if (fx == null) { refObj = null; return; }
        refObj ??= new ProjectileFX();
        refObj.projectile = fx.projectile;
        refObj.muzzle = fx.muzzle;
        refObj.impact = fx.impact;
    }

    private static void CopyVisual(VisualObject to, VisualObject from)
    {
        to.obj = from.obj;
        to.autoDestroy = from.autoDestroy;
        to.duration = from.duration;
    }
}

/// <summary>Ended shots of the current world by template, waiting to be fired again.</summary>
public sealed class ShotRecycler : IWorldSystem
{
    private readonly Dictionary<ShootObject, Stack<ShootObject>> idle = new();

    public static ShotRecycler Of(World world) => world.GetOrAddSystem<ShotRecycler>();

    public ShootObject? Take(ShootObject template)
    {
        if (!idle.TryGetValue(template, out var stack)) return null;
        while (stack.Count > 0)
        {
            var s = stack.Pop();
            if (!Component.IsNull(s) && s.gameObject.IsAlive) return s;
        }
        return null;
    }

    /// <summary>Clones shots of <paramref name="template"/> ahead of play (while the level loads) until
    /// <paramref name="count"/> wait, so the first <paramref name="count"/> in flight at once clone nothing.</summary>
    public void Prepare(ShootObject template, int count)
    {
        if (!idle.TryGetValue(template, out var stack)) idle[template] = stack = new Stack<ShootObject>(count);
        if (stack.Count < count) World.Current.ReserveRoom(template.gameObject, count - stack.Count);
        while (stack.Count < count)
        {
            var shot = GameObject.Instantiate(template.gameObject, Vector3.Zero, Quaternion.Identity).GetComponent<ShootObject>()!;
            shot.gameObject.SetActive(false);
            stack.Push(shot);
        }
    }

    /// <summary>Readies <paramref name="count"/> more of each shot <paramref name="unit"/> fires and counts their effects
    /// (<see cref="EffectPools.Count"/>).</summary>
    public void PrepareFor(Unit unit, int count, Dictionary<GameObject, int> effects)
    {
        foreach (var shot in unit.ShotTemplates()) PrepareMore(shot, count, effects);
    }

    /// <summary>Readies <paramref name="count"/> more shots of <paramref name="template"/> and counts their effects.</summary>
    public void PrepareMore(ShootObject template, int count, Dictionary<GameObject, int> effects)
    {
        Prepare(template, Readied(template) + count);
        EffectPools.Count(template.gameObject, count, effects);
    }

    /// <summary>Shots of <paramref name="template"/> waiting to be fired.</summary>
    public int Readied(ShootObject template) => idle.TryGetValue(template, out var stack) ? stack.Count : 0;

    public void Keep(ShootObject template, ShootObject shot)
    {
        if (!idle.TryGetValue(template, out var stack)) idle[template] = stack = new Stack<ShootObject>();
        stack.Push(shot);
    }

    public void BeforeUpdate() { }
    public void AfterLateUpdate() { }
}
