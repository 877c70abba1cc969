using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests.UI;

public class AutoplayTests
{
    private readonly HeadlessHost host = new(seed: 3, frameTime: 0.05f);

    public AutoplayTests()
    {
        host.World.MakeCurrent();
        LevelWorld.Register(host);
        host.World.Scenes.LoadNow("Level_01");
    }

    [Fact]
    public void IdleAutoplayCallsTheFirstWaveAndTheLevelIsLost()
    {
        Autoplay.Install(idle: true);
        Assert.True(host.RunUntil(() => Autoplay.finished, 20000));
        Assert.False(GameControl.HasPlayerWon());
        Assert.Empty(TowerManager.GetActiveTowerList());
        Assert.True(UIGameOverScreen.IsShowing());
    }

    [Fact]
    public void AutoplayBuildsThroughTheMenusAndRaisesTheCommandCenter()
    {
        Autoplay.Install(idle: false);
        host.RunSeconds(3f);
        Assert.Equal(4f, Time.timeScale);
        Assert.True(TowerManager.GetActiveTowerList().Count >= 2); // the command center and what the starting gold buys
        Assert.True(host.RunUntil(() => Command.GetLevel() >= 1, 20000));
        Assert.True(GameControl.IsGamePlaying());
    }
}
