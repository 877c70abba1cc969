using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>Keeps the backdrop covering the whole canvas at the painting's 16:9 aspect (cropped, never stretched).</summary>
public sealed class MainMenuBackdrop : Component
{
    private const float Aspect = 16f / 9f;

    protected override void LateUpdate()
    {
        float w = UIRoot.referenceWidth, h = UIRoot.referenceHeight;
        var size = w / h > Aspect ? new Vector2(w, w / Aspect) : new Vector2(h * Aspect, h);
        var rt = GetComponent<RectTransform>();
        if (rt != null) rt.sizeDelta = size;
    }
}
