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
}
