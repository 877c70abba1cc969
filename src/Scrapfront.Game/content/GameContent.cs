using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Where the game's data lives and the one place that loads it all. <see cref="Root"/> is the content/ folder (next to the
/// executable, or found above the working build in tests and tools). <see cref="LoadAll"/> runs every loader of the catalog,
/// which publish their data objects to the current world's resources under the paths below.
/// </summary>
public static class GameContent
{
    public const string CreepDBPath = "DB_TD/DB_Creep";
    public const string TowerDBPath = "DB_TD/DB_Tower";
    public const string DamageTablePath = "DB_TD/DB_DamageTable";

    private static readonly Lazy<string> defaultRoot = new(() => FindRoot(AppContext.BaseDirectory));

    private sealed class RunStatics { public string? root; }

    /// <summary>
    /// The current world's content folder: set by the host or a test, otherwise the one found from the application's
    /// folder (also without a world).
    /// </summary>
    public static string Root
    {
        get => (World.HasCurrent ? World.Current.RunState.Get<RunStatics>().root : null) ?? defaultRoot.Value;
        set => World.Current.RunState.Get<RunStatics>().root = value;
    }

    /// <summary>A path below <see cref="Root"/>, e.g. PathOf("levels", "Level_01.json").</summary>
    public static string PathOf(params string[] parts) => System.IO.Path.Combine(Root, System.IO.Path.Combine(parts));

    /// <summary>The content/ folder in <paramref name="start"/> or the nearest folder above it that holds one.</summary>
    public static string FindRoot(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            string candidate = System.IO.Path.Combine(dir.FullName, "content");
            if (Directory.Exists(candidate)) return candidate;
        }
        return System.IO.Path.Combine(start, "content");
    }

    /// <summary>Makes a loaded data object reachable by <c>Resources.Load</c> at <paramref name="resourcePath"/>.</summary>
    public static void Publish(string resourcePath, object value) => World.Current.Resources.Register(resourcePath, value);

    /// <summary>Runs every loader of the catalog in order and answers all their errors, which are also logged: a field no
    /// loader read is an unknown field. A loader that throws is reported as an error of its own and the others still run.</summary>
    public static DataErrors LoadAll()
    {
        var errors = new DataErrors();
        foreach (var loader in ContentCatalog.Create())
        {
            try
            {
                loader.Load(errors);
            }
            catch (Exception e)
            {
                errors.Add(loader.name, "", "", "loading failed: " + e.GetType().Name + ": " + e.Message);
            }
        }
        errors.ReportUnknownFields();
        errors.LogAll();
        return errors;
    }
}
