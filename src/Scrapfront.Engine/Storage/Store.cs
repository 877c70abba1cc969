namespace Scrapfront.Engine;

/// <summary>Static access to the store the game uses (a memory store until the host installs the file store).</summary>
public static class Store
{
    public static IKeyValueStore Current { get; set; } = new MemoryStore();
    public static void SetInt(string key, int value) => Current.SetInt(key, value);
    public static int GetInt(string key, int defaultValue = 0) => Current.GetInt(key, defaultValue);
    public static void SetInts(IReadOnlyList<KeyValuePair<string, int>> values) => Current.SetInts(values);
    public static void SetFloat(string key, float value) => Current.SetFloat(key, value);
    public static float GetFloat(string key, float defaultValue = 0f) => Current.GetFloat(key, defaultValue);
    public static bool HasKey(string key) => Current.HasKey(key);
    public static void DeleteKey(string key) => Current.DeleteKey(key);
    public static void DeleteAll() => Current.DeleteAll();
}
