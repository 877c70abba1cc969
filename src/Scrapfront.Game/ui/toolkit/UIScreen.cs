using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Base of every screen: a canvas group that fades in and out in real time. Screens open and close through the
/// world's <see cref="ScreenStack"/> (<see cref="Open"/>, <see cref="Close"/>), which also sends them the back input.
/// </summary>
public abstract class UIScreen : Component
{
    public GameObject thisObj = null!;
    public RectTransform? rectT;
    public CanvasGroup canvasGroup = null!;
    [NotCloned] private Routine? fade;

    /// <summary>A screen that fills the view hides the screen below while it is open; an overlay only makes it inert.</summary>
    public virtual bool coversBelow => true;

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

    /// <summary>Puts the screen on top of the stack.</summary>
    public void Open(bool instant = false) => ScreenStack.Current.Push(this, instant);

    /// <summary>Takes the screen off the stack; the one below comes back.</summary>
    public void Close(bool instant = false) => ScreenStack.Current.Pop(this, instant);

    public bool IsOpen => ScreenStack.Current.Contains(this);

    /// <summary>Escape (<paramref name="fromKey"/>) or a right click while this screen is on top: closes it unless overridden.</summary>
    public virtual void OnBack(bool fromKey) => Close();

    public void SetInteractable(bool on)
    {
        canvasGroup.interactable = on;
        canvasGroup.blocksRaycasts = on;
    }

    /// <summary>Shows the screen, fading from its current opacity (0 when it was off).</summary>
    public virtual void _Show(bool instant = false, float duration = 0.25f)
    {
        SetInteractable(true);
        fade?.Stop();
        float from = thisObj.activeSelf ? canvasGroup.alpha : 0f;
        thisObj.SetActive(true);
        if (instant) canvasGroup.alpha = 1f;
        else fade = UIUtility.Fade(canvasGroup, duration, from, 1f);
    }

    /// <summary>Hides the screen: it stops taking input at once, fades out and switches off.</summary>
    public virtual void _Hide(bool instant = false, float duration = 0.25f)
    {
        SetInteractable(false);
        fade?.Stop();
        if (instant || !thisObj.activeSelf) { canvasGroup.alpha = 0f; thisObj.SetActive(false); }
        else fade = UIUtility.Fade(canvasGroup, duration, canvasGroup.alpha, 0f, thisObj);
    }
}
