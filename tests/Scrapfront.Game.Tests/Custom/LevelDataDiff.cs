/*
 * Walks two object graphs side by side by reflection, depth first, and stops at the first
 * difference, answering its path and both values, such as "level.waves[0].subWaves[0].count: 5 vs
 * 77".
 */
using System.Collections;
using System.Reflection;

namespace Scrapfront.Game.Tests;

/// <summary>The first field in which two levels differ, walking every public field of the level's records, lists and
/// dialogue chains ("" when they are the same).</summary>
internal static class LevelDataDiff
{
    public static string First(object? a, object? b, string at = "level")
    {
        // With one side null, == is true just when both are.
        if (a == null || b == null) return a == b ? "" : at + ": " + (a ?? "null") + " vs " + (b ?? "null");
        var type = a.GetType();
        if (type != b.GetType()) return at + ": " + type.Name + " vs " + b.GetType().Name;
        // Leaves are boxed here, so Equals compares their values where == would compare
        // references.
        if (type.IsPrimitive || type.IsEnum || a is string || type.Namespace == "System.Numerics" || Nullable.GetUnderlyingType(type) != null)
            return Equals(a, b) ? "" : at + ": " + a + " vs " + b;
        if (a is IList la)
        {
            var lb = (IList)b;
            // Checked first, so that lb[i] stays in range below.
            if (la.Count != lb.Count) return at + ".Count: " + la.Count + " vs " + lb.Count;
            for (int i = 0; i < la.Count; i++)
            {
                string d = First(la[i], lb[i], at + "[" + i + "]");
                if (d.Length > 0) return d;
            }
            return "";
        }
        // Properties and private fields are not compared; level data kept there could differ
        // unseen.
        foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            string d = First(f.GetValue(a), f.GetValue(b), at + "." + f.Name);
            if (d.Length > 0) return d;
        }
        return "";
    }
}
