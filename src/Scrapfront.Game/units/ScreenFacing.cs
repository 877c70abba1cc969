using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>Turns sprites drawn pointing up the screen towards a direction in the world, as the 3/4 view shows it.</summary>
public static class ScreenFacing
{
    /// <summary>The sprite rotation (degrees, counter-clockwise) that points "up" along <paramref name="dir"/> on screen;
    /// <paramref name="fallback"/> when the direction shows as a point.</summary>
    public static float Angle(Vector3 dir, float fallback)
    {
        float dx = dir.X, dy = dir.Z + dir.Y;
        if (dx * dx + dy * dy < 1e-8f) return fallback;
        return -MathF.Atan2(dx, dy) * Maths.Rad2Deg;
    }
}
