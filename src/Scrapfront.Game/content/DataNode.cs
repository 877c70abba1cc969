using System.Numerics;
using System.Text.Json;

namespace Scrapfront.Game;

/// <summary>
/// A value inside a data file, with its entry path (e.g. "waves[3].subWaves[1]"). Typed reads of its fields record an error naming
/// the file, the entry and the field when a required field is missing or a value has the wrong type, and return a default so reading
/// goes on and every error of the file is collected. A node read from a missing field is absent: its reads answer defaults and add
/// no further errors. The fields read are noted, so that those never read are reported as unknown when the load is over.
/// </summary>
public sealed class DataNode
{
    private readonly JsonElement element;
    private readonly FieldUse use;

    internal DataNode(string file, string entry, JsonElement element, DataErrors errors, FieldUse use, bool present = true)
    {
        this.file = file;
        this.entry = entry;
        this.element = element;
        this.errors = errors;
        this.use = use;
        this.present = present;
    }

    public readonly string file;
    public readonly string entry;
    public readonly DataErrors errors;
    /// <summary>False for the stand-in of a missing object; its reads report nothing.</summary>
    public readonly bool present;

    public bool IsObject => present && element.ValueKind == JsonValueKind.Object;

    /// <summary>True when the field exists and is not null.</summary>
    public bool Has(string field) => TryField(field, out _);

    /// <summary>Records an error on <paramref name="field"/> of this entry.</summary>
    public void Error(string field, string message)
    {
        if (present) errors.Add(file, entry, field, message);
    }

    /// <summary>Records an error on <paramref name="field"/> unless <paramref name="ok"/>; answers <paramref name="ok"/>.</summary>
    public bool Check(bool ok, string field, string message)
    {
        if (!ok) Error(field, message);
        return ok;
    }

    /// <summary>Records an error for every field of this object not among <paramref name="known"/> (catches misspelt
    /// optional fields, which would otherwise be ignored).</summary>
    public void OnlyFields(params string[] known)
    {
        if (!IsObject) return;
        use.Listed(entry);
        foreach (var p in element.EnumerateObject())
            if (Array.IndexOf(known, p.Name) < 0) Error(p.Name, "unknown field");
    }

    // ---- scalars -----------------------------------------------------------------------------------------------------------

    public int Int(string field) => Required(field, out var v) ? ToInt(v, field) : 0;
    public int Int(string field, int fallback) => TryField(field, out var v) ? ToInt(v, field, fallback) : fallback;

    public float Float(string field) => Required(field, out var v) ? ToFloat(v, field) : 0f;
    public float Float(string field, float fallback) => TryField(field, out var v) ? ToFloat(v, field, fallback) : fallback;

    /// <summary>A number that must lie in [<paramref name="min"/>, <paramref name="max"/>]: a value outside is an error
    /// naming the range and is clamped into it, so loading goes on with a value the game can run with. A missing or
    /// mistyped value is reported as such and answers the fallback (the minimum for a required field).</summary>
    public int Int(string field, int min, int max) => Required(field, out var v) && IsInt(v, field, out int i) ? InRange(field, i, min, max) : min;
    public int Int(string field, int fallback, int min, int max) =>
        TryField(field, out var v) && IsInt(v, field, out int i) ? InRange(field, i, min, max) : fallback;
    public float Float(string field, float min, float max) =>
        Required(field, out var v) && IsFloat(v, field, out float f) ? InRange(field, f, min, max) : min;
    public float Float(string field, float fallback, float min, float max) =>
        TryField(field, out var v) && IsFloat(v, field, out float f) ? InRange(field, f, min, max) : fallback;

    /// <summary>A point that must lie in the box from <paramref name="min"/> to <paramref name="max"/>; clamped into it.</summary>
    public Vector2 Vec2(string field, Vector2 min, Vector2 max) =>
        Required(field, out var v) && IsVec2(v, field, out var p) ? InBox(field, p, min, max) : Vector2.Clamp(default, min, max);
    public Vector2 Vec2(string field, Vector2 fallback, Vector2 min, Vector2 max) =>
        TryField(field, out var v) && IsVec2(v, field, out var p) ? InBox(field, p, min, max) : fallback;

    /// <summary>Reports <paramref name="v"/> of <paramref name="field"/> when outside [min, max]; answers it clamped.</summary>
    public int InRange(string field, int v, int min, int max)
    {
        Check(v >= min && v <= max, field, RangeText(min, max, v));
        return Math.Clamp(v, min, max);
    }

    public float InRange(string field, float v, float min, float max)
    {
        Check(v >= min && v <= max, field, RangeText(min, max, v));
        return Math.Clamp(v, min, max);
    }

    public Vector2 InBox(string field, Vector2 v, Vector2 min, Vector2 max)
    {
        bool inside = v.X >= min.X && v.X <= max.X && v.Y >= min.Y && v.Y <= max.Y;
        Check(inside, field, FormattableString.Invariant($"({v.X:0.##}, {v.Y:0.##}) lies outside the bounds ({min.X:0.##}, {min.Y:0.##}) to ({max.X:0.##}, {max.Y:0.##})"));
        return Vector2.Clamp(v, min, max);
    }

    private static string RangeText(float min, float max, float v) => FormattableString.Invariant($"must be from {min} to {max} ({v})");
    private static string RangeText(int min, int max, int v) => FormattableString.Invariant($"must be from {min} to {max} ({v})");

    public bool Bool(string field) => Required(field, out var v) && ToBool(v, field, false);
    public bool Bool(string field, bool fallback) => TryField(field, out var v) ? ToBool(v, field, fallback) : fallback;

    public string Str(string field) => Required(field, out var v) ? ToStr(v, field, "") : "";
    public string Str(string field, string fallback) => TryField(field, out var v) ? ToStr(v, field, fallback) : fallback;

    /// <summary>An enum value by its name, exactly as declared.</summary>
    public T Enum<T>(string field) where T : struct, System.Enum => Required(field, out var v) ? ToEnum(v, field, default(T)) : default;
    public T Enum<T>(string field, T fallback) where T : struct, System.Enum => TryField(field, out var v) ? ToEnum(v, field, fallback) : fallback;

    /// <summary>A vector written as [x, y].</summary>
    public Vector2 Vec2(string field) => Required(field, out var v) ? ToVec2(v, field, default) : default;
    public Vector2 Vec2(string field, Vector2 fallback) => TryField(field, out var v) ? ToVec2(v, field, fallback) : fallback;

    /// <summary>A vector written as [x, y, z].</summary>
    public Vector3 Vec3(string field) => Required(field, out var v) ? ToVec3(v, field, default) : default;
    public Vector3 Vec3(string field, Vector3 fallback) => TryField(field, out var v) ? ToVec3(v, field, fallback) : fallback;

    // ---- this node as a value (array elements) ------------------------------------------------------------------------------

    public int AsInt() => present ? ToInt(element, "") : 0;
    public float AsFloat() => present ? ToFloat(element, "") : 0f;
    public string AsStr() => present ? ToStr(element, "", "") : "";
    public Vector2 AsVec2() => present ? ToVec2(element, "", default) : default;
    public float AsFloat(float min, float max) => present && IsFloat(element, "", out float f) ? InRange("", f, min, max) : min;
    public Vector2 AsVec2(Vector2 min, Vector2 max) =>
        present && IsVec2(element, "", out var p) ? InBox("", p, min, max) : Vector2.Clamp(default, min, max);
    public Vector3 AsVec3() => present ? ToVec3(element, "", default) : default;

    // ---- nested -------------------------------------------------------------------------------------------------------------

    /// <summary>A required nested object; when missing or not an object, an error and an absent node.</summary>
    public DataNode Obj(string field)
    {
        if (!Required(field, out var v)) return Absent(field);
        if (v.ValueKind != JsonValueKind.Object) { WrongType(field, "an object", v); return Absent(field); }
        return new DataNode(file, Child(field), v, errors, use);
    }

    /// <summary>An optional nested object, or null when the field is absent.</summary>
    public DataNode? ObjOr(string field)
    {
        if (!TryField(field, out var v)) return null;
        if (v.ValueKind != JsonValueKind.Object) { WrongType(field, "an object", v); return null; }
        return new DataNode(file, Child(field), v, errors, use);
    }

    /// <summary>An optional nested object, or a stand-in whose reads give their fallbacks when the field is absent.</summary>
    public DataNode ObjOrEmpty(string field) => ObjOr(field) ?? Absent(field);

    /// <summary>The elements of a required array, each named "field[i]".</summary>
    public List<DataNode> List(string field) => Required(field, out var v) ? Elements(field, v) : new List<DataNode>();

    /// <summary>The elements of an optional array (empty when absent).</summary>
    public List<DataNode> ListOr(string field) => TryField(field, out var v) ? Elements(field, v) : new List<DataNode>();

    /// <summary>Required array of objects: like <see cref="List"/> but each element must be an object.</summary>
    public List<DataNode> Objects(string field) => OnlyObjects(List(field));
    public List<DataNode> ObjectsOr(string field) => OnlyObjects(ListOr(field));

    public float[] Floats(string field) => ToArray(List(field), n => n.AsFloat());
    public float[] FloatsOr(string field) => ToArray(ListOr(field), n => n.AsFloat());
    public int[] Ints(string field) => ToArray(List(field), n => n.AsInt());
    public int[] IntsOr(string field) => ToArray(ListOr(field), n => n.AsInt());
    public string[] Strs(string field) => ToArray(List(field), n => n.AsStr());
    public string[] StrsOr(string field) => ToArray(ListOr(field), n => n.AsStr());

    /// <summary>The members of this object in file order (for tables keyed by name, so every one counts as read), each
    /// named "entry.name".</summary>
    public List<(string name, DataNode node)> Members()
    {
        var list = new List<(string, DataNode)>();
        if (!IsObject) return list;
        foreach (var p in element.EnumerateObject())
        {
            use.Read(entry, element, p.Name);
            list.Add((p.Name, new DataNode(file, Child(p.Name), p.Value, errors, use)));
        }
        return list;
    }

    /// <summary>The members of the object in <paramref name="field"/> (required).</summary>
    public List<(string name, DataNode node)> Members(string field) => Obj(field).Members();

    // ---- helpers ------------------------------------------------------------------------------------------------------------

    private bool TryField(string field, out JsonElement value)
    {
        value = default;
        if (!IsObject) return false;
        use.Read(entry, element, field);
        if (!element.TryGetProperty(field, out value)) return false;
        return value.ValueKind != JsonValueKind.Null;
    }

    private bool Required(string field, out JsonElement value)
    {
        if (TryField(field, out value)) return true;
        if (present && element.ValueKind == JsonValueKind.Object) Error(field, "missing field");
        else if (present) errors.Add(file, entry, field, "expected an object holding this field, found " + KindName(element.ValueKind));
        return false;
    }

    private string Child(string field) => entry.Length == 0 ? field : entry + "." + field;
    private DataNode Absent(string field) => new(file, Child(field), default, errors, use, present: false);

    private List<DataNode> Elements(string field, JsonElement v)
    {
        var list = new List<DataNode>();
        if (v.ValueKind != JsonValueKind.Array) { WrongType(field, "an array", v); return list; }
        string baseName = Child(field);
        int i = 0;
        foreach (var e in v.EnumerateArray()) list.Add(new DataNode(file, baseName + "[" + i++ + "]", e, errors, use));
        return list;
    }

    private static List<DataNode> OnlyObjects(List<DataNode> nodes)
    {
        for (int i = nodes.Count - 1; i >= 0; i--)
        {
            if (nodes[i].element.ValueKind == JsonValueKind.Object) continue;
            nodes[i].errors.Add(nodes[i].file, nodes[i].entry, "", "expected an object, found " + KindName(nodes[i].element.ValueKind));
            nodes.RemoveAt(i);
        }
        return nodes;
    }

    private static T[] ToArray<T>(List<DataNode> nodes, Func<DataNode, T> read)
    {
        var a = new T[nodes.Count];
        for (int i = 0; i < a.Length; i++) a[i] = read(nodes[i]);
        return a;
    }

    private void WrongType(string field, string expected, JsonElement v) =>
        errors.Add(file, entry, field, "expected " + expected + ", found " + KindName(v.ValueKind) + Shown(v));

    private static string Shown(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.String => " \"" + v.GetString() + "\"",
        JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => " " + v.GetRawText(),
        _ => "",
    };

    internal static string KindName(JsonValueKind k) => k switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };

    private int ToInt(JsonElement v, string field, int fallback = 0) => IsInt(v, field, out int i) ? i : fallback;
    private float ToFloat(JsonElement v, string field, float fallback = 0f) => IsFloat(v, field, out float f) ? f : fallback;

    private bool IsInt(JsonElement v, string field, out int i)
    {
        i = 0;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out i)) return true;
        WrongType(field, "an integer", v);
        return false;
    }

    private bool IsFloat(JsonElement v, string field, out float f)
    {
        f = 0;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out f) && float.IsFinite(f)) return true;
        WrongType(field, "a number", v);
        return false;
    }

    private bool ToBool(JsonElement v, string field, bool fallback)
    {
        if (v.ValueKind == JsonValueKind.True) return true;
        if (v.ValueKind == JsonValueKind.False) return false;
        WrongType(field, "true or false", v);
        return fallback;
    }

    private string ToStr(JsonElement v, string field, string fallback)
    {
        if (v.ValueKind == JsonValueKind.String) return v.GetString()!;
        WrongType(field, "a string", v);
        return fallback;
    }

    private T ToEnum<T>(JsonElement v, string field, T fallback) where T : struct, System.Enum
    {
        if (v.ValueKind != JsonValueKind.String) { WrongType(field, "a name", v); return fallback; }
        string name = v.GetString()!;
        foreach (var n in System.Enum.GetNames<T>())
            if (n == name) return System.Enum.Parse<T>(n);
        errors.Add(file, entry, field, "unknown value \"" + name + "\" (expected one of " + string.Join(", ", System.Enum.GetNames<T>()) + ")");
        return fallback;
    }

    private Vector2 ToVec2(JsonElement v, string field, Vector2 fallback) => IsVec2(v, field, out var p) ? p : fallback;

    private bool IsVec2(JsonElement v, string field, out Vector2 p)
    {
        p = default;
        Span<float> n = stackalloc float[2];
        if (!Numbers(v, n)) { WrongType(field, "[x, y]", v); return false; }
        p = new Vector2(n[0], n[1]);
        return true;
    }

    private Vector3 ToVec3(JsonElement v, string field, Vector3 fallback)
    {
        Span<float> n = stackalloc float[3];
        if (!Numbers(v, n)) { WrongType(field, "[x, y, z]", v); return fallback; }
        return new Vector3(n[0], n[1], n[2]);
    }

    private static bool Numbers(JsonElement v, Span<float> values)
    {
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != values.Length) return false;
        int i = 0;
        foreach (var e in v.EnumerateArray())
        {
            if (e.ValueKind != JsonValueKind.Number || !e.TryGetSingle(out values[i]) || !float.IsFinite(values[i])) return false;
            i++;
        }
        return true;
    }
}
