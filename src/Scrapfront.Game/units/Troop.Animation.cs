using System.Collections;
using Scrapfront.Engine;

namespace Scrapfront.Game;

// The troop's clips on the shared troop animator controller, its triggers, its facing (sprites face left) and the fade
// of its body around a relocation.
public partial class Troop
{
    /// <summary>Seconds the body takes to fade out before a relocation and back in after it.</summary>
    public const float FadeTime = 0.15f;

    /// <summary>Child that carries the sprite animator; its parent flips to face left or right.</summary>
    public Transform? animatorT;
    public AnimationClip? clipIdle, clipIdleUp, clipMoveDown, clipMoveUp, clipSpawn, clipDestination, clipDestroyed,
        clipDestroyedUp, clipHit, clipHitUp, clipAttack, clipAttackUp;
    /// <summary>Seconds from the start of the attack animation to the shot.</summary>
    public float animationAttackDelay;

    [NotCloned] private Animator? animator;

    /// <summary>Puts the troop's own clips over the placeholders of the shared controller.</summary>
    private void BindAnimations()
    {
        animator = animatorT != null ? animatorT.GetComponent<Animator>() : null;
        if (animator == null) return;
        animator.controller ??= TroopAnimatorController.Shared;
        var o = animator.overrides;
        Bind(o, "DummyIdleDown", clipIdle);
        Bind(o, "DummyIdleUp", clipIdleUp);
        Bind(o, "DummyMoveDown", clipMoveDown);
        Bind(o, "DummyMoveUp", clipMoveUp);
        Bind(o, "DummyDestination", clipDestination);
        Bind(o, "DummyDestroyedDown", clipDestroyed);
        Bind(o, "DummyDestroyedUp", clipDestroyedUp);
        Bind(o, "DummyAttackDown", clipAttack);
        Bind(o, "DummyAttackUp", clipAttackUp);
        Bind(o, "DummyHitDown", clipHit);
        Bind(o, "DummySpawn", clipSpawn);
        animator.SetFloat("Speed", 0f);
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

    public void AnimPlaySpawn() => animator?.SetTrigger("Spawn");

    public float AnimPlayDestination()
    {
        if (animator == null) return 0f;
        animator.SetTrigger("Destination");
        return clipDestination?.length ?? 0f;
    }

    /// <summary>Starts the death clip; its length, or 0 without one.</summary>
    public float AnimPlayDestroyed()
    {
        if (animator == null || clipDestroyed == null) return 0f;
        animator.SetBool("Destroyed", true);
        return clipDestroyed.length;
    }

    /// <summary>Mirrors the body to face towards world x <paramref name="x"/> (or away from it).</summary>
    private void FaceTowardsX(float x, bool towards)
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

    /// <summary>Feeds the walk to the animator and faces the way the troop walks while it has no target.</summary>
    private void UpdateWalkAnimation()
    {
        if (animator == null || agent == null) return;
        var v = agent.enabled ? agent.velocity : default;
        animator.SetFloat("Speed", MathF.Sqrt(v.X * v.X + v.Z * v.Z));
        if (target == null && MathF.Abs(v.X) > 0.05f) FaceTowardsX(GetPos().X + v.X, true);
    }

    private void ShowBody(bool on)
    {
        if (meshObj != null) meshObj.SetActive(on);
    }

    /// <summary>Blends the alpha of every sprite of the troop to <paramref name="alpha"/> over <paramref name="duration"/> s.</summary>
    private IEnumerator FadeBody(float alpha, float duration)
    {
        float from = BodyAlpha(), t = 0f;
        while (t < duration)
        {
            SetBodyAlpha(Maths.Lerp(from, alpha, t / duration));
            yield return null;
            t += Time.deltaTime;
        }
        SetBodyAlpha(alpha);
    }

    private float BodyAlpha() => spriteList is { Length: > 0 } list && !Component.IsNull(list[0]) ? list[0].color.W : 1f;

    private void SetBodyAlpha(float alpha)
    {
        if (spriteList == null) return;
        for (int i = 0; i < spriteList.Length; i++)
            if (!Component.IsNull(spriteList[i])) spriteList[i].color.W = alpha;
    }
}
