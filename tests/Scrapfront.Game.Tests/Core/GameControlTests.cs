/*
 * Tests the run rules of GameControl on a bare component, without a level scene: life loss, the
 * end of the run, the scrap bonus, difficulty and time scale. The constructor creates the
 * component in the host's world and subscribes a counter to the game-over event, so tests can see
 * how often a run ends.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

public class GameControlTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private int gameOvers;

    public GameControlTests()
    {
        host.World.MakeCurrent();
        new GameObject("GameControl").AddComponent<GameControl>();
        GameControl.onGameOverE += CountGameOver;
    }

    public void Dispose() => host.Dispose();

    private void CountGameOver() => gameOvers++;

    [Fact]
    public void Life_loss_ends_the_run_once()
    {
        GameControl.StartGame();
        GameControl.instance!.life = 12;
        GameControl.GainScrap(10);
        var seen = new List<int>();
        // Starting from 12, life goes 7, 2 and then stops at 0 where subtraction would give -3.
        // The fourth call comes after the end and must not raise the event again.
        for (int i = 0; i < 4; i++) { GameControl.LostLife(5); seen.Add(GameControl.GetLife()); }

        Assert.Equal(new[] { 7, 2, 0, 0 }, seen);
        Assert.True(GameControl.IsGameOver());
        Assert.False(GameControl.HasPlayerWon());
        Assert.Equal(1, gameOvers);
        Assert.Equal(10, GameControl.instance.scrapBanked); // life 0: no bonus

        GameControl.EndGame(true); // a second end changes nothing
        Assert.Equal(1, gameOvers);
        Assert.False(GameControl.HasPlayerWon());
    }

    /// <summary>
    /// One bonus step per full ten life, so the rows sit on both sides of 10 and 20.
    /// </summary>
    [Theory]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(19, 1)]
    [InlineData(20, 2)]
    public void Life_bonus_step(int life, int step)
    {
        GameControl.instance!.life = life;
        Assert.Equal(step, GameControl.GetLifeToScrapMul());
    }

    /// <summary>
    /// The factor is 1 + 0.1 × life step + 0.1 × difficulty. For 40 scrap, life 15 and difficulty 2
    /// it is 1.3, which banks 52; fractions are dropped, not rounded.
    /// </summary>
    [Theory]
    [InlineData(40, 15, 2, 52)]
    [InlineData(7, 10, 0, 7)]   // 7.7 truncates
    [InlineData(33, 25, 1, 42)] // 1.3 × 33 = 42.9
    public void Scrap_conversion_at_the_end_truncates(int scrap, int life, int diff, int banked)
    {
        GameControl.SetDifficulty(diff);
        GameControl.instance!.life = life;
        GameControl.GainScrap(scrap);
        GameControl.EndGame(true);
        Assert.Equal(banked, GameControl.instance.scrapBanked);
    }

    [Fact]
    public void Difficulty_cycles_and_fast_forward_and_pause()
    {
        var seen = new List<int>();
        GameControl.SetDifficulty(1);
        // Three difficulties wrap around, so from 1 the order is 2, 0, 1.
        for (int i = 0; i < 3; i++) { GameControl.IncreaseDifficulty(); seen.Add(GameControl.GetDifficulty()); }
        Assert.Equal(new[] { 2, 0, 1 }, seen);

        GameControl.PauseGame(); // not started: ignored
        Assert.False(GameControl.IsGamePaused());
        GameControl.StartGame();
        GameControl.ToggleFF();
        Assert.Equal(4, Time.timeScale);
        GameControl.PauseGame();
        Assert.Equal(0, Time.timeScale);
        GameControl.ToggleFF(); // while paused: normal speed, still paused
        Assert.Equal(1, Time.timeScale);
        Assert.True(GameControl.IsGamePaused());
        GameControl.ResumeGame();
        Assert.True(GameControl.IsGamePlaying());

        GameControl.SpendGold(80);
        Assert.Equal(0, GameControl.GetGold());
    }
}
