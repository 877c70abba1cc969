/*
 * Checks the world's clock and the routines that wait on it. The time tests count fixed steps
 * under several time scales and after one very long frame. The routine tests start small iterators
 * on an empty Host component, step a HeadlessHost and look at flags, counters or an ordered list
 * to see when each one went on. WaitThen and Forever at the end of the class supply iterators for
 * several of them.
 */
using System.Collections;
using Scrapfront.Engine;

namespace Scrapfront.Engine.Tests.Core;

public class TimeAndRoutineTests
{
    private sealed class Host : Component { }

    private sealed class FixedCounter : Component
    {
        public int steps;
        protected override void FixedUpdate() => steps++;
    }

    /// <summary>
    /// 60 frames of 1/60 s make one real second, and a fixed step is 0.02 s, so scale 1 gives 50
    /// steps, scale 4 gives 200 and scale 0 none.
    /// </summary>
    [Theory]
    [InlineData(1f, 50)]
    [InlineData(4f, 200)]
    [InlineData(0f, 0)]
    public void FixedStepsFollowScaledTime(float scale, int expected)
    {
        var host = new HeadlessHost(frameTime: 1f / 60f);
        var counter = new GameObject("c").AddComponent<FixedCounter>();
        host.World.Time.timeScale = scale;
        host.Frames(60);
        // One step fewer is accepted, because rounding in the summed frame times can leave the
        // last step just short of due.
        Assert.InRange(counter.steps, expected - 1, expected);
    }

    [Fact]
    public void SlowFrameCannotSpiral()
    {
        var host = new HeadlessHost();
        var counter = new GameObject("c").AddComponent<FixedCounter>();
        host.World.Time.timeScale = 4;
        // At scale 4 this is 40 s of game time, or 2000 fixed steps if nothing capped them.
        host.Frame(10f); // a 10 s stall
        Assert.True(counter.steps <= host.World.Time.maxFixedStepsPerFrame);
    }

    [Theory]
    [InlineData(1f, 1.0f)]
    [InlineData(4f, 0.25f)]
    public void GameTimeWaitScalesWithTimeScale(float scale, float realSeconds)
    {
        var h = new HeadlessHost(frameTime: 0.01f);
        var comp = new GameObject("h").AddComponent<Host>();
        h.World.Time.timeScale = scale;
        bool done = false;
        comp.StartRoutine(WaitThen(Wait.Seconds(1f), () => done = true));
        // Checks on both sides of the due time. At scale 4, 0.22 s real is 0.88 s of game time,
        // and 0.05 s more makes 1.08 s, past the 1 s wait.
        h.RunSeconds(realSeconds - 0.03f);
        Assert.False(done);
        h.RunSeconds(0.05f);
        Assert.True(done);
    }

    [Fact]
    public void GameTimeWaitHoldsAtTimeScaleZeroButRealTimeWaitDoesNot()
    {
        var h = new HeadlessHost(frameTime: 0.05f);
        var comp = new GameObject("h").AddComponent<Host>();
        h.World.Time.timeScale = 0;
        bool game = false, real = false;
        comp.StartRoutine(WaitThen(new WaitSeconds(0.5f), () => game = true));
        comp.StartRoutine(WaitThen(new WaitRealSeconds(0.5f), () => real = true));
        // Four times the wait in real time, yet no game time passes at scale 0, so only the
        // real-time wait ends.
        h.RunSeconds(2f);
        Assert.False(game);
        Assert.True(real);
        h.World.Time.timeScale = 1;
        h.RunSeconds(0.6f);
        Assert.True(game);
    }

    [Fact]
    public void NestedRoutinesConditionsAndAwaitingAnotherRoutine()
    {
        var h = new HeadlessHost();
        var comp = new GameObject("h").AddComponent<Host>();
        var order = new List<string>();
        bool gate = false;
        var inner = comp.StartRoutine(Inner(order));
        // The gate is passed as a lambda, so WaitUntil reads the variable's current value when it
        // checks, not the false it held at the start.
        comp.StartRoutine(Outer(order, inner, () => gate));
        h.Frames(5);
        // The nested iterator must finish before Inner counts as ended, and only then does Outer
        // go on. Outer now holds at the closed gate.
        Assert.Equal(new[] { "inner-start", "inner-end", "outer-after-inner" }, order);
        gate = true;
        h.Frames(2);
        Assert.Equal("outer-after-gate", order[^1]);

        static IEnumerator Inner(List<string> order)
        {
            order.Add("inner-start");
            yield return null;
            yield return Nested(order);
        }
        static IEnumerator Nested(List<string> order) { yield return null; order.Add("inner-end"); }
        static IEnumerator Outer(List<string> order, Routine inner, Func<bool> gate)
        {
            yield return inner;
            order.Add("outer-after-inner");
            yield return new WaitUntil(gate);
            order.Add("outer-after-gate");
        }
    }

    [Fact]
    public void RoutineEndsWhenHostIsRemoved()
    {
        var h = new HeadlessHost();
        var go = new GameObject("h");
        var comp = go.AddComponent<Host>();
        int n = 0;
        var r = comp.StartRoutine(Forever(() => n++));
        h.Frames(2);
        GameObject.Destroy(go);
        h.Frames(3);
        // Removal takes effect at the end of a frame, so the count is read only after the routine
        // has had time to stop.
        int after = n;
        h.Frames(3);
        Assert.Equal(after, n);
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void RestartReusesAnEndedRoutineButNeverOneStillRunningOrListed()
    {
        var h = new HeadlessHost();
        var comp = new GameObject("h").AddComponent<Host>();
        int n = 0;
        var first = comp.StartRoutine(WaitThen(null!, () => n++));
        // The first routine has not ended, so restarting gives a second object and both run on,
        // which makes n 2.
        var running = comp.RestartRoutine(first, WaitThen(null!, () => n++));
        Assert.NotSame(first, running); // the first is still waiting its frame
        h.Frames(2);
        Assert.Equal(2, n);

        // The first has ended by now, so its object is taken again for the new iterator.
        var again = comp.RestartRoutine(first, WaitThen(null!, () => n++));
        Assert.Same(first, again);
        again.Stop();
        Assert.NotSame(again, comp.RestartRoutine(again, WaitThen(null!, () => n++))); // stopped, but listed until the next tick
        h.Frames(2);
        // Of the last two starts only the replacement reached its callback: 2 + 1 = 3.
        Assert.Equal(3, n); // the stopped one never ran on
        Assert.False(again.IsRunning);
    }

    /// <summary>
    /// A null wait means one frame, as with a plain "yield return null".
    /// </summary>
    private static IEnumerator WaitThen(object wait, Action then) { yield return wait; then(); }
    private static IEnumerator Forever(Action a) { while (true) { a(); yield return null; } }
}
