namespace Scrapfront.Game;

/// <summary>
/// The numbers of the advanced perks (content/towers/tables.json, "perks"), in the order of the towers that carry them:
/// sniper, gatling, rocket, artillery, electric, industrial, shock troop and guardian. Read once; never changed.
/// </summary>
public sealed class TowerPerkNumbers
{
    /// <summary>No numbers: what a world without tower data answers.</summary>
    public static readonly TowerPerkNumbers None = new();

    /// <summary>The command center's level that opens the advanced perks.</summary>
    public int commandLevel { get; init; }
    /// <summary>The odds of an instant kill on a critical hit, and the seconds it must wait after the last one.</summary>
    public float instantKillChance { get; init; }
    public float instantKillCooldown { get; init; }
    public float scopesCritBonus { get; init; }
    public float barrelsRangeMultiplier { get; init; }
    /// <summary>Seconds without an attack after which the gatling's run of hits ends, without and with the perk.</summary>
    public float gatlingBonusReset { get; init; }
    public float heatedBonusReset { get; init; }
    public float flakAirMultiplier { get; init; }
    /// <summary>Extra damage a hit of the gatling's run on one target adds, per hit.</summary>
    public float laserBonusPerHit { get; init; }
    public float stunChance { get; init; }
    public float stunSeconds { get; init; }
    public float piercingShieldMultiplier { get; init; }
    /// <summary>The extra rocket: its first wait (between min and max), then its cooldown, its burst's radius, and the
    /// wait before it looks again when no creep is in play.</summary>
    public float rocketFirstMin { get; init; }
    public float rocketFirstMax { get; init; }
    public float rocketCooldown { get; init; }
    public float rocketRadius { get; init; }
    public float rocketRetry { get; init; }
    /// <summary>Damage over time: its ticks and the seconds between them.</summary>
    public int dotTicks { get; init; }
    public float dotInterval { get; init; }
    /// <summary>How much longer the larger fuel reserves' burning ground shows.</summary>
    public float fuelReserveFactor { get; init; }
    /// <summary>The electric tower's bounces, those the perk adds, how far a bounce reaches, the damage factor each
    /// bounce applies and the higher voltage's factor on it.</summary>
    public int bounces { get; init; }
    public int extraBounces { get; init; }
    public float bounceDistance { get; init; }
    public float bounceDamage { get; init; }
    public float voltageBounceDamage { get; init; }
    /// <summary>How long a charged unit stays charged and the factor of the damage it takes.</summary>
    public float electricDebuffSeconds { get; init; }
    public float electricDamageTaken { get; init; }
    /// <summary>The industrial perks, per tower: troop hit points healed a second, troop damage added, and damage taken
    /// removed up to its most.</summary>
    public float infusionHealPerTower { get; init; }
    public float ampedDamagePerTower { get; init; }
    public float auraReductionPerTower { get; init; }
    public float auraReductionMax { get; init; }
    public float phasingCritBonus { get; init; }
    public float phasingCritMultiplier { get; init; }
    public float volatileSplash { get; init; }
    public float guardianDebuffSeconds { get; init; }
    /// <summary>The guardian troops' regeneration a second, without and with the perk.</summary>
    public float guardianRegen { get; init; }
    public float guardianRegenPerk { get; init; }
    /// <summary>The barracks' rally range, without and with the guardian's deploy perk, and the respawn seconds it saves.</summary>
    public float rallyRange { get; init; }
    public float deployRallyRange { get; init; }
    public float deployRespawnCut { get; init; }
}
