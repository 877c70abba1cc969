namespace Scrapfront.Engine;

/// <summary>Writes integers and strings into character buffers without allocating.</summary>
public static class NumberChars
{
    /// <summary>Characters of the decimal form of <paramref name="value"/>, sign included.</summary>
    public static int Count(int value)
    {
        long v = value;
        int n = v < 0 ? 2 : 1;
        if (v < 0) v = -v;
        while (v >= 10) { v /= 10; n++; }
        return n;
    }

    /// <summary>Writes the decimal form; returns the characters written (0 when it does not fit).</summary>
    public static int Write(int value, Span<char> dest)
    {
        int n = Count(value);
        if (n > dest.Length) return 0;
        long v = value;
        if (v < 0) { dest[0] = '-'; v = -v; }
        for (int i = n - 1; i >= (value < 0 ? 1 : 0); i--) { dest[i] = (char)('0' + v % 10); v /= 10; }
        return n;
    }

    public static int CopyString(string s, Span<char> dest)
    {
        int n = Math.Min(s.Length, dest.Length);
        s.AsSpan(0, n).CopyTo(dest);
        return n;
    }
}
