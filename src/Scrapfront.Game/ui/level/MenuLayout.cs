using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>Shared pieces of the floating build and select menus: the anchor, offer buttons, tooltip and hints.</summary>
public static class MenuLayout
{
    public const float buttonSize = 116f;

    /// <summary>A zero-size node positioned in canvas reference px (top-left origin) that the menu's buttons sit around.</summary>
    public static RectTransform Anchor(Transform parent) => UIFactory.Node(parent, "ButtonAnchor", UIFactory.topLeft, Vector2.Zero, Vector2.Zero);

    /// <summary>An offer button with an icon, a price caption, a gold icon beside the price and a key hint.</summary>
    public static (UIButton button, Image goldIcon) Offer(Transform parent, string name, string keyHint, bool ownedMark = false)
    {
        var root = UIFactory.Button(parent, name, UIFactory.center, Vector2.Zero, new Vector2(buttonSize, buttonSize), "", TowerLooks.Icon(_TowerType.Arrow), UITheme.small);
        var gold = UIFactory.Picture(root.transform, "GoldIcon", UIFactory.bottomLeft, new Vector2(8f, -8f), new Vector2(24f, 24f), SpriteIds.Gold);
        if (keyHint.Length > 0)
            UIFactory.Label(root.transform, "TextAlt", UIFactory.topLeft, new Vector2(6f, 2f), new Vector2(28f, 28f), keyHint,
                UITheme.small, TextAlign.Left, UITheme.ivory);
        var locked = UIFactory.Picture(root.transform, "Locked", UIFactory.topRight, new Vector2(-6f, 6f), new Vector2(30f, 30f), SpriteIds.Padlock);
        locked.gameObject.SetActive(false);
        if (ownedMark)
            UIFactory.Picture(root.transform, "ImageAlt", UIFactory.topLeft, new Vector2(6f, 6f), new Vector2(30f, 30f), SpriteIds.Check)
                .gameObject.SetActive(false);
        var button = new UIButton(root);
        button.Init();
        button.imgLocked = locked;
        return (button, gold);
    }

    /// <summary>The tooltip box: a title over a body text, centred on its position, as tall as its text needs.</summary>
    public static (GameObject obj, RectTransform rect, Text title, Text text) Tooltip(Transform parent)
    {
        var panel = UIFactory.Panel(parent, "Tooltip", UIFactory.topLeft, Vector2.Zero, new Vector2(460f, 250f));
        panel.raycastTarget = false;
        var rt = panel.gameObject.GetComponent<RectTransform>()!;
        rt.pivot = new Vector2(0.5f, 0.5f);
        var title = UIFactory.Label(rt.transform, "Title", UIFactory.top, new Vector2(0f, 18f), new Vector2(410f, 40f), "",
            UITheme.large, TextAlign.Left, UITheme.brass);
        var text = UIFactory.Label(rt.transform, "Text", UIFactory.top, new Vector2(0f, 66f), new Vector2(410f, 166f), "",
            UITheme.body, TextAlign.Left);
        text.verticalAlignment = TextVAlign.Top;
        panel.gameObject.AddComponent<TooltipFit>().body = text;
        return (panel.gameObject, rt, title, text);
    }

    /// <summary>A hint line under the anchor.</summary>
    public static GameObject Hint(Transform anchor, string name, string text, string padText, float y)
    {
        var rt = UIFactory.Node(anchor, name, UIFactory.center, new Vector2(0f, y), new Vector2(480f, 44f));
        UIFactory.AddImage(rt, SpriteIds.Panel, Vector4.One, false, true);
        var label = UIFactory.FillLabel(rt.transform, "Text", text, UITheme.small);
        label.color = UITheme.gold;
        PadCaption.Attach(label, padText);
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }

    private static readonly Vector2[] ring =
    {
        new(-72f, -72f), new(72f, -72f), new(-72f, 72f), new(72f, 72f), new(0f, -150f),
    };

    /// <summary>Places the shown buttons of a list on the corners around the anchor (one button sits above it).</summary>
    public static void Arrange(List<UIButton> buttons)
    {
        int shown = 0;
        for (int i = 0; i < buttons.Count; i++) if (buttons[i].rootObj.activeSelf) shown++;
        int k = 0;
        for (int i = 0; i < buttons.Count; i++)
        {
            if (!buttons[i].rootObj.activeSelf || buttons[i].rectT == null) continue;
            buttons[i].rectT!.anchoredPosition = shown == 1 ? new Vector2(0f, -100f) : ring[Math.Min(k, ring.Length - 1)];
            k++;
        }
    }
}
