using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Builds interface elements in code: canvases, panels, labels and buttons with the child names the toolkit
/// looks up ("Image", "Text", "Highlight", "Disabled", "Hovered"). Positions are reference pixels, y down.
/// </summary>
public static class UIFactory
{
    public static readonly Vector2 topLeft = new(0f, 0f), top = new(0.5f, 0f), topRight = new(1f, 0f);
    public static readonly Vector2 left = new(0f, 0.5f), center = new(0.5f, 0.5f), right = new(1f, 0.5f);
    public static readonly Vector2 bottomLeft = new(0f, 1f), bottom = new(0.5f, 1f), bottomRight = new(1f, 1f);

    /// <summary>A full-screen canvas root.</summary>
    public static GameObject Canvas(string name, int sortingOrder)
    {
        var obj = new GameObject(name);
        Stretch(obj.AddComponent<RectTransform>());
        obj.AddComponent<Canvas>().sortingOrder = sortingOrder;
        return obj;
    }

    /// <summary>An empty element anchored at <paramref name="anchor"/> of its parent, pivot on the same point.</summary>
    public static RectTransform Node(Transform? parent, string name, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        var obj = new GameObject(name);
        if (parent != null) obj.transform.SetParent(parent, false);
        var rt = obj.AddComponent<RectTransform>();
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.pivot = anchor;
        rt.anchoredPosition = pos;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>An element that fills its parent.</summary>
    public static RectTransform Fill(Transform parent, string name)
    {
        var rt = Node(parent, name, topLeft, Vector2.Zero, Vector2.Zero);
        Stretch(rt);
        return rt;
    }

    public static void Stretch(RectTransform rt)
    {
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = Vector2.Zero;
        rt.sizeDelta = Vector2.Zero;
    }

    public static Image AddImage(RectTransform rt, string sprite, Vector4 color, bool raycast = false, bool sliced = false)
    {
        var img = rt.gameObject.AddComponent<Image>();
        img.sprite = sprite;
        img.color = color;
        img.raycastTarget = raycast;
        img.sliced = sliced;
        return img;
    }

    /// <summary>A dark slate panel with the brass edge; it catches pointer taps so they never reach the level.</summary>
    public static Image Panel(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        var img = AddImage(Node(parent, name, anchor, pos, size), SpriteIds.Panel, Vector4.One, true, true);
        img.sliceBorder = 24f;
        return img;
    }

    public static Image Picture(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, string sprite)
        => AddImage(Node(parent, name, anchor, pos, size), sprite, Vector4.One);

    public static Text Label(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, string text,
        int fontSize, TextAlign alignment = TextAlign.Center, Vector4? color = null, bool wrap = true)
    {
        var rt = Node(parent, name, anchor, pos, size);
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.alignment = alignment;
        t.color = color ?? UITheme.ivory;
        t.outline = true;
        t.wrap = wrap;
        return t;
    }

    /// <summary>A label filling its parent.</summary>
    public static Text FillLabel(Transform parent, string name, string text, int fontSize, TextAlign alignment = TextAlign.Center)
    {
        var rt = Fill(parent, name);
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.alignment = alignment;
        t.color = UITheme.ivory;
        t.outline = true;
        return t;
    }

    /// <summary>
    /// A button with an icon ("Image"), a caption ("Text"), and the "Highlight", "Hovered" and "Disabled" overlays
    /// (hidden). The caption sits at the bottom when there is an icon. <paramref name="content"/> adds the button's own
    /// parts under the overlays.
    /// </summary>
    public static GameObject Button(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size,
        string caption, string icon = "", int fontSize = UITheme.body, Action<Transform>? content = null)
    {
        var rt = Node(parent, name, anchor, pos, size);
        AddImage(rt, SpriteIds.Button, Vector4.One, true, true).sliceBorder = 18f;
        var button = rt.gameObject.AddComponent<Button>();
        if (icon.Length > 0)
        {
            float s = MathF.Min(size.X, size.Y) * 0.62f;
            Picture(rt.transform, "Image", top, new Vector2(0f, size.Y * 0.08f), new Vector2(s, s), icon);
            Label(rt.transform, "Text", bottom, new Vector2(0f, -4f), new Vector2(size.X - 8f, fontSize + 8f), caption, fontSize);
        }
        else FillLabel(rt.transform, "Text", caption, fontSize);
        content?.Invoke(rt.transform);
        SelectedOverlay(rt.transform);
        button.hoverOverlay = Overlay(rt.transform, "Hovered", UITheme.hovered).gameObject;
        Overlay(rt.transform, "Disabled", UITheme.disabled);
        return rt.gameObject;
    }

    /// <summary>A set-up <see cref="UIButton"/> with a caption, anchored at its centre.</summary>
    public static UIButton TextButton(Transform parent, string name, Vector2 pos, Vector2 size, string caption, int fontSize = UITheme.large)
    {
        var b = new UIButton(Button(parent, name, center, pos, size, caption, "", fontSize));
        b.Init();
        return b;
    }

    /// <summary>A hidden overlay with the chosen look (by default the "Highlight"): a bright gold rim with a glow inside it.</summary>
    public static Image SelectedOverlay(Transform parent, string name = "Highlight") => Overlay(parent, name, UITheme.highlight, SpriteIds.Selected);

    /// <summary>A hidden full-size overlay image on a button.</summary>
    public static Image Overlay(Transform parent, string name, Vector4 color, string sprite = SpriteIds.ButtonMask)
    {
        var img = AddImage(Fill(parent, name), sprite, color, false, true);
        img.sliceBorder = 18f;
        img.gameObject.SetActive(false);
        return img;
    }

    /// <summary>A horizontal slider 0..1: a dark track that takes the pointer, a brass fill and a round handle.</summary>
    public static Slider Slider(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        var rt = Node(parent, name, anchor, pos, size);
        AddImage(rt, buttonTrack, new Vector4(0.05f, 0.06f, 0.07f, 1f), true, true).sliceBorder = size.Y * 0.5f;
        var slider = rt.gameObject.AddComponent<Slider>();
        var fill = Fill(rt.transform, "Fill");
        AddImage(fill, buttonTrack, UITheme.brass, false, true).sliceBorder = size.Y * 0.5f;
        var handle = Node(rt.transform, "Handle", topLeft, Vector2.Zero, new Vector2(size.Y * 1.9f, 0f));
        handle.pivot = center;
        handle.sizeDelta = new Vector2(size.Y * 1.9f, size.Y * 0.9f);
        AddImage(handle, "ui/knob", Vector4.One);
        slider.fillRect = fill;
        slider.handleRect = handle;
        return slider;
    }

    private const string buttonTrack = "ui/track";
}
