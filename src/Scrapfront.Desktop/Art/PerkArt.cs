/*
 * Registers three icons for each of eight tower types with the ArtBuilder, each one a callback
 * that paints a medallion and then a glyph on top of it. Glyph picks the drawing by type and
 * index, and each drawing method places its shapes in fixed pixels on the 96 px canvas. They share
 * a small set of helpers: Poly and the path builders make outlines, FillPath colours them, and
 * Sword, Bolt, Cross, Rocket and Flame are whole parts that take a position. Path builders hand
 * over a new path that the caller must dispose. Nothing is remembered between icons, so they can
 * be painted in any order.
 */
using Scrapfront.Game;
using SkiaSharp;
using static Scrapfront.Desktop.ArtPalette;

namespace Scrapfront.Desktop;

/// <summary>
/// The 24 advanced perk icons "icon/perk/&lt;type&gt;/&lt;index&gt;": a medallion in the tower family's colour with a brass rim,
/// and a glyph of its own shape for each perk (the select menu's buttons and the badge on a tower that owns one).
/// </summary>
internal sealed class PerkArt : IArtPainter
{
    private const int S = 96;
    /// <summary>
    /// The centre, 48, on both axes. Glyphs mix offsets from C with plain pixel numbers, so
    /// changing S alone would pull the drawings apart.
    /// </summary>
    private const float C = S / 2f;

    /// <summary>
    /// Paint registers indexes 0 to 2 for each entry, so a type added here also needs three cases
    /// in Glyph. The order of the entries decides only the order of registration.
    /// </summary>
    private static readonly _TowerType[] types =
    {
        _TowerType.Sniper, _TowerType.Gatling, _TowerType.Rocket, _TowerType.Artillery, _TowerType.Electric,
        _TowerType.Industrial, _TowerType.ShockTroop, _TowerType.Guardian,
    };

    public void Paint(ArtBuilder b)
    {
        foreach (var type in types)
            for (int i = 0; i < 3; i++)
            {
                var t = type;
                // A for loop has a single i for all its rounds. Without the copy, a callback that
                // runs after the loop would see 3, match no case in Glyph and leave the medallion
                // empty.
                int idx = i;
                b.Add(TowerLooks.PerkIcon(t, idx), S, S, c => { Medallion(c, t); Glyph(c, t, idx); });
            }
    }

    /// <summary>
    /// The first test that holds decides, and Stone is what remains for a type that is neither
    /// arrow, cannon nor science.
    /// </summary>
    private static SKColor Family(_TowerType t) =>
        Tower.IsArrowKind(t) ? Timber : Tower.IsCannonKind(t) ? Iron : Tower.IsScienceKind(t) ? Teal : Stone;

    private static void Medallion(SKCanvas c, _TowerType type)
    {
        var colour = Family(type);
        ArtKit.Glow(c, C, C + 3, 46, ArtKit.WithAlpha(SKColors.Black, 0.5f), 0.6f);
        using var back = new SKPaint { IsAntialias = true };
        // The light spot is up and to the left, at (38, 34). The disc's far edge is about 57 px
        // from it, beyond the gradient's 52, so Clamp holds the darkest shade along the lower
        // right.
        back.Shader = SKShader.CreateRadialGradient(new SKPoint(C - 10, C - 14), 52,
            new[] { ArtKit.Shade(colour, -0.15f), ArtKit.Shade(colour, -0.6f) }, null, SKShaderTileMode.Clamp);
        c.DrawCircle(C, C, 40, back);
        using var rim = ArtKit.Stroke(BrassLight, 4.5f);
        c.DrawCircle(C, C, 40, rim);
        using var inner = ArtKit.Stroke(ArtKit.Shade(BrassDark, -0.3f), 1.5f);
        c.DrawCircle(C, C, 36.5f, inner);
    }

    private static void Glyph(SKCanvas c, _TowerType type, int idx)
    {
        // There is no default branch: a pair that is not listed draws nothing and leaves a bare
        // medallion, with no error.
        switch (type, idx)
        {
            case (_TowerType.Sniper, 0): CrackedRound(c); break;
            case (_TowerType.Sniper, 1): Reticle(c); break;
            case (_TowerType.Sniper, 2): LongBarrel(c); break;
            case (_TowerType.Gatling, 0): HotBarrels(c); break;
            case (_TowerType.Gatling, 1): FlakPlane(c); break;
            case (_TowerType.Gatling, 2): LaserSteps(c); break;
            case (_TowerType.Rocket, 0): StunStars(c); break;
            case (_TowerType.Rocket, 1): PiercedShield(c); break;
            case (_TowerType.Rocket, 2): TwinRockets(c); break;
            case (_TowerType.Artillery, 0): SealedDrop(c); break;
            case (_TowerType.Artillery, 1): DrippingFlame(c); break;
            case (_TowerType.Artillery, 2): FuelCan(c); break;
            case (_TowerType.Electric, 0): Battery(c); break;
            case (_TowerType.Electric, 1): Bolt(c, C, C, 1f, Lamplight); break;
            case (_TowerType.Electric, 2): ChargedOrb(c); break;
            case (_TowerType.Industrial, 0): Cross(c, C, C, 24, new SKColor(0x5C, 0xD6, 0x6A)); break;
            case (_TowerType.Industrial, 1): AmpedSword(c); break;
            case (_TowerType.Industrial, 2): AuraShield(c); break;
            case (_TowerType.ShockTroop, 0): ShockSword(c); break;
            case (_TowerType.ShockTroop, 1): PhaseStars(c); break;
            case (_TowerType.ShockTroop, 2): Blast(c); break;
            case (_TowerType.Guardian, 0): AcidBlade(c); break;
            case (_TowerType.Guardian, 1): TwinHearts(c); break;
            case (_TowerType.Guardian, 2): PayCoin(c); break;
        }
    }

    // ---- shared strokes ----

    private static void Line(SKCanvas c, float x0, float y0, float x1, float y1, float w, SKColor col)
    {
        using var p = ArtKit.Stroke(col, w);
        c.DrawLine(x0, y0, x1, y1, p);
    }

    /// <summary>
    /// Fills first and draws the edge second, so the full edge width stays visible, half of it
    /// inside the shape. A path made of overlapping pieces would therefore show lines across its
    /// middle; pass a single contour. The path is not disposed here.
    /// </summary>
    private static void FillPath(SKCanvas c, SKPath path, SKColor top, SKColor bottom, SKColor edge, float edgeWidth = 2.5f)
    {
        ArtKit.GradientPath(c, path, top, bottom);
        ArtKit.Outline(c, path, edge, edgeWidth);
    }

    /// <summary>
    /// Takes corners as a flat list of x, y, x, y and closes the shape. At least one pair is
    /// required, and an odd count throws an index error when the last y is read. The caller
    /// disposes the path.
    /// </summary>
    private static SKPath Poly(params float[] xy)
    {
        var p = new SKPath();
        p.MoveTo(xy[0], xy[1]);
        for (int i = 2; i < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        p.Close();
        return p;
    }

    private static readonly SKColor Edge = new(0x1A, 0x14, 0x10);

    /// <summary>
    /// The offsets describe a bolt 52 px tall and 25 wide at k = 1, and k scales glow and edge as
    /// well. ShockSword's 0.62 gives about 32 px of height and an edge of 1.55.
    /// </summary>
    private static void Bolt(SKCanvas c, float cx, float cy, float k, SKColor col)
    {
        using var bolt = Poly(cx + 6 * k, cy - 26 * k, cx - 12 * k, cy + 3 * k, cx - 1 * k, cy + 3 * k, cx - 7 * k, cy + 26 * k,
            cx + 13 * k, cy - 5 * k, cx + 2 * k, cy - 5 * k);
        // The glow goes under the bolt; painted afterwards it would wash over the fill and the
        // edge.
        ArtKit.Glow(c, cx, cy, 30 * k, ArtKit.WithAlpha(col, 0.45f), 0.2f);
        FillPath(c, bolt, ArtKit.Shade(col, 0.5f), col, Edge, 2.5f * k);
    }

    private static void Cross(SKCanvas c, float cx, float cy, float r, SKColor col)
    {
        // Half the width of an arm: r = 24 gives arms about 20 px wide. The twelve corners form
        // one contour, which keeps FillPath's edge from crossing the centre.
        float w = r * 0.42f;
        using var cross = Poly(cx - w, cy - r, cx + w, cy - r, cx + w, cy - w, cx + r, cy - w, cx + r, cy + w, cx + w, cy + w,
            cx + w, cy + r, cx - w, cy + r, cx - w, cy + w, cx - r, cy + w, cx - r, cy - w, cx - w, cy - w);
        ArtKit.Glow(c, cx, cy, r * 1.4f, ArtKit.WithAlpha(col, 0.4f), 0.2f);
        FillPath(c, cross, ArtKit.Shade(col, 0.45f), ArtKit.Shade(col, -0.15f), Edge);
    }

    /// <summary>
    /// The top point and shoulders are joined by straight lines and the sides are curves. Close
    /// draws the last one, from the left shoulder to the top, so the left curve has to end at the
    /// mirror image of the right shoulder.
    /// </summary>
    private static SKPath ShieldPath(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy - r);
        p.LineTo(cx + r * 0.85f, cy - r * 0.62f);
        p.CubicTo(cx + r * 0.85f, cy + r * 0.25f, cx + r * 0.45f, cy + r * 0.75f, cx, cy + r);
        p.CubicTo(cx - r * 0.45f, cy + r * 0.75f, cx - r * 0.85f, cy + r * 0.25f, cx - r * 0.85f, cy - r * 0.62f);
        p.Close();
        return p;
    }

    /// <summary>
    /// The tip is r below the centre and the notch 0.45 r above it. The curves do not reach their
    /// control points: the lobes rise to about 0.74 r and the heart is about 1.85 r wide, not 3.2
    /// r.
    /// </summary>
    private static SKPath HeartPath(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy + r);
        p.CubicTo(cx - r * 1.6f, cy - r * 0.1f, cx - r * 0.8f, cy - r * 1.3f, cx, cy - r * 0.45f);
        p.CubicTo(cx + r * 0.8f, cy - r * 1.3f, cx + r * 1.6f, cy - r * 0.1f, cx, cy + r);
        p.Close();
        return p;
    }

    /// <summary>
    /// Here top is the point of the blade and bottom the centre of the pommel. The point is
    /// measured down from top and the hilt up from bottom, so only the straight part of the blade
    /// stretches; bottom must be more than 26 px below top for it to exist. With 18 and 78, the
    /// blade ends at y = 62 and the guard lies at 64.
    /// </summary>
    private static void Sword(SKCanvas c, float cx, float top, float bottom, SKColor blade)
    {
        using var b = Poly(cx, top, cx + 6, top + 10, cx + 6, bottom - 16, cx - 6, bottom - 16, cx - 6, top + 10);
        FillPath(c, b, ArtKit.Shade(blade, 0.5f), blade, Edge);
        // The guard is 5 px wide and centred 2 px below the blade's end, so it hides the blade's
        // lower edge. It has to follow the blade.
        Line(c, cx - 14, bottom - 14, cx + 14, bottom - 14, 5, Brass);
        Line(c, cx, bottom - 12, cx, bottom - 2, 5, Timber);
        ArtKit.Rivet(c, cx, bottom, 3.5f, BrassLight);
    }

    // ---- Sniper ----

    private static void CrackedRound(SKCanvas c)
    {
        using var round = new SKPath();
        round.MoveTo(C, 20);
        round.CubicTo(C + 11, 28, C + 11, 36, C + 11, 42);
        round.LineTo(C + 11, 72); round.LineTo(C - 11, 72); round.LineTo(C - 11, 42);
        round.CubicTo(C - 11, 36, C - 11, 28, C, 20);
        round.Close();
        FillPath(c, round, BrassLight, Copper, Edge);
        // The band sticks out 2 px beyond the case on each side. The crack is drawn after it and
        // ends on it, at y = 50.
        Line(c, C - 13, 50, C + 13, 50, 3, BrassDark);
        using var crack = ArtKit.Stroke(Life, 3.5f);
        using var path = new SKPath();
        path.MoveTo(C - 2, 22); path.LineTo(C + 4, 34); path.LineTo(C - 4, 42); path.LineTo(C + 3, 50);
        c.DrawPath(path, crack);
        ArtKit.Glow(c, C + 18, 26, 9, ArtKit.WithAlpha(Life, 0.9f), 0.3f);
        ArtKit.Glow(c, C - 18, 36, 6, ArtKit.WithAlpha(HazardOrange, 0.9f), 0.3f);
    }

    private static void Reticle(SKCanvas c)
    {
        using var lens = ArtKit.Fill(ArtKit.WithAlpha(ShieldCyan, 0.25f));
        c.DrawCircle(C, C, 24, lens);
        using var ring = ArtKit.Stroke(Ivory, 4);
        c.DrawCircle(C, C, 24, ring);
        // The four hairs run from 32 px to 10 px from the centre, crossing the ring at 24. The
        // open middle is 20 px across and holds the red dot's glow of radius 8.
        Line(c, C, 16, C, 38, 3.5f, Ivory);
        Line(c, C, 58, C, 80, 3.5f, Ivory);
        Line(c, 16, C, 38, C, 3.5f, Ivory);
        Line(c, 58, C, 80, C, 3.5f, Ivory);
        ArtKit.Glow(c, C, C, 8, Life, 0.45f);
    }

    private static void LongBarrel(SKCanvas c)
    {
        ArtKit.Plate(c, new SKRect(14, 36, 82, 46), Gunmetal, 3, 1.5f);
        // The stock starts at y = 44, 2 px inside the barrel's lower edge at 46, so no gap shows
        // between them.
        ArtKit.Plate(c, new SKRect(22, 44, 40, 56), Timber, 3, 1.5f);
        Line(c, 78, 34, 78, 48, 4, Brass);
        using var arrow = ArtKit.Stroke(Lamplight, 4);
        // One line with a head at both ends, like a dimension line, running almost the length of
        // the barrel above it.
        c.DrawLine(20, 68, 76, 68, arrow);
        c.DrawLine(20, 68, 28, 62, arrow); c.DrawLine(20, 68, 28, 74, arrow);
        c.DrawLine(76, 68, 68, 62, arrow); c.DrawLine(76, 68, 68, 74, arrow);
    }

    // ---- Gatling ----

    private static void HotBarrels(SKCanvas c)
    {
        ArtKit.Glow(c, C, C + 8, 26, ArtKit.WithAlpha(HazardOrange, 0.6f), 0.2f);
        for (int i = 0; i < 6; i++)
        {
            // Six barrels at 60 degree steps on a circle of radius 13. Neighbours on such a circle
            // are also 13 px apart, twice the barrel radius of 6.5, so they just touch; changing
            // one of these numbers opens gaps or makes them overlap.
            float a = i * MathF.PI / 3;
            float x = C + MathF.Cos(a) * 13, y = C + 8 + MathF.Sin(a) * 13;
            using var barrel = ArtKit.Fill(ArtKit.Lerp(IronDark, HazardOrange, 0.55f));
            c.DrawCircle(x, y, 6.5f, barrel);
            using var bore = ArtKit.Fill(Oil);
            c.DrawCircle(x, y, 3, bore);
        }
        using var heat = ArtKit.Stroke(Lamplight, 3);
        for (int k = -1; k <= 1; k++)
        {
            using var wave = new SKPath();
            // The heat lines stand at x = 36, 48 and 60 and start at y = 34, a few pixels above
            // the topmost barrels, which reach about 38.
            float x = C + k * 12;
            wave.MoveTo(x, 34); wave.CubicTo(x - 6, 28, x + 6, 24, x, 16);
            c.DrawPath(wave, heat);
        }
    }

    private static void FlakPlane(SKCanvas c)
    {
        using var plane = Poly(C - 26, 62, C + 4, 50, C + 20, 34, C + 26, 36, C + 14, 54, C + 18, 70, C + 12, 70, C + 4, 58, C - 24, 66);
        FillPath(c, plane, Iron, IronDark, Edge);
        using var burst = ArtKit.Star(C - 8, 32, 15, 8, 0.45f);
        // Painted after the plane, so the flash also lights the part of the plane near it, and
        // before the star, which stays sharp.
        ArtKit.Glow(c, C - 8, 32, 18, ArtKit.WithAlpha(Lamplight, 0.7f), 0.2f);
        FillPath(c, burst, Ivory, Lamplight, HazardOrange, 2);
    }

    private static void LaserSteps(SKCanvas c)
    {
        using var ring = ArtKit.Stroke(Ivory, 3.5f);
        c.DrawCircle(C + 12, 38, 14, ring);
        c.DrawCircle(C + 12, 38, 6, ring);
        ArtKit.Glow(c, C + 12, 38, 6, ArtKit.WithAlpha(Life, 0.9f), 0.4f);
        // The beam ends in the middle of the target, on top of the rings and the glow.
        Line(c, 16, 52, C + 12, 38, 3, Life);
        for (int i = 0; i < 4; i++)
        {
            // The steps are 6, 11, 16 and 21 px high on a common base at y = 76, each 10 px wide
            // with 3 px between them. The tallest, in orange, tops out at 55, just below the ring.
            float h = 6 + i * 5;
            ArtKit.Plate(c, new SKRect(22 + i * 13, 76 - h, 32 + i * 13, 76), i == 3 ? HazardOrange : Brass, 2, 1);
        }
    }

    // ---- Rocket ----

    private static void StunStars(SKCanvas c)
    {
        using var swirl = ArtKit.Stroke(ShieldCyan, 3.5f);
        using var spiral = new SKPath();
        for (int i = 0; i <= 40; i++)
        {
            // The radius grows from 3 to 21 px while the angle runs to 16.8 radians, about 2.7
            // turns. Multiplying y by 0.7 flattens the spiral, so it looks seen at a slant.
            float a = i * 0.42f, r = 3 + i * 0.45f;
            float x = C + MathF.Cos(a) * r, y = C + 6 + MathF.Sin(a) * r * 0.7f;
            if (i == 0) spiral.MoveTo(x, y); else spiral.LineTo(x, y);
        }
        c.DrawPath(spiral, swirl);
        for (int i = 0; i < 3; i++)
        {
            // The middle star is straight up and the others 1.1 radians, or 63 degrees, to each
            // side. Their centres come to about (24.8, 42), (48, 30) and (71.2, 42), on an oval 26
            // wide and 22 high in its half axes.
            float a = -MathF.PI / 2 + (i - 1) * 1.1f;
            using var star = ArtKit.Star(C + MathF.Cos(a) * 26, C + 4 + MathF.Sin(a) * 22, 8, 5, 0.45f);
            FillPath(c, star, Ivory, Gold, BrassDark, 1.5f);
        }
    }

    private static void PiercedShield(SKCanvas c)
    {
        using var shield = ShieldPath(C + 6, C + 4, 24);
        // A flat translucent fill and a separate outline are used in place of FillPath, so the
        // medallion shows through the shield.
        using var fill = ArtKit.Fill(ArtKit.WithAlpha(ShieldCyan, 0.35f));
        c.DrawPath(shield, fill);
        ArtKit.Outline(c, shield, ShieldCyan, 3.5f);
        using var shell = Poly(20, 76, 50, 46, 46, 40, 62, 34, 56, 50, 52, 46, 24, 80);
        FillPath(c, shell, BrassLight, Copper, Edge);
        using var cracks = ArtKit.Stroke(Ivory, 2);
        // The cracks spread from (58, 40), just inside the shell's point at (62, 34), so they come
        // after the shell.
        c.DrawLine(58, 40, 70, 34, cracks); c.DrawLine(58, 40, 68, 50, cracks); c.DrawLine(58, 40, 60, 26, cracks);
    }

    /// <summary>
    /// The shape is laid out around (0, 0) with its nose up. Translate comes before RotateDegrees
    /// so that the rocket turns about its own centre; the other way round, it would swing about the
    /// canvas corner. k scales the shape, while the edges stay 2 px.
    /// </summary>
    private static void Rocket(SKCanvas c, float x, float y, float k)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(35);
        using var body = Poly(0, -20 * k, 6 * k, -10 * k, 6 * k, 12 * k, -6 * k, 12 * k, -6 * k, -10 * k);
        // The exhaust glow is centred 7 k behind the body's flat end at 12 k and painted before
        // it, so that the body covers the glow's front part.
        ArtKit.Glow(c, 0, 19 * k, 9 * k, ArtKit.WithAlpha(HazardOrange, 0.95f), 0.35f);
        FillPath(c, body, Ivory, Iron, Edge, 2);
        using var fins = Poly(-6 * k, 4 * k, -11 * k, 14 * k, 11 * k, 14 * k, 6 * k, 4 * k);
        FillPath(c, fins, Life, ArtKit.Shade(Life, -0.4f), Edge, 2);
        // TwinRockets draws a second rocket on the same canvas, which would otherwise inherit this
        // shift and rotation.
        c.Restore();
    }

    private static void TwinRockets(SKCanvas c)
    {
        Rocket(c, C - 12, C + 6, 1.05f);
        Rocket(c, C + 12, C - 6, 1.05f);
    }

    // ---- Artillery ----

    private static SKPath DropPath(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy - r * 1.6f);
        p.CubicTo(cx + r * 0.4f, cy - r * 0.8f, cx + r, cy - r * 0.3f, cx + r, cy + r * 0.25f);
        p.CubicTo(cx + r, cy + r * 0.9f, cx + r * 0.5f, cy + r * 1.2f, cx, cy + r * 1.2f);
        p.CubicTo(cx - r * 0.5f, cy + r * 1.2f, cx - r, cy + r * 0.9f, cx - r, cy + r * 0.25f);
        p.CubicTo(cx - r, cy - r * 0.3f, cx - r * 0.4f, cy - r * 0.8f, cx, cy - r * 1.6f);
        p.Close();
        return p;
    }

    private static void Flame(SKCanvas c, float cx, float cy, float r)
    {
        using var outer = DropPath(cx, cy, r);
        ArtKit.Glow(c, cx, cy, r * 2f, ArtKit.WithAlpha(HazardOrange, 0.5f), 0.2f);
        FillPath(c, outer, Lamplight, HazardOrange, ArtKit.Shade(HazardOrange, -0.55f), 2);
        // The core is a smaller drop moved down by 0.35 r. It reaches from 0.37 r above cy to 0.89
        // r below, so it stays inside the outer flame and sits low in it.
        using var core = DropPath(cx, cy + r * 0.35f, r * 0.45f);
        using var p = ArtKit.Fill(Ivory);
        c.DrawPath(core, p);
    }

    private static void SealedDrop(SKCanvas c)
    {
        using var drop = DropPath(C - 4, C + 2, 17);
        FillPath(c, drop, ArtKit.Lerp(HazardOrange, Oil, 0.3f), ArtKit.Shade(HazardOrange, -0.5f), Edge);
        using var seal = ArtKit.Stroke(Life, 5);
        c.DrawCircle(C + 14, C + 14, 13, seal);
        // The ends lie 9 px out in x and y from the ring's centre, 12.7 px along the diagonal, so
        // the bar meets the ring of radius 13 without crossing it.
        c.DrawLine(C + 5, C + 23, C + 23, C + 5, seal);
    }

    private static void DrippingFlame(SKCanvas c)
    {
        Flame(c, C, C - 6, 15);
        using var drip = ArtKit.Fill(HazardOrange);
        for (int i = 0; i < 3; i++)
        {
            // The flame ends at y = 60. These drops, at x = 34, 48 and 62, begin at about 63.6,
            // and the middle one hangs 4 px lower.
            using var d = DropPath(C - 14 + i * 14, 70 + (i == 1 ? 4 : 0), 4);
            c.DrawPath(d, drip);
        }
    }

    private static void FuelCan(SKCanvas c)
    {
        using var can = Poly(26, 34, 40, 24, 64, 24, 66, 26, 66, 76, 26, 76);
        FillPath(c, can, Life, ArtKit.Shade(Life, -0.45f), Edge);
        Line(c, 44, 30, 60, 30, 5, ArtKit.Shade(Life, -0.6f));
        Line(c, 32, 44, 60, 70, 3, ArtKit.Shade(Life, 0.35f));
        Line(c, 60, 44, 32, 70, 3, ArtKit.Shade(Life, 0.35f));
        // Drawn last, so the flame and its glow overlap the can's upper right corner.
        Flame(c, 72, 26, 8);
    }

    // ---- Electric ----

    private static void Battery(SKCanvas c)
    {
        ArtKit.Plate(c, new SKRect(20, 32, 70, 64), Gunmetal, 5, 2);
        ArtKit.Plate(c, new SKRect(70, 41, 78, 55), Brass, 2, 1);
        for (int i = 0; i < 4; i++)
            ArtKit.Plate(c, new SKRect(25 + i * 11, 37, 33 + i * 11, 59), i < 2 ? Teal : ShieldCyan, 2, 1);
        Line(c, 36, 74, 46, 74, 4, Lamplight);
        Line(c, 41, 69, 41, 79, 4, Lamplight);
        Line(c, 52, 74, 62, 74, 4, Lamplight);
        Line(c, 57, 69, 57, 79, 4, Lamplight);
    }

    private static void ChargedOrb(SKCanvas c)
    {
        ArtKit.Glow(c, C, C, 18, ArtKit.WithAlpha(ShieldCyan, 0.8f), 0.3f);
        using var orb = ArtKit.Fill(ArtKit.Shade(Teal, -0.3f));
        c.DrawCircle(C, C, 11, orb);
        using var arc = ArtKit.Stroke(ShieldCyan, 3);
        for (int i = 0; i < 5; i++)
        {
            // Five sparks, 72 degrees apart. Each goes out through radii 14, 24 and 32, bending
            // 0.3 radians one way in the middle and ending close to its first angle. They start 3
            // px off the orb and stop short of the medallion's inner line.
            float a = i * MathF.PI * 2 / 5 - 0.4f;
            using var zig = new SKPath();
            float r0 = 14, r1 = 24, r2 = 32;
            zig.MoveTo(C + MathF.Cos(a) * r0, C + MathF.Sin(a) * r0);
            zig.LineTo(C + MathF.Cos(a + 0.3f) * r1, C + MathF.Sin(a + 0.3f) * r1);
            zig.LineTo(C + MathF.Cos(a - 0.05f) * r2, C + MathF.Sin(a - 0.05f) * r2);
            c.DrawPath(zig, arc);
        }
    }

    // ---- Industrial ----

    private static void AmpedSword(SKCanvas c)
    {
        Sword(c, C - 8, 18, 78, Ivory);
        using var up = ArtKit.Stroke(HazardOrange, 5);
        for (int i = 0; i < 2; i++)
        {
            // The second chevron is 14 px above the first: their feet are at y = 50 and 36 and
            // their points 10 px higher, clear of the blade on the left.
            float y = 50 - i * 14;
            c.DrawLine(C + 6, y, C + 16, y - 10, up);
            c.DrawLine(C + 16, y - 10, C + 26, y, up);
        }
    }

    private static void AuraShield(SKCanvas c)
    {
        using var aura = ArtKit.Stroke(ArtKit.WithAlpha(ShieldCyan, 0.7f), 3);
        // The oval comes first, so the shield covers it where they meet and seems to stand in the
        // ring.
        c.DrawOval(new SKRect(16, 58, 80, 78), aura);
        using var shield = ShieldPath(C, C - 4, 24);
        FillPath(c, shield, ArtKit.Shade(ShieldCyan, 0.3f), ArtKit.Shade(Teal, -0.2f), Edge);
        Line(c, C, C - 20, C, C + 12, 4, Ivory);
        Line(c, C - 12, C - 8, C + 12, C - 8, 4, Ivory);
    }

    // ---- ShockTroop ----

    private static void ShockSword(SKCanvas c)
    {
        Sword(c, C - 6, 18, 78, Iron);
        // The bolt follows the sword so that its glow and point lie over the blade's side.
        Bolt(c, C + 14, C - 6, 0.62f, ShieldCyan);
    }

    private static void PhaseStars(SKCanvas c)
    {
        // A pale star up and to the right, painted first and without an edge, reads as an
        // afterimage of the solid one in front.
        using var back = ArtKit.Star(C + 8, C - 6, 20, 6, 0.5f);
        using var ghost = ArtKit.Fill(ArtKit.WithAlpha(Lamplight, 0.45f));
        c.DrawPath(back, ghost);
        using var front = ArtKit.Star(C - 6, C + 6, 22, 6, 0.5f);
        FillPath(c, front, Ivory, Life, ArtKit.Shade(Life, -0.5f));
    }

    private static void Blast(SKCanvas c)
    {
        using var ring = ArtKit.Stroke(ArtKit.WithAlpha(Lamplight, 0.8f), 3);
        c.DrawCircle(C, C, 30, ring);
        using var ring2 = ArtKit.Stroke(ArtKit.WithAlpha(HazardOrange, 0.8f), 3);
        c.DrawCircle(C, C, 22, ring2);
        // The star's radius of 16 stays inside the rings at 22 and 30, so both remain whole around
        // it.
        using var burst = ArtKit.Star(C, C, 16, 9, 0.5f);
        ArtKit.Glow(c, C, C, 20, ArtKit.WithAlpha(HazardOrange, 0.8f), 0.2f);
        FillPath(c, burst, Ivory, Lamplight, HazardOrange, 2);
    }

    // ---- Guardian ----

    private static void AcidBlade(SKCanvas c)
    {
        Sword(c, C - 4, 16, 76, ArtKit.Lerp(Iron, SickGreen, 0.35f));
        using var acid = ArtKit.Fill(SickGreen);
        using var d1 = DropPath(C + 12, 46, 5);
        // The blade's right side is at x = 50 and this larger drop begins at 55, so the two drops
        // hang free beside the sword and shrink as they fall.
        using var d2 = DropPath(C + 20, 62, 4);
        c.DrawPath(d1, acid);
        c.DrawPath(d2, acid);
        // Unlike most glows here, this one is painted last, so it tints the upper blade green.
        ArtKit.Glow(c, C - 4, 30, 12, ArtKit.WithAlpha(SickGreen, 0.6f), 0.2f);
    }

    private static void TwinHearts(SKCanvas c)
    {
        using var back = HeartPath(C + 10, C - 4, 14);
        FillPath(c, back, ArtKit.Shade(Life, 0.2f), ArtKit.Shade(Life, -0.35f), Edge);
        using var front = HeartPath(C - 8, C + 6, 17);
        FillPath(c, front, ArtKit.Shade(Life, 0.45f), Life, Edge);
        // The cross lies lower right, over the front heart's side and still within the medallion's
        // inner line.
        Cross(c, C + 22, C + 20, 8, new SKColor(0x5C, 0xD6, 0x6A));
    }

    private static void PayCoin(SKCanvas c)
    {
        using var coin = new SKPaint { IsAntialias = true };
        // The bright spot is up and to the left, as on the medallion, so both seem lit from the
        // same side.
        coin.Shader = SKShader.CreateRadialGradient(new SKPoint(C - 5, C - 6), 20, new[] { ArtKit.Shade(Gold, 0.5f), ArtKit.Shade(Gold, -0.3f) },
            null, SKShaderTileMode.Clamp);
        c.DrawCircle(C, C, 15, coin);
        using var rim = ArtKit.Stroke(BrassDark, 2.5f);
        c.DrawCircle(C, C, 15, rim);
        c.DrawCircle(C, C, 9, rim);
        using var arrow = ArtKit.Stroke(Ivory, 4);
        for (int i = 0; i < 4; i++)
        {
            // Arrows leave on the diagonals, from radius 20 to 32, and (ca, sa) is the outward
            // unit vector. The first goes from about (62.1, 62.1) to (70.6, 70.6).
            float a = MathF.PI / 4 + i * MathF.PI / 2, ca = MathF.Cos(a), sa = MathF.Sin(a);
            float x0 = C + ca * 20, y0 = C + sa * 20, x1 = C + ca * 32, y1 = C + sa * 32;
            c.DrawLine(x0, y0, x1, y1, arrow);
            // Each barb goes 7 px back along the arrow and 5 px sideways, with (sa, -ca) as the
            // sideways direction; the next line takes the other side. For the first arrow the
            // barbs end near (69.2, 62.1) and (62.1, 69.2).
            c.DrawLine(x1, y1, x1 - ca * 7 + sa * 5, y1 - sa * 7 - ca * 5, arrow);
            c.DrawLine(x1, y1, x1 - ca * 7 - sa * 5, y1 - sa * 7 + ca * 5, arrow);
        }
    }
}
