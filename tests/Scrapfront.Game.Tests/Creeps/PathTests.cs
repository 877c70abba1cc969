/*
 * Builds paths from curve points and checks the waypoints sampled from them, along with the
 * distances, lane offsets, snapping and spawn points read from those waypoints. Most tests get a
 * finished path from the fixture's Make and V helpers, while the sampling test assembles the
 * objects by hand and calls BuildPath itself, after the curve and collider template are set. The
 * expected values are plain geometry on straight or right-angled roads, so they can be worked out
 * on paper.
 */
using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;
using static Scrapfront.Game.Tests.PathFixture;

namespace Scrapfront.Game.Tests;

public class PathTests
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so the objects of one case are created
    /// in a world of their own.
    /// </summary>
    public PathTests() => new HeadlessHost().World.MakeCurrent();

    [Fact]
    public void Sampling_gives_n_waypoints_cut_points_colliders_and_distance_table()
    {
        var go = new GameObject("Path");
        var path = go.AddComponent<Path>();
        var curve = GameObject.CreateChild("Curve", go.transform).AddComponent<PathCurve>();
        curve.points.AddRange(new[] { V(0, 0), V(3.4f, 0), V(6.8f, 0), V(10.2f, 0) });
        path.curve = curve;
        path.colliderTemplate = GameObject.CreateTemplate("piece");
        path.BuildPath();

        Assert.Equal(21, path.GetWPCount());
        Assert.Equal("wp20", path.waypointTList[20].name);
        // The spacing is the length divided by the count, 10.2 / 21 or about 0.486, so the last
        // waypoint stops one step short of the curve's end, at about 9.714.
        Assert.Equal(10.2f * 20 / 21, path.waypointTList[20].position.X, 3);
        Assert.Equal(2, path.spawnPointCutWP1);
        Assert.Equal(14, path.spawnPointCutWP2);
        Assert.Equal(6, path.transform.Find("ColliderParent")!.childCount);
        Assert.Same(path, path.transform.Find("ColliderParent")!.GetChild(0).GetComponent<PathCollider>()!.parentPath);
        Assert.Equal(20, path.distToEndMapList.Count);
        Assert.Equal(path.GetTotalDistance(), path.GetDistanceToDestination(-1));
        Assert.Equal(10.2f * 20 / 21, path.GetTotalDistance(), 3);
        Assert.Equal(0, path.GetDistanceToDestination(20));
        Assert.Equal(10.2f * 5 / 21, path.GetDistBetweenWP(3, 8), 3);
        Assert.False(curve.gameObject.activeSelf);
    }

    /// <summary>
    /// The cases reach the cap in different ways: 2147483647 becomes 2^31 as a float and at 0.5
    /// asks for 2^32 samples, more than an int holds; 40 at 1e-5 asks for about four million; the
    /// last has no finite length.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2147483647f)]
    [InlineData(1e-5f, 40f)]
    [InlineData(0.5f, float.PositiveInfinity)]
    public void A_path_too_long_for_its_sample_size_is_sampled_into_the_capped_number_of_waypoints(float sampleSize, float far)
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            var path = Make(sampleSize, V(0, 0), V(far, 0));
            Assert.Equal(Path.MaxWaypoints, path.GetWPCount());
            Assert.Single(log.lines, l => l.message.Contains("waypoints"));
        }
        finally { Log.RemoveSink(log); }
    }

    [Fact]
    public void Lane_offset_follows_the_averaged_right_axis_at_a_bend()
    {
        // East along x, then a right-angle turn north along z.
        var path = Make(1f, V(0, 0), V(4, 0), V(4, 4));
        int bend = 4;
        Assert.Equal(V(4, 0), path.waypointTList[bend].position, new VecEq());
        // Heading +x the right axis is -z; heading +z it is +x; the bend pushes along their average.
        Assert.Equal(V(1, -0.2f), path.GetWaypoint(1, 0.2f), new VecEq());
        var pushed = path.GetWaypoint(bend, 0.2f);
        // The average of the two right axes points along (1, -1), so once it has unit length a
        // push of 0.2 moves x and z by about 0.141 each.
        float h = 0.2f / MathF.Sqrt(2);
        Assert.Equal(V(4 + h, -h), pushed, new VecEq());
        Assert.Equal(path.waypointTList[^1].position, path.GetWaypoint(99, 0), new VecEq());
    }

    [Theory]
    [InlineData(3.3f, 1.7f, 3.3f, 0f)]   // along x: keeps the tapped x, takes the road's z
    [InlineData(7.2f, -1.1f, 7.2f, 0f)]
    [InlineData(-0.8f, 2.5f, 0f, 2.5f)]  // nearest is waypoint 0: it pairs with itself and keeps the tapped z
    public void Snapping_onto_a_straight_stretch(float px, float pz, float ex, float ez)
    {
        var path = Make(0.5f, V(0, 0), V(10, 0));
        Assert.Equal(new Vector3(ex, 0, ez), path.GetNearestPointOnPath(new Vector3(px, 3, pz)), new VecEq());
    }

    [Fact]
    public void Walking_along_the_path_backward_and_into_a_cut()
    {
        var path = Make(0.5f, V(0, 0), V(10, 0)); // 20 waypoints 0.5 apart; cuts at 2 and 14
        Assert.Equal(2, path.spawnPointCutWP1);
        Assert.Equal(14, path.spawnPointCutWP2);

        // The walk starts at 4.75, heading for wp10 at x = 5. Two units back is 2.75, and W holds
        // the index of the waypoint to head for next.
        var back = path.GetSpawnPoint(10, V(4.75f, 0), -2f);
        Assert.Equal(2.75f, back.X, 3);
        Assert.Equal(6, (int)back.W); // lands between wp5 and wp6

        var fwd = path.GetSpawnPoint(10, V(4.75f, 0), 100f);
        Assert.Equal(6.5f, fwd.X, 3); // stops at wp13, short of the cut at wp14
        Assert.Equal(14, (int)fwd.W);
    }

    private sealed class VecEq : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;
        /// <summary>
        /// Equality within a tolerance has no matching hash, so one constant keeps the rule that
        /// equal values share a hash code.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
