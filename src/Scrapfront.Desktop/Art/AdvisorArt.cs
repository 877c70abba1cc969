/*
 * Paints a 228 by 240 pixel portrait onto the canvas it is given, working strictly from back to
 * front, since later shapes cover earlier ones. Paint lays down the shadow, brass oval and
 * backdrop, then calls Body, Head and Cap under an oval clip, and finally draws the outlines and
 * frame rivets with the clip lifted. The three helpers use fixed pixel coordinates and rely on
 * that clip to trim what reaches past the frame. Nothing is kept between calls.
 */
using SkiaSharp;
using static Scrapfront.Desktop.ArtPalette;

namespace Scrapfront.Desktop;

/// <summary>The advisor of the module screens: a grizzled frontier officer, cap and goggles, in a brass oval frame.</summary>
internal static class AdvisorArt
{
    /// <summary>
    /// The frame follows these sizes, but the figure's coordinates are literals, so a new size
    /// moves the oval and leaves the officer where he is.
    /// </summary>
    public const int Width = 228, Height = 240;

    private static readonly SKColor Skin = new(0xE0, 0xB0, 0x88), SkinShade = new(0xB0, 0x7E, 0x5C), Coat = new(0x2A, 0x3A, 0x52),
        Whisker = new(0xC8, 0xC4, 0xBC);

    public static void Paint(SKCanvas c)
    {
        // Spans x 8 to 220 and y 6 to 234, so its centre line is x = 114, the axis the body and
        // face are drawn around.
        var frame = new SKRect(8, 6, Width - 8, Height - 6);
        using (var shadow = new SKPaint { IsAntialias = true, Color = ArtKit.WithAlpha(SKColors.Black, 0.5f) })
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
            c.DrawOval(SKRect.Create(frame.Left, frame.Top + 4, frame.Width, frame.Height), shadow);
        }
        // The whole oval is filled, but the backdrop then covers all except a ring 9 pixels wide.
        using (var rim = new SKPath()) { rim.AddOval(frame); ArtKit.GradientPath(c, rim, BrassLight, BrassDark); }
        var inner = SKRect.Inflate(frame, -9, -9);
        using var clip = new SKPath();
        clip.AddOval(inner);
        // Restore must match this Save: the outline strokes and rivets reach outside the inner
        // oval and would be cut if the clip were still active.
        c.Save();
        c.ClipPath(clip, antialias: true);
        ArtKit.VerticalGradient(c, inner, new SKColor(0x5A, 0x4A, 0x3A), new SKColor(0x22, 0x1C, 0x18));
        ArtKit.Glow(c, 150, 70, 90, ArtKit.WithAlpha(Lamplight, 0.35f));
        ArtKit.Steam(c, 46, 60, 18, 0.25f);
        Body(c);
        Head(c);
        Cap(c);
        c.Restore();
        using var edge = ArtKit.Stroke(ArtKit.Shade(BrassDark, -0.5f), 2f);
        c.DrawOval(inner, edge);
        c.DrawOval(frame, edge);
        ArtKit.Rivet(c, Width / 2f, 12, 4f);
        ArtKit.Rivet(c, Width / 2f, Height - 12, 4f);
    }

    private static void Body(SKCanvas c)
    {
        using var coat = new SKPath();
        // The hem at y = 240 lies below the inner oval's bottom at 225, so the clip gives the coat
        // its curved lower edge.
        coat.MoveTo(20, 240);
        coat.CubicTo(26, 190, 60, 172, 114, 170);
        coat.CubicTo(168, 172, 202, 190, 208, 240);
        coat.Close();
        ArtKit.GradientPath(c, coat, ArtKit.Shade(Coat, 0.2f), ArtKit.Shade(Coat, -0.4f));
        using var collar = new SKPath();
        collar.MoveTo(88, 170);
        collar.LineTo(114, 210);
        collar.LineTo(140, 170);
        collar.Close();
        ArtKit.GradientPath(c, collar, ArtKit.Shade(Ivory, -0.05f), ArtKit.Shade(Ivory, -0.3f));
        foreach (float x in new[] { 52f, 176f })
        {
            var ep = new SKRect(x - 26, 176, x + 26, 192);
            ArtKit.VerticalGradient(c, ep, BrassLight, BrassDark, 7);
            using var fringe = ArtKit.Stroke(Brass, 2f);
            // Seven strands 7.3 apart run from x - 22 to x + 21.8, staying inside the 52 pixel
            // wide epaulette.
            for (int i = 0; i < 7; i++) c.DrawLine(x - 22 + i * 7.3f, 192, x - 22 + i * 7.3f, 200, fringe);
        }
        for (int i = 0; i < 2; i++) ArtKit.Rivet(c, 114, 218 + i * 14, 3.5f, Brass);
        using var medal = ArtKit.Fill(Life);
        c.DrawRect(new SKRect(146, 206, 158, 214), medal);
        ArtKit.Rivet(c, 152, 222, 5f, Gold);
    }

    private static void Head(SKCanvas c)
    {
        using var neck = ArtKit.Fill(SkinShade);
        // Overlaps the collar's top at 170 and the chin at 168, so no gap shows; the face is
        // painted afterwards and hides the upper part.
        c.DrawRect(new SKRect(98, 150, 130, 176), neck);
        var face = new SKRect(76, 78, 152, 168);
        using (var f = new SKPath()) { f.AddOval(face); ArtKit.GradientPath(c, f, Skin, SkinShade); }
        using var ear = ArtKit.Fill(SkinShade);
        c.DrawOval(new SKRect(70, 112, 84, 136), ear);
        c.DrawOval(new SKRect(144, 112, 158, 136), ear);
        using var brow = ArtKit.Stroke(Whisker, 4f);
        c.DrawLine(92, 110, 108, 107, brow);
        c.DrawLine(120, 107, 136, 110, brow);
        using var eye = ArtKit.Fill(new SKColor(0x20, 0x18, 0x14));
        c.DrawCircle(101, 119, 3.2f, eye);
        c.DrawCircle(127, 119, 3.2f, eye);
        using var monocle = ArtKit.Stroke(BrassLight, 2.5f);
        c.DrawCircle(127, 119, 9f, monocle);
        c.DrawLine(136, 123, 146, 150, monocle);
        using var nose = ArtKit.Stroke(ArtKit.Shade(SkinShade, -0.2f), 2.5f);
        c.DrawLine(114, 120, 110, 136, nose);
        using var stache = new SKPath();
        // Traces the upper left edge to the tip, returns along the lower edge and closes over the
        // right. The halves mirror about x = 114 (80 pairs with 148), so move points in pairs.
        stache.MoveTo(114, 140);
        stache.CubicTo(100, 134, 86, 140, 80, 152);
        stache.CubicTo(92, 146, 104, 148, 114, 146);
        stache.CubicTo(124, 148, 136, 146, 148, 152);
        stache.CubicTo(142, 140, 128, 134, 114, 140);
        stache.Close();
        ArtKit.GradientPath(c, stache, Steam, Whisker);
        using var mouth = ArtKit.Stroke(ArtKit.Shade(SkinShade, -0.35f), 2f);
        c.DrawLine(106, 155, 122, 155, mouth);
    }

    private static void Cap(SKCanvas c)
    {
        using var crown = new SKPath();
        crown.MoveTo(70, 96);
        crown.CubicTo(68, 62, 90, 48, 116, 48);
        crown.CubicTo(146, 48, 164, 62, 160, 96);
        crown.Close();
        ArtKit.GradientPath(c, crown, ArtKit.Shade(Coat, 0.15f), ArtKit.Shade(Coat, -0.35f));
        // Covers the crown's flat lower edge at y = 96, so it has to come after the crown.
        var band = new SKRect(70, 88, 160, 100);
        ArtKit.VerticalGradient(c, band, ArtKit.Shade(Oil, 0.2f), Oil, 3);
        using var peak = new SKPath();
        peak.MoveTo(74, 98);
        // The two curves share end points but bend differently, reaching y = 107 and 102 midway,
        // which leaves a crescent 5 pixels thick.
        peak.QuadTo(114, 116, 156, 98);
        peak.QuadTo(114, 106, 74, 98);
        peak.Close();
        using var peakFill = ArtKit.Fill(Oil);
        c.DrawPath(peak, peakFill);
        foreach (float x in new[] { 98f, 132f })
        {
            using var lens = new SKPath();
            lens.AddCircle(x, 66, 11);
            ArtKit.GradientPath(c, lens, ArtKit.WithAlpha(ShieldCyan, 0.9f), ArtKit.Shade(Teal, -0.4f));
            using var ring = ArtKit.Stroke(Brass, 3.5f);
            c.DrawCircle(x, 66, 11, ring);
        }
        using var strap = ArtKit.Stroke(Timber, 3f);
        // Bridges the gap between the lens rims: 98 + 11 = 109 and 132 - 11 = 121.
        c.DrawLine(109, 66, 121, 66, strap);
        ArtKit.Gear(c, 115, 86, 8, 8, Brass);
    }
}
