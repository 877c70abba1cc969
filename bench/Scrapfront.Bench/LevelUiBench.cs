using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Bench;

/// <summary>
/// Level_01 with its whole interface while the first wave walks in: HUD figures and countdown, next-wave markers,
/// health bars, the all-ranges rings, hover feedback, the ability bar with the artillery cooling down, and the select
/// menu open on a tower (or, in a second run, the artillery chosen again while it cools: tooltip, pay hint and the
/// target marker following the pointer over the road), updating every frame. The same seeded run is measured with the
/// interface on and switched off; the difference is what the interface allocates per frame (goal: nothing).
/// </summary>
public static class LevelUiBench
{
    private static readonly string[] interfaceRoots =
    {
        "UIHover", "UIAllRanges", "UIControl", "AbilityTargetMarker", "OverlayCanvas", "HUDCanvas", "MessageCanvas", "CommandCanvas", "PauseCanvas", "GameOverCanvas",
    };

    public static void Run(BenchReport report)
    {
        var (withUi, frameMs) = Measure(interfaceOn: true, abilityWaiting: false);
        var (withTarget, _) = Measure(interfaceOn: true, abilityWaiting: true);
        var (withoutUi, _) = Measure(interfaceOn: false, abilityWaiting: false);
        report.Figure("level_ui.level_bytes_per_frame", withUi, "B", 0);
        report.Figure("level_ui.interface_bytes_per_frame", withUi - withoutUi, "B", 0);
        report.Figure("level_ui.ability_target_bytes_per_frame", withTarget - withoutUi, "B", 0);
        report.Figure("level_ui.frame_ms", frameMs, "ms", 0.01);
    }

    private static (double bytesPerFrame, double frameMs) Measure(bool interfaceOn, bool abilityWaiting)
    {
        var host = new HeadlessHost(seed: 2, frameTime: 1f / 60f);
        BenchScene.RegisterLevels(host);
        host.World.Scenes.LoadNow("Level_01");
        host.Frames(5);

        var point = FreePoint(host.World);
        GameControl.GainGold(10_000);
        TowerManager.InitBuild(point);
        TowerManager.BuildTower(0);
        var tower = point.builtTower!;
        tower.enableAttack = false;
        host.RunSeconds(2f);
        TowerManager.Select(tower);
        UIControl.SetState(_InputState.Tower);
        UIAllRanges.Toggle();
        GameControl.GainLife(1_000_000);
        UIHUD.instance!.OnSpawnButton();
        // The first wave has spawned and walks in; the countdown to the next one runs.
        host.RunSeconds(8f);
        var road = RoadInView();
        AbilityManager.SelectAbility(1);
        AbilityManager.AbilityTargetSelected(road, null);
        host.RunSeconds(1f);
        if (abilityWaiting)
        {
            AbilityManager.SelectAbility(1);
            InputState.Feed(host.World, Camera.main!.WorldToScreenPoint(road), 0, ReadOnlySpan<Key>.Empty);
        }
        else
        {
            TowerManager.Select(tower);
            UIControl.SetState(_InputState.Tower);
        }
        host.Frames(5);
        if (!interfaceOn)
            foreach (var name in interfaceRoots) host.World.Find(name)?.SetActive(false);
        void Frame() => host.Frame();
        double bytes = BenchMeter.Allocated(Frame, 100) / 100.0;
        double ms = interfaceOn ? BenchMeter.BestMedianMs(Frame, 30, 200, 3) : 0;
        return (bytes, ms);
    }

    private static System.Numerics.Vector3 RoadInView()
    {
        var path = SpawnManager.GetPathList().Find(p => !p.flying)!;
        for (int i = 0; i < path.GetWPCount(); i++)
        {
            var p = path.GetWaypoint(i, 0f);
            if (Camera.main!.WorldToViewportPoint(p) is { X: > 0.3f and < 0.7f, Y: > 0.3f and < 0.7f }) return p;
        }
        return path.GetWaypoint(path.GetWPCount() / 2, 0f);
    }

    private static BuildPoint FreePoint(World world)
    {
        foreach (var go in world.Objects)
            if (go.activeInHierarchy && go.TryGetComponent<BuildPoint>(out var bp) && bp.builtTower == null && !bp.mineOnly) return bp;
        throw new InvalidOperationException("Level_01 has no free build point.");
    }
}
