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
}
