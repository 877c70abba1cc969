/*
 * Compares the third-party notices with the packages named in the built game's deps file, so that
 * a new or updated package cannot ship unlisted. ComponentName turns a package id into the name
 * the notices use, and ThirdPartyNotices supplies the entries. The second test covers the reading
 * itself. The first needs the build output: the notices, the licence and Scrapfront.deps.json must
 * lie beside the test binaries.
 */
using System.Text.Json;
using Scrapfront.Game;
using Path = System.IO.Path;

namespace Scrapfront.Desktop.Tests;

public class ThirdPartyNoticesTests
{
    /// <summary>Packages whose component goes by another name in the notices.</summary>
    private static string ComponentName(string package) => package switch
    {
        "MonoGame.Library.SDL" => "SDL",
        "MonoGame.Library.OpenAL" => "OpenAL Soft",
        _ when package.StartsWith("FontStashSharp.", StringComparison.Ordinal) => "FontStashSharp",
        _ when package.StartsWith("SkiaSharp.NativeAssets.", StringComparison.Ordinal) => "Skia",
        _ => package,
    };

    [Fact]
    public void TheNoticesListEveryPackageTheGameShipsAtItsVersionAndShipBesideTheGame()
    {
        string bin = AppContext.BaseDirectory;
        var listed = ThirdPartyNotices.Components(File.ReadLines(Path.Combine(bin, ThirdPartyNotices.FileName)));
        // Read is given the content folder and must find the same list in the file one level above
        // it.
        Assert.Equal(listed, ThirdPartyNotices.Read(Path.Combine(bin, "content")));
        Assert.True(File.Exists(Path.Combine(bin, "LICENSE")));
        using var deps = JsonDocument.Parse(File.ReadAllText(Path.Combine(bin, "Scrapfront.deps.json")));
        foreach (var library in deps.RootElement.GetProperty("libraries").EnumerateObject())
        {
            if (library.Value.GetProperty("type").GetString() != "package") continue;
            string[] idVersion = library.Name.Split('/');
            string version = string.Join('.', idVersion[1].Split('.').Take(3));
            string name = ComponentName(idVersion[0]);
            // The name must open an entry or stand between spaces in it, and the version must be
            // in that same entry, so another component's version does not count.
            Assert.True(listed.Exists(l => l.StartsWith(name, StringComparison.Ordinal) || l.Contains(" " + name + " ", StringComparison.Ordinal)
                    ? l.Contains(version, StringComparison.Ordinal) : false),
                $"{library.Name} is shipped but THIRD-PARTY-NOTICES.txt lists no \"{name}\" at {version}");
        }
        // These two are looked for by name alone, apart from the package loop, and without a
        // version.
        foreach (var name in new[] { ".NET runtime", "WenQuanYi Micro Hei" })
            Assert.Contains(listed, l => l.StartsWith(name, StringComparison.Ordinal));
    }

    [Fact]
    public void TheListEndsAtTheFirstLineThatIsNotAnEntryAndAMissingFileListsNothing()
    {
        Assert.Equal(new[] { "A 1 (MIT)", "B 2 (Zlib)" }, ThirdPartyNotices.Components(new[] { "Title", "Components:", "* A 1 (MIT)", "* B 2 (Zlib)\r", "", "* C" }));
        var log = new Scrapfront.Engine.MemoryLogSink();
        Scrapfront.Engine.Log.AddSink(log);
        try
        {
            Assert.Empty(ThirdPartyNotices.Read(Path.Combine(Path.GetTempPath(), "no-such-game-" + Guid.NewGuid(), "content")));
            // A missing file gives an empty list, not an exception, so the log is the only sign of
            // it. The sink is removed in the finally block because the log is shared with other
            // tests.
            Assert.True(log.Contains("cannot be read"));
        }
        finally { Scrapfront.Engine.Log.RemoveSink(log); }
    }
}
