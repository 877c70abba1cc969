using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Sizes a tooltip box to its body text: each frame it checks whether the text changed and, if so, measures the lines
/// it wraps to as the host draws them (headless, it estimates: a Chinese character takes a full em, other characters
/// about half) and sets the box's height, so a short tip stays small and a long one never spills.
/// </summary>
public sealed class TooltipFit : Component
{
    public const float BodyTop = 66f, Padding = 26f, MinHeight = 120f, LineHeight = 1.25f;

    public Text body = null!;
    private int fittedVersion = -1;
    private string? fittedLanguage;
    private float fittedScale;

    protected override void LateUpdate()
    {
        var chars = body.chars;   // brings the translation up to date first
        float scale = UIRoot.scale;   // a resize changes how the drawn text wraps
        if (body.version == fittedVersion && ReferenceEquals(fittedLanguage, TextTable.Current?.language) && scale == fittedScale) return;
        fittedVersion = body.version;
        fittedLanguage = TextTable.Current?.language;
        fittedScale = scale;
        float width = body.rectTransform.sizeDelta.X;
        var measurer = UIRoot.measurer;
        float textHeight = measurer != null
            ? measurer.LineCount(chars, body.fontSize, width) * measurer.LineHeight(body.fontSize) * body.lineSpacing
            : LineCount(chars, width / body.fontSize) * body.fontSize * LineHeight;
        float height = MathF.Max(MinHeight, BodyTop + textHeight + Padding);
        var box = GetComponent<RectTransform>()!;
        box.sizeDelta = new Vector2(box.sizeDelta.X, height);
        body.rectTransform.sizeDelta = new Vector2(body.rectTransform.sizeDelta.X, height - BodyTop - Padding * 0.5f);
    }

    /// <summary>The lines <paramref name="text"/> takes in a box <paramref name="ems"/> ems wide.</summary>
    public static int LineCount(ReadOnlySpan<char> text, float ems)
    {
        if (text.IsEmpty) return 0;
        int lines = 1;
        float width = 0f;
        foreach (char c in text)
        {
            if (c == '\n') { lines++; width = 0f; continue; }
            float w = c >= '\u2e80' ? 1f : 0.55f;
            if (width + w > ems) { lines++; width = 0f; }
            width += w;
        }
        return lines;
    }
}
