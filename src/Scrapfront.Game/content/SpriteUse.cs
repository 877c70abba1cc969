using System.Collections;
using System.Reflection;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Sprite ids a world names, with the first place each was seen: the sprites of its renderers and images, the frames of
/// its animation clips, and its icon, sprite and portrait fields, on live objects, on the templates and data they reach
/// and on the loaded resources (templates and databases). The screen tour gathers them in every scene; the data check
/// and the tests hold them against the art atlas, whose unknown ids draw magenta.
/// </summary>
public sealed class SpriteUse
{
    /// <summary>Where an id was named: the scene or resource, the object path or entry, and the field.</summary>
    public readonly record struct Place(string file, string entry, string field);

    public readonly Dictionary<string, Place> ids = new(StringComparer.Ordinal);
    private readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
    private static readonly Assembly engine = typeof(World).Assembly, game = typeof(SpriteUse).Assembly;

    /// <summary>Adds the ids of every object of <paramref name="world"/> (active or not) and of its loaded resources.</summary>
    public void Walk(World world)
    {
        seen.Clear();
        string scene = "scene " + world.Scenes.activeSceneName;
        foreach (var go in world.Objects)
            if (go.transform.parent == null) Visit(go, scene, go.name, "");
        foreach (var (path, value) in world.Resources.Loaded) Visit(value, path, "", "");
    }

    /// <summary>Adds the ids named by the fields of <paramref name="data"/> (a level's data, say), found in <paramref name="file"/>.</summary>
    public void Read(object data, string file) => Visit(data, file, "", "");

    /// <summary>Adds an id seen somewhere else (drawn by an image during play, say).</summary>
    public void Add(string id, string file, string entry, string field)
    {
        if (id.Length > 0) ids.TryAdd(id, new Place(file, entry, field));
    }

    /// <summary>Adds an error for every id that <paramref name="painted"/> does not know, naming where it was found.</summary>
    public void ReportUnpainted(Func<string, bool> painted, DataErrors errors)
    {
        foreach (var (id, place) in ids)
            if (!painted(id)) errors.Add(place.file, place.entry, place.field, "sprite \"" + id + "\" is not painted by the art atlas");
    }

    private static bool NamesSprite(string field) =>
        field.Contains("sprite", StringComparison.OrdinalIgnoreCase) || field.Contains("icon", StringComparison.OrdinalIgnoreCase)
        || field.Contains("portrait", StringComparison.OrdinalIgnoreCase);

    private void Visit(object? o, string file, string entry, string field)
    {
        if (o == null || o is string || o.GetType().IsValueType || !seen.Add(o)) return;
        switch (o)
        {
            case GameObject go:
                string path = entry.Length == 0 ? go.name : entry;
                foreach (var c in go.Components) VisitFields(c, file, path, c.GetType().Name);
                for (int i = 0; i < go.transform.childCount; i++)
                {
                    var child = go.transform.GetChild(i).gameObject;
                    Visit(child, file, path + "/" + child.name, "");
                }
                return;
            case Component c:
                Visit(c.gameObject, file, "", "");
                return;
            case TowerDB db:
                foreach (var type in Enum.GetValues<_TowerType>())
                    foreach (var icon in TowerDB.GetAdvIcon(type)) Add(icon ?? "", file, type.ToString(), "advanced perk icon");
                VisitFields(db, file, entry, field);
                return;
            case AnimationClip clip:
                foreach (var frame in clip.frames) Add(frame, file, entry, field + " clip " + clip.name);
                return;
            case AnimatorController controller:
                foreach (var state in controller.states) Visit(state.clip, file, entry, field);
                return;
            case IDictionary dict:
                foreach (var v in dict.Values) Visit(v, file, entry, field);
                return;
            case IEnumerable list:
                int n = 0;
                foreach (var v in list)
                {
                    if (v is string s) { if (NamesSprite(field)) Add(s, file, entry, field + "[" + n + "]"); }
                    else Visit(v, file, entry, field + "[" + n + "]");
                    n++;
                }
                return;
        }
        VisitFields(o, file, entry, field);
    }

    private void VisitFields(object o, string file, string entry, string field)
    {
        var type = o.GetType();
        if (type.Assembly != game && type.Assembly != engine) return;
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute))) continue;
                var value = f.GetValue(o);
                string name = field.Length == 0 ? f.Name : field + "." + f.Name;
                if (value is string s) { if (NamesSprite(f.Name)) Add(s, file, entry, name); }
                else if (value is GameObject or Component) Visit(value, file, "", "");
                else Visit(value, file, entry, name);
            }
        }
    }
}
