using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Scrapfront.Engine;

/// <summary>
/// Field-by-field copying shared by object cloning and plain-record copies.
/// References to objects, transforms and components inside the copied tree are redirected to their copies;
/// [Copyable] records, lists and arrays are copied deeply; any other reference is kept.
/// </summary>
public sealed class DeepCopier
{
    private static readonly ConditionalWeakTable<Type, FieldInfo[]> fieldCache = new();
    private static readonly ConditionalWeakTable<Type, object> copyableCache = new();
    private static readonly object yes = true, no = false;
    private readonly Dictionary<object, object> map;

    public DeepCopier() : this(new Dictionary<object, object>(ReferenceEqualityComparer.Instance)) { }

    /// <summary>A copier that records (and reads) its copies in <paramref name="map"/>, source to copy.</summary>
    internal DeepCopier(Dictionary<object, object> map) { this.map = map; }

    internal Dictionary<object, object> Mapping => map;

    /// <summary>Registers that <paramref name="source"/> is to be replaced by <paramref name="copy"/>.</summary>
    public void Map(object source, object copy) => map[source] = copy;

    /// <summary>Whether the type is marked [Copyable] (asked once per type: every value a clone copies asks it).</summary>
    public static bool IsCopyable(Type t) =>
        (bool)copyableCache.GetValue(t, static t => t.IsDefined(typeof(CopyableAttribute), true) ? yes : no);

    /// <summary>Deep copy of a plain [Copyable] record; null for null.</summary>
    public static T? CopyRecord<T>(T? source) where T : class
    {
        if (source == null) return null;
        if (!IsCopyable(source.GetType())) throw new ArgumentException("The type must be serializable.", nameof(source));
        return (T)new DeepCopier().CopyValue(source)!;
    }

    /// <summary>Copies every field of <paramref name="from"/> onto <paramref name="to"/>, stopping at <paramref name="stopAt"/>.</summary>
    public void CopyFields(object from, object to, Type stopAt)
    {
        foreach (var f in FieldsOf(from.GetType(), stopAt))
            f.SetValue(to, CopyValue(f.GetValue(from)));
    }

    public object? CopyValue(object? v)
    {
        if (v == null) return null;
        var t = v.GetType();
        if (t.IsValueType || v is string || v is Delegate || v is Type) return v;
        if (map.TryGetValue(v, out var mapped)) return mapped;
        if (v is GameObject || v is Transform || v is Component) return v; // outside the tree: kept
        if (v is Array arr)
        {
            var copy = Array.CreateInstance(t.GetElementType()!, arr.Length);
            map[v] = copy;
            for (int i = 0; i < arr.Length; i++) copy.SetValue(CopyValue(arr.GetValue(i)), i);
            return copy;
        }
        if (t.IsGenericType && v is IList list && t.GetGenericTypeDefinition() == typeof(List<>))
        {
            // The copy keeps the source's room, so a list made with a capacity fills in clones without growing.
            int capacity = Math.Max(list.Count, (int)t.GetProperty(nameof(List<int>.Capacity))!.GetValue(v)!);
            var copy = (IList)Activator.CreateInstance(t, capacity)!;
            map[v] = copy;
            for (int i = 0; i < list.Count; i++) copy.Add(CopyValue(list[i]));
            return copy;
        }
        if (t.IsGenericType && v is IDictionary dict && t.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var copy = (IDictionary)Activator.CreateInstance(t)!;
            map[v] = copy;
            foreach (DictionaryEntry e in dict) copy[e.Key] = CopyValue(e.Value);
            return copy;
        }
        if (IsCopyable(t))
        {
            var copy = RuntimeHelpers.GetUninitializedObject(t);
            map[v] = copy;
            CopyFields(v, copy, typeof(object));
            return copy;
        }
        return v;
    }

    internal static FieldInfo[] FieldsOf(Type type, Type stopAt)
    {
        if (fieldCache.TryGetValue(type, out var cached)) return cached;
        var list = new List<FieldInfo>();
        for (var t = type; t != null && t != stopAt && t != typeof(object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsDefined(typeof(NotClonedAttribute), false)) continue;
                list.Add(f);
            }
        }
        var arr = list.ToArray();
        fieldCache.AddOrUpdate(type, arr);
        return arr;
    }
}
