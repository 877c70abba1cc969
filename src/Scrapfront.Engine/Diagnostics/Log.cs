namespace Scrapfront.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>Where log lines go (console, file, tests).</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>Debug log: info, warning and error lines to every registered sink.</summary>
public static class Log
{
    private static readonly List<ILogSink> sinks = new();
    private static readonly object gate = new();

    public static int WarningCount { get; private set; }
    public static int ErrorCount { get; private set; }

    public static void AddSink(ILogSink sink) { lock (gate) sinks.Add(sink); }
    public static void RemoveSink(ILogSink sink) { lock (gate) sinks.Remove(sink); }

    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>An info line of a text, a number and a text; made only when some sink listens.</summary>
    public static void Info(string before, int number, string after = "")
    {
        lock (gate) { if (sinks.Count == 0) return; }
        Write(LogLevel.Info, before + number + after);
    }
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            if (level == LogLevel.Warning) WarningCount++;
            else if (level == LogLevel.Error) ErrorCount++;
            for (int i = 0; i < sinks.Count; i++)
            {
                try { sinks[i].Write(level, message); }
                catch (IOException) { /* a failing sink must never take the game down */ }
            }
        }
    }
}

/// <summary>Writes log lines to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message) => Console.Error.WriteLine($"[{Tag(level)}] {message}");
    internal static string Tag(LogLevel l) => l switch { LogLevel.Warning => "warn", LogLevel.Error => "error", _ => "info" };
}

/// <summary>Appends log lines to a file, flushed at every line. The file is replaced at start-up.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter writer;
    public string Path { get; }

    public FileLogSink(string path)
    {
        Path = path;
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }

    public void Write(LogLevel level, string message) => writer.WriteLine($"[{ConsoleLogSink.Tag(level)}] {message}");
    public void Dispose() => writer.Dispose();
}

/// <summary>
/// Keeps log lines in memory (tests): only those logged by the code that made the sink and by the tasks it starts, so
/// tests running side by side each see their own lines.
/// </summary>
public sealed class MemoryLogSink : ILogSink
{
    private static readonly AsyncLocal<object?> flow = new();
    private readonly object token = flow.Value ??= new object();

    public readonly List<(LogLevel level, string message)> lines = new();

    public void Write(LogLevel level, string message)
    {
        if (flow.Value == token) lines.Add((level, message));
    }

    public bool Contains(string fragment) => lines.Exists(l => l.message.Contains(fragment, StringComparison.Ordinal));
}
