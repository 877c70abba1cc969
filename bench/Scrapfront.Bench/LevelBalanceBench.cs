using System.Globalization;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Bench;

/// <summary>
/// Plays every level to its end at fast-forward on each difficulty and a few seeds with four players of rising strength
/// (<see cref="PlayerBot"/>: idle, weak, casual, autoplay), then the campaign from a fresh save on each difficulty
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
    private const float FastForward = 4f;
    private const int MaxFrames = 30_000, OpeningFrames = 3_000, DefaultThreads = 4;
    private static readonly int[] defaultSeeds = { 0, 1, 2, 3, 4 };
    public static readonly string[] difficultyNames = { "easy", "hard", "hell" };

    /// <summary>One run's end: the life left (0 when lost) of the level's start, the wave out when it ended (counted from
    /// 1), the game time it lasted in minutes, and for a run that never ended (a creep held for good where no tower reaches
    /// it) what was left on the field.</summary>
    public readonly record struct Outcome(int life, int startLife, int wave, float minutes, string? stalled = null)
    {
        public bool Won => life > 0;
        public float Fraction => startLife > 0 ? (float)life / startLife : 0f;
    }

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
                jobs.Add(() => c.runs[n] = Play(c.scene, c.bot, c.difficulty, s));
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

    /// <summary>The creeps still on the field, each as its type, where it stands, its hit points and shield; then the towers.</summary>
    private static string CreepsLeft() =>
        string.Join(", ", SpawnManager.GetActiveUnitList().OfType<Creep>().Select(c => c.type + " at " + At(c) + " hp " + Math.Round(c.hp) + " sh " + Math.Round(c.sh)))
        + "; troops " + TowerManager.GetActiveTroopList().Count + ", towers " + string.Join(", ", TowerManager.GetActiveTowerList().OfType<Tower>().Select(t => t.type + " at " + At(t)));

    private static string At(Unit u) => string.Create(CultureInfo.InvariantCulture, $"({u.GetPos().X:0.0}, {u.GetPos().Z:0.0})");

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

    /// <summary>One run to the game over in a fresh world.</summary>
    public static Outcome Play(string scene, PlayerBot bot, int difficulty, int seed)
    {
        using var host = Boot(seed, difficulty);
        return PlayLevel(host, scene, bot);
    }

    /// <summary>A world on the fixed-step clock with the content loaded and the levels registered, at
    /// <paramref name="difficulty"/>, with a fresh save; the levels are played without the first level's walkthrough (its
    /// locks wait for a new player's taps).</summary>
    public static HeadlessHost Boot(int seed, int difficulty)
    {
        var host = HeadlessHost.WithFixedFrames(seed);
        host.World.MakeCurrent();
        Screen.SetSize(1920, 1080);
        GameControl.SetDifficulty(difficulty);
        Store.SetInt(SaveLoad.KeyTutorial, 0);
        var errors = GameContent.LoadAll();
        if (errors.HasErrors) throw new InvalidOperationException(errors.Format());
        host.World.Scenes.Register(GameBoot.MainMenuScene, static () => new GameObject("Menu"));
        LevelScenes.RegisterAll(host.World.Scenes);
        return host;
    }

    /// <summary>Plays <paramref name="scene"/> to its game over in <paramref name="host"/>'s world, then loads the menu.</summary>
    public static Outcome PlayLevel(HeadlessHost host, string scene, PlayerBot bot)
    {
        Tower.cmdTower = null;
        host.World.Scenes.LoadNow(scene);
        host.Frame();
        int startLife = GameControl.GetLife();
        var autoplay = Autoplay.Install(bot);
        if (!host.RunUntil(SpawnManager.IsSpawnStarted, OpeningFrames))
            throw new InvalidOperationException(scene + ": " + bot + " on difficulty " + GameControl.GetDifficulty() + " did not call the first wave.");
        Time.timeScale = FastForward;
        float start = Time.time;
        for (int frames = 0; frames < MaxFrames && !GameControl.IsGameOver(); frames++) host.Frame();
        var outcome = new Outcome(GameControl.HasPlayerWon() ? GameControl.GetLife() : 0, startLife,
            SpawnManager.GetCurrentWaveIndex() + 1, (Time.time - start) / 60f, GameControl.IsGameOver() ? null : CreepsLeft());

        GameObject.Destroy(autoplay.gameObject);
        host.World.Scenes.LoadNow(GameBoot.MainMenuScene);
        host.Frame();
        return outcome;
    }
}
