/*
 * Checks the command center's rules in the static Command class: raise costs and power needs by
 * level, the perk table, the perk flags and the events that perks fire. The constructor sets up a
 * world, a GameControl and the tower tables for each test case, since xUnit creates a new instance
 * every time. Command's events are static, so handlers are taken off in a finally block and cannot
 * outlive their test.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

public class CommandTests
{
    private readonly HeadlessHost host = new();

    public CommandTests()
    {
        host.World.MakeCurrent();
        new GameObject("GameControl").AddComponent<GameControl>();
        UnitFixture.PublishTowerTables();
    }

    [Theory]
    [InlineData(0, 100, 4f)]
    [InlineData(1, 250, 8f)]
    [InlineData(2, 400, 12f)]
    [InlineData(3, 0, 0f)]
    public void Raise_cost_and_power_by_level(int lvl, int cost, float power)
    {
        Assert.Equal(cost, Command.GetUpgradeCost(lvl));
        Assert.Equal(power, Command.GetUpgradePowerReq(lvl));
        // An argument of -1 asks for the current level: with level set to 1, both calls give 250
        // and 8, just as passing 1 does.
        Command.level = lvl;
        Assert.Equal(cost, Command.GetUpgradeCost(-1));
        Assert.Equal(power, Command.GetUpgradePowerReq(-1));
    }

    /// <summary>
    /// Rows run from 1 to 3 and positions from 0 to 2. Anything outside falls back to FreeStuff,
    /// which is also the true entry at row 1, position 0, so that result alone does not prove the
    /// input was valid.
    /// </summary>
    [Theory]
    [InlineData(1, 0, _CmdPerkType.FreeStuff)]
    [InlineData(1, 2, _CmdPerkType.Ranger)]
    [InlineData(2, 0, _CmdPerkType.ProductionBoost)]
    [InlineData(2, 2, _CmdPerkType.AdvanceLogistic)]
    [InlineData(3, 1, _CmdPerkType.RapidFire)]
    [InlineData(3, 2, _CmdPerkType.ResourceManagement)]
    [InlineData(0, 1, _CmdPerkType.FreeStuff)]
    [InlineData(4, 0, _CmdPerkType.FreeStuff)]
    [InlineData(2, 3, _CmdPerkType.FreeStuff)]
    [InlineData(2, -1, _CmdPerkType.FreeStuff)]
    public void Perk_rows_map_to_types_and_anything_else_to_free_stuff(int row, int pos, _CmdPerkType type)
    {
        Assert.Equal((int)type, Command.GetPerkType(row, pos));
        Assert.Equal((int)type, Command.GetPerk(row, pos).ID);
    }

    [Fact]
    public void Perk_texts_and_unknown_ids()
    {
        var perk = Command.GetPerk(3, 0);
        Assert.Equal("模块化结构", perk.name);
        Assert.Equal("降低炮塔的建造成本和塔的奖励津贴25%。", perk.desp);
        // Id 11 still has a name and 12 is the first without one; unlocking an unknown id returns
        // false and does not throw.
        Assert.Equal("超前开采", new CmdPerk(11).name);
        var none = new CmdPerk(12);
        Assert.Equal("", none.name);
        Assert.Equal("", none.desp);
        Assert.False(Command.UnlockPerk(12));
        Assert.False(Command.UnlockPerk(-1));
    }

    [Fact]
    public void Unlocking_sets_exactly_the_chosen_flag_until_init()
    {
        Command.UnlockPerk(2, 1);
        Assert.True(Command.HasWeaponSuperiority());
        // Goes through all the flags, so an unlock that also set a neighbouring perk would fail.
        for (int i = 0; i < Command.PerkCount; i++) Assert.Equal(i == (int)_CmdPerkType.WeaponSuperiority, Command.perkStatus[i]);
        Command.Init();
        Assert.False(Command.HasWeaponSuperiority());
    }

    [Fact]
    public void Free_stuff_is_held_until_spent_and_each_change_refreshes_costs()
    {
        int refreshes = 0;
        void Count() => refreshes++;
        Command.onCostChangedE += Count;
        try
        {
            Assert.False(Command.HasFreeStuff());
            Command.UnlockPerk(1, 0);
            Assert.True(Command.HasFreeStuff());
            Command.SpendFreeStuff();
            Assert.False(Command.HasFreeStuff());
            // One refresh comes from the unlock and one from spending; asking HasFreeStuff must
            // not add any.
            Assert.Equal(2, refreshes);
        }
        finally { Command.onCostChangedE -= Count; }
    }

    [Fact]
    public void Ability_perks_announce_their_cuts()
    {
        float cut = 0, factor = 0;
        void Cut(float s) => cut = s;
        void Factor(float f) => factor = f;
        Command.onAbilityCooldownCutE += Cut;
        Command.onAbilityCostCutE += Factor;
        try
        {
            // Row 2, position 2 is AdvanceLogistic, which announces a cooldown cut of 10; row 3,
            // position 2 is ResourceManagement, which announces a cost factor of 0.6.
            Command.UnlockPerk(2, 2);
            Command.UnlockPerk(3, 2);
            Assert.Equal(10f, cut);
            Assert.Equal(0.6f, factor);
            Assert.True(Command.HasAdvanceLogistic() && Command.HasResourceManagement());
        }
        finally
        {
            Command.onAbilityCooldownCutE -= Cut;
            Command.onAbilityCostCutE -= Factor;
        }
    }
}
