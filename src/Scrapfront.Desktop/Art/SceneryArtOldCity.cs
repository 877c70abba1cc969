/*
 * Draws the old city props as vector sprites, each painter working in the pixel space of the size
 * registered for it in Paint. Three helpers are shared: BrickWall fills any closed path with
 * bricks for the house and the arch, DeadWindow serves the house and the wreck, and the scaled
 * Rubble overload heaps debris beside several props. Scatter comes from Hash, called with a fixed
 * number and the loop index. Later calls cover earlier ones, and each clip or rotation is closed
 * by a Restore before drawing goes on.
 */
using SkiaSharp;
using static Scrapfront.Desktop.ArtKit;
using static Scrapfront.Desktop.ArtPalette;
using static Scrapfront.Desktop.PropKit;

namespace Scrapfront.Desktop;

/// <summary>
/// Props of the old city road ("prop/oldcity/…"): burnt-out brick houses, a broken arch, rubble, a toppled column, a
/// wrecked steam carriage, a leaning dead lamp, a dry fountain, dead trees and overgrown bushes.
/// </summary>
internal sealed class SceneryArtOldCity : IArtPainter
{
    private static readonly SKColor Brick = new(0x86, 0x4C, 0x3A);
    private static readonly SKColor Soot = new(0x22, 0x1E, 0x1C);
    private static readonly SKColor Marble = new(0xB4, 0xAE, 0xA2);
    private static readonly SKColor Weed = new(0x4E, 0x62, 0x34);

    public void Paint(ArtBuilder b)
    {
        b.Add("prop/oldcity/ruin_a", 190, 210, RuinHouse);
        b.Add("prop/oldcity/ruin_b", 170, 150, RuinArch);
        // Rubble has two overloads; the painter slot takes only a canvas, so this name binds to
        // the one-argument version.
        b.Add("prop/oldcity/rubble", 124, 72, Rubble);
        b.Add("prop/oldcity/column", 150, 70, FallenColumn);
        b.Add("prop/oldcity/pillar", 56, 130, Pillar);
        b.Add("prop/oldcity/wreck", 150, 96, Wreck);
        b.Add("prop/oldcity/lamp", 70, 124, DeadLamp);
        b.Add("prop/oldcity/fountain", 130, 100, Fountain);
        // DeadTree needs a position, size and colour besides the canvas, so a lambda supplies
        // them; the other painters fit the slot directly.
        b.Add("prop/oldcity/deadtree", 120, 170, c => DeadTree(c, 60, 164, 160, new SKColor(0x4A, 0x3E, 0x34), 3));
        b.Add("prop/oldcity/bush", 96, 72, Bush);
    }

    /// <summary>Bricks with mortar lines inside a path's clip.</summary>
    private static void BrickWall(SKCanvas c, SKPath wall, SKColor brick)
    {
        // The fill goes down before the clip is set, and the mortar is then drawn across the
        // path's whole bounding box and cut to its shape. The caller still owns the path.
        Solid(c, wall, Shade(brick, 0.1f), Shade(brick, -0.3f), Shade(brick, -0.7f));
        c.Save();
        c.ClipPath(wall, antialias: true);
        using var mortar = Stroke(WithAlpha(Marble, 0.3f), 1.2f);
        var r = wall.Bounds;
        for (float y = r.Top + 6; y < r.Bottom; y += 9)
        {
            c.DrawLine(r.Left, y, r.Right, y, mortar);
            // Each course is 9 high, so y / 9 grows by one per row and its parity shifts every
            // other row by half a brick. A wall whose top is at 30 starts at y 36: 36 / 9 is 4,
            // offset 0; the next row, 45 / 9, is 5, offset 9.
            float off = ((int)(y / 9) % 2) * 9;
            for (float x = r.Left + off; x < r.Right; x += 18) c.DrawLine(x, y, x, y + 9, mortar);
        }
        // Ends the clip; without this, whatever the caller draws next, such as beams or rubble,
        // would be cut to the wall.
        c.Restore();
    }

    /// <summary>A dark empty window hole, soot licking up from it.</summary>
    private static void DeadWindow(SKCanvas c, float x, float y, float w, float h)
    {
        // The soot halo is centred 4 pixels above the opening and painted first, so the hole
        // covers its lower part and the stain shows around and above it.
        Glow(c, x + w / 2, y - 4, w, WithAlpha(Soot, 0.5f));
        var r = new SKRect(x, y, x + w, y + h);
        VerticalGradient(c, r, Soot, Shade(Soot, 0.15f), 2);
        using var beam = Stroke(Shade(Timber, -0.6f), 2.5f);
        // The fallen beam's ends are set by fractions of the height, so its slant follows the
        // window: in a 30-high hole it drops from 9 to 16.5 below the top.
        c.DrawLine(x + 2, y + h * 0.3f, x + w - 4, y + h * 0.55f, beam);
    }

    private static void RuinHouse(SKCanvas c)
    {
        ShadowEllipse(c, 95, 202, 88, 8);
        // The gable has fallen: a jagged top edge.
        using var wall = Poly(20, 200, 20, 70, 42, 62, 56, 80, 80, 40, 98, 58, 112, 30, 130, 66, 150, 60, 170, 92, 170, 200);
        // The wall has to be complete before the windows, door and beams, since its fill would
        // cover them.
        BrickWall(c, wall, Brick);
        DeadWindow(c, 36, 96, 28, 30);
        DeadWindow(c, 124, 104, 28, 30);
        DeadWindow(c, 36, 148, 28, 30);
        var door = new SKRect(90, 146, 120, 200);
        VerticalGradient(c, door, Soot, Shade(Soot, 0.1f), 3);
        // Charred roof beams sticking out.
        using var charred = Stroke(Shade(Timber, -0.7f), 6);
        c.DrawLine(60, 70, 120, 20, charred);
        c.DrawLine(100, 64, 150, 40, charred);
        // Placed near the upper end of the first charred beam, which passes through about y 28 at
        // x 110.
        Glow(c, 110, 24, 10, WithAlpha(HazardOrange, 0.35f)); // still smouldering
        using var weed = Stroke(Weed, 2);
        for (int i = 0; i < 8; i++)
        {
            float x = 24 + i * 19;
            // Blades stand 19 apart along the wall's foot and lean 3 to the right. A Hash value of
            // 0.5 puts the tip at y 180, 20 above the ground.
            c.DrawLine(x, 200, x + 3, 186 - Hash(701, i) * 12, weed);
        }
        Rubble(c, 150, 196, 0.55f);
    }

    private static void RuinArch(SKCanvas c)
    {
        ShadowEllipse(c, 85, 142, 78, 7);
        using var wall = new SKPath();
        wall.MoveTo(10, 142); wall.LineTo(10, 44); wall.LineTo(30, 36); wall.LineTo(44, 50); wall.LineTo(70, 30);
        wall.LineTo(100, 48); wall.LineTo(126, 54); wall.LineTo(126, 142); wall.LineTo(98, 142); wall.LineTo(98, 100);
        // The box has its centre at (68, 100) and a radius of 30. The arc starts at angle 0, which
        // is (98, 100), where the last line ended, so no extra edge appears. The negative sweep
        // runs over the top to (38, 100); a positive one would bulge downwards.
        wall.ArcTo(new SKRect(38, 70, 98, 130), 0, -180, false);
        wall.LineTo(38, 142); wall.Close();
        BrickWall(c, wall, Shade(Brick, -0.05f));
        using var keystone = Stroke(Marble, 7);
        // Shares the opening's centre with a radius of 32, so the 7-wide band runs from 28.5 to
        // 35.5 and covers the brick edge at 30. Here a positive sweep from 180 goes over the top.
        c.DrawArc(new SKRect(36, 68, 100, 132), 180, 180, false, keystone);
        using var ivy = Fill(WithAlpha(Weed, 0.9f));
        // The leaves step down 5.5 at a time from y 56 to 138.5, following the right-hand pier;
        // only x and radius are scattered.
        for (int i = 0; i < 16; i++) c.DrawCircle(110 + Hash(711, i) * 20, 56 + i * 5.5f, 4 + Hash(712, i) * 3, ivy);
        Rubble(c, 150, 138, 0.45f);
    }

    /// <summary>
    /// The stand-alone sprite is the same heap at full scale, with its foot centred near the bottom
    /// of the 124 by 72 area.
    /// </summary>
    private static void Rubble(SKCanvas c) => Rubble(c, 62, 68, 1f);

    /// <summary>A heap of broken bricks and stones with a beam across it, its foot at (x, y).</summary>
    private static void Rubble(SKCanvas c, float x, float y, float s)
    {
        ShadowEllipse(c, x, y - 3 * s, 56 * s, 8 * s);
        for (int i = 0; i < 16; i++)
        {
            // The height limit falls by half a pixel for each unscaled pixel from the centre,
            // giving a mound. Dividing by s undoes the scaling already in px, so the profile is
            // the same at any size: 40 units out, the limit is 36 - 20 = 16 units, then multiplied
            // by s.
            float px = x + (Hash(721, i) - 0.5f) * 100 * s, py = y - 8 * s - Hash(722, i) * (36 - MathF.Abs(px - x) / s * 0.5f) * s;
            float w = (10 + Hash(723, i) * 10) * s;
            // Indices 0, 3, 6, 9, 12 and 15 become marble; the other ten are brick, sooted by
            // varying amounts.
            var col = i % 3 == 0 ? Marble : Lerp(Brick, Soot, Hash(724, i) * 0.3f);
            c.Save();
            // Turns the stone about its own centre; a Hash value of 0.5 leaves it level. The Save
            // and Restore around each stone keep the turns from adding up.
            c.RotateDegrees((Hash(725, i) - 0.5f) * 80, px, py);
            VerticalGradient(c, new SKRect(px - w / 2, py - w * 0.35f, px + w / 2, py + w * 0.35f), Shade(col, 0.2f), Shade(col, -0.4f), 2 * s);
            c.Restore();
        }
        using var beam = Stroke(Shade(Timber, -0.55f), 7 * s);
        c.DrawLine(x - 40 * s, y - 12 * s, x + 30 * s, y - 34 * s, beam);
    }

    private static void FallenColumn(SKCanvas c)
    {
        ShadowEllipse(c, 75, 60, 68, 7);
        var shaft = new SKRect(14, 28, 118, 56);
        VerticalGradient(c, shaft, Shade(Marble, 0.25f), Shade(Marble, -0.35f), 6);
        using var flute = Stroke(WithAlpha(Shade(Marble, -0.4f), 0.6f), 1.5f);
        // Gives five grooves, at y 33 to 53, which stop short of both shaft ends.
        for (float y = 33; y < 54; y += 5) c.DrawLine(18, y, 114, y, flute);
        // The jagged piece overlaps the shaft's right end at x 118, hiding the straight edge so
        // that the column looks snapped.
        using var brk = Poly(112, 26, 124, 34, 118, 44, 126, 52, 116, 58, 110, 58);
        Solid(c, brk, Shade(Marble, 0.1f), Shade(Marble, -0.3f), Shade(Marble, -0.6f));
        Plate(c, new SKRect(4, 20, 22, 62), Marble, 3, 2);
        Rubble(c, 132, 64, 0.3f);
    }

    private static void Pillar(SKCanvas c)
    {
        ShadowEllipse(c, 28, 124, 24, 5);
        Plate(c, new SKRect(6, 110, 50, 126), Marble, 2, 2);
        using var shaft = Poly(12, 110, 44, 110, 42, 30, 34, 22, 28, 34, 20, 18, 14, 28);
        Solid(c, shaft, Shade(Marble, 0.2f), Shade(Marble, -0.3f), Shade(Marble, -0.65f));
        using var flute = Stroke(WithAlpha(Shade(Marble, -0.4f), 0.6f), 1.5f);
        // Four flutes, at x 18, 24, 30 and 36, start at y 40, below the deepest notch of the
        // broken top at 34, so none pokes out above the stone.
        for (float x = 18; x < 42; x += 6) c.DrawLine(x, 40, x, 108, flute);
        using var ivy = Fill(WithAlpha(Weed, 0.9f));
        for (int i = 0; i < 9; i++) c.DrawCircle(16 + Hash(731, i) * 24, 70 + i * 4.5f, 3.5f, ivy);
    }

    /// <summary>A burnt-out steam carriage: rusted body on its side wheels, a broken boiler.</summary>
    private static void Wreck(SKCanvas c)
    {
        ShadowEllipse(c, 75, 88, 68, 7);
        var rust = new SKColor(0x7A, 0x44, 0x28);
        using var body = Poly(18, 74, 22, 40, 60, 30, 104, 30, 130, 46, 134, 74);
        Solid(c, body, Shade(rust, 0.1f), Shade(rust, -0.4f), Shade(rust, -0.7f));
        DeadWindow(c, 40, 40, 24, 18);
        DeadWindow(c, 72, 38, 24, 20);
        // The boiler begins at x 96, where the second window ends, and is drawn over the body.
        var boiler = new SKRect(96, 42, 128, 70);
        VerticalGradient(c, boiler, Shade(Iron, 0.1f), Shade(Iron, -0.5f), 10);
        RivetRow(c, 100, 56, 124, 56, 4, 2, Copper);
        Wheel(c, 40, 78, 14);
        using var bent = Stroke(Shade(IronDark, 0.1f), 4);
        c.DrawOval(new SKRect(98, 66, 122, 92), bent); // a buckled wheel
        // ArtPalette is named here because a drawing method called Steam is also in reach through
        // the static imports.
        Glow(c, 82, 24, 14, WithAlpha(ArtPalette.Steam, 0.25f));
    }

    private static void DeadLamp(SKCanvas c)
    {
        ShadowEllipse(c, 22, 118, 14, 4);
        c.Save();
        // Tilts the lamp 14 degrees clockwise about its foot, so the post is described upright and
        // its base stays put while the head moves about 25 pixels right. The shadow is drawn
        // before the turn and remains level.
        c.RotateDegrees(14, 22, 118);
        var post = new SKRect(19, 30, 25, 118);
        VerticalGradient(c, post, Shade(IronDark, 0.3f), IronDark);
        using var cage = Poly(12, 30, 32, 30, 28, 12, 16, 12);
        Outline(c, cage, Shade(IronDark, -0.3f), 3);
        GradientPath(c, cage, Shade(Slate, 0.2f), Slate);
        using var crack = Stroke(WithAlpha(ArtPalette.Steam, 0.6f), 1);
        c.DrawLine(18, 16, 24, 28, crack);
        c.Restore();
    }

    private static void Fountain(SKCanvas c)
    {
        ShadowEllipse(c, 65, 86, 60, 10);
        var basin = new SKRect(8, 56, 122, 90);
        VerticalGradient(c, basin, Marble, Shade(Marble, -0.45f), 14);
        using var dry = Fill(Shade(Soot, 0.25f));
        // The dry bed and the rim share the centre (65, 60). The rim comes second to cover the
        // bed's edge, and the pedestal then ends at y 60, so it seems to stand in the middle.
        c.DrawOval(new SKRect(14, 50, 116, 70), dry);
        using var rim = Stroke(Shade(Marble, 0.2f), 5);
        c.DrawOval(new SKRect(12, 48, 118, 72), rim);
        var pedestal = new SKRect(56, 24, 74, 60);
        VerticalGradient(c, pedestal, Shade(Marble, 0.2f), Shade(Marble, -0.3f), 3);
        using var bowl = Poly(40, 24, 90, 24, 80, 34, 50, 34);
        Solid(c, bowl, Shade(Marble, 0.2f), Shade(Marble, -0.3f), Shade(Marble, -0.6f));
        using var weed = Fill(WithAlpha(Weed, 0.9f));
        for (int i = 0; i < 7; i++) c.DrawCircle(20 + Hash(741, i) * 90, 60 + Hash(742, i) * 6, 4, weed);
    }

    private static void Bush(SKCanvas c)
    {
        ShadowEllipse(c, 48, 64, 40, 6);
        Canopy(c, new (float, float, float)[] { (30, 46, 18), (52, 38, 22), (72, 48, 18), (48, 54, 18) }, Weed);
        using var thorn = Stroke(Shade(Timber, -0.5f), 1.5f);
        // Feet are 12 apart and tips 13 apart, which fans the thorns: the first leans 4 to the
        // left, the fifth is upright and the last leans 1 to the right.
        for (int i = 0; i < 6; i++) c.DrawLine(20 + i * 12, 62, 16 + i * 13, 30 + Hash(751, i) * 10, thorn);
    }
}
