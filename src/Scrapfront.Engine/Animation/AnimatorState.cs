namespace Scrapfront.Engine;

/// <summary>A named state of a controller and the clip it plays.</summary>
public sealed class AnimatorState
{
    public readonly string name;
    public AnimationClip? clip;
    /// <summary>State entered when the clip has played once (non-looping clips only); "" holds the last frame.</summary>
    public string next;
    /// <summary>Playback rate of this state.</summary>
    public float speed = 1f;

    public AnimatorState(string name, AnimationClip? clip, string next)
    {
        this.name = name ?? "";
        this.clip = clip;
        this.next = next ?? "";
    }
}
