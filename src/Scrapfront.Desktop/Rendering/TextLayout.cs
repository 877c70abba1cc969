using System.Text;
using FontStashSharp;
using Microsoft.Xna.Framework;

namespace Scrapfront.Desktop;

/// <summary>
/// A text broken into lines at a width for one font size. It keeps a copy of the characters and lays them out
/// again only when they, the size or the width change; its line buffers are reused, so a changing number allocates nothing.
/// </summary>
internal sealed class TextLayout
{
    private readonly List<StringBuilder> lines = new();
    private readonly List<float> widths = new();
    private int lineCount;
    private char[] text = new char[32];
    private int textLength = -1, fontPx;
    private float wrapWidth = -1;
    private readonly StringBuilder probe = new(64);
    public int lastUsedFrame;

    public int LineCount => lineCount;
    /// <summary>A line was cut inside a word (a word alone wider than the box), not at a space or beside a Chinese character.</summary>
    public bool BrokeWord { get; private set; }
    public StringBuilder Line(int i) => lines[i];
    public float LineWidth(int i) => widths[i];

    /// <summary>Lays the characters out again when anything they depend on changed.</summary>
    public void Update(ReadOnlySpan<char> chars, DynamicSpriteFont font, int px, float maxWidth)
    {
        if (px == fontPx && maxWidth == wrapWidth && chars.SequenceEqual(new ReadOnlySpan<char>(text, 0, Math.Max(0, textLength)))) return;
        if (text.Length < chars.Length) text = new char[Math.Max(chars.Length, text.Length * 2)];
        chars.CopyTo(text);
        textLength = chars.Length; fontPx = px; wrapWidth = maxWidth;
        lineCount = 0;
        BrokeWord = false;
        var line = NextLine();
        // Where the line may be cut: at a space (Latin words) or next to a Chinese character; -1 when nowhere yet.
        int lastBreak = -1;
        for (int i = 0; i < chars.Length; i++)
        {
            char ch = chars[i];
            if (ch == '\r') continue;
            if (ch == '\n') { Finish(line, font); line = NextLine(); lastBreak = -1; continue; }
            int tag = StyleTagLength(chars, i);
            if (tag > 0) { i += tag - 1; continue; }
            if (line.Length > 0 && MayBreakBefore(line[^1], ch)) lastBreak = line.Length;
            line.Append(ch);
            if (maxWidth <= 0 || line.Length == 1 || font.MeasureString(line).X <= maxWidth) continue;
            // Too wide: cut at the last break, or before this character when there is none (one long word).
            int cut = lastBreak > 0 ? lastBreak : line.Length - 1;
            if (lastBreak <= 0 && !MayBreakBefore(line[^2], ch)) BrokeWord = true;
            probe.Clear();
            for (int k = cut; k < line.Length; k++) probe.Append(line[k]);
            line.Length = cut;
            Finish(line, font);
            line = NextLine();
            int start = probe.Length > 0 && probe[0] == ' ' ? 1 : 0;
            lastBreak = -1;
            for (int k = start; k < probe.Length; k++)
            {
                if (line.Length > 0 && MayBreakBefore(line[^1], probe[k])) lastBreak = line.Length;
                line.Append(probe[k]);
            }
        }
        Finish(line, font);
    }

    // Chinese closing punctuation never starts a line and opening punctuation never ends one.
    private const string noLineStart = "。，、；：！？）」』》…”’", noLineEnd = "（「『《“‘";

    /// <summary>A line may be cut between <paramref name="prev"/> and <paramref name="next"/>: at a space, or beside a
    /// Chinese character (Chinese has no spaces between words), punctuation rules kept.</summary>
    private static bool MayBreakBefore(char prev, char next)
    {
        if (noLineStart.Contains(next) || noLineEnd.Contains(prev)) return false;
        return next == ' ' || IsCjk(prev) || IsCjk(next);
    }

    private static bool IsCjk(char c) => c is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';

    private static readonly string[] styleTags = { "<i>", "</i>", "<b>", "</b>" };

    /// <summary>Game texts may carry simple style tags ("<i>Crit!</i>"); they are not drawn.</summary>
    private static int StyleTagLength(ReadOnlySpan<char> chars, int at)
    {
        if (chars[at] != '<') return 0;
        foreach (var tag in styleTags)
            if (chars[at..].StartsWith(tag, StringComparison.OrdinalIgnoreCase)) return tag.Length;
        return 0;
    }

    private StringBuilder NextLine()
    {
        if (lineCount == lines.Count) { lines.Add(new StringBuilder(32)); widths.Add(0); }
        var sb = lines[lineCount++];
        sb.Clear();
        return sb;
    }

    private void Finish(StringBuilder line, DynamicSpriteFont font)
    {
        while (line.Length > 0 && line[^1] == ' ') line.Length--;
        widths[lineCount - 1] = line.Length == 0 ? 0 : font.MeasureString(line).X;
    }

    public Vector2 Size(float lineHeight)
    {
        float w = 0;
        for (int i = 0; i < lineCount; i++) w = MathF.Max(w, widths[i]);
        return new Vector2(w, lineCount * lineHeight);
    }
}
