namespace Scrapfront.Engine;

/// <summary>
/// How much room texts take as the host draws them, so layouts can size boxes to their text. Installed on a world with
/// <see cref="UIRoot.measurer"/>; without one (headless), layouts fall back to an estimate.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>The lines <paramref name="text"/> takes at <paramref name="fontSize"/> reference pixels wrapped at
    /// <paramref name="width"/> reference pixels (0: no wrapping). Must not allocate once warm.</summary>
    int LineCount(ReadOnlySpan<char> text, float fontSize, float width);

    /// <summary>The height of a line at <paramref name="fontSize"/> with a line spacing of 1, in reference pixels.</summary>
    float LineHeight(float fontSize);

    /// <summary>The room <paramref name="text"/> takes drawn at <paramref name="pixels"/> screen pixels and wrapped at
    /// <paramref name="width"/> screen pixels (0: no wrapping), as the host lays it out.</summary>
    TextExtent Measure(ReadOnlySpan<char> text, int pixels, float width);
}

/// <summary>A laid-out text in screen pixels: its lines, its widest line, the height of one line (line spacing 1), and
/// whether a line had to be cut inside a word because the word alone was wider than the box.</summary>
public readonly record struct TextExtent(int lines, float width, float lineHeight, bool brokenWord);
