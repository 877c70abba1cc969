using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Start-up of the game inside a world: takes the program's options, registers every scene (the first one is where the
/// game opens) and loads the content.
/// </summary>
public static class GameBoot
{
    public const string MainMenuScene = "Main_Menu";

    private sealed class RunStatics
    {
        public BootOptions options = new();
        public int contentErrorCount;
    }

    private static RunStatics Run => World.Current.RunState.Get<RunStatics>();

    /// <summary>The options of this program run (defaults until <see cref="Init"/> is given others).</summary>
    public static BootOptions Options => Run.options;

    /// <summary>How many errors the content had at start-up (they are logged; the title screen tells the player).</summary>
    public static int ContentErrorCount => Run.contentErrorCount;

    /// <summary>Registers the title screen (first, where the game opens), one scene per level file, the workshop and its test
    /// play, and the showcases.</summary>
    public static void RegisterScenes(SceneManager scenes)
    {
        scenes.Register(MainMenuScene, MainMenu.Build);
        LevelScenes.RegisterAll(scenes);
        scenes.Register(Workshop.Scene, WorkshopScene.Build);
        scenes.Register(WorkshopPlay.Scene, WorkshopPlay.Build);
        Showcase.RegisterAll(scenes);
        Gallery.Register(scenes);
    }

    public static void Init(World world, string contentRoot, BootOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentException.ThrowIfNullOrEmpty(contentRoot);
        world.MakeCurrent();
        Run.options = options ?? new BootOptions();
        world.Scenes.sceneLoaded += _ =>
        {
            AudioManagerUI.Ensure();
            AudioEventManager.Init();
            SaveNotice.Ensure();
        };
        GameContent.Root = contentRoot;
        Run.contentErrorCount = GameContent.LoadAll().Count;
        SaveCheck.Repair();
        if (Options.language != null) TextTable.Current?.Use(Options.language);
        UIRoot.userScale = Options.uiScale > 0f ? Options.uiScale : SaveLoad.LoadUIScale();
        RegisterScenes(world.Scenes);
        LevelEditorEntry.Current = new WorkshopEntry();
        if (Options.autoplay) Autoplay.Install();
        if (Options.moduleTour.Length > 0) ModuleTour.Install(Options.moduleTour);
    }
}
