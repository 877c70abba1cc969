using System.Collections;
using System.Reflection;
using Scrapfront.Engine;

namespace Scrapfront.Game.Tests;

/// <summary>
/// Compares two object trees field by field, recursively: the objects (name, tag, layer, active flags, placement,
/// children), every field of every component, and what those fields hold. A reference into the first tree must be the
/// part at the same position of the second; anything else must be the same object, or (when both trees own a copy of
/// it) equal field by field. The first tree is the fresh one: a [KeptOnReuse] cache it has not made yet is not compared.
/// </summary>
internal sealed class TreeComparer
{
    private readonly Dictionary<object, object> counterpart = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<(object, object)> seen = new();
    public readonly List<string> differences = new();

    public static List<string> Differences(GameObject expected, GameObject actual)
    {
        var c = new TreeComparer();
        c.Pair(expected, actual, expected.name);
        if (c.differences.Count == 0) c.CompareObjects(expected, actual, expected.name);
        return c.differences;
    }

    private void Pair(GameObject a, GameObject b, string at)
    {
        counterpart[a] = b;
        counterpart[a.transform] = b.transform;
        if (a.Components.Count != b.Components.Count) differences.Add(at + ": " + a.Components.Count + " components, not " + b.Components.Count);
        for (int i = 0; i < Math.Min(a.Components.Count, b.Components.Count); i++)
        {
            if (a.Components[i].GetType() != b.Components[i].GetType())
                differences.Add(at + ": component " + i + " is a " + a.Components[i].GetType().Name + ", not a " + b.Components[i].GetType().Name);
            counterpart[a.Components[i]] = b.Components[i];
        }
        if (a.transform.childCount != b.transform.childCount)
        {
            differences.Add(at + ": " + a.transform.childCount + " children, not " + b.transform.childCount);
            return;
        }
        for (int i = 0; i < a.transform.childCount; i++)
            Pair(a.transform.GetChild(i).gameObject, b.transform.GetChild(i).gameObject, at + "/" + a.transform.GetChild(i).name);
    }

    private void CompareObjects(GameObject a, GameObject b, string at)
    {
        Same(a.name, b.name, at + ".name");
        Same(a.tag, b.tag, at + ".tag");
        Same(a.layer, b.layer, at + ".layer");
        Same(a.activeSelf, b.activeSelf, at + ".activeSelf");
        Same(a.activeInHierarchy, b.activeInHierarchy, at + ".activeInHierarchy");
        Same(a.IsAlive, b.IsAlive, at + ".IsAlive");
        Same(a.transform.localPosition, b.transform.localPosition, at + ".localPosition");
        Same(a.transform.localRotation, b.transform.localRotation, at + ".localRotation");
        Same(a.transform.localScale, b.transform.localScale, at + ".localScale");
        for (int i = 0; i < a.Components.Count; i++)
        {
            var ca = a.Components[i]; var cb = b.Components[i];
            string cat = at + "[" + ca.GetType().Name + "]";
            Same(ca.enabled, cb.enabled, cat + ".enabled");
            Same(ca.isActiveAndEnabled, cb.isActiveAndEnabled, cat + ".isActiveAndEnabled");
            CompareFields(ca, cb, ca.GetType(), cat);
        }
        for (int i = 0; i < a.transform.childCount; i++)
            CompareObjects(a.transform.GetChild(i).gameObject, b.transform.GetChild(i).gameObject, at + "/" + a.transform.GetChild(i).name);
    }

    private void Same<T>(T a, T b, string at)
    {
        if (!EqualityComparer<T>.Default.Equals(a, b)) differences.Add(at + ": " + a + " expected, " + b + " found");
    }

    /// <summary>Every instance field of <paramref name="type"/> and its bases; the engine's bookkeeping of where a
    /// component sits in the world's tick and draw lists is not state of the component.</summary>
    private void CompareFields(object a, object b, Type type, string at)
    {
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (t == typeof(Component) && f.Name is "fixedSlot" or "updateSlot" or "lateSlot") continue;
                if (t.Namespace == typeof(Component).Namespace && f.Name is "liveSlot" or "serial") continue;
                object? va = f.GetValue(a), vb = f.GetValue(b);
                // A cache kept for reuse is refilled when the copy wakes (compared) or made on first use (none yet when fresh).
                if (va == null && f.IsDefined(typeof(KeptOnReuseAttribute), false)) continue;
                // A component's list of running routines is made when first needed and kept: none and an empty one agree.
                if (t == typeof(Component) && f.Name == "routines") { va ??= new List<Routine>(); vb ??= new List<Routine>(); }
                CompareValues(va, vb, at + "." + f.Name);
            }
        }
    }

    private void CompareValues(object? a, object? b, string at)
    {
        if (a == null || b == null)
        {
            if (a != null || b != null) differences.Add(at + ": " + (a ?? "null") + " expected, " + (b ?? "null") + " found");
            return;
        }
        if (counterpart.TryGetValue(a, out var mine))
        {
            if (!ReferenceEquals(mine, b)) differences.Add(at + ": not the part at the same place of the tree");
            return;
        }
        if (ReferenceEquals(a, b)) return;
        var type = a.GetType();
        if (type != b.GetType()) { differences.Add(at + ": a " + type.Name + " expected, a " + b.GetType().Name + " found"); return; }
        if (type.IsPrimitive || type.IsEnum || a is string || a is decimal)
        {
            if (!a.Equals(b)) differences.Add(at + ": " + a + " expected, " + b + " found");
            return;
        }
        if (a is GameObject || a is Transform || a is Component || a is Type)
        {
            differences.Add(at + ": another object than the same one");
            return;
        }
        if (!seen.Add((a, b))) return;
        switch (a)
        {
            case Delegate da:
                var db = (Delegate)b;
                if (da.Method != db.Method) differences.Add(at + ": another method");
                CompareValues(da.Target, db.Target, at + ".Target");
                return;
            case IDictionary ma:
                var mb = (IDictionary)b;
                if (ma.Count != mb.Count) { differences.Add(at + ": " + ma.Count + " entries expected, " + mb.Count + " found"); return; }
                foreach (DictionaryEntry e in ma)
                {
                    if (!mb.Contains(e.Key)) { differences.Add(at + "[" + e.Key + "]: missing"); continue; }
                    CompareValues(e.Value, mb[e.Key], at + "[" + e.Key + "]");
                }
                return;
            case IList la:
                var lb = (IList)b;
                if (la.Count != lb.Count) { differences.Add(at + ": " + la.Count + " items expected, " + lb.Count + " found"); return; }
                for (int i = 0; i < la.Count; i++) CompareValues(la[i], lb[i], at + "[" + i + "]");
                return;
            case IEnumerable ea when type.Namespace?.StartsWith("System.Collections") == true:
                var ia = new List<object?>(); foreach (var x in ea) ia.Add(x);
                var ib = new List<object?>(); foreach (var x in (IEnumerable)b) ib.Add(x);
                CompareValues(ia, ib, at);
                return;
        }
        CompareFields(a, b, type, at);
    }
}
