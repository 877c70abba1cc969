/*
 * Tests how Text composes its characters: numbers between a prefix and a suffix, the version that
 * counts changes, and translation through a localizer. The allocation test depends on a first call
 * that sizes the buffer before measuring starts.
 */
namespace Scrapfront.Engine.Tests.UI;

public class TextTests
{
    /// <summary>
    /// The cases cover null and empty affixes and both ends of the int range; int.MinValue matters
    /// because its negation does not fit in an int.
    /// </summary>
    [Theory]
    [InlineData(0, null, null, "0")]
    [InlineData(7, "+", null, "+7")]
    [InlineData(-45, "", "s", "-45s")]
    [InlineData(1234567890, "金币 ", " / 10", "金币 1234567890 / 10")]
    [InlineData(int.MinValue, null, null, "-2147483648")]
    [InlineData(int.MaxValue, "x", "", "x2147483647")]
    public void SetNumberWritesTheCharacters(int value, string? prefix, string? suffix, string expected)
    {
        new HeadlessHost();
        var t = new GameObject("t").AddComponent<Text>();
        // A longer text goes in first, so leftover characters after the new end would show in the
        // comparison.
        t.text = "a longer text that was there before";
        t.SetNumber(value, prefix, suffix);
        Assert.Equal(expected, t.chars.ToString());
        Assert.Equal(expected, t.text);
    }

    [Fact]
    public void SetNumberAllocatesNothingAndOnlyBumpsTheVersionOnChange()
    {
        new HeadlessHost();
        var t = new GameObject("t").AddComponent<Text>();
        t.SetNumber(-1000000, "生命 ", "!");           // grows the buffer once
        int v = t.version;
        t.SetNumber(-1000000, "生命 ", "!");
        Assert.Equal(v, t.version);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // These values have at most three digits against the eight characters of -1000000, so the
        // buffer need not grow. Each differs from the one before, which makes exactly 1000 version
        // steps.
        for (int i = 0; i < 1000; i++) t.SetNumber(i, "生命 ", "!");
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(v + 1000, t.version);
        Assert.Equal("生命 999!", t.chars.ToString());
    }

    /// <summary>
    /// Returns the source itself when the table has no entry, and counts its calls so that a test
    /// can see whether a lookup was repeated.
    /// </summary>
    private sealed class Upper : ITextLocalizer
    {
        public readonly Dictionary<string, string> table = new() { ["gold"] = "GOLD", ["Life "] = "LIFE " };
        public int version { get; set; }
        public int calls;
        public string Localize(string source) { calls++; return table.TryGetValue(source, out var s) ? s : source; }
    }

    [Fact]
    public void LabelsShowTheirSourceThroughTheLocalizerAndTranslateAgainWhenTheLanguageChanges()
    {
        new HeadlessHost();
        var loc = new Upper();
        UIRoot.localizer = loc;
        var label = new GameObject("t").AddComponent<Text>();
        var count = new GameObject("n").AddComponent<Text>();
        var raw = new GameObject("r").AddComponent<Text>();
        raw.localize = false;
        label.text = "gold";
        count.SetNumber(3, "Life ");
        raw.text = "gold";

        Assert.Equal("gold", label.text);
        Assert.Equal("GOLD", label.shown);
        Assert.Equal("LIFE 3", count.chars.ToString());
        Assert.Equal("gold", raw.shown);

        int calls = loc.calls, v = label.version;
        // Setting an equal source must neither ask the localizer again nor raise the version.
        label.text = "gold";
        Assert.Equal(calls, loc.calls);
        Assert.Equal(v, label.version);

        loc.table["gold"] = "OR";
        loc.table["Life "] = "VIE ";
        // No label is set again after this; reading chars or shown picks up the new version. The
        // count keeps its 3 and has only its prefix translated anew.
        loc.version++;
        Assert.Equal("OR", label.chars.ToString());
        Assert.Equal("VIE 3", count.shown);
        Assert.Equal(v + 1, label.version);
    }
}
