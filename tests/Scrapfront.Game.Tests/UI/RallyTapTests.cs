/*
 * Plays the rally-point flow of a barracks with scripted clicks in a headless level and checks
 * where the point ends up. Each test gets its own world from Barracks, which hands back the host,
 * the input script and the build point. From there a click on the tower selects it, OnRenzButton
 * turns on rendezvous mode, and the next click in the world either moves the rally point or is
 * refused.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests.UI;

public class RallyTapTests
{
    // Level_01 with a barracks built on the first point that has a rally road, given some seconds to stand up.
    private static (HeadlessHost host, InputScript input, BuildPoint bp) Barracks(float seconds)
    {
        var host = new HeadlessHost(seed: 3, frameTime: 1f / 60f);
        host.World.MakeCurrent();
        LevelWorld.Register(host);
        LevelWorld.Open(host, "Level_01");
        var input = new InputScript(host);
        // LevelInfo.instance belongs to the opened level, so this has to follow LevelWorld.Open.
        // First throws if no point qualifies.
        var bp = LevelInfo.instance!.buildPoints.First(p => !p.mineOnly && p.rendezvousPath != null);
        GameControl.GainGold(1000);
        TowerManager.InitBuild(bp);
        TowerManager.BuildTower(3);
        host.RunSeconds(seconds);
        return (host, input, bp);
    }

    [Fact]
    public void ARallyTapOnTheRoadMovesTheBarracksAndATapOffItIsRefused()
    {
        var (host, input, bp) = Barracks(3f);
        var barracks = bp.builtTower!;
        // ClickWorld only schedules the click for the next frame, so frames must run before the UI
        // state is read.
        void Click(System.Numerics.Vector3 at) { input.ClickWorld(input.NextFrame, at); input.Frames(2); }

        Click(bp.GetPos());
        Assert.Equal(_InputState.Tower, UIControl.GetState());
        UISelectMenu.instance!.OnRenzButton();
        Assert.True(UIControl.GetRendezvousMode());
        var road = bp.rendezvousPath!.GetNearestPointOnPath(bp.GetPos() + new System.Numerics.Vector3(0.6f, 0, 0));
        Click(road);
        Assert.False(UIControl.GetRendezvousMode());
        Assert.Equal(_InputState.Default, UIControl.GetState());
        Assert.True(System.Numerics.Vector3.Distance(barracks.GetRendezvousPos(), road) < 0.3f);

        Click(bp.GetPos());
        UISelectMenu.instance.OnRenzButton();
        // A road point out of the barracks' reach.
        var path = bp.rendezvousPath;
        // The waypoint must be over 6 units from the tower yet well inside the view, or the click
        // could not land on it: one at viewport (0.5, 0.9) is skipped because Y must stay below
        // 0.8.
        var far = Enumerable.Range(0, path.GetWPCount()).Select(i => path.GetWaypoint(i, 0f))
            .First(p => System.Numerics.Vector3.Distance(p, bp.GetPos()) > 6f && Camera.main!.WorldToViewportPoint(p) is { X: > 0.1f and < 0.9f, Y: > 0.2f and < 0.8f });
        Click(far);
        Assert.Equal("位置无效！", UIMsg.instance!.message!.text);
        Assert.Equal(_InputState.Default, UIControl.GetState());
    }

    [Fact]
    public void ATroopClickedAnywhereOnItsFigureSelectsItsBarracksAndARallyTapUnderItStillReachesTheRoad()
    {
        var (host, input, bp) = Barracks(6f);
        var barracks = bp.builtTower!;
        Assert.NotEmpty(barracks.activeTroopList);
        void Click(System.Numerics.Vector3 at) { input.ClickWorld(input.NextFrame, at); input.Frames(2); }

        foreach (float up in new[] { 0.1f, 0.5f, 0.9f })
        {
            var troop = barracks.activeTroopList[0];
            Click(troop.GetPos() + new System.Numerics.Vector3(0, up * TroopLooks.Size.Y, 0));
            Assert.Same(barracks, TowerManager.GetCurrentTower());
            // Clears the selection, so the next height cannot pass on the tower chosen by the
            // previous click.
            input.Tap(input.NextFrame, Key.Escape);
            input.Frames(2);
            Assert.Null(TowerManager.GetCurrentTower());
        }

        // Choosing the rally point on the road where the troops stand: the troops do not take the tap.
        Click(bp.GetPos());
        UISelectMenu.instance!.OnRenzButton();
        // Taken from a standing troop, so the tap lands on the road beside its feet.
        var under = barracks.activeTroopList[0].GetPos();
        var road = bp.rendezvousPath!.GetNearestPointOnPath(under);
        Click(road);
        Assert.False(UIControl.GetRendezvousMode());
        Assert.True(System.Numerics.Vector3.Distance(barracks.GetRendezvousPos(), road) < 0.3f);
    }
}
