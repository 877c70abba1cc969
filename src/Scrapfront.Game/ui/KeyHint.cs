using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// A label that writes the key bound to an action (a button's corner hint): each tick it compares the bound key with
/// the one it shows and rewrites the text only when the player rebound it.
/// </summary>
public sealed class KeyHint : Component
{
    public int action;
    private Key shown = Key.None;
    private Text? label;

    /// <summary>Makes <paramref name="label"/> follow the key of <paramref name="action"/>.</summary>
    public static void Attach(Text label, int action)
    {
        var hint = label.gameObject.AddComponent<KeyHint>();
        hint.action = action;
        hint.label = label;
        hint.Refresh();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var key = KeyBindings.Of(action);
        if (key == shown || label == null) return;
        shown = key;
        label.text = ControlList.KeyName(key);
    }
}
