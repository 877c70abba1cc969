using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Bench;

/// <summary>Set-up shared by the scenarios: the content, the level scenes, and a bare combat scene without a level.</summary>
public static class BenchScene
{
    /// <summary>Loads every content file; a scenario cannot run on broken content.</summary>
    public static void LoadContent()
    {
        var errors = GameContent.LoadAll();
        if (errors.HasErrors) throw new InvalidOperationException(errors.Format());
    }

    /// <summary>Loads the content and registers the level scenes, with a bare stand-in for the main menu.</summary>
    public static void RegisterLevels(HeadlessHost host)
    {
        // Without the first level's walkthrough: its locks wait for a new player's taps and would hold the waves back.
        Store.SetInt(SaveLoad.KeyTutorial, 0);
        LoadContent();
        host.World.Scenes.Register(GameBoot.MainMenuScene, static () => new GameObject("Menu"));
        LevelScenes.RegisterAll(host.World.Scenes);
    }

    /// <summary>A world stepping one fixed step a frame with the content, a camera and a game control that cannot lose.</summary>
    public static HeadlessHost Combat(int seed, bool towerManager)
    {
        var host = new HeadlessHost(seed, frameTime: GameClock.fixedDeltaTime);
        LoadContent();
        new GameObject("Main Camera").AddComponent<Camera>();
        var gc = new GameObject("GameControl").AddComponent<GameControl>();
        gc.life = 1_000_000;
        if (towerManager) new GameObject("TowerManager").AddComponent<TowerManager>();
        return host;
    }

    /// <summary>A spawner without countdown holding one empty wave, which creeps spawned by hand are counted in.</summary>
    public static SpawnManager Spawner()
    {
        var go = new GameObject("SpawnManager");
        go.SetActive(false);
        var sm = go.AddComponent<SpawnManager>();
        sm.countdownType = _CountDownType.None;
        sm.waveList.Add(new Wave());
        go.SetActive(true);
        return sm;
    }

    // Offers of the build menu by index (arrow, cannon, science, barracks), one per ordinary build point in turn.
    private static readonly int[] buildOrder = { 3, 0, 1, 2, 0, 1, 3, 2 };

    /// <summary>Builds through the tower manager on every ordinary build point of the level, cycling the offers.</summary>
    public static int BuildEveryPoint()
    {
        int n = 0;
        foreach (var point in LevelInfo.instance!.buildPoints)
        {
            if (point.mineOnly || point.builtTower != null) continue;
            TowerManager.InitBuild(point);
            if (TowerManager.BuildTower(buildOrder[n % buildOrder.Length])) n++;
        }
        return n;
    }

    /// <summary>Gives the level all the gold and life a run can use, builds every ordinary point, sets the clock's
    /// speed and calls the first wave; returns how many towers were built.</summary>
    public static int FortifyAndStart(HeadlessHost host, float timeScale)
    {
        var gc = GameControl.instance!;
        gc.gold = 1_000_000;
        gc.life = 1_000_000;
        int built = BuildEveryPoint();
        host.World.Time.timeScale = timeScale;
        GameControl.StartGame();
        SpawnManager.Spawn();
        return built;
    }

    /// <summary>A dialogue (the level's start, a boss's) read as the autoplay reads it: a page turned once it may be.</summary>
    public static void TurnDialoguePage()
    {
        var dialogue = UIDialoguePopup.instance;
        if (dialogue != null && UIDialoguePopup.IsShowing() && dialogue.cooldown <= 0f) dialogue.TurnPage();
    }
}
