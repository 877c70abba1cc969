namespace Scrapfront.Engine;

/// <summary>
/// The key-value store kept in a file, written through at every change (see <see cref="StoreFiles.Replace"/> for how a
/// write stays safe when the game is killed half-way). Opening never throws: a damaged main file is kept aside and the
/// backup is used; I/O trouble while saving is logged and the values stay in memory until the next change saves them
/// all. A second copy of the game that finds the store locked runs on an in-memory copy and writes nothing.
/// </summary>
public sealed class FileStore : IKeyValueStore, IDisposable
{
    private readonly MemoryStore values;
    private readonly StoreFiles files;
    private FileStream? lockStream;
    /// <summary>The main file holds a good store (so it may become the backup at the next write).</summary>
    private bool mainGood;
    private bool saveFailing;

    public string Path => files.Main;
    /// <summary>False when another copy of the game holds the store: changes are kept in memory only.</summary>
    public bool IsWritable => lockStream != null;
    /// <summary>How the values were found when the store was opened (the player is told when it is not <c>None</c>).</summary>
    public StoreRecovery Recovery { get; }
    /// <summary>True while the last change could not be saved (it is retried at the next change and by <see cref="RetrySave"/>).</summary>
    public bool HasUnsavedChanges { get; private set; }
    /// <summary>Why the last save failed (the system's message), while <see cref="HasUnsavedChanges"/>; else "".</summary>
    public string SaveProblem { get; private set; } = "";

    private FileStore(StoreFiles files, FileStream? lockStream, MemoryStore values, bool mainGood, StoreRecovery recovery)
    {
        Recovery = recovery;
        this.files = files;
        this.lockStream = lockStream;
        this.values = values;
        this.mainGood = mainGood;
    }

    /// <summary>Opens (or starts) the store at <paramref name="path"/>.</summary>
    public static FileStore Open(string path)
    {
        var files = new StoreFiles(System.IO.Path.GetFullPath(path));
        var lockStream = TryLock(files);
        if (lockStream != null) files.DeleteStaleTemps();
        var values = Load(files, lockStream != null, out bool mainGood, out var recovery);
        if (lockStream == null) recovery = StoreRecovery.NotSaved;
        return new FileStore(files, lockStream, values, mainGood, recovery);
    }

    public void SetInt(string key, int value)
    {
        if (!CanStore(key)) return;
        if (values.Holds(key, value) && !HasUnsavedChanges) return;
        values.SetInt(key, value);
        Save();
    }

    /// <summary>Sets every value, then saves once: the file holds all of them or none.</summary>
    public void SetInts(IReadOnlyList<KeyValuePair<string, int>> entries)
    {
        bool changed = HasUnsavedChanges;
        for (int i = 0; i < entries.Count; i++)
        {
            var (key, value) = entries[i];
            if (!CanStore(key) || values.Holds(key, value)) continue;
            values.SetInt(key, value);
            changed = true;
        }
        if (changed) Save();
    }

    public void SetFloat(string key, float value)
    {
        if (!CanStore(key)) return;
        if (values.Holds(key, value) && !HasUnsavedChanges) return;
        values.SetFloat(key, value);
        Save();
    }

    public int GetInt(string key, int defaultValue = 0) => values.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => values.GetFloat(key, defaultValue);
    public bool HasKey(string key) => values.HasKey(key);

    public void DeleteKey(string key)
    {
        if (!values.HasKey(key) && !HasUnsavedChanges) return;
        values.DeleteKey(key);
        Save();
    }

    public void DeleteAll()
    {
        values.DeleteAll();
        Save();
    }

    /// <summary>Copies the main file as it is now to <c>name.TAG-&lt;its modification time&gt;</c> (before a save that changes what the player
    /// had, such as repairing impossible values); answers the copy's path, or "" when there is no file or it could not be copied.</summary>
    public string KeepCopy(string tag)
    {
        if (lockStream == null || !File.Exists(files.Main)) return "";
        try
        {
            string copy = files.Main + "." + tag + "-" + File.GetLastWriteTimeUtc(files.Main).ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
            File.Copy(files.Main, copy, overwrite: true);
            return copy;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Store: could not keep a copy of '{Path}' ({e.Message}).");
            return "";
        }
    }

    /// <summary>Tries again to save changes a failed save left in memory; true when nothing is left unsaved.</summary>
    public bool RetrySave()
    {
        if (HasUnsavedChanges) Save();
        return !HasUnsavedChanges;
    }

    public void Dispose()
    {
        lockStream?.Dispose();
        lockStream = null;
    }

    private void Save()
    {
        if (lockStream == null) return;
        try
        {
            files.Replace(StoreFileFormat.Encode(values), rotateMain: mainGood);
            mainGood = true;
            HasUnsavedChanges = false;
            SaveProblem = "";
            if (saveFailing) Log.Info($"Store: '{Path}' is saved again.");
            saveFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            HasUnsavedChanges = true;
            SaveProblem = e.Message;
            if (!saveFailing) Log.Error($"Store: could not save '{Path}' ({e.Message}); the values are kept and saved again at the next change.");
            saveFailing = true;
        }
    }

    /// <summary>A key with a broken surrogate pair cannot be written as text (it would come back as a different key); it is refused and logged.</summary>
    private bool CanStore(string key)
    {
        for (int i = 0; i < key.Length; i++)
        {
            if (char.IsHighSurrogate(key[i]) && i + 1 < key.Length && char.IsLowSurrogate(key[i + 1])) { i++; continue; }
            if (!char.IsSurrogate(key[i])) continue;
            Log.Error($"Store: the key \"{key.Replace(key[i], '?')}\" is not valid text and is not saved in '{Path}'.");
            return false;
        }
        return true;
    }

    private static FileStream? TryLock(StoreFiles files)
    {
        var stream = FileLock.TryAcquire(files.Lock, out string problem);
        if (stream == null)
            Log.Warning($"Store: '{files.Main}' is in use by another copy of the game or cannot be locked ({problem}); "
                + "this copy keeps its changes in memory only.");
        return stream;
    }

    /// <summary>Main file if good, else the backup, else empty. Only the owner moves damaged files aside.</summary>
    private static MemoryStore Load(StoreFiles files, bool owner, out bool mainGood, out StoreRecovery recovery)
    {
        recovery = StoreRecovery.None;
        var main = StoreFiles.Read(files.Main, out var values, out string mainProblem);
        mainGood = main == StoreFiles.ReadResult.Good;
        if (mainGood)
        {
            // A damaged backup (a folder in its place would fail every later save) is moved aside and told: the next
            // save makes a good one from the main file.
            if (StoreFiles.Read(files.Backup, out _, out string problem) == StoreFiles.ReadResult.Bad)
            {
                Report(files.Backup, problem, owner);
                recovery = StoreRecovery.BackupDamaged;
            }
            return values;
        }
        if (main == StoreFiles.ReadResult.Bad) Report(files.Main, mainProblem, owner);

        var backup = StoreFiles.Read(files.Backup, out values, out string backupProblem);
        if (backup == StoreFiles.ReadResult.Good)
        {
            recovery = main == StoreFiles.ReadResult.Bad ? StoreRecovery.FromBackup : StoreRecovery.Interrupted;
            Log.Warning(main == StoreFiles.ReadResult.Bad
                ? $"Store: loaded the backup '{files.Backup}' instead of the damaged '{files.Main}'."
                : $"Store: '{files.Main}' is missing (a save was cut off); loaded the backup '{files.Backup}'.");
            return values;
        }
        if (backup == StoreFiles.ReadResult.Bad) Report(files.Backup, backupProblem, owner);
        if (main == StoreFiles.ReadResult.Bad || backup == StoreFiles.ReadResult.Bad)
        {
            recovery = StoreRecovery.Reset;
            Log.Error($"Store: no good copy of '{files.Main}' is left; starting with empty settings and progress.");
        }
        return new MemoryStore();
    }

    private static void Report(string file, string problem, bool owner)
    {
        string aside = owner ? StoreFiles.MoveAside(file) : "";
        Log.Warning(aside.Length > 0
            ? $"Store: '{file}' is damaged ({problem}); kept as '{aside}'."
            : $"Store: '{file}' is damaged ({problem}).");
    }
}

/// <summary>What opening a store had to do besides reading a good file.</summary>
public enum StoreRecovery
{
    None,
    /// <summary>The main file was damaged; the backup was loaded.</summary>
    FromBackup,
    /// <summary>The main file was missing beside a good backup (the last save was cut off between its renames); the backup was loaded.</summary>
    Interrupted,
    /// <summary>No good copy was left; the damaged files were kept aside and the store started empty.</summary>
    Reset,
    /// <summary>Another copy of the game holds the store; changes are kept in memory only.</summary>
    NotSaved,
    /// <summary>The main file was good but its backup was damaged; the backup was kept aside (the next save writes a new one).</summary>
    BackupDamaged,
}
