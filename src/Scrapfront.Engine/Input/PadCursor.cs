using System.Numerics;

namespace Scrapfront.Engine;

/// <summary>
/// The pointer the gamepad drives: the left stick moves it at a speed that grows with the square of the tilt past a dead
/// zone (fine aim near the centre, a screen's height in about a second at full tilt), and it stays inside the screen.
/// </summary>
internal struct PadCursor
{
    public const float DeadZone = 0.2f;
    /// <summary>Screen heights a second at full tilt.</summary>
    public const float Speed = 0.9f;

    public Vector2 position;

    /// <summary>Whether the stick is tilted past the dead zone.</summary>
    public static bool Tilted(Vector2 stick) => stick.LengthSquared() > DeadZone * DeadZone;

    public void Move(Vector2 stick, float seconds, int width, int height)
    {
        float tilt = stick.Length();
        if (tilt > DeadZone && seconds > 0f)
        {
            float t = MathF.Min(1f, (tilt - DeadZone) / (1f - DeadZone));
            var step = stick / tilt * (t * t * Speed * height * seconds);
            position += new Vector2(step.X, -step.Y);
        }
        Clamp(width, height);
    }

    public void Clamp(int width, int height)
        => position = Vector2.Clamp(position, Vector2.Zero, new Vector2(MathF.Max(0, width - 1), MathF.Max(0, height - 1)));
}
