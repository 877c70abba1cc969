using System.Globalization;
using System.Text;

namespace Scrapfront.Game;

/// <summary>
/// Tooltip bodies of towers, upgrades and sales: the description, then one line per figure a player compares (damage,
/// damage per second, attack rate, range, splash, critical chance, the targets it can hit, a barracks' squad), an upgrade's change beside
/// each figure, and a standing tower's kills. Each line is one entry of the string tables ("伤害  {0}").
/// </summary>
public static class TowerTooltip
{
    public const string TargetsAll = "目标  地面与空中", TargetsGround = "目标  仅限地面";

    /// <summary>The description and the figures of <paramref name="tower"/>.</summary>
    public static string Describe(Tower tower, string desp) => Describe(tower, null, desp);

    /// <summary>As <see cref="Describe(Tower, string)"/>, with each figure's change from <paramref name="from"/>.</summary>
    public static string Describe(Tower tower, Tower? from, string desp)
    {
        var sb = new StringBuilder(desp);
        var now = TowerFigures.Of(tower);
        if (!now.HasAny) return sb.ToString();
        var was = from != null ? TowerFigures.Of(from) : default;
        bool change = from != null;
        sb.Append('\n');
        if (now.troops > 0)
        {
            Line(sb, "士兵  {0}", Whole(now.troops), change ? now.troops - was.troops : 0f);
            Line(sb, "士兵生命  {0}", Whole(now.troopHP), change ? now.troopHP - was.troopHP : 0f);
        }
        if (now.damageMax > 0f)
        {
            Line(sb, "伤害  {0}", DamageRange(now.damageMin, now.damageMax), change ? now.damageMax - was.damageMax : 0f);
            if (now.rate > 0f) Line(sb, "每秒伤害  {0}", Whole(now.dps), change ? now.dps - was.dps : 0f);
        }
        if (now.rate > 0f) Line(sb, "攻速  {0}", Tenths(now.rate), change ? now.rate - was.rate : 0f);
        if (now.range > 0f) Line(sb, "射程  {0}", Tenths(now.range), change ? now.range - was.range : 0f);
        if (now.aoe > 0f) Line(sb, "溅射  {0}", Tenths(now.aoe), change ? now.aoe - was.aoe : 0f);
        if (now.crit > 0f) Line(sb, "暴击  {0}", Whole(100f * now.crit) + "%", change ? 100f * (now.crit - was.crit) : 0f);
        if (now.damageMax > 0f) sb.Append(now.hitsAir ? TargetsAll : TargetsGround).Append('\n');
        return sb.ToString().TrimEnd('\n');
    }

    /// <summary>The sale of a standing tower: what the button pays now, in gold and as a share of the full price, and its record.</summary>
    public static string DescribeSale(Tower tower)
    {
        var sb = new StringBuilder();
        sb.Append("出售可得  ").Append(Whole(tower.GetSellCost())).Append(" 金币（").Append(TowerDefinition.GetSellShare())
          .Append("%）");
        if (tower.GetDamageMax() > 0f) sb.Append('\n').Append("击杀  ").Append(Whole(tower.killCount));
        return sb.ToString();
    }

    private static string Whole(float v) => MathF.Round(v).ToString("0", CultureInfo.InvariantCulture);
    private static string Tenths(float v) => v.ToString("0.0#", CultureInfo.InvariantCulture);

    private static string DamageRange(float min, float max) =>
        MathF.Abs(max - min) < 0.5f ? Whole(max) : Whole(min) + "-" + Whole(max);

    /// <summary>A figure's line: the template with its value, and the change as "(+8)" when there is one.</summary>
    private static void Line(StringBuilder sb, string template, string value, float delta)
    {
        if (MathF.Abs(delta) >= 0.05f)
            value += (delta > 0f ? "  (+" : "  (") + delta.ToString(MathF.Abs(delta) >= 10f ? "0" : "0.#", CultureInfo.InvariantCulture) + ")";
        sb.Append(template.Replace("{0}", value, StringComparison.Ordinal)).Append('\n');
    }
}
