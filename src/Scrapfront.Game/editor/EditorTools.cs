using System.Numerics;

namespace Scrapfront.Game;

/// <summary>What a click on the ground does in the editor.</summary>
public enum EditorTool { Select, Road, FlyingRoute, BuildPoint, MinePoint, Rally, CommandCenter, Prop, Juggernaut, Delete }

/// <summary>
/// A click of a tool on open ground, as an edit of the document: a road or flying route gets a waypoint (the selected
/// path of that kind, or a new one), a point, prop or juggernaut point is placed, the selected build point's rally point
/// or the command center is put there, the item under the pointer deleted. Answers the item to select afterwards and, when
/// the click could not act, why (a text of the game's own).
/// </summary>
public static class EditorTools
{
    /// <summary>How far from an item a click still picks it, in world units.</summary>
    public const float PickReach = 0.55f;

    public const string NeedBuildPoint = "请先选中一个建造点", NothingHere = "这里没有可删除的东西", NoProp = "请先选择一个道具";

    /// <summary>Whether a press of <paramref name="tool"/> on an item of <paramref name="kind"/> picks it up (to select and
    /// drag it) rather than acting there: the select tool picks anything; a placing tool only what it places (a road's end
    /// goes onto the command center, a rally point onto a road's waypoint), the rally tool build points too (to choose
    /// whose rally point it places); the delete tool nothing.</summary>
    public static bool Grabs(EditorTool tool, EditorItemKind kind) => tool switch
    {
        EditorTool.Select => kind != EditorItemKind.None,
        EditorTool.Road or EditorTool.FlyingRoute => kind is EditorItemKind.Waypoint or EditorItemKind.Indicator,
        EditorTool.BuildPoint or EditorTool.MinePoint => kind == EditorItemKind.BuildPoint,
        EditorTool.Rally => kind is EditorItemKind.Rally or EditorItemKind.BuildPoint,
        EditorTool.CommandCenter => kind == EditorItemKind.CommandCenter,
        EditorTool.Prop => kind == EditorItemKind.Prop,
        EditorTool.Juggernaut => kind == EditorItemKind.Juggernaut,
        _ => false,
    };

    public static (EditorItem selected, string refusal) Click(EditorDocument doc, EditorTool tool, Vector2 at, EditorItem selected, string prop)
    {
        var level = doc.level;
        switch (tool)
        {
            case EditorTool.Road:
            case EditorTool.FlyingRoute:
                bool flying = tool == EditorTool.FlyingRoute;
                int path = selected.kind is EditorItemKind.Waypoint or EditorItemKind.Indicator && selected.index < level.paths.Count
                    && level.paths[selected.index].flying == flying ? selected.index : -1;
                if (path < 0)
                {
                    int added = -1;
                    doc.Edit(l => { added = LevelEdits.AddPath(l, at, flying); return true; });
                    return (new EditorItem(EditorItemKind.Waypoint, added, 0), "");
                }
                int point = 0;
                doc.Edit(l => { point = LevelEdits.AddWaypoint(l, path, at, PickReach); return true; });
                return (new EditorItem(EditorItemKind.Waypoint, path, point), "");
            case EditorTool.BuildPoint:
            case EditorTool.MinePoint:
                doc.Edit(l => { LevelEdits.AddBuildPoint(l, at, tool == EditorTool.MinePoint); return true; });
                return (new EditorItem(EditorItemKind.BuildPoint, doc.level.buildPoints.Count - 1), "");
            case EditorTool.Rally:
                if (selected.kind is not (EditorItemKind.BuildPoint or EditorItemKind.Rally) || selected.index >= level.buildPoints.Count
                    || level.buildPoints[selected.index].mineOnly)
                    return (selected, NeedBuildPoint);
                int owner = selected.index;
                doc.Edit(l => { l.buildPoints[owner].rendezvousPoint = at; return true; });
                return (new EditorItem(EditorItemKind.Rally, owner), "");
            case EditorTool.CommandCenter:
                doc.Edit(l => LevelEdits.Move(l, new EditorItem(EditorItemKind.CommandCenter), at));
                return (new EditorItem(EditorItemKind.CommandCenter), "");
            case EditorTool.Prop:
                if (prop.Length == 0) return (selected, NoProp);
                doc.Edit(l => { LevelEdits.AddProp(l, prop, at); return true; });
                return (new EditorItem(EditorItemKind.Prop, doc.level.props.Count - 1), "");
            case EditorTool.Juggernaut:
                doc.Edit(l => { LevelEdits.AddJuggernautPoint(l, at); return true; });
                return (new EditorItem(EditorItemKind.Juggernaut, doc.level.juggernautPoints.Count - 1), "");
            case EditorTool.Delete:
                var hit = LevelEdits.Pick(level, at, PickReach);
                return doc.Edit(l => LevelEdits.Delete(l, hit)) ? (EditorItem.None, "") : (selected, NothingHere);
            default:
                return (LevelEdits.Pick(level, at, PickReach), "");
        }
    }
}
