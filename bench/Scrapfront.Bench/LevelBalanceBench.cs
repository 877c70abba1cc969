using System.Globalization;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Bench;

/// <summary>
/// Plays every level to its end at fast-forward on each difficulty and a few seeds with three players, and prints the
/// life left of every run and, per level, player and difficulty, the runs won, the least life left and (autoplay) the
/// game time of every run, the shortest and the longest:
/// - autoplay: the game's own autoplay; it must win every run (goal: no loss) in 6 to 15 minutes of game time;
/// - weak: arrow towers only (three before the first wave, then one more whenever the gold allows), never upgraded,
///   the command center never raised; it may win only on the easiest difficulty (goal: no win on the others);
/// - idle: calls the first wave and builds nothing (goal: no win).
/// `--levels Level_02,Level_03` and `--seeds 0,1` narrow the runs (CI plays one seed).
/// Deterministic: the runs are on the fixed-step clock (one fixed step of time a frame) and the seeds are fixed.
/// </summary>
public static class LevelBalanceBench
{
    private const float FrameTime = 1f / 60f, FastForward = 4f, MinGameMinutes = 6f, MaxGameMinutes = 15f;
    private const int MaxFrames = 80_000, WeakOpening = 3, WeakDecisionFrames = 30;
    private static readonly int[] defaultSeeds = { 0, 1, 2, 3, 4 };
    private static readonly string[] difficultyNames = { "easy", "hard", "hell" };

    public enum Player { Autoplay, Weak, Idle }

    public static void Run(BenchReport report)
    {
        var args = Environment.GetCommandLineArgs();
        var levels = Option(args, "--levels") ?? LevelScenesOnDisk();
        var seeds = Option(args, "--seeds")?.Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray() ?? defaultSeeds;
        foreach (var scene in levels)
            foreach (Player player in Enum.GetValues<Player>())
                for (int difficulty = 0; difficulty < difficultyNames.Length; difficulty++)
                {
                    int wins = 0, leastLife = int.MaxValue;
                    float longest = 0, shortest = float.MaxValue;
                    var lives = new List<string>(seeds.Length);
                    var durations = new List<string>(seeds.Length);
                    foreach (int seed in seeds)
                    {
                        var (life, wave, minutes) = Play(scene, player, difficulty, seed);
                        if (life > 0) wins++;
                        leastLife = Math.Min(leastLife, life);
                        longest = Math.Max(longest, minutes);
                        shortest = Math.Min(shortest, minutes);
                        durations.Add(minutes.ToString("0.0", CultureInfo.InvariantCulture));
                        lives.Add(life > 0 ? life.ToString(CultureInfo.InvariantCulture) : "lost@w" + wave.ToString(CultureInfo.InvariantCulture));
                    }
                    string name = "balance." + scene + "." + player.ToString().ToLowerInvariant() + "." + difficultyNames[difficulty];
                    Console.WriteLine(name + ".life_by_seed " + string.Join(" ", lives));
                    switch (player)
                    {
                        case Player.Autoplay:
                            report.Figure(name + ".losses", seeds.Length - wins, "of " + seeds.Length, goal: 0);
                            Console.WriteLine(name + ".minutes_by_seed " + string.Join(" ", durations));
                            report.Figure(name + ".least_life", leastLife, "life");
                            report.Figure(name + ".game_minutes", Math.Round(longest, 1), "min", goal: MaxGameMinutes);
                            report.Figure(name + ".shortest_game_minutes", Math.Round(shortest, 1), "min", least: MinGameMinutes);
                            break;
                        case Player.Weak:
                            report.Figure(name + ".wins", wins, "of " + seeds.Length, goal: difficulty == 0 ? null : 0);
                            break;
                        default:
                            report.Figure(name + ".wins", wins, "of " + seeds.Length, goal: 0);
                            break;
                    }
                }
    }

    private static string[]? Option(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1].Split(',', StringSplitOptions.RemoveEmptyEntries) : null;
    }

    private static string[] LevelScenesOnDisk()
    {
        new HeadlessHost(0, FrameTime).World.MakeCurrent();
        return LevelCatalog.SceneNames();
    }

    /// <summary>One run to the game over: the life left (0 when lost), the wave out when it ended (counted from 1) and
    /// the game time it lasted in minutes.</summary>
    public static (int life, int wave, float minutes) Play(string scene, Player player, int difficulty, int seed)
    {
        var host = HeadlessHost.WithFixedFrames(seed);
        host.World.MakeCurrent();
        Screen.SetSize(1920, 1080);
        Tower.cmdTower = null;
        GameControl.SetDifficulty(difficulty);
        // The levels are played without the first level's walkthrough (its locks wait for a new player's taps).
        Store.SetInt(SaveLoad.KeyTutorial, 0);
        var errors = GameContent.LoadAll();
        if (errors.HasErrors) throw new InvalidOperationException(errors.Format());
        host.World.Scenes.Register(GameBoot.MainMenuScene, static () => new GameObject("Menu"));
        LevelScenes.RegisterAll(host.World.Scenes);
        host.World.Scenes.LoadNow(scene);
        host.Frame();

        Autoplay? autoplay = null;
        if (player == Player.Weak)
        {
            for (int i = 0; i < WeakOpening; i++)
                if (!BuildArrow()) throw new InvalidOperationException("The weak opening was not built.");
            SpawnManager.Spawn();
        }
        else autoplay = Autoplay.Install(idle: player == Player.Idle);
        if (!host.RunUntil(SpawnManager.IsSpawnStarted, 100)) throw new InvalidOperationException("The first wave was not called.");
        Time.timeScale = FastForward;
        float start = Time.time;

        int frames = 0;
        for (; frames < MaxFrames && !GameControl.IsGameOver(); frames++)
        {
            if (player == Player.Weak && frames % WeakDecisionFrames == 0) { TurnDialoguePage(); BuildArrow(); }
            host.Frame();
        }
        if (!GameControl.IsGameOver())
            throw new InvalidOperationException(scene + ": " + player + " on difficulty " + difficulty + ", seed " + seed + " did not end.");
        int life = GameControl.HasPlayerWon() ? GameControl.GetLife() : 0;
        int wave = SpawnManager.GetCurrentWaveIndex() + 1;
        float minutes = (Time.time - start) / 60f;

        if (autoplay != null) GameObject.Destroy(autoplay.gameObject);
        host.World.Scenes.LoadNow(GameBoot.MainMenuScene);
        host.Frame();
        return (life, wave, minutes);
    }

    /// <summary>The weak player reads a dialogue (a level's, a boss's) as the autoplay does: a page turned once it may be.</summary>
    private static void TurnDialoguePage()
    {
        var dialogue = UIDialoguePopup.instance;
        if (dialogue != null && UIDialoguePopup.IsShowing() && dialogue.cooldown <= 0f) dialogue.TurnPage();
    }

    /// <summary>An arrow tower on the free point that covers the most road, when one is free and the gold allows.</summary>
    private static bool BuildArrow()
    {
        var offers = TowerManager.GetAvaiTowerList();
        int arrow = offers.FindIndex(static t => t.type == _TowerType.Arrow);
        var point = Autoplay.BestFreePoint(LevelInfo.instance!.buildPoints);
        if (arrow < 0 || point == null || !GameControl.HasSufficientGold(offers[arrow].GetCost())) return false;
        TowerManager.InitBuild(point);
        bool built = TowerManager.BuildTower(arrow);
        TowerManager.ClearBuild();
        return built;
    }
}
