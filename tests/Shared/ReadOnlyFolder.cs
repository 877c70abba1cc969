
namespace Scrapfront.Tests;

/// <summary>
/// A temporary folder the file system refuses to write into: made immutable with <c>chattr +i</c> when the tests run as
/// root (root ignores permission bits), else stripped of write permission. <see cref="Locked"/> is false where neither
/// works (Windows, a file system without attributes); tests then have nothing to check. Dispose unlocks and removes it.
/// </summary>
public sealed class ReadOnlyFolder : IDisposable
{
    public readonly string dir = Directory.CreateTempSubdirectory("scrapfront-ro").FullName;
    public bool Locked { get; private set; }
    private readonly bool asRoot = !OperatingSystem.IsWindows() && Environment.UserName == "root";

    /// <summary>Puts files in first (name, text), then locks the folder.</summary>
    public ReadOnlyFolder(params (string name, string text)[] files)
    {
        foreach (var (name, text) in files) File.WriteAllText(Path.Combine(dir, name), text);
        Lock();
    }

    public void Lock()
    {
        if (OperatingSystem.IsWindows()) return;
        if (asRoot) Locked = SystemTool.Run("chattr", "+i", dir);
        else
        {
            File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            Locked = true;
        }
        if (Locked) Locked = !Writable();
    }

    public void Unlock()
    {
        if (OperatingSystem.IsWindows() || !Locked) return;
        if (asRoot) SystemTool.Run("chattr", "-i", dir);
        else File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Locked = false;
    }

    private bool Writable()
    {
        try
        {
            string probe = Path.Combine(dir, ".probe");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    public void Dispose()
    {
        Unlock();
        try { Directory.Delete(dir, true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* left in the temp folder */ }
    }
}
