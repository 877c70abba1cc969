using Scrapfront.Engine;

namespace Scrapfront.Game;

// The creep's unique clip, its clips on the shared creep animator controller and its facing (target, else destination).
public partial class Creep
{
    public AnimationClip? clipUnique;
    [NotCloned] private int speedParam = -1, moveDirParam = -1;

    /// <summary>Puts the creep's own clips over the placeholders of the shared controller.</summary>
    protected override void BindAnimations()
    {
        if (BindClips(CreepAnimatorController.Shared)) Bind(animator!.overrides, "DummyUnique", clipUnique);
    }

    public void AnimPlayUnique()
    {
        if (animator != null && clipUnique != null) animator.SetTrigger("Unique");
    }

    /// <summary>Feeds the animator and faces the target, or else the agent's destination.</summary>
    private void UpdateFacing()
    {
        if (animator != null)
        {
            if (speedParam < 0)
            {
                speedParam = animator.ParameterHandle("Speed");
                moveDirParam = animator.ParameterHandle("MoveDirZ");
            }
            animator.SetFloat(speedParam, agent!.speed);
            animator.SetFloat(moveDirParam, -1f);
        }
        if (!holdFacing) FaceTowardsX(target != null ? target.GetPos().X : agent!.destination.X, true);
    }

    /// <summary>The sign of the body's x-scale: +1 faces left (the sprites' own way), -1 right.</summary>
    public float FacingScale
    {
        get => animatorT?.parent is { } t && t.localScale.X < 0 ? -1f : 1f;
        set
        {
            if (animatorT?.parent is not { } t) return;
            var s = t.localScale;
            s.X = MathF.Abs(s.X) * (value < 0 ? -1f : 1f);
            t.localScale = s;
        }
    }
}
