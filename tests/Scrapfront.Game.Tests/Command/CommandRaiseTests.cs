/*
 * Checks command raises and perks by their effect on real towers, gold and the command center.
 * xUnit makes a new instance per test, so each starts with 2000 gold and a freshly placed command
 * center. Tests that raise the level first stand enough towers, because a raise needs tower power
 * as well as gold.
 */
using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

public class CommandRaiseTests
{
    private readonly TowerFixture f = new(gold: 2000);
    private readonly Tower cc;

    public CommandRaiseTests()
    {
        cc = GameObject.Instantiate(f.db.commandTemplate!.gameObject, new Vector3(10, 0, 0), Quaternion.Identity).GetComponent<Tower>()!;
        f.host.Frames(2);
    }

    /// <summary>Builds <paramref name="count"/> level-1 towers (power 1 each) for free.</summary>
    private void StandTowers(int count)
    {
        // Lends a large sum for the building and puts the old amount back, so the towers do not
        // show up in the gold a test checks.
        int gold = GameControl.GetGold();
        f.gc.gold = 100000;
        for (int i = 0; i < count; i++) f.Build(0, -8 + 2 * i, 3);
        f.gc.gold = gold;
    }

    /// <summary>
    /// The first raise needs 4 power: with 3 nothing changes, with 4 it costs 100, lifts the
    /// command center to level 1 and improves its damage and gold cap.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]   // power exactly at the requirement
    public void A_raise_needs_the_tower_power(int towers, bool raised)
    {
        StandTowers(towers);
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try { Command.Upgrade(); }
        finally { Log.RemoveSink(log); }

        Assert.Equal(raised ? 1 : 0, Command.GetLevel());
        Assert.Equal(raised ? 1900 : 2000, GameControl.GetGold());
        Assert.Equal(raised ? 1 : 0, cc.level);
        Assert.Equal(raised ? 22f : 15f, cc.stats.damageMax);
        Assert.Equal(raised ? 12f : 8f, cc.goldCap);
        Assert.True(log.Contains(raised ? "Upgrade Command - 1" : "Invalid Action"));
    }

    [Fact]
    public void Raises_cost_their_price_in_turn_up_to_the_last_level()
    {
        // Twelve towers give 12 power, enough for all three raises, which ask for 4, 8 and 12.
        StandTowers(12);
        for (int i = 0; i < 3; i++) Command.Upgrade();
        Assert.Equal(3, Command.GetLevel());
        Assert.Equal(2000 - 100 - 250 - 400, GameControl.GetGold());
        Assert.False(Command.CanUpgrade(false));
        // Passing -1 asks for the current level; at the last level there is no next price, so cost
        // and power are 0.
        Assert.Equal(0, Command.GetUpgradeCost(-1));
        Assert.Equal(0f, Command.GetUpgradePowerReq(-1));
        Command.Upgrade();
        Assert.Equal(3, Command.GetLevel());
    }

    [Fact]
    public void Too_little_gold_shows_a_message_and_changes_nothing()
    {
        StandTowers(4);
        f.gc.gold = 99;
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            // The argument decides whether gold counts: the power is there, but 99 is one short of
            // the price of 100.
            Assert.True(Command.CanUpgrade(false));
            Assert.False(Command.CanUpgrade(true));
            Command.Upgrade();
        }
        finally { Log.RemoveSink(log); }
        Assert.True(log.Contains("黄金不足"));
        Assert.Equal((0, 99), (Command.GetLevel(), GameControl.GetGold()));
    }

    [Fact]
    public void Last_ditch_defence_doubles_the_command_centers_damage_and_attack_speed()
    {
        Command.UnlockLastDitchDefense();
        // Twice the attack speed means half the cooldown, and the damage rises from 15 to 30.
        Assert.Equal((0.875f, 30f, 30f), (cc.stats.cooldown, cc.stats.damageMin, cc.stats.damageMax));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Free_stuff_is_spent_by_the_next_build_or_by_any_upgrade(bool byUpgrade)
    {
        var arrow = f.Build(0);
        // Taken after the first tower is paid for, so an unchanged amount proves the next build or
        // upgrade was free; the build after that costs 150 again.
        int gold = GameControl.GetGold();
        Command.UnlockPerk(1, 0);
        Assert.Equal(0, arrow.GetUpgradeCost(0));
        if (byUpgrade) arrow.Upgrade(0);
        else f.Build(1, 3, 0);
        Assert.Equal(gold, GameControl.GetGold());
        Assert.False(Command.HasFreeStuff());
        f.Build(1, 6, 0);
        Assert.Equal(gold - 150, GameControl.GetGold());
    }

    [Fact]
    public void An_upgrade_uses_up_free_stuff_even_when_it_was_not_held()
    {
        var arrow = f.Build(0);
        // The upgrade marks the perk as spent although it was not unlocked yet, so unlocking it
        // later gives nothing.
        arrow.Upgrade(0);
        Command.UnlockPerk(1, 0);
        Assert.False(Command.HasFreeStuff());
    }

    /// <summary>
    /// Each row changes one value and leaves the others at 3.5, 1.25 and 180; ModularStructure, for
    /// example, gives 180 × 0.75 = 135.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 3.5f * 1.15f, 1.25f, 180)]   // RangeBoost
    [InlineData(3, 1, 3.5f, 1.25f * 0.7f, 180)]    // RapidFire
    [InlineData(3, 0, 3.5f, 1.25f, 135)]           // ModularStructure
    public void Perks_read_by_tower_ranges_cooldowns_and_costs(int row, int pos, float range, float cooldown, int cost)
    {
        var arrow = f.Build(0);
        Command.UnlockPerk(row, pos);
        Assert.Equal(range, arrow.GetAttackRange(), 4);
        Assert.Equal(cooldown, arrow.GetCooldown(), 4);
        // The cost is read from the tower list's template, not from the placed tower, so the perk
        // must apply to towers yet to be built.
        Assert.Equal(cost, f.db.towerList[0].GetCost());
    }

    [Fact]
    public void Weapon_superiority_raises_a_towers_direct_hit_by_a_fifth()
    {
        var arrow = f.Build(0);
        var a = TowerFixture.Creep(arrow.GetPos(), hp: 1000);
        var b = TowerFixture.Creep(arrow.GetPos(), hp: 1000);
        // Rules out a critical hit, which would spoil the ratio: if the first hit takes 20, the
        // one after the perk must take 24.
        arrow.stats.critChance = 0;
        arrow.AttackHitCallback(a.GetPos(), a, 1);
        Command.UnlockPerk(2, 1);
        arrow.AttackHitCallback(b.GetPos(), b, 1);
        Assert.Equal((1000 - a.hp) * 1.2f, 1000 - b.hp, 3);
    }
}
