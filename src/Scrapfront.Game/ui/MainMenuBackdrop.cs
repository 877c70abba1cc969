using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Keeps a 16:9 painting at its aspect on the whole canvas, never stretched: covering it (cropped at other aspects),
/// or, when <see cref="cover"/> is off, wholly inside it (a map whose every spot must stay in view).
/// </summary>
public sealed class MainMenuBackdrop : Component
{
    private const float Aspect = 16f / 9f;
    public bool cover = true;

    protected override void LateUpdate()
    {
        float w = UIRoot.referenceWidth, h = UIRoot.referenceHeight;
        var size = (w / h > Aspect) == cover ? new Vector2(w, w / Aspect) : new Vector2(h * Aspect, h);
        var rt = GetComponent<RectTransform>();
        if (rt != null) rt.sizeDelta = size;
    }
}
