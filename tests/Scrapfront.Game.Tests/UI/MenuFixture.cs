using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests.UI;

/// <summary>
/// The game booted headless on the real content with a fresh in-memory store, driven by scripted clicks and keys:
/// the menu scene first, as the game opens.
/// </summary>
internal sealed class MenuFixture : IDisposable
{
    public readonly HeadlessHost host = new(frameTime: 1f / 60f);
    public readonly InputScript input;
    public readonly MemoryStore store = new();
    public readonly MemoryLogSink log = new();

    public MenuFixture(Action<MemoryStore>? saved = null, int width = 1920, int height = 1080, IAudioBackend? audio = null)
    {
        Screen.SetSize(width, height);
        if (audio != null) Audio.Backend = audio;
        Store.Current = store;
        saved?.Invoke(store);
        Log.AddSink(log);
        Time.timeScale = 1f;
        GameBoot.Init(host.World, GameContent.Root);
        host.World.Scenes.LoadNow(GameBoot.MainMenuScene);
        host.Frame();
        input = new InputScript(host);
    }

    public void Dispose()
    {
        Log.RemoveSink(log);
        host.Dispose();
    }

    public void Click(GameObject element)
    {
        var rt = element.GetComponent<RectTransform>()!;
        input.Click(input.NextFrame, rt.rect.center);
        input.Frames(2);
    }

    public void Click(UIButton button) => Click(button.rootObj);

    public void RightClick()
    {
        input.Press(input.NextFrame, 1).Release(input.NextFrame + 1, 1);
        input.Frames(2);
    }

    public void Tap(Key key)
    {
        input.Tap(input.NextFrame, key);
        input.Frames(2);
    }

    /// <summary>Waits for the opening screen to be ready, leaves it with a key and lets it go: the title shows.</summary>
    public void ToTitle()
    {
        host.RunSeconds(UIOpeningScreen.ReadyDelay + 0.1f);
        Tap(Key.Space);
        host.RunSeconds(UIOpeningScreen.CloseDelay + 0.1f);
    }

    /// <summary>The title, then play.</summary>
    public void ToMap()
    {
        ToTitle();
        Click(UIMainMenu.instance!.buttonPlay);
        host.RunSeconds(0.3f);
    }

    /// <summary>Runs until the dialogue pop-up shows (the map's one-time pages wait a second), then closes it with Escape.</summary>
    public void SkipDialogue()
    {
        Assert.True(host.RunUntil(UIDialoguePopup.IsShowing, 180), "no dialogue: " + string.Join(" | ", log.lines.Select(l => l.message).TakeLast(8)));
        Tap(Key.Escape);
    }

    public UIScreen? Top => ScreenStack.Current.Top;

    public static Vector4 Colour(GameObject obj) => obj.GetComponent<Image>()!.color;

    /// <summary>The draw order of the canvas an element is drawn on (higher draws over lower).</summary>
    public static int CanvasOrderOf(Component element)
    {
        for (var t = element.transform; t != null; t = t.parent)
            if (t.gameObject.GetComponent<Canvas>() is { } canvas) return canvas.sortingOrder;
        return int.MinValue;
    }
}
