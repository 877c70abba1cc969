namespace Scrapfront.Game;

/// <summary>
/// A source text with numbered gaps ("等级 {0}", "{0} / {1}") and its translation: it matches a composed source text by its
/// literal parts and writes the translation with the gaps filled in the translation's order.
/// </summary>
internal sealed class TextTemplate
{
    private readonly string[] literals;   // n + 1 literal parts around n gaps
    private readonly int[] gaps;          // the gap number of each gap of the source, in order
    private readonly string[] shownLiterals;
    private readonly int[] shownGaps;

    private TextTemplate(string[] literals, int[] gaps, string[] shownLiterals, int[] shownGaps)
    {
        this.literals = literals;
        this.gaps = gaps;
        this.shownLiterals = shownLiterals;
        this.shownGaps = shownGaps;
        foreach (var l in literals) literalLength += l.Length;
    }

    /// <summary>Characters of the source outside the gaps (a longer one is the more specific match).</summary>
    public readonly int literalLength;

    /// <summary>True when <paramref name="text"/> holds a gap such as "{0}".</summary>
    public static bool HasGaps(string text) => Split(text, out _, out var g) && g.Length > 0;

    /// <summary>The gap numbers of <paramref name="text"/> in order, or null when a brace is not a well-formed gap.</summary>
    public static int[]? GapsOf(string text) => Split(text, out _, out var g) ? g : null;

    /// <summary>The template for a source and its translation, or null when either is malformed.</summary>
    public static TextTemplate? Create(string source, string shown)
    {
        if (!Split(source, out var lit, out var g) || !Split(shown, out var shownLit, out var shownG)) return null;
        for (int i = 1; i < lit.Length - 1; i++)
            if (lit[i].Length == 0) return null;   // two gaps side by side cannot be told apart
        return new TextTemplate(lit, g, shownLit, shownG);
    }

    /// <summary>Fills the translation with the parts of <paramref name="text"/> that stand in the gaps (each passed through
    /// <paramref name="localizeGap"/>); false when the text does not have this template's shape.</summary>
    public bool TryFill(string text, Func<string, string> localizeGap, out string result)
    {
        result = "";
        if (!text.StartsWith(literals[0], StringComparison.Ordinal) || !text.EndsWith(literals[^1], StringComparison.Ordinal)) return false;
        int end = text.Length - literals[^1].Length;
        var parts = new string[gaps.Length == 0 ? 0 : MaxGap(gaps) + 1];
        int at = literals[0].Length;
        for (int i = 0; i < gaps.Length; i++)
        {
            int next;
            if (at >= end) return false;
            if (i + 1 < gaps.Length)
            {
                next = text.IndexOf(literals[i + 1], at + 1, StringComparison.Ordinal);
                if (next < 0 || next > end) return false;
            }
            else next = end;
            if (next <= at) return false;
            parts[gaps[i]] = localizeGap(text[at..next]);
            at = next + literals[i + 1].Length;
        }
        var sb = new System.Text.StringBuilder(shownLiterals[0]);
        for (int i = 0; i < shownGaps.Length; i++)
        {
            int g = shownGaps[i];
            sb.Append(g < parts.Length ? parts[g] : "").Append(shownLiterals[i + 1]);
        }
        result = sb.ToString();
        return true;
    }

    private static int MaxGap(int[] g)
    {
        int m = 0;
        foreach (int x in g) m = Math.Max(m, x);
        return m;
    }

    /// <summary>Splits at gaps "{n}" (n a single digit). False on a brace that is not part of a gap.</summary>
    private static bool Split(string text, out string[] literals, out int[] gaps)
    {
        var lit = new List<string>();
        var g = new List<int>();
        int start = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '}') { literals = Array.Empty<string>(); gaps = Array.Empty<int>(); return false; }
            if (c != '{') continue;
            if (i + 2 >= text.Length || !char.IsAsciiDigit(text[i + 1]) || text[i + 2] != '}')
            {
                literals = Array.Empty<string>(); gaps = Array.Empty<int>();
                return false;
            }
            lit.Add(text[start..i]);
            g.Add(text[i + 1] - '0');
            i += 2;
            start = i + 1;
        }
        lit.Add(text[start..]);
        literals = lit.ToArray();
        gaps = g.ToArray();
        return true;
    }
}
