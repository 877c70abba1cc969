using System.Numerics;
using Scrapfront.Engine.Tests.UI;

namespace Scrapfront.Engine.Tests.Input;

using Input = Scrapfront.Engine.Input;

/// <summary>The gamepad through the input layer: its cursor is the pointer while it is in use, A and B are the mouse buttons.</summary>
public class PadInputTests
{
    [Fact]
    public void TheStickTakesThePointerFromTheMouseAndAPressesWhereTheCursorIs()
    {
        var host = UIFixture.Host();
        var clicks = new List<string>();
        var canvas = Canvas.Create("c");
        UIFixture.ButtonAt("right", canvas.transform, new(700, 480), new(100, 100), clicks);
        var script = new InputScript(host);
        script.MoveTo(script.NextFrame, new Vector2(500, 530)).Frame();
        Assert.False(Input.padInUse);

        // Full tilt right for half a second: 0.9 screen heights a second, from where the mouse was.
        int f = script.NextFrame;
        script.Stick(f, new Vector2(1f, 0f)).Stick(f + 30, Vector2.Zero).Frames(30);
        Assert.True(Input.padInUse);
        Assert.Equal(500f + 0.9f * 1080f * 0.5f, Input.mousePosition.X, 1f);
        Assert.Equal(530f, Input.mousePosition.Y, 0.01f);

        // Back to the button, then A clicks it as the primary button does.
        float back = Input.mousePosition.X - 750f;
        script.Stick(script.NextFrame, new Vector2(-1f, 0f)).Frames((int)MathF.Round(back / (0.9f * 1080f / 60f)));
        script.Stick(script.NextFrame, Vector2.Zero).Frame();
        Assert.InRange(Input.mousePosition.X, 700f, 800f);
        script.PadTap(script.NextFrame, PadButtons.A).Frames(2);
        Assert.Equal(new[] { "right" }, clicks);

        // The mouse moving gives the pointer back at the mouse.
        script.MoveTo(script.NextFrame, new Vector2(20, 20)).Frame();
        Assert.False(Input.padInUse);
        Assert.Equal(new Vector2(20, 20), Input.mousePosition);
    }

    private sealed class Sampler : Component
    {
        public readonly List<string> log = new();
        protected override void Update()
            => log.Add($"{Bit(Input.GetPadButtonDown(PadButtons.Y))}{Bit(Input.GetPadButton(PadButtons.Y))}{Bit(Input.GetPadButtonUp(PadButtons.Y))}" +
                       $" {Bit(Input.GetMouseButtonDown(1))}{Bit(Input.GetMouseButton(1))} {Bit(Input.anyKeyDown)}{Bit(Input.anyKey)} {Bit(Input.padInUse)}");
        private static char Bit(bool b) => b ? '1' : '0';
    }

    [Fact]
    public void PadButtonsGoDownAndUpForOneFrameAndAKeyPutsThePadDown()
    {
        var host = UIFixture.Host();
        var s = new GameObject("s").AddComponent<Sampler>();
        var script = new InputScript(host);
        int f = script.NextFrame;
        script.Stick(f, new Vector2(0.15f, 0.1f))                        // inside the dead zone: the pad is not taken up
            .PadDown(f + 1, PadButtons.Y | PadButtons.B).PadUp(f + 2, PadButtons.B).PadUp(f + 3, PadButtons.Y)
            .Tap(f + 4, Key.Space).Frames(5);
        Assert.Equal(new[]
        {
            "000 00 00 0",
            "110 11 11 1",                                              // B is the secondary mouse button
            "010 00 01 1",
            "001 00 00 1",
            "000 00 11 0",                                              // a key puts the pad down
        }, s.log);
        Assert.False(Input.GetPadButton(PadButtons.None));
    }

    [Fact]
    public void TheCursorStaysOnTheScreen()
    {
        var host = UIFixture.Host(800, 600);
        var script = new InputScript(host);
        script.Stick(script.NextFrame, new Vector2(-1f, 1f)).Frames(120);
        Assert.Equal(Vector2.Zero, Input.mousePosition);
        Input.SetPadCursor(new Vector2(5000, 5000));
        Assert.Equal(new Vector2(799, 599), Input.mousePosition);
    }

    [Fact]
    public void PointerTargetsAreTheElementsAPressWouldReach()
    {
        var host = UIFixture.Host();
        var canvas = Canvas.Create("c");
        UIFixture.ButtonAt("backdrop", canvas.transform, Vector2.Zero, new(1920, 1080));                // a click anywhere: no target
        var open = UIFixture.ButtonAt("open", canvas.transform, new(100, 100), new(100, 100));
        UIFixture.Box("plain", canvas.transform, new(300, 100), new(100, 100));                  // takes the pointer, no handler
        var withIcon = UIFixture.ButtonAt("withIcon", canvas.transform, new(500, 100), new(100, 100));
        UIFixture.Box("icon", withIcon.transform, new(10, 10), new(80, 80));                      // one target with its button
        UIFixture.ButtonAt("covered", canvas.transform, new(700, 100), new(100, 100));
        UIFixture.Box("cover", canvas.transform, new(690, 90), new(120, 120));
        var inert = UIFixture.Box("inert", canvas.transform, new(0, 600), new(400, 400));
        inert.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        UIFixture.ButtonAt("underInert", inert.transform, new(10, 10), new(100, 100));
        host.Frame();

        var targets = new List<PointerTarget>();
        EventSystem.CollectPointerTargets(targets);
        Assert.Equal(new[] { ("open", new Vector2(150, 150)), ("withIcon", new Vector2(550, 150)) },
            targets.Select(t => (t.handler.name, t.screen)));
    }
}
