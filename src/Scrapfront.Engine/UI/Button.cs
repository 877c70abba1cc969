using System.Numerics;

namespace Scrapfront.Engine;

/// <summary>
/// A clickable element. Hover, press and disabled states tint its target image (the image on the same object
/// unless set). It is interactable when its own flag is set and every canvas group above allows it.
/// Listeners are not copied by cloning: bind <see cref="onClick"/> on each clone.
/// </summary>
public sealed class Button : Component, IPointerHandler
{
    public bool interactable = true;
    [NotCloned] public Action? onClick;
    public Image? targetGraphic;
    public Vector4 normalColor = Vector4.One;
    /// <summary>Hover brightens (the drawn colour is clamped to 1).</summary>
    public Vector4 highlightedColor = new(1.25f, 1.25f, 1.25f, 1f);
    public Vector4 pressedColor = new(0.78f, 0.78f, 0.78f, 1f);
    public Vector4 disabledColor = new(0.55f, 0.55f, 0.55f, 0.75f);
    /// <summary>Shown while the pointer is over the interactable button: a white image cannot brighten by tint.</summary>
    public GameObject? hoverOverlay;

    [field: NotCloned] public bool hovered { get; private set; }
    [field: NotCloned] public bool pressed { get; private set; }

    /// <summary>Own flag and every canvas group above.</summary>
    public bool IsInteractable() => CanvasGroup.ControlInteractable(this, interactable);

    void IPointerHandler.OnPointerEnter() => hovered = true;
    void IPointerHandler.OnPointerExit() { hovered = false; pressed = false; }
    void IPointerHandler.OnPointerDown() { if (IsInteractable()) pressed = true; }
    void IPointerHandler.OnPointerUp() => pressed = false;

    void IPointerHandler.OnPointerClick()
    {
        if (IsInteractable()) onClick?.Invoke();
    }

    protected override void OnDisable() { hovered = false; pressed = false; ApplyTint(); }

    protected override void LateUpdate() => ApplyTint();

    private void ApplyTint()
    {
        var g = targetGraphic ?? GetComponent<Image>();
        if (g == null) return;
        g.tint = !IsInteractable() ? disabledColor : pressed ? pressedColor : hovered ? highlightedColor : normalColor;
        bool over = hovered && IsInteractable();
        if (hoverOverlay != null && hoverOverlay.activeSelf != over) hoverOverlay.SetActive(over);
    }
}
