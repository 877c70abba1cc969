using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Development aid (<c>--open SCREEN</c>): the first menu scene of the run opens on one screen instead of the title, for
/// looking at it and taking screenshots. Names: title, map, level (the confirm pop-up of level 1), settings, extra,
/// towers, creeps, credits, quit, intro (the introduction dialogue); report (with <c>--autoplay</c>: the battle report is
/// opened from the game over screen before the run ends); replay (the first level's kept recording, as its pop-up's replay
/// button plays it, at 8×); custom (the custom levels page); botcheck (the bot check of its first playable level); editor
/// (the workshop).
/// </summary>
public static class MenuOpener
{
    public const string Report = "report", Editor = "editor";
    public static readonly string[] Names = { "title", "map", "level", "settings", "extra", "towers", "creeps", "credits", "quit", "intro", Report, "replay", "custom", "botcheck", Editor };

    private sealed class RunStatics { public bool used; }

    /// <summary>Called by the menu scene once its screens exist: skips the title and opens the screen once they have started.</summary>
    public static bool Apply()
    {
        var run = World.Current.RunState.Get<RunStatics>();
        string name = GameBoot.Options.openScreen;
        if (name.Length == 0 || run.used) return false;
        run.used = true;
        CampaignProgress.Current.openingPlayed = CampaignProgress.Current.openingFinished = true;
        Store.SetInt(OverworldPopupTracker.KeyInitial, 1);
        UIUtility.Init();
        UIUtility.instance!.StartRoutine(OpenNextFrame(name));
        return true;
    }

    /// <summary>The first level on the map with a kept recording, played as its pop-up's replay button plays it, at 8×.</summary>
    private static void PlayFirstKeptReplay()
    {
        var map = UILevelSelect.instance;
        if (map == null) return;
        for (int i = 0; i < CampaignMap.sceneNames.Length; i++)
        {
            map.OnLevelButton(i);
            if (!map.popupButtonReplay.rootObj.activeSelf) continue;
            map.OnReplayButton();
            PlayerReplay.SetSpeed(PlayerReplay.Speeds[^1]);
            return;
        }
        Log.Warning("--open replay: no level has a kept recording");
    }

    private static System.Collections.IEnumerator OpenNextFrame(string name)
    {
        yield return null;
        var stack = ScreenStack.Current;
        switch (name)
        {
            case "title": UIMainMenu.instance?.Open(true); break;
            case "level": UILevelSelect.instance?.OnLevelButton(0); break;
            case "replay": PlayFirstKeptReplay(); break;
            case "settings": UISetting.Show(); break;
            case "extra": UIMainMenu.instance?.Open(true); UIExtra.Show(); break;
            case "towers": UIEncyclopedia.Show(); break;
            case "creeps":
                UIEncyclopedia.Show();
                UIEncyclopedia.instance?.ShowTab(EncyclopediaEntries.Creeps());
                break;
            case "credits": UICredits.Show(); break;
            case "custom": UICustomLevels.Show(); break;
            case "botcheck":
                UICustomLevels.Show();
                if (UICustomLevels.instance?.entries.Find(e => e.Playable) is { level: { } level }) UIBotCheck.Open(level);
                break;
            case "quit": UIQuitPrompt.Show(); break;
            case "intro": Store.SetInt(OverworldPopupTracker.KeyInitial, 0); break;
            case Editor: Workshop.Open(); break;
        }
        Log.Info("Menu opened on " + name + " (" + stack.Count + " screens).");
    }
}
