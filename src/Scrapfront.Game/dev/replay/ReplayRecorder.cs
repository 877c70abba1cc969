using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Records the level being played: every player operation (the operations call <see cref="Note"/>) with its fixed step
/// counted from the level's start, every change of the game's speed, a state hash every <see cref="hashEvery"/> steps and
/// the outcome; the file is written when the level is over and when the program quits. Recording for the player
/// (<see cref="InstallKeeping"/>) records every level as it is played, with the modules it is played with and a seed of its
/// own from its first step (what the menus, the build and the reused creeps kept from an earlier level drew does not
/// matter then), and keeps each finished run in the replay folder (<see cref="ReplayArchive"/>); a player's replay is not recorded.
/// </summary>
public sealed class ReplayRecorder : Component
{
    public const int DefaultHashEvery = 60;

    private sealed class RunStatics { public ReplayRecorder? instance; }
    internal static ReplayRecorder? Current => World.HasCurrent ? World.Current.RunState.Get<RunStatics>().instance : null;

    public readonly ReplayFile file = new();
    public string path = "";
    private string contentRoot = "";
    /// <summary>The replay folder the player's runs are kept in; empty for a recording to <see cref="path"/>.</summary>
    private string keepFolder = "";
    internal bool Keeping => keepFolder.Length > 0;
    private long start = -1;
    private long nextHash;
    private float lastScale = 1f;
    private GameControl? level;

    public static ReplayRecorder Install(string path, int seed, string contentRoot)
    {
        var obj = new GameObject("ReplayRecorder");
        obj.DontDestroyOnLoad();
        var r = obj.AddComponent<ReplayRecorder>();
        r.path = path;
        r.file.seed = seed;
        r.contentRoot = contentRoot;
        World.Current.RunState.Get<RunStatics>().instance = r;
        return r;
    }

    /// <summary>Records every level the player plays and keeps the finished runs in <paramref name="folder"/>.</summary>
    public static ReplayRecorder InstallKeeping(string folder, string contentRoot)
    {
        var r = Install("", 0, contentRoot);
        r.keepFolder = folder;
        return r;
    }

    /// <summary>Notes an operation of the player; nothing while no level is being recorded.</summary>
    public static void Note(ReplayOp op, int a = 0, int b = 0, float x = 0, float z = 0)
    {
        var r = Current;
        if (r == null) return;
        r.BeginLevel(); // the operation may come before this component's first update of the level
        if (r.start < 0 || r.file.endStep >= 0) return;
        r.file.actions.Add(new ReplayAction(r.Step, op, a, b, x, z));
    }

    /// <summary>The index of <paramref name="tower"/>'s build point in the level, or -1.</summary>
    public static int PointOf(Tower tower)
    {
        var info = LevelInfo.instance;
        return info == null || tower.buildPoint == null ? -1 : info.buildPoints.IndexOf(tower.buildPoint);
    }

    private int ChecksPerHour => (int)(3600f / Time.fixedDeltaTime) / file.hashEvery + 1;

    private long Step => World.Current.Time.fixedStepCount - start;

    protected override void Update() => BeginLevel();

    private void BeginLevel()
    {
        var gc = GameControl.instance;
        if (gc == null || gc == level) return;
        level = gc; // a level opened: the recording starts from its first step
        if (ReplayPlayer.Current is { forPlayer: true, Done: false })
        {
            start = -1; // a replay is not recorded
            return;
        }
        start = World.Current.Time.fixedStepCount;
        file.level = Scenes.ActiveSceneName;
        file.contentHash = ContentHash.Of(contentRoot, file.level);
        file.difficulty = GameControl.difficulty;
        if (Keeping)
        {
            // The level's own seed from its first step, whatever the menus and the level's build drew before.
            file.seed = Rand.Range(0, int.MaxValue);
            Rand.Seed(file.seed);
            CommandModule.Init();
            file.modules = ModuleLoadout.Of(ModuleState.Current);
        }
        file.actions.Clear();
        file.checks.Clear();
        file.checks.EnsureCapacity(ChecksPerHour); // the hashes of a long level go in without the list growing mid-play
        file.endStep = -1;
        nextHash = 0;
        lastScale = Time.timeScale;
    }

    protected override void LateUpdate()
    {
        if (start < 0 || file.endStep >= 0 || GameControl.instance == null) return;
        if (Time.timeScale != lastScale)
        {
            lastScale = Time.timeScale;
            file.actions.Add(new ReplayAction(Step, ReplayOp.Speed, x: lastScale));
        }
        long step = Step;
        if (step >= nextHash)
        {
            file.checks.Add(new ReplayCheck(step, StateHash.Compute()));
            nextHash = step - step % file.hashEvery + file.hashEvery;
        }
        if (GameControl.IsGameOver())
        {
            file.endStep = step;
            file.won = GameControl.HasPlayerWon();
            file.finalHash = StateHash.Compute().Combined;
            file.walkthrough = WalkthroughState.WalkthroughRan();
            Save();
        }
    }

    /// <summary>Why the last write of the recording failed; "" when it was written or nothing was recorded yet.</summary>
    public string writeError = "";

    /// <summary>Writes the recording (a run cut short has no end line, so it is refused as cut off).</summary>
    public void Save()
    {
        if (start < 0) return;
        if (Keeping)
        {
            if (file.endStep < 0) return;
            if (CustomLevels.IsCustomScene(file.level)) Log.Info("Recording of " + file.level + " not kept: the archive keeps the campaign's levels");
            else ReplayArchive.Keep(keepFolder, file);
            return;
        }
        try
        {
            File.WriteAllText(path, file.Write());
            writeError = "";
            Log.Info("Recording written: " + path + " (" + file.actions.Count + " actions, " + file.checks.Count + " hashes)");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writeError = e.Message;
            Log.Error("Recording could not be written to '" + path + "': " + e.Message);
        }
    }

    /// <summary>Writes the recording being made, if any; answers false when it could not be written.</summary>
    public static bool SaveCurrent()
    {
        var r = Current;
        if (r == null) return true;
        r.Save();
        return r.writeError.Length == 0;
    }
}
