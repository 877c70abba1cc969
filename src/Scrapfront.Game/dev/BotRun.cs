using System.Globalization;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// One level played to its end by a <see cref="PlayerBot"/> at fast-forward in a world of its own on the fixed-step clock,
/// from a fresh save and without the walkthrough: the balance runs of the benchmark and the bot check of a custom level
/// (<see cref="BotCheck"/>) both play through it, so the same seed gives the same run in either.
/// </summary>
public static class BotRun
{
    public const float FastForward = 4f;
    public const int MaxFrames = 30_000, OpeningFrames = 3_000;

    /// <summary>One run's end: the life left (0 when lost) of the level's start, the wave out when it ended (counted from
    /// 1), the game time it lasted in minutes, and for a run that never ended (a creep held for good where no tower reaches
    /// it) what was left on the field.</summary>
    public readonly record struct Outcome(int life, int startLife, int wave, float minutes, string? stalled = null)
    {
        public bool Won => life > 0;
        public float Fraction => startLife > 0 ? (float)life / startLife : 0f;
    }

    /// <summary>One run to the game over in a fresh world.</summary>
    public static Outcome Play(string scene, PlayerBot bot, int difficulty, int seed)
    {
        using var host = Boot(seed, difficulty);
        return PlayLevel(host, scene, bot);
    }

    /// <summary>A world on the fixed-step clock with the content loaded and the levels registered, at
    /// <paramref name="difficulty"/>, with a fresh save; the levels are played without the first level's walkthrough (its
    /// locks wait for a new player's taps). <paramref name="contentRoot"/> is the content folder (by default the one found
    /// from the program's folder).</summary>
    public static HeadlessHost Boot(int seed, int difficulty, string? contentRoot = null)
    {
        var host = HeadlessHost.WithFixedFrames(seed);
        host.World.MakeCurrent();
        if (contentRoot != null) GameContent.Root = contentRoot;
        Screen.SetSize(1920, 1080);
        GameControl.SetDifficulty(difficulty);
        Store.SetInt(SaveLoad.KeyTutorial, 0);
        var errors = GameContent.LoadAll();
        if (errors.HasErrors)
        {
            host.Dispose();
            throw new InvalidOperationException(errors.Format());
        }
        host.World.Scenes.Register(GameBoot.MainMenuScene, static () => new GameObject("Menu"));
        LevelScenes.RegisterAll(host.World.Scenes);
        return host;
    }

    /// <summary>Plays <paramref name="scene"/> to its game over in <paramref name="host"/>'s world, then loads the menu.
    /// <paramref name="eachFrame"/> is called after every frame of play; answering false ends the run there (as not ended).</summary>
    public static Outcome PlayLevel(HeadlessHost host, string scene, PlayerBot bot, Func<bool>? eachFrame = null)
    {
        Tower.cmdTower = null;
        host.World.Scenes.LoadNow(scene);
        host.Frame();
        if (GameControl.instance == null) throw new InvalidOperationException(scene + " did not open as a level.");
        int startLife = GameControl.GetLife();
        var autoplay = Autoplay.Install(bot);
        if (!host.RunUntil(SpawnManager.IsSpawnStarted, OpeningFrames))
            throw new InvalidOperationException(scene + ": " + bot + " on difficulty " + GameControl.GetDifficulty() + " did not call the first wave.");
        Time.timeScale = FastForward;
        float start = Time.time;
        for (int frames = 0; frames < MaxFrames && !GameControl.IsGameOver(); frames++)
        {
            host.Frame();
            if (eachFrame != null && !eachFrame()) break;
        }
        var outcome = new Outcome(GameControl.HasPlayerWon() ? GameControl.GetLife() : 0, startLife,
            SpawnManager.GetCurrentWaveIndex() + 1, (Time.time - start) / 60f, GameControl.IsGameOver() ? null : CreepsLeft());

        GameObject.Destroy(autoplay.gameObject);
        host.World.Scenes.LoadNow(GameBoot.MainMenuScene);
        host.Frame();
        return outcome;
    }

    /// <summary>The creeps still on the field, each as its type, where it stands, its hit points and shield; then the towers.</summary>
    private static string CreepsLeft() =>
        string.Join(", ", SpawnManager.GetActiveUnitList().OfType<Creep>().Select(c => c.type + " at " + At(c) + " hp " + Math.Round(c.hp) + " sh " + Math.Round(c.sh)))
        + "; troops " + TowerManager.GetActiveTroopList().Count + ", towers " + string.Join(", ", TowerManager.GetActiveTowerList().OfType<Tower>().Select(t => t.type + " at " + At(t)));

    private static string At(Unit u) => string.Create(CultureInfo.InvariantCulture, $"({u.GetPos().X:0.0}, {u.GetPos().Z:0.0})");
}
