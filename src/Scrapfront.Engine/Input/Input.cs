using System.Numerics;

namespace Scrapfront.Engine;

/// <summary>
/// Static access to the current world's input. Mouse buttons: 0 primary, 1 secondary, 2 middle (the pad's A and B
/// press the first two while the pad is in use).
/// Down and up are true only on the frame of the transition.
/// </summary>
public static class Input
{
    private static InputDevice D => InputDevice.Of(World.Current);

    /// <summary>Pointer position in screen pixels (origin top-left, y down).</summary>
    public static Vector2 mousePosition => D.mousePosition;
    /// <summary>Scroll wheel movement this frame (y: notches, positive away from the user).</summary>
    public static Vector2 mouseScrollDelta => D.scrollDelta;
    public static bool GetMouseButton(int button) => D.Button(button);
    public static bool GetMouseButtonDown(int button) => D.ButtonDown(button);
    public static bool GetMouseButtonUp(int button) => D.ButtonUp(button);
    public static bool GetKey(Key key) => D.KeyHeld(key);
    public static bool GetKeyDown(Key key) => D.KeyDown(key);
    public static bool GetKeyUp(Key key) => D.KeyUp(key);
    /// <summary>Any key, mouse or pad button is held.</summary>
    public static bool anyKey => D.AnyHeld();
    /// <summary>Any key, mouse or pad button went down this frame.</summary>
    public static bool anyKeyDown => D.anyDown;

    /// <summary>The characters typed this frame, as the platform's text input gives them (input methods included).</summary>
    public static ReadOnlySpan<char> typedText => D.Typed;

    /// <summary>Any of the pad <paramref name="buttons"/> is held (went down, went up this frame).</summary>
    public static bool GetPadButton(PadButtons buttons) => D.PadHeld(buttons);
    public static bool GetPadButtonDown(PadButtons buttons) => D.PadDown(buttons);
    public static bool GetPadButtonUp(PadButtons buttons) => D.PadUp(buttons);
    /// <summary>The gamepad is what the player uses now: the pointer is its cursor, and hints name its buttons.</summary>
    public static bool padInUse => D.padInUse;
    /// <summary>Moves the pad's cursor (and so the pointer while the pad is in use) to a screen point.</summary>
    public static void SetPadCursor(Vector2 screen) => D.SetPadCursor(screen);
}
