/*
 * Proves that a win in a custom level is credited to that level's own mask and leaves the
 * campaign's stars, scrap and modules alone. WinIn does the playing: it opens a fresh host and the
 * store at a given path, saves a copy of Level_02 as a custom level, wins the asked scene and
 * reads the store back. The first test calls it twice on one settings file, so the second call
 * starts from what the first left there. The other two tests cover a copied first level and star
 * values that no win could have stored.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

/// <summary>A custom level keeps its wins apart: the campaign's stars, scrap and modules stay as they were.</summary>
public class CustomProgressTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance per test, so the tests don't see one another's levels or
    /// settings.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("custom-progress").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>Plays <paramref name="scene"/> to a win at 困难 with 40 scrap collected; answers the store's values after it.</summary>
    private (int campaignStars, int scrap, int customMask, List<int> modules) WinIn(string scene, string storePath)
    {
        using var host = HeadlessHost.WithFixedFrames();
        host.World.MakeCurrent();
        using var store = FileStore.Open(storePath);
        Store.Current = store;
        CustomLevels.Folder = System.IO.Path.Combine(dir, "levels");
        LevelWorld.Register(host);
        Assert.True(CustomLevels.Save("试炼", CustomLevels.CopyOfShipped("Level_02", new DataErrors())!, new DataErrors()));
        // The level is saved before this call so that its scene, custom/试炼, is there to be
        // registered and then opened.
        CustomLevels.RegisterAll(host.World.Scenes);
        GameControl.SetDifficulty(1);
        LevelWorld.Open(host, scene);
        GameControl.GainScrap(40);
        GameControl.EndGame(true);
        var modules = SaveLoad.LoadModuleProgress(out int scrap);
        var progress = SaveLoad.LoadLevelProgress();
        // Index 1 is the campaign slot of Level_02; a shorter list counts as 0 stars.
        return (progress.Count > 1 ? progress[1] : 0, scrap, CustomLevelStars.WonMask("试炼"), modules);
    }

    [Fact]
    public void A_custom_win_records_its_own_stars_and_leaves_the_campaign_alone()
    {
        string path = System.IO.Path.Combine(dir, "settings.json");
        // An old save: campaign stars, scrap and a module, no custom keys.
        using (var host = new HeadlessHost())
        {
            host.World.MakeCurrent();
            // Disposed at the end of the block, before WinIn opens the same path again.
            using var old = FileStore.Open(path);
            Store.Current = old;
            // Level_02 starts with 1 star, so the campaign win on 困难 further down shows as a rise
            // to 2.
            SaveLoad.SaveLevelProgress(new[] { 3, 1 });
            Store.SetInt(SaveLoad.KeyScrap, 500);
            Store.SetInt(SaveLoad.KeyModule + 3, 2);
        }

        var custom = WinIn("custom/试炼", path);
        Assert.Equal(1, custom.campaignStars);
        Assert.Equal(500, custom.scrap);
        Assert.Equal(2, custom.modules[3]);
        Assert.Equal(0b010, custom.customMask); // won on 困难

        var campaign = WinIn("Level_02", path); // the same level from the map credits the campaign as before
        Assert.Equal(2, campaign.campaignStars);
        Assert.True(campaign.scrap > 500);
        // The mask still holds the bit from the first call; the campaign win added none.
        Assert.Equal(0b010, campaign.customMask);
    }

    [Fact]
    public void A_custom_copy_of_the_first_level_plays_without_the_walkthrough()
    {
        using var host = HeadlessHost.WithFixedFrames();
        host.World.MakeCurrent();
        CustomLevels.Folder = System.IO.Path.Combine(dir, "levels");
        LevelWorld.Register(host);
        Store.SetInt(SaveLoad.KeyTutorial, 1);
        var copy = CustomLevels.CopyOfShipped("Level_01", new DataErrors())!;
        Assert.True(copy.isFirstLevel);
        Assert.True(CustomLevels.Save("first", copy, new DataErrors()));
        CustomLevels.RegisterAll(host.World.Scenes);
        host.World.Scenes.LoadNow("custom/first");
        host.Frames(3);
        Assert.NotNull(GameControl.instance);
        Assert.False(GameControl.IsFirstLevel());
        Assert.True(CustomLevels.Read("first", new DataErrors())!.isFirstLevel); // the file keeps what it says
    }

    [Fact]
    public void Impossible_stored_custom_stars_read_as_no_win()
    {
        using var host = new HeadlessHost();
        host.World.MakeCurrent();
        // 99 is 0b1100011, with bits above the three lowest: the whole value reads as 0 and isn't
        // cut down to 0b011.
        Store.SetInt(CustomLevelStars.KeyOf("a"), 99);
        // Bits 0 and 2 are set, bit 1 is not. The best is 3 stars, from the highest bit (2 + 1),
        // not from the two bits counted.
        Store.SetInt(CustomLevelStars.KeyOf("b"), 0b101);
        Assert.Equal((0, 0), (CustomLevelStars.WonMask("a"), CustomLevelStars.BestStars("a")));
        Assert.Equal((true, false, 3), (CustomLevelStars.Won("b", 0), CustomLevelStars.Won("b", 1), CustomLevelStars.BestStars("b")));
    }
}
