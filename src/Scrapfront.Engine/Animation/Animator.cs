namespace Scrapfront.Engine;

/// <summary>
/// Plays its controller's states and sets the sibling <see cref="SpriteRenderer"/>'s sprite every frame
/// (after LateUpdate). Time advances by the frame time × <see cref="speed"/> × the state's speed, or by real
/// frame time with <see cref="useUnscaledTime"/>. Triggers jump to their state; bool, float and int
/// parameters drive the controller's transitions (set by name, or every step through a handle from
/// <see cref="ParameterHandle"/>); <see cref="overrides"/> replaces clips by their name.
/// Switching the object on starts again from the default state.
/// </summary>
public sealed class Animator : Component, ILiveSlot
{
    public AnimatorController? controller;
    public float speed = 1f;
    public bool useUnscaledTime;
    /// <summary>Base clip name → clip played instead (an override layer over a shared controller).</summary>
    public readonly ClipOverrides overrides = new();

    // A handful of parameters at most: a list searched by name beats hashing the name on every write.
    private List<string> parameterNames = new(4);
    private List<float> parameterValues = new(4);
    private List<string> pendingTriggers = new(2);

    [NotCloned] private int liveSlot = -1;
    [NotCloned] private AnimatorState? state;
    [NotCloned] private AnimatorController? stateOwner;
    [NotCloned] private float stateTime;
    [NotCloned] private SpriteRenderer? target;
    // The clip resolved for a state, kept while the state, its clip and the override layer stay as they were: the ticks
    // of a state look it up once instead of hashing the clip's name several times a step.
    [NotCloned] private AnimatorState? resolvedFor;
    [NotCloned] private AnimationClip? resolvedBase, resolved;
    [NotCloned] private int resolvedVersion = -1;
    int ILiveSlot.LiveSlot { get => liveSlot; set => liveSlot = value; }

    public void SetTrigger(string name)
    {
        if (!pendingTriggers.Contains(name)) pendingTriggers.Add(name);
    }

    public void ResetTrigger(string name) => pendingTriggers.Remove(name);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1f : 0f);
    public void SetFloat(string name, float value) => parameterValues[ParameterHandle(name)] = value;
    public void SetInteger(string name, int value) => SetFloat(name, value);
    public bool GetBool(string name) => GetFloat(name) != 0;
    public int GetInteger(string name) => (int)GetFloat(name);

    public float GetFloat(string name)
    {
        int i = parameterNames.IndexOf(name);
        return i < 0 ? 0f : parameterValues[i];
    }

    /// <summary>The handle of a parameter (made, at 0, if it is new), valid for this animator and its clones.</summary>
    public int ParameterHandle(string name)
    {
        int i = parameterNames.IndexOf(name);
        if (i >= 0) return i;
        parameterNames.Add(name);
        parameterValues.Add(0f);
        return parameterNames.Count - 1;
    }

    public void SetFloat(int handle, float value) => parameterValues[handle] = value;

    /// <summary>Jumps to the named state and plays it from the start; false when the controller has no such state.</summary>
    public bool Play(string stateName)
    {
        var c = controller;
        int i = c == null ? -1 : c.IndexOf(stateName);
        if (i < 0) return false;
        Enter(c!.states[i]);
        return true;
    }

    public string GetCurrentStateName() => CurrentState?.name ?? "";

    /// <summary>Name of the clip playing now (after overrides), "" when none.</summary>
    public string GetCurrentClipName() => EffectiveClip(CurrentState)?.name ?? "";

    public float GetCurrentClipLength() => EffectiveClip(CurrentState)?.length ?? 0f;

    /// <summary>Seconds into the current state.</summary>
    public float stateElapsed => stateTime;

    /// <summary>Plays of the current clip so far; a non-looping clip stops at 1.</summary>
    public float normalizedTime
    {
        get
        {
            var clip = EffectiveClip(CurrentState);
            if (clip == null || clip.length <= 0) return 1f;
            float n = stateTime / clip.length;
            return clip.loop ? n : MathF.Min(1f, n);
        }
    }

    /// <summary>The clip that plays for a state: its override when one is set for the clip's name.</summary>
    public AnimationClip? EffectiveClip(AnimatorState? s)
    {
        if (s == null) return null;
        var clip = s.clip;
        if (ReferenceEquals(s, resolvedFor) && ReferenceEquals(clip, resolvedBase) && resolvedVersion == overrides.version) return resolved;
        resolvedFor = s;
        resolvedBase = clip;
        resolvedVersion = overrides.version;
        if (clip != null && overrides.Count > 0 && overrides.TryGetValue(clip.name, out var o)) clip = o;
        return resolved = clip;
    }

    private AnimatorState? CurrentState
    {
        get
        {
            EnsureState();
            return state;
        }
    }

    private void EnsureState()
    {
        var c = controller;
        if (c == null || c.states.Count == 0) { state = null; stateOwner = null; return; }
        if (state != null && ReferenceEquals(stateOwner, c)) return;
        int i = c.IndexOf(c.defaultState);
        Enter(c.states[i < 0 ? 0 : i]);
    }

    private void Enter(AnimatorState s)
    {
        state = s;
        stateOwner = controller;
        stateTime = 0f;
    }

    /// <summary>One animation step: state changes, the sprite for the current time, then time advances.</summary>
    internal void Tick(float frameDelta, float unscaledDelta)
    {
        EnsureState();
        var c = controller;
        if (c == null || state == null) { pendingTriggers.Clear(); return; }

        var clip = EffectiveClip(state);
        if (clip != null && !clip.loop && state.next.Length > 0 && stateTime >= clip.length) Play(state.next);
        ApplyTriggers(c);
        ApplyTransitions(c);

        clip = EffectiveClip(state);
        if (clip != null && clip.frames.Length > 0)
        {
            target ??= GetComponent<SpriteRenderer>();
            if (target != null) target.sprite = clip.frames[clip.FrameAt(stateTime)];
        }
        stateTime += (useUnscaledTime ? unscaledDelta : frameDelta) * speed * state!.speed;
    }

    private void ApplyTriggers(AnimatorController c)
    {
        for (int i = 0; i < pendingTriggers.Count; i++)
            if (c.triggers.TryGetValue(pendingTriggers[i], out var to)) Play(to);
        pendingTriggers.Clear();
    }

    private void ApplyTransitions(AnimatorController c)
    {
        var list = c.transitions;
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            bool fromAny = t.from.Length == 0;
            if (fromAny ? t.to == state!.name : t.from != state!.name) continue;
            if (!ConditionsHold(t)) continue;
            Play(t.to);
            return;
        }
    }

    private bool ConditionsHold(AnimatorTransition t)
    {
        var conds = t.conditions;
        for (int i = 0; i < conds.Count; i++)
            if (!conds[i].Holds(GetFloat(conds[i].parameter))) return false;
        return true;
    }

    protected override void OnEnable()
    {
        state = null;
        stateTime = 0f;
        AnimatorSystem.Of(WorldOf.Get(this)).animators.Add(this);
    }

    protected override void OnDisable() => AnimatorSystem.Of(WorldOf.Get(this)).animators.Remove(this);
}
