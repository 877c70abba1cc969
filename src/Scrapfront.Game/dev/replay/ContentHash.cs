namespace Scrapfront.Game;

/// <summary>A hash of the data files of the content folder the game plays by (names and bytes, in name order): a recording
/// names the content it was made with. The string tables under text/ are left out: they change what is shown, not what
/// happens, so editing a text keeps recordings playable.</summary>
public static class ContentHash
{
    private const string TextFolder = "text/";

    public static string Of(string root)
    {
        ulong h = 14695981039346656037UL;
        var files = Directory.GetFiles(root, "*.json", SearchOption.AllDirectories);
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var path in files)
        {
            string name = System.IO.Path.GetRelativePath(root, path).Replace('\\', '/');
            if (name.StartsWith(TextFolder, StringComparison.Ordinal)) continue;
            foreach (char c in name) h = (h ^ c) * 1099511628211UL;
            foreach (byte b in File.ReadAllBytes(path)) h = (h ^ b) * 1099511628211UL;
        }
        return h.ToString("x16", System.Globalization.CultureInfo.InvariantCulture);
    }
}
