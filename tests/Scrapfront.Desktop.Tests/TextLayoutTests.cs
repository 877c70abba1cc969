/*
 * Checks line breaking with the game's real font: where Latin and Chinese text may wrap, which
 * punctuation must stay with its neighbour, and that repeated updates allocate nothing. The Lines
 * helper lays a text out in a fresh TextLayout and returns its lines as strings. Expected widths
 * are measured with the same font, so the tests hold no glyph sizes of their own.
 */
using FontStashSharp;
using Scrapfront.Desktop;

namespace Scrapfront.Desktop.Tests;

public sealed class TextLayoutTests : IDisposable
{
    /// <summary>
    /// xUnit creates an instance per test case, so each case loads its own fonts and Dispose
    /// releases them.
    /// </summary>
    private readonly FontSystem fonts = FontLoader.Load(Scrapfront.Game.GameContent.FindRoot(AppContext.BaseDirectory));

    public void Dispose() => fonts.Dispose();

    private string[] Lines(string text, float width, int px = 24)
    {
        var layout = new TextLayout();
        layout.Update(text, fonts.GetFont(px), px, width);
        var lines = new string[layout.LineCount];
        for (int i = 0; i < lines.Length; i++) lines[i] = layout.Line(i).ToString();
        return lines;
    }

    [Fact]
    public void BreaksLatinAtSpacesAndChineseAnywhereWithinTheWidth()
    {
        var font = fonts.GetFont(24);
        var latin = Lines("steam and scrap on the frontier", 120);
        Assert.True(latin.Length > 1);
        // The space at a break belongs to neither line, so joining with spaces restores the text;
        // the Chinese lines below join with nothing.
        Assert.Equal("steam and scrap on the frontier", string.Join(" ", latin));
        var chinese = Lines("蒸汽与废铁的边境蒸汽与废铁的边境", 100);
        Assert.True(chinese.Length > 1);
        Assert.Equal("蒸汽与废铁的边境蒸汽与废铁的边境", string.Concat(chinese));
        foreach (var line in latin.Concat(chinese))
            Assert.True(font.MeasureString(line).X <= 120, line);
        // With width 0 the text breaks at its newline alone.
        Assert.Equal(new[] { "第一行", "second" }, Lines("第一行\nsecond", 0));
        // Markup tags are dropped from the lines, but a lone < with spaces around it, as in the
        // next check, is kept as text.
        Assert.Equal(new[] { "Crit!" }, Lines("<i>Crit!</i>", 0));
        Assert.Equal(new[] { "a < b" }, Lines("a < b", 0));
    }

    [Fact]
    public void ChinesePunctuationNeverStartsALine()
    {
        const string text = "在小范围内伤害多个怪物。不能瞄准飞行的怪物。";
        var font = fonts.GetFont(24);
        // Every width where the text wraps right before one of its full stops.
        for (float w = 48; w <= font.MeasureString(text).X; w += 4)
        {
            var lines = Lines(text, w);
            // Keeping the full stop off a line start must not lose or repeat a character.
            Assert.Equal(text, string.Concat(lines));
            foreach (var line in lines) Assert.False(line.StartsWith('。'), $"width {w}: {string.Join("|", lines)}");
        }
    }

    [Theory]
    // Chinese with numbers between spaces fills each line instead of falling back to the last space.
    [InlineData("部署 3 名增援部队，攻击并阻挡敌人。", "部署 3 名增援部", "队，攻击并阻挡敌人。")]
    // A Latin word inside Chinese text stays whole; an opening quote never ends a line.
    [InlineData("造价降低 20%，射程提高。", "造价降低 20%，", "射程提高。")]
    [InlineData("他说：“机器来了”", "他说：", "“机器来了”")]
    public void MixedTextBreaksBesideChineseCharactersAtTheLastFit(string text, string first, string rest)
    {
        var font = fonts.GetFont(24);
        // The extra pixel absorbs rounding but is too little for another character, so the first
        // line has to end exactly where expected.
        float width = font.MeasureString(first).X + 1;
        var lines = Lines(text, width);
        Assert.Equal(first, lines[0]);
        // The remainder may wrap again at this width, so its lines are joined before comparing.
        Assert.Equal(rest, string.Concat(lines.Skip(1)));
    }

    [Fact]
    public void RelaysOutOnlyWhenTheCharactersChange()
    {
        var font = fonts.GetFont(20);
        var layout = new TextLayout();
        layout.Update("120", font, 20, 0);
        float w = layout.LineWidth(0);
        // Lays out both texts once before measuring, so first-use allocations are not counted.
        layout.Update("999", font, 20, 0);
        layout.Update("120", font, 20, 0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Alternating makes each call a real change of text. The last call, i = 99, sets "120"
        // again, so the width must equal w.
        for (int i = 0; i < 100; i++) layout.Update(i % 2 == 0 ? "999" : "120", font, 20, 0);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(w, layout.LineWidth(0));
    }
}
