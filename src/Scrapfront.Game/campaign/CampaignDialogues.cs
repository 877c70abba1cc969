namespace Scrapfront.Game;

/// <summary>
/// The story told on the campaign map (content/campaign/dialogues.json): the introduction, the first-module page and a
/// page for each cleared level (index 0 is level 1, each an object with its "pages").
/// </summary>
public sealed class CampaignDialogues
{
    public const string ResourcePath = "Campaign/Dialogues";
    public UIDialoguePopupItem? introduction, firstModule;
    public readonly UIDialoguePopupItem?[] levelCleared = new UIDialoguePopupItem?[CampaignMap.LevelCount];

    public static CampaignDialogues Get() => Scrapfront.Engine.Resources.Load<CampaignDialogues>(ResourcePath) ?? new CampaignDialogues();
}

/// <summary>Reads and checks content/campaign/dialogues.json.</summary>
internal sealed class CampaignDialoguesLoader : IContentLoader
{
    public const string FileName = "campaign/dialogues.json";

    public string name => "campaign dialogues";

    public void Load(DataErrors errors)
    {
        var root = DataReader.Open(GameContent.PathOf(FileName), errors, FileName);
        if (root == null) return;
        var d = new CampaignDialogues();
        root.OnlyFields("introduction", "firstModule", "levelCleared");
        d.introduction = DialogueReader.Chain(root.Objects("introduction"));
        d.firstModule = DialogueReader.Chain(root.Objects("firstModule"));
        var levels = root.List("levelCleared");
        root.Check(levels.Count == CampaignMap.LevelCount, "levelCleared",
            "expected one dialogue per campaign level (" + CampaignMap.LevelCount + "), found " + levels.Count);
        for (int i = 0; i < levels.Count && i < CampaignMap.LevelCount; i++)
        {
            levels[i].OnlyFields("pages");
            d.levelCleared[i] = DialogueReader.Chain(levels[i].Objects("pages"));
        }
        GameContent.Publish(CampaignDialogues.ResourcePath, d);
    }
}
