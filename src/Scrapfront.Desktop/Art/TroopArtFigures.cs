using SkiaSharp;
using static Scrapfront.Desktop.ArtPalette;

namespace Scrapfront.Desktop;

/// <summary>What tells the soldier kinds apart: armour colour, helmet, weapon, shield and the lamp of their pack.</summary>
internal static class TroopArtFigures
{
    public enum Helmet { Cap, Crested, Visor, GreatHelm, Pith }
    public enum Weapon { Sword, Mace, SteamRifle, Hammer, Spear, Carbine }
    public enum Shield { None, Buckler, Kite, Tower }

    public readonly record struct Figure(SKColor armour, SKColor cloth, Helmet helmet, Weapon weapon, Shield shield, bool pauldrons, bool pack);

    public static Figure Of(string kind) => kind switch
    {
        "Barrack1" => new(Brass, new SKColor(0x7A, 0x2E, 0x24), Helmet.Cap, Weapon.Sword, Shield.Buckler, false, false),
        "Barrack2" => new(BrassLight, new SKColor(0x8C, 0x24, 0x20), Helmet.Crested, Weapon.Sword, Shield.Kite, true, false),
        "ShockTroop" => new(Copper, new SKColor(0x2E, 0x3E, 0x5C), Helmet.Visor, Weapon.SteamRifle, Shield.None, true, true),
        "Guardian" => new(Iron, new SKColor(0x5A, 0x2A, 0x5E), Helmet.GreatHelm, Weapon.Hammer, Shield.Tower, true, true),
        // The reinforcements wear signal orange over dark olive: called in to a dirt road, they must not melt into it.
        "ReinforceMelee" => new(new SKColor(0xD0, 0x62, 0x28), new SKColor(0x2E, 0x38, 0x1C), Helmet.Pith, Weapon.Spear, Shield.Buckler, false, true),
        _ => new(new SKColor(0xC2, 0x58, 0x26), new SKColor(0x2E, 0x38, 0x1C), Helmet.Pith, Weapon.Carbine, Shield.None, false, true),
    };
}
