/*
 * Registers the pictures of the ability interface and of the artillery strike by name, each with a
 * pixel size and the method that paints it. The painters keep no state and work in fixed pixel
 * coordinates of the size given in Paint, so a changed size needs changed coordinates too. Each
 * one layers its shapes from back to front, which makes the order of the draw calls part of the
 * picture. Scattered details take their variation from ArtKit.Hash with constant arguments rather
 * than from a random generator.
 */
using SkiaSharp;
using static Scrapfront.Desktop.ArtPalette;

namespace Scrapfront.Desktop;

/// <summary>
/// Art of the two abilities: their brass button icons (a squad, a shell), the cooldown ring and the selection frame of
/// their buttons, and the artillery's incoming shell, blast and scorch mark.
/// </summary>
internal sealed class AbilityArt : IArtPainter
{
    public void Paint(ArtBuilder b)
    {
        b.Add("icon/ability/Reinforcement", 96, 96, PaintSquad);
        b.Add("icon/ability/Artillery", 96, 96, PaintShellIcon);
        b.Add("ui/ability_ring", 128, 128, PaintRing);
        // The frame's corner curves end 17 pixels in (5 of inset plus a radius of 12), within the
        // 22 passed here; a larger radius has to respect that number.
        b.AddSliced("ui/select_frame", 96, 56, 22, PaintSelectFrame);
        b.Add("fx/artillery_shell", 40, 120, PaintIncomingShell);
        b.Add("fx/artillery_blast", 256, 256, PaintBlast);
        b.Add("fx/artillery_scorch", 192, 192, PaintScorch);
    }

    // Three soldiers in brass helmets, the front one larger, over a copper medallion.
    private static void PaintSquad(SKCanvas c)
    {
        Medallion(c, Copper);
        // The rear pair comes first, because the front soldier's coat spans x 33 to 63 and has to
        // cover their inner shoulders, which reach 41.7 and 54.3.
        Soldier(c, 30, 46, 0.78f, Iron);
        Soldier(c, 66, 46, 0.78f, Iron);
        Soldier(c, 48, 52, 1f, Gunmetal);
    }

    /// <summary>
    /// Draws one soldier, where (x, y) is the middle of the coat's top edge and s scales the figure
    /// about that point. The head reaches 3 * s below y, so it is painted after the coat to hide
    /// the collar. Outline widths do not follow s, which keeps the smaller figures' edges as strong
    /// as the larger one's.
    /// </summary>
    private static void Soldier(SKCanvas c, float x, float y, float s, SKColor coat)
    {
        using var body = new SKPath();
        body.AddRoundRect(new SKRect(x - 15 * s, y, x + 15 * s, y + 30 * s), 8 * s, 8 * s);
        ArtKit.Outline(c, body, Oil, 3);
        ArtKit.GradientPath(c, body, ArtKit.Shade(coat, 0.3f), ArtKit.Shade(coat, -0.3f));
        using var belt = ArtKit.Stroke(BrassDark, 3 * s);
        c.DrawLine(x - 14 * s, y + 14 * s, x + 14 * s, y + 14 * s, belt);
        using var skin = ArtKit.Fill(new SKColor(0xE0, 0xB8, 0x90));
        c.DrawCircle(x, y - 6 * s, 9 * s, skin);
        using var helmet = new SKPath();
        // From 180 degrees, a sweep of 180 traces the upper half of the oval. Close adds the flat
        // lower edge at y - 9 * s, which the brim then covers.
        helmet.AddArc(new SKRect(x - 12 * s, y - 20 * s, x + 12 * s, y + 2 * s), 180, 180);
        helmet.Close();
        ArtKit.Outline(c, helmet, ArtKit.Shade(BrassDark, -0.5f), 2.5f);
        ArtKit.GradientPath(c, helmet, BrassLight, Brass);
        using var brim = ArtKit.Stroke(BrassDark, 3 * s);
        c.DrawLine(x - 14 * s, y - 8 * s, x + 14 * s, y - 8 * s, brim);
    }

    // A brass shell diving down-left with a fiery trail.
    private static void PaintShellIcon(SKCanvas c)
    {
        Medallion(c, IronDark);
        c.Save();
        // The shell is drawn upright with its nose down and turned clockwise about the icon's
        // centre, which moves the nose from (48, 90) to about (24, 82). Save and Restore keep the
        // turn to the shell, away from the medallion.
        c.RotateDegrees(35, 48, 48);
        using var trail = new SKPaint { IsAntialias = true };
        // The trail is clear at y = 2 and brightest at y = 40; the casing starts at 34 and hides
        // its blunt end.
        trail.Shader = SKShader.CreateLinearGradient(new SKPoint(48, 2), new SKPoint(48, 40),
            new[] { HazardOrange.WithAlpha(0), ArtKit.WithAlpha(Lamplight, 0.9f) }, SKShaderTileMode.Clamp);
        c.DrawRect(new SKRect(40, 2, 56, 40), trail);
        using var casing = new SKPath();
        casing.AddRoundRect(new SKRect(36, 34, 60, 66), 3, 3);
        ArtKit.Outline(c, casing, Oil, 3);
        ArtKit.GradientPath(c, casing, BrassLight, BrassDark);
        using var tip = new SKPath();
        tip.MoveTo(36, 66); tip.LineTo(60, 66); tip.QuadTo(60, 80, 48, 90); tip.QuadTo(36, 80, 36, 66); tip.Close();
        ArtKit.Outline(c, tip, Oil, 3);
        ArtKit.GradientPath(c, tip, Iron, IronDark);
        using var band = ArtKit.Stroke(Copper, 4);
        c.DrawLine(37, 58, 59, 58, band);
        c.Restore();
    }

    /// <summary>
    /// Paints the round backing of both icons, for a 96 by 96 canvas. The rim reaches 46 pixels
    /// from the centre, which leaves 2 pixels to the edge.
    /// </summary>
    private static void Medallion(SKCanvas c, SKColor metal)
    {
        using var back = new SKPaint { IsAntialias = true };
        // The gradient's centre sits up and left of the disc's, so the light seems to come from
        // there. The far edge of the disc lies beyond the radius of 50, where Clamp holds the
        // darkest shade.
        back.Shader = SKShader.CreateRadialGradient(new SKPoint(42, 38), 50,
            new[] { ArtKit.Shade(metal, 0.35f), ArtKit.Shade(metal, -0.35f) }, SKShaderTileMode.Clamp);
        c.DrawCircle(48, 48, 44, back);
        using var rim = ArtKit.Stroke(Brass, 4);
        c.DrawCircle(48, 48, 44, rim);
    }

    // White, tinted by the interface; shown through a radial fill. Notches every 30 degrees read as a gauge.
    private static void PaintRing(SKCanvas c)
    {
        using var ring = ArtKit.Stroke(SKColors.White, 10);
        c.DrawCircle(64, 64, 57, ring);
        using var notch = ArtKit.Stroke(SKColors.Transparent, 2);
        // Clear erases what the stroke covers; with normal blending a transparent stroke would
        // leave the ring unbroken.
        notch.BlendMode = SKBlendMode.Clear;
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6;
            // Sine for x and negated cosine for y start at the top and run clockwise: i = 3 cuts
            // from (115, 64) to (127, 64). The ring covers radii 52 to 62, so each cut passes it
            // by a pixel on both sides.
            c.DrawLine(64 + MathF.Sin(a) * 51, 64 - MathF.Cos(a) * 51, 64 + MathF.Sin(a) * 63, 64 - MathF.Cos(a) * 63, notch);
        }
    }

    private static void PaintSelectFrame(SKCanvas c)
    {
        // The soft, wider stroke goes under the sharp one on the same outline, so the line stays
        // crisp with a halo around it.
        using var glow = ArtKit.Stroke(SKColors.White.WithAlpha(90), 9);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
        c.DrawRoundRect(new SKRect(5, 5, 91, 51), 12, 12, glow);
        using var line = ArtKit.Stroke(SKColors.White, 4);
        c.DrawRoundRect(new SKRect(5, 5, 91, 51), 12, 12, line);
    }

    // A streak that brightens towards the shell at its foot (the pivot), so it reads as falling fast.
    private static void PaintIncomingShell(SKCanvas c)
    {
        using var trail = new SKPaint { IsAntialias = true };
        // The colour is at full strength by y = 100 and holds to the trail's end at 104. The
        // shell, as wide as the trail, is painted last and covers that end from y = 90.
        trail.Shader = SKShader.CreateLinearGradient(new SKPoint(20, 0), new SKPoint(20, 100),
            new[] { Steam.WithAlpha(0), ArtKit.WithAlpha(Lamplight, 0.85f) }, SKShaderTileMode.Clamp);
        c.DrawRoundRect(new SKRect(13, 0, 27, 104), 7, 7, trail);
        ArtKit.Glow(c, 20, 104, 16, ArtKit.WithAlpha(HazardOrange, 0.8f), 0.3f);
        using var shell = new SKPath();
        shell.MoveTo(13, 90); shell.LineTo(27, 90); shell.QuadTo(27, 110, 20, 118); shell.QuadTo(13, 110, 13, 90); shell.Close();
        ArtKit.GradientPath(c, shell, BrassLight, IronDark);
    }

    // A flash as wide as the strike: a white-hot core, orange fire, a bright rim at the edge of the reach.
    private static void PaintBlast(SKCanvas c)
    {
        using var fire = new SKPaint { IsAntialias = true };
        // Five colours pair with five stops, measured as fractions of the radius of 126: the 0.45
        // stop falls about 57 pixels out. The last one is fully clear, so the disc has no hard
        // edge and the blurred rim at 118 marks the reach instead.
        fire.Shader = SKShader.CreateRadialGradient(new SKPoint(128, 128), 126,
            new[] { ArtKit.WithAlpha(Steam, 0.95f), ArtKit.WithAlpha(Lamplight, 0.85f), ArtKit.WithAlpha(HazardOrange, 0.55f),
                    ArtKit.WithAlpha(HazardOrange, 0.12f), HazardOrange.WithAlpha(0) },
            new[] { 0f, 0.18f, 0.45f, 0.85f, 1f }, SKShaderTileMode.Clamp);
        c.DrawCircle(128, 128, 126, fire);
        using var rim = ArtKit.Stroke(ArtKit.WithAlpha(Lamplight, 0.55f), 5);
        rim.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
        c.DrawCircle(128, 128, 118, rim);
        for (int i = 0; i < 10; i++)
        {
            // Puffs start from even steps of 36 degrees and are then shifted. Angle, distance and
            // size use different first arguments to Hash, so they do not all follow one value.
            float a = i * MathF.PI / 5 + ArtKit.Hash(31, i), r = 50 + 40 * ArtKit.Hash(37, i);
            ArtKit.Steam(c, 128 + MathF.Cos(a) * r, 128 + MathF.Sin(a) * r, 16 + 10 * ArtKit.Hash(41, i), 0.35f);
        }
    }

    // The crater the strike leaves: an oily ragged patch with cracks and a few embers.
    private static void PaintScorch(SKCanvas c)
    {
        using var patch = new SKPath();
        for (int i = 0; i <= 24; i++)
        {
            // The loop runs one step past the circle, and i % 24 gives the last point the radius
            // of the first, so the ragged outline meets itself without a notch.
            float a = i * MathF.PI * 2 / 24, r = 70 + 18 * ArtKit.Hash(53, i % 24);
            float x = 96 + MathF.Cos(a) * r, y = 96 + MathF.Sin(a) * r;
            if (i == 0) patch.MoveTo(x, y); else patch.LineTo(x, y);
        }
        patch.Close();
        using var soot = new SKPaint { IsAntialias = true };
        soot.Shader = SKShader.CreateRadialGradient(new SKPoint(96, 96), 90,
            new[] { ArtKit.WithAlpha(Oil, 0.9f), ArtKit.WithAlpha(Oil, 0.6f), Oil.WithAlpha(0) }, new[] { 0f, 0.6f, 1f },
            SKShaderTileMode.Clamp);
        soot.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        c.DrawPath(patch, soot);
        using var crack = ArtKit.Stroke(ArtKit.WithAlpha(SKColors.Black, 0.6f), 3);
        for (int i = 0; i < 7; i++)
        {
            // Seven cracks about 51 degrees apart before the shift. Each runs from 14 to 62 pixels
            // out, leaving the middle whole and ending inside the patch's base radius of 70.
            float a = i * MathF.PI * 2 / 7 + ArtKit.Hash(59, i);
            c.DrawLine(96 + MathF.Cos(a) * 14, 96 + MathF.Sin(a) * 14, 96 + MathF.Cos(a) * 62, 96 + MathF.Sin(a) * 62, crack);
        }
        for (int i = 0; i < 9; i++)
        {
            // Unlike the cracks, embers have no even spacing: the whole angle comes from Hash.
            // They are painted last so that they glow over the soot.
            float a = ArtKit.Hash(61, i) * MathF.PI * 2, r = 20 + 50 * ArtKit.Hash(67, i);
            ArtKit.Glow(c, 96 + MathF.Cos(a) * r, 96 + MathF.Sin(a) * r, 6, ArtKit.WithAlpha(HazardOrange, 0.8f), 0.3f);
        }
    }
}
