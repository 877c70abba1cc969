using Scrapfront.Game;
using SkiaSharp;

namespace Scrapfront.Desktop;

/// <summary>
/// Creep sprites: every clip frame of every creep type ("creep/&lt;type&gt;/&lt;clip&gt;/&lt;n&gt;", facing left, feet at the
/// bottom edge), each type's icon and large portrait, the shield bubble and the ground shadow. Poses: walking bobs and
/// swings the legs, attacking recoils with a muzzle glow, a hit flashes the figure lighter, death breaks the machine into scrap pieces
/// that scatter and fade in smoke.
/// </summary>
internal sealed class CreepArt : IArtPainter
{
    /// <summary>How far a hit lightens a figure towards white on its first frame (the next frames less): a flash that
    /// leaves the figure readable under steady fire.</summary>
    public const float HitFlash = 0.42f;

    public void Paint(ArtBuilder b)
    {
        b.Add(CreepLooks.ShieldSprite, 96, 96, PaintShield);
        b.Add(CreepLooks.ShadowSprite, 64, 24, c => ArtKit.ShadowEllipse(c, 32, 12, 28, 8, 0.5f));
        foreach (var type in Enum.GetValues<_CreepType>())
        {
            var figure = CreepArtFigures.Of(type);
            var (w, h) = FramePx(type);
            b.Add(CreepLooks.Icon(type), 64, 64, c => PaintIcon(c, w, h, figure, 64));
            b.Add(CreepLooks.Portrait(type), PortraitSize, PortraitSize, c => PaintIcon(c, w, h, figure, PortraitSize));
            AddClips(b, type.ToString(), figure, w, h);
        }
        foreach (var (art, type) in CreepLooks.ExtraArt)
        {
            var (w, h) = FramePx(type);
            AddClips(b, art, CreepArtFigures.Of(art), w, h);
        }
    }

    private static (int w, int h) FramePx(_CreepType type)
    {
        var size = CreepLooks.Size(type);
        return (ArtBuilder.Px(size.X), ArtBuilder.Px(size.Y));
    }

    private static void AddClips(ArtBuilder b, string art, CreepArtFigures.Figure figure, int w, int h)
    {
        foreach (var (clip, frames, _) in CreepLooks.Clips)
            for (int i = 0; i < frames; i++)
            {
                var pose = FigurePose.Of(clip, i, frames, 0.035f, 0.015f, 0.4f, HitFlash);
                b.Add(CreepLooks.Frame(art, clip, i), w, h, c => PaintFrame(c, w, h, figure, pose));
            }
    }

    private static void PaintFrame(SKCanvas c, int w, int h, CreepArtFigures.Figure figure, FigurePose pose)
    {
        if (pose.death >= 0) { PaintScrap(c, w, h, figure, pose.death); return; }
        ArtKit.FigureFrame(c, w, h, pose.bob, pose.flash, 0, 0, 0, 0, body => CreepArtParts.Paint(body, w, h, figure, pose));
    }

    /// <summary>
    /// The machine breaking apart: a flash and a puff of smoke, then its body cut into a 3 × 2 grid of scrap pieces that
    /// fly out, spin, fall back to the ground and fade (<paramref name="k"/> 0..1 through the death).
    /// </summary>
    private static void PaintScrap(SKCanvas c, int w, int h, CreepArtFigures.Figure figure, float k)
    {
        if (k <= 0.5f) ArtKit.Glow(c, w * 0.5f, h * 0.55f, w * 0.5f * (0.5f + k), ArtKit.WithAlpha(ArtPalette.HazardOrange, 0.9f - k * 1.4f), 0.2f);
        int seed = (int)figure.chassis * 31 + (int)figure.top;
        float spread = k * 0.32f;
        // Drawn a little smaller than alive so the pieces have room to fly inside the sprite.
        c.Save();
        c.Scale(0.78f, 0.78f, w * 0.5f, h);
        using var layer = new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * Math.Clamp(1.15f - k, 0f, 1f))) };
        for (int i = 0; i < 6; i++)
        {
            int col = i % 3, row = i / 3;
            var cell = new SKRect(w * col / 3f, h * row / 2f, w * (col + 1) / 3f, h * (row + 1) / 2f);
            float dirX = (col - 1) + (ArtKit.Hash(seed, i) - 0.5f) * 0.8f, lift = 0.35f + ArtKit.Hash(seed, i + 7) * 0.4f;
            // Out along its side, up and then down again onto the ground.
            float dx = dirX * w * spread, dy = -lift * h * 4 * k * (1 - k) + (1 - row) * h * 0.45f * k;
            float spin = (ArtKit.Hash(seed, i + 13) - 0.5f) * 300f * k;
            c.SaveLayer(layer);
            c.Translate(dx, dy);
            c.RotateDegrees(spin, cell.MidX, cell.MidY);
            c.ClipRect(cell);
            CreepArtParts.Paint(c, w, h, figure, FigurePose.Standing);
            using (var soot = new SKPaint { Color = ArtKit.WithAlpha(SKColors.Black, 0.25f + 0.45f * k), BlendMode = SKBlendMode.SrcATop })
                c.DrawRect(cell, soot);
            c.Restore();
        }
        c.Restore();
        PaintWreckSmoke(c, w, h, k);
    }

    private const int PortraitSize = 256;

    /// <summary>The standing figure fitted into a square <paramref name="size"/> px wide on a dark disc.</summary>
    private static void PaintIcon(SKCanvas c, int w, int h, CreepArtFigures.Figure figure, int size)
    {
        float half = size / 2f, u = size / 64f;
        using (var disc = ArtKit.Fill(ArtKit.WithAlpha(ArtPalette.Slate, 0.9f))) c.DrawCircle(half, half, 30 * u, disc);
        using (var rim = ArtKit.Stroke(ArtPalette.BrassDark, 2 * u)) c.DrawCircle(half, half, 30 * u, rim);
        float k = 48f * u / Math.Max(w, h);
        c.Save();
        c.Translate(half - w * k * 0.5f, half - h * k * 0.5f);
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
