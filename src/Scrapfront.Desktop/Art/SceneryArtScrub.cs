/*
 * Registers seven scenery sprites with the art builder, each as a name, a pixel size and a
 * callback that draws it. Simple props are composed inline in Paint from shared rock and tree
 * helpers, while the four larger ones have a painter method of their own. Coordinates are absolute
 * pixels within the registered size, so resizing a sprite means reworking its drawing too. Later
 * strokes cover earlier ones, so each painter method lays its ground shadow first. The painters
 * share only fixed colours and keep no state between calls.
 */
using SkiaSharp;
using static Scrapfront.Desktop.ArtKit;
using static Scrapfront.Desktop.ArtPalette;
using static Scrapfront.Desktop.PropKit;

namespace Scrapfront.Desktop;

/// <summary>
/// Props of the wilderness edge ("prop/scrub/…"): grey granite boulders and a rock spire, thorn trees, a frontier
/// watchtower, a broken wagon and dead trees (the high desert has the red rock, the tents, the bones and the wind pump).
/// </summary>
internal sealed class SceneryArtScrub : IArtPainter
{
    private static readonly SKColor Granite = new(0x8E, 0x8C, 0x84);
    private static readonly SKColor Sage = new(0x7A, 0x84, 0x4A);
    /// <summary>
    /// A cloth colour, not a drawing surface: it tints the watchtower's roof and the wagon's hoops.
    /// </summary>
    private static readonly SKColor Canvas = new(0xD8, 0xC8, 0xA0);

    public void Paint(ArtBuilder b)
    {
        b.Add("prop/scrub/rock", 120, 90, c => { Rock(c, 60, 52, 50, 32, Granite, 1); Rock(c, 96, 70, 20, 14, Shade(Granite, -0.1f), 2); });
        b.Add("prop/scrub/rocks", 110, 60, c => { Rock(c, 30, 38, 22, 15, Granite, 3); Rock(c, 70, 42, 28, 16, Shade(Granite, 0.08f), 4); Rock(c, 96, 48, 12, 8, Granite, 5); });
        b.Add("prop/scrub/spire", 130, 190, Spire);
        b.Add("prop/scrub/thorntree", 120, 140, ThornTree);
        b.Add("prop/scrub/watchtower", 120, 230, Watchtower);
        b.Add("prop/scrub/wagon", 140, 90, BrokenWagon);
        b.Add("prop/scrub/deadtree", 120, 160, c => DeadTree(c, 60, 154, 150, new SKColor(0x6A, 0x54, 0x40), 9));
    }

    /// <summary>A wind-carved spire of banded red rock.</summary>
    private static void Spire(SKCanvas c)
    {
        ShadowEllipse(c, 66, 182, 58, 8);
        using var body = Poly(14, 184, 28, 120, 40, 64, 56, 22, 82, 16, 90, 58, 104, 110, 118, 184);
        Solid(c, body, Shade(Granite, 0.2f), Shade(Granite, -0.35f), Shade(Granite, -0.65f));
        using var band = Stroke(WithAlpha(Shade(Granite, -0.35f), 0.6f), 3);
        // Six bands, 24 apart from y 40 to 160, widen with the rock: the first spans x 52 to 80,
        // the last 9.5 to 122.5. Each right end sits 4 lower, giving a slight tilt.
        for (int i = 0; i < 6; i++)
        {
            float y = 40 + i * 24, half = 14 + i * 8.5f;
            c.DrawLine(66 - half, y, 66 + half, y + 4, band);
        }
        using var lit = Stroke(WithAlpha(Shade(Granite, 0.45f), 0.6f), 4);
        c.DrawLine(58, 26, 40, 110, lit);
        Rock(c, 104, 172, 16, 10, Granite, 6);
    }

    /// <summary>A flat-topped thorn tree of the dry country.</summary>
    private static void ThornTree(SKCanvas c)
    {
        ShadowEllipse(c, 60, 134, 44, 6);
        using var trunk = Stroke(new SKColor(0x5A, 0x42, 0x2E), 8);
        c.DrawLine(60, 134, 58, 80, trunk);
        using var limb = Stroke(new SKColor(0x5A, 0x42, 0x2E), 4);
        c.DrawLine(58, 84, 30, 50, limb);
        c.DrawLine(58, 84, 92, 46, limb);
        c.DrawLine(58, 80, 62, 44, limb);
        // Drawn last to cover the limb tips, which end near three of these points; move a limb and
        // its point together.
        Canopy(c, new (float, float, float)[] { (26, 42, 16), (48, 34, 18), (72, 32, 18), (96, 40, 16), (60, 44, 16) }, Sage);
    }

    /// <summary>A frontier watchtower: timber legs braced in a lattice, a planked platform with a roof and a brass bell.</summary>
    private static void Watchtower(SKCanvas c)
    {
        ShadowEllipse(c, 60, 224, 50, 7);
        using var leg = Stroke(Shade(Timber, -0.15f), 7);
        c.DrawLine(24, 226, 36, 80, leg);
        c.DrawLine(96, 226, 84, 80, leg);
        using var brace = Stroke(Shade(Timber, -0.35f), 3);
        // Runs for y 100, 140 and 180, giving three crosses, the lowest ending at 218, just above
        // the feet at 226.
        for (float y = 100; y < 220; y += 40) { c.DrawLine(33, y, 90, y + 38, brace); c.DrawLine(87, y, 28, y + 38, brace); }
        // Follows the legs so that it hides their tops at y 80.
        Plate(c, new SKRect(20, 74, 100, 90), Shade(Timber, 0.1f), 2, 2);
        using var rail = Stroke(Shade(Timber, 0.05f), 3);
        c.DrawRect(new SKRect(24, 52, 96, 76), rail);
        using var roof = Poly(12, 52, 60, 20, 108, 52);
        Solid(c, roof, Shade(Canvas, 0.05f), Shade(Canvas, -0.35f), Shade(Timber, -0.6f));
        // The glow precedes the bell, which would otherwise be washed over by it.
        Glow(c, 60, 64, 14, WithAlpha(Lamplight, 0.5f));
        using var bell = Poly(54, 58, 66, 58, 68, 70, 52, 70);
        Solid(c, bell, BrassLight, BrassDark, Shade(BrassDark, -0.4f));
        using var flag = Poly(60, 20, 60, 4, 80, 10);
        using var red = Fill(Life);
        c.DrawPath(flag, red);
    }

    private static void BrokenWagon(SKCanvas c)
    {
        ShadowEllipse(c, 70, 82, 62, 6);
        // The tilt lifts the right end and applies to the bed and hoops alone; Restore must come
        // before the wheels and rock, or they would lean too.
        c.Save();
        c.RotateDegrees(-8, 70, 60);
        var bed = new SKRect(16, 34, 116, 58);
        VerticalGradient(c, bed, Shade(Timber, 0.1f), Shade(Timber, -0.45f), 3);
        using var hoop = Stroke(Shade(Canvas, -0.2f), 3);
        // Four hoops, at x 30, 56, 82 and 108, each the upper half of an oval ending at y 32, just
        // above the bed.
        for (float x = 30; x < 110; x += 26) c.DrawArc(new SKRect(x - 12, 8, x + 12, 56), 180, 180, false, hoop);
        c.Restore();
        Wheel(c, 36, 70, 15);
        using var broken = Stroke(Shade(IronDark, 0.1f), 4);
        // Sweeps from 200 degrees over the top to 40, leaving the rim open along the bottom.
        c.DrawArc(new SKRect(96, 62, 128, 94), 200, 200, false, broken);
        Rock(c, 122, 80, 10, 6, Granite, 7);
    }
}
