using System.Globalization;
using System.Text;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>One page of the encyclopedia: a picture, a name, a description and the figures from the tables.</summary>
public sealed record EncyclopediaEntry(string picture, string name, string desp, string figures, bool met);

/// <summary>
/// The encyclopedia's pages: every tower kind (all are met through the build menu), and every creep template, met once
/// it walks in a level the player has opened or cleared; an unmet creep shows as a dark shape without its texts.
/// </summary>
public static class EncyclopediaEntries
{
    public const string Unknown = "？？？", UnknownDesp = "尚未遭遇。在战场上见到它之后，这里会记下它的情报。";

    private static readonly _TowerType[] towerOrder =
    {
        _TowerType.Arrow, _TowerType.Sniper, _TowerType.Gatling, _TowerType.Cannon, _TowerType.Rocket, _TowerType.Artillery,
        _TowerType.Science, _TowerType.Electric, _TowerType.Industrial, _TowerType.Barrack, _TowerType.ShockTroop,
        _TowerType.Guardian, _TowerType.Mine,
    };

    public static List<EncyclopediaEntry> Towers()
    {
        var list = new List<EncyclopediaEntry>();
        var db = TowerDB.GetDB();
        if (db == null) return list;
        foreach (var type in towerOrder)
        {
            Tower? tower = null;
            foreach (var t in db.templates.Values)
                if (t.type == type && (tower == null || t.level < tower.level)) tower = t;
            if (tower == null) continue;
            var figures = TowerTooltip.Describe(tower, "");
            list.Add(new EncyclopediaEntry("icon/tower/" + type, TowerDefinition.GetTowerName(tower), TowerDefinition.GetTowerDesp(tower),
                figures.TrimStart('\n'), true));
        }
        return list;
    }

    public static List<EncyclopediaEntry> Creeps()
    {
        var met = MetCreepTemplates();
        var list = new List<EncyclopediaEntry>();
        var seen = new HashSet<string>();
        foreach (var c in CreepDB.GetList())
        {
            if (c == null || !seen.Add(c.name)) continue;
            string picture = PictureOf(c);
            bool known = met.Contains(c.name);
            list.Add(known
                ? new EncyclopediaEntry(picture, c.unitName.Length > 0 ? c.unitName : c.name, c.desp, Figures(c), true)
                : new EncyclopediaEntry(picture, Unknown, UnknownDesp, "", false));
        }
        return list;
    }

    /// <summary>The creep's picture: the sprite it is drawn with.</summary>
    public static string PictureOf(Creep c) => c.gameObject.GetComponentInChildren<SpriteRenderer>(true)?.sprite ?? "";

    /// <summary>One figure per line, so each line is its own text in the tables.</summary>
    public static string Figures(Creep c)
    {
        var s = new UStats();
        CreepDefinition.WriteBaseStats(s, c, 1);
        var inv = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        sb.Append("生命  ").Append(s.hp.ToString("0", inv));
        if (s.sh > 0f) sb.Append("\n护盾  ").Append(s.sh.ToString("0", inv));
        sb.Append("\n速度  ").Append(s.speed.ToString("0.0#", inv));
        if (s.damageMax > 0f) sb.Append("\n伤害  ").Append(s.damageMax.ToString("0", inv));
        sb.Append("\n抵达时扣除生命  ").Append(c.lifeCost);
        sb.Append("\n击毁奖励废料  ").Append(CreepDefinition.GetScrap(c.type));
        if (c.isFlying) sb.Append('\n').Append(FlyingNote);
        return sb.ToString();
    }

    public const string FlyingNote = "飞行单位：只有能攻击空中的防御塔才能命中";

    /// <summary>Creep templates in the waves of every level the player has opened (its dialogue flag) or earned a star on.</summary>
    public static HashSet<string> MetCreepTemplates()
    {
        var met = new HashSet<string>();
        CampaignProgress.Initiate();
        var progress = UILevelSelect.levelProgressList;
        for (int i = 0; i < CampaignMap.LevelCount; i++)
        {
            string scene = CampaignMap.sceneNames[i];
            bool played = (i < progress.Count && progress[i] > 0) || Store.GetInt(scene) == 1;
            if (!played || !World.Current.Scenes.Exists(scene)) continue;
            var level = LevelCatalog.LoadScene(scene, new DataErrors());
            if (level == null) continue;
            foreach (var wave in level.waves)
                foreach (var sub in wave.subWaves)
                    if (sub.creep.Length > 0) met.Add(sub.creep);
        }
        return met;
    }
}
