/*
 * Tests SaveCheck.Repair on store files that open normally but may hold impossible values. Stored
 * writes the values through one FileStore and opens the file again as Store.Current, which Repair
 * then works on. The tests look at the number of repairs, the values SaveLoad reads back and the
 * bytes of the file before and after.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

/// <summary>A store that passes its checksum but holds values the game cannot have written is repaired key by key.</summary>
public class SaveCheckTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no two tests share a host or a
    /// folder.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly string dir = Directory.CreateTempSubdirectory("savecheck").FullName;
    private string StorePath => System.IO.Path.Combine(dir, "settings.json");

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(dir, true);
    }

    /// <summary>Writes the values as a sealed store file, then opens it as the game does.</summary>
    private FileStore Stored(params (string key, object value)[] values)
    {
        // This store is disposed before the same path is opened again. Values must be boxed as
        // float or int; a long or double fails at the cast.
        using (var s = FileStore.Open(StorePath))
            foreach (var (key, value) in values)
                if (value is float f) s.SetFloat(key, f); else s.SetInt(key, (int)value);
        var store = FileStore.Open(StorePath);
        Store.Current = store;
        return store;
    }

    [Fact]
    public void Impossible_values_are_repaired_the_rest_kept_and_the_file_as_it_was_kept_beside()
    {
        using var store = Stored((SaveLoad.KeySave, 1), (SaveLoad.KeyLevelCount, -4), (SaveLoad.KeyLevel + 0, 2), (SaveLoad.KeyLevel + 1, int.MaxValue),
            (SaveLoad.KeyLevel + 2, 3), (SaveLoad.KeyScrap, -488), (SaveLoad.KeyModule + 3, 2), (SaveLoad.KeyModule + 4, 9),
            (SaveLoad.KeySlotTower1, 3), (SaveLoad.KeyDifficulty, 7), (SaveLoad.KeyMusicVolume, 0.4f), (SaveLoad.KeySfxVolume, float.NaN),
            (SaveLoad.KeyFrameCap, 61));
        byte[] before = File.ReadAllBytes(StorePath);

        // The seven are the level count -4, the star value int.MaxValue, scrap -488, module value
        // 9, difficulty 7, the NaN volume and frame cap 61.
        Assert.Equal(7, SaveCheck.Repair());

        Assert.Equal(new[] { 2, 0, 3 }, SaveLoad.LoadLevelProgress());     // the count comes from the stars stored
        var modules = SaveLoad.LoadModuleProgress(out int scrap);
        // The fallback depends on the key: impossible scrap becomes 0, an impossible module value
        // becomes -1.
        Assert.Equal((0, 2, -1), (scrap, modules[3], modules[4]));
        Assert.Equal(3, SaveLoad.LoadModuleConfig().towerModIdx1);
        Assert.Equal((0, 0.4f, SaveLoad.DefaultVolume, 0), (SaveLoad.LoadDifficulty(), SaveLoad.LoadMusicVolume(), SaveLoad.LoadSFXVolume(), SaveLoad.LoadFrameCap()));
        // The copy matches the old file byte for byte, so the replaced values can still be
        // recovered.
        Assert.Equal(before, File.ReadAllBytes(SaveCheck.KeptCopy));
        Assert.NotEqual(before, File.ReadAllBytes(StorePath));

        store.Dispose();
        Store.Current = FileStore.Open(StorePath);                          // repaired for good: the next start finds nothing
        Assert.Equal(0, SaveCheck.Repair());
        Assert.Equal("", SaveCheck.KeptCopy);
        ((FileStore)Store.Current).Dispose();
    }

    [Fact]
    public void A_sound_store_is_left_alone()
    {
        using var store = Stored((SaveLoad.KeyLevelCount, 2), (SaveLoad.KeyLevel + 0, 3), (SaveLoad.KeyLevel + 1, 1), (SaveLoad.KeyScrap, 488),
            (SaveLoad.KeyUIScale, 1.1f), (SaveLoad.KeyLanguage, 1));
        byte[] before = File.ReadAllBytes(StorePath);
        Assert.Equal(0, SaveCheck.Repair());
        Assert.Equal(before, File.ReadAllBytes(StorePath));
        // Apart from the lock and backup files, only the store itself may be there: without a
        // repair, no copy is kept.
        Assert.Single(Directory.GetFiles(dir, "settings.json*"), f => !f.EndsWith(".lock") && !f.EndsWith(".bak"));
    }
}
