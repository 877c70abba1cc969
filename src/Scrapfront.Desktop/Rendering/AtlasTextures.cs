using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using Scrapfront.Engine;

namespace Scrapfront.Desktop;

/// <summary>
/// The atlas pages on the GPU. Skia paints premultiplied RGBA, which is what SpriteBatch blends, so pages are
/// uploaded as they are, through one reused buffer, and the painted pixels are freed. The desaturated copy of a page
/// is made the first time a grey sprite needs it, from the page read back from the GPU.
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
        int largest = 0;
        foreach (var p in atlas.Pages) largest = Math.Max(largest, p.ByteCount);
        var buffer = new byte[largest];
        for (int i = 0; i < pages.Length; i++)
        {
            var page = atlas.Pages[i];
            var bytes = page.GetPixelSpan();
            bytes.CopyTo(buffer);
            pages[i] = new Texture2D(device, page.Width, page.Height, false, SurfaceFormat.Color);
            pages[i].SetData(buffer, 0, bytes.Length);
        }
        atlas.ReleasePixels();
    }

    public ArtAtlas Atlas => atlas;

    public Texture2D Page(int index, bool grey)
    {
        if (!grey) return pages[index];
        return greyPages[index] ??= MakeGrey(pages[index]);
    }

    private Texture2D MakeGrey(Texture2D page)
    {
        var started = Stopwatch.GetTimestamp();
        var tex = Desaturated(page);
        Log.Info($"Grey atlas page made in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:F0} ms.");
        return tex;
    }

    private Texture2D Desaturated(Texture2D page)
    {
        var bytes = new byte[page.Width * page.Height * 4];
        page.GetData(bytes);
        Desaturate(bytes);
        var tex = new Texture2D(device, page.Width, page.Height, false, SurfaceFormat.Color);
        tex.SetData(bytes);
        return tex;
    }

    /// <summary>Luma of premultiplied RGBA in place; stays premultiplied because luma is linear in the channels.
    /// Compiled optimised at once: it runs once per page, mid-level, where a slow first tier would stall the frame.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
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
