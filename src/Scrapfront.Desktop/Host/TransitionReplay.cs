using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Desktop;

/// <summary>
/// Feeds the window's press and release transitions into the engine one by one, starting from the state the last frame
/// fed, so a press and a release that both fell between two frames still reach the game as a down and an up.
/// </summary>
internal sealed class TransitionReplay
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] down = new bool[KeyCount];
    private readonly Key[] held = new Key[KeyCount];
    private int buttons;

    /// <summary>Feeds one state per transition into <paramref name="world"/>, with the pointer at <paramref name="pointer"/>.</summary>
    public void Replay(World world, Vector2 pointer, ReadOnlySpan<InputTransition> transitions)
    {
        foreach (var t in transitions)
        {
            if (t.key != Key.None) down[(int)t.key] = t.pressed;
            else buttons = t.pressed ? buttons | t.button : buttons & ~t.button;
            InputState.Feed(world, pointer, buttons, Held());
        }
    }

    /// <summary>Takes the state the frame's poll fed as the start of the next replay.</summary>
    public void Settle(int polledButtons, ReadOnlySpan<Key> polledKeys)
    {
        buttons = polledButtons;
        Array.Clear(down);
        foreach (var k in polledKeys) down[(int)k] = true;
    }

    private ReadOnlySpan<Key> Held()
    {
        int n = 0;
        for (int k = 1; k < KeyCount; k++)
            if (down[k]) held[n++] = (Key)k;
        return new ReadOnlySpan<Key>(held, 0, n);
    }
}
