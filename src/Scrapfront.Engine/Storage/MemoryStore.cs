namespace Scrapfront.Engine;

/// <summary>An in-memory store (tests, headless runs, and the values behind the file store). A key holds an int or a float, never both.</summary>
public sealed class MemoryStore : IKeyValueStore
{
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    internal IReadOnlyDictionary<string, int> Ints => ints;
    internal IReadOnlyDictionary<string, float> Floats => floats;
    public int Count => ints.Count + floats.Count;

    public void SetInt(string key, int value) { floats.Remove(key); ints[key] = value; }
    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetFloat(string key, float value) { ints.Remove(key); floats[key] = value; }
    public float GetFloat(string key, float defaultValue = 0f) => floats.TryGetValue(key, out var v) ? v : defaultValue;
    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key);
    public void DeleteKey(string key) { ints.Remove(key); floats.Remove(key); }
    public void DeleteAll() { ints.Clear(); floats.Clear(); }

    /// <summary>True when <paramref name="key"/> already holds exactly this int.</summary>
    internal bool Holds(string key, int value) => ints.TryGetValue(key, out var v) && v == value;

    /// <summary>True when <paramref name="key"/> already holds exactly this float (bit for bit, so NaN matches NaN).</summary>
    internal bool Holds(string key, float value)
        => floats.TryGetValue(key, out var v) && BitConverter.SingleToInt32Bits(v) == BitConverter.SingleToInt32Bits(value);
}
