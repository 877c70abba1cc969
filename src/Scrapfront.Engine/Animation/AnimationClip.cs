namespace Scrapfront.Engine;

/// <summary>
/// A sprite animation asset: sprite ids shown one after another over <see cref="length"/> seconds.
/// Assets are shared by every animator that uses them; clones never copy them.
/// </summary>
public sealed class AnimationClip
{
    public string name;
    /// <summary>Seconds of one play.</summary>
    public float length;
    public string[] frames;
    public bool loop;

    public AnimationClip(string name, float length, string[] frames, bool loop = false)
    {
        this.name = name ?? "";
        this.length = length;
        this.frames = frames ?? Array.Empty<string>();
        this.loop = loop;
    }

    /// <summary>Frame shown <paramref name="time"/> seconds into the clip; a non-looping clip holds its last frame.</summary>
    public int FrameAt(float time)
    {
        int n = frames.Length;
        if (n <= 1 || length <= 0) return 0;
        if (loop)
        {
            time %= length;
            if (time < 0) time += length;
        }
        else if (time >= length) return n - 1;
        int f = (int)(time / length * n);
        return f < 0 ? 0 : f >= n ? n - 1 : f;
    }
}
