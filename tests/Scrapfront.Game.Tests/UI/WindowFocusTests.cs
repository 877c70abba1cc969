using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests.UI;

public class WindowFocusTests
{
    [Theory]
    [InlineData(true, true)]     // the setting's default: the level pauses under the pause menu
    [InlineData(false, false)]   // the setting off: the level runs on
    public void LosingFocusPausesARunningLevelWhenTheSettingIsOn(bool setting, bool pauses)
    {
        using var host = new HeadlessHost(seed: 1, frameTime: 1f / 60f);
        host.World.MakeCurrent();
        LevelWorld.Register(host);
        if (!setting) SaveLoad.SavePauseOnFocusLoss(false);
        LevelWorld.Open(host, "Level_01");
        UIHUD.instance!.OnSpawnButton();
        host.RunSeconds(0.5f);
        Assert.True(GameControl.IsGamePlaying());

        WindowFocus.Lost();
        host.RunSeconds(0.5f);
        Assert.Equal(pauses, GameControl.IsGamePaused());
        Assert.Equal(pauses, UIPauseMenu.IsShowing());
        Assert.Equal(pauses ? 0f : 1f, Time.timeScale);
        // Coming back to the pause menu: resume carries on where the level stood.
        if (pauses)
        {
            UIPauseMenu.instance!.OnResumeButton();
            Assert.True(GameControl.IsGamePlaying());
        }
    }

    [Fact]
    public void LosingFocusOutsideALevelOrWhileTimeStandsStillChangesNothing()
    {
        using var host = new HeadlessHost(seed: 1, frameTime: 1f / 60f);
        host.World.MakeCurrent();
        LevelWorld.Register(host);
        WindowFocus.Lost();                                  // no level: nothing to pause
        LevelWorld.Open(host, "Level_01");
        UIHUD.instance!.OnSpawnButton();
        UICommandMenu.Show();                                // the command menu holds time itself
        WindowFocus.Lost();
        Assert.False(UIPauseMenu.IsShowing());
    }
}
