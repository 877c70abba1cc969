namespace Scrapfront.Game;

/// <summary>What the editor can pick, move and delete on the ground.</summary>
public enum EditorItemKind { None, Waypoint, Indicator, BuildPoint, Rally, CommandCenter, Prop, Juggernaut }

/// <summary>One thing of the level: its kind, its index in the level's list (a path's for waypoints and indicators) and,
/// for a waypoint, which of the path's waypoints.</summary>
public readonly record struct EditorItem(EditorItemKind kind, int index = 0, int point = 0)
{
    public static readonly EditorItem None = new(EditorItemKind.None);
    public bool IsNone => kind == EditorItemKind.None;
}
