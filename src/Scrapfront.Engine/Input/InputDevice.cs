/*
 * Turns snapshots of held buttons and keys into the held, down and up flags that the static Input
 * class reads. InputState.Feed finds the world's device through Of and calls Feed, which passes
 * each button and key to Transition. AfterLateUpdate then drops the flags and scroll but leaves
 * the held arrays, the baseline for the next feed.
 */
using System.Numerics;

namespace Scrapfront.Engine;

/// <summary>
/// One world's input state. The host feeds the held state once per frame before the world's frame; transitions
/// (down/up) are derived from the previous feed and last until the end of that frame.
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

    public Vector2 mousePosition;
    public Vector2 scrollDelta;
    public bool anyDown;

    public static InputDevice Of(World world) => world.GetOrAddSystem<InputDevice>();

    public void Feed(Vector2 mouse, int buttons, ReadOnlySpan<Key> held, Vector2 scroll)
    {
        mousePosition = mouse;
        // Adds up, so two feeds of 1 notch before AfterLateUpdate read as 2, while the pointer
        // keeps only the latest position.
        scrollDelta += scroll;
        for (int b = 0; b < ButtonCount; b++)
            Transition(buttonHeld, buttonDown, buttonUp, b, (buttons & (1 << b)) != 0);
        // Starting from all false makes a key missing from held count as released; a duplicate
        // just sets its slot again.
        Array.Clear(scratch);
        for (int i = 0; i < held.Length; i++)
        {
            int k = (int)held[i];
            if (k > 0 && k < KeyCount) scratch[k] = true;
        }
        for (int k = 1; k < KeyCount; k++) Transition(keyHeld, keyDown, keyUp, k, scratch[k]);
    }

    private void Transition(bool[] heldArr, bool[] downArr, bool[] upArr, int i, bool now)
    {
        // Flags are only set here, so a press and a release fed within one frame leave both down
        // and up true.
        if (now && !heldArr[i]) { downArr[i] = true; anyDown = true; }
        else if (!now && heldArr[i]) upArr[i] = true;
        heldArr[i] = now;
    }

    public bool KeyHeld(Key k) => Valid(k) && keyHeld[(int)k];
    public bool KeyDown(Key k) => Valid(k) && keyDown[(int)k];
    public bool KeyUp(Key k) => Valid(k) && keyUp[(int)k];
    public bool Button(int b) => b >= 0 && b < ButtonCount && buttonHeld[b];
    public bool ButtonDown(int b) => b >= 0 && b < ButtonCount && buttonDown[b];
    public bool ButtonUp(int b) => b >= 0 && b < ButtonCount && buttonUp[b];

    public bool AnyHeld()
    {
        for (int k = 1; k < KeyCount; k++) if (keyHeld[k]) return true;
        for (int b = 0; b < ButtonCount; b++) if (buttonHeld[b]) return true;
        return false;
    }

    private static bool Valid(Key k) => k > Key.None && (int)k < KeyCount;

    public void BeforeUpdate() { }

    /// <summary>Transitions last one frame: clear them once every update of the frame has seen them.</summary>
    public void AfterLateUpdate()
    {
        Array.Clear(keyDown); Array.Clear(keyUp);
        Array.Clear(buttonDown); Array.Clear(buttonUp);
        scrollDelta = Vector2.Zero;
        anyDown = false;
    }
}
