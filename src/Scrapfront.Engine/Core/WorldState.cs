namespace Scrapfront.Engine;

/// <summary>
/// State a world keeps by type: at most one object of each type, made on first use. A world has two of them: its scene
/// state (<see cref="World.SceneState"/>, emptied when a scene is built) and its run state (<see cref="World.RunState"/>,
/// kept for the world's life, which is the program run). Static managers, events and settings keep their values here, so
/// two worlds in one process never see each other's. Reading a slot costs an array index; nothing is allocated after the
/// first use.
/// </summary>
public sealed class WorldState
{
    private object?[] slots = new object?[32];

    /// <summary>This world's object of type <typeparamref name="T"/>, made on first use.</summary>
    public T Get<T>() where T : class, new()
    {
        int i = Slot<T>.index;
        var s = slots;
        if (i < s.Length && s[i] is T t) return t;
        return Make<T>(i);
    }

    private T Make<T>(int i) where T : class, new()
    {
        if (i >= slots.Length) Array.Resize(ref slots, Math.Max(i + 1, slots.Length * 2));
        var t = new T();
        slots[i] = t;
        return t;
    }

    /// <summary>Drops every object; the next <see cref="Get{T}"/> of each type makes a fresh one.</summary>
    internal void Clear() => Array.Clear(slots);

    /// <summary>The objects made so far (tests look through them for handlers left behind).</summary>
    public IEnumerable<object> Items
    {
        get
        {
            foreach (var s in slots) if (s != null) yield return s;
        }
    }

    private static int slotCount;

    private static class Slot<T>
    {
        public static readonly int index = Interlocked.Increment(ref slotCount) - 1;
    }
}
