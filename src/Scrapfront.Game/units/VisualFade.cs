using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>A short-lived visual that swells a little and fades out over its life, starting again each time it is shown.</summary>
public sealed class VisualFade : Component
{
    public float life = 0.3f;
    /// <summary>Extra scale reached at the end of the life (0.4: 40% larger).</summary>
    public float grow = 0.4f;

    [NotCloned] private SpriteRenderer? sprite;
    [NotCloned] private float shownAt;

    protected override void OnEnable()
    {
        sprite ??= GetComponent<SpriteRenderer>();
        shownAt = Time.time;
        Apply(0f);
    }

    protected override void Update() => Apply(life > 0 ? Maths.Clamp01((Time.time - shownAt) / life) : 1f);

    private void Apply(float k)
    {
        if (sprite != null) sprite.color.W = 1f - k * k;
        float s = 1f + grow * k;
        transform.localScale = new Vector3(s, s, s);
    }
}
