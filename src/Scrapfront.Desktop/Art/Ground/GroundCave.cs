using SkiaSharp;
using static Scrapfront.Desktop.ArtKit;
using static Scrapfront.Desktop.ArtPalette;

namespace Scrapfront.Desktop;

/// <summary>
/// The karst cave "cave": a dark blue-violet limestone floor in deep shadow, wet flowstone, pale cave moss and crystal
/// shards catching the light; the tunnels are a lamp-lit trodden path of pale sand between rail sleepers, the brightest
/// thing in the dark.
/// </summary>
internal sealed class GroundCave : GroundTheme
{
    private static readonly SKColor Crystal = new(0x7A, 0xE8, 0xFF);

    public override string name => "cave";
    protected override SKColor grass => new(0x24, 0x24, 0x34);
    protected override SKColor grassDark => new(0x14, 0x14, 0x20);
    protected override SKColor dirt => new(0x34, 0x30, 0x3C);
    protected override SKColor road => new(0xB8, 0xA4, 0x82);
    protected override SKColor stone => new(0x4A, 0x4A, 0x5C);
    protected override SKColor flower => Crystal;

    /// <summary>Limestone in the dark: grain, pools of deeper shadow and pale wet flowstone streaks.</summary>
    protected override void Tile(SKCanvas c, int variant)
    {
        c.Clear(grass);
        int seed = 1300 + variant * 11;
        Grain(c, seed, 260, grassDark, Shade(grass, 0.18f), new SKColor(0x3A, 0x30, 0x48), 0.4f, 1.1f);
        for (int i = 0; i < 4; i++)
        {
            float x = Hash(seed + 5, i) * TilePx, y = Hash(seed + 6, i) * TilePx;
            Wrapped(x, y, 70, (wx, wy) => Glow(c, wx, wy, 70, WithAlpha(Oil, 0.35f)));
        }
        using var flow = Stroke(WithAlpha(new SKColor(0x6A, 0x6A, 0x88), 0.3f), 2.5f);
        for (int i = 0; i < 8; i++)
        {
            float x = Hash(seed + 7, i) * TilePx, y = Hash(seed + 8, i) * TilePx, len = 30 + Hash(seed + 9, i) * 40;
            Wrapped(x, y, len, (wx, wy) =>
            {
                using var path = new SKPath();
                path.MoveTo(wx, wy);
                path.QuadTo(wx + len * 0.5f, wy + 8, wx + len, wy + 2);
                c.DrawPath(path, flow);
            });
        }
    }

    /// <summary>Pale cave moss.</summary>
    protected override void Tuft(SKCanvas c, int variant) => Blades(c, variant, new SKColor(0x2A, 0x3A, 0x3A), new SKColor(0x6A, 0x9A, 0x8A), 1.4f);

    /// <summary>A cluster of small glowing crystal shards.</summary>
    protected override void Accent(SKCanvas c)
    {
        Glow(c, 28, 26, 24, WithAlpha(Crystal, 0.35f));
        for (int i = 0; i < 4; i++)
        {
            float x = 14 + i * 9, h = 10 + Hash(1341, i) * 12;
            using var shard = PropKit.Poly(x - 3, 34, x, 34 - h, x + 3, 34);
            PropKit.Solid(c, shard, SKColors.White, Crystal, Shade(Crystal, -0.5f));
        }
    }

    /// <summary>A still pool reflecting the crystal light.</summary>
    protected override void Cobbles(SKCanvas c)
    {
        using var pool = new SKPaint { IsAntialias = true };
        pool.Shader = SKShader.CreateRadialGradient(new SKPoint(55, 35), 40,
            new[] { WithAlpha(new SKColor(0x2A, 0x5A, 0x7A), 0.8f), WithAlpha(new SKColor(0x1A, 0x2A, 0x40), 0.6f), WithAlpha(grassDark, 0) },
            new[] { 0f, 0.7f, 1f }, SKShaderTileMode.Clamp);
        c.DrawOval(new SKRect(12, 12, 98, 58), pool);
        using var glint = Stroke(WithAlpha(Crystal, 0.45f), 1.5f);
        c.DrawLine(40, 30, 60, 30, glint);
    }

    /// <summary>The tunnel path: lamp-lit pale sand, old rail sleepers across it and a rail along each edge.</summary>
    protected override void Road(SKCanvas c)
    {
        const float w = RoadW, h = RoadH;
        RoadBed(c, Shade(dirt, -0.2f), road);
        using (var light = new SKPaint())
        {
            light.Shader = SKShader.CreateLinearGradient(new SKPoint(0, h * 0.2f), new SKPoint(0, h * 0.8f),
                new[] { WithAlpha(Lamplight, 0), WithAlpha(Lamplight, 0.22f), WithAlpha(Lamplight, 0) }, SKShaderTileMode.Clamp);
            c.DrawRect(0, h * 0.2f, w, h * 0.6f, light);
        }
        for (float x = 8; x < w; x += 32)
            VerticalGradient(c, new SKRect(x, h * 0.2f, x + 10, h * 0.8f), WithAlpha(Shade(Timber, -0.1f), 0.55f), WithAlpha(Shade(Timber, -0.4f), 0.55f), 2);
        using var rail = Stroke(Shade(Iron, 0.2f), 3);
        c.DrawLine(-2, h * 0.24f, w + 2, h * 0.24f, rail);
        c.DrawLine(-2, h * 0.76f, w + 2, h * 0.76f, rail);
        RoadGrit(c, Shade(road, -0.5f), 40);
    }

    /// <summary>The miners' camp floor: planks laid on the rock round a lamp-lit ring.</summary>
    protected override void Plaza(SKCanvas c)
    {
        const float cx = 150, cy = 115;
        Glow(c, cx, cy, 150, WithAlpha(Lamplight, 0.25f));
        PlazaDisc(c, Shade(Timber, -0.2f), grassDark);
        c.Save();
        using (var clip = new SKPath()) { clip.AddOval(new SKRect(cx - 132, cy - 96, cx + 132, cy + 96)); c.ClipPath(clip, antialias: true); }
        using var seam = Stroke(Shade(Timber, -0.6f), 2);
        for (float y = cy - 96; y < cy + 96; y += 16) c.DrawLine(cx - 140, y, cx + 140, y, seam);
        c.Restore();
        using var rim = Stroke(Shade(Iron, -0.2f), 6);
        c.DrawOval(new SKRect(cx - 134, cy - 98, cx + 134, cy + 98), rim);
    }
}
