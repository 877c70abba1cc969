namespace Scrapfront.Game;

/// <summary>A hash of the data files of the content folder a level plays by (names and bytes, in name order): a recording
/// names the content it was made with. Left out are what cannot change what happens in that level: the string tables
/// under text/ (what is shown), the showcase scenes, the other levels' files and the campaign's map (order, spots and
/// unlocks), so editing a text, another level or the map keeps recordings playable.</summary>
public static class ContentHash
{
    private const string TextFolder = "text/", ShowcaseFolder = "showcase/", LevelFolder = "levels/";

    public static string Of(string root, string level)
    {
        ulong h = 14695981039346656037UL;
        var files = Directory.GetFiles(root, "*.json", SearchOption.AllDirectories);
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var path in files)
        {
            string name = System.IO.Path.GetRelativePath(root, path).Replace('\\', '/');
            if (!Counts(name, level)) continue;
            foreach (char c in name) h = (h ^ c) * 1099511628211UL;
            foreach (byte b in File.ReadAllBytes(path)) h = (h ^ b) * 1099511628211UL;
        }
        return h.ToString("x16", System.Globalization.CultureInfo.InvariantCulture);
    }

    private static bool Counts(string name, string level)
    {
        if (name.StartsWith(TextFolder, StringComparison.Ordinal) || name.StartsWith(ShowcaseFolder, StringComparison.Ordinal)) return false;
        if (name == CampaignLoader.FileName) return false;
        return !name.StartsWith(LevelFolder, StringComparison.Ordinal) || name == LevelFolder + level + ".json";
    }
}
