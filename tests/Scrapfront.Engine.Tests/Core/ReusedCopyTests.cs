/*
 * Exercises the reuse of object copies: GameObject.InstantiateReused makes a copy of a template,
 * and a copy that was destroyed can be handed out again once it has been reset to the template's
 * state. Each test creates a HeadlessHost, builds the same two-level template through Template(),
 * and runs frames by hand, because a removed copy can be reused only after some frames and fixed
 * steps. Same and NotSame tell a reused object from a new one, and the field checks compare it
 * with what Template() wrote.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Engine.Tests.Core;

public class ReusedCopyTests
{
    /// <summary>
    /// A nested object that each copy must own. After a reset, value and numbers come back from the
    /// template (7 and {1}), while scratch goes back to 0.
    /// </summary>
    [Copyable]
    public sealed class Record
    {
        public int value;
        public List<int> numbers = new();
        [NotCloned] public int scratch;
    }

    /// <summary>
    /// Holds one field of each kind a reset must handle: references to parts of the template, a
    /// reference to an object outside it, a nested record, containers, plain values and fields kept
    /// out of cloning.
    /// </summary>
    private sealed class Body : Component
    {
        public Body? partner;
        public Transform? marker;
        public GameObject? outside;
        public Record record = new();
        public List<Body> bodies = new();
        public Dictionary<string, int> marks = new();
        public float[] weights = new float[2];
        public float hp = 10;
        /// <summary>
        /// The NotCloned fields return to an unused state on reuse instead of taking the template's
        /// value: hits to 0, log to empty, beat to null.
        /// </summary>
        [NotCloned] public int hits;
        [NotCloned] public List<int> log = new(4);
        [NotCloned] public Routine? beat;
        /// <summary>
        /// These counters are cloned like other fields, so a reset puts them back before the
        /// callbacks of the new life run. That is why awakes is 1, not 2, in a second life.
        /// </summary>
        public int awakes, enables, starts, destroys;
        protected override void Awake() => awakes++;
        protected override void OnEnable() => enables++;
        protected override void Start() => starts++;
        protected override void OnDestroy() => destroys++;
    }

    /// <summary>
    /// Is not part of the template; a test adds it during a life to check that it is gone from the
    /// next one.
    /// </summary>
    private sealed class Extra : Component
    {
        public int value = 3;
        public List<int> list = new();
    }

    private static (GameObject template, GameObject outside) Template()
    {
        // An ordinary object in the world, not a child of the template. Copies must go on sharing
        // this very object rather than get one of their own.
        var outside = new GameObject("outside");
        var template = GameObject.CreateTemplate("walker");
        template.layer = 4;
        var a = template.AddComponent<Body>();
        var kid = GameObject.CreateChild("head", template.transform);
        kid.transform.localPosition = new Vector3(0, 1, 0);
        var b = kid.AddComponent<Body>();
        // partner, marker and bodies point inside the template, so in a copy they must lead to
        // that copy's own head.
        a.partner = b; a.marker = kid.transform; a.outside = outside; a.bodies.Add(b);
        a.record.value = 7; a.record.numbers.Add(1);
        a.marks["x"] = 1; a.weights[1] = 0.5f;
        return (template, outside);
    }

    /// <summary>Removes <paramref name="go"/> and runs the frames and fixed steps after which its object may be reused.</summary>
    private static void End(HeadlessHost host, GameObject go)
    {
        GameObject.Destroy(go);
        // With frames of 0.02 s a removed copy is still held back after one frame and free after
        // two, so three leave a frame to spare.
        host.Frames(3);
    }

    /// <summary>
    /// Never ends by itself, so the routine is still running when its object is removed.
    /// </summary>
    private static IEnumerator<object?> Beat() { while (true) yield return null; }

    [Fact]
    public void An_ended_copy_comes_back_exactly_as_a_fresh_copy_with_its_own_parts()
    {
        var host = new HeadlessHost(frameTime: 0.02f);
        var (template, outside) = Template();
        var used = GameObject.InstantiateReused(template, new Vector3(1, 0, 1), Quaternion.Identity);
        var a = used.GetComponent<Body>()!;
        var head = used.transform.GetChild(0);
        // Lets Start run in the first life, so that starts being 0 after reuse shows a reset.
        host.Frame();
        // A life: fields, records and containers changed, a component and a child added, a routine running.
        a.hp = 1; a.hits = 5; a.log.Add(9); a.record.value = 0; a.record.scratch = 4; a.record.numbers.Add(2);
        a.bodies.Clear(); a.marks["y"] = 2; a.weights[0] = 3; a.partner = null;
        a.beat = a.StartRoutine(Beat());
        used.AddComponent<Extra>().value = 8;
        var trail = new GameObject("trail");
        trail.transform.SetParent(used.transform);
        used.layer = 1; used.name = "renamed";
        head.localScale = new Vector3(2, 2, 2);
        head.gameObject.SetActive(false);
        End(host, used);
        Assert.False(used.IsAlive);
        Assert.Equal(1, a.destroys);
        // The trail was parented to the copy during its life, so it is removed along with it and
        // does not return as a second child.
        Assert.False(trail.IsAlive);

        var again = GameObject.InstantiateReused(template, new Vector3(2, 0, 2), Quaternion.Identity);
        Assert.Same(used, again);
        Assert.True(again.IsAlive && again.activeInHierarchy);
        Assert.Equal(("walker", 4, 1), (again.name, again.layer, again.transform.childCount));
        Assert.Same(head, again.transform.GetChild(0));
        Assert.True(head.gameObject.activeSelf);
        Assert.Equal(Vector3.One, head.localScale);
        Assert.Equal(new Vector3(2, 0, 2), again.transform.position);
        Assert.Null(again.GetComponent<Extra>()); // kept as a spare until added again
        Assert.Equal((10f, 0, 0), (a.hp, a.hits, a.log.Count));
        Assert.Null(a.beat);
        // The life set partner to null; the reset points it at this copy's head again, not at the
        // template's.
        Assert.Same(head.GetComponent<Body>(), a.partner);
        Assert.Same(head, a.marker);
        Assert.Same(outside, a.outside);
        Assert.Equal(new[] { head.GetComponent<Body>() }, a.bodies);
        Assert.Equal((7, 0), (a.record.value, a.record.scratch));
        Assert.Equal(new[] { 1 }, a.record.numbers);
        Assert.Equal(new Dictionary<string, int> { ["x"] = 1 }, a.marks);
        Assert.Equal(new[] { 0f, 0.5f }, a.weights);
        Assert.Equal((1, 1, 0, 0), (a.awakes, a.enables, a.starts, a.destroys)); // counted afresh from the template
        // Start waits for the first frame of the new life, while Awake and OnEnable have already
        // run inside InstantiateReused.
        host.Frame();
        Assert.Equal(1, a.starts);

        // The part begins at its field initialisers again: value is 3, not the 8 set in the
        // earlier life.
        var spare = again.AddComponent<Extra>();
        Assert.Equal(3, spare.value);
        Assert.Empty(spare.list);
    }

    [Fact]
    public void A_prepared_template_hands_its_first_copy_out_at_once_as_a_fresh_one()
    {
        var host = new HeadlessHost(frameTime: 0.02f);
        var (template, outside) = Template();
        host.World.PrepareReuse(template, 2);
        host.World.PrepareReuse(template); // the copies kept already count: no more are made
        var first = GameObject.InstantiateReused(template, new Vector3(1, 0, 1), Quaternion.Identity);
        var second = GameObject.InstantiateReused(template, Vector3.Zero, Quaternion.Identity);
        var third = GameObject.InstantiateReused(template, Vector3.Zero, Quaternion.Identity);
        // A set drops duplicates, so a count of 3 means no object was handed out twice.
        Assert.Equal(3, new HashSet<GameObject> { first, second, third }.Count);
        // The two kept ones were reset from an earlier life; the third is a new copy.
        Assert.True(first.lives > 0 && second.lives > 0);
        Assert.Equal(0, third.lives);
        foreach (var copy in new[] { first, second, third })
        {
            var a = copy.GetComponent<Body>()!;
            Assert.True(copy.IsAlive && copy.activeInHierarchy);
            // The awake and enable counts are 1 even for copies with an earlier life, so callers
            // can't tell them from new ones.
            Assert.Equal((10f, 7, 1, 1), (a.hp, a.record.value, a.awakes, a.enables));
            Assert.Same(copy.transform.GetChild(0), a.marker);
            Assert.Same(outside, a.outside);
        }
        Assert.Equal(new Vector3(1, 0, 1), first.transform.position);
    }

    [Fact]
    public void Prepared_copies_all_out_at_once_grow_no_list_of_the_world()
    {
        var host = new HeadlessHost(frameTime: 0.02f);
        var (template, _) = Template();
        const int count = 3000; // beyond the lists' first room
        host.World.PrepareReuse(template, count);
        GameObject.InstantiateReused(template, Vector3.Zero, Quaternion.Identity); // the first runs the code once
        host.Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Starts at 1 because one copy is already out; the loop hands out the other 2999 and
        // leaves none in store.
        for (int i = 1; i < count; i++) GameObject.InstantiateReused(template, Vector3.Zero, Quaternion.Identity);
        long mid = GC.GetAllocatedBytesForCurrentThread();
        host.Frame();
        // The first number covers handing the copies out, the second their first frame. Both
        // readings are taken before Assert.Equal runs, so its own allocations don't count.
        Assert.Equal((0L, 0L), (mid - before, GC.GetAllocatedBytesForCurrentThread() - mid));
        // Each copy is two objects, walker and head, and the outside object is one more: 2 * 3000
        // + 1 = 6001. The template itself is not counted.
        Assert.Equal(2 * count + 1, host.World.Objects.Count);
    }

    [Fact]
    public void A_kept_copy_waits_a_frame_and_a_fixed_step_and_a_removal_of_its_last_life_is_void()
    {
        var host = new HeadlessHost(frameTime: 0.02f);
        var (template, _) = Template();
        var first = GameObject.InstantiateReused(template, Vector3.Zero, Quaternion.Identity);
        // Two removals are asked for: the second ends the object in the next frame, while the
        // first is still waiting out its 0.5 s when the object is handed out again.
        GameObject.Destroy(first, 0.5f);
        GameObject.Destroy(first);
        host.Frame();
        Assert.False(first.IsAlive);
        // Only one frame has passed since the removal, so a different copy must be given.
        Assert.NotSame(first, GameObject.InstantiateReused(template, Vector3.Zero, Quaternion.Identity));
        host.Frame();
        var again = GameObject.InstantiateReused(template, Vector3.Zero, Quaternion.Identity);
        Assert.Same(first, again);
        // One second runs well past the 0.5 s of the old removal.
        host.RunSeconds(1f);
        Assert.True(again.IsAlive); // the delayed removal belonged to the earlier life
    }

    [Fact]
    public void A_copy_missing_a_part_or_made_from_a_changed_template_is_not_reused()
    {
        var host = new HeadlessHost(frameTime: 0.02f);
        var (template, _) = Template();
        var broken = GameObject.InstantiateReused(template, Vector3.Zero, Quaternion.Identity);
        // Removes only the head, so the copy ends its life without a part the template has.
        GameObject.Destroy(broken.transform.GetChild(0).gameObject);
        host.Frame();
        End(host, broken);
        var outdated = GameObject.InstantiateReused(template, Vector3.Zero, Quaternion.Identity);
        Assert.NotSame(broken, outdated);
        End(host, outdated);
        // The template now has two children, and the kept copy made before this has one, so a new
        // copy must be built.
        GameObject.CreateChild("tail", template.transform);
        var fresh = GameObject.InstantiateReused(template, Vector3.Zero, Quaternion.Identity);
        Assert.NotSame(outdated, fresh);
        Assert.Equal(2, fresh.transform.childCount);
    }

    [Fact]
    public void Changing_scene_drops_the_kept_copies()
    {
        var host = new HeadlessHost(frameTime: 0.02f);
        host.World.Scenes.Register("next", () => { });
        var (template, _) = Template();
        var used = GameObject.InstantiateReused(template, Vector3.Zero, Quaternion.Identity);
        // Waits long enough for the copy to be reusable, so that getting another object at the end
        // can only come from the scene change.
        End(host, used);
        host.World.Scenes.LoadNow("next");
        host.Frames(3);
        Assert.NotSame(used, GameObject.InstantiateReused(template, Vector3.Zero, Quaternion.Identity));
    }
}
