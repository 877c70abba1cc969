using System.Reflection;
using Scrapfront.Engine;
using SkiaSharp;

namespace Scrapfront.Desktop;

/// <summary>
/// Every painted sprite packed into premultiplied RGBA pages (shelf packing, tallest first): the game's art fits one
/// page, so a frame samples one texture, and the last page can keep free rows below its art for the font's glyphs.
/// Pure SkiaSharp: the host uploads <see cref="Pages"/> as textures, then lets their pixels go
/// (<see cref="ReleasePixels"/>); tests use it without a window.
/// </summary>
public sealed class ArtAtlas : IDisposable
{
    public const int DefaultPageSize = 8192;
    /// <summary>Rows the game keeps free under its art for the font's glyphs.</summary>
    public const int GlyphRows = 512;
    public const string MissingId = "__missing";
    private const int Padding = 2;

    /// <summary>Where a sprite lies: page, pixel rectangle and, for 9-slice sprites, the border width.</summary>
    public readonly record struct Region(int page, int x, int y, int width, int height, int border);

    private readonly Dictionary<string, Region> regions = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private readonly List<SKBitmap> pages = new();
    private Region missing;

    public IReadOnlyList<SKBitmap> Pages => pages;
    public int Count => regions.Count;

    /// <summary>The first of the free rows kept at the bottom of the last page (its height when none were asked for).</summary>
    public int FreeTop { get; private set; }

    private ArtAtlas() { }

    public bool TryGet(string id, out Region region) => regions.TryGetValue(id, out region);

    /// <summary>The sprite's region, or the magenta placeholder (logged once per id) when the atlas has no such id.</summary>
    public Region Lookup(string id)
    {
        if (regions.TryGetValue(id, out var r)) return r;
        if (reportedMissing.Add(id)) Log.Warning($"Art: no sprite '{id}'; drawing a placeholder.");
        return missing;
    }

    /// <summary>Every painter type of the assembly (public or not) that can be made without arguments, by name.</summary>
    public static List<IArtPainter> FindPainters(Assembly assembly)
    {
        var found = new List<IArtPainter>();
        var types = assembly.GetTypes();
        Array.Sort(types, (a, b) => string.CompareOrdinal(a.FullName, b.FullName));
        foreach (var t in types)
        {
            if (t.IsAbstract || t.IsInterface || !typeof(IArtPainter).IsAssignableFrom(t)) continue;
            if (t.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) == null) continue;
            found.Add((IArtPainter)Activator.CreateInstance(t, nonPublic: true)!);
        }
        return found;
    }

    public static ArtAtlas Build(IEnumerable<IArtPainter> painters, int pageSize = DefaultPageSize, int freeRows = 0)
    {
        var b = Collect(painters);
        var atlas = new ArtAtlas();
        atlas.Pack(b.Entries, pageSize, freeRows);
        atlas.PaintAll(b.Entries);
        atlas.missing = atlas.regions[MissingId];
        return atlas;
    }

    /// <summary>The id of every sprite the painters add, without painting any (the data check holds names against them).</summary>
    public static HashSet<string> PaintedIds(IEnumerable<IArtPainter> painters)
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var e in Collect(painters).Entries) ids.Add(e.id);
        return ids;
    }

    private static ArtBuilder Collect(IEnumerable<IArtPainter> painters)
    {
        var b = new ArtBuilder();
        b.currentPainter = "the atlas";
        b.Add(MissingId, 16, 16, PaintMissing);
        foreach (var p in painters)
        {
            b.currentPainter = p.GetType().Name;
            try { p.Paint(b); }
            catch (Exception e) { Log.Error($"Art: painter {b.currentPainter} failed: {e.Message}"); }
        }
        return b;
    }

    private void Pack(IReadOnlyList<ArtBuilder.Entry> entries, int pageSize, int freeRows)
    {
        var order = new int[entries.Count];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) =>
        {
            int c = entries[b].height.CompareTo(entries[a].height);
            return c != 0 ? c : entries[b].width.CompareTo(entries[a].width);
        });
        var pageHeights = new List<int>();
        int page = -1, x = 0, y = 0, shelf = 0;
        foreach (int i in order)
        {
            var e = entries[i];
            if (e.width + Padding > pageSize || e.height + Padding > pageSize)
            {
                Log.Error($"Art: sprite '{e.id}' of {e.painter} ({e.width}x{e.height}) is larger than an atlas page.");
                continue;
            }
            if (page < 0 || x + e.width + Padding > pageSize) { x = 0; y += shelf; shelf = 0; }
            if (page < 0 || y + e.height + Padding > pageSize) { page++; pageHeights.Add(0); x = 0; y = 0; shelf = 0; }
            regions[e.id] = new Region(page, x + Padding / 2, y + Padding / 2, e.width, e.height, e.border);
            x += e.width + Padding;
            shelf = Math.Max(shelf, e.height + Padding);
            pageHeights[page] = Math.Max(pageHeights[page], y + shelf);
        }
        FreeTop = pageHeights[^1];
        pageHeights[^1] += freeRows;
        foreach (int h in pageHeights)
            pages.Add(new SKBitmap(new SKImageInfo(pageSize, h, SKColorType.Rgba8888, SKAlphaType.Premul)));
    }

    /// <summary>Paints every sprite on worker threads, each into its own bitmap, then copies it into its page.</summary>
    private void PaintAll(IReadOnlyList<ArtBuilder.Entry> entries)
    {
        foreach (var p in pages) p.Erase(SKColors.Transparent);
        Parallel.For(0, entries.Count, i =>
        {
            var e = entries[i];
            if (regions.TryGetValue(e.id, out var r)) PaintOne(e, r, pages[r.page]);
        });
        foreach (var r in regions.Values) Extrude(pages[r.page], r);
    }

    private static void PaintOne(ArtBuilder.Entry e, Region r, SKBitmap page)
    {
        using var sprite = new SKBitmap(new SKImageInfo(r.width, r.height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var c = new SKCanvas(sprite))
        {
            c.Clear(SKColors.Transparent);
            try { e.paint(c); }
            catch (Exception ex)
            {
                Log.Error($"Art: painting '{e.id}' of {e.painter} failed: {ex.Message}");
                c.RestoreToCount(1);
                c.ResetMatrix();
                c.Clear(SKColors.Transparent);
                PaintMissing(c);
            }
            c.Flush();
        }
        // Regions never overlap, so workers write disjoint rows of the page.
        var from = sprite.GetPixelSpan();
        var to = page.GetPixelSpan();
        int rowBytes = r.width * 4;
        for (int y = 0; y < r.height; y++)
            from.Slice(y * sprite.RowBytes, rowBytes).CopyTo(to.Slice((r.y + y) * page.RowBytes + r.x * 4, rowBytes));
    }

    /// <summary>
    /// Copies a sprite's outermost pixels into the padding around it, so smooth sampling at its edge never
    /// mixes in the transparent gap (no seams between ground tiles, no dark fringes on stretched panels).
    /// </summary>
    private static void Extrude(SKBitmap page, Region r)
    {
        var px = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(page.GetPixelSpan());
        int w = page.Width;
        for (int y = r.y; y < r.y + r.height; y++)
        {
            px[y * w + r.x - 1] = px[y * w + r.x];
            px[y * w + r.x + r.width] = px[y * w + r.x + r.width - 1];
        }
        var top = px.Slice(r.y * w + r.x - 1, r.width + 2);
        top.CopyTo(px.Slice((r.y - 1) * w + r.x - 1, r.width + 2));
        var bottom = px.Slice((r.y + r.height - 1) * w + r.x - 1, r.width + 2);
        bottom.CopyTo(px.Slice((r.y + r.height) * w + r.x - 1, r.width + 2));
    }

    private static void PaintMissing(SKCanvas c)
    {
        var bounds = c.LocalClipBounds;
        using var paint = new SKPaint { Color = new SKColor(255, 0, 255) };
        c.DrawRect(bounds, paint);
    }

    /// <summary>Paints the game's atlas and writes each page as atlas-N.png into <paramref name="dir"/> (for checking art); exit code.</summary>
    public static int Dump(string dir)
    {
        int errorsBefore = Log.ErrorCount;
        using var atlas = Build(FindPainters(typeof(ArtAtlas).Assembly));
        try
        {
            Directory.CreateDirectory(dir);
            for (int i = 0; i < atlas.pages.Count; i++)
            {
                string path = Path.Combine(dir, $"atlas-{i}.png");
                using var data = atlas.pages[i].Encode(SKEncodedImageFormat.Png, 100);
                using var file = File.Create(path);
                data.SaveTo(file);
                Console.Out.WriteLine(path);
            }
            Console.Out.WriteLine($"{atlas.Count} sprites on {atlas.pages.Count} page(s)");
            return Log.ErrorCount == errorsBefore ? 0 : 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Scrapfront: --atlas-dump: {e.Message}");
            return 1;
        }
    }

    /// <summary>Frees the pages' pixels once they are on the GPU; the regions stay, <see cref="Pages"/> is then empty.</summary>
    public void ReleasePixels()
    {
        foreach (var p in pages) p.Dispose();
        pages.Clear();
    }

    public void Dispose() => ReleasePixels();
}
