using Scrapfront.Game;
using SkiaSharp;

namespace Scrapfront.Desktop;

/// <summary>
/// Measures what the painters draw of the sprites the level layout check places (props, the towers' idle sprites and the creeps' first walking frame):
/// each is painted once and the box of its visible pixels kept, in world units from its bottom centre.
/// </summary>
public static class ArtBounds
{
    /// <summary>Pixels at least this opaque count as drawn (soft shadows and the thin edge of smoke do not).</summary>
    public const byte VisibleAlpha = 96;

    public static DrawnBounds Measure(IEnumerable<IArtPainter> painters)
    {
        var boxes = new Dictionary<string, ScreenBox>(StringComparer.Ordinal);
        foreach (var e in ArtAtlas.Collect(painters).Entries)
        {
            if (!Placed(e.id)) continue;
            using var bitmap = new SKBitmap(new SKImageInfo(e.width, e.height, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                e.paint(canvas);
            }
            if (Visible(bitmap) is { } box) boxes[e.id] = box;
        }
        return new DrawnBounds(boxes);
    }

    private static bool Placed(string id) => id.StartsWith("prop/", StringComparison.Ordinal) && !id.StartsWith("prop/build_pad", StringComparison.Ordinal)
        || id.StartsWith("tower/", StringComparison.Ordinal) && id.EndsWith("/" + TowerLooks.Base, StringComparison.Ordinal)
        || id.StartsWith("creep/", StringComparison.Ordinal) && id.EndsWith("/move/0", StringComparison.Ordinal);

    /// <summary>The box of the bitmap's visible pixels, from its bottom centre, in world units; null when none is.</summary>
    private static ScreenBox? Visible(SKBitmap bitmap)
    {
        int w = bitmap.Width, h = bitmap.Height, minX = w, maxX = -1, minY = h, maxY = -1;
        var pixels = bitmap.GetPixelSpan();
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                if (pixels[(y * w + x) * 4 + 3] < VisibleAlpha) continue;
                if (x < minX) minX = x;
                if (x > maxX) maxX = x;
                if (y < minY) minY = y;
                if (y > maxY) maxY = y;
            }
        if (maxX < 0) return null;
        const float ppu = ArtBuilder.PixelsPerUnit;
        return new ScreenBox((minX - w / 2f) / ppu, (maxX + 1 - w / 2f) / ppu, (h - maxY - 1) / ppu, (h - minY) / ppu);
    }
}
