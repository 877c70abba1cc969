/*
 * Exercises the Animator through a headless host with a fixed step of 0.1 seconds. Make builds one
 * object with a renderer and an animator, and Controller gives it a small state graph whose clips
 * name their pictures clip/index. The tests step the host and read back the sprite, state or
 * normalized time, so their expected values follow from clip length, picture count and step. The
 * expected pictures show that a frame displays the time reached so far and then advances it.
 */
using System.Numerics;

namespace Scrapfront.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Each picture lasts length / frames seconds: two pictures over 0.4 seconds stay 0.2 seconds
    /// each, or two host frames.
    /// </summary>
    private static AnimationClip Clip(string name, int frames, float length, bool loop)
    {
        var ids = new string[frames];
        for (int i = 0; i < frames; i++) ids[i] = name + "/" + i;
        return new AnimationClip(name, length, ids, loop);
    }

    // Idle and move loop; attack and hit play once and return to idle; destroyed holds.
    private static AnimatorController Controller()
    {
        var c = new AnimatorController("unit");
        c.AddState("Idle", Clip("DummyIdle", 2, 0.4f, true));
        c.AddState("Move", Clip("DummyMove", 4, 0.4f, true));
        c.AddState("Attack", Clip("DummyAttack", 4, 0.4f, false), next: "Idle");
        c.AddState("Destroyed", Clip("DummyDestroyed", 3, 0.3f, false));
        c.AddTrigger("Attack", "Attack");
        // The empty source name matches any state, so the unit can be destroyed while moving as
        // well as while idle.
        c.AddTransition("", "Destroyed").When("Destroyed", AnimatorConditionMode.If);
        // The two Speed conditions exclude each other, and at exactly 0.01 neither holds, so the
        // state stays as it is.
        c.AddTransition("Idle", "Move").When("Speed", AnimatorConditionMode.Greater, 0.01f);
        c.AddTransition("Move", "Idle").When("Speed", AnimatorConditionMode.Less, 0.01f);
        return c;
    }

    private static (HeadlessHost host, Animator anim, SpriteRenderer sprite) Make(AnimatorController? controller = null)
    {
        var host = new HeadlessHost(frameTime: 0.1f);
        var go = new GameObject("unit");
        var sprite = go.AddComponent<SpriteRenderer>();
        var anim = go.AddComponent<Animator>();
        anim.controller = controller ?? Controller();
        return (host, anim, sprite);
    }

    [Fact]
    public void LoopsTriggersAndReturnsOrHoldsWhenAClipEnds()
    {
        var (host, anim, sprite) = Make();
        var seen = new List<string>();
        for (int i = 0; i < 5; i++) { host.Frame(); seen.Add(sprite.sprite); }
        // The times shown are 0, 0.1, 0.2, 0.3 and 0.4; the last reaches the clip's length and
        // wraps to the first picture.
        Assert.Equal(new[] { "DummyIdle/0", "DummyIdle/0", "DummyIdle/1", "DummyIdle/1", "DummyIdle/0" }, seen);

        anim.SetTrigger("Attack");
        seen.Clear();
        for (int i = 0; i < 6; i++) { host.Frame(); seen.Add(sprite.sprite); }
        // Four pictures over 0.4 seconds change on each frame. At the fifth the clip has ended,
        // and Idle starts from its beginning within that same frame.
        Assert.Equal(new[] { "DummyAttack/0", "DummyAttack/1", "DummyAttack/2", "DummyAttack/3", "DummyIdle/0", "DummyIdle/0" }, seen);

        anim.SetFloat("Speed", 2f);
        host.Frame();
        Assert.Equal("Move", anim.GetCurrentStateName());
        anim.SetBool("Destroyed", true);
        host.Frames(10);
        // Ten frames far outlast the 0.3 second clip. With no loop and no next state, the last
        // picture stays and the normalized time stops at 1.
        Assert.Equal("DummyDestroyed/2", sprite.sprite);
        Assert.Equal(1f, anim.normalizedTime);
        // A trigger the controller does not know must neither throw nor change the state.
        anim.SetTrigger("Unknown");
        host.Frame();
        Assert.Equal("Destroyed", anim.GetCurrentStateName());
    }

    [Fact]
    public void OverridesReplaceClipsByNameWithoutTouchingTheSharedController()
    {
        var shared = Controller();
        var (host, anim, sprite) = Make(shared);
        var runner = Clip("RunnerIdle", 1, 0.5f, true);
        // The key is the name of the clip being replaced, not the state's name, Idle.
        anim.overrides["DummyIdle"] = runner;
        host.Frame();
        Assert.Equal("RunnerIdle/0", sprite.sprite);
        Assert.Equal("RunnerIdle", anim.GetCurrentClipName());
        Assert.Equal(0.5f, anim.GetCurrentClipLength());

        // A second animator on the same controller still plays the original clip, so the override
        // belongs to the first animator.
        var other = new GameObject("other");
        var otherSprite = other.AddComponent<SpriteRenderer>();
        other.AddComponent<Animator>().controller = shared;
        host.Frame();
        Assert.Equal("DummyIdle/0", otherSprite.sprite);
    }

    [Fact]
    public void SpeedScalesTimeAndUnscaledModeRunsWhilePaused()
    {
        var (host, anim, _) = Make();
        anim.Play("Attack");
        anim.speed = 2f;
        host.Frame();
        host.Frame();
        // Two frames of 0.1 seconds at speed 2 add up to 0.4 seconds, the whole clip.
        Assert.Equal(0.4f / 0.4f, anim.normalizedTime, 3);

        Time.timeScale = 0f;
        // Playing the current state again rewinds it from 1 to 0, and the three paused frames add
        // nothing.
        anim.Play("Attack");
        host.Frames(3);
        Assert.Equal(0f, anim.normalizedTime);
        anim.useUnscaledTime = true;
        host.Frame();
        // Unscaled time ignores the pause but still obeys speed: 0.1 * 2 / 0.4 = 0.5.
        Assert.Equal(0.5f, anim.normalizedTime, 3);
    }

    [Fact]
    public void ClonesShareTheControllerAndClipsButNotParametersOrOverrides()
    {
        new HeadlessHost(frameTime: 0.1f);
        var template = GameObject.CreateTemplate("creep");
        template.AddComponent<SpriteRenderer>();
        var t = template.AddComponent<Animator>();
        t.controller = Controller();
        var idle = Clip("Idle2", 1, 1f, true);
        t.overrides["DummyIdle"] = idle;

        var a = GameObject.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponent<Animator>()!;
        var b = GameObject.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponent<Animator>()!;
        Assert.Same(t.controller, a.controller);
        // The override table is copied per clone while the clip inside it stays the same instance.
        Assert.Same(idle, a.overrides["DummyIdle"]);
        // Changes one clone's table and parameters; the other clone must see neither.
        a.overrides.Remove("DummyIdle");
        a.SetBool("Destroyed", true);
        Assert.True(b.overrides.ContainsKey("DummyIdle"));
        Assert.False(b.GetBool("Destroyed"));
    }

    [Fact]
    public void SwitchingTheObjectOnRestartsFromTheDefaultState()
    {
        var (host, anim, _) = Make();
        anim.Play("Move");
        host.Frame();
        // No frame runs between switching on and the asserts, so the restart must be visible at
        // once.
        anim.gameObject.SetActive(false);
        anim.gameObject.SetActive(true);
        Assert.Equal("Idle", anim.GetCurrentStateName());
        Assert.Equal(0f, anim.stateElapsed);
    }
}
