/*
 * Checks the title screen from boot to the first level: its texts and emblem, the hover and click
 * on the start button, the menu music, and the messages for a reset save or broken content. Boot
 * sets up a host, initialises the game on a chosen content folder and loads the first scene. The
 * tests then look objects up by name in the world or read the UI draw list. A temporary content
 * folder is kept in emptyContent so that Dispose can delete it after the test.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

public sealed class MainMenuTests : IDisposable
{
    private readonly string contentRoot = GameContent.FindRoot(AppContext.BaseDirectory);
    private string? emptyContent;

    public void Dispose()
    {
        if (emptyContent != null) Directory.Delete(emptyContent, true);
    }

    /// <summary>Boots the game; without a level it boots on an empty content folder, so no level scene is registered.</summary>
    private (HeadlessHost host, InputScript input) Boot(bool withLevel, IKeyValueStore? store = null)
    {
        var host = new HeadlessHost();
        Screen.SetSize(1280, 720);
        // The store has to be in place before Init, so that start-up and the first title screen
        // see it.
        if (store != null) Store.Current = store;
        if (!withLevel) emptyContent = Directory.CreateTempSubdirectory("content").FullName;
        GameBoot.Init(host.World, emptyContent ?? contentRoot);
        // A marker object stands for the level, so that arriving there can be checked without
        // depending on the level's real content.
        if (withLevel) host.World.Scenes.Register(MainMenu.FirstLevel, () => new GameObject("LevelMarker"));
        host.World.Scenes.LoadNow(host.World.Scenes.FirstSceneName);
        host.Frame();
        return (host, new InputScript(host));
    }

    /// <summary>
    /// Reads the colour from the draw list rather than from the Button, so the hover test proves
    /// that the highlight is really drawn.
    /// </summary>
    private static float DrawnButtonRed()
    {
        var items = new List<UIDrawItem>();
        UIRoot.CollectDrawList(items);
        return items.Find(i => i.image?.sprite == "ui/button").color.X;
    }

    private static System.Numerics.Vector2 StartButtonCentre(World world)
        => world.Find("StartButton")!.GetComponent<RectTransform>()!.rect.center;

    [Fact]
    public void OpensOnTheTitleScreenWithTitleChineseLineAndEmblem()
    {
        var (host, _) = Boot(withLevel: false);
        Assert.Equal(GameBoot.MainMenuScene, host.World.Scenes.FirstSceneName);
        var items = new List<UIDrawItem>();
        UIRoot.CollectDrawList(items);
        Assert.Contains(items, i => i.text?.text == MainMenu.Title);
        Assert.Contains(items, i => i.text?.text == MainMenu.Subtitle);
        Assert.Contains(items, i => i.text?.text == MainMenu.StartLabel);
        Assert.Contains(items, i => i.image?.sprite == "ui/emblem");
    }

    [Fact]
    public void ADamagedSaveIsToldOnTheFirstTitleScreenOnly()
    {
        var dir = Directory.CreateTempSubdirectory("store").FullName;
        try
        {
            string file = System.IO.Path.Combine(dir, "settings.json");
            // Text that cannot be read as a store; opening it still yields a usable store, and the
            // title screen reports the reset.
            File.WriteAllText(file, "not a store");
            // Disposed when the try block ends, before the finally block deletes the folder
            // holding its file.
            using var store = FileStore.Open(file);
            var (host, _) = Boot(withLevel: false, store);
            var message = host.World.Find("Message")!.GetComponent<Text>()!;
            Assert.Equal(MainMenuScreen.SaveResetMessage, message.text);
            // Loading the menu again in the same run must leave the message empty, as the reset
            // has already been reported.
            host.World.Scenes.LoadNow(GameBoot.MainMenuScene);
            host.Frame();
            Assert.Equal("", host.World.Find("Message")!.GetComponent<Text>()!.text);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void ContentErrorsAtStartUpAreToldOnTheTitleScreen()
    {
        var host = new HeadlessHost();
        Screen.SetSize(1280, 720);
        // Does not use Boot, because the broken level must be in the folder before Init reads it.
        // Keeping the path in emptyContent still gets the folder cleaned up.
        emptyContent = Directory.CreateTempSubdirectory("content").FullName;
        Directory.CreateDirectory(System.IO.Path.Combine(emptyContent, "levels"));
        // The JSON stops after a key, so parsing it fails and is counted as a content error.
        File.WriteAllText(System.IO.Path.Combine(emptyContent, "levels", "Level_01.json"), "{ \"tier\": ");
        GameBoot.Init(host.World, emptyContent);
        host.World.Scenes.LoadNow(host.World.Scenes.FirstSceneName);
        host.Frame();
        Assert.True(GameBoot.ContentErrorCount > 0);
        Assert.Equal(MainMenuScreen.ContentErrorsMessage, host.World.Find("Message")!.GetComponent<Text>()!.text);
    }

    /// <summary>
    /// With no level registered, a click on start shows a message instead of loading. The message
    /// clears itself within three seconds and the menu scene stays active.
    /// </summary>
    [Fact]
    public void StartButtonLightsOnHoverAndSaysTheLevelIsNotThereYet()
    {
        var (host, input) = Boot(withLevel: false);
        var centre = StartButtonCentre(host.World);
        var button = host.World.Find("StartButton")!.GetComponent<Button>()!;
        float normal = DrawnButtonRed();
        input.MoveTo(input.NextFrame, centre).Frames(2);
        Assert.True(button.hovered);
        Assert.True(DrawnButtonRed() > normal);

        input.Click(input.NextFrame, centre).Frames(2);
        var message = host.World.Find("Message")!.GetComponent<Text>()!;
        Assert.Equal(MainMenuScreen.NotReadyMessage, message.text);
        host.RunSeconds(3f);
        Assert.Equal("", message.text);
        Assert.Equal(GameBoot.MainMenuScene, host.World.Scenes.activeSceneName);
    }

    [Fact]
    public void MenuMusicPlaysUntilTheStartButtonLoadsTheFirstLevel()
    {
        var (host, input) = Boot(withLevel: true);
        // Taken before the click, because the screen that hands it out goes away with the menu
        // scene and the last check still needs it.
        var music = (host.World.Find("MainMenuCanvas")!.GetComponent<MainMenuScreen>()!).PlayingMusic;
        Assert.True(music is { isPlaying: true, eventName: AudioEvents.MusicMainMenu });
        input.Click(input.NextFrame, StartButtonCentre(host.World)).Frames(3);
        // Loading is not instant: three frames after the click it is still under way, and the
        // scene changes within the next 120 frames.
        Assert.True(SceneLoader.IsLoading());
        Assert.True(host.RunUntil(() => host.World.Scenes.activeSceneName == MainMenu.FirstLevel, 120));
        Assert.NotNull(host.World.Find("LevelMarker"));
        Assert.False(music!.isPlaying);
    }
}
