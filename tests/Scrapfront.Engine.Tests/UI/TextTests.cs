namespace Scrapfront.Engine.Tests.UI;

public class TextTests
{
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
        for (int i = 0; i < 1000; i++) t.SetNumber(i, "生命 ", "!");
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(v + 1000, t.version);
        Assert.Equal("生命 999!", t.chars.ToString());
    }
}
