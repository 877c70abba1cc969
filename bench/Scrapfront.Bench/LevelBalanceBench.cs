using System.Globalization;
using Scrapfront.Engine;
using Scrapfront.Game;
using Outcome = Scrapfront.Game.BotRun.Outcome;

namespace Scrapfront.Bench;

/// <summary>
/// Plays every level to its end at fast-forward on each difficulty and a few seeds with four players of rising strength
/// (<see cref="PlayerBot"/>: idle, weak, casual, autoplay; each run a <see cref="BotRun"/>), then the campaign from a fresh save on each difficulty
/// (<see cref="BalanceCampaign"/>), and prints the life left of every run, a table of level × difficulty × player (life
/// as a fraction of the level's start, runs won, game minutes) and a verdict per difficulty target
/// (<see cref="BalanceTargets"/>); a missed target makes the exit code 1.
/// `--levels Level_02,Level_03`, `--bots casual,autoplay`, `--difficulties hard,hell` and `--seeds 0,1` narrow the runs
/// (CI plays seed 0 with `--outcomes-only`: the targets that hold run by run, not those on the mean over seeds);
/// the campaign is played when every level is. `--threads N` (default 4) plays that many runs at once, each in its own
/// world on its own thread. Deterministic: the runs are on the fixed-step clock (one fixed step of time a frame) and the
/// seeds are fixed, so the thread count changes nothing but the wall time.
/// </summary>
public static class LevelBalanceBench
{
    private const int DefaultThreads = 4;
    private static readonly int[] defaultSeeds = { 0, 1, 2, 3, 4 };
    public static readonly string[] difficultyNames = { "easy", "hard", "hell" };

    /// <summary>One level, player and difficulty over the seeds.</summary>
    public sealed record Cell(string scene, PlayerBot bot, int difficulty, Outcome[] runs);

    public static void Run(BenchReport report)
    {
        var args = Environment.GetCommandLineArgs();
        var allLevels = LevelScenesOnDisk();
        var levels = Option(args, "--levels") ?? allLevels;
        var seeds = Option(args, "--seeds")?.Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray() ?? defaultSeeds;
        var bots = Option(args, "--bots")?.Select(b => Enum.Parse<PlayerBot>(b, ignoreCase: true)).ToArray() ?? Enum.GetValues<PlayerBot>();
        var difficulties = Option(args, "--difficulties")?.Select(d => Array.IndexOf(difficultyNames, d)).ToArray() ?? new[] { 0, 1, 2 };
        int threads = BenchArgs.Int("--threads", DefaultThreads);
        bool campaign = levels.SequenceEqual(allLevels) && bots.Contains(PlayerBot.Autoplay);

        var cells = new List<Cell>();
        foreach (var scene in levels)
            foreach (int difficulty in difficulties)
                foreach (var bot in bots)
                    cells.Add(new Cell(scene, bot, difficulty, new Outcome[seeds.Length]));
        var campaigns = campaign ? difficulties.Select(d => new BalanceCampaign(levels, d, seeds[0])).ToArray() : Array.Empty<BalanceCampaign>();

        var jobs = new List<Action>();
        foreach (var c in campaigns) jobs.Add(c.Play);
        foreach (var cell in cells)
            for (int i = 0; i < seeds.Length; i++)
            {
                var (c, s, n) = (cell, seeds[i], i);
                jobs.Add(() => c.runs[n] = BotRun.Play(c.scene, c.bot, c.difficulty, s));
            }
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, threads) }, job => job());

        foreach (var cell in cells)
        {
            string name = Name(cell);
            Console.WriteLine(name + ".life_by_seed " + string.Join(" ", cell.runs.Select(LifeText)));
            Console.WriteLine(name + ".minutes_by_seed " + string.Join(" ", cell.runs.Select(r => r.minutes.ToString("0.0", CultureInfo.InvariantCulture))));
        }
        PrintTable(cells, bots);
        foreach (var c in campaigns) c.Print();
        BalanceTargets.Check(report, cells, campaigns, outcomesOnly: Array.IndexOf(args, "--outcomes-only") >= 0, seeds);
    }

    public static string Name(Cell cell) =>
        "balance." + cell.scene + "." + cell.bot.ToString().ToLowerInvariant() + "." + difficultyNames[cell.difficulty];

    private static string LifeText(Outcome r) =>
        r.Won ? r.life.ToString(CultureInfo.InvariantCulture) : (r.stalled != null ? "stalled@w" : "lost@w") + r.wave.ToString(CultureInfo.InvariantCulture);

    /// <summary>One row per level and difficulty, one column per player: mean life fraction, runs won, mean game minutes.</summary>
    private static void PrintTable(List<Cell> cells, PlayerBot[] bots)
    {
        Console.WriteLine("balance.table " + "level".PadRight(9) + " " + "diff".PadRight(5)
                          + string.Concat(bots.Select(b => " | " + b.ToString().ToLowerInvariant().PadRight(17))));
        foreach (var row in cells.GroupBy(c => (c.scene, c.difficulty)))
        {
            var line = "balance.table " + row.Key.scene.PadRight(9) + " " + difficultyNames[row.Key.difficulty].PadRight(5);
            foreach (var cell in row)
            {
                float life = cell.runs.Average(r => r.Fraction), minutes = cell.runs.Average(r => r.minutes);
                int won = cell.runs.Count(r => r.Won);
                line += " | " + string.Create(CultureInfo.InvariantCulture, $"{life:0.00} {won}/{cell.runs.Length} {minutes,4:0.0}m").PadRight(17);
            }
            Console.WriteLine(line);
        }
    }

    private static string[]? Option(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1].Split(',', StringSplitOptions.RemoveEmptyEntries) : null;
    }

    private static string[] LevelScenesOnDisk()
    {
        using var host = HeadlessHost.WithFixedFrames();
        host.World.MakeCurrent();
        return LevelCatalog.SceneNames();
    }
}
