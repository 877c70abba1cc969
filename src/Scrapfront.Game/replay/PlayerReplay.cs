using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// A kept recording played for the player in its level's scene. For as long as it runs the game plays with the
/// recording's difficulty and modules and on a store of its own (nothing the level writes reaches the player's settings;
/// the first level's walkthrough runs only when it ran in the recording, which it then repeats without its pages), banks
/// no scrap and credits no progress; leaving the level gives the player's own
/// back. A recording that is damaged or was made by another version or with other content is refused with a notice.
/// </summary>
public static class PlayerReplay
{
    public const string Damaged = "回放文件已损坏，无法播放", OtherVersion = "回放来自其他版本的游戏，无法播放", Diverged = "回放与记录不一致，已停止";
    /// <summary>The viewer's speeds: world frames run per frame of real time.</summary>
    public static readonly int[] Speeds = { 1, 2, 4, 8 };

    private sealed class RunStatics
    {
        public ReplayPlayer? player;
        public string path = "";
        public IKeyValueStore? ownStore;
        public ModuleState? ownModules;
        public int ownDifficulty;
        public int speed = 1;
        public int skipToWave = -1;
        public bool reportShown, divergenceShown, resultLogged;
    }

    private static RunStatics Run => World.Current.RunState.Get<RunStatics>();

    /// <summary>True while a player's replay holds the level (until the player leaves it).</summary>
    public static bool Active => World.HasCurrent && Run.player != null;

    /// <summary>The recording being played.</summary>
    public static string Path => Active ? Run.path : "";

    /// <summary>World frames the host runs per frame of real time: the viewer's speed, more while skipping to a wave.</summary>
    public static int Speed => !Active ? 1 : Run.skipToWave >= 0 ? 40 : Run.speed;

    /// <summary>Why <paramref name="path"/> cannot be played here, or "" with <paramref name="file"/> set.</summary>
    public static string Check(string path, out ReplayFile? file)
    {
        file = null;
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Recording " + path + " cannot be read: " + e.Message);
            return Damaged;
        }
        file = ReplayFile.Read(text, out string error);
        if (file == null)
        {
            Log.Warning("Recording " + path + " refused: " + error);
            return Damaged;
        }
        if (!World.Current.Scenes.Exists(file.level))
        {
            Log.Warning("Recording " + path + " refused: there is no level " + file.level);
            file = null;
            return OtherVersion;
        }
        string mismatch = file.Mismatch(ContentHash.Of(GameContent.Root, file.level));
        if (mismatch.Length > 0)
        {
            Log.Warning("Recording " + path + " refused: " + mismatch);
            file = null;
            return OtherVersion;
        }
        return "";
    }

    /// <summary>Plays the recording at <paramref name="path"/>; a refusal is told on the message line. True when it starts.</summary>
    public static bool Start(string path)
    {
        string refusal = Check(path, out var file);
        if (file == null)
        {
            Notice.Show(refusal, true);
            AudioManagerUI.InvalidAction();
            return false;
        }
        var run = Run;
        if (run.player != null) End();
        CommandModule.Init();
        if (!ModuleLoadout.TryParse(file.modules, out ModuleState modules)) modules = ModuleLoadout.NewPlayer();
        run.ownModules = ModuleLoadout.Swap(modules);
        run.ownStore = Store.Current;
        Store.Current = PlayerStore(run.ownStore, file.walkthrough);
        run.ownDifficulty = GameControl.GetDifficulty();
        GameControl.SetDifficulty(file.difficulty);
        run.speed = 1;
        run.skipToWave = -1;
        run.reportShown = run.divergenceShown = run.resultLogged = false;
        run.player = ReplayPlayer.Install(file, forPlayer: true);
        run.path = path;
        Log.Info("Replay of " + path + " started: " + file.level + ", difficulty " + file.difficulty);
        SceneLoader.Load(file.level);
        return true;
    }

    /// <summary>The replay's store: the player's volumes, and the walkthrough as it was in the recording (none of it seen yet).</summary>
    private static MemoryStore PlayerStore(IKeyValueStore own, bool walkthrough)
    {
        var store = new MemoryStore();
        store.SetFloat(SaveLoad.KeyMusicVolume, own.GetFloat(SaveLoad.KeyMusicVolume, 1f));
        store.SetFloat(SaveLoad.KeySfxVolume, own.GetFloat(SaveLoad.KeySfxVolume, 1f));
        store.SetInt(SaveLoad.KeyTutorial, walkthrough ? 1 : 0);
        return store;
    }

    /// <summary>A scene is about to load: once the replay's level has been up, loading any scene leaves the replay.</summary>
    public static void BeforeSceneLoad()
    {
        if (Active && Run.player!.Begun) End();
    }

    /// <summary>The player leaves the replayed level: their store, modules and difficulty come back.</summary>
    public static void End()
    {
        var run = Run;
        if (run.player == null) return;
        run.player.Remove();
        run.player = null;
        if (run.ownStore != null) Store.Current = run.ownStore;
        ModuleLoadout.Swap(run.ownModules);
        GameControl.SetDifficulty(run.ownDifficulty);
        run.ownStore = null;
        run.ownModules = null;
        Log.Info("Replay ended");
    }

    public static void SetSpeed(int speed)
    {
        if (!Active) return;
        Run.speed = speed;
        Run.player!.SetViewerPaused(false);
    }

    public static int ViewerSpeed => Active ? Run.speed : 1;
    public static bool Paused => Active && Run.player!.viewerPaused;
    public static void TogglePause() { if (Active) Run.player!.SetViewerPaused(!Run.player.viewerPaused); }

    /// <summary>Runs ahead until the next wave has started (nothing when none is left).</summary>
    public static void SkipToNextWave()
    {
        if (!Active || SpawnManager.instance == null || Run.player!.Done) return;
        int next = SpawnManager.GetCurrentWaveIndex() + 1;
        if (next >= SpawnManager.GetTotalWaveCount()) return;
        Run.skipToWave = next;
        Run.player.SetViewerPaused(false);
    }

    /// <summary>Each frame of the replayed level: the skip ends at its wave, a divergence is told, the result is logged.</summary>
    public static void Watch()
    {
        if (!Active) return;
        var run = Run;
        var player = run.player!;
        if (run.skipToWave >= 0 && (player.Done || SpawnManager.instance == null || SpawnManager.GetCurrentWaveIndex() >= run.skipToWave)) run.skipToWave = -1;
        if (player.failed && !run.divergenceShown)
        {
            run.divergenceShown = true;
            Notice.Show(Diverged, true);
            player.SetViewerPaused(true);
        }
        if (player.Done && !run.resultLogged)
        {
            run.resultLogged = true;
            Log.Info(player.result);
        }
    }

    /// <summary>True once, when the replay has ended: the result screen then opens the battle report.</summary>
    public static bool TakeFinishedReport()
    {
        if (!Active || Run.reportShown || !Run.player!.Done) return false;
        Run.reportShown = true;
        return true;
    }
}
