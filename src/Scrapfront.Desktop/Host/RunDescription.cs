using System.Runtime.InteropServices;

namespace Scrapfront.Desktop;

/// <summary>The log's first line: the game's version and what it runs on (system, .NET, the OpenGL driver).</summary>
internal static class RunDescription
{
    private const uint GlVendor = 0x1F00, GlRenderer = 0x1F01, GlVersion = 0x1F02;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetProcAddress([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    private delegate IntPtr GetString(uint name);

    /// <summary>Called with the window's GL context current.</summary>
    public static string Describe() =>
        $"Scrapfront {Scrapfront.Game.GameVersion.Number} on {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), "
        + $".NET {Environment.Version}, GL renderer: {GlRendererText()}";

    private static string GlRendererText()
    {
        var proc = SdlLibrary.Function<GetProcAddress>("SDL_GL_GetProcAddress");
        IntPtr p = proc?.Invoke("glGetString") ?? IntPtr.Zero;
        if (p == IntPtr.Zero) return "unknown";
        var get = Marshal.GetDelegateForFunctionPointer<GetString>(p);
        string Text(uint name) => Marshal.PtrToStringUTF8(get(name)) ?? "?";
        return $"{Text(GlRenderer)} ({Text(GlVendor)}), OpenGL {Text(GlVersion)}";
    }
}
