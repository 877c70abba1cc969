using SkiaSharp;
using static Scrapfront.Desktop.ArtKit;
using static Scrapfront.Desktop.ArtPalette;

namespace Scrapfront.Desktop;

/// <summary>
/// The high desert "desert": pale wind-rippled sand, dry grass and sun-bleached pebbles, patches of cracked hardpan, and a
/// dark rust-red track of packed clay between rows of marker stones, so the road reads against the glare.
/// </summary>
internal sealed class GroundDesert : GroundTheme
{
    public override string name => "desert";
    protected override SKColor grass => new(0xD6, 0xB4, 0x7E);
    protected override SKColor grassDark => new(0xB0, 0x88, 0x52);
    protected override SKColor dirt => new(0xA8, 0x72, 0x46);
    protected override SKColor road => new(0x86, 0x4E, 0x34);
    protected override SKColor stone => new(0xE8, 0xDC, 0xC4);
    protected override SKColor flower => new(0xE0, 0x60, 0x40);

    /// <summary>Sand with fine grain and long wind ripples, lit on one side and shadowed on the other.</summary>
    protected override void Tile(SKCanvas c, int variant)
    {
        c.Clear(grass);
        int seed = 700 + variant * 23;
        Grain(c, seed, 300, grassDark, Shade(grass, 0.15f), dirt, 0.3f, 0.7f);
        using var shadow = Stroke(WithAlpha(Shade(grassDark, -0.1f), 0.35f), 2.2f);
        using var light = Stroke(WithAlpha(Shade(grass, 0.25f), 0.5f), 1.4f);
        for (int i = 0; i < 14; i++)
        {
            float y0 = Hash(seed + 3, i) * TilePx, x0 = Hash(seed + 4, i) * TilePx, len = 90 + Hash(seed + 5, i) * 120;
            float amp = 5 + Hash(seed + 6, i) * 6;
            Wrapped(x0, y0, len, (wx, wy) =>
            {
                using var ripple = new SKPath();
                ripple.MoveTo(wx, wy);
                ripple.CubicTo(wx + len * 0.33f, wy - amp, wx + len * 0.66f, wy + amp, wx + len, wy);
                c.DrawPath(ripple, shadow);
                using var crest = new SKPath();
                crest.MoveTo(wx, wy - 2.5f);
                crest.CubicTo(wx + len * 0.33f, wy - amp - 2.5f, wx + len * 0.66f, wy + amp - 2.5f, wx + len, wy - 2.5f);
                c.DrawPath(crest, light);
            });
        }
    }

    /// <summary>Dry bunch grass.</summary>
    protected override void Tuft(SKCanvas c, int variant) => Blades(c, variant, new SKColor(0x8A, 0x70, 0x3A), new SKColor(0xE8, 0xD0, 0x8A), 1.6f);

    /// <summary>A desert bloom: a low grey-green rosette with red flowers.</summary>
    protected override void Accent(SKCanvas c)
    {
        Blades(c, 1, new SKColor(0x5A, 0x6A, 0x48), new SKColor(0x9A, 0xA8, 0x7A), 2f);
        using var petal = Fill(flower);
        using var centre = Fill(Gold);
        for (int i = 0; i < 4; i++)
        {
            float x = 14 + Hash(741, i) * 28, y = 8 + Hash(742, i) * 16;
            c.DrawCircle(x, y, 3f, petal);
            c.DrawCircle(x, y, 1.1f, centre);
        }
    }

    /// <summary>Cracked hardpan: a darker dried-clay patch split into polygons.</summary>
    protected override void Cobbles(SKCanvas c)
    {
        Patch(c, WithAlpha(Shade(dirt, 0.1f), 0.6f), 47);
        using var crack = Stroke(WithAlpha(Shade(dirt, -0.45f), 0.7f), 1.5f);
        for (int i = 0; i < 18; i++)
        {
            float a = Hash(761, i) * MathF.PI * 2, d = MathF.Sqrt(Hash(762, i)) * 0.8f;
            float x = 55 + MathF.Cos(a) * d * 40, y = 35 + MathF.Sin(a) * d * 22;
            float b = Hash(763, i) * MathF.PI * 2, l = 7 + Hash(764, i) * 8;
            c.DrawLine(x, y, x + MathF.Cos(b) * l, y + MathF.Sin(b) * l * 0.6f, crack);
        }
    }

    /// <summary>The desert track: packed rust clay, two wheel ruts, pale marker stones along both edges.</summary>
    protected override void Road(SKCanvas c)
    {
        const float w = RoadW, h = RoadH;
        RoadBed(c, Shade(dirt, -0.1f), road);
        using var rut = Stroke(WithAlpha(Shade(road, -0.35f), 0.6f), 6);
        c.DrawLine(-4, h * 0.38f, w + 4, h * 0.38f, rut);
        c.DrawLine(-4, h * 0.62f, w + 4, h * 0.62f, rut);
        using var dust = Stroke(WithAlpha(Shade(road, 0.25f), 0.35f), 2);
        c.DrawLine(-4, h * 0.5f, w + 4, h * 0.5f, dust);
        foreach (float y in new[] { h * 0.17f, h * 0.83f })
            for (int i = 0; i < 4; i++)
            {
                float x = 16 + i * 32 + Hash(771, i + (int)y) * 6;
                Pebble(c, x, y, 5.5f, 3.8f, Lerp(stone, grass, Hash(772, i) * 0.4f));
            }
        RoadGrit(c, Shade(road, -0.5f), 50);
    }

    /// <summary>The outpost yard: a trodden clay disc ringed with pale stones.</summary>
    protected override void Plaza(SKCanvas c)
    {
        const float cx = 150, cy = 115;
        PlazaDisc(c, Shade(road, 0.12f), dirt);
        for (int i = 0; i < 30; i++)
        {
            float a = i / 30f * MathF.PI * 2;
            Pebble(c, cx + MathF.Cos(a) * 130, cy + MathF.Sin(a) * 94, 8, 5.5f, Lerp(stone, grass, Hash(781, i) * 0.4f));
        }
        using var rut = Stroke(WithAlpha(Shade(road, -0.3f), 0.4f), 4);
        c.DrawOval(new SKRect(cx - 80, cy - 58, cx + 80, cy + 58), rut);
    }
}
