using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The string tables of every language (content/text/&lt;language&gt;/*.json) and the one in use. Entries are keyed by the
/// game's own text (what operations return and screens set on their labels) and hold what the player reads. A source
/// without an exact entry is looked up line by line, then against the templates ("等级 {0}", the text in a gap shown by its own entry when it has one); a text with no letters
/// (numbers, "3/10") is shown as it is. A text with no entry is shown as it is and logged once. Composed results are cached,
/// so a label set to the same text every frame allocates nothing.
/// </summary>
public sealed class TextTable : ITextLocalizer
{
    public const string ResourcePath = "Text/Table";
    public const string DefaultLanguage = "zh-CN";
    /// <summary>The languages the game offers, in the order the settings screen lists them (the stored language is an index).</summary>
    public static readonly string[] Languages = { "zh-CN", "en" };

    private const int ComposedCacheLimit = 4096;

    private readonly Dictionary<string, Dictionary<string, string>> entries = new();
    private readonly Dictionary<string, List<TextTemplate>> templates = new();
    private readonly Dictionary<string, HashSet<string>> missing = new();
    private readonly Dictionary<string, string> composed = new(StringComparer.Ordinal);
    private readonly Func<string, string> localizeGap;
    private Dictionary<string, string> current;
    private List<TextTemplate> currentTemplates;
    private HashSet<string> currentMissing;

    public TextTable()
    {
        localizeGap = LocalizeGap;
        foreach (var l in Languages)
        {
            entries[l] = new Dictionary<string, string>(StringComparer.Ordinal);
            templates[l] = new List<TextTemplate>();
            missing[l] = new HashSet<string>(StringComparer.Ordinal);
        }
        language = DefaultLanguage;
        current = entries[language];
        currentTemplates = templates[language];
        currentMissing = missing[language];
    }

    /// <summary>The table of the current world, or null before the content is loaded.</summary>
    public static TextTable? Current => World.HasCurrent ? World.Current.Resources.Load<TextTable>(ResourcePath) : null;

    /// <summary>The language in use.</summary>
    public string language { get; private set; }

    public int version { get; private set; }

    /// <summary>The floor of Chinese texts in screen pixels: a Chinese glyph inks only about 10 px at 14 px, under Latin
    /// capitals and digits, and 12 to 13 px at 16 px.</summary>
    public const int ChineseTextPixels = 16;

    public int minTextPixels => language == "zh-CN" ? ChineseTextPixels : UIRoot.minTextPixels;

    public static bool IsLanguage(string? language) => language != null && Array.IndexOf(Languages, language) >= 0;

    /// <summary>Adds every character the current language's entries can show (templates' fixed parts included).</summary>
    public void CollectShownChars(ISet<char> into)
    {
        foreach (var shown in current.Values)
            foreach (char c in shown) into.Add(c);
    }

    /// <summary>Switches the language; every label translates its source again.</summary>
    public void Use(string language)
    {
        if (!IsLanguage(language)) { Log.Warning("Unknown language \"" + language + "\"; keeping " + this.language + "."); return; }
        if (language == this.language) return;
        this.language = language;
        current = entries[language];
        currentTemplates = templates[language];
        currentMissing = missing[language];
        composed.Clear();
        version++;
    }

    /// <summary>Adds an entry (the loader has checked it); false when the language already has one for <paramref name="source"/>.</summary>
    internal bool Add(string language, string source, string shown)
    {
        if (!entries[language].TryAdd(source, shown)) return false;
        if (TextTemplate.HasGaps(source))
        {
            var t = TextTemplate.Create(source, shown);
            if (t != null) InsertBySpecificity(templates[language], t);
        }
        composed.Clear();
        version++;
        return true;
    }

    /// <summary>True when <paramref name="language"/> has an entry for exactly <paramref name="source"/>.</summary>
    public bool Has(string language, string source) => entries.TryGetValue(language, out var e) && e.ContainsKey(source);

    /// <summary>The sources of a language's entries.</summary>
    public IEnumerable<string> Sources(string language) => entries[language].Keys;

    /// <summary>The texts a label showed in <paramref name="language"/> that had no entry (each logged once).</summary>
    public IReadOnlyCollection<string> MissingIn(string language) => missing[language];

    public string Localize(string source)
    {
        if (current.TryGetValue(source, out var shown)) return shown;
        if (!HasLetter(source)) return source;
        if (composed.TryGetValue(source, out shown)) return shown;
        shown = Compose(source);
        if (composed.Count >= ComposedCacheLimit) composed.Clear();
        composed[source] = shown;
        return shown;
    }

    /// <summary>A text with no exact entry: line by line, else by the most specific matching template, else the source (logged once).</summary>
    private string Compose(string source)
    {
        if (source.Contains('\n'))
        {
            var lines = source.Split('\n');
            for (int i = 0; i < lines.Length; i++) lines[i] = Localize(lines[i]);
            return string.Join('\n', lines);
        }
        foreach (var t in currentTemplates)
            if (t.TryFill(source, localizeGap, out var filled)) return filled;
        if (currentMissing.Add(source)) Log.Warning("No " + language + " text for \"" + source + "\"; it is shown as it is.");
        return source;
    }

    /// <summary>The text standing in a template's gap: its own entry when it has one (a tower name), else as it is (a
    /// scene name); never logged as missing.</summary>
    private string LocalizeGap(string gap) => current.TryGetValue(gap, out var shown) ? shown : gap;

    private static void InsertBySpecificity(List<TextTemplate> list, TextTemplate t)
    {
        int i = 0;
        while (i < list.Count && list[i].literalLength >= t.literalLength) i++;
        list.Insert(i, t);
    }

    private static bool HasLetter(string s)
    {
        foreach (char c in s)
            if (char.IsLetter(c)) return true;
        return false;
    }
}
