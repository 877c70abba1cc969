/*
 * Pins the module catalogue as data. Each row of the table spells out one module, and a theory
 * compares it with the item reached through the whole catalogue and through the list of its kind.
 * Texts that vary only by level are built by Each, which runs a lambda over the four levels. A
 * separate test covers the empty entries, the list sizes and the slot types that have no list.
 */
using Scrapfront.Engine;
using Scrapfront.Game;
using T = Scrapfront.Game.CommandModule._Type;

namespace Scrapfront.Game.Tests;

/// <summary>The whole catalogue: every module's number, list, name, kind, icon, and each level's price and exact text.</summary>
public class ModuleCatalogTests
{
    /// <summary>
    /// The rows expect level −1 and first-level prices, so each case needs a new run in which
    /// nothing has been bought.
    /// </summary>
    private readonly HeadlessHost host = new();

    /// <summary>
    /// Columns: catalogue number, list, index in that list, name, type, icon and the four level
    /// texts. The catalogue number is the index itself for towers, index + 8 for abilities and
    /// index + 12 for base modules. Icon names do not always follow the index: ability 3 uses
    /// ability_4 and ability 4 uses ability_3. Module 13 writes its texts out because their wording
    /// changes between levels.
    /// </summary>
    public static TheoryData<int, _CmdSlotType, int, string, T, string, string[]> Catalogue() => new()
    {
        { 1, _CmdSlotType.Tower, 1, "核爆", T.cannon1, "module/tower_1", Each(l => "加农炮、火箭和凝固汽油弹塔楼的攻击伤害半径增加 " + new[] { 15, 30, 45, 60 }[l] + "%") },
        { 2, _CmdSlotType.Tower, 2, "爆炸裂变", T.cannon2, "module/tower_2", Each(l => "加农炮、火箭和汽油弹塔楼在击杀一个怪物时可获得 " + (3 + l) + " 金币") },
        { 3, _CmdSlotType.Tower, 3, "强化箭头", T.arrow1, "module/tower_3", Each(l => "箭塔、加特林塔和狙击手塔的暴击几率增加 " + 5 * (l + 1) + "%") },
        { 4, _CmdSlotType.Tower, 4, "连续冲击", T.arrow2, "module/tower_4", Each(l => "每支箭、加特林和狙击手塔楼的伤害都会增加所有塔的伤害 " + 2 * (l + 1) + "% 最多增加 40%") },
        { 5, _CmdSlotType.Tower, 5, "超频", T.science1, "module/tower_5", Each(l => "科技、工业和电力塔对怪物护盾造成 " + new[] { 25, 50, 75, 125 }[l] + "% 额外伤害") },
        { 6, _CmdSlotType.Tower, 6, "爆炸电容", T.science2, "module/tower_6",
            Each(l => "科技，工业和电力塔每 " + new[] { 12, 10, 8, 6 }[l] + " 次攻击释放一个冲击波 " + new[] { "小", "中", "大", "超大" }[l] + " 造成少量的伤害") },
        { 7, _CmdSlotType.Tower, 7, "重生提速", T.barrack1, "module/tower_7", Each(l => "兵营类型的单位重生速度提升 " + new[] { "0.5", "1", "1.5", "2" }[l] + "s") },
        { 8, _CmdSlotType.Tower, 8, "回光返照", T.barrack2, "module/tower_8", Each(l => "兵营部队和增援部队被摧毁时会获得 " + 6 * (l + 1) + " 金币") },
        { 9, _CmdSlotType.Ability, 1, "治愈强化", T.reinforcement1, "module/ability_1",
            Each(l => "增援部队 " + 25 * (l + 1) + "% 增加生命值和 " + 10 * (l + 1) + "% 更大的伤害") },
        { 10, _CmdSlotType.Ability, 2, "荣耀之光", T.reinforcement2, "module/ability_2",
            Each(l => "增援部队在他们死亡时爆炸 " + new[] { "小", "中", "大", "超大" }[l] + " 造成一定的区域伤害") },
        { 11, _CmdSlotType.Ability, 3, "定向打击", T.artillery1, "module/ability_4",
            Each(l => "火炮技能对单位造成 " + new[] { 75, 125, 175, 250 }[l] + "% 的额外伤害，但也会对部队和增援造成50%的伤害") },
        { 12, _CmdSlotType.Ability, 4, "冲击分析", T.artillery2, "module/ability_3",
            Each(l => "每一个被炮兵技能击杀的怪物都会减少冷却时间直到它再次冷却完成 2 秒，最多减少 " + new[] { 7, 14, 20, 27 }[l] + " 秒") },
        { 13, _CmdSlotType.Base, 1, "充能", T.upgrade, "module/base_1", new[]
            {
                "减少指挥中心升级所需的塔楼数量 等级 1",
                "减少指挥中心升级所需的塔楼数量 等级 1 减少所有指挥中心升级所需的黄金 40",
                "减少指挥中心升级所需的塔楼数量 1级和2级 减少所有指挥中心升级所需的黄金 60",
                "减少指挥中心升级所需的塔楼数量 1、2和3级 减少所有指挥中心升级所需的黄金 80",
            } },
        { 14, _CmdSlotType.Base, 2, "成本缩减", T.build, "module/base_2", Each(l => "所有塔楼成本 " + 7 * (l + 1) + " 建造和升级的黄金更少") },
        { 15, _CmdSlotType.Base, 3, "高效处理", T.goldmine, "module/base_3", Each(l => "每个金矿的建设或升级增加指挥中心的黄金产量 " + (l + 1)) },
        { 16, _CmdSlotType.Base, 4, "冷却缩减", T.abilityCD, "module/base_4",
            Each(l => "每建造或升级一座塔楼，你的技能冷却时间减少 " + new[] { "1", "1.25", "1.5", "2" }[l] + " 秒，最大减少 " + 5 * (l + 1) + " 秒") },
    };

    /// <summary>
    /// The lambda receives 0 to 3, the same level numbers the items use; 5 * (l + 1) therefore
    /// yields 5, 10, 15 and 20.
    /// </summary>
    private static string[] Each(Func<int, string> desp) => Enumerable.Range(0, 4).Select(desp).ToArray();

    [Theory]
    [MemberData(nameof(Catalogue))]
    public void Every_module_has_its_number_name_icon_prices_and_texts(int allNumber, _CmdSlotType list, int id, string name, T type,
        string icon, string[] desp)
    {
        var item = CommandModule.GetAllModList()[allNumber];
        // Both lists must hold the same object, not equal copies, so that a level bought through
        // one shows in the other.
        Assert.Same(item, CommandModule.GetItem(list, id));
        Assert.Equal((id, list, name, type, icon, -1), (item.ID, item.slotType, item.name, item.type, item.icon, item.level));
        // The conversion back from list and index, for example base 2 to 8 + 4 + 2 = 14.
        Assert.Equal(allNumber, item.AllNumber());
        // The four prices are the same for every module, which is why the table has no price
        // column.
        Assert.Equal(new[] { 300, 800, 1800, 3000 }, item.infoList.Select(i => i.cost));
        Assert.Equal(desp, item.infoList.Select(i => i.desp));
        // The argument −1 asks for the level after the item's own. An unowned item is at −1, so
        // the answer is entry 0 and its price of 300.
        Assert.Equal(desp[0], item.GetDesp(-1)); // the next level to buy
        Assert.Equal(300, item.GetCost(-1));
    }

    [Fact]
    public void Each_list_starts_with_the_empty_entry_and_the_whole_catalogue_has_seventeen()
    {
        // One shared empty entry + 8 towers + 4 abilities + 4 base modules = 17. The separate
        // lists add up to 19 because each brings its own empty entry.
        Assert.Equal(17, CommandModule.GetAllModList().Count);
        Assert.Equal((9, 5, 5), (CommandModule.GetTowerModList().Count, CommandModule.GetAbilityModList().Count, CommandModule.GetBaseModList().Count));
        foreach (var list in new[] { CommandModule.GetTowerModList(), CommandModule.GetAbilityModList(), CommandModule.GetBaseModList() })
        {
            var empty = list[0];
            Assert.Equal(("默认", T.empty, -1, ""), (empty.name, empty.type, empty.level, empty.icon));
            // The empty entry still has one info entry, so a slot without a module has a text to
            // show and a price of 0.
            Assert.Equal(("无奖金", 0), (empty.infoList.Single().desp, empty.infoList.Single().cost));
        }
        // Each empty entry carries the slot type of its list, so the three are not
        // interchangeable.
        Assert.Equal(new[] { _CmdSlotType.Tower, _CmdSlotType.Ability, _CmdSlotType.Base },
            new[] { CommandModule.GetTowerMod(0)!.slotType, CommandModule.GetAbilityMod(0)!.slotType, CommandModule.GetBaseMod(0)!.slotType });
        // The omni slot borrows modules from the other lists and has none of its own, so a lookup
        // by that type gives null. Unlocking by a type without a list reports an error text
        // instead of throwing.
        Assert.Null(CommandModule.GetItem(_CmdSlotType.Omni, 1));
        Assert.Equal("Error: Unidentifield type", CommandModule.UnlockItem(_CmdSlotType.Gun, 1));
    }
}
