using SkiaSharp;
using static Scrapfront.Desktop.ArtKit;

namespace Scrapfront.Desktop;

/// <summary>
/// One level ground: the sprites the level builder asks for under "ground/&lt;name&gt;/" (tile0–2, tuft0–2, flowers,
/// stones, cobbles, patch0–1, road, plaza) and the theme's own strip textures. The defaults paint the frontier town's
/// grass, cobbles and earth road in the theme's colours; a theme overrides what makes its place.
/// </summary>
internal abstract class GroundTheme
{
    public const int TilePx = 320;
    public const int RoadW = 128, RoadH = 104;

    public abstract string name { get; }
    protected abstract SKColor grass { get; }
    protected abstract SKColor grassDark { get; }
    protected abstract SKColor dirt { get; }
    protected abstract SKColor road { get; }
    protected abstract SKColor stone { get; }
    protected abstract SKColor flower { get; }

    public void Paint(ArtBuilder b)
    {
        string id = "ground/" + name + "/";
        for (int v = 0; v < 3; v++)
        {
            int variant = v;
            b.Add(id + "tile" + v, TilePx, TilePx, c => Tile(c, variant));
            b.Add(id + "tuft" + v, 48, 40, c => Tuft(c, variant));
        }
        b.Add(id + "flowers", 56, 40, Accent);
        b.Add(id + "stones", 56, 36, Stones);
        b.Add(id + "cobbles", 110, 70, Cobbles);
        b.Add(id + "patch0", 280, 200, c => Patch(c, WithAlpha(dirt, 0.55f), 3));
        b.Add(id + "patch1", 300, 220, c => Patch(c, WithAlpha(Shade(grass, -0.12f), 0.4f), 4));
        b.Add(id + "road", RoadW, RoadH, Road);
        b.Add(id + "plaza", 300, 230, Plaza);
        PaintStrips(b, id);
    }

    /// <summary>The theme's ground strips ("ground/&lt;name&gt;/&lt;strip&gt;"), repeated along a level's strips like a road.</summary>
    protected virtual void PaintStrips(ArtBuilder b, string id) { }

    /// <summary>Base grass with fine grain and blades; every mark is drawn wrapped, so tiles join without seams.</summary>
    protected virtual void Tile(SKCanvas c, int variant)
    {
        c.Clear(grass);
        int seed = 11 + variant * 31;
        Grain(c, seed, 260, grassDark, Shade(grass, 0.18f), dirt);
        using var blade = Stroke(WithAlpha(Shade(grassDark, -0.1f), 0.55f), 1.4f);
        for (int i = 0; i < 140; i++)
        {
            float x = Hash(seed + 4, i) * TilePx, y = Hash(seed + 5, i) * TilePx, h = 5 + Hash(seed + 6, i) * 6;
            float lean = (Hash(seed + 7, i) - 0.5f) * 5;
            Wrapped(x, y, h, (wx, wy) => c.DrawLine(wx, wy, wx + lean, wy - h, blade));
        }
    }

    /// <summary>Fine wrapped speckles in three colours (45 % the first, 35 % the second, the rest the third).</summary>
    protected static void Grain(SKCanvas c, int seed, int count, SKColor a, SKColor b, SKColor d, float alpha = 0.35f, float size = 1f)
    {
        using var p = new SKPaint { IsAntialias = true };
        for (int i = 0; i < count; i++)
        {
            float x = Hash(seed, i) * TilePx, y = Hash(seed + 1, i) * TilePx, r = (1.5f + Hash(seed + 2, i) * 3.5f) * size;
            float k = Hash(seed + 3, i);
            p.Color = k < 0.45f ? WithAlpha(a, alpha) : k < 0.8f ? WithAlpha(b, alpha) : WithAlpha(d, alpha + 0.05f);
            Wrapped(x, y, r, (wx, wy) => c.DrawCircle(wx, wy, r, p));
        }
    }

    /// <summary>Draws at (x, y) and, when the mark crosses an edge, again on the opposite side.</summary>
    protected static void Wrapped(float x, float y, float r, Action<float, float> draw)
    {
        for (int dx = -1; dx <= 1; dx++)
            for (int dy = -1; dy <= 1; dy++)
            {
                float wx = x + dx * TilePx, wy = y + dy * TilePx;
                if (wx + r < -8 || wx - r > TilePx + 8 || wy + r < -8 || wy - r > TilePx + 8) continue;
                draw(wx, wy);
            }
    }

    protected virtual void Tuft(SKCanvas c, int variant) => Blades(c, variant, grassDark, Shade(grass, 0.3f));

    /// <summary>A tuft of curved blades from a common root, coloured between <paramref name="from"/> and <paramref name="to"/>.</summary>
    protected static void Blades(SKCanvas c, int variant, SKColor from, SKColor to, float width = 2.2f)
    {
        ShadowEllipse(c, 24, 34, 14, 4, 0.25f);
        int blades = 7 + variant * 2;
        for (int i = 0; i < blades; i++)
        {
            float a = (i / (float)(blades - 1) - 0.5f) * 1.6f + (Hash(variant, i) - 0.5f) * 0.3f;
            float len = 18 + Hash(variant + 5, i) * 14;
            var col = Lerp(from, to, Hash(variant + 9, i));
            using var s = Stroke(col, width);
            using var path = new SKPath();
            path.MoveTo(24 + a * 4, 35);
            path.QuadTo(24 + a * 9, 35 - len * 0.6f, 24 + MathF.Sin(a) * len * 0.8f, 35 - MathF.Cos(a) * len);
            c.DrawPath(path, s);
        }
    }

    /// <summary>The theme's accent decal (the "flowers" slot): wild flowers in a tuft by default.</summary>
    protected virtual void Accent(SKCanvas c)
    {
        Tuft(c, 0);
        using var petal = Fill(flower);
        using var white = Fill(WithAlpha(SKColors.White, 0.9f));
        using var centre = Fill(Shade(flower, -0.5f));
        for (int i = 0; i < 5; i++)
        {
            float x = 10 + Hash(41, i) * 36, y = 8 + Hash(42, i) * 20;
            c.DrawCircle(x, y, 3.2f, i % 2 == 0 ? petal : white);
            c.DrawCircle(x, y, 1.2f, centre);
        }
    }

    protected virtual void Stones(SKCanvas c)
    {
        for (int i = 0; i < 4; i++)
        {
            float x = 10 + i * 11 + Hash(51, i) * 6, y = 18 + Hash(52, i) * 8, rx = 5 + Hash(53, i) * 5, ry = rx * 0.65f;
            ShadowEllipse(c, x + 1, y + ry * 0.7f, rx, ry * 0.6f, 0.3f);
            Pebble(c, x, y, rx, ry, Lerp(stone, dirt, Hash(54, i) * 0.4f));
        }
    }

    protected static void Pebble(SKCanvas c, float x, float y, float rx, float ry, SKColor col)
    {
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(x - rx * 0.3f, y - ry * 0.4f), rx * 1.3f,
            new[] { Shade(col, 0.3f), col, Shade(col, -0.35f) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
        c.DrawOval(new SKRect(x - rx, y - ry, x + rx, y + ry), p);
    }

    /// <summary>A worn patch of old cobbles, fading into the ground at its rim.</summary>
    protected virtual void Cobbles(SKCanvas c)
    {
        Patch(c, WithAlpha(dirt, 0.7f), 9);
        for (int i = 0; i < 26; i++)
        {
            float a = Hash(61, i) * MathF.PI * 2, d = MathF.Sqrt(Hash(62, i));
            float x = 55 + MathF.Cos(a) * d * 40, y = 35 + MathF.Sin(a) * d * 24;
            Pebble(c, x, y, 6, 4, Lerp(stone, road, Hash(63, i) * 0.5f));
        }
    }

    /// <summary>A soft irregular blob of colour made of overlapping glows.</summary>
    protected static void Patch(SKCanvas c, SKColor col, int seed)
    {
        var info = c.DeviceClipBounds;
        float w = info.Width, h = info.Height;
        for (int i = 0; i < 7; i++)
        {
            float x = w * (0.3f + Hash(seed, i) * 0.4f), y = h * (0.3f + Hash(seed + 1, i) * 0.4f);
            float r = MathF.Min(w, h) * (0.22f + Hash(seed + 2, i) * 0.12f);
            // Each blob stays inside the sprite, so the patch fades out with no hard edge.
            r = MathF.Min(r, MathF.Min(MathF.Min(x, w - x), MathF.Min(y, h - y)));
            Glow(c, x, y, r, col, 0.45f);
        }
    }

    /// <summary>The road's cross-section: its bed fading out into a darker verge at both long edges.</summary>
    protected static void RoadBed(SKCanvas c, SKColor verge, SKColor bed, float width = RoadW, float height = RoadH)
    {
        using var p = new SKPaint();
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height),
            new[] { WithAlpha(Shade(verge, -0.35f), 0), Shade(verge, -0.2f), bed, Shade(bed, 0.06f), bed, Shade(verge, -0.2f), WithAlpha(Shade(verge, -0.35f), 0) },
            new[] { 0f, 0.1f, 0.25f, 0.5f, 0.75f, 0.9f, 1f }, SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, width, height, p);
    }

    /// <summary>
    /// A stretch of road, repeated along the path: packed earth with two wheel ruts and scattered cobbles; the long edges
    /// darken into a verge and fade out. Marks wrap along the road's length so the repeats join.
    /// </summary>
    protected virtual void Road(SKCanvas c)
    {
        const float w = RoadW, h = RoadH;
        RoadBed(c, dirt, road);
        using var rut = Stroke(WithAlpha(Shade(road, -0.3f), 0.55f), 5);
        c.DrawLine(-4, h * 0.36f, w + 4, h * 0.36f, rut);
        c.DrawLine(-4, h * 0.64f, w + 4, h * 0.64f, rut);
        for (int i = 0; i < 22; i++)
        {
            float x = Hash(71, i) * w, y = h * (0.2f + Hash(72, i) * 0.6f);
            var col = Lerp(stone, road, 0.35f + Hash(73, i) * 0.4f);
            float rx = 4 + Hash(74, i) * 4;
            for (int dx = -1; dx <= 1; dx++) Pebble(c, x + dx * w, y, rx, rx * 0.7f, col);
        }
        RoadGrit(c, Shade(road, -0.45f));
    }

    /// <summary>Dark grit over the road's bed, wrapped along its length.</summary>
    protected static void RoadGrit(SKCanvas c, SKColor col, int count = 60)
    {
        using var grit = Fill(WithAlpha(col, 0.45f));
        for (int i = 0; i < count; i++)
        {
            float x = Hash(75, i) * RoadW, y = RoadH * (0.15f + Hash(76, i) * 0.7f);
            for (int dx = -1; dx <= 1; dx++) c.DrawCircle(x + dx * RoadW, y, 1.2f, grit);
        }
    }

    /// <summary>The cobbled square the command center stands on.</summary>
    protected virtual void Plaza(SKCanvas c)
    {
        const float cx = 150, cy = 115;
        PlazaDisc(c, road, dirt);
        for (int ring = 1; ring <= 5; ring++)
        {
            float rx = ring * 25, ry = ring * 18.5f;
            int n = 6 + ring * 7;
            for (int i = 0; i < n; i++)
            {
                float a = (i + ring * 0.5f) / n * MathF.PI * 2;
                Pebble(c, cx + MathF.Cos(a) * rx, cy + MathF.Sin(a) * ry, 9, 6.5f, Lerp(stone, road, Hash(81 + ring, i) * 0.45f));
            }
        }
        using var rim = Stroke(WithAlpha(Shade(stone, -0.45f), 0.8f), 4);
        c.DrawOval(new SKRect(cx - 136, cy - 100, cx + 136, cy + 100), rim);
    }

    /// <summary>The plaza's shadowed oval floor.</summary>
    protected static void PlazaDisc(SKCanvas c, SKColor floor, SKColor rim)
    {
        const float cx = 150, cy = 115;
        ShadowEllipse(c, cx, cy + 6, 140, 100, 0.35f);
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), 140,
            new[] { Shade(floor, 0.05f), floor, Shade(rim, -0.2f) }, new[] { 0f, 0.8f, 1f }, SKShaderTileMode.Clamp);
        c.DrawOval(new SKRect(cx - 140, cy - 104, cx + 140, cy + 104), p);
    }
}
