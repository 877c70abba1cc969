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

public sealed class AnimatorState
{
    public readonly string name;
    public AnimationClip? clip;
    /// <summary>State entered when the clip has played once (non-looping clips only); "" holds the last frame.</summary>
    public string next;
    /// <summary>Playback rate of this state.</summary>
    public float speed = 1f;

    public AnimatorState(string name, AnimationClip? clip, string next)
    {
        this.name = name ?? "";
        this.clip = clip;
        this.next = next ?? "";
    }
}

public enum AnimatorConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }

public readonly struct AnimatorCondition
{
    public readonly string parameter;
    public readonly AnimatorConditionMode mode;
    public readonly float threshold;

    public AnimatorCondition(string parameter, AnimatorConditionMode mode, float threshold)
    {
        this.parameter = parameter;
        this.mode = mode;
        this.threshold = threshold;
    }

    public bool Holds(float value) => mode switch
    {
        AnimatorConditionMode.If => value != 0,
        AnimatorConditionMode.IfNot => value == 0,
        AnimatorConditionMode.Greater => value > threshold,
        AnimatorConditionMode.Less => value < threshold,
        AnimatorConditionMode.Equals => value == threshold,
        _ => value != threshold,
    };
}

public sealed class AnimatorTransition
{
    public readonly string from;
    public readonly string to;
    public readonly List<AnimatorCondition> conditions = new();

    public AnimatorTransition(string from, string to)
    {
        this.from = from ?? "";
        this.to = to ?? "";
    }

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }
}
