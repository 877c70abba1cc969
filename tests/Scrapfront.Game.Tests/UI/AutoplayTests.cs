/*
 * Lets Autoplay play the game through its strategies and checks how far each one gets. The
 * constructor puts every test inside Level_01 on its own host; a test adds gold if it needs it,
 * calls Autoplay.Install, and runs frames until a goal or the limit is reached. The test that
 * starts from the title makes hosts of its own and boots the game through GameBoot, with one store
 * shared by both runs.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests.UI;

public class AutoplayTests
{
    /// <summary>
    /// Twenty frames make a second, so the usual limit of 20000 frames is 1000 seconds before any
    /// fast-forward.
    /// </summary>
    private readonly HeadlessHost host = new(seed: 3, frameTime: 0.05f);

    /// <summary>
    /// The level is registered before it is loaded, and Autoplay is left for each test to install
    /// with the strategy it wants.
    /// </summary>
    public AutoplayTests()
    {
        host.World.MakeCurrent();
        LevelWorld.Register(host);
        host.World.Scenes.LoadNow("Level_01");
    }

    [Fact]
    public void IdleAutoplayCallsTheFirstWaveAndTheLevelIsLost()
    {
        Autoplay.Install(PlayerBot.Idle);
        Assert.True(host.RunUntil(() => Autoplay.finished, 20000));
        Assert.False(GameControl.HasPlayerWon());
        // This list also holds the command center, as the next test counts on, so an empty one
        // means that it is gone as well.
        Assert.Empty(TowerManager.GetActiveTowerList());
        Assert.True(UIGameOverScreen.IsShowing());
    }

    [Fact]
    public void AutoplayBuildsThroughTheMenusAndRaisesTheCommandCenter()
    {
        Autoplay.Install();
        // The starting dialogue is read page by page first; then the level runs at fast-forward.
        Assert.True(host.RunUntil(() => Time.timeScale == 4f, 200));
        Assert.True(TowerManager.GetActiveTowerList().Count >= 2); // the command center and what the starting gold buys
        Assert.True(host.RunUntil(() => Command.GetLevel() >= 1, 20000));
        Assert.True(GameControl.IsGamePlaying());
    }

    [Fact]
    public void FromTheTitleAutoplayWinsTheFirstLevelAndASecondStartShowsItsStarsOnTheMap()
    {
        var store = new MemoryStore();
        // The first run plays one level and saves it. The second plays none, so the star and the
        // open second level it finds must come from the store.
        foreach (int levels in new[] { 1, 0 })
        {
            using var run = new HeadlessHost(seed: 0, frameTime: 1f / 60f);
            // The shared store is put in place before Init and before the menu is loaded.
            Store.Current = store;
            GameBoot.Init(run.World, GameContent.FindRoot(AppContext.BaseDirectory), new BootOptions { autoplay = true, autoplayLevels = levels });
            run.World.Scenes.LoadNow(GameBoot.MainMenuScene);
            // At 60 frames a second this allows ten minutes of frames.
            Assert.True(run.RunUntil(() => Autoplay.finished, 60 * 600));
            Assert.Equal(GameBoot.MainMenuScene, Scenes.ActiveSceneName);
            Assert.IsType<UILevelSelect>(ScreenStack.Current.Top);
            Assert.True(UILevelSelect.levelProgressList[0] >= 1);
            Assert.True(UILevelSelect.instance!.lvlButtonList[0].star1!.activeSelf);
            Assert.True(UILevelSelect.instance.lvlButtonList[1].IsInteractable()); // Level_02 is open
        }
        Assert.True(store.GetInt(SaveLoad.KeyLevel + 0) >= 1);
    }

    [Fact]
    public void With_gold_to_spare_the_autoplay_raises_to_the_last_level_builds_advanced_towers_and_buys_their_perks()
    {
        // The gold is given before Autoplay starts, so its choices are not held back by the price.
        GameControl.GainGold(20000);
        Autoplay.Install();
        Assert.True(host.RunUntil(() => Command.GetLevel() == Command.MaxLevel, 20000));
        Assert.True(host.RunUntil(() => TowerManager.GetActiveTowerList().Any(t => t is Tower { isAdvanceTower: true } a && a.HasAnyAdvPerk()), 20000));
        // Types are counted, not towers: many advanced towers of one type would count as one.
        var kinds = TowerManager.GetActiveTowerList().OfType<Tower>().Where(t => t.isAdvanceTower).Select(t => t.type).Distinct().Count();
        Assert.True(kinds >= 3, "both advanced towers of the families are taken: " + kinds);
        Assert.True(host.RunUntil(() => TowerManager.GetGoldMineCount() > 0, 20000), "a gold mine on a mine-only point");
    }

    [Theory]
    [InlineData(PlayerBot.Weak, 1, 0)]
    [InlineData(PlayerBot.Casual, 2, 1)]
    public void The_weaker_players_build_an_opening_before_the_first_wave_and_keep_to_their_strategy(PlayerBot bot, int towerLevel, int commandLevel)
    {
        GameControl.GainGold(20000);
        Autoplay.Install(bot);
        Assert.True(host.RunUntil(SpawnManager.IsSpawnStarted, 2000));
        Assert.True(Towers().Count >= Autoplay.openingTowers, "the opening stands when the first wave is called");
        // All is true for an empty list, so at least eight towers are asked for too.
        Assert.True(host.RunUntil(() => Towers().Count >= 8 && Towers().All(t => t.level == towerLevel), 20000));
        // Another 100 seconds pass at 0.05 a frame, to show that the bot stays at its tower and
        // command levels even with gold left.
        host.Frames(2000);
        var towers = Towers();
        Assert.All(towers, t => Assert.Equal(towerLevel, t.level));
        Assert.DoesNotContain(towers, t => t.isAdvanceTower || t.type == _TowerType.Mine);
        Assert.Equal(commandLevel, Command.GetLevel());
        var kinds = towers.Select(t => t.type).Distinct().ToList();
        if (bot == PlayerBot.Weak) Assert.Equal(new[] { _TowerType.Arrow }, kinds);
        else Assert.Equal(4, kinds.Count); // arrow, cannon, barracks, science
    }

    /// <summary>
    /// Leaves out the command center, which would otherwise count as a tower and spoil the checks
    /// on level and type.
    /// </summary>
    private static List<Tower> Towers() =>
        TowerManager.GetActiveTowerList().OfType<Tower>().Where(t => t.type != _TowerType.Command).ToList();
}
