/*
 * Exercises CustomLevels against a temporary folder: saving, listing, loading, naming and checking
 * levels made by players. Most tests take a copy of a shipped level, change or save it, and then
 * look both at the files and at the DataErrors that were gathered. Save, Read and Load differ in
 * strictness, and the tests pin this down: a level with faulty content can be saved and read, but
 * Load returns null for it. The constructor must load the game content and set the folder before
 * any level is copied or saved.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

public class CustomLevelsTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly string dir = Directory.CreateTempSubdirectory("custom-levels").FullName;

    public CustomLevelsTests()
    {
        host.World.MakeCurrent();
        GameContent.LoadAll();
        // The subfolder does not exist yet, so Save has to create it, and a test that drops files
        // in by hand must create it first.
        CustomLevels.Folder = System.IO.Path.Combine(dir, "levels");
    }

    /// <summary>
    /// The host goes first, then the whole temporary tree with everything the test saved.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(dir, true);
    }

    private static LevelData Shipped(string scene) => CustomLevels.CopyOfShipped(scene, new DataErrors())!;

    [Fact]
    public void A_saved_level_is_listed_and_loads_back_equal()
    {
        var level = Shipped("Level_03");
        var errors = new DataErrors();
        Assert.True(CustomLevels.Save("我的关卡", level, errors), errors.Format());
        Assert.False(errors.HasErrors, errors.Format());

        var entry = Assert.Single(CustomLevels.List());
        Assert.Equal(("我的关卡", ""), (entry.name, entry.firstError));
        var back = CustomLevels.Load("我的关卡", errors = new DataErrors());
        Assert.False(errors.HasErrors, errors.Format());
        Assert.Equal("custom/我的关卡", back!.sceneName);
        // The scene name and file tell where a level was loaded from and so differ by design.
        // Setting them back leaves only real content for the comparison.
        back.sceneName = level.sceneName;
        back.file = level.file;
        Assert.Equal("", LevelDataDiff.First(level, back));
        Assert.Empty(Directory.GetFiles(CustomLevels.Folder, "*.tmp-*")); // the atomic write left nothing behind
    }

    [Fact]
    public void Saving_a_copy_of_a_shipped_level_leaves_the_shipped_file_alone()
    {
        string shipped = GameContent.PathOf(LevelCatalog.Folder, "Level_01.json");
        byte[] before = File.ReadAllBytes(shipped);
        var copy = Shipped("Level_01");
        copy.gold += 100;
        Assert.True(CustomLevels.Save(CustomLevels.NameFor(copy.title), copy, new DataErrors()));
        // The first save has taken the title as its name, so NameFor now yields a free one with _2
        // added, and the earlier copy is not overwritten.
        Assert.True(CustomLevels.Save(CustomLevels.NameFor(copy.title), copy, new DataErrors()));

        Assert.Equal(before, File.ReadAllBytes(shipped));
        Assert.Equal(new[] { "小镇", "小镇_2" }, CustomLevels.List().Select(e => e.name));
    }

    [Fact]
    public void Dropped_files_appear_and_a_broken_one_is_listed_with_its_first_error()
    {
        Directory.CreateDirectory(CustomLevels.Folder);
        File.Copy(GameContent.PathOf(LevelCatalog.Folder, "Level_02.json"), CustomLevels.PathOf("dropped"));
        // Still well-formed JSON, but with a tier outside 1 to 4, so it fails the check of the
        // fields; garbage below already fails in the parser.
        string broken = File.ReadAllText(GameContent.PathOf(LevelCatalog.Folder, "Level_02.json")).Replace("\"tier\": 1", "\"tier\": 9");
        File.WriteAllText(CustomLevels.PathOf("broken"), broken);
        File.WriteAllText(CustomLevels.PathOf("garbage"), "{ not json");
        File.WriteAllText(System.IO.Path.Combine(CustomLevels.Folder, ".hidden.json"), "{}");

        var list = CustomLevels.List().ToDictionary(e => e.name);
        // Ordinal order puts the dot before the letters and does not depend on the machine's
        // culture.
        Assert.Equal(new[] { ".hidden", "broken", "dropped", "garbage" }, list.Keys.Order(StringComparer.Ordinal));
        Assert.True(list["dropped"].Playable);
        Assert.False(list["broken"].Playable);
        Assert.StartsWith("custom/broken.json: tier: must be from 1 to 4", list["broken"].firstError);
        Assert.StartsWith("custom/garbage.json: malformed JSON", list["garbage"].firstError);
        Assert.Contains("file name", list[".hidden"].firstError);

        var errors = new DataErrors();
        CustomLevels.CheckAll(errors);
        // One file may report several errors, so the names are reduced to distinct ones. The valid
        // file must not appear.
        Assert.Equal(new[] { "custom/.hidden.json", "custom/broken.json", "custom/garbage.json" }, errors.Items.Select(e => e.file).Distinct().Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("小镇", true)]
    [InlineData("my level-2", true)]
    [InlineData("../escape", false)]
    [InlineData("a/b", false)]
    [InlineData("a\\b", false)]
    [InlineData(".hidden", false)]
    [InlineData("trailing.", false)]
    [InlineData(" padded", false)]
    [InlineData("what?", false)]
    [InlineData("tab\tname", false)]
    public void Names_that_cannot_be_a_file_are_refused(string name, bool valid)
    {
        Assert.Equal(valid, CustomLevels.IsValidName(name));
        var errors = new DataErrors();
        // Save has to agree with IsValidName: a refused name returns false and leaves an error, an
        // accepted one leaves none.
        Assert.Equal(valid, CustomLevels.Save(name, Shipped("Level_01"), errors));
        Assert.Equal(!valid, errors.HasErrors);
        // The name is in use by now, so this also covers the variant that NameFor makes for a
        // taken name.
        if (valid) Assert.Equal(valid, CustomLevels.IsValidName(CustomLevels.NameFor(name)));
    }

    [Fact]
    public void A_title_gives_a_valid_name()
    {
        // Covers titles with forbidden characters, with nothing but dots or blanks, and one of 80
        // characters.
        foreach (var title in new[] { "a/b:c", "...", "  ", new string('长', 80) })
            Assert.True(CustomLevels.IsValidName(CustomLevels.NameFor(title)), title);
    }

    [Fact]
    public void A_level_that_fails_the_check_is_still_saved_with_its_errors()
    {
        var level = Shipped("Level_01");
        level.buildPoints[1].position = level.buildPoints[0].position; // two points on one spot
        var errors = new DataErrors();
        // True means that the file was written, not that the level is playable; the faults are
        // reported in errors beside it.
        Assert.True(CustomLevels.Save("overlap", level, errors));
        Assert.Contains(errors.Items, e => e.file == "custom/overlap.json" && e.entry.StartsWith("buildPoints"));
        Assert.Null(CustomLevels.Load("overlap", new DataErrors()));
        Assert.NotNull(CustomLevels.Read("overlap", new DataErrors())); // the editor can open it to mend it
    }

    [Fact]
    public void Saving_into_a_folder_that_cannot_be_made_fails_with_the_reason()
    {
        // A plain file stands where a parent folder would be needed, so creating the folder fails
        // whatever rights the user has.
        File.WriteAllText(System.IO.Path.Combine(dir, "file"), "");
        CustomLevels.Folder = System.IO.Path.Combine(dir, "file", "levels");
        var errors = new DataErrors();
        Assert.False(CustomLevels.Save("x", Shipped("Level_01"), errors));
        Assert.Contains("cannot be written", errors.Format());
    }
}
