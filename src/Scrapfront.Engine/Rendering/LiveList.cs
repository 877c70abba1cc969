using System.Collections;

namespace Scrapfront.Engine;

/// <summary>An item that remembers its slot in a <see cref="LiveList{T}"/> so removal is O(1).</summary>
public interface ILiveSlot
{
    int LiveSlot { get; set; }
}

/// <summary>
/// Unordered list of live components: add appends, remove swaps the last item into the freed slot.
/// Iterate with the indexer or foreach on the concrete type (struct enumerator, no allocation).
/// </summary>
public sealed class LiveList<T> : IReadOnlyList<T> where T : class, ILiveSlot
{
    private readonly List<T> items = new(256);

    public int Count => items.Count;
    public T this[int index] => items[index];

    /// <summary>Room for <paramref name="count"/> more items than are listed now.</summary>
    internal void ReserveRoom(int count) => items.EnsureCapacity(items.Count + count);

    internal void Add(T item)
    {
        if (item.LiveSlot >= 0) return;
        item.LiveSlot = items.Count;
        items.Add(item);
    }

    internal void Remove(T item)
    {
        int i = item.LiveSlot;
        if (i < 0 || i >= items.Count || !ReferenceEquals(items[i], item)) return;
        int last = items.Count - 1;
        if (i != last)
        {
            var moved = items[last];
            items[i] = moved;
            moved.LiveSlot = i;
        }
        items.RemoveAt(last);
        item.LiveSlot = -1;
    }

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();
}
