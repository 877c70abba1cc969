using FontStashSharp;
using Microsoft.Xna.Framework;
using Scrapfront.Engine;

namespace Scrapfront.Desktop;

/// <summary>
/// Draws texts in rectangles with alignment, wrapping and an optional outline. Font sizes are rounded to whole
/// pixels and positions to whole pixels so glyphs stay crisp at any window size. Layouts are cached per text.
/// </summary>
internal sealed class TextDrawer
{
    private readonly DrawContext ctx;
    private readonly Dictionary<object, TextLayout> layouts = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> stale = new(64);
    // Layouts of texts forgotten, kept to serve texts drawn later (a pooled floating text coming back).
    private readonly Stack<TextLayout> spare = new(64);
    private int frame;

    public TextDrawer(DrawContext ctx) { this.ctx = ctx; }


    /// <summary>Draws <paramref name="chars"/> laid out in <paramref name="rect"/> (screen px).</summary>
    public void Draw(object owner, ReadOnlySpan<char> chars, RectangleF rect, int px, bool wrap,
        TextAlign align, TextVAlign valign, float lineSpacing, Color color, Color? outline)
    {
        if (chars.IsEmpty) return;
        var font = ctx.fonts.GetFont(px);
        if (!layouts.TryGetValue(owner, out var layout)) layouts[owner] = layout = spare.Count > 0 ? spare.Pop() : new TextLayout();
        layout.lastUsedFrame = frame;
        layout.Update(chars, font, px, wrap ? rect.Width : 0);
        float lineHeight = font.LineHeight * lineSpacing;
        float total = layout.LineCount * lineHeight;
        float y = valign switch
        {
            TextVAlign.Top => rect.Y,
            TextVAlign.Bottom => rect.Y + rect.Height - total,
            _ => rect.Y + (rect.Height - total) * 0.5f,
        };
        for (int i = 0; i < layout.LineCount; i++, y += lineHeight)
        {
            float w = layout.LineWidth(i);
            float x = align switch
            {
                TextAlign.Left => rect.X,
                TextAlign.Right => rect.X + rect.Width - w,
                _ => rect.X + (rect.Width - w) * 0.5f,
            };
            var pos = new Vector2(MathF.Round(x), MathF.Round(y));
            var line = layout.Line(i);
            if (outline is Color o)
            {
                float d = MathF.Max(1f, MathF.Round(px / 16f));
                font.DrawText(ctx.batch, line, pos + new Vector2(-d, 0), o);
                font.DrawText(ctx.batch, line, pos + new Vector2(d, 0), o);
                font.DrawText(ctx.batch, line, pos + new Vector2(0, -d), o);
                font.DrawText(ctx.batch, line, pos + new Vector2(0, d), o);
            }
            font.DrawText(ctx.batch, line, pos, color);
        }
    }

    /// <summary>Forgets layouts of texts not drawn for a while (called once per frame).</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 600 != 0) return;
        stale.Clear();
        foreach (var (owner, layout) in layouts) if (frame - layout.lastUsedFrame > 600) stale.Add(owner);
        foreach (var owner in stale)
            if (layouts.Remove(owner, out var layout)) spare.Push(layout);
    }
}
