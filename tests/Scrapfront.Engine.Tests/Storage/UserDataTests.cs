/*
 * Checks how UserData chooses its directory and what it does there with the log, the lock files
 * and the settings store. DefaultDirectory gets its environment through a lookup function, so each
 * platform's rule can be tested on any system. Init, Start, StartLogFile and Shutdown work on
 * static state: a later Init points LogPath at another directory, and Shutdown must run before the
 * files are examined.
 */
using Scrapfront.Tests;

namespace Scrapfront.Engine.Tests.Storage;

public class UserDataTests
{
    /// <summary>
    /// A relative XDG_DATA_HOME is ignored, giving the same result as none at all.
    /// SCRAPFRONT_DATA_DIR wins over HOME and is used as it stands, with no application folder
    /// added.
    /// </summary>
    [Theory]
    [InlineData(UserData.Platform.Linux, "HOME=/home/ann", "/home/ann/.local/share/scrapfront")]
    [InlineData(UserData.Platform.Linux, "HOME=/home/ann;XDG_DATA_HOME=/data", "/data/scrapfront")]
    [InlineData(UserData.Platform.Linux, "HOME=/home/ann;XDG_DATA_HOME=rel/dir", "/home/ann/.local/share/scrapfront")]
    [InlineData(UserData.Platform.Linux, "HOME=/home/ann;SCRAPFRONT_DATA_DIR=/saves", "/saves")]
    [InlineData(UserData.Platform.MacOS, "HOME=/Users/ann", "/Users/ann/Library/Application Support/Scrapfront")]
    [InlineData(UserData.Platform.Windows, "APPDATA=/appdata", "/appdata/Scrapfront")]
    public void TheDefaultDirectoryFollowsThePlatformAndTheEnvironment(UserData.Platform platform, string env, string expected)
    {
        // "HOME=/home/ann;XDG_DATA_HOME=/data" becomes two entries; a variable not listed reads as
        // null, as if unset. Values must not contain "=" or ";".
        var vars = env.Split(';').Select(kv => kv.Split('=')).ToDictionary(kv => kv[0], kv => kv[1]);
        Assert.Equal(expected, UserData.DefaultDirectory(k => vars.GetValueOrDefault(k), platform).Replace('\\', '/'));
    }

    [Fact]
    public void StartKeepsThePreviousLogAndInstallsTheStore()
    {
        using var dir = new StoreDir();
        using var host = new HeadlessHost();
        // Has to exist before Start, which moves it to the previous log's name.
        File.WriteAllText(Path.Combine(dir.path, UserData.LogFileName), "last run\n");
        try
        {
            UserData.Start(dir.path);
            Store.Current = UserData.SettingsStore!;
            Log.Info("store test line");
            Log.Debug("development trace");
            Assert.Equal("", File.ReadAllText(UserData.LogPath));   // held for the first line
            // The header becomes the first line although two messages were logged earlier; the
            // held info line follows it.
            UserData.LogFile!.Begin("Scrapfront test header");
            Log.Warning("after the header");
            Store.SetInt("MUXE_Scrap", 9);
            // Needed before the checks below, since it releases the lock files and lets the store
            // be reopened. The finally calls it again, so a repeated call must be harmless; that
            // one covers a failed assertion.
            UserData.Shutdown();

            Assert.Equal("last run\n", File.ReadAllText(Path.Combine(dir.path, UserData.PreviousLogFileName)));
            string[] lines = File.ReadAllLines(UserData.LogPath);
            Assert.Matches(@"^\d\d:\d\d:\d\d\.\d{3} \[info\] Scrapfront test header$", lines[0]);
            // The log is the process's: tests running beside this one may add lines of their own.
            foreach (var own in new[] { "[info] Data directory: " + dir.path, "[info] store test line", "[warn] after the header" })
                Assert.Contains(lines, l => System.Text.RegularExpressions.Regex.IsMatch(l, @"^\d\d:\d\d:\d\d\.\d{3} ") && l.EndsWith(own));
            Assert.DoesNotContain(lines, l => l.Contains("development trace"));
            // A clean end leaves no lock file behind.
            Assert.Empty(Directory.GetFiles(dir.path, "*.lock"));
            using var reopened = FileStore.Open(UserData.StorePath);
            Assert.Equal(9, reopened.GetInt("MUXE_Scrap"));
        }
        finally { UserData.Shutdown(); }
    }

    [Fact]
    public void AnUnusableDirectoryFallsBackToTempAndABusyLogIsLeftAlone()
    {
        using var dir = new StoreDir();
        // A plain file stands where a parent directory is needed, so "saves" cannot be created
        // under it, whatever rights the user has.
        string file = Path.Combine(dir.path, "not-a-dir");
        File.WriteAllText(file, "");
        string chosen = UserData.Init(Path.Combine(file, "saves"));
        Assert.StartsWith(Path.GetTempPath(), chosen);
        // Count takes only messages containing this test's path, so the warning must name the
        // rejected directory.
        Assert.Equal(1, dir.Count(LogLevel.Warning));

        UserData.Init(dir.path);
        // FileShare.None makes this stream act like another running game that holds the log.
        using (var other = new FileStream(UserData.LogPath + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
        {
            Assert.Null(UserData.StartLogFile());
            Assert.False(File.Exists(UserData.LogPath));
        }
        Assert.Equal(2, dir.Count(LogLevel.Warning));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_still_the_one_read()
    {
        using var folder = new ReadOnlyFolder();
        if (!folder.Locked) return;
        // Falling back to temp here would hide the player's existing saves, so a directory that
        // can be read but not written is kept, with no fallback reason.
        Assert.Equal(folder.dir, UserData.Init(folder.dir));
        Assert.Equal("", UserData.FallbackReason);
    }
}
