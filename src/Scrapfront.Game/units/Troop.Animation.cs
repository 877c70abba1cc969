using Scrapfront.Engine;

namespace Scrapfront.Game;

// The troop's clips on the shared troop animator controller, its triggers, its facing (sprites face left) and the fade
// of its body around a relocation.
public partial class Troop
{
    /// <summary>Seconds the body takes to fade out before a relocation and back in after it.</summary>
    public const float FadeTime = 0.15f;

    /// <summary>The animator's handles of the walk's speed and its direction up or down, found with the clips.</summary>
    [NotCloned] private int speedParam = -1, moveDirParam = -1;

    /// <summary>Puts the troop's own clips over the placeholders of the shared controller.</summary>
    protected override void BindAnimations()
    {
        if (!BindClips(TroopAnimatorController.Shared)) return;
        Bind(animator!.overrides, "DummySpawn", clipSpawn);
        speedParam = animator.ParameterHandle("Speed");
        moveDirParam = animator.ParameterHandle("MoveDirZ");
        animator.SetFloat(speedParam, 0f);
    }

    /// <summary>Walks up the screen (1) or down it (-1).</summary>
    private void SetMoveDir(float dirZ) => animator!.SetFloat(moveDirParam, dirZ);

    public void AnimPlaySpawn() => animator?.SetTrigger("Spawn");

    public float AnimPlayDestination()
    {
        if (animator == null) return 0f;
        animator.SetTrigger("Destination");
        return clipDestination?.length ?? 0f;
    }

    /// <summary>Feeds the walk to the animator and faces the way the troop walks while it has no target.</summary>
    private void UpdateWalkAnimation()
    {
        if (animator == null || agent == null) return;
        var v = agent.enabled ? agent.velocity : default;
        animator.SetFloat(speedParam, MathF.Sqrt(v.X * v.X + v.Z * v.Z));
        if (target == null && MathF.Abs(v.X) > 0.05f) FaceTowardsX(GetPos().X + v.X, true);
    }

    private void ShowBody(bool on)
    {
        if (meshObj != null) meshObj.SetActive(on);
    }

    private float BodyAlpha() => spriteList is { Length: > 0 } list && !Component.IsNull(list[0]) ? list[0].color.W : 1f;

    private void SetBodyAlpha(float alpha)
    {
        if (spriteList == null) return;
        for (int i = 0; i < spriteList.Length; i++)
            if (!Component.IsNull(spriteList[i])) spriteList[i].color.W = alpha;
    }
}
