/*
 * Turns a tower type, plus a level or perk index where the wording depends on it, into fixed
 * display text through switch expressions and two lookup tables. Nothing is loaded or stored, so
 * the calls need no order and work before a tower database exists. Perk texts take two steps:
 * AdvRow maps the type to a table row, then AdvText picks the column of the perk index. Types
 * without their own wording do not throw: names and descriptions become an empty string, perk
 * texts become ItemNotFound, and tooltips use a general wording.
 */
namespace Scrapfront.Game;

// Every tower text shown to the player: names, descriptions, advanced perks and select-menu tooltips.
public static partial class TowerDefinition
{
    /// <summary>
    /// AdvText returns this for a type without a perk row or an index outside 0 to 2, so it reaches
    /// the screen if a caller shows perk text without checking the type first.
    /// </summary>
    public const string ItemNotFound = "item not found";

    public static string GetTowerName(Tower tower) => GetTowerName(tower.type, tower.level);

    /// <summary>
    /// The level matters for the mine alone: level 3 has the big mine's name, other levels share
    /// the plain one. A type without an arm, such as Command, gives an empty string.
    /// </summary>
    public static string GetTowerName(_TowerType type, int level) => type switch
    {
        _TowerType.Arrow => "箭塔",
        _TowerType.Cannon => "炮塔",
        _TowerType.Science => "科技塔楼",
        _TowerType.Barrack => "兵营",
        _TowerType.Mine => level == 3 ? "大金矿" : "金矿",
        _TowerType.Sniper => "狙击塔楼",
        _TowerType.Gatling => "加特林机枪塔楼",
        _TowerType.Rocket => "火箭炮塔楼",
        _TowerType.Artillery => "凝固汽油弹塔楼",
        _TowerType.Electric => "电塔",
        _TowerType.Industrial => "军械库塔楼",
        _TowerType.ShockTroop => "突击兵营",
        _TowerType.Guardian => "守卫兵营",
        _ => "",
    };

    /// <summary>
    /// Takes the whole tower because the mine's text depends on its level: level 1 states the base
    /// income, while higher levels reuse the sentence of the mine's upgrade tooltip.
    /// </summary>
    public static string GetTowerDesp(Tower tower) => tower.type switch
    {
        _TowerType.Arrow => "每次只能对一个怪物造成伤害。可以瞄准任何怪物。",
        _TowerType.Cannon => "在小范围内伤害多个怪物。不能瞄准飞行的怪物。",
        _TowerType.Science => "每次只能对一个怪物造成伤害，对护盾造成额外伤害。可以瞄准任何怪物。",
        _TowerType.Barrack => "部署部队攻击和阻止敌人。部队不能瞄准飞行的敌人。",
        _TowerType.Mine => tower.level > 1 ? MineExtraGold : "每3秒获得3枚金币。",
        _TowerType.Sniper => "在长距离内每次只能对一个怪物造成伤害。有机会得到暴击。可以瞄准任何怪物。",
        _TowerType.Gatling => "每次可对近距离的一个怪物造成伤害。专注于怪物的时间越长，攻击速度就越快。可以瞄准任何怪物。",
        _TowerType.Rocket => "在一个小范围内远距离伤害多个怪物。可以瞄准任何怪物。",
        _TowerType.Artillery => "可对小范围内多个敌人造成伤害，并且会在地上留下灼烧物，可对通过的敌人造成伤害。不能瞄准飞行敌人。",
        _TowerType.Electric => "每次只能对一个怪物造成伤害，攻击会反弹到附近的怪物。对护盾造成额外伤害。可以瞄准任何怪物。",
        _TowerType.Industrial => "增加所有部队的伤害。一次只能对一个怪物造成伤害，对护盾造成额外伤害。可以瞄准任何怪物。",
        _TowerType.ShockTroop => "部署改良部队，对怪物造成额外伤害。部队可以攻击任何怪物。",
        _TowerType.Guardian => "部署具有额外生命值的改良部队，部队损失的生命值会随着时间缓慢恢复。部队不能瞄准飞行的怪物。",
        _ => "",
    };

    private const string MineExtraGold = "每3秒额外获得3枚金币。";
    private const string SellTower = "出售塔楼";
    private const string SellTowerDesp = "拆除塔楼，退还75%的黄金成本。";
    private const string UpgradeTowerDesp = "强化型塔楼，造成更多伤害。";

    /// <summary>
    /// Rows follow AdvRow and columns are the perk index 0 to 2, the same index that
    /// TowerLooks.PerkIcon puts in the icon id. Moving an entry without moving its description and
    /// icon would pair a name with the wrong perk.
    /// </summary>
    private static readonly string[,] AdvPerkNames =
    {
        { "Unstable Ammunition", "Upgraded Scopes", "Longer Barrels" },
        { "Pre-Heated Barrels", "Flak Rounds", "Laser Targeting" },
        { "Stunning Shots", "Armor-Piercing Rounds", "Extra Rockets!" },
        { "Viscous Formulation", "Adhesive Infusion", "Larger Fuel Reserves" },
        { "Larger Batteries", "Higher Voltage", "Sustained Discharge" },
        { "Health Infusion", "Amped Up!", "Protective Aura" },
        { "Electrified Weapons", "Phasing Ammunition", "Volatile Ammunition" },
        { "Corrosive Weapons", "Double Rations", "Hazard Pay" },
    };

    /// <summary>
    /// Must keep the row and column order of AdvPerkNames. Electric with index 1, for example,
    /// reads row 4, column 1 in both tables: "Higher Voltage" and the text on bounce range. A new
    /// advanced type needs a row in both tables and an arm in AdvRow.
    /// </summary>
    private static readonly string[,] AdvPerkDesps =
    {
        {
            "Critical Strikes have a chance to instantly kill a Creep.", "Increases Critical Strike chance.",
            "Doubles the Attack Range of the Tower.",
        },
        {
            "The Tower only loses half its Attack Speed bonus when switching targets.", "Gains bonus damage against flying Creeps.",
            "Gains bonus damage with each attack if attacking the same Creep.",
        },
        {
            "Attacks have a small chance to stun Creeps.", "Attacks do double damage to shielded Creeps.",
            "Periodically fires a rocket that hits a random Creep anywhere on the Level.",
        },
        {
            "Attacks apply a Debuff to Corruptor, Disruptor, and Teleporter Creeps, preventing them from using their special Abilities.",
            "Attacks apply a Debuff to any Creeps hit, dealing damage over time.",
            "The damaging area effect left behind by attacks lasts longer.",
        },
        {
            "Increases the maximum number of bounces per attack by 2.",
            "Increases attack bounce range and decreases the damage lost per bounce.",
            "Attacks apply a Debuff to any Creeps hit, increasing the damage they take from future attacks.",
        },
        {
            "Slowly heals all Barracks Troops over time", "All Barracks and Reinforcement Troops deal extra damage.",
            "All Barracks and Reinforcement Troops take less damage from Creep attacks.",
        },
        {
            "Troop attacks do extra damage to shielded Creeps.", "Troop Critical Strikes deal double damage.",
            "Troop attacks damage all Creeps in a small area.",
        },
        {
            "Attacks apply a Debuff to Corruptor, Disruptor, and Teleporter Creeps, preventing them from using their special Abilities.",
            "Troop regenerate Health faster.", "Troops respawn faster and can be deployed in a larger area.",
        },
    };

    /// <summary>Row of the perk tables for an advanced type, in the order Sniper, Gatling, Rocket, Artillery, Electric,
    /// Industrial, ShockTroop, Guardian; -1 for any other type.</summary>
    private static int AdvRow(_TowerType type) => type switch
    {
        _TowerType.Sniper => 0,
        _TowerType.Gatling => 1,
        _TowerType.Rocket => 2,
        _TowerType.Artillery => 3,
        _TowerType.Electric => 4,
        _TowerType.Industrial => 5,
        _TowerType.ShockTroop => 6,
        _TowerType.Guardian => 7,
        _ => -1,
    };

    /// <summary>
    /// ShockTroop with index 2 gives row 6, column 2, "Volatile Ammunition"; index 3 gives
    /// ItemNotFound.
    /// </summary>
    public static string GetAdvPerkName(_TowerType type, int idx) => AdvText(AdvPerkNames, type, idx);
    public static string GetAdvPerkDesp(_TowerType type, int idx) => AdvText(AdvPerkDesps, type, idx);

    /// <summary>
    /// Both perk tables are read through here, so names and descriptions share one set of bounds.
    /// </summary>
    private static string AdvText(string[,] table, _TowerType type, int idx)
    {
        int row = AdvRow(type);
        // The row and index tests come first because indexing the array with -1 or 3 would throw.
        // The upper bound 2 matches the three columns and has to change with them.
        return row < 0 || idx < 0 || idx > 2 ? ItemNotFound : table[row, idx];
    }

    /// <summary>
    /// The mine has its own wording here and in GetSellDespTitle because the general text speaks of
    /// a tower; the remaining types share it.
    /// </summary>
    public static string GetSellTooltipTitle(_TowerType type) => type == _TowerType.Mine ? "出售金矿" : SellTower;

    public static string GetSellDespTitle(_TowerType type) =>
        type == _TowerType.Mine ? "拆解金矿，退还75%的黄金成本。" : SellTowerDesp;

    /// <summary>
    /// The five types with their own arm are the ones on the build list's side of the tree;
    /// advanced types and the command center take the general title.
    /// </summary>
    public static string GetUpgradeTooltipTitle(_TowerType type) => type switch
    {
        _TowerType.Mine => "强化型金矿",
        _TowerType.Barrack => "强化型兵营",
        _TowerType.Arrow => "强化型箭塔",
        _TowerType.Cannon => "强化型炮塔",
        _TowerType.Science => "强化型科技塔",
        _ => "Upgrade",
    };

    /// <summary>
    /// The general text promises more damage, which does not fit the mine (more gold) or the
    /// barracks (stronger troops), hence their own arms. A new type whose upgrade brings something
    /// else needs one too.
    /// </summary>
    public static string GetUpgradeTooltipDesp(_TowerType type) => type switch
    {
        _TowerType.Mine => MineExtraGold,
        _TowerType.Barrack => "更强大的部队，拥有更多的生命值并可造成更多的伤害。",
        _ => UpgradeTowerDesp,
    };
}
