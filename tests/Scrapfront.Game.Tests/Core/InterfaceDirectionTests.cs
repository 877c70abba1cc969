using System.Text.RegularExpressions;

namespace Scrapfront.Game.Tests;

/// <summary>Calls go from the interface to the rules, never back: outside ui/ (and the development aids in dev/) no code of
/// the game names a screen class of ui/. Rules raise events or call small interfaces the screens implement.</summary>
public partial class InterfaceDirectionTests
{
    [GeneratedRegex(@"\b(?:class|struct|interface|enum|record)\s+(UI[A-Z]\w*)")]
    private static partial Regex UITypeDeclaration();

    /// <summary>Comments and literals (verbatim, plain and interpolated strings, each whole; characters).</summary>
    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/|@""(?:[^""]|"""")*""|\$?""(?:[^""\\\n]|\\.)*""|'(?:[^'\\\n]|\\.)+'", RegexOptions.Singleline)]
    private static partial Regex CommentOrLiteral();

    [GeneratedRegex(@"\bUI[A-Z]\w*")]
    private static partial Regex UIName();

    private static string GameSource()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(System.IO.Path.Combine(d.FullName, "Scrapfront.sln"))) return System.IO.Path.Combine(d.FullName, "src", "Scrapfront.Game");
        throw new DirectoryNotFoundException("repository root");
    }

    /// <summary>The <c>UI…</c> types declared in <paramref name="uiFiles"/>.</summary>
    internal static HashSet<string> ScreenTypes(IEnumerable<string> uiFiles) =>
        uiFiles.SelectMany(text => UITypeDeclaration().Matches(text).Select(m => m.Groups[1].Value)).ToHashSet();

    /// <summary>"file: Type, Type" for every file that names one of <paramref name="screens"/> in its code.</summary>
    internal static List<string> Offenders(IEnumerable<(string file, string text)> files, HashSet<string> screens)
    {
        var found = new List<string>();
        foreach (var (file, text) in files)
        {
            string code = CommentOrLiteral().Replace(text, " ");
            var named = UIName().Matches(code).Select(m => m.Value).Where(screens.Contains).Distinct().Order().ToList();
            if (named.Count > 0) found.Add(file + ": " + string.Join(", ", named));
        }
        return found;
    }

    [Fact]
    public void NoRuleOutsideTheInterfaceNamesAScreenClass()
    {
        string root = GameSource();
        var all = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Select(path => (file: System.IO.Path.GetRelativePath(root, path).Replace('\\', '/'), text: File.ReadAllText(path)))
            .Where(f => !f.file.StartsWith("obj/") && !f.file.StartsWith("bin/"))
            .OrderBy(f => f.file, StringComparer.Ordinal)
            .ToList();
        var screens = ScreenTypes(all.Where(f => f.file.StartsWith("ui/")).Select(f => f.text));
        Assert.Contains("UIHUD", screens);

        var offenders = Offenders(all.Where(f => !f.file.StartsWith("ui/") && !f.file.StartsWith("dev/")), screens);
        Assert.True(offenders.Count == 0, "outside ui/ and dev/, files name screen classes:\n" + string.Join("\n", offenders));
    }

    [Theory]
    [InlineData("UIHUD.LostLife();", "a.cs: UIHUD")]
    [InlineData("var m = UIMsg.instance; UIHUD.LostLife(); UIMsg.Show(x);", "a.cs: UIHUD, UIMsg")]
    [InlineData("/// <see cref=\"UIHUD\"/>\nint x; // UIMsg\n/* UIHUD */", null)]
    [InlineData("Log.Info(\"UIHUD\"); string s = @\"UIMsg \"\"q\"\"\"; var t = $\"{n} UIHUD\";", null)]
    [InlineData("UIHUDZone z; UIFactoryish f;", null)]
    public void TheScanNamesScreenClassesInCodeOnly(string text, string? expected)
    {
        var screens = ScreenTypes(["public sealed class UIHUD : X {}", "internal static class UIMsg", "class UIFactory"]);
        var offenders = Offenders([("a.cs", text)], screens);
        Assert.Equal(expected == null ? [] : [expected], offenders);
    }
}
