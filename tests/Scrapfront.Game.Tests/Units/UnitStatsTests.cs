/*
 * Checks the getters that turn base stats, active effects and command perks into the values combat
 * uses. Armed builds a unit with round base numbers, so each expected value is a single product.
 * Perks are switched on through the shared Command.perkStatus, while effects are applied to the
 * unit itself.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

public class UnitStatsTests
{
    /// <summary>
    /// No test reads this field, but constructing it makes a world current before units are
    /// created.
    /// </summary>
    private readonly UnitFixture fx = new();

    /// <summary>A tower that never woke (so its table leaves the stats alone), or a plain unit of <paramref name="type"/>.</summary>
    private static Unit Armed(_UnitType type)
    {
        Unit u = type == _UnitType.Tower ? GameObject.CreateTemplate("tower").AddComponent<Tower>() : UnitFixture.Make<Unit>();
        u.unitType = type;
        u.stats.attackRange = 4;
        u.stats.cooldown = 2;
        u.stats.damageMax = 10;
        return u;
    }

    [Theory]
    [InlineData(_UnitType.Tower, 4.6f, 1.4f)]
    [InlineData(_UnitType.Creep, 4f, 2f)]
    public void Command_perks_lift_only_tower_range_and_rate(_UnitType type, float range, float cooldown)
    {
        var u = Armed(type);
        // Read before the perks are set, to pin the base that the lifts apply to.
        Assert.Equal(4f, u.GetAttackRange());
        Command.perkStatus[(int)_CmdPerkType.RangeBoost] = true;
        Command.perkStatus[(int)_CmdPerkType.RapidFire] = true;
        // For a tower, range is 4 × 1.15 = 4.6 and cooldown 2 × 0.7 = 1.4. Detect range must
        // follow attack range.
        Assert.Equal(range, u.GetAttackRange(), 4);
        Assert.Equal(range, u.GetDetectRange(), 4);
        Assert.Equal(cooldown, u.GetCooldown(), 4);
    }

    [Fact]
    public void Effective_stats_fold_the_active_effect_and_the_shield_ratio_reads_the_base()
    {
        var u = Armed(_UnitType.Troop);
        u.stats.hp = 20;
        u.stats.sh = 10;
        u.hp = 15;
        u.sh = 5;
        // Multipliers apply to the full values and not to current hp: full hp is 20 × 2 = 40 while
        // hp stays 15. Damage is 10 × 1.5 and range 4 × 0.5.
        u.ApplyEffect(new Effect { hp = 2, damageMax = 1.5f, attackRange = 0.5f });
        Assert.Equal(40f, u.GetFullHP());
        Assert.Equal(15f / 40f, u.GetHPRatio());
        Assert.Equal(0.5f, u.GetSHRatio());
        Assert.Equal(15f, u.GetDamageMax());
        Assert.Equal(2f, u.GetAttackRange());
        Assert.True(u.HasShield());
    }

    [Theory]
    [InlineData(true, false, 6f)]    // science: 3 × (1 + 1) without a module
    [InlineData(false, true, 2f)]    // rocket shield bonus
    [InlineData(false, false, 0.75f)]
    public void Shield_multiplier_of_the_attacker(bool science, bool rocket, float expected)
    {
        var probe = UnitFixture.Make<ShieldProbe>();
        probe.science = science;
        probe.rocket = rocket;
        // With neither flag set the result is 0.75, so 10 damage would take 7.5 off a shield.
        Assert.Equal(expected, probe.GetBonusAgainstShield());
    }

    /// <summary>
    /// Overrides the two queries with plain flags, so each bonus can be switched on alone.
    /// </summary>
    private sealed class ShieldProbe : Unit
    {
        public bool science, rocket;
        public override bool IsScienceType() => science;
        public override bool HasRocketBonusToShield() => rocket;
    }
}
