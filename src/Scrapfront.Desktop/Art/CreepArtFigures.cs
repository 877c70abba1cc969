using Scrapfront.Game;
using SkiaSharp;
using static Scrapfront.Desktop.ArtPalette;
using static Scrapfront.Desktop.CreepArtShields;

namespace Scrapfront.Desktop;

/// <summary>
/// What each creep type is built of: chassis, locomotion, top and front parts, the glyph on its plating, metal and
/// glow colours. The role reads from the shape: walkers are squat with a piston fist, gunners tall and lean under a
/// square visored helmet with a rifle, runners ride wheels, flyers hang under rotors or wings, casters carry a glowing
/// coil (the shield caster in a narrow bell robe, the rage caster hunched in a wide spiked cowl), the support kinds wear
/// their effect's glyph, the shielded kinds their shield gear (<see cref="CreepArtShields"/>).
/// </summary>
internal static class CreepArtFigures
{
    internal enum Chassis { Torso, Gunner, Wedge, Pod, Robe, Cowl, Bomb, Plane, Dome, Truck, Drum, Factory, Tank, Hull, Maw }
    internal enum Feet { Legs, SpiderLegs, Wheels, Treads, Skids, None }
    /// <summary>
    /// These numeric values also feed the scrap seed, so new members are least disruptive at the
    /// end. None has no drawing case in CreepArtGear.PaintTop and leaves the top bare.
    /// </summary>
    internal enum Top { None, Rotor, Coil, Horns, Dish, Fuse, Exhaust, Beacon, Chimneys, Heads, Spikes, Vents }
    internal enum Front { None, Fist, Rifle, Cannon, Bombs, Wrench, Teeth, Lens, Ram, Propeller }
    internal enum Mark { None, Cross, Warning, Bolt, Skull, Stripes, Cargo }

    /// <summary>A figure; <paramref name="heads"/> is how many heads a hydra carries.</summary>
    internal sealed record Figure(Chassis chassis, Feet feet, Top top, Front front, Mark mark, SKColor metal, SKColor glow, CreepArtShields.Shield shield,
        int heads = 3);

    internal static readonly SKColor Purple = new(0xB0, 0x6B, 0xFF);
    internal static readonly SKColor Magenta = new(0xFF, 0x4F, 0xD8);
    internal static readonly SKColor Rage = new(0xFF, 0x3B, 0x2A);
    internal static readonly SKColor Volt = new(0xFF, 0xE8, 0x4A);
    private static readonly SKColor Rust = new(0x8A, 0x4E, 0x2E);
    private static readonly SKColor Olive = new(0x5E, 0x66, 0x3E);
    private static readonly SKColor Steel = new(0x8C, 0x96, 0xA2);

    /// <summary>The figure of an art name: a creep type's own, or one of <see cref="CreepLooks.ExtraArt"/> (the hydra's
    /// heads with two heads and one).</summary>
    public static Figure Of(string art) => art switch
    {
        "Boss_Hydra_Head" => Of(_CreepType.Boss_Hydra) with { heads = 2 },
        "Boss_Hydra_Head_Small" => Of(_CreepType.Boss_Hydra) with { heads = 1 },
        _ => Of(Enum.Parse<_CreepType>(art)),
    };

    public static Figure Of(_CreepType type) => type switch
    {
        _CreepType.Melee => new(Chassis.Torso, Feet.Legs, Top.None, Front.Fist, Mark.None, Steel, HazardOrange, Shield.None),
        _CreepType.MeleeS => new(Chassis.Torso, Feet.Legs, Top.None, Front.Fist, Mark.None, Steel, ShieldCyan, Shield.Plates),
        _CreepType.Runner => new(Chassis.Wedge, Feet.Wheels, Top.Exhaust, Front.Ram, Mark.Stripes, Rust, SickGreen, Shield.None),
        _CreepType.RunnerS => new(Chassis.Wedge, Feet.Wheels, Top.Exhaust, Front.Ram, Mark.Stripes, Rust, ShieldCyan, Shield.Fenders),
        _CreepType.Flyer => new(Chassis.Pod, Feet.Skids, Top.Rotor, Front.None, Mark.None, Iron, HazardOrange, Shield.None),
        _CreepType.FlyerS => new(Chassis.Pod, Feet.Skids, Top.Rotor, Front.None, Mark.None, Iron, ShieldCyan, Shield.Ring),
        _CreepType.Range => new(Chassis.Gunner, Feet.Legs, Top.None, Front.Rifle, Mark.None, Olive, Volt, Shield.None),
        _CreepType.Range_Shield => new(Chassis.Gunner, Feet.Legs, Top.None, Front.Rifle, Mark.None, Olive, ShieldCyan, Shield.Pack),
        _CreepType.Wizard_Shield => new(Chassis.Robe, Feet.Legs, Top.Coil, Front.None, Mark.None, Slate, ShieldCyan, Shield.None),
        _CreepType.Wizard_Rage => new(Chassis.Cowl, Feet.Legs, Top.Horns, Front.None, Mark.None, IronDark, Rage, Shield.None),
        _CreepType.Suicider => new(Chassis.Bomb, Feet.Wheels, Top.Fuse, Front.None, Mark.Skull, Oil, HazardOrange, Shield.None),
        _CreepType.WarPlane => new(Chassis.Plane, Feet.None, Top.None, Front.Propeller, Mark.Stripes, Gunmetal, HazardOrange, Shield.None),
        _CreepType.Disruptor => new(Chassis.Dome, Feet.Treads, Top.Dish, Front.None, Mark.Warning, Slate, Purple, Shield.None),
        _CreepType.Carrier => new(Chassis.Truck, Feet.Wheels, Top.None, Front.None, Mark.Cargo, Rust, HazardOrange, Shield.None),
        _CreepType.Generator => new(Chassis.Drum, Feet.Treads, Top.Coil, Front.None, Mark.Bolt, Gunmetal, Volt, Shield.None),
        _CreepType.Healer => new(Chassis.Torso, Feet.Legs, Top.Beacon, Front.Wrench, Mark.Cross, Ivory, SickGreen, Shield.None),
        _CreepType.Teleporter => new(Chassis.Pod, Feet.SpiderLegs, Top.None, Front.Lens, Mark.None, Slate, Magenta, Shield.None),
        _CreepType.Corrupter => new(Chassis.Dome, Feet.Wheels, Top.Vents, Front.None, Mark.Skull, Olive, SickGreen, Shield.None),
        _CreepType.Boss_Factory => new(Chassis.Factory, Feet.Treads, Top.Chimneys, Front.Cannon, Mark.Stripes, Rust, HazardOrange, Shield.Trim),
        _CreepType.Boss_Juggernaut => new(Chassis.Tank, Feet.Legs, Top.Spikes, Front.Cannon, Mark.None, IronDark, Rage, Shield.None),
        _CreepType.Boss_Hydra => new(Chassis.Hull, Feet.None, Top.Heads, Front.None, Mark.None, Gunmetal, SickGreen, Shield.Trim),
        _ => new(Chassis.Maw, Feet.Treads, Top.Spikes, Front.Teeth, Mark.None, Oil, Purple, Shield.Trim),
    };
}
