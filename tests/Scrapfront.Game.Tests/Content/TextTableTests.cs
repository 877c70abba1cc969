/*
 * Tests the lookup that turns source texts into the chosen language, and the loader that fills it
 * from files. TextTable tries whole entries and templates with gaps, line by line, and falls back
 * to the source text while noting it as missing. Labels reach the table through UIRoot.localizer
 * and follow a language change without being set again. The loader test writes its own language
 * folders and expects every problem in one pass.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests.Content;

public class TextTableTests
{
    /// <summary>
    /// Holds two templates that both fit "Target: Nearest (2 in range)". The shorter one would take
    /// "Nearest (2 in range)" as its gap, so this pair decides whether the more specific template
    /// is preferred. English gets a single entry, enough for the language switch.
    /// </summary>
    private static TextTable Table()
    {
        var t = new TextTable();
        t.Add("zh-CN", "Insufficient gold", "金币不足");
        t.Add("zh-CN", "Nearest", "最近");
        t.Add("zh-CN", "Level {0}", "等级 {0}");
        t.Add("zh-CN", "{0} of {1} built", "已建 {0}/{1}");
        t.Add("zh-CN", "Target: {0}", "目标：{0}");
        t.Add("zh-CN", "Target: {0} ({1} in range)", "目标：{0}（射程内 {1}）");
        t.Add("en", "Insufficient gold", "Not enough gold");
        return t;
    }

    [Theory]
    [InlineData("Insufficient gold", "金币不足")]
    [InlineData("Level 3", "等级 3")]
    [InlineData("4 of 12 built", "已建 4/12")]
    [InlineData("Target: Nearest", "目标：最近")]                        // a gap's text is translated too
    [InlineData("Target: Nearest (2 in range)", "目标：最近（射程内 2）")] // the most specific template wins
    [InlineData("Insufficient gold\nLevel 2", "金币不足\n等级 2")]        // line by line
    [InlineData("12 / 40", "12 / 40")]                                  // no letters: shown as it is
    [InlineData("", "")]
    public void ShowsEntriesTemplatesAndLines(string source, string shown)
    {
        new HeadlessHost();
        var t = Table();
        Assert.Equal(shown, t.Localize(source));
        // Also covers the rows with nothing to translate: a text without letters must not be
        // listed as missing.
        Assert.Empty(t.MissingIn("zh-CN"));
    }

    [Fact]
    public void AMissingTextIsShownAsItIsAndLoggedOnce()
    {
        new HeadlessHost();
        var t = Table();
        var log = new ListSink();
        Log.AddSink(log);
        try
        {
            Assert.Equal("Build more towers!", t.Localize("Build more towers!"));
            // Repeats the request on purpose: the text comes back again, but neither the log nor
            // the missing list may gain a second line.
            Assert.Equal("Build more towers!", t.Localize("Build more towers!"));
        }
        finally { Log.RemoveSink(log); }
        Assert.Single(log.lines, l => l.Contains("Build more towers!"));
        // The list holds the source text itself, once, filed under the language in use.
        Assert.Equal(new[] { "Build more towers!" }, t.MissingIn("zh-CN"));
    }

    [Fact]
    public void SwitchingTheLanguageRetranslatesLabelsAndAKnownTextAllocatesNothing()
    {
        new HeadlessHost();
        var t = Table();
        UIRoot.localizer = t;
        var label = new GameObject("l").AddComponent<Text>();
        label.text = "Insufficient gold";
        Assert.Equal("金币不足", label.shown);
        // The label is not assigned again; it has to pick up the new language by itself.
        t.Use("en");
        Assert.Equal("Not enough gold", label.shown);
        t.Use("zh-CN");

        var level = new GameObject("lv").AddComponent<Text>();
        level.text = "Level 3";
        // Reads the characters once before measuring, so that work done on first use falls outside
        // the count.
        _ = level.chars;
        // Counts this thread's allocations only, so tests running in parallel do not disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Covers the paths a screen repeats each frame: an unchanged label, a filled template, a
        // direct lookup and a read of the characters. A single allocation in any of the 100 rounds
        // breaks the zero below.
        for (int i = 0; i < 100; i++) { label.text = "Insufficient gold"; level.text = "Level 3"; _ = t.Localize("Level 3"); _ = level.chars; }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void TheLoaderNamesFileEntryAndFieldOfEveryProblem()
    {
        string root = Directory.CreateTempSubdirectory("scrapfront-text-").FullName;
        try
        {
            // Level {0} loses its gap in the translation, Odd {x} has a brace that is no numbered
            // gap, and Gold is not a string. Nearest is sound here and becomes a duplicate through
            // perks.json.
            Write(root, "zh-CN/hud.json", """{ "texts": { "Level {0}": "等级", "Nearest": "最近", "Odd {x}": "怪", "Gold": 5 } }""");
            Write(root, "zh-CN/perks.json", """{ "texts": { "Nearest": "最近的" }, "extra": 1 }""");
            Write(root, "en/hud.json", """{ "texts": { "Nearest": "Nearest", "Furthest": "Furthest" } }""");
            // Even an empty folder is reported if its name is not an offered language.
            Directory.CreateDirectory(System.IO.Path.Combine(root, "fr"));
            var errors = new DataErrors();
            var table = TextTableLoader.Read(root, errors);
            string all = errors.Format();

            Assert.Contains("text/fr: not a language the game offers", all);
            Assert.Contains("text/zh-CN/hud.json: texts.Level {0}: the text must fill the same gaps as its source ({0})", all);
            Assert.Contains("text/zh-CN/hud.json: texts.Odd {x}: a brace in the source text is not a gap", all);
            Assert.Contains("text/zh-CN/hud.json: texts.Gold: expected a string", all);
            Assert.Contains("text/zh-CN/perks.json: texts.Nearest: already defined in text/zh-CN/hud.json", all);
            Assert.Contains("text/zh-CN/perks.json: extra: unknown field", all);
            Assert.Contains("text/en/hud.json: texts.Furthest: no zh-CN entry for this text", all);
            // Matches the seven messages above, so nothing else is reported, such as the valid
            // English Nearest.
            Assert.Equal(7, errors.Count);
            Assert.True(table.Has("zh-CN", "Nearest"));
            // A refused entry is left out of the table, while the first definition of a duplicate
            // stays.
            Assert.False(table.Has("zh-CN", "Level {0}"));
        }
        finally { Directory.Delete(root, true); }
    }

    private static void Write(string root, string file, string json)
    {
        // The file name includes its language folder, which has to be created before writing.
        string path = System.IO.Path.Combine(root, file);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
    }

    private sealed class ListSink : ILogSink
    {
        public readonly List<string> lines = new();
        /// <summary>
        /// The lock keeps the list intact if messages arrive from several threads.
        /// </summary>
        public void Write(LogLevel level, string message) { lock (lines) lines.Add(message); }
    }
}
