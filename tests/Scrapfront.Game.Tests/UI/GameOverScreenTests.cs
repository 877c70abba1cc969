/*
 * Checks the screen shown after a level: its stars, its bonus lines and the scrap total that
 * counts up. Level builds a bare scene with just a GameControl and the screen, the test ends the
 * run and shows the screen, and the host then runs long enough for the count to finish. The totals
 * are compared with what was really banked.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests.UI;

public class GameOverScreenTests
{
    // (collected, life left, difficulty, banked): the screen counts up to exactly what reaches the bank, fractions dropped.
    [Theory]
    [InlineData(7, 12, 0, 7)]
    [InlineData(5, 12, 0, 5)]
    [InlineData(188, 20, 0, 225)]
    [InlineData(25, 3, 1, 27)]
    [InlineData(40, 12, 2, 52)]
    [InlineData(0, 20, 2, 0)]
    public void TheTotalShownIsTheScrapBanked(int scrap, int life, int difficulty, int banked)
    {
        var (host, screen, gc) = Level(scrap, life, difficulty);
        // Read before the run ends, so the difference below holds this run's scrap alone.
        int before = CommandModule.GetScrap();
        GameControl.EndGame(true);
        UIGameOverScreen.Show();
        host.RunSeconds(7f);
        Assert.Equal(banked, CommandModule.GetScrap() - before);
        Assert.Equal(banked.ToString(), screen.lbScrap.text);
        host.Dispose();
    }

    /// <summary>
    /// Sets scrap and life directly, so no waves have to be played, and runs one frame before
    /// handing over the screen.
    /// </summary>
    private static (HeadlessHost host, UIGameOverScreen screen, GameControl gc) Level(int scrap, int life, int difficulty)
    {
        var host = new HeadlessHost(frameTime: 0.02f);
        GameControl.SetDifficulty(difficulty);
        var gc = new GameObject("GameControl").AddComponent<GameControl>();
        gc.scrapCollected = scrap;
        gc.life = life;
        var screen = UIGameOverScreen.Create(UIFactory.Canvas("Canvas", 0).transform);
        host.Frame();
        return (host, screen, gc);
    }

    [Fact]
    public void PerfectWinOnTheHardestDifficultyShowsThreeStarsAndCountsUpToTheRoundedTotal()
    {
        var (host, screen, _) = Level(scrap: 15, life: 20, difficulty: 2);
        Assert.False(screen.thisObj.activeSelf);
        GameControl.EndGame(true);
        UIGameOverScreen.Show();
        Assert.Equal("关卡完成", screen.lbTitle.text);
        host.RunSeconds(1.6f);
        // Game time stands still while the numbers go on counting, so the screen animates on
        // unscaled time.
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal("15", screen.lbScrapCollected.text);
        host.RunSeconds(5f);
        Assert.All(screen.starObjList, s => Assert.True(s.activeSelf));
        Assert.False(screen.starObjMsg.activeSelf);
        Assert.Equal("+ 生命奖金 (20+):", screen.lbScrapMultiplierLife.text);
        Assert.Equal("20%", screen.lbScrapMultiplier.text);
        Assert.Equal("20%", screen.lbScrapMultiplierDiff.text);
        Assert.True(screen.lbScrapMultiplierDiffT.enabled);
        // 15 plus 20% for life and 20% for difficulty: 15 × 1.4 = 21.
        Assert.Equal("21", screen.lbScrap.text);
    }

    [Fact]
    public void LostRunShowsNoStarsAndStillCountsTheDifficultyBonus()
    {
        var (host, screen, gc) = Level(scrap: 10, life: 1, difficulty: 1);
        // Losing 5 with 1 life left ends the run as a defeat, without a call to EndGame here.
        GameControl.LostLife(5);
        Assert.True(GameControl.IsGameOver());
        UIGameOverScreen.Show();
        host.RunSeconds(7f);
        Assert.All(screen.starObjList, s => Assert.False(s.activeSelf));
        Assert.Equal("+ 生命奖金:", screen.lbScrapMultiplierLife.text);
        Assert.Equal("0%", screen.lbScrapMultiplier.text);
        Assert.Equal("10%", screen.lbScrapMultiplierDiff.text);
        // No life bonus, but 10% for difficulty: 10 becomes 11.
        Assert.Equal("11", screen.lbScrap.text);
        Assert.Equal(11, gc.scrapBanked);
    }
}
