/*
 * Draws the harbour scenery, both the props standing on the quay and those lying in the water.
 * Paint registers each key, size and drawing callback with the ArtBuilder and leaves the drawing
 * to the private methods. Hull serves two sizes by working in fractions of the width and height,
 * and the rest use fixed coordinates that fit their registered size. Props on land begin with a
 * ground shadow, while the wreck and the mast have none and end with foam or water laid over their
 * foot.
 */
using SkiaSharp;
using static Scrapfront.Desktop.ArtKit;
using static Scrapfront.Desktop.ArtPalette;
using static Scrapfront.Desktop.PropKit;

namespace Scrapfront.Desktop;

/// <summary>
/// Props of the wrecked harbour ("prop/harbour/…"): rusted hulls listing in the water, a sunken mast, dock cranes, brick
/// warehouses with lit windows, an anchor and mooring bollards.
/// </summary>
internal sealed class SceneryArtHarbour : IArtPainter
{
    private static readonly SKColor Rust = new(0x8A, 0x46, 0x2A);
    private static readonly SKColor HullRed = new(0x7A, 0x2A, 0x22);
    private static readonly SKColor Brick = new(0x8A, 0x4E, 0x3A);
    private static readonly SKColor Water = new(0x1E, 0x4E, 0x66);

    public void Paint(ArtBuilder b)
    {
        // Pass Hull the same numbers as the registration. The flag does not change the scale: it
        // adds the funnel and steam, uses more rivets and raises the deckhouse.
        b.Add("prop/harbour/hull", 300, 170, c => Hull(c, 300, 170, true));
        b.Add("prop/harbour/hull_small", 200, 120, c => Hull(c, 200, 120, false));
        b.Add("prop/harbour/mast", 70, 170, Mast);
        b.Add("prop/harbour/crane", 150, 230, Crane);
        b.Add("prop/harbour/warehouse", 220, 170, Warehouse);
        b.Add("prop/harbour/anchor", 80, 90, Anchor);
        b.Add("prop/harbour/bollard", 40, 44, Bollard);
    }

    /// <summary>A wreck listing in the water: a rust-streaked hull, its red bottom showing, a broken superstructure.</summary>
    private static void Hull(SKCanvas c, float w, float h, bool big)
    {
        // The waterline is also the flat bottom of the hull, and the sea and foam are placed from
        // it. At height 170 it lies at about y 133.
        float water = h * 0.78f;
        using var hull = new SKPath();
        hull.MoveTo(w * 0.04f, h * 0.42f);
        hull.LineTo(w * 0.9f, h * 0.32f);
        hull.QuadTo(w * 0.99f, h * 0.5f, w * 0.88f, water);
        hull.LineTo(w * 0.14f, water);
        hull.QuadTo(w * 0.06f, h * 0.6f, w * 0.04f, h * 0.42f);
        hull.Close();
        Solid(c, hull, Shade(Gunmetal, 0.2f), Shade(Gunmetal, -0.3f), Oil);
        c.Save();
        // The red paint is a plain rectangle that runs past the hull, and the streaks on the left
        // begin above its sloping edge; the clip trims both.
        c.ClipPath(hull, antialias: true);
        using var bottom = Fill(HullRed);
        c.DrawRect(0, h * 0.62f, w, h, bottom);
        using var streak = Stroke(WithAlpha(Rust, 0.7f), 3);
        for (int i = 0; i < 8; i++)
        {
            // Streaks follow the red so that the longer ones run down over it. With a Hash value
            // of 0.75, one ends at 0.65 of the height, just below the red's upper edge at 0.62.
            float x = w * (0.12f + i * 0.1f);
            c.DrawLine(x, h * 0.36f, x + 3, h * (0.5f + Hash(1201, i) * 0.2f), streak);
        }
        c.Restore();
        RivetRow(c, w * 0.1f, h * 0.44f, w * 0.86f, h * 0.36f, big ? 12 : 8, 2.5f, Iron);
        var deck = new SKRect(w * 0.4f, h * (big ? 0.08f : 0.14f), w * 0.66f, h * 0.36f);
        Plate(c, deck, Shade(Iron, -0.1f), 3, 2);
        for (int i = 0; i < 3; i++)
        {
            // The spacing is a third of the deckhouse width less 16, while a port is always 12
            // wide. On the large hull that is 62 / 3, about 20.7, and on the small one 36 / 3 =
            // 12, so there the ports meet in one dark strip.
            var port = new SKRect(deck.Left + 8 + i * (deck.Width - 16) / 3, deck.Top + 10, deck.Left + 8 + i * (deck.Width - 16) / 3 + 12, deck.Top + 20);
            using var dark = Fill(Oil);
            c.DrawRect(port, dark);
        }
        if (big)
        {
            VerticalGradient(c, new SKRect(w * 0.7f, h * 0.02f, w * 0.76f, h * 0.32f), Shade(Rust, 0.1f), Shade(Rust, -0.4f));
            Steam(c, w * 0.74f, h * 0.02f, 12, 0.3f);
        }
        using var sea = new SKPaint { IsAntialias = true };
        // The water fades from nearly opaque at the waterline to clear at the bottom edge, so the
        // prop blends into whatever lies beneath. It comes after the hull in order to lap over its
        // foot.
        sea.Shader = SKShader.CreateLinearGradient(new SKPoint(0, water - 4), new SKPoint(0, h),
            new[] { WithAlpha(Shade(Water, 0.3f), 0.9f), WithAlpha(Water, 0f) }, SKShaderTileMode.Clamp);
        c.DrawOval(new SKRect(0, water - 10, w, h), sea);
        using var foam = Stroke(WithAlpha(SKColors.White, 0.6f), 2);
        // Runs between the two lower corners of the hull path, at 0.14 and 0.88 of the width.
        c.DrawLine(w * 0.14f, water, w * 0.88f, water, foam);
    }

    /// <summary>
    /// Leans the pole from (30, 160) to (40, 14) and hangs yard, ropes and sail from it. The foam
    /// ring is centred on the foot and comes last, so the pole seems to enter the water.
    /// </summary>
    private static void Mast(SKCanvas c)
    {
        using var pole = Stroke(Shade(Timber, -0.35f), 6);
        c.DrawLine(30, 160, 40, 14, pole);
        using var yard = Stroke(Shade(Timber, -0.45f), 4);
        c.DrawLine(12, 50, 62, 42, yard);
        using var rope = Stroke(WithAlpha(Shade(Timber, -0.6f), 0.8f), 1.2f);
        c.DrawLine(12, 50, 30, 150, rope);
        c.DrawLine(62, 42, 34, 150, rope);
        using var rag = Poly(40, 52, 58, 46, 54, 80, 44, 70);
        using var cloth = Fill(WithAlpha(new SKColor(0xD8, 0xCC, 0xB0), 0.85f));
        c.DrawPath(rag, cloth);
        using var foam = Stroke(WithAlpha(SKColors.White, 0.6f), 2);
        c.DrawOval(new SKRect(16, 154, 46, 166), foam);
    }

    /// <summary>A dock crane: a riveted tower, a boom and a hook on a chain.</summary>
    private static void Crane(SKCanvas c)
    {
        ShadowEllipse(c, 60, 222, 46, 7);
        using var leg = Stroke(HazardOrange, 6);
        c.DrawLine(34, 224, 50, 80, leg);
        c.DrawLine(86, 224, 70, 80, leg);
        using var brace = Stroke(Shade(HazardOrange, -0.4f), 3);
        for (float y = 100; y < 220; y += 30) { c.DrawLine(48, y, 84, y + 26, brace); c.DrawLine(72, y, 38, y + 26, brace); }
        Plate(c, new SKRect(38, 56, 84, 84), Shade(HazardOrange, -0.2f), 3, 2);
        using var window = Fill(Window);
        c.DrawRect(44, 62, 14, 10, window);
        using var boom = Stroke(Shade(HazardOrange, -0.1f), 7);
        c.DrawLine(60, 60, 146, 16, boom);
        using var chain = Stroke(IronDark, 2);
        // At x 140 the boom is at about y 19, so the chain starts on it. Chain and hook share this
        // x and must follow any change to the boom.
        c.DrawLine(140, 20, 140, 96, chain);
        using var hook = Stroke(Iron, 4);
        // Sweeps clockwise from the right side through the bottom to just past the left, which
        // leaves the hook open at the top.
        c.DrawArc(new SKRect(132, 92, 148, 108), 0, 220, false, hook);
    }

    /// <summary>
    /// Builds wall, roof and openings in that order. The courses are drawn across the whole wall,
    /// so the roof, windows and door must come afterwards to cover them.
    /// </summary>
    private static void Warehouse(SKCanvas c)
    {
        ShadowEllipse(c, 110, 162, 104, 8);
        using var wall = Poly(10, 70, 210, 70, 210, 164, 10, 164);
        Solid(c, wall, Shade(Brick, 0.1f), Shade(Brick, -0.35f), Shade(Brick, -0.65f));
        using var joint = Stroke(WithAlpha(Shade(Brick, -0.5f), 0.5f), 1);
        for (float y = 78; y < 164; y += 8) c.DrawLine(10, y, 210, y, joint);
        // The eaves reach 8 past the wall on both sides and 4 below its top, which hides the
        // joint.
        using var roof = Poly(2, 74, 40, 30, 180, 30, 218, 74);
        Solid(c, roof, Shade(Iron, 0.1f), Shade(Iron, -0.35f), Oil);
        using var rib = Stroke(WithAlpha(Oil, 0.5f), 1.5f);
        // The upper end moves a fifth of the way towards the centre at x 110, matching the slanted
        // roof sides: the rib at 20 ends at 38, and the one at 196 ends near 179.
        for (float x = 20; x < 210; x += 16) c.DrawLine(x, 72, x + (110 - x) * 0.2f, 32, rib);
        LitWindow(c, 26, 88, 26, 22);
        LitWindow(c, 168, 88, 26, 22);
        VerticalGradient(c, new SKRect(80, 100, 140, 164), Shade(Timber, -0.2f), Shade(Timber, -0.55f), 2);
        using var plank = Stroke(Shade(Timber, -0.7f), 1.5f);
        for (float x = 90; x < 140; x += 10) c.DrawLine(x, 100, x, 164, plank);
        Plate(c, new SKRect(70, 80, 150, 94), Brass, 2, 1.5f);
    }

    /// <summary>
    /// Uses one thick round-ended paint for shank, arms and crossbar so that they read as a single
    /// casting. The arms are the lower part of an ellipse, stopping 10 degrees short of level on
    /// both sides.
    /// </summary>
    private static void Anchor(SKCanvas c)
    {
        ShadowEllipse(c, 40, 84, 30, 4);
        using var iron = Stroke(Shade(IronDark, 0.2f), 7);
        iron.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(40, 16, 40, 74, iron);
        c.DrawArc(new SKRect(12, 40, 68, 84), 10, 160, false, iron);
        c.DrawLine(24, 26, 56, 26, iron);
        using var ring = Stroke(Iron, 4);
        // With its centre at y 10 and a radius of 6, the ring just touches the top of the shank at
        // y 16.
        c.DrawCircle(40, 10, 6, ring);
        using var rust = Fill(WithAlpha(Rust, 0.6f));
        c.DrawCircle(30, 66, 4, rust);
    }

    /// <summary>
    /// Covers the flat top of the post with an ellipse 4 wider on each side, which gives it depth
    /// and a lip. The rope overshoots the post by 2 at both ends to look wrapped around it.
    /// </summary>
    private static void Bollard(SKCanvas c)
    {
        ShadowEllipse(c, 20, 40, 14, 4);
        VerticalGradient(c, new SKRect(10, 14, 30, 40), Shade(IronDark, 0.3f), Oil, 3);
        using var cap = Fill(Shade(IronDark, 0.35f));
        c.DrawOval(new SKRect(6, 8, 34, 18), cap);
        using var rope = Stroke(new SKColor(0xC8, 0xA8, 0x70), 3);
        c.DrawLine(8, 28, 32, 24, rope);
    }
}
