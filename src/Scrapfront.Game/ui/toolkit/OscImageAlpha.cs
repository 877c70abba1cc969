/*
 * Drives a repeating fade from the real-time clock: each Update computes ValueAt and hands it to
 * SetAlpha, which writes to the target chosen by type. Awake looks up all possible targets once,
 * and those the object lacks are skipped.
 */
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>Pulses the alpha of an image and text, a sprite, a renderer's visibility or a canvas group in real time.</summary>
public sealed class OscImageAlpha : Component
{
    public enum _Type { UIImage = 0, Sprite = 1, Mesh = 2, Canvas = 3 }

    public _Type type = _Type.UIImage;
    public bool flashing;
    public float freq = 1.5f;
    public float max = 1f;
    public float min = 0.5f;

    private Image? image;
    private Text? text;
    private SpriteRenderer? sprite;
    private CanvasGroup? canvasGroup;

    protected override void Awake()
    {
        image = GetComponent<Image>();
        text = GetComponent<Text>();
        sprite = GetComponent<SpriteRenderer>();
        canvasGroup = GetComponent<CanvasGroup>();
    }

    /// <summary>The pulse value at real time <paramref name="t"/>.</summary>
    public float ValueAt(float t)
    {
        // The absolute sine peaks freq times a second: at 1.5, it starts at min, reaches max at
        // 1/3 s and is back at min at 2/3 s.
        float v = min + (max - min) * MathF.Abs(MathF.Sin(freq * t * MathF.PI));
        // Flashing turns the fade into hard steps; with the default range exactly 0.5 rounds to 0
        // and anything above it to 1.
        return flashing ? MathF.Round(v, MidpointRounding.ToEven) : v;
    }

    protected override void Update() => SetAlpha(ValueAt(Time.realtimeSinceStartup));

    public void SetAlpha(float alpha)
    {
        switch (type)
        {
            case _Type.UIImage:
                if (image != null) image.color.W = alpha;
                if (text != null) text.color.W = alpha;
                break;
            case _Type.Sprite:
                if (sprite != null) sprite.color.W = alpha;
                break;
            case _Type.Mesh:
                // A renderer is only shown or hidden here, so the pulse is cut at 0.5, which
                // itself counts as hidden.
                if (sprite != null) sprite.visible = alpha > 0.5f;
                break;
            case _Type.Canvas:
                if (canvasGroup != null) canvasGroup.alpha = alpha;
                break;
        }
    }
}
