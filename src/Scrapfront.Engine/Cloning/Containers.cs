using System.Runtime.CompilerServices;

namespace Scrapfront.Engine;

/// <summary>In-place refills of the lists and dictionaries that copies of trees copy deeply.</summary>
internal abstract class Containers
{
    private static readonly ConditionalWeakTable<Type, Containers?[]> cache = new();

    /// <summary>The refills of <paramref name="type"/>; null unless it is a List or a Dictionary.</summary>
    public static Containers? For(Type type) => cache.GetValue(type, Make)[0];

    private static Containers?[] Make(Type t)
    {
        if (!t.IsGenericType) return new Containers?[1];
        var def = t.GetGenericTypeDefinition();
        Type? ops = def == typeof(List<>) ? typeof(ListOps<>).MakeGenericType(t.GetGenericArguments())
            : def == typeof(Dictionary<,>) ? typeof(DictionaryOps<,>).MakeGenericType(t.GetGenericArguments()) : null;
        return new[] { ops == null ? null : (Containers)Activator.CreateInstance(ops)! };
    }

    /// <summary>True for the values a copy of a tree copies instead of sharing.</summary>
    public static bool IsCopied(object v) => v is Array || For(v.GetType()) != null || DeepCopier.IsCopyable(v.GetType());

    /// <summary>Makes <paramref name="dst"/> hold what a copy of <paramref name="src"/> holds.</summary>
    public abstract void Refill(object src, object dst, TreeImage image);

    /// <summary>Makes <paramref name="dst"/> hold what <paramref name="fresh"/> holds (values shared as they are).</summary>
    public abstract void Reset(object fresh, object dst);

    private sealed class ListOps<T> : Containers
    {
        private static readonly bool plain = typeof(T).IsValueType || typeof(T) == typeof(string);

        public override void Refill(object src, object dst, TreeImage image)
        {
            var s = (List<T>)src; var d = (List<T>)dst;
            d.Clear();
            if (plain) { d.AddRange(s); return; }
            for (int i = 0; i < s.Count; i++) d.Add((T)image.Resolve(s[i])!);
        }

        public override void Reset(object fresh, object dst)
        {
            var d = (List<T>)dst;
            d.Clear();
            d.AddRange((List<T>)fresh);
        }
    }

    private sealed class DictionaryOps<TKey, TValue> : Containers where TKey : notnull
    {
        private static readonly bool plain = typeof(TValue).IsValueType || typeof(TValue) == typeof(string);

        public override void Refill(object src, object dst, TreeImage image)
        {
            var s = (Dictionary<TKey, TValue>)src; var d = (Dictionary<TKey, TValue>)dst;
            d.Clear();
            foreach (var kv in s) d[kv.Key] = plain ? kv.Value : (TValue)image.Resolve(kv.Value)!;
        }

        public override void Reset(object fresh, object dst)
        {
            var d = (Dictionary<TKey, TValue>)dst;
            d.Clear();
            foreach (var kv in (Dictionary<TKey, TValue>)fresh) d[kv.Key] = kv.Value;
        }
    }
}
