using System.Numerics;

namespace Scrapfront.Engine;

/// <summary>
/// The orthographic 3/4 top-down view. The camera's x and z pick the centre of the view; its y is ignored.
/// A world point p lands on screen at
///   sx = (p.x − cam.x)·ppu + width/2,   sy = height/2 − ((p.z − cam.z) + p.y)·ppu   (y grows down),
/// with ppu = Screen.height / (2·orthographicSize): further along +z or raised along y sits higher.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The view size a camera starts with: the game's designed view, 6.8 units above and below the centre.</summary>
    public const float DefaultOrthographicSize = 6.8f;

    /// <summary>Half the visible height in world units.</summary>
    public float orthographicSize = DefaultOrthographicSize;

    /// <summary>The first enabled camera of the current world, or null.</summary>
    public static Camera? main
    {
        get
        {
            if (!World.HasCurrent) return null;
            var list = CameraList.Of(World.Current).cameras;
            return list.Count > 0 ? list[0] : null;
        }
    }

    public float pixelsPerUnit => Screen.height / (2f * MathF.Max(orthographicSize, 1e-4f));

    public Vector2 WorldToScreenPoint(Vector3 p)
    {
        var c = transform.position;
        float ppu = pixelsPerUnit;
        return new Vector2((p.X - c.X) * ppu + Screen.width * 0.5f, Screen.height * 0.5f - (p.Z - c.Z + p.Y) * ppu);
    }

    /// <summary>Fraction of the view, 0..1 inside it, y measured up from the bottom.</summary>
    public Vector2 WorldToViewportPoint(Vector3 p)
    {
        var s = WorldToScreenPoint(p);
        return new Vector2(s.X / Screen.width, 1f - s.Y / Screen.height);
    }

    /// <summary>The point of the ground plane (y = 0) under a screen position.</summary>
    public Vector3 ScreenToGround(Vector2 screen)
    {
        var c = transform.position;
        float ppu = pixelsPerUnit;
        return new Vector3((screen.X - Screen.width * 0.5f) / ppu + c.X, 0f, (Screen.height * 0.5f - screen.Y) / ppu + c.Z);
    }

    /// <summary>The view ray through a screen position, starting on the ground.</summary>
    public Ray ScreenPointToRay(Vector2 screen) => new(ScreenToGround(screen), Ray.ViewDirection);

    protected override void OnEnable() => CameraList.Of(WorldOf.Get(this)).Add(this);
    protected override void OnDisable() => CameraList.Of(WorldOf.Get(this)).Remove(this);
}
