using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Bench;

/// <summary>
/// Level_01 with its whole interface while the first wave walks in: HUD figures and countdown, next-wave markers,
/// health bars, the all-ranges rings, hover feedback and the select menu open on a tower, updating every frame.
/// The same seeded run is measured twice, with the interface on and switched off; the difference is what the
/// interface allocates per frame (goal: nothing).
/// </summary>
public static class LevelUiBench
{
    private static readonly string[] interfaceRoots =
    {
        "UIHover", "UIAllRanges", "UIControl", "OverlayCanvas", "HUDCanvas", "MessageCanvas", "CommandCanvas", "PauseCanvas", "GameOverCanvas",
    };

    public static void Run(BenchReport report)
    {
        var (withUi, frameMs) = Measure(interfaceOn: true);
        var (withoutUi, _) = Measure(interfaceOn: false);
        report.Figure("level_ui.level_bytes_per_frame", withUi, "B");
        report.Figure("level_ui.interface_bytes_per_frame", withUi - withoutUi, "B", 0);
        report.Figure("level_ui.frame_ms", frameMs, "ms");
    }

    private static (double bytesPerFrame, double frameMs) Measure(bool interfaceOn)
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
        if (!interfaceOn)
            foreach (var name in interfaceRoots) host.World.Find(name)?.SetActive(false);
        void Frame() => host.Frame();
        double bytes = BenchMeter.Allocated(Frame, 100) / 100.0;
        double ms = interfaceOn ? BenchMeter.BestMedianMs(Frame, 30, 200, 3) : 0;
        return (bytes, ms);
    }

    private static BuildPoint FreePoint(World world)
    {
        foreach (var go in world.Objects)
            if (go.activeInHierarchy && go.TryGetComponent<BuildPoint>(out var bp) && bp.builtTower == null && !bp.mineOnly) return bp;
        throw new InvalidOperationException("Level_01 has no free build point.");
    }
}
