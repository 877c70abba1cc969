/*
 * Checks that an exception in one component or routine does not stop the others while
 * World.isolateFaults is on, and that it reaches the caller of Frame when it is off. Faulty throws
 * from the callback named in failIn, and Counter records how much work still gets done beside it.
 */
using System.Collections;
using Scrapfront.Engine;

namespace Scrapfront.Engine.Tests.Core;

public class FaultIsolationTests
{
    private sealed class Faulty : Component
    {
        public string failIn = "";
        protected override void Start() { if (failIn == "Start") throw new InvalidOperationException("start"); }
        protected override void FixedUpdate() { if (failIn == "FixedUpdate") throw new InvalidOperationException("fixed"); }
        protected override void Update() { if (failIn == "Update") throw new InvalidOperationException("update"); }
    }

    private sealed class Counter : Component
    {
        public int fixedSteps, frames, routineSteps;
        protected override void FixedUpdate() => fixedSteps++;
        protected override void Update() => frames++;
        /// <summary>
        /// Yields once before throwing, so the fault comes when the routine is resumed and not on
        /// its first step.
        /// </summary>
        public IEnumerator Failing() { yield return null; throw new InvalidOperationException("routine"); }
        public IEnumerator Counting() { while (true) { routineSteps++; yield return null; } }
    }

    [Theory]
    [InlineData("Start")]
    [InlineData("FixedUpdate")]
    [InlineData("Update")]
    public void A_failing_callback_is_logged_and_the_rest_of_the_frame_runs(string failIn)
    {
        var host = new HeadlessHost();
        host.World.isolateFaults = true;
        var log = new MemoryLogSink();
        // Log is shared by the whole process, so the sink is taken out again in the finally block
        // even when an assertion fails.
        Log.AddSink(log);
        try
        {
            new GameObject("bad").AddComponent<Faulty>().failIn = failIn;
            // Added after the faulty object, so its callbacks come later in the same pass and
            // would be lost if the exception cut that pass short.
            var counter = new GameObject("good").AddComponent<Counter>();
            host.Frames(10);
            Assert.True(counter.frames == 10 && counter.fixedSteps > 0);
            Assert.True(log.Contains($"{failIn} of Faulty on 'bad' failed"));
            // A throw from FixedUpdate must not leave the clock marked as inside a fixed step.
            Assert.False(host.World.Time.inFixedStep);
        }
        finally { Log.RemoveSink(log); }
    }

    [Fact]
    public void A_failing_routine_ends_alone_and_without_isolation_the_fault_surfaces()
    {
        var host = new HeadlessHost();
        host.World.isolateFaults = true;
        var counter = new GameObject("c").AddComponent<Counter>();
        var failing = counter.StartRoutine(counter.Failing());
        counter.StartRoutine(counter.Counting());
        host.Frames(5);
        Assert.False(failing.IsRunning);
        Assert.True(counter.routineSteps >= 5);

        host.World.isolateFaults = false;
        new GameObject("bad").AddComponent<Faulty>().failIn = "Update";
        Assert.Throws<InvalidOperationException>(() => host.Frame());
    }
}
