using Scrapfront.Engine;

namespace Scrapfront.Game;

// The creep's unique clip, its clips on the shared creep animator controller and its facing (target, else destination).
public partial class Creep
{
    public AnimationClip? clipUnique;

    /// <summary>Puts the creep's own clips over the placeholders of the shared controller.</summary>
    private void BindAnimations()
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
            animator.SetFloat("Speed", agent!.speed);
            animator.SetFloat("MoveDirZ", -1f);
        }
        FaceTowardsX(target != null ? target.GetPos().X : agent!.destination.X, true);
    }
}
