/*
 * Plays casts with a module equipped through a ModuleLevel and checks the damage or cooldown that
 * results. The modules must be handed to the AbilityLevel as it is created; the first wave and the
 * cast follow. Expected numbers combine the module with the command level, the kills or the
 * standing tower power.
 */
using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests.Abilities;

/// <summary>The ability and base modules' effects on the abilities, with the module equipped from the store.</summary>
public class AbilityModuleTests
{
    // Ability list indices 3 (artillery1, all number 11) and 4 (artillery2, all number 12); base index 4 (abilityCD, 16).
    private static AbilityLevel WithAbilityModule(int abilityIdx, int level)
        => new(new ModuleLevel(new ModuleSlotConfig { abilityModIdx = abilityIdx }, (abilityIdx + 8, level)));

    /// <summary>
    /// The base damage is 30 + 3 × 20 = 90. The module multiplies it by 3.5 for creeps, 315, and
    /// lets half the base, 45, through to troops, leaving 685 and 955 of 1000.
    /// </summary>
    [Fact]
    public void TheDamageModuleAtLevelThreeMakesAStrikeAtCommandLevelThreeDeal315ToCreepsAnd45ToTroops()
    {
        using var level = WithAbilityModule(3, 3);
        level.CallFirstWave();
        Command.level = 3;
        var (_, road) = AbilityLevel.Road();
        level.Cast(0, road);
        var troop = TowerManager.GetActiveTroopList().OfType<Troop>().First(t => t.IsReinforcement());
        // Raises both values so that the troop outlives the strike, and the next step stops its
        // steady loss of hit points, which would blur the exact result.
        troop.stats.hp = troop.hp = 1000f;
        troop.hpDepletionRate = 0f;
        var creep = CombatFixture.Creep(road.X, road.Z + 1f, hp: 1000f);
        level.Cast(1, road);
        level.host.RunSeconds(0.2f);
        Assert.Equal(685f, creep.hp, 2);
        Assert.Equal(955f, troop.hp, 2);
    }

    [Fact]
    public void TheCooldownModuleAtLevelZeroCutsFortySecondsLeftToThirtyFourForOneKill()
    {
        using var level = WithAbilityModule(4, 0);
        level.CallFirstWave();
        var (_, road) = AbilityLevel.Road();
        CombatFixture.Creep(road.X, road.Z, hp: 10f);
        level.ClickAbility(1);
        level.input.ClickWorld(level.input.NextFrame, road);
        // One frame accepts the click but leaves the shell in the air, so the cooldown can be set
        // to a round 40 before the kill shortens it.
        level.input.Frames(1);
        AbilityLevel.Artillery.currentCD = 40f;
        level.host.RunSeconds(0.2f);
        // min(40 × 0.85, 40 − 2 × 1), less the time the shell took to land.
        Assert.InRange(AbilityLevel.Artillery.currentCD, 33.7f, 34f);
    }

    [Fact]
    public void TheAbilitiesCooldownModuleAndAdvanceLogisticShortenTheCooldownAFreeCastStarts()
    {
        using var level = new AbilityLevel(new ModuleLevel(new ModuleSlotConfig { baseModIdx = 4 }, (16, 0)), gold: 100000);
        while (TowerManager.GetTowerPowerCount(0f) < 5f) BuildArrow();
        // The base module's cut depends on standing tower power, which is why the towers go up
        // before the cast: it reads 5 once the power has reached 5.
        Assert.Equal(5f, CommandModule.GetAbilitiesCDMod());
        Command.UnlockPerk((int)_CmdPerkType.AdvanceLogistic);
        level.CallFirstWave();
        level.Cast(1, AbilityLevel.Road().point);
        Assert.InRange(AbilityLevel.Artillery.currentCD, 32.9f, 33f);

        void BuildArrow()
        {
            // Takes the next free point that accepts towers; First throws when none is left, so
            // the loop above cannot run on forever.
            var bp = LevelInfo.instance!.buildPoints.First(p => !p.mineOnly && p.builtTower == null);
            TowerManager.InitBuild(bp);
            Assert.True(TowerManager.BuildTower(0));
            // Waits out the construction, so the tower is finished before the power is read again.
            level.host.RunSeconds(bp.builtTower!.buildDuration + 0.5f);
        }
    }
}
