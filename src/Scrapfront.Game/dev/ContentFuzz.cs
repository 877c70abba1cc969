using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Seeded damage (<see cref="ContentMutator"/>) to every content file in turn, each case loaded through every loader and
/// then played by the autoplay for a few frames on the fixed-step clock. A case must end in data errors naming their file,
/// or in a clean load; an exception, a loader that fails, a run past its time or its memory is a failure, reported with
/// its seed so it can be run again alone.
/// </summary>
public static class ContentFuzz
{
    public const int TimeLimitSeconds = 30;
    public const long MemoryLimitBytes = 1L << 30;

    public sealed class Outcome
    {
        public int cases, refused, clean;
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

    public static Outcome Run(string contentRoot, int firstSeed, int count, int playFrames)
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
                var run = Task.Run(() => Case(dir, file, seed, playFrames));
                try
                {
                    if (!run.Wait(TimeSpan.FromSeconds(TimeLimitSeconds))) outcome.failures.Add(label + ": still running after " + TimeLimitSeconds + " s");
                    else if (run.Result.failure.Length > 0) outcome.failures.Add(label + ": " + run.Result.failure);
                    else if (run.Result.clean) outcome.clean++;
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
    private static (string failure, bool clean) Case(string dir, string file, int seed, int playFrames)
    {
        using var host = HeadlessHost.WithFixedFrames(seed);
        host.World.MakeCurrent();
        GameContent.Root = dir;
        Screen.SetSize(1920, 1080);
        Store.SetInt(SaveLoad.KeyTutorial, 0);
        var errors = GameContent.LoadAll();
        foreach (var e in errors.Items)
        {
            if (e.file.Length == 0) return ("an error names no file: " + e, false);
            if (e.message.StartsWith("loading failed", StringComparison.Ordinal)) return (e.ToString(), false);
        }
        bool clean = !errors.HasErrors;
        host.World.Scenes.Register(GameBoot.MainMenuScene, static () => new GameObject("Menu"));
        LevelScenes.RegisterAll(host.World.Scenes);
        string level = file.StartsWith(LevelCatalog.Folder + "/", StringComparison.Ordinal) ? System.IO.Path.GetFileNameWithoutExtension(file) : "Level_01";
        if (playFrames <= 0 || !host.World.Scenes.Exists(level)) return ("", clean);
        Autoplay.Install();
        host.World.Scenes.LoadNow(level);
        for (int frame = 0; frame < playFrames; frame++)
        {
            host.Frame();
            if (frame % 100 == 0 && GC.GetTotalMemory(false) > MemoryLimitBytes) return ("more than " + (MemoryLimitBytes >> 20) + " MB in use", clean);
        }
        return ("", clean);
    }
}
