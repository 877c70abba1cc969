/*
 * Draws the arrow family in two separate pieces: Paint makes the tower body and Turret the weapon,
 * each choosing a painter by type and falling back to the timber tower or the crossbow. TowerArt
 * calls them for different canvases, and the weapon is later set at TowerLooks.TurretHeight. The
 * bodies therefore derive their deck from that same height, and the two must change together.
 * TowerFrame turns world units into canvas y, which grows downward. Its phase drives the idle loop
 * and its fire the shot. No state is kept between calls.
 */
using Scrapfront.Game;
using SkiaSharp;
using static Scrapfront.Desktop.ArtKit;
using static Scrapfront.Desktop.ArtPalette;

namespace Scrapfront.Desktop;

/// <summary>The arrow line: a timber watchtower with a crossbow (iron-banded at level 2), the sniper's tall thin tower
/// with a long scoped rifle and the gatling's squat drum with its barrel cluster.</summary>
internal static class TowerArtArrow
{
    public static void Paint(SKCanvas c, _TowerType type, TowerFrame f)
    {
        // PaintIcon goes on to draw the turret on this same canvas after the body, so the shift
        // below has to be undone by the matching Restore.
        c.Save();
        // The shot pushes the whole body down: 1.5 px at fire 1, about 0.8 at 0.55 and 0.3 at 0.2,
        // so it settles back over the firing frames.
        c.Translate(0, f.fire * 1.5f);
        if (type == _TowerType.Sniper) Sniper(c, f);
        else if (type == _TowerType.Gatling) Gatling(c, f);
        else Watchtower(c, f);
        c.Restore();
    }

    private static void Watchtower(SKCanvas c, TowerFrame f)
    {
        bool iron = f.level >= 2;
        // Taking 0.08 units off the height puts the deck slightly below the turret's centre.
        float deck = f.Y(TowerLooks.TurretHeight(_TowerType.Arrow, f.level) - 0.08f);
        TowerKit.Footing(c, f, f.w * 0.4f);
        if (iron) TowerKit.Wall(c, new SKRect(f.Cx - 36, f.Foot - 16, f.Cx + 36, f.Foot - 2), Stone, true);
        // Half-widths of the leg frame at the foot and at the deck. The legs, braces and iron
        // bands below all build on these two.
        float spread = iron ? 34 : 36, topHalf = 24;
        var wood = Timber;
        // The rear pair stands closer in and darker than the front pair, and goes first so that
        // the front legs and braces cross over it.
        TowerKit.Beam(c, f.Cx - spread * 0.55f, f.Foot - 6, f.Cx - topHalf * 0.45f, deck, 4, Shade(wood, -0.25f));
        TowerKit.Beam(c, f.Cx + spread * 0.55f, f.Foot - 6, f.Cx + topHalf * 0.45f, deck, 4, Shade(wood, -0.25f));
        TowerKit.Beam(c, f.Cx - spread, f.Foot - 4, f.Cx - topHalf, deck, 5, wood);
        TowerKit.Beam(c, f.Cx + spread, f.Foot - 4, f.Cx + topHalf, deck, 5, wood);
        // Halfway up, the front legs stand about 30 px from the centre at level 1 and 29 at level
        // 2. The cross rail, 29 px to each side, therefore ends on them, and the two diagonals
        // climb from one foot to the opposite leg.
        float mid = (f.Foot + deck) / 2;
        TowerKit.Beam(c, f.Cx - spread + 3, f.Foot - 10, f.Cx + topHalf + 4, mid, 2.5f, Shade(wood, -0.1f));
        TowerKit.Beam(c, f.Cx + spread - 3, f.Foot - 10, f.Cx - topHalf - 4, mid, 2.5f, Shade(wood, -0.1f));
        TowerKit.Beam(c, f.Cx - topHalf - 5, mid, f.Cx + topHalf + 5, mid, 2.5f, Shade(wood, -0.1f));
        if (iron)
        {
            for (int s = -1; s <= 1; s += 2)
                for (int i = 0; i < 2; i++)
                {
                    // Walks up the front leg by the fraction t, 0.3 and then 0.7, using the same
                    // end points as the leg itself: 31 px and then 27 px from the centre. If the
                    // leg's ends move, this formula must follow or the bands float beside the
                    // timber.
                    float t = 0.3f + 0.4f * i, x = f.Cx + s * (spread + (topHalf - spread) * t), y = f.Foot - 4 + (deck - f.Foot + 4) * t;
                    using var band = Stroke(IronDark, 3);
                    c.DrawLine(x - 4, y, x + 4, y, band);
                }
        }
        TowerKit.Deck(c, f.Cx, deck, 34, 7, iron ? Shade(Timber, 0.1f) : Timber);
        // The railing: posts, and iron shields on the front at level 2.
        using (var post = Stroke(Shade(Timber, -0.2f), 3))
            for (int i = -2; i <= 2; i++) c.DrawLine(f.Cx + i * 15, deck, f.Cx + i * 15, deck - 10, post);
        // Each shield spans 13 to 31 px from the centre, which leaves the middle of the railing
        // open. Level 1 gets a plain wooden rail instead.
        if (iron)
            for (int i = -1; i <= 1; i += 2) Plate(c, new SKRect(f.Cx + i * 22 - 9, deck - 11, f.Cx + i * 22 + 9, deck + 3), Iron, 2, 1.5f);
        else TowerKit.Beam(c, f.Cx - 32, deck - 9, f.Cx + 32, deck - 9, 2, Shade(Timber, 0.1f));
        if (iron)
        {
            RivetRow(c, f.Cx - 28, deck + 3, f.Cx + 28, deck + 3, 5, 1.8f);
            TowerKit.Flag(c, f.Cx + 30, deck - 4, 30, 16, new SKColor(0x3E, 0x6E, 0x3A), f.phase);
        }
        // Lit for the first half of the loop. Firing and build frames are made with phase 0, so
        // the lamp is lit in them too.
        TowerKit.Lamp(c, f.Cx - 30, deck - 13, 2.5f, Lamplight, f.phase < 0.5f);
    }

    private static void Sniper(SKCanvas c, TowerFrame f)
    {
        // Asks for the level 3 height whatever f.level holds; Gatling does the same.
        float nest = f.Y(TowerLooks.TurretHeight(_TowerType.Sniper, 3) - 0.08f);
        TowerKit.Footing(c, f, f.w * 0.32f);
        using (var col = new SKPath())
        {
            col.MoveTo(f.Cx - 17, f.Foot - 3);
            col.LineTo(f.Cx - 9, nest);
            col.LineTo(f.Cx + 9, nest);
            col.LineTo(f.Cx + 17, f.Foot - 3);
            col.Close();
            Outline(c, col, Oil, 3);
            using var p = new SKPaint { IsAntialias = true };
            // Both points have y 0, so the shade changes only across the width, from light on the
            // left to dark on the right, and the flat shape reads as a round column. The outline
            // is laid first and the fill covers its inner half.
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(f.Cx - 17, 0), new SKPoint(f.Cx + 17, 0),
                new[] { Shade(Iron, 0.3f), Iron, Shade(Iron, -0.5f) }, new[] { 0f, 0.4f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(col, p);
        }
        for (int i = 0; i < 4; i++)
        {
            // The bands sit at 0.12, 0.38, 0.64 and 0.90 of the height. The half-width 17 - 8t
            // follows the column's taper from 17 px at the foot to 9 at the nest, and each band
            // sticks out 1 px beyond it.
            float t = 0.12f + 0.26f * i, y = f.Foot - 3 + (nest - f.Foot + 3) * t, half = 17 - 8 * t;
            using var band = Stroke(Brass, 3);
            c.DrawLine(f.Cx - half - 1, y, f.Cx + half + 1, y, band);
            Rivet(c, f.Cx, y, 1.6f);
        }
        using (var slit = Fill(Oil)) c.DrawRoundRect(new SKRect(f.Cx - 2, nest + 30, f.Cx + 2, nest + 44), 2, 2, slit);
        // Guy wires, the crow's nest and the range-finder mast with its red lamp.
        using (var wire = Stroke(WithAlpha(Ivory, 0.6f), 1))
        {
            c.DrawLine(f.Cx - 8, nest + 6, f.Cx - 34, f.Foot - 2, wire);
            c.DrawLine(f.Cx + 8, nest + 6, f.Cx + 34, f.Foot - 2, wire);
        }
        TowerKit.Deck(c, f.Cx, nest, 22, 6, Brass);
        TowerKit.Beam(c, f.Cx + 18, nest, f.Cx + 18, nest - 34, 2, IronDark);
        TowerKit.Beam(c, f.Cx + 14, nest - 28, f.Cx + 24, nest - 28, 1.5f, IronDark);
        // Two flashes per loop, in the first and third quarters.
        TowerKit.Lamp(c, f.Cx + 18, nest - 36, 2.2f, Life, f.phase < 0.25f || (f.phase >= 0.5f && f.phase < 0.75f));
    }

    private static void Gatling(SKCanvas c, TowerFrame f)
    {
        float top = f.Y(TowerLooks.TurretHeight(_TowerType.Gatling, 3) - 0.1f);
        TowerKit.Footing(c, f, f.w * 0.46f);
        var drum = new SKRect(f.Cx - 42, top, f.Cx + 42, f.Foot - 3);
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(drum.Left, 0), new SKPoint(drum.Right, 0),
                new[] { Shade(Gunmetal, 0.35f), Gunmetal, Shade(Gunmetal, -0.45f) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRoundRect(drum, 10, 10, p);
        }
        using (var edge = Stroke(Oil, 2.5f)) c.DrawRoundRect(drum, 10, 10, edge);
        for (int i = 0; i < 3; i++)
        {
            // The 18 is the 10 px margin above the first band plus 8 px below the last. A drum 78
            // px high has bands at 10, 40 and 70 px from its top.
            float y = drum.Top + 10 + i * (drum.Height - 18) / 2;
            using var band = Stroke(Brass, 4);
            c.DrawLine(drum.Left + 2, y, drum.Right - 2, y, band);
            RivetRow(c, drum.Left + 8, y, drum.Right - 8, y, 6, 1.6f, BrassLight);
        }
        // Ammunition boxes on both flanks with the belt feeding up.
        for (int s = -1; s <= 1; s += 2)
        {
            var box = new SKRect(f.Cx + s * 44 - 10, f.Foot - 26, f.Cx + s * 44 + 10, f.Foot - 6);
            Plate(c, box, new SKColor(0x4E, 0x5A, 0x2E), 2, 1.5f);
            using var belt = Stroke(BrassLight, 3) ;
            // The dash pattern repeats every 4 px and the phase moves it by 8 over a loop, two
            // whole repeats, so the belt runs on without a jump when the loop restarts.
            belt.PathEffect = SKPathEffect.CreateDash(new[] { 2f, 2f }, f.phase * 8);
            c.DrawLine(f.Cx + s * 40, f.Foot - 26, f.Cx + s * 30, top + 8, belt);
        }
        Gear(c, f.Cx - 18, drum.MidY + 6, 8, 8, Brass);
        c.Save();
        // Turns just the right gear, about its own centre, so the pivot must match the position
        // passed to Gear. A wheel with eight even teeth looks the same after a quarter turn, which
        // closes the loop.
        c.RotateDegrees(f.phase * 90, f.Cx + 18, drum.MidY + 6);
        Gear(c, f.Cx + 18, drum.MidY + 6, 8, 8, Brass);
        c.Restore();
        TowerKit.Deck(c, f.Cx, top, 40, 6, IronDark);
        // Ejected casings, seen only in firing frames. Their spacing scales with fire: 5 px across
        // and 6 up at full strength, 1 and 1.2 px at 0.2.
        if (f.fire > 0)
            for (int i = 0; i < 3; i++)
            {
                float x = f.Cx + 30 + i * 5 * f.fire, y = top - 4 - i * 6 * f.fire;
                using var casing = Fill(BrassLight);
                c.DrawRect(x, y, 2.5f, 4, casing);
            }
        TowerKit.Lamp(c, f.Cx - 34, top - 6, 2.2f, HazardOrange, f.fire > 0 || f.phase < 0.5f);
    }

    /// <summary>
    /// Paints the weapon pointing up on a square canvas of side s, with the turning point at its
    /// centre. Level matters only for the crossbow, since the other two return first. Most lengths
    /// are fractions of s, while many widths are fixed pixels.
    /// </summary>
    public static void Turret(SKCanvas c, int s, _TowerType type, int level)
    {
        float cx = s / 2f, cy = s / 2f;
        if (type == _TowerType.Sniper) { Rifle(c, s, cx, cy); return; }
        if (type == _TowerType.Gatling) { Barrels(c, s, cx, cy); return; }
        bool iron = level >= 2;
        // Stock pointing forward (up), bow across it, string and a loaded bolt.
        Plate(c, new SKRect(cx - 4, cy - s * 0.36f, cx + 4, cy + s * 0.3f), Timber, 2, 1.5f);
        using (var bow = new SKPath())
        {
            // The tips lie below the middle, so the limbs sweep back. With s = 100 at level 1, y
            // is 30, the tips are at (10, 42) and (90, 42), and the curve crosses the centre at
            // 28, halfway between tip height and control point.
            float y = cy - s * 0.2f, span = s * (iron ? 0.46f : 0.4f);
            bow.MoveTo(cx - span, y + s * 0.12f);
            bow.QuadTo(cx, y - s * 0.16f, cx + span, y + s * 0.12f);
            // The dark stroke is wider than the limb drawn over it, leaving an outline of 1 px, or
            // 1.25 px at level 2.
            using var edge = Stroke(Oil, iron ? 6 : 5);
            c.DrawPath(bow, edge);
            using var limb = Stroke(iron ? Iron : Shade(Timber, 0.2f), iron ? 3.5f : 3);
            c.DrawPath(bow, limb);
            using var str = Stroke(Ivory, 1);
            // Both halves of the string meet 0.06s behind the tips, so the bow looks drawn. The
            // bolt starts slightly behind that point.
            c.DrawLine(cx - span, y + s * 0.12f, cx, y + s * 0.18f, str);
            c.DrawLine(cx + span, y + s * 0.12f, cx, y + s * 0.18f, str);
        }
        using (var bolt = Stroke(Shade(Timber, 0.35f), 2)) c.DrawLine(cx, cy + s * 0.02f, cx, cy - s * 0.42f, bolt);
        using (var tip = Fill(iron ? ArtPalette.Steam : Iron))
        {
            using var head = new SKPath();
            head.MoveTo(cx, cy - s * 0.48f); head.LineTo(cx - 3, cy - s * 0.4f); head.LineTo(cx + 3, cy - s * 0.4f); head.Close();
            c.DrawPath(head, tip);
        }
        if (iron) Plate(c, new SKRect(cx - 7, cy - 2, cx + 7, cy + 10), Iron, 2, 1.2f);
        Gear(c, cx, cy + s * 0.16f, s * 0.1f, 8, Brass);
    }

    private static void Rifle(SKCanvas c, int s, float cx, float cy)
    {
        // Starts 1 px inside the canvas edge. The wider muzzle shares that edge, and the stock,
        // painted later, covers the last 4 px at the breech.
        Plate(c, new SKRect(cx - 2.5f, cy - s * 0.5f + 1, cx + 2.5f, cy), IronDark, 1, 1);
        Plate(c, new SKRect(cx - 4, cy - s * 0.5f + 1, cx + 4, cy - s * 0.44f), Oil, 1, 1);
        Plate(c, new SKRect(cx + 3, cy - s * 0.24f, cx + 8, cy - s * 0.02f), Brass, 2, 1);
        using (var lens = Fill(ShieldCyan)) c.DrawCircle(cx + 5.5f, cy - s * 0.24f, 2, lens);
        Plate(c, new SKRect(cx - 5, cy - 4, cx + 5, cy + s * 0.3f), Timber, 3, 1.5f);
        Gear(c, cx, cy, s * 0.1f, 8, Brass);
    }

    private static void Barrels(SKCanvas c, int s, float cx, float cy)
    {
        for (int i = -2; i <= 2; i++)
        {
            // The middle barrel is the longest and lightest, at 0.44s, and the outer ones shrink
            // to 0.38s and darken, which makes a flat row look like a round cluster. Barrels are
            // 4.4 px wide at a spacing of 4.2, so no gap shows between them.
            float x = cx + i * 4.2f, len = s * (0.44f - Math.Abs(i) * 0.03f);
            Plate(c, new SKRect(x - 2.2f, cy - len, x + 2.2f, cy), Shade(Gunmetal, 0.2f - Math.Abs(i) * 0.1f), 1, 1);
        }
        Plate(c, new SKRect(cx - 12, cy - s * 0.36f, cx + 12, cy - s * 0.31f), Brass, 1, 1);
        Plate(c, new SKRect(cx - 12, cy - s * 0.16f, cx + 12, cy - s * 0.1f), Brass, 1, 1);
        // The housing comes after the barrels to hide their lower ends.
        Plate(c, new SKRect(cx - 13, cy - 6, cx + 13, cy + s * 0.22f), Gunmetal, 5, 1.5f);
        RivetRow(c, cx - 8, cy + 4, cx + 8, cy + 4, 3, 1.6f);
        Plate(c, new SKRect(cx + 11, cy - 2, cx + 19, cy + 10), new SKColor(0x4E, 0x5A, 0x2E), 1.5f, 1);
    }
}
