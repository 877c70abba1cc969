/*
 * Pins the numbers CreepDefinition writes into a creep's stats for its type, tier, difficulty and
 * hydra level, and the scrap a type pays. Tests work on a stored template whose wake-up code has
 * not run, so the values seen come from the test itself or from the one SetupCreepStats call.
 * Setup wraps that sequence for the tests that need just the resulting stats.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

public class CreepStatsTests
{
    private readonly UnitFixture fx = new();

    /// <summary>A creep that never woke, so only the call under test writes its stats.</summary>
    private static Creep Stored() => GameObject.CreateTemplate("creep").AddComponent<Creep>();

    /// <summary>
    /// Type and hydra level must be set before the call, because they choose the row the stats come
    /// from.
    /// </summary>
    private static UStats Setup(_CreepType type, int tier, int difficulty, int hydraLevel = 0)
    {
        var c = Stored();
        c.type = type;
        c.hydraLevel = hydraLevel;
        CreepDefinition.SetupCreepStats(c, tier, difficulty);
        return c.stats;
    }

    [Theory]
    //          type                        tier diff hp     sh    dmg  speed
    [InlineData(_CreepType.Range_Shield,    3,   2,   66f,   16.5f, 6f, 1.5f)]
    [InlineData(_CreepType.Melee,           4,   0,   72f,   0f,   10f, 1.5f)]
    [InlineData(_CreepType.Boss_Juggernaut, 2,   1,   4400f, 0f,   100f, 0.5f)]
    [InlineData(_CreepType.FlyerS,          1,   1,   4f,    8f,   0f,  3.5f)]
    [InlineData(_CreepType.Boss_Devourer,   9,   0,   1800f, 1800f, 300f, 1f)]
    public void Stats_by_type_tier_and_difficulty(_CreepType type, int tier, int diff, float hp, float sh, float dmg, float speed)
    {
        var s = Setup(type, tier, diff);
        // Hp is a float product with the difficulty factor, so it is compared to three decimals;
        // speed is compared exactly.
        Assert.Equal(hp, s.hp, 3);
        Assert.Equal(sh, s.sh, 3);
        Assert.Equal(dmg, s.damageMax, 3);
        Assert.Equal(dmg, s.damageMin, 3);
        Assert.Equal(speed, s.speed);
    }

    [Fact]
    public void Worked_example_range_shield_fills_ranges_and_scrap()
    {
        var c = Stored();
        c.type = _CreepType.Range_Shield;
        // Cleared first, so the 1 checked below can come from the setup call alone; it matches
        // GetScrap for this type.
        c.scrap = 0;
        CreepDefinition.SetupCreepStats(c, 3, 2);
        Assert.Equal(1.75f, c.stats.cooldown);
        Assert.Equal(3f, c.stats.attackRange);
        Assert.Equal(3f, c.stats.detectRange);
        Assert.Equal(1, c.scrap);
    }

    [Fact]
    public void Hydra_heads_take_their_level_row()
    {
        // Same type as the full boss; the hydra level alone selects the head's row.
        var s = Setup(_CreepType.Boss_Hydra, 2, 2, hydraLevel: 1);
        Assert.Equal(1650f, s.hp, 3);
        Assert.Equal(550f, s.sh, 3);
        Assert.Equal(40f, s.damageMax);
        Assert.Equal(1.25f, s.aoe);
        Assert.Equal(4f, s.attackRange);
    }

    [Fact]
    public void Fields_the_row_leaves_alone_keep_the_template_values_and_a_bad_tier_warns()
    {
        var c = Stored();
        c.type = _CreepType.Runner;
        // Marks the fields with odd values to show which survive. Hp is scaled, 9 × 0.6 = 5.4 at
        // difficulty 0; the detect range stays 1.5; the minimum damage rises from 2 to the maximum
        // of 3.
        c.stats.hp = 9; c.stats.damageMin = 2; c.stats.damageMax = 3; c.stats.detectRange = 1.5f;
        var log = new MemoryLogSink();
        // The sink is attached around the one call, so the warning found later was logged by it.
        // The bad tier does not stop the setup: speed is still filled in.
        Log.AddSink(log);
        CreepDefinition.SetupCreepStats(c, 5, 0);
        Log.RemoveSink(log);

        Assert.Equal(9f * 0.6f, c.stats.hp, 3);
        Assert.Equal(1.75f, c.stats.speed);
        Assert.Equal(3f, c.stats.damageMin);
        Assert.Equal(1.5f, c.stats.detectRange);
        Assert.True(log.Contains("creep tier exceeds expected value"));
    }

    [Theory]
    [InlineData(_CreepType.Range_Shield, 1)]
    [InlineData(_CreepType.Wizard_Shield, 1)]
    [InlineData(_CreepType.Wizard_Rage, 2)]
    [InlineData(_CreepType.Corrupter, 2)]
    [InlineData(_CreepType.Boss_Factory, 50)]
    [InlineData(_CreepType.Boss_Hydra, 150)]
    [InlineData(_CreepType.Boss_Devourer, 200)]
    public void Scrap_by_type(_CreepType type, int scrap) => Assert.Equal(scrap, CreepDefinition.GetScrap(type));
}
