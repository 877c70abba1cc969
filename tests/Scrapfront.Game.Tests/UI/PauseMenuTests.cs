/*
 * Checks the pause menu's two ways out of a level, restart and return to the menu, each behind a
 * question to confirm. The first test calls the button handlers directly on a bare host; the
 * second goes through clicks and keys from the map. Both wait for SceneLoader to finish before
 * looking at the new scene.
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
        // Restarting loads a scene of the same name, so the reload is recognised by
        // GameControl.instance becoming another object.
        var first = GameControl.instance;
        // A wave is called and the game paused first, so that the restart has a running spawn and
        // a time scale of 0 to undo.
        UIHUD.instance!.OnSpawnButton();
        UIHUD.instance.OnPauseButton();
        Assert.Equal(0f, Time.timeScale);
        var pause = UIPauseMenu.instance!;
        pause.OnRestartButton();
        Assert.Equal("重新开始关卡 ?", pause.popupText.text);
        // Cancelling drops the question but must not resume the game.
        pause.OnPopupCancel();
        Assert.True(GameControl.IsGamePaused());
        pause.OnRestartButton();
        pause.OnPopupConfirm();
        Assert.True(host.RunUntil(() => GameControl.instance != first && !SceneLoader.IsLoading(), 600));
        Assert.Equal("Level_01", Scenes.ActiveSceneName);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(SpawnManager.IsSpawnStarted());
        Assert.False(UIPauseMenu.IsShowing());
        Assert.True(UIHUD.IsSpawnButtonShown());
    }

    [Fact]
    public void ThePauseMenuListsTheControlsAsTheSettingsDoAndLeavingAsksToReturnToTheMenuItLandsOn()
    {
        using var f = new MenuFixture();
        f.ToMap();
        f.SkipDialogue();
        f.Click(UILevelSelect.instance!.lvlButtonList[0]);
        f.Click(UILevelSelect.instance.popupButtonConfirm);
        Assert.True(f.host.RunUntil(() => Scenes.ActiveSceneName == "Level_01" && !SceneLoader.IsLoading(), 600));
        f.SkipDialogue();
        f.Tap(Key.Escape);
        var pause = UIPauseMenu.instance!;
        Assert.True(UIPauseMenu.IsShowing());
        // The pause menu and the settings list the same controls, every key the level answers to among them.
        string paused = pause.transform.Find("Panel")!.Find("Controls")!.GetComponent<Text>()!.shown;
        f.Click(pause.buttonOption);
        // (the middle offers' keys are inside "1-5")
        for (int a = 0; a < KeyBindings.Count; a++)
            if (a <= KeyBindings.FirstOffer || a >= KeyBindings.FirstOffer + KeyBindings.OfferCount - 1)
                Assert.Contains(UISetting.instance!.keyButtons[a].label!.shown, paused);
        // These names are also checked literally, because a key missing from both lists would pass
        // the comparison above.
        foreach (var keys in new[] { "U / S", "Tab", "Q / W", "空格", "1-5", "F11" }) Assert.Contains(keys, paused);
        f.Tap(Key.Escape);
        Assert.True(UIPauseMenu.IsShowing());
        f.Click(pause.buttonMenu);
        Assert.Equal("返回菜单？", pause.popupText.shown);
        f.Click(pause.popupButtonConfirm);
        Assert.True(f.host.RunUntil(() => Scenes.ActiveSceneName == GameBoot.MainMenuScene && !SceneLoader.IsLoading(), 600));
        f.host.RunSeconds(1f);
        Assert.IsType<UILevelSelect>(f.Top);
    }
}
