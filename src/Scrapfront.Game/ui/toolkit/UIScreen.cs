using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>Base of every screen: a canvas group that fades in and out in real time.</summary>
public abstract class UIScreen : Component
{
    public GameObject thisObj = null!;
    public RectTransform? rectT;
    public CanvasGroup canvasGroup = null!;

    protected override void Awake()
    {
        thisObj = gameObject;
        rectT = GetComponent<RectTransform>();
        canvasGroup = GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();
        canvasGroup.interactable = true;
        canvasGroup.blocksRaycasts = true;
        canvasGroup.alpha = 0f;
        if (rectT != null) rectT.anchoredPosition = Vector2.Zero;
        OnScreenAwake();
    }

    /// <summary>Creation hook of the screen, after the shared set-up.</summary>
    protected virtual void OnScreenAwake() { }

    public virtual void _Show(bool instant = false, float duration = 0.25f)
    {
        canvasGroup.interactable = true;
        canvasGroup.blocksRaycasts = true;
        if (instant) { canvasGroup.alpha = 1f; thisObj.SetActive(true); }
        else UIUtility.FadeIn(canvasGroup, 0.25f, thisObj);
    }

    public virtual void _Hide(bool instant = false, float duration = 0.25f)
    {
        canvasGroup.interactable = false;
        canvasGroup.blocksRaycasts = false;
        if (instant) { canvasGroup.alpha = 0f; thisObj.SetActive(false); }
        else UIUtility.FadeOut(canvasGroup, duration, thisObj);
    }
}
