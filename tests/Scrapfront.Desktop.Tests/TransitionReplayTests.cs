/*
 * Checks that input changes falling between two polls still reach the game, and that SDL key codes
 * map to its keys. Replay feeds the recorded transitions one by one, and the final Feed gives the
 * state at the poll.
 */
using System.Numerics;
using Scrapfront.Engine;
using Input = Scrapfront.Engine.Input;

namespace Scrapfront.Desktop.Tests;

public class TransitionReplayTests
{
    [Fact]
    public void AKeyTappedBetweenTwoPollsIsADownAndAnUpWhileAKeyHeldThroughAClickStaysHeld()
    {
        using var host = new HeadlessHost();
        var replay = new TransitionReplay();
        // Makes Shift the known held key with no mouse button down, so the replay can carry it
        // through the click.
        replay.Settle(0, stackalloc[] { Key.Shift });
        host.Frame();

        replay.Replay(host.World, Vector2.Zero, new[]
        {
            new InputTransition(0, Key.Space, true), new InputTransition(0, Key.Space, false),
            new InputTransition(InputState.Primary, Key.None, true), new InputTransition(InputState.Primary, Key.None, false),
        });
        // Space and the button are already up here, so a poll alone would have missed both taps.
        InputState.Feed(host.World, Vector2.Zero, 0, stackalloc[] { Key.Shift });

        Assert.True(Input.GetKeyDown(Key.Space) && Input.GetKeyUp(Key.Space) && !Input.GetKey(Key.Space));
        Assert.True(Input.GetMouseButtonDown(0) && Input.GetMouseButtonUp(0));
        Assert.True(Input.GetKey(Key.Shift) && !Input.GetKeyUp(Key.Shift));
    }

    /// <summary>
    /// SDL gives printable keys their unshifted character, hence 'a' maps and 'A' does not. Other
    /// keys are the scancode with bit 30 set, and the keypad digits 89 and 98 share the keys of the
    /// top row.
    /// </summary>
    [Theory]
    [InlineData('a', Key.A)]
    [InlineData('z', Key.Z)]
    [InlineData('7', Key.D7)]
    [InlineData(' ', Key.Space)]
    [InlineData(27, Key.Escape)]
    [InlineData('\r', Key.Enter)]
    [InlineData('=', Key.Plus)]
    [InlineData((1 << 30) | 58, Key.F1)]
    [InlineData((1 << 30) | 68, Key.F11)]
    [InlineData((1 << 30) | 89, Key.D1)]
    [InlineData((1 << 30) | 98, Key.D0)]
    [InlineData((1 << 30) | 225, Key.Shift)]
    [InlineData((1 << 30) | 82, Key.Up)]
    [InlineData('A', Key.None)]
    [InlineData((1 << 30) | 500, Key.None)]
    public void SdlKeycodesMapToTheGamesKeys(int sym, Key key) => Assert.Equal(key, SdlKeys.ToKey(sym));
}
