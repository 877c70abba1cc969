namespace Scrapfront.Engine.Tests.Storage;

/// <summary>A fresh directory for one test's store files, removed afterwards; captures the log meanwhile.</summary>
internal sealed class StoreDir : IDisposable
{
    public readonly string path = Directory.CreateTempSubdirectory("store-test-").FullName;
    public readonly MemoryLogSink log = new();

    public StoreDir() { Log.AddSink(log); }

    public string Store => System.IO.Path.Combine(path, "settings.json");
    public string Backup => Store + ".bak";

    /// <summary>File names in the directory other than the lock file.</summary>
    public string[] Files()
    {
        var names = Directory.GetFiles(path).Select(System.IO.Path.GetFileName).Where(n => !n!.EndsWith(".lock")).ToArray();
        Array.Sort(names);
        return names!;
    }

    public int Count(LogLevel level) => log.lines.Count(l => l.level == level && l.message.Contains(path, StringComparison.Ordinal));

    public void Dispose()
    {
        Log.RemoveSink(log);
        try { Directory.Delete(path, recursive: true); } catch (IOException) { }
    }
}
