/*
 * Exercises the object pool through Spawn, Unspawn and New on one small template: how clones are
 * made, reused, returned by timer and refused. The manager is reached through a static instance,
 * so the constructor makes this host's world current before it creates the template. Tests look
 * into the pool's active and inactive lists through PoolOf.
 */
using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

public class ObjectPoolTests
{
    private readonly HeadlessHost host = new(seed: 5, frameTime: 0.02f);
    private readonly GameObject template;

    public ObjectPoolTests()
    {
        host.World.MakeCurrent();
        template = GameObject.CreateTemplate("spark");
        template.AddComponent<SpriteRenderer>().sprite = "fx/spark";
    }

    /// <summary>
    /// Looks the pool up on each call, so it follows the manager's current instance and shows the
    /// counts of that moment.
    /// </summary>
    private Pool PoolOf() => ObjectPoolManager.instance!.poolList[ObjectPoolManager.GetPoolID(template)];

    [Fact]
    public void First_spawn_makes_two_clones_and_a_returned_clone_comes_back_placed_afresh()
    {
        var a = ObjectPoolManager.Spawn(template, new Vector3(1, 0, 1), Quaternion.Identity)!;
        Assert.Equal((2, 1, 1), (PoolOf().GetTotalObjectCount(), PoolOf().activeList.Count, PoolOf().inactiveList.Count));
        var idle = PoolOf().inactiveList[0];
        Assert.False(idle.activeSelf);
        var b = ObjectPoolManager.Spawn(template, new Vector3(-3, 0, 2), Maths.FromYaw(90))!;
        Assert.Same(idle, b);
        Assert.True(b.activeSelf);
        Assert.Null(b.transform.parent);
        Assert.Equal(new Vector3(-3, 0, 2), b.transform.position);
        ObjectPoolManager.Unspawn(a);
        Assert.False(a.activeSelf);
        // The other clone is still out, so the returned one is the only idle object and must be
        // handed out again.
        Assert.Same(a, ObjectPoolManager.Spawn(template, Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void Timed_return_after_a_manual_one_changes_nothing_and_never_cuts_a_later_life_short()
    {
        var a = ObjectPoolManager.Spawn(template, Vector3.Zero, Quaternion.Identity, 1.5f)!;
        host.RunSeconds(1f);
        ObjectPoolManager.Unspawn(a);
        // The first life's timer would end at 1.5 s, half a second into this new life. At 2 s the
        // clone must still be active; at 4.5 s the new 3 s timer, due at 4 s, has returned it.
        var again = ObjectPoolManager.Spawn(template, Vector3.Zero, Quaternion.Identity, 3f)!;
        var other = ObjectPoolManager.Spawn(template, Vector3.Zero, Quaternion.Identity)!;
        // Two spawns empty the pool of two, so the reused clone is one of them, whichever comes
        // first.
        Assert.Contains(a, new[] { again, other });
        host.RunSeconds(1f);
        Assert.True(a.activeSelf);
        host.RunSeconds(2.5f);
        Assert.False(again.activeSelf);
        Assert.True(other.activeSelf);
    }

    [Fact]
    public void Unknown_objects_are_removed_and_oversized_requests_make_nothing()
    {
        ObjectPoolManager.Init();
        var stray = new GameObject("stray");
        ObjectPoolManager.Unspawn(stray);
        // The stray belongs to no pool, so it is destroyed instead of kept; the check comes after
        // one frame.
        host.Frames(1);
        Assert.False(stray.IsAlive);
        int id = ObjectPoolManager.New(template, 1001);
        Assert.Equal(0, ObjectPoolManager.instance!.poolList[id].GetTotalObjectCount());
        // The refused request for 1001 left an empty pool behind, and a later, smaller request for
        // the same template still fills it.
        ObjectPoolManager.New(template, 5);
        Assert.Equal(5, PoolOf().GetTotalObjectCount());
        Assert.Null(ObjectPoolManager.Spawn((GameObject?)null, Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void Visual_objects_spawn_on_the_effects_layer_and_stay_without_auto_destroy()
    {
        // With no obj set there is nothing to clone, and the call must simply pass.
        new VisualObject().Spawn(Vector3.Zero, true);
        var vo = new VisualObject { obj = template, autoDestroy = false };
        vo.Spawn(Vector3.One, true);
        var clone = PoolOf().activeList[0];
        Assert.Equal(VisualObject.EffectLayer, clone.layer);
        host.RunSeconds(5f);
        Assert.True(clone.activeSelf);
    }
}
