using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The workshop's session, kept for the program run: the document being edited and the custom level's name, so a test
/// play and the way back find the same level with its history. <see cref="Edit"/> opens the editor on a level.
/// </summary>
public sealed class Workshop
{
    public const string Scene = "Workshop", PlayScene = "Workshop_Play";

    public EditorDocument document = new(NewLevel.Make());
    /// <summary>The custom level's name (its file under levels/), "" for a level not saved yet.</summary>
    public string name = "";

    /// <summary>Whether the level being played is a test play of the workshop's level (it banks nothing and credits nothing).</summary>
    public static bool IsTestPlay => Scenes.ActiveSceneName == PlayScene;

    public static Workshop Current => RunSlot<Workshop>.Value ??= new Workshop();

    /// <summary>Opens the editor on <paramref name="level"/> (a copy is edited), saved under <paramref name="name"/>.</summary>
    public static void Edit(LevelData level, string name)
    {
        var w = Current;
        w.document = new EditorDocument(LevelCopy.Of(level));
        w.name = name;
        SceneLoader.Load(Scene);
    }

    /// <summary>Opens the editor on the level of this run's session (a new level the first time).</summary>
    public static void Open() => SceneLoader.Load(Scene);

    /// <summary>Saves the level as the custom level of the session's name (one made from its title the first time):
    /// false when it could not be written; <paramref name="errors"/> holds the reason, or the problems of the file as
    /// saved.</summary>
    public bool Save(DataErrors errors)
    {
        if (name.Length == 0) name = CustomLevels.NameFor(document.level.title);
        bool saved = CustomLevels.Save(name, document.level, errors);
        if (!saved) errors.LogAll();
        return saved;
    }

    /// <summary>Starts over on a new, empty level.</summary>
    public void StartNew()
    {
        document = new EditorDocument(NewLevel.Make());
        name = "";
    }
}

/// <summary>The custom levels page's way into the editor.</summary>
public sealed class WorkshopEntry : ILevelEditorEntry
{
    public void Edit(LevelData level, string name) => Workshop.Edit(level, name);
}
