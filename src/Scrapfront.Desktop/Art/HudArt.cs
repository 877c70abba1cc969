/*
 * Registers the interface sprites and paints them from simple shapes. Paint hands the builder an
 * id, a canvas size and a paint routine for each sprite; the routines run later on worker threads,
 * so each one creates and disposes its own paints and paths. Coordinates are fixed pixels of the
 * registered size, which means a size in Paint and the numbers in its routine must change
 * together. Shapes are layered from back to front, so the order of the draw calls is part of each
 * picture.
 */
using Scrapfront.Game;
using SkiaSharp;
using static Scrapfront.Desktop.ArtPalette;

namespace Scrapfront.Desktop;

/// <summary>
/// Art of the in-level interface: the power ring, glows and marks, the HUD and menu icons, tower build icons
/// by family (the advanced perk icons are PerkArt's).
/// </summary>
internal sealed class HudArt : IArtPainter
{
    /// <summary>
    /// Paint registers one icon per entry, so a new tower type gets its icon here once it is added
    /// to this list.
    /// </summary>
    private static readonly _TowerType[] towerTypes =
    {
        _TowerType.Arrow, _TowerType.Cannon, _TowerType.Science, _TowerType.Barrack, _TowerType.Mine, _TowerType.Command,
        _TowerType.Sniper, _TowerType.Gatling, _TowerType.Rocket, _TowerType.Artillery, _TowerType.Electric,
        _TowerType.Industrial, _TowerType.ShockTroop, _TowerType.Guardian,
    };

    public void Paint(ArtBuilder b)
    {
        b.Add(SpriteIds.Ring, 128, 128, PaintRing);
        // The radius of 62 around the centre 64 leaves a 2 pixel margin, so the glow is not cut
        // off at the canvas edge.
        b.Add("ui/glow", 128, 128, c => ArtKit.Glow(c, 64, 64, 62, ArtKit.WithAlpha(Lamplight, 0.9f), 0.5f));
        b.Add("ui/vignette", 192, 108, PaintVignette);
        b.Add("ui/dot", 16, 16, c => { using var p = ArtKit.Fill(Ivory); c.DrawCircle(8, 8, 6, p); });
        b.Add("ui/pip", 40, 16, c => ArtKit.Plate(c, new SKRect(2, 2, 38, 14), Brass, 4, 1.5f));
        b.Add("icon/wave", 64, 64, PaintWave);
        b.Add(SpriteIds.CommandCenter, 64, 64, PaintCommand);
        b.Add(SpriteIds.Check, 64, 64, PaintCheck);
        b.Add("icon/sell", 64, 64, PaintSell);
        b.Add("icon/flag", 64, 64, PaintFlag);
        b.Add("icon/target", 64, 64, PaintTarget);
        b.Add(SpriteIds.Star, 96, 96, PaintStar);
        b.Add("icon/skull", 64, 64, PaintSkull);
        // A foreach variable is new on each pass, so each delayed lambda keeps its own tower type.
        // The 96 given to PaintIcon must match the registered canvas size.
        foreach (var t in towerTypes) b.Add(TowerLooks.Icon(t), 96, 96, c => TowerArt.PaintIcon(c, 96, t));
    }

    private static void PaintRing(SKCanvas c)
    {
        // The 12 pixel stroke is centred on radius 56 and so covers radii 50 to 62, ending 2
        // pixels inside the canvas.
        using var ring = ArtKit.Stroke(SKColors.White, 12);
        c.DrawCircle(64, 64, 56, ring);
    }

    private static void PaintVignette(SKCanvas c)
    {
        using var p = new SKPaint { IsAntialias = true };
        // The radius of 110 is about the distance from the centre to a corner (96 and 54 give
        // 110.1), so full white is reached in the corners alone. The middle of a side edge, 96
        // pixels out, gets an alpha near 199.
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(96, 54), 110,
            new[] { SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(80), SKColors.White }, new[] { 0f, 0.6f, 1f },
            SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, 192, 108, p);
    }

    private static void PaintWave(SKCanvas c)
    {
        using var skull = ArtKit.Fill(HazardOrange);
        using var dark = ArtKit.Stroke(ArtKit.Shade(HazardOrange, -0.6f), 3);
        for (int i = 0; i < 3; i++)
        {
            // Blocks are 16 wide and step by 16, so they touch and fill x from 8 to 56, centred in
            // 64. The middle one is raised by 6.
            var r = new SKRect(8 + i * 16, 18 + (i == 1 ? -6 : 0), 24 + i * 16, 46 + (i == 1 ? -6 : 0));
            c.DrawRoundRect(r, 5, 5, skull);
            c.DrawRoundRect(r, 5, 5, dark);
        }
    }

    private static void PaintCommand(SKCanvas c)
    {
        ArtKit.Plate(c, new SKRect(12, 26, 52, 56), Stone, 4, 2);
        using var roof = new SKPath();
        // The base of the roof at y = 28 lies 2 pixels below the top of the wall at 26, so no gap
        // shows between them.
        roof.MoveTo(8, 28); roof.LineTo(32, 8); roof.LineTo(56, 28); roof.Close();
        ArtKit.GradientPath(c, roof, BrassLight, BrassDark);
        ArtKit.Outline(c, roof, ArtKit.Shade(BrassDark, -0.5f), 2);
        ArtKit.Gear(c, 32, 40, 9, 8, Brass);
    }

    private static void PaintCheck(SKCanvas c)
    {
        using var back = ArtKit.Fill(new SKColor(0x3C, 0x9A, 0x46));
        c.DrawCircle(32, 32, 28, back);
        using var tick = ArtKit.Stroke(Ivory, 8);
        // Both strokes of the tick end at (28, 44); round caps fill the corner that flat ends
        // would leave open there.
        tick.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(18, 33, 28, 44, tick);
        c.DrawLine(28, 44, 47, 21, tick);
    }

    private static void PaintSell(SKCanvas c)
    {
        for (int i = 0; i < 3; i++)
        {
            // Each coin sits 6 right of and 10 above the last. At 14 high they overlap by 4, and
            // drawing upwards puts the upper coin in front.
            var coin = new SKRect(10 + i * 6, 40 - i * 10, 46 + i * 6, 54 - i * 10);
            ArtKit.VerticalGradient(c, coin, ArtKit.Shade(Gold, 0.4f), ArtKit.Shade(Gold, -0.3f), 7);
        }
        using var arrow = ArtKit.Stroke(Ivory, 5);
        arrow.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(48, 10, 48, 30, arrow);
        c.DrawLine(40, 18, 48, 10, arrow);
        c.DrawLine(56, 18, 48, 10, arrow);
    }

    private static void PaintFlag(SKCanvas c)
    {
        using var pole = ArtKit.Stroke(Iron, 4);
        c.DrawLine(18, 8, 18, 58, pole);
        using var flag = new SKPath();
        // The cloth starts at x = 20, the right edge of the 4 pixel pole centred on 18.
        flag.MoveTo(20, 10); flag.LineTo(52, 18); flag.LineTo(20, 30); flag.Close();
        ArtKit.GradientPath(c, flag, ArtKit.Shade(Life, 0.3f), ArtKit.Shade(Life, -0.3f));
    }

    private static void PaintTarget(SKCanvas c)
    {
        using var ring = ArtKit.Stroke(Ivory, 4);
        c.DrawCircle(32, 32, 22, ring);
        c.DrawCircle(32, 32, 11, ring);
        // The cross hairs run from 30 to 14 pixels off the centre, so they cut the outer ring but
        // stop just short of the inner one, whose stroke ends at 13.
        c.DrawLine(32, 2, 32, 18, ring);
        c.DrawLine(32, 46, 32, 62, ring);
        c.DrawLine(2, 32, 18, 32, ring);
        c.DrawLine(46, 32, 62, 32, ring);
    }

    private static void PaintStar(SKCanvas c)
    {
        using var star = ArtKit.Star(48, 50, 44, 5, 0.45f);
        // The outline goes first so that the gradient covers the part of the line that falls
        // inside the star.
        ArtKit.Outline(c, star, ArtKit.Shade(Gold, -0.6f), 5);
        ArtKit.GradientPath(c, star, ArtKit.Shade(Gold, 0.5f), ArtKit.Shade(Gold, -0.25f));
    }

    private static void PaintSkull(SKCanvas c)
    {
        using var bone = ArtKit.Fill(Ivory);
        c.DrawCircle(32, 28, 20, bone);
        // The jaw starts at y = 38, well inside the head circle that ends at 48, so both read as
        // one shape.
        c.DrawRect(new SKRect(22, 38, 42, 54), bone);
        using var eye = ArtKit.Fill(HazardOrange);
        c.DrawCircle(24, 28, 6, eye);
        c.DrawCircle(40, 28, 6, eye);
    }
}
