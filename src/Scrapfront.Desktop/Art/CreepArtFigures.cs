/*
 * Maps each creep type to a description of its look, which the creep painters turn into pixels.
 * CreepArt calls Of once per type and reuses the resulting Figure for the icon, the portrait and
 * every clip frame. CreepArtGear then switches on the top and front parts and takes its tints from
 * the metal and glow colours. Nothing is drawn here, so restyling a creep from existing parts only
 * means editing its row in Of, while a new enum member also needs a drawing case.
 */
using Scrapfront.Game;
using SkiaSharp;
using static Scrapfront.Desktop.ArtPalette;

namespace Scrapfront.Desktop;

/// <summary>
/// What each creep type is built of: chassis, locomotion, top and front parts, the glyph on its plating, metal and
/// glow colours. The role reads from the shape: walkers stride on jointed legs, runners ride wheels, flyers hang
/// under rotors or wings, casters carry a glowing coil, the support kinds wear their effect's glyph.
/// </summary>
internal static class CreepArtFigures
{
    /// <summary>
    /// The order of members matters: PaintScrap in CreepArt seeds its scatter with chassis * 31 +
    /// top, using their numeric values. Wedge (1) with Exhaust (6) gives 37, so inserting or
    /// reordering members changes how existing creeps fly apart.
    /// </summary>
    internal enum Chassis { Torso, Wedge, Pod, Robe, Bomb, Plane, Dome, Truck, Drum, Factory, Tank, Hull, Maw }
    internal enum Feet { Legs, SpiderLegs, Wheels, Treads, Skids, None }
    /// <summary>
    /// These numeric values also feed the scrap seed, so new members are least disruptive at the
    /// end. None has no drawing case in CreepArtGear.PaintTop and leaves the top bare.
    /// </summary>
    internal enum Top { None, Rotor, Coil, Horns, Dish, Fuse, Exhaust, Beacon, Chimneys, Heads, Spikes, Vents }
    internal enum Front { None, Fist, Rifle, Cannon, Bombs, Wrench, Teeth, Lens, Ram, Propeller }
    internal enum Mark { None, Cross, Warning, Bolt, Skull, Stripes, Cargo }

    /// <summary>
    /// Immutable, so one instance can be captured by many drawing callbacks without one frame
    /// affecting another.
    /// </summary>
    internal sealed record Figure(Chassis chassis, Feet feet, Top top, Front front, Mark mark, SKColor metal, SKColor glow, bool shieldTrim);

    internal static readonly SKColor Purple = new(0xB0, 0x6B, 0xFF);
    internal static readonly SKColor Magenta = new(0xFF, 0x4F, 0xD8);
    internal static readonly SKColor Rage = new(0xFF, 0x3B, 0x2A);
    internal static readonly SKColor Volt = new(0xFF, 0xE8, 0x4A);
    private static readonly SKColor Rust = new(0x8A, 0x4E, 0x2E);
    private static readonly SKColor Olive = new(0x5E, 0x66, 0x3E);
    private static readonly SKColor Steel = new(0x8C, 0x96, 0xA2);

    /// <summary>
    /// Shielded variants repeat the base row, changing only the glow to ShieldCyan and shieldTrim
    /// to true; Runner and RunnerS therefore share a silhouette and break into the same scrap
    /// pattern. The discard arm supplies the Maw look for any value not named above it, so a newly
    /// added creep type gets that figure instead of an exception until it has its own row.
    /// </summary>
    public static Figure Of(_CreepType type) => type switch
    {
        _CreepType.Melee => new(Chassis.Torso, Feet.Legs, Top.None, Front.Fist, Mark.None, Steel, HazardOrange, false),
        _CreepType.MeleeS => new(Chassis.Torso, Feet.Legs, Top.None, Front.Fist, Mark.None, Steel, ShieldCyan, true),
        _CreepType.Runner => new(Chassis.Wedge, Feet.Wheels, Top.Exhaust, Front.Ram, Mark.Stripes, Rust, SickGreen, false),
        _CreepType.RunnerS => new(Chassis.Wedge, Feet.Wheels, Top.Exhaust, Front.Ram, Mark.Stripes, Rust, ShieldCyan, true),
        _CreepType.Flyer => new(Chassis.Pod, Feet.Skids, Top.Rotor, Front.None, Mark.None, Iron, HazardOrange, false),
        _CreepType.FlyerS => new(Chassis.Pod, Feet.Skids, Top.Rotor, Front.None, Mark.None, Iron, ShieldCyan, true),
        _CreepType.Range => new(Chassis.Torso, Feet.Legs, Top.None, Front.Rifle, Mark.None, Olive, Volt, false),
        _CreepType.Range_Shield => new(Chassis.Torso, Feet.Legs, Top.None, Front.Rifle, Mark.None, Olive, ShieldCyan, true),
        _CreepType.Wizard_Shield => new(Chassis.Robe, Feet.Legs, Top.Coil, Front.None, Mark.None, Slate, ShieldCyan, false),
        _CreepType.Wizard_Rage => new(Chassis.Robe, Feet.Legs, Top.Horns, Front.None, Mark.None, IronDark, Rage, false),
        _CreepType.Suicider => new(Chassis.Bomb, Feet.Wheels, Top.Fuse, Front.None, Mark.Skull, Oil, HazardOrange, false),
        _CreepType.WarPlane => new(Chassis.Plane, Feet.None, Top.None, Front.Propeller, Mark.Stripes, Gunmetal, HazardOrange, false),
        _CreepType.Disruptor => new(Chassis.Dome, Feet.Treads, Top.Dish, Front.None, Mark.Warning, Slate, Purple, false),
        _CreepType.Carrier => new(Chassis.Truck, Feet.Wheels, Top.None, Front.None, Mark.Cargo, Rust, HazardOrange, false),
        _CreepType.Generator => new(Chassis.Drum, Feet.Treads, Top.Coil, Front.None, Mark.Bolt, Gunmetal, Volt, false),
        _CreepType.Healer => new(Chassis.Torso, Feet.Legs, Top.Beacon, Front.Wrench, Mark.Cross, Ivory, SickGreen, false),
        _CreepType.Teleporter => new(Chassis.Pod, Feet.SpiderLegs, Top.None, Front.Lens, Mark.None, Slate, Magenta, false),
        _CreepType.Corrupter => new(Chassis.Dome, Feet.Wheels, Top.Vents, Front.None, Mark.Skull, Olive, SickGreen, false),
        _CreepType.Boss_Factory => new(Chassis.Factory, Feet.Treads, Top.Chimneys, Front.Cannon, Mark.Stripes, Rust, HazardOrange, true),
        _CreepType.Boss_Juggernaut => new(Chassis.Tank, Feet.Legs, Top.Spikes, Front.Cannon, Mark.None, IronDark, Rage, false),
        _CreepType.Boss_Hydra => new(Chassis.Hull, Feet.None, Top.Heads, Front.None, Mark.None, Gunmetal, SickGreen, true),
        _ => new(Chassis.Maw, Feet.Treads, Top.Spikes, Front.Teeth, Mark.None, Oil, Purple, true),
    };
}
