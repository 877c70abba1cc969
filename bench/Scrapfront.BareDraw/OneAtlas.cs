/*
 * Places pictures tallest first in rows, copies their bytes into one buffer and uploads it; the
 * caller adds the returned offsets to its source rectangles.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Scrapfront.BareDraw;

/// <summary>The dump's textures packed side by side in shelves into one texture; each keeps its offset in it.</summary>
internal static class OneAtlas
{
    public const int Width = 4096;

    public static Texture2D Build(GraphicsDevice device, IReadOnlyList<Picture> pictures, out Point[] offsets)
    {
        offsets = new Point[pictures.Count];
        int width = Math.Max(Width, pictures.Count == 0 ? 1 : pictures.Max(p => p.width));
        int x = 0, y = 0, shelf = 0;
        foreach (int i in Enumerable.Range(0, pictures.Count).OrderByDescending(i => pictures[i].height))
        {
            var p = pictures[i];
            // At width 4096, a 3000 wide picture followed by a 2000 wide one starts a new shelf,
            // below the tallest picture of the last.
            if (x + p.width > width) { x = 0; y += shelf; shelf = 0; }
            // Stored under the picture's index in the list, not its place in the sorted order,
            // because quads look offsets up by texture index.
            offsets[i] = new Point(x, y);
            x += p.width;
            shelf = Math.Max(shelf, p.height);
        }
        int height = Math.Max(1, y + shelf);
        var pixels = new byte[width * height * 4];
        for (int i = 0; i < pictures.Count; i++)
        {
            var p = pictures[i];
            for (int row = 0; row < p.height; row++)
                Buffer.BlockCopy(p.rgba, row * p.width * 4, pixels, ((offsets[i].Y + row) * width + offsets[i].X) * 4, p.width * 4);
        }
        var tex = new Texture2D(device, width, height, false, SurfaceFormat.Color);
        tex.SetData(pixels);
        return tex;
    }
}
