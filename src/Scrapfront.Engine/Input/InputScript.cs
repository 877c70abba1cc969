using System.Numerics;

namespace Scrapfront.Engine;

/// <summary>
/// Scripted input for tests: schedule pointer moves, clicks, key presses and gamepad buttons and stick tilts on given
/// frames (by <see cref="Time.frameCount"/> as seen during that frame) and run the host; every frame is fed through
/// <see cref="InputState.Feed(Vector2, int, ReadOnlySpan{Key}, Vector2)"/> and <see cref="InputState.FeedPad"/> like the
/// desktop host does.
/// </summary>
public sealed class InputScript
{
    private readonly HeadlessHost host;
    private readonly List<(int frame, Action<InputScript> act)> steps = new();
    private readonly List<Key> held = new();
    private Vector2 pointer;
    private int buttons;
    private Vector2 scroll;
    private PadButtons pad;
    private Vector2 stick;

    public InputScript(HeadlessHost host) { this.host = host; }

    /// <summary>The index of the next frame to run.</summary>
    public int NextFrame => host.World.Time.frameCount;

    public InputScript MoveTo(int frame, Vector2 screen) => At(frame, s => s.pointer = screen);
    public InputScript Press(int frame, int button = 0) => At(frame, s => s.buttons |= 1 << button);
    public InputScript Release(int frame, int button = 0) => At(frame, s => s.buttons &= ~(1 << button));
    public InputScript KeyDown(int frame, Key key) => At(frame, s => { if (!s.held.Contains(key)) s.held.Add(key); });
    public InputScript KeyUp(int frame, Key key) => At(frame, s => s.held.Remove(key));
    public InputScript Scroll(int frame, float notches) => At(frame, s => s.scroll.Y += notches);

    public InputScript PadDown(int frame, PadButtons button) => At(frame, s => s.pad |= button);
    public InputScript PadUp(int frame, PadButtons button) => At(frame, s => s.pad &= ~button);
    /// <summary>Presses a pad button on <paramref name="frame"/> and lets it go on the next frame.</summary>
    public InputScript PadTap(int frame, PadButtons button) => PadDown(frame, button).PadUp(frame + 1, button);
    /// <summary>Tilts the left stick (x right, y up) from <paramref name="frame"/> on.</summary>
    public InputScript Stick(int frame, Vector2 tilt) => At(frame, s => s.stick = tilt);

    /// <summary>Moves to <paramref name="screen"/> and presses on <paramref name="frame"/>, releases on the next frame.</summary>
    public InputScript Click(int frame, Vector2 screen, int button = 0)
        => MoveTo(frame, screen).Press(frame, button).Release(frame + 1, button);

    /// <summary>Clicks where the main camera shows <paramref name="world"/> (projected on the frame itself).</summary>
    public InputScript ClickWorld(int frame, Vector3 world, int button = 0)
        => At(frame, s => s.pointer = ScreenOf(world)).Press(frame, button).Release(frame + 1, button);

    private static Vector2 ScreenOf(Vector3 world)
        => (Camera.main ?? throw new InvalidOperationException("ClickWorld needs a main camera.")).WorldToScreenPoint(world);

    /// <summary>Presses a key on <paramref name="frame"/> and lets it go on the next frame.</summary>
    /// <summary>Types <paramref name="text"/> on a frame, as the platform's text input would deliver it.</summary>
    public InputScript Type(int frame, string text) => At(frame, s => { foreach (char c in text) InputState.FeedText(s.host.World, c); });

    public InputScript Tap(int frame, Key key) => KeyDown(frame, key).KeyUp(frame + 1, key);

    private InputScript At(int frame, Action<InputScript> act)
    {
        steps.Add((frame, act));
        return this;
    }

    /// <summary>Feeds and runs <paramref name="count"/> frames.</summary>
    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>Applies the steps scheduled for the next frame, feeds the state and runs the frame.</summary>
    public void Frame()
    {
        int frame = NextFrame;
        for (int i = 0; i < steps.Count; i++)
            if (steps[i].frame == frame) steps[i].act(this);
        var keys = held.Count == 0 ? ReadOnlySpan<Key>.Empty : held.ToArray();
        InputState.Feed(host.World, pointer, buttons, keys, scroll);
        InputState.FeedPad(host.World, new PadState(pad, stick), host.frameTime);
        scroll = Vector2.Zero;
        host.Frame();
    }
}
