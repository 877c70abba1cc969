using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Seeded damage (<see cref="ContentMutator"/>) to every content file in turn, each case loaded through every loader and
/// then played by the autoplay for a few frames on the fixed-step clock, or (played to the end) a case that loads cleanly
/// until its level is over. A case must end in data errors naming their file, or in a clean load; an exception, a loader
/// that fails, a run past its time or its memory, and a level played to the end that does not end within
/// <see cref="ReplayRun.MaxSteps"/> are failures, reported with the seed so the case can be run again alone.
/// </summary>
public static class ContentFuzz
{
    public const int TimeLimitSeconds = 30;
    public const long MemoryLimitBytes = 1L << 30;

    public sealed class Outcome
    {
        public int cases, refused, clean;
        /// <summary>Clean cases whose level was played until it was over, and the fixed steps they ran in all.</summary>
        public int playedOut;
        public long playedSteps;
        public readonly List<string> failures = new();
    }

    /// <summary>The files the cases go through (content/ paths), in a fixed order.</summary>
    public static string[] Files(string contentRoot)
    {
        var files = Directory.GetFiles(contentRoot, "*.json", SearchOption.AllDirectories);
        for (int i = 0; i < files.Length; i++) files[i] = System.IO.Path.GetRelativePath(contentRoot, files[i]).Replace('\\', '/');
        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }

    /// <summary>The file and damage of case <paramref name="seed"/>: every kind of damage on one file, then the next file.</summary>
    public static string FileOf(string[] files, int seed) => files[(seed / ContentMutator.KindCount) % files.Length];

    /// <summary>Runs cases <paramref name="firstSeed"/> on; each is played for <paramref name="playFrames"/> frames, or with
    /// <paramref name="toEnd"/> a clean case until its level is over.</summary>
    public static Outcome Run(string contentRoot, int firstSeed, int count, int playFrames, bool toEnd = false)
    {
        var outcome = new Outcome();
        string dir = Directory.CreateTempSubdirectory("fuzz").FullName;
        try
        {
            var files = Files(contentRoot);
            foreach (var f in files)
            {
                string target = System.IO.Path.Combine(dir, f);
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(target)!);
                File.Copy(System.IO.Path.Combine(contentRoot, f), target);
            }
            for (int seed = firstSeed; seed < firstSeed + count; seed++)
            {
                string file = FileOf(files, seed), path = System.IO.Path.Combine(dir, file);
                byte[] original = File.ReadAllBytes(path);
                var (bytes, kind) = ContentMutator.Mutate(original, seed);
                File.WriteAllBytes(path, bytes);
                outcome.cases++;
                string label = "seed " + seed + " (" + kind + " in " + file + ")";
                var run = Task.Run(() => Case(dir, file, seed, playFrames, toEnd));
                try
                {
                    if (!run.Wait(TimeSpan.FromSeconds(TimeLimitSeconds))) outcome.failures.Add(label + ": still running after " + TimeLimitSeconds + " s");
                    else if (run.Result.failure.Length > 0) outcome.failures.Add(label + ": " + run.Result.failure);
                    else if (run.Result.clean)
                    {
                        outcome.clean++;
                        if (toEnd) { outcome.playedOut++; outcome.playedSteps += run.Result.steps; }
                    }
                    else outcome.refused++;
                }
                catch (AggregateException e)
                {
                    outcome.failures.Add(label + ": " + e.InnerException);
                }
                File.WriteAllBytes(path, original);
            }
        }
        finally
        {
            Directory.Delete(dir, true);
        }
        return outcome;
    }

    /// <summary>One case in its own world; answers what went wrong ("" for nothing) and whether it loaded without errors.</summary>
    private static (string failure, bool clean, long steps) Case(string dir, string file, int seed, int playFrames, bool toEnd)
    {
        using var host = HeadlessHost.WithFixedFrames(seed);
        host.World.MakeCurrent();
        GameContent.Root = dir;
        Screen.SetSize(1920, 1080);
        Store.SetInt(SaveLoad.KeyTutorial, 0);
        var errors = GameContent.LoadAll();
        foreach (var e in errors.Items)
        {
            if (e.file.Length == 0) return ("an error names no file: " + e, false, 0);
            if (e.message.StartsWith("loading failed", StringComparison.Ordinal)) return (e.ToString(), false, 0);
        }
        bool clean = !errors.HasErrors;
        host.World.Scenes.Register(GameBoot.MainMenuScene, static () => new GameObject("Menu"));
        LevelScenes.RegisterAll(host.World.Scenes);
        string level = file.StartsWith(LevelCatalog.Folder + "/", StringComparison.Ordinal) ? System.IO.Path.GetFileNameWithoutExtension(file) : "Level_01";
        if (playFrames <= 0 || !host.World.Scenes.Exists(level)) return ("", clean, 0);
        Autoplay.Install();
        host.World.Scenes.LoadNow(level);
        bool playOut = toEnd && clean;
        long start = host.World.Time.fixedStepCount, steps = 0;
        for (int frame = 0; playOut ? frame < ReplayRun.MaxFrames && steps < ReplayRun.MaxSteps && !Over() : frame < playFrames; frame++)
        {
            host.Frame();
            steps = host.World.Time.fixedStepCount - start;
            if (frame % 100 == 0 && GC.GetTotalMemory(false) > MemoryLimitBytes) return ("more than " + (MemoryLimitBytes >> 20) + " MB in use", clean, steps);
        }
        return (playOut && !Over() ? ReplayRun.NotEnded(level, steps) : "", clean, steps);
    }

    private static bool Over() => GameControl.instance != null && GameControl.IsGameOver();
}
