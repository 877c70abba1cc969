namespace Scrapfront.Engine;

/// <summary>
/// The key-value store kept in a file, written through at every change (see <see cref="StoreFiles.Replace"/> for how a
/// write stays safe when the game is killed half-way). Opening never throws: a damaged main file is kept aside and the
/// backup is used; I/O trouble while saving is logged and the values stay in memory until the next change saves them
/// all. A second copy of the game that finds the store locked runs on an in-memory copy and writes nothing. A store in a
/// folder that cannot be written (read-only) is read as it is; it keeps its changes in memory and tries again at every
/// change and <see cref="RetrySave"/> until the folder takes them.
/// </summary>
public sealed class FileStore : IKeyValueStore, IDisposable
{
    private readonly MemoryStore values;
    private readonly StoreFiles files;
    private FileStream? lockStream;
    /// <summary>The main file holds a good store (so it may become the backup at the next write).</summary>
    private bool mainGood;
    private bool saveFailing;
    /// <summary>Why the store could not take its lock in its folder (null when it holds it, or another copy of the game does).</summary>
    private Exception? blockedReason;

    public string Path => files.Main;
    /// <summary>False when another copy of the game holds the store, or its folder cannot be written: changes are kept in memory.</summary>
    public bool IsWritable => lockStream != null;
    /// <summary>True while changes cannot reach the file: the last save failed, or the folder cannot be written yet
    /// (<see cref="SaveProblem"/> says why). Not while another copy of the game holds the store.</summary>
    public bool SavingBlocked => HasUnsavedChanges || blockedReason != null;
    /// <summary>How the values were found when the store was opened (the player is told when it is not <c>None</c>).</summary>
    public StoreRecovery Recovery { get; }
    /// <summary>True while the last change could not be saved (it is retried at the next change and by <see cref="RetrySave"/>).</summary>
    public bool HasUnsavedChanges { get; private set; }
    /// <summary>Why the last save failed or the folder cannot be written (the system's message), while <see cref="SavingBlocked"/>; else "".</summary>
    public string SaveProblem { get; private set; } = "";
    /// <summary><see cref="SaveProblem"/> as the player is told it; <c>None</c> while nothing is blocked.</summary>
    public SaveFailure SaveFailure { get; private set; }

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
        var lockStream = FileLock.TryAcquire(files.Lock, out var problem);
        // Without the lock: another copy of the game holds it, or the folder cannot be written at all.
        var blocked = lockStream == null ? files.WriteProblem() : null;
        if (lockStream != null) files.DeleteStaleTemps();
        else if (blocked != null)
            Log.Warning($"Store: the folder of '{files.Main}' cannot be written ({blocked.Message}); progress is read from it, kept in memory and saved once it can be.");
        else
            Log.Warning($"Store: '{files.Main}' is in use by another copy of the game or cannot be locked ({problem?.Message}); "
                + "this copy keeps its changes in memory only.");
        var values = Load(files, lockStream != null, out bool mainGood, out var recovery);
        if (lockStream == null && blocked == null) recovery = StoreRecovery.NotSaved;
        var store = new FileStore(files, lockStream, values, mainGood, recovery) { blockedReason = blocked };
        if (blocked != null) store.Blame(blocked);
        return store;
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

    /// <summary>Tries again to save what a failed save left in memory (or to take a folder that could not be written); true
    /// when nothing is blocked any more.</summary>
    public bool RetrySave()
    {
        if (SavingBlocked) Save();
        return !SavingBlocked;
    }

    /// <summary>Closes the store; changes a blocked save still holds get one last try first.</summary>
    public void Dispose()
    {
        if (SavingBlocked) Save();
        lockStream?.Dispose();
        lockStream = null;
    }

    private void Save()
    {
        if (lockStream == null && !TakeFolder()) return;
        try
        {
            files.Replace(StoreFileFormat.Encode(values), rotateMain: mainGood);
            mainGood = true;
            HasUnsavedChanges = false;
            Blame(null);
            if (saveFailing) Log.Info($"Store: '{Path}' is saved again.");
            saveFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            HasUnsavedChanges = true;
            Blame(e);
            if (!saveFailing) Log.Error($"Store: could not save '{Path}' ({e.Message}); the values are kept and saved again at the next change.");
            saveFailing = true;
        }
    }

    private void Blame(Exception? problem)
    {
        SaveProblem = problem?.Message ?? "";
        SaveFailure = problem == null ? SaveFailure.None : SaveFailures.Of(problem);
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

    /// <summary>A store whose folder could not be written tries to take its lock again; false while it cannot (the change
    /// stays in memory) or when another copy of the game holds the store.</summary>
    private bool TakeFolder()
    {
        if (blockedReason == null) return false;
        lockStream = FileLock.TryAcquire(files.Lock, out var problem);
        if (lockStream == null)
        {
            HasUnsavedChanges = true;
            blockedReason = problem ?? blockedReason;
            Blame(blockedReason);
            return false;
        }
        blockedReason = null;
        files.DeleteStaleTemps();
        Log.Info($"Store: the folder of '{Path}' can be written now.");
        return true;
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
