/*
 * Wraps an object carrying a Button so menus can reach its labels, overlays, click and sound
 * through one handle. Init must run first: it finds the parts by child name, attaches a
 * UIItemCallback and subscribes the click sound. After that OnClick adds actions, SetCallback
 * routes pointer events, and the SetShown helpers toggle overlays, ignoring parts the button
 * lacks.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>A button element with its alternative labels and its highlight, disabled, hovered and locked images.</summary>
public class UIButton : UIObject
{
    public Text? labelAlt;
    public Text? labelAlt2;
    public Image? imgDisHighlight;
    public Image? imgHighlight;
    public Image? imgAlt;
    public Image? imgAlt2;
    public Image? imgHHighlight;
    public Image? imgLocked;
    public Button? button;
    public bool selected;

    public UIButton() { }
    public UIButton(GameObject root) : base(root) { }

    /// <summary>
    /// Call once per button: a second run would attach another UIItemCallback and subscribe the
    /// click sound again. Passing false leaves the click silent.
    /// </summary>
    public override void Init(bool playStandardButtonPress = true)
    {
        // Must come first, since it sets the rootT that the loop below walks.
        base.Init(false);
        button = rootObj.GetComponent<Button>();
        for (int i = 0; i < rootT.childCount; i++)
        {
            var child = rootT.GetChild(i);
            switch (child.name)
            {
                case "TextAlt": labelAlt = child.GetComponent<Text>(); break;
                case "TextAlt2": labelAlt2 = child.GetComponent<Text>(); break;
                case "Disabled": imgDisHighlight = child.GetComponent<Image>(); break;
                case "Highlight": imgHighlight = child.GetComponent<Image>(); break;
                case "ImageAlt": imgAlt = child.GetComponent<Image>(); break;
                case "ImageAlt2": imgAlt2 = child.GetComponent<Image>(); break;
                case "Hovered": imgHHighlight = child.GetComponent<Image>(); break;
            }
        }
        itemCallback = rootObj.AddComponent<UIItemCallback>();
        itemCallback.SetCheck(ButtonCheck);
        if (playStandardButtonPress && button != null) button.onClick += PlayButtonAudio;
    }

    public static UIButton Clone(GameObject srcObj, string name = "", Vector3 offset = default, bool useButtonClick = true)
    {
        var item = new UIButton(UI.Clone(srcObj, name, offset));
        item.Init(useButtonClick);
        return item;
    }

    /// <summary>
    /// Clears the hover and disabled overlays before showing, so a button hidden while hovered
    /// doesn't reappear lit. The highlight keeps its state, and hiding touches no overlay.
    /// </summary>
    public override void SetActive(bool flag)
    {
        if (flag)
        {
            SetShown(imgHHighlight, false);
            SetShown(imgDisHighlight, false);
        }
        rootObj.SetActive(flag);
    }

    public override void SetCallback(Callback? enter, Callback? exit, Callback? down, Callback? up)
    {
        base.SetCallback(enter, exit, down, up);
        // The base call may just have added a new UIItemCallback, so the check is set again; that
        // call also guarantees itemCallback isn't null.
        itemCallback!.SetCheck(ButtonCheck);
    }

    public bool ButtonCheck() => button != null && button.interactable;

    public void PlayButtonAudio() => AudioManagerUI.ButtonPressed();

    public void DisableDefaultSound()
    {
        itemCallback?.DisableSound();
        if (button != null) button.onClick -= PlayButtonAudio;
    }

    /// <summary>Binds the click of the button, when it has one.</summary>
    public void OnClick(Action action)
    {
        if (button != null) button.onClick += action;
    }

    /// <summary>
    /// Compares the image's own flag, not its parents', and skips the call when nothing would
    /// change.
    /// </summary>
    public static void SetShown(Image? img, bool shown)
    {
        if (img != null && img.gameObject.activeSelf != shown) img.gameObject.SetActive(shown);
    }

    public static void SetShown(Text? txt, bool shown)
    {
        if (txt != null && txt.gameObject.activeSelf != shown) txt.gameObject.SetActive(shown);
    }
}
