using System.Reflection;
using Scrapfront.Engine;
using SkiaSharp;

namespace Scrapfront.Desktop;

/// <summary>
/// Every painted sprite packed into premultiplied RGBA pages (skyline packing, tallest first). The art every scene may draw
/// fits one page, and the last page can keep free rows below its art for the font's glyphs. The art only levels draw
/// (<see cref="GroupOf"/>) is painted onto a page of its own when a level is shown, with just the ground and props of
/// its themes (<see cref="PaintGroups"/>), so the menus hold none of it and a level frame samples at most two textures.
/// A screen that draws level art its scene did not ask for (the encyclopedia's towers and creeps) finds it blank and
/// its group in <see cref="Wanted"/>, for the host to paint before the next frame.
/// Towers can be drawn grey (disrupted): each tower sprite has a desaturated twin (<see cref="GreyGroup"/>) painted beside
/// it on the level page of a level that can disrupt (<see cref="LookupGrey"/>), so grey drawing samples the same texture
/// and nothing is read back from the GPU.
/// Pure SkiaSharp: the host uploads <see cref="Pages"/> and the level page as textures, then lets their pixels go
/// (<see cref="ReleasePixels"/>); tests use it without a window.
/// </summary>
public sealed class ArtAtlas : IDisposable
{
    public const int DefaultPageSize = 8192;
    /// <summary>Rows the game keeps free under its art for the font's glyphs.</summary>
    public const int GlyphRows = 512;
    public const string MissingId = "__missing";
    /// <summary>A clear sprite, drawn for level art whose group is not painted yet.</summary>
    private const string BlankId = "__blank";
    private const int Padding = 2;
    /// <summary>The art that may be drawn grey, and the id prefix of its desaturated twins.</summary>
    private const string GreyArt = "tower/", GreyPrefix = "grey:";

    /// <summary>Where a sprite lies: page, pixel rectangle and, for 9-slice sprites, the border width.</summary>
    public readonly record struct Region(int page, int x, int y, int width, int height, int border);

    private readonly Dictionary<string, Region> regions = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private readonly List<SKBitmap> pages = new();
    private readonly List<ArtBuilder.Entry> levelArt = new();
    private readonly List<string> groupPainted = new();
    private readonly Dictionary<string, string> levelGroups = new(StringComparer.Ordinal);
    private readonly List<string> shownGroups = new();
    private readonly List<string> wanted = new();
    private readonly Dictionary<string, string> greyTwins = new(StringComparer.Ordinal);
    private readonly int pageSize;
    private int commonPages;
    private Region missing, blank;

    /// <summary>The pages of the art every scene draws (until <see cref="ReleasePixels"/>).</summary>
    public IReadOnlyList<SKBitmap> Pages => pages;
    /// <summary>Every sprite the atlas can paint, the level art included.</summary>
    public int Count => regions.Count - groupPainted.Count + levelArt.Count - greyTwins.Count;
    /// <summary>The index of the page <see cref="PaintGroups"/> paints (after the pages of the art every scene draws).</summary>
    public int LevelPage => commonPages;

    /// <summary>The groups of level art asked for since the last <see cref="PaintGroups"/> that it did not paint.</summary>
    public IReadOnlyList<string> Wanted => wanted;

    /// <summary>The first of the free rows kept at the bottom of the last page (its height when none were asked for).</summary>
    public int FreeTop { get; private set; }

    private ArtAtlas(int pageSize) => this.pageSize = pageSize;

    /// <summary>The group of the art only levels draw (towers, creeps, troops, props).</summary>
    public const string LevelGroup = "level";
    /// <summary>The desaturated twins of the tower sprites, painted for levels whose creeps can disrupt a tower.</summary>
    public const string GreyGroup = "grey";
    private static readonly string[] levelPrefixes = { "tower/", "creep/", "troop/", "prop/" };

    /// <summary>
    /// Which art a sprite belongs to: null for the art every scene may draw, the theme for a level theme's ground and
    /// props ("ground/&lt;theme&gt;/…", "prop/&lt;theme&gt;/…"), else <see cref="LevelGroup"/> for the rest of the level art.
    /// </summary>
    public static string? GroupOf(string id)
    {
        if (id.StartsWith(GreyPrefix, StringComparison.Ordinal)) return GreyGroup;
        if (Themed(id, "ground/") is { } ground) return ground;
        if (Themed(id, "prop/") is { } prop) return prop;
        foreach (var prefix in levelPrefixes)
            if (id.StartsWith(prefix, StringComparison.Ordinal)) return LevelGroup;
        return null;
    }

    private static string? Themed(string id, string prefix)
    {
        if (!id.StartsWith(prefix, StringComparison.Ordinal)) return null;
        int end = id.IndexOf('/', prefix.Length);
        return end > prefix.Length ? id[prefix.Length..end] : null;
    }

    /// <summary>The groups of the given sprites, each once, in order of first mention.</summary>
    public static List<string> GroupsOf(IEnumerable<string> ids)
    {
        var groups = new List<string>();
        foreach (var id in ids)
            if (GroupOf(id) is { } g && !groups.Contains(g)) groups.Add(g);
        return groups;
    }

    /// <summary>Every group of art the painters paint for levels, in painting order.</summary>
    public List<string> Groups() => GroupsOf(levelArt.ConvertAll(e => e.id));

    public bool TryGet(string id, out Region region) => regions.TryGetValue(id, out region);

    /// <summary>
    /// The sprite's region; a clear one for level art of a group not painted (noted in <see cref="Wanted"/>); the magenta
    /// placeholder (logged once per id) when the atlas has no such id, or its group was asked for and could not be painted.
    /// </summary>
    public Region Lookup(string id)
    {
        if (regions.TryGetValue(id, out var r)) return r;
        if (levelGroups.TryGetValue(id, out var group) && !shownGroups.Contains(group))
        {
            if (!wanted.Contains(group)) wanted.Add(group);
            return blank;
        }
        if (reportedMissing.Add(id)) Log.Warning($"Art: no sprite '{id}'; drawing a placeholder.");
        return missing;
    }

    /// <summary>The sprite's desaturated twin; the sprite itself for art that has none, or while the twins are not painted.</summary>
    public Region LookupGrey(string id) =>
        Lookup(greyTwins.TryGetValue(id, out var twin) && shownGroups.Contains(GreyGroup) ? twin : id);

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
        var atlas = new ArtAtlas(pageSize);
        var common = new List<ArtBuilder.Entry>();
        foreach (var e in b.Entries)
        {
            if (GroupOf(e.id) is not { } group) { common.Add(e); continue; }
            atlas.levelArt.Add(e);
            atlas.levelGroups[e.id] = group;
            if (!e.id.StartsWith(GreyArt, StringComparison.Ordinal)) continue;
            string twin = GreyPrefix + e.id;
            atlas.levelArt.Add(e with { id = twin });
            atlas.levelGroups[twin] = GreyGroup;
            atlas.greyTwins[e.id] = twin;
        }
        atlas.pages.AddRange(atlas.Pack(common, 0, freeRows, out int freeTop));
        atlas.FreeTop = freeTop;
        atlas.commonPages = atlas.pages.Count;
        atlas.PaintAll(common, atlas.pages, 0);
        atlas.missing = atlas.regions[MissingId];
        atlas.blank = atlas.regions[BlankId];
        return atlas;
    }

    /// <summary>The id of every sprite the painters add, without painting any (the data check holds names against them).</summary>
    public static HashSet<string> PaintedIds(IEnumerable<IArtPainter> painters)
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var e in Collect(painters).Entries) ids.Add(e.id);
        return ids;
    }

    internal static ArtBuilder Collect(IEnumerable<IArtPainter> painters)
    {
        var b = new ArtBuilder();
        b.currentPainter = "the atlas";
        b.Add(MissingId, 16, 16, PaintMissing);
        b.Add(BlankId, 2, 2, _ => { });
        foreach (var p in painters)
        {
            b.currentPainter = p.GetType().Name;
            try { p.Paint(b); }
            catch (Exception e) { Log.Error($"Art: painter {b.currentPainter} failed: {e.Message}"); }
        }
        return b;
    }

    /// <summary>
    /// The level art of <paramref name="groups"/> painted onto a page of its own (<see cref="LevelPage"/>), replacing the
    /// groups painted before: their ids have no region afterwards. Null when the groups have no art, and when it does not
    /// fit one page (logged; its sprites then draw as placeholders). The caller owns the page.
    /// </summary>
    public SKBitmap? PaintGroups(IReadOnlyCollection<string> groups)
    {
        foreach (var id in groupPainted) regions.Remove(id);
        groupPainted.Clear();
        shownGroups.Clear();
        shownGroups.AddRange(groups);
        wanted.Clear();
        var entries = levelArt.FindAll(e => groups.Contains(levelGroups[e.id]));
        if (entries.Count == 0) return null;
        var painted = Pack(entries, commonPages, 0, out _);
        foreach (var e in entries) if (regions.ContainsKey(e.id)) groupPainted.Add(e.id);
        if (painted.Count != 1)
        {
            Log.Error($"Art: the level art of {string.Join(", ", groups)} does not fit one atlas page.");
            foreach (var p in painted) p.Dispose();
            foreach (var id in groupPainted) regions.Remove(id);
            groupPainted.Clear();
            return null;
        }
        PaintAll(entries, painted, commonPages);
        return painted[0];
    }

    /// <summary>Places <paramref name="entries"/> on new pages numbered from <paramref name="firstPage"/>, the last with
    /// <paramref name="freeRows"/> free rows below its art (starting at <paramref name="freeTop"/>).</summary>
    private List<SKBitmap> Pack(IReadOnlyList<ArtBuilder.Entry> entries, int firstPage, int freeRows, out int freeTop)
    {
        var order = new int[entries.Count];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) =>
        {
            int c = entries[b].height.CompareTo(entries[a].height);
            return c != 0 ? c : entries[b].width.CompareTo(entries[a].width);
        });
        var pageHeights = new List<int>();
        SkylinePacker? packer = null;
        foreach (int i in order)
        {
            var e = entries[i];
            if (e.width + Padding > pageSize || e.height + Padding > pageSize)
            {
                Log.Error($"Art: sprite '{e.id}' of {e.painter} ({e.width}x{e.height}) is larger than an atlas page.");
                continue;
            }
            int w = e.width + Padding, h = e.height + Padding, x, y;
            if (packer == null || !packer.TryPlace(w, h, out x, out y))
            {
                packer = new SkylinePacker(pageSize, pageSize);
                pageHeights.Add(0);
                packer.TryPlace(w, h, out x, out y);
            }
            int page = pageHeights.Count - 1;
            regions[e.id] = new Region(firstPage + page, x + Padding / 2, y + Padding / 2, e.width, e.height, e.border);
            pageHeights[page] = Math.Max(pageHeights[page], y + h);
        }
        var packed = new List<SKBitmap>();
        freeTop = pageHeights.Count > 0 ? pageHeights[^1] : 0;
        if (pageHeights.Count > 0) pageHeights[^1] += freeRows;
        foreach (int h in pageHeights)
            packed.Add(new SKBitmap(new SKImageInfo(pageSize, h, SKColorType.Rgba8888, SKAlphaType.Premul)));
        return packed;
    }

    /// <summary>Paints every sprite on worker threads, each into its own bitmap, then copies it into its page.</summary>
    private void PaintAll(IReadOnlyList<ArtBuilder.Entry> entries, List<SKBitmap> onto, int firstPage)
    {
        foreach (var p in onto) p.Erase(SKColors.Transparent);
        Parallel.For(0, entries.Count, i =>
        {
            var e = entries[i];
            if (regions.TryGetValue(e.id, out var r)) PaintOne(e, r, onto[r.page - firstPage]);
        });
        foreach (var e in entries)
            if (regions.TryGetValue(e.id, out var r)) Extrude(onto[r.page - firstPage], r);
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
        if (e.id.StartsWith(GreyPrefix, StringComparison.Ordinal)) Desaturate(sprite.GetPixelSpan());
        // Regions never overlap, so workers write disjoint rows of the page.
        var from = sprite.GetPixelSpan();
        var to = page.GetPixelSpan();
        int rowBytes = r.width * 4;
        for (int y = 0; y < r.height; y++)
            from.Slice(y * sprite.RowBytes, rowBytes).CopyTo(to.Slice((r.y + y) * page.RowBytes + r.x * 4, rowBytes));
    }

    /// <summary>Luma of premultiplied RGBA in place; stays premultiplied because luma is linear in the channels.</summary>
    internal static void Desaturate(Span<byte> rgba)
    {
        for (int i = 0; i + 3 < rgba.Length; i += 4)
        {
            int y = (rgba[i] * 77 + rgba[i + 1] * 150 + rgba[i + 2] * 29) >> 8;
            rgba[i] = rgba[i + 1] = rgba[i + 2] = (byte)y;
        }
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

    /// <summary>Paints the game's atlas and writes each page as atlas-N.png into <paramref name="dir"/>, and the level art
    /// of each group as atlas-&lt;group&gt;.png (for checking art); exit code.</summary>
    public static int Dump(string dir)
    {
        int errorsBefore = Log.ErrorCount;
        using var atlas = Build(FindPainters(typeof(ArtAtlas).Assembly));
        try
        {
            Directory.CreateDirectory(dir);
            for (int i = 0; i < atlas.pages.Count; i++)
                Write(atlas.pages[i], Path.Combine(dir, $"atlas-{i}.png"));
            var groups = atlas.Groups();
            foreach (var group in groups)
            {
                using var page = atlas.PaintGroups(new[] { group });
                if (page != null) Write(page, Path.Combine(dir, $"atlas-{group}.png"));
            }
            Console.Out.WriteLine($"{atlas.Count} sprites on {atlas.pages.Count} page(s) and {groups.Count} level art page(s)");
            return Log.ErrorCount == errorsBefore ? 0 : 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Scrapfront: --atlas-dump: {e.Message}");
            return 1;
        }
    }

    private static void Write(SKBitmap page, string path)
    {
        using var data = page.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
        Console.Out.WriteLine(path);
    }

    /// <summary>Frees the pages' pixels once they are on the GPU; the regions stay, <see cref="Pages"/> is then empty.</summary>
    public void ReleasePixels()
    {
        foreach (var p in pages) p.Dispose();
        pages.Clear();
    }

    public void Dispose() => ReleasePixels();
}
