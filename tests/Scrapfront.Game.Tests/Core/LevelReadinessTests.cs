/*
 * Checks that loading a level already creates the shots, pooled effects and health bars its fight
 * will use. The test puts towers on the build points, starts the waves, counts the objects with
 * Made, then plays on under pressure and expects the same counts at the end.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

public class LevelReadinessTests
{
    /// <summary>Objects the level makes for the fight: shots, pooled effects and health bars (live or waiting).</summary>
    private static (int shots, int effects, int bars) Made()
    {
        int shots = 0, effects = 0;
        foreach (var go in World.Current.Objects)
        {
            if (go.GetComponent<ShootObject>() != null) shots++;
        }
        foreach (var pool in ObjectPoolManager.instance!.poolList) effects += pool.GetTotalObjectCount();
        return (shots, effects, UIOverlayHP.instance!.overlayItemList.Count);
    }

    [Theory]
    [InlineData("Level_02")]
    [InlineData("Level_07")]
    public void A_fight_on_every_point_clones_no_shot_effect_or_health_bar_the_load_did_not_ready(string level)
    {
        using var host = new HeadlessHost(seed: 3, frameTime: 1f / 60f);
        LevelWorld.Register(host);
        GameControl.SetDifficulty(2);
        LevelWorld.Open(host, level);
        var gc = GameControl.instance!;
        // The gold covers all the towers, and the life total keeps leaking creeps from ending the
        // run early.
        gc.gold = 1_000_000;
        gc.life = 1_000_000;
        int[] offers = { 3, 0, 1, 2 };
        int n = 0;
        foreach (var point in LevelInfo.instance!.buildPoints)
        {
            if (point.mineOnly || point.builtTower != null) continue;
            TowerManager.InitBuild(point);
            // The offer moves on only after a successful build, so a refused offer is tried again
            // at the next point.
            if (TowerManager.BuildTower(offers[n % offers.Length])) n++;
        }
        Assert.True(n > 4, "towers built: " + n);
        host.World.Time.timeScale = 4f;
        GameControl.StartGame();
        SpawnManager.Spawn();
        host.Frames(2);
        var before = Made();
        // Equal counts prove nothing if they are zero, so all three kinds must exist already.
        Assert.True(before.shots > 0 && before.effects > 0 && before.bars > 30, before.ToString());

        for (int frame = 0; frame < 6000 && !GameControl.IsGameOver(); frame++)
        {
            // Skipping each wait makes the waves overlap, which demands more objects at once.
            if (SpawnManager.GetTimeToNextWave() > 0) SpawnManager.Skip();
            host.Frame();
        }
        Assert.True(SpawnManager.GetReleasedCount() > 100 && TowerManager.GetDeployedTroopCount() > 10);
        Assert.Equal(before, Made());
    }
}
