using SkiaSharp;
using static Scrapfront.Desktop.ArtKit;
using static Scrapfront.Desktop.ArtPalette;

namespace Scrapfront.Desktop;

/// <summary>
/// The devourer's lair "lair": scorched umber ground strewn with gnawed scrap, split by fissures that glow sickly green,
/// claw gouges and acid seeps; the roads are causeways of pale sulphur slag between rows of dark iron teeth, the brightest
/// thing on the burnt ground; the command center stands on a ring of riveted plates.
/// </summary>
internal sealed class GroundLair : GroundTheme
{
    private static readonly SKColor Bile = new(0x9A, 0xF0, 0x40);

    public override string name => "lair";
    protected override SKColor grass => new(0x3A, 0x2E, 0x26);
    protected override SKColor grassDark => new(0x22, 0x1A, 0x16);
    protected override SKColor dirt => new(0x4E, 0x3A, 0x2C);
    protected override SKColor road => new(0xD6, 0xC2, 0x78);
    protected override SKColor stone => new(0x6A, 0x5E, 0x56);
    protected override SKColor flower => Bile;

    /// <summary>Burnt ground: soot grain, rust stains, claw gouges and a glowing green fissure.</summary>
    protected override void Tile(SKCanvas c, int variant)
    {
        c.Clear(grass);
        int seed = 1700 + variant * 13;
        Grain(c, seed, 280, grassDark, Shade(grass, 0.15f), new SKColor(0x6A, 0x3A, 0x22), 0.4f, 1f);
        using var gouge = Stroke(WithAlpha(grassDark, 0.7f), 3);
        using var lip = Stroke(WithAlpha(Shade(grass, 0.25f), 0.5f), 1.2f);
        for (int i = 0; i < 3; i++)
        {
            float x = Hash(seed + 3, i) * TilePx, y = Hash(seed + 4, i) * TilePx;
            Wrapped(x, y, 60, (wx, wy) =>
            {
                for (int k = 0; k < 3; k++)
                {
                    c.DrawLine(wx + k * 9, wy, wx + 30 + k * 9, wy + 40, gouge);
                    c.DrawLine(wx + k * 9 + 2, wy - 1, wx + 32 + k * 9, wy + 39, lip);
                }
            });
        }
        using var glow = Stroke(WithAlpha(Bile, 0.55f), 2);
        using var halo = Stroke(WithAlpha(Bile, 0.15f), 9);
        float fx = Hash(seed + 5, 0) * TilePx, fy = Hash(seed + 6, 0) * TilePx;
        Wrapped(fx, fy, 120, (wx, wy) =>
        {
            using var crack = new SKPath();
            crack.MoveTo(wx, wy);
            for (int k = 1; k <= 6; k++) crack.LineTo(wx + k * 18, wy + (Hash(seed + 7, k) - 0.5f) * 30);
            c.DrawPath(crack, halo);
            c.DrawPath(crack, glow);
        });
    }

    /// <summary>Scorched stubble.</summary>
    protected override void Tuft(SKCanvas c, int variant) => Blades(c, variant, new SKColor(0x1A, 0x14, 0x10), new SKColor(0x5A, 0x4A, 0x38), 1.6f);

    /// <summary>An acid seep: a bubbling green puddle.</summary>
    protected override void Accent(SKCanvas c)
    {
        Glow(c, 28, 24, 26, WithAlpha(Bile, 0.35f));
        using var pool = new SKPaint { IsAntialias = true };
        pool.Shader = SKShader.CreateRadialGradient(new SKPoint(28, 24), 18, new[] { Shade(Bile, 0.3f), Shade(Bile, -0.4f) }, SKShaderTileMode.Clamp);
        c.DrawOval(new SKRect(10, 16, 46, 32), pool);
        using var bubble = Stroke(WithAlpha(SKColors.White, 0.6f), 1.2f);
        c.DrawCircle(22, 22, 2.5f, bubble);
        c.DrawCircle(34, 25, 1.8f, bubble);
    }

    /// <summary>Gnawed scrap: bent plates and a broken gear half sunk in the soot.</summary>
    protected override void Stones(SKCanvas c)
    {
        using var plate = PropKit.Poly(6, 26, 24, 14, 34, 22, 20, 32);
        PropKit.Solid(c, plate, Shade(Iron, 0.1f), Shade(Iron, -0.4f), Oil);
        Gear(c, 42, 22, 9, 8, Shade(Copper, -0.3f));
        using var bite = Fill(grass);
        c.DrawCircle(48, 16, 5, bite);
    }

    /// <summary>A scorch mark: a blackened burst with a glowing heart.</summary>
    protected override void Cobbles(SKCanvas c)
    {
        Patch(c, WithAlpha(Oil, 0.7f), 113);
        using var ray = Stroke(WithAlpha(Oil, 0.6f), 3);
        for (int i = 0; i < 10; i++)
        {
            float a = i / 10f * MathF.PI * 2 + Hash(1711, i);
            c.DrawLine(55, 35, 55 + MathF.Cos(a) * 50, 35 + MathF.Sin(a) * 30, ray);
        }
        Glow(c, 55, 35, 14, WithAlpha(HazardOrange, 0.5f));
    }

    /// <summary>The slag causeway: pale sulphur slag, dark drag marks down the middle and iron teeth along both edges.</summary>
    protected override void Road(SKCanvas c)
    {
        const float w = RoadW, h = RoadH;
        RoadBed(c, grassDark, road);
        using var crack = Stroke(WithAlpha(Shade(road, -0.35f), 0.6f), 1.5f);
        for (int i = 0; i < 10; i++)
        {
            float x = Hash(1721, i) * w, y = h * (0.25f + Hash(1722, i) * 0.5f);
            for (int dx = -1; dx <= 1; dx++) c.DrawLine(x + dx * w, y, x + dx * w + 10, y + (Hash(1723, i) - 0.5f) * 12, crack);
        }
        using var drag = Stroke(WithAlpha(Shade(road, -0.45f), 0.45f), 4);
        c.DrawLine(-4, h * 0.45f, w + 4, h * 0.45f, drag);
        c.DrawLine(-4, h * 0.56f, w + 4, h * 0.56f, drag);
        for (float x = 4; x < w; x += 32)
        {
            using var top = PropKit.Poly(x, h * 0.2f, x + 6, h * 0.08f, x + 12, h * 0.2f);
            PropKit.Solid(c, top, Shade(Iron, 0.2f), IronDark, Oil);
            using var bottom = PropKit.Poly(x + 16, h * 0.8f, x + 22, h * 0.92f, x + 28, h * 0.8f);
            PropKit.Solid(c, bottom, Shade(Iron, 0.1f), IronDark, Oil);
        }
        RoadGrit(c, Shade(road, -0.55f), 45);
    }

    /// <summary>The command center's footing: a ring of riveted iron plates over the burnt ground.</summary>
    protected override void Plaza(SKCanvas c)
    {
        const float cx = 150, cy = 115;
        PlazaDisc(c, Shade(Iron, -0.1f), grassDark);
        using var seam = Stroke(WithAlpha(Oil, 0.8f), 2);
        for (int i = 0; i < 12; i++)
        {
            float a = i / 12f * MathF.PI * 2;
            c.DrawLine(cx + MathF.Cos(a) * 40, cy + MathF.Sin(a) * 30, cx + MathF.Cos(a) * 136, cy + MathF.Sin(a) * 100, seam);
            Rivet(c, cx + MathF.Cos(a + 0.26f) * 110, cy + MathF.Sin(a + 0.26f) * 80, 4);
        }
        using var hub = Stroke(Brass, 4);
        c.DrawOval(new SKRect(cx - 44, cy - 33, cx + 44, cy + 33), hub);
        using var rim = Stroke(HazardOrange, 4);
        c.DrawOval(new SKRect(cx - 136, cy - 100, cx + 136, cy + 100), rim);
    }
}
