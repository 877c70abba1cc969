namespace Scrapfront.Game;

/// <summary>One page of a dialogue: the speaker's portrait (sprite id), the text and the next page.</summary>
public sealed class UIDialoguePopupItem
{
    public string portrait = "";
    public string dialogue = "";
    public UIDialoguePopupItem? nextItem;
}
