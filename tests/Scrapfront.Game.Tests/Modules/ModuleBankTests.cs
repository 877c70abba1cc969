/*
 * Drives CommandModule against an in-memory store and checks both what it reports and what it
 * wrote under the SaveLoad keys. xUnit builds a new instance for each test case, so each one
 * starts with a new host, an empty store and its own log sink. Tests that need an earlier state
 * write it to the store before their first CommandModule call, because the state is loaded from
 * there on first use.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

/// <summary>The scrap bank, buying levels, the automatic and manual equipping, and what the store gives back.</summary>
public class ModuleBankTests : IDisposable
{
    /// <summary>
    /// Constructed for its effect: it starts a new run of the game. Field initialisers run before
    /// the constructor body, so the host already exists when the constructor puts the store in
    /// place.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly MemoryStore store = new();
    private readonly MemoryLogSink log = new();

    public ModuleBankTests()
    {
        Store.Current = store;
        Log.AddSink(log);
    }

    public void Dispose()
    {
        // The log is static and outlives this instance; a sink left behind would go on collecting
        // the lines of later tests.
        Log.RemoveSink(log);
    }

    private static CmdModItem Tower(int i) => CommandModule.GetTowerMod(i)!;
    private static CmdModItem Ability(int i) => CommandModule.GetAbilityMod(i)!;
    private static CmdModItem Base(int i) => CommandModule.GetBaseMod(i)!;

    /// <summary>
    /// Order: tower 1, tower 2, ability, base, omni. The first four are indices in the module's own
    /// list, the last is the number in the whole catalogue, so ability 2 reads 2 in its own slot
    /// but 10 in the omni slot. 0 is an empty slot.
    /// </summary>
    private static (int, int, int, int, int) Slots() => (CommandModule.GetTowerModIdx1(), CommandModule.GetTowerModIdx2(),
        CommandModule.GetAbilityModIdx(), CommandModule.GetBaseModIdx(), CommandModule.GetOmniModAllIdx());

    [Fact]
    public void A_new_player_owns_nothing_and_needs_300_scrap_for_any_module()
    {
        Assert.Equal(0, CommandModule.GetScrap());
        Assert.Equal((0, 0, 0, 0, 0), Slots());
        // The list includes the empty entry 0, whose level is −1 as well, so no exception is
        // needed for it.
        Assert.All(CommandModule.GetAllModList(), m => Assert.Equal(-1, m.level));
        Assert.Equal("Insufficient Scraps", Tower(1).Unlock());
        Assert.Equal(-1, Tower(1).level);
        Assert.True(log.Contains("Initiating CommandModule"));
        // Neither loading the state nor a refused purchase may leave anything that counts as a
        // save.
        Assert.False(SaveLoad.HasSave());
    }

    /// <summary>
    /// The bank is one short of the price, exactly at it, and above it: 300 − 300 leaves 0 and 1000
    /// − 300 leaves 700.
    /// </summary>
    [Theory]
    [InlineData(299, "Insufficient Scraps", 299, -1)]
    [InlineData(300, "", 0, 0)]
    [InlineData(1000, "", 700, 0)]
    public void Buying_the_first_level_takes_its_price_only_when_the_bank_covers_it(int scrap, string result, int left, int level)
    {
        CommandModule.GainScrap(scrap);
        Assert.Equal(result, Base(2).Unlock());
        Assert.Equal((left, level), (CommandModule.GetScrap(), Base(2).level));
        Assert.Equal(left, store.GetInt(SaveLoad.KeyScrap));
        // Levels are stored by catalogue number: 8 tower and 4 ability modules come first, so base
        // module 2 is 14. The default of −1 makes a missing key read as not owned.
        Assert.Equal(level, store.GetInt(SaveLoad.KeyModule + 14, -1));
        // A first purchase also equips the module when its slot is empty; a refused one leaves the
        // slot at 0.
        Assert.Equal(level < 0 ? 0 : 2, store.GetInt(SaveLoad.KeySlotBase));
    }

    [Fact]
    public void All_four_levels_cost_5900_and_a_fifth_is_refused_with_the_bank_unchanged()
    {
        // The prices 300 + 800 + 1800 + 3000 add up to 5900, so 100 remains. Levels count from 0,
        // which makes 3 the top one.
        CommandModule.GainScrap(6000);
        for (int l = 0; l < 4; l++) Assert.Equal("", Tower(4).Unlock());
        Assert.Equal((100, 3), (CommandModule.GetScrap(), Tower(4).level));
        Assert.True(Tower(4).Capped());
        Assert.Equal("Item has reached max level", Tower(4).Unlock());
        Assert.Equal(100, CommandModule.GetScrap());
        Assert.Equal(Tower(4).infoList[3].desp, Tower(4).GetDesp(-1)); // all bought: the last level's text
        Assert.True(log.Contains("Unlock module 4   Tower   "));
    }

    [Fact]
    public void Bought_modules_fill_the_slots_of_their_kind_then_the_omni_slot()
    {
        CommandModule.GainScrap(10000);
        Tower(3).Unlock();
        Tower(1).Unlock();
        Tower(7).Unlock();
        Tower(2).Unlock();
        Assert.Equal((3, 1, 0, 0, 7), Slots()); // the fourth tower module stays unequipped
        Ability(2).Unlock();
        // Its own slot holds ability 2 and the omni slot holds tower 7, so this one is bought but
        // not equipped.
        Ability(4).Unlock();
        Base(3).Unlock();
        Assert.Equal((3, 1, 2, 3, 7), Slots());
        Tower(2).Unlock(); // a further level of an unequipped module finds no empty slot either
        Assert.Equal((3, 1, 2, 3, 7), Slots());
        // Nothing saved the slots explicitly: the purchases themselves must have stored them.
        Assert.Equal(new ModuleSlotConfig { towerModIdx1 = 3, towerModIdx2 = 1, abilityModIdx = 2, baseModIdx = 3, omniModIdx = 7 },
            SaveLoad.LoadModuleConfig());
    }

    [Fact]
    public void With_a_tower_module_in_the_omni_slot_an_ability_still_goes_into_its_own_slot()
    {
        store.SetInt(SaveLoad.KeyModule + 2, 0);
        // 2 is tower module 2 here, while ability 2 has catalogue number 10. Comparing the raw
        // slot values would take them for the same module and wrongly keep the ability out.
        store.SetInt(SaveLoad.KeySlotOmni, 2);
        CommandModule.GainScrap(300);
        Assert.Equal("", Ability(2).Unlock());
        Assert.Equal((0, 0, 2, 0, 2), Slots());
    }

    /// <summary>
    /// The index counts within the slot's own list, except for the omni slot, which takes catalogue
    /// numbers: 5 is tower 5, 9 is ability 1 and 16 is base 4.
    /// </summary>
    [Theory]
    [InlineData(CommandModule.SlotTower1, 5, "Module is already equipped!")] // in tower slot 2
    [InlineData(CommandModule.SlotTower2, 1, "Module is already equipped!")] // in tower slot 1
    [InlineData(CommandModule.SlotTower1, 6, "Module is already equipped!")] // in the omni slot
    [InlineData(CommandModule.SlotTower1, 8, "")]
    [InlineData(CommandModule.SlotTower1, 2, "Module is not owned")]
    [InlineData(CommandModule.SlotTower1, 0, "Module is not owned")] // a slot is never emptied
    [InlineData(CommandModule.SlotAbility, 3, "Module is already equipped!")] // all number 11 is in the omni slot
    [InlineData(CommandModule.SlotBase, 4, "")]
    [InlineData(CommandModule.SlotOmni, 5, "Module is already equipped!")]
    [InlineData(CommandModule.SlotOmni, 9, "Module is already equipped!")] // ability 1 in its own slot
    [InlineData(CommandModule.SlotOmni, 16, "")]
    [InlineData(CommandModule.SlotOmni, 17, "Module is not owned")] // no module has number 17
    [InlineData(CommandModule.SlotOmni, 18, "Module is not owned")]
    [InlineData(7, 1, "Module is not owned")]
    public void Choosing_a_slot_by_hand_refuses_a_module_that_sits_elsewhere(int slot, int idx, string result)
    {
        var levels = Enumerable.Repeat(0, SaveLoad.ModuleCount).ToList();
        levels[0] = -1;
        // Tower module 2 is the one real module left unowned; entry 0 is unowned too, which is
        // what refuses choosing 0.
        levels[2] = -1;
        SaveLoad.SaveModuleProgress(0, levels);
        var before = new ModuleSlotConfig { towerModIdx1 = 1, towerModIdx2 = 5, abilityModIdx = 1, baseModIdx = 1, omniModIdx = 6 };
        SaveLoad.SaveModuleConfig(before);
        // Ability 3 has catalogue number 11. The slot is overwritten before the first
        // CommandModule call, so the loaded state already includes it.
        if (slot == CommandModule.SlotAbility) store.SetInt(SaveLoad.KeySlotOmni, 11);

        Assert.Equal(result, CommandModule.EquipModule(slot, idx));
        var after = SaveLoad.LoadModuleConfig();
        // After a refusal the slots in memory and in the store must agree. After a success the
        // index must be stored; the accepted cases only touch tower slot 1, the base slot and the
        // omni slot.
        if (result.Length > 0) Assert.Equal(Slots(), (after.towerModIdx1, after.towerModIdx2, after.abilityModIdx, after.baseModIdx, after.omniModIdx));
        else Assert.Contains(idx, new[] { after.towerModIdx1, after.baseModIdx, after.omniModIdx });
    }

    [Fact]
    public void Scrap_gained_before_any_other_use_adds_to_the_stored_bank_and_keeps_the_levels()
    {
        store.SetInt(SaveLoad.KeyScrap, 500);
        store.SetInt(SaveLoad.KeyModule + 3, 2);
        store.SetInt(SaveLoad.KeySlotTower1, 3);
        // The gain has to load the stored bank first: 500 + 120 = 620. Adding to an unloaded state
        // would write 120 and lose the rest.
        CommandModule.GainScrap(120);
        Assert.Equal(620, store.GetInt(SaveLoad.KeyScrap));
        Assert.Equal(2, store.GetInt(SaveLoad.KeyModule + 3));
        Assert.Equal(2, Tower(3).level);
        // Level 2 is the third level: 5% × 3 = 15%.
        Assert.Equal(0.15f, CommandModule.GetArrowCritBonus(), 4);
        Assert.True(log.Contains("GainScrap   120"));
    }

    [Fact]
    public void Damaged_stored_values_are_clamped_or_ignored_with_a_warning()
    {
        store.SetInt(SaveLoad.KeyScrap, -40);
        store.SetInt(SaveLoad.KeyModule + 1, 9);         // past the top level: not owned
        store.SetInt(SaveLoad.KeyModule + 3, 1);
        store.SetInt(SaveLoad.KeySlotTower1, 1);         // a module not owned
        store.SetInt(SaveLoad.KeySlotTower2, 3);
        store.SetInt(SaveLoad.KeySlotOmni, 3);           // the same module twice
        store.SetInt(SaveLoad.KeySlotAbility, 40);       // past the list

        Assert.Equal(0, CommandModule.GetScrap());
        Assert.Equal(-1, Tower(1).level);
        Assert.Equal((0, 3, 0, 0, 0), Slots());
        // One warning for each bad value: the negative bank, the level 9, the slot with an unowned
        // module, the duplicate and the index 40. Module 3 and tower slot 2 are valid and add
        // none.
        Assert.Equal(5, log.lines.Count(l => l.message.Contains("Saved")));
    }

    [Fact]
    public void Spending_never_takes_the_bank_below_zero()
    {
        CommandModule.GainScrap(100);
        // 100 − 250 would be −150; both the bank in memory and the stored value stop at 0.
        CommandModule.GainScrap(-250);
        Assert.Equal(0, CommandModule.GetScrap());
        Assert.Equal(0, store.GetInt(SaveLoad.KeyScrap));
    }

    [Fact]
    public void Clearing_the_progress_forgets_the_modules_of_the_run()
    {
        CommandModule.GainScrap(300);
        Tower(1).Unlock();
        Store.DeleteAll();
        // Reset comes after the store is emptied, so the state loaded next is read from the empty
        // store.
        CommandModule.Reset();
        Assert.Equal((0, -1, 0), (CommandModule.GetScrap(), Tower(1).level, CommandModule.GetTowerModIdx1()));
    }
}
