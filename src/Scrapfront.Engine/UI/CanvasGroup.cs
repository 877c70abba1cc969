namespace Scrapfront.Engine;

/// <summary>
/// Applies to its object's subtree: alpha multiplies down nested groups, and any group with
/// <see cref="interactable"/> or <see cref="blocksRaycasts"/> off switches that off for everything below it.
/// </summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;

    /// <summary>A control takes input: its own flag is set, it is active and enabled, and every group above allows it.</summary>
    internal static bool ControlInteractable(Component control, bool ownFlag)
    {
        if (!ownFlag || !control.isActiveAndEnabled) return false;
        Effective(control.transform, out _, out bool groups, out _);
        return groups;
    }

    /// <summary>Combined alpha and flags of every enabled group from <paramref name="t"/> up to its root.</summary>
    internal static void Effective(Transform t, out float alpha, out bool interactable, out bool blocks)
    {
        alpha = 1f; interactable = true; blocks = true;
        for (var p = t; p != null; p = p.parent)
        {
            var g = p.gameObject.GetComponent<CanvasGroup>();
            if (g == null || !g.enabled) continue;
            alpha *= g.alpha;
            interactable &= g.interactable;
            blocks &= g.blocksRaycasts;
        }
    }
}
