using System.Numerics;

namespace Scrapfront.Engine;

/// <summary>
/// One world's input state. The host feeds the held state once per frame before the world's frame; transitions
/// (down/up) are derived from the previous feed and last until the end of that frame. The gamepad is fed beside the
/// mouse and keys: while it is in use (since its last button or stick tilt, until the mouse moves or a mouse button or
/// key goes down) the pointer is the pad's cursor, A holds the primary button and B the secondary one.
/// </summary>
internal sealed class InputDevice : IWorldSystem
{
    internal const int ButtonCount = 3;
    /// <summary>
    /// Sizes the arrays by the last Key value, so a key added after Period would be skipped by Feed
    /// and rejected by Valid.
    /// </summary>
    internal static readonly int KeyCount = (int)Key.Period + 1;

    private readonly bool[] keyHeld = new bool[KeyCount], keyDown = new bool[KeyCount], keyUp = new bool[KeyCount];
    private readonly bool[] buttonHeld = new bool[ButtonCount], buttonDown = new bool[ButtonCount], buttonUp = new bool[ButtonCount];
    private readonly bool[] scratch = new bool[KeyCount];
    private readonly char[] typed = new char[TypedCapacity];
    private int typedCount;

    /// <summary>Characters kept per frame; more typed in one frame are dropped.</summary>
    internal const int TypedCapacity = 64;

    public Vector2 mousePosition;
    public Vector2 scrollDelta;
    public bool anyDown;

    private Vector2 rawMouse;
    private bool mouseFed;
    private int rawButtons;
    private PadButtons padHeld, padDown, padUp;
    private PadCursor cursor;
    public bool padInUse { get; private set; }

    public static InputDevice Of(World world) => world.GetOrAddSystem<InputDevice>();

    public void Feed(Vector2 mouse, int buttons, ReadOnlySpan<Key> held, Vector2 scroll)
    {
        bool moved = mouseFed && Vector2.DistanceSquared(mouse, rawMouse) > 1f;
        bool pressed = (buttons & ~rawButtons) != 0;
        rawMouse = mouse;
        mouseFed = true;
        rawButtons = buttons;
        scrollDelta += scroll;
        Array.Clear(scratch);
        for (int i = 0; i < held.Length; i++)
        {
            int k = (int)held[i];
            if (k > 0 && k < KeyCount) scratch[k] = true;
        }
        for (int k = 1; k < KeyCount; k++) pressed |= Transition(keyHeld, keyDown, keyUp, k, scratch[k]);
        if (moved || pressed) padInUse = false;
        ApplyPointer();
    }

    /// <summary>A character the platform's text input delivered (a key's letter, or what an input method composed);
    /// control characters are left to the keys (Backspace, Enter, Escape).</summary>
    public void FeedText(char c)
    {
        if (char.IsControl(c) || typedCount == TypedCapacity) return;
        typed[typedCount++] = c;
    }

    /// <summary>The characters typed this frame.</summary>
    public ReadOnlySpan<char> Typed => typed.AsSpan(0, typedCount);

    /// <summary>Feeds the gamepad's state; the cursor moves by the stick over <paramref name="seconds"/> of real time.</summary>
    public void FeedPad(in PadState pad, float seconds, int width, int height)
    {
        var now = pad.buttons;
        var down = now & ~padHeld;
        padDown |= down;
        padUp |= padHeld & ~now;
        padHeld = now;
        if (down != PadButtons.None) anyDown = true;
        if (!padInUse && (down != PadButtons.None || PadCursor.Tilted(pad.leftStick)))
        {
            padInUse = true;
            cursor.position = mouseFed && OnScreen(rawMouse, width, height) ? rawMouse : new Vector2(width, height) * 0.5f;
        }
        if (padInUse) cursor.Move(pad.leftStick, seconds, width, height);
        ApplyPointer();
    }

    /// <summary>Puts the pad's cursor on a screen point (the d-pad's jumps between targets).</summary>
    public void SetPadCursor(Vector2 screen)
    {
        cursor.position = screen;
        cursor.Clamp(Screen.width, Screen.height);
        ApplyPointer();
    }

    private static bool OnScreen(Vector2 p, int width, int height) => p.X >= 0 && p.Y >= 0 && p.X < width && p.Y < height;

    /// <summary>The pointer and its buttons from the mouse and, while it is in use, the pad.</summary>
    private void ApplyPointer()
    {
        mousePosition = padInUse ? cursor.position : rawMouse;
        int buttons = rawButtons;
        if ((padHeld & PadButtons.A) != 0) buttons |= InputState.Primary;
        if ((padHeld & PadButtons.B) != 0) buttons |= InputState.Secondary;
        for (int b = 0; b < ButtonCount; b++)
            Transition(buttonHeld, buttonDown, buttonUp, b, (buttons & (1 << b)) != 0);
    }

    /// <summary>Answers whether the element went down.</summary>
    private bool Transition(bool[] heldArr, bool[] downArr, bool[] upArr, int i, bool now)
    {
        bool wentDown = now && !heldArr[i];
        if (wentDown) { downArr[i] = true; anyDown = true; }
        else if (!now && heldArr[i]) upArr[i] = true;
        heldArr[i] = now;
        return wentDown;
    }

    public bool KeyHeld(Key k) => Valid(k) && keyHeld[(int)k];
    public bool KeyDown(Key k) => Valid(k) && keyDown[(int)k];
    public bool KeyUp(Key k) => Valid(k) && keyUp[(int)k];
    public bool Button(int b) => b >= 0 && b < ButtonCount && buttonHeld[b];
    public bool ButtonDown(int b) => b >= 0 && b < ButtonCount && buttonDown[b];
    public bool ButtonUp(int b) => b >= 0 && b < ButtonCount && buttonUp[b];
    public bool PadHeld(PadButtons b) => (padHeld & b) != 0;
    public bool PadDown(PadButtons b) => (padDown & b) != 0;
    public bool PadUp(PadButtons b) => (padUp & b) != 0;

    public bool AnyHeld()
    {
        for (int k = 1; k < KeyCount; k++) if (keyHeld[k]) return true;
        for (int b = 0; b < ButtonCount; b++) if (buttonHeld[b]) return true;
        return padHeld != PadButtons.None;
    }

    private static bool Valid(Key k) => k > Key.None && (int)k < KeyCount;

    public void BeforeUpdate() { }

    /// <summary>Transitions last one frame: clear them once every update of the frame has seen them.</summary>
    public void AfterLateUpdate()
    {
        Array.Clear(keyDown); Array.Clear(keyUp);
        Array.Clear(buttonDown); Array.Clear(buttonUp);
        scrollDelta = Vector2.Zero;
        typedCount = 0;
        padDown = padUp = PadButtons.None;
        anyDown = false;
    }
}
