using System.Collections;

namespace Scrapfront.Engine;

/// <summary>
/// A resumable routine hosted on a component. It yields null (next frame), <see cref="WaitSeconds"/>,
/// <see cref="WaitRealSeconds"/>, <see cref="WaitUntil"/>, a nested <see cref="IEnumerator"/> or another <see cref="Routine"/>.
/// It ends when it finishes, is stopped, or its host is switched off or removed.
/// </summary>
public sealed class Routine
{
    /// <summary>The enumerator being stepped; the ones it is nested in wait in <see cref="outer"/> (made on first nesting).</summary>
    internal IEnumerator? top;
    internal Stack<IEnumerator>? outer;
    internal enum WaitKind { Frame, GameTime, RealTime, Condition, Other }
    internal WaitKind wait;
    internal double resumeAt;
    internal Func<bool>? condition;
    internal Routine? awaited;
    internal int frameStarted;
    /// <summary>In the runner's list (until the tick after it ends).</summary>
    internal bool listed;

    internal Routine(Component host, IEnumerator body) { this.host = host; top = body; }

    /// <summary>Makes an ended routine ready to run <paramref name="body"/> from its start.</summary>
    internal void Rewind(IEnumerator body)
    {
        top = body;
        outer?.Clear();
        wait = WaitKind.Frame;
        condition = null;
        awaited = null;
        IsRunning = true;
    }

    public Component host { get; }
    public bool IsRunning { get; internal set; } = true;

    public void Stop() => IsRunning = false;
}
