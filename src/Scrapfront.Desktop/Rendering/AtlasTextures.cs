using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace Scrapfront.Desktop;

/// <summary>
/// The atlas pages on the GPU. Skia paints premultiplied RGBA, which is what SpriteBatch blends, so pages are
/// uploaded as they are. A desaturated copy of a page is made the first time a grey sprite needs it.
/// </summary>
internal sealed class AtlasTextures : IDisposable
{
    private readonly ArtAtlas atlas;
    private readonly Texture2D[] pages;
    private readonly Texture2D?[] greyPages;
    private readonly GraphicsDevice device;

    public AtlasTextures(GraphicsDevice device, ArtAtlas atlas)
    {
        this.device = device;
        this.atlas = atlas;
        pages = new Texture2D[atlas.Pages.Count];
        greyPages = new Texture2D?[pages.Length];
        for (int i = 0; i < pages.Length; i++) pages[i] = Upload(atlas.Pages[i], grey: false);
    }

    public ArtAtlas Atlas => atlas;

    public Texture2D Page(int index, bool grey)
    {
        if (!grey) return pages[index];
        return greyPages[index] ??= Upload(atlas.Pages[index], grey: true);
    }

    private Texture2D Upload(SKBitmap page, bool grey)
    {
        var bytes = page.GetPixelSpan().ToArray();
        if (grey) Desaturate(bytes);
        var tex = new Texture2D(device, page.Width, page.Height, false, SurfaceFormat.Color);
        tex.SetData(bytes);
        return tex;
    }

    /// <summary>Luma of premultiplied RGBA in place; stays premultiplied because luma is linear in the channels.</summary>
    internal static void Desaturate(byte[] rgba)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int y = (rgba[i] * 77 + rgba[i + 1] * 150 + rgba[i + 2] * 29) >> 8;
            rgba[i] = rgba[i + 1] = rgba[i + 2] = (byte)y;
        }
    }

    public void Dispose()
    {
        foreach (var t in pages) t.Dispose();
        foreach (var t in greyPages) t?.Dispose();
    }
}
