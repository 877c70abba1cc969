using System.Runtime.InteropServices;
using Scrapfront.Engine;

namespace Scrapfront.Desktop;

/// <summary>Sets the game's icon (<see cref="AppIcon"/>) on the SDL window: the title bar, the task bar, _NET_WM_ICON on X11.</summary>
internal static class WindowIcon
{
    private const int Size = 128;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr CreateRGBSurfaceFrom(IntPtr pixels, int width, int height, int depth, int pitch,
        uint rMask, uint gMask, uint bMask, uint aMask);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SetWindowIcon(IntPtr window, IntPtr surface);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void FreeSurface(IntPtr surface);

    public static void Set(IntPtr sdlWindow)
    {
        var create = SdlLibrary.Function<CreateRGBSurfaceFrom>("SDL_CreateRGBSurfaceFrom");
        var set = SdlLibrary.Function<SetWindowIcon>("SDL_SetWindowIcon");
        var free = SdlLibrary.Function<FreeSurface>("SDL_FreeSurface");
        if (create == null || set == null || free == null)
        {
            Log.Warning("The window has no icon: SDL's surface functions are not available.");
            return;
        }
        using var bitmap = AppIcon.Paint(Size);
        // RGBA bytes in memory: red is the lowest byte of each little-endian pixel.
        var (r, g, b, a) = BitConverter.IsLittleEndian
            ? (0x000000FFu, 0x0000FF00u, 0x00FF0000u, 0xFF000000u)
            : (0xFF000000u, 0x00FF0000u, 0x0000FF00u, 0x000000FFu);
        IntPtr surface = create(bitmap.GetPixels(), Size, Size, 32, bitmap.RowBytes, r, g, b, a);
        if (surface == IntPtr.Zero) { Log.Warning("The window has no icon: SDL could not make its surface."); return; }
        set(sdlWindow, surface);   // SDL keeps its own copy
        free(surface);
    }
}
