using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The state machine every tower shares: build, then idle; attack to either side, sell and the command center's
/// upgrade by trigger; destruction by the "Destroyed" flag. Each tower puts its own clips over the placeholders.
/// </summary>
public static class TowerAnimatorController
{
    public const string Idle = "Idle", Build = "Build", Sell = "Sell", AttackLeft = "AttackLeft", AttackRight = "AttackRight",
        Upgrade = "Upgrade", Destroyed = "Destroyed";

    public static readonly AnimatorController Shared = Create();

    /// <summary>Name of the placeholder clip of a state; towers override clips by these names.</summary>
    public static string Placeholder(string state) => "Dummy" + state;

    private static AnimatorController Create()
    {
        var c = new AnimatorController("Tower");
        c.AddState(Idle, Clip(Idle, true));
        c.AddState(Build, Clip(Build, true));
        c.AddState(Sell, Clip(Sell, false));
        c.AddState(AttackLeft, Clip(AttackLeft, false), Idle);
        c.AddState(AttackRight, Clip(AttackRight, false), Idle);
        c.AddState(Upgrade, Clip(Upgrade, false), Idle);
        c.AddState(Destroyed, Clip(Destroyed, false));
        c.defaultState = Idle;
        foreach (var s in new[] { Idle, Build, Sell, AttackLeft, AttackRight, Upgrade }) c.AddTrigger(s, s);
        foreach (var from in new[] { Idle, Build, AttackLeft, AttackRight, Upgrade })
            c.AddTransition(from, Destroyed).When(Destroyed, AnimatorConditionMode.If);
        return c;
    }

    private static AnimationClip Clip(string state, bool loop) => new(Placeholder(state), 1f, Array.Empty<string>(), loop);
}
