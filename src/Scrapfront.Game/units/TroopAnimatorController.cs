/*
 * Builds one state machine when the type is first used and shares that instance between the
 * troops. Build adds the states first, then the triggers and transitions that refer to them by
 * name. The loader puts Shared on the templates, and a troop then drives it through Speed,
 * MoveDirZ and its triggers.
 */
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The state machine every troop shares: idle and move by "Speed" (up or down by "MoveDirZ"), attack, hit, spawn and
/// arrival by trigger, death by the "Destroyed" flag. Its clips are placeholders each troop overrides with its own.
/// </summary>
public static class TroopAnimatorController
{
    public static readonly AnimatorController Shared = Build();

    private static AnimatorController Build()
    {
        var c = new AnimatorController("Troop");
        c.AddState("Idle", Placeholder("DummyIdleDown", true));
        c.AddState("IdleUp", Placeholder("DummyIdleUp", true));
        c.AddState("Move", Placeholder("DummyMoveDown", true));
        c.AddState("MoveUp", Placeholder("DummyMoveUp", true));
        c.AddState("Attack", Placeholder("DummyAttackDown", false), "Idle");
        c.AddState("Hit", Placeholder("DummyHitDown", false), "Idle");
        c.AddState("Spawn", Placeholder("DummySpawn", false), "Idle");
        c.AddState("Destination", Placeholder("DummyDestination", false), "Idle");
        c.AddState("Destroyed", Placeholder("DummyDestroyedDown", false));
        c.defaultState = "Idle";
        c.AddTrigger("Attack", "Attack").AddTrigger("Hit", "Hit").AddTrigger("Spawn", "Spawn")
            .AddTrigger("Destination", "Destination");
        // SetMoveDir gives 1 for up and -1 for down, so 0.5 parts the two. A Speed of exactly 0.01
        // meets neither the Greater nor the Less test, so it neither starts nor ends a walk.
        c.AddTransition("Idle", "Move").When("Speed", AnimatorConditionMode.Greater, 0.01f).When("MoveDirZ", AnimatorConditionMode.Less, 0.5f);
        c.AddTransition("Idle", "MoveUp").When("Speed", AnimatorConditionMode.Greater, 0.01f).When("MoveDirZ", AnimatorConditionMode.Greater, 0.5f);
        c.AddTransition("Idle", "IdleUp").When("MoveDirZ", AnimatorConditionMode.Greater, 0.5f);
        c.AddTransition("IdleUp", "Idle").When("MoveDirZ", AnimatorConditionMode.Less, 0.5f);
        c.AddTransition("IdleUp", "MoveUp").When("Speed", AnimatorConditionMode.Greater, 0.01f);
        // Move and MoveUp have no transition between them: a troop that changes direction while
        // walking shows it only after passing through an idle state.
        c.AddTransition("Move", "Idle").When("Speed", AnimatorConditionMode.Less, 0.01f);
        c.AddTransition("MoveUp", "IdleUp").When("Speed", AnimatorConditionMode.Less, 0.01f);
        c.AddTransition("", "Destroyed").When("Destroyed", AnimatorConditionMode.If);
        return c;
    }

    /// <summary>
    /// The clip has no frames of its own. Troops bind their clips by these names, as BindAnimations
    /// does with "DummySpawn", so a renamed placeholder must be renamed there too.
    /// </summary>
    private static AnimationClip Placeholder(string name, bool loop) => new(name, 1f, Array.Empty<string>(), loop);
}
