namespace Scrapfront.Engine;

/// <summary>
/// Replacing a file so that a crash at any moment leaves either the old file or the new one whole: the bytes go to a
/// temporary file beside it, are flushed to disk and read back, and only then is the temporary file renamed over the
/// target.
/// </summary>
public static class AtomicFile
{
    /// <summary>
    /// Writes <paramref name="bytes"/> as <paramref name="target"/> through the temporary file <paramref name="temp"/>
    /// (which must not exist; by default the target's name with ".tmp-&lt;pid&gt;-&lt;random&gt;"). <paramref name="beforeReplace"/>
    /// runs once the temporary file is proved good, before the rename (a store keeps its old file as the backup there). The
    /// folder is made when missing. Throws on I/O trouble, leaving no temporary file behind.
    /// </summary>
    public static void Write(string target, ReadOnlySpan<byte> bytes, string? temp = null, Action? beforeReplace = null)
    {
        temp ??= target + ".tmp-" + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N")[..8];
        try
        {
            string? dir = Path.GetDirectoryName(Path.GetFullPath(target));
            if (dir != null) Directory.CreateDirectory(dir);
            using (var fs = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            if (!File.ReadAllBytes(temp).AsSpan().SequenceEqual(bytes))
                throw new IOException($"'{temp}' did not read back as written");
            beforeReplace?.Invoke();
            File.Move(temp, target, overwrite: true);
        }
        finally
        {
            try { if (File.Exists(temp)) File.Delete(temp); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning($"Could not remove '{temp}': {e.Message}"); }
        }
    }
}
