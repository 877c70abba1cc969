using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>The data check: loads every content file, reports every error at once, and answers a process exit code.</summary>
public static class DataCheck
{
    /// <summary>
    /// Runs the check in a world of its own on the content folder <paramref name="contentRoot"/> (by default the one found
    /// from the application's folder); writes the errors and a summary line. 0 when clean, 1 otherwise.
    /// </summary>
    public static int Run(TextWriter output, string? contentRoot = null)
    {
        using var host = new HeadlessHost();
        if (contentRoot != null) GameContent.Root = contentRoot;
        var errors = GameContent.LoadAll();
        foreach (var e in errors.Items) output.WriteLine(e.ToString());
        output.WriteLine(errors.HasErrors
            ? "Data check failed: " + errors.Count + " error(s) in " + GameContent.Root
            : "Data check passed: " + GameContent.Root);
        return errors.HasErrors ? 1 : 0;
    }
}
