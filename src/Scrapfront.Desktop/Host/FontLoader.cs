using FontStashSharp;

namespace Scrapfront.Desktop;

/// <summary>Loads the game's font (WenQuanYi Micro Hei: Latin and every Chinese text of the game).</summary>
internal static class FontLoader
{
    public const string FontFile = "fonts/wqy-microhei.ttf";

    public static FontSystem Load(string contentRoot)
    {
        var system = new FontSystem(new FontSystemSettings { FontResolutionFactor = 1f, KernelWidth = 0, KernelHeight = 0 });
        system.AddFont(File.ReadAllBytes(System.IO.Path.Combine(contentRoot, FontFile)));
        return system;
    }
}
