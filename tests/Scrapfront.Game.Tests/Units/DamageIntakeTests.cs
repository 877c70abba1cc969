/*
 * Checks how a unit takes a hit: the split between shield and hit points, death and delayed
 * removal, immunity, stun and slow. Each test makes a bare unit with Target, calls ApplyAttack,
 * whose result says whether the unit is dead, and reads the fields back. Removal needs frames,
 * which the fixture's Step runs.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

public class DamageIntakeTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each gets its own fixture.
    /// </summary>
    private readonly UnitFixture fx = new();

    private static Unit Target(float hp, float sh)
    {
        var u = UnitFixture.Make<Unit>();
        u.hp = hp;
        u.sh = sh;
        return u;
    }

    [Theory]
    [InlineData(0.2f, 0f, 0f, 0.75f, true, 0.2f, 0f)]         // 0.2 left dies from a hit of 0
    [InlineData(0.21f, 0f, 0f, 0.75f, false, 0.21f, 0f)]      // 0.21 survives it
    [InlineData(20f, 5f, 10f, 0.75f, false, 16.667f, 0f)]     // shield breaks: 5 / 0.75 absorbed, 3.33 lost
    [InlineData(20f, 8f, 10f, 0.75f, false, 20f, 0.5f)]       // shield holds at 0.5
    [InlineData(20f, 70f, 10f, 6f, false, 20f, 10f)]          // a science hit counts 60 against the shield
    [InlineData(20f, 5f, -4f, 0.75f, false, 20f, 8f)]         // a negative hit raises only the shield
    [InlineData(20f, 0f, -4f, 0.75f, false, 24f, 0f)]         // or the hit points of an unshielded unit
    public void Hit_goes_through_shield_then_hit_points(float hp, float sh, float dmg, float mul, bool kill, float hpAfter, float shAfter)
    {
        var u = Target(hp, sh);
        Assert.Equal(kill, u.ApplyAttack(dmg, mul));
        Assert.Equal(kill, u.destroyed);
        Assert.Equal(hpAfter, u.hp, 3);
        Assert.Equal(shAfter, u.sh, 3);
    }

    [Fact]
    public void A_killed_unit_is_removed_one_frame_later_and_further_hits_report_a_kill()
    {
        var u = Target(5, 0);
        Assert.True(u.ApplyAttack(10, 0.75f));
        Assert.True(u.gameObject.IsAlive);
        Assert.True(u.ApplyAttack(10, 0.75f));
        // The first hit took 5 down to -5; the second reports the kill again but subtracts nothing
        // more.
        Assert.Equal(-5f, u.hp);

        fx.Step(2);
        Assert.False(u.gameObject.IsAlive);
    }

    [Fact]
    public void Immunity_ignores_hits_and_stun_keeps_the_longer_time()
    {
        var u = Target(5, 0);
        u.dmgImmunity = true;
        Assert.False(u.ApplyAttack(100, 1));
        Assert.Equal(5f, u.hp);

        u.Stun(3);
        u.Stun(1.5f);
        Assert.Equal(3f, u.stun);
        u.stats.speed = 2;
        // The slowed unit keeps 65% of its speed: 2 becomes 1.3.
        u.Slow(1);
        Assert.Equal(1.3f, u.GetSpeed(), 3);
    }

    [Fact]
    public void A_unit_killed_while_switched_off_is_removed_without_a_routine()
    {
        var u = Target(5, 0);
        // A switched-off object cannot run a delayed routine, so the kill has to remove it another
        // way.
        u.gameObject.SetActive(false);
        Assert.True(u.ApplyAttack(10, 0.75f));
        fx.Step();
        Assert.False(u.gameObject.IsAlive);
    }
}
