/*
 * Checks that OutputPaths refuses unusable output places before a run and leaves usable ones as
 * they were. Each test works in a temporary folder of its own, made with the instance and deleted
 * in Dispose. Refusals go through the real option parser, so the option names in the messages are
 * those a player types. Options that write a file need an existing folder, while those that write
 * into a folder have it made.
 */
using Scrapfront.Desktop;
using Scrapfront.Tests;

namespace Scrapfront.Desktop.Tests;

/// <summary>The places options write to are checked before the run: a refusal names the option and why.</summary>
public class OutputPathsTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("scrapfront-out").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>
    /// Returns the message of the expected refusal. The parser runs inside the same assertion and
    /// throws the same exception type, so only the text shows which of the two refused; callers
    /// must compare it.
    /// </summary>
    private static string Refusal(params string[] args)
    {
        var e = Assert.Throws<OptionException>(() => OutputPaths.Check(OptionParser.Parse(args)));
        return e.Message;
    }

    [Theory]
    [InlineData("--screenshot", "{dir}", "--screenshot: cannot write '{dir}': it is a folder, not a file")]
    [InlineData("--screenshot", "/", "--screenshot: cannot write '/': it is a folder, not a file")]
    [InlineData("--record", "{dir}/", "--record: cannot write '{dir}/': it is a folder, not a file")]
    [InlineData("--record", "{dir}/missing/run.replay", "--record: cannot write '{dir}/missing/run.replay': the folder '{dir}/missing' does not exist")]
    [InlineData("--bench-dump", "{dir}/missing/quads", "--bench-dump: cannot write '{dir}/missing/quads': the folder '{dir}/missing' does not exist")]
    [InlineData("--atlas-dump", "{dir}/file.txt", "--atlas-dump: cannot write into '{dir}/file.txt': it is a file, not a folder")]
    [InlineData("--data-dir", "{dir}/file.txt", "--data-dir: cannot write into '{dir}/file.txt': it is a file, not a folder")]
    [InlineData("--write-icons", "{dir}/file.txt", "--write-icons: cannot write into '{dir}/file.txt': it is a file, not a folder")]
    public void A_place_that_is_not_a_writable_file_or_folder_is_refused(string option, string path, string expected)
    {
        // Written for every row, though only some use it, because each row runs in a new instance
        // with an empty folder.
        File.WriteAllText(Path.Combine(dir, "file.txt"), "x");
        // Attribute arguments must be constants, so {dir} stands for the temporary folder and is
        // filled in both in the argument and in the expected text.
        Assert.StartsWith(expected.Replace("{dir}", dir), Refusal(option, path.Replace("{dir}", dir)));
    }

    [Fact]
    public void Files_and_folders_in_a_read_only_folder_are_refused_and_nothing_is_left_behind()
    {
        using var ro = new ReadOnlyFolder(("old.png", "kept"));
        // Where the folder could not be locked, writing would succeed and no refusal could be
        // expected, so the test ends without asserting anything.
        if (!ro.Locked) return;
        foreach (var (option, path) in new[] { ("--screenshot", "shot.png"), ("--record", "run.replay"), ("--atlas-dump", "atlas"), ("--data-dir", "data") })
            Assert.StartsWith($"{option}: cannot write", Refusal(option, Path.Combine(ro.dir, path)));
        // The refused checks must leave no trial file or folder behind, and the file that was
        // there keeps its text.
        Assert.Equal(new[] { Path.Combine(ro.dir, "old.png") }, Directory.GetFileSystemEntries(ro.dir));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(ro.dir, "old.png")));
    }

    [Fact]
    public void Writable_places_pass_untouched_and_folders_are_made()
    {
        File.WriteAllText(Path.Combine(dir, "old.png"), "kept");
        OutputPaths.Check(OptionParser.Parse(new[] { "--screenshot", Path.Combine(dir, "old.png"), "--record", Path.Combine(dir, "new.replay"),
            "--atlas-dump", Path.Combine(dir, "atlas", "pages"), "--data-dir", Path.Combine(dir, "data") }));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(dir, "old.png")));
        // Checking a file that does not exist yet must not leave an empty one, unlike the folders
        // below, which are created together with their missing parents.
        Assert.False(File.Exists(Path.Combine(dir, "new.replay")));
        Assert.True(Directory.Exists(Path.Combine(dir, "atlas", "pages")) && Directory.Exists(Path.Combine(dir, "data")));
    }
}
