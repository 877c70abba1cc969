/*
 * Describes when an animator changes state by parameter. On each step Animator walks its
 * controller's transitions in list order, passes each condition the parameter's current float, and
 * plays the target of the first transition whose conditions pass.
 */
namespace Scrapfront.Engine;

public enum AnimatorConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }

/// <summary>A test of one parameter: bools are 1 or 0, triggers are not parameters.</summary>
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

    /// <summary>
    /// A parameter never set reads as 0, so IfNot passes and If fails for it. Equals and NotEqual
    /// compare floats exactly, with no tolerance.
    /// </summary>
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

/// <summary>A switch between states taken when every condition holds.</summary>
public sealed class AnimatorTransition
{
    public readonly string from;
    public readonly string to;
    /// <summary>
    /// An empty list passes, so a transition without conditions is taken once its from matches.
    /// </summary>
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
