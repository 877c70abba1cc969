/*
 * Plays the module configuration screen, the shop and the equipped-module display through scripted
 * mouse and key input, and compares labels, marks, sounds and stored slots with the expected
 * outcome. The constructor prepares the world, a 1920 by 1080 screen, a null audio backend and the
 * input script that the tests share. A test first writes bank, levels and slots to the store, then
 * shows a screen, and acts through Click and Tap. Settle follows where a screen needs time to open
 * or close before it is checked.
 */
using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;
using Scrapfront.Game.Tests.UI;

namespace Scrapfront.Game.Tests;

/// <summary>The configuration screen and the shop played through clicks and keys on a bare menu scene.</summary>
public class ModuleScreenTests : IDisposable
{
    private readonly HeadlessHost host = new(frameTime: 1f / 60f);
    private readonly InputScript input;
    /// <summary>
    /// Its lastClip tells the tests which interface sound played last, which is how an accepted
    /// click is told from a refused one.
    /// </summary>
    private readonly NullAudioBackend audio = new() { clipSeconds = 0.01f };

    public ModuleScreenTests()
    {
        host.World.MakeCurrent();
        Screen.SetSize(1920, 1080);
        Audio.Backend = audio;
        AudioManagerUI.Ensure();
        input = new InputScript(host);
        host.Frames(2);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Writes the whole level list, indexed by overall module number, and sets the bank to 0.
    /// Modules not named become −1 (not owned), so a second call replaces the first instead of
    /// adding to it. Own((1, 0), (3, 2)) gives module 1 at its first level and module 3 at its
    /// third.
    /// </summary>
    private void Own(params (int allNumber, int level)[] levels)
    {
        var all = Enumerable.Repeat(-1, SaveLoad.ModuleCount).ToList();
        foreach (var (n, l) in levels) all[n] = l;
        SaveLoad.SaveModuleProgress(0, all);
    }

    /// <summary>
    /// Runs only the two frames the click needs. Where the click changes screens, call Settle
    /// afterwards.
    /// </summary>
    private void Click(UIObject element)
    {
        input.Click(input.NextFrame, element.rectT!.rect.center);
        input.Frames(2);
    }

    private void Tap(Key key)
    {
        input.Tap(input.NextFrame, key);
        input.Frames(2);
    }

    /// <summary>
    /// 0.4 s is about 24 frames at this host's 1/60 s step.
    /// </summary>
    private void Settle() => host.RunSeconds(0.4f);

    private static UICommandConfig Config => UICommandConfig.instance!;
    private static UICommandModule Shop => UICommandModule.instance!;
    /// <summary>
    /// Buttons of modules that do not fit the slot are hidden, not removed, so eqButtonList can
    /// still be indexed by module number while this filtered list closes the gaps.
    /// </summary>
    private static List<UIButton> ShownList() => Config.eqButtonList.Where(b => b.rootObj.activeInHierarchy).ToList();
    private static string Message => UIMsg.instance!.message!.text;

    [Fact]
    public void With_no_module_owned_every_slot_lists_nothing_but_the_hint()
    {
        UICommandConfig.Show();
        Settle();
        foreach (var slot in new[] { Config.buttonTower1, Config.buttonTower2, Config.buttonAbility, Config.buttonBase, Config.buttonOmni })
        {
            Click(slot);
            Assert.Empty(ShownList());
            Assert.True(Config.noItemObj.activeInHierarchy);
            Assert.True(slot.imgHighlight!.gameObject.activeSelf);
        }
        // An empty slot shows a default name and a no-bonus text, with its icon object switched
        // off.
        Assert.Equal("默认", Config.buttonTower1.label!.text);
        Assert.Equal("无奖金", Config.buttonTower1.labelAlt!.text);
        Assert.False(Config.buttonTower1.imgIcon!.gameObject.activeSelf);
    }

    [Fact]
    public void The_omni_list_colours_each_module_by_its_kind_and_marks_those_in_other_slots()
    {
        Own((1, 0), (3, 2), (10, 1), (15, 3));
        // Slots count within their kind, while Own takes overall numbers: ability module 2 here is
        // overall number 10 above.
        SaveLoad.SaveModuleConfig(new ModuleSlotConfig { towerModIdx1 = 3, abilityModIdx = 2 });
        UICommandConfig.Show();
        Settle();
        Click(Config.buttonOmni);

        var shown = ShownList();
        Assert.Equal(new[] { "核爆", "强化箭头", "荣耀之光", "高效处理" }, shown.Select(b => b.label!.text));
        Assert.Equal(new[] { ModuleLook.towerColor, ModuleLook.towerColor, ModuleLook.abilityColor, ModuleLook.baseColor },
            shown.Select(b => b.imgRoot!.color));
        // Only modules 3 and 10 sit in other slots, so just the second and third entries carry the
        // mark.
        Assert.Equal(new[] { false, true, true, false }, shown.Select(b => b.imgAlt!.gameObject.activeSelf));
        Assert.Equal("IV", shown[3].labelAlt!.text);
        Assert.False(Config.noItemObj.activeInHierarchy);
    }

    [Fact]
    public void Choosing_a_module_fills_the_slot_and_one_in_another_slot_is_refused()
    {
        Own((1, 0), (3, 2));
        SaveLoad.SaveModuleConfig(new ModuleSlotConfig { towerModIdx1 = 3 });
        UICommandConfig.Show();
        Settle();

        Click(Config.buttonTower2);
        // Hovering alone fills the detail text. The stored level 2 picks infoList[2] and is
        // written "III".
        input.MoveTo(input.NextFrame, Config.eqButtonList[3].rectT!.rect.center);
        input.Frames(2);
        Assert.Equal("强化箭头 - III\n" + CommandModule.GetTowerMod(3)!.infoList[2].desp, Config.lbDetail.text);
        Click(Config.eqButtonList[1]);
        Assert.Equal("核爆 - I", Config.buttonTower2.label!.text);
        Assert.Equal(CommandModule.GetTowerMod(1)!.infoList[0].desp, Config.buttonTower2.labelAlt!.text);
        // Read back from the store, which shows that choosing a module saves the slot at once,
        // without leaving the screen.
        Assert.Equal(1, SaveLoad.LoadModuleConfig().towerModIdx2);
        Assert.Equal("equipModule", audio.lastClip);

        Click(Config.buttonTower1);
        Assert.True(Config.eqButtonList[1].imgAlt!.gameObject.activeSelf); // it sits in tower slot 2
        Click(Config.eqButtonList[1]);
        Assert.Equal("Module is already equipped!", Message);
        Assert.True(MenuFixture.CanvasOrderOf(UIMsg.instance!) > MenuFixture.CanvasOrderOf(Config), "the notice is drawn under the configuration screen");
        Assert.Equal("buttonInvalid", audio.lastClip);
        // The refusal must leave both slots as they were: module 3 stays in the first and module 1
        // is not moved out of the second.
        Assert.Equal((3, 1), (CommandModule.GetTowerModIdx1(), CommandModule.GetTowerModIdx2()));
        Assert.Equal("强化箭头 - III", Config.buttonTower1.label!.text);
    }

    [Fact]
    public void Buying_shows_the_bars_and_the_last_level_leaves_the_buy_button_disabled()
    {
        CommandModule.GainScrap(6000);
        UICommandModule.Show();
        Settle();
        Assert.Equal("6000", Shop.lbScrap.shown);
        Click(Shop.itemList[9]); // ability module 2
        Assert.Equal("荣耀之光", Shop.lbName.text);
        Assert.Equal("300", Shop.lbCost.shown);

        // Four purchases take the module from −1 to level 3, the last one. The first costs 300 and
        // 100 of the 6000 is left, so the other three cost 5600 together.
        for (int level = 0; level < 4; level++)
        {
            Click(Shop.buttonBuy);
            Assert.Equal("buyModule", audio.lastClip);
        }
        var item = Shop.itemList[9];
        Assert.Equal(new[] { true, true, true, true }, new[] { item.bar1, item.bar2, item.bar3, item.bar4 }.Select(b => b.activeSelf));
        Assert.Equal("100", Shop.lbScrap.shown);
        Assert.Equal(CommandModule.GetAbilityMod(2)!.infoList[3].desp, Shop.lbDesp.text);
        Assert.Equal("已满级", Shop.lbCost.text);
        Assert.True(Shop.buttonBuy.imgDisHighlight!.gameObject.activeSelf);

        Click(Shop.buttonBuy);
        Assert.Equal("Item has reached max level", Message);
        Assert.Equal("buttonInvalid", audio.lastClip);
        // The remaining 100 does not cover the first level of this item, so the refusal now names
        // the scrap instead of the level, and neither the bank nor the item's first bar changes.
        Click(Shop.itemList[0]);
        Click(Shop.buttonBuy);
        Assert.Equal("Insufficient Scraps", Message);
        Assert.Equal(100, CommandModule.GetScrap());
        Assert.False(Shop.itemList[0].bar1.activeSelf);
    }

    [Fact]
    public void Back_steps_from_the_shop_to_the_configuration_and_then_off_the_stack()
    {
        UICommandConfig.Show();
        Settle();
        Click(Config.buttonUnlockItem);
        Settle();
        Assert.True(UICommandModule.IsShowing());
        Assert.False(UICommandConfig.IsShowing());

        Tap(Key.Escape);
        Settle();
        Assert.False(UICommandModule.IsShowing());
        Assert.True(UICommandConfig.IsShowing());

        // A right click steps back just as Escape does, here from the configuration to an empty
        // stack.
        input.Click(input.NextFrame, new Vector2(960, 540), button: 1); // a right click
        input.Frames(2);
        Settle();
        Assert.Equal(0, ScreenStack.Current.Count);

        UICommandConfig.Show();
        UICommandConfig.ShowUnlockItem(); // as the module tutorial opens the shop
        Settle();
        Assert.True(UICommandModule.IsShowing());
        // The two taps follow each other without Settle, so the second one must reach the
        // configuration while the shop may still be closing.
        Tap(Key.Escape);
        Tap(Key.Escape);
        Settle();
        Assert.Equal(0, ScreenStack.Current.Count);

        UICommandModule.Show(); // as from the game over screen: back leads to the configuration
        Settle();
        Click(Shop.buttonBack);
        Settle();
        Assert.True(UICommandConfig.IsShowing());
        Click(Config.buttonContinueGame);
        Settle();
        Assert.Equal(0, ScreenStack.Current.Count);
    }

    [Fact]
    public void The_hidden_cheat_appears_on_ctrl_shift_k_and_adds_1000_scrap()
    {
        UICommandModule.Show();
        Settle();
        Assert.False(Shop.cheatButton.rootObj.activeSelf);
        // Both modifiers go down a frame before K and stay held while it is tapped, so the chord
        // is complete when K arrives.
        input.KeyDown(input.NextFrame, Key.Control).KeyDown(input.NextFrame, Key.Shift);
        input.Frames(1);
        Tap(Key.K);
        input.KeyUp(input.NextFrame, Key.Control).KeyUp(input.NextFrame, Key.Shift);
        input.Frames(1);
        Assert.True(Shop.cheatButton.rootObj.activeSelf);
        Click(Shop.cheatButton);
        Assert.Equal(1000, CommandModule.GetScrap());
        Assert.Equal("1000", Shop.lbScrap.shown);
    }

    [Fact]
    public void The_display_shows_the_equipped_modules_by_icon_and_level()
    {
        Own((2, 1), (16, 3));
        // The omni slot takes modules of different kinds and so stores the overall number: 16 is
        // base module 4, as its icon "module/base_4" shows.
        SaveLoad.SaveModuleConfig(new ModuleSlotConfig { towerModIdx1 = 2, omniModIdx = 16 });
        var display = UICommandModuleDisplay.Create(ModuleLook.Canvas(), UIFactory.center, Vector2.Zero);
        var items = display.moduleItemList;
        // The items run in the order tower 1, tower 2, ability, base, omni, so only the first and
        // last have a level to show.
        Assert.Equal(new[] { "II", "", "", "", "IV" }, items.Select(b => b.label!.text));
        Assert.Equal(new[] { "module/tower_2", "module/base_4" }, items.Where(b => b.imgIcon!.gameObject.activeSelf).Select(b => b.imgIcon!.sprite));
        Assert.Equal(ModuleLook.emptyTint, items[1].imgRoot!.color);
        // The display is for reading only, so its buttons must not react to clicks.
        Assert.All(items, b => Assert.False(b.button!.interactable));
    }
}
