using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// A piecewise cubic bezier curve in world units: <see cref="points"/> holds p0, c0, c1, p1, c2, c3, p2 ... (3k + 1 points for
/// k segments). Each segment's length is approximated by straight steps; along the whole curve each segment takes a share of the
/// parameter in proportion to its length.
/// </summary>
public sealed class PathCurve : Component
{
    public const int StepsPerSegment = 24;

    public List<Vector3> points = new();

    public int SegmentCount => points.Count < 4 ? 0 : (points.Count - 1) / 3;

    public float length
    {
        get
        {
            float sum = 0;
            for (int s = 0; s < SegmentCount; s++) sum += SegmentLength(s);
            return sum;
        }
    }

    public float SegmentLength(int segment)
    {
        float len = 0;
        Vector3 prev = Evaluate(segment, 0);
        for (int i = 1; i <= StepsPerSegment; i++)
        {
            Vector3 p = Evaluate(segment, i / (float)StepsPerSegment);
            len += Vector3.Distance(prev, p);
            prev = p;
        }
        return len;
    }

    /// <summary>The point at <paramref name="t"/> in [0, 1] along the whole curve.</summary>
    public Vector3 GetPointAt(float t)
    {
        int n = SegmentCount;
        if (n == 0) return points.Count > 0 ? points[0] : Vector3.Zero;
        t = Maths.Clamp01(t);
        float total = length;
        if (total <= 0) return points[0];
        float target = t * total, run = 0;
        for (int s = 0; s < n; s++)
        {
            float len = SegmentLength(s);
            if (target <= run + len || s == n - 1)
                return Evaluate(s, len > 0 ? Maths.Clamp01((target - run) / len) : 0);
            run += len;
        }
        return points[^1];
    }

    /// <summary>The cubic of segment <paramref name="segment"/> at local parameter <paramref name="u"/>.</summary>
    public Vector3 Evaluate(int segment, float u)
    {
        int i = segment * 3;
        return Cubic(points[i], points[i + 1], points[i + 2], points[i + 3], u);
    }

    public static Vector3 Cubic(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float u)
    {
        float v = 1 - u;
        return v * v * v * a + 3 * v * v * u * b + 3 * v * u * u * c + u * u * u * d;
    }
}
