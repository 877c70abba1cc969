using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// THIRD-PARTY-NOTICES.txt, shipped beside the game (the folder that holds <c>content/</c>): the libraries and the font the
/// game is built with, listed under "Components:" as "* name (licence)", then their notices and licence texts. The credits
/// list the same components from it.
/// </summary>
public static class ThirdPartyNotices
{
    public const string FileName = "THIRD-PARTY-NOTICES.txt";
    private const string ListHeading = "Components:";

    public static string PathNextTo(string contentRoot) =>
        System.IO.Path.Combine(System.IO.Path.GetDirectoryName(System.IO.Path.TrimEndingDirectorySeparator(System.IO.Path.GetFullPath(contentRoot)))!, FileName);

    /// <summary>The components listed in the file's <paramref name="lines"/>, in order; reads no further than the list.</summary>
    public static List<string> Components(IEnumerable<string> lines)
    {
        var list = new List<string>();
        bool inList = false;
        foreach (var raw in lines)
        {
            string line = raw.TrimEnd('\r');
            if (!inList) { inList = line == ListHeading; continue; }
            if (!line.StartsWith("* ", StringComparison.Ordinal)) break;
            list.Add(line[2..]);
        }
        return list;
    }

    /// <summary>The components of the file beside <paramref name="contentRoot"/>; none (logged) when it is missing or unreadable.</summary>
    public static List<string> Read(string contentRoot)
    {
        string path = PathNextTo(contentRoot);
        try
        {
            var list = Components(File.ReadLines(path));
            if (list.Count == 0) Log.Warning($"{path}: no \"{ListHeading}\" list of components.");
            return list;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The credits cannot list the libraries: {path} cannot be read ({e.Message}).");
            return new List<string>();
        }
    }
}
