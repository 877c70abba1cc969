/*
 * Plays the two abilities of Level_01 by scripted clicks and checks cooldown, gold, input state,
 * messages and sounds. Index 0 is Reinforcement and index 1 is Artillery. A cast is refused until
 * the first wave has been called, so most tests call it first. A cast with no cooldown running is
 * free and starts the cooldown; one made during the cooldown costs the ability's price instead.
 */
using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests.Abilities;

public class AbilityCastTests
{
    [Fact]
    public void TheLevelControllerClonesTheManagerWithReinforcementThenArtillery()
    {
        using var level = new AbilityLevel();
        var list = AbilityManager.GetAbilityList();
        Assert.Equal(new[] { _AbilityType.Reinforcement, _AbilityType.Artillery }, list.Select(a => a.type));
        Assert.Equal(("增援部队", 40, 30f), (list[0].name, list[0].cost, list[0].cooldown));
        Assert.Equal(("火炮支援", 60, 45f), (list[1].name, list[1].cost, list[1].cooldown));
        Assert.Equal("部署 2 名增援部队，攻击并阻挡敌人。", AbilityManager.GetAbilityDesp(0));
        Assert.All(list, a => Assert.True(a.requireTargetSelect));
    }

    [Fact]
    public void TheDormantKindsKeepTheirDefaultsAndCastWithNoEffect()
    {
        using var level = new AbilityLevel();
        level.CallFirstWave();
        foreach (var type in new[] { _AbilityType.Obstacle, _AbilityType.DeathPulse, _AbilityType.CorrosiveAcid, _AbilityType.WaveOfGears })
        {
            // These kinds are not in the manager's list, so the test creates them directly.
            // Activate still returns true and starts the default 5 s cooldown, but the gold stays
            // at its starting 1000.
            var a = new Ability(type);
            Assert.Equal(("Ability", "description", 0, 5f, false), (a.name, a.desp, a.cost, a.cooldown, a.requireTargetSelect));
            Assert.True(a.Activate(Vector3.Zero, null));
            Assert.Equal(5f, a.currentCD);
        }
        Assert.Equal(1000, GameControl.GetGold());
    }

    [Theory]
    [InlineData(1, false, 45f)]
    [InlineData(1, true, 38f)]
    [InlineData(0, false, 30f)]
    [InlineData(0, true, 23f)]
    public void AFreeCastOnTheRoadStartsTheCooldownLessSevenSecondsWithAdvanceLogistic(int idx, bool advanceLogistic, float cooldown)
    {
        using var level = new AbilityLevel(gold: 500);
        // The perk has to be unlocked before the cast, because the 7 s come off when the cooldown
        // starts: 45 - 7 = 38 and 30 - 7 = 23.
        if (advanceLogistic) Command.UnlockPerk((int)_CmdPerkType.AdvanceLogistic);
        level.CallFirstWave();
        var (_, road) = AbilityLevel.Road();
        level.Cast(idx, road);
        var a = AbilityManager.GetAbility(idx)!;
        // Frames run after the tap, so a little of the cooldown has already passed; 0.1 s is six
        // frames at 60 per second.
        Assert.InRange(a.currentCD, cooldown - 0.1f, cooldown);
        Assert.Equal(500, GameControl.GetGold());
        Assert.Equal(_InputState.Default, UIControl.GetState());
    }

    [Fact]
    public void TheCooldownModuleAndAdvanceLogisticComeOffTheCooldownAndMayLeaveItReady()
    {
        // The module's seconds and the perk's 7 are both subtracted: 45 - 5 - 7 = 33. In the
        // second case 25 - 20 - 7 = -2, and a cooldown at or below zero counts as ready.
        Assert.Equal(33f, Ability.StartingCooldown(45f, 5f, true));
        // The module at its cap (20 s) with AdvanceLogistic (7 s) on a short cooldown: ready at once.
        Assert.True(Ability.StartingCooldown(25f, 20f, true) <= 0f);
    }

    [Fact]
    public void ACastDuringTheCooldownPaysSixtyAndLeavesTheCooldownRunningAndFiftyNineIsRefused()
    {
        using var level = new AbilityLevel();
        level.CallFirstWave();
        var (_, road) = AbilityLevel.Road();
        level.Cast(1, road);
        float cd = AbilityLevel.Artillery.currentCD;

        // Exactly the price, so the paid cast must go through and leave 0.
        GameControl.instance!.gold = 60;
        level.Cast(1, road);
        Assert.Equal(0, GameControl.GetGold());
        // The two clicks take only a few frames, far less than the 0.2 s allowed here.
        Assert.True(AbilityLevel.Artillery.currentCD > cd - 0.2f, "a paid cast leaves the cooldown running");
        Assert.Contains(UIOverlayText.instance!.overlayItemList, t => t.thisObj.activeSelf && t.label.text == "-60"
            && t.label.color == Ability.paidCastColor && t.image.sprite == "icon/gold");

        // One short of the price: the cast is refused with a message and a sound, and the gold is
        // untouched.
        GameControl.instance.gold = 59;
        level.Cast(1, road);
        Assert.Equal("Insufficient gold", AbilityLevel.Message);
        Assert.Equal(59, GameControl.GetGold());
        Assert.True(level.Clips("buttonInvalid") >= 1);
    }

    [Fact]
    public void ACastBeforeTheFirstWaveIsRefused()
    {
        using var level = new AbilityLevel();
        var (_, road) = AbilityLevel.Road();
        // No wave has been called, so the tap on a valid road point must place no troops and start
        // no cooldown.
        level.Cast(0, road);
        Assert.Equal(AbilityManager.StartGameFirst, AbilityLevel.Message);
        Assert.Equal(0f, AbilityLevel.Reinforcement.currentCD);
        Assert.DoesNotContain(TowerManager.GetActiveTroopList().OfType<Troop>(), t => t.IsReinforcement());
        Assert.Equal(1, level.Clips("buttonInvalid"));
    }

    [Fact]
    public void ATapOffEveryRoadDropsTheAbilityWithTheInvalidPositionMessageAndSpendsNothing()
    {
        using var level = new AbilityLevel();
        level.CallFirstWave();
        var (path, road) = AbilityLevel.Road();
        var ground = AbilityLevel.OpenGround();
        // The two clicks of a cast are made separately here, so that the targeting state between
        // them can be checked.
        level.ClickAbility(1);
        Assert.Equal(_InputState.AbilityMode, UIControl.GetState());
        level.ClickWorld(ground);
        Assert.Equal("位置无效！", AbilityLevel.Message);
        Assert.Equal(_InputState.Default, UIControl.GetState());
        // With -1 no ability is waiting for a target, so a further tap on the level would not cast
        // this one.
        Assert.Equal(-1, AbilityManager.GetPendingTarget());
        Assert.Equal(0f, AbilityLevel.Artillery.currentCD);
        Assert.Equal(1000, GameControl.GetGold());
    }

    [Fact]
    public void ResourceManagementCutsThePricesToTwentyFourAndThirtySixAndTheCoolingButtonsShowThem()
    {
        using var level = new AbilityLevel();
        level.CallFirstWave();
        // This puts Artillery alone on cooldown. Its button therefore shows the price of a paid
        // cast, while the one for Reinforcement shows the ready text.
        level.Cast(1, AbilityLevel.Road().point);
        Command.UnlockResourceManagement();
        // Both prices fall to 60 percent, 40 to 24 and 60 to 36, on abilities that already exist.
        Assert.Equal((24, 36), (AbilityLevel.Reinforcement.cost, AbilityLevel.Artillery.cost));
        // The menu needs a frame to write the new price into its label.
        level.host.Frame();
        Assert.Equal("36", AbilityLevel.Menu.abilityButtonList[1].labelAlt!.text);
        Assert.Equal(UIAbilityMenu.Ready, AbilityLevel.Menu.abilityButtonList[0].labelAlt!.text);
    }

    [Fact]
    public void AdvanceLogisticTakesTenSecondsOffAtOnceSoFiveSecondsLeftMeansReady()
    {
        using var level = new AbilityLevel();
        level.CallFirstWave();
        level.Cast(0, AbilityLevel.Road().point);
        // Unlocking in mid-level takes 10 s off a running cooldown, unlike the 7 s taken off a new
        // one. Here 5 - 10 = -5: the value is not held at zero, and the ability counts as
        // available.
        AbilityLevel.Reinforcement.currentCD = 5f;
        Command.UnlockAdvanceLogistic();
        Assert.Equal(-5f, AbilityLevel.Reinforcement.currentCD, 2);
        Assert.True(AbilityManager.IsAbilityAvailable(0));
    }

    [Fact]
    public void CooldownsStopWhileTheGameIsPaused()
    {
        using var level = new AbilityLevel();
        level.CallFirstWave();
        level.Cast(1, AbilityLevel.Road().point);
        level.host.RunSeconds(1f);
        float cd = AbilityLevel.Artillery.currentCD;
        // 45 s less the one second just run gives 44; the frames spent on the clicks account for
        // the rest of the range.
        Assert.InRange(cd, 43.8f, 44.1f);
        GameControl.PauseGame();
        // Frames go on running during the pause, so the exact equality shows that the cooldown
        // follows game time and not the frame count.
        level.host.RunSeconds(2f);
        Assert.Equal(cd, AbilityLevel.Artillery.currentCD);
    }
}
