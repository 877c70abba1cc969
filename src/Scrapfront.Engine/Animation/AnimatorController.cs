namespace Scrapfront.Engine;

/// <summary>
/// A state machine asset shared by animators: named states each playing a clip, triggers that jump to a
/// state, and parameter transitions checked every frame. Built once by content loaders; never copied by clones.
/// </summary>
public sealed class AnimatorController
{
    public string name;
    public readonly List<AnimatorState> states = new();
    /// <summary>Trigger name → state it starts.</summary>
    public readonly Dictionary<string, string> triggers = new();
    /// <summary>Checked in order every frame; the first whose conditions hold switches the state.</summary>
    public readonly List<AnimatorTransition> transitions = new();
    /// <summary>State entered first (the first added when empty).</summary>
    public string defaultState = "";

    public AnimatorController(string name = "") => this.name = name ?? "";

    /// <summary>Adds a state; <paramref name="next"/> is entered when its non-looping clip ends ("" holds the last frame).</summary>
    public AnimatorState AddState(string stateName, AnimationClip? clip, string next = "")
    {
        var s = new AnimatorState(stateName, clip, next);
        states.Add(s);
        if (defaultState.Length == 0) defaultState = stateName;
        return s;
    }

    public AnimatorController AddTrigger(string trigger, string state)
    {
        triggers[trigger] = state;
        return this;
    }

    /// <summary>Adds a transition from a state ("" = from any other state) to a state; add its conditions with When.</summary>
    public AnimatorTransition AddTransition(string from, string to)
    {
        var t = new AnimatorTransition(from, to);
        transitions.Add(t);
        return t;
    }

    /// <summary>Index of the named state, or -1.</summary>
    public int IndexOf(string stateName)
    {
        for (int i = 0; i < states.Count; i++) if (states[i].name == stateName) return i;
        return -1;
    }
}
