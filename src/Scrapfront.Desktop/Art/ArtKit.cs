using SkiaSharp;

namespace Scrapfront.Desktop;

/// <summary>
/// Shared drawing routines for the family painters: shading, gradients, plates, rivets, gears, outlines,
/// glows and ground shadows. All take pixel coordinates of the sprite's canvas.
/// </summary>
public static class ArtKit
{
    /// <summary>An antialiased fill paint of the colour.</summary>
    public static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width) =>
        new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };

    /// <summary>The colour lightened (amount &gt; 0, towards white) or darkened (amount &lt; 0, towards black).</summary>
    public static SKColor Shade(SKColor c, float amount)
    {
        float t = Math.Clamp(Math.Abs(amount), 0f, 1f);
        byte target = amount >= 0 ? (byte)255 : (byte)0;
        return new SKColor(Mix(c.Red, target, t), Mix(c.Green, target, t), Mix(c.Blue, target, t), c.Alpha);
    }

    public static SKColor WithAlpha(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(alpha * 255f + 0.5f, 0f, 255f));

    public static SKColor Lerp(SKColor a, SKColor b, float t) =>
        new(Mix(a.Red, b.Red, t), Mix(a.Green, b.Green, t), Mix(a.Blue, b.Blue, t), Mix(a.Alpha, b.Alpha, t));

    private static byte Mix(byte a, byte b, float t) => (byte)Math.Clamp(a + (b - a) * t + 0.5f, 0f, 255f);

    /// <summary>A vertical gradient fill of a rectangle (optionally rounded).</summary>
    public static void VerticalGradient(SKCanvas c, SKRect r, SKColor top, SKColor bottom, float corner = 0)
    {
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Left, r.Bottom),
            new[] { top, bottom }, SKShaderTileMode.Clamp);
        if (corner > 0) c.DrawRoundRect(r, corner, corner, p); else c.DrawRect(r, p);
    }

    /// <summary>A path filled with a vertical gradient over its bounds.</summary>
    public static void GradientPath(SKCanvas c, SKPath path, SKColor top, SKColor bottom)
    {
        var r = path.Bounds;
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Left, r.Bottom),
            new[] { top, bottom }, SKShaderTileMode.Clamp);
        c.DrawPath(path, p);
    }

    /// <summary>A radial gradient disc, colour at the centre fading to transparent at the rim.</summary>
    public static void Glow(SKCanvas c, float cx, float cy, float radius, SKColor color, float coreFraction = 0f)
    {
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius,
            new[] { color, color, color.WithAlpha(0) }, new[] { 0f, Math.Clamp(coreFraction, 0f, 0.99f), 1f }, SKShaderTileMode.Clamp);
        c.DrawCircle(cx, cy, radius, p);
    }

    /// <summary>A soft ground shadow under a unit: a blurred dark ellipse.</summary>
    public static void ShadowEllipse(SKCanvas c, float cx, float cy, float rx, float ry, float alpha = 0.45f)
    {
        using var p = new SKPaint { IsAntialias = true, Color = WithAlpha(SKColors.Black, alpha) };
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.5f, ry * 0.35f));
        c.DrawOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), p);
    }

    /// <summary>An outline drawn around a path (draw it before the fill for a silhouette edge).</summary>
    public static void Outline(SKCanvas c, SKPath path, SKColor color, float width)
    {
        using var p = Stroke(color, width);
        c.DrawPath(path, p);
    }

    /// <summary>A round-headed rivet with a highlight and a dark rim.</summary>
    public static void Rivet(SKCanvas c, float x, float y, float r, SKColor? metal = null)
    {
        var m = metal ?? ArtPalette.Brass;
        using var rim = Fill(Shade(m, -0.55f));
        c.DrawCircle(x, y + r * 0.15f, r, rim);
        using var body = new SKPaint { IsAntialias = true };
        body.Shader = SKShader.CreateRadialGradient(new SKPoint(x - r * 0.35f, y - r * 0.35f), r * 1.2f,
            new[] { Shade(m, 0.55f), m, Shade(m, -0.35f) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
        c.DrawCircle(x, y, r * 0.85f, body);
    }

    /// <summary>Rivets spaced evenly along a straight line, ends included.</summary>
    public static void RivetRow(SKCanvas c, float x0, float y0, float x1, float y1, int count, float r, SKColor? metal = null)
    {
        for (int i = 0; i < count; i++)
        {
            float t = count == 1 ? 0.5f : i / (float)(count - 1);
            Rivet(c, x0 + (x1 - x0) * t, y0 + (y1 - y0) * t, r, metal);
        }
    }

    /// <summary>A bevelled metal plate: gradient body, light top edge, dark bottom edge, rim line.</summary>
    public static void Plate(SKCanvas c, SKRect r, SKColor metal, float corner = 4, float rim = 2)
    {
        VerticalGradient(c, r, Shade(metal, 0.25f), Shade(metal, -0.3f), corner);
        using var hi = Stroke(WithAlpha(Shade(metal, 0.6f), 0.8f), Math.Max(1, rim * 0.6f));
        c.DrawLine(r.Left + corner, r.Top + rim * 0.5f, r.Right - corner, r.Top + rim * 0.5f, hi);
        using var edge = Stroke(Shade(metal, -0.6f), rim);
        var inset = SKRect.Inflate(r, -rim * 0.5f, -rim * 0.5f);
        c.DrawRoundRect(inset, corner, corner, edge);
    }

    /// <summary>A gear outline as a path: teeth around a rim, with a hub hole.</summary>
    public static SKPath GearPath(float cx, float cy, float outer, float inner, int teeth, float hole = 0)
    {
        var path = new SKPath { FillType = SKPathFillType.EvenOdd };
        int n = Math.Max(3, teeth);
        float step = MathF.PI * 2 / n;
        for (int i = 0; i < n; i++)
        {
            float a = i * step - MathF.PI / 2;
            // Each tooth: rise, flat top, fall, flat root.
            Point(path, cx, cy, inner, a - step * 0.30f, i == 0);
            Point(path, cx, cy, outer, a - step * 0.18f, false);
            Point(path, cx, cy, outer, a + step * 0.18f, false);
            Point(path, cx, cy, inner, a + step * 0.30f, false);
        }
        path.Close();
        if (hole > 0) path.AddCircle(cx, cy, hole);
        return path;
    }

    private static void Point(SKPath p, float cx, float cy, float r, float a, bool first)
    {
        float x = cx + MathF.Cos(a) * r, y = cy + MathF.Sin(a) * r;
        if (first) p.MoveTo(x, y); else p.LineTo(x, y);
    }

    /// <summary>A shaded metal gear with an outline and a hub.</summary>
    public static void Gear(SKCanvas c, float cx, float cy, float outer, int teeth, SKColor metal, float holeFraction = 0.28f)
    {
        float inner = outer * 0.8f;
        using var path = GearPath(cx, cy, outer, inner, teeth, outer * holeFraction);
        Outline(c, path, Shade(metal, -0.65f), Math.Max(1.5f, outer * 0.06f));
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - outer * 0.3f, cy - outer * 0.35f), outer * 1.4f,
            new[] { Shade(metal, 0.45f), metal, Shade(metal, -0.4f) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
        c.DrawPath(path, p);
        using var ring = Stroke(Shade(metal, -0.35f), Math.Max(1f, outer * 0.05f));
        c.DrawCircle(cx, cy, inner * 0.72f, ring);
    }

    /// <summary>A regular polygon (or star when <paramref name="innerFraction"/> &lt; 1) as a path.</summary>
    public static SKPath Star(float cx, float cy, float outer, int points, float innerFraction = 1f, float rotation = -MathF.PI / 2)
    {
        var path = new SKPath();
        int n = innerFraction < 1f ? points * 2 : points;
        for (int i = 0; i < n; i++)
        {
            float r = innerFraction < 1f && (i & 1) == 1 ? outer * innerFraction : outer;
            Point(path, cx, cy, r, rotation + i * MathF.PI * 2 / n, i == 0);
        }
        path.Close();
        return path;
    }

    /// <summary>A small white puff of steam made of overlapping soft circles.</summary>
    public static void Steam(SKCanvas c, float cx, float cy, float r, float alpha = 0.7f)
    {
        Glow(c, cx, cy, r, WithAlpha(ArtPalette.Steam, alpha), 0.35f);
        Glow(c, cx - r * 0.55f, cy + r * 0.2f, r * 0.7f, WithAlpha(ArtPalette.Steam, alpha * 0.8f), 0.3f);
        Glow(c, cx + r * 0.5f, cy + r * 0.25f, r * 0.65f, WithAlpha(ArtPalette.Steam, alpha * 0.8f), 0.3f);
    }

    /// <summary>
    /// A figure's animation frame of <paramref name="w"/> x <paramref name="h"/> (feet on the bottom edge): dying
    /// (0..1) fades it, tips it <paramref name="tipDegrees"/> about its feet, sinks it by <paramref name="sink"/> of its
    /// height and darkens it by <paramref name="darken"/>; a hit flashes it white; bob lifts it by a fraction of its height.
    /// </summary>
    /// <summary>Pixels of the dark edge round a creep or troop figure.</summary>
    public const int FigureEdge = 2;

    public static void FigureFrame(SKCanvas c, int w, int h, float bob, float flash, float dying, float tipDegrees, float sink,
        float darken, Action<SKCanvas> paintFigure)
    {
        // The whole figure gets a dark edge, so it reads on light and dark roads alike.
        using var dilate = SKImageFilter.CreateDilate(FigureEdge, FigureEdge);
        using var edgeTint = SKColorFilter.CreateBlendMode(WithAlpha(ArtPalette.Oil, 0.9f), SKBlendMode.SrcIn);
        using var edge = SKImageFilter.CreateColorFilter(edgeTint, dilate);
        using var outlined = SKImageFilter.CreateMerge(edge, null);
        using var layer = new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * (1 - dying * 0.85f))), ImageFilter = outlined };
        c.SaveLayer(layer);
        if (dying > 0)
        {
            c.RotateDegrees(tipDegrees * dying, w * 0.5f, h);
            c.Translate(0, dying * h * sink);
        }
        c.Translate(0, -bob * h);
        paintFigure(c);
        if (flash > 0 || dying > 0)
        {
            var tint = flash > 0 ? WithAlpha(SKColors.White, flash) : WithAlpha(SKColors.Black, dying * darken);
            using var over = new SKPaint { Color = tint, BlendMode = SKBlendMode.SrcATop };
            c.DrawRect(-w, -h, w * 3, h * 3, over);
        }
        c.Restore();
    }

    /// <summary>Deterministic pseudo-random value in [0, 1) for a seed and an index (for scattered detail).</summary>
    public static float Hash(int seed, int i)
    {
        uint h = (uint)(seed * 73856093) ^ (uint)(i * 19349663) ^ 0x9E3779B9u;
        h ^= h >> 16; h *= 0x7FEB352Du; h ^= h >> 15; h *= 0x846CA68Bu; h ^= h >> 16;
        return (h >> 8) / 16777216f;
    }
}
