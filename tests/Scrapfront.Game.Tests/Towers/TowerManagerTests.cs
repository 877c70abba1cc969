/*
 * Follows the tower manager through building, upgrading, selling, perks, upkeep and selection,
 * mostly by reading gold and counters before and after. xUnit creates the class anew for each
 * test, so each starts from a fresh fixture with 1000 gold. Build indexes follow the build list: 0
 * is the arrow tower, 1 the cannon and 4 the gold mine.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

public class TowerManagerTests
{
    private readonly TowerFixture f = new(gold: 1000);

    [Fact]
    public void Building_spends_the_price_and_counts_power_and_arrow_towers()
    {
        var arrow = f.Build(0);
        // The arrow tower costs 180, and 1000 − 180 = 820.
        Assert.Equal(820, GameControl.GetGold());
        Assert.Same(arrow.buildPoint!.builtTower, arrow);
        f.Build(1, 3, 0);
        // Arrow and cannon add one power each, but only the arrow tower raises the arrow count.
        Assert.Equal((2f, 1), (TowerManager.GetTowerPowerCount(0), TowerManager.GetArrowTowerCount()));
        f.Build(4, 6, 0);
        Assert.Equal(1, TowerManager.GetGoldMineCount());
    }

    [Fact]
    public void Building_without_enough_gold_is_refused_with_a_message()
    {
        // Less than the arrow tower's price of 180.
        f.gc.gold = 100;
        var line = UIMsg.Create(UIFactory.Canvas("Messages", 20).transform);
        TowerManager.InitBuild(f.Point(0, 0));
        Assert.False(TowerManager.BuildTower(0));
        // On the message line: a floating text at the point would sit under the open build menu.
        Assert.Equal("Insufficient gold", line.message!.text);
        Assert.Equal(100, GameControl.GetGold());
        Assert.Empty(TowerManager.GetActiveTowerList());
        // The build list has five entries, so index 9 is out of range and must be refused, not
        // throw.
        Assert.False(TowerManager.BuildTower(9));
    }

    [Fact]
    public void Upgrading_replaces_the_tower_on_its_point_and_moves_the_arrow_count()
    {
        var arrow = f.Build(0);
        var point = arrow.buildPoint!;
        arrow.Upgrade(0);
        // The replaced tower's object is checked only after a frame has run, which lets its
        // destruction take effect.
        f.host.Frames(1);
        var upgraded = (Tower)TowerManager.GetActiveTowerList()[0];
        // One tower stands, at level 2, and the arrow count is 2 because a level-two arrow tower
        // counts double.
        Assert.Equal((1, 2, 2), (TowerManager.GetActiveTowerCount(), upgraded.level, TowerManager.GetArrowTowerCount()));
        Assert.Same(upgraded, point.builtTower);
        Assert.Same(upgraded, TowerManager.GetCurrentTower());
        Assert.Equal(1000 - 180 - 150, GameControl.GetGold());
        Assert.False(arrow.gameObject.IsAlive);
    }

    [Fact]
    public void Selling_refunds_at_once_and_removes_the_tower_after_its_animation()
    {
        var cannon = f.Build(1);
        cannon.Sell();
        Assert.Equal(1000, GameControl.GetGold());
        Assert.Equal(0f, TowerManager.GetTowerPowerCount(0));
        // Gold and power change on the call itself, but the tower stays listed until its sell clip
        // has played.
        Assert.Single(TowerManager.GetActiveTowerList());
        f.host.RunSeconds(cannon.clipSell!.length + 0.1f);
        Assert.Empty(TowerManager.GetActiveTowerList());
        Assert.Null(cannon.buildPoint);
    }

    [Fact]
    public void Selling_an_arrow_tower_gives_back_its_share_of_the_arrow_count()
    {
        f.Build(0).Sell();
        // Unlike power, the arrow count drops only when the tower is really removed, so it is
        // still 1 here.
        Assert.Equal(1, TowerManager.GetArrowTowerCount());
        f.host.RunSeconds(1f);
        Assert.Equal(0, TowerManager.GetArrowTowerCount());
    }

    [Fact]
    public void Advance_building_places_the_level_two_tower_for_the_level_one_price()
    {
        // Set before building, since the perk decides which level gets placed.
        Command.perkStatus[(int)_CmdPerkType.AdvanceBuilding] = true;
        var tower = f.Build(0);
        Assert.Equal((2, 2f, 820), (tower.level, tower.GetPower(), GameControl.GetGold()));
    }

    [Fact]
    public void Free_stuff_pays_for_one_build_or_upgrade_only()
    {
        Command.perkStatus[(int)_CmdPerkType.FreeStuff] = true;
        var first = f.Build(0);
        Assert.Equal(1000, GameControl.GetGold());
        f.Build(0, 3, 0);
        // The first build used up the perk, so the second pays 180.
        Assert.Equal(820, GameControl.GetGold());

        // Makes the perk available again, this time to show that an upgrade uses it up as well.
        Command.freeStuffUsed = false;
        first.Upgrade(0);
        Assert.Equal(820, GameControl.GetGold());
        Assert.False(Command.HasFreeStuff());
    }

    [Fact]
    public void Build_phase_waits_while_the_game_is_paused()
    {
        GameControl.StartGame();
        // Paused before the build, so the three seconds that follow must add nothing to its
        // progress.
        GameControl.PauseGame();
        var tower = f.Build(0, finish: false);
        f.host.RunSeconds(3f);
        Assert.True(tower.IsBuilding());
        Assert.Equal(0f, tower.GetBuildStatus(), 3);
        GameControl.ResumeGame();
        f.host.RunSeconds(tower.buildDuration + 0.1f);
        Assert.False(tower.IsBuilding());
        Assert.Equal(1f, tower.GetBuildStatus());
        Assert.True(tower.built);
    }

    /// <summary>
    /// The rows pin the limits: 15/30 = 0.5 is still None and 18/30 = 0.6 is Low, 15/20 = 0.75 is
    /// still Low and 24/30 = 0.8 is Medium. A capacity of zero gives None.
    /// </summary>
    [Theory]
    [InlineData(18, 30, _Upkeep.Low)]
    [InlineData(24, 30, _Upkeep.Medium)]
    [InlineData(15, 20, _Upkeep.Low)]
    [InlineData(15, 30, _Upkeep.None)]
    [InlineData(0, 0, _Upkeep.None)]
    public void Upkeep_follows_the_consumption_ratio(int consumed, int capacity, _Upkeep expected)
    {
        f.tm.powerConsumed = consumed;
        f.tm.powerCapacity = capacity;
        f.tm.UpdatePowerStatus();
        Assert.Equal(expected, TowerManager.GetUpkeep());
    }

    [Fact]
    public void Selection_shows_twice_the_range_except_for_mines_and_barracks()
    {
        var arrow = f.Build(0);
        TowerManager.Select(arrow);
        Assert.True(f.tm.rangeIndicator!.activeSelf);
        // The indicator is scaled by its diameter, hence twice the attack range.
        Assert.Equal(2 * arrow.GetAttackRange(), f.tm.rangeIndicator.transform.localScale.X, 3);
        TowerManager.ClearSelect();
        TowerManager.Select(f.Build(4, 3, 0));
        Assert.False(f.tm.rangeIndicator.activeSelf);
        TowerManager.PreviewTower(4);
        // Previewing entry 4, the mine, leaves the index at −1, meaning no preview.
        Assert.Equal(-1, f.tm.currentPreviewIdx);
    }
}
