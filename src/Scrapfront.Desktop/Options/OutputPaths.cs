using Scrapfront.Engine;

namespace Scrapfront.Desktop;

/// <summary>
/// The places the options write to, checked before anything runs, so a run never ends having written nothing: a file
/// (--screenshot, --record, --bench-dump) must be writable in a folder that exists; a folder (--atlas-dump, --write-icons, --data-dir) is
/// made if missing and must take files.
/// </summary>
public static class OutputPaths
{
    /// <summary>Throws an <see cref="OptionException"/> naming the first option whose place cannot be written.</summary>
    public static void Check(GameOptions o)
    {
        File(o.screenshot, "--screenshot");
        File(o.record, "--record");
        File(o.benchDump, "--bench-dump");
        Folder(o.atlasDump, "--atlas-dump");
        Folder(o.writeIcons, "--write-icons");
        Folder(o.dataDir, "--data-dir");
    }

    private static void File(string? path, string option)
    {
        if (path == null) return;
        string problem = FileProblem(path);
        if (problem.Length > 0) throw new OptionException($"{option}: cannot write '{path}': {problem}");
    }

    private static void Folder(string? path, string option)
    {
        if (path == null) return;
        string problem = UserData.FolderProblem(path);
        if (problem.Length > 0) throw new OptionException($"{option}: cannot write into '{path}': {problem}");
    }

    /// <summary>Why a file cannot be written at <paramref name="path"/>, or "". Opening it proves it: a file made for the
    /// test is removed again, an existing one is left as it was.</summary>
    internal static string FileProblem(string path)
    {
        string full;
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return e.Message; }
        if (Directory.Exists(full) || Path.EndsInDirectorySeparator(path)) return "it is a folder, not a file";
        string? folder = Path.GetDirectoryName(full);
        if (folder == null || !Directory.Exists(folder)) return $"the folder '{folder}' does not exist";
        bool existed = System.IO.File.Exists(full);
        try
        {
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete)) { }
            if (!existed) System.IO.File.Delete(full);
            return "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return e.Message; }
    }
}
