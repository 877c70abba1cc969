using SkiaSharp;
using static Scrapfront.Desktop.ArtKit;
using static Scrapfront.Desktop.ArtPalette;

namespace Scrapfront.Desktop;

/// <summary>
/// The command center: a stone keep on a stepped plinth, its gun turret on a brass collar at the top. Each level adds to
/// the building: wings under slate roofs, then a smokestack and banners, then brass buttresses, gears and lamps. Also its
/// mobile look (the hall on the move, drawn while it arrives) and its turret.
/// </summary>
internal static class TowerArtCommand
{
    private static readonly SKColor Roof = new(0x4A, 0x52, 0x60);
    private static readonly SKColor Banner = new(0x2E, 0x4E, 0x8C);

    public static void Paint(SKCanvas c, int w, int h, int level)
    {
        ShadowEllipse(c, w / 2f, h - 8, w * 0.47f, 10);
        var trim = level >= 3 ? Brass : level == 2 ? Iron : Timber;
        if (level >= 1) Wings(c, w, h, level, trim);
        Keep(c, w, h, level, trim);
        TowerKit.Wall(c, new SKRect(w * 0.06f, h - 22, w * 0.94f, h - 8), Stone, courses: true);
        TowerKit.Wall(c, new SKRect(w * 0.14f, h - 28, w * 0.86f, h - 20), Shade(Stone, 0.1f), courses: false);
        if (level >= 3)
        {
            Gear(c, w * 0.2f, h - 40, 10, 8, Brass);
            Gear(c, w * 0.8f, h - 40, 10, 8, Brass);
            TowerKit.Lamp(c, w * 0.08f, h - 30, 3, Lamplight, true);
            TowerKit.Lamp(c, w * 0.92f, h - 30, 3, Lamplight, true);
        }
    }

    /// <summary>The central keep up to the turret collar, with its arched gate and lit windows.</summary>
    private static void Keep(SKCanvas c, int w, int h, int level, SKColor trim)
    {
        float top = h * 0.27f;
        var keep = new SKRect(w * 0.3f, top, w * 0.7f, h - 24);
        TowerKit.Wall(c, keep, Shade(Stone, -0.05f), courses: true);
        if (level >= 3)
            for (int side = 0; side < 2; side++)
            {
                float x = side == 0 ? keep.Left : keep.Right - 6;
                Plate(c, new SKRect(x, keep.Top + 8, x + 6, keep.Bottom), Brass, 2, 1.2f);
            }
        // Gate: an arch of dark wood in a frame of the level's trim.
        var gate = new SKRect(w * 0.42f, h - 52, w * 0.58f, h - 24);
        using (var frame = Fill(Shade(trim, -0.1f)))
        {
            c.DrawRect(gate.Left - 3, gate.Top + gate.Width * 0.5f - 3, gate.Width + 6, gate.Height - gate.Width * 0.5f + 3, frame);
            c.DrawCircle(gate.MidX, gate.Top + gate.Width * 0.5f, gate.Width * 0.5f + 3, frame);
        }
        using (var door = Fill(Shade(Timber, -0.35f)))
        {
            c.DrawRect(gate.Left, gate.Top + gate.Width * 0.5f, gate.Width, gate.Height - gate.Width * 0.5f, door);
            c.DrawCircle(gate.MidX, gate.Top + gate.Width * 0.5f, gate.Width * 0.5f, door);
        }
        using (var plank = Stroke(Oil, 1.2f)) c.DrawLine(gate.MidX, gate.Top + 2, gate.MidX, gate.Bottom, plank);
        for (int i = 0; i < 2; i++) Window(c, w * (0.38f + 0.19f * i), top + 22, 7, 10);
        // The collar the turret turns on, and the crest under it.
        TowerKit.Deck(c, w / 2f, top + 2, w * 0.24f, 7, level >= 2 ? Brass : Iron);
        using var crest = Star(w / 2f, top + 40, 6 + level, 5, 0.45f);
        using (var fill = Fill(level >= 3 ? Gold : BrassLight)) c.DrawPath(crest, fill);
    }

    /// <summary>Wings either side under slate roofs; from level 2 a smokestack and banners.</summary>
    private static void Wings(SKCanvas c, int w, int h, int level, SKColor trim)
    {
        float eave = h * 0.56f;
        for (int side = 0; side < 2; side++)
        {
            float l = side == 0 ? w * 0.08f : w * 0.66f, r = side == 0 ? w * 0.34f : w * 0.92f;
            TowerKit.Wall(c, new SKRect(l, eave, r, h - 22), level >= 2 ? Shade(Stone, 0.05f) : Shade(Timber, 0.25f), courses: level >= 2);
            using var roof = new SKPath();
            roof.MoveTo(l - 4, eave + 2);
            roof.LineTo((l + r) / 2, eave - h * 0.12f);
            roof.LineTo(r + 4, eave + 2);
            roof.Close();
            Outline(c, roof, Oil, 2);
            GradientPath(c, roof, Shade(Roof, 0.25f), Shade(Roof, -0.3f));
            using (var ridge = Stroke(trim, 2)) c.DrawLine(l - 3, eave + 1, r + 3, eave + 1, ridge);
            Window(c, (l + r) / 2, eave + 12, 8, 9);
        }
        if (level < 2) return;
        var stack = new SKRect(w * 0.76f, h * 0.3f, w * 0.82f, h * 0.5f);
        Plate(c, stack, Iron, 1.5f, 1.2f);
        TowerKit.Puff(c, stack.MidX, stack.Top - 4, 6, 0.3f, ArtPalette.Steam);
        TowerKit.Flag(c, w * 0.2f, h * 0.46f, h * 0.2f, 16, Banner, 0.25f, swallowtail: true);
        if (level >= 3) TowerKit.Flag(c, w * 0.3f + 2, h * 0.3f, h * 0.14f, 14, Banner, 0.6f, swallowtail: true);
    }

    private static void Window(SKCanvas c, float cx, float y, float ww, float wh)
    {
        var r = new SKRect(cx - ww / 2, y, cx + ww / 2, y + wh);
        Glow(c, r.MidX, r.MidY, ww * 1.2f, WithAlpha(Lamplight, 0.35f), 0.2f);
        using (var glass = Fill(Shade(Lamplight, 0.1f))) c.DrawRect(r, glass);
        using var bars = Stroke(Oil, 1.2f);
        c.DrawRect(r, bars);
        c.DrawLine(r.MidX, r.Top, r.MidX, r.Bottom, bars);
    }

    /// <summary>What is left after a defeat: the plinth cracked, the keep broken off at half height and still burning, its
    /// stones, beams and bent gun strewn about, smoke rising.</summary>
    public static void PaintWreck(SKCanvas c, int w, int h)
    {
        ShadowEllipse(c, w / 2f, h - 8, w * 0.47f, 10);
        TowerKit.Wall(c, new SKRect(w * 0.06f, h - 22, w * 0.94f, h - 8), Shade(Stone, -0.25f), courses: true);
        Glow(c, w * 0.5f, h * 0.62f, w * 0.26f, WithAlpha(HazardOrange, 0.5f), 0.15f);
        // The stump of the keep with a jagged top.
        using (var stump = new SKPath())
        {
            float l = w * 0.3f, r = w * 0.7f, bottom = h - 22;
            stump.MoveTo(l, bottom);
            stump.LineTo(l, h * 0.55f);
            for (int i = 1; i <= 6; i++) stump.LineTo(l + (r - l) * i / 6f, h * (0.5f + 0.09f * Hash(7, i)));
            stump.LineTo(r, bottom);
            stump.Close();
            Outline(c, stump, Oil, 3);
            GradientPath(c, stump, Shade(Stone, -0.2f), Shade(Stone, -0.55f));
        }
        using (var crack = Stroke(Oil, 2))
        {
            c.DrawLine(w * 0.42f, h * 0.56f, w * 0.47f, h - 30, crack);
            c.DrawLine(w * 0.6f, h * 0.54f, w * 0.56f, h * 0.72f, crack);
        }
        // Fallen stones and beams either side, the bent gun across the rubble.
        for (int i = 0; i < 9; i++)
        {
            float x = w * (0.1f + 0.8f * Hash(11, i)), y = h - 24 - 14 * Hash(13, i), s = 6 + 8 * Hash(17, i);
            Plate(c, new SKRect(x - s, y - s * 0.6f, x + s, y + s * 0.4f), Shade(Stone, -0.15f - 0.25f * Hash(19, i)), 2, 1.2f);
        }
        TowerKit.Beam(c, w * 0.14f, h - 30, w * 0.36f, h * 0.62f, 5, Shade(Timber, -0.45f));
        TowerKit.Beam(c, w * 0.86f, h - 28, w * 0.66f, h * 0.6f, 5, Shade(Timber, -0.45f));
        TowerKit.Beam(c, w * 0.38f, h * 0.7f, w * 0.74f, h * 0.62f, 6, Shade(Gunmetal, -0.2f));
        TowerKit.Puff(c, w * 0.46f, h * 0.42f, 12, 0.2f, WithAlpha(Oil, 0.55f));
        TowerKit.Puff(c, w * 0.56f, h * 0.3f, 15, 0.6f, WithAlpha(Oil, 0.4f));
        TowerKit.Puff(c, w * 0.5f, h * 0.16f, 18, 0.9f, WithAlpha(Oil, 0.25f));
    }

    public static void PaintMobile(SKCanvas c, int w, int h)
    {
        ShadowEllipse(c, w / 2f, h - 8, w * 0.42f, 8);
        using var wood = Stroke(Timber, 3);
        for (int i = 0; i < 3; i++)
        {
            float x = w * (0.2f + 0.3f * i);
            c.DrawLine(x, h - 8, x, h * 0.35f, wood);
        }
        c.DrawLine(w * 0.2f, h * 0.5f, w * 0.8f, h * 0.5f, wood);
        c.DrawLine(w * 0.2f, h - 10, w * 0.8f, h * 0.35f, wood);
        using var hazard = Fill(WithAlpha(Brass, 0.8f));
        c.DrawRect(w * 0.25f, h - 22, w * 0.5f, 10, hazard);
    }

    /// <summary>The gun on the keep: a riveted cupola with a brass ring (from level 2) and a banded barrel, seen from above.</summary>
    public static void Turret(SKCanvas c, int s, int level)
    {
        float cx = s / 2f, cy = s / 2f, bw = s * 0.13f, len = s * 0.42f;
        Plate(c, new SKRect(cx - bw / 2, cy - len, cx + bw / 2, cy), Shade(Gunmetal, -0.2f), 2, 1.2f);
        using (var band = Fill(level >= 2 ? Brass : Iron)) c.DrawRect(cx - bw * 0.65f, cy - len, bw * 1.3f, s * 0.05f, band);
        float r = s * (0.22f + 0.03f * Math.Min(level, 2));
        using (var hub = new SKPaint { IsAntialias = true })
        {
            hub.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.3f, cy - r * 0.3f), r * 1.2f,
                new[] { Shade(Gunmetal, 0.45f), Shade(Gunmetal, -0.35f) }, null, SKShaderTileMode.Clamp);
            c.DrawCircle(cx, cy, r, hub);
        }
        using (var ring = Stroke(level >= 2 ? Brass : Oil, level >= 2 ? 3 : 2)) c.DrawCircle(cx, cy, r, ring);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3;
            Rivet(c, cx + MathF.Cos(a) * r * 0.7f, cy + MathF.Sin(a) * r * 0.7f, 1.6f);
        }
        if (level >= 2) Rivet(c, cx, cy, 3, Brass);
    }
}
