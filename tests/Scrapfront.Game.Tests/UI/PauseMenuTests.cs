/*
 * Restarts a paused level from the pause menu, first cancelling the question and then confirming
 * it. The pause sets the time scale to 0, and the reload has to bring it back to 1.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests.UI;

public class PauseMenuTests
{
    [Fact]
    public void RestartingFromThePauseMenuReloadsTheLevelRunningAtTimeScaleOne()
    {
        var host = new HeadlessHost(seed: 1, frameTime: 1f / 60f);
        host.World.MakeCurrent();
        LevelWorld.Register(host);
        LevelWorld.Open(host, "Level_01");
        var first = GameControl.instance;
        UIHUD.instance!.OnSpawnButton();
        UIHUD.instance.OnPauseButton();
        Assert.Equal(0f, Time.timeScale);
        var pause = UIPauseMenu.instance!;
        pause.OnRestartButton();
        Assert.Equal("重新开始关卡 ?", pause.popupText.text);
        pause.OnPopupCancel();
        Assert.True(GameControl.IsGamePaused());
        pause.OnRestartButton();
        pause.OnPopupConfirm();
        // The scene name is the same before and after, so a new GameControl instance is what
        // proves the reload. Waiting for the loader as well keeps the checks below off a
        // half-loaded level.
        Assert.True(host.RunUntil(() => GameControl.instance != first && !SceneLoader.IsLoading(), 600));
        Assert.Equal("Level_01", Scenes.ActiveSceneName);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(SpawnManager.IsSpawnStarted());
        Assert.False(UIPauseMenu.IsShowing());
        Assert.True(UIHUD.IsSpawnButtonShown());
    }
}
