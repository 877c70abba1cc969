using System.Globalization;
using System.Text;

namespace Scrapfront.Game;

/// <summary>Tooltip bodies of towers and upgrades: the description followed by the figures a player compares.</summary>
public static class TowerTooltip
{
    /// <summary>The description and the tower's damage, attack rate, range, splash and critical chance (those it has).</summary>
    public static string Describe(Tower tower, string desp) => Describe(tower, null, desp);

    /// <summary>As <see cref="Describe(Tower, string)"/>, with each figure's change from <paramref name="from"/>.</summary>
    public static string Describe(Tower tower, Tower? from, string desp)
    {
        var sb = new StringBuilder(desp);
        var now = TowerFigures.Of(tower);
        if (!now.HasAny) return sb.ToString();
        var was = from != null ? TowerFigures.Of(from) : default;
        sb.Append('\n');
        if (now.damageMax > 0f) Line(sb, "伤害", Range(now.damageMin, now.damageMax), from != null ? now.damageMax - was.damageMax : 0f);
        if (now.rate > 0f) Line(sb, "攻速", now.rate.ToString("0.0#", CultureInfo.InvariantCulture) + "/秒", from != null ? now.rate - was.rate : 0f);
        if (now.range > 0f) Line(sb, "射程", now.range.ToString("0.0#", CultureInfo.InvariantCulture), from != null ? now.range - was.range : 0f);
        if (now.aoe > 0f) Line(sb, "溅射", now.aoe.ToString("0.0#", CultureInfo.InvariantCulture), from != null ? now.aoe - was.aoe : 0f);
        if (now.crit > 0f) Line(sb, "暴击", Percent(now.crit), from != null ? 100f * (now.crit - was.crit) : 0f);
        return sb.ToString().TrimEnd('\n');
    }

    private static string Range(float min, float max) =>
        MathF.Abs(max - min) < 0.5f ? max.ToString("0", CultureInfo.InvariantCulture)
            : min.ToString("0", CultureInfo.InvariantCulture) + "-" + max.ToString("0", CultureInfo.InvariantCulture);

    private static string Percent(float chance) => (100f * chance).ToString("0", CultureInfo.InvariantCulture) + "%";

    private static void Line(StringBuilder sb, string name, string value, float delta)
    {
        sb.Append(name).Append("  ").Append(value);
        if (MathF.Abs(delta) >= 0.05f) sb.Append(delta > 0f ? "  (+" : "  (").Append(delta.ToString("0.#", CultureInfo.InvariantCulture)).Append(')');
        sb.Append('\n');
    }
}
