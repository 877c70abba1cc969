/*
 * Fires pooled shots at creeps and records each landing through OnHit as position, unit and damage
 * factor. A test makes a template with Shot, takes a clone from ShootObject.Spawn, calls Shoot and
 * then runs the host, since shots only land as frames pass. Electric supplies the source tower
 * whose type and level make a shot bounce. The last test compares a reused clone with an unused
 * one, field by field.
 */
using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

public class ShootObjectTests
{
    private readonly TowerFixture f = new();
    private readonly List<(Vector3 pos, Unit? unit, float mul)> hits = new();

    /// <summary>
    /// Stands in for an electric tower that owns the perk, without buying it; the shot asks the
    /// source tower for this flag and lowers its bounce factor.
    /// </summary>
    private sealed class VoltageTower : Tower
    {
        public override bool HasIncBounceRange() => true;
    }

    private void OnHit(Vector3 pos, Unit? unit, float mul) => hits.Add((pos, unit, mul));

    /// <summary>
    /// Makes a new template on each call, so shots from two calls never share a pool; a test of
    /// reuse must keep one template.
    /// </summary>
    private static ShootObject Shot(ShootObject._Type type, float speed = 5f)
    {
        var s = GameObject.CreateTemplate("shot").AddComponent<ShootObject>();
        s.type = type;
        s.speed = speed;
        return s;
    }

    private T Electric<T>() where T : Tower, new()
    {
        var go = new GameObject("electric");
        // Inactive before the component is added, as the tower only has to carry a type and a
        // level for the shot to read.
        go.SetActive(false);
        var t = go.AddComponent<T>();
        t.type = _TowerType.Electric;
        t.level = 3;
        return t;
    }

    /// <summary>
    /// Each bounce multiplies the factor again: 0.5 gives 0.5 and 0.25, and with the perk 0.5 ×
    /// 0.75 = 0.375 gives 0.375 and 0.140625. These values are exact in a float, so the arrays can
    /// be compared without a tolerance.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 1f, 0.5f, 0.25f })]
    [InlineData(true, new[] { 1f, 0.375f, 0.140625f })]
    public void Electric_shots_bounce_twice_with_falling_damage(bool voltagePerk, float[] expected)
    {
        Tower src = voltagePerk ? Electric<VoltageTower>() : Electric<Tower>();
        var a = TowerFixture.Creep(new Vector3(0, 0, 0));
        var b = TowerFixture.Creep(new Vector3(2, 0, 0));
        var c = TowerFixture.Creep(new Vector3(4, 0, 0));
        var shot = ShootObject.Spawn(Shot(ShootObject._Type.Beam), new Vector3(0, 0, -2), Quaternion.Identity);
        shot.Shoot(a, OnHit, src, -1);
        f.host.RunSeconds(1.5f);
        Assert.Equal(expected, hits.ConvertAll(h => h.mul).ToArray());
        Assert.Equal(new[] { a, b, c }, hits.ConvertAll(h => h.unit!).ToArray());
        Assert.Equal(4f, shot.chainDistance);
        // After its last bounce the shot goes back to the pool, which switches its object off.
        Assert.False(shot.gameObject.activeSelf);
    }

    [Fact]
    public void A_bounce_with_no_creep_in_reach_ends_after_the_first_hit()
    {
        var a = TowerFixture.Creep(Vector3.Zero);
        // 4.5 away, just outside the bounce distance of 4.
        TowerFixture.Creep(new Vector3(4.5f, 0, 0));
        var shot = ShootObject.Spawn(Shot(ShootObject._Type.Invisible), Vector3.Zero, Quaternion.Identity);
        shot.Shoot(a, OnHit, Electric<Tower>(), -1);
        f.host.RunSeconds(1f);
        Assert.Single(hits);
        Assert.False(shot.gameObject.activeSelf);
    }

    [Fact]
    public void A_straight_shot_next_to_its_target_lands_on_its_first_frame()
    {
        var a = TowerFixture.Creep(new Vector3(0.1f, 0, 0));
        ShootObject.Spawn(Shot(ShootObject._Type.Straight), Vector3.Zero, Quaternion.Identity).Shoot(a, OnHit, null, -1);
        f.host.Frames(1);
        Assert.Single(hits);
        Assert.Equal(1f, hits[0].mul);
    }

    [Theory]
    [InlineData(ShootObject._Type.Straight)]
    [InlineData(ShootObject._Type.Curve)]
    public void A_shot_whose_target_died_in_flight_lands_at_the_last_known_point(ShootObject._Type type)
    {
        var a = TowerFixture.Creep(new Vector3(3, 0, 0));
        var shot = ShootObject.Spawn(Shot(type), Vector3.Zero, Maths.FromYaw(90));
        shot.Shoot(a, OnHit, null, -1);
        // The target is 3 away at speed 5, about 0.6 s of flight, so after five frames the shot is
        // still in the air when the creep goes.
        f.host.Frames(5);
        GameObject.Destroy(a.gameObject);
        f.host.RunSeconds(3f);
        Assert.Single(hits);
        // The target is forgotten once it has left: its object may come back as another creep before the shot lands.
        Assert.Null(hits[0].unit);
        Assert.True(Vector3.Distance(hits[0].pos, new Vector3(3, 0, 0)) < 0.3f, hits[0].pos.ToString());
    }

    [Fact]
    public void A_beam_lands_when_its_duration_has_passed()
    {
        var a = TowerFixture.Creep(new Vector3(1, 0, 0));
        var shot = ShootObject.Spawn(Shot(ShootObject._Type.Beam), Vector3.Zero, Quaternion.Identity);
        shot.duration = 0.25f;
        shot.Shoot(a, OnHit, null, -1);
        // With frames of 0.02 s, 12 frames make 0.24 s and 13 make 0.26 s, on either side of the
        // 0.25 s duration. Another frame time in the fixture would need other counts.
        f.host.Frames(12);
        Assert.Empty(hits);
        f.host.Frames(1);
        Assert.Single(hits);
    }

    [Fact]
    public void A_recycled_shot_starts_exactly_as_a_fresh_clone()
    {
        var template = Shot(ShootObject._Type.Beam);
        template.gameObject.AddComponent<LineRenderer>();
        template.line = template.GetComponent<LineRenderer>();
        template.refObj = new ProjectileFX { muzzle = GameObject.CreateTemplate("flash") };
        var a = TowerFixture.Creep(Vector3.Zero);
        TowerFixture.Creep(new Vector3(2, 0, 0));
        var used = ShootObject.Spawn(template, new Vector3(0, 0, -1), Quaternion.Identity);
        // A full flight with a bounce changes the shot's chain, target and line state, which gives
        // the reuse something to reset.
        used.Shoot(a, OnHit, Electric<Tower>(), -1);
        f.host.RunSeconds(1.5f);
        Assert.Equal(2, hits.Count);

        var recycled = ShootObject.Spawn(template, new Vector3(5, 0, 5), Quaternion.Identity);
        Assert.Same(used, recycled);
        // The reused shot is still out, so this is a different clone, one that has never been
        // fired, and serves as the reference.
        var fresh = ShootObject.Spawn(template, new Vector3(5, 0, 5), Quaternion.Identity);
        Assert.NotSame(used, fresh);
        Assert.True(recycled.gameObject.activeSelf);
        Assert.Equal(new Vector3(5, 0, 5), recycled.transform.position);
        // The line must be the clone's own renderer; one still pointing at the template would be
        // shared by all its shots.
        Assert.Same(recycled.gameObject, recycled.line!.gameObject);
        Assert.Equal(fresh.line!.points, recycled.line.points);
        Assert.Equal((fresh.line.width, fresh.line.visible), (recycled.line.width, recycled.line.visible));
        // Reflection covers each instance field that ShootObject itself declares, so a new field
        // is checked without touching this test. Inherited fields are left out, and a field that
        // holds a per-shot object must join the skipped names below.
        foreach (var field in typeof(ShootObject).GetFields(System.Reflection.BindingFlags.Instance |
                     System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly))
        {
            if (field.Name is "thisT" or "line" or "projectileSprite") continue; // each shot's own parts
            Assert.True(SameValue(field.GetValue(fresh), field.GetValue(recycled)), field.Name);
        }
    }

    /// <summary>
    /// Lists are compared by their elements and effect objects by their members, because two clones
    /// may hold separate but equal instances. Everything else uses Equals, so null against a value
    /// counts as different.
    /// </summary>
    private static bool SameValue(object? x, object? y) => (x, y) switch
    {
        (null, null) => true,
        (System.Collections.IList a, System.Collections.IList b) => a.Cast<object>().SequenceEqual(b.Cast<object>()),
        (VisualObject a, VisualObject b) => (a.obj, a.autoDestroy, a.duration) == (b.obj, b.autoDestroy, b.duration),
        (ProjectileFX a, ProjectileFX b) => (a.projectile, a.muzzle, a.impact) == (b.projectile, b.muzzle, b.impact),
        _ => Equals(x, y),
    };
}
