namespace Scrapfront.Engine;

public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>Where log lines go (console, file, tests).</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>
/// The log: debug, info, warning and error lines to every registered sink. Debug lines are the development traces; the
/// console and the log file write them only when <see cref="Verbose"/> is on (--verbose).
/// </summary>
public static class Log
{
    private static readonly List<ILogSink> sinks = new();
    private static readonly object gate = new();

    public static int WarningCount { get; private set; }
    /// <summary>Whether the console and the log file write debug lines too.</summary>
    public static bool Verbose { get; set; }
    public static int ErrorCount { get; private set; }

    public static void AddSink(ILogSink sink) { lock (gate) sinks.Add(sink); }
    public static void RemoveSink(ILogSink sink) { lock (gate) sinks.Remove(sink); }

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>An info line of a text, a number and a text; made only when some sink listens.</summary>
    public static void Info(string before, int number, string after = "")
    {
        lock (gate) { if (sinks.Count == 0) return; }
        Write(LogLevel.Info, before + number + after);
    }
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    private static readonly AsyncLocal<bool> quiet = new();

    /// <summary>While true on a thread (and the tasks it starts), its debug and info lines are dropped: the game's worlds
    /// played in the background keep the log to their warnings and errors.</summary>
    public static bool QuietHere { get => quiet.Value; set => quiet.Value = value; }

    public static void Write(LogLevel level, string message)
    {
        if (level < LogLevel.Warning && quiet.Value) return;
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

/// <summary>How the console and the log file write a line: local time to the millisecond, level, message.</summary>
public static class LogLine
{
    public static string Format(LogLevel level, string message) => Format(Stamp(), level, message);

    public static string Format(string stamp, LogLevel level, string message) => stamp + " [" + Tag(level) + "] " + message;

    /// <summary>Wall-clock time of day: the log is read beside other programs' logs, not against the game clock.</summary>
    public static string Stamp() => TimeProvider.System.GetLocalNow().ToString("HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture);

    public static string Tag(LogLevel l) => l switch
    {
        LogLevel.Debug => "debug", LogLevel.Warning => "warn", LogLevel.Error => "error", _ => "info",
    };

    /// <summary>Whether the console and the log file write a line of this level.</summary>
    public static bool Shown(LogLevel level) => level != LogLevel.Debug || Log.Verbose;
}

/// <summary>Writes log lines to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (LogLine.Shown(level)) Console.Error.WriteLine(LogLine.Format(level, message));
    }
}

/// <summary>
/// Appends log lines to a file, flushed at every line. The file is replaced at start-up. Lines are held until
/// <see cref="Begin"/> gives the file its first line (what the game runs on, known once the window is up), or until it
/// is closed. A file removed while the game runs (its folder deleted) or a write that fails is made again, with its
/// folder, at the next line.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private StreamWriter writer;
    private readonly object gate = new();
    private List<string>? held = new();
    private readonly string openedAt = LogLine.Stamp();
    public string Path { get; }

    public FileLogSink(string path)
    {
        Path = path;
        writer = Open(path, FileMode.Create);
    }

    private static StreamWriter Open(string path, FileMode mode)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        return new StreamWriter(new FileStream(path, mode, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }

    public void Write(LogLevel level, string message)
    {
        if (!LogLine.Shown(level)) return;
        string line = LogLine.Format(level, message);
        lock (gate)
        {
            if (held != null) held.Add(line);
            else WriteLine(line);
        }
    }

    /// <summary>Writes a line to the file, making it again first when it is gone (on Unix a removed file still takes
    /// writes, so the file is looked for) or when the write fails.</summary>
    private void WriteLine(string line)
    {
        if (!File.Exists(Path) && !Reopen()) return;
        try { writer.WriteLine(line); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (Reopen()) writer.WriteLine(line);
        }
    }

    /// <summary>Opens the file again (made with its folder when missing), noting the gap; false while it cannot be made.</summary>
    private bool Reopen()
    {
        StreamWriter fresh;
        try { fresh = Open(Path, FileMode.Append); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
        try { writer.Dispose(); }
        catch (IOException) { /* what the old file still held cannot be written any more */ }
        writer = fresh;
        writer.WriteLine(LogLine.Format(LogLevel.Warning, "The log file was removed or could not be written; it is made again here, lines before may be missing."));
        return true;
    }

    /// <summary>Writes <paramref name="firstLine"/> (at the time the file was opened), then the lines held so far; later
    /// lines go straight to the file.</summary>
    public void Begin(string firstLine)
    {
        lock (gate)
        {
            if (held == null) return;
            WriteLine(LogLine.Format(openedAt, LogLevel.Info, firstLine));
            Release();
        }
    }

    private void Release()
    {
        foreach (var line in held!) WriteLine(line);
        held = null;
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (held != null) Release();
            writer.Dispose();
        }
    }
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
