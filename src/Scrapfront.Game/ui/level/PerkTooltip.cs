using System.Globalization;

namespace Scrapfront.Game;

/// <summary>
/// What the select menu shows for an advanced perk: its Chinese name, a line about what it does, and its effect in
/// numbers for this tower; a note when it is owned or another perk is.
/// </summary>
public static class PerkTooltip
{
    // Rows in the order of the tower tables' perk rows: Sniper, Gatling, Rocket, Artillery, Electric, Industrial,
    // ShockTroop, Guardian.
    private static readonly _TowerType[] rows =
    {
        _TowerType.Sniper, _TowerType.Gatling, _TowerType.Rocket, _TowerType.Artillery, _TowerType.Electric,
        _TowerType.Industrial, _TowerType.ShockTroop, _TowerType.Guardian,
    };

    private static readonly string[,] names =
    {
        { "不稳定弹药", "精密瞄具", "加长枪管" },
        { "预热枪管", "防空弹", "激光瞄准" },
        { "震荡弹头", "穿甲弹", "额外火箭" },
        { "黏稠配方", "附着燃剂", "大容量燃料罐" },
        { "大容量电池", "高压电流", "持续放电" },
        { "生命灌注", "火力增幅", "防护光环" },
        { "电击武器", "相位弹药", "爆裂弹药" },
        { "腐蚀武器", "双倍口粮", "危险津贴" },
    };

    private static readonly string[,] lines =
    {
        { "暴击时有机会将敌人一击毙命。", "瞄得更准，暴击更频繁。", "射程翻倍，在敌人靠近之前就开火。" },
        { "停火后枪管保持炽热，连射加速维持得更久。", "对飞行敌人造成额外伤害。", "持续攻击同一目标时，每一发都比上一发更痛。" },
        { "爆炸有机会震晕目标和周围的敌人。", "专破护盾，对护盾造成双倍伤害。", "定期向战场上任意一个敌人发射一枚火箭。" },
        {
            "命中和燃烧地面会封住腐化者、干扰者和跃迁者的特殊能力。",
            "燃烧地面上的敌人沾上燃剂，离开后仍会持续灼烧。",
            "燃烧地面的火焰更大、更旺，留存更久。",
        },
        { "每次攻击多弹跳两次。", "电流更强，弹跳衰减方式改变。", "被击中的敌人带电一段时间。" },
        { "所有兵营部队缓慢恢复生命。", "所有兵营和增援部队造成更高伤害。", "所有兵营和增援部队受到的伤害降低。" },
        { "部队的武器带电，对护盾造成额外伤害。", "部队更易暴击，暴击造成双倍伤害。", "部队的攻击会波及周围的所有敌人。" },
        {
            "部队的攻击会封住腐化者、干扰者和跃迁者的特殊能力。",
            "部队生命恢复速度翻倍。",
            "部队复活更快，集结点可以设得更远。",
        },
    };

    public const string OwnedNote = "已选择此强化。", OtherOwnedNote = "每座塔楼只能选择一项强化。";

    private static int Row(_TowerType type) => Array.IndexOf(rows, type);

    /// <summary>The perk's Chinese name; the table's own text for a type or index without one.</summary>
    public static string Title(_TowerType type, int idx)
    {
        int r = Row(type);
        return r < 0 || idx < 0 || idx > 2 ? TowerDefinition.GetAdvPerkName(type, idx) : names[r, idx];
    }

    /// <summary>The line about the perk, its effect in numbers for <paramref name="tower"/> and the ownership note.</summary>
    public static string Body(Tower tower, int idx)
    {
        int r = Row(tower.type);
        if (r < 0 || idx < 0 || idx > 2) return TowerDefinition.GetAdvPerkDesp(tower.type, idx);
        string body = lines[r, idx] + "\n" + Effect(tower, idx);
        if (tower.HasAdvPerk(idx)) return body + "\n" + OwnedNote;
        return tower.HasAnyAdvPerk() ? body + "\n" + OtherOwnedNote : body;
    }

    /// <summary>The effect in numbers, from the rules' own constants and this tower's figures.</summary>
    public static string Effect(Tower tower, int idx) => (tower.type, idx) switch
    {
        (_TowerType.Sniper, 0) => "暴击时 " + Pct(Tower.InstantKillChance) + " 几率秒杀，每 " + N(Tower.InstantKillCooldown) + " 秒最多一次",
        (_TowerType.Sniper, 1) => "暴击率 +25%（" + Pct(tower.GetCritChance()) + " → " + Pct(tower.GetCritChance() + 0.25f) + "）",
        (_TowerType.Sniper, 2) => "射程 ×2（" + N(BaseRange(tower)) + " → " + N(BaseRange(tower) * 2f) + "）",
        (_TowerType.Gatling, 0) => "连射加速保持时间 5 秒 → 7.5 秒",
        (_TowerType.Gatling, 1) => "对飞行敌人伤害 ×1.2",
        (_TowerType.Gatling, 2) => "连续命中同一目标：每发伤害 +10%，最多 +60%",
        (_TowerType.Rocket, 0) => "命中和溅射：每个敌人 15% 几率眩晕 1.5 秒",
        (_TowerType.Rocket, 1) => "对护盾伤害 ×2（原为 ×" + N(Unit.normalToShieldMul) + "）",
        (_TowerType.Rocket, 2) => "每 " + N(Tower.RocketCooldown) + " 秒一枚，落点 " + N(Tower.RocketRadius) + " 范围内地面敌人受到 "
            + N(tower.GetDamageMax()) + " 伤害",
        (_TowerType.Artillery, 0) => "直接命中与每次灼烧都施加封印",
        (_TowerType.Artillery, 1) => "每次灼烧附加 " + N(tower.napalmDotDmg) + " 点持续伤害（2 秒内）",
        (_TowerType.Artillery, 2) => "火焰留存 ×1.5，灼烧伤害仍持续 " + N(Tower.NapalmTicks * Tower.NapalmTick) + " 秒",
        (_TowerType.Electric, 0) => "弹跳次数 2 → 4",
        (_TowerType.Electric, 1) => "每次弹跳伤害 ×0.5 → ×0.375，弹跳距离 4",
        (_TowerType.Electric, 2) => "命中的敌人带电 3 秒",
        (_TowerType.Industrial, 0) => "每座：部队每秒恢复 1 点生命",
        (_TowerType.Industrial, 1) => "每座：部队伤害 +25%",
        (_TowerType.Industrial, 2) => "每座：部队受到伤害 -20%，最多 -50%",
        (_TowerType.ShockTroop, 0) => "部队对护盾伤害 ×" + N(Unit.scienceToShieldMul * (1f + CommandModule.GetScienceToShieldBonus()))
            + "（原为 ×" + N(Unit.normalToShieldMul) + "）",
        (_TowerType.ShockTroop, 1) => "部队暴击率 +25%，暴击伤害 ×2",
        (_TowerType.ShockTroop, 2) => "部队攻击附带半径 1.25 的溅射",
        (_TowerType.Guardian, 0) => "每次命中封印敌人能力 3 秒",
        (_TowerType.Guardian, 1) => "生命恢复 1/秒 → 2/秒",
        (_TowerType.Guardian, 2) => "集结范围 2.9 → 3.9，复活时间 -0.5 秒",
        _ => "",
    };

    private static float BaseRange(Tower t) => t.GetAttackRange() / (t.HasRangeIncrease() ? 2f : 1f);

    private static string Pct(float v) => MathF.Round(v * 100f).ToString("0", CultureInfo.InvariantCulture) + "%";
    private static string N(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
