using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Keeps a <see cref="Pool"/> per template so short-lived visuals are switched off and reused instead of removed.
/// One per scene; created on demand by <see cref="Init"/>.
/// </summary>
public sealed class ObjectPoolManager : Component
{
    public const string ObjectName = "ObjectPoolManager";

    [NotCloned] public List<Pool> poolList = new();
    public static ObjectPoolManager? instance { get => SceneSlot<ObjectPoolManager>.Value; set => SceneSlot<ObjectPoolManager>.Value = value; }

    /// <summary>Clones due to go back to their pool at a game time. A clone holds at most one entry: spawning or returning
    /// it again replaces its entry, so a stale timer never cuts short a later life of the same clone.</summary>
    private struct Due
    {
        public GameObject obj;
        public float time;
    }

    [NotCloned] private readonly List<Due> dueList = new();

    protected override void Awake()
    {
        if (!IsLive(instance)) instance = this;
    }

    private static bool IsLive(ObjectPoolManager? m) => !Component.IsNull(m);

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The live manager, created on a new object when none exists.</summary>
    public static ObjectPoolManager Init()
    {
        if (IsLive(instance)) return instance!;
        return new GameObject(ObjectName).AddComponent<ObjectPoolManager>();
    }

    public static Transform? GetOPMTransform() => IsLive(instance) ? instance!.transform : null;

    public static GameObject? Spawn(GameObject? template, Vector3 pos, Quaternion rot, float activeDuration = -1f)
    {
        if (template == null)
        {
            Log.Error("NullReferenceException: obj unspecified");
            return null;
        }
        var m = Init();
        var pool = m.PoolOf(template) ?? m.NewPool(template);
        var obj = pool.Spawn(pos, rot);
        m.SetDue(obj, activeDuration);
        return obj;
    }

    public static GameObject? Spawn(GameObject? template, float activeDuration = -1f) =>
        Spawn(template, Vector3.Zero, Quaternion.Identity, activeDuration);

    public static Transform? Spawn(Transform? template, Vector3 pos, Quaternion rot, float activeDuration = -1f) =>
        Spawn(template?.gameObject, pos, rot, activeDuration)?.transform;

    /// <summary>Returns a clone to its pool; an object no pool knows is removed.</summary>
    public static void Unspawn(GameObject? obj)
    {
        if (GameObject.IsNull(obj)) return;
        var m = IsLive(instance) ? instance : null;
        if (m != null)
        {
            m.SetDue(obj!, -1f);
            for (int i = 0; i < m.poolList.Count; i++)
                if (m.poolList[i].Unspawn(obj!)) return;
        }
        GameObject.Destroy(obj);
    }

    public static void Unspawn(GameObject? obj, float delay)
    {
        if (delay <= 0) { Unspawn(obj); return; }
        if (obj != null) Init().SetDue(obj, delay);
    }

    /// <summary>Makes sure the template's pool holds at least <paramref name="count"/> clones; the pool's id.</summary>
    public static int New(GameObject template, int count)
    {
        var m = Init();
        var pool = m.PoolOf(template) ?? m.NewPool(template, 0);
        int more = Math.Min(count, pool.cap) - pool.GetTotalObjectCount();
        if (more > 0)
        {
            World.Current.ReserveRoom(template, more);
            pool.activeList.EnsureCapacity(count);
            m.dueList.EnsureCapacity(m.dueList.Count + more);
        }
        pool.MatchObjectCount(count);
        return m.poolList.IndexOf(pool);
    }

    public static int GetPoolID(GameObject template)
    {
        if (!IsLive(instance)) return -1;
        var m = instance!;
        for (int i = 0; i < m.poolList.Count; i++)
            if (m.poolList[i].template == template) return i;
        return -1;
    }

    private Pool? PoolOf(GameObject template)
    {
        for (int i = 0; i < poolList.Count; i++)
            if (poolList[i].template == template) return poolList[i];
        return null;
    }

    private Pool NewPool(GameObject template, int prefill = 2)
    {
        var pool = new Pool { template = template };
        poolList.Add(pool);
        pool.MatchObjectCount(prefill);
        return pool;
    }

    /// <summary>Sets when <paramref name="obj"/> returns by itself; a delay of 0 or less clears it.</summary>
    private void SetDue(GameObject obj, float delay)
    {
        for (int i = dueList.Count - 1; i >= 0; i--)
            if (dueList[i].obj == obj) dueList.RemoveAt(i);
        if (delay > 0) dueList.Add(new Due { obj = obj, time = Time.time + delay });
    }

    protected override void Update()
    {
        float now = Time.time;
        for (int i = dueList.Count - 1; i >= 0; i--)
        {
            if (i >= dueList.Count || dueList[i].time > now) continue;
            var obj = dueList[i].obj;
            dueList.RemoveAt(i);
            Unspawn(obj);
        }
    }
}
