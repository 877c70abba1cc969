using System.Runtime.InteropServices;
using Scrapfront.Engine;

namespace Scrapfront.Desktop;

/// <summary>
/// Every mouse button press and release the window system reports, in order, collected from SDL's event queue as MonoGame
/// pumps it. A poll of the buttons once per frame misses a press and release that both fall between two frames (a tap on a
/// touchpad, a quick click); the feeder replays these transitions into the engine before the frame instead.
/// </summary>
internal sealed class MouseButtonEvents
{
    private const uint MouseButtonDown = 0x401, MouseButtonUp = 0x402;
    public const int Capacity = 64;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userdata, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void AddEventWatch(IntPtr filter, IntPtr userdata);

    private readonly EventFilter filter;          // kept alive while SDL holds its pointer
    private readonly (int bit, bool pressed)[] queue = new (int, bool)[Capacity];
    private readonly object gate = new();
    private int count;

    private MouseButtonEvents() { filter = OnEvent; }

    /// <summary>Watches SDL's events, or answers null (logged) when SDL cannot be reached; the feeder then polls.</summary>
    public static MouseButtonEvents? Start()
    {
        try
        {
            if (!TryLoadSdl(out var sdl) || !NativeLibrary.TryGetExport(sdl, "SDL_AddEventWatch", out var add))
            {
                Log.Warning("Mouse buttons are polled once per frame: SDL's event watch is not available.");
                return null;
            }
            var events = new MouseButtonEvents();
            Marshal.GetDelegateForFunctionPointer<AddEventWatch>(add)(Marshal.GetFunctionPointerForDelegate(events.filter), IntPtr.Zero);
            return events;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException)
        {
            Log.Warning("Mouse buttons are polled once per frame: " + e.Message);
            return null;
        }
    }

    private static bool TryLoadSdl(out IntPtr handle)
    {
        foreach (var name in new[] { "libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.so", "SDL2" })
            if (NativeLibrary.TryLoad(name, typeof(MouseButtonEvents).Assembly, null, out handle)) return true;
        handle = IntPtr.Zero;
        return false;
    }

    // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), then button (1 left, 2 middle, 3 right).
    private int OnEvent(IntPtr userdata, IntPtr e)
    {
        uint type = (uint)Marshal.ReadInt32(e);
        if (type != MouseButtonDown && type != MouseButtonUp) return 1;
        int bit = Marshal.ReadByte(e, 16) switch
        {
            1 => InputState.Primary,
            2 => InputState.Middle,
            3 => InputState.Secondary,
            _ => 0,
        };
        if (bit == 0) return 1;
        lock (gate)
        {
            if (count < Capacity) queue[count++] = (bit, type == MouseButtonDown);
        }
        return 1;
    }

    /// <summary>Moves the transitions gathered since the last call into <paramref name="into"/> (oldest first); answers how many.</summary>
    public int Drain(Span<(int bit, bool pressed)> into)
    {
        lock (gate)
        {
            int n = Math.Min(count, into.Length);
            queue.AsSpan(0, n).CopyTo(into);
            count = 0;
            return n;
        }
    }

    /// <summary>Forgets the transitions gathered so far (the window lost focus).</summary>
    public void Clear()
    {
        lock (gate) count = 0;
    }
}
