/*
 * Connects a tower's own clips to the states of an animator controller and starts them with
 * triggers, a bool or a direct play call. BindAnimations has to run first, since it finds the
 * animator and fills its overrides. Without an animator the play methods do nothing and report a
 * zero time, though an attack still turns the turret.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

// The tower's clips over the shared tower controller, and the turret turning to its target.
public partial class Tower
{
    public Transform? animatorT;
    [NotCloned] public Animator? animator;
    public AnimationClip? clipIdle, clipBuild, clipSell, clipAttackRight, clipAttackLeft, clipUpgrade;
    public float animationAttackDelay;
    /// <summary>Sprite of the turret; it is turned in the screen plane towards the target.</summary>
    public SpriteRenderer? turretSprite;

    private void BindAnimations()
    {
        animator = animatorT != null ? animatorT.GetComponent<Animator>() : GetComponent<Animator>();
        if (animator == null) return;
        // Must come before the binding below, so a tower with no build clip plays its idle clip in
        // the Build state.
        clipBuild ??= clipIdle;
        animator.controller ??= TowerAnimatorController.Shared;
        var o = animator.overrides;
        Bind(o, TowerAnimatorController.Idle, clipIdle);
        Bind(o, TowerAnimatorController.Build, clipBuild);
        Bind(o, TowerAnimatorController.Sell, clipSell);
        Bind(o, TowerAnimatorController.AttackLeft, clipAttackLeft);
        Bind(o, TowerAnimatorController.AttackRight, clipAttackRight);
        Bind(o, TowerAnimatorController.Upgrade, clipUpgrade);
    }

    private static void Bind(ClipOverrides overrides, string state, AnimationClip? clip)
    {
        // Overrides are keyed by the state's placeholder clip; a null clip leaves the entry as it
        // was.
        if (clip != null) overrides[TowerAnimatorController.Placeholder(state)] = clip;
    }

    public override float AnimPlayAttack(float dirX)
    {
        // Aims before the animator check, so a tower with only a turret sprite still turns.
        if (target != null) AimTurret(target.GetTargetPos());
        if (animator == null) return 0f;
        // A dirX of exactly 0 counts as left.
        animator.SetTrigger(dirX > 0 ? TowerAnimatorController.AttackRight : TowerAnimatorController.AttackLeft);
        return animationAttackDelay;
    }

    /// <summary>Turns the turret sprite so its barrel (drawn pointing up the screen) points at <paramref name="point"/>.</summary>
    public void AimTurret(Vector3 point)
    {
        if (turretSprite == null) return;
        turretSprite.rotation = ScreenFacing.Angle(point - turretSprite.transform.position, turretSprite.rotation);
    }

    public float AnimPlaySell()
    {
        // With no sell clip the trigger is not set either, and the sale animation takes 0.
        if (animator == null || clipSell == null) return 0f;
        animator.SetTrigger(TowerAnimatorController.Sell);
        return clipSell.length;
    }

    public void PlayCommandUpgradeAnimation() => animator?.SetTrigger(TowerAnimatorController.Upgrade);
    public void PlayCommandDestroy() => animator?.SetBool(TowerAnimatorController.Destroyed, true);

    private void AnimPlayBuild() => animator?.Play(TowerAnimatorController.Build);
    private void AnimPlayIdle() => animator?.Play(TowerAnimatorController.Idle);
}
