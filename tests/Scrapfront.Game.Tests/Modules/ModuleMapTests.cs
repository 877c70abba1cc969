/*
 * Boots the real menu scene straight to the campaign map, then clicks through the module
 * configuration and the shop and back again, to check that the map's own labels and icons catch up
 * with what changed there. Each test saves its module progress after GameBoot.Init and before the
 * scene loads, and waits for the level select to top the screen stack before it clicks.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

/// <summary>The command modules reached from the campaign map of the real menu scene.</summary>
public class ModuleMapTests
{
    [Fact]
    public void The_map_opens_the_configuration_and_its_display_shows_a_change_once_back()
    {
        using var host = new HeadlessHost(seed: 0, frameTime: 1f / 60f);
        GameBoot.Init(host.World, GameContent.FindRoot(AppContext.BaseDirectory), new BootOptions { openScreen = "map" });
        var levels = Enumerable.Repeat(-1, SaveLoad.ModuleCount).ToList();
        // Levels count from 0, with −1 for a module not owned, so 1 is the second level and is
        // shown as "II" below.
        levels[7] = 1;
        SaveLoad.SaveModuleProgress(0, levels);
        host.World.Scenes.LoadNow(GameBoot.MainMenuScene);
        var input = new InputScript(host);
        Assert.True(host.RunUntil(() => ScreenStack.Current.Top is UILevelSelect, 600));
        host.RunSeconds(0.5f);
        // Presses at the centre of the element's rect on the next frame, then runs on for 0.4 s so
        // that a screen opened or closed by the click is in place before the next one.
        void Click(UIObject b) { input.Click(input.NextFrame, b.rectT!.rect.center); input.Frames(2); host.RunSeconds(0.4f); }

        var display = host.World.FindObjectOfType<UICommandModuleDisplay>()!;
        Assert.Equal("", display.moduleItemList[0].label!.text);
        Click(UILevelSelect.instance!.buttonCmdConfig);
        Assert.True(UICommandConfig.IsShowing());
        // No slot is clicked first, so the module goes to the slot already selected, which is the
        // first item of the display.
        Click(UICommandConfig.instance!.eqButtonList[7]);
        Click(UICommandConfig.instance.buttonContinueGame);

        Assert.IsType<UILevelSelect>(ScreenStack.Current.Top);
        Assert.Equal("II", display.moduleItemList[0].label!.text);
        Assert.Equal("module/tower_7", display.moduleItemList[0].imgIcon!.sprite);
    }

    [Fact]
    public void The_map_shows_the_bank_left_after_a_purchase_in_the_shop_and_notices_show_over_the_module_screens()
    {
        using var host = new HeadlessHost(seed: 0, frameTime: 1f / 60f);
        GameBoot.Init(host.World, GameContent.FindRoot(AppContext.BaseDirectory), new BootOptions { openScreen = "map" });
        SaveLoad.SaveModuleProgress(906, Enumerable.Repeat(-1, SaveLoad.ModuleCount).ToList());
        Store.SetInt(UITutorialModule.KeyModule1, 1);
        Store.SetInt(UITutorialModule.KeyModule3, 1);
        host.World.Scenes.LoadNow(GameBoot.MainMenuScene);
        var input = new InputScript(host);
        Assert.True(host.RunUntil(() => ScreenStack.Current.Top is UILevelSelect, 600));
        host.RunSeconds(0.5f);
        void Click(UIObject b) { input.Click(input.NextFrame, b.rectT!.rect.center); input.Frames(2); host.RunSeconds(0.4f); }
        var map = UILevelSelect.instance!;
        Assert.Equal("906", map.lbScrap.text);

        Click(map.buttonCmdConfig);
        // A refusal on the module screens is drawn over them.
        Assert.True(Scrapfront.Game.Tests.UI.MenuFixture.CanvasOrderOf(UIMsg.instance!) > Scrapfront.Game.Tests.UI.MenuFixture.CanvasOrderOf(UICommandConfig.instance!));
        Click(UICommandConfig.instance!.buttonUnlockItem);
        var shop = UICommandModule.instance!;
        Click(shop.itemList[0]);
        Click(shop.buttonBuy);
        // The price is not written here: the balance is read back after the purchase and only has
        // to be below 906, and the map's label must then show that same number.
        int left = CommandModule.GetScrap();
        Assert.True(left < 906);
        Click(shop.buttonBack);
        Click(UICommandConfig.instance.buttonContinueGame);
        Assert.IsType<UILevelSelect>(ScreenStack.Current.Top);
        Assert.Equal(left.ToString(), map.lbScrap.text);
    }
}
