using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Reads the string tables: one folder per language under content/text/, one file per area of the game
/// (`{ "texts": { "source text": "shown text" } }`), publishes the <see cref="TextTable"/>, makes it the labels' localizer and
/// switches to the stored language. Every language folder must be one the game offers, a source may stand in one file of its
/// language only, a translation keeps its source's gaps ("{0}"), and every source of another language needs a zh-CN entry.
/// </summary>
internal sealed class TextTableLoader : IContentLoader
{
    public const string Folder = "text";

    public string name => "texts";

    public void Load(DataErrors errors)
    {
        var table = Read(GameContent.PathOf(Folder), errors);
        GameContent.Publish(TextTable.ResourcePath, table);
        UIRoot.localizer = table;
        table.Use(SaveLoad.LoadLanguage());
    }

    /// <summary>The tables under <paramref name="root"/> (content/text); every problem goes to <paramref name="errors"/>.</summary>
    public static TextTable Read(string root, DataErrors errors)
    {
        var table = new TextTable();
        var fileOf = new Dictionary<(string, string), string>();
        if (Directory.Exists(root))
            foreach (var dir in Directory.GetDirectories(root).OrderBy(d => d, StringComparer.Ordinal))
            {
                string lang = System.IO.Path.GetFileName(dir);
                if (!TextTable.IsLanguage(lang))
                    errors.Add(Folder + "/" + lang, "", "", "not a language the game offers (" + string.Join(", ", TextTable.Languages) + ")");
            }
        foreach (var lang in TextTable.Languages)
        {
            string dir = System.IO.Path.Combine(root, lang);
            var files = Directory.Exists(dir) ? Directory.GetFiles(dir, "*.json").OrderBy(f => f, StringComparer.Ordinal).ToArray() : Array.Empty<string>();
            if (files.Length == 0) errors.Add(Folder + "/" + lang, "", "", "no string table (" + Folder + "/" + lang + "/*.json)");
            foreach (var path in files) ReadFile(table, lang, path, fileOf, errors);
        }
        foreach (var lang in TextTable.Languages)
        {
            if (lang == TextTable.DefaultLanguage) continue;
            foreach (var source in table.Sources(lang))
                if (!table.Has(TextTable.DefaultLanguage, source))
                    errors.Add(fileOf[(lang, source)], "texts", source, "no " + TextTable.DefaultLanguage + " entry for this text");
        }
        return table;
    }

    private static void ReadFile(TextTable table, string lang, string path, Dictionary<(string, string), string> fileOf, DataErrors errors)
    {
        string file = Folder + "/" + lang + "/" + System.IO.Path.GetFileName(path);
        var root = DataReader.Open(path, errors, file);
        if (root == null) return;
        root.OnlyFields("texts");
        var texts = root.Obj("texts");
        foreach (var (source, _) in texts.Members())
        {
            int before = errors.Count;
            string shown = texts.Str(source);
            if (errors.Count > before) continue;
            if (!texts.Check(source.Trim().Length > 0, source, "the source text is empty")) continue;
            if (!texts.Check(shown.Length > 0, source, "the text is empty")) continue;
            if (!GapsAgree(texts, source, shown)) continue;
            if (fileOf.TryGetValue((lang, source), out var first))
            {
                texts.Error(source, first == file ? "defined twice in this file" : "already defined in " + first);
                continue;
            }
            fileOf[(lang, source)] = file;
            table.Add(lang, source, shown);
        }
    }

    private static bool GapsAgree(DataNode texts, string source, string shown)
    {
        // Most texts have no brace at all: nothing to check.
        if (source.AsSpan().IndexOfAny('{', '}') < 0 && shown.AsSpan().IndexOfAny('{', '}') < 0) return true;
        var s = TextTemplate.GapsOf(source);
        var t = TextTemplate.GapsOf(shown);
        if (!texts.Check(s != null, source, "a brace in the source text is not a gap such as {0}")) return false;
        if (!texts.Check(t != null, source, "a brace in the text is not a gap such as {0}")) return false;
        var sourceGaps = s!.Distinct().Order().ToArray();
        if (!texts.Check(sourceGaps.SequenceEqual(t!.Distinct().Order()), source,
                "the text must fill the same gaps as its source (" + string.Join(" ", sourceGaps.Select(g => "{" + g + "}")) + ")")) return false;
        return texts.Check(s!.Length == 0 || TextTemplate.Create(source, shown) != null, source,
            "two gaps side by side in the source text cannot be told apart");
    }
}
