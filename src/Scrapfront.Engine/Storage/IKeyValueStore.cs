namespace Scrapfront.Engine;

/// <summary>The key-value settings store: integers and floats by string key.</summary>
public interface IKeyValueStore
{
    void SetInt(string key, int value);
    int GetInt(string key, int defaultValue = 0);
    void SetFloat(string key, float value);
    float GetFloat(string key, float defaultValue = 0f);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Sets several ints as one change: a store that saves writes them together or not at all.</summary>
    void SetInts(IReadOnlyList<KeyValuePair<string, int>> values)
    {
        for (int i = 0; i < values.Count; i++) SetInt(values[i].Key, values[i].Value);
    }
}
