using Scrapfront.Desktop;
using Scrapfront.Game;
using SkiaSharp;

namespace Scrapfront.Desktop.Tests;

/// <summary>
/// Every creep and troop reads on every level's road: painted as the game paints them, the figure's rim (its outermost
/// pixels) or its body stands apart from the road's mean colour by a luminance contrast of at least
/// <see cref="MinContrast"/>.
/// </summary>
public class CastContrastTests
{
    public const double MinContrast = 2.3;

    private static readonly Lazy<IReadOnlyList<ArtBuilder.Entry>> entries =
        new(() => ArtAtlas.Collect(ArtAtlas.FindPainters(typeof(ArtAtlas).Assembly)).Entries);

    [Fact]
    public void Every_creep_and_troop_stands_out_from_every_road()
    {
        var roads = entries.Value.Where(e => e.id.StartsWith("ground/", StringComparison.Ordinal) && e.id.EndsWith("/road", StringComparison.Ordinal))
            .ToDictionary(e => e.id, e => Mean(Paint(e), _ => true));
        Assert.NotEmpty(roads);
        var figures = entries.Value.Where(e => (e.id.StartsWith("creep/", StringComparison.Ordinal) || e.id.StartsWith("troop/", StringComparison.Ordinal))
            && e.id.EndsWith("/move/0", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(figures);
        var faint = new List<string>();
        foreach (var f in figures)
        {
            using var bitmap = Paint(f);
            double body = Mean(bitmap, a => a >= 250), edge = Rim(bitmap);
            foreach (var (road, lum) in roads)
            {
                double best = Math.Max(Contrast(body, lum), Contrast(edge, lum));
                if (best < MinContrast) faint.Add($"{f.id} on {road}: {best:0.00}");
            }
        }
        Assert.True(faint.Count == 0, string.Join("\n", faint));
    }

    private static SKBitmap Paint(ArtBuilder.Entry e)
    {
        var bitmap = new SKBitmap(new SKImageInfo(e.width, e.height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        e.paint(canvas);
        return bitmap;
    }

    /// <summary>Mean relative luminance of the pixels whose alpha passes <paramref name="take"/>.</summary>
    private static double Mean(SKBitmap b, Func<byte, bool> take)
    {
        double sum = 0;
        int n = 0;
        var px = b.GetPixelSpan();
        for (int i = 0; i < px.Length; i += 4)
        {
            if (!take(px[i + 3])) continue;
            sum += Luminance(px[i], px[i + 1], px[i + 2]);
            n++;
        }
        return n > 0 ? sum / n : 0;
    }

    /// <summary>Mean luminance of the figure's rim: its opaque pixels next to a transparent one.</summary>
    private static double Rim(SKBitmap b)
    {
        var px = b.GetPixelSpan();
        int w = b.Width, h = b.Height, n = 0;
        double sum = 0;
        for (int y = 1; y < h - 1; y++)
            for (int x = 1; x < w - 1; x++)
            {
                int i = (y * w + x) * 4;
                if (px[i + 3] < 200) continue;
                if (px[i + 3 - 4] >= 40 && px[i + 3 + 4] >= 40 && px[i + 3 - w * 4] >= 40 && px[i + 3 + w * 4] >= 40) continue;
                sum += Luminance(px[i], px[i + 1], px[i + 2]);
                n++;
            }
        return n > 0 ? sum / n : 1;
    }

    private static double Luminance(byte r, byte g, byte bl)
    {
        static double Lin(byte c) { double s = c / 255.0; return s <= 0.03928 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4); }
        return 0.2126 * Lin(r) + 0.7152 * Lin(g) + 0.0722 * Lin(bl);
    }

    private static double Contrast(double a, double b) => (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);
}
