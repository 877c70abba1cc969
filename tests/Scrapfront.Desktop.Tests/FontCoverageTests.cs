/*
 * Gathers the non-ASCII characters from the string literals under src and the JSON under content,
 * then asks the bundled font for a glyph for each. It works on the source tree, not the build
 * output, so it must run from somewhere below the solution's folder.
 */
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Scrapfront.Desktop.Tests;

public partial class FontCoverageTests
{
    /// <summary>
    /// An escape is consumed as a pair, so the \" inside "a\"b" does not end the match.
    /// </summary>
    [GeneratedRegex("\"(?:[^\"\\\\]|\\\\.)*\"")]
    private static partial Regex StringLiteral();

    internal static string RepoRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Scrapfront.sln"))) return d.FullName;
        throw new DirectoryNotFoundException("repository root");
    }

    /// <summary>Every character the player can see (string literals of the game, texts of the content) has a glyph.</summary>
    [Fact]
    public void TheVendoredFontCoversEveryTextOfTheGame()
    {
        var root = RepoRoot();
        var chars = new SortedSet<char>();
        var sources = Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories);
        foreach (var file in sources)
            foreach (Match m in StringLiteral().Matches(File.ReadAllText(file)))
                Collect(m.Value, chars);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root, "content"), "*.json", SearchOption.AllDirectories))
            Collect(File.ReadAllText(file), chars);
        // Guards against a scan that found nothing, which would otherwise pass.
        Assert.Contains('蒸', chars);

        using var face = SKTypeface.FromFile(Path.Combine(root, "content", "fonts", "wqy-microhei.ttf"));
        using var font = new SKFont(face);
        // Glyph 0 is the font's "missing" glyph.
        var missing = chars.Where(c => font.GetGlyph(c) == 0).ToArray();
        Assert.True(missing.Length == 0, "no glyph for: " + string.Join(" ", missing.Select(c => $"{c} U+{(int)c:X4}")));
    }

    private static void Collect(string text, SortedSet<char> into)
    {
        // Surrogates are skipped because half a pair has no glyph of its own.
        foreach (char c in text)
            if (c >= 0x80 && !char.IsSurrogate(c)) into.Add(c);
    }
}
