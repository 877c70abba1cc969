using SkiaSharp;
using static Scrapfront.Desktop.ArtKit;
using static Scrapfront.Desktop.ArtPalette;

namespace Scrapfront.Desktop;

/// <summary>The command center: a riveted slate hall under a brass dome that grows with its level, its mobile look
/// (the hall on the move, drawn while it arrives) and its turret.</summary>
internal static class TowerArtCommand
{
    public static void Paint(SKCanvas c, int w, int h, int level)
    {
        ShadowEllipse(c, w / 2f, h - 8, w * 0.46f, 9);
        float top = h * (0.42f - 0.06f * level), inset = w * 0.16f;
        var wall = new SKRect(inset, top, w - inset, h - 10);
        VerticalGradient(c, wall, Shade(SlateLight, 0.18f), Shade(SlateLight, -0.3f), 6);
        using (var edge = Stroke(Oil, 2.5f)) c.DrawRoundRect(wall, 6, 6, edge);
        Plate(c, new SKRect(wall.Left + 5, wall.Bottom - h * 0.2f, wall.Right - 5, wall.Bottom - 4), Iron, 3);
        RivetRow(c, wall.Left + 8, wall.Bottom - h * 0.12f, wall.Right - 8, wall.Bottom - h * 0.12f, 5, 2.2f);
        using var dome = Fill(Shade(Brass, -0.1f));
        c.DrawOval(w / 2f, top + 6, w * (0.28f + 0.03f * level), 20, dome);
        Glow(c, w / 2f, top, 14 + 4 * level, WithAlpha(Lamplight, 0.6f));
        for (int i = 0; i < level; i++) Rivet(c, w * (0.4f + 0.1f * i), top + 14, 3);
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

    public static void Turret(SKCanvas c, int s, int level)
    {
        float cx = s / 2f, cy = s / 2f, bw = s * 0.12f, len = s * 0.38f;
        using var barrel = Fill(Shade(Gunmetal, -0.2f));
        c.DrawRect(cx - bw / 2, cy - len, bw, len, barrel);
        float r = s * (0.22f + 0.03f * Math.Min(level, 2));
        using var hub = Fill(Gunmetal);
        c.DrawCircle(cx, cy, r, hub);
        using var ring = Stroke(Oil, 2);
        c.DrawCircle(cx, cy, r, ring);
        if (level >= 2) Rivet(c, cx, cy, 3);
    }
}
