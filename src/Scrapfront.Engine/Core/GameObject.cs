using System.Numerics;

namespace Scrapfront.Engine;

/// <summary>
/// An object of the scene (or of a template): name, layer, active flag, transform and components.
/// Live objects belong to <see cref="World.Current"/>; template objects never run and are only cloned.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool selfActive = true;
    private bool hierarchyActive;
    private int layerValue;
    internal World? world;
    internal bool pendingRemoval;
    internal bool removed;
    internal bool survivesSceneChange;
    /// <summary>The reusable tree this object is part of (its root is kept for reuse when removed), or null.</summary>
    internal TreeImage? tree;
    /// <summary>Counts the object's reuses, so that a removal scheduled in an earlier life is not carried out.</summary>
    internal int lives;
    /// <summary>The frame and fixed step in which a reusable root was removed and kept.</summary>
    internal int keptAt;
    internal long keptAtStep;

    public string name;
    public string tag = "";

    /// <summary>Creates a live object in the current world, at the scene root.</summary>
    public GameObject(string name = "GameObject") : this(name, World.Current) { }

    private GameObject(string name, World? world)
    {
        this.name = name;
        transform = new Transform(this);
        this.world = world;
        if (world != null)
        {
            hierarchyActive = true;
            world.Register(this);
        }
    }

    /// <summary>Creates a template object: stored, never run, cloned with <see cref="Instantiate(GameObject, Vector3, Quaternion)"/>.</summary>
    public static GameObject CreateTemplate(string name, Transform? parent = null)
    {
        var go = new GameObject(name, null);
        if (parent != null) go.transform.SetParent(parent, false);
        return go;
    }

    /// <summary>Creates a live or template child of <paramref name="parent"/>, matching its kind.</summary>
    public static GameObject CreateChild(string name, Transform parent)
    {
        if (parent.gameObject.IsTemplate) return CreateTemplate(name, parent);
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go;
    }

    public Transform transform { get; }
    public bool IsTemplate => world == null && !removed;
    public bool IsAlive => world != null && !removed;
    /// <summary>Own active flag.</summary>
    public bool activeSelf => selfActive;
    /// <summary>Active, and every parent active.</summary>
    public bool activeInHierarchy => hierarchyActive;

    public int layer
    {
        get => layerValue;
        set
        {
            if (value < 0 || value > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "Layer must be 0 to 31.");
            layerValue = value;
        }
    }

    public IReadOnlyList<Component> Components => components;
    /// <summary>The same list, walked by index without an interface call (the engine's per-frame walks).</summary>
    internal List<Component> ComponentList => components;

    public static bool IsNull(GameObject? go) => go is null || go.removed;

    public void SetActive(bool value)
    {
        if (selfActive == value) return;
        selfActive = value;
        UpdateHierarchyActive();
    }

    public void DontDestroyOnLoad()
    {
        if (transform.parent != null) transform.SetParent(null);
        survivesSceneChange = true;
    }

    public bool SurvivesSceneChange => survivesSceneChange;

    internal void OnParentChanged() => UpdateHierarchyActive();

    private void UpdateHierarchyActive()
    {
        if (world == null || removed) return;
        var parent = transform.parent?.gameObject;
        bool now = selfActive && (parent == null || parent.hierarchyActive);
        if (now == hierarchyActive) return;
        hierarchyActive = now;
        if (now)
        {
            for (int i = 0; i < components.Count; i++) if (!components[i].awoken) components[i].InvokeAwake();
            for (int i = 0; i < components.Count; i++) RefreshComponent(components[i]);
        }
        else
        {
            for (int i = 0; i < components.Count; i++) RefreshComponent(components[i]);
        }
        var kids = transform.ChildList;
        for (int i = 0; i < kids.Count; i++) kids[i].gameObject.UpdateHierarchyActive();
    }

    internal void RefreshComponent(Component c)
    {
        if (world == null || removed || c.removed) return;
        bool shouldRun = activeInHierarchy && c.enabled && !pendingRemovalDisabled;
        if (shouldRun == c.running) return;
        if (shouldRun)
        {
            if (!c.awoken) { c.InvokeAwake(); if (c.running || !activeInHierarchy || !c.enabled) return; }
            c.running = true;
            world.OnComponentEnabled(c);
            c.InvokeEnable();
        }
        else
        {
            c.running = false;
            world.OnComponentDisabled(c);
            RoutineRunner.StopAllFor(c);
            c.InvokeDisable();
        }
    }

    private bool pendingRemovalDisabled;

    public T AddComponent<T>() where T : Component, new() => (T)Attach(TakeSpare(typeof(T)) ?? new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        return Attach(TakeSpare(type) ?? (Component)Activator.CreateInstance(type, nonPublic: true)!);
    }

    /// <summary>A component of <paramref name="type"/> this object had in an earlier life of a reused tree, reset to new.</summary>
    private Component? TakeSpare(Type type)
    {
        var spares = tree?.spares;
        if (spares == null) return null;
        for (int i = 0; i < spares.Count; i++)
        {
            var c = spares[i];
            if (c.GetType() != type || c.owner != this) continue;
            spares.RemoveAt(i);
            return c;
        }
        return null;
    }

    internal Component Attach(Component c)
    {
        if (removed) throw new InvalidOperationException($"Object '{name}' has been removed.");
        c.owner = this;
        components.Add(c);
        if (world != null && activeInHierarchy)
        {
            c.InvokeAwake();
            RefreshComponent(c);
        }
        return c;
    }

    /// <summary>Attaches a component without running any callback (used while cloning).</summary>
    internal void AttachSilently(Component c) { c.owner = this; components.Add(c); }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].removed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        var c = GetComponent<T>();
        component = c!;
        return c != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].removed) results.Add(t);
    }

    /// <summary>The first component of type T on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || activeInHierarchy || IsTemplate)
        {
            var own = GetComponent<T>();
            if (own != null) return own;
        }
        var kids = transform.ChildList;
        for (int i = 0; i < kids.Count; i++)
        {
            var found = kids[i].gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Appends every component of type T on this object and its descendants, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy && !IsTemplate) return;
        GetComponents(results);
        var kids = transform.ChildList;
        for (int i = 0; i < kids.Count; i++) kids[i].gameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Clones a template (or a live object) at a world position and rotation into the current world.</summary>
    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
        => World.Current.Instantiate(original, position, rotation, parent);

    /// <summary>As <see cref="Instantiate(GameObject, Vector3, Quaternion, Transform)"/>, but the copy is kept when removed
    /// (alone or with its parent), and a later call for the same template takes a kept one, reset to exactly a fresh copy.</summary>
    public static GameObject InstantiateReused(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
        => World.Current.InstantiateReused(original, position, rotation, parent);

    public static GameObject Instantiate(GameObject original, Transform? parent = null)
        => World.Current.Instantiate(original, original.transform.localPosition, original.transform.localRotation, parent, keepLocal: true);

    /// <summary>Removes the object after the current frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(GameObject? obj, float delay = 0f)
    {
        if (obj == null || obj.removed) return;
        if (obj.world == null) { obj.removed = true; return; }
        obj.world.ScheduleRemoval(obj, delay);
    }

    internal void RemoveNow()
    {
        if (removed) return;
        var keep = tree != null && tree.root == this && world != null ? tree : null;
        Shut(keep);
        if (keep == null) { transform.parent?.ChildList.Remove(transform); return; }
        transform.Detach();
        world!.KeepForReuse(this);
    }

    /// <summary>Switches the object and its children off for good: OnDisable, OnDestroy, out of the world. Children of the
    /// reusable tree <paramref name="keep"/> stay attached (removed like the rest); any other child is removed.</summary>
    private void Shut(TreeImage? keep)
    {
        var kids = transform.ChildList;
        for (int i = kids.Count - 1; i >= 0; i--)
        {
            var kid = kids[i].gameObject;
            if (keep != null && kid.tree == keep) kid.Shut(keep);
            else kid.RemoveNow();
        }
        if (world != null)
        {
            pendingRemovalDisabled = true;
            for (int i = 0; i < components.Count; i++) RefreshComponent(components[i]);
            for (int i = 0; i < components.Count; i++) if (components[i].awoken) components[i].InvokeDestroy();
            world.Unregister(this);
        }
        for (int i = 0; i < components.Count; i++) components[i].removed = true;
        removed = true;
        hierarchyActive = false;
    }

    /// <summary>Puts a removed object of a reusable tree back to what a fresh copy of <paramref name="src"/> is, before it
    /// is brought to life again; components past the source's <paramref name="own"/> ones become spares.</summary>
    internal void ResetLike(GameObject src, int own)
    {
        removed = false;
        pendingRemoval = false;
        pendingRemovalDisabled = false;
        survivesSceneChange = false;
        hierarchyActive = false;
        lives++;
        name = src.name;
        layerValue = src.layerValue;
        tag = src.tag;
        selfActive = src.selfActive;
        transform.localPosition = src.transform.localPosition;
        transform.localRotation = src.transform.localRotation;
        transform.localScale = src.transform.localScale;
        for (int i = components.Count - 1; i >= own; i--)
        {
            var extra = components[i];
            var copier = FieldCopier.For(extra.GetType());
            copier.ResetAll(copier.blank, extra);
            extra.ResetForReuse(true);
            extra.owner = this;
            tree!.spares.Add(extra);
            components.RemoveAt(i);
        }
    }

    /// <summary>Brings a freshly copied tree to life: active objects wake and enable their components, depth first.</summary>
    internal void ActivateTree()
    {
        var parent = transform.parent?.gameObject;
        hierarchyActive = selfActive && (parent == null || parent.hierarchyActive);
        if (hierarchyActive)
        {
            for (int i = 0; i < components.Count; i++) if (!components[i].awoken && !removed) components[i].InvokeAwake();
            for (int i = 0; i < components.Count; i++) RefreshComponent(components[i]);
        }
        var kids = transform.ChildList;
        for (int i = 0; i < kids.Count; i++) kids[i].gameObject.ActivateTree();
    }

    public override string ToString() => name;
}
