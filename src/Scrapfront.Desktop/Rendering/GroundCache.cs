using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Scrapfront.Engine;

namespace Scrapfront.Desktop;

/// <summary>
/// The ground layer (the level's tiles and decals, which never move) painted once into a picture of the view's size,
/// again when the view is resized, the camera moves or a ground sprite changes. Each frame draws the picture opaque
/// instead of its many blended quads; everything above the ground still draws in its own order on top.
/// </summary>
internal sealed class GroundCache : IDisposable
{
    /// <summary>The colour behind the world, the same in the picture and on screen.</summary>
    public static readonly Color Backdrop = new(0x12, 0x14, 0x18);

    private readonly DrawContext ctx;
    private RenderTarget2D? picture;
    private ulong paintedKey;
    private int groundCount;

    public GroundCache(DrawContext ctx) => this.ctx = ctx;

    /// <summary>How many of the sorted sprites (from the first) the picture holds; 0 when it is not in use.</summary>
    public int GroundCount => picture != null ? groundCount : 0;

    /// <summary>Before the frame's drawing starts: paints the picture again when what it shows changed. Only sprites
    /// may stand on the ground layer for it to be used.</summary>
    public void Prepare(Camera? cam, IReadOnlyList<SpriteRenderer> sorted, bool groundHasOthers, Action<SpriteRenderer> drawSprite)
    {
        int n = 0;
        while (n < sorted.Count && sorted[n].sortingLayer <= SortingLayer.Ground) n++;
        int w = Screen.width, h = Screen.height;
        if (cam == null || groundHasOthers || n == 0 || w <= 0 || h <= 0) { Release(); return; }

        ulong key = Key(cam, sorted, n, w, h);
        if (picture != null && picture.Width == w && picture.Height == h && key == paintedKey && n == groundCount) return;
        if (picture == null || picture.Width != w || picture.Height != h)
        {
            Release();
            picture = new RenderTarget2D(ctx.device, w, h, false, SurfaceFormat.Color, DepthFormat.None);
        }
        var device = ctx.device;
        device.SetRenderTarget(picture);
        device.Clear(Backdrop);
        ctx.batch.offscreen = true;
        ctx.Begin();
        for (int i = 0; i < n; i++) drawSprite(sorted[i]);
        ctx.End();
        ctx.batch.offscreen = false;
        device.SetRenderTarget(null);
        paintedKey = key;
        groundCount = n;
    }

    /// <summary>The picture, one pixel to one pixel, replacing what is under it.</summary>
    public void Draw()
    {
        if (picture == null) return;
        ctx.batch.Begin(BlendState.Opaque, SamplerState.PointClamp);
        ctx.batch.Draw(picture, Vector2.Zero, Color.White);
        ctx.batch.End();
    }

    /// <summary>Everything the ground's look depends on: the view, the camera and each ground sprite's drawn state.</summary>
    private static ulong Key(Camera cam, IReadOnlyList<SpriteRenderer> sorted, int n, int w, int h)
    {
        var c = cam.transform.position;
        ulong k = Mix(Mix(Mix(Mix(Mix(14695981039346656037UL, w), h), c.X), c.Z), cam.pixelsPerUnit);
        for (int i = 0; i < n; i++)
        {
            var sr = sorted[i];
            var p = sr.transform.position;
            k = Mix(Mix(Mix(Mix(k, System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(sr)), p.X), p.Y), p.Z);
            k = Mix(Mix(Mix(Mix(k, sr.sprite.GetHashCode()), sr.visible ? 1 : 0), sr.grey ? 1 : 0), sr.rotation);
            k = Mix(Mix(Mix(Mix(k, sr.color.X), sr.color.Y), sr.color.Z), sr.color.W);
            var s = sr.DrawScale;
            k = Mix(Mix(Mix(Mix(Mix(Mix(k, s.X), s.Y), sr.size.X), sr.size.Y), sr.offset.X), sr.offset.Y);
            k = Mix(Mix(Mix(k, sr.pivot.X), sr.pivot.Y), sr.IsFlipped ? 1 : 0);
        }
        return k;
    }

    private static ulong Mix(ulong h, float v) => Mix(h, BitConverter.SingleToInt32Bits(v));
    private static ulong Mix(ulong h, int v) => (h ^ (uint)v) * 1099511628211UL;

    private void Release()
    {
        picture?.Dispose();
        picture = null;
    }

    public void Dispose() => Release();
}
