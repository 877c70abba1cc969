using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

/// <summary>A temporary copy of the content folder's data files (without the fonts) with some texts replaced.</summary>
internal sealed class ContentCopy : IDisposable
{
    public readonly string dir;

    /// <summary>Each edit replaces the first <c>find</c> in <c>file</c> (a path below content/) by <c>replace</c>.</summary>
    public ContentCopy(params (string file, string find, string replace)[] edits)
    {
        using var host = new HeadlessHost(); // the content folder of a fresh world: the real one
        dir = Directory.CreateTempSubdirectory("content").FullName;
        string root = GameContent.Root;
        foreach (var path in Directory.EnumerateFiles(root, "*.json", SearchOption.AllDirectories))
        {
            string target = System.IO.Path.Combine(dir, System.IO.Path.GetRelativePath(root, path));
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(target)!);
            File.Copy(path, target);
        }
        foreach (var (file, find, replace) in edits)
        {
            string changed = System.IO.Path.Combine(dir, file);
            string text = File.ReadAllText(changed);
            int at = text.IndexOf(find, StringComparison.Ordinal);
            Assert.True(at >= 0, file + ": " + find);
            File.WriteAllText(changed, text[..at] + replace + text[(at + find.Length)..]);
        }
    }

    /// <summary>Runs the data check on the copy; answers its exit code and output.</summary>
    public (int code, string output) Check()
    {
        var output = new StringWriter();
        int code = DataCheck.Run(output, dir);
        return (code, output.ToString());
    }

    public void Dispose() => Directory.Delete(dir, true);
}
