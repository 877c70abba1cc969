/*
 * Holds the shared named colours that the painters draw with. Each is built from red, green and
 * blue bytes, which SkiaSharp makes fully opaque, so painters ask ArtKit.WithAlpha for
 * translucency and ArtKit.Shade for lighter or darker tones instead of adding entries here.
 * Changing a value recolours every sprite whose painter names it.
 */
using SkiaSharp;

namespace Scrapfront.Desktop;

/// <summary>The game's colours: brass and lamplight for the player, gunmetal and hazard glows for the horde.</summary>
public static class ArtPalette
{
    public static readonly SKColor Brass = new(0xC8, 0x9B, 0x3C);
    public static readonly SKColor BrassLight = new(0xF0, 0xCF, 0x7A);
    public static readonly SKColor BrassDark = new(0x7A, 0x55, 0x1E);
    public static readonly SKColor Copper = new(0xB8, 0x6B, 0x3A);
    public static readonly SKColor Iron = new(0x5E, 0x62, 0x66);
    public static readonly SKColor IronDark = new(0x2F, 0x32, 0x36);
    public static readonly SKColor Gunmetal = new(0x3A, 0x3F, 0x47);
    public static readonly SKColor Oil = new(0x16, 0x18, 0x1C);
    public static readonly SKColor Slate = new(0x26, 0x2C, 0x33);
    public static readonly SKColor SlateLight = new(0x3A, 0x43, 0x4D);
    public static readonly SKColor Timber = new(0x8A, 0x5A, 0x32);
    public static readonly SKColor Stone = new(0x8C, 0x86, 0x7A);
    /// <summary>
    /// ArtKit has a method of the same name: CreepArtGear imports this class statically and reads
    /// the colour as plain Steam, while the puffs are drawn by ArtKit.Steam.
    /// </summary>
    public static readonly SKColor Steam = new(0xF2, 0xF2, 0xEE);
    public static readonly SKColor Lamplight = new(0xFF, 0xC8, 0x6A);
    public static readonly SKColor Ivory = new(0xF5, 0xEB, 0xD4);
    public static readonly SKColor HazardOrange = new(0xFF, 0x7A, 0x1A);
    public static readonly SKColor SickGreen = new(0x8F, 0xE0, 0x3A);
    public static readonly SKColor Teal = new(0x2F, 0xC8, 0xC0);
    public static readonly SKColor ShieldCyan = new(0x6A, 0xE8, 0xFF);
    public static readonly SKColor Gold = new(0xFF, 0xD2, 0x3F);
    public static readonly SKColor Scrap = new(0x8C, 0xC4, 0xCC);
    public static readonly SKColor Life = new(0xE5, 0x3B, 0x3B);
}
