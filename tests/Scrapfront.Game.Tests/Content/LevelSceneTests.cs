/*
 * Builds the shipped levels in a headless world and lets their waves walk with no towers in the
 * way, so creeps must reach the command center and cost lives. The constructor makes the world
 * current and registers the scenes; LevelWorld.Open then loads one and gets past its opening
 * dialogue, after which a test spawns a wave and advances frames until a condition holds. A last
 * case covers a level whose file cannot be read.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

public class LevelSceneTests
{
    /// <summary>
    /// A fixed seed and frame time keep runs repeatable.
    /// </summary>
    private readonly HeadlessHost host = new(seed: 5, frameTime: 0.02f);

    public LevelSceneTests()
    {
        host.World.MakeCurrent();
        LevelWorld.Register(host);
    }

    [Fact]
    public void Level_01_builds_and_its_waves_walk_to_the_command_center()
    {
        LevelWorld.Open(host, "Level_01");
        var info = LevelInfo.instance!;
        Assert.Equal(3, SpawnManager.GetPathList().Count);
        Assert.All(SpawnManager.GetPathList(), p => Assert.True(p.GetWPCount() > 20));
        Assert.InRange(SpawnManager.GetTotalWaveCount(), 8, 10);
        Assert.All(SpawnManager.instance!.waveList, w => Assert.All(w.subWaveList, s => Assert.NotNull(s.template)));
        Assert.InRange(info.buildPoints.Count, 12, 16);
        Assert.Contains(info.buildPoints, b => b.mineOnly);
        Assert.All(info.buildPoints, b => Assert.True(b.mineOnly || b.rendezvousPointT != null));
        Assert.NotNull(GameControl.GetCommandCenter());
        Assert.NotNull(Camera.main);
        Assert.True(GameControl.IsFirstLevel());

        SpawnManager.Spawn();
        // The music step is checked after a single frame, before time is sped up.
        host.Frame();
        Assert.Equal(1, LevelMusic.instance!.progression); // the first wave's music marker
        Time.timeScale = 4;
        // Taken before the run, so any drop means that a creep has arrived, whatever life the
        // level starts with.
        int life = GameControl.GetLife();
        Assert.True(host.RunUntil(() => GameControl.GetLife() < life, 3000)); // no towers: the first walkers arrive
        var creep = (Creep)SpawnManager.GetActiveUnitList()[0];
        Assert.True(creep.targetable); // walked into the view
        // Nothing is built, so the remaining lives run out and the run ends as a loss.
        Assert.True(host.RunUntil(GameControl.IsGameOver, 60000));
        Assert.False(GameControl.HasPlayerWon());
        Assert.True(GameControl.GetCommandCenter()!.destroyed); // a lost run brings the command center down
        // The screen does not have to be up at the moment the game ends; it is given further time
        // to appear.
        Assert.True(host.RunUntil(UIGameOverScreen.IsShowing, 500));
        Assert.Equal(LevelMusic.GameOverStep, LevelMusic.instance!.progression);
    }

    /// <summary>
    /// xUnit reads this static member without creating the class, so it cannot lean on the world
    /// set up in the constructor. A new level in the catalog becomes a new case.
    /// </summary>
    public static TheoryData<string> Levels() => new(LevelCatalog.SceneNames());

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_builds_and_its_first_wave_walks_in(string scene)
    {
        LevelWorld.Open(host, scene);
        Assert.Equal(scene, Scenes.ActiveSceneName);
        var info = LevelInfo.instance!;
        Assert.InRange(SpawnManager.GetTotalWaveCount(), 8, 15);
        Assert.All(SpawnManager.instance!.waveList, w => Assert.All(w.subWaveList, s => Assert.NotNull(s.template)));
        // These points are exempt from having a rally point, as the next check spells out.
        Assert.True(info.buildPoints.Count(b => b.mineOnly) >= 2, "two gold-mine-only points");
        Assert.All(info.buildPoints, b => Assert.True(b.mineOnly || b.rendezvousPointT != null));
        Assert.NotNull(GameControl.GetCommandCenter());

        SpawnManager.Spawn();
        Time.timeScale = 4;
        int life = GameControl.GetLife();
        Assert.True(host.RunUntil(() => GameControl.GetLife() < life, 4000), "the first wave reaches the command center");
        Assert.True(SpawnManager.instance.waveList[0].spawned);
    }

    [Fact]
    public void A_level_that_cannot_load_shows_why_and_returns_to_the_menu()
    {
        var log = new MemoryLogSink();
        // The log is shared static state, so the sink is taken off again in the finally block even
        // when an assertion fails.
        Log.AddSink(log);
        try
        {
            // Registers a scene that has no level file behind it. Loading then ends in the error
            // screen, not in an exception, and the cause goes to the log.
            host.World.Scenes.Register("Level_99", () => LevelScenes.Build("Level_99"));
            host.World.Scenes.LoadNow("Level_99");
            host.Frame();
            Assert.NotNull(host.World.FindObjectOfType<LevelLoadErrorScreen>());
            Assert.True(log.Contains("Level_99.json: cannot read the file"));
            // Half a second beyond the screen's own delay leaves time for the switch to the menu.
            host.RunSeconds(LevelLoadErrorScreen.ReturnAfter + 0.5f);
            Assert.Equal(GameBoot.MainMenuScene, Scenes.ActiveSceneName);
        }
        finally { Log.RemoveSink(log); }
    }
}
