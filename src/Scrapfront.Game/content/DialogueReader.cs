namespace Scrapfront.Game;

/// <summary>Reads a dialogue from content: a list of pages ({"portrait", "text"}), each linked to the next.</summary>
public static class DialogueReader
{
    /// <summary>The chain of the optional array <paramref name="field"/>; null when it is absent or empty.</summary>
    public static UIDialoguePopupItem? ReadChain(DataNode d, string field) => Chain(d.ObjectsOr(field));

    public static UIDialoguePopupItem? Chain(List<DataNode> pages)
    {
        UIDialoguePopupItem? first = null, last = null;
        foreach (var page in pages)
        {
            page.OnlyFields("portrait", "text");
            var item = new UIDialoguePopupItem { portrait = page.Str("portrait", ""), dialogue = page.Str("text") };
            if (last == null) first = item; else last.nextItem = item;
            last = item;
        }
        return first;
    }
}
