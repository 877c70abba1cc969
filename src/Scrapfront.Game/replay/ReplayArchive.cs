using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The recordings kept for the player in the data folder's <c>replays/</c>: the last finished run of each level
/// ("Level_01.last.replay") and the quickest win of each level and difficulty ("Level_01.best1.replay"). After every write
/// the folder is held under <see cref="MaxBytes"/>, the files written longest ago removed first (never the ones just kept).
/// </summary>
public static class ReplayArchive
{
    public const string FolderName = "replays", Extension = ".replay";
    public const long MaxBytes = 8L * 1024 * 1024;

    /// <summary>The player's replay folder in the data folder; empty when there is no data folder (tests, headless runs).</summary>
    public static string PlayerFolder => UserData.Directory.Length > 0 ? System.IO.Path.Combine(UserData.Directory, FolderName) : "";

    /// <summary>The recording the map offers for <paramref name="level"/>: the best win at <paramref name="difficulty"/>,
    /// else the last run; "" when none is kept.</summary>
    public static string Pick(string folder, string level, int difficulty)
    {
        if (folder.Length == 0) return "";
        if (File.Exists(BestPath(folder, level, difficulty))) return BestPath(folder, level, difficulty);
        return File.Exists(LastPath(folder, level)) ? LastPath(folder, level) : "";
    }

    /// <summary>The player's kept last run of <paramref name="level"/>, or "" when there is none.</summary>
    public static string LastRun(string level)
    {
        string folder = PlayerFolder;
        return folder.Length > 0 && File.Exists(LastPath(folder, level)) ? LastPath(folder, level) : "";
    }

    public static string LastPath(string folder, string level) => System.IO.Path.Combine(folder, level + ".last" + Extension);
    public static string BestPath(string folder, string level, int difficulty) =>
        System.IO.Path.Combine(folder, level + ".best" + difficulty.ToString(System.Globalization.CultureInfo.InvariantCulture) + Extension);

    /// <summary>Keeps <paramref name="file"/> as the level's last run and, when it is a quicker win than the kept one, its best.</summary>
    public static void Keep(string folder, ReplayFile file, long maxBytes = MaxBytes)
    {
        try
        {
            Directory.CreateDirectory(folder);
            string text = file.Write();
            string last = LastPath(folder, file.level);
            Write(last, text);
            string? best = null;
            if (file.won)
            {
                best = BestPath(folder, file.level, file.difficulty);
                var kept = File.Exists(best) ? ReplayFile.Read(File.ReadAllText(best), out _) : null;
                if (kept == null || !kept.won || kept.version != file.version || kept.contentHash != file.contentHash || file.endStep < kept.endStep)
                    Write(best, text);
            }
            Log.Info("Recording kept: " + file.level + (best != null ? " (last run and best win checked)" : " (last run)"));
            Trim(folder, maxBytes, last, best);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("The recording of " + file.level + " could not be kept in " + folder + ": " + e.Message);
        }
    }

    /// <summary>Written beside the target first and moved over it, so a crash leaves the old file or the new one.</summary>
    private static void Write(string path, string text)
    {
        string part = path + ".part";
        File.WriteAllText(part, text);
        File.Move(part, path, overwrite: true);
    }

    /// <summary>Removes the recordings written longest ago until the folder holds at most <paramref name="maxBytes"/>.</summary>
    public static void Trim(string folder, long maxBytes, params string?[] keep)
    {
        var files = new DirectoryInfo(folder).GetFiles("*" + Extension).OrderBy(f => f.LastWriteTimeUtc).ThenBy(f => f.Name, StringComparer.Ordinal).ToList();
        long total = files.Sum(f => f.Length);
        foreach (var f in files)
        {
            if (total <= maxBytes) break;
            if (keep.Any(k => k != null && System.IO.Path.GetFullPath(k) == f.FullName)) continue;
            total -= f.Length;
            f.Delete();
            Log.Info("Old recording removed to keep the folder under " + maxBytes / 1024 + " KB: " + f.Name);
        }
    }

    /// <summary>The kept recordings of <paramref name="level"/> that exist: the last run, then the best wins by difficulty.</summary>
    public static List<string> Of(string folder, string level)
    {
        var list = new List<string>();
        if (folder.Length == 0) return list;
        if (File.Exists(LastPath(folder, level))) list.Add(LastPath(folder, level));
        for (int d = 0; d < 3; d++)
            if (File.Exists(BestPath(folder, level, d))) list.Add(BestPath(folder, level, d));
        return list;
    }
}
