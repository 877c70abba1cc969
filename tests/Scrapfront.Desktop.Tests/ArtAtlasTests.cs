/*
 * Exercises ArtAtlas through its public calls: most tests pass a lambda of b.Add calls through
 * Painter to ArtAtlas.Build on a small page, then look sprites up by id and read pixels back. Art
 * outside the level groups can be looked up straight after Build. Level art is listed only once
 * PaintGroups has painted its group; that call returns the level page's bitmap, which the test
 * disposes, and each call replaces the groups of the one before. Tests that read the log add a
 * MemoryLogSink before building and remove it in a finally, because Log is shared by the whole
 * process.
 */
using Scrapfront.Desktop;
using Scrapfront.Engine;
using SkiaSharp;

namespace Scrapfront.Desktop.Tests;

public class ArtAtlasTests
{
    /// <summary>
    /// Turns a lambda into an IArtPainter, so each test can state its sprites in place.
    /// </summary>
    private sealed class Painter(Action<ArtBuilder> paint) : IArtPainter
    {
        public void Paint(ArtBuilder b) => paint(b);
    }

    private static ArtAtlas Build(int pageSize, Action<ArtBuilder> paint) => ArtAtlas.Build(new[] { new Painter(paint) }, pageSize);

    [Fact]
    public void PacksSpritesWithoutOverlapAcrossPages()
    {
        // The seed is fixed so a failure can be repeated. Sides average about 47 pixels, so 60
        // sprites need roughly 60 * 47 * 47 = 132,000 pixels, twice the 65,536 of one 256 page,
        // which forces a second page.
        var rng = new RandomSource(5);
        using var atlas = Build(256, b =>
        {
            for (int i = 0; i < 60; i++) b.Add($"s/{i}", rng.Range(4, 90), rng.Range(4, 90), c => c.Clear(SKColors.Red));
        });
        Assert.True(atlas.Pages.Count > 1);
        var all = new List<ArtAtlas.Region>();
        for (int i = 0; i < 60; i++)
        {
            Assert.True(atlas.TryGet($"s/{i}", out var r));
            Assert.InRange(r.x, 0, 256 - r.width);
            // The bound is the page's own height, not 256, since a page need not be as tall as the
            // page size.
            Assert.InRange(r.y, 0, atlas.Pages[r.page].Height - r.height);
            // Two rectangles overlap when, on both axes, each starts before the other ends.
            // Touching is allowed: with o.x = 0, o.width = 10 and r.x = 10, the test 10 < 10 fails
            // and no overlap is reported.
            foreach (var o in all)
                Assert.False(o.page == r.page && o.x < r.x + r.width && r.x < o.x + o.width && o.y < r.y + r.height && r.y < o.y + o.height,
                    $"s/{i} overlaps another sprite");
            all.Add(r);
        }
    }

    [Fact]
    public void FreeRowsStayBelowEveryRegionOfTheLastPage()
    {
        var rng = new RandomSource(9);
        using var atlas = ArtAtlas.Build(new[] { new Painter(b =>
        {
            for (int i = 0; i < 40; i++) b.Add($"s/{i}", rng.Range(4, 90), rng.Range(4, 90), c => c.Clear(SKColors.Red));
        }) }, 256, freeRows: 40);
        int last = atlas.Pages.Count - 1;
        // The last page ends exactly where the 40 reserved rows do, so FreeTop is the first free
        // row.
        Assert.Equal(atlas.FreeTop + 40, atlas.Pages[last].Height);
        for (int i = 0; i < 40; i++)
        {
            Assert.True(atlas.TryGet($"s/{i}", out var r));
            // The comparison is strict because row r.y + r.height holds the copied bottom edge of
            // the sprite, and that row must stay above FreeTop as well.
            if (r.page == last) Assert.True(r.y + r.height < atlas.FreeTop, $"s/{i} reaches into the free rows");
        }
    }

    [Fact]
    public void PaintsClippedPremultipliedPixelsWithExtrudedEdges()
    {
        using var atlas = Build(256, b =>
        {
            b.Add("a", 10, 10, c => c.Clear(new SKColor(255, 0, 0, 128)));
            // Paints far beyond its own rectangle: the clip keeps its neighbours clean.
            b.Add("b", 10, 10, c => { using var p = new SKPaint { Color = SKColors.Blue }; c.DrawRect(-500, -500, 1000, 1000, p); });
        });
        Assert.True(atlas.TryGet("a", out var a));
        // The middle of the 10 by 10 sprite, away from its edges, gives the reference colour for
        // the padding checks below.
        var px = atlas.Pages[a.page].GetPixel(a.x + 5, a.y + 5);
        Assert.Equal(128, px.Alpha);
        Assert.Equal(SKAlphaType.Premul, atlas.Pages[a.page].AlphaType);
        // Edges are copied into the padding so smooth sampling never reaches into the gap.
        var page = atlas.Pages[a.page];
        // The two opposite corners lie diagonally outside the sprite, so they hold its colour only
        // if the copying covers corners as well as sides.
        Assert.Equal(px, page.GetPixel(a.x - 1, a.y - 1));
        Assert.Equal(px, page.GetPixel(a.x + a.width, a.y + a.height));
        Assert.True(atlas.TryGet("b", out var b));
        Assert.Equal(SKColors.Blue, page.GetPixel(b.x - 1, b.y + 3));
    }

    [Fact]
    public void BadSpritesAreLoggedAndNeverStopTheBuild()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            using var atlas = Build(64, b =>
            {
                b.Add("ok", 8, 8, c => c.Clear(SKColors.Green));
                b.Add("ok", 8, 8, c => c.Clear(SKColors.Red));
                // At 100 pixels wide it cannot fit a 64 page, whatever else is packed.
                b.Add("huge", 100, 8, c => { });
                b.Add("flat", 0, 8, c => { });
                b.Add("throws", 8, 8, c => throw new InvalidOperationException("boom"));
            });
            Assert.True(atlas.TryGet("ok", out var ok));
            // Green shows that the first sprite added under an id is kept and the second is
            // dropped.
            Assert.Equal(SKColors.Green, atlas.Pages[ok.page].GetPixel(ok.x + 1, ok.y + 1));
            Assert.False(atlas.TryGet("huge", out _));
            Assert.True(atlas.TryGet("throws", out var t));
            // A sprite whose painter throws keeps its region, filled with magenta, whereas one
            // that is too large or has no area gets no region at all.
            Assert.Equal(new SKColor(255, 0, 255), atlas.Pages[t.page].GetPixel(t.x + 1, t.y + 1));
            Assert.True(log.Contains("'ok' is added twice") && log.Contains("larger than an atlas page") && log.Contains("no area") && log.Contains("boom"));

            var missing = atlas.Lookup("creep/Nope/walk/0");
            // The second lookup of the same unknown id is there for the Assert.Single below: a
            // missing sprite may be looked up every frame, but is logged once.
            atlas.Lookup("creep/Nope/walk/0");
            Assert.True(atlas.TryGet(ArtAtlas.MissingId, out var placeholder));
            Assert.Equal(placeholder, missing);
            Assert.Single(log.lines, l => l.message.Contains("creep/Nope/walk/0"));
        }
        finally { Log.RemoveSink(log); }
    }

    [Fact]
    public void TheGamesPaintersAreFoundAndPaintCleanly()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            // The scan covers the assembly that declares ArtAtlas, so the Painter of these tests
            // is not among the results.
            var painters = ArtAtlas.FindPainters(typeof(ArtAtlas).Assembly);
            Assert.Contains(painters, p => p is UiArt);
            using var atlas = ArtAtlas.Build(painters);
            foreach (var id in new[] { "ui/panel", "ui/button", "icon/gold", "icon/life", "icon/scrap", "icon/padlock", "ui/white", "fx/disc" })
                Assert.True(atlas.TryGet(id, out _), id);
            Assert.True(atlas.TryGet("ui/panel", out var panel) && panel.border > 0);
            // Any message above or below Info fails the test, so a duplicate id or a throwing
            // painter in the real art shows up here.
            Assert.DoesNotContain(log.lines, l => l.level != LogLevel.Info);
        }
        finally { Log.RemoveSink(log); }
    }

    /// <summary>
    /// A theme is the middle part of a ground or prop id with three parts. A prop without one, like
    /// tower, creep and troop art, belongs to the group every level shares; null means the art is
    /// not level art, which includes "ground/" with its empty theme.
    /// </summary>
    [Theory]
    [InlineData("ui/panel", null)]
    [InlineData("icon/tower_Arrow", null)]
    [InlineData("fx/disc", null)]
    [InlineData("ground/lava/tile0", "lava")]
    [InlineData("prop/harbour/crane", "harbour")]
    [InlineData("prop/barrel", ArtAtlas.LevelGroup)]
    [InlineData("tower/Arrow/1/base", ArtAtlas.LevelGroup)]
    [InlineData("creep/Melee/walk/0", ArtAtlas.LevelGroup)]
    [InlineData("troop/shadow", ArtAtlas.LevelGroup)]
    [InlineData("ground/", null)]
    [InlineData("groundwork", null)]
    public void LevelArtIsGroupedByItsId(string id, string? group) => Assert.Equal(group, ArtAtlas.GroupOf(id));

    [Fact]
    public void LevelArtIsPaintedOnItsOwnPageForTheGroupsShownOnly()
    {
        static Action<SKCanvas> Fill(SKColor c) => canvas => canvas.Clear(c);
        using var atlas = Build(256, b =>
        {
            b.Add("ui/a", 8, 8, Fill(SKColors.Green));
            b.Add("tower/x/1/base", 8, 8, Fill(SKColors.Red));
            b.Add("ground/lava/tile0", 16, 16, Fill(SKColors.Orange));
            b.Add("prop/lava/rock", 8, 8, Fill(SKColors.Gray));
            b.Add("ground/town/tile0", 16, 16, Fill(SKColors.Blue));
        });
        Assert.Equal(7, atlas.Count);   // the placeholder and the blank too
        Assert.True(atlas.TryGet("ui/a", out var ui) && ui.page == 0);
        Assert.Equal(1, atlas.LevelPage);
        foreach (var id in new[] { "tower/x/1/base", "ground/lava/tile0", "prop/lava/rock", "ground/town/tile0" })
            Assert.False(atlas.TryGet(id, out _), id);
        Assert.Equal(new[] { ArtAtlas.LevelGroup, ArtAtlas.GreyGroup, "lava", "town" }, atlas.Groups());
        // Level art drawn before its group is painted is clear, and its group is wanted.
        var early = atlas.Lookup("ground/lava/tile0");
        Assert.Equal(0, atlas.Pages[early.page].GetPixel(early.x, early.y).Alpha);
        // This second sprite belongs to the same theme as the first, so Wanted must still list
        // "lava" only once.
        atlas.Lookup("prop/lava/rock");
        Assert.Equal(new[] { "lava" }, atlas.Wanted);

        using (var lava = atlas.PaintGroups(new[] { ArtAtlas.LevelGroup, "lava" }))
        {
            Assert.NotNull(lava);
            foreach (var (id, colour) in new[] { ("tower/x/1/base", SKColors.Red), ("ground/lava/tile0", SKColors.Orange), ("prop/lava/rock", SKColors.Gray) })
            {
                Assert.True(atlas.TryGet(id, out var r), id);
                Assert.Equal(atlas.LevelPage, r.page);
                Assert.Equal(colour, lava!.GetPixel(r.x + 2, r.y + 2));
            }
            Assert.False(atlas.TryGet("ground/town/tile0", out _));
            // Painting a group takes it off the wanted list.
            Assert.Empty(atlas.Wanted);
        }
        // Another level's theme replaces the one before; the menus show none.
        using (var town = atlas.PaintGroups(new[] { ArtAtlas.LevelGroup, "town" }))
        {
            Assert.True(atlas.TryGet("ground/town/tile0", out var t));
            Assert.Equal(SKColors.Blue, town!.GetPixel(t.x + 2, t.y + 2));
            Assert.False(atlas.TryGet("ground/lava/tile0", out _));
            Assert.False(atlas.TryGet("prop/lava/rock", out _));
        }
        // With no groups there is nothing to paint: the result is null, and the level art of the
        // previous call is no longer listed.
        Assert.Null(atlas.PaintGroups(Array.Empty<string>()));
        Assert.False(atlas.TryGet("tower/x/1/base", out _));
        Assert.True(atlas.TryGet("ui/a", out _));
        // Count covers the sprites known, not those painted, so it is the same 7 as before any
        // group was shown.
        Assert.Equal(7, atlas.Count);
    }

    [Fact]
    public void TowersHaveGreyTwinsOnTheLevelPageAndOtherArtDrawsAsItIs()
    {
        using var atlas = Build(256, b =>
        {
            b.Add("ui/a", 8, 8, c => c.Clear(SKColors.Green));
            b.Add("tower/x/1/base", 8, 8, c => c.Clear(new SKColor(200, 40, 0)));
        });
        Assert.Equal(4, atlas.Count);   // the twin is not a sprite of its own
        // A level that cannot disrupt paints no twins: a grey tower draws in colour.
        using (atlas.PaintGroups(new[] { ArtAtlas.LevelGroup }))
            Assert.Equal(atlas.Lookup("tower/x/1/base"), atlas.LookupGrey("tower/x/1/base"));
        // Asking for a grey twin that was not painted falls back to the coloured region without
        // marking GreyGroup as wanted.
        Assert.Empty(atlas.Wanted);
        using var page = atlas.PaintGroups(new[] { ArtAtlas.LevelGroup, ArtAtlas.GreyGroup });
        var colour = atlas.Lookup("tower/x/1/base");
        var grey = atlas.LookupGrey("tower/x/1/base");
        Assert.Equal(atlas.LevelPage, grey.page);
        Assert.NotEqual((colour.x, colour.y), (grey.x, grey.y));
        Assert.Equal(new SKColor(200, 40, 0), page!.GetPixel(colour.x + 2, colour.y + 2));
        // Integer luma with weights out of 256; blue is 0 here, so its term is left out. (15400 +
        // 6000) >> 8 gives 83.
        byte luma = (byte)((200 * 77 + 40 * 150) >> 8);
        Assert.Equal(new SKColor(luma, luma, luma), page.GetPixel(grey.x + 2, grey.y + 2));
        Assert.Equal(atlas.Lookup("ui/a"), atlas.LookupGrey("ui/a"));
    }

    [Fact]
    public void DumpWritesEveryPageAsAPicture()
    {
        var dir = Directory.CreateTempSubdirectory("atlas-dump-");
        try
        {
            // Dump reports success as 0, and its files are checked by name: numbered pages first,
            // then one picture per level group.
            Assert.Equal(0, ArtAtlas.Dump(dir.FullName));
            var first = SKBitmap.Decode(Path.Combine(dir.FullName, "atlas-0.png"));
            Assert.Equal(ArtAtlas.DefaultPageSize, first.Width);
            foreach (var group in new[] { ArtAtlas.LevelGroup, "town", "lair" })
                Assert.True(File.Exists(Path.Combine(dir.FullName, $"atlas-{group}.png")), group);
        }
        finally { dir.Delete(recursive: true); }
    }

    [Fact]
    public void GreyCopyKeepsAlphaAndStaysValidPremultiplied()
    {
        // Three RGBA pixels: half-transparent red, opaque white and clear. Red gives 128 * 77 >> 8
        // = 38, which stays below its alpha of 128 as premultiplied colour must; white and clear
        // come out unchanged.
        var px = new byte[] { 128, 0, 0, 128, 255, 255, 255, 255, 0, 0, 0, 0 };
        ArtAtlas.Desaturate(px);
        Assert.Equal(new byte[] { 38, 38, 38, 128, 255, 255, 255, 255, 0, 0, 0, 0 }, px);
    }
}
