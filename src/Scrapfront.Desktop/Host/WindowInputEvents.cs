using System.Runtime.InteropServices;
using Scrapfront.Engine;

namespace Scrapfront.Desktop;

/// <summary>One press or release the window system reported: a mouse button (its <see cref="InputState"/> bit) or a key.</summary>
internal readonly record struct InputTransition(int button, Key key, bool pressed);

/// <summary>
/// Every mouse button and key press and release the window system reports, in order, collected from SDL's event queue as
/// MonoGame pumps it. A poll once per frame misses a press and release that both fall between two frames (a tap on a
/// touchpad, a quick click, a key tapped at a low frame rate); the feeder replays these transitions before the frame instead.
/// </summary>
internal sealed class WindowInputEvents
{
    private const uint KeyDown = 0x300, KeyUp = 0x301, MouseButtonDown = 0x401, MouseButtonUp = 0x402;
    public const int Capacity = 64;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userdata, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void AddEventWatch(IntPtr filter, IntPtr userdata);

    private readonly EventFilter filter;          // kept alive while SDL holds its pointer
    private readonly InputTransition[] queue = new InputTransition[Capacity];
    private readonly object gate = new();
    private int count;

    private WindowInputEvents() { filter = OnEvent; }

    /// <summary>Watches SDL's events, or answers null (logged) when SDL cannot be reached; the feeder then polls.</summary>
    public static WindowInputEvents? Start()
    {
        try
        {
            var add = SdlLibrary.Function<AddEventWatch>("SDL_AddEventWatch");
            if (add == null)
            {
                Log.Warning("Mouse buttons and keys are polled once per frame: SDL's event watch is not available.");
                return null;
            }
            var events = new WindowInputEvents();
            add(Marshal.GetFunctionPointerForDelegate(events.filter), IntPtr.Zero);
            return events;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException)
        {
            Log.Warning("Mouse buttons and keys are polled once per frame: " + e.Message);
            return null;
        }
    }

    // Both events start with type, timestamp and windowID (4 bytes each). SDL_MouseButtonEvent goes on with which (4 bytes),
    // then button (1 left, 2 middle, 3 right); SDL_KeyboardEvent with state and repeat (a byte each), two bytes of padding,
    // then the key's scancode and keycode (4 bytes each).
    private int OnEvent(IntPtr userdata, IntPtr e)
    {
        uint type = (uint)Marshal.ReadInt32(e);
        InputTransition t;
        if (type == MouseButtonDown || type == MouseButtonUp)
        {
            int bit = Marshal.ReadByte(e, 16) switch
            {
                1 => InputState.Primary,
                2 => InputState.Middle,
                3 => InputState.Secondary,
                _ => 0,
            };
            if (bit == 0) return 1;
            t = new InputTransition(bit, Key.None, type == MouseButtonDown);
        }
        else if (type == KeyDown || type == KeyUp)
        {
            if (Marshal.ReadByte(e, 13) != 0) return 1;   // auto-repeat of a held key
            var key = SdlKeys.ToKey(Marshal.ReadInt32(e, 20));
            if (key == Key.None) return 1;
            t = new InputTransition(0, key, type == KeyDown);
        }
        else return 1;
        lock (gate)
        {
            if (count < Capacity) queue[count++] = t;
        }
        return 1;
    }

    /// <summary>Moves the transitions gathered since the last call into <paramref name="into"/> (oldest first); answers how many.</summary>
    public int Drain(Span<InputTransition> into)
    {
        lock (gate)
        {
            int n = Math.Min(count, into.Length);
            queue.AsSpan(0, n).CopyTo(into);
            count = 0;
            return n;
        }
    }
}
