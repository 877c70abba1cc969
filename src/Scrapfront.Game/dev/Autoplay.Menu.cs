using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Autoplay started in the menu plays the campaign as a player would: opens the title, presses play, chooses the first
/// open level without stars in its pop-up and starts it, continues to the map from the game over screen, and after
/// <see cref="BootOptions.autoplayLevels"/> levels stays on the map a moment and finishes there.
/// </summary>
public sealed partial class Autoplay
{
    public const float MapLinger = 3f;

    private bool startedInMenu;
    private int levelsPlayed;
    private float menuStepAt;

    private void MenuStep()
    {
        startedInMenu = true;
        if (finished || Time.realtimeSinceStartup < menuStepAt) return;
        menuStepAt = Time.realtimeSinceStartup + decisionInterval;
        var opening = UIOpeningScreen.instance;
        if (UIOpeningScreen.IsActive())
        {
            if (opening != null && opening.ready) opening.OnBack(true);
            return;
        }
        var title = UIMainMenu.instance;
        if (title != null && title.IsOpen && ScreenStack.Current.Top == title) { title.OnPlayButton(); return; }
        var map = UILevelSelect.instance!;
        if (ScreenStack.Current.Top != map) { ScreenStack.Current.Back(true); return; }
        if (levelsPlayed >= GameBoot.Options.autoplayLevels) { Linger(); return; }
        if (map.popupObj.activeSelf) { map.OnConfirmPlayButton(); return; }
        int next = NextLevel(map);
        if (next < 0) { Linger(); return; }
        map.OnLevelButton(next);
    }

    /// <summary>The first open level without a star, else the last open one; −1 when none is open.</summary>
    private static int NextLevel(UILevelSelect map)
    {
        int last = -1;
        for (int i = 0; i < map.lvlButtonList.Count; i++)
        {
            if (!map.lvlButtonList[i].IsInteractable()) continue;
            last = i;
            if (i >= UILevelSelect.levelProgressList.Count || UILevelSelect.levelProgressList[i] == 0) return i;
        }
        return last;
    }

    private void Linger()
    {
        if (finishedAt < 0f) finishedAt = Time.realtimeSinceStartup + MapLinger;
        if (Time.realtimeSinceStartup < finishedAt) return;
        finished = true;
        Log.Info("Autoplay finished on the map: stars " + string.Join(",", UILevelSelect.levelProgressList) + ", reach "
                 + CampaignProgress.GetLevelProgress() + ", scrap " + CommandModule.GetScrap());
    }

    private void BackToMap()
    {
        levelsPlayed++;
        finishedAt = -1f;
        Log.Info("Autoplay level done: " + (GameControl.HasPlayerWon() ? "won" : "lost") + " " + Scenes.ActiveSceneName + ", life "
                 + GameControl.GetLife() + ", scrap " + GameControl.GetScrap());
        UIGameOverScreen.instance!.OnContinueButton();
    }
}
