using Scrapfront.Engine;
using Scrapfront.Game;
using Scrapfront.Game.Tests.UI;

namespace Scrapfront.Game.Tests.Tutorial;

/// <summary>The module pages of the campaign map, played by clicks and keys in the menu scene.</summary>
public class ModuleTutorialTests
{
    private static UITutorialModule Tut => UITutorialModule.instance!;

    /// <summary>
    /// The callback fills the store while the fixture is being built. The extra action runs last,
    /// so a test can add keys or overwrite the two standard ones.
    /// </summary>
    private static MenuFixture WithScrap(int scrap, int tutorialOption, Action<MemoryStore>? more = null) => new(s =>
    {
        s.SetInt(SaveLoad.KeyScrap, scrap);
        s.SetInt(SaveLoad.KeyTutorial, tutorialOption);
        more?.Invoke(s);
    });

    // The map's story page comes first; the module page waits for it and for the map to be bare.
    private static void ToBareMap(MenuFixture f)
    {
        f.ToMap();
        f.SkipDialogue();
        // No page may be up yet, or the waits that follow would pass without proving anything.
        Assert.False(UITutPopUp.showing);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)] // the option switches the level walkthrough off, not the module pages
    public void ScrapInTheBankLeadsThroughTheConfigurationAndTheShopOnceWhateverTheOption(int option)
    {
        using var f = WithScrap(300, option);
        ToBareMap(f);
        Assert.True(f.host.RunUntil(() => Tut.page1.IsOpen, 240));
        Assert.Equal(0f, Time.timeScale);

        // One Enter closes the first page and leaves the configuration screen open with the second
        // page on top of it.
        f.Tap(Key.Enter);
        Assert.Equal(1, f.store.GetInt(UITutorialModule.KeyModule1));
        Assert.True(UICommandConfig.instance!.IsOpen);
        Assert.Same(Tut.page2, f.Top);

        // Closing the second page leads on to the shop, not back to the configuration screen, and
        // time runs again.
        f.Click(Tut.page2.closeButton);
        Assert.Same(UICommandModule.instance, f.Top);
        Assert.Equal(1f, Time.timeScale);

        f.Tap(Key.Escape); // back from the shop: the configuration screen's second showing
        Assert.Same(Tut.page3, f.Top);
        Assert.Equal(1, f.store.GetInt(UITutorialModule.KeyModule3));
        f.Tap(Key.Space);
        Assert.Same(UICommandConfig.instance, f.Top);
        f.Tap(Key.Escape);
        Assert.IsType<UILevelSelect>(f.Top);

        // Each page was once: neither a later showing of the screen nor the next visit brings one back.
        for (int i = 0; i < 2; i++)
        {
            f.Click(UILevelSelect.instance!.buttonCmdConfig);
            Assert.False(UITutPopUp.showing);
            f.Tap(Key.Escape);
        }
        // The scene is loaded again over the same store, and the wait runs two seconds past the
        // delay, so a page that was still due would have opened by then.
        f.host.World.Scenes.LoadNow(GameBoot.MainMenuScene);
        f.host.RunSeconds(UITutorialModule.Page1Delay + 2f);
        Assert.False(UITutPopUp.showing);
    }

    [Fact]
    public void ABankShortOfEveryModuleSaysHowFarItIsAndThePagesWaitUntilTheShopHasSomethingToSell()
    {
        // About what a first win of Level_01 on 简单 banks; every module's first level costs more.
        using var f = WithScrap(206, 1);
        ToBareMap(f);
        var map = UILevelSelect.instance!;
        int cheapest = CommandModule.CheapestPurchase();
        Assert.True(cheapest > 206);
        Assert.Equal(UILevelSelect.ScrapNeededText(cheapest - 206), map.lbScrapNeeded.text);
        f.host.RunSeconds(UITutorialModule.Page1Delay + 1f);
        Assert.False(UITutPopUp.showing);   // no walkthrough into a shop where 购买 is grey
        Assert.False(UITutorialModule.Shown(UITutorialModule.KeyModule1));

        // The next win brings the bank over the price: the next visit leads to the shop.
        CommandModule.GainScrap(cheapest - 206);
        f.host.Frames(2);
        Assert.Equal("", map.lbScrapNeeded.text);
        f.host.World.Scenes.LoadNow(GameBoot.MainMenuScene);
        Assert.True(f.host.RunUntil(() => Tut.page1.IsOpen, 600));
        f.Tap(Key.Enter);
        f.Click(Tut.page2.closeButton);
        Assert.Same(UICommandModule.instance, f.Top);
        Assert.True(CommandModule.GetScrap() >= CommandModule.CheapestPurchase());   // something to buy on arrival
    }

    [Fact]
    public void WithoutScrapThereIsNoFirstPageButTheSecondShowingOfTheScreenExplainsEquipping()
    {
        using var f = WithScrap(0, 1);
        ToBareMap(f);
        f.host.RunSeconds(UITutorialModule.Page1Delay + 1f);
        Assert.False(UITutPopUp.showing);

        // The first showing brings no page, so the screen has to be closed and opened again before
        // the third page can be expected.
        f.Click(UILevelSelect.instance!.buttonCmdConfig);
        Assert.Same(UICommandConfig.instance, f.Top);
        f.Tap(Key.Escape);
        f.Click(UILevelSelect.instance.buttonCmdConfig);
        Assert.Same(Tut.page3, f.Top);
        f.Tap(Key.Enter);
        Assert.Same(UICommandConfig.instance, f.Top);
    }

    [Fact]
    public void TheFirstPageWaitsForAnOpenLevelPopUpAndADamagedOrResetKeyReadsAsNotShown()
    {
        // The first key holds a float, 2.5, where a whole number is expected; page1 still opens
        // below, so it counts as not shown. The third key is set to 1 to give the later reset
        // something to clear.
        using var f = WithScrap(300, 1, s => { s.SetFloat(UITutorialModule.KeyModule1, 2.5f); s.SetInt(UITutorialModule.KeyModule3, 1); });
        ToBareMap(f);
        var map = UILevelSelect.instance!;
        f.Click(map.lvlButtonList[0]);
        Assert.True(map.popupObj.activeSelf);
        // The wait outlasts the delay, so it is the open pop-up that holds the page back; it comes
        // once Cancel has closed the pop-up.
        f.host.RunSeconds(UITutorialModule.Page1Delay + 1f);
        Assert.False(UITutPopUp.showing);
        f.Click(map.popupButtonCancel);
        Assert.True(f.host.RunUntil(() => Tut.page1.IsOpen, 240));
        f.Tap(Key.Escape);
        Assert.Same(Tut.page2, f.Top);

        UITutorialModule.ResetTutorial();
        Assert.False(UITutorialModule.Shown(UITutorialModule.KeyModule1));
        Assert.False(UITutorialModule.Shown(UITutorialModule.KeyModule3));
    }

    [Fact]
    public void TheFirstModuleStoryPageWaitsForTheTutorialPageThenStandsInForTheAdvisorOnce()
    {
        // A stored -1 counts as not shown: the equipping page still opens at the second showing.
        using var f = WithScrap(0, 1, s => s.SetInt(UITutorialModule.KeyModule3, -1));
        ToBareMap(f);
        f.Click(UILevelSelect.instance!.buttonCmdConfig);
        f.Tap(Key.Escape);
        f.Click(UILevelSelect.instance.buttonCmdConfig); // the second showing brings the equipping page
        Assert.Same(Tut.page3, f.Top);
        // Waits longer than the delay with the tutorial page open, so the missing dialogue is down
        // to that page and not to a wait cut short.
        f.host.RunSeconds(UICommandConfig.FirstModuleDelay + 1f);
        Assert.False(UIDialoguePopup.IsShowing()); // not over the tutorial page

        f.Tap(Key.Enter);
        var advisor = UICommandConfig.instance!.characterSpriteObj!;
        Assert.True(f.host.RunUntil(UIDialoguePopup.IsShowing, 120));
        Assert.False(advisor.activeSelf);
        // Finds the canvas each component is drawn on; the one with the higher sorting order lies
        // on top.
        int Order(Component c) => c.gameObject.GetComponentInParent<Canvas>()!.sortingOrder;
        Assert.True(Order(UIDialoguePopup.instance!) > Order(UICommandConfig.instance), "the page is drawn over the screen");
        Assert.Equal(1, f.store.GetInt(OverworldPopupTracker.KeyCmdModule));
        f.SkipDialogue();
        f.host.Frames(2);
        Assert.True(advisor.activeSelf);

        f.Tap(Key.Escape);
        f.Click(UILevelSelect.instance.buttonCmdConfig);
        // The same wait with no tutorial page in the way: the key stored above now keeps the story
        // page from coming back.
        f.host.RunSeconds(UICommandConfig.FirstModuleDelay + 1f);
        Assert.False(UIDialoguePopup.IsShowing());
    }
}
