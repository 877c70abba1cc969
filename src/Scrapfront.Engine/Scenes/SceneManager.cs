namespace Scrapfront.Engine;

/// <summary>Progress of a background scene load. The scene activates at the end of the frame in which it is ready.</summary>
public sealed class SceneLoadOperation
{
    internal int framesLeft;
    public string sceneName { get; }
    internal SceneLoadOperation(string name, int frames) { sceneName = name; framesLeft = frames; }
    /// <summary>0 to 0.9 while loading, 1 once the scene is active.</summary>
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    /// <summary>While false, a loaded scene waits at progress 0.9.</summary>
    public bool allowSceneActivation = true;
}

/// <summary>
/// Scenes registered by name with a builder that creates their objects. Loading removes every object not
/// marked to survive scene changes, then runs the builder; it takes effect after the current frame.
/// </summary>
public sealed class SceneManager
{
    private readonly World world;
    private readonly List<(string name, Action build)> scenes = new();
    private string? pending;
    private SceneLoadOperation? background;

    internal SceneManager(World world) { this.world = world; }

    /// <summary>Frames a background load takes to reach 0.9 (the builder itself runs in one frame).</summary>
    public int backgroundLoadFrames = 3;

    public string activeSceneName { get; private set; } = "";
    public int SceneCount => scenes.Count;
    public string FirstSceneName => scenes.Count > 0 ? scenes[0].name : throw new InvalidOperationException("No scene is registered.");

    /// <summary>Raised after a scene's builder has run.</summary>
    public event Action<string>? sceneLoaded;

    public void Register(string name, Action build)
    {
        int i = scenes.FindIndex(s => s.name == name);
        if (i >= 0) scenes[i] = (name, build); else scenes.Add((name, build));
    }

    public bool Exists(string name) => scenes.Exists(s => s.name == name);

    /// <summary>Loads a scene after the current frame.</summary>
    public void LoadScene(string name)
    {
        if (!Exists(name)) throw new ArgumentException($"Scene '{name}' is not registered.", nameof(name));
        pending = name;
    }

    public SceneLoadOperation LoadSceneAsync(string name)
    {
        if (!Exists(name)) throw new ArgumentException($"Scene '{name}' is not registered.", nameof(name));
        background = new SceneLoadOperation(name, Math.Max(1, backgroundLoadFrames));
        return background;
    }

    public void ReloadScene() => LoadScene(activeSceneName);

    /// <summary>Builds a scene immediately (start-up and tests).</summary>
    public void LoadNow(string name)
    {
        var entry = scenes.Find(s => s.name == name);
        if (entry.build == null) throw new ArgumentException($"Scene '{name}' is not registered.", nameof(name));
        world.RemoveSceneObjects();
        activeSceneName = name;
        entry.build();
        sceneLoaded?.Invoke(name);
    }

    internal void ApplyPending()
    {
        if (background != null)
        {
            var op = background;
            if (op.framesLeft > 0) { op.framesLeft--; op.progress = 0.9f * (1f - op.framesLeft / (float)Math.Max(1, backgroundLoadFrames)); }
            if (op.framesLeft == 0 && op.allowSceneActivation)
            {
                background = null;
                LoadNow(op.sceneName);
                op.progress = 1f;
                op.isDone = true;
            }
        }
        if (pending != null)
        {
            var name = pending;
            pending = null;
            LoadNow(name);
        }
    }
}

/// <summary>Static access to the current world's scenes.</summary>
public static class Scenes
{
    private static SceneManager M => World.Current.Scenes;
    public static string ActiveSceneName => M.activeSceneName;
    public static void Load(string name) => M.LoadScene(name);
    public static SceneLoadOperation LoadAsync(string name) => M.LoadSceneAsync(name);
    public static void Reload() => M.ReloadScene();
}
