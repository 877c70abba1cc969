namespace Scrapfront.Engine;

/// <summary>
/// Static access to the current world's key-value store: a memory store of its own until the host installs the
/// settings file (<see cref="UserData.SettingsStore"/>).
/// </summary>
public static class Store
{
    private sealed class RunSlot { public IKeyValueStore current = new MemoryStore(); }
    private static RunSlot Run => World.Current.RunState.Get<RunSlot>();

    public static IKeyValueStore Current
    {
        get => Run.current;
        set => Run.current = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static void SetInt(string key, int value) => Current.SetInt(key, value);
    public static int GetInt(string key, int defaultValue = 0) => Current.GetInt(key, defaultValue);
    public static void SetInts(IReadOnlyList<KeyValuePair<string, int>> values) => Current.SetInts(values);
    public static void SetFloat(string key, float value) => Current.SetFloat(key, value);
    public static float GetFloat(string key, float defaultValue = 0f) => Current.GetFloat(key, defaultValue);
    public static bool HasKey(string key) => Current.HasKey(key);
    public static void DeleteKey(string key) => Current.DeleteKey(key);
    public static void DeleteAll() => Current.DeleteAll();
}
