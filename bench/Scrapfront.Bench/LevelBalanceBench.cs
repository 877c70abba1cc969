using System.Globalization;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Bench;

/// <summary>
/// Plays Level_01 to its end at fast-forward on each difficulty and a few seeds with three players, and prints the
/// life left of every run and, per player and difficulty, the runs won and the least life left:
/// - autoplay: the game's own autoplay;
/// - weak: arrow towers only (three before the first wave, then one more whenever the gold allows), never upgraded,
///   the command center never raised;
/// - late: the autoplay, but building nothing until the second wave is out.
/// Deterministic: the clock is stepped at 60 frames a second and the seeds are fixed.
/// </summary>
public static class LevelBalanceBench
{
    public const string Scene = "Level_01";
    private const float FrameTime = 1f / 60f, FastForward = 4f;
    private const int MaxFrames = 40_000, WeakOpening = 3, LateFromWave = 1, WeakDecisionFrames = 30;
    private static readonly int[] seeds = { 0, 1, 2, 3, 4 };
    private static readonly string[] difficultyNames = { "easy", "hard", "hell" };

    private enum Player { Autoplay, Weak, Late }

    public static void Run(BenchReport report)
    {
        foreach (Player player in Enum.GetValues<Player>())
            for (int difficulty = 0; difficulty < difficultyNames.Length; difficulty++)
            {
                int wins = 0, leastLife = int.MaxValue;
                var lives = new List<string>(seeds.Length);
                foreach (int seed in seeds)
                {
                    var (life, wave) = Play(player, difficulty, seed);
                    if (life > 0) wins++;
                    leastLife = Math.Min(leastLife, life);
                    lives.Add(life > 0 ? life.ToString(CultureInfo.InvariantCulture) : "lost@w" + wave.ToString(CultureInfo.InvariantCulture));
                }
                string name = "balance." + player.ToString().ToLowerInvariant() + "." + difficultyNames[difficulty];
                Console.WriteLine(name + ".life_by_seed " + string.Join(" ", lives));
                report.Figure(name + ".wins", wins, "of " + seeds.Length);
                report.Figure(name + ".least_life", leastLife, "life");
            }
    }

    /// <summary>One run to the game over: the life left (0 when lost) and the wave out when it ended, counted from 1.</summary>
    private static (int life, int wave) Play(Player player, int difficulty, int seed)
    {
        var host = new HeadlessHost(seed, FrameTime);
        host.World.MakeCurrent();
        Screen.SetSize(1920, 1080);
        Tower.cmdTower = null;
        GameControl.SetDifficulty(difficulty);
        var errors = GameContent.LoadAll();
        if (errors.HasErrors) throw new InvalidOperationException(errors.Format());
        host.World.Scenes.Register(GameBoot.MainMenuScene, static () => new GameObject("Menu"));
        LevelScenes.RegisterAll(host.World.Scenes);
        host.World.Scenes.LoadNow(Scene);
        host.Frame();

        Autoplay? autoplay = null;
        if (player == Player.Weak)
        {
            for (int i = 0; i < WeakOpening; i++)
                if (!BuildArrow()) throw new InvalidOperationException("The weak opening was not built.");
            SpawnManager.Spawn();
        }
        else autoplay = Autoplay.Install(idle: player == Player.Late);
        if (!host.RunUntil(SpawnManager.IsSpawnStarted, 100)) throw new InvalidOperationException("The first wave was not called.");
        Time.timeScale = FastForward;
        if (player == Player.Late)
        {
            if (!host.RunUntil(static () => SpawnManager.GetCurrentWaveIndex() >= LateFromWave, MaxFrames))
                throw new InvalidOperationException("The late start's wave never came.");
            autoplay!.idle = false;
        }

        int frames = 0;
        for (; frames < MaxFrames && !GameControl.IsGameOver(); frames++)
        {
            if (player == Player.Weak && frames % WeakDecisionFrames == 0) BuildArrow();
            host.Frame();
        }
        if (!GameControl.IsGameOver())
            throw new InvalidOperationException(player + " on difficulty " + difficulty + ", seed " + seed + " did not end.");
        int life = GameControl.HasPlayerWon() ? GameControl.GetLife() : 0;
        int wave = SpawnManager.GetCurrentWaveIndex() + 1;

        if (autoplay != null) GameObject.Destroy(autoplay.gameObject);
        host.World.Scenes.LoadNow(GameBoot.MainMenuScene);
        host.Frame();
        return (life, wave);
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
