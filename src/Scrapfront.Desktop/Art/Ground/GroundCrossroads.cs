using SkiaSharp;
using static Scrapfront.Desktop.ArtKit;
using static Scrapfront.Desktop.ArtPalette;

namespace Scrapfront.Desktop;

/// <summary>
/// The snowbound crossroads "crossroads": blue-white drifted snow with wind-combed crests, frozen puddles and frost-bitten
/// grass poking through; the roads are ploughed dark gravel with slush banked along their edges and a hazard-yellow centre
/// dash, the darkest and most saturated thing on the white; the roundabout's island is a paved disc round a compass rose.
/// </summary>
internal sealed class GroundCrossroads : GroundTheme
{
    private static readonly SKColor Dash = new(0xF2, 0xC0, 0x3A);
    private static readonly SKColor Ice = new(0xA8, 0xD4, 0xEE);

    public override string name => "crossroads";
    protected override SKColor grass => new(0xDA, 0xE4, 0xEE);
    protected override SKColor grassDark => new(0xA8, 0xB8, 0xCC);
    protected override SKColor dirt => new(0x8A, 0x86, 0x80);
    protected override SKColor road => new(0x4A, 0x44, 0x40);
    protected override SKColor stone => new(0x6A, 0x6E, 0x76);
    protected override SKColor flower => Ice;

    /// <summary>Snow: soft blue shadows in the hollows, wind-combed crests lit on their upper side, a glitter of frost.</summary>
    protected override void Tile(SKCanvas c, int variant)
    {
        c.Clear(grass);
        int seed = 1500 + variant * 17;
        for (int i = 0; i < 5; i++)
        {
            float x = Hash(seed, i) * TilePx, y = Hash(seed + 1, i) * TilePx;
            Wrapped(x, y, 80, (wx, wy) => Glow(c, wx, wy, 80, WithAlpha(grassDark, 0.14f)));
        }
        using var crest = Stroke(WithAlpha(SKColors.White, 0.8f), 2f);
        using var hollow = Stroke(WithAlpha(Shade(grassDark, -0.1f), 0.45f), 2.5f);
        for (int i = 0; i < 12; i++)
        {
            float x0 = Hash(seed + 2, i) * TilePx, y0 = Hash(seed + 3, i) * TilePx, len = 60 + Hash(seed + 4, i) * 90;
            Wrapped(x0, y0, len, (wx, wy) =>
            {
                using var p = new SKPath();
                p.MoveTo(wx, wy + 3);
                p.QuadTo(wx + len * 0.5f, wy - 6, wx + len, wy + 3);
                c.DrawPath(p, hollow);
                using var q = new SKPath();
                q.MoveTo(wx, wy);
                q.QuadTo(wx + len * 0.5f, wy - 9, wx + len, wy);
                c.DrawPath(q, crest);
            });
        }
        Grain(c, seed + 5, 160, SKColors.White, Ice, grassDark, 0.5f, 0.5f);
    }

    /// <summary>Frost-bitten grass poking through the snow.</summary>
    protected override void Tuft(SKCanvas c, int variant) => Blades(c, variant, new SKColor(0x7A, 0x70, 0x50), new SKColor(0xC8, 0xC0, 0x98), 1.5f);

    /// <summary>A frozen puddle: pale ice with a crack and a glint.</summary>
    protected override void Accent(SKCanvas c)
    {
        using var ice = new SKPaint { IsAntialias = true };
        ice.Shader = SKShader.CreateRadialGradient(new SKPoint(28, 22), 24, new[] { Shade(Ice, 0.4f), Ice, WithAlpha(Ice, 0) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
        c.DrawOval(new SKRect(4, 10, 52, 34), ice);
        using var crack = Stroke(WithAlpha(Shade(Ice, -0.4f), 0.7f), 1);
        c.DrawLine(16, 20, 30, 24, crack);
        c.DrawLine(30, 24, 40, 18, crack);
        using var glint = Stroke(WithAlpha(SKColors.White, 0.9f), 1.5f);
        c.DrawLine(20, 16, 28, 15, glint);
    }

    /// <summary>Stones half buried in snow, each with a white cap.</summary>
    protected override void Stones(SKCanvas c)
    {
        base.Stones(c);
        using var cap = Fill(WithAlpha(SKColors.White, 0.9f));
        for (int i = 0; i < 4; i++)
        {
            float x = 10 + i * 11 + Hash(51, i) * 6, y = 18 + Hash(52, i) * 8, rx = 5 + Hash(53, i) * 5;
            c.DrawOval(new SKRect(x - rx * 0.8f, y - rx * 0.65f, x + rx * 0.8f, y - rx * 0.15f), cap);
        }
    }

    /// <summary>A ploughed patch where the gravel shows through the trodden snow.</summary>
    protected override void Cobbles(SKCanvas c)
    {
        Patch(c, WithAlpha(dirt, 0.45f), 91);
        for (int i = 0; i < 20; i++)
        {
            float a = Hash(1561, i) * MathF.PI * 2, d = MathF.Sqrt(Hash(1562, i));
            Pebble(c, 55 + MathF.Cos(a) * d * 38, 35 + MathF.Sin(a) * d * 22, 3.5f, 2.5f, Lerp(stone, road, Hash(1563, i)));
        }
    }

    /// <summary>The ploughed road: dark wet gravel, tyre tracks, slush banked white along both edges and a yellow centre dash.</summary>
    protected override void Road(SKCanvas c)
    {
        const float w = RoadW, h = RoadH;
        RoadBed(c, grassDark, road);
        using var track = Stroke(WithAlpha(Shade(road, -0.35f), 0.7f), 6);
        c.DrawLine(-4, h * 0.34f, w + 4, h * 0.34f, track);
        c.DrawLine(-4, h * 0.66f, w + 4, h * 0.66f, track);
        using var slush = Stroke(WithAlpha(SKColors.White, 0.85f), 4);
        using var slushShade = Stroke(WithAlpha(grassDark, 0.8f), 3);
        for (int side = 0; side < 2; side++)
        {
            float y = side == 0 ? h * 0.16f : h * 0.84f;
            using var bank = new SKPath();
            bank.MoveTo(-2, y);
            for (int k = 1; k <= 8; k++) bank.LineTo(k * w / 8f, y + (Hash(1571 + side, k % 8) - 0.5f) * 4);
            c.DrawPath(bank, slushShade);
            c.Save();
            c.Translate(0, side == 0 ? -2 : 2);
            c.DrawPath(bank, slush);
            c.Restore();
        }
        using var dash = Fill(Dash);
        c.DrawRect(16, h * 0.5f - 3, 40, 6, dash);
        c.DrawRect(16 + w / 2, h * 0.5f - 3, 40, 6, dash);
        RoadGrit(c, Shade(road, 0.5f), 50);
    }

    /// <summary>The roundabout's island: a paved disc with a brass compass rose pointing down the four roads.</summary>
    protected override void Plaza(SKCanvas c)
    {
        const float cx = 150, cy = 115;
        PlazaDisc(c, Shade(stone, 0.25f), road);
        using var ring = Stroke(WithAlpha(Shade(stone, -0.3f), 0.7f), 2);
        for (int r = 1; r <= 4; r++) c.DrawOval(new SKRect(cx - r * 32, cy - r * 23.5f, cx + r * 32, cy + r * 23.5f), ring);
        using var rose = Star(cx, cy, 100, 4, 0.18f);
        c.Save();
        c.Scale(1, 0.74f, cx, cy);
        PropKit.Solid(c, rose, BrassLight, Brass, BrassDark);
        c.Restore();
        using var rim = Stroke(Dash, 5);
        c.DrawOval(new SKRect(cx - 136, cy - 100, cx + 136, cy + 100), rim);
    }
}
