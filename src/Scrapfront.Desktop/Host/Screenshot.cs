/*
 * Copies the device's back buffer into memory, encodes it as a PNG with SkiaSharp and writes it to
 * the given path, answering false with a logged error when the path is a folder or the write
 * fails.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Scrapfront.Engine;
using SkiaSharp;

namespace Scrapfront.Desktop;

/// <summary>Writes the back buffer as it was just drawn to a PNG file.</summary>
internal static class Screenshot
{
    public static bool Save(GraphicsDevice device, string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        // The folder is null for a root such as "/", which has no file name to write to.
        if (folder == null || Directory.Exists(full))
        {
            Log.Error($"Screenshot could not be written to '{path}': it names a folder, not a file.");
            return false;
        }
        int w = device.PresentationParameters.BackBufferWidth, h = device.PresentationParameters.BackBufferHeight;
        var pixels = new Color[w * h];
        device.GetBackBufferData(pixels);
        try
        {
            // Color lies in memory as R, G, B, A bytes, the same as Rgba8888, so the pixels are
            // copied unconverted; Opaque keeps leftover alpha out of the picture.
            using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Opaque));
            var span = bitmap.GetPixelSpan();
            System.Runtime.InteropServices.MemoryMarshal.AsBytes(pixels.AsSpan()).CopyTo(span);
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            // Replaces an existing file; a missing folder throws an IOException, caught below.
            using var file = File.Create(full);
            data.SaveTo(file);
            Log.Info($"Screenshot written: {full} ({w}x{h})");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Screenshot could not be written to '{path}': {e.Message}");
            return false;
        }
    }
}
