using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>How the module screens show a module: its level as a numeral, the colour of its kind, and its buttons.</summary>
public static class ModuleLook
{
    public static readonly Vector4 towerColor = new(0.39215687f, 0.9411765f, 1f, 1f);
    public static readonly Vector4 abilityColor = new(1f, 0.5f, 0.5f, 1f);
    public static readonly Vector4 baseColor = new(0.5019608f, 1f, 0.5019608f, 1f);
    public static readonly Vector4 omniColor = new(0.92156863f, 0.92156863f, 0.92156863f, 1f);
    /// <summary>An empty icon place on the display panel.</summary>
    public static readonly Vector4 emptyTint = new(0.25f, 0.25f, 0.25f, 1f);

    /// <summary>The canvas the module screens and their message line sit on.</summary>
    public const int CanvasOrder = 60;

    /// <summary>The grey plate of module buttons, tinted by the module's kind.</summary>
    public const string PlateSprite = "ui/module_plate";

    private static readonly string[] numerals = { "I", "II", "III", "IV" };

    /// <summary>Level 0..3 as "I".."IV"; any other level as "".</summary>
    public static string LevelText(int level) => level >= 0 && level < numerals.Length ? numerals[level] : "";

    public static Vector4 ColorOf(_CmdSlotType kind) => kind switch
    {
        _CmdSlotType.Tower => towerColor,
        _CmdSlotType.Ability => abilityColor,
        _CmdSlotType.Base => baseColor,
        _ => omniColor,
    };

    /// <summary>The scene's canvas for the module screens (made on first use), with a message line when the scene has none.</summary>
    public static Transform Canvas()
    {
        var found = World.Current.Find("ModuleCanvas");
        if (found != null) return found.transform;
        var canvas = UIFactory.Canvas("ModuleCanvas", CanvasOrder);
        if (UIMsg.instance == null || Component.IsNull(UIMsg.instance)) UIMsg.Create();
        return canvas.transform;
    }

    /// <summary>
    /// A slot button: the root image tinted by kind, the icon ("Image"), the name ("Text") over a second line
    /// ("TextAlt", the description), the equipped-elsewhere mark ("ImageAlt"), and the highlight, hover and disabled overlays.
    /// </summary>
    public static UIButton SlotButton(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        var rt = Plate(parent, name, anchor, pos, size);
        float icon = MathF.Min(size.Y - 16f, 84f), textX = icon + 20f, textW = size.X - textX - 10f;
        UIFactory.Picture(rt.transform, "Image", UIFactory.left, new Vector2(10f, 0f), new Vector2(icon, icon), "");
        const float nameH = UITheme.body + 6f;
        UIFactory.Label(rt.transform, "Text", UIFactory.topLeft, new Vector2(textX, 8f), new Vector2(textW, nameH), "", UITheme.body, TextAlign.Left,
            wrap: false);
        UIFactory.Label(rt.transform, "TextAlt", UIFactory.topLeft, new Vector2(textX, 8f + nameH), new Vector2(textW, size.Y - nameH - 12f), "",
            UITheme.small, TextAlign.Left, UITheme.ivory);
        return Finish(rt, UIFactory.topRight, new Vector2(-6f, 6f));
    }

    /// <summary>A list button: as a slot button, with a smaller icon over the level numeral ("TextAlt") in the left column
    /// and the name on up to two lines beside them.</summary>
    public static UIButton ListButton(Transform parent, string name, Vector2 pos, Vector2 size)
    {
        var rt = Plate(parent, name, UIFactory.topLeft, pos, size);
        const float icon = 44f, textX = icon + 16f;
        UIFactory.Picture(rt.transform, "Image", UIFactory.topLeft, new Vector2(8f, 6f), new Vector2(icon, icon), "");
        UIFactory.Label(rt.transform, "TextAlt", UIFactory.topLeft, new Vector2(4f, icon + 8f), new Vector2(icon + 8f, size.Y - icon - 12f), "",
            UITheme.small, TextAlign.Center, UITheme.brass, wrap: false);
        var label = UIFactory.Label(rt.transform, "Text", UIFactory.topLeft, new Vector2(textX, 4f), new Vector2(size.X - textX - 6f, size.Y - 8f), "",
            UITheme.body, TextAlign.Left);
        label.lineSpacing = 0.9f;
        // The equipped-elsewhere mark on the icon's corner, clear of the name.
        return Finish(rt, UIFactory.topLeft, new Vector2(icon - 12f, icon - 18f), 24f);
    }

    /// <summary>The grey plate with its button.</summary>
    private static RectTransform Plate(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        var rt = UIFactory.Node(parent, name, anchor, pos, size);
        UIFactory.AddImage(rt, PlateSprite, Vector4.One, true, true).sliceBorder = 18f;
        rt.gameObject.AddComponent<Button>();
        return rt;
    }

    private static UIButton Finish(RectTransform rt, Vector2 checkAnchor, Vector2 checkPos, float checkSize = 30f)
    {
        var button = rt.gameObject.GetComponent<Button>()!;
        UIFactory.Picture(rt.transform, "ImageAlt", checkAnchor, checkPos, new Vector2(checkSize, checkSize), SpriteIds.Check).gameObject.SetActive(false);
        UIFactory.SelectedOverlay(rt.transform);
        button.hoverOverlay = UIFactory.Overlay(rt.transform, "Hovered", UITheme.hovered).gameObject;
        UIFactory.Overlay(rt.transform, "Disabled", UITheme.disabled);
        var b = new UIButton(rt.gameObject);
        b.Init();
        return b;
    }

    /// <summary>Shows <paramref name="icon"/> on the button (hidden when there is none); true when shown.</summary>
    public static bool SetIcon(UIButton b, string icon)
    {
        bool shown = icon.Length > 0;
        if (b.imgIcon == null) return false;
        b.imgIcon.sprite = icon;
        UIButton.SetShown(b.imgIcon, shown);
        return shown;
    }
}
