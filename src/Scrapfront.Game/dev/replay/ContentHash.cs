namespace Scrapfront.Game;

/// <summary>A hash of every data file of the content folder (names and bytes, in name order): a recording names the
/// content it was made with.</summary>
public static class ContentHash
{
    public static string Of(string root)
    {
        ulong h = 14695981039346656037UL;
        var files = Directory.GetFiles(root, "*.json", SearchOption.AllDirectories);
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var path in files)
        {
            foreach (char c in System.IO.Path.GetRelativePath(root, path).Replace('\\', '/')) h = (h ^ c) * 1099511628211UL;
            foreach (byte b in File.ReadAllBytes(path)) h = (h ^ b) * 1099511628211UL;
        }
        return h.ToString("x16", System.Globalization.CultureInfo.InvariantCulture);
    }
}
