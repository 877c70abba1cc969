using Scrapfront.Game;
using SkiaSharp;
using static Scrapfront.Desktop.ArtPalette;

namespace Scrapfront.Desktop;

/// <summary>What each creep type is built of: chassis, locomotion, top and front parts, metal and glow colours.</summary>
internal static class CreepArtFigures
{
    internal enum Chassis { Squat, Long, Tall, Round, Plane, Truck, Factory, Tank, Hull, Maw }
    internal enum Feet { Legs, SpiderLegs, Wheels, Treads, None }
    internal enum Top { None, Rotor, Crest, Antenna, Coil, Dish, Fuse, Chimneys, Heads, Cross, Ring, Spikes }
    internal enum Front { None, Barrel, Cannon, Bombs, Wrench, Teeth }

    internal sealed record Figure(Chassis chassis, Feet feet, Top top, Front front, SKColor metal, SKColor glow, bool shieldTrim);

    private static readonly SKColor Purple = new(0xB0, 0x6B, 0xFF);
    private static readonly SKColor Magenta = new(0xFF, 0x4F, 0xD8);
    private static readonly SKColor Rage = new(0xFF, 0x3B, 0x2A);
    private static readonly SKColor Volt = new(0xFF, 0xE8, 0x4A);
    private static readonly SKColor Rust = new(0x7A, 0x44, 0x2A);
    private static readonly SKColor Olive = new(0x4A, 0x52, 0x38);

    public static Figure Of(_CreepType type) => type switch
    {
        _CreepType.Melee => new(Chassis.Squat, Feet.Legs, Top.None, Front.None, Gunmetal, HazardOrange, false),
        _CreepType.MeleeS => new(Chassis.Squat, Feet.Legs, Top.None, Front.None, Gunmetal, ShieldCyan, true),
        _CreepType.Runner => new(Chassis.Long, Feet.SpiderLegs, Top.None, Front.None, Rust, SickGreen, false),
        _CreepType.RunnerS => new(Chassis.Long, Feet.SpiderLegs, Top.None, Front.None, Rust, ShieldCyan, true),
        _CreepType.Flyer => new(Chassis.Round, Feet.None, Top.Rotor, Front.None, Iron, HazardOrange, false),
        _CreepType.FlyerS => new(Chassis.Round, Feet.None, Top.Rotor, Front.None, Iron, ShieldCyan, true),
        _CreepType.Range => new(Chassis.Squat, Feet.Legs, Top.None, Front.Barrel, Olive, Volt, false),
        _CreepType.Range_Shield => new(Chassis.Squat, Feet.Legs, Top.None, Front.Barrel, Olive, ShieldCyan, true),
        _CreepType.Wizard_Shield => new(Chassis.Tall, Feet.Legs, Top.Crest, Front.None, IronDark, ShieldCyan, false),
        _CreepType.Wizard_Rage => new(Chassis.Tall, Feet.Legs, Top.Crest, Front.None, IronDark, Rage, false),
        _CreepType.Suicider => new(Chassis.Round, Feet.Wheels, Top.Fuse, Front.None, Oil, HazardOrange, false),
        _CreepType.WarPlane => new(Chassis.Plane, Feet.None, Top.Rotor, Front.Bombs, Gunmetal, HazardOrange, true),
        _CreepType.Disruptor => new(Chassis.Squat, Feet.Treads, Top.Dish, Front.None, Slate, Purple, false),
        _CreepType.Carrier => new(Chassis.Truck, Feet.Wheels, Top.None, Front.None, Rust, HazardOrange, false),
        _CreepType.Generator => new(Chassis.Tall, Feet.Treads, Top.Coil, Front.None, Gunmetal, Volt, false),
        _CreepType.Healer => new(Chassis.Tall, Feet.Legs, Top.Cross, Front.Wrench, Iron, SickGreen, false),
        _CreepType.Teleporter => new(Chassis.Tall, Feet.SpiderLegs, Top.Ring, Front.None, Slate, Magenta, false),
        _CreepType.Corrupter => new(Chassis.Squat, Feet.Treads, Top.Spikes, Front.None, Oil, SickGreen, false),
        _CreepType.Boss_Factory => new(Chassis.Factory, Feet.Treads, Top.Chimneys, Front.Cannon, Rust, HazardOrange, true),
        _CreepType.Boss_Juggernaut => new(Chassis.Tank, Feet.Legs, Top.Spikes, Front.Cannon, IronDark, Rage, false),
        _CreepType.Boss_Hydra => new(Chassis.Hull, Feet.None, Top.Heads, Front.None, Gunmetal, SickGreen, true),
        _ => new(Chassis.Maw, Feet.Treads, Top.Spikes, Front.Teeth, Oil, Purple, true),
    };
}
