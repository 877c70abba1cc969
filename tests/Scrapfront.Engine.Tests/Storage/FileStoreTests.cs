/*
 * Checks FileStore against real files: what survives reopening, damage, a second opener and failed
 * writes. Setting a value saves at once, and each good save moves the previous main file into the
 * .bak place, so tests make a known backup by writing the sample and then changing one value.
 * StoreDir gives each test a folder and collects the log, whose warnings and errors are counted. A
 * store holds its file until disposed, so tests close one before opening the next to see what
 * reached the disk.
 */
using System.Security.Cryptography;
using System.Text;

namespace Scrapfront.Engine.Tests.Storage;

public class FileStoreTests
{
    /// <summary>
    /// Disposes the store before returning, so the file is complete and free for the next opener.
    /// </summary>
    private static void WriteSample(string path)
    {
        using var s = FileStore.Open(path);
        s.SetInt("MUXE_Scrap", 120);
        s.SetFloat("MusicVolume", 0.3f);
    }

    private static void AssertSample(FileStore s)
    {
        Assert.Equal(120, s.GetInt("MUXE_Scrap"));
        Assert.Equal(0.3f, s.GetFloat("MusicVolume"));
    }

    [Fact]
    public void ValuesSurviveReopeningWithAnyKeyAndFloat()
    {
        using var dir = new StoreDir();
        string[] keys = { "", "plain", "quote\"back\\slash", "line\nbreak", "关卡_1", "nul\0key" };
        float[] floats = { 0.1f, -0f, float.MaxValue, float.Epsilon, float.NaN, float.PositiveInfinity, float.NegativeInfinity };
        using (var s = FileStore.Open(dir.Store))
        {
            // The values run from -3 upwards, so negative numbers and zero are stored as well.
            for (int i = 0; i < keys.Length; i++) s.SetInt(keys[i], i - 3);
            for (int i = 0; i < floats.Length; i++) s.SetFloat("f" + i, floats[i]);
            s.SetFloat("plain", 2.5f);     // a key holds one type: the float replaces the int
            s.SetInt("gone", 1);
            s.DeleteKey("gone");
        }
        using (var s = FileStore.Open(dir.Store))
        {
            // Skips the empty key, which is checked on its own below, and "plain", which now holds
            // a float. The default of 99 tells a lost key from a stored 0.
            for (int i = 1; i < keys.Length; i++) if (keys[i] != "plain") Assert.Equal(i - 3, s.GetInt(keys[i], 99));
            Assert.Equal(-3, s.GetInt(""));
            // Compares bits because an ordinary comparison treats -0 and 0 as equal and would not
            // show a lost sign.
            for (int i = 0; i < floats.Length; i++)
                Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(s.GetFloat("f" + i)));
            Assert.Equal(2.5f, s.GetFloat("plain"));
            // Asking for an int under a key that holds a float gives the caller's default.
            Assert.Equal(7, s.GetInt("plain", 7));
            Assert.False(s.HasKey("gone"));
            s.DeleteAll();
        }
        // Deleting everything must reach the disk too, not just the values in memory.
        using (var s = FileStore.Open(dir.Store)) Assert.False(s.HasKey("f0"));
        // No temporary file may be left beside the main file and its backup.
        Assert.Equal(new[] { "settings.json", "settings.json.bak" }, dir.Files());
        Assert.StartsWith("scrapfront-store 1 ", File.ReadAllText(dir.Store));
        Assert.Equal(0, dir.Count(LogLevel.Warning) + dir.Count(LogLevel.Error));
    }

    /// <summary>
    /// Contents that a store must refuse as its main file. The string names the case when an
    /// assertion fails.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles()
    {
        var good = Encoding.UTF8.GetBytes("scrapfront-store 1 12 " + new string('0', 64) + "\n{\"ints\":{}}");
        return new()
        {
            { "empty", Array.Empty<byte>() },
            { "NUL-filled", new byte[4096] },
            { "garbage", Encoding.UTF8.GetBytes("{\"MUXE_Scrap\": 5") },   // JSON cut off (whole plain JSON is the player's edit)
            { "wrong checksum", good },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileWithoutBackupIsKeptAsideAndTheStoreStartsEmpty(string kind, byte[] content)
    {
        using var dir = new StoreDir();
        File.WriteAllBytes(dir.Store, content);
        using (var s = FileStore.Open(dir.Store))
        {
            Assert.False(s.HasKey("MUXE_Scrap"), kind);
            // Damage must not block saving: the store starts empty but can be written, and
            // Recovery tells the caller that the old values are gone.
            Assert.True(s.IsWritable);
            Assert.Equal(StoreRecovery.Reset, s.Recovery);
            s.SetInt("MUXE_Scrap", 3);
        }
        Assert.Equal(1, dir.Count(LogLevel.Error));
        var files = dir.Files();
        Assert.Contains(files, f => f.StartsWith("settings.json.corrupt-"));
        // The damaged bytes are kept unchanged under the new name, so they can still be examined
        // or rescued.
        Assert.Equal(content, File.ReadAllBytes(Path.Combine(dir.path, files.First(f => f.Contains("corrupt")))));
        using (var s = FileStore.Open(dir.Store)) Assert.Equal(3, s.GetInt("MUXE_Scrap"));
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("edited")]
    [InlineData("missing")]
    public void ADamagedOrMissingMainFileFallsBackToTheGoodBackup(string damage)
    {
        using var dir = new StoreDir();
        WriteSample(dir.Store);
        using (var s = FileStore.Open(dir.Store)) s.SetInt("MUXE_Scrap", 500);   // main = 500, backup = the sample
        byte[] backup = File.ReadAllBytes(dir.Backup);
        byte[] main = File.ReadAllBytes(dir.Store);
        switch (damage)
        {
            // Dropping the last three bytes leaves the payload shorter than the length in the
            // header.
            case "truncated": File.WriteAllBytes(dir.Store, main[..^3]); break;
            // 900 is as long as 500, so the length still fits and the checksum has to catch the
            // change.
            case "edited": File.WriteAllBytes(dir.Store, Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(main).Replace("500", "900"))); break;
            default: File.Delete(dir.Store); break;
        }

        using (var s = FileStore.Open(dir.Store))
        {
            // The sample's 120 comes back; the 500 existed only in the main file and is lost.
            AssertSample(s);
            // A missing main file beside a good backup is reported as an interrupted save rather
            // than as damage, and with one warning fewer.
            Assert.Equal(damage == "missing" ? StoreRecovery.Interrupted : StoreRecovery.FromBackup, s.Recovery);
            Assert.Equal(damage == "missing" ? 1 : 2, dir.Count(LogLevel.Warning));
            Assert.Equal(backup, File.ReadAllBytes(dir.Backup));
            s.SetInt("level", 1);
            Assert.Equal(backup, File.ReadAllBytes(dir.Backup));   // the good backup stays until a second good write
        }
        Assert.Equal(0, dir.Count(LogLevel.Error));
        // Only a damaged file is kept aside; when the main file is missing there is nothing to
        // keep.
        Assert.Equal(damage != "missing", dir.Files().Any(f => f.Contains("corrupt")));
        using (var s = FileStore.Open(dir.Store)) { AssertSample(s); Assert.Equal(1, s.GetInt("level")); Assert.Equal(StoreRecovery.None, s.Recovery); }
    }

    [Fact]
    public void BothFilesDamagedStartsEmptyAndKeepsBothAside()
    {
        using var dir = new StoreDir();
        // The header stops after the length, with no checksum and no payload.
        File.WriteAllText(dir.Store, "scrapfront-store 1 5");
        File.WriteAllBytes(dir.Backup, new byte[10]);
        using (var s = FileStore.Open(dir.Store)) Assert.False(s.HasKey("MUXE_Scrap"));
        // Two bad files give one error, since the player loses the values only once, but each is
        // kept aside under its own name.
        Assert.Equal(1, dir.Count(LogLevel.Error));
        Assert.Equal(2, dir.Files().Count(f => f.Contains(".corrupt-")));
    }

    [Fact]
    public void ASecondCopyRunsInMemoryAndLeavesTheFileToTheFirst()
    {
        using var dir = new StoreDir();
        using var first = FileStore.Open(dir.Store);
        first.SetInt("MUXE_Scrap", 120);
        using (var second = FileStore.Open(dir.Store))
        {
            // The first store still holds the file, so the second can read the saved 120 but not
            // write.
            Assert.False(second.IsWritable);
            Assert.Equal(StoreRecovery.NotSaved, second.Recovery);
            Assert.Equal(120, second.GetInt("MUXE_Scrap"));
            // The change is visible in the second store alone; the file still says 120 when
            // reopened below.
            second.SetInt("MUXE_Scrap", 7);
            Assert.Equal(7, second.GetInt("MUXE_Scrap"));
        }
        Assert.Equal(1, dir.Count(LogLevel.Warning));
        first.SetFloat("SfxVolume", 0.5f);
        // Releases the file so that the next opener can write. The using statement disposes the
        // store again at the end, so a second Dispose must do no harm.
        first.Dispose();
        using var reopened = FileStore.Open(dir.Store);
        Assert.True(reopened.IsWritable);
        Assert.Equal(120, reopened.GetInt("MUXE_Scrap"));
        Assert.Equal(0.5f, reopened.GetFloat("SfxVolume"));
    }

    [Fact]
    public void AKeyThatIsNotValidTextIsRefusedAndTheRestStillSaves()
    {
        using var dir = new StoreDir();
        using (var s = FileStore.Open(dir.Store))
        {
            // Half of a surrogate pair is not valid text. This key has a high half with no low
            // one, the next a low half alone, and the third a full pair that must be saved.
            s.SetInt("half\ud800pair", 1);
            s.SetFloat("\udc00", 1f);
            s.SetInt("emoji\ud83d\ude00", 2);
            Assert.False(s.HasKey("half\ud800pair"));
            // A refused key must not count as a pending change, or the store would seem unsaved
            // for good.
            Assert.False(s.HasUnsavedChanges);
        }
        Assert.Equal(2, dir.Count(LogLevel.Error));
        using (var s = FileStore.Open(dir.Store)) Assert.Equal(2, s.GetInt("emoji\ud83d\ude00"));
    }

    [Fact]
    public void AFailedSaveKeepsTheValuesAndTheNextChangeSavesThemAll()
    {
        using var dir = new StoreDir();
        // A temporary file from an earlier run is cleared away when the store opens.
        File.WriteAllText(dir.Store + ".tmp-1-1", "left by a killed copy");
        using var s = FileStore.Open(dir.Store);
        Assert.DoesNotContain("settings.json.tmp-1-1", dir.Files());
        s.SetInt("a", 1);
        File.Delete(dir.Store);
        Directory.CreateDirectory(dir.Store);          // the rename over the main file now fails
        s.SetInt("b", 2);
        s.SetInt("c", 3);
        Assert.True(s.HasUnsavedChanges);
        Assert.Equal(3, s.GetInt("c"));
        Assert.Equal(1, dir.Count(LogLevel.Error));    // one report per streak of failures
        // Each failed save removes its own temporary file.
        Assert.DoesNotContain(dir.Files(), f => f.Contains(".tmp-"));

        Assert.NotEqual("", s.SaveProblem);
        // The folder is still in the way, so a retry fails and the values stay pending.
        Assert.False(s.RetrySave());

        Directory.Delete(dir.Store);
        Assert.True(s.RetrySave());                    // the pending save is retried without a change
        Assert.False(s.HasUnsavedChanges);
        Assert.Equal("", s.SaveProblem);
        s.Dispose();
        using var reopened = FileStore.Open(dir.Store);
        // All three values arrive with the one save that worked, though b and c were set while
        // saving failed.
        Assert.Equal(1 + 2 + 3, reopened.GetInt("a") + reopened.GetInt("b") + reopened.GetInt("c"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFolderInPlaceOfAStoreFileIsKeptAsideAndSavingGoesOn(bool atMain)
    {
        using var dir = new StoreDir();
        WriteSample(dir.Store);
        using (var s = FileStore.Open(dir.Store)) s.SetInt("level", 1);   // main and backup both good
        string folder = atMain ? dir.Store : dir.Backup;
        // Puts a folder under the name of the main file or of the backup, where a save needs to
        // place a file.
        File.Delete(folder);
        Directory.CreateDirectory(folder);
        using (var s = FileStore.Open(dir.Store))
        {
            Assert.Equal(atMain ? StoreRecovery.FromBackup : StoreRecovery.BackupDamaged, s.Recovery);
            AssertSample(s);
            s.SetInt("new", 5);
            s.SetInt("newer", 6);                                          // a second write rotates into the backup's place
            Assert.False(s.HasUnsavedChanges);
        }
        Assert.Single(Directory.GetDirectories(dir.path, "*.corrupt-*"));   // the folder is kept aside under another name
        // The folder has left the place it blocked, so the two saves above could go through.
        Assert.False(Directory.Exists(folder));
        using (var s = FileStore.Open(dir.Store)) { Assert.Equal(5, s.GetInt("new")); Assert.Equal(6, s.GetInt("newer")); }
        Assert.Equal(0, dir.Count(LogLevel.Error));
    }

    /// <summary>A well-formed store file (right header, length and checksum) around <paramref name="payload"/>.</summary>
    private static byte[] Sealed(string payload)
    {
        // The header counts bytes, not characters, so the text is encoded first; the checksum
        // covers the payload without the header.
        byte[] body = Encoding.UTF8.GetBytes(payload);
        return Encoding.ASCII.GetBytes($"scrapfront-store 1 {body.Length} {Convert.ToHexStringLower(SHA256.HashData(body))}\n").Concat(body).ToArray();
    }

    /// <summary>
    /// Length and checksum are right in both cases, so only reading the content can reveal the
    /// damage: one repeats a key within ints, the other has it in both ints and floats.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\":{\"MUXE_Scrap\":5,\"MUXE_Scrap\":900},\"floats\":{}}")]
    [InlineData("{\"ints\":{\"MUXE_Scrap\":5},\"floats\":{\"MUXE_Scrap\":1.5}}")]
    public void A_key_written_twice_in_a_sealed_file_is_damage_and_the_backup_is_used(string payload)
    {
        using var dir = new StoreDir();
        WriteSample(dir.Store);
        using (var s = FileStore.Open(dir.Store)) s.SetInt("level", 1);   // the sample is now the backup
        byte[] twice = Sealed(payload);
        File.WriteAllBytes(dir.Store, twice);
        using (var s = FileStore.Open(dir.Store))
        {
            Assert.Equal(StoreRecovery.FromBackup, s.Recovery);
            AssertSample(s);
        }
        Assert.Contains(dir.log.lines, l => l.message.Contains("\"MUXE_Scrap\" is written twice"));
        // The file kept aside must be byte for byte the one that was refused.
        Assert.Equal(twice, File.ReadAllBytes(Path.Combine(dir.path, dir.Files().First(f => f.Contains(".corrupt-")))));
    }

    [Fact]
    public void A_damaged_backup_beside_a_good_main_file_is_told_kept_aside_and_written_anew()
    {
        using var dir = new StoreDir();
        WriteSample(dir.Store);
        using (var s = FileStore.Open(dir.Store)) s.SetInt("level", 1);
        File.WriteAllBytes(dir.Backup, new byte[64]);
        using (var s = FileStore.Open(dir.Store))
        {
            Assert.Equal(StoreRecovery.BackupDamaged, s.Recovery);
            AssertSample(s);
            // Opening has already moved the bad backup away, and no new one exists until something
            // is saved.
            Assert.False(File.Exists(dir.Backup));
            s.SetInt("level", 2);
            // The second save has a good main file to move into the backup's place, so the next
            // opening finds nothing to recover.
            s.SetInt("level", 3);
        }
        Assert.Single(dir.Files(), f => f.StartsWith("settings.json.bak.corrupt-"));
        using (var s = FileStore.Open(dir.Store)) Assert.Equal(StoreRecovery.None, s.Recovery);
        Assert.Equal(0, dir.Count(LogLevel.Error));
    }

    [Fact]
    public void A_kept_copy_holds_the_file_as_it_was_before_the_next_save()
    {
        using var dir = new StoreDir();
        WriteSample(dir.Store);
        byte[] before = File.ReadAllBytes(dir.Store);
        using (var s = FileStore.Open(dir.Store))
        {
            // The label becomes part of the copy's name, and the path is returned so the caller
            // can find it.
            string copy = s.KeepCopy("before-repair");
            Assert.StartsWith(dir.Store + ".before-repair-", copy);
            s.SetInt("MUXE_Scrap", 0);
            // The save after KeepCopy changes the main file only; the copy still holds the earlier
            // bytes.
            Assert.Equal(before, File.ReadAllBytes(copy));
        }
    }
}
