/*
 * Pins how the command line is read: accepted forms, the exact wording of refusals, and the layout
 * of the usage text. The tests call OptionParser.Parse or Usage directly and need no game or
 * window; one also compares the version the game shows with the project file. Messages are
 * compared in full, so rewording one in the parser means changing its row here.
 */
using Scrapfront.Desktop;

namespace Scrapfront.Desktop.Tests;

public class OptionParserTests
{
    [Fact]
    public void ParsesEveryOptionInBothForms()
    {
        // Values come both as the next argument and after an equals sign. The seed uses the second
        // form with a negative number, whose leading dash must not be taken for another option.
        var o = OptionParser.Parse(new[] { "--scene", "Level_01", "--seed=-7", "--frames", "180", "--screenshot=out/a.png",
            "--data-dir", "d", "--fullscreen", "--mute", "--window", "2560x1080", "--bench-frames", "600:1800", "--difficulty", "2" });
        Assert.Equal("Level_01", o.scene);
        Assert.Equal(-7, o.seed);
        Assert.Equal(180, o.frames);
        Assert.Equal("out/a.png", o.screenshot);
        Assert.Equal("d", o.dataDir);
        Assert.True(o.fullscreen && o.mute && !o.help);
        Assert.Equal((2560, 1080), (o.windowWidth, o.windowHeight));
        Assert.Equal((600, 1800), (o.benchFrom, o.benchTo));
        Assert.Equal(2, o.difficulty);
    }

    [Fact]
    public void HelpHasItsShortFormAndTheVersionAndVerboseSwitchesParse()
    {
        Assert.True(OptionParser.Parse(new[] { "-h" }).help);
        var o = OptionParser.Parse(new[] { "--version", "--verbose" });
        Assert.True(o.version && o.verbose && !o.help);
        Assert.Contains("  -h, --help ", OptionParser.Usage());
    }

    [Fact]
    public void TheVersionShownIsTheOneInTheProjectFile()
    {
        // Read from the repository and not from the build output. Single throws unless exactly one
        // Version element exists, so a second one in the file would fail this test too.
        var props = System.Xml.Linq.XDocument.Load(System.IO.Path.Combine(FontCoverageTests.RepoRoot(), "Directory.Build.props"));
        string projectVersion = props.Descendants("Version").Single().Value;
        Assert.Equal(projectVersion, Scrapfront.Game.GameVersion.Number);
        Assert.Equal("version " + projectVersion, Scrapfront.Game.GameVersion.Label);
    }

    /// <summary>
    /// The first string is the expected message and the rest are the arguments. An empty value
    /// after the equals sign counts as missing, while one of spaces gets its own wording. For
    /// --difficulty, -1 already fails as a number below 0, whereas 3 passes that step and fails the
    /// range of choices.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fly' (see --help)", "--fly")]
    [InlineData("unknown option 'level' (see --help)", "level")]
    [InlineData("--frames needs a value N", "--frames")]
    [InlineData("--frames needs a value N", "--frames=")]
    [InlineData("--frames needs a whole number of at least 1, not '0'", "--frames", "0")]
    [InlineData("--frames needs a whole number of at least 1, not 'ten'", "--frames", "ten")]
    [InlineData("--seed needs a whole number, not '1.5'", "--seed", "1.5")]
    [InlineData("--mute takes no value", "--mute=yes")]
    [InlineData("--data-dir needs a value PATH, not a blank one", "--data-dir", "   ")]
    [InlineData("--window needs a size WxH of at least 320x180, not '1920'", "--window", "1920")]
    [InlineData("--window needs a size WxH of at least 320x180, not '100x100'", "--window", "100x100")]
    [InlineData("--bench-frames needs two frame numbers FROM:TO with 1 <= FROM < TO, not '120:60'", "--bench-frames", "120:60")]
    [InlineData("--bench-frames needs two frame numbers FROM:TO with 1 <= FROM < TO, not '60'", "--bench-frames", "60")]
    [InlineData("--difficulty needs 0, 1 or 2, not '3'", "--difficulty", "3")]
    [InlineData("--difficulty needs a whole number of at least 0, not '-1'", "--difficulty", "-1")]
    public void RejectsBadInputWithAClearMessage(string message, params string[] args)
    {
        var e = Assert.Throws<OptionException>(() => OptionParser.Parse(args));
        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void UsageListsEveryOption()
    {
        var usage = OptionParser.Usage();
        foreach (var name in new[] { "--help", "--scene NAME", "--seed N", "--frames N", "--screenshot PATH", "--data-dir PATH", "--fullscreen", "--mute" })
            Assert.Contains(name, usage);
    }

    [Fact]
    public void UsageKeepsEveryOptionApartFromItsHelp()
    {
        // Every help text starts in the same column, two spaces or more after its option.
        static int HelpColumn(string line)
        {
            // Starts at 4 to step over the two-space indent and the dashes, which would otherwise
            // count as the gap. A single space, as before a value's name, does not end the option:
            // in "  --seed N  Text" the N at 9 is passed over and the T at 12 is returned.
            for (int i = 4; i < line.Length; i++)
                if (line[i - 1] == ' ' && line[i - 2] == ' ' && line[i] != ' ') return i;
            return -1;
        }
        // The line for -h, --help begins with a single dash and so is not measured here.
        var columns = OptionParser.Usage().Split('\n').Where(l => l.StartsWith("  --")).Select(HelpColumn).Distinct().ToList();
        Assert.Single(columns);
        // If no line had a gap, each would give -1 and still form a single column, so the column
        // itself has to be checked as well.
        Assert.True(columns[0] > 0);
    }
}
