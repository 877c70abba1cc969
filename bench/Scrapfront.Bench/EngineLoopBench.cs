/*
 * Measures what the frame loop itself costs under load: a thousand trivial components are started,
 * run past their start-up, then timed and checked for allocations per frame.
 */
using System.Collections;
using Scrapfront.Engine;

namespace Scrapfront.Bench;

/// <summary>1,000 active objects, each with a per-frame callback, a fixed-step callback and one running routine.</summary>
public static class EngineLoopBench
{
    private sealed class Busy : Component
    {
        public float acc;
        protected override void Start() => StartRoutine(Loop());
        protected override void FixedUpdate() => acc += Time.deltaTime;
        protected override void Update() => acc -= Time.deltaTime * 0.5f;

        private IEnumerator Loop()
        {
            while (true)
            {
                yield return Wait.Seconds(0.05f);
                transform.localPosition += System.Numerics.Vector3.UnitX * 0.001f;
            }
        }
    }

    public static void Run(BenchReport report)
    {
        // A frame exactly one fixed step long makes each frame run one FixedUpdate pass, which the
        // millisecond figure's name relies on.
        var host = new HeadlessHost(seed: 1, frameTime: GameClock.fixedDeltaTime);
        for (int i = 0; i < 1000; i++) new GameObject("busy" + i).AddComponent<Busy>();
        // Runs Start and the routines' first waits beforehand, so their one-time allocations stay
        // out of the byte count.
        host.Frames(200);

        long bytes = BenchMeter.Allocated(() => host.Frame(), 600);
        // The divisor must match the 600 frames measured above.
        report.Figure("engine.1000_objects.bytes_per_frame", bytes / 600.0, "B", 0);
        double ms = BenchMeter.BestMedianMs(() => host.Frame(), 200, 1000, 5);
        report.Figure("engine.1000_objects.frame_with_one_fixed_step_ms", ms, "ms", 0.035);
    }
}
