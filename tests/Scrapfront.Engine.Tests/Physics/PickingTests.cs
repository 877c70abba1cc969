/*
 * Checks picking and overlap queries against colliders placed by hand. Raycast is given rays along
 * the view direction or through a screen point of a camera, and must return the collider that
 * shows in front among the layers allowed by the mask. The host is created first in each test
 * because the objects then made live in its world. No frames are run, so the queries must see new,
 * moved, hidden and disabled colliders at once.
 */
using System.Numerics;

namespace Scrapfront.Engine.Tests.Physics;

using Physics = Scrapfront.Engine.Physics;

public class PickingTests
{
    /// <summary>
    /// Sets only what circles need. A box's size and a segment's start and end are left for the
    /// caller to set on the returned collider.
    /// </summary>
    private static Collider Add(string name, int layer, Vector3 at, ColliderShape shape = ColliderShape.Circle, float radius = 0.5f, float height = 0f)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = at;
        var c = go.AddComponent<Collider>();
        c.shape = shape;
        c.radius = radius;
        c.height = height;
        return c;
    }

    /// <summary>
    /// Looks at the ground spot (x, 0, z) along the view direction. Colliders raised above that
    /// spot are still found by it.
    /// </summary>
    private static Ray Down(float x, float z) => new(new Vector3(x, 0f, z), Ray.ViewDirection);

    [Fact]
    public void MaskPicksLayersAndTheNearestHitWins()
    {
        new HeadlessHost();
        var ground = Add("ground", 31, Vector3.Zero, ColliderShape.Box);
        ground.size = new Vector2(40f, 40f);
        var buildPoint = Add("build", 29, new Vector3(1f, 0f, 1f), radius: 0.6f, height: 0.3f);
        var back = Add("creepBack", 28, new Vector3(1.2f, 0f, 1.3f), radius: 0.5f, height: 0.4f);
        var front = Add("creepFront", 28, new Vector3(1.1f, 0f, 0.9f), radius: 0.5f, height: 0.4f);

        // With no mask all four colliders compete. The creeps at height 0.4 win over the build
        // point at 0.3 and the ground, and of the two the one with the smaller z is expected.
        Assert.True(Physics.Raycast(Down(1f, 1f), out var hit));
        Assert.Same(front, hit.collider);
        Assert.Same(front.transform, hit.transform);

        // Leaving layer 28 out of the mask uncovers the build point; leaving out 29 as well
        // uncovers the ground.
        Assert.True(Physics.Raycast(Down(1f, 1f), out hit, LayerMask.GetMask(29, 31)));
        Assert.Same(buildPoint, hit.collider);
        Assert.True(Physics.Raycast(Down(1f, 1f), out hit, LayerMask.GetMask(31)));
        Assert.Same(ground, hit.collider);
        Assert.Equal(new Vector3(1f, 0f, 1f), hit.point);
        Assert.False(Physics.Raycast(Down(1f, 1f), out hit, LayerMask.GetMask(27, 30)));
        // The ground is 40 wide around the origin, so it ends at x = 20 and a ray at x = 30 meets
        // nothing.
        Assert.False(Physics.Raycast(Down(30f, 1f), out _));

        front.gameObject.SetActive(false);
        Assert.True(Physics.Raycast(Down(1f, 1f), out hit));
        Assert.Same(back, hit.collider);
        // Disabling the component alone must be enough. Layer 28 is still in the mask, so the
        // build point wins only because this collider no longer counts.
        back.enabled = false;
        Assert.True(Physics.Raycast(Down(1f, 1f), out hit, LayerMask.GetMask(28, 29)));
        Assert.Same(buildPoint, hit.collider);
    }

    [Fact]
    public void RaisedCollidersArePickedWhereTheyShowOnScreen()
    {
        new HeadlessHost();
        Screen.SetSize(1920, 1080);
        var cam = new GameObject("cam").AddComponent<Camera>();
        var flyer = Add("flyer", 28, new Vector3(0f, 1f, 2f), radius: 0.3f);
        // Projects the flyer to the screen and casts back through that pixel; the hit must lie at
        // the flyer's own height, not on the ground behind it.
        var screen = cam.WorldToScreenPoint(flyer.transform.position);

        Assert.True(Physics.Raycast(cam.ScreenPointToRay(screen), out var hit));
        Assert.Same(flyer, hit.collider);
        Assert.Equal(2f, hit.point.Z, 4);
        Assert.Equal(1f, hit.point.Y, 4);
        // The ground spot under the flyer shows lower on screen and misses it.
        Assert.False(Physics.Raycast(cam.ScreenPointToRay(cam.WorldToScreenPoint(new Vector3(0f, 0f, 2f))), out _));
    }

    [Fact]
    public void AStandingCircleIsPickedFromItsFootToItsTopOnScreen()
    {
        new HeadlessHost();
        Screen.SetSize(1280, 720);
        var cam = new GameObject("cam").AddComponent<Camera>();
        var post = Add("tower", 29, new Vector3(1f, 0f, 0f), radius: 0.5f, height: 1f);
        post.upright = true;
        // Converts the offsets below, given in world units, to pixels.
        float ppu = cam.pixelsPerUnit;
        var foot = cam.WorldToScreenPoint(post.transform.position);
        // (screen rise in units above the foot, across in units, picked)
        foreach (var (up, across, picked) in new[] { (-0.45f, 0f, true), (0.7f, 0f, true), (1.45f, 0f, true), (1.6f, 0f, false),
                     (1.2f, 0.45f, true), (1.2f, 0.6f, false), (-0.6f, 0f, false) })
        {
            // Screen y grows downwards, so a rise is subtracted. The expected results fit a disc
            // of radius 0.5 swept from the foot to 1 unit above: 1.45 up is inside, 1.6 is not. At
            // 1.2 up and 0.45 across the distance from the top centre is about 0.49, still inside.
            var at = foot + new Vector2(across * ppu, -up * ppu);
            Assert.True(picked == Physics.Raycast(cam.ScreenPointToRay(at), out var hit), $"{up} up, {across} across");
            if (picked) Assert.Same(post, hit.collider);
        }
        // A figure standing in front covers the post where they overlap; a flat pad, however high, lies under both.
        var front = Add("creep", 28, new Vector3(1.3f, 0f, -0.4f), radius: 0.3f, height: 0.4f);
        front.upright = true;
        Add("pad", 29, new Vector3(1f, 0f, 0f), radius: 0.8f, height: 3f);
        var overlap = cam.WorldToScreenPoint(new Vector3(1.3f, 0.5f, -0.4f));
        Assert.True(Physics.Raycast(cam.ScreenPointToRay(overlap), out var first));
        Assert.Same(front, first.collider);
        front.gameObject.SetActive(false);
        Assert.True(Physics.Raycast(cam.ScreenPointToRay(overlap), out first));
        Assert.Same(post, first.collider);
    }

    /// <summary>
    /// The turned box reaches 1 along x and 0.2 along z, so (0.9, 0.1) is inside and (0.1, 0.9) is
    /// not; unturned it would be the other way round. The segment ends at x = 3 with a rounded cap
    /// of 0.2, so 3.15 is inside and 3.3 is outside.
    /// </summary>
    [Theory]
    [InlineData(ColliderShape.Box, 0.9f, 0.1f, true)]
    [InlineData(ColliderShape.Box, 0.1f, 0.9f, false)]
    [InlineData(ColliderShape.Segment, 2.5f, 0.15f, true)]
    [InlineData(ColliderShape.Segment, 2.5f, 0.3f, false)]
    [InlineData(ColliderShape.Segment, 3.15f, 0f, true)]
    [InlineData(ColliderShape.Segment, 3.3f, 0f, false)]
    public void BoxesTurnWithTheObjectAndSegmentsAreBands(ColliderShape shape, float x, float z, bool inside)
    {
        new HeadlessHost();
        var c = Add("c", 0, Vector3.Zero, shape, radius: 0.2f);
        c.size = new Vector2(0.4f, 2f);           // box: long along local z, turned 90° to lie along x
        if (shape == ColliderShape.Box) c.transform.yaw = 90f;
        c.start = Vector3.Zero;
        c.end = new Vector3(3f, 0f, 0f);           // segment along x, half-width 0.2, round ends
        Assert.Equal(inside, c.Contains(new Vector3(x, 0f, z)));
    }

    [Fact]
    public void OverlapCircleListsTouchingCollidersOnTheMask()
    {
        new HeadlessHost();
        // Its centre lies outside the query circle of radius 1, but its edge begins at x = 0.9, so
        // the two touch. The far one begins only at 2.5.
        var near = Add("near", 28, new Vector3(1.4f, 0f, 0f), radius: 0.5f);
        Add("far", 28, new Vector3(3f, 0f, 0f), radius: 0.5f);
        Add("other", 29, Vector3.Zero);
        // Starts with old entries to show that they don't add to the returned count.
        var results = new List<Collider> { near, near };

        Assert.Equal(1, Physics.OverlapCircle(Vector3.Zero, 1f, results, LayerMask.GetMask(28)));
        Assert.Same(near, results[0]);
        // Without a mask the collider on layer 29 at the origin counts too.
        Assert.Equal(2, Physics.OverlapCircle(Vector3.Zero, 1f, results));
    }
}
