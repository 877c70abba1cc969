using System.Collections;

namespace Scrapfront.Engine;

/// <summary>
/// A routine body written as a state machine that its owner keeps and starts again with
/// <see cref="Component.RestartRoutine"/>, so a routine run once per life of a reused object allocates nothing.
/// <see cref="MoveNext"/> runs up to the next wait: it sets <see cref="Current"/> (null for the next frame) and returns
/// true, or returns false when the routine is over.
/// </summary>
public abstract class RoutineBody : IEnumerator
{
    /// <summary>Where the body stands; 0 at its start.</summary>
    protected int state;

    public object? Current { get; protected set; }

    /// <summary>The body ready to run from its start.</summary>
    public RoutineBody Begin()
    {
        state = 0;
        Current = null;
        return this;
    }

    public abstract bool MoveNext();

    public void Reset() => throw new NotSupportedException();
}
