using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

/// <summary>The bank and the modules on the settings file across restarts of the game and a purchase cut short.</summary>
public class ModulePersistenceTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("scrapfront-modules-").FullName;
    private string StorePath => System.IO.Path.Combine(dir, "settings.json");

    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>A new run of the game: a new world on the file store as it is on disk.</summary>
    private FileStore Start()
    {
        new HeadlessHost();
        var store = FileStore.Open(StorePath);
        Store.Current = store;
        return store;
    }

    [Fact]
    public void The_bank_levels_and_slots_survive_a_restart()
    {
        using (Start())
        {
            CommandModule.GainScrap(1500);
            Assert.Equal("", CommandModule.GetBaseMod(3)!.Unlock());
            Assert.Equal("", CommandModule.GetBaseMod(3)!.Unlock());
        }
        using (Start())
        {
            Assert.Equal(400, CommandModule.GetScrap());
            Assert.Equal(1, CommandModule.GetBaseMod(3)!.level);
            Assert.Equal(3, CommandModule.GetBaseModIdx());
        }
    }

    /// <summary>Forwards to the file store and dies (as a killed process would) once it has taken <c>left</c> writes.</summary>
    private sealed class DyingStore(IKeyValueStore inner, int left) : IKeyValueStore
    {
        private void Write() { if (left-- <= 0) throw new OperationCanceledException("killed"); }
        public void SetInt(string key, int value) { Write(); inner.SetInt(key, value); }
        public void SetInts(IReadOnlyList<KeyValuePair<string, int>> values) { Write(); inner.SetInts(values); }
        public void SetFloat(string key, float value) { Write(); inner.SetFloat(key, value); }
        public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
        public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);
        public bool HasKey(string key) => inner.HasKey(key);
        public void DeleteKey(string key) { Write(); inner.DeleteKey(key); }
        public void DeleteAll() { Write(); inner.DeleteAll(); }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_purchase_cut_short_is_found_made_or_not_made_never_half(int writes)
    {
        using (Start()) CommandModule.GainScrap(300);
        using (var file = Start())
        {
            Store.Current = new DyingStore(file, writes);
            try { CommandModule.GetTowerMod(5)!.Unlock(); }
            catch (OperationCanceledException) { }
        }
        using (Start())
        {
            var found = (CommandModule.GetScrap(), CommandModule.GetTowerMod(5)!.level, CommandModule.GetTowerModIdx1());
            Assert.Contains(found, new[] { (300, -1, 0), (0, 0, 5) });
        }
    }
}
