namespace Scrapfront.Game;

/// <summary>The level files under content/levels/: one scene each, named after the file ("Level_01" …).</summary>
public sealed class LevelCatalog : IContentLoader
{
    public const string Folder = "levels";

    public string name => "levels";

    /// <summary>Level files in name order.</summary>
    public static string[] Files()
    {
        string dir = GameContent.PathOf(Folder);
        if (!Directory.Exists(dir)) return Array.Empty<string>();
        var files = Directory.GetFiles(dir, "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }

    public static string[] SceneNames()
    {
        var files = Files();
        var names = new string[files.Length];
        for (int i = 0; i < files.Length; i++) names[i] = System.IO.Path.GetFileNameWithoutExtension(files[i]);
        return names;
    }

    /// <summary>Whether the creep database holds a template of that name.</summary>
    public static bool CreepExists(string template) => CreepDB.GetTemplate(template) != null;

    /// <summary>Loads and checks every level file (the levels themselves are read again when their scene is built).</summary>
    public void Load(DataErrors errors)
    {
        foreach (var file in Files()) LevelLoader.Load(file, errors, CreepExists);
    }

    /// <summary>The level file of a scene, loaded and checked; null and errors when it cannot be used.</summary>
    public static LevelData? LoadScene(string sceneName, DataErrors errors)
    {
        var level = ReadScene(sceneName, errors);
        return errors.HasErrors ? null : level;
    }

    /// <summary>The level file of a scene as far as it could be read, errors or not (null when it is not a data file at all).</summary>
    public static LevelData? ReadScene(string sceneName, DataErrors errors)
    {
        string file = GameContent.PathOf(Folder, sceneName + ".json");
        var level = LevelLoader.Load(file, errors, CreepExists);
        errors.ReportUnknownFields();
        return level;
    }
}
