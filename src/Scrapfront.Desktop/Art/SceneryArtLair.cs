/*
 * Draws the lair scenery, in which dark shapes are set off by a green glow. Paint registers the
 * keys, sizes and callbacks with the ArtBuilder; the other methods are those callbacks, except
 * Tooth, a helper used by Maw, Husk and Pylon. Coordinates are fixed to the registered sizes, and
 * each painter works from back to front. Some glows are drawn before a shape to shine from behind
 * it and others after it to tint its surface, so their place in the order matters.
 */
using SkiaSharp;
using static Scrapfront.Desktop.ArtKit;
using static Scrapfront.Desktop.ArtPalette;
using static Scrapfront.Desktop.PropKit;

namespace Scrapfront.Desktop;

/// <summary>
/// Props of the devourer's lair ("prop/lair/…"): the great maw (a pit ringed with iron teeth, glowing green from below),
/// rib arches of swallowed machines, lone iron fangs, gnawed husks, acid pools, chained pylons with bile lamps and heaps
/// of picked-clean scrap.
/// </summary>
internal sealed class SceneryArtLair : IArtPainter
{
    private static readonly SKColor Bile = new(0x9A, 0xF0, 0x40);
    private static readonly SKColor Bone = new(0xD8, 0xCC, 0xB0);
    private static readonly SKColor Rust = new(0x7A, 0x3E, 0x22);

    public void Paint(ArtBuilder b)
    {
        b.Add("prop/lair/maw", 360, 220, Maw);
        b.Add("prop/lair/ribs", 220, 170, Ribs);
        b.Add("prop/lair/fang", 70, 150, Fang);
        b.Add("prop/lair/husk", 170, 100, Husk);
        b.Add("prop/lair/acid", 150, 70, AcidPool);
        b.Add("prop/lair/pylon", 60, 170, Pylon);
        b.Add("prop/lair/scrap", 120, 70, ScrapHeap);
    }

    /// <summary>
    /// Draws one upright spike from the middle of its base. The tip lies h above baseY and is moved
    /// sideways by lean, where a positive value goes right. The base stays level whatever the lean.
    /// </summary>
    private static void Tooth(SKCanvas c, float x, float baseY, float w, float h, float lean)
    {
        using var t = Poly(x - w / 2, baseY, x + lean, baseY - h, x + w / 2, baseY);
        Solid(c, t, Shade(Bone, 0.1f), Shade(Iron, -0.3f), Oil);
    }

    /// <summary>The pit the devourers climb out of: a dark throat lit green from its depths, ringed with iron teeth.</summary>
    private static void Maw(SKCanvas c)
    {
        const float cx = 180, cy = 130;
        Glow(c, cx, cy, 170, WithAlpha(Bile, 0.2f));
        using var lip = new SKPaint { IsAntialias = true };
        // The gradient is a circle of radius 170 while the ellipse is only 80 high from its
        // centre. The lip therefore fades out to the left and right but keeps its full colour
        // along the upper and lower edges.
        lip.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), 170, new[] { Shade(Rust, -0.3f), Shade(Rust, -0.6f), WithAlpha(Oil, 0) }, new[] { 0.5f, 0.8f, 1f }, SKShaderTileMode.Clamp);
        c.DrawOval(new SKRect(cx - 170, cy - 80, cx + 170, cy + 80), lip);
        using var throat = new SKPaint { IsAntialias = true };
        // Centred 6 below the pit's middle, so the light appears to come from deeper down. Beyond
        // a radius of 110 the clamp holds the dark colour out to the sides at 120.
        throat.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy + 6), 110, new[] { Shade(Bile, 0.2f), new SKColor(0x2A, 0x4A, 0x12), Oil }, new[] { 0f, 0.35f, 1f }, SKShaderTileMode.Clamp);
        c.DrawOval(new SKRect(cx - 120, cy - 50, cx + 120, cy + 50), throat);
        for (int i = 0; i < 16; i++)
        {
            float a = i / 16f * MathF.PI * 2;
            // Places the teeth 2 units inside the throat's edge. Since the lean is the negative
            // cosine, they tilt inwards: the tooth at the far right (i = 0) leans 8 left, the one
            // at the far left (i = 8) leans 8 right, and those at front and back stand straight.
            float x = cx + MathF.Cos(a) * 118, y = cy + MathF.Sin(a) * 48;
            float h = 26 + Hash(1801, i) * 26;
            Tooth(c, x, y + 6, 16, h, -MathF.Cos(a) * 8);
        }
        Steam(c, cx - 30, cy - 40, 14, 0.35f);
        Steam(c, cx + 40, cy - 50, 11, 0.3f);
    }

    /// <summary>The rib cage of a swallowed machine: riveted iron arches rising from the ash, bleached and bent.</summary>
    private static void Ribs(SKCanvas c)
    {
        ShadowEllipse(c, 110, 160, 100, 9);
        using var spine = Stroke(Shade(Iron, -0.2f), 10);
        c.DrawLine(10, 150, 210, 140, spine);
        for (int i = 0; i < 5; i++)
        {
            // The middle rib is the tallest and the others fall off evenly: 76, 98, 120, 98, 76.
            float x = 30 + i * 40, h = 120 - MathF.Abs(i - 2) * 22;
            using var rib = new SKPath();
            rib.MoveTo(x - 16, 150);
            rib.CubicTo(x - 24, 150 - h, x + 24, 150 - h, x + 18, 146 - h * 0.2f);
            using var back = Stroke(Shade(Bone, -0.45f), 11);
            c.DrawPath(rib, back);
            using var front = Stroke(Bone, 7);
            c.DrawPath(rib, front);
            // The curve does not reach its control points. Its crown lies about 0.775 of h above
            // the base, so 0.74 puts the rivet at the crown's lower edge; for h = 120 that is y 61
            // against 56.5.
            Rivet(c, x, 150 - h * 0.74f, 3, Iron);
        }
    }

    /// <summary>
    /// Closes two curves into a fang whose tip at x 44 lies right of the middle of its base. The
    /// green glow comes last and tints the root.
    /// </summary>
    private static void Fang(SKCanvas c)
    {
        ShadowEllipse(c, 35, 144, 26, 5);
        using var fang = new SKPath();
        fang.MoveTo(10, 146);
        fang.CubicTo(16, 90, 30, 40, 44, 8);
        fang.CubicTo(46, 60, 56, 110, 62, 146);
        fang.Close();
        Solid(c, fang, Bone, Shade(Iron, -0.2f), Oil);
        using var stain = Stroke(WithAlpha(Rust, 0.7f), 4);
        c.DrawLine(22, 140, 30, 90, stain);
        Glow(c, 36, 140, 20, WithAlpha(Bile, 0.25f));
    }

    /// <summary>A machine husk with a bite taken out of it, its insides glowing faintly.</summary>
    private static void Husk(SKCanvas c)
    {
        ShadowEllipse(c, 85, 92, 78, 8);
        using var hull = Poly(10, 88, 20, 40, 70, 24, 150, 34, 162, 88);
        Solid(c, hull, Shade(Gunmetal, 0.2f), Shade(Gunmetal, -0.35f), Oil);
        using var bite = new SKPath();
        bite.AddCircle(120, 34, 30);
        using var dark = Fill(Oil);
        c.Save();
        // The bite is painted on, not cut out. The clip limits the dark fill and the glow to the
        // circle, and it has to be restored before the teeth, which cross that edge.
        c.ClipPath(bite, antialias: true);
        c.DrawRect(0, 0, 170, 100, dark);
        Glow(c, 120, 44, 26, WithAlpha(Bile, 0.5f));
        c.Restore();
        for (int i = 0; i < 6; i++)
        {
            // Runs from 0.9 to 1.5 pi, and the minus before the sine turns the angle for a
            // downward y axis. The teeth thus go from the left of the bite, near (91, 31), to its
            // lowest point at (120, 70).
            float a = MathF.PI * (0.9f + i * 0.12f);
            Tooth(c, 120 + MathF.Cos(a) * 30, 34 - MathF.Sin(a) * 30 + 6, 6, 8, 0);
        }
        RivetRow(c, 24, 70, 100, 70, 6, 2.5f);
        Wheel(c, 40, 88, 12);
    }

    /// <summary>
    /// Lays a lit ellipse over a wider glow, then covers its edge with a rim that uses the same
    /// rectangle. Keep the two rectangles equal.
    /// </summary>
    private static void AcidPool(SKCanvas c)
    {
        Glow(c, 75, 36, 70, WithAlpha(Bile, 0.3f));
        using var pool = new SKPaint { IsAntialias = true };
        pool.Shader = SKShader.CreateRadialGradient(new SKPoint(75, 36), 60, new[] { Shade(Bile, 0.35f), Bile, Shade(Bile, -0.55f) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
        c.DrawOval(new SKRect(12, 14, 138, 58), pool);
        using var rim = Stroke(Shade(Rust, -0.4f), 4);
        c.DrawOval(new SKRect(12, 14, 138, 58), rim);
        using var bubble = Stroke(WithAlpha(SKColors.White, 0.7f), 1.5f);
        // The bubbles are 18 apart, and only their height and size vary. A Hash value of 0.5 gives
        // y 36 and radius 3.5.
        for (int i = 0; i < 5; i++) c.DrawCircle(40 + i * 18, 30 + Hash(1811, i) * 12, 2 + Hash(1812, i) * 3, bubble);
        Steam(c, 60, 10, 9, 0.3f);
    }

    /// <summary>
    /// Stacks post, chain, lamp and spike. The cage is a ring from radius 8 to 10, so it fits
    /// closely around the lamp.
    /// </summary>
    private static void Pylon(SKCanvas c)
    {
        ShadowEllipse(c, 30, 164, 20, 4);
        VerticalGradient(c, new SKRect(24, 30, 36, 166), Shade(Iron, 0.15f), IronDark);
        using var chain = Stroke(Shade(Iron, 0.3f), 2);
        // Each link is 8 high with a step of 10, and the line width of 2 fills the gap so that
        // neighbours touch. The links overlap the post's left edge by 2.
        for (float y = 50; y < 160; y += 10) c.DrawOval(new SKRect(18, y, 26, y + 8), chain);
        Glow(c, 30, 22, 26, WithAlpha(Bile, 0.6f), 0.2f);
        using var lamp = Fill(Shade(Bile, 0.3f));
        c.DrawCircle(30, 22, 8, lamp);
        using var cage = Stroke(Shade(Iron, 0.2f), 2);
        c.DrawCircle(30, 22, 9, cage);
        // Stands on the top of the cage at y 12 and ends at y 2, inside the canvas.
        Tooth(c, 30, 12, 10, 10, 0);
    }

    /// <summary>
    /// Puts gear, bar and bone over a single mound. The bar ends at (100, 24), well above the slope
    /// there, and so breaks the outline, while the bone stays within it.
    /// </summary>
    private static void ScrapHeap(SKCanvas c)
    {
        ShadowEllipse(c, 60, 62, 54, 6);
        using var heap = Poly(6, 64, 30, 30, 56, 20, 86, 28, 114, 64);
        Solid(c, heap, Shade(Rust, 0.1f), Shade(Rust, -0.5f), Oil);
        Gear(c, 40, 38, 14, 10, Shade(Copper, -0.2f));
        using var bar = Stroke(Shade(Iron, 0.1f), 5);
        c.DrawLine(62, 52, 100, 24, bar);
        using var bone = Stroke(Bone, 5);
        c.DrawLine(70, 60, 92, 44, bone);
    }
}
