using System.Text;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>A level file of the player's <c>levels/</c> folder as the custom levels page lists it: the level when it
/// passes the level check, else its first error (the file is listed, not hidden).</summary>
public sealed record CustomLevelEntry(string name, string file, LevelData? level, string firstError)
{
    public bool Playable => level != null;
}

/// <summary>
/// The player's own levels: one level file each in the data folder's <c>levels/</c> (NAME.json, in the shipped levels'
/// format), checked by the same loader, played as the scene "custom/NAME". A file dropped into the folder is listed the
/// next time the folder is read; the shipped files are only ever read.
/// </summary>
public static class CustomLevels
{
    public const string FolderName = "levels", ScenePrefix = "custom/", Extension = ".json";
    public const int MaxNameLength = 64;

    private sealed class RunStatics { public string? folder; }

    /// <summary>The folder custom levels live in: by default <c>levels/</c> in the data folder ("" when there is none:
    /// tests and headless runs set their own).</summary>
    public static string Folder
    {
        get => World.Current.RunState.Get<RunStatics>().folder
               ?? (UserData.Directory.Length > 0 ? System.IO.Path.Combine(UserData.Directory, FolderName) : "");
        set => World.Current.RunState.Get<RunStatics>().folder = value;
    }

    public static string SceneName(string name) => ScenePrefix + name;
    public static bool IsCustomScene(string scene) => scene.StartsWith(ScenePrefix, StringComparison.Ordinal);
    /// <summary>The level name of a custom scene ("custom/NAME" → "NAME"), "" for any other scene.</summary>
    public static string NameOfScene(string scene) => IsCustomScene(scene) ? scene[ScenePrefix.Length..] : "";

    /// <summary>How errors name the file of custom level <paramref name="name"/> ("custom/NAME.json").</summary>
    public static string ErrorFileName(string name) => ScenePrefix + name + Extension;

    public static string PathOf(string name) => System.IO.Path.Combine(Folder, name + Extension);

    /// <summary>A name that can be a file on every desktop system: 1 to 64 characters, none of them a path separator,
    /// control or reserved character, not starting with a dot or a space nor ending with either.</summary>
    public static bool IsValidName(string name)
    {
        if (name.Length == 0 || name.Length > MaxNameLength) return false;
        if (name[0] is '.' or ' ' || name[^1] is '.' or ' ') return false;
        foreach (char c in name)
            if (char.IsControl(c) || "/\\:*?\"<>|".IndexOf(c) >= 0) return false;
        return true;
    }

    /// <summary>A valid name from <paramref name="title"/> that no file of the folder has yet ("小镇", "小镇_2", ...).</summary>
    public static string NameFor(string title)
    {
        var sb = new StringBuilder();
        foreach (char c in title.Trim())
            sb.Append(char.IsControl(c) || "/\\:*?\"<>|".IndexOf(c) >= 0 ? '_' : c);
        string stem = sb.ToString().Trim('.', ' ');
        if (stem.Length > MaxNameLength - 4) stem = stem[..(MaxNameLength - 4)].TrimEnd('.', ' ');
        if (stem.Length == 0) stem = "level";
        string name = stem;
        for (int n = 2; Folder.Length > 0 && File.Exists(PathOf(name)); n++) name = stem + "_" + n;
        return name;
    }

    /// <summary>
    /// Writes <paramref name="level"/> as <c>levels/NAME.json</c>, replacing the file whole (a crash leaves the old file or
    /// the new one). True when written: <paramref name="errors"/> then holds the level check's errors of the file as saved
    /// (none when it passes). False, with the reason in <paramref name="errors"/>, when it could not be written.
    /// </summary>
    public static bool Save(string name, LevelData level, DataErrors errors)
    {
        string file = ErrorFileName(name);
        if (!IsValidName(name))
        {
            errors.Add(file, "", "", BadFileName);
            return false;
        }
        if (Folder.Length == 0)
        {
            errors.Add(file, "", "", "there is no data folder to save custom levels in");
            return false;
        }
        string text = LevelWriter.Write(level);
        try
        {
            AtomicFile.Write(PathOf(name), new UTF8Encoding(false).GetBytes(text));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.Add(file, "", "", "cannot be written (" + e.Message + ")");
            Log.Error("Custom level " + name + " could not be saved to " + PathOf(name) + ": " + e.Message);
            return false;
        }
        LevelLoader.Parse(file, text, errors, LevelCatalog.CreepExists);
        errors.ReportUnknownFields();
        Log.Info("Custom level saved: " + PathOf(name) + (errors.HasErrors ? " (" + errors.Count + " problem(s))" : ""));
        return true;
    }

    /// <summary>The custom level <paramref name="name"/>, loaded and checked; null when it cannot be played (errors by field).</summary>
    public static LevelData? Load(string name, DataErrors errors)
    {
        var level = Read(name, errors);
        return errors.HasErrors ? null : level;
    }

    /// <summary>The custom level as far as it could be read, errors or not (null when the file is missing or is not a
    /// level file at all): the editor opens a level that fails the check to mend it.</summary>
    public static LevelData? Read(string name, DataErrors errors)
    {
        string file = ErrorFileName(name);
        if (!IsValidName(name) || Folder.Length == 0)
        {
            errors.Add(file, "", "", "there is no custom level \"" + name + "\"");
            return null;
        }
        string path = PathOf(name);
        if (!File.Exists(path))
        {
            errors.Add(file, "", "", "the file is missing");
            return null;
        }
        var level = LevelLoader.Load(path, errors, LevelCatalog.CreepExists, fileName: file);
        errors.ReportUnknownFields();
        if (level != null) level.sceneName = SceneName(name);
        return level;
    }

    private const string BadFileName = "the file name cannot name a custom level (no / \\ : * ? \" < > |, no dot or space at either end)";

    /// <summary>Every level file of the folder in name order, each checked (a file failing the check comes with its first error).</summary>
    public static List<CustomLevelEntry> List()
    {
        var list = new List<CustomLevelEntry>();
        foreach (string path in Files())
        {
            var errors = new DataErrors();
            var (name, level) = Check(path, errors);
            list.Add(new CustomLevelEntry(name, path, errors.HasErrors ? null : level, errors.HasErrors ? errors.Items[0].ToString() : ""));
        }
        return list;
    }

    /// <summary>Checks every custom level (the data check): each error names its file as "custom/NAME.json".</summary>
    public static void CheckAll(DataErrors errors)
    {
        foreach (string path in Files()) Check(path, errors);
    }

    private static (string name, LevelData? level) Check(string path, DataErrors errors)
    {
        string name = System.IO.Path.GetFileNameWithoutExtension(path);
        if (IsValidName(name)) return (name, Read(name, errors));
        errors.Add(ErrorFileName(name), "", "", BadFileName);
        return (name, null);
    }

    /// <summary>The level files of the folder in name order (none when it does not exist or cannot be read).</summary>
    public static string[] Files()
    {
        string dir = Folder;
        try
        {
            if (dir.Length == 0 || !Directory.Exists(dir)) return Array.Empty<string>();
            var files = Directory.GetFiles(dir, "*" + Extension);
            Array.Sort(files, StringComparer.Ordinal);
            return files;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The custom levels folder " + dir + " cannot be read: " + e.Message);
            return Array.Empty<string>();
        }
    }

    /// <summary>A shipped level read as the start of a new custom level: a copy with no name yet (the shipped file is never written).</summary>
    public static LevelData? CopyOfShipped(string sceneName, DataErrors errors)
    {
        var level = LevelCatalog.LoadScene(sceneName, errors);
        if (level == null) return null;
        level.file = "";
        level.sceneName = "";
        return level;
    }

    /// <summary>Registers the scene of every custom level in the folder (also done for one level by <see cref="Play"/>, so
    /// a file dropped in while the game runs plays too).</summary>
    public static void RegisterAll(SceneManager scenes)
    {
        foreach (string path in Files())
        {
            string name = System.IO.Path.GetFileNameWithoutExtension(path);
            if (IsValidName(name)) Register(scenes, name);
        }
    }

    private static void Register(SceneManager scenes, string name)
    {
        string scene = SceneName(name);
        scenes.Register(scene, () => LevelScenes.Build(scene, errors => WithoutWalkthrough(Load(name, errors))));
    }

    /// <summary>The walkthrough belongs to the campaign's first level: a custom level (a copy of that one too) plays
    /// without it, so it never marks the campaign's tutorial as seen.</summary>
    private static LevelData? WithoutWalkthrough(LevelData? level)
    {
        if (level != null) level.isFirstLevel = false;
        return level;
    }

    /// <summary>Plays custom level <paramref name="name"/> behind the loading cover.</summary>
    public static void Play(string name)
    {
        Register(World.Current.Scenes, name);
        SceneLoader.Load(SceneName(name));
    }
}
