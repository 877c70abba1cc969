using System.Numerics;

namespace Scrapfront.Engine;

public enum TextAlign { Left, Center, Right }
public enum TextVAlign { Top, Middle, Bottom }

/// <summary>
/// A text laid out in the element's rectangle. The game sets a source text (<see cref="text"/>, or a number with a prefix and
/// suffix through <see cref="SetNumber(int, string?, string?)"/>); the label shows it through the world's
/// <see cref="UIRoot.localizer"/> unless <see cref="localize"/> is off, and translates it again when the language changes.
/// The shown characters live in a reusable buffer: <see cref="SetNumber(int, string?, string?)"/> rewrites it without
/// allocating, and the renderer reads <see cref="chars"/>. <see cref="version"/> changes with the characters so a renderer
/// can keep a measured layout until then.
/// </summary>
public sealed class Text : Graphic
{
    private char[] buffer = new char[16];
    private int length;
    private string? shownCache = "";
    private string source = "";
    private string? numberPrefix, numberSuffix;
    private int numberValue;
    private bool isNumber;
    private ITextLocalizer? usedLocalizer;
    private int usedVersion;

    /// <summary>Font size in reference pixels.</summary>
    public float fontSize = 28f;
    public TextAlign alignment = TextAlign.Center;
    public TextVAlign verticalAlignment = TextVAlign.Middle;
    /// <summary>Breaks lines at the rectangle's width.</summary>
    public bool wrap = true;
    public bool outline;
    public Vector4 outlineColor = new(0f, 0f, 0f, 1f);
    /// <summary>Line height as a multiple of the font size.</summary>
    public float lineSpacing = 1f;
    /// <summary>Shows the source through the localizer; off for texts that are not the game's own (file names, log lines).</summary>
    public bool localize = true;

    public Text() { raycastTarget = false; }

    /// <summary>Bumped whenever the shown characters change.</summary>
    public int version { get; private set; }

    /// <summary>The characters to draw (translated).</summary>
    public ReadOnlySpan<char> chars
    {
        get
        {
            if (LocalizerMoved()) Rebuild();
            return new(buffer, 0, length);
        }
    }

    /// <summary>The text as the player reads it (translated); builds a string after a number was set.</summary>
    public string shown
    {
        get
        {
            if (LocalizerMoved()) Rebuild();
            return shownCache ??= new string(buffer, 0, length);
        }
    }

    /// <summary>The source text as the game set it (for a number: its prefix, digits and suffix untranslated).</summary>
    public string text
    {
        get => isNumber ? (numberPrefix ?? "") + numberValue.ToString(System.Globalization.CultureInfo.InvariantCulture) + numberSuffix : source;
        set
        {
            value ??= "";
            if (!isNumber && string.Equals(source, value, StringComparison.Ordinal) && !LocalizerMoved()) return;
            source = value;
            isNumber = false;
            Rebuild();
        }
    }

    /// <summary>Shows <paramref name="prefix"/>, the number and <paramref name="suffix"/> without allocating (after the buffer has
    /// grown once); prefix and suffix are translated.</summary>
    public void SetNumber(int value, string? prefix = null, string? suffix = null)
    {
        if (isNumber && value == numberValue && string.Equals(prefix, numberPrefix, StringComparison.Ordinal)
            && string.Equals(suffix, numberSuffix, StringComparison.Ordinal) && !LocalizerMoved()) return;
        isNumber = true;
        numberValue = value;
        numberPrefix = prefix;
        numberSuffix = suffix;
        Rebuild();
    }

    private ITextLocalizer? Localizer => localize ? UIRoot.localizer : null;

    private bool LocalizerMoved()
    {
        var l = Localizer;
        return l != usedLocalizer || (l != null && l.version != usedVersion);
    }

    private string Localized(string? s, ITextLocalizer? l) => string.IsNullOrEmpty(s) || l == null ? s ?? "" : l.Localize(s);

    /// <summary>Writes the shown characters from the source; bumps the version only when they change.</summary>
    private void Rebuild()
    {
        var l = Localizer;
        usedLocalizer = l;
        usedVersion = l?.version ?? 0;
        if (!isNumber)
        {
            string s = Localized(source, l);
            if (shownCache != null && string.Equals(shownCache, s, StringComparison.Ordinal)) return;
            Ensure(s.Length);
            s.CopyTo(0, buffer, 0, s.Length);
            length = s.Length;
            shownCache = s;
            version++;
            return;
        }
        string pre = Localized(numberPrefix, l), post = Localized(numberSuffix, l);
        int digits = DigitCount(numberValue);
        int n = pre.Length + digits + post.Length;
        Ensure(n);
        Span<char> tmp = n <= 128 ? stackalloc char[n] : new char[n];
        pre.AsSpan().CopyTo(tmp);
        WriteNumber(numberValue, tmp.Slice(pre.Length, digits));
        post.AsSpan().CopyTo(tmp.Slice(pre.Length + digits));
        if (n == length && tmp.SequenceEqual(new ReadOnlySpan<char>(buffer, 0, length))) return;
        tmp.CopyTo(buffer);
        length = n;
        shownCache = null;
        version++;
    }

    private void Ensure(int n)
    {
        if (buffer.Length >= n) return;
        Array.Resize(ref buffer, Math.Max(n, buffer.Length * 2));
    }

    private static int DigitCount(int v)
    {
        uint u = v < 0 ? (uint)(-(long)v) : (uint)v;
        int d = 1;
        while (u >= 10) { u /= 10; d++; }
        return v < 0 ? d + 1 : d;
    }

    private static void WriteNumber(int v, Span<char> into)
    {
        uint u = v < 0 ? (uint)(-(long)v) : (uint)v;
        for (int i = into.Length - 1; i >= 0; i--)
        {
            into[i] = (char)('0' + u % 10);
            u /= 10;
            if (u == 0) { if (v < 0) into[i - 1] = '-'; break; }
        }
    }
}
