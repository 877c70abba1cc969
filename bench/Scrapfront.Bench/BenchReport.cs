using System.Globalization;

namespace Scrapfront.Bench;

/// <summary>Prints each figure on its own line: "name value unit" (or "name median (min–max) unit" over several runs), and
/// marks figures over their goal (or under their least).</summary>
public sealed class BenchReport
{
    public int overGoal;

    public void Figure(string name, double value, string unit, double? goal = null, double? least = null,
        (double min, double max)? spread = null)
    {
        var line = $"{name} {Format(value)} {unit}";
        if (spread is var (min, max)) line = $"{name} {Format(value)} ({Format(min)}–{Format(max)}) {unit}";
        if (goal is double g)
        {
            bool ok = value <= g;
            if (!ok) overGoal++;
            line += $"  (goal <= {g.ToString(CultureInfo.InvariantCulture)} {unit}: {(ok ? "met" : "MISSED")})";
        }
        if (least is double l)
        {
            bool ok = value >= l;
            if (!ok) overGoal++;
            line += $"  (goal >= {l.ToString(CultureInfo.InvariantCulture)} {unit}: {(ok ? "met" : "MISSED")})";
        }
        Console.WriteLine(line);
    }

    private static string Format(double value) =>
        value.ToString(value == Math.Floor(value) ? "0" : "0.0000", CultureInfo.InvariantCulture);
}
