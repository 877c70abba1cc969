using System.Numerics;

namespace Scrapfront.Engine;

/// <summary>The host's side of input: feed the held state once per frame, before the world's frame runs.</summary>
public static class InputState
{
    /// <summary>Mouse button bits of <c>buttons</c>.</summary>
    public const int Primary = 1, Secondary = 2, Middle = 4;

    /// <summary>
    /// Feeds the pointer position (screen px), held mouse buttons (bit 0 primary, 1 secondary, 2 middle), the keys held
    /// now and the scroll movement since the last feed. Down/up transitions are taken against the previous feed.
    /// </summary>
    public static void Feed(Vector2 mouse, int buttons, ReadOnlySpan<Key> keysHeld, Vector2 scroll = default)
        => InputDevice.Of(World.Current).Feed(mouse, buttons, keysHeld, scroll);

    /// <summary>Feeds the state into a given world (a host that drives several worlds).</summary>
    public static void Feed(World world, Vector2 mouse, int buttons, ReadOnlySpan<Key> keysHeld, Vector2 scroll = default)
        => InputDevice.Of(world).Feed(mouse, buttons, keysHeld, scroll);

    /// <summary>Feeds a character of the platform's text input into <paramref name="world"/>; it is typed on the next frame.</summary>
    public static void FeedText(World world, char c) => InputDevice.Of(world).FeedText(c);

    /// <summary>Feeds the gamepad's state (<see cref="PadState.Neutral"/> with none); <paramref name="seconds"/> of real time
    /// have passed since the last pad feed, which the stick moves the cursor over.</summary>
    public static void FeedPad(World world, in PadState pad, float seconds)
    {
        var (width, height) = Screen.SizeOf(world);
        InputDevice.Of(world).FeedPad(pad, seconds, width, height);
    }
}
