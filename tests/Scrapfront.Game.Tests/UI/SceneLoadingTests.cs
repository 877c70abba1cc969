/*
 * Checks how the camera size follows the window shape, and how SceneLoader moves between scenes.
 * The loader tests register small scenes or none and step a headless host frame by frame. They
 * rely on there being one SceneLoader instance, which Ensure returns each time.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests.UI;

public class SceneLoadingTests
{
    /// <summary>
    /// Ratios from 1.5 to 1.9 give 6.8, while 1.33 and anything from 2.0 up give 6.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 6f)]
    [InlineData(1920, 1200, 6.8f)]
    [InlineData(1440, 960, 6.8f)]
    [InlineData(1920, 1080, 6.8f)]
    [InlineData(1900, 1000, 6.8f)]
    [InlineData(2000, 1000, 6f)]
    [InlineData(2560, 1080, 6f)]
    public void CameraSizeFollowsTheAspectRatio(int w, int h, float size)
        => Assert.Equal(size, ResolutionControl.SizeForRatio(w / (float)h));

    /// <summary>
    /// Windows narrower than 16:9 need a larger size to keep the designed width: 1024 by 768 gives
    /// 6.8 × 1.778 / 1.333 = 9.07. Wider ones keep 6.8.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 6.8f)]
    [InlineData(2560, 1080, 6.8f)]
    [InlineData(1024, 768, 9.07f)]
    [InlineData(1920, 1200, 7.56f)]
    public void TheViewAlwaysContainsTheDesignedAreaAndFollowsTheWindow(int w, int h, float size)
    {
        var host = new HeadlessHost();
        Screen.SetSize(1920, 1080);
        var cam = new GameObject("Camera").AddComponent<Camera>();
        cam.gameObject.AddComponent<ResolutionControl>();
        Assert.Equal(6.8f, cam.orthographicSize);
        Screen.SetSize(w, h);
        host.Frame();
        Assert.Equal(size, cam.orthographicSize, 2);
        Assert.Equal(6.8f, ResolutionControl.GetCamSize());
        // The screen size is static, so it is put back for whatever runs next.
        Screen.SetSize(1920, 1080);
    }

    [Fact]
    public void LoadingWhilePausedGoesThroughTheCoverAndEndsAtTimeScaleOne()
    {
        var host = new HeadlessHost(frameTime: 0.02f);
        int built = 0;
        host.World.Scenes.Register("A", () => { });
        host.World.Scenes.Register("B", () => built++);
        host.World.Scenes.LoadNow("A");
        var loader = SceneLoader.Ensure();
        host.Frame();
        Time.timeScale = 0f;
        SceneLoader.Load("B");
        // Load restores the time scale at once, so a pause cannot carry over into the next scene.
        Assert.Equal(1f, Time.timeScale);
        Assert.True(SceneLoader.IsLoading());
        Assert.True(loader.screenObj!.activeSelf);
        host.RunSeconds(0.3f);
        // The cover must be fully opaque before scene B is built, so the player never sees the
        // switch.
        Assert.Equal(1f, loader.canvasG!.alpha);
        Assert.Equal(0, built);
        Assert.True(host.RunUntil(() => built == 1, 200));
        Assert.Equal("B", Scenes.ActiveSceneName);
        Assert.True(host.RunUntil(() => !SceneLoader.IsLoading(), 200));
        Assert.False(loader.screenObj.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(SceneLoader.instance!.IsRemoved);
    }

    [Fact]
    public void ASecondLoaderRemovesItselfAndTheFirstKeepsWorking()
    {
        var host = new HeadlessHost();
        var first = SceneLoader.Ensure();
        var second = new GameObject("SceneLoader2").AddComponent<SceneLoader>();
        // The frame lets the second loader find the first and remove itself.
        host.Frame();
        Assert.True(second.IsRemoved);
        Assert.Same(first, SceneLoader.instance);
        Assert.Same(first, SceneLoader.Ensure());
    }
}
