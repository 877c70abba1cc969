using System.Text.RegularExpressions;

namespace Scrapfront.Game;

/// <summary>One problem of the layout, on the item it is about (none for the level as a whole).</summary>
public readonly record struct LayoutWarning(EditorItem item, DataError error);

/// <summary>
/// The data check run on the level being edited: the level is written as its file would be and read back by the level
/// loader, so every problem a saved file would have (its layout rules, ranges, creep names, a road of one waypoint, a
/// wave without creeps) is reported, each tied to the item of the ground it names; the editor shows it in red with the
/// reason before the level is saved.
/// </summary>
public static partial class LayoutWarnings
{
    public static List<LayoutWarning> Of(LevelData level)
    {
        var errors = new DataErrors();
        LevelLoader.Parse(level.sceneName, LevelWriter.Write(level), errors, LevelCatalog.CreepExists);
        errors.ReportUnknownFields();
        var list = new List<LayoutWarning>(errors.Count);
        foreach (var e in errors.Items) list.Add(new LayoutWarning(ItemOf(e), e));
        return list;
    }

    /// <summary>The item an error's entry and field name: "buildPoints[3]" and "position" the point, with
    /// "rendezvousPoint" its rally point; "paths[1]" the path's first waypoint; "" and "commandCenter" the command center.</summary>
    public static EditorItem ItemOf(DataError e)
    {
        if (e.entry.Length == 0) return e.field == "commandCenter" ? new EditorItem(EditorItemKind.CommandCenter) : EditorItem.None;
        var m = Entry().Match(e.entry);
        if (!m.Success) return EditorItem.None;
        int i = int.Parse(m.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture);
        return m.Groups[1].Value switch
        {
            "buildPoints" => new EditorItem(e.field == "rendezvousPoint" ? EditorItemKind.Rally : EditorItemKind.BuildPoint, i),
            "paths" => new EditorItem(e.field == "indicator" ? EditorItemKind.Indicator : EditorItemKind.Waypoint, i),
            "props" => new EditorItem(EditorItemKind.Prop, i),
            "juggernautPoints" => new EditorItem(EditorItemKind.Juggernaut, i),
            _ => EditorItem.None,
        };
    }

    /// <summary>Whether a warning is about <paramref name="item"/> (a path's warnings concern every waypoint of it).</summary>
    public static bool Concerns(LayoutWarning w, EditorItem item) =>
        w.item == item || (w.item.kind == EditorItemKind.Waypoint && item.kind == EditorItemKind.Waypoint && w.item.index == item.index);

    [GeneratedRegex(@"^(\w+)\[(\d+)\]")]
    private static partial Regex Entry();
}
