/*
 * Checks the reinforcement drop: how many troops land, where they stand, and how their stats
 * follow the command level and the Ranger perk. Most tests cast ability 0 in a running level and
 * read the troops back from the tower manager, while the stat and direction rules are called
 * directly. Two melee troops are the default; Ranger, unlocked before the cast, makes it three
 * ranged ones.
 */
using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests.Abilities;

public class ReinforcementTests
{
    /// <summary>
    /// Filters the active troops down to reinforcements and copies them into a list, so indices
    /// stay stable while frames run.
    /// </summary>
    private static List<Troop> Reinforcements() => TowerManager.GetActiveTroopList().OfType<Troop>().Where(t => t.IsReinforcement()).ToList();

    [Fact]
    public void TwoMeleeTroopsLandOnTheRoadAroundTheTappedPoint()
    {
        using var level = new AbilityLevel();
        level.CallFirstWave();
        var (path, road) = AbilityLevel.Road();
        level.Cast(0, road + new Vector3(0.3f, 0f, 0.2f));
        var troops = Reinforcements();
        Assert.Equal(2, troops.Count);
        // The tap lies beside the road, so the landing point is its nearest point on the path, and
        // the anchors are measured from there.
        var point = path.GetNearestPointOnPath(road + new Vector3(0.3f, 0f, 0.2f));
        Assert.All(troops, t => Assert.Equal(AbilityManager.ReinforcementSpread, Vector3.Distance(t.anchorPoint, point), 3));
        Assert.True(Vector3.Distance(point, (troops[0].anchorPoint + troops[1].anchorPoint) / 2f) < 1e-4f, "opposite each other");
        Assert.All(troops, t => Assert.Equal((false, 1f, 1.2f), (t.canAttackFlyer, t.stats.detectRange, t.stats.attackRange)));
        // Instantiate appends "(Clone)" to the name, so it is stripped before comparing with the
        // template's.
        Assert.All(troops, t => Assert.Equal("Troop_ReinforceMelee", t.name.Replace("(Clone)", "")));
        Assert.Equal(1, level.audio.Count(AudioEvents.AbilityReinforcement));
        // Must be read right after the cast: the anchors are already final while the figures are
        // still above them, and 0.3 seconds later they have landed.
        Assert.All(troops, t => Assert.True(t.animatorT!.localPosition.Y > 1f, "the figures fall in from above"));
        level.host.RunSeconds(0.3f);
        Assert.All(troops, t => Assert.Equal(Vector3.Zero, t.animatorT!.localPosition));
    }

    [Fact]
    public void WithRangerThreeRangedTroopsLandThatCanHitFlyers()
    {
        using var level = new AbilityLevel();
        Command.UnlockRanger();
        // The description follows the perk at once, before anything is cast.
        Assert.Equal("部署 3 名增援部队，攻击并阻挡敌人。", AbilityManager.GetAbilityDesp(0));
        level.CallFirstWave();
        level.Cast(0, AbilityLevel.Road().point);
        var troops = Reinforcements();
        Assert.Equal(3, troops.Count);
        Assert.All(troops, t => Assert.Equal((true, 3f, 3.2f), (t.canAttackFlyer, t.stats.detectRange, t.stats.attackRange)));
        Assert.All(troops, t => Assert.Equal(AbilityManager.GetReinforcementRangeTemplate()!.unitName, t.unitName));
    }

    [Fact]
    public void TheCommandLevelAddsDamageAndAThirdOfTheHitPointsALevel()
    {
        using var level = new AbilityLevel();
        var template = AbilityManager.GetReinforcementTemplate()!;
        // Works on an instance, so the template keeps its stats, and reads hit points and damage
        // before the setup raises them.
        var troop = GameObject.Instantiate(template.gameObject, Vector3.Zero, Quaternion.Identity).GetComponent<Troop>()!;
        float hp = troop.stats.hp, dmg = troop.stats.damageMax;
        // Level 2 adds 3 damage, 1.5 a level, and multiplies the hit points by 1 + 2 × 0.33 =
        // 1.66.
        AbilityManager.SetupReinforcement(troop, 2, false);
        Assert.Equal(dmg + 3f, troop.stats.damageMax, 3);
        Assert.Equal(hp * 1.66f, troop.stats.hp, 3);
    }

    /// <summary>
    /// The second pair is the degenerate case: a zero vector has no direction, so the result must
    /// stay zero and not become NaN through division by its length.
    /// </summary>
    [Theory]
    [InlineData(0.6f, -0.8f)]
    [InlineData(0f, 0f)]
    public void TheThirdTroopStandsAtRightAnglesToTheFirstTwo(float r1, float r2)
    {
        var d0 = AbilityManager.AnchorDirection(0, r1, r2);
        var d1 = AbilityManager.AnchorDirection(1, r1, r2);
        var d2 = AbilityManager.AnchorDirection(2, r1, r2);
        Assert.Equal(-d0, d1);
        Assert.Equal(0f, Vector3.Dot(d0, d2), 4);
        if (r1 == 0f && r2 == 0f) Assert.Equal(Vector3.Zero, d2);
        else Assert.Equal(1f, d2.Length(), 4);
    }

    [Fact]
    public void WithoutATroopTemplateTheDropIsNotCastAndNothingIsSpent()
    {
        using var level = new AbilityLevel();
        // With the template gone the cast must stop before it takes effect: no troops, no
        // cooldown, the gold still 1000 and the label still ready.
        AbilityManager.instance!.reinforcementTemplate = null;
        level.CallFirstWave();
        level.Cast(0, AbilityLevel.Road().point);
        Assert.Empty(Reinforcements());
        Assert.Equal(0f, AbilityLevel.Reinforcement.currentCD);
        Assert.Equal(1000, GameControl.GetGold());
        Assert.Equal(UIAbilityMenu.Ready, AbilityLevel.Menu.abilityButtonList[0].labelAlt!.text);
    }
}
