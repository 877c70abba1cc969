using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>The title screen, the first scene of the game: backdrop, title, emblem and the start button.</summary>
public static class MainMenu
{
    public const string Title = "Scrapfront";
    public const string Subtitle = "蒸汽与废铁的边境";
    public const string StartLabel = "开始游戏";
    public const string FirstLevel = "Level_01";

    private static readonly Vector4 BrassText = new(1f, 0.82f, 0.45f, 1f);

    public static void Build()
    {
        SceneLoader.Ensure();
        var canvas = Canvas.Create("MainMenuCanvas");
        var root = canvas.transform;

        var backdrop = Element("Backdrop", root, Vector2.Zero, new Vector2(1920, 1080));
        backdrop.AddComponent<Image>().sprite = "ui/menu_bg";
        backdrop.GetComponent<Image>()!.raycastTarget = false;
        backdrop.AddComponent<MainMenuBackdrop>();

        var emblem = Element("Emblem", root, new Vector2(0, -250), new Vector2(330, 330));
        var emblemImage = emblem.AddComponent<Image>();
        emblemImage.sprite = "ui/emblem";
        emblemImage.raycastTarget = false;

        var title = UIFactory.Label(root, "Title", UIFactory.center, new Vector2(0, -30), new Vector2(1400, 140), Title, 112,
            TextAlign.Center, BrassText, wrap: false);
        title.outlineColor = new Vector4(0.16f, 0.09f, 0.04f, 1f);
        UIFactory.Label(root, "Subtitle", UIFactory.center, new Vector2(0, 60), new Vector2(1400, 60), Subtitle, 44, wrap: false);

        var panel = Element("Panel", root, new Vector2(0, 250), new Vector2(520, 220));
        var panelImage = panel.AddComponent<Image>();
        panelImage.sprite = SpriteIds.Panel;
        panelImage.sliced = true;
        panelImage.sliceBorder = 30;

        var buttonObject = Element("StartButton", panel.transform, new Vector2(0, -22), new Vector2(380, 96));
        var buttonImage = buttonObject.AddComponent<Image>();
        buttonImage.sprite = SpriteIds.Button;
        buttonImage.sliced = true;
        buttonImage.sliceBorder = 26;
        buttonImage.color = new Vector4(0.85f, 0.85f, 0.85f, 1f);
        var button = buttonObject.AddComponent<Button>();
        UIFactory.Label(buttonObject.transform, "Label", UIFactory.center, new Vector2(0, -3), new Vector2(380, 96), StartLabel, 44,
            wrap: false);

        var message = UIFactory.Label(panel.transform, "Message", UIFactory.center, new Vector2(0, 62), new Vector2(480, 40), "", 24,
            wrap: false);
        message.outline = false;
        var screen = canvas.gameObject.AddComponent<MainMenuScreen>();
        screen.message = message;
        button.onClick = screen.OnStart;
    }

    /// <summary>A UI object centred on its parent, offset by <paramref name="position"/> (reference px, y down).</summary>
    private static GameObject Element(string name, Transform parent, Vector2 position, Vector2 size)
        => UIFactory.Node(parent, name, UIFactory.center, position, size).gameObject;
}
