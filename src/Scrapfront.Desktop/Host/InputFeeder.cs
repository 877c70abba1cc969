using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Scrapfront.Engine;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Scrapfront.Desktop;

/// <summary>
/// Reads MonoGame's mouse and keyboard once per frame and feeds the engine's input, without allocating. Mouse button and key
/// presses and releases reported by the window since the last frame are fed one by one first, so a click or a key tap
/// quicker than a frame still reaches the game as a press and a release.
/// </summary>
internal sealed class InputFeeder
{
    private static readonly (XnaKeys xna, Key key)[] map = BuildMap();
    private readonly Key[] held = new Key[map.Length];
    private readonly WindowInputEvents? windowEvents = WindowInputEvents.Start();
    private readonly InputTransition[] transitions = new InputTransition[WindowInputEvents.Capacity];
    private readonly TransitionReplay replay = new();
    private int lastWheel = int.MinValue;
    private readonly char[] typed = new char[64];
    private int typedCount;

    /// <summary>Keeps the characters the window's text input delivers (input methods included) for the next feed.</summary>
    public void Listen(GameWindow window) => window.TextInput += (_, e) => { if (typedCount < typed.Length) typed[typedCount++] = e.Character; };

    private static (XnaKeys, Key)[] BuildMap()
    {
        var list = new List<(XnaKeys, Key)>
        {
            (XnaKeys.Escape, Key.Escape), (XnaKeys.Space, Key.Space), (XnaKeys.Enter, Key.Enter), (XnaKeys.Tab, Key.Tab),
            (XnaKeys.Back, Key.Backspace), (XnaKeys.Delete, Key.Delete), (XnaKeys.Insert, Key.Insert), (XnaKeys.Home, Key.Home),
            (XnaKeys.End, Key.End), (XnaKeys.PageUp, Key.PageUp), (XnaKeys.PageDown, Key.PageDown),
            (XnaKeys.LeftShift, Key.Shift), (XnaKeys.RightShift, Key.Shift), (XnaKeys.LeftControl, Key.Control),
            (XnaKeys.RightControl, Key.Control), (XnaKeys.LeftAlt, Key.Alt), (XnaKeys.RightAlt, Key.Alt),
            (XnaKeys.Left, Key.Left), (XnaKeys.Right, Key.Right), (XnaKeys.Up, Key.Up), (XnaKeys.Down, Key.Down),
            (XnaKeys.OemPlus, Key.Plus), (XnaKeys.Add, Key.Plus), (XnaKeys.OemMinus, Key.Minus), (XnaKeys.Subtract, Key.Minus),
            (XnaKeys.OemComma, Key.Comma), (XnaKeys.OemPeriod, Key.Period),
        };
        for (int i = 0; i <= 9; i++)
        {
            list.Add((XnaKeys.D0 + i, Key.D0 + i));
            list.Add((XnaKeys.NumPad0 + i, Key.D0 + i));
        }
        for (int i = 0; i < 26; i++) list.Add((XnaKeys.A + i, Key.A + i));
        for (int i = 0; i < 12; i++) list.Add((XnaKeys.F1 + i, Key.F1 + i));
        return list.ToArray();
    }

    /// <summary>Feeds this frame's state; window coordinates are mapped to back-buffer pixels, then into the view that starts at
    /// <paramref name="viewOrigin"/>.</summary>
    public void Feed(World world, KeyboardState keys, Point clientSize, Point backBuffer, Point viewOrigin, bool focused)
    {
        var mouse = Mouse.GetState();
        int n = 0;
        if (focused)
            for (int i = 0; i < map.Length; i++)
                if (keys.IsKeyDown(map[i].xna)) held[n++] = map[i].key;
        int buttons = 0;
        if (focused)
        {
            if (mouse.LeftButton == ButtonState.Pressed) buttons |= InputState.Primary;
            if (mouse.RightButton == ButtonState.Pressed) buttons |= InputState.Secondary;
            if (mouse.MiddleButton == ButtonState.Pressed) buttons |= InputState.Middle;
        }
        float sx = clientSize.X > 0 ? backBuffer.X / (float)clientSize.X : 1f;
        float sy = clientSize.Y > 0 ? backBuffer.Y / (float)clientSize.Y : 1f;
        var pos = new System.Numerics.Vector2(mouse.X * sx - viewOrigin.X, mouse.Y * sy - viewOrigin.Y);
        float wheel = lastWheel == int.MinValue ? 0 : (mouse.ScrollWheelValue - lastWheel) / 120f;
        lastWheel = mouse.ScrollWheelValue;
        var keysHeld = new ReadOnlySpan<Key>(held, 0, n);
        if (windowEvents != null)
        {
            int count = windowEvents.Drain(transitions);
            if (focused) replay.Replay(world, pos, transitions.AsSpan(0, count));
        }
        InputState.Feed(world, pos, buttons, keysHeld, new System.Numerics.Vector2(0, wheel));
        if (focused)
            for (int i = 0; i < typedCount; i++) InputState.FeedText(world, typed[i]);
        typedCount = 0;
        replay.Settle(buttons, keysHeld);
    }
}
