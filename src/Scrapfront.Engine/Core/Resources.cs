namespace Scrapfront.Engine;

/// <summary>Stored objects by resource path: a loader is registered once, the object is built on first load and kept.</summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, Func<object>> loaders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> loaded = new(StringComparer.Ordinal);

    public void Register(string path, Func<object> loader) { loaders[path] = loader; loaded.Remove(path); }
    public void Register(string path, object value) { loaders[path] = () => value; loaded[path] = value; }

    public bool Has(string path) => loaders.ContainsKey(path);

    /// <summary>The object at <paramref name="path"/>, or null when nothing is registered there or it is of another type.</summary>
    public T? Load<T>(string path) where T : class
    {
        if (loaded.TryGetValue(path, out var v)) return v as T;
        if (!loaders.TryGetValue(path, out var loader)) return null;
        v = loader();
        loaded[path] = v;
        return v as T;
    }

    /// <summary>The objects loaded so far, by path (checks walk them).</summary>
    public IEnumerable<KeyValuePair<string, object>> Loaded => loaded;

    public void Clear() { loaders.Clear(); loaded.Clear(); }
}

/// <summary>Static access to the current world's resource registry.</summary>
public static class Resources
{
    public static T? Load<T>(string path) where T : class => World.Current.Resources.Load<T>(path);
}
