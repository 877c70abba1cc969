/*
 * Paints the valley ground: a palette and overrides for GroundTheme.Paint, plus two strips of its
 * own, a river and a bridge deck. Tile builds on the base meadow and Accent on the inherited Tuft,
 * while Plaza lays its own stones over the shared PlazaDisc; the road, cobbles, stones and patches
 * stay the base's drawings in these colours. River and Bridge repeat along x, so their marks
 * either wrap or divide the width evenly.
 */
using SkiaSharp;
using static Scrapfront.Desktop.ArtKit;
using static Scrapfront.Desktop.ArtPalette;

namespace Scrapfront.Desktop;

/// <summary>
/// The grass valley "valley": lush emerald meadow (bluer and deeper than the town's olive grass) with clover and pink wild
/// flowers, gravel lanes edged with grass, the river ("river"
/// strip) and the timber bridge decks laid over it where the roads cross ("bridge" strip).
/// </summary>
internal sealed class GroundValley : GroundTheme
{
    public override string name => "valley";
    protected override SKColor grass => new(0x48, 0x92, 0x4C);
    protected override SKColor grassDark => new(0x2C, 0x6C, 0x38);
    protected override SKColor dirt => new(0x7A, 0x64, 0x44);
    protected override SKColor road => new(0xB4, 0xA4, 0x84);
    protected override SKColor stone => new(0x9C, 0x9C, 0x94);
    protected override SKColor flower => new(0xF4, 0xA8, 0xC8);
    /// <summary>
    /// Only River uses this colour; the base theme has no slot for water.
    /// </summary>
    private static readonly SKColor water = new(0x3A, 0x7E, 0xA8);

    protected override void PaintStrips(ArtBuilder b, string id)
    {
        // These sizes must match the w and h constants inside River and Bridge, which draw to
        // fixed coordinates.
        b.Add(id + "river", 128, 128, River);
        b.Add(id + "bridge", 96, 128, Bridge);
    }

    protected override void Tile(SKCanvas c, int variant)
    {
        // The base must run first, since it clears the canvas and would wipe out the clover.
        base.Tile(c, variant);
        using var clover = Fill(WithAlpha(Shade(grass, 0.25f), 0.5f));
        for (int i = 0; i < 40; i++)
        {
            float x = Hash(500 + variant, i) * TilePx, y = Hash(510 + variant, i) * TilePx;
            // The three leaves reach at most 4.7 px from the centre, so a radius of 6 makes
            // Wrapped repeat any clover that crosses an edge.
            Wrapped(x, y, 6, (wx, wy) =>
            {
                c.DrawCircle(wx - 2, wy, 2.2f, clover);
                c.DrawCircle(wx + 2, wy, 2.2f, clover);
                c.DrawCircle(wx, wy - 2.5f, 2.2f, clover);
            });
        }
    }

    /// <summary>Meadow flowers in three colours.</summary>
    protected override void Accent(SKCanvas c)
    {
        // Variant 1 gives 7 + 1 * 2 = 9 blades, drawn first so the flowers sit on top.
        Tuft(c, 1);
        SKColor[] colours = { flower, new(0xE0, 0x70, 0xB0), SKColors.White, new(0x80, 0x9C, 0xF0) };
        for (int i = 0; i < 7; i++)
        {
            float x = 8 + Hash(541, i) * 40, y = 6 + Hash(542, i) * 22;
            // Cycles through the four colours: with seven flowers the first three appear twice and
            // the blue once.
            using var petal = Fill(colours[i % colours.Length]);
            c.DrawCircle(x, y, 3, petal);
            using var centre = Fill(new SKColor(0xF0, 0xB0, 0x30));
            c.DrawCircle(x, y, 1.1f, centre);
        }
    }

    /// <summary>A river: clear water darkening to the deep middle, sunlit ripples, muddy banks with reeds.</summary>
    private void River(SKCanvas c)
    {
        const float w = 128, h = 128;
        using (var p = new SKPaint())
        {
            // The stops mirror each other around 0.5: banks peak at y 10 and 118, water runs from
            // about y 20 to 108, and the deepest shade lies at y 64.
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                new[] { WithAlpha(dirt, 0), Shade(dirt, -0.1f), Shade(water, 0.2f), water, Shade(water, -0.3f), water, Shade(water, 0.15f), Shade(dirt, -0.1f), WithAlpha(dirt, 0) },
                new[] { 0f, 0.08f, 0.16f, 0.32f, 0.5f, 0.68f, 0.84f, 0.92f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, w, h, p);
        }
        using var ripple = Stroke(WithAlpha(SKColors.White, 0.35f), 1.6f);
        for (int i = 0; i < 9; i++)
        {
            // Ripples keep to y 32 to 96, clear of both banks; the copies at -w and +w carry arcs
            // over the join.
            float x = Hash(551, i) * w, y = h * (0.25f + Hash(552, i) * 0.5f), len = 10 + Hash(553, i) * 16;
            for (int dx = -1; dx <= 1; dx++)
            {
                using var arc = new SKPath();
                arc.MoveTo(x + dx * w, y);
                arc.QuadTo(x + dx * w + len / 2, y - 3, x + dx * w + len, y);
                c.DrawPath(arc, ripple);
            }
        }
        using var reed = Stroke(Shade(grassDark, -0.1f), 1.6f);
        for (int i = 0; i < 10; i++)
        {
            float x = Hash(561, i) * w;
            bool top = i % 2 == 0;
            // Even reeds root on the upper bank and odd ones on the lower. Both grow 10 px
            // upwards, so the lower ones stand against the water.
            float y = top ? 14 : h - 14;
            for (int dx = -1; dx <= 1; dx++) c.DrawLine(x + dx * w, y, x + dx * w + 2, y - 10, reed);
        }
    }

    /// <summary>A bridge deck across the river: timber planks on beams with a railing along each side.</summary>
    private void Bridge(SKCanvas c)
    {
        const float w = 96, h = 128;
        // The horizontal radius is the full width, so the shadow still reaches both side edges,
        // where the next deck joins.
        ShadowEllipse(c, w / 2, h / 2 + 6, w, h * 0.42f, 0.45f);
        using var plankEdge = Stroke(Shade(Timber, -0.6f), 1.5f);
        // Eight planks of 12 px fill the 96 px exactly; a width that is no multiple of 12 would
        // cut a plank at the join.
        for (float x = 0; x < w; x += 12)
        {
            var r = new SKRect(x, 16, x + 12, h - 16);
            VerticalGradient(c, r, Shade(Timber, 0.15f - Hash(571, (int)x) * 0.15f), Shade(Timber, -0.3f), 1);
            c.DrawRect(r, plankEdge);
        }
        foreach (float y in new[] { 10f, h - 18 })
        {
            Plate(c, new SKRect(-2, y, w + 2, y + 8), Shade(Timber, -0.15f), 2, 2);
            // Posts at x 6 and 54 keep their 48 px spacing across repeats, as 54 + 48 is x 6 of
            // the next deck.
            for (float x = 6; x < w; x += 48)
            {
                VerticalGradient(c, new SKRect(x, y - 6, x + 8, y + 10), Shade(Timber, 0.1f), Shade(Timber, -0.45f), 2);
                Rivet(c, x + 4, y + 3, 2.2f, Iron);
            }
        }
    }

    /// <summary>The village green: flagstones round a stone well-head ring.</summary>
    protected override void Plaza(SKCanvas c)
    {
        const float cx = 150, cy = 115;
        PlazaDisc(c, Shade(road, -0.05f), grassDark);
        for (int ring = 1; ring <= 4; ring++)
        {
            // The outer ring reaches 120 + 13 = 133 by 88 + 9 = 97, just inside the rim, and the
            // first ring starts at 30, which leaves the centre open.
            float rx = ring * 30, ry = ring * 22;
            int n = 5 + ring * 6;
            for (int i = 0; i < n; i++)
            {
                float a = (i + ring * 0.3f) / n * MathF.PI * 2;
                Pebble(c, cx + MathF.Cos(a) * rx, cy + MathF.Sin(a) * ry, 13, 9, Lerp(stone, road, Hash(581 + ring, i) * 0.5f));
            }
        }
        using var rim = Stroke(WithAlpha(Shade(grassDark, -0.2f), 0.8f), 5);
        c.DrawOval(new SKRect(cx - 136, cy - 100, cx + 136, cy + 100), rim);
    }
}
