using System.Globalization;

namespace Scrapfront.Engine;

/// <summary>
/// The files beside a store: <c>name.bak</c> (the previous good file), <c>name.tmp-&lt;pid&gt;-&lt;n&gt;</c> (a write in
/// progress), <c>name.corrupt-&lt;time&gt;</c> (damaged files kept for inspection) and <c>name.lock</c>.
/// </summary>
internal sealed class StoreFiles(string path)
{
    /// <summary>Files larger than this are not store files (and are not read into memory).</summary>
    private const long MaxFileBytes = 16 << 20;

    private int tempCounter;

    public string Main { get; } = path;
    public string Backup { get; } = path + ".bak";
    public string Lock { get; } = path + ".lock";
    private string Directory => System.IO.Path.GetDirectoryName(Main)!;
    private string TempPrefix => System.IO.Path.GetFileName(Main) + ".tmp-";

    public enum ReadResult { Missing, Good, Bad }

    public const string FolderInPlace = "a folder stands in its place";

    /// <summary>Reads and checks one file. I/O trouble other than a missing file counts as bad, with the reason.</summary>
    public static ReadResult Read(string file, out MemoryStore values, out string problem)
    {
        values = new MemoryStore();
        problem = "";
        try
        {
            if (System.IO.Directory.Exists(file)) { problem = FolderInPlace; return ReadResult.Bad; }
            var info = new FileInfo(file);
            if (!info.Exists) return ReadResult.Missing;
            if (info.Length > MaxFileBytes) { problem = $"the file has {info.Length} bytes, far more than a store holds"; return ReadResult.Bad; }
            byte[] bytes = File.ReadAllBytes(file);
            return StoreFileFormat.TryDecode(bytes, out values, out problem) ? ReadResult.Good : ReadResult.Bad;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = "it cannot be read: " + e.Message;
            return ReadResult.Bad;
        }
    }

    /// <summary>
    /// Writes <paramref name="bytes"/> as the new main file: a uniquely named temporary file is written, flushed to disk
    /// and read back; only then does the current main file (when <paramref name="rotateMain"/>, i.e. it is known good)
    /// become the backup by rename, and the temporary file is renamed over the main file. At every moment the main file
    /// or the backup holds a good store. A folder removed meanwhile is made again. Throws on I/O trouble, leaving no
    /// temporary file behind.
    /// </summary>
    public void Replace(byte[] bytes, bool rotateMain)
    {
        string temp = System.IO.Path.Combine(Directory, TempPrefix + Environment.ProcessId.ToString(CultureInfo.InvariantCulture)
            + "-" + (++tempCounter).ToString(CultureInfo.InvariantCulture));
        AtomicFile.Write(Main, bytes, temp, () =>
        {
            if (!rotateMain || !File.Exists(Main)) return;
            if (System.IO.Directory.Exists(Backup) && MoveAside(Backup).Length > 0)
                Log.Warning($"Store: a folder stood at '{Backup}'; it was moved aside so the backup can be written.");
            File.Move(Main, Backup, overwrite: true);
        });
    }

    /// <summary>Why no file can be made in the store's folder (a probe file is made and removed), or null.</summary>
    public Exception? WriteProblem()
    {
        string probe = System.IO.Path.Combine(Directory, TempPrefix + "probe-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return e; }
    }

    /// <summary>Renames a damaged file (or a folder standing in a store file's place) to <c>name.corrupt-&lt;its modification time&gt;</c>; returns the new name, or "" when it could not be moved.</summary>
    public static string MoveAside(string file)
    {
        try
        {
            string stamp = File.GetLastWriteTimeUtc(file).ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            string target = file + ".corrupt-" + stamp;
            for (int n = 2; File.Exists(target) || System.IO.Directory.Exists(target); n++)
                target = file + ".corrupt-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
            if (System.IO.Directory.Exists(file)) System.IO.Directory.Move(file, target);
            else File.Move(file, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Store: could not move the damaged file '{file}' aside: {e.Message}");
            return "";
        }
    }

    /// <summary>Removes temporary files left by a write that was cut off (only the lock holder may do this).</summary>
    public void DeleteStaleTemps()
    {
        try
        {
            foreach (string f in System.IO.Directory.EnumerateFiles(Directory, TempPrefix + "*")) TryDelete(f);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Store: could not clean up temporary files beside '{Main}': {e.Message}");
        }
    }

    private static void TryDelete(string file)
    {
        try { if (File.Exists(file)) File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning($"Store: could not remove '{file}': {e.Message}"); }
    }
}
