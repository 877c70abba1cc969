using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Scrapfront.Engine;

/// <summary>
/// One running game: its objects, clocks, routines, scenes, services and state. <see cref="Current"/> is the world
/// that static accessors (Time, Rand, Input, Store, Audio and the game's managers) read; it is per thread, so worlds on
/// different threads (parallel tests) never meet. A host calls <see cref="RunFrame"/> once per frame:
///   start pending components → fixed steps → start pending → input systems → Update → routines → LateUpdate
///   → end-of-frame systems → removals → scene change.
/// <see cref="Dispose"/> ends the world: every object is removed (OnDisable, OnDestroy) and every routine ends.
/// </summary>
public sealed class World : IDisposable
{
    [ThreadStatic] private static World? current;
    public static World Current => current ?? throw new InvalidOperationException("No world is running.");
    public static bool HasCurrent => current != null;

    private readonly List<GameObject> objects = new(1024);
    private readonly List<Component?> fixedTicks = new(1024), updateTicks = new(1024), lateTicks = new(1024);
    private readonly List<Component> pendingStart = new(256);
    private readonly List<GameObject> pendingRemoval = new(64);
    private readonly List<(GameObject obj, float due, int life)> delayedRemoval = new(64);
    private readonly Dictionary<GameObject, Queue<GameObject>> kept = new();
    private readonly HashSet<object> resetScratch = new(ReferenceEqualityComparer.Instance);
    private readonly List<IWorldSystem> systems = new();
    // Per tick list (fixed, update, late): how many slots were emptied since it was last compacted, and the first of them.
    private readonly int[] holes = new int[3], firstHole = { int.MaxValue, int.MaxValue, int.MaxValue };
    // Set when a component waiting for its Start is enabled: the pending list also keeps components switched off before
    // they started (in the order they first came), and walking it when none is due would start nothing.
    private bool startsDue;

    public World(IClock? clock = null, int seed = 0)
    {
        Time = new GameClock(clock ?? new SystemClock());
        Routines = new RoutineRunner(Time);
        Random = new RandomSource(seed);
        Scenes = new SceneManager(this);
        current = this;
    }

    public GameClock Time { get; }
    public RoutineRunner Routines { get; }
    public RandomSource Random { get; }
    public SceneManager Scenes { get; }
    public ResourceRegistry Resources { get; } = new();
    /// <summary>State of the scene being played: emptied after the old scene's objects are removed and before the next
    /// scene's builder runs.</summary>
    public WorldState SceneState { get; } = new();
    /// <summary>State of the program run: kept as long as the world.</summary>
    public WorldState RunState { get; } = new();
    public bool IsDisposed { get; private set; }
    public IReadOnlyList<GameObject> Objects => objects;

    /// <summary>
    /// When set, an exception thrown by one component's callback or routine is logged and the frame goes on with
    /// the next one (the routine ends). Off by default so tests see the exception; the desktop host turns it on.
    /// </summary>
    public bool isolateFaults;

    /// <summary>Set by <see cref="Application.Quit"/>; the host closes the game when it sees it.</summary>
    public bool quitRequested { get; internal set; }

    /// <summary>Makes this world the one static accessors read.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Leaves no world current on this thread (the test framework does this after every test, so that no test
    /// reads a world an earlier one left behind).</summary>
    public static void ClearCurrent() => current = null;

    public void AddSystem(IWorldSystem system) => systems.Add(system);

    public T? GetSystem<T>() where T : class, IWorldSystem
    {
        for (int i = 0; i < systems.Count; i++) if (systems[i] is T t) return t;
        return null;
    }

    /// <summary>The world's system of type T, created and added on first use.</summary>
    public T GetOrAddSystem<T>() where T : class, IWorldSystem, new()
    {
        var s = GetSystem<T>();
        if (s != null) return s;
        s = new T();
        systems.Add(s);
        return s;
    }

    public void RunFrame()
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        current = this;
        Time.BeginFrame();
        RunPendingStarts();
        while (Time.NextFixedStep())
        {
            Time.inFixedStep = true;
            Tick(fixedTicks, 0);
            Time.inFixedStep = false;
            RunPendingStarts();
        }
        for (int i = 0; i < systems.Count; i++) systems[i].BeforeUpdate();
        Tick(updateTicks, 1);
        Routines.Tick();
        Tick(lateTicks, 2);
        for (int i = 0; i < systems.Count; i++) systems[i].AfterLateUpdate();
        ProcessRemovals();
        Scenes.ApplyPending();
        CompactTicks();
        Time.EndFrame();
    }

    private void Tick(List<Component?> list, int kind)
    {
        int n = list.Count, i = 0;
        while (i < n)
        {
            try
            {
                for (; i < n; i++)
                {
                    var c = list[i];
                    if (c == null || !c.running || !c.started) continue;
                    switch (kind)
                    {
                        case 0: c.InvokeFixedUpdate(); break;
                        case 1: c.InvokeUpdate(); break;
                        default: c.InvokeLateUpdate(); break;
                    }
                }
            }
            catch (Exception e) when (isolateFaults)
            {
                ReportFault(list[i], kind == 0 ? "FixedUpdate" : kind == 1 ? "Update" : "LateUpdate", e);
                i++;
            }
        }
    }

    /// <summary>Logs a fault of one component (the first few in full, then a count now and then).</summary>
    internal void ReportFault(Component? c, string callback, Exception e)
    {
        faults++;
        string who = c == null || c.IsRemoved ? "a removed component" : $"{c.GetType().Name} on '{c.name}'";
        if (faults <= 5) Log.Error($"{callback} of {who} failed: {e}");
        else if (faults % 500 == 0) Log.Error($"{faults} component faults so far; the last in {callback} of {who}: {e.Message}");
    }

    private int faults;

    /// <summary>Faults of components and routines isolated so far (see <see cref="isolateFaults"/>).</summary>
    public int FaultCount => faults;

    private void RunPendingStarts()
    {
        if (!startsDue) return;
        startsDue = false;
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var c = pendingStart[i];
            if (!c.running || c.started) continue;
            try { c.InvokeStart(); }
            catch (Exception e) when (isolateFaults) { ReportFault(c, "Start", e); }
        }
        // Components started above may have queued others; keep those that are still waiting.
        pendingStart.RemoveAll(c => c.started || c.removed);
    }

    // ---- objects ----

    internal void Register(GameObject go) => objects.Add(go);

    internal void Unregister(GameObject go)
    {
        int i = objects.LastIndexOf(go);
        if (i >= 0) objects.RemoveAt(i);
    }

    internal void OnComponentEnabled(Component c)
    {
        var ticks = TicksOf(c.GetType());
        if (ticks.fixedStep) { c.fixedSlot = fixedTicks.Count; fixedTicks.Add(c); }
        if (ticks.update) { c.updateSlot = updateTicks.Count; updateTicks.Add(c); }
        if (ticks.late) { c.lateSlot = lateTicks.Count; lateTicks.Add(c); }
        if (!c.started) { pendingStart.Add(c); startsDue = true; }
    }

    internal void OnComponentDisabled(Component c)
    {
        if (c.fixedSlot >= 0) { Empty(fixedTicks, 0, c.fixedSlot); c.fixedSlot = -1; }
        if (c.updateSlot >= 0) { Empty(updateTicks, 1, c.updateSlot); c.updateSlot = -1; }
        if (c.lateSlot >= 0) { Empty(lateTicks, 2, c.lateSlot); c.lateSlot = -1; }
    }

    private void Empty(List<Component?> list, int kind, int slot)
    {
        list[slot] = null;
        holes[kind]++;
        firstHole[kind] = Math.Min(firstHole[kind], slot);
    }

    /// <summary>
    /// Closes the emptied slots of a tick list once they are an eighth of it (a tick skips them meanwhile), from the
    /// first of them on: a field of thousands of creeps is not walked every frame a shot ends. The order is kept.
    /// </summary>
    private void CompactTicks()
    {
        Compact(fixedTicks, 0); Compact(updateTicks, 1); Compact(lateTicks, 2);
    }

    private void Compact(List<Component?> list, int kind)
    {
        if (holes[kind] == 0 || holes[kind] * 8 < list.Count) return;
        int w = firstHole[kind];
        holes[kind] = 0;
        firstHole[kind] = int.MaxValue;
        for (int i = w; i < list.Count; i++)
        {
            var c = list[i];
            if (c == null) continue;
            list[w] = c;
            if (kind == 0) c.fixedSlot = w; else if (kind == 1) c.updateSlot = w; else c.lateSlot = w;
            w++;
        }
        list.RemoveRange(w, list.Count - w);
    }

    /// <summary>The per-step callbacks a component type overrides, found once per type.</summary>
    private sealed class Ticks
    {
        public bool fixedStep, update, late;
    }

    private static readonly ConditionalWeakTable<Type, Ticks> tickCache = new();

    private static Ticks TicksOf(Type t) => tickCache.GetValue(t, static t => new Ticks
    {
        fixedStep = Overrides(t, "FixedUpdate"), update = Overrides(t, "Update"), late = Overrides(t, "LateUpdate"),
    });

    private static bool Overrides(Type t, string methodName)
    {
        var m = t.GetMethod(methodName, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }

    /// <summary>Clones <paramref name="original"/> into this world and brings the copy to life.</summary>
    public GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null, bool keepLocal = false)
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.removed) throw new ArgumentException($"Cannot clone removed object '{original.name}'.", nameof(original));
        var copy = ObjectCloner.CopyTree(original);
        copy.transform.localPosition = position;
        copy.transform.localRotation = rotation;
        BringToLife(copy, parent, keepLocal);
        return copy;
    }

    /// <summary>A copy of <paramref name="original"/>: a kept one reset to a fresh copy, else a new one.</summary>
    public GameObject InstantiateReused(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.removed) throw new ArgumentException($"Cannot clone removed object '{original.name}'.", nameof(original));
        GameObject? copy = null;
        if (kept.TryGetValue(original, out var idle))
        {
            // Only once a whole frame and a fixed step have run since it was kept: the holders of references to it
            // that look each step or frame have seen it removed.
            while (copy == null && idle.Count > 0 && Ripe(idle.Peek()))
            {
                var go = idle.Dequeue();
                if (TryReset(go.tree!)) copy = go;
            }
        }
        copy ??= ObjectCloner.CopyReusable(original).root;
        copy.transform.localPosition = position;
        copy.transform.localRotation = rotation;
        BringToLife(copy, parent, false);
        return copy;
    }

    /// <summary>
    /// Readies the reuse of <paramref name="template"/>'s copies ahead of play (while a level loads): copies are made, put
    /// back once (which builds the field copiers a reuse needs) and kept until <paramref name="count"/> are kept, so the
    /// first <paramref name="count"/> copies out at once are reuses that build nothing.
    /// </summary>
    public void PrepareReuse(GameObject template, int count = 1)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (template.removed) return;
        ReserveRoom(template, count);
        if (!kept.TryGetValue(template, out var idle)) kept[template] = idle = new Queue<GameObject>();
        while (idle.Count < count)
        {
            var tree = ObjectCloner.CopyReusable(template);
            if (!TryReset(tree)) return;
            var root = tree.root;
            root.keptAt = int.MinValue / 2;
            root.keptAtStep = long.MinValue / 2;
            idle.Enqueue(root);
        }
    }

    /// <summary>
    /// Makes room, while a level loads, for <paramref name="count"/> more copies of <paramref name="template"/> out at
    /// once: the object and tick lists and every system's lists (<see cref="IWorldSystem.ReserveRoom"/>) grow now, not
    /// when the field fills mid-fight. Room adds up over the calls until the scene ends.
    /// </summary>
    public void ReserveRoom(GameObject template, int count)
    {
        var (objectsOfTree, componentsOfTree) = SizeOf(template);
        roomObjects += objectsOfTree * count;
        roomComponents += componentsOfTree * count;
        objects.EnsureCapacity(objects.Count + roomObjects);
        fixedTicks.EnsureCapacity(fixedTicks.Count + roomComponents);
        updateTicks.EnsureCapacity(updateTicks.Count + roomComponents);
        lateTicks.EnsureCapacity(lateTicks.Count + roomComponents);
        pendingStart.EnsureCapacity(pendingStart.Count + roomComponents);
        pendingRemoval.EnsureCapacity(roomObjects);
        Routines.ReserveRoom(roomComponents);
        for (int i = 0; i < systems.Count; i++) systems[i].ReserveRoom(roomComponents);
    }

    // Room made for copies out at once (see ReserveRoom), until the scene ends.
    private int roomObjects, roomComponents;

    private static (int objects, int components) SizeOf(GameObject go)
    {
        int objs = 1, comps = go.Components.Count;
        var kids = go.transform.ChildList;
        for (int i = 0; i < kids.Count; i++)
        {
            var (o, c) = SizeOf(kids[i].gameObject);
            objs += o;
            comps += c;
        }
        return (objs, comps);
    }

    private bool Ripe(GameObject kept) => kept.keptAt + 2 <= Time.frameCount && kept.keptAtStep < Time.fixedStepCount;

    private bool TryReset(TreeImage tree)
    {
        try { return tree.Reset(resetScratch); }
        catch (NotReusableException e)
        {
            Log.Warning("A kept copy of '" + tree.source.name + "' is not reused: " + e.Message);
            return false;
        }
    }

    /// <summary>A removed root of a reusable tree, waiting for the next copy of its template.</summary>
    internal void KeepForReuse(GameObject root)
    {
        var template = root.tree!.source;
        if (!kept.TryGetValue(template, out var idle)) kept[template] = idle = new Queue<GameObject>();
        root.keptAt = Time.frameCount;
        root.keptAtStep = Time.fixedStepCount;
        idle.Enqueue(root);
    }

    private void BringToLife(GameObject root, Transform? parent, bool keepLocal)
    {
        RegisterTree(root);
        if (parent != null)
        {
            var lp = root.transform.localPosition; var lr = root.transform.localRotation;
            root.transform.SetParent(parent, false);
            if (!keepLocal) { root.transform.position = lp; root.transform.rotation = lr; }
        }
        root.ActivateTree();
    }

    private void RegisterTree(GameObject go)
    {
        go.world = this;
        Register(go);
        for (int i = 0; i < go.transform.childCount; i++) RegisterTree(go.transform.GetChild(i).gameObject);
    }

    internal void ScheduleRemoval(GameObject obj, float delay)
    {
        if (delay > 0) delayedRemoval.Add((obj, Time.time + delay, obj.lives));
        else if (!obj.pendingRemoval) { obj.pendingRemoval = true; pendingRemoval.Add(obj); }
    }

    private void ProcessRemovals()
    {
        for (int i = delayedRemoval.Count - 1; i >= 0; i--)
        {
            var (obj, due, life) = delayedRemoval[i];
            if (obj.lives != life) { delayedRemoval.RemoveAt(i); continue; }
            if (Time.time + 1e-5f >= due)
            {
                delayedRemoval.RemoveAt(i);
                if (!obj.pendingRemoval) { obj.pendingRemoval = true; pendingRemoval.Add(obj); }
            }
        }
        for (int i = 0; i < pendingRemoval.Count; i++) pendingRemoval[i].RemoveNow();
        pendingRemoval.Clear();
    }

    /// <summary>
    /// Ends the world: removes every object, surviving ones too (their OnDisable and OnDestroy run with this world
    /// current, so they unsubscribe from the static events), and ends every routine. The state is left as the objects
    /// left it. The world that was current before stays current, unless it was this one.
    /// </summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        var previous = current;
        current = this;
        try
        {
            var roots = new List<GameObject>();
            foreach (var go in objects) if (go.transform.parent == null) roots.Add(go);
            for (int i = roots.Count - 1; i >= 0; i--) roots[i].RemoveNow();
            Routines.StopAll();
            pendingStart.Clear();
            pendingRemoval.Clear();
            delayedRemoval.Clear();
            kept.Clear();
        }
        finally
        {
            IsDisposed = true;
            current = previous == this ? null : previous;
        }
    }

    /// <summary>Removes every object not marked to survive scene changes, at once.</summary>
    internal void RemoveSceneObjects()
    {
        var roots = new List<GameObject>();
        foreach (var go in objects) if (go.transform.parent == null && !go.SurvivesSceneChange) roots.Add(go);
        foreach (var go in roots) go.RemoveNow();
        delayedRemoval.RemoveAll(d => d.obj.removed);
        kept.Clear();
        roomObjects = roomComponents = 0;
        SceneState.Clear();
    }

    // ---- finding ----

    /// <summary>The first live component of type T on any active object, or null.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (!go.activeInHierarchy) continue;
            var c = go.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public GameObject? Find(string name)
    {
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].name == name && objects[i].activeInHierarchy) return objects[i];
        return null;
    }
}

/// <summary>An engine service that runs at fixed points of every frame (input routing, animation, audio).</summary>
public interface IWorldSystem
{
    void BeforeUpdate();
    void AfterLateUpdate();

    /// <summary>Room for <paramref name="components"/> more components than are live now (see <see cref="World.ReserveRoom"/>).</summary>
    void ReserveRoom(int components) { }
}

