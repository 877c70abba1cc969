using Microsoft.Xna.Framework.Input;
using Scrapfront.Engine;

namespace Scrapfront.Desktop;

/// <summary>
/// Reads MonoGame's gamepad once per frame and feeds the engine's pad state, without allocating: the first connected pad
/// (the one in use stays first while it is connected), its buttons, d-pad and left stick, the triggers pressed at half
/// travel. Nothing is held while the window is not focused.
/// </summary>
internal sealed class PadFeeder
{
    private const float TriggerPress = 0.5f, LongestStep = 0.1f;
    private int index;

    private static readonly (Buttons xna, PadButtons pad)[] map =
    {
        (Buttons.A, PadButtons.A), (Buttons.B, PadButtons.B), (Buttons.X, PadButtons.X), (Buttons.Y, PadButtons.Y),
        (Buttons.LeftShoulder, PadButtons.LeftShoulder), (Buttons.RightShoulder, PadButtons.RightShoulder),
        (Buttons.Start, PadButtons.Start), (Buttons.Back, PadButtons.Back),
        (Buttons.DPadUp, PadButtons.DPadUp), (Buttons.DPadDown, PadButtons.DPadDown),
        (Buttons.DPadLeft, PadButtons.DPadLeft), (Buttons.DPadRight, PadButtons.DPadRight),
    };

    public void Feed(World world, bool focused, double seconds)
    {
        var pad = focused ? Read() : PadState.Neutral;
        InputState.FeedPad(world, pad, (float)Math.Min(seconds, LongestStep));
    }

    private PadState Read()
    {
        var state = GamePad.GetState(index);
        if (!state.IsConnected)
        {
            for (int i = 0; i < GamePad.MaximumGamePadCount && !state.IsConnected; i++)
            {
                state = GamePad.GetState(i);
                if (state.IsConnected) index = i;
            }
            if (!state.IsConnected) return PadState.Neutral;
        }
        var held = PadButtons.None;
        for (int i = 0; i < map.Length; i++)
            if (state.IsButtonDown(map[i].xna)) held |= map[i].pad;
        if (state.Triggers.Left >= TriggerPress) held |= PadButtons.LeftTrigger;
        if (state.Triggers.Right >= TriggerPress) held |= PadButtons.RightTrigger;
        var stick = state.ThumbSticks.Left;
        return new PadState(held, new System.Numerics.Vector2(stick.X, stick.Y));
    }
}
