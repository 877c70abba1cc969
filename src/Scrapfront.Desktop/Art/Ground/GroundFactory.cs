/*
 * Draws the ground art of the factory theme: the tile, its small decorations, the road, the rails
 * strip and the plaza. The colour properties are the shared palette, and most painters derive
 * their tones from them with Shade, so changing one colour shifts several pictures together.
 * PaintStrips hands Rails to the builder as a callback, while the other painters are overrides of
 * GroundTheme hooks. Each painter works back to front on the canvas it is given, so the order of
 * its draw calls decides what stays visible. Scatter comes from Hash with fixed seeds, and the
 * class adds no fields of its own.
 */
using SkiaSharp;
using static Scrapfront.Desktop.ArtKit;
using static Scrapfront.Desktop.ArtPalette;

namespace Scrapfront.Desktop;

/// <summary>
/// The factory yard "factory": stained concrete slabs, oil pools and scattered bolts, steel-plated roads edged with hazard
/// stripes, and rails on sleepers ("rails" strip).
/// </summary>
internal sealed class GroundFactory : GroundTheme
{
    public override string name => "factory";
    protected override SKColor grass => new(0x6C, 0x6A, 0x64);
    protected override SKColor grassDark => new(0x4E, 0x52, 0x3A);
    protected override SKColor dirt => new(0x5A, 0x50, 0x46);
    protected override SKColor road => new(0x4A, 0x4E, 0x54);
    protected override SKColor stone => new(0x86, 0x84, 0x7E);
    protected override SKColor flower => HazardOrange;

    /// <summary>
    /// The 128 by 80 given here has to agree with the w and h constants inside Rails, which paints
    /// by its own numbers and does not ask the canvas for its size.
    /// </summary>
    protected override void PaintStrips(ArtBuilder b, string id) => b.Add(id + "rails", 128, 80, Rails);

    /// <summary>Concrete slabs of one unit with dark joints; each slab a shade of its own, stained with oil and rust.</summary>
    protected override void Tile(SKCanvas c, int variant)
    {
        c.Clear(grass);
        const int slab = 80;
        // Variants start 17 apart (300, 317, 334), and the steps below add at most 4, so no two
        // variants share a seed.
        int seed = 300 + variant * 17;
        for (int gx = 0; gx < 4; gx++)
            for (int gy = 0; gy < 4; gy++)
            {
                // The index gx * 4 + gy runs from 0 to 15, one per slab. With Hash between 0 and
                // 1, the shade moves at most 0.07 up or down, enough to tell slabs apart without a
                // checkerboard look.
                using var p = Fill(Shade(grass, (Hash(seed, gx * 4 + gy) - 0.5f) * 0.14f));
                c.DrawRect(gx * slab, gy * slab, slab, slab, p);
            }
        Grain(c, seed + 1, 200, Shade(grass, -0.2f), Shade(grass, 0.15f), dirt, 0.3f, 0.7f);
        for (int i = 0; i < 3; i++)
        {
            float x = Hash(seed + 2, i) * TilePx, y = Hash(seed + 3, i) * TilePx, r = 18 + Hash(seed + 4, i) * 26;
            // The first stain is rust and the other two are oil.
            var col = i == 0 ? WithAlpha(new SKColor(0x8A, 0x4A, 0x22), 0.3f) : WithAlpha(Oil, 0.35f);
            // The callback draws at the wx, wy it receives and not at x, y, because Wrapped
            // decides where each copy lands; r tells it how far the stain reaches.
            Wrapped(x, y, r, (wx, wy) => Glow(c, wx, wy, r, col, 0.3f));
        }
        using var joint = Stroke(WithAlpha(Shade(grass, -0.55f), 0.8f), 2.5f);
        using var lit = Stroke(WithAlpha(Shade(grass, 0.25f), 0.5f), 1);
        // Four slabs need five lines, at 0, 80, 160, 240 and 320, hence the inclusive bound. They
        // come after the grain and stains so that the joints stay crisp on top.
        for (int k = 0; k <= 4; k++)
        {
            c.DrawLine(k * slab, 0, k * slab, TilePx, joint);
            c.DrawLine(0, k * slab, TilePx, k * slab, joint);
            c.DrawLine(k * slab + 2, 0, k * slab + 2, TilePx, lit);
        }
        using var crack = Stroke(WithAlpha(Shade(grass, -0.6f), 0.6f), 1.2f);
        // The start moves with the variant: 40,120 for 0, then 130,160 and 220,200. The crack is
        // drawn without Wrapped, so it must fit inside the tile; variant 3 would start at x 310
        // and reach 334, past the last slab.
        float cx0 = 40 + variant * 90, cy0 = 120 + variant * 40;
        c.DrawLine(cx0, cy0, cx0 + 18, cy0 + 12, crack);
        c.DrawLine(cx0 + 18, cy0 + 12, cx0 + 24, cy0 + 30, crack);
    }

    /// <summary>Weeds pushing through a joint: sparse and dull.</summary>
    protected override void Tuft(SKCanvas c, int variant) => Blades(c, variant, Shade(grassDark, -0.2f), Shade(grassDark, 0.25f), 1.8f);

    /// <summary>A pool of oil with a rainbow sheen.</summary>
    protected override void Accent(SKCanvas c)
    {
        using var pool = Fill(WithAlpha(Oil, 0.85f));
        c.DrawOval(new SKRect(4, 10, 52, 34), pool);
        c.DrawOval(new SKRect(30, 6, 50, 20), pool);
        using var sheen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f };
        // The sweep begins and ends on the same teal, so no hard edge shows where the circle of
        // colours closes.
        sheen.Shader = SKShader.CreateSweepGradient(new SKPoint(26, 22),
            new[] { WithAlpha(Teal, 0.25f), WithAlpha(new SKColor(0xC0, 0x5A, 0xE0), 0.2f), WithAlpha(Gold, 0.2f), WithAlpha(Teal, 0.25f) });
        c.DrawOval(new SKRect(12, 14, 40, 28), sheen);
    }

    /// <summary>Spilled bolts, nuts and a washer.</summary>
    protected override void Stones(SKCanvas c)
    {
        for (int i = 0; i < 6; i++)
        {
            float x = 8 + Hash(351, i) * 40, y = 10 + Hash(352, i) * 18;
            ShadowEllipse(c, x + 1, y + 3, 5, 2, 0.35f);
            // Even indexes give three nuts and odd ones three rivets. Of 1, 3 and 5 only 3 divides
            // by three, so exactly one rivet is copper.
            if (i % 2 == 0)
            {
                using var nut = Star(x, y, 5, 6);
                GradientPath(c, nut, Shade(Iron, 0.4f), Shade(Iron, -0.3f));
                using var hole = Fill(Shade(IronDark, -0.3f));
                c.DrawCircle(x, y, 1.8f, hole);
            }
            else Rivet(c, x, y, 4, i % 3 == 0 ? Copper : Iron);
        }
    }

    /// <summary>A drain grate set in the concrete.</summary>
    protected override void Cobbles(SKCanvas c)
    {
        Patch(c, WithAlpha(Oil, 0.35f), 29);
        var r = new SKRect(37, 22, 73, 48);
        Plate(c, r, Shade(IronDark, 0.15f), 3, 2);
        using var slot = Stroke(WithAlpha(Oil, 0.7f), 3);
        // With r from 37 to 73 the slots fall at 44, 51, 58 and 65; the next, 72, fails the test
        // against 69, which keeps bare metal at the right rim.
        for (float x = r.Left + 7; x < r.Right - 4; x += 7) c.DrawLine(x, r.Top + 6, x, r.Bottom - 6, slot);
        RivetRow(c, r.Left + 4, r.Top + 4, r.Right - 4, r.Top + 4, 2, 2, Iron);
    }

    /// <summary>The yard road: riveted steel plates between hazard-striped edges.</summary>
    protected override void Road(SKCanvas c)
    {
        const float w = RoadW, h = RoadH, edge = 12;
        RoadBed(c, Shade(grass, -0.2f), road);
        using var seam = Stroke(WithAlpha(Shade(road, -0.6f), 0.9f), 2);
        foreach (float x in new[] { 0f, 64f })
        {
            // The plates span 1 to 63 and 65 to 127. The 1 px margin on each side makes a 2 px gap
            // between them, and the same gap appears where two 128 px lengths meet.
            var r = new SKRect(x + 1, edge + 3, x + 63, h - edge - 3);
            VerticalGradient(c, r, Shade(road, 0.12f), Shade(road, -0.12f), 2);
            c.DrawRect(r, seam);
            RivetRow(c, r.Left + 5, r.Top + 5, r.Right - 5, r.Top + 5, 4, 1.8f, Iron);
            RivetRow(c, r.Left + 5, r.Bottom - 5, r.Right - 5, r.Bottom - 5, 4, 1.8f, Iron);
        }
        using var tread = Stroke(WithAlpha(Shade(road, 0.2f), 0.35f), 1.5f);
        for (float x = 6; x < w; x += 10) c.DrawLine(x, h * 0.42f, x + 5, h * 0.58f, tread);
        foreach (float y in new[] { 2f, h - edge - 2 })
        {
            c.Save();
            // Clips on a canvas only ever shrink, so without Save and Restore the first band's
            // clip would still hold for the second and nothing of it would be painted.
            c.ClipRect(new SKRect(0, y, w, y + edge));
            using var yellow = Fill(new SKColor(0xE0, 0xB0, 0x20));
            c.DrawRect(0, y, w, edge, yellow);
            using var black = Fill(Shade(Oil, 0.1f));
            // Each stripe is 8 px wide, leans 8 px to the right and repeats every 16 px, so black
            // and yellow get equal shares. The pattern runs on from one road piece to the next
            // only while w is a multiple of 16.
            for (float x = -16; x < w + 16; x += 16)
            {
                using var stripe = new SKPath();
                stripe.MoveTo(x, y + edge); stripe.LineTo(x + 8, y + edge); stripe.LineTo(x + 16, y); stripe.LineTo(x + 8, y); stripe.Close();
                c.DrawPath(stripe, black);
            }
            // Laid over yellow and black alike, so that both dull together; it has to follow the
            // stripes.
            using var grime = Fill(WithAlpha(Oil, 0.3f));
            c.DrawRect(0, y, w, edge, grime);
            c.Restore();
        }
        RoadGrit(c, Oil, 30);
    }

    /// <summary>Rails: two steel rails spiked to timber sleepers on a gravel bed.</summary>
    private void Rails(SKCanvas c)
    {
        const float w = 128, h = 80;
        RoadBed(c, dirt, Shade(stone, -0.25f), w, h);
        Grain(c, 371, 60, Shade(stone, -0.5f), stone, dirt, 0.5f, 0.5f);
        // Six sleepers start at 4, 25, 46, 67, 88 and 109, with 10 px of gravel between them. The
        // last ends at 120, so the gap across the join to the next strip is 12 px.
        for (float x = 4; x < w; x += 21)
        {
            var r = new SKRect(x, 12, x + 11, h - 12);
            VerticalGradient(c, r, Shade(Timber, -0.1f), Shade(Timber, -0.5f), 2);
        }
        foreach (float y in new[] { 25f, 55f })
        {
            using var shadow = Stroke(WithAlpha(Oil, 0.6f), 6);
            // Shadow and rail both run 2 px past each side, which keeps their soft ends off the
            // canvas and the rail unbroken when strips are laid end to end.
            c.DrawLine(-2, y + 3, w + 2, y + 3, shadow);
            using var rail = new SKPaint { IsAntialias = true };
            // Gradient points are canvas coordinates, not relative to the rectangle, so each rail
            // needs a shader built around its own y.
            rail.Shader = SKShader.CreateLinearGradient(new SKPoint(0, y - 3), new SKPoint(0, y + 3),
                new[] { Shade(Iron, 0.6f), Iron, Shade(Iron, -0.4f) }, SKShaderTileMode.Clamp);
            c.DrawRect(-2, y - 3, w + 4, 6, rail);
        }
    }

    /// <summary>The loading bay: a steel plate pad ringed with hazard paint.</summary>
    protected override void Plaza(SKCanvas c)
    {
        const float cx = 150, cy = 115;
        PlazaDisc(c, road, Shade(grass, -0.3f));
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 12 };
        ring.PathEffect = SKPathEffect.CreateDash(new[] { 22f, 16f }, 0);
        ring.Color = new SKColor(0xE0, 0xB0, 0x20);
        c.DrawOval(new SKRect(cx - 122, cy - 88, cx + 122, cy + 88), ring);
        using var seam = Stroke(WithAlpha(Shade(road, -0.6f), 0.9f), 2);
        c.DrawLine(cx - 100, cy, cx + 100, cy, seam);
        c.DrawLine(cx, cy - 74, cx, cy + 74, seam);
        for (int i = 0; i < 16; i++)
        {
            float a = i / 16f * MathF.PI * 2;
            // The rivets sit every 22.5 degrees on an oval of 104 by 75, inside the dashed ring,
            // whose 12 px stroke reaches inwards to about 116 by 82.
            Rivet(c, cx + MathF.Cos(a) * 104, cy + MathF.Sin(a) * 75, 3, Iron);
        }
        using var rim = Stroke(WithAlpha(Shade(Iron, -0.45f), 0.9f), 4);
        c.DrawOval(new SKRect(cx - 136, cy - 100, cx + 136, cy + 100), rim);
    }
}
