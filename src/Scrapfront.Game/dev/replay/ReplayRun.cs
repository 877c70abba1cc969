using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Headless runs of a level on the fixed-step clock, as a new player starts it (no stored progress, no walkthrough):
/// the autoplay recording its game, and a recording played back.
/// </summary>
public static class ReplayRun
{
    /// <summary>Frames after which a run that has not ended is given up (a level lasts well under 100,000).</summary>
    public const int MaxFrames = 400_000;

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

    /// <summary>The autoplay plays <paramref name="level"/>; answers its recording.</summary>
    public static ReplayFile RecordAutoplay(string contentRoot, string level, int seed, int difficulty, string path)
    {
        ReplayRecorder? recorder = null;
        using var host = Open(contentRoot, level, seed, difficulty, () =>
        {
            recorder = ReplayRecorder.Install(path, seed, contentRoot);
            Autoplay.Install();
        });
        for (int frame = 0; frame < MaxFrames && recorder!.file.endStep < 0; frame++) host.Frame();
        return recorder!.file;
    }

    /// <summary>Plays <paramref name="file"/> back; answers whether it failed and the line to print.</summary>
    public static (bool failed, string result) Play(string contentRoot, ReplayFile file)
    {
        string mismatch = file.Mismatch(ContentHash.Of(contentRoot, file.level));
        if (mismatch.Length > 0) return (true, "The recording cannot be played: " + mismatch);
        ReplayPlayer? player = null;
        using var host = Open(contentRoot, file.level, file.seed, file.difficulty, () => player = ReplayPlayer.Install(file));
        for (int frame = 0; frame < MaxFrames && !player!.Done; frame++) host.Frame();
        return player!.Done ? (player.failed, player.result) : (true, "Replay " + file.level + ": did not end in " + MaxFrames + " frames");
    }
}
