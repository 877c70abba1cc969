using System.Runtime.InteropServices;

namespace Scrapfront.Desktop;

/// <summary>The SDL2 library MonoGame runs on, for the few calls MonoGame does not make for us.</summary>
internal static class SdlLibrary
{
    private static readonly Lazy<IntPtr> handle = new(Load);

    /// <summary>The SDL function <paramref name="name"/> as a delegate, or null when SDL or the function is missing.</summary>
    public static T? Function<T>(string name) where T : Delegate =>
        handle.Value != IntPtr.Zero && NativeLibrary.TryGetExport(handle.Value, name, out var p) ? Marshal.GetDelegateForFunctionPointer<T>(p) : null;

    private static IntPtr Load()
    {
        foreach (var name in new[] { "libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.so", "SDL2" })
            if (NativeLibrary.TryLoad(name, typeof(SdlLibrary).Assembly, null, out var h)) return h;
        return IntPtr.Zero;
    }
}
