namespace Scrapfront.Desktop.Tests;

public class FramePacerTests
{
    [Theory]
    [InlineData(0, true, false, 0)]      // focused, no cap: flat out (or v-sync)
    [InlineData(144, true, false, 144)]
    [InlineData(0, false, false, FramePacer.UnfocusedFps)]
    [InlineData(144, false, false, FramePacer.UnfocusedFps)]
    [InlineData(30, false, false, 30)]
    [InlineData(0, false, true, FramePacer.MinimisedFps)]
    [InlineData(60, true, true, FramePacer.MinimisedFps)]
    public void TheFrameRateIsTheLowestOfTheCapAndWhatTheWindowNeeds(int cap, bool focused, bool minimised, int fps) =>
        Assert.Equal(fps, FramePacer.TargetFps(cap, focused, minimised));
}
