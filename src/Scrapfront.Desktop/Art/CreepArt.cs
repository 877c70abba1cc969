using Scrapfront.Game;
using SkiaSharp;

namespace Scrapfront.Desktop;

/// <summary>
/// Creep sprites: every clip frame of every creep type ("creep/&lt;type&gt;/&lt;clip&gt;/&lt;n&gt;", facing left, feet at the
/// bottom edge), the shield bubble and the ground shadow. Poses: walking bobs and swings the legs, attacking recoils
/// with a muzzle glow, a hit flashes white, death tips over, darkens and fades in smoke.
/// </summary>
internal sealed class CreepArt : IArtPainter
{
    public void Paint(ArtBuilder b)
    {
        b.Add(CreepLooks.ShieldSprite, 96, 96, PaintShield);
        b.Add(CreepLooks.ShadowSprite, 64, 24, c => ArtKit.ShadowEllipse(c, 32, 12, 28, 8, 0.5f));
        foreach (var type in Enum.GetValues<_CreepType>())
        {
            var figure = CreepArtFigures.Of(type);
            var size = CreepLooks.Size(type);
            int w = ArtBuilder.Px(size.X), h = ArtBuilder.Px(size.Y);
            b.Add(CreepLooks.Icon(type), 64, 64, c => PaintIcon(c, w, h, figure));
            foreach (var (clip, frames, _) in CreepLooks.Clips)
                for (int i = 0; i < frames; i++)
                {
                    var pose = FigurePose.Of(clip, i, frames, 0.035f, 0.015f, 0.4f, 0.75f);
                    b.Add(CreepLooks.Frame(type.ToString(), clip, i), w, h, c => PaintFrame(c, w, h, figure, pose));
                }
        }
    }

    private static void PaintFrame(SKCanvas c, int w, int h, CreepArtFigures.Figure figure, FigurePose pose)
    {
        float dying = Math.Max(0, pose.death);
        ArtKit.FigureFrame(c, w, h, pose.bob, pose.flash, dying, -28f, 0.12f, 0.6f, body => CreepArtParts.Paint(body, w, h, figure, pose));
        if (dying > 0) PaintWreckSmoke(c, w, h, dying);
    }

    /// <summary>The standing figure fitted into a 64 px square on a dark disc.</summary>
    private static void PaintIcon(SKCanvas c, int w, int h, CreepArtFigures.Figure figure)
    {
        using (var disc = ArtKit.Fill(ArtKit.WithAlpha(ArtPalette.Slate, 0.9f))) c.DrawCircle(32, 32, 30, disc);
        using (var rim = ArtKit.Stroke(ArtPalette.BrassDark, 2)) c.DrawCircle(32, 32, 30, rim);
        float k = 48f / Math.Max(w, h);
        c.Save();
        c.Translate(32 - w * k * 0.5f, 32 - h * k * 0.5f);
        c.Scale(k);
        CreepArtParts.Paint(c, w, h, figure, FigurePose.Standing);
        c.Restore();
    }

    private static void PaintWreckSmoke(SKCanvas c, int w, int h, float k)
    {
        if (k <= 0.5f) ArtKit.Glow(c, w * 0.5f, h * 0.55f, w * 0.45f * (0.6f + k), ArtKit.WithAlpha(ArtPalette.HazardOrange, 0.8f - k), 0.2f);
        for (int i = 0; i < 3; i++)
        {
            float x = w * (0.3f + 0.2f * i), y = h * (0.7f - k * 0.45f - 0.08f * i);
            ArtKit.Glow(c, x, y, w * 0.16f * (0.6f + k), ArtKit.WithAlpha(ArtPalette.IronDark, 0.55f * k), 0.3f);
        }
    }

    private static void PaintShield(SKCanvas c)
    {
        var cyan = ArtPalette.ShieldCyan;
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(48, 48), 46,
                new[] { ArtKit.WithAlpha(cyan, 0.05f), ArtKit.WithAlpha(cyan, 0.18f), ArtKit.WithAlpha(cyan, 0.55f) },
                new[] { 0f, 0.7f, 1f }, SKShaderTileMode.Clamp);
            c.DrawCircle(48, 48, 45, fill);
        }
        using var rim = ArtKit.Stroke(ArtKit.WithAlpha(ArtKit.Shade(cyan, 0.4f), 0.8f), 2.5f);
        c.DrawCircle(48, 48, 44, rim);
        using var shine = ArtKit.Stroke(ArtKit.WithAlpha(SKColors.White, 0.6f), 4f);
        using var arc = new SKPath();
        arc.AddArc(new SKRect(16, 14, 80, 78), 200, 60);
        c.DrawPath(arc, shine);
    }
}
