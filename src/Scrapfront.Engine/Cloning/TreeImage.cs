namespace Scrapfront.Engine;

/// <summary>
/// A copy of an object tree together with the source object each of its parts (objects, transforms, components,
/// records, lists, arrays) was copied from. <see cref="Reset"/> puts the copy back to exactly what a fresh copy of the
/// source would be, reusing the copy's own objects: fields copied in place, internal references kept by position,
/// [NotCloned] fields as a new component has them. Components added to the copy during its life are kept as spares of
/// their object, reset to new, for the next AddComponent of their type.
/// </summary>
internal sealed class TreeImage
{
    public readonly GameObject source;
    public readonly GameObject root;
    private readonly Dictionary<object, object> map;
    private readonly List<(GameObject src, GameObject dst)> objects;
    private readonly List<(Component src, Component dst)> components;
    /// <summary>Components added to the copy during a life, reset to new, for the next AddComponent of their type on their object.</summary>
    internal readonly List<Component> spares = new(2);
    /// <summary>The copies refilled in the reset under way (the world's, lent for it).</summary>
    private HashSet<object> refilled = null!;

    public TreeImage(GameObject source, GameObject root, Dictionary<object, object> map,
        List<(GameObject, GameObject)> objects, List<(Component, Component)> components)
    {
        this.source = source;
        this.root = root;
        this.map = map;
        this.objects = objects;
        this.components = components;
        for (int i = 0; i < objects.Count; i++) objects[i].Item2.tree = this;
    }

    /// <summary>False (and nothing changed) when the copy or its source no longer have the same objects and components.
    /// <paramref name="scratch"/> is an empty set to note the copies refilled in; it is left empty.</summary>
    public bool Reset(HashSet<object> scratch)
    {
        if (!SameShape()) return false;
        refilled = scratch;
        try { ResetParts(); }
        finally { scratch.Clear(); }
        return true;
    }

    private void ResetParts()
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var (src, dst) = objects[i];
            dst.ResetLike(src, CountOf(src));
        }
        for (int i = 0; i < components.Count; i++)
        {
            var (src, dst) = components[i];
            dst.ResetForReuse(src.enabled);
            var copier = FieldCopier.For(src.GetType());
            copier.CopyCloned(src, dst, this);
            copier.ResetUncloned(copier.blank, dst);
        }
    }

    /// <summary>The same children in the same order under every object, and the source's components first on each.</summary>
    private bool SameShape()
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var (src, dst) = objects[i];
            if (src.removed || dst.tree != this) return false;
            var sk = src.transform.ChildList; var dk = dst.transform.ChildList;
            if (sk.Count != dk.Count) return false;
            for (int k = 0; k < sk.Count; k++)
                if (!map.TryGetValue(sk[k], out var m) || !ReferenceEquals(m, dk[k])) return false;
            int n = 0;
            var sc = src.Components; var dc = dst.Components;
            for (int k = 0; k < sc.Count; k++)
            {
                if (sc[k].removed) continue;
                if (n >= dc.Count || !map.TryGetValue(sc[k], out var m) || !ReferenceEquals(m, dc[n])) return false;
                n++;
            }
        }
        return true;
    }

    private static int CountOf(GameObject src)
    {
        int n = 0;
        var sc = src.Components;
        for (int k = 0; k < sc.Count; k++) if (!sc[k].removed) n++;
        return n;
    }

    /// <summary>What a fresh copy holds for the source value <paramref name="v"/>: its own copy (put back in place) for
    /// parts of the tree, records and containers; the value itself for anything else.</summary>
    public object? Resolve(object? v)
    {
        if (v == null || v is string) return v;
        if (map.TryGetValue(v, out var mine))
        {
            if (mine is GameObject || mine is Transform || mine is Component) return mine;
            if (refilled.Add(mine)) Refill(v, mine);
            return mine;
        }
        if (v is GameObject || v is Transform || v is Component || v is Delegate || v is Type || v.GetType().IsValueType) return v;
        if (!Containers.IsCopied(v)) return v;
        // Given to the source after the copy was made: copied anew, and reused from now on.
        var copy = new DeepCopier(map).CopyValue(v)!;
        refilled.Add(copy);
        return copy;
    }

    private void Refill(object src, object dst)
    {
        if (src is Array a)
        {
            var d = (Array)dst;
            if (a.GetType().GetElementType()!.IsValueType) Array.Copy(a, d, a.Length);
            else
            {
                var s = (object?[])a; var t = (object?[])d;
                for (int i = 0; i < s.Length; i++) t[i] = Resolve(s[i]);
            }
            return;
        }
        var ops = Containers.For(src.GetType());
        if (ops != null) { ops.Refill(src, dst, this); return; }
        var copier = FieldCopier.For(src.GetType());
        copier.CopyCloned(src, dst, this);
        copier.ResetUncloned(copier.blank, dst);
    }

    /// <summary>What a new object holds, given the value <paramref name="fresh"/> a new one has and the value
    /// <paramref name="current"/> the reused one has: containers and records are emptied or copied in place.</summary>
    public static object? Blank(object? fresh, object? current)
    {
        if (fresh == null || fresh is string || fresh is Delegate || fresh is Type) return fresh;
        if (current == null || current.GetType() != fresh.GetType() || ReferenceEquals(current, fresh))
            throw new NotReusableException(fresh.GetType());
        if (fresh is Array a)
        {
            var d = (Array)current;
            if (d.Length != a.Length) throw new NotReusableException(fresh.GetType());
            Array.Copy(a, d, a.Length);
            return current;
        }
        var ops = Containers.For(fresh.GetType());
        if (ops != null) { ops.Reset(fresh, current); return current; }
        if (!DeepCopier.IsCopyable(fresh.GetType())) throw new NotReusableException(fresh.GetType());
        FieldCopier.For(fresh.GetType()).ResetAll(fresh, current);
        return current;
    }
}

/// <summary>A field of a reused copy that cannot be put back without a new object.</summary>
internal sealed class NotReusableException(Type type) : Exception("A field of type " + type.Name + " cannot be reset in place.");
