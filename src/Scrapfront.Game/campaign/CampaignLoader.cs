using System.Numerics;

namespace Scrapfront.Game;

/// <summary>
/// Reads and checks content/campaign/campaign.json: the levels in order, each with its scene (a level file of
/// content/levels/, once), its spot on the map and the campaign scenes a win opens. Every level but the first must be
/// opened by another. The titles come from the level files.
/// </summary>
public sealed class CampaignLoader : IContentLoader
{
    public const string FileName = "campaign/campaign.json";

    public string name => "campaign";

    public void Load(DataErrors errors) => LoadInto(errors);

    /// <summary>Reads the campaign, publishes it to the current world and answers it (empty when the file is unusable).</summary>
    public static Campaign LoadInto(DataErrors errors)
    {
        var campaign = Read(errors);
        GameContent.Publish(CampaignMap.ResourcePath, campaign);
        return campaign;
    }

    /// <summary>Reads the campaign of the content folder (no world needed: the map painter uses it too).</summary>
    public static Campaign Read(DataErrors errors)
    {
        var campaign = new Campaign();
        var root = DataReader.Open(GameContent.PathOf(FileName), errors, FileName);
        if (root == null) return campaign;
        root.OnlyFields("levels");
        var entries = root.Objects("levels");
        root.Check(entries.Count > 0, "levels", "the campaign has no level");
        var nodes = new List<DataNode>();
        foreach (var e in entries)
        {
            e.OnlyFields("scene", "spot", "unlocks");
            string scene = e.Str("scene");
            if (!e.Check(scene.Length > 0, "scene", "empty scene name")) continue;
            if (!e.Check(campaign.IndexOf(scene) < 0, "scene", "\"" + scene + "\" is already a campaign level")) continue;
            string file = GameContent.PathOf(LevelCatalog.Folder, scene + ".json");
            if (!e.Check(File.Exists(file), "scene", "no level file " + LevelCatalog.Folder + "/" + scene + ".json")) continue;
            var spot = e.Vec2("spot", Vector2.Zero, new Vector2(CampaignMap.Width, CampaignMap.Height));
            campaign.levels.Add(new CampaignLevel(scene, TitleOf(file), spot, Array.Empty<string>()));
            nodes.Add(e);
        }
        var opened = new HashSet<string>();
        for (int i = 0; i < campaign.levels.Count; i++)
        {
            var level = campaign.levels[i];
            var names = new List<string>();
            foreach (var u in nodes[i].List("unlocks"))
            {
                string scene = u.AsStr();
                if (!u.Check(campaign.IndexOf(scene) >= 0, "", "\"" + scene + "\" is not a campaign level")) continue;
                if (!u.Check(scene != level.scene, "", "a level cannot open itself")) continue;
                names.Add(scene);
                opened.Add(scene);
            }
            campaign.levels[i] = level with { unlocks = names.ToArray() };
        }
        for (int i = 1; i < campaign.levels.Count; i++)
            if (!opened.Contains(campaign.levels[i].scene))
                nodes[i].Error("scene", "no level's \"unlocks\" opens \"" + campaign.levels[i].scene + "\": it can never be played");
        return campaign;
    }

    /// <summary>A level file's "name" (its loader checks the rest and reports its errors).</summary>
    private static string TitleOf(string file) => DataReader.Open(file, new DataErrors())?.Str("name", "") ?? "";
}
