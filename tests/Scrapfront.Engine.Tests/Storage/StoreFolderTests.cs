/*
 * Breaks the folder under a FileStore, and once under a FileLogSink, then checks that values stay
 * readable in memory and reach the disk later. The store tests write values, spoil the folder,
 * change a value and finally open a second store on the same path, because only a fresh open shows
 * what was really saved. A read-only or full folder needs RetrySave after the repair, while a
 * removed folder is recovered by the next SetInt. Tests that cannot set up their condition on the
 * current system return early and pass. The closing theory checks the mapping from exception to
 * SaveFailure without a disk.
 */
using Scrapfront.Tests;

namespace Scrapfront.Engine.Tests.Storage;

/// <summary>The store's folder going wrong under it, as the system does it: read-only, removed, full.</summary>
public class StoreFolderTests
{
    /// <summary>
    /// Disposes the store before returning, so the values are on disk and the path is free when the
    /// caller locks the folder and opens it again.
    /// </summary>
    private static void Sample(string path)
    {
        using var s = FileStore.Open(path);
        s.SetInt("MUXE_Scrap", 488);
        s.SetInt("MUXE_Level_0", 2);
    }

    [Fact]
    public void A_read_only_folder_is_read_kept_in_memory_and_saved_once_it_can_be()
    {
        using var folder = new ReadOnlyFolder();
        string path = Path.Combine(folder.dir, "settings.json");
        // The folder comes locked from its constructor, so it is opened up for the sample and
        // locked again afterwards.
        folder.Unlock();
        Sample(path);
        folder.Lock();
        // Where the lock does not take hold, saving would succeed and the assertions below would
        // fail for no fault of the store.
        if (!folder.Locked) return;
        using (var s = FileStore.Open(path))
        {
            Assert.Equal((488, 2), (s.GetInt("MUXE_Scrap"), s.GetInt("MUXE_Level_0")));
            Assert.Equal(StoreRecovery.None, s.Recovery);
            // Blocked straight after opening, before any value is set: the store finds out at open
            // that it cannot save.
            Assert.True(s.SavingBlocked);
            Assert.NotEqual("", s.SaveProblem);
            Assert.Equal(SaveFailure.ReadOnly, s.SaveFailure);
            s.SetInt("MUXE_Scrap", 600);
            Assert.Equal(600, s.GetInt("MUXE_Scrap"));
            Assert.False(s.RetrySave());

            folder.Unlock();
            Assert.True(s.RetrySave());
            Assert.False(s.SavingBlocked);
            Assert.Equal("", s.SaveProblem);
            Assert.Equal(SaveFailure.None, s.SaveFailure);
        }
        // 600 comes from the retried save and 2 from the sample, so the retry wrote the whole
        // store and not just the changed key.
        using (var s = FileStore.Open(path)) Assert.Equal((600, 2), (s.GetInt("MUXE_Scrap"), s.GetInt("MUXE_Level_0")));
    }

    [Fact]
    public void A_folder_removed_while_playing_is_made_again_at_the_next_save()
    {
        using var dir = new StoreDir();
        string folder = Path.Combine(dir.path, "data"), path = Path.Combine(folder, "settings.json");
        using (var s = FileStore.Open(path))
        {
            s.SetInt("MUXE_Scrap", 488);
            // Takes the settings file and any backup with it, so the 488 read at the end can only
            // have been written again from memory.
            Directory.Delete(folder, true);
            s.SetInt("MUXE_Level_0", 3);
            Assert.False(s.SavingBlocked);
        }
        using (var s = FileStore.Open(path)) Assert.Equal((488, 3), (s.GetInt("MUXE_Scrap"), s.GetInt("MUXE_Level_0")));
    }

    [Fact]
    public void A_full_disk_keeps_the_changes_in_memory_until_there_is_room()
    {
        using var dir = new StoreDir();
        string mount = Path.Combine(dir.path, "small");
        Directory.CreateDirectory(mount);
        // A tmpfs of 64k gives a real full disk after at most 16 blocks of 4096 bytes, without
        // touching the machine's own disk.
        if (OperatingSystem.IsWindows() || !SystemTool.Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", mount)) return; // needs root
        // Entered only once the mount succeeded, so the finally unmounts just what was mounted.
        // The stores inside are disposed before that, and the outer directory is deleted after it.
        try
        {
            string path = Path.Combine(mount, "settings.json"), filler = Path.Combine(mount, "filler");
            using var s = FileStore.Open(path);
            s.SetInt("MUXE_Scrap", 488);
            using (var f = File.Create(filler))
            {
                // Only the exception ends this loop.
                try { while (true) f.Write(new byte[4096]); }
                catch (IOException) { /* the disk is full */ }
            }
            s.SetInt("MUXE_Scrap", 600);
            Assert.True(s.SavingBlocked);
            Assert.Equal(SaveFailure.DiskFull, s.SaveFailure);
            Assert.False(s.RetrySave());
            // Both failed saves have to clear their temporary files, which would otherwise use up
            // scarce room.
            Assert.Empty(Directory.GetFiles(mount, "*.tmp-*"));

            File.Delete(filler);
            Assert.True(s.RetrySave());
            // Closed by hand because the using would hold the store until the block ends, after
            // the reopening below. The using then disposes it a second time, which must do no
            // harm.
            s.Dispose();
            using var reopened = FileStore.Open(path);
            Assert.Equal(600, reopened.GetInt("MUXE_Scrap"));
        }
        finally { SystemTool.Run("umount", "-l", mount); }
    }

    [Fact]
    public void A_log_file_whose_folder_is_removed_is_made_again_at_the_next_line()
    {
        using var dir = new StoreDir();
        string folder = Path.Combine(dir.path, "data"), path = Path.Combine(folder, "scrapfront.log");
        using (var sink = new FileLogSink(path))
        {
            sink.Begin("first");
            sink.Write(LogLevel.Info, "before");
            // The header and "before" are lost here. The new file therefore starts with the sink's
            // own note, followed by the line whose write found the folder gone.
            Directory.Delete(folder, true);
            sink.Write(LogLevel.Error, "after");
            sink.Write(LogLevel.Info, "later");
        }
        string[] lines = File.ReadAllLines(path);
        Assert.Contains("made again", lines[0]);
        Assert.EndsWith("[error] after", lines[1]);
        Assert.EndsWith("[info] later", lines[2]);
    }

    /// <summary>
    /// The second IOException argument sets HResult, which carries the plain error number on Unix
    /// and a 0x8007 code on Windows, hence the choice by system. The codes exceed int.MaxValue, so
    /// the casts need unchecked. An IOException without a known code gives Other, as does
    /// PathTooLongException, though it derives from IOException just like
    /// DirectoryNotFoundException.
    /// </summary>
    public static TheoryData<Exception, SaveFailure> Failures => new()
    {
        { new UnauthorizedAccessException("Access to the path '/x/settings.json.lock' is denied."), SaveFailure.ReadOnly },
        { new DirectoryNotFoundException("Could not find a part of the path '/x/settings.json'."), SaveFailure.FolderMissing },
        { new IOException("No space left on device : '/x/settings.json.tmp-1'", OperatingSystem.IsWindows() ? unchecked((int)0x80070070) : 28), SaveFailure.DiskFull },
        { new IOException("Read-only file system", OperatingSystem.IsWindows() ? unchecked((int)0x80070013) : 30), SaveFailure.ReadOnly },
        { new IOException("The process cannot access the file"), SaveFailure.Other },
        { new PathTooLongException(), SaveFailure.Other },
    };

    [Theory, MemberData(nameof(Failures))]
    public void A_failed_save_is_named_by_what_the_player_can_do_about_it(Exception e, SaveFailure expected) =>
        Assert.Equal(expected, SaveFailures.Of(e));
}
