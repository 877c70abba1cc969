/*
 * Builds the module lists in code, so a module's identity comes from its position here.
 * CommandModule.Init calls Fill once per module state, on that state's empty lists, before it
 * copies the saved levels in by index. Fill puts the empty entry first and then appends modules
 * through Add, which takes the ID from the list's length and renders each level's price and text
 * at once. The texts read the effect tables of CommandModule at that moment, so the numbers shown
 * follow those tables.
 */
using System.Globalization;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The module catalogue: the three lists with every module's name, effect kind, icon and the price and description of
/// each of its four levels. Every list starts with the entry "默认" that stands for an empty slot.
/// </summary>
internal static class ModuleCatalog
{
    /// <summary>
    /// The empty description is also what Desp answers for a kind that has no text of its own.
    /// </summary>
    public const string EmptyName = "默认", EmptyDesp = "无奖金";
    /// <summary>
    /// Indexed by level from 0, so owning level 3 has cost 300 + 800 + 1800 + 3000 = 5900 scrap.
    /// The length sets how many levels Add creates; a fifth price would make Desp read index 4 of
    /// four-entry arrays such as Sizes and throw.
    /// </summary>
    public static readonly int[] Costs = { 300, 800, 1800, 3000 };

    /// <summary>
    /// Words by level, used in the texts of science2 and reinforcement2.
    /// </summary>
    private static readonly string[] Sizes = { "小", "中", "大", "超大" };

    /// <summary>
    /// The order of the calls is part of the save format: stored levels and slots refer to modules
    /// by index, so moving or inserting a line hands saved progress to another module. Each list's
    /// length must also agree with TowerModCount, AbilityModCount or BaseModCount, on which the all
    /// numbers rest.
    /// </summary>
    public static void Fill(List<CmdModItem> tower, List<CmdModItem> ability, List<CmdModItem> baseList)
    {
        tower.Add(Empty(0, ModDB.GetIconT(0)));
        Add(tower, 0, "核爆", CommandModule._Type.cannon1, ModDB.GetIconT(1));
        Add(tower, 0, "爆炸裂变", CommandModule._Type.cannon2, ModDB.GetIconT(2));
        Add(tower, 0, "强化箭头", CommandModule._Type.arrow1, ModDB.GetIconT(3));
        Add(tower, 0, "连续冲击", CommandModule._Type.arrow2, ModDB.GetIconT(4));
        Add(tower, 0, "超频", CommandModule._Type.science1, ModDB.GetIconT(5));
        Add(tower, 0, "爆炸电容", CommandModule._Type.science2, ModDB.GetIconT(6));
        Add(tower, 0, "重生提速", CommandModule._Type.barrack1, ModDB.GetIconT(7));
        Add(tower, 0, "回光返照", CommandModule._Type.barrack2, ModDB.GetIconT(8));

        // IDs start again at 1 in this list and differ from the _Type values: artillery1 is third,
        // so its ID is 3 and its all number 3 + 8 = 11, while its _Type is 9.
        ability.Add(Empty(1, ModDB.GetIconA(0)));
        Add(ability, 1, "治愈强化", CommandModule._Type.reinforcement1, ModDB.GetIconA(1));
        Add(ability, 1, "荣耀之光", CommandModule._Type.reinforcement2, ModDB.GetIconA(2));
        // The two artillery modules show each other's icon index.
        Add(ability, 1, "定向打击", CommandModule._Type.artillery1, ModDB.GetIconA(4));
        Add(ability, 1, "冲击分析", CommandModule._Type.artillery2, ModDB.GetIconA(3));

        baseList.Add(Empty(2, ModDB.GetIconB(0)));
        Add(baseList, 2, "充能", CommandModule._Type.upgrade, ModDB.GetIconB(1));
        Add(baseList, 2, "成本缩减", CommandModule._Type.build, ModDB.GetIconB(2));
        Add(baseList, 2, "高效处理", CommandModule._Type.goldmine, ModDB.GetIconB(3));
        Add(baseList, 2, "冷却缩减", CommandModule._Type.abilityCD, ModDB.GetIconB(4));
    }

    /// <summary>
    /// Has a single info at price 0, unlike the four of a real module. ID 0 matches the slot value
    /// 0, so looking up an empty slot yields this entry instead of null.
    /// </summary>
    private static CmdModItem Empty(int slot, string icon)
    {
        var item = new CmdModItem(0, EmptyName, icon, slot, CommandModule._Type.empty);
        item.AddInfo(new CMItemInfo(0, EmptyDesp));
        return item;
    }

    private static void Add(List<CmdModItem> list, int slot, string name, CommandModule._Type type, string icon)
    {
        // The count is read before the item is appended, so with the empty entry in place the
        // first module gets ID 1, equal to its index.
        var item = new CmdModItem(list.Count, name, icon, slot, type);
        for (int lvl = 0; lvl < Costs.Length; lvl++) item.AddInfo(new CMItemInfo(Costs[lvl], Desp(type, lvl)));
        list.Add(item);
    }

    /// <summary>The description of <paramref name="type"/> at level <paramref name="l"/> (0..3).</summary>
    public static string Desp(CommandModule._Type type, int l) => type switch
    {
        CommandModule._Type.cannon1 => "加农炮、火箭和凝固汽油弹塔楼的攻击伤害半径增加 " + F0(CommandModule.cannonAOE[l] * 100f) + "%",
        CommandModule._Type.cannon2 => "加农炮、火箭和汽油弹塔楼在击杀一个怪物时可获得 " + CommandModule.cannonGold[l] + " 金币",
        CommandModule._Type.arrow1 => "箭塔、加特林塔和狙击手塔的暴击几率增加 " + F0(CommandModule.arrowCrit[l] * 100f) + "%",
        CommandModule._Type.arrow2 => "每支箭、加特林和狙击手塔楼的伤害都会增加所有塔的伤害 " + F0(CommandModule.arrowDamage[l] * 100f)
            + "% 最多增加 " + F0(CommandModule.ArrowDamageCap() * 100f) + "%",
        CommandModule._Type.science1 => "科技、工业和电力塔对怪物护盾造成 " + F0(ShieldGainPercent(l)) + "% 额外伤害",
        CommandModule._Type.science2 => "科技，工业和电力塔每 " + CommandModule.scienceShockCounter[l] + " 次攻击释放一个冲击波 " + Sizes[l] + " 造成少量的伤害",
        CommandModule._Type.barrack1 => "兵营类型的单位重生速度提升 " + Plain(CommandModule.barrackRespawn[l]) + "s",
        CommandModule._Type.barrack2 => "兵营部队和增援部队被摧毁时会获得 " + CommandModule.troopGold[l] + " 金币",
        CommandModule._Type.reinforcement1 => "增援部队 " + F0(CommandModule.reinforcementHP[l] * 100f) + "% 增加生命值和 "
            + F0(CommandModule.reinforcementDmg[l] * 100f) + "% 更大的伤害",
        CommandModule._Type.reinforcement2 => "增援部队在他们死亡时爆炸 " + Sizes[l] + " 造成一定的区域伤害",
        CommandModule._Type.artillery1 => "火炮技能对单位造成 " + F0((CommandModule.artilleryBonus[l] - 1f) * 100f) + "% 的额外伤害，但也会对部队和增援造成50%的伤害",
        CommandModule._Type.artillery2 => "每一个被炮兵技能击杀的怪物都会减少冷却时间直到它再次冷却完成 " + Plain(CommandModule.ArtilleryCDPerKill)
            + " 秒，最多减少 " + Maths.RoundToInt((1f - CommandModule.artilleryCDCap[l]) * Ability.artilleryBaseCD) + " 秒",
        CommandModule._Type.upgrade => "减少指挥中心升级所需的塔楼数量 " + UpgradeLevels[l]
            + (l > 0 ? " 减少所有指挥中心升级所需的黄金 " + CommandModule.ccUpgradeCost[l] : ""),
        CommandModule._Type.build => "所有塔楼成本 " + CommandModule.buildCost[l] + " 建造和升级的黄金更少",
        CommandModule._Type.goldmine => "每个金矿的建设或升级增加指挥中心的黄金产量 " + CommandModule.goldMineBoost[l],
        CommandModule._Type.abilityCD => "每建造或升级一座塔楼，你的技能冷却时间减少 " + Plain(CommandModule.abilityCDRate[l])
            + " 秒，最大减少 " + F0(CommandModule.abilityCDCap[l]) + " 秒",
        _ => EmptyDesp,
    };

    /// <summary>
    /// Levels 0 and 1 share a text because level 1 differs in the gold reduction, which Desp
    /// appends from l = 1 on.
    /// </summary>
    private static readonly string[] UpgradeLevels = { "等级 1", "等级 1", "1级和2级", "1、2和3级" };

    /// <summary>How much the science shield multiplier 3 × (v + 1) at level l exceeds the plain 6, in percent.</summary>
    private static float ShieldGainPercent(int l) => (CommandModule.scienceShield[l] - 1f) * 50f;

    /// <summary>
    /// Rounds to a whole number, which hides float noise: 0.15f * 100f is slightly above 15 and
    /// shows as "15".
    /// </summary>
    private static string F0(float v) => v.ToString("F0", CultureInfo.InvariantCulture);
    /// <summary>
    /// Keeps the fraction, for seconds such as 0.4 that F0 would show as "0"; the invariant culture
    /// fixes the decimal point on every machine.
    /// </summary>
    private static string Plain(float v) => v.ToString(CultureInfo.InvariantCulture);
}
