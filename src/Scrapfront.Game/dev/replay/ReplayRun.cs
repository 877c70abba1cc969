using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Headless runs of a level on the fixed-step clock, as a new player starts it (no stored progress, no walkthrough):
/// the autoplay recording its game, and a recording played back.
/// </summary>
public static class ReplayRun
{
    /// <summary>Fixed steps after which a run that has not ended is given up (a level lasts well under 100,000).</summary>
    public const int MaxSteps = 400_000;

    /// <summary>Frames after which a run is given up even if its steps have not reached <see cref="MaxSteps"/> (a game
    /// left paused runs no steps).</summary>
    public const int MaxFrames = 400_000;

    /// <summary>The line for a run given up at <paramref name="steps"/>.</summary>
    public static string NotEnded(string level, long steps) => level + ": did not end after " + steps + " steps";

    /// <summary>Frames until <paramref name="over"/> or a bound; answers the fixed steps the level ran.</summary>
    private static long PlayOut(HeadlessHost host, Func<bool> over)
    {
        var time = host.World.Time;
        long start = time.fixedStepCount;
        for (int frame = 0; frame < MaxFrames && time.fixedStepCount - start < MaxSteps && !over(); frame++) host.Frame();
        return time.fixedStepCount - start;
    }

    private static HeadlessHost Open(string contentRoot, string level, int seed, int difficulty, Action beforeLoad)
    {
        var host = HeadlessHost.WithFixedFrames(seed);
        host.World.MakeCurrent();
        GameContent.Root = contentRoot;
        Screen.SetSize(1920, 1080);
        Store.SetInt(SaveLoad.KeyTutorial, 0);
        GameControl.SetDifficulty(difficulty);
        var errors = GameContent.LoadAll();
        if (errors.HasErrors) { host.Dispose(); throw new InvalidDataException(errors.Format()); }
        host.World.Scenes.Register(GameBoot.MainMenuScene, static () => new GameObject("Menu"));
        LevelScenes.RegisterAll(host.World.Scenes);
        if (!host.World.Scenes.Exists(level)) { host.Dispose(); throw new InvalidDataException("there is no level " + level); }
        beforeLoad();
        host.World.Scenes.LoadNow(level);
        return host;
    }

    /// <summary>The autoplay plays <paramref name="level"/>; answers its recording (with no end when the level did not
    /// end), the fixed steps it ran and why the file could not be written ("" when it was).</summary>
    public static (ReplayFile file, long steps, string writeError) RecordAutoplay(string contentRoot, string level, int seed, int difficulty, string path)
    {
        ReplayRecorder? recorder = null;
        using var host = Open(contentRoot, level, seed, difficulty, () =>
        {
            recorder = ReplayRecorder.Install(path, seed, contentRoot);
            Autoplay.Install();
        });
        long steps = PlayOut(host, () => recorder!.file.endStep >= 0);
        return (recorder!.file, steps, recorder.writeError);
    }

    /// <summary>Plays <paramref name="file"/> back; answers whether it failed and the line to print.</summary>
    public static (bool failed, string result) Play(string contentRoot, ReplayFile file)
    {
        string mismatch = ReplayValidation.OfLevel(file, contentRoot);
        if (mismatch.Length > 0) return (true, "The recording cannot be played: " + mismatch);
        ReplayPlayer? player = null;
        using var host = Open(contentRoot, file.level, file.seed, file.difficulty, () => player = ReplayPlayer.Install(file));
        host.World.isolateFaults = true; // as in the window: a fault is logged and fails the replay instead of ending the program
        long steps = PlayOut(host, () => player!.Done);
        return player!.Done ? (player.failed, player.result) : (true, "Replay " + NotEnded(file.level, steps));
    }
}
