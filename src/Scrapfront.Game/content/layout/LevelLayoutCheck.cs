using System.Numerics;

namespace Scrapfront.Game;

/// <summary>
/// Checks a level's layout against the view (orthographic size 6.8 at 16:9, about 24 × 13.6 units round the camera) and the
/// HUD bands (top 90, bottom 130 reference pixels of 1080): every path starts outside the view and, once in it, stays in it
/// and out of the bands; it ends at the command center; build points and the command center lie in the free play area,
/// build points clear of the roads and the props, rally points on a road. Given what the art draws (<see cref="DrawnBounds"/>,
/// the data check), a played level is also judged by the boxes things cover on screen (LevelLayoutCheck.Drawn.cs).
/// </summary>
public static partial class LevelLayoutCheck
{
    /// <summary>The designed view: half its height in world units (the camera's default) at 16:9.</summary>
    public const float OrthographicSize = Scrapfront.Engine.Camera.DefaultOrthographicSize;
    public const float Aspect = 16f / 9f;
    public const float ReferenceHeight = 1080f;
    /// <summary>The HUD's top and bottom bands in reference pixels (the HUD is laid out inside them).</summary>
    public const float TopBandPx = 90f, BottomBandPx = 130f;
    /// <summary>How close a path's end must come to the command center.</summary>
    public const float ArrivalReach = 1.5f;
    /// <summary>Two build points closer than this would overlap their towers.</summary>
    public const float MinBuildPointSpacing = 1.1f;
    /// <summary>A juggernaut point farther than this from every road's centre line is off the road (the level builder
    /// puts points within it onto the line, where the juggernaut walks).</summary>
    public const float JuggernautPointReach = 0.5f;

    /// <summary>How far a build point's pad reaches: it must stay off the roads.</summary>
    public const float PadRadius = 0.45f;
    /// <summary>How far a prop of scale 1 reaches round its position: a build point's pad stays clear of it.</summary>
    public const float PropReach = 0.8f;
    /// <summary>How far beside a road's edge a rally point may lie (troops stand on the road to block it).</summary>
    public const float RallyReach = 0.2f;

    /// <summary>How far beyond the designed view a level's coordinates may lie (where paths start, scenery reaches).</summary>
    public const float BoundsMargin = 10f;

    public static float HalfWidth => OrthographicSize * Aspect;

    /// <summary>The box every coordinate of a level with its view centred on <paramref name="camera"/> must lie in.</summary>
    public static (Vector2 min, Vector2 max) Bounds(Vector2 camera)
    {
        var half = new Vector2(HalfWidth + BoundsMargin, OrthographicSize + BoundsMargin);
        return (camera - half, camera + half);
    }
    private static float UnitsPerPx => 2 * OrthographicSize / ReferenceHeight;
    public static float TopBand => TopBandPx * UnitsPerPx;
    public static float BottomBand => BottomBandPx * UnitsPerPx;

    public static void Run(LevelData level, DataErrors errors, string file, bool drawn = true)
    {
        Vector2 cam = level.camera;
        float top = cam.Y + OrthographicSize - TopBand, bottom = cam.Y - OrthographicSize + BottomBand;

        for (int i = 0; i < level.paths.Count; i++)
        {
            var path = level.paths[i];
            if (path.points.Count < 4 || (path.points.Count - 1) % 3 != 0) continue;
            string entry = "paths[" + i + "]";
            var samples = Sample(path.points);
            if (InView(samples[0], cam)) errors.Add(file, entry, "points", "the path must start outside the view so creeps walk in", "道路 {0} 必须从视野外开始，敌人才能走进来", i);
            float half = path.flying ? 0 : path.roadWidth / 2;
            bool entered = false, reported = false;
            for (int k = 0; k < samples.Count && !reported; k++)
            {
                var p = samples[k];
                bool inView = InView(p, cam);
                if (inView) entered = true;
                if (entered && !inView)
                {
                    errors.Add(file, entry, "points", $"the path leaves the view again near ({p.X:0.#}, {p.Y:0.#})",
                        "道路 {0} 在 ({1}, {2}) 附近再次离开视野", i, Round(p.X), Round(p.Y));
                    reported = true;
                }
                else if (inView && !path.flying && (p.Y + half > top || p.Y - half < bottom))
                {
                    errors.Add(file, entry, "points", $"the road runs under the HUD bands near ({p.X:0.#}, {p.Y:0.#})",
                        "道路 {0} 在 ({1}, {2}) 附近经过界面栏下方", i, Round(p.X), Round(p.Y));
                    reported = true;
                }
            }
            if (Vector2.Distance(samples[^1], level.commandCenter) > ArrivalReach)
                errors.Add(file, entry, "points", "the path does not reach the command center", "道路 {0} 没有到达指挥中心", i);
        }

        var roads = Roads(level);
        if (!InPlayArea(level.commandCenter, cam, 0.7f, top, bottom))
            errors.Add(file, "", "commandCenter", "the command center must sit fully in view, clear of the HUD bands",
                "指挥中心必须完全在视野内，避开界面栏");
        for (int i = 0; i < level.buildPoints.Count; i++)
        {
            var bp = level.buildPoints[i].position;
            string entry = "buildPoints[" + i + "]";
            if (!InPlayArea(bp, cam, BuildPoint.TapRadius, top, bottom))
                errors.Add(file, entry, "position", "the build point must lie in view, clear of the HUD bands",
                    "建造点 {0} 必须在视野内，避开界面栏", i);
            for (int j = 0; j < i; j++)
                if (Vector2.Distance(bp, level.buildPoints[j].position) < MinBuildPointSpacing)
                    errors.Add(file, entry, "position", "overlaps buildPoints[" + j + "]", "建造点 {0} 与建造点 {1} 重叠", i, j);
            for (int k = 0; k < roads.Count; k++)
                if (roads[k].samples != null && DistanceToRoad(bp, roads[k].samples!) < roads[k].half + PadRadius)
                    errors.Add(file, entry, "position", "the build point's pad lies on the road of paths[" + k + "]",
                        "建造点 {0} 的底座压在道路 {1} 上", i, k);
            for (int j = 0; j < level.props.Count; j++)
                if (Vector2.Distance(bp, level.props[j].position) < PropReach * level.props[j].scale)
                    errors.Add(file, entry, "position", "overlaps props[" + j + "]", "建造点 {0} 与道具 {1} 重叠", i, j);
            if (level.buildPoints[i].rendezvousPoint is Vector2 rally && !OnAnyRoad(rally, roads))
                errors.Add(file, entry, "rendezvousPoint", $"the rally point lies off every road ({rally.X:0.#}, {rally.Y:0.#})",
                    "建造点 {0} 的集结点不在任何道路上", i);
        }
        CheckJuggernautPoints(level, roads, errors, file);
        if (drawn && DrawnBounds.Current is { } art) CheckDrawn(level, art, roads, errors, file);
    }

    /// <summary>Each path's road as points along its centre line and half its width; no samples for a flying or malformed path.</summary>
    private static List<(List<Vector2>? samples, float half)> Roads(LevelData level)
    {
        var roads = new List<(List<Vector2>?, float)>(level.paths.Count);
        foreach (var path in level.paths)
        {
            bool usable = !path.flying && path.points.Count >= 4 && (path.points.Count - 1) % 3 == 0;
            roads.Add((usable ? Sample(path.points) : null, path.roadWidth / 2));
        }
        return roads;
    }

    private static bool OnAnyRoad(Vector2 p, List<(List<Vector2>? samples, float half)> roads)
    {
        foreach (var (samples, half) in roads)
            if (samples != null && DistanceToRoad(p, samples) <= half + RallyReach) return true;
        return false;
    }

    private static float DistanceToRoad(Vector2 p, List<Vector2> samples)
    {
        float best = float.MaxValue;
        for (int k = 1; k < samples.Count; k++) best = MathF.Min(best, DistanceToSegment(p, samples[k - 1], samples[k]));
        return best;
    }

    /// <summary>Every juggernaut point lies on a road's centre line.</summary>
    private static void CheckJuggernautPoints(LevelData level, List<(List<Vector2>? samples, float half)> roads, DataErrors errors, string file)
    {
        for (int i = 0; i < level.juggernautPoints.Count; i++)
        {
            var p = level.juggernautPoints[i].position;
            float best = float.MaxValue;
            foreach (var (samples, _) in roads)
                if (samples != null) best = MathF.Min(best, DistanceToRoad(p, samples));
            if (best > JuggernautPointReach)
                errors.Add(file, "juggernautPoints[" + i + "]", "position", $"the point lies off every road ({p.X:0.#}, {p.Y:0.#})",
                    "巨兽停留点 {0} 不在任何道路上", i);
        }
    }

    public static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b) => Vector2.Distance(p, ClosestOnSegment(p, a, b));

    /// <summary>The point of segment a–b nearest to <paramref name="p"/>.</summary>
    public static Vector2 ClosestOnSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len = ab.LengthSquared();
        float t = len > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f) : 0f;
        return a + ab * t;
    }

    public static bool InView(Vector2 p, Vector2 cam) =>
        MathF.Abs(p.X - cam.X) < HalfWidth && MathF.Abs(p.Y - cam.Y) < OrthographicSize;

    private static bool InPlayArea(Vector2 p, Vector2 cam, float margin, float top, float bottom) =>
        MathF.Abs(p.X - cam.X) <= HalfWidth - margin && p.Y + margin <= top && p.Y - margin >= bottom;

    /// <summary>Points along the bezier control polygon, a few per segment.</summary>
    public static List<Vector2> Sample(List<Vector2> points, int stepsPerSegment = 16)
    {
        var list = new List<Vector2>();
        int segments = (points.Count - 1) / 3;
        for (int s = 0; s < segments; s++)
            for (int k = s == 0 ? 0 : 1; k <= stepsPerSegment; k++)
            {
                var v = PathCurve.Cubic(Lift(points[s * 3]), Lift(points[s * 3 + 1]), Lift(points[s * 3 + 2]), Lift(points[s * 3 + 3]), k / (float)stepsPerSegment);
                list.Add(new Vector2(v.X, v.Z));
            }
        return list;
    }

    public static Vector3 Lift(Vector2 p) => new(p.X, 0, p.Y);

    /// <summary>A figure of a reason shown to players: one decimal.</summary>
    private static float Round(float v) => MathF.Round(v, 1);
}
