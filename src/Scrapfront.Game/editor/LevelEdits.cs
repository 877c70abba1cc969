using System.Numerics;

namespace Scrapfront.Game;

/// <summary>
/// The edits of a level's ground, each a change of the data alone (the document keeps the history): adding, moving and
/// deleting paths' waypoints, build points, rally points, the command center, props and juggernaut points. Deleting a
/// path renumbers what refers to the paths after it.
/// </summary>
public static class LevelEdits
{
    /// <summary>How far from its entry point a new path's next-wave marker is put, beside the road.</summary>
    public const float IndicatorOffset = 2.2f;

    /// <summary>Starts a path (a road, or a flying route) with one waypoint; answers its index.</summary>
    public static int AddPath(LevelData level, Vector2 first, bool flying)
    {
        var path = new PathData { flying = flying, indicator = first };
        path.points.Add(first);
        level.paths.Add(path);
        return level.paths.Count - 1;
    }

    /// <summary>Adds a waypoint to a path: on one of its segments when <paramref name="at"/> lies on the road, else after
    /// its last waypoint. Answers the new waypoint's index.</summary>
    public static int AddWaypoint(LevelData level, int path, Vector2 at, float reach)
    {
        var p = level.paths[path];
        int index = RoadShape.InsertionIndex(p, at, reach);
        RoadShape.Insert(p, index, at);
        if (RoadShape.WaypointCount(p) == 2 && p.indicator == RoadShape.Waypoint(p, 0)) p.indicator = DefaultIndicator(level, p);
        return index;
    }

    /// <summary>How far inside the view's edges a new path's next-wave marker is put, so it shows whole at every window shape.</summary>
    public const float IndicatorInset = 2.5f;

    /// <summary>Where a path's next-wave marker goes by default: beside the road where it is well inside the view, on the
    /// side up the screen (the marker is drawn above its point) unless that side leaves the view.</summary>
    public static Vector2 DefaultIndicator(LevelData level, PathData path)
    {
        if (path.points.Count < 4) return path.points.Count > 0 ? path.points[0] : level.camera;
        var samples = LevelLayoutCheck.Sample(path.points);
        bool Inside(Vector2 p) => MathF.Abs(p.X - level.camera.X) <= LevelLayoutCheck.HalfWidth - IndicatorInset
                                  && MathF.Abs(p.Y - level.camera.Y) <= LevelLayoutCheck.OrthographicSize - IndicatorInset;
        int k = samples.FindIndex(Inside);
        if (k < 0) k = samples.Count / 2;
        var along = samples[Math.Min(k + 1, samples.Count - 1)] - samples[Math.Max(k - 1, 0)];
        var side = along.LengthSquared() > 0 ? Vector2.Normalize(new Vector2(-along.Y, along.X)) : Vector2.UnitY;
        if (side.Y < 0) side = -side;
        var up = samples[k] + side * IndicatorOffset;
        return Inside(up) ? up : samples[k] - side * IndicatorOffset;
    }

    public static void AddBuildPoint(LevelData level, Vector2 at, bool mineOnly) =>
        level.buildPoints.Add(new BuildPointData { position = at, mineOnly = mineOnly });

    public static void AddProp(LevelData level, string sprite, Vector2 at) => level.props.Add(new PropData { sprite = sprite, position = at });

    public static void AddJuggernautPoint(LevelData level, Vector2 at) => level.juggernautPoints.Add(new JuggernautPointData { position = at });

    /// <summary>Where an item stands; null when the level has no such item.</summary>
    public static Vector2? PositionOf(LevelData level, EditorItem item)
    {
        if (!Exists(level, item)) return null;
        return item.kind switch
        {
            EditorItemKind.Waypoint => RoadShape.Waypoint(level.paths[item.index], item.point),
            EditorItemKind.Indicator => level.paths[item.index].indicator,
            EditorItemKind.BuildPoint => level.buildPoints[item.index].position,
            EditorItemKind.Rally => level.buildPoints[item.index].rendezvousPoint,
            EditorItemKind.CommandCenter => level.commandCenter,
            EditorItemKind.Prop => level.props[item.index].position,
            EditorItemKind.Juggernaut => level.juggernautPoints[item.index].position,
            _ => null,
        };
    }

    public static bool Exists(LevelData level, EditorItem item) => item.kind switch
    {
        EditorItemKind.Waypoint => item.index < level.paths.Count && item.point < RoadShape.WaypointCount(level.paths[item.index]),
        EditorItemKind.Indicator => item.index < level.paths.Count,
        EditorItemKind.BuildPoint => item.index < level.buildPoints.Count,
        EditorItemKind.Rally => item.index < level.buildPoints.Count && level.buildPoints[item.index].rendezvousPoint.HasValue,
        EditorItemKind.CommandCenter => true,
        EditorItemKind.Prop => item.index < level.props.Count,
        EditorItemKind.Juggernaut => item.index < level.juggernautPoints.Count,
        _ => false,
    };

    /// <summary>Moves an item to <paramref name="to"/>; a build point takes its rally point along. False when nothing moved.</summary>
    public static bool Move(LevelData level, EditorItem item, Vector2 to)
    {
        if (PositionOf(level, item) is not { } from || from == to) return false;
        switch (item.kind)
        {
            case EditorItemKind.Waypoint: RoadShape.Move(level.paths[item.index], item.point, to); break;
            case EditorItemKind.Indicator: level.paths[item.index].indicator = to; break;
            case EditorItemKind.BuildPoint:
                var bp = level.buildPoints[item.index];
                bp.position = to;
                if (bp.rendezvousPoint is { } rally) bp.rendezvousPoint = rally + (to - from);
                break;
            case EditorItemKind.Rally: level.buildPoints[item.index].rendezvousPoint = to; break;
            case EditorItemKind.CommandCenter: level.commandCenter = to; break;
            case EditorItemKind.Prop: level.props[item.index].position = to; break;
            case EditorItemKind.Juggernaut: level.juggernautPoints[item.index].position = to; break;
        }
        return true;
    }

    /// <summary>Deletes an item. A path's last two waypoints go with the path; a rally point goes back to the default (the
    /// nearest point of the road); the command center stays. False when nothing was deleted.</summary>
    public static bool Delete(LevelData level, EditorItem item)
    {
        if (!Exists(level, item)) return false;
        switch (item.kind)
        {
            case EditorItemKind.Waypoint:
                var path = level.paths[item.index];
                if (RoadShape.WaypointCount(path) <= 2) DeletePath(level, item.index);
                else RoadShape.Remove(path, item.point);
                return true;
            case EditorItemKind.Indicator: DeletePath(level, item.index); return true;
            case EditorItemKind.BuildPoint: level.buildPoints.RemoveAt(item.index); return true;
            case EditorItemKind.Rally: level.buildPoints[item.index].rendezvousPoint = null; return true;
            case EditorItemKind.Prop: level.props.RemoveAt(item.index); return true;
            case EditorItemKind.Juggernaut: level.juggernautPoints.RemoveAt(item.index); return true;
            default: return false;
        }
    }

    /// <summary>Removes a path; sub-waves and build points that named it take any path (-1), those naming a later path
    /// follow its new index.</summary>
    public static void DeletePath(LevelData level, int index)
    {
        level.paths.RemoveAt(index);
        foreach (var w in level.waves)
            foreach (var s in w.subWaves) s.path = Renumber(s.path, index);
        foreach (var bp in level.buildPoints)
        {
            bp.rendezvousPath = Renumber(bp.rendezvousPath, index);
            bp.rendezvousPathAlt = Renumber(bp.rendezvousPathAlt, index);
        }
    }

    private static int Renumber(int path, int removed) => path == removed ? -1 : path > removed ? path - 1 : path;

    /// <summary>The item nearest to <paramref name="at"/> within <paramref name="reach"/>: the small handles (waypoints,
    /// rally points, markers) before the points, the points before the props.</summary>
    public static EditorItem Pick(LevelData level, Vector2 at, float reach)
    {
        var best = EditorItem.None;
        float bestDist = reach;
        void Try(EditorItem item, Vector2 p, float grow)
        {
            float d = Vector2.Distance(at, p) / grow;
            if (d < bestDist) { bestDist = d; best = item; }
        }
        for (int i = 0; i < level.paths.Count; i++)
        {
            var path = level.paths[i];
            for (int k = 0; k < RoadShape.WaypointCount(path); k++) Try(new EditorItem(EditorItemKind.Waypoint, i, k), RoadShape.Waypoint(path, k), 1.2f);
            Try(new EditorItem(EditorItemKind.Indicator, i), path.indicator, 1.1f);
        }
        for (int i = 0; i < level.buildPoints.Count; i++)
        {
            var bp = level.buildPoints[i];
            if (bp.rendezvousPoint is { } rally) Try(new EditorItem(EditorItemKind.Rally, i), rally, 1.1f);
            Try(new EditorItem(EditorItemKind.BuildPoint, i), bp.position, 1f);
        }
        for (int i = 0; i < level.juggernautPoints.Count; i++) Try(new EditorItem(EditorItemKind.Juggernaut, i), level.juggernautPoints[i].position, 1f);
        Try(new EditorItem(EditorItemKind.CommandCenter), level.commandCenter, 0.8f);
        for (int i = 0; i < level.props.Count; i++) Try(new EditorItem(EditorItemKind.Prop, i), level.props[i].position, 0.7f);
        return best;
    }
}
