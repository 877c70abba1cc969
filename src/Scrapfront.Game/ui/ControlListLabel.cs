using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// A label showing <see cref="ControlList.Lines"/>, written again when the list would read differently (a key rebound,
/// the pad taken up or put down), so the pause menu's list names what the player uses now.
/// </summary>
public sealed class ControlListLabel : Component
{
    private Text? label;
    private int shown;

    public static void Attach(Text label)
    {
        var c = label.gameObject.AddComponent<ControlListLabel>();
        c.label = label;
        c.Refresh();
    }

    protected override void Update()
    {
        if (ControlList.Signature() != shown) Refresh();
    }

    private void Refresh()
    {
        if (label == null) return;
        shown = ControlList.Signature();
        label.text = ControlList.Lines();
    }
}
