/*
 * Answers size questions by running the text through one reused layout, whose results hold until
 * the next update. LineCount and LineHeight take interface units and convert by the scale, while
 * Measure works in pixels throughout.
 */
using FontStashSharp;
using Scrapfront.Engine;

namespace Scrapfront.Desktop;

/// <summary>Measures texts with the font and the line breaking the text drawer uses, at the window's current scale.</summary>
internal sealed class FontTextMeasurer : ITextMeasurer
{
    private readonly FontSystem fonts;
    private readonly TextLayout layout = new();

    public FontTextMeasurer(FontSystem fonts) { this.fonts = fonts; }

    public int LineCount(ReadOnlySpan<char> text, float fontSize, float width)
    {
        if (text.IsEmpty) return 0;
        float scale = UIRoot.scale;
        int px = UIRoot.FontPixels(fontSize, scale);
        // Font and width must both be in pixels: at scale 1.5, a width of 200 wraps at 300.
        layout.Update(text, fonts.GetFont(px), px, width * scale);
        return layout.LineCount;
    }

    public TextExtent Measure(ReadOnlySpan<char> text, int pixels, float width)
    {
        if (text.IsEmpty) return default;
        var font = fonts.GetFont(pixels);
        layout.Update(text, font, pixels, width);
        return new TextExtent(layout.LineCount, layout.Size(0f).X, font.LineHeight, layout.BrokeWord);
    }

    public float LineHeight(float fontSize)
    {
        float scale = UIRoot.scale;
        // A scale of zero or less would break the division, so the font size stands in.
        return scale <= 0f ? fontSize : fonts.GetFont(UIRoot.FontPixels(fontSize, scale)).LineHeight / scale;
    }
}
