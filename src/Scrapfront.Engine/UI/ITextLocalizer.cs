namespace Scrapfront.Engine;

/// <summary>
/// Turns the texts the game sets on its labels into the texts the player reads (the string table of the chosen language).
/// Installed on a world with <see cref="UIRoot.localizer"/>; every <see cref="Text"/> shows its source through it.
/// </summary>
public interface ITextLocalizer
{
    /// <summary>The text to show for <paramref name="source"/>: its translation, or the source itself when it has none.
    /// Called when a label's text changes and again after <see cref="version"/> moves; must not allocate for a known text.</summary>
    string Localize(string source);

    /// <summary>Changes whenever the language changes, so labels translate their source again.</summary>
    int version { get; }

    /// <summary>The smallest size, in screen pixels, the language's texts are drawn at: at least
    /// <see cref="UIRoot.minTextPixels"/>, more for a script whose glyphs ink smaller at the same size.</summary>
    int minTextPixels => UIRoot.minTextPixels;
}
