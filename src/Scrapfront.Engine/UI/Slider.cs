namespace Scrapfront.Engine;

/// <summary>
/// A horizontal slider over its own rectangle with a value 0..1. Pressing or dragging on it sets the value
/// from the pointer's x; the fill's right anchor and the handle's anchors follow the value.
/// Listeners are not copied by cloning.
/// </summary>
public sealed class Slider : Component, IPointerHandler
{
    public bool interactable = true;
    [NotCloned] public Action<float>? onValueChanged;
    /// <summary>The pointer that pressed the slider was released (anywhere): the value the player settled on.</summary>
    [NotCloned] public Action? onPointerUp;
    public RectTransform? fillRect;
    public RectTransform? handleRect;
    private float current;
    [NotCloned] private bool dragging;

    public float value
    {
        get => current;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    public bool IsInteractable() => CanvasGroup.ControlInteractable(this, interactable);

    private void Set(float v, bool notify)
    {
        v = float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);
        bool changed = v != current;
        current = v;
        UpdateVisuals();
        if (changed && notify) onValueChanged?.Invoke(v);
    }

    private void UpdateVisuals()
    {
        if (fillRect != null) { fillRect.anchorMin = new(0f, 0f); fillRect.anchorMax = new(current, 1f); }
        if (handleRect != null) { handleRect.anchorMin = new(current, 0f); handleRect.anchorMax = new(current, 1f); }
    }

    void IPointerHandler.OnPointerDown()
    {
        if (!IsInteractable()) return;
        dragging = true;
        FollowPointer();
    }

    void IPointerHandler.OnPointerUp()
    {
        bool was = dragging;
        dragging = false;
        if (was) onPointerUp?.Invoke();
    }

    protected override void Update()
    {
        if (!dragging) return;
        if (!Input.GetMouseButton(0) || !IsInteractable()) { dragging = false; return; }
        FollowPointer();
    }

    protected override void OnDisable() => dragging = false;

    private void FollowPointer()
    {
        var r = GetComponent<RectTransform>()?.rect ?? default;
        if (r.width <= 0) return;
        value = (Input.mousePosition.X - r.x) / r.width;
    }
}
