using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Keeps a full-screen design of 1920 × 1080 reference pixels whole on a smaller canvas (a large interface scale, a
/// narrow window): the frame its parts sit on is centred and, each frame, scaled down to fit the canvas. Texts keep the
/// 14 px floor whatever the scale.
/// </summary>
public sealed class DesignFrame : Component
{
    /// <summary>A centred 1920 × 1080 frame under <paramref name="parent"/>.</summary>
    public static Transform Create(Transform parent)
    {
        var rt = UIFactory.Node(parent, "Frame", UIFactory.center, Vector2.Zero, new Vector2(UIRoot.designWidth, UIRoot.designHeight));
        rt.gameObject.AddComponent<DesignFrame>();
        return rt.transform;
    }

    /// <summary>The frame's scale on the current canvas: 1 when the design fits, less when it does not.</summary>
    public static float Fit => MathF.Min(1f, MathF.Min(UIRoot.referenceWidth / UIRoot.designWidth, UIRoot.referenceHeight / UIRoot.designHeight));

    protected override void OnEnable() => Apply();

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        float s = Fit;
        if (transform.localScale.X != s) transform.localScale = new Vector3(s, s, 1f);
    }
}
