using SkiaSharp;

namespace Scrapfront.Desktop;

/// <summary>The renderer's own soft textures: plain white, a soft disc for shapes, a line, a spark and a healing plus.</summary>
internal sealed class RenderArt : IArtPainter
{
    public const string White = "ui/white";
    public const string Disc = "fx/disc";
    public const string Line = "fx/line";
    public const string Spark = "fx/spark";
    public const string Plus = "fx/plus";

    public void Paint(ArtBuilder b)
    {
        b.Add(White, 8, 8, c => c.Clear(SKColors.White));
        b.Add(Disc, 128, 128, PaintDisc);
        b.Add(Line, 16, 32, PaintLine);
        b.Add(Spark, 32, 32, c => ArtKit.Glow(c, 16, 16, 16, SKColors.White, 0.25f));
        b.Add(Plus, 32, 32, PaintPlus);
    }

    /// <summary>A white plus on a dark edge (tinted when drawn), the mark of healing.</summary>
    private static void PaintPlus(SKCanvas c)
    {
        using var edge = ArtKit.Fill(new SKColor(0x10, 0x20, 0x10, 0xC0));
        c.DrawRoundRect(new SKRect(11, 3, 21, 29), 3, 3, edge);
        c.DrawRoundRect(new SKRect(3, 11, 29, 21), 3, 3, edge);
        using var fill = ArtKit.Fill(SKColors.White);
        c.DrawRoundRect(new SKRect(13, 5, 19, 27), 2, 2, fill);
        c.DrawRoundRect(new SKRect(5, 13, 27, 19), 2, 2, fill);
    }

    private static void PaintDisc(SKCanvas c)
    {
        // Solid to 88 % of the radius, then a soft rim, so a disc reads as an area with a gentle edge.
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(64, 64), 64,
            new[] { SKColors.White, SKColors.White, SKColors.White.WithAlpha(0) }, new[] { 0f, 0.88f, 1f }, SKShaderTileMode.Clamp);
        c.DrawCircle(64, 64, 64, p);
    }

    private static void PaintLine(SKCanvas c)
    {
        // Across the line (the texture's height) the edges fade; along it (its width) it is uniform.
        ArtKit.VerticalGradient(c, new SKRect(0, 0, 16, 16), SKColors.White.WithAlpha(0), SKColors.White);
        ArtKit.VerticalGradient(c, new SKRect(0, 16, 16, 32), SKColors.White, SKColors.White.WithAlpha(0));
    }
}
