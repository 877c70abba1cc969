using Scrapfront.Game;

namespace Scrapfront.Game.Tests.Content;

/// <summary>Every text the screens show has an entry in each language, and each language is the only one on screen.</summary>
public class ScreenTextTests
{
    [Theory]
    [InlineData("zh-CN")]
    [InlineData("en")]
    public void EveryShownTextHasAnEntryAndOneLanguageIsOnScreen(string language)
    {
        var tour = ScreenTour.Run(language);
        Assert.True(tour.missing.Count == 0,
            "No " + language + " entry (add them to content/text/" + language + "/<area>.json):\n" + string.Join("\n", tour.missing.Order()));
        var foreign = tour.shown.Where(s => language == "en" ? s.Any(IsChinese) : EnglishWord.IsMatch(s)).Order().ToList();
        Assert.True(foreign.Count == 0, "Shown in another language than " + language + ":\n" + string.Join("\n", foreign));
        Assert.Contains(tour.shown, s => s.Length > 0);
    }

    // Key names ("Esc", "F") may stand in a Chinese text; a word of four letters or more may not.
    private static readonly System.Text.RegularExpressions.Regex EnglishWord = new("[A-Za-z]{4,}");

    private static bool IsChinese(char c) => c >= '\u4e00' && c <= '\u9fff';
}

/// <summary>Every text of every screen can be read, and the interface stays on screen, at the window sizes players use.</summary>
public class TextSizeTests
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1440)]
    [InlineData(3440, 1440)]
    public void NoTextIsUnder14PixelsAndTheInterfaceStaysOnScreen(int width, int height)
    {
        var tour = ScreenTour.Run(TextTable.DefaultLanguage, width, height);
        Assert.InRange(tour.smallestTextPixels, 14, 200);
        Assert.True(tour.offScreen.Count == 0, "Past the edge of the screen:\n" + string.Join("\n", tour.offScreen.Order()));
    }
}
