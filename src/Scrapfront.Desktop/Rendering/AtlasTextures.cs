using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace Scrapfront.Desktop;

/// <summary>
/// The atlas pages on the GPU. Skia paints premultiplied RGBA, which is what SpriteBatch blends, so pages are
/// uploaded as they are. Desaturated copies of the pages are computed in the background at start-up and
/// uploaded the first time a grey sprite needs one.
/// </summary>
internal sealed class AtlasTextures : IDisposable
{
    private readonly ArtAtlas atlas;
    private readonly Texture2D[] pages;
    private readonly Texture2D?[] greyPages;
    private readonly Task<byte[]>?[] greyPixels;
    private readonly GraphicsDevice device;

    public AtlasTextures(GraphicsDevice device, ArtAtlas atlas)
    {
        this.device = device;
        this.atlas = atlas;
        pages = new Texture2D[atlas.Pages.Count];
        greyPages = new Texture2D?[pages.Length];
        greyPixels = new Task<byte[]>?[pages.Length];
        for (int i = 0; i < pages.Length; i++)
        {
            var bytes = atlas.Pages[i].GetPixelSpan().ToArray();
            pages[i] = Upload(bytes, atlas.Pages[i]);
            // The page's bytes are on the GPU now; the grey copy is made from them in place.
            greyPixels[i] = Task.Run(() => { Desaturate(bytes); return bytes; });
        }
    }

    public ArtAtlas Atlas => atlas;

    public Texture2D Page(int index, bool grey)
    {
        if (!grey) return pages[index];
        if (greyPages[index] is { } t) return t;
        var tex = Upload(greyPixels[index]!.Result, atlas.Pages[index]);
        greyPixels[index] = null;
        return greyPages[index] = tex;
    }

    private Texture2D Upload(byte[] bytes, SKBitmap page)
    {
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
