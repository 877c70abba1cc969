/*
 * Checks SaveLoad through its own methods and through raw keys in Store, so that both the round
 * trip and the stored key names are pinned. The constructor points Store at an in-memory store and
 * adds a sink to Log, and Dispose takes the sink away again. xUnit builds a new instance for each
 * test case, so a case starts with an empty store and an empty log. The log counts as a result
 * too: ordinary reads must leave it empty, and a bad stored value must add a line.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

public class SaveLoadTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time
    /// Store.Current is set.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly MemoryStore store = new();
    private readonly MemoryLogSink log = new();

    public SaveLoadTests()
    {
        Store.Current = store;
        Log.AddSink(log);
    }

    public void Dispose()
    {
        Log.RemoveSink(log);
        host.Dispose();
    }

    [Fact]
    public void AFreshInstallReadsTheDefaults()
    {
        Assert.False(SaveLoad.HasSave());
        Assert.Empty(SaveLoad.LoadLevelProgress());
        // -1 means a module is not owned, which keeps level 0 free as a real value.
        Assert.Equal(Enumerable.Repeat(-1, 17), SaveLoad.LoadModuleProgress(out int scrap));
        Assert.Equal(0, scrap);
        Assert.Equal(default, SaveLoad.LoadModuleConfig());
        Assert.Equal(0.75f, SaveLoad.LoadMusicVolume());
        Assert.Equal(0.75f, SaveLoad.LoadSFXVolume());
        Assert.True(SaveLoad.LoadTutorial());
        Assert.Equal(0, SaveLoad.LoadDifficulty());
        // A missing key is an ordinary case and must not be logged, unlike a key that holds a bad
        // value.
        Assert.Empty(log.lines);
    }

    [Fact]
    public void ProgressModulesAndSlotsAreStoredUnderTheirKeys()
    {
        var stars = new List<int> { 3, 2, 1, 0, 3, 3, 2, 1, 1, 0, 0, 3 };
        SaveLoad.SaveLevelProgress(stars);
        Assert.Equal(12, Store.GetInt("MUXE_Level_Count"));
        for (int i = 0; i < 12; i++) Assert.Equal(stars[i], Store.GetInt("MUXE_Level_" + i));
        Assert.Equal(stars, SaveLoad.LoadLevelProgress());

        var levels = Enumerable.Repeat(-1, 17).ToList();
        levels[3] = 2;
        // The last index gets level 0, so the round trip also shows that 0 is not turned into -1.
        levels[16] = 0;
        SaveLoad.SaveModuleProgress(4200, levels);
        Assert.Equal(4200, Store.GetInt("MUXE_Scrap"));
        Assert.Equal(2, Store.GetInt("MUXE_Module_3"));
        Assert.Equal(levels, SaveLoad.LoadModuleProgress(out int scrap));
        Assert.Equal(4200, scrap);

        // The five indices differ from one another, so a mix-up between two slots shows in the
        // comparison.
        var slots = new ModuleSlotConfig { towerModIdx1 = 3, towerModIdx2 = 8, abilityModIdx = 4, baseModIdx = 1, omniModIdx = 16 };
        SaveLoad.SaveModuleConfig(slots);
        Assert.Equal(16, Store.GetInt("MUXE_ModSlot_Omni"));
        Assert.Equal(4, Store.GetInt("MUXE_ModSlot_Ability"));
        Assert.Equal(slots, SaveLoad.LoadModuleConfig());
        Assert.Equal(1, Store.GetInt("MUXE_Save"));
        Assert.Empty(log.lines);
    }

    /// <summary>
    /// The empty list must give false, although a bare "all levels have three stars" is true of no
    /// levels.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 3, 2 }, false)]
    [InlineData(new[] { 3, 3, 3 }, true)]
    [InlineData(new int[0], false)]
    [InlineData(new[] { 0 }, false)]
    public void AllStarsNeedsThreeStarsOnEveryLevel(int[] stars, bool expected)
    {
        SaveLoad.SaveLevelProgress(stars);
        Assert.Equal(expected, SaveLoad.HasUnlockAllStar());
    }

    /// <summary>
    /// The fallback is -1 for a module level and 0 elsewhere. A count of 2,000,000,000 must read as
    /// no levels, not as a list of that length, and 17 is one past the last module index.
    /// </summary>
    [Theory]
    [InlineData("MUXE_Level_Count", 2_000_000_000, 0)]
    [InlineData("MUXE_Level_Count", -4, 0)]
    [InlineData("MUXE_Level_0", 9, 0)]
    [InlineData("MUXE_Module_0", 2, -1)]      // the empty entry is never owned
    [InlineData("MUXE_Module_5", 7, -1)]
    [InlineData("MUXE_ModSlot_Tower1", 9, 0)]
    [InlineData("MUXE_ModSlot_Base", -1, 0)]
    [InlineData("MUXE_ModSlot_Omni", 17, 0)]
    [InlineData("Difficulty", 3, 0)]
    public void AnOutOfRangeValueIsLoggedAndReadAsItsFallback(string key, int stored, int expected)
    {
        // With no count stored the list would be empty and the [0] below would throw.
        if (key.StartsWith("MUXE_Level_") && key != "MUXE_Level_Count") Store.SetInt("MUXE_Level_Count", 1);
        Store.SetInt(key, stored);
        int read = key switch
        {
            "MUXE_Level_Count" => SaveLoad.LoadLevelProgress().Count,
            "MUXE_Level_0" => SaveLoad.LoadLevelProgress()[0],
            "MUXE_Module_0" => SaveLoad.LoadModuleProgress(out _)[0],
            "MUXE_Module_5" => SaveLoad.LoadModuleProgress(out _)[5],
            "MUXE_ModSlot_Tower1" => SaveLoad.LoadModuleConfig().towerModIdx1,
            "MUXE_ModSlot_Base" => SaveLoad.LoadModuleConfig().baseModIdx,
            "MUXE_ModSlot_Omni" => SaveLoad.LoadModuleConfig().omniModIdx,
            _ => SaveLoad.LoadDifficulty(),
        };
        Assert.Equal(expected, read);
        // Neither silence nor a repeated warning for the key passes.
        Assert.Single(log.lines, l => l.level == LogLevel.Warning && l.message.Contains(key));
    }

    /// <summary>
    /// NaN fails every ordering comparison, so it has no nearer bound and takes the default 0.75.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0.75f)]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    public void ABadVolumeIsClamped(float stored, float expected)
    {
        Store.SetFloat("SfxVolume", stored);
        Assert.Equal(expected, SaveLoad.LoadSFXVolume());
        Assert.Single(log.lines);
    }

    [Fact]
    public void ClearingKeepsOnlyTheOptionsAndGoesBackToTheFirstScene()
    {
        host.World.Scenes.Register("Main_Menu", () => new GameObject("menu"));
        host.World.Scenes.Register("Level_01", () => new GameObject("level"));
        host.World.Scenes.LoadScene("Level_01");
        // The test must stand in Level_01 before the clear, or ending in Main_Menu would prove
        // nothing.
        host.Frame();

        SaveLoad.SaveMusicVolume(0.2f);
        SaveLoad.SaveSfxVolume(0.4f);
        SaveLoad.SaveTutorial(false);
        SaveLoad.SaveDifficulty(1);
        // The live 2 now differs from the stored 1, which shows which of them survives the clear.
        GameControl.SetDifficulty(2);
        SaveLoad.SaveLevelProgress(new[] { 3, 1 });
        SaveLoad.SaveModuleProgress(900, Enumerable.Repeat(0, 17).ToList());
        // These two keys lack the MUXE_ prefix, so a clear going by that prefix alone would leave
        // six entries instead of four.
        Store.SetInt("popup_Initial", 1);
        Store.SetInt("Level_01_Cleared", 1);

        SaveLoad.ClearAllSave();
        host.Frame();

        Assert.Equal("Main_Menu", host.World.Scenes.activeSceneName);
        Assert.Equal(4, store.Count);
        Assert.Equal(0.2f, SaveLoad.LoadMusicVolume());
        Assert.Equal(0.4f, SaveLoad.LoadSFXVolume());
        Assert.False(SaveLoad.LoadTutorial());
        Assert.Equal(2, SaveLoad.LoadDifficulty());   // the live difficulty
        Assert.False(SaveLoad.HasSave());
    }
}
