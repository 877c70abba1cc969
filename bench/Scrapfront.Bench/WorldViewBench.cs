/*
 * Measures the allocation and time of a frame full of moving, animated walkers. Run configures one
 * template, clones it and gives each clone its own component references and two end points. From
 * then on Walker.FixedUpdate sends its agent back and forth and feeds the animator, whose states
 * come from the one controller built by Controller. The local Frame steps the host before sorting
 * and casting rays, and runs unmeasured first.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Bench;

/// <summary>
/// 1,000 walkers, each with a sprite, an animator, a navigation agent and a collider; every frame the sprites are
/// sorted for drawing and a few picking rays are cast, as the desktop host and the input controller do.
/// </summary>
public static class WorldViewBench
{
    private sealed class Walker : Component
    {
        public NavAgent? agent;
        public Animator? anim;
        public Vector3 a, b;
        private bool toB;

        protected override void FixedUpdate()
        {
            // The template's own Walker has neither reference, and clones get theirs only after
            // Instantiate.
            if (agent == null || anim == null) return;
            // Set before the early return, so the animator follows the speed during the walk and
            // not just on arrival.
            anim.SetFloat("Speed", agent.velocity.Length());
            if (agent.remainingDistance > 0.05f) return;
            // Flipped before use: toB starts false, so the first trip goes to b, away from the
            // spawn point a.
            toB = !toB;
            agent.SetDestination(toB ? b : a);
            anim.SetTrigger("Attack");
        }
    }

    private static AnimatorController Controller()
    {
        var c = new AnimatorController("walker");
        c.AddState("Idle", new AnimationClip("Idle", 0.5f, new[] { "creep/Bench/idle/0", "creep/Bench/idle/1" }, true));
        c.AddState("Move", new AnimationClip("Move", 0.4f, new[] { "creep/Bench/move/0", "creep/Bench/move/1", "creep/Bench/move/2" }, true));
        // No transition below leaves Attack, so next is what leads back to Idle.
        c.AddState("Attack", new AnimationClip("Attack", 0.3f, new[] { "creep/Bench/attack/0", "creep/Bench/attack/1" }, false), next: "Idle");
        c.AddTrigger("Attack", "Attack");
        c.AddTransition("Idle", "Move").When("Speed", AnimatorConditionMode.Greater, 0.01f);
        c.AddTransition("Move", "Idle").When("Speed", AnimatorConditionMode.Less, 0.01f);
        return c;
    }

    /// <summary>
    /// Computed once, outside the measured frame; the layer must match the one set on the template,
    /// or the rays miss the walkers.
    /// </summary>
    private static readonly int Mask28 = LayerMask.GetMask(28);

    public static void Run(BenchReport report)
    {
        var host = new HeadlessHost(seed: 1, frameTime: GameClock.fixedDeltaTime);
        var cam = new GameObject("camera").AddComponent<Camera>();
        var controller = Controller();
        var template = GameObject.CreateTemplate("walker");
        template.layer = 28;
        template.AddComponent<SpriteRenderer>();
        template.AddComponent<Animator>().controller = controller;
        var agentT = template.AddComponent<NavAgent>();
        agentT.speed = 1.5f;
        agentT.acceleration = 999f;
        template.AddComponent<Collider>().radius = 0.2f;
        template.AddComponent<Walker>();
        var rand = host.World.Random;
        for (int i = 0; i < 1000; i++)
        {
            var at = new Vector3(rand.Range(-8f, 8f), 0f, rand.Range(-5f, 5f));
            var go = GameObject.Instantiate(template, at, Quaternion.Identity);
            var w = go.GetComponent<Walker>()!;
            w.agent = go.GetComponent<NavAgent>();
            w.anim = go.GetComponent<Animator>();
            w.a = at;
            // At most 2 units off on each axis, so a leg is no longer than about 2.83 units,
            // roughly 1.9 seconds at speed 1.5.
            w.b = at + new Vector3(rand.Range(-2f, 2f), 0f, rand.Range(-2f, 2f));
        }

        var pointers = new[] { new Vector2(400, 300), new Vector2(960, 540), new Vector2(1500, 800) };
        void Frame()
        {
            host.Frame();
            RenderRegistry.SortSprites();
            for (int i = 0; i < pointers.Length; i++) Physics.Raycast(cam.ScreenPointToRay(pointers[i]), out _, Mask28);
        }

        for (int i = 0; i < 300; i++) Frame();
        long bytes = BenchMeter.Allocated(Frame, 600);
        // Dividing by 600.0 keeps fractions: 300 stray bytes show as 0.5, not 0.
        report.Figure("world.1000_walkers.bytes_per_frame", bytes / 600.0, "B", 0);
        double ms = BenchMeter.BestMedianMs(Frame, 100, 300, 3);
        report.Figure("world.1000_walkers.frame_ms", ms, "ms", 0.9);
    }
}
