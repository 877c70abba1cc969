/*
 * Ends runs of bare levels and checks what is stored afterwards: stars per level, the level count
 * and the scrap bank. The constructor puts a MemoryStore in Store.Current and registers scenes
 * that hold a single GameControl object. Play loads such a scene, sets up the run and ends it, and
 * the tests read the result back.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

/// <summary>Stars and scrap recorded at the end of a run, with the level played started straight from its scene.</summary>
public sealed class CampaignProgressTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly MemoryStore store = new();

    public CampaignProgressTests()
    {
        Store.Current = store;
        host.World.MakeCurrent();
        host.World.Scenes.Register(GameBoot.MainMenuScene, () => new GameObject("menu"));
        foreach (var scene in new[] { "Level_01", "Level_04" })
            host.World.Scenes.Register(scene, () => new GameObject("GameControl").AddComponent<GameControl>());
    }

    public void Dispose() => host.Dispose();

    /// <summary>Opens the level scene directly (no map this run) and ends the run.</summary>
    private void Play(string scene, bool won, int difficulty, int scrap = 0, int life = 10)
    {
        // The life set below is a field of the GameControl this load creates, so the load and its
        // first frame come first.
        host.World.Scenes.LoadNow(scene);
        host.Frame();
        GameControl.SetDifficulty(difficulty);
        GameControl.instance!.life = life;
        GameControl.GainScrap(scrap);
        if (!won) GameControl.instance.life = 0;
        GameControl.EndGame(won);
    }

    [Fact]
    public void AWinCreditsThePlayedLevelAfterLoadingTheStoredProgressAndWritesEveryEntry()
    {
        SaveLoad.SaveLevelProgress(new[] { 1, 0, 2 });
        Play("Level_04", won: true, difficulty: 1);
        Assert.Equal(12, store.GetInt(SaveLoad.KeyLevelCount));
        // The stored 1, 0, 2 survive, the win at difficulty 1 puts 2 stars at index 3 (Level_04),
        // and zeros fill the rest up to 12.
        Assert.Equal(new[] { 1, 0, 2, 2, 0, 0, 0, 0, 0, 0, 0, 0 }, SaveLoad.LoadLevelProgress());
        Assert.Equal(3, UILevelSelect.currentLevelIdx);
    }

    /// <summary>
    /// A win earns difficulty + 1 stars and the larger number stays: difficulty 2 then 0 gives
    /// max(3, 1) = 3.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 3)] // won on 地狱 before, 简单 now: keeps 3
    [InlineData(0, 1, 2)]
    [InlineData(1, 2, 3)]
    public void StarsNeverDecrease(int firstDifficulty, int secondDifficulty, int stars)
    {
        Play("Level_04", true, firstDifficulty);
        Play("Level_04", true, secondDifficulty);
        Assert.Equal(stars, SaveLoad.LoadLevelProgress()[3]);
    }

    [Fact]
    public void ALostRunRecordsNoStarButBanksItsScrapOnTopOfTheStoredBank()
    {
        SaveLoad.SaveScrap(500);
        Play("Level_01", won: false, difficulty: 2, scrap: 40);
        Assert.Equal(500 + 48, CommandModule.GetScrap()); // (1 + 0 + 0.2) × 40
        // Banked scrap alone does not make HasSave true.
        Assert.False(SaveLoad.HasSave());
        Play("Level_01", won: true, difficulty: 2, scrap: 40, life: 15);
        Assert.Equal(548 + 52, store.GetInt(SaveLoad.KeyScrap)); // (1 + 0.1 + 0.2) × 40
        Assert.Equal(3, SaveLoad.LoadLevelProgress()[0]);
    }

    [Fact]
    public void ClearingTheSaveForgetsTheProgressInMemoryToo()
    {
        SaveLoad.SaveLevelProgress(new[] { 3, 3, 3 });
        SaveLoad.SaveScrap(700);
        // Loads the stored progress into memory, so that there is something to forget.
        CampaignProgress.Initiate();
        Assert.Equal(3, CampaignProgress.GetLevelProgress());
        SaveLoad.ClearAllSave();
        host.Frame();
        Assert.Empty(UILevelSelect.levelProgressList);
        Assert.Equal(0, CommandModule.GetScrap());

        // Stars left over in memory would be written back by this win, giving 3, 3, 3 instead of
        // 1, 0, 0.
        Play("Level_01", won: true, difficulty: 0);
        Assert.Equal(new[] { 1, 0, 0 }, SaveLoad.LoadLevelProgress().Take(3));
    }
}
