/*
 * Checks when BackBufferFit gives up on the requested buffer size and adopts the window's: after
 * SettleFrames checks in a row that differ, with a match or a zero-sized window preventing it.
 */
using Microsoft.Xna.Framework;
using Scrapfront.Desktop;

namespace Scrapfront.Desktop.Tests;

public class BackBufferFitTests
{
    [Fact]
    public void A_window_that_keeps_its_size_after_a_toggle_gets_a_buffer_of_its_size_once_it_has_settled()
    {
        var fit = new BackBufferFit();
        Point window = new(1280, 720), asked = new(1920, 1080);
        // Starting at 1 makes SettleFrames - 1 calls, so the call after the loop is the one that
        // completes the count.
        for (int frame = 1; frame < BackBufferFit.SettleFrames; frame++) Assert.False(fit.Check(window, asked, out _));
        Assert.True(fit.Check(window, asked, out var adopt));
        Assert.Equal(window, adopt);
        Assert.False(fit.Check(window, window, out _));
    }

    [Fact]
    public void A_window_still_resizing_or_minimised_keeps_the_buffer_asked_for()
    {
        var fit = new BackBufferFit();
        Point asked = new(1920, 1080);
        // Stops one check short of adoption, so a count that survived the match below would fire
        // soon after.
        for (int frame = 0; frame < BackBufferFit.SettleFrames - 1; frame++) Assert.False(fit.Check(new Point(1280, 720), asked, out _));
        Assert.False(fit.Check(asked, asked, out _)); // the window manager caught up: the count starts over
        for (int frame = 0; frame < 3 * BackBufferFit.SettleFrames; frame++) Assert.False(fit.Check(Point.Zero, asked, out _));
    }
}
