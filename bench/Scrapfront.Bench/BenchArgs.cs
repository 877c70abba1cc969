using System.Globalization;

namespace Scrapfront.Bench;

/// <summary>Options of a scenario on the benchmark's command line ("--name VALUE").</summary>
public static class BenchArgs
{
    public static int Int(string name, int fallback)
    {
        var args = Environment.GetCommandLineArgs();
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? int.Parse(args[i + 1], CultureInfo.InvariantCulture) : fallback;
    }
}
