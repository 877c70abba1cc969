namespace Scrapfront.Game;

/// <summary>Display record of one command perk: its type value, icon (none) and texts.</summary>
public sealed class CmdPerk
{
    public int ID;
    /// <summary>Sprite id of the perk's icon; perks have none.</summary>
    public string icon = "";
    public string name = "";
    public string desp = "";

    public CmdPerk(int id)
    {
        ID = id;
        Setup();
    }

    /// <summary>Fills name and description from the perk's type; an ID outside the types leaves both unset.</summary>
    public void Setup()
    {
        if (ID < 0 || ID >= Names.Length) return;
        name = Names[ID];
        desp = Descriptions[ID];
    }

    private static readonly string[] Names =
    {
        "预算盈余", "雷达测距仪", "增援改进", "生产促进", "武器强化", "冷却缩减",
        "模块化结构", "快速射击", "资源管理", "高级建筑", "最后防线", "超前开采",
    };

    private static readonly string[] Descriptions =
    {
        "您的下一个金矿建设/升级或塔升级是免费的。",
        "增加所有塔15%的攻击距离。",
        "使增援部队可以瞄准飞行的敌人。",
        "增加指挥中心的黄金产量40%。",
        "所有炮塔的伤害提升20%。",
        "所有技能的冷却时间减少7秒。",
        "降低炮塔的建造成本和塔的奖励津贴25%。",
        "所有塔的攻击速度提高30%。",
        "冷却时使用技能所需的金币减少40%。",
        "所有新的塔楼将升级为二层状态",
        "使指挥中心的伤害和攻击速度加倍",
        "所有金矿的黄金产量增加33%。",
    };
}
