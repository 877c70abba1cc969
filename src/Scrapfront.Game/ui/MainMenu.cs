using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The menu scene, the first scene of the game: the campaign map at the bottom of the screen stack, and on the first
/// visit of a program run the title menu over it with the opening title on top. The settings, the "more" menu and its
/// pages (the custom levels page and its bot check among them), the quit prompt, the dialogue pop-up and the module tutorial's pages (over the module screens) wait on their own canvases.
/// </summary>
public static class MainMenu
{
    public static void Build()
    {
        SceneLoader.Ensure();
        new GameObject("MenuScene").AddComponent<MainMenuScreen>();
        var map = UILevelSelect.Create(UIFactory.Canvas("MapCanvas", 0).transform);
        var title = UIMainMenu.Create(UIFactory.Canvas("TitleCanvas", 10).transform);
        UIExtra.Create(UIFactory.Canvas("ExtraCanvas", 20).transform);
        var pages = UIFactory.Canvas("ExtraPagesCanvas", 22).transform;
        UIEncyclopedia.Create(pages);
        UICredits.Create(pages);
        UICustomLevels.Create(UIFactory.Canvas("CustomLevelsCanvas", 24).transform);
        UIBotCheck.Create(UIFactory.Canvas("BotCheckCanvas", 26).transform);
        UISetting.Create(UIFactory.Canvas("SettingCanvas", 30).transform);
        // Story pages show over the map and over the module screens (the first-module page).
        UIDialoguePopup.Create(UIFactory.Canvas("DialogueCanvas", ModuleLook.CanvasOrder + 3).transform);
        UIQuitPrompt.Create(UIFactory.Canvas("QuitCanvas", 50).transform);
        UIMsg.Create();
        UITutorialModule.Create(UIFactory.Canvas("ModuleTutorialCanvas", ModuleLook.CanvasOrder + 2).transform);
        new GameObject("OverworldPopupTracker").AddComponent<OverworldPopupTracker>();

        var stack = ScreenStack.Current;
        stack.Push(map, instant: true);
        if (MenuOpener.Apply() || UICustomLevels.ReopenAfterPlay() || UIOpeningScreen.played) return;
        stack.Push(title, instant: true);
        stack.Push(UIOpeningScreen.Create(UIFactory.Canvas("OpeningCanvas", 70).transform), instant: true);
    }
}
