/*
 * Pins down when the engine calls each component callback, and in what order, as objects are made,
 * switched off and on, cloned from templates and removed. A private Recorder component writes its
 * id and the callback's name to a static list, and each test drives a HeadlessHost frame by frame
 * and compares that list with the expected sequence. Because the list is shared by the tests, each
 * one clears it before making objects. Tests also clear it midway to leave out setup entries.
 */
using Scrapfront.Engine;

namespace Scrapfront.Engine.Tests.Core;

public class CallbackOrderTests
{
    private sealed class Recorder : Component
    {
        public static readonly List<string> log = new();
        /// <summary>
        /// Awake and OnEnable run inside AddComponent on an active object, so an id assigned
        /// afterwards is missing from those two entries, which then read ":Awake" and ":OnEnable".
        /// </summary>
        public string id = "";
        protected override void Awake() => log.Add(id + ":Awake");
        protected override void OnEnable() => log.Add(id + ":OnEnable");
        protected override void Start() => log.Add(id + ":Start");
        protected override void FixedUpdate() => log.Add(id + ":Fixed");
        protected override void Update() => log.Add(id + ":Update");
        protected override void LateUpdate() => log.Add(id + ":Late");
        protected override void OnDisable() => log.Add(id + ":OnDisable");
        protected override void OnDestroy() => log.Add(id + ":OnDestroy");
    }

    [Fact]
    public void CallbacksRunInTheDocumentedOrder()
    {
        Recorder.log.Clear();
        // A 0.02 s frame holds exactly one fixed step, which gives one ":Fixed" entry per frame in
        // the expected list.
        var host = new HeadlessHost(frameTime: 0.02f);
        var go = new GameObject("a");
        go.AddComponent<Recorder>();
        host.Frame();
        // Removal waits for the end of the frame, so the second frame still ticks the component
        // before OnDisable and OnDestroy.
        GameObject.Destroy(go);
        host.Frame();
        Assert.Equal(new[]
        {
            ":Awake", ":OnEnable", ":Start", ":Fixed", ":Update", ":Late",
            ":Fixed", ":Update", ":Late", ":OnDisable", ":OnDestroy",
        }, Recorder.log);
    }

    [Fact]
    public void SwitchingOffDisablesComponentsOfChildrenAndStopsTheirRoutines()
    {
        Recorder.log.Clear();
        var host = new HeadlessHost();
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        var rec = child.AddComponent<Recorder>();
        rec.id = "c";
        int ticks = 0;
        rec.StartRoutine(Count(() => ticks++));
        host.Frames(3);
        // The routine's count so far; it must stay at this value through the switch-off and after
        // the return.
        int before = ticks;
        Recorder.log.Clear();

        parent.SetActive(false);
        host.Frames(3);
        Assert.False(child.activeInHierarchy);
        Assert.Equal(new[] { "c:OnDisable" }, Recorder.log);
        Assert.Equal(before, ticks);

        parent.SetActive(true);
        host.Frame();
        // Entry 0 is the earlier "c:OnDisable", as the log was not cleared in between. Start is
        // absent because it already ran in the first three frames.
        Assert.Equal("c:OnEnable", Recorder.log[1]);
        Assert.DoesNotContain("c:Start", Recorder.log);
        Assert.Equal(before, ticks); // routines do not come back on re-enable
    }

    [Fact]
    public void InactiveTemplateChildWakesOnlyWhenActivated()
    {
        Recorder.log.Clear();
        var host = new HeadlessHost();
        var template = GameObject.CreateTemplate("t");
        var child = GameObject.CreateChild("hidden", template.transform);
        // The id can be set after AddComponent here because nothing wakes inside a template; the
        // clone copies "h" and logs it from its very first callback.
        child.AddComponent<Recorder>().id = "h";
        child.SetActive(false);

        var clone = GameObject.Instantiate(template, default, System.Numerics.Quaternion.Identity);
        host.Frame();
        Assert.Empty(Recorder.log);
        clone.transform.Find("hidden")!.gameObject.SetActive(true);
        host.Frame();
        // Fixed entries are filtered out because the number of fixed steps in a frame depends on
        // the host's default frame time, which this test does not set.
        Assert.Equal(new[] { "h:Awake", "h:OnEnable", "h:Start", "h:Update", "h:Late" }, Recorder.log.Where(l => !l.EndsWith("Fixed")).ToArray());
        Assert.False(template.GetComponentInChildren<Recorder>(true)!.isActiveAndEnabled);
    }

    [Fact]
    public void AComponentSwitchedOffBeforeItsStartStartsWhenBackInTheOrderItFirstCame()
    {
        Recorder.log.Clear();
        var host = new HeadlessHost();
        GameObject Made(string id)
        {
            var go = new GameObject(id);
            go.AddComponent<Recorder>().id = id;
            return go;
        }
        var a = Made("a");
        // Off before its first frame, so it has had Awake and OnEnable but its Start is still
        // owed.
        a.SetActive(false);
        Made("b");
        host.Frames(3);
        Assert.DoesNotContain("a:Start", Recorder.log);
        Assert.Contains("b:Start", Recorder.log);

        Recorder.log.Clear();
        // "c" is made before "a" is switched back on, yet "a" must start first: the order follows
        // when a component was added, not when it was last enabled.
        Made("c");
        a.SetActive(true);
        host.Frame();
        var starts = Recorder.log.Where(l => l.EndsWith(":Start", StringComparison.Ordinal)).ToArray();
        Assert.Equal(new[] { "a:Start", "c:Start" }, starts);
    }

    /// <summary>Switched-off components leave holes in the tick lists that are closed later, in batches: whatever is
    /// open or closed, every running component ticks once a step, in the order it came.</summary>
    [Fact]
    public void ComponentsTickOnceAStepInTheirOrderWhileOthersComeAndGo()
    {
        Recorder.log.Clear();
        var host = new HeadlessHost(frameTime: 0.02f);
        var objects = new List<GameObject>();
        for (int i = 0; i < 40; i++)
        {
            var go = new GameObject("o" + i);
            go.AddComponent<Recorder>().id = i.ToString();
            objects.Add(go);
        }
        // Gets the 40 Start calls out of the way, so later frames hold plain ticks.
        host.Frame();
        // Mirrors the expected tick order: switching off removes an index, and switching on
        // appends it at the end, as the engine does.
        var on = Enumerable.Range(0, 40).ToList();
        void Expect()
        {
            // Cleared here because the SetActive calls before each check log OnDisable and
            // OnEnable entries.
            Recorder.log.Clear();
            host.Frame();
            var fixedTicks = Recorder.log.Where(l => l.EndsWith(":Fixed", StringComparison.Ordinal)).ToArray();
            Assert.Equal(on.Select(i => i + ":Fixed"), fixedTicks);
        }
        // A few holes (fewer than the list's eighth) stay open; one switched back on ticks last.
        foreach (int i in new[] { 3, 17, 30 }) { objects[i].SetActive(false); on.Remove(i); }
        // Three holes among 40 entries are below the eighth, which is 5.
        Expect();
        objects[17].SetActive(true); on.Add(17);
        Expect();
        // Many holes are closed; the order holds across it.
        for (int i = 0; i < 40; i += 2) if (on.Remove(i)) objects[i].SetActive(false);
        // Of the even indices 30 is already off, so on.Remove returns false and it is skipped. The
        // 19 odd ones other than 3 remain, with 17 still last.
        Expect();
        objects[3].SetActive(true); on.Add(3);
        Expect();
    }

    /// <summary>
    /// Never ends by itself, so a count that stops rising shows that the engine stopped the
    /// routine.
    /// </summary>
    private static System.Collections.IEnumerator Count(Action tick)
    {
        while (true) { tick(); yield return null; }
    }
}
