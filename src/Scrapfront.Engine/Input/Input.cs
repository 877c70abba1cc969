using System.Numerics;

namespace Scrapfront.Engine;

/// <summary>
/// Static access to the current world's input. Mouse buttons: 0 primary, 1 secondary, 2 middle.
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
    /// <summary>Any key or mouse button is held.</summary>
    public static bool anyKey => D.AnyHeld();
    /// <summary>Any key or mouse button went down this frame.</summary>
    public static bool anyKeyDown => D.anyDown;
}
