/*
 * Covers how objects are copied from templates and how they leave the world. The cloning test
 * builds a small tower of Part components with references inside and outside the tree,
 * instantiates it and checks where each reference points. The other tests check record copying
 * through DeepCopier, removal at the end of a frame or after a delay in game time, and scene
 * changes with objects that survive them.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Engine.Tests.Core;

public class CloneAndRemovalTests
{
    [Copyable]
    public sealed class Record
    {
        public int value;
        public List<int> numbers = new();
        public Record? nested;
    }

    /// <summary>
    /// Has no Copyable attribute, which is what makes DeepCopier refuse it.
    /// </summary>
    public sealed class NotCopyable { public int x; }

    private sealed class Part : Component
    {
        /// <summary>
        /// The fields cover the kinds of reference a clone must tell apart: a component, a
        /// transform and list entries inside the tree, an object outside it, and a record owned by
        /// the component.
        /// </summary>
        public Part? sibling;
        public Transform? marker;
        public GameObject? outside;
        public Record record = new();
        public List<Part> parts = new();
        public bool awoke;
        protected override void Awake() => awoke = true;
    }

    [Fact]
    public void CloneRemapsInternalReferencesDeepCopiesRecordsAndKeepsOutsideOnes()
    {
        var host = new HeadlessHost();
        var outside = new GameObject("outside");
        var template = GameObject.CreateTemplate("tower");
        var a = template.AddComponent<Part>();
        var childObj = GameObject.CreateChild("turret", template.transform);
        childObj.transform.localPosition = new Vector3(0, 1, 0);
        var b = childObj.AddComponent<Part>();
        // References into the template's own tree must point to the matching parts of the clone,
        // while "outside" is not part of the tree and must stay the same object.
        a.sibling = b; a.marker = childObj.transform; a.outside = outside; a.parts.Add(b);
        a.record.value = 7; a.record.numbers.Add(1); a.record.nested = new Record { value = 9 };
        Assert.False(a.awoke);

        var clone = GameObject.Instantiate(template, new Vector3(5, 0, 2), Maths.FromYaw(90));
        var ca = clone.GetComponent<Part>()!;
        var cb = clone.transform.Find("turret")!.GetComponent<Part>()!;

        Assert.True(ca.awoke);
        Assert.False(a.awoke); // the template never runs
        Assert.Same(cb, ca.sibling);
        Assert.Same(cb.transform, ca.marker);
        Assert.Same(cb, ca.parts[0]);
        Assert.Same(outside, ca.outside);
        Assert.NotSame(a.record, ca.record);
        Assert.NotSame(a.record.numbers, ca.record.numbers);
        Assert.NotSame(a.record.nested, ca.record.nested);
        Assert.Equal(9, ca.record.nested!.value);
        // The child's local offset (0, 1, 0) lies on the yaw axis, so the 90 degree turn leaves it
        // alone: (5, 0, 2) + (0, 1, 0) = (5, 1, 2). The tolerance absorbs rounding from the
        // rotation.
        Assert.Equal(new Vector3(5, 1, 2), cb.transform.position, new Vec3Tolerance());
        Assert.False(template.IsAlive);
        Assert.True(template.IsTemplate);
    }

    [Fact]
    public void RecordCopyRejectsTypesNotDeclaredCopyable()
    {
        var ex = Assert.Throws<ArgumentException>(() => DeepCopier.CopyRecord(new NotCopyable()));
        Assert.Equal("source", ex.ParamName);
        // Only the start is compared, because ArgumentException appends the parameter name to its
        // message.
        Assert.StartsWith("The type must be serializable.", ex.Message);
        Assert.Null(DeepCopier.CopyRecord<Record>(null));
    }

    [Fact]
    public void RemovalHappensAfterTheFrameOrAfterGameTimeDelay()
    {
        // With 0.1 s frames the 1 s delay is due after about ten frames of running game time.
        var host = new HeadlessHost(frameTime: 0.1f);
        var now = new GameObject("now");
        var later = new GameObject("later");
        GameObject.Destroy(now);
        GameObject.Destroy(later, 1f);
        Assert.True(now.IsAlive); // still usable until the frame ends
        host.Frame();
        Assert.False(now.IsAlive);
        host.World.Time.timeScale = 0;
        host.Frames(30);
        Assert.True(later.IsAlive); // game time stands still
        host.World.Time.timeScale = 1;
        host.Frames(8); // 0.9 s of game time so far
        Assert.True(later.IsAlive);
        // Goes to 1.1 s and not to exactly 1.0 s, so float rounding of the summed frames cannot
        // decide the result.
        host.Frames(2);
        Assert.False(later.IsAlive);
    }

    [Fact]
    public void SceneLoadRemovesAllButSurvivors()
    {
        var host = new HeadlessHost();
        var built = new List<string>();
        // Each builder fills its scene by making objects and notes its name, so "built" shows how
        // often and in what order scenes were made.
        host.World.Scenes.Register("A", () => { new GameObject("a-obj"); built.Add("A"); });
        host.World.Scenes.Register("B", () => { new GameObject("b-obj"); built.Add("B"); });
        host.World.Scenes.LoadNow("A");
        var keeper = new GameObject("keeper");
        keeper.DontDestroyOnLoad();
        // Held from before the change, since a lookup by name could no longer reach the removed
        // object.
        var aObj = host.World.Find("a-obj")!;

        host.World.Scenes.LoadScene("B");
        Assert.Equal("A", host.World.Scenes.activeSceneName); // takes effect after the frame
        host.Frame();
        Assert.Equal("B", host.World.Scenes.activeSceneName);
        Assert.False(aObj.IsAlive);
        Assert.True(keeper.IsAlive);
        Assert.NotNull(host.World.Find("b-obj"));

        var op = host.World.Scenes.LoadSceneAsync("A");
        // Holds the load just before the switch: progress stops at 0.9 and isDone stays false for
        // however many frames pass, until the flag is set again.
        op.allowSceneActivation = false;
        host.Frames(10);
        Assert.Equal(0.9f, op.progress, 3);
        Assert.False(op.isDone);
        op.allowSceneActivation = true;
        host.Frame();
        Assert.True(op.isDone);
        Assert.Equal(new[] { "A", "B", "A" }, built);
        Assert.Equal("A", host.World.Scenes.FirstSceneName);
    }

    private sealed class Vec3Tolerance : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;
        /// <summary>
        /// Vectors that are equal within the tolerance must share a hash code, and a constant is
        /// the simple way to ensure that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
