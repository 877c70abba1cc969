/*
 * Tests the overlays drawn above the level: floating texts, health bars and next-wave markers.
 * Each of them hands out items from a list, so the tests watch two things together: the length of
 * overlayItemList, which shows whether an item was reused or added, and activeSelf, which shows
 * whether it is in use. The overlays are built by hand on a bare canvas with a camera, except in
 * the last test, which uses a whole level fixture.
 */
using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests.UI;

public class OverlayTests
{
    /// <summary>
    /// Alpha is the time left divided by a quarter second and capped at 1, so 0.125 left gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(0.26f, 1f)]
    [InlineData(0.125f, 0.5f)]
    [InlineData(0f, 0f)]
    public void FloatingTextIsFullyVisibleUntilItsLastQuarterSecond(float left, float alpha)
        => Assert.Equal(alpha, UITextOverlayItem.AlphaAt(left), 4);

    [Fact]
    public void FloatingTextsArePooledAndRiseUntilTheyFade()
    {
        var host = new HeadlessHost(frameTime: 0.05f);
        new GameObject("Camera").AddComponent<Camera>();
        var overlay = UIOverlayText.Create(UIFactory.Canvas("Canvas", 0).transform);
        host.Frame();
        Assert.Equal(30, overlay.overlayItemList.Count);
        // The pool starts with 30 items and none is free for the 31st text, so the list has to
        // grow by one.
        for (int i = 0; i < 31; i++) UIOverlayText.Show("+5", Vector3.Zero, "icon/gold", UITheme.gold);
        Assert.Equal(31, overlay.overlayItemList.Count);
        var item = overlay.overlayItemList[0];
        float y0 = item.rectT.anchoredPosition.Y;
        host.RunSeconds(1f);
        Assert.True(item.thisObj.activeSelf);
        // Screen Y grows downwards here, so rising means a smaller value.
        Assert.True(item.rectT.anchoredPosition.Y < y0);
        Assert.True(item.image.enabled);
        // The icon stands beside the short amount, not at the far edge of the item.
        var icon = item.image.rectTransform.rect;
        float middle = item.rectT.rect.center.X;
        Assert.InRange(middle - icon.xMax, 10f, 40f);
        host.RunSeconds(0.6f);
        Assert.False(item.thisObj.activeSelf);
        // The first item has expired and is taken again. Its image was on for the gold icon, so an
        // empty icon name must switch it off.
        UIOverlayText.Show("Crit!", Vector3.Zero, "", UITheme.life);
        Assert.Same(item, overlay.overlayItemList[0]);
        Assert.False(item.image.enabled);
        Assert.Equal(31, overlay.overlayItemList.Count);
    }

    private sealed class Dummy : Unit { }

    [Fact]
    public void HealthBarsHideWhileFullAndAreReusedAfterTheirUnitIsGone()
    {
        var host = new HeadlessHost();
        new GameObject("Camera").AddComponent<Camera>();
        var overlay = UIOverlayHP.Create(UIFactory.Canvas("Canvas", 0).transform);
        host.Frame();
        var units = new List<Dummy>();
        for (int i = 0; i < 31; i++)
        {
            var u = new GameObject("u" + i).AddComponent<Dummy>();
            // The bar fills to hp divided by stats.hp, so both are set: 5 of 10 gives 0.5 later
            // on, and 10 of 10 hides the bar.
            u.stats.hp = 10f;
            u.hp = 10f;
            units.Add(u);
            UIOverlayHP.AddUnit(u);
        }
        Assert.Equal(31, overlay.overlayItemList.Count);
        host.Frame();
        var bar = overlay.overlayItemList[0];
        Assert.Equal(0f, bar.canvasG.alpha);
        units[0].hp = 5f;
        host.Frame();
        Assert.Equal(1f, bar.canvasG.alpha);
        Assert.Equal(0.5f, bar.sliderHP.fillAmount, 3);
        GameObject.Destroy(units[0].gameObject);
        // The bar notices by itself that its unit is gone and frees its item, which the late unit
        // then takes without growing the list.
        host.Frames(2);
        Assert.False(bar.thisObj.activeSelf);
        UIOverlayHP.AddUnit(new GameObject("late").AddComponent<Dummy>());
        Assert.Equal(31, overlay.overlayItemList.Count);
        Assert.True(bar.thisObj.activeSelf);
    }
}

public class SpawnOverlayTests
{
    [Fact]
    public void NextWaveMarkersShowOncePerPathAndCountDown()
    {
        var host = new HeadlessHost(frameTime: 0.05f);
        new GameObject("Camera").AddComponent<Camera>();
        var a = PathFixture.Make(0.5f, new Vector3(-5, 0, 0), new Vector3(5, 0, 0));
        var b = PathFixture.Make(0.5f, new Vector3(-5, 0, 3), new Vector3(5, 0, 3));
        var sm = new GameObject("SpawnManager").AddComponent<SpawnManager>();
        sm.waveList.Add(new Wave { subWaveList = new() { new SubWave { path = a }, new SubWave { path = a } } });
        // A sub-wave without a path counts as the level's first path.
        sm.waveList.Add(new Wave { subWaveList = new() { new SubWave(), new SubWave { path = b }, new SubWave { path = a } } });
        var overlay = UISpawnOverlay.Create(UIFactory.Canvas("Canvas", 0).transform);
        host.Frame();
        Assert.True(overlay.displaying);
        // The first wave has two sub-waves on the same path, which share one marker, and it has no
        // countdown.
        Assert.Single(overlay.overlayItemList, i => i.thisObj.activeSelf);
        Assert.False(overlay.overlayItemList[0].showTimer);

        overlay.OnSpawning();
        // With wave 0 current, the markers describe wave 1. Its three sub-waves use only two
        // different paths, so two markers show.
        sm.currentWaveIdx = 0;
        overlay.OnReadyToSpawn(2f);
        // A second call while the markers are up must not restart them: the total stays at 2, not
        // 9.
        overlay.OnReadyToSpawn(9f);
        Assert.Equal(2, overlay.overlayItemList.Count(i => i.thisObj.activeSelf));
        Assert.Equal(2f, overlay.overlayItemList[0].totalTime);
        host.RunSeconds(1f);
        Assert.Equal("1.0s", overlay.overlayItemList[0].lbTimer.text);
        host.RunSeconds(1.1f);
        Assert.DoesNotContain(overlay.overlayItemList, i => i.thisObj.activeSelf);
    }

    [Fact]
    public void NoMarkersAfterTheRunIsLost()
    {
        var f = new LevelUiFixture();
        var overlay = UISpawnOverlay.instance!;
        // The run is lost before the call, so the overlay must refuse to show anything.
        GameControl.EndGame(false);
        overlay.OnReadyToSpawn(-1f);
        Assert.False(overlay.displaying);
        Assert.DoesNotContain(overlay.overlayItemList, i => i.thisObj.activeSelf);
    }
}
