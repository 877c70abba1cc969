using System.Numerics;

namespace Scrapfront.Engine;

public enum ColliderShape { Circle, Box, Segment }

/// <summary>
/// A pickable footprint on the ground plane (x, z) at the height of the object. The object's layer
/// puts it in ray masks. Shapes: a circle of <see cref="radius"/>, a box of <see cref="size"/> (full x and z
/// extents, turned with the object's yaw), or a band of half-width <see cref="radius"/> from <see cref="start"/>
/// to <see cref="end"/> (roads). All are local to the object and follow its scale.
/// <see cref="height"/> is how far the collider rises above its centre: a view ray meets higher tops first,
/// so a build point with some height wins over the flat ground under it. An <see cref="upright"/> circle is a standing
/// figure (a tower, a creep): a post of its radius rising <see cref="height"/> from its centre, which on screen covers
/// the figure from its foot to its top.
/// </summary>
public sealed class Collider : Component, ILiveSlot
{
    public ColliderShape shape;
    public float radius = 0.5f;
    public Vector2 size = Vector2.One;
    public Vector3 center;
    public Vector3 start, end;
    public float height;
    /// <summary>A standing figure, drawn over everything flat: picked before any flat collider, the front one first.</summary>
    public bool upright;

    [NotCloned] private int liveSlot = -1;
    int ILiveSlot.LiveSlot { get => liveSlot; set => liveSlot = value; }

    /// <summary>World position of the collider's centre.</summary>
    public Vector3 WorldCenter => transform.TransformPoint(center);

    /// <summary>True when the ground point (x, z) lies within <paramref name="margin"/> of the footprint.</summary>
    public bool Contains(Vector3 point, float margin = 0f) => FlatDistanceTo(point) <= margin;

    /// <summary><see cref="Contains"/> with no margin, for a caller that already has <see cref="WorldCenter"/>.</summary>
    internal bool Contains(Vector3 point, Vector3 worldCenter) =>
        (shape is ColliderShape.Box or ColliderShape.Segment ? FlatDistanceTo(point) : CircleDistance(point, worldCenter)) <= 0f;

    /// <summary>
    /// Where a view ray meets the collider: an upright circle anywhere on its post (the ray's point from the centre's
    /// height up to the top nearest the axis), the other colliders at the centre's height.
    /// </summary>
    internal bool HitBy(Ray ray, Vector3 worldCenter, out Vector3 point)
    {
        var low = ray.AtHeight(worldCenter.Y);
        if (!upright || shape != ColliderShape.Circle || height <= 0f)
        {
            point = low;
            return Contains(low, worldCenter);
        }
        var high = ray.AtHeight(worldCenter.Y + height);
        float t = ClosestOnSegment(worldCenter, low, high);
        point = Vector3.Lerp(low, high, t);
        return Maths.FlatDistance(point, worldCenter) <= ScaledRadius;
    }

    /// <summary>Ground-plane distance from a point to the footprint (0 inside).</summary>
    public float FlatDistanceTo(Vector3 point)
    {
        switch (shape)
        {
            case ColliderShape.Box:
            {
                var local = transform.InverseTransformPoint(point) - center;
                float hx = size.X * 0.5f, hz = size.Y * 0.5f;
                if (MathF.Abs(local.X) <= hx && MathF.Abs(local.Z) <= hz) return 0f;
                var clamped = new Vector3(Math.Clamp(local.X, -hx, hx), local.Y, Math.Clamp(local.Z, -hz, hz));
                return Maths.FlatDistance(transform.TransformPoint(clamped + center), point);
            }
            case ColliderShape.Segment:
            {
                var a = transform.TransformPoint(start);
                var b = transform.TransformPoint(end);
                return MathF.Max(0f, FlatDistanceToSegment(point, a, b) - ScaledRadius);
            }
            default:
                return CircleDistance(point, WorldCenter);
        }
    }

    private float CircleDistance(Vector3 point, Vector3 worldCenter) => MathF.Max(0f, Maths.FlatDistance(point, worldCenter) - ScaledRadius);

    private float ScaledRadius
    {
        get
        {
            var s = transform.lossyScale;
            return radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z));
        }
    }

    // The fraction along a to b of the segment's point nearest p on the ground plane.
    private static float ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        float abx = b.X - a.X, abz = b.Z - a.Z;
        float len2 = abx * abx + abz * abz;
        return len2 <= 0 ? 0 : Maths.Clamp01(((p.X - a.X) * abx + (p.Z - a.Z) * abz) / len2);
    }

    private static float FlatDistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        float abx = b.X - a.X, abz = b.Z - a.Z;
        float t = ClosestOnSegment(p, a, b);
        float dx = p.X - (a.X + abx * t), dz = p.Z - (a.Z + abz * t);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    protected override void OnEnable() => Physics.Colliders(WorldOf.Get(this)).Add(this);
    protected override void OnDisable() => Physics.Colliders(WorldOf.Get(this)).Remove(this);
}
