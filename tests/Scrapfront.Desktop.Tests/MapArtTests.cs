using Scrapfront.Desktop;
using SkiaSharp;

namespace Scrapfront.Desktop.Tests;

public class MapArtTests
{
    /// <summary>The campaign map's ranges, lava river, places and route are drawn inside its frame: nothing is cut by the
    /// frame or runs on under it (the land and the sea may).</summary>
    [Fact]
    public void What_stands_on_the_map_keeps_inside_its_frame()
    {
        foreach (var (name, paint) in new (string, Action<SKCanvas>)[]
        {
            ("ranges", MapArt.Mountains), ("lava river", MapArt.LavaRiver), ("places", MapArt.Places), ("route", MapArt.Route),
        })
        {
            using var bitmap = new SKBitmap(new SKImageInfo(MapArt.Width, MapArt.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                paint(canvas);
            }
            var pixels = bitmap.GetPixelSpan();
            int edge = (int)MapArt.FrameInset + 2, outside = 0, firstX = 0, firstY = 0;
            for (int y = 0; y < MapArt.Height; y++)
                for (int x = 0; x < MapArt.Width; x++)
                {
                    bool inside = x >= edge && y >= edge && x < MapArt.Width - edge && y < MapArt.Height - edge;
                    if (inside || pixels[(y * MapArt.Width + x) * 4 + 3] < ArtBounds.VisibleAlpha) continue;
                    if (outside++ == 0) (firstX, firstY) = (x, y);
                }
            Assert.True(outside == 0, name + ": " + outside + " pixels on or past the frame, the first at " + firstX + ", " + firstY);
        }
    }
}
