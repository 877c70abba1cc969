using System.Numerics;

namespace Scrapfront.Engine;

/// <summary>A view ray. Screen rays start on the ground plane and run along the view direction.</summary>
public readonly struct Ray
{
    /// <summary>Direction of the orthographic view: down and towards +z (a raised point shows further up the screen).</summary>
    public static readonly Vector3 ViewDirection = Vector3.Normalize(new Vector3(0f, -1f, 1f));

    public readonly Vector3 origin;
    public readonly Vector3 direction;

    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        this.direction = direction.LengthSquared() > 0 ? Vector3.Normalize(direction) : ViewDirection;
    }

    /// <summary>Where the ray crosses the horizontal plane at <paramref name="height"/> (its origin when parallel).</summary>
    public Vector3 AtHeight(float height)
    {
        if (MathF.Abs(direction.Y) < 1e-6f) return origin;
        float t = (height - origin.Y) / direction.Y;
        return origin + direction * t;
    }
}
