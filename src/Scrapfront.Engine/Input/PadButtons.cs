namespace Scrapfront.Engine;

/// <summary>Gamepad buttons the game reads, one bit each. The host turns the analogue triggers into buttons at half travel.</summary>
[Flags]
public enum PadButtons
{
    None = 0,
    A = 1 << 0, B = 1 << 1, X = 1 << 2, Y = 1 << 3,
    LeftShoulder = 1 << 4, RightShoulder = 1 << 5, LeftTrigger = 1 << 6, RightTrigger = 1 << 7,
    Start = 1 << 8, Back = 1 << 9,
    DPadUp = 1 << 10, DPadDown = 1 << 11, DPadLeft = 1 << 12, DPadRight = 1 << 13,
}

/// <summary>One reading of the gamepad: the buttons held and the left stick (x right, y up, each -1 to 1).</summary>
public readonly record struct PadState(PadButtons buttons, System.Numerics.Vector2 leftStick)
{
    public static readonly PadState Neutral = default;
}
