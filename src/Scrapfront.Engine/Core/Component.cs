using System.Collections;

namespace Scrapfront.Engine;

/// <summary>
/// Base of every behaviour attached to a <see cref="GameObject"/>.
///
/// Callback order for one component:
///   1. Awake       – once, when the component first lives in an active object (added, cloned or activated).
///   2. OnEnable    – each time the component becomes enabled in an active object.
///   3. Start       – once, before its first FixedUpdate or Update.
///   4. FixedUpdate – every fixed step of 0.02 s game time (none while the time scale is 0).
///   5. Update      – every frame, after the fixed steps.
///   6. LateUpdate  – every frame, after every Update and after the routines have run.
///   7. OnDisable   – when the component or its object is switched off, and before removal.
///   8. OnDestroy   – once, when its object is removed.
/// Switching an object off disables its components and ends their routines.
/// Only overridden FixedUpdate/Update/LateUpdate callbacks are ticked.
/// </summary>
public abstract class Component
{
    internal GameObject? owner;
    internal bool awoken;
    internal bool started;
    internal bool running;
    internal bool removed;
    internal int fixedSlot = -1, updateSlot = -1, lateSlot = -1;
    internal List<Routine>? routines;
    private bool enabledSelf = true;

    public GameObject gameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Transform transform => gameObject.transform;
    public string name => gameObject.name;

    /// <summary>Own enabled flag; the component runs while this is set and its object is active in the hierarchy.</summary>
    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            owner?.RefreshComponent(this);
        }
    }

    /// <summary>True while the component receives callbacks.</summary>
    public bool isActiveAndEnabled => running;

    /// <summary>True once the component's object has been removed from the world.</summary>
    public bool IsRemoved => removed;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>Back to a component just copied (or added): not woken, not started, not removed.</summary>
    internal void ResetForReuse(bool enabled)
    {
        awoken = false;
        started = false;
        running = false;
        removed = false;
        fixedSlot = updateSlot = lateSlot = -1;
        routines?.Clear();
        enabledSelf = enabled;
    }

    internal void InvokeAwake() { awoken = true; Awake(); }
    internal void InvokeEnable() => OnEnable();
    internal void InvokeStart() { started = true; Start(); }
    internal void InvokeFixedUpdate() => FixedUpdate();
    internal void InvokeUpdate() => Update();
    internal void InvokeLateUpdate() => LateUpdate();
    internal void InvokeDisable() => OnDisable();
    internal void InvokeDestroy() => OnDestroy();

    public T? GetComponent<T>() where T : class => owner?.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => gameObject.AddComponent<T>();

    /// <summary>Starts a resumable routine hosted on this component. It runs at once up to its first yield.</summary>
    public Routine StartRoutine(IEnumerator routine) => World.Current.Routines.Start(this, routine);
    /// <summary>Like <see cref="StartRoutine"/>, reusing the object of <paramref name="previous"/> once it has ended.</summary>
    public Routine RestartRoutine(Routine? previous, IEnumerator routine) => World.Current.Routines.Restart(this, previous, routine);
    public void StopRoutine(Routine? routine) => routine?.Stop();
    public void StopAllRoutines() => RoutineRunner.StopAllFor(this);

    /// <summary>True when the reference is missing or its object has been removed.</summary>
    public static bool IsNull(Component? c) => c is null || c.removed;
}
