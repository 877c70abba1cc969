using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Scrapfront.Desktop;

/// <summary>
/// The size the window really has on screen. SDL reports the size it asked for, which an X server without a window
/// manager never grants to a fullscreen toggle; on X11 the server is asked, elsewhere SDL's figure is used. Asking the
/// server is a round trip, so it is asked every frame only for a while after the window's size may have changed
/// (<see cref="Changed"/>: a resize event, a fullscreen toggle, a new back buffer), and otherwise every
/// <see cref="RecheckFrames"/> frames; in between the last answer holds.
/// </summary>
internal sealed class WindowGeometry
{
    private const int SysWmX11 = 2, WmInfoBytes = 128, RecheckFrames = 120;
    /// <summary>Frames the server is asked every frame after a change: a window manager takes a few to resize.</summary>
    private const int EagerFrames = 2 * BackBufferFit.SettleFrames;
    private bool x11Failed;
    private int eager = EagerFrames, sinceAsked;
    private Point asked;

    /// <summary>The window's size may have changed: ask the server over the next frames.</summary>
    public void Changed() => eager = EagerFrames;

    /// <summary>The window's size on screen, asked of the server only when it may have changed or every so often.</summary>
    public Point Size(GameWindow window)
    {
        if (eager == 0 && ++sinceAsked < RecheckFrames) return asked;
        if (eager > 0) eager--;
        sinceAsked = 0;
        asked = Ask(window);
        return asked;
    }

    private Point Ask(GameWindow window)
    {
        var reported = new Point(window.ClientBounds.Width, window.ClientBounds.Height);
        if (x11Failed || !OperatingSystem.IsLinux()) return reported;
        try
        {
            return X11Size(window.Handle) ?? reported;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            x11Failed = true;
            return reported;
        }
    }

    private static Point? X11Size(IntPtr sdlWindow)
    {
        IntPtr info = Marshal.AllocHGlobal(WmInfoBytes);
        try
        {
            for (int i = 0; i < WmInfoBytes; i++) Marshal.WriteByte(info, i, 0);
            Marshal.WriteByte(info, 0, 2); // SDL_version 2.0.x: the X11 part of the info has not changed since
            if (SDL_GetWindowWMInfo(sdlWindow, info) == 0 || Marshal.ReadInt32(info, 4) != SysWmX11) return null;
            IntPtr display = Marshal.ReadIntPtr(info, 8), xWindow = Marshal.ReadIntPtr(info, 8 + IntPtr.Size);
            if (XGetGeometry(display, xWindow, out _, out _, out _, out uint w, out uint h, out _, out _) == 0) return null;
            return new Point((int)w, (int)h);
        }
        finally
        {
            Marshal.FreeHGlobal(info);
        }
    }

    [DllImport("libSDL2-2.0.so.0")]
    private static extern int SDL_GetWindowWMInfo(IntPtr window, IntPtr info);

    [DllImport("libX11.so.6")]
    private static extern int XGetGeometry(IntPtr display, IntPtr drawable, out IntPtr root, out int x, out int y,
        out uint width, out uint height, out uint border, out uint depth);
}
