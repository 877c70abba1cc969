using System.Globalization;

namespace Scrapfront.Bench;

/// <summary>Prints each figure on its own line: "name value unit", and marks figures over their goal (or under their
/// least).</summary>
public sealed class BenchReport
{
    public int overGoal;

    public void Figure(string name, double value, string unit, double? goal = null, double? least = null)
    {
        var v = value.ToString(value == Math.Floor(value) ? "0" : "0.0000", CultureInfo.InvariantCulture);
        var line = $"{name} {v} {unit}";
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
}
