/*
 * Loads each level of the catalog as its own test case and checks the rally points its designers
 * placed. A point must have a road, lie on it and be close enough for a barracks to use.
 */
using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

public class RallyPointContentTests
{
    public static IEnumerable<object[]> Levels() => LevelCatalog.SceneNames().Select(s => new object[] { s });

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_barracks_point_rallies_on_its_road_within_reach(string scene)
    {
        var host = new HeadlessHost();
        host.World.MakeCurrent();
        GameContent.LoadAll();
        host.World.Scenes.Register(scene, () => LevelScenes.Build(scene));
        host.World.Scenes.LoadNow(scene);
        host.Frame();
        var points = LevelInfo.instance!.buildPoints;
        for (int i = 0; i < points.Count; i++)
        {
            var bp = points[i];
            // No barracks can stand on a mine-only point, so it needs no rally point.
            if (bp.mineOnly) continue;
            Assert.True(bp.rendezvousPointT != null && bp.rendezvousPath != null, "build point " + i + " has no rally point");
            var rally = bp.rendezvousPointT!.position;
            Assert.True(Vector3.Distance(bp.rendezvousPath!.GetNearestPointOnPath(rally), rally) < 0.2f, "rally " + i + " is off its road");
            // 2.9 is the reach of a barracks without any range perk.
            Assert.True(Vector3.Distance(rally, bp.GetPos()) <= 2.9f, "rally " + i + " is beyond a barracks' reach");
        }
    }
}
