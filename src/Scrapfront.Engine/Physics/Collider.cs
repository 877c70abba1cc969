using System.Numerics;

namespace Scrapfront.Engine;

public enum ColliderShape { Circle, Box, Segment }

/// <summary>
/// A pickable footprint on the ground plane (x, z) at the height of the object. The object's layer
/// puts it in ray masks. Shapes: a circle of <see cref="radius"/>, a box of <see cref="size"/> (full x and z
/// extents, turned with the object's yaw), or a band of half-width <see cref="radius"/> from <see cref="start"/>
/// to <see cref="end"/> (roads). All are local to the object and follow its scale.
/// <see cref="height"/> is how far the collider rises above its centre: a view ray meets higher tops first,
/// so a build point or creep with some height wins over the flat ground under it.
/// </summary>
public sealed class Collider : Component, ILiveSlot
{
    public ColliderShape shape;
    public float radius = 0.5f;
    public Vector2 size = Vector2.One;
    public Vector3 center;
    public Vector3 start, end;
    public float height;

    [NotCloned] private int liveSlot = -1;
    int ILiveSlot.LiveSlot { get => liveSlot; set => liveSlot = value; }

    /// <summary>World position of the collider's centre.</summary>
    public Vector3 WorldCenter => transform.TransformPoint(center);

    /// <summary>True when the ground point (x, z) lies within <paramref name="margin"/> of the footprint.</summary>
    public bool Contains(Vector3 point, float margin = 0f) => FlatDistanceTo(point) <= margin;

    /// <summary><see cref="Contains"/> with no margin, for a caller that already has <see cref="WorldCenter"/>.</summary>
    internal bool Contains(Vector3 point, Vector3 worldCenter) =>
        (shape is ColliderShape.Box or ColliderShape.Segment ? FlatDistanceTo(point) : CircleDistance(point, worldCenter)) <= 0f;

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

    private static float FlatDistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        float abx = b.X - a.X, abz = b.Z - a.Z;
        float len2 = abx * abx + abz * abz;
        float t = len2 <= 0 ? 0 : Maths.Clamp01(((p.X - a.X) * abx + (p.Z - a.Z) * abz) / len2);
        float dx = p.X - (a.X + abx * t), dz = p.Z - (a.Z + abz * t);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    protected override void OnEnable() => Physics.Colliders(WorldOf.Get(this)).Add(this);
    protected override void OnDisable() => Physics.Colliders(WorldOf.Get(this)).Remove(this);
}
