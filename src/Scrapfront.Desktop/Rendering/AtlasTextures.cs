using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using Scrapfront.Engine;

namespace Scrapfront.Desktop;

/// <summary>
/// The atlas pages on the GPU. Skia paints premultiplied RGBA, which is what the batch blends, so pages are
/// uploaded as they are, a band of rows at a time, and the painted pixels are freed. The page of the shown level's
/// art (<see cref="ShowGroups"/>, grey twins of the towers included) comes and goes with the levels; the menus hold none.
/// </summary>
internal sealed class AtlasTextures : IDisposable
{
    private readonly ArtAtlas atlas;
    private readonly Texture2D?[] pages;
    private readonly GraphicsDevice device;

    public AtlasTextures(GraphicsDevice device, ArtAtlas atlas)
    {
        this.device = device;
        this.atlas = atlas;
        pages = new Texture2D?[atlas.Pages.Count + 1];
        for (int i = 0; i < atlas.Pages.Count; i++) pages[i] = Upload(device, atlas.Pages[i]);
        atlas.ReleasePixels();
    }

    /// <summary>
    /// Paints and uploads the level art of <paramref name="groups"/> in place of the art shown before (none for an empty
    /// list), which is freed. Runs between frames when a scene comes up, while the loading cover hides it, and when a
    /// screen drew level art of a group not shown.
    /// </summary>
    public void ShowGroups(IReadOnlyCollection<string> groups)
    {
        int i = atlas.LevelPage;
        pages[i]?.Dispose();
        pages[i] = null;
        var started = Stopwatch.GetTimestamp();
        using var page = atlas.PaintGroups(groups);
        if (page == null) return;
        pages[i] = Upload(device, page);
        Log.Info($"Level art of {string.Join(", ", groups)} painted in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:F0} ms.");
    }

    public ArtAtlas Atlas => atlas;

    /// <summary>A page in bands of rows through a small buffer, so no copy of the whole page is ever made.</summary>
    private static Texture2D Upload(GraphicsDevice device, SkiaSharp.SKBitmap page)
    {
        const int BandRows = 64;
        var tex = new Texture2D(device, page.Width, page.Height, false, SurfaceFormat.Color);
        var pixels = page.GetPixelSpan();
        int rowBytes = page.Width * 4;
        var band = new byte[rowBytes * Math.Min(BandRows, page.Height)];
        for (int y = 0; y < page.Height; y += BandRows)
        {
            int rows = Math.Min(BandRows, page.Height - y);
            pixels.Slice(y * rowBytes, rows * rowBytes).CopyTo(band);
            tex.SetData(0, new Microsoft.Xna.Framework.Rectangle(0, y, page.Width, rows), band, 0, rows * rowBytes);
        }
        return tex;
    }

    public Texture2D Page(int index) => pages[index]!;

    public void Dispose()
    {
        foreach (var t in pages) t?.Dispose();
    }
}
