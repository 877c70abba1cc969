/*
 * Checks the artillery strike in three layers: the plain damage and cooldown formulas, the hits on
 * creeps in a running level, and the visual effect. The level tests call the activate callback
 * directly, without button or target click, and then run the host past the shell's delay of a
 * tenth of a second. Command level 0 gives 30 damage, level 3 gives 90.
 */
using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests.Abilities;

public class ArtilleryTests
{
    /// <summary>
    /// Without a module troops take nothing. With one, creeps take the base times the module's
    /// factor and troops half the base: at level 1 with 1.75 the base is 50, giving 87.5 and 25.
    /// </summary>
    [Theory]
    [InlineData(0, null, 30f, 0f)]
    [InlineData(3, null, 90f, 0f)]
    [InlineData(3, 3.5f, 315f, 45f)]
    [InlineData(1, 1.75f, 87.5f, 25f)]
    public void AStrikeDealsThirtyPlusTwentyALevelAndTheDamageModuleRaisesItAndHurtsTroops(int level, float? module, float creeps, float troops)
        => Assert.Equal((creeps, troops), AbilityManager.StrikeDamage(level, module));

    /// <summary>
    /// The lower result counts. One kill gives 40 × 0.85 = 34 against 40 - 2 = 38, so 34; twelve
    /// kills give 16 both ways, as 40 × 0.4 and as 40 - 24.
    /// </summary>
    [Fact]
    public void TheCooldownModuleCutsTheRemainingCooldownByItsShareOrTwoSecondsAKill()
    {
        Assert.Equal(34f, AbilityManager.CooldownAfterKills(40f, 1, 2f, 0.85f), 3);
        Assert.Equal(16f, AbilityManager.CooldownAfterKills(40f, 12, 2f, 0.4f), 3);
    }

    [Fact]
    public void TheShellLandsATenthOfASecondAfterTheCastAndHitsEveryCreepWithinThreeIncludingThree()
    {
        using var level = new AbilityLevel();
        level.CallFirstWave();
        Command.level = 3;
        var (_, road) = AbilityLevel.Road();
        var at3 = CombatFixture.Creep(road.X, road.Z + 3f, hp: 500);
        // Sets the position outright so that the distance is exactly 3; the inclusive edge is
        // tested only if the assertion below holds.
        at3.transform.position = road + new Vector3(0f, 0f, 3f);
        Assert.Equal(3f, Vector3.Distance(road, at3.GetPos()));
        var near = CombatFixture.Creep(road.X + 1f, road.Z, hp: 500);
        var far = CombatFixture.Creep(road.X + 3.05f, road.Z, hp: 500);
        var killed = CombatFixture.Creep(road.X - 1f, road.Z, hp: 50);
        AbilityManager.ArtilleryActivateCallback(road, null);
        level.host.RunSeconds(0.05f);
        // At 0.05 seconds the shell is still falling, so the damage must not come with the cast.
        Assert.Equal(500f, near.hp);
        level.host.RunSeconds(0.1f);
        Assert.Equal(410f, near.hp);
        Assert.Equal(410f, at3.hp);
        Assert.Equal(500f, far.hp);
        Assert.True(killed.IsDestroyed());
        // One sound per strike, however many creeps it hits.
        Assert.Equal(1, level.audio.Count(AudioEvents.AbilityStrike));
    }

    [Fact]
    public void SeveralStrikesCanBeInFlightAtOnce()
    {
        using var level = new AbilityLevel();
        level.CallFirstWave();
        var (_, a) = AbilityLevel.Road(0.2f);
        var (_, b) = AbilityLevel.Road(0.9f);
        var ca = CombatFixture.Creep(a.X, a.Z, hp: 500);
        var cb = CombatFixture.Creep(b.X, b.Z, hp: 500);
        AbilityManager.ArtilleryActivateCallback(a, null);
        AbilityManager.ArtilleryActivateCallback(b, null);
        level.host.RunSeconds(0.2f);
        // Both creeps lose 30 once. A lost strike would leave one at 500, and spots within reach
        // of each other would show 440.
        Assert.Equal(470f, ca.hp);
        Assert.Equal(470f, cb.hp);
    }

    [Fact]
    public void TheShellFallsForTheDelayThenABlastAsWideAsTheReachFadesAndAScorchStays()
    {
        using var level = new AbilityLevel();
        level.CallFirstWave();
        var (_, road) = AbilityLevel.Road();
        AbilityManager.ArtilleryActivateCallback(road, null);
        level.host.Frame();
        // Skips objects without the component and inactive effects; Single also fails if one
        // strike shows two effects.
        var fx = World.Current.Objects.Select(o => o.GetComponent<ArtilleryStrikeFx>()).Single(f => f != null && f.isActiveAndEnabled)!;
        Assert.Equal(road, fx.transform.position);
        Assert.True(fx.shell.isActiveAndEnabled && fx.shell.color.W == 1f && fx.shell.offset.Y > 0f);
        Assert.Equal(0f, fx.blast.color.W);

        level.host.RunSeconds(0.15f);
        Assert.Equal(0f, fx.shell.color.W);
        Assert.True(fx.blast.color.W > 0.3f);
        // The blast's width is a diameter, hence twice the reach, so the picture matches the area
        // that takes damage.
        Assert.Equal(2f * AbilityManager.ArtilleryRadius, fx.blast.size.X);
        Assert.True(fx.burst.isPlaying);

        level.host.RunSeconds(1f);
        Assert.Equal(0f, fx.blast.color.W);
        Assert.True(fx.scorch.color.W > 0.3f);
        level.host.RunSeconds(ArtilleryStrikeFx.Life);
        // The effect ends by being deactivated, with the scorch outlasting the blast until then.
        Assert.False(fx.gameObject.activeInHierarchy);
    }
}
