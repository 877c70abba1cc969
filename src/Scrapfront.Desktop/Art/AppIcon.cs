using System.Buffers.Binary;
using SkiaSharp;

namespace Scrapfront.Desktop;

/// <summary>
/// The game's icon: the title's brass gear emblem, painted at any size. The window shows it; <c>--write-icons</c> writes
/// the files the packages carry (PNGs, a Windows .ico, a macOS .icns).
/// </summary>
internal static class AppIcon
{
    /// <summary>The sizes written as PNGs (the Linux icon theme's and the .icns's); the .ico holds those up to 256.</summary>
    public static readonly int[] Sizes = { 16, 24, 32, 48, 64, 128, 256, 512, 1024 };
    private const int EmblemSize = 320;

    /// <summary>The emblem on a transparent square of <paramref name="size"/> pixels, unpremultiplied RGBA.</summary>
    public static SKBitmap Paint(int size)
    {
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(size / (float)EmblemSize);
        MenuArt.PaintEmblem(canvas);
        canvas.Flush();
        return bitmap;
    }

    public static byte[] Png(int size)
    {
        using var bitmap = Paint(size);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>A Windows icon file of PNG images (Windows Vista and later read them).</summary>
    public static byte[] Ico(IReadOnlyList<int> sizes)
    {
        var images = sizes.Select(Png).ToList();
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write((ushort)0); w.Write((ushort)1); w.Write((ushort)images.Count);
        int offset = 6 + 16 * images.Count;
        for (int i = 0; i < images.Count; i++)
        {
            int s = sizes[i];
            w.Write((byte)(s >= 256 ? 0 : s)); w.Write((byte)(s >= 256 ? 0 : s));   // 0 stands for 256
            w.Write((byte)0); w.Write((byte)0);                                       // no palette, reserved
            w.Write((ushort)1); w.Write((ushort)32);                                  // planes, bits per pixel
            w.Write(images[i].Length); w.Write(offset);
            offset += images[i].Length;
        }
        foreach (var png in images) w.Write(png);
        w.Flush();
        return ms.ToArray();
    }

    /// <summary>A macOS icon file: PNG images by their icns types (128, 256, 512 and 1024 pixels).</summary>
    public static byte[] Icns()
    {
        var entries = new (string type, int size)[] { ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024) };
        var images = entries.Select(e => (e.type, png: Png(e.size))).ToList();
        int total = 8 + images.Sum(i => 8 + i.png.Length);
        var bytes = new byte[total];
        int at = 0;
        void Chunk(string type, int length)
        {
            for (int k = 0; k < 4; k++) bytes[at + k] = (byte)type[k];
            BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(at + 4), length);
            at += 8;
        }
        Chunk("icns", total);
        foreach (var (type, png) in images)
        {
            Chunk(type, 8 + png.Length);
            png.CopyTo(bytes, at);
            at += png.Length;
        }
        return bytes;
    }

    /// <summary>Writes scrapfront-N.png for every size, scrapfront.ico and scrapfront.icns into <paramref name="dir"/>; exit code.</summary>
    public static int Write(string dir)
    {
        try
        {
            Directory.CreateDirectory(dir);
            foreach (int s in Sizes) File.WriteAllBytes(Path.Combine(dir, $"scrapfront-{s}.png"), Png(s));
            File.WriteAllBytes(Path.Combine(dir, "scrapfront.ico"), Ico(Sizes.Where(s => s <= 256).ToArray()));
            File.WriteAllBytes(Path.Combine(dir, "scrapfront.icns"), Icns());
            Console.Out.WriteLine($"Icons written to {Path.GetFullPath(dir)}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Scrapfront: --write-icons: {e.Message}");
            return 1;
        }
    }
}
