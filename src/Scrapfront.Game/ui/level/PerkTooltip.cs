using System.Globalization;

namespace Scrapfront.Game;

/// <summary>
/// What the select menu shows for an advanced perk: its name and description (the tower tables' texts, which the string
/// tables of content/text/*/perks.json show in the player's language), its effect in numbers for this tower, and a note
/// when it is owned or another perk is. Effect lines are composed in Chinese; the tables hold them as templates.
/// </summary>
public static class PerkTooltip
{
    public const string OwnedNote = "已选择此强化。", OtherOwnedNote = "每座塔楼只能选择一项强化。";

    public static string Title(Tower tower, int idx) => tower.GetAdvPerkName(idx);

    /// <summary>
    /// The description, the effect in numbers for <paramref name="tower"/> and the ownership note, or why it cannot be
    /// chosen yet (before the second tap, as the upgrade tooltip says it).
    /// </summary>
    public static string Body(Tower tower, int idx)
    {
        string effect = Effect(tower, idx);
        string body = effect.Length == 0 ? tower.GetAdvPerkDesp(idx) : tower.GetAdvPerkDesp(idx) + "\n" + effect;
        if (tower.HasAdvPerk(idx)) return body + "\n" + OwnedNote;
        if (tower.HasAnyAdvPerk()) return body + "\n" + OtherOwnedNote;
        return Command.GetLevel() < Tower.PerkCommandLevel ? body + "\n" + Tower.UpgradeCommandFirst : body;
    }

    /// <summary>The effect in numbers, from the perks' numbers in the tower tables and this tower's figures.</summary>
    public static string Effect(Tower tower, int idx)
    {
        var p = TowerDefinition.Perks;
        return (tower.type, idx) switch
        {
            (_TowerType.Sniper, 0) => Fill("暴击时 {0} 几率秒杀，每 {1} 秒最多一次", Pct(Tower.InstantKillChance), N(Tower.InstantKillCooldown)),
            (_TowerType.Sniper, 1) => Fill("暴击率 +{0}（{1} → {2}）", Pct(p.scopesCritBonus), Pct(tower.GetCritChance()),
                Pct(tower.GetCritChance() + p.scopesCritBonus)),
            (_TowerType.Sniper, 2) => Fill("射程 ×{0}（{1} → {2}）", N(p.barrelsRangeMultiplier), N(BaseRange(tower)),
                N(BaseRange(tower) * p.barrelsRangeMultiplier)),
            (_TowerType.Gatling, 0) => Fill("连射加速保持时间 {0} 秒 → {1} 秒", N(p.gatlingBonusReset), N(p.heatedBonusReset)),
            (_TowerType.Gatling, 1) => Fill("对飞行敌人伤害 ×{0}", N(p.flakAirMultiplier)),
            (_TowerType.Gatling, 2) => Fill("连续命中同一目标：每发伤害 +{0}，最多 +{1}", Pct(p.laserBonusPerHit),
                Pct(p.laserBonusPerHit * Unit.GatlingRunMax)),
            (_TowerType.Rocket, 0) => Fill("命中和溅射：每个敌人 {0} 几率眩晕 {1} 秒", Pct(p.stunChance), N(p.stunSeconds)),
            (_TowerType.Rocket, 1) => Fill("对护盾伤害 ×{0}（原为 ×{1}）", N(p.piercingShieldMultiplier), N(Unit.normalToShieldMul)),
            (_TowerType.Rocket, 2) => Fill("每 {0} 秒一枚，落点 {1} 范围内地面敌人受到 {2} 伤害", N(Tower.RocketCooldown), N(Tower.RocketRadius),
                N(tower.GetDamageMax())),
            (_TowerType.Artillery, 0) => "直接命中与每次灼烧都施加封印",
            (_TowerType.Artillery, 1) => Fill("每次灼烧附加 {0} 点持续伤害（{1} 秒内）", N(tower.napalmDotDmg), N((p.dotTicks - 1) * p.dotInterval)),
            (_TowerType.Artillery, 2) => Fill("火焰留存 ×{0}，灼烧伤害仍持续 {1} 秒", N(p.fuelReserveFactor), N(Tower.NapalmTicks * Tower.NapalmTick)),
            (_TowerType.Electric, 0) => Fill("弹跳次数 {0} → {1}", N(p.bounces), N(p.bounces + p.extraBounces)),
            (_TowerType.Electric, 1) => Fill("每次弹跳伤害 ×{0} → ×{1}，弹跳距离 {2}", N(p.bounceDamage), N(p.bounceDamage * p.voltageBounceDamage),
                N(p.bounceDistance)),
            (_TowerType.Electric, 2) => Fill("命中的敌人带电 {0} 秒", N(p.electricDebuffSeconds)),
            (_TowerType.Industrial, 0) => Fill("每座：部队每秒恢复 {0} 点生命", N(p.infusionHealPerTower)),
            (_TowerType.Industrial, 1) => Fill("每座：部队伤害 +{0}", Pct(p.ampedDamagePerTower)),
            (_TowerType.Industrial, 2) => Fill("每座：部队受到伤害 -{0}，最多 -{1}", Pct(p.auraReductionPerTower), Pct(p.auraReductionMax)),
            (_TowerType.ShockTroop, 0) => Fill("部队对护盾伤害 ×{0}（原为 ×{1}）",
                N(Unit.scienceToShieldMul * (1f + CommandModule.GetScienceToShieldBonus())), N(Unit.normalToShieldMul)),
            (_TowerType.ShockTroop, 1) => Fill("部队暴击率 +{0}，暴击伤害 ×{1}", Pct(p.phasingCritBonus), N(p.phasingCritMultiplier)),
            (_TowerType.ShockTroop, 2) => Fill("部队攻击附带半径 {0} 的溅射", N(p.volatileSplash)),
            (_TowerType.Guardian, 0) => Fill("每次命中封印敌人能力 {0} 秒", N(p.guardianDebuffSeconds)),
            (_TowerType.Guardian, 1) => Fill("生命恢复 {0}/秒 → {1}/秒", N(p.guardianRegen), N(p.guardianRegenPerk)),
            (_TowerType.Guardian, 2) => Fill("集结范围 {0} → {1}，复活时间 -{2} 秒", N(p.rallyRange), N(p.deployRallyRange), N(p.deployRespawnCut)),
            _ => "",
        };
    }

    private static string Fill(string template, params string[] values) => string.Format(CultureInfo.InvariantCulture, template, values);

    private static float BaseRange(Tower t) => t.GetAttackRange() / (t.HasRangeIncrease() ? TowerDefinition.Perks.barrelsRangeMultiplier : 1f);

    private static string Pct(float v) => MathF.Round(v * 100f).ToString("0", CultureInfo.InvariantCulture) + "%";
    private static string N(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
