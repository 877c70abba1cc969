/*
 * Paints the interface sprites: Paint registers each with its id, size and painter, and the
 * stretchable ones also with a slice border. PaintPanel and PaintButton both start from
 * BrassFrame, which lays shadow, rim and face and returns the face's rectangle for the details
 * drawn on top. The button, its mask and its selected overlay share one size, border and outline,
 * so those numbers must change together. The icons are drawn straight at fixed coordinates on 64
 * px canvases, back to front.
 */
using Scrapfront.Game;
using SkiaSharp;
using static Scrapfront.Desktop.ArtPalette;

namespace Scrapfront.Desktop;

/// <summary>Interface art: the brass-edged panel and button (9-slice) with the button's white mask, currency and padlock icons, the menu backdrop and emblem.</summary>
internal sealed class UiArt : IArtPainter
{
    public void Paint(ArtBuilder b)
    {
        // Anything that must not stretch has to stay inside the border: the panel's rivets end
        // about 19 px in from the left and its rounded corners 20 px in, both under 28.
        b.AddSliced(SpriteIds.Panel, 96, 96, 28, PaintPanel);
        b.AddSliced(SpriteIds.Button, 96, 56, 22, PaintButton);
        b.AddSliced(SpriteIds.ButtonMask, 96, 56, 22, PaintButtonMask);
        b.AddSliced(SpriteIds.Selected, 96, 56, 22, PaintSelected);
        b.Add(SpriteIds.Gold, 64, 64, PaintGold);
        b.Add(SpriteIds.Life, 64, 64, PaintLife);
        b.Add(SpriteIds.Scrap, 64, 64, PaintScrap);
        b.Add(SpriteIds.Padlock, 64, 64, PaintPadlock);
        b.Add(SpriteIds.PadCursor, 64, 64, PaintPadCursor);
        b.Add("ui/emblem", 320, 320, MenuArt.PaintEmblem);
        b.Add("ui/menu_bg", 960, 540, MenuArt.PaintBackdrop);
    }

    private static void PaintPanel(SKCanvas c)
    {
        // The margin is 8 px below against 4 above, because the shadow falls 4 px downward.
        var outer = new SKRect(6, 4, 90, 88);
        var inner = BrassFrame(c, outer, 14, 4, 4, 0.55f, 3.5f, SlateLight, Slate);
        using var line = ArtKit.Stroke(ArtKit.WithAlpha(BrassLight, 0.35f), 1.2f);
        c.DrawRoundRect(SKRect.Inflate(inner, -4, -4), 8, 8, line);
        using var dark = ArtKit.Stroke(ArtKit.Shade(BrassDark, -0.5f), 1.5f);
        c.DrawRoundRect(outer, 14, 14, dark);
        // The rivets sit 10 px in from both sides of each corner of the outer rectangle.
        foreach (var (x, y) in new[] { (16f, 14f), (80f, 14f), (16f, 78f), (80f, 78f) }) ArtKit.Rivet(c, x, y, 3.2f);
    }

    private static void PaintButton(SKCanvas c)
    {
        var outer = new SKRect(3, 2, 93, 52);
        var inner = BrassFrame(c, outer, 12, 3.5f, 3, 0.5f, 2f, new SKColor(0x9A, 0x5B, 0x30), new SKColor(0x5A, 0x30, 0x18));
        using var gloss = new SKPaint { IsAntialias = true };
        // The face spans y 5.5 to 48.5 here, so the gloss fades from 35% white at the top to
        // nothing at 27. Its lower edge is fully clear and leaves no visible line.
        gloss.Shader = SKShader.CreateLinearGradient(new SKPoint(0, inner.Top), new SKPoint(0, inner.MidY),
            new[] { ArtKit.WithAlpha(SKColors.White, 0.35f), SKColors.White.WithAlpha(0) }, SKShaderTileMode.Clamp);
        c.DrawRoundRect(new SKRect(inner.Left + 2, inner.Top + 1, inner.Right - 2, inner.MidY), 8, 8, gloss);
        using var edge = ArtKit.Stroke(ArtKit.Shade(BrassDark, -0.5f), 1.5f);
        c.DrawRoundRect(outer, 12, 12, edge);
    }

    /// <summary>
    /// A brass-rimmed rounded rectangle on a soft shadow <paramref name="drop"/> px below it: the rim <paramref name="rim"/>
    /// wide, its face a vertical gradient; returns the face.
    /// </summary>
    private static SKRect BrassFrame(SKCanvas c, SKRect outer, float corner, float rim, float drop, float shadowAlpha,
        float blur, SKColor faceTop, SKColor faceBottom)
    {
        using (var shadow = new SKPaint { IsAntialias = true, Color = ArtKit.WithAlpha(SKColors.Black, shadowAlpha) })
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
            c.DrawRoundRect(SKRect.Create(outer.Left, outer.Top + drop, outer.Width, outer.Height), corner, corner, shadow);
        }
        // The brass fills the whole outer shape and the face then covers its middle, so the rim is
        // what stays uncovered. The face must come second.
        ArtKit.VerticalGradient(c, outer, BrassLight, BrassDark, corner);
        var inner = SKRect.Inflate(outer, -rim, -rim);
        // The face's corner is 3 less than the outer one whatever the rim's width: 14 gives 11 for
        // the panel, 12 gives 9 for the button. A corner must therefore be larger than 3.
        ArtKit.VerticalGradient(c, inner, faceTop, faceBottom, corner - 3);
        return inner;
    }

    /// <summary>The button's outline in plain white, for tinted overlays (hover, highlight, disabled) over a button.</summary>
    private static void PaintButtonMask(SKCanvas c)
    {
        using var fill = ArtKit.Fill(SKColors.White);
        // The same rectangle and corner as the outer shape in PaintButton; if they differ, a tint
        // spills over the button's edge or falls short of it.
        c.DrawRoundRect(new SKRect(3, 2, 93, 52), 12, 12, fill);
    }

    /// <summary>The chosen state in white (tinted by its overlay): a glow just inside the rim that lightens the face's edge
    /// without washing it out, and a bright rim line over the button's own.</summary>
    private static void PaintSelected(SKCanvas c)
    {
        var rim = new SKRect(4, 3, 92, 51);
        using (var inner = ArtKit.Stroke(SKColors.White.WithAlpha(110), 10))
        {
            inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
            c.Save();
            // Half of the 10 px stroke lies outside the rim line. The clip cuts that half and its
            // blur away, so the glow falls inward; Restore lifts the clip before the sharp line is
            // drawn.
            using (var clip = new SKPath()) { clip.AddRoundRect(rim, 12, 12); c.ClipPath(clip, antialias: true); }
            c.DrawRoundRect(rim, 12, 12, inner);
            c.Restore();
        }
        using var line = ArtKit.Stroke(SKColors.White, 4);
        c.DrawRoundRect(SKRect.Inflate(rim, -1.5f, -1.5f), 11, 11, line);
    }

    private static void PaintGold(SKCanvas c)
    {
        for (int i = 0; i < 3; i++)
        {
            // The stack is painted from the bottom up, at y 46, 38 and 30, so that each higher
            // coin overlaps the one below. The mark after the loop is centred on y 30, the top
            // coin, and must move with it.
            float y = 46 - i * 8;
            var coin = new SKRect(12, y - 8, 52, y + 8);
            using var rim = ArtKit.Fill(ArtKit.Shade(Gold, -0.5f));
            c.DrawOval(new SKRect(coin.Left, coin.Top + 3, coin.Right, coin.Bottom + 3), rim);
            ArtKit.VerticalGradient(c, coin, ArtKit.Shade(Gold, 0.45f), ArtKit.Shade(Gold, -0.2f), 8);
        }
        using var mark = ArtKit.Stroke(ArtKit.Shade(Gold, -0.45f), 2.2f);
        c.DrawOval(new SKRect(20, 26, 44, 34), mark);
        ArtKit.Glow(c, 22, 22, 7, ArtKit.WithAlpha(SKColors.White, 0.8f), 0.2f);
    }

    private static void PaintLife(SKCanvas c)
    {
        using var heart = new SKPath();
        // Runs from the lower tip up the left side to the notch at (32, 20) and back down the
        // right. The right side mirrors the left about x 32, so a point at x pairs with one at 64
        // - x: 6 with 58, 14 with 50.
        heart.MoveTo(32, 56);
        heart.CubicTo(6, 38, 4, 22, 14, 14);
        heart.CubicTo(22, 8, 30, 12, 32, 20);
        heart.CubicTo(34, 12, 42, 8, 50, 14);
        heart.CubicTo(60, 22, 58, 38, 32, 56);
        heart.Close();
        ArtKit.Outline(c, heart, ArtKit.Shade(Life, -0.6f), 4);
        ArtKit.GradientPath(c, heart, ArtKit.Shade(Life, 0.3f), ArtKit.Shade(Life, -0.35f));
        ArtKit.Glow(c, 21, 22, 7, ArtKit.WithAlpha(SKColors.White, 0.7f), 0.2f);
    }

    private static void PaintScrap(SKCanvas c)
    {
        ArtKit.Gear(c, 24, 38, 16, 8, Scrap);
        using var nut = ArtKit.Star(44, 24, 13, 6, 1f, 0);
        ArtKit.Outline(c, nut, ArtKit.Shade(Scrap, -0.6f), 2.5f);
        ArtKit.GradientPath(c, nut, ArtKit.Shade(Scrap, 0.4f), ArtKit.Shade(Scrap, -0.3f));
        using var hole = ArtKit.Fill(ArtKit.Shade(Scrap, -0.65f));
        // The hole is a dark disc painted on the nut, not a gap in it, so it has to follow the
        // nut's fill.
        c.DrawCircle(44, 24, 5, hole);
        using var bolt = ArtKit.Stroke(ArtKit.Shade(Scrap, -0.2f), 4);
        c.DrawLine(36, 54, 56, 46, bolt);
    }

    /// <summary>A brass arrow with a dark edge, its tip at (4, 4): readable over the ground and the panels alike.</summary>
    private static void PaintPadCursor(SKCanvas c)
    {
        using var arrow = new SKPath();
        arrow.MoveTo(4, 4);
        arrow.LineTo(4, 50);
        arrow.LineTo(16, 39);
        arrow.LineTo(25, 59);
        arrow.LineTo(34, 55);
        arrow.LineTo(25, 36);
        arrow.LineTo(42, 36);
        arrow.Close();
        using (var shadow = new SKPaint { IsAntialias = true, Color = ArtKit.WithAlpha(SKColors.Black, 0.5f) })
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2f);
            c.Save();
            // Shifts just the shadow, 2 right and 3 down; Restore brings the arrow itself back to
            // its own coordinates, with the tip at (4, 4).
            c.Translate(2, 3);
            c.DrawPath(arrow, shadow);
            c.Restore();
        }
        ArtKit.GradientPath(c, arrow, BrassLight, BrassDark);
        // The edge goes on after the fill here and lies over the gradient, while the heart and the
        // nut are filled after their outline.
        ArtKit.Outline(c, arrow, ArtKit.Shade(BrassDark, -0.6f), 3f);
    }

    private static void PaintPadlock(SKCanvas c)
    {
        using var shackle = ArtKit.Stroke(Iron, 6);
        // The upper half of an oval whose middle is at y 23, where the two legs take over. They
        // run to y 30, 2 px past the top of the body, so the plate drawn next hides their ends.
        c.DrawArc(new SKRect(19, 8, 45, 38), 180, 180, false, shackle);
        c.DrawLine(19, 23, 19, 30, shackle);
        c.DrawLine(45, 23, 45, 30, shackle);
        var body = new SKRect(12, 28, 52, 58);
        ArtKit.Plate(c, body, Brass, 5, 2.5f);
        using var key = ArtKit.Fill(ArtKit.Shade(BrassDark, -0.6f));
        c.DrawCircle(32, 40, 4.5f, key);
        // Starts at the circle's centre and is centred on the same x, 32, so the two shapes join
        // into one keyhole.
        c.DrawRect(new SKRect(30.5f, 40, 33.5f, 50), key);
    }
}
