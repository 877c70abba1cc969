using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The state machine every creep shares: walk and idle by "Speed", attack, hit and unique by trigger, death by the
/// "Destroyed" flag. Its clips are placeholders each creep overrides with its own.
/// </summary>
public static class CreepAnimatorController
{
    public static readonly AnimatorController Shared = Build();

    private static AnimatorController Build()
    {
        var c = new AnimatorController("Creep");
        c.AddState("Move", Placeholder("DummyMoveDown", true));
        c.AddState("Idle", Placeholder("DummyIdleDown", true));
        c.AddState("Attack", Placeholder("DummyAttackDown", false), "Move");
        c.AddState("Hit", Placeholder("DummyHitDown", false), "Move");
        c.AddState("Unique", Placeholder("DummyUnique", false), "Move");
        c.AddState("Destination", Placeholder("DummyDestination", false));
        c.AddState("Destroyed", Placeholder("DummyDestroyedDown", false));
        c.defaultState = "Move";
        c.AddTrigger("Attack", "Attack").AddTrigger("Hit", "Hit").AddTrigger("Unique", "Unique");
        c.AddTransition("Move", "Idle").When("Speed", AnimatorConditionMode.Less, 0.01f);
        c.AddTransition("Idle", "Move").When("Speed", AnimatorConditionMode.Greater, 0.01f);
        foreach (var from in new[] { "Move", "Idle", "Attack", "Hit", "Unique", "Destination" })
            c.AddTransition(from, "Destroyed").When("Destroyed", AnimatorConditionMode.If);
        return c;
    }

    private static AnimationClip Placeholder(string name, bool loop) => new(name, 1f, Array.Empty<string>(), loop);
}
