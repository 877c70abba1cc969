/*
 * Checks the --pad-script option through the parser: a script is a list of entries, each a frame
 * number and a pad state that holds until the next entry. One test samples frames on both sides of
 * the boundaries, the other gives malformed entries.
 */
using System.Numerics;
using Scrapfront.Desktop;
using Scrapfront.Engine;

namespace Scrapfront.Desktop.Tests;

public class PadScriptTests
{
    [Fact]
    public void EachEntryHoldsFromItsFrameUntilTheNext()
    {
        var script = OptionParser.Parse(new[] { "--pad-script", "30:-@0.5,-0.25 90:A+RT 95:-" }).padScript!;
        Assert.Equal(PadState.Neutral, script.At(29));
        Assert.Equal(new PadState(PadButtons.None, new Vector2(0.5f, -0.25f)), script.At(30));
        Assert.Equal(new PadState(PadButtons.None, new Vector2(0.5f, -0.25f)), script.At(89));
        // An entry replaces the whole state: the tilt set at frame 30 is gone at 94, because the
        // entry at 90 names only buttons.
        Assert.Equal(new PadState(PadButtons.A | PadButtons.RightTrigger, Vector2.Zero), script.At(94));
        Assert.Equal(PadState.Neutral, script.At(1000));
    }

    [Theory]
    [InlineData("30", "starts with a drawn frame number and ':'")]
    [InlineData("30:A 20:-", "comes after a later frame; frames must rise")]
    [InlineData("30:A+Z", "names buttons among A, B, X, Y, LB, RB, LT, RT, Start, Back, Up, Down, Left, Right, or - for none")]
    [InlineData("30:-@2,0", "has a stick tilt X,Y of two numbers from -1 to 1")]
    [InlineData("30:-@0.5", "has a stick tilt X,Y of two numbers from -1 to 1")]
    public void ABadEntryIsRefusedNamingWhatItLacks(string script, string need)
    {
        var e = Assert.Throws<OptionException>(() => OptionParser.Parse(new[] { "--pad-script", script }));
        // Only the end is compared, so the part of the message before it is not pinned here.
        Assert.EndsWith("is not an entry: each " + need, e.Message);
    }
}
