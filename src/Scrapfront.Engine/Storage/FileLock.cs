namespace Scrapfront.Engine;

/// <summary>An exclusive lock held by keeping a lock file open; another process (or another open) cannot take it meanwhile.</summary>
internal static class FileLock
{
    /// <summary>The open lock file, or null with the reason when it is held elsewhere or cannot be created.</summary>
    public static FileStream? TryAcquire(string lockPath, out Exception? problem)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(lockPath))!);
            problem = null;
            // Removed again when the holder closes it (a clean exit leaves no lock file behind).
            return new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e;
            return null;
        }
    }
}
