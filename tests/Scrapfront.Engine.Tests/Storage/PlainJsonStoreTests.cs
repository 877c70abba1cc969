namespace Scrapfront.Engine.Tests.Storage;

/// <summary>A settings.json the player wrote by hand, as plain JSON without the store's header line.</summary>
public class PlainJsonStoreTests
{
    [Theory]
    // the payload's own shape, as left by deleting the header line
    [InlineData("{\"ints\":{\"Level_01\":3,\"Scrap\":250},\"floats\":{\"MusicVolume\":0.5}}", "Level_01=3 Scrap=250 MusicVolume=0.5", 0)]
    // one flat object, with a byte order mark, a comment, white space and a trailing comma
    [InlineData("\uFEFF\n  { // mine\n \"Level_01\": 3, \"Scrap\": 250, \"MusicVolume\": 0.5, }\n", "Level_01=3 Scrap=250 MusicVolume=0.5", 0)]
    // a bad field is left out, the rest kept
    [InlineData("{\"ints\":{\"Level_01\":3,\"Scrap\":\"lots\",\"Big\":99999999999},\"floats\":{\"MusicVolume\":\"0.5\",\"Sfx\":true},\"x\":1}",
        "Level_01=3 MusicVolume=0.5", 4)]
    [InlineData("{\"Level_01\":3,\"Level_01\":2,\"Name\":\"ann\"}", "Level_01=3", 2)]
    public void AHandWrittenStoreIsReadFieldByFieldAndSavedInTheGamesFormat(string json, string expected, int warnings)
    {
        using var dir = new StoreDir();
        File.WriteAllBytes(dir.Store, System.Text.Encoding.UTF8.GetBytes(json));
        using (var s = FileStore.Open(dir.Store))
        {
            Assert.Equal(StoreRecovery.None, s.Recovery);
            foreach (var kv in expected.Split(' '))
            {
                var (key, value) = (kv.Split('=')[0], kv.Split('=')[1]);
                if (value.Contains('.')) Assert.Equal(float.Parse(value, System.Globalization.CultureInfo.InvariantCulture), s.GetFloat(key, -1f));
                else Assert.Equal(int.Parse(value), s.GetInt(key, -1));
            }
            Assert.Equal(warnings, dir.log.lines.Count(l => l.level == LogLevel.Warning && l.message.Contains("hand-written")));
            s.SetInt("Level_02", 1);
        }
        // The game writes its own format; the player's file is the backup.
        Assert.StartsWith("scrapfront-store 1 ", File.ReadAllText(dir.Store));
        Assert.Equal(System.Text.Encoding.UTF8.GetBytes(json), File.ReadAllBytes(dir.Backup));
        Assert.Equal(new[] { "settings.json", "settings.json.bak" }, dir.Files());
        using var again = FileStore.Open(dir.Store);
        Assert.Equal((3, 1), (again.GetInt("Level_01"), again.GetInt("Level_02")));
    }

    [Theory]
    [InlineData("{\"ints\":{\"Level_01\":3}")]          // cut off
    [InlineData("{\"Level_01\":3} and more")]           // not one object
    [InlineData("[{\"Level_01\":3}]")]                  // not an object
    public void JsonThatIsNotOneObjectIsDamageAndMovedAside(string json)
    {
        using var dir = new StoreDir();
        File.WriteAllText(dir.Store, json);
        using var s = FileStore.Open(dir.Store);
        Assert.False(s.HasKey("Level_01"));
        Assert.Contains(dir.Files(), f => f.StartsWith("settings.json.corrupt-", StringComparison.Ordinal));
    }
}
