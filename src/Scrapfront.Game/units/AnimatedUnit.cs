using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// A unit drawn with sprite clips (creeps and troops): its clips over the placeholders of a shared animator controller,
/// the attack, hit and death triggers, its steering agent's set-up, and the flip that faces it left or right (sprites face left).
/// </summary>
public abstract class AnimatedUnit : Unit
{
    /// <summary>Child that carries the sprite animator; its parent flips to face left or right.</summary>
    public Transform? animatorT;
    public AnimationClip? clipIdle, clipIdleUp, clipMoveDown, clipMoveUp, clipSpawn, clipDestination, clipDestroyed,
        clipDestroyedUp, clipHit, clipHitUp, clipAttack, clipAttackUp;
    /// <summary>Seconds from the start of the attack animation to the shot or hit.</summary>
    public float animationAttackDelay;

    [NotCloned] protected Animator? animator;

    /// <summary>The unit's clips over the placeholders of its animator (and its animator's parameters).</summary>
    protected abstract void BindAnimations();

    /// <summary>
    /// Run on the template once its tree is built: its clips bound, its sprites collected and its sorting group added, so
    /// a copy comes with its override layer, parameters, sprite list and group, and its first life (which would fill or
    /// add them) allocates nothing.
    /// </summary>
    public void PrepareTemplate()
    {
        BindAnimations();
        GetAllSpriteRenderer();
        EnsureSortingGroup();
    }

    /// <summary>Finds the animator and puts the clips every such unit has over the controller's placeholders; false without one.</summary>
    protected bool BindClips(AnimatorController shared)
    {
        animator = animatorT != null ? animatorT.GetComponent<Animator>() : null;
        if (animator == null) return false;
        animator.controller ??= shared;
        var o = animator.overrides;
        Bind(o, "DummyIdleDown", clipIdle);
        Bind(o, "DummyIdleUp", clipIdleUp);
        Bind(o, "DummyMoveDown", clipMoveDown);
        Bind(o, "DummyMoveUp", clipMoveUp);
        Bind(o, "DummyDestination", clipDestination);
        Bind(o, "DummyDestroyedDown", clipDestroyed);
        Bind(o, "DummyDestroyedUp", clipDestroyedUp);
        Bind(o, "DummyHitDown", clipHit);
        Bind(o, "DummyAttackDown", clipAttack);
        Bind(o, "DummyAttackUp", clipAttackUp);
        return true;
    }

    protected static void Bind(ClipOverrides overrides, string placeholder, AnimationClip? clip)
    {
        if (clip != null) overrides[placeholder] = clip;
    }

    public override float AnimPlayAttack(float dirX)
    {
        if (animator == null) return 0f;
        animator.SetTrigger("Attack");
        return animationAttackDelay;
    }

    public override void AnimPlayHit()
    {
        if (animator != null && clipHit != null) animator.SetTrigger("Hit");
    }

    /// <summary>Starts the death clip; its length, or 0 without one.</summary>
    public float AnimPlayDestroyed()
    {
        if (animator == null || clipDestroyed == null) return 0f;
        animator.SetBool("Destroyed", true);
        return clipDestroyed.length;
    }

    /// <summary>The unit's steering agent (added when missing): it never turns, reaches its speed at once and is thin.</summary>
    protected NavAgent SteeringAgent()
    {
        var agent = GetComponent<NavAgent>() ?? AddComponent<NavAgent>();
        agent.angularSpeed = 0;
        agent.updateRotation = false;
        agent.acceleration = 999;
        agent.radius = 0.025f;
        return agent;
    }

    /// <summary>Mirrors the body to face towards world x <paramref name="x"/> (or away from it).</summary>
    protected void FaceTowardsX(float x, bool towards)
    {
        var flipT = animatorT?.parent;
        if (flipT == null) return;
        bool right = x > GetPos().X;
        if (!towards) right = !right;
        var s = flipT.localScale;
        float ax = MathF.Abs(s.X);
        s.X = right ? -ax : ax;
        flipT.localScale = s;
    }
}
