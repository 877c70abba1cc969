/*
 * Lays out the dialogue pop-up's widgets in code and ties them to the component that drives them.
 * The labels start empty and the portrait starts as the plain frame; Show later fills them through
 * SetPage. Create must therefore run before a page can be shown.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

public sealed partial class UIDialoguePopup
{
    /// <summary>Builds the pop-up: a shade that takes every tap, and a panel along the bottom with the portrait at its left.</summary>
    public static UIDialoguePopup Create(Transform canvas)
    {
        var root = UIFactory.Fill(canvas, "UIDialoguePopup");
        UIFactory.AddImage(root, "", new Vector4(0f, 0f, 0f, 0.35f), true);
        var panel = UIFactory.Panel(root.transform, "Panel", UIFactory.bottom, new Vector2(0f, -60f), new Vector2(1460f, 320f)).transform;
        // The frame spans x -10 to 290 in the panel, so the labels start at 330 to clear it.
        var frame = UIFactory.Panel(panel, "PortraitFrame", UIFactory.left, new Vector2(-10f, -40f), new Vector2(300f, 330f)).transform;
        var portrait = UIFactory.Picture(frame, "Portrait", UIFactory.center, Vector2.Zero, new Vector2(270f, 300f), DialoguePortraits.None);
        var speaker = UIFactory.Label(panel, "Speaker", UIFactory.topLeft, new Vector2(330f, 26f), new Vector2(700f, 50f), "", UITheme.large + 4,
            TextAlign.Left, UITheme.brass, wrap: false);
        // Ends at 88 + 170 = 258 of the panel's 320, just above the hint, which starts at 320 - 20
        // - 36 = 264.
        var text = UIFactory.Label(panel, "Text", UIFactory.topLeft, new Vector2(330f, 88f), new Vector2(1080f, 170f), "", UITheme.large,
            TextAlign.Left, UITheme.ivory);
        text.verticalAlignment = TextVAlign.Top;
        text.lineSpacing = 1.3f;
        var hint = UIFactory.Label(panel, "Hint", UIFactory.bottomRight, new Vector2(-36f, -20f), new Vector2(720f, 36f), "", UITheme.small,
            TextAlign.Right, UITheme.muted, wrap: false);
        var popup = root.gameObject.AddComponent<UIDialoguePopup>();
        // SetPage and ShowHint write to these four fields without a null check, so all must be set
        // before the first Show.
        popup.imgPortrait = portrait;
        popup.lbSpeaker = speaker;
        popup.lbDialogue = text;
        popup.lbHint = hint;
        return popup;
    }
}
