using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>A label with one text for the mouse and keys and another while the pad is in use ("再次点击确认" / "再按一次 A 确认").</summary>
public sealed class PadCaption : Component
{
    public string mouseText = "", padText = "";
    private Text? label;
    private bool shownPad;

    public static void Attach(Text label, string padText)
    {
        var c = label.gameObject.AddComponent<PadCaption>();
        c.label = label;
        c.mouseText = label.text;
        c.padText = padText;
        c.shownPad = Input.padInUse;
        if (c.shownPad) label.text = padText;
    }

    protected override void Update()
    {
        if (label == null || Input.padInUse == shownPad) return;
        shownPad = Input.padInUse;
        label.text = shownPad ? padText : mouseText;
    }
}
