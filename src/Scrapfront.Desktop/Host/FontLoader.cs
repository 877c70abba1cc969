using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Scrapfront.Desktop;

/// <summary>Loads the game's font (WenQuanYi Micro Hei: Latin and every Chinese text of the game). Its glyphs go into the
/// free rows of the art's page (when given) below <paramref name="used"/>, so texts and sprites share one texture (more glyphs than fit
/// there go to textures of their own).</summary>
internal static class FontLoader
{
    public const string FontFile = "fonts/wqy-microhei.ttf";

    public static FontSystem Load(string contentRoot, Texture2D? page = null, Rectangle used = default)
    {
        var system = new FontSystem(new FontSystemSettings
        {
            FontResolutionFactor = 1f, KernelWidth = 0, KernelHeight = 0, ExistingTexture = page, ExistingTextureUsedSpace = used,
        });
        system.AddFont(File.ReadAllBytes(System.IO.Path.Combine(contentRoot, FontFile)));
        return system;
    }
}
