using System.Globalization;
using System.Text.RegularExpressions;

namespace Scrapfront.Bench;

/// <summary>
/// `--runs N`: the chosen scenarios N times over, each run in a fresh process of this program so cold figures stay cold,
/// then every figure once as "name value (min–max) unit" with its goal checked on the value: the greatest of the runs for
/// bytes, memory and worst frames (<see cref="KeepsWorst"/>: one bad run is a miss), the median for timings and counts.
/// A line that is not a figure (the balance's life by seed) is printed as the first run printed it.
/// </summary>
public static partial class BenchRuns
{
    private sealed class Series
    {
        public readonly List<double> values = new();
        public string unit = "";
        public double? goal, least;
    }

    [GeneratedRegex(@"^(\S+) (\S+) (.*?)((?:  \(goal [<>]= .*?: (?:met|MISSED)\))*)$")]
    private static partial Regex FigureLine();

    [GeneratedRegex(@"\(goal ([<>])= (\S+) ")]
    private static partial Regex GoalPart();

    public static int Run(string[] args, int runs)
    {
        var childArgs = WithoutRuns(args);
        var order = new List<string>();
        var series = new Dictionary<string, Series>();
        for (int run = 0; run < runs; run++)
        {
            var (exit, lines) = BenchProcess.Run(BenchProcess.Self(childArgs));
            // 1 is a missed goal; anything else is a run that broke off, whose figures would be missing.
            if (exit is not (0 or 1))
            {
                Console.Error.WriteLine($"run {run + 1} of {runs} ended with exit code {exit}");
                return exit;
            }
            foreach (var line in lines)
            {
                var m = FigureLine().Match(line);
                if (!m.Success || !double.TryParse(m.Groups[2].Value, NumberStyles.Float, CultureInfo.InvariantCulture, out double v))
                {
                    if (run == 0) order.Add("\n" + line);
                    continue;
                }
                string name = m.Groups[1].Value;
                if (!series.TryGetValue(name, out var s))
                {
                    series[name] = s = new Series { unit = m.Groups[3].Value };
                    foreach (Match g in GoalPart().Matches(m.Groups[4].Value))
                    {
                        double bound = double.Parse(g.Groups[2].Value, NumberStyles.Float, CultureInfo.InvariantCulture);
                        if (g.Groups[1].Value == "<") s.goal = bound; else s.least = bound;
                    }
                    order.Add(name);
                }
                s.values.Add(v);
            }
        }

        var report = new BenchReport();
        foreach (var key in order)
        {
            if (key[0] == '\n') { Console.WriteLine(key[1..]); continue; }
            var s = series[key];
            s.values.Sort();
            double value = KeepsWorst(key, s.unit) ? s.values[^1] : Median(s.values);
            report.Figure(key, value, s.unit, s.goal, s.least, (s.values[0], s.values[^1]));
        }
        return report.overGoal == 0 ? 0 : 1;
    }

    /// <summary>Allocation, memory and longest frames: figures a single run can miss, so the worst run counts.</summary>
    public static bool KeepsWorst(string name, string unit) => unit is "B" or "MB" || name.Contains("worst", StringComparison.Ordinal);

    private static double Median(List<double> sorted)
    {
        int n = sorted.Count;
        return n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
    }

    private static List<string> WithoutRuns(string[] args)
    {
        var list = new List<string>(args);
        int i = list.IndexOf("--runs");
        if (i >= 0) list.RemoveRange(i, Math.Min(2, list.Count - i));
        return list;
    }
}
