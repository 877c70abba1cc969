/*
 * Builds a tutorial page's object tree in code and hands its widgets to a UITutPopUp component.
 * The overload taking a Page calls the one taking strings, then adds the text to re-key and the
 * key caps. closeButton must be set before Start or the first Show, because Setup hooks its click
 * there.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

public sealed partial class UITutPopUp
{
    public const string CloseCaption = "知道了", CloseHint = "回车 / 空格 关闭", PadCloseHint = "B 关闭";

    public static UITutPopUp Create(Transform canvas, TutorialPages.Page p)
    {
        var page = Create(canvas, p.name, p.title, p.text, p.picture);
        // ShowText rewrites the label from this with the bound keys. An empty text, as on
        // NewCreep, leaves whatever the caller wrote into the label.
        page.pageText = p.text;
        var caps = p.keyCaps ?? Array.Empty<TutorialPages.KeyCap>();
        for (int i = 0; i < caps.Length; i++)
        {
            var cap = caps[i];
            // The boxes are in picture pixels and go in unscaled, which fits because the picture
            // is drawn at 400 × 400, equal to PictureSize. Resizing the picture means scaling
            // these too.
            KeyHint.Attach(UIFactory.Label(page.creepIcon.transform, "KeyCap" + i, UIFactory.topLeft, new Vector2(cap.left, cap.top),
                new Vector2(cap.width, cap.height), "", UITheme.large, TextAlign.Center, UITheme.ivory, wrap: false), cap.action);
        }
        return page;
    }

    /// <summary>A page: a shade that takes every click, a panel with the picture at its left, title and text at its right.</summary>
    public static UITutPopUp Create(Transform canvas, string name, string title, string text, string picture)
    {
        var root = UIFactory.Fill(canvas, name);
        UIFactory.AddImage(root, "", new Vector4(0f, 0f, 0f, 0.45f), true);
        var panel = UIFactory.Panel(root.transform, "Panel", UIFactory.center, Vector2.Zero, new Vector2(1240f, 560f)).transform;
        var frame = UIFactory.Panel(panel, "PictureFrame", UIFactory.left, new Vector2(40f, 0f), new Vector2(440f, 440f)).transform;
        var icon = UIFactory.Picture(frame, "Picture", UIFactory.center, Vector2.Zero, new Vector2(400f, 400f), picture);
        var lbTitle = UIFactory.Label(panel, "Title", UIFactory.topLeft, new Vector2(520f, 44f), new Vector2(680f, 64f), title, UITheme.title,
            TextAlign.Left, UITheme.brass, wrap: false);
        // The column starts 40 past the frame (40 + 440 + 40 = 520). NewCreepLayout finds the
        // panel as this label's parent, so keep it a direct child.
        var lbText = UIFactory.Label(panel, "Text", UIFactory.topLeft, new Vector2(520f, 130f), new Vector2(680f, 300f), text, UITheme.body + 2,
            TextAlign.Left, UITheme.ivory);
        lbText.verticalAlignment = TextVAlign.Top;
        lbText.lineSpacing = 1.35f;
        PadCaption.Attach(UIFactory.Label(panel, "Hint", UIFactory.bottomLeft, new Vector2(520f, -44f), new Vector2(360f, 36f), CloseHint,
            UITheme.small, TextAlign.Left, UITheme.muted, wrap: false), PadCloseHint);
        var close = new UIButton(UIFactory.Button(panel, "ButtonClose", UIFactory.bottomRight, new Vector2(-40f, -30f), new Vector2(240f, 72f),
            CloseCaption, "", UITheme.large));
        close.Init();
        var page = root.gameObject.AddComponent<UITutPopUp>();
        page.labelTitle = lbTitle;
        page.label = lbText;
        page.creepIcon = icon;
        page.closeButton = close;
        return page;
    }
}
