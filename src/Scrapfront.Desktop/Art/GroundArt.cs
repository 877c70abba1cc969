using SkiaSharp;
using static Scrapfront.Desktop.ArtKit;

namespace Scrapfront.Desktop;

/// <summary>
/// Level grounds by theme ("ground/&lt;theme&gt;/…"): seamless base tiles, scattered decals (tufts, flowers, stones, cobble
/// patches, soft colour patches), the road texture that is repeated along each path, and the plaza under the command center.
/// The frontier town "town": dry grass over packed earth, cobbled wheel-worn roads.
/// </summary>
internal sealed class GroundArt : IArtPainter
{
    public const int TilePx = 320;

    private sealed record Theme(string name, SKColor grass, SKColor grassDark, SKColor dirt, SKColor road, SKColor stone, SKColor flower);

    private static readonly Theme[] themes =
    {
        new("town", new SKColor(0x6A, 0x78, 0x3C), new SKColor(0x4C, 0x5A, 0x2A), new SKColor(0x8E, 0x6E, 0x48),
            new SKColor(0xA4, 0x86, 0x5C), new SKColor(0x9A, 0x94, 0x88), new SKColor(0xE8, 0xC8, 0x5A)),
    };

    public void Paint(ArtBuilder b)
    {
        foreach (var t in themes)
        {
            string id = "ground/" + t.name + "/";
            for (int v = 0; v < 3; v++)
            {
                int variant = v;
                b.Add(id + "tile" + v, TilePx, TilePx, c => Tile(c, t, variant));
            }
            for (int v = 0; v < 3; v++)
            {
                int variant = v;
                b.Add(id + "tuft" + v, 48, 40, c => Tuft(c, t, variant));
            }
            b.Add(id + "flowers", 56, 40, c => Flowers(c, t));
            b.Add(id + "stones", 56, 36, c => Stones(c, t));
            b.Add(id + "cobbles", 110, 70, c => CobblePatch(c, t));
            b.Add(id + "patch0", 280, 200, c => Patch(c, WithAlpha(t.dirt, 0.55f), 3));
            b.Add(id + "patch1", 300, 220, c => Patch(c, WithAlpha(Shade(t.grass, -0.12f), 0.4f), 4));
            b.Add(id + "road", 128, 104, c => Road(c, t));
            b.Add(id + "plaza", 300, 230, c => Plaza(c, t));
        }
    }

    /// <summary>Base grass with fine grain and blades; every mark is drawn wrapped, so tiles join without seams.</summary>
    private static void Tile(SKCanvas c, Theme t, int variant)
    {
        c.Clear(t.grass);
        int seed = 11 + variant * 31;
        using var p = new SKPaint { IsAntialias = true };
        for (int i = 0; i < 260; i++)
        {
            float x = Hash(seed, i) * TilePx, y = Hash(seed + 1, i) * TilePx, r = 1.5f + Hash(seed + 2, i) * 3.5f;
            float k = Hash(seed + 3, i);
            p.Color = k < 0.45f ? WithAlpha(t.grassDark, 0.35f) : k < 0.8f ? WithAlpha(Shade(t.grass, 0.18f), 0.35f) : WithAlpha(t.dirt, 0.4f);
            Wrapped(x, y, r, (wx, wy) => c.DrawCircle(wx, wy, r, p));
        }
        using var blade = Stroke(WithAlpha(Shade(t.grassDark, -0.1f), 0.55f), 1.4f);
        for (int i = 0; i < 140; i++)
        {
            float x = Hash(seed + 4, i) * TilePx, y = Hash(seed + 5, i) * TilePx, h = 5 + Hash(seed + 6, i) * 6;
            float lean = (Hash(seed + 7, i) - 0.5f) * 5;
            Wrapped(x, y, h, (wx, wy) => c.DrawLine(wx, wy, wx + lean, wy - h, blade));
        }
    }

    /// <summary>Draws at (x, y) and, when the mark crosses an edge, again on the opposite side.</summary>
    private static void Wrapped(float x, float y, float r, Action<float, float> draw)
    {
        for (int dx = -1; dx <= 1; dx++)
            for (int dy = -1; dy <= 1; dy++)
            {
                float wx = x + dx * TilePx, wy = y + dy * TilePx;
                if (wx + r < -8 || wx - r > TilePx + 8 || wy + r < -8 || wy - r > TilePx + 8) continue;
                draw(wx, wy);
            }
    }

    private static void Tuft(SKCanvas c, Theme t, int variant)
    {
        ShadowEllipse(c, 24, 34, 14, 4, 0.25f);
        int blades = 7 + variant * 2;
        for (int i = 0; i < blades; i++)
        {
            float a = (i / (float)(blades - 1) - 0.5f) * 1.6f + (Hash(variant, i) - 0.5f) * 0.3f;
            float len = 18 + Hash(variant + 5, i) * 14;
            var col = Lerp(t.grassDark, Shade(t.grass, 0.3f), Hash(variant + 9, i));
            using var s = Stroke(col, 2.2f);
            using var path = new SKPath();
            path.MoveTo(24 + a * 4, 35);
            path.QuadTo(24 + a * 9, 35 - len * 0.6f, 24 + MathF.Sin(a) * len * 0.8f, 35 - MathF.Cos(a) * len);
            c.DrawPath(path, s);
        }
    }

    private static void Flowers(SKCanvas c, Theme t)
    {
        Tuft(c, t, 0);
        using var petal = Fill(t.flower);
        using var white = Fill(WithAlpha(SKColors.White, 0.9f));
        for (int i = 0; i < 5; i++)
        {
            float x = 10 + Hash(41, i) * 36, y = 8 + Hash(42, i) * 20;
            c.DrawCircle(x, y, 3.2f, i % 2 == 0 ? petal : white);
            using var centre = Fill(Shade(t.flower, -0.5f));
            c.DrawCircle(x, y, 1.2f, centre);
        }
    }

    private static void Stones(SKCanvas c, Theme t)
    {
        for (int i = 0; i < 4; i++)
        {
            float x = 10 + i * 11 + Hash(51, i) * 6, y = 18 + Hash(52, i) * 8, rx = 5 + Hash(53, i) * 5, ry = rx * 0.65f;
            ShadowEllipse(c, x + 1, y + ry * 0.7f, rx, ry * 0.6f, 0.3f);
            Pebble(c, x, y, rx, ry, Lerp(t.stone, t.dirt, Hash(54, i) * 0.4f));
        }
    }

    private static void Pebble(SKCanvas c, float x, float y, float rx, float ry, SKColor col)
    {
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(x - rx * 0.3f, y - ry * 0.4f), rx * 1.3f,
            new[] { Shade(col, 0.3f), col, Shade(col, -0.35f) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
        c.DrawOval(new SKRect(x - rx, y - ry, x + rx, y + ry), p);
    }

    /// <summary>A worn patch of old cobbles, fading into the grass at its rim.</summary>
    private static void CobblePatch(SKCanvas c, Theme t)
    {
        Patch(c, WithAlpha(t.dirt, 0.7f), 9);
        for (int i = 0; i < 26; i++)
        {
            float a = Hash(61, i) * MathF.PI * 2, d = MathF.Sqrt(Hash(62, i));
            float x = 55 + MathF.Cos(a) * d * 40, y = 35 + MathF.Sin(a) * d * 24;
            Pebble(c, x, y, 6, 4, Lerp(t.stone, t.road, Hash(63, i) * 0.5f));
        }
    }

    /// <summary>A soft irregular blob of colour made of overlapping glows.</summary>
    private static void Patch(SKCanvas c, SKColor col, int seed)
    {
        var info = c.DeviceClipBounds;
        float w = info.Width, h = info.Height;
        for (int i = 0; i < 7; i++)
        {
            float x = w * (0.3f + Hash(seed, i) * 0.4f), y = h * (0.3f + Hash(seed + 1, i) * 0.4f);
            float r = MathF.Min(w, h) * (0.22f + Hash(seed + 2, i) * 0.12f);
            Glow(c, x, y, r, col, 0.45f);
        }
    }

    /// <summary>
    /// A stretch of road, repeated along the path: packed earth with two wheel ruts and scattered cobbles; the long edges
    /// darken into a verge and fade out. Marks wrap along the road's length so the repeats join.
    /// </summary>
    private static void Road(SKCanvas c, Theme t)
    {
        const float w = 128, h = 104;
        using (var p = new SKPaint())
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                new[] { WithAlpha(Shade(t.dirt, -0.35f), 0), Shade(t.dirt, -0.2f), t.road, Shade(t.road, 0.06f), t.road, Shade(t.dirt, -0.2f), WithAlpha(Shade(t.dirt, -0.35f), 0) },
                new[] { 0f, 0.1f, 0.25f, 0.5f, 0.75f, 0.9f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, w, h, p);
        }
        using var rut = Stroke(WithAlpha(Shade(t.road, -0.3f), 0.55f), 5);
        c.DrawLine(-4, h * 0.36f, w + 4, h * 0.36f, rut);
        c.DrawLine(-4, h * 0.64f, w + 4, h * 0.64f, rut);
        for (int i = 0; i < 22; i++)
        {
            float x = Hash(71, i) * w, y = h * (0.2f + Hash(72, i) * 0.6f);
            var col = Lerp(t.stone, t.road, 0.35f + Hash(73, i) * 0.4f);
            float rx = 4 + Hash(74, i) * 4;
            for (int dx = -1; dx <= 1; dx++) Pebble(c, x + dx * w, y, rx, rx * 0.7f, col);
        }
        using var grit = Fill(WithAlpha(Shade(t.road, -0.45f), 0.45f));
        for (int i = 0; i < 60; i++)
        {
            float x = Hash(75, i) * w, y = h * (0.15f + Hash(76, i) * 0.7f);
            for (int dx = -1; dx <= 1; dx++) c.DrawCircle(x + dx * w, y, 1.2f, grit);
        }
    }

    /// <summary>The cobbled square the command center stands on.</summary>
    private static void Plaza(SKCanvas c, Theme t)
    {
        const float cx = 150, cy = 115;
        ShadowEllipse(c, cx, cy + 6, 140, 100, 0.35f);
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), 140,
                new[] { Shade(t.road, 0.05f), t.road, Shade(t.dirt, -0.2f) }, new[] { 0f, 0.8f, 1f }, SKShaderTileMode.Clamp);
            c.DrawOval(new SKRect(cx - 140, cy - 104, cx + 140, cy + 104), p);
        }
        for (int ring = 1; ring <= 5; ring++)
        {
            float rx = ring * 25, ry = ring * 18.5f;
            int n = 6 + ring * 7;
            for (int i = 0; i < n; i++)
            {
                float a = (i + ring * 0.5f) / n * MathF.PI * 2;
                Pebble(c, cx + MathF.Cos(a) * rx, cy + MathF.Sin(a) * ry, 9, 6.5f, Lerp(t.stone, t.road, Hash(81 + ring, i) * 0.45f));
            }
        }
        using var rim = Stroke(WithAlpha(Shade(t.stone, -0.45f), 0.8f), 4);
        c.DrawOval(new SKRect(cx - 136, cy - 100, cx + 136, cy + 100), rim);
    }
}
