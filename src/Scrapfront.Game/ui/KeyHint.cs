using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// A label that writes the key bound to an action (a button's corner hint), or its pad button while the pad is in use
/// (nothing when the pad presses the button itself): each tick it compares what it should show with what it shows and
/// rewrites the text only when the player rebound the key or took up or put down the pad.
/// </summary>
public sealed class KeyHint : Component
{
    public int action;
    /// <summary>The label's text around the key ("下一波  [{0}]"), or "" for the key alone.</summary>
    public string format = "";
    private Key shown = Key.None;
    private bool shownPad;
    private Text? label;

    /// <summary>Makes <paramref name="label"/> follow the key of <paramref name="action"/>, alone or in <paramref name="format"/>'s gap.</summary>
    public static void Attach(Text label, int action, string format = "")
    {
        var hint = label.gameObject.AddComponent<KeyHint>();
        hint.action = action;
        hint.format = format;
        hint.label = label;
        hint.Refresh();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var key = KeyBindings.Of(action);
        bool pad = Input.padInUse;
        if ((key == shown && pad == shownPad) || label == null) return;
        shown = key;
        shownPad = pad;
        string name = ControlList.HintOf(action, keyWithoutPad: format.Length > 0);
        label.text = format.Length > 0 ? format.Replace("{0}", name) : name;
    }
}
