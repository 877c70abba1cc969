/*
 * Turns the collected UI items into batch draws, back to front in list order, so a later item
 * covers an earlier one. Draw sends each item to the image or text path, an image winning if both
 * are set. Images end as a nine-slice, a snapped quad or a radial fan; texts go to the shared
 * TextDrawer, which caches their layouts. The pad cursor opens its own Begin/End pair, so it must
 * be called after Draw to stay on top.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Desktop;

/// <summary>Draws the UI tree's draw list: images (plain, sprite, 9-slice, fills) and texts, in tree order.</summary>
internal sealed class UiRenderer
{
    private readonly DrawContext ctx;
    private readonly TextDrawer texts;
    private readonly List<UIDrawItem> items = new(256);

    public UiRenderer(DrawContext ctx, TextDrawer texts)
    {
        this.ctx = ctx;
        this.texts = texts;
    }

    public void Draw()
    {
        UIRoot.CollectDrawList(items);
        if (items.Count == 0) return;
        ctx.Begin();
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var r = new RectangleF(item.rect.x, item.rect.y, item.rect.width, item.rect.height);
            // Fit divides by the height, so empty rectangles have to stop here.
            if (r.Width <= 0 || r.Height <= 0) continue;
            var color = DrawContext.Premultiplied(item.color);
            if (item.image != null) DrawImage(item.image, r, color, item.pixelScale);
            else if (item.text != null) DrawText(item.text, r, color, item.color.W, item.pixelScale);
        }
        ctx.End();
    }

    /// <summary>The gamepad's pointer over everything while the pad is in use (the system's pointer is hidden then).</summary>
    public void DrawPadCursor()
    {
        if (!Input.padInUse) return;
        var tex = ctx.Sprite(SpriteIds.PadCursor, false, out var src, out _);
        float size = MathF.Max(32f, 48f * UIRoot.scale);
        var p = Input.mousePosition;
        float tip = SpriteIds.PadCursorTip * size;
        ctx.Begin();
        // Shifted back by the tip offset so the tip, not the corner, lands on the pointer
        // position.
        ctx.batch.Draw(tex, Snap(new RectangleF(p.X - tip, p.Y - tip, size, size)), src, Color.White);
        ctx.End();
    }

    private void DrawImage(Image img, RectangleF r, Color color, float pixelScale)
    {
        var tex = ctx.Sprite(img.sprite.Length == 0 ? RenderArt.White : img.sprite, false, out var src, out int srcBorder);
        // Fitting comes first, so slices and fills below work on the fitted rectangle.
        if (img.preserveAspect && src.Width > 0 && src.Height > 0) r = Fit(r, src.Width / (float)src.Height);
        if (img.sliced && img.sprite.Length > 0)
        {
            // Without a border of its own the sprite is cut at a quarter of its shorter side:
            // 64x40 gives 10. Sliced images return before fillAmount is read.
            int b = srcBorder > 0 ? srcBorder : Math.Min(src.Width, src.Height) / 4;
            NineSlice.Draw(ctx.batch, tex, src, b, r, img.sliceBorder * pixelScale, color);
            return;
        }
        float f = img.fillAmount;
        if (f >= 1f) { ctx.batch.Draw(tex, Snap(r), src, color); return; }
        if (f <= 0f) return;
        switch (img.fillMethod)
        {
            case FillMethod.Horizontal:
                // Source and target shrink together, so the picture is uncovered rather than
                // squeezed.
                ctx.batch.Draw(tex, Snap(r with { Width = r.Width * f }), new Rectangle(src.X, src.Y, Math.Max(1, (int)(src.Width * f)), src.Height), color);
                break;
            case FillMethod.Vertical:
                // Fills from the bottom: 40 source rows at 0.25 keep the lowest 10, drawn in the
                // lowest quarter.
                int sh = Math.Max(1, (int)(src.Height * f));
                ctx.batch.Draw(tex, Snap(r with { Y = r.Y + r.Height * (1 - f), Height = r.Height * f }),
                    new Rectangle(src.X, src.Y + src.Height - sh, src.Width, sh), color);
                break;
            default:
                ctx.fans.Radial(tex, src, r, f, img.fillClockwise, color);
                break;
        }
    }

    private void DrawText(Text t, RectangleF r, Color color, float alpha, float pixelScale)
    {
        int px = UIRoot.FontPixels(t.fontSize, pixelScale);
        // The outline takes the item's alpha too, so it fades with its text.
        Color? outline = t.outline ? DrawContext.Premultiplied(t.outlineColor with { W = t.outlineColor.W * alpha }) : null;
        // The Text object itself is the layout cache key, compared by reference.
        texts.Draw(t, t.chars, r, px, t.wrap, t.alignment, t.verticalAlignment, t.lineSpacing, color, outline);
    }

    private static RectangleF Fit(RectangleF r, float aspect)
    {
        // Too wide: 200x100 at aspect 1 becomes 100 wide, moved right by 50.
        if (r.Width / r.Height > aspect) { float w = r.Height * aspect; return r with { X = r.X + (r.Width - w) * 0.5f, Width = w }; }
        float h = r.Width / aspect;
        return r with { Y = r.Y + (r.Height - h) * 0.5f, Height = h };
    }

    /// <summary>Whole-pixel edges so neighbouring elements meet without seams.</summary>
    internal static Rectangle Snap(RectangleF r)
    {
        // Edges are rounded, not the size: X 10.4 with width 10.4 spans 10 to 21, and a neighbour
        // starting at 20.8 also begins at 21.
        int x0 = (int)MathF.Round(r.X), y0 = (int)MathF.Round(r.Y);
        int x1 = (int)MathF.Round(r.X + r.Width), y1 = (int)MathF.Round(r.Y + r.Height);
        return new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
