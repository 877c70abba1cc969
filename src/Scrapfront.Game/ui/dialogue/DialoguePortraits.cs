namespace Scrapfront.Game;

/// <summary>The speakers of the story: each portrait's sprite id (painted by the desktop's portrait painter) and name plate.</summary>
public static class DialoguePortraits
{
    public const string Mayor = "icon/portrait_mayor", Engineer = "icon/portrait_engineer", Commander = "icon/portrait_commander";
    public const string BossFactory = "icon/portrait_boss_factory", BossJuggernaut = "icon/portrait_boss_juggernaut";
    public const string BossHydra = "icon/portrait_boss_hydra", BossDevourer = "icon/portrait_boss_devourer";
    /// <summary>The frame drawn for a page whose portrait is unknown.</summary>
    public const string None = "icon/portrait_none";

    public static readonly (string id, string name)[] All =
    {
        (Mayor, "镇长 老莫"), (Engineer, "工程师 阿铜"), (Commander, "指挥官"),
        (BossFactory, "失控工厂主脑"), (BossJuggernaut, "碾压者"), (BossHydra, "多头驱逐舰"), (BossDevourer, "无限吞噬者"),
    };

    public static bool IsKnown(string id)
    {
        foreach (var p in All) if (p.id == id) return true;
        return false;
    }

    /// <summary>The speaker's name for a portrait, "" for none or an unknown one.</summary>
    public static string SpeakerName(string id)
    {
        foreach (var p in All) if (p.id == id) return p.name;
        return "";
    }
}
