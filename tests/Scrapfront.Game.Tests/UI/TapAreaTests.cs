/*
 * Checks that clicks at several heights on a tower's figure select it, using real screen clicks in
 * a headless level. The constructor prepares a fresh world for each test, since xUnit creates a
 * new instance every time. The test builds three towers through the build menu, then clicks each
 * one at three heights, and finally clicks the command center.
 */
using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests.UI;

/// <summary>A click anywhere on a standing figure picks it, not only on the ground under its foot.</summary>
public class TapAreaTests
{
    private readonly HeadlessHost host = new(seed: 4, frameTime: 1f / 60f);
    private readonly InputScript input;

    public TapAreaTests()
    {
        host.World.MakeCurrent();
        Screen.SetSize(1280, 720);
        LevelWorld.Register(host);
        LevelWorld.Open(host, "Level_01");
        GameControl.GainGold(5000);
        input = new InputScript(host);
    }

    private void ClickAt(Vector3 world) { input.ClickWorld(input.NextFrame, world); input.Frames(2); }

    private void Escape() { input.Tap(input.NextFrame, Key.Escape); input.Frames(2); }

    [Fact]
    public void EveryBuiltTowerAnswersAClickFromItsFootToTheTopOfItsTurret()
    {
        var points = LevelInfo.instance!.buildPoints.Where(p => !p.mineOnly).Take(3).ToList();
        // The index picks both the build point and the menu button, so the three points use three
        // different offers.
        for (int i = 0; i < points.Count; i++)
        {
            // Built as a player does: the point, then the offer twice.
            ClickAt(points[i].GetPos());
            var offer = UIBuildMenu.instance!.buildButtonList[i].rootObj;
            for (int tap = 0; tap < 2; tap++) { input.Click(input.NextFrame, offer.GetComponent<RectTransform>()!.rect.center); input.Frames(2); }
            host.RunSeconds(2f);
            Assert.NotNull(points[i].builtTower);
        }
        foreach (var bp in points)
        {
            var tower = bp.builtTower!;
            float top = TowerLooks.FigureHeight(tower.type, tower.level);
            foreach (float up in new[] { 0.1f, 0.5f, 0.9f })
            {
                // Heights are fractions of the figure: for a top of 2, the clicks land at 0.2, 1
                // and 1.8 above the foot.
                ClickAt(bp.GetPos() + new Vector3(0, up * top, 0));
                Assert.True(TowerManager.GetCurrentTower() == tower, $"{tower.type} clicked {up:P0} up its figure");
                Escape();
            }
        }
        // The command center's keep and gun open its menu too.
        var cc = Tower.GetCMD()!;
        ClickAt(cc.GetPos() + new Vector3(0, 0.85f * TowerLooks.FigureHeight(_TowerType.Command, 0), 0));
        Assert.True(UICommandMenu.IsShowing());
    }
}
