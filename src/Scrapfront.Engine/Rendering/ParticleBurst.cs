using System.Numerics;

namespace Scrapfront.Engine;

/// <summary>
/// A procedural particle effect: the host draws it by <see cref="kind"/> and <see cref="elapsed"/>.
/// Plays when enabled unless <see cref="playOnAwake"/> is off; a non-looping burst stops after its duration (game time).
/// </summary>
public sealed class ParticleBurst : Renderer
{
    /// <summary>Effect id the host knows how to draw, e.g. "spark", "smoke", "explosion".</summary>
    public string kind = "";
    /// <summary>Seconds of one play.</summary>
    public float duration = 1f;
    public bool loop;
    public bool playOnAwake = true;
    public Vector4 color = Vector4.One;
    /// <summary>Scale of the effect in world units.</summary>
    public float size = 1f;

    [NotCloned] private bool playing;
    [NotCloned] private float time;

    public ParticleBurst() => sortingLayer = SortingLayer.Effects;

    public bool isPlaying => playing;
    /// <summary>Seconds since the last Play.</summary>
    public float elapsed => time;
    /// <summary>Progress of the current play, 0..1 (repeats while looping).</summary>
    public float progress => duration <= 0 ? 1f : loop ? time % duration / duration : Maths.Clamp01(time / duration);

    public void Play()
    {
        playing = true;
        time = 0;
    }

    public void Stop() => playing = false;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (playOnAwake) Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        playing = false;
    }

    protected override void Update()
    {
        if (!playing) return;
        time += Time.deltaTime;
        if (!loop && time >= duration) playing = false;
    }

    private protected override void Register(RenderRegistry registry) => registry.bursts.Add(this);
    private protected override void Unregister(RenderRegistry registry) => registry.bursts.Remove(this);
}
