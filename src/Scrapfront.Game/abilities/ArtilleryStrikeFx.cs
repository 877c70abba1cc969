using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The artillery's visual at its target, played in game time from the moment it is shown: the shell streaks down for
/// the strike's delay, then a blast as wide as the strike, a shock ring spreading to its edge and a scorch mark that fades.
/// Each frame it sets its parts from the time since it was shown.
/// </summary>
public sealed class ArtilleryStrikeFx : Component
{
    /// <summary>Seconds the visual lasts (the scorch fades last).</summary>
    public const float Life = 3f;
    public const float ShellHeight = 7f, BlastTime = 0.45f, RingTime = 0.35f;

    public SpriteRenderer shell = null!, blast = null!, scorch = null!;
    public ShapeRenderer ring = null!;
    public ParticleBurst burst = null!;

    [NotCloned] private float shownAt;
    [NotCloned] private bool landed;

    protected override void OnEnable()
    {
        shownAt = Time.time;
        landed = false;
        burst.Stop();
        Apply(0f);
    }

    protected override void Update() => Apply(Time.time - shownAt);

    private void Apply(float t)
    {
        float fall = AbilityManager.ArtilleryDelay;
        float k = Maths.Clamp01(t / fall);
        shell.offset = new Vector2(0f, ShellHeight * (1f - k));
        shell.color.W = t < fall ? 1f : 0f;
        if (t >= fall && !landed)
        {
            landed = true;
            burst.Play();
        }
        float after = t - fall;
        if (after < 0f)
        {
            blast.color.W = ring.color.W = scorch.color.W = 0f;
            return;
        }
        float b = Maths.Clamp01(after / BlastTime);
        blast.color.W = (1f - b) * MathF.Sqrt(1f - b);
        float s = 0.6f + 0.4f * MathF.Sqrt(b);
        blast.transform.localScale = new Vector3(s, s, 1f);
        float r = Maths.Clamp01(after / RingTime);
        ring.radius = AbilityManager.ArtilleryRadius * (0.3f + 0.7f * r);
        ring.color.W = 0.9f * (1f - r);
        // The scorch shows as the flash dies and fades over the rest of the visual's life.
        scorch.color.W = 0.8f * Maths.Clamp01(after / BlastTime) * (1f - Maths.Clamp01(after / (Life - fall)));
    }

    public static GameObject CreateTemplate()
    {
        var go = GameObject.CreateTemplate("AbilityFx_Artillery");
        go.layer = VisualObject.EffectLayer;
        float d = 2f * AbilityManager.ArtilleryRadius;
        var fx = go.AddComponent<ArtilleryStrikeFx>();
        fx.scorch = Sprite(go, "Scorch", "fx/artillery_scorch", new Vector2(d * 0.8f, d * 0.8f), SortingLayer.Roads);
        fx.blast = Sprite(go, "Blast", "fx/artillery_blast", new Vector2(d, d), SortingLayer.Effects);
        fx.shell = Sprite(go, "Shell", "fx/artillery_shell", new Vector2(0.5f, 1.5f), SortingLayer.Effects);
        fx.shell.pivot = new Vector2(0.5f, 0f);
        var ring = GameObject.CreateChild("Ring", go.transform).AddComponent<ShapeRenderer>();
        ring.kind = ShapeKind.Ring;
        ring.thickness = 0.12f;
        ring.color = new Vector4(1f, 0.85f, 0.55f, 0f);
        fx.ring = ring;
        var burst = GameObject.CreateChild("Burst", go.transform).AddComponent<ParticleBurst>();
        burst.kind = "sparks";
        burst.duration = 0.6f;
        burst.size = 2f;
        burst.color = new Vector4(1f, 0.8f, 0.45f, 1f);
        burst.playOnAwake = false;
        fx.burst = burst;
        return go;
    }

    private static SpriteRenderer Sprite(GameObject parent, string name, string sprite, Vector2 size, int layer)
    {
        var r = GameObject.CreateChild(name, parent.transform).AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.size = size;
        r.sortingLayer = layer;
        r.pivot = new Vector2(0.5f, 0.5f);
        return r;
    }
}
