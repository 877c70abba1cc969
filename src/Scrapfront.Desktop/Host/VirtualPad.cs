using System.Runtime.InteropServices;
using Scrapfront.Engine;

namespace Scrapfront.Desktop;

/// <summary>
/// A game controller made in SDL (a virtual joystick) that plays a <see cref="PadScript"/>: MonoGame finds it like a
/// plugged-in pad, so pad play can be looked at in the window through the game's own gamepad path.
/// </summary>
internal sealed class VirtualPad
{
    // SDL_JOYSTICK_TYPE_GAMECONTROLLER; the game controller's axes and buttons in SDL's order.
    private const int GameControllerType = 1, AxisCount = 6, ButtonCount = 15;
    private const int LeftX = 0, LeftY = 1, TriggerLeft = 4, TriggerRight = 5;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)] private delegate int AttachVirtual(int type, int naxes, int nbuttons, int nhats);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)] private delegate IntPtr JoystickOpen(int deviceIndex);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)] private delegate int SetAxis(IntPtr joystick, int axis, short value);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)] private delegate int SetButton(IntPtr joystick, int button, byte value);

    private static readonly (PadButtons pad, int sdl)[] buttons =
    {
        (PadButtons.A, 0), (PadButtons.B, 1), (PadButtons.X, 2), (PadButtons.Y, 3), (PadButtons.Back, 4), (PadButtons.Start, 6),
        (PadButtons.LeftShoulder, 9), (PadButtons.RightShoulder, 10),
        (PadButtons.DPadUp, 11), (PadButtons.DPadDown, 12), (PadButtons.DPadLeft, 13), (PadButtons.DPadRight, 14),
    };

    private readonly PadScript script;
    private readonly IntPtr joystick;
    private readonly SetAxis setAxis;
    private readonly SetButton setButton;
    private PadState shown = PadState.Neutral;

    private VirtualPad(PadScript script, IntPtr joystick, SetAxis setAxis, SetButton setButton)
    {
        this.script = script;
        this.joystick = joystick;
        this.setAxis = setAxis;
        this.setButton = setButton;
    }

    /// <summary>Plugs the pad in, or answers null (logged) when this SDL cannot make one.</summary>
    public static VirtualPad? Attach(PadScript script)
    {
        var attach = SdlLibrary.Function<AttachVirtual>("SDL_JoystickAttachVirtual");
        var open = SdlLibrary.Function<JoystickOpen>("SDL_JoystickOpen");
        var axis = SdlLibrary.Function<SetAxis>("SDL_JoystickSetVirtualAxis");
        var button = SdlLibrary.Function<SetButton>("SDL_JoystickSetVirtualButton");
        if (attach == null || open == null || axis == null || button == null)
        {
            Log.Warning("--pad-script: this SDL has no virtual joysticks.");
            return null;
        }
        int index = attach(GameControllerType, AxisCount, ButtonCount, 0);
        var joystick = index < 0 ? IntPtr.Zero : open(index);
        if (joystick == IntPtr.Zero)
        {
            Log.Warning("--pad-script: SDL did not make the virtual pad.");
            return null;
        }
        Log.Info($"A virtual pad plays {script.Count} pad states.");
        return new VirtualPad(script, joystick, axis, button);
    }

    /// <summary>Sets the pad to the script's state for drawn frame <paramref name="frame"/> (SDL reports it at its next update).</summary>
    public void Play(int frame)
    {
        var state = script.At(frame);
        if (state == shown) return;
        shown = state;
        foreach (var (pad, sdl) in buttons) setButton(joystick, sdl, (byte)((state.buttons & pad) != 0 ? 1 : 0));
        setAxis(joystick, LeftX, Axis(state.leftStick.X));
        setAxis(joystick, LeftY, Axis(-state.leftStick.Y));
        setAxis(joystick, TriggerLeft, (state.buttons & PadButtons.LeftTrigger) != 0 ? short.MaxValue : (short)0);
        setAxis(joystick, TriggerRight, (state.buttons & PadButtons.RightTrigger) != 0 ? short.MaxValue : (short)0);
    }

    private static short Axis(float v) => (short)Math.Clamp(MathF.Round(v * short.MaxValue), -short.MaxValue, short.MaxValue);
}
