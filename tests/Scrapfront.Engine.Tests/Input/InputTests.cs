/*
 * Checks Input as components see it during Update. Events come from an InputScript, which queues
 * them for given frame numbers and then runs the frames, or straight from InputState.Feed. The
 * recording components add one string per frame, so a test can compare a whole run with a list of
 * expected frames.
 */
using System.Numerics;

namespace Scrapfront.Engine.Tests.Input;

using Input = Scrapfront.Engine.Input;

public class InputTests
{
    private sealed class Sampler : Component
    {
        public readonly List<string> log = new();
        /// <summary>
        /// Each digit group reads down, held, up: first the primary button, then Escape, with
        /// anyKeyDown last. "110 000 1" is the frame in which the button goes down.
        /// </summary>
        protected override void Update()
            => log.Add($"{Bit(Input.GetMouseButtonDown(0))}{Bit(Input.GetMouseButton(0))}{Bit(Input.GetMouseButtonUp(0))}" +
                       $" {Bit(Input.GetKeyDown(Key.Escape))}{Bit(Input.GetKey(Key.Escape))}{Bit(Input.GetKeyUp(Key.Escape))}" +
                       $" {Bit(Input.anyKeyDown)}");
        private static char Bit(bool b) => b ? '1' : '0';
    }

    [Fact]
    public void DownAndUpAreTrueOnlyOnTheTransitionFrame()
    {
        var host = new HeadlessHost();
        var s = new GameObject("s").AddComponent<Sampler>();
        var script = new InputScript(host);
        int f = script.NextFrame;
        // The button is held from f to f + 3 and Escape from f + 1 to f + 2, so their up digits
        // appear in the fourth and third rows.
        script.Press(f).Release(f + 3).KeyDown(f + 1, Key.Escape).KeyUp(f + 2, Key.Escape).Frames(5);
        Assert.Equal(new[]
        {
            "110 000 1",
            "010 110 1",
            "010 001 0",
            "001 000 0",
            "000 000 0",
        }, s.log);
    }

    private sealed class TypedLog : Component
    {
        public readonly List<string> frames = new();
        protected override void Update() => frames.Add(new string(Input.typedText));
    }

    /// <summary>Typed characters (Chinese from an input method too) reach the frame after they came, once; control
    /// characters stay with their keys.</summary>
    [Fact]
    public void TypedTextLastsOneFrameAndLeavesControlCharactersToTheKeys()
    {
        var host = new HeadlessHost();
        var log = new GameObject("t").AddComponent<TypedLog>();
        var script = new InputScript(host);
        int f = script.NextFrame;
        // Of the second text only the last character gets through; backspace, return and escape
        // are left out.
        script.Type(f, "Ab 关卡").Type(f + 2, "\b\r\u001b\u7ea2").Frames(4);
        Assert.Equal(new[] { "Ab 关卡", "", "红", "" }, log.frames);
    }

    [Fact]
    public void TransitionsLastOneFrameEvenWhenTheHostSkipsAFeed()
    {
        var host = new HeadlessHost();
        // One feed serves two frames. In the second, button-down and scroll must be cleared, while
        // held keys, buttons and pointer position stay.
        InputState.Feed(new Vector2(10, 20), InputState.Primary | InputState.Secondary, stackalloc[] { Key.F11, Key.Alt },
            new Vector2(0, 2));
        host.Frame();
        host.Frame();
        Assert.False(Input.GetMouseButtonDown(1));
        Assert.True(Input.GetMouseButton(1));
        Assert.True(Input.GetKey(Key.F11) && Input.GetKey(Key.Alt) && Input.anyKey);
        Assert.Equal(Vector2.Zero, Input.mouseScrollDelta);
        Assert.Equal(new Vector2(10, 20), Input.mousePosition);
        // A key or button number outside the known range answers false instead of throwing.
        Assert.False(Input.GetKey(Key.None) || Input.GetKey((Key)999) || Input.GetMouseButton(7));
    }

    [Fact]
    public void ClickWorldPressesWhereTheCameraShowsThePoint()
    {
        var host = new HeadlessHost();
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.transform.position = new Vector3(2, 0, 3);
        var script = new InputScript(host);
        var s = new GameObject("s").AddComponent<Sampler>();
        script.ClickWorld(script.NextFrame, new Vector3(4, 0, 1)).Frame();
        Assert.Equal("110 000 1", s.log[0]);
        // Maps the pointer back to the ground, which must give the clicked point (4, 0, 1) again.
        var ground = cam.ScreenToGround(Input.mousePosition);
        Assert.Equal(4f, ground.X, 3);
        Assert.Equal(1f, ground.Z, 3);
    }
}
