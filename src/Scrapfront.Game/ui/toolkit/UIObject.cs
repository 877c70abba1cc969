/*
 * Gives menu code a plain handle on an element, with its common parts looked up once and kept. Set
 * rootObj, through the constructor or directly, before calling Init; Clone does both.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>One interface element and the parts found by its children's names ("Image", "Text").</summary>
public class UIObject
{
    public GameObject rootObj = null!;
    public Transform rootT = null!;
    public RectTransform? rectT;
    public CanvasGroup? canvasG;
    public Image? imgRoot;
    public Image? imgIcon;
    public Text? label;
    public UIItemCallback? itemCallback;

    public UIObject() { }
    public UIObject(GameObject root) { rootObj = root; }

    /// <summary>
    /// Looks only at direct children; if two share a name the later one wins, and a part that isn't
    /// found stays null. The flag has no effect here, but UIButton's override reads it.
    /// </summary>
    public virtual void Init(bool playStandardButtonPress = true)
    {
        rootT = rootObj.transform;
        rectT = rootObj.GetComponent<RectTransform>();
        imgRoot = rootObj.GetComponent<Image>();
        for (int i = 0; i < rootT.childCount; i++)
        {
            var child = rootT.GetChild(i);
            if (child.name == "Image") imgIcon = child.GetComponent<Image>();
            else if (child.name == "Text") label = child.GetComponent<Text>();
        }
    }

    public static UIObject Clone(GameObject srcObj, string name = "", Vector3 offset = default)
    {
        var item = new UIObject(UI.Clone(srcObj, name, offset));
        item.Init(true);
        return item;
    }

    public virtual void SetActive(bool flag) => rootObj.SetActive(flag);

    /// <summary>
    /// Reuses the UIItemCallback already on the root, or adds one. All four slots are overwritten,
    /// so passing null for one removes its earlier callback.
    /// </summary>
    public virtual void SetCallback(Callback? enter, Callback? exit, Callback? down, Callback? up)
    {
        itemCallback = rootObj.GetComponent<UIItemCallback>() ?? rootObj.AddComponent<UIItemCallback>();
        itemCallback.SetEnterCallback(enter);
        itemCallback.SetExitCallback(exit);
        itemCallback.SetDownCallback(down);
        itemCallback.SetUpCallback(up);
    }
}
