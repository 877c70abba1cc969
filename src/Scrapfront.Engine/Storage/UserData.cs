namespace Scrapfront.Engine;

/// <summary>
/// The user's data directory and what lives there: the log file (<see cref="LogFileName"/>, the previous run's kept as
/// <see cref="PreviousLogFileName"/>) and the settings store (<see cref="StoreFileName"/>). The host calls
/// <see cref="Start"/> once at start-up (or the three steps <see cref="Init"/>, <see cref="StartLogFile"/>,
/// <see cref="OpenStore"/>) and <see cref="Shutdown"/> when it quits. These belong to the process, not to a world.
/// </summary>
public static class UserData
{
    public const string EnvironmentVariable = "SCRAPFRONT_DATA_DIR";
    public const string LogFileName = "scrapfront.log", PreviousLogFileName = "scrapfront.prev.log", StoreFileName = "settings.json";

    private static FileStream? logLock;
    private static FileLogSink? logSink;
    private static FileStore? store;

    /// <summary>The data directory ("" before <see cref="Init"/>).</summary>
    public static string Directory { get; private set; } = "";
    /// <summary>Why the preferred directory was not used ("" when it was).</summary>
    public static string FallbackReason { get; private set; } = "";
    public static string LogPath => Path.Combine(Directory, LogFileName);
    public static string StorePath => Path.Combine(Directory, StoreFileName);

    /// <summary>Data directory, log file and store in one go; <paramref name="overrideDir"/> is the host's --data-dir.</summary>
    public static void Start(string? overrideDir)
    {
        Init(overrideDir);
        StartLogFile();
        OpenStore();
    }

    /// <summary>
    /// Chooses and creates the data directory: <paramref name="overrideDir"/>, else the <see cref="EnvironmentVariable"/>,
    /// else the platform's default. A folder that exists but cannot be written is still used: the player's progress is read
    /// from it and the store keeps changes in memory until it can save them (see <see cref="FileStore"/>). When it cannot
    /// be created, a folder in the temp directory is used and a warning logged.
    /// </summary>
    public static string Init(string? overrideDir)
    {
        string wanted = !string.IsNullOrWhiteSpace(overrideDir) ? overrideDir
            : DefaultDirectory(Environment.GetEnvironmentVariable, CurrentPlatform());
        FallbackReason = "";
        if (TryPrepare(wanted, out string problem)) return Directory = Path.GetFullPath(wanted);
        if (System.IO.Directory.Exists(wanted))
        {
            Log.Warning($"The data directory '{wanted}' cannot be written ({problem}); progress is read from it and saved there once it can be.");
            return Directory = Path.GetFullPath(wanted);
        }

        string fallback = Path.Combine(Path.GetTempPath(), "scrapfront-" + Environment.UserName);
        FallbackReason = $"The data directory '{wanted}' cannot be used ({problem}); saves and logs go to '{fallback}' instead.";
        Log.Warning(FallbackReason);
        if (!TryPrepare(fallback, out problem)) Log.Error($"The fallback data directory '{fallback}' cannot be used either ({problem}).");
        return Directory = fallback;
    }

    /// <summary>
    /// Starts the log file in the data directory, keeping the previous one. A second running copy of the game finds the
    /// log in use and logs to the console only. Returns the sink, or null when there is no log file.
    /// </summary>
    public static FileLogSink? StartLogFile()
    {
        if (logSink != null) return logSink;
        logLock = FileLock.TryAcquire(LogPath + ".lock", out var problem);
        if (logLock == null)
        {
            Log.Warning($"The log file '{LogPath}' is in use by another copy of the game or cannot be made ({problem?.Message}); this copy logs to the console only.");
            return null;
        }
        try
        {
            if (File.Exists(LogPath)) File.Move(LogPath, Path.Combine(Directory, PreviousLogFileName), overwrite: true);
            logSink = new FileLogSink(LogPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The log file '{LogPath}' cannot be written ({e.Message}); logging to the console only.");
            ReleaseLogLock();
            return null;
        }
        Log.AddSink(logSink);
        logSink.Write(LogLevel.Info, "Data directory: " + Directory);
        // The fallback warning was logged before the file existed; the file gets it too.
        if (FallbackReason.Length > 0) logSink.Write(LogLevel.Warning, FallbackReason);
        return logSink;
    }

    /// <summary>The log file started by <see cref="StartLogFile"/>, or null.</summary>
    public static FileLogSink? LogFile => logSink;

    /// <summary>The settings store opened by <see cref="OpenStore"/> (null before); the host makes it its world's <see cref="Store"/>.</summary>
    public static FileStore? SettingsStore => store;

    /// <summary>Opens the settings store in the data directory (<see cref="SettingsStore"/>).</summary>
    public static FileStore OpenStore()
    {
        store?.Dispose();
        store = FileStore.Open(StorePath);
        return store;
    }

    /// <summary>Closes the log file and the store (the store's values stay readable in memory).</summary>
    public static void Shutdown()
    {
        if (logSink != null)
        {
            Log.RemoveSink(logSink);
            logSink.Dispose();
            logSink = null;
        }
        ReleaseLogLock();
        store?.Dispose();
        store = null;
    }

    public enum Platform { Linux, Windows, MacOS }

    /// <summary>The platform's data directory: %APPDATA%\Scrapfront, ~/Library/Application Support/Scrapfront, or $XDG_DATA_HOME/scrapfront (~/.local/share/scrapfront).</summary>
    internal static string DefaultDirectory(Func<string, string?> env, Platform platform)
    {
        string? fromEnv = env(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv)) return fromEnv;
        string home = env("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        switch (platform)
        {
            case Platform.Windows:
                string appData = env("APPDATA") is { Length: > 0 } a ? a : Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
                return Path.Combine(appData, "Scrapfront");
            case Platform.MacOS:
                return Path.Combine(home, "Library", "Application Support", "Scrapfront");
            default:
                // XDG: a relative $XDG_DATA_HOME is invalid and ignored.
                string? xdg = env("XDG_DATA_HOME");
                string dataHome = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
                return Path.Combine(dataHome, "scrapfront");
        }
    }

    private static Platform CurrentPlatform()
        => OperatingSystem.IsWindows() ? Platform.Windows : OperatingSystem.IsMacOS() ? Platform.MacOS : Platform.Linux;

    /// <summary>Why <paramref name="dir"/> cannot hold the game's files (it is made if missing and proved with a probe
    /// file), or "".</summary>
    public static string FolderProblem(string dir) => TryPrepare(dir, out string problem) ? "" : problem;

    /// <summary>Creates the directory and proves it writable with a probe file.</summary>
    private static bool TryPrepare(string dir, out string problem)
    {
        if (File.Exists(dir))
        {
            problem = "it is a file, not a folder";
            return false;
        }
        try
        {
            System.IO.Directory.CreateDirectory(dir);
            string probe = Path.Combine(dir, ".write-test-" + Environment.ProcessId);
            File.WriteAllBytes(probe, Array.Empty<byte>());
            File.Delete(probe);
            problem = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e.Message;
            return false;
        }
    }

    private static void ReleaseLogLock()
    {
        logLock?.Dispose();
        logLock = null;
    }
}
