using System.Numerics;

namespace Scrapfront.Game;

/// <summary>
/// A rectangle of the screen plane in world units: x across, y up the screen (a ground point's z plus its height above the
/// ground), as the 3/4 view draws it. What a sprite, a build point or a marker covers on screen, whatever its depth.
/// </summary>
public readonly record struct ScreenBox(float left, float right, float bottom, float top)
{
    public float Width => right - left;
    public float Height => top - bottom;
    public float Area => MathF.Max(0, Width) * MathF.Max(0, Height);
    public Vector2 Centre => new((left + right) / 2, (bottom + top) / 2);

    public static ScreenBox Around(Vector2 centre, float halfWidth, float halfHeight) =>
        new(centre.X - halfWidth, centre.X + halfWidth, centre.Y - halfHeight, centre.Y + halfHeight);

    public ScreenBox Shift(Vector2 by) => new(left + by.X, right + by.X, bottom + by.Y, top + by.Y);
    public ScreenBox Scale(float s) => new(left * s, right * s, bottom * s, top * s);
    public ScreenBox Mirror() => new(-right, -left, bottom, top);
    public ScreenBox Union(ScreenBox o) => new(MathF.Min(left, o.left), MathF.Max(right, o.right), MathF.Min(bottom, o.bottom), MathF.Max(top, o.top));

    /// <summary>The part both boxes cover (an empty box when they do not meet).</summary>
    public ScreenBox Intersect(ScreenBox o) => new(MathF.Max(left, o.left), MathF.Min(right, o.right), MathF.Max(bottom, o.bottom), MathF.Min(top, o.top));

    public bool Overlaps(ScreenBox o) => left < o.right && o.left < right && bottom < o.top && o.bottom < top;

    /// <summary>How far <paramref name="p"/> lies from the box (0 inside it).</summary>
    public float DistanceTo(Vector2 p) => Vector2.Distance(p, new Vector2(Math.Clamp(p.X, left, right), Math.Clamp(p.Y, bottom, top)));

    /// <summary>Whether the box comes within <paramref name="reach"/> of the segment a–b (points of the screen plane):
    /// alternate projections between the two convex shapes close in on their nearest points.</summary>
    public bool Reaches(Vector2 a, Vector2 b, float reach)
    {
        var inBox = Centre;
        var onSegment = LevelLayoutCheck.ClosestOnSegment(inBox, a, b);
        for (int i = 0; i < 4; i++)
        {
            inBox = new Vector2(Math.Clamp(onSegment.X, left, right), Math.Clamp(onSegment.Y, bottom, top));
            onSegment = LevelLayoutCheck.ClosestOnSegment(inBox, a, b);
        }
        return Vector2.Distance(inBox, onSegment) < reach;
    }

    public override string ToString() => $"({left:0.##}..{right:0.##}, {bottom:0.##}..{top:0.##})";
}
