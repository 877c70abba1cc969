/*
 * Steps coroutine-style enumerators by hand. Start and Restart run a body at once up to its first
 * wait, and list the routine only if it is still running then. Tick later tests the wait that
 * Advance stored in each routine and advances those that are due. Stopping just clears IsRunning;
 * the entry stays listed until the sweep at the end of Tick. A routine is also held in its host's
 * own list, through which StopAllFor ends it.
 */
using System.Collections;

namespace Scrapfront.Engine;

/// <summary>Runs every live routine once per frame, after the Updates and before the LateUpdates.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> routines = new(256);
    private readonly GameClock clock;

    internal RoutineRunner(GameClock clock) { this.clock = clock; }

    /// <summary>
    /// Includes routines that have ended but that Tick has not swept out yet.
    /// </summary>
    public int Count => routines.Count;

    /// <summary>Room for <paramref name="count"/> more routines than run now.</summary>
    internal void ReserveRoom(int count) => routines.EnsureCapacity(routines.Count + count);

    internal Routine Start(Component host, IEnumerator body)
    {
        CheckStart(host, body);
        return Run(host, new Routine(host, body));
    }

    /// <summary>Runs <paramref name="body"/> on <paramref name="previous"/> when that routine of the same host has ended and
    /// left the list, so its object is reused; otherwise on a new routine. Only the holder of the handle may do this.</summary>
    internal Routine Restart(Component host, Routine? previous, IEnumerator body)
    {
        // A routine still listed would be added a second time and stepped twice per frame, so one
        // stopped since the last sweep is replaced by a new object.
        if (previous == null || previous.IsRunning || previous.listed || previous.host != host) return Start(host, body);
        CheckStart(host, body);
        previous.Rewind(body);
        return Run(host, previous);
    }

    private static void CheckStart(Component host, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (!host.running)
            throw new InvalidOperationException($"Cannot start a routine on inactive component {host.GetType().Name} of '{host.owner?.name}'.");
    }

    /// <summary>
    /// The host's list gets the routine before the first step, so a StopAllFor during that step
    /// reaches it.
    /// </summary>
    private Routine Run(Component host, Routine r)
    {
        r.frameStarted = clock.frameCount;
        (host.routines ??= new List<Routine>(2)).Add(r);
        Advance(r);
        if (r.IsRunning) { routines.Add(r); r.listed = true; }
        else host.routines.Remove(r);
        return r;
    }

    /// <summary>Ends every routine (the world is disposed).</summary>
    internal void StopAll()
    {
        foreach (var r in routines)
        {
            r.IsRunning = false;
            r.listed = false;
            r.host.routines?.Clear();
        }
        routines.Clear();
    }

    /// <summary>
    /// Leaves the runner's list alone, so it can be called while Tick is looping; the next sweep
    /// drops the entries.
    /// </summary>
    internal static void StopAllFor(Component host)
    {
        var list = host.routines;
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) list[i].IsRunning = false;
        list.Clear();
    }

    /// <summary>Resumes every routine whose wait is over. Routines started this frame wait for the next.</summary>
    internal void Tick()
    {
        // Routines started by a body during this loop land beyond n and are not stepped.
        int n = routines.Count;
        for (int i = 0; i < n; i++)
        {
            var r = routines[i];
            // A routine started earlier this frame has already had its first step in Run.
            if (!r.IsRunning || r.frameStarted == clock.frameCount) continue;
            try { if (Ready(r)) Advance(r); }
            catch (Exception e) when (World.Current.isolateFaults)
            {
                r.IsRunning = false;
                World.Current.ReportFault(r.host, "a routine", e);
            }
        }
        // Compacts in place, keeping start order: with B ended in [A, B, C], C moves to index 1
        // and the last slot is cut.
        int w = 0;
        for (int i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (r.IsRunning) routines[w++] = r;
            else { r.listed = false; r.host.routines?.Remove(r); }
        }
        routines.RemoveRange(w, routines.Count - w);
    }

    /// <summary>
    /// The 1e-5 absorbs rounding in the clock: a wait due at 1.0 is over at 0.999995. An awaited
    /// routine counts as over whether it finished or was stopped.
    /// </summary>
    private bool Ready(Routine r) => r.wait switch
    {
        Routine.WaitKind.Frame => true,
        Routine.WaitKind.GameTime => clock.time + 1e-5 >= r.resumeAt,
        Routine.WaitKind.RealTime => clock.realtimeSinceStartup + 1e-5 >= r.resumeAt,
        Routine.WaitKind.Condition => r.condition!(),
        Routine.WaitKind.Other => !r.awaited!.IsRunning,
        _ => true,
    };

    private void Advance(Routine r)
    {
        while (r.IsRunning)
        {
            var top = r.top!;
            if (!top.MoveNext())
            {
                // When a nested body ends, its outer one resumes in the same frame.
                if (r.outer == null || r.outer.Count == 0) { r.top = null; r.IsRunning = false; return; }
                r.top = r.outer.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    r.wait = Routine.WaitKind.Frame; return;
                case WaitSeconds ws:
                    // The seconds are read before Release, because the pool may then hand the
                    // object out again.
                    r.wait = Routine.WaitKind.GameTime; r.resumeAt = clock.time + ws.seconds; Wait.Release(ws); return;
                case WaitRealSeconds wr:
                    r.wait = Routine.WaitKind.RealTime; r.resumeAt = clock.realtimeSinceStartup + wr.seconds; Wait.Release(wr); return;
                case WaitUntil wu:
                    // A condition that already holds costs no frame.
                    if (wu.condition()) continue;
                    r.wait = Routine.WaitKind.Condition; r.condition = wu.condition; return;
                case IEnumerator nested:
                    (r.outer ??= new Stack<IEnumerator>(4)).Push(top); r.top = nested; continue;
                case Routine other:
                    if (!other.IsRunning) continue;
                    r.wait = Routine.WaitKind.Other; r.awaited = other; return;
                default:
                    r.wait = Routine.WaitKind.Frame; return;
            }
        }
    }
}
