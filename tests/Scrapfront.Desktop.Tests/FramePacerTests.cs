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

    [Theory]
    [InlineData(60, 5, 30, 1000 / 60.0)]    // quick frames are held to the cap
    [InlineData(60, 30, 30, 30)]            // slow frames are never held back
    [InlineData(0, 5, 30, 5)]               // no cap: flat out
    public void FramesAreLetGoAtTheCapButNeverLaterThanTheyAreReady(int fps, double frameMs, int frames, double expectedMs)
    {
        double nowMs = 0;
        var pacer = new FramePacer(true, () => (long)(nowMs * 1000), 1_000_000, wait => nowMs += wait.TotalMilliseconds);
        pacer.Wait(fps);
        double start = nowMs;
        for (int i = 0; i < frames; i++)
        {
            nowMs += frameMs;   // the frame's own work
            pacer.Wait(fps);
        }
        Assert.Equal(expectedMs, (nowMs - start) / frames, 1);
    }
}
