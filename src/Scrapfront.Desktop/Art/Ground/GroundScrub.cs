/*
 * Paints the scrub ground as colours and overrides that GroundTheme.Paint turns into atlas
 * sprites. The base registers the common slots and calls PaintStrips last, where the chasm strip
 * joins them; Stones and the two patches keep the base drawing in these colours. Positions come
 * from Hash with fixed seeds, so the scatter stays the same on a repaint. Tile marks go through
 * Wrapped, while road pebbles, grit and chasm ledges are copied one width to either side so that
 * repeats join. The routines run later on worker threads and therefore keep their paints local.
 */
using SkiaSharp;
using static Scrapfront.Desktop.ArtKit;
using static Scrapfront.Desktop.ArtPalette;

namespace Scrapfront.Desktop;

/// <summary>
/// The wilderness edge "scrub": sage-grey earth with dry bunch grass, thorn bushes and grey granite, a pale dusty track,
/// and the gorge the flyers cross ("chasm" strip). Cooler and greener than the high desert's glaring sand.
/// </summary>
internal sealed class GroundScrub : GroundTheme
{
    public override string name => "scrub";
    protected override SKColor grass => new(0x8C, 0x8C, 0x5E);
    protected override SKColor grassDark => new(0x66, 0x6C, 0x42);
    protected override SKColor dirt => new(0x84, 0x74, 0x56);
    protected override SKColor road => new(0xD2, 0xB4, 0x84);
    protected override SKColor stone => new(0x8E, 0x8C, 0x84);
    /// <summary>
    /// With Accent overridden, this colour reaches only the berries drawn there.
    /// </summary>
    protected override SKColor flower => new(0xE8, 0xD8, 0x6A);

    protected override void PaintStrips(ArtBuilder b, string id) => b.Add(id + "chasm", 128, 128, Chasm);

    protected override void Tile(SKCanvas c, int variant)
    {
        c.Clear(grass);
        // Steps of 13 keep the variants' seeds apart: the offsets used run from 0 to 10, so
        // variant 0 takes 400 to 410 and variant 1 takes 413 to 423.
        int seed = 400 + variant * 13;
        Grain(c, seed, 300, Shade(grass, -0.15f), Shade(grass, 0.15f), dirt, 0.35f, 0.8f);
        // Sun cracks in the clay.
        using var crack = Stroke(WithAlpha(Shade(dirt, -0.45f), 0.45f), 1.3f);
        for (int i = 0; i < 7; i++)
        {
            float x = Hash(seed + 5, i) * TilePx, y = Hash(seed + 6, i) * TilePx;
            // The walk restarts from each wrapped position and its steps depend only on i and k,
            // so a copy across the edge has the same shape.
            Wrapped(x, y, 30, (wx, wy) =>
            {
                float px = wx, py = wy;
                for (int k = 0; k < 4; k++)
                {
                    // The stride of 5 gives each crack its own indices for k 0 to 3. A step moves
                    // up to 13 px sideways and from 5.4 px up to 12.6 px down, so cracks tend to
                    // run downwards.
                    float nx = px + (Hash(seed + 7, i * 5 + k) - 0.5f) * 26, ny = py + (Hash(seed + 8, i * 5 + k) - 0.3f) * 18;
                    c.DrawLine(px, py, nx, ny, crack);
                    px = nx; py = ny;
                }
            });
        }
        using var blade = Stroke(WithAlpha(grassDark, 0.5f), 1.2f);
        for (int i = 0; i < 50; i++)
        {
            float x = Hash(seed + 9, i) * TilePx, y = Hash(seed + 10, i) * TilePx;
            Wrapped(x, y, 8, (wx, wy) => c.DrawLine(wx, wy, wx + (Hash(seed, i) - 0.5f) * 6, wy - 6, blade));
        }
    }

    /// <summary>Dry bunch grass, straw-yellow.</summary>
    protected override void Tuft(SKCanvas c, int variant) => Blades(c, variant + 1, Shade(grassDark, -0.1f), new SKColor(0xE8, 0xD0, 0x8A), 1.8f);

    /// <summary>A low thorn bush with red berries.</summary>
    protected override void Accent(SKCanvas c)
    {
        ShadowEllipse(c, 28, 34, 22, 5, 0.3f);
        using var twig = Stroke(new SKColor(0x5A, 0x40, 0x2A), 1.6f);
        for (int i = 0; i < 11; i++)
        {
            // Fans the twigs from 18 to 162 degrees above the horizontal; i = 5 gives -90 degrees,
            // straight up, because canvas y grows downwards.
            float a = -MathF.PI * (0.1f + 0.8f * i / 10f);
            float len = 14 + Hash(441, i) * 10;
            c.DrawLine(28, 34, 28 + MathF.Cos(a) * len * 1.3f, 34 + MathF.Sin(a) * len, twig);
        }
        using var leaf = Fill(WithAlpha(new SKColor(0x6A, 0x74, 0x3A), 0.9f));
        for (int i = 0; i < 14; i++) c.DrawCircle(10 + Hash(442, i) * 36, 14 + Hash(443, i) * 16, 3.4f, leaf);
        using var berry = Fill(flower);
        for (int i = 0; i < 6; i++) c.DrawCircle(12 + Hash(444, i) * 32, 14 + Hash(445, i) * 14, 2, berry);
    }

    /// <summary>Sun-baked clay, split into plates.</summary>
    protected override void Cobbles(SKCanvas c)
    {
        Patch(c, WithAlpha(Shade(dirt, 0.15f), 0.7f), 39);
        using var crack = Stroke(WithAlpha(Shade(dirt, -0.5f), 0.7f), 1.6f);
        for (int i = 0; i < 12; i++)
        {
            // Cracks start 8 to 34 px from the centre (55, 35) of the 110 by 70 sprite, which
            // leaves the middle open.
            float a = Hash(461, i) * MathF.PI * 2, d = 8 + Hash(462, i) * 26;
            float x = 55 + MathF.Cos(a) * d * 1.3f, y = 35 + MathF.Sin(a) * d * 0.7f;
            c.DrawLine(x, y, x + (Hash(463, i) - 0.5f) * 24, y + (Hash(464, i) - 0.5f) * 14, crack);
        }
    }

    /// <summary>A dusty wagon track: two deep ruts, hoof-churned dust between, pale stones.</summary>
    protected override void Road(SKCanvas c)
    {
        const float w = RoadW, h = RoadH;
        RoadBed(c, dirt, road);
        using var rut = Stroke(WithAlpha(Shade(road, -0.28f), 0.6f), 7);
        // The ends overshoot the sprite by 4 px so that no line end shows where two stretches
        // meet.
        c.DrawLine(-4, h * 0.34f, w + 4, h * 0.34f, rut);
        c.DrawLine(-4, h * 0.66f, w + 4, h * 0.66f, rut);
        using var rutLit = Stroke(WithAlpha(Shade(road, 0.2f), 0.4f), 2);
        // At 4 px below the rut's centre this 2 px line covers its lower edge, which lies 3.5 px
        // down, and reads as a lit lip.
        c.DrawLine(-4, h * 0.34f + 4, w + 4, h * 0.34f + 4, rutLit);
        c.DrawLine(-4, h * 0.66f + 4, w + 4, h * 0.66f + 4, rutLit);
        for (int i = 0; i < 12; i++)
        {
            float x = Hash(471, i) * w, y = h * (0.2f + Hash(472, i) * 0.6f);
            for (int dx = -1; dx <= 1; dx++) Pebble(c, x + dx * w, y, 3.5f, 2.5f, Lerp(road, stone, 0.4f));
        }
        RoadGrit(c, Shade(dirt, -0.3f), 50);
    }

    /// <summary>The gorge: sheer red rock walls falling into shadow, seen from above; its rims fade into the scrub.</summary>
    private void Chasm(SKCanvas c)
    {
        const float w = 128, h = 128;
        using (var p = new SKPaint())
        {
            // Colours and stops must stay equal in number. Alpha 0 at both ends fades the rims
            // out, and the darkest band lies between 0.42 and 0.62, about y 54 to 79.
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                new[] { WithAlpha(stone, 0), Shade(stone, -0.1f), Shade(stone, -0.45f), Shade(Oil, 0.05f), Shade(Oil, 0.1f), Shade(stone, -0.6f), Shade(stone, -0.2f), WithAlpha(stone, 0) },
                new[] { 0f, 0.1f, 0.25f, 0.42f, 0.62f, 0.78f, 0.9f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, w, h, p);
        }
        using var ledge = Stroke(WithAlpha(Shade(stone, 0.25f), 0.7f), 2);
        using var face = Stroke(WithAlpha(Shade(stone, -0.5f), 0.6f), 1.5f);
        for (int i = 0; i < 9; i++)
        {
            float x = Hash(481, i) * w;
            for (int dx = -1; dx <= 1; dx++)
            {
                float xx = x + dx * w;
                c.DrawLine(xx, 14 + Hash(482, i) * 6, xx + 10, 14 + Hash(483, i) * 6, ledge);
                c.DrawLine(xx, 22, xx + 3, 44 + Hash(484, i) * 8, face);
                c.DrawLine(xx + 6, 112 - Hash(485, i) * 6, xx + 14, 112 - Hash(486, i) * 6, ledge);
            }
        }
        // Radius 40 keeps the dark glow between x 24 and 104, so it needs no copies at the sides.
        Glow(c, w / 2, h * 0.52f, 40, WithAlpha(Oil, 0.4f), 0.5f);
    }

    /// <summary>The outpost's yard: packed earth inside a ring of stones.</summary>
    protected override void Plaza(SKCanvas c)
    {
        const float cx = 150, cy = 115;
        PlazaDisc(c, Shade(road, -0.05f), dirt);
        for (int i = 0; i < 30; i++)
        {
            float a = i / 30f * MathF.PI * 2;
            // Stones of 10 by 7 on a 128 by 93 ring reach 138 by 100, just inside PlazaDisc's 140
            // by 104 floor.
            Pebble(c, cx + MathF.Cos(a) * 128, cy + MathF.Sin(a) * 93, 10, 7, Lerp(stone, road, Hash(491, i) * 0.5f));
        }
        using var rut = Stroke(WithAlpha(Shade(road, -0.25f), 0.5f), 5);
        c.DrawOval(new SKRect(cx - 70, cy - 50, cx + 70, cy + 50), rut);
    }
}
