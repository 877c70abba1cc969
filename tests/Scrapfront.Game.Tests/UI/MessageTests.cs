/*
 * Checks the two kinds of on-screen text: UIMsg notices, which fade with time, and UILog, which
 * keeps a bounded list of lines.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests.UI;

public class MessageTests
{
    /// <summary>
    /// Past the first second the alpha falls linearly over the next half: at 1.25 it is 1 - 0.25 /
    /// 0.5 = 0.5, and it stays at 0 from 1.5 on.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(1.25f, 0.5f)]
    [InlineData(1.5f, 0f)]
    [InlineData(4f, 0f)]
    public void NoticeStaysASecondThenFadesOverHalfASecond(float elapsed, float alpha)
        => Assert.Equal(alpha, UIMsg.AlphaAt(elapsed), 4);

    [Fact]
    public void NoticesFadeInRealTimeWhilePausedAndAppendedLinesBringBackTheOldText()
    {
        var host = new HeadlessHost(frameTime: 0.05f);
        var canvas = UIFactory.Canvas("Canvas", 0);
        var msg = UIMsg.Create(canvas.transform);
        Time.timeScale = 0f;
        UIMsg.Show("黄金不足");
        host.Frame();
        Assert.Equal(1f, msg.message!.color.W);
        // The time scale is 0, so only unscaled time can carry the notice past its 1.5 seconds.
        host.RunSeconds(1.6f);
        Assert.Equal(0f, msg.message.color.W);
        // Passing false appends to the faded text instead of replacing it, and both lines become
        // visible again.
        UIMsg.Show("位置无效！", false);
        host.Frame();
        Assert.Equal("黄金不足\n位置无效！", msg.message.text);
        Assert.Equal(1f, msg.message.color.W);
        UIMsg.Show("Insufficient gold");
        Assert.Equal("Insufficient gold", msg.message.text);
    }

    [Fact]
    public void TheTwentyFirstLogLineDropsTheFirst()
    {
        _ = new HeadlessHost();
        UILog.Show("ignored while there is no log");
        var log = new GameObject("log").AddComponent<UILog>();
        for (int i = 1; i <= 21; i++) UILog.Show("line " + i);
        Assert.Equal(20, log.textList.Count);
        Assert.Equal("line 2", log.textList[0]);
        Assert.EndsWith("line 21\n", log.currentText);
        UILog.Clear();
        Assert.Empty(log.textList);
    }
}
