using System.Numerics;

namespace Scrapfront.Game;

/// <summary>
/// A path as the editor shows it: its waypoints are the bezier's anchors (points 0, 3, 6, ... of the file), and the control
/// points between them follow from the waypoints (a Catmull-Rom curve), so a road bends smoothly through every waypoint.
/// </summary>
public static class RoadShape
{
    public static int WaypointCount(PathData path) => path.points.Count == 0 ? 0 : (path.points.Count - 1) / 3 + 1;

    public static Vector2 Waypoint(PathData path, int i) => path.points[i * 3];

    public static List<Vector2> Waypoints(PathData path)
    {
        var list = new List<Vector2>(WaypointCount(path));
        for (int i = 0; i < WaypointCount(path); i++) list.Add(Waypoint(path, i));
        return list;
    }

    public static void Append(PathData path, Vector2 at) => Reshape(path, Waypoints(path).Append(at).ToList());

    public static void Insert(PathData path, int index, Vector2 at)
    {
        var w = Waypoints(path);
        w.Insert(Math.Clamp(index, 0, w.Count), at);
        Reshape(path, w);
    }

    public static void Move(PathData path, int index, Vector2 to)
    {
        var w = Waypoints(path);
        w[index] = to;
        Reshape(path, w);
    }

    public static void Remove(PathData path, int index)
    {
        var w = Waypoints(path);
        w.RemoveAt(index);
        Reshape(path, w);
    }

    /// <summary>Where a waypoint put at <paramref name="at"/> goes among the path's waypoints: after the last one, or between
    /// the two of the segment it lies nearest (within <paramref name="reach"/> of the curve).</summary>
    public static int InsertionIndex(PathData path, Vector2 at, float reach)
    {
        int n = WaypointCount(path);
        if (n < 2) return n;
        float best = reach;
        int index = n;
        for (int s = 0; s < n - 1; s++)
        {
            var samples = LevelLayoutCheck.Sample(path.points.GetRange(s * 3, 4), 12);
            for (int k = 1; k < samples.Count; k++)
            {
                float d = LevelLayoutCheck.DistanceToSegment(at, samples[k - 1], samples[k]);
                if (d < best) { best = d; index = s + 1; }
            }
        }
        return index;
    }

    /// <summary>Writes the bezier of the waypoints into the path: p0, c0, c1, p1, ... with each control point a sixth of
    /// the neighbouring waypoints' span from its waypoint.</summary>
    public static void Reshape(PathData path, List<Vector2> waypoints)
    {
        path.points.Clear();
        int n = waypoints.Count;
        for (int i = 0; i < n; i++)
        {
            if (i > 0)
            {
                Vector2 a = waypoints[i - 1], b = waypoints[i];
                Vector2 before = waypoints[Math.Max(i - 2, 0)], after = waypoints[Math.Min(i + 1, n - 1)];
                path.points.Add(a + (b - before) / 6f);
                path.points.Add(b - (after - a) / 6f);
            }
            path.points.Add(waypoints[i]);
        }
    }
}
