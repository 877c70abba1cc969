using SkiaSharp;

namespace Scrapfront.Desktop;

/// <summary>Combat effect sprites "fx/&lt;name&gt;": projectiles, muzzle flashes, impacts, explosions, sparks and beams.</summary>
internal sealed class EffectArt : IArtPainter
{
    public void Paint(ArtBuilder b)
    {
        b.Add("fx/arrow", 32, 32, c => Streak(c, 32, ArtPalette.Timber, ArtPalette.BrassLight, 3));
        b.Add("fx/bullet", 32, 32, c => Streak(c, 32, ArtPalette.BrassLight, ArtPalette.Ivory, 4));
        b.Add("fx/shell", 32, 32, c => Ball(c, 32, ArtPalette.IronDark, ArtPalette.HazardOrange));
        b.Add("fx/shell_fire", 32, 32, c => Ball(c, 32, ArtPalette.HazardOrange, ArtPalette.Lamplight));
        b.Add("fx/rocket", 32, 32, c => Streak(c, 32, ArtPalette.Iron, ArtPalette.HazardOrange, 6));
        b.Add("fx/muzzle", 48, 48, c => Burst(c, 48, ArtPalette.Lamplight, 6));
        b.Add("fx/muzzle_small", 32, 32, c => Burst(c, 32, ArtPalette.Ivory, 5));
        b.Add("fx/impact_small", 48, 48, c => Burst(c, 48, ArtPalette.BrassLight, 7));
        b.Add("fx/hit_spark", 48, 48, c => Burst(c, 48, ArtPalette.ShieldCyan, 8));
        b.Add("fx/explosion", 160, 160, c => Explosion(c, 160, ArtPalette.HazardOrange));
        b.Add("fx/explosion_fire", 200, 200, c => Explosion(c, 200, ArtPalette.Lamplight));
        b.Add("fx/napalm", 120, 120, Napalm);
        b.Add("fx/shock", 320, 320, Shock);
        b.Add("fx/beam", 16, 64, c => Beam(c, ArtPalette.Teal));
        b.Add("fx/beam_electric", 16, 64, c => Beam(c, ArtPalette.ShieldCyan));
    }

    private static void Streak(SKCanvas c, int s, SKColor body, SKColor tip, float width)
    {
        using var p = ArtKit.Stroke(body, width);
        c.DrawLine(s / 2f, s * 0.85f, s / 2f, s * 0.2f, p);
        ArtKit.Glow(c, s / 2f, s * 0.2f, width * 1.5f, tip, 0.4f);
    }

    private static void Ball(SKCanvas c, int s, SKColor body, SKColor glow)
    {
        ArtKit.Glow(c, s / 2f, s / 2f, s * 0.45f, ArtKit.WithAlpha(glow, 0.6f));
        using var p = ArtKit.Fill(body);
        c.DrawCircle(s / 2f, s / 2f, s * 0.22f, p);
    }

    private static void Burst(SKCanvas c, int s, SKColor color, int points)
    {
        ArtKit.Glow(c, s / 2f, s / 2f, s * 0.48f, ArtKit.WithAlpha(color, 0.7f), 0.2f);
        using var star = ArtKit.Star(s / 2f, s / 2f, s * 0.42f, points, 0.4f);
        using var p = ArtKit.Fill(ArtKit.WithAlpha(ArtPalette.Ivory, 0.9f));
        c.DrawPath(star, p);
    }

    private static void Explosion(SKCanvas c, int s, SKColor color)
    {
        ArtKit.Glow(c, s / 2f, s / 2f, s * 0.5f, ArtKit.WithAlpha(color, 0.85f), 0.35f);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3, r = s * 0.28f;
            ArtKit.Steam(c, s / 2f + MathF.Cos(a) * r, s / 2f + MathF.Sin(a) * r, s * 0.12f, 0.5f);
        }
    }

    /// <summary>Burning ground: a scorched patch with tongues of flame.</summary>
    private static void Napalm(SKCanvas c)
    {
        using var scorch = ArtKit.Fill(ArtKit.WithAlpha(ArtPalette.Oil, 0.55f));
        c.DrawOval(60, 60, 56, 40, scorch);
        ArtKit.Glow(c, 60, 60, 50, ArtKit.WithAlpha(ArtPalette.HazardOrange, 0.7f), 0.2f);
        for (int i = 0; i < 7; i++)
        {
            float a = i * MathF.PI * 2 / 7, r = 22 + 12 * ArtKit.Hash(7, i);
            ArtKit.Glow(c, 60 + MathF.Cos(a) * r, 60 + MathF.Sin(a) * r * 0.7f, 12, ArtKit.WithAlpha(ArtPalette.Lamplight, 0.85f), 0.3f);
        }
    }

    /// <summary>The science shock wave: a bright teal ring.</summary>
    private static void Shock(SKCanvas c)
    {
        using var ring = ArtKit.Stroke(ArtKit.WithAlpha(ArtPalette.ShieldCyan, 0.85f), 14);
        c.DrawCircle(160, 160, 148, ring);
        using var inner = ArtKit.Stroke(ArtKit.WithAlpha(ArtPalette.Ivory, 0.7f), 4);
        c.DrawCircle(160, 160, 140, inner);
    }

    private static void Beam(SKCanvas c, SKColor color)
    {
        using var p = ArtKit.Fill(ArtKit.WithAlpha(color, 0.55f));
        c.DrawRect(2, 0, 12, 64, p);
        using var core = ArtKit.Fill(ArtPalette.Ivory);
        c.DrawRect(6, 0, 4, 64, core);
    }
}
