using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// What a creep trait reads its fields from while its template loads: the template's "special" object (a field read or
/// claimed through it is known; any other field there is an error), the template's own entry, the creep and the size of
/// its body. Errors name the file, the entry and the field (docs/creep-traits.md lists the fields).
/// </summary>
public sealed class CreepTraitFields
{
    /// <summary>Ranges of the special fields: distances, seconds, rates a second, minion counts, and how far a marker
    /// (port, mouth) may lie from the creep's feet.</summary>
    public const float MaxReach = 10f, MaxSeconds = 60f, MaxRate = 1e5f, MinTeleport = 0.1f, MinSpawnSeconds = 0.05f;
    public const int MaxSpawnCount = 20;
    public static readonly Vector2 MarkerReach = new(3f, 3f);

    public readonly Creep creep;
    /// <summary>The template's entry in the creep file.</summary>
    public readonly DataNode entry;
    /// <summary>The template's "special" object (empty when it has none).</summary>
    public readonly DataNode special;
    /// <summary>The size of the creep's body.</summary>
    public readonly Vector2 size;
    /// <summary>The traits attached to the template, in order.</summary>
    public readonly List<CreepTrait> traits = new(2);
    private readonly List<string> known = new();

    public CreepTraitFields(Creep creep, DataNode entry, DataNode special, Vector2 size)
    {
        this.creep = creep;
        this.entry = entry;
        this.special = special;
        this.size = size;
    }

    public Transform root => creep.transform;
    public string[] Known => known.ToArray();

    public float Float(string field, float fallback, float min, float max)
    {
        known.Add(field);
        return special.Float(field, fallback, min, max);
    }

    public bool Bool(string field, bool fallback)
    {
        known.Add(field);
        return special.Bool(field, fallback);
    }

    public Vector2 Vec2(string field, Vector2 fallback, Vector2 min, Vector2 max)
    {
        known.Add(field);
        return special.Vec2(field, fallback, min, max);
    }

    /// <summary>Marks fields the trait reads later (template references, once every template exists).</summary>
    public void Claim(params string[] fields) => known.AddRange(fields);

    /// <summary>A marker child of <paramref name="parent"/> at <paramref name="at"/> = (x, height) from the creep's feet.</summary>
    public Transform Marker(Transform parent, string name, Vector2 at)
    {
        var t = GameObject.CreateChild(name, parent).transform;
        t.localPosition = new Vector3(at.X, at.Y, 0);
        return t;
    }

    /// <summary>The template named by <paramref name="field"/> of <paramref name="n"/>; an error when there is none.</summary>
    public static Creep? FindTemplate(DataNode n, string field, CreepDB db)
    {
        string name = n.Str(field);
        foreach (var c in db.creepList) if (c != null && c.gameObject.name == name) return c;
        if (name.Length > 0) n.Error(field, "unknown creep template \"" + name + "\"");
        return null;
    }
}
