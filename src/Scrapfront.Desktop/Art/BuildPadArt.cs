using SkiaSharp;
using static Scrapfront.Desktop.ArtKit;
using static Scrapfront.Desktop.ArtPalette;

namespace Scrapfront.Desktop;

/// <summary>
/// Build pads: a ring of dressed stone set into the ground around a packed-earth floor, with a brass (copper for mine
/// sites) band and, in the middle, a faint glyph that says what the pad is for (a hammer crossed over a plus for towers,
/// a pick for a mine). The canvas leaves a margin all round, so the soft edge never meets the sprite's border.
/// </summary>
internal sealed class BuildPadArt : IArtPainter
{
    private const int W = 124, H = 100;

    public void Paint(ArtBuilder b)
    {
        b.Add("prop/build_pad", W, H, c => Pad(c, Brass, Stone, mine: false));
        b.Add("prop/build_pad_mine", W, H, c => Pad(c, Copper, new SKColor(0x7A, 0x66, 0x52), mine: true));
    }

    private static void Pad(SKCanvas c, SKColor band, SKColor stone, bool mine)
    {
        const float cx = W / 2f, cy = H / 2f, rx = 46, ry = 33;
        // Sunk into the ground: a soft dark seam just outside the ring.
        ShadowEllipse(c, cx, cy + 2, rx + 3, ry + 3, 0.3f);
        var outer = new SKRect(cx - rx, cy - ry, cx + rx, cy + ry);
        var inner = SKRect.Inflate(outer, -rx * 0.3f, -ry * 0.3f);
        using (var ring = new SKPath { FillType = SKPathFillType.EvenOdd })
        {
            ring.AddOval(outer);
            ring.AddOval(inner);
            using var p = new SKPaint { IsAntialias = true };
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, outer.Top), new SKPoint(0, outer.Bottom),
                new[] { Shade(stone, 0.25f), stone, Shade(stone, -0.35f) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(ring, p);
        }
        // Joints between the ring's blocks.
        using (var joint = Stroke(WithAlpha(Shade(stone, -0.6f), 0.7f), 1.5f))
            for (int i = 0; i < 10; i++)
            {
                float a = i * MathF.PI / 5 + 0.15f;
                c.DrawLine(cx + MathF.Cos(a) * rx * 0.7f, cy + MathF.Sin(a) * ry * 0.7f, cx + MathF.Cos(a) * rx, cy + MathF.Sin(a) * ry, joint);
            }
        // The floor: packed earth, darker at the back where the ring shades it.
        using (var floor = new SKPaint { IsAntialias = true })
        {
            floor.Shader = SKShader.CreateLinearGradient(new SKPoint(0, inner.Top), new SKPoint(0, inner.Bottom),
                new[] { new SKColor(0x4A, 0x3C, 0x2C), new SKColor(0x6E, 0x5A, 0x42) }, SKShaderTileMode.Clamp);
            c.DrawOval(inner, floor);
        }
        using (var rim = Stroke(Shade(stone, -0.55f), 1.5f))
        {
            c.DrawOval(inner, rim);
            c.DrawOval(outer, rim);
        }
        using (var metal = Stroke(band, 2.5f)) c.DrawOval(SKRect.Inflate(inner, 2, 2), metal);
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2 + MathF.PI / 4;
            Rivet(c, cx + MathF.Cos(a) * (inner.Width / 2 + 2), cy + MathF.Sin(a) * (inner.Height / 2 + 2), 2, band);
        }
        Glyph(c, cx, cy, mine);
    }

    private static void Glyph(SKCanvas c, float cx, float cy, bool mine)
    {
        using var ink = Stroke(WithAlpha(Ivory, 0.5f), 2.5f);
        if (mine)
        {
            using var pick = new SKPath();
            pick.MoveTo(cx - 10, cy - 3);
            pick.QuadTo(cx, cy - 9, cx + 10, cy - 3);
            c.DrawPath(pick, ink);
            c.DrawLine(cx, cy - 6, cx - 3, cy + 8, ink);
            return;
        }
        c.DrawLine(cx - 7, cy + 6, cx + 5, cy - 6, ink);
        c.DrawLine(cx + 1, cy - 9, cx + 9, cy - 2, ink);
        using var plus = Stroke(WithAlpha(BrassLight, 0.55f), 2);
        c.DrawLine(cx - 10, cy - 7, cx - 10, cy - 1, plus);
        c.DrawLine(cx - 13, cy - 4, cx - 7, cy - 4, plus);
    }
}
