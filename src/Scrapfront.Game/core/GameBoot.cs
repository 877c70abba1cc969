using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>Start-up of the game inside a world: registers every scene (the first one is where the game opens).</summary>
public static class GameBoot
{
    public const string MainMenuScene = "Main_Menu";

    /// <summary>How many errors the content had at start-up (they are logged; the title screen tells the player).</summary>
    public static int ContentErrorCount { get; private set; }

    public static void Init(World world, string contentRoot)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentException.ThrowIfNullOrEmpty(contentRoot);
        world.Scenes.Register(MainMenuScene, MainMenu.Build);
        world.Scenes.sceneLoaded += _ =>
        {
            AudioManagerUI.Ensure();
            AudioEventManager.Init();
        };

        // Content loading and the level scenes are registered below, after the main menu.
        world.MakeCurrent();
        GameContent.Root = contentRoot;
        ContentErrorCount = GameContent.LoadAll().Count;
        LevelScenes.RegisterAll(world.Scenes);
    }
}
