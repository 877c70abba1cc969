/*
 * Draws the wilderness props as vector sprites. Paint registers each one with a key, a size and a
 * painter: simple rocks and the dead tree are lambdas around shared helpers, while the rest have
 * methods of their own. Every painter uses fixed coordinates inside its registered size and keeps
 * nothing between calls. The picture depends on drawing order, so frames and bodies come first and
 * the parts that hide joints or lie in front come later.
 */
using SkiaSharp;
using static Scrapfront.Desktop.ArtKit;
using static Scrapfront.Desktop.ArtPalette;
using static Scrapfront.Desktop.PropKit;

namespace Scrapfront.Desktop;

/// <summary>
/// Props of the wilderness edge ("prop/scrub/…"): red boulders and a rock spire, thorn trees, bleached bones, a frontier
/// watchtower, a wind pump, a canvas tent, a broken wagon and dead trees.
/// </summary>
internal sealed class SceneryArtScrub : IArtPainter
{
    private static readonly SKColor RedRock = new(0xA8, 0x5E, 0x3E);
    private static readonly SKColor Sage = new(0x7A, 0x84, 0x4A);
    /// <summary>
    /// A cloth colour used by the tent, the tower roof and the wagon hoops, not a drawing surface;
    /// the surface is the parameter c.
    /// </summary>
    private static readonly SKColor Canvas = new(0xD8, 0xC8, 0xA0);
    private static readonly SKColor Bone = new(0xEE, 0xE6, 0xD2);

    public void Paint(ArtBuilder b)
    {
        b.Add("prop/scrub/rock", 120, 90, c => { Rock(c, 60, 52, 50, 32, RedRock, 1); Rock(c, 96, 70, 20, 14, Shade(RedRock, -0.1f), 2); });
        b.Add("prop/scrub/rocks", 110, 60, c => { Rock(c, 30, 38, 22, 15, RedRock, 3); Rock(c, 70, 42, 28, 16, Shade(RedRock, 0.08f), 4); Rock(c, 96, 48, 12, 8, RedRock, 5); });
        b.Add("prop/scrub/spire", 130, 190, Spire);
        b.Add("prop/scrub/thorntree", 120, 140, ThornTree);
        b.Add("prop/scrub/bones", 110, 60, Bones);
        b.Add("prop/scrub/watchtower", 120, 230, Watchtower);
        b.Add("prop/scrub/windpump", 110, 230, WindPump);
        b.Add("prop/scrub/tent", 130, 96, Tent);
        b.Add("prop/scrub/wagon", 140, 90, BrokenWagon);
        b.Add("prop/scrub/deadtree", 120, 160, c => DeadTree(c, 60, 154, 150, new SKColor(0x6A, 0x54, 0x40), 9));
    }

    /// <summary>A wind-carved spire of banded red rock.</summary>
    private static void Spire(SKCanvas c)
    {
        ShadowEllipse(c, 66, 182, 58, 8);
        using var body = Poly(14, 184, 28, 120, 40, 64, 56, 22, 82, 16, 90, 58, 104, 110, 118, 184);
        Solid(c, body, Shade(RedRock, 0.2f), Shade(RedRock, -0.35f), Shade(RedRock, -0.65f));
        using var band = Stroke(WithAlpha(Shade(RedRock, -0.35f), 0.6f), 3);
        for (int i = 0; i < 6; i++)
        {
            // Each band is 24 lower than the last and 8.5 wider on each side, following the
            // spire's spread. The first runs from x 52 to 80 at y 40, the third from 35 to 97 at y
            // 88; the right end dips by 4.
            float y = 40 + i * 24, half = 14 + i * 8.5f;
            c.DrawLine(66 - half, y, 66 + half, y + 4, band);
        }
        using var lit = Stroke(WithAlpha(Shade(RedRock, 0.45f), 0.6f), 4);
        c.DrawLine(58, 26, 40, 110, lit);
        Rock(c, 104, 172, 16, 10, RedRock, 6);
    }

    /// <summary>A flat-topped thorn tree of the dry country.</summary>
    private static void ThornTree(SKCanvas c)
    {
        ShadowEllipse(c, 60, 134, 44, 6);
        using var trunk = Stroke(new SKColor(0x5A, 0x42, 0x2E), 8);
        c.DrawLine(60, 134, 58, 80, trunk);
        using var limb = Stroke(new SKColor(0x5A, 0x42, 0x2E), 4);
        // The limbs start at or just below the trunk's upper end at y 80, so the thick stroke
        // covers the joints.
        c.DrawLine(58, 84, 30, 50, limb);
        c.DrawLine(58, 84, 92, 46, limb);
        c.DrawLine(58, 80, 62, 44, limb);
        // The foliage comes last to cover the limb tips, which end between y 44 and 50.
        Canopy(c, new (float, float, float)[] { (26, 42, 16), (48, 34, 18), (72, 32, 18), (96, 40, 16), (60, 44, 16) }, Sage);
    }

    private static void Bones(SKCanvas c)
    {
        ShadowEllipse(c, 55, 50, 50, 5, 0.3f);
        using var rib = Stroke(Bone, 4);
        for (int i = 0; i < 5; i++)
        {
            float x = 40 + i * 11;
            // Half an ellipse over the top, from y 35 at the sides up to 14. Ribs are 20 wide but
            // only 11 apart, so neighbours overlap.
            c.DrawArc(new SKRect(x - 10, 14, x + 10, 56), 180, 180, false, rib);
        }
        using var spine = Stroke(Shade(Bone, -0.15f), 5);
        c.DrawLine(26, 38, 100, 40, spine);
        // The skull reaches x 32 and covers the start of the spine at 26, so the two look joined.
        using var skull = Poly(4, 36, 10, 24, 26, 22, 32, 32, 28, 46, 12, 46);
        Solid(c, skull, Bone, Shade(Bone, -0.3f), Shade(Bone, -0.6f));
        using var eye = Fill(Shade(Oil, 0.2f));
        c.DrawCircle(18, 32, 3, eye);
        using var horn = Stroke(Shade(Bone, -0.1f), 3);
        c.DrawLine(24, 24, 36, 10, horn);
    }

    /// <summary>A frontier watchtower: timber legs braced in a lattice, a planked platform with a roof and a brass bell.</summary>
    private static void Watchtower(SKCanvas c)
    {
        ShadowEllipse(c, 60, 224, 50, 7);
        using var leg = Stroke(Shade(Timber, -0.15f), 7);
        c.DrawLine(24, 226, 36, 80, leg);
        c.DrawLine(96, 226, 84, 80, leg);
        using var brace = Stroke(Shade(Timber, -0.35f), 3);
        // Three crossed pairs, at y 100, 140 and 180. Each is 38 high in a step of 40, leaving a
        // small gap before the next, and the ends lie close to the sloping legs.
        for (float y = 100; y < 220; y += 40) { c.DrawLine(33, y, 90, y + 38, brace); c.DrawLine(87, y, 28, y + 38, brace); }
        // The platform spans y 74 to 90 and hides the leg tops at 80, so it must come after them.
        Plate(c, new SKRect(20, 74, 100, 90), Shade(Timber, 0.1f), 2, 2);
        using var rail = Stroke(Shade(Timber, 0.05f), 3);
        c.DrawRect(new SKRect(24, 52, 96, 76), rail);
        using var roof = Poly(12, 52, 60, 20, 108, 52);
        Solid(c, roof, Shade(Canvas, 0.05f), Shade(Canvas, -0.35f), Shade(Timber, -0.6f));
        // The light is laid before the bell, which then stands out against it.
        Glow(c, 60, 64, 14, WithAlpha(Lamplight, 0.5f));
        using var bell = Poly(54, 58, 66, 58, 68, 70, 52, 70);
        Solid(c, bell, BrassLight, BrassDark, Shade(BrassDark, -0.4f));
        using var flag = Poly(60, 20, 60, 4, 80, 10);
        using var red = Fill(Life);
        c.DrawPath(flag, red);
    }

    /// <summary>A wind pump: a lattice mast, a fan of blades and a tail vane, a water trough at its foot.</summary>
    private static void WindPump(SKCanvas c)
    {
        ShadowEllipse(c, 55, 224, 44, 6);
        using var mast = Stroke(Iron, 4);
        c.DrawLine(30, 226, 52, 50, mast);
        c.DrawLine(80, 226, 58, 50, mast);
        using var brace = Stroke(Shade(Iron, -0.3f), 2);
        for (float y = 70; y < 220; y += 30) { c.DrawLine(32 + (226 - y) * 0.0f, y, 78, y + 28, brace); }
        for (int i = 0; i < 12; i++)
        {
            // Twelve blades, 30 degrees apart. With y growing downwards, the fourth, at 90
            // degrees, points down, from (55, 52) to (55, 78).
            float a = i * MathF.PI / 6;
            // Even blades are iron and odd ones copper, so the colours alternate all the way
            // round, which works because twelve is even.
            using var blade = Stroke(i % 2 == 0 ? Shade(Iron, 0.3f) : Shade(Copper, 0.1f), 5);
            c.DrawLine(55 + MathF.Cos(a) * 8, 44 + MathF.Sin(a) * 8, 55 + MathF.Cos(a) * 34, 44 + MathF.Sin(a) * 34, blade);
        }
        Rivet(c, 55, 44, 6, Brass);
        // Drawn after the fan, so the vane passes in front of the blades on the right.
        using var vane = Poly(58, 40, 100, 30, 104, 50, 58, 48);
        Solid(c, vane, Shade(Iron, 0.2f), Shade(Iron, -0.2f), Shade(Iron, -0.6f));
        var trough = new SKRect(70, 206, 108, 224);
        VerticalGradient(c, trough, Shade(Timber, 0.1f), Shade(Timber, -0.4f), 2);
        using var water = Fill(new SKColor(0x4A, 0x86, 0xA8));
        // The last two numbers are width and height: the water covers x 72 to 106 and y 207 to
        // 211, leaving 2 pixels of trough on each side.
        c.DrawRect(72, 207, 34, 4, water);
    }

    private static void Tent(SKCanvas c)
    {
        ShadowEllipse(c, 65, 88, 60, 7);
        using var side = Poly(8, 88, 52, 18, 122, 88);
        Solid(c, side, Shade(Canvas, 0.1f), Shade(Canvas, -0.3f), Shade(Timber, -0.55f));
        using var door = Poly(46, 88, 56, 40, 70, 88);
        Solid(c, door, Shade(Oil, 0.3f), Oil, Oil);
        using var seam = Stroke(WithAlpha(Shade(Canvas, -0.45f), 0.7f), 1.5f);
        // Seams and guy ropes start at the tent's peak, (52, 18), so moving the peak means
        // changing all four lines and the side polygon. The seams pass either side of the door.
        c.DrawLine(52, 18, 24, 88, seam);
        c.DrawLine(52, 18, 100, 88, seam);
        using var rope = Stroke(Shade(Canvas, -0.5f), 1.5f);
        c.DrawLine(52, 18, 4, 60, rope);
        c.DrawLine(52, 18, 126, 58, rope);
        Glow(c, 58, 76, 12, WithAlpha(Lamplight, 0.5f));
    }

    private static void BrokenWagon(SKCanvas c)
    {
        ShadowEllipse(c, 70, 82, 62, 6);
        c.Save();
        // Tips the bed and hoops 8 degrees anticlockwise about (70, 60): the left end sinks and
        // the right end rises by roughly 6 to 7 pixels.
        c.RotateDegrees(-8, 70, 60);
        var bed = new SKRect(16, 34, 116, 58);
        VerticalGradient(c, bed, Shade(Timber, 0.1f), Shade(Timber, -0.45f), 3);
        using var hoop = Stroke(Shade(Canvas, -0.2f), 3);
        // Four hoops, at x 30 to 108. Their ends stop at y 32, the middle of the box, just above
        // the bed's top at 34.
        for (float x = 30; x < 110; x += 26) c.DrawArc(new SKRect(x - 12, 8, x + 12, 56), 180, 180, false, hoop);
        // The tilt ends here, so the wheels and the stone below are placed in level coordinates.
        c.Restore();
        Wheel(c, 36, 70, 15);
        using var broken = Stroke(Shade(IronDark, 0.1f), 4);
        // The arc starts at 200 degrees and sweeps 200, over the top to 40 degrees, which leaves
        // 160 degrees of the rim missing at the bottom.
        c.DrawArc(new SKRect(96, 62, 128, 94), 200, 200, false, broken);
        Rock(c, 122, 80, 10, 6, RedRock, 7);
    }
}
