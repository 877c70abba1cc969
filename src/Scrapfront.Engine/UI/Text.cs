using System.Numerics;

namespace Scrapfront.Engine;

public enum TextAlign { Left, Center, Right }
public enum TextVAlign { Top, Middle, Bottom }

/// <summary>
/// A text laid out in the element's rectangle. The characters live in a reusable buffer: <see cref="SetNumber(int, string?, string?)"/>
/// rewrites it without allocating, and the renderer reads <see cref="chars"/>. <see cref="version"/> changes with
/// the characters so a renderer can keep a measured layout until then.
/// </summary>
public sealed class Text : Graphic
{
    private char[] buffer = new char[16];
    private int length;
    private string? cached = "";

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

    public Text() { raycastTarget = false; }

    /// <summary>Bumped whenever the characters change.</summary>
    public int version { get; private set; }

    /// <summary>The characters to draw.</summary>
    public ReadOnlySpan<char> chars => new(buffer, 0, length);

    public string text
    {
        get => cached ??= new string(buffer, 0, length);
        set
        {
            value ??= "";
            if (cached != null && string.Equals(cached, value, StringComparison.Ordinal)) return;
            Ensure(value.Length);
            value.CopyTo(0, buffer, 0, value.Length);
            length = value.Length;
            cached = value;
            version++;
        }
    }

    /// <summary>Shows <paramref name="prefix"/>, the number and <paramref name="suffix"/> without allocating (after the buffer has grown once).</summary>
    public void SetNumber(int value, string? prefix = null, string? suffix = null)
    {
        int pre = prefix?.Length ?? 0, post = suffix?.Length ?? 0;
        int digits = DigitCount(value);
        int n = pre + digits + post;
        Ensure(n);
        Span<char> tmp = n <= 128 ? stackalloc char[n] : new char[n];
        prefix.AsSpan().CopyTo(tmp);
        WriteNumber(value, tmp.Slice(pre, digits));
        suffix.AsSpan().CopyTo(tmp.Slice(pre + digits));
        if (n == length && tmp.SequenceEqual(chars)) return;
        tmp.CopyTo(buffer);
        length = n;
        cached = null;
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
