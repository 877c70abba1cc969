/*
 * Checks that the interface's panels and buttons stay on screen and clear of each other at several
 * window sizes and shapes. The single test builds a level, resizes the screen, then compares
 * screen rectangles for the HUD, the bottom band, the full panels and finally the build menu. It
 * works through them in order on one fixture, so later steps must undo what earlier ones opened.
 * Rectangles are in pixels with y growing downward.
 */
using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;
using Rect = Scrapfront.Engine.Rect;

namespace Scrapfront.Game.Tests.UI;

public class LayoutTests
{
    private static Rect RectOf(GameObject go) => go.GetComponent<RectTransform>()!.rect;

    /// <summary>
    /// Half a pixel of slack absorbs rounding from interface scaling.
    /// </summary>
    private static bool Inside(Rect r, int w, int h) => r.xMin >= -0.5f && r.yMin >= -0.5f && r.xMax <= w + 0.5f && r.yMax <= h + 0.5f;

    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge, one ending at x 100 and
    /// the next starting there, do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1440)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void PanelsStayOnScreenAndApartAtEverySize(int w, int h)
    {
        var f = new LevelUiFixture();
        // The resize comes after the interface is built and no frame runs before the first
        // rectangles are read, so layout has to follow the screen size by itself.
        Screen.SetSize(w, h);
        var hud = UIHUD.instance!;
        var left = RectOf(hud.lbGold.transform.parent!.gameObject);
        var right = RectOf(hud.buttonPause.rootObj.transform.parent!.gameObject);
        var spawn = RectOf(hud.buttonSpawn.rootObj);
        var timer = RectOf(hud.lbSpawnTimer.gameObject);
        var message = RectOf(UIMsg.instance!.message!.gameObject);
        foreach (var r in new[] { left, right, spawn, timer, message }) Assert.True(Inside(r, w, h), $"{r} outside {w}x{h}");
        Assert.False(Overlap(message, timer), "the message line covers the countdown");
        Assert.False(Overlap(message, left));
        Assert.False(Overlap(left, right));
        Assert.False(Overlap(left, timer));
        Assert.False(Overlap(timer, right));
        // Band heights are in unscaled interface units and need UIRoot.scale to become pixels.
        Assert.True(left.yMax <= UIHUD.topBand * UIRoot.scale + 0.5f);

        // The new-creep buttons stand in the bottom band beside the ability bar, clear of the call-wave button and each other.
        var bar = RectOf(UIAbilityMenu.instance!.transform.Find("Bar")!.gameObject);
        // The buttons are switched on before measuring, and ToArray makes that happen once, here,
        // instead of on each later pass.
        var creeps = UITutorial.instance!.creepButtonList.Select(b => { b.SetActive(true); return RectOf(b.rootObj); }).ToArray();
        for (int i = 0; i < creeps.Length; i++)
        {
            Assert.True(Inside(creeps[i], w, h) && creeps[i].yMin >= bar.yMin - 0.5f, $"creep button {creeps[i]} above the bottom band");
            Assert.False(Overlap(creeps[i], bar) || Overlap(creeps[i], spawn), "a creep button covers the ability bar or call-wave button");
            for (int j = i + 1; j < creeps.Length; j++) Assert.False(Overlap(creeps[i], creeps[j]), "creep buttons overlap");
        }

        // The save band sits in the bottom band (kept clear of roads, markers and build points), clear of its buttons.
        SaveNotice.Ensure();
        // Ensure has to run first, since it provides the instance read here.
        var save = RectOf(SaveNotice.instance!.transform.Find("Band")!.gameObject);
        Assert.True(Inside(save, w, h) && save.yMin >= h - UIHUD.bottomBand * UIRoot.scale - 0.5f, $"save band {save} above the bottom band at {w}x{h}");
        Assert.False(Overlap(save, bar) || Overlap(save, spawn) || creeps.Any(c => Overlap(save, c)), $"the save band covers the bottom band's buttons at {w}x{h}");

        UICommandMenu.Show();
        UIPauseMenu.Show();
        f.host.Frame();
        // The cast gives the array its common element type. The game over screen is measured
        // without being opened.
        foreach (var panel in new[] { UICommandMenu.instance!, (UIScreen)UIPauseMenu.instance!, UIGameOverScreen.instance! })
            Assert.True(Inside(RectOf(panel.transform.Find("Panel")!.gameObject), w, h), panel.name + " panel at " + w + "x" + h);

        // The game over screen's three buttons stand apart inside its panel.
        var over = UIGameOverScreen.instance!;
        var overPanel = RectOf(over.transform.Find("Panel")!.gameObject);
        var overButtons = new[] { over.buttonRestart, over.buttonShop, over.buttonContinue }.Select(b => RectOf(b.rootObj)).ToArray();
        for (int i = 0; i < overButtons.Length; i++)
        {
            Assert.True(overButtons[i].xMin >= overPanel.xMin && overButtons[i].xMax <= overPanel.xMax, "game over button outside its panel");
            Assert.False(Overlap(overButtons[i], save), "the save band covers a game over button");
            for (int j = i + 1; j < overButtons.Length; j++) Assert.False(Overlap(overButtons[i], overButtons[j]), "game over buttons overlap");
        }

        // The build menu next to a point near the bottom edge stays on screen.
        f.points[0].transform.position = Camera.main!.ScreenToGround(new Vector2(w * 0.5f, h - 2f));
        UICommandMenu.Hide();
        UIPauseMenu.Hide();
        GameControl.ResumeGame();
        // The point now sits two pixels above the bottom edge, where offers placed around it would
        // spill off unless the menu shifts them. The overlays were hidden and the game resumed
        // first so the build menu opens in ordinary play.
        TowerManager.InitBuild(f.points[0]);
        f.host.Frame();
        // Hidden offers, such as the mine on this ordinary point, are skipped.
        foreach (var b in UIBuildMenu.instance!.buildButtonList)
            if (b.rootObj.activeSelf) Assert.True(Inside(RectOf(b.rootObj), w, h), "build button at " + w + "x" + h);
    }
}
