using Scrapfront.Engine;

namespace Scrapfront.Game;

// The creep's clips on the shared creep animator controller, its triggers and its facing (sprites face left).
public partial class Creep
{
    /// <summary>Child that carries the sprite animator; its parent flips to face the way the creep goes.</summary>
    public Transform? animatorT;
    public AnimationClip? clipIdle, clipIdleUp, clipMoveDown, clipMoveUp, clipSpawn, clipDestination, clipDestroyed,
        clipDestroyedUp, clipHit, clipHitUp, clipAttack, clipAttackUp, clipUnique;

    [NotCloned] private Animator? animator;

    /// <summary>Puts the creep's own clips over the placeholders of the shared controller.</summary>
    private void BindAnimations()
    {
        animator = animatorT != null ? animatorT.GetComponent<Animator>() : null;
        if (animator == null) return;
        animator.controller ??= CreepAnimatorController.Shared;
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
        Bind(o, "DummyUnique", clipUnique);
    }

    private static void Bind(Dictionary<string, AnimationClip> overrides, string placeholder, AnimationClip? clip)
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

    public void AnimPlayUnique()
    {
        if (animator != null && clipUnique != null) animator.SetTrigger("Unique");
    }

    /// <summary>Starts the death clip; its length, or 0 without one.</summary>
    public float AnimPlayDestroyed()
    {
        if (animator == null || clipDestroyed == null) return 0f;
        animator.SetBool("Destroyed", true);
        return clipDestroyed.length;
    }

    /// <summary>Feeds the animator and faces the target, or else the agent's destination.</summary>
    private void UpdateFacing()
    {
        if (animator != null)
        {
            animator.SetFloat("Speed", agent!.speed);
            animator.SetFloat("MoveDirZ", -1f);
        }
        var flipT = animatorT?.parent;
        if (flipT == null) return;
        float lookX = target != null ? target.GetPos().X : agent!.destination.X;
        var s = flipT.localScale;
        float ax = MathF.Abs(s.X);
        s.X = lookX > GetPos().X ? -ax : ax;
        flipT.localScale = s;
    }
}
