/*
 * Runs DataCheck.Run over the real content and over damaged content, and checks its exit code (0
 * when nothing is wrong, 1 on errors) and the messages it writes. Damaged content is either a
 * nearly empty temporary folder or a ContentCopy with some of its text replaced. The replaced
 * texts must occur in the shipped JSON exactly as written here, or the ContentCopy constructor
 * fails its assertion before the check runs.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

public class DataCheckTests
{
    [Fact]
    public void Every_content_file_loads_without_errors()
    {
        var output = new StringWriter();
        int code = DataCheck.Run(output);
        // The collected output doubles as the assertion message, so a failure shows the errors
        // themselves.
        Assert.True(code == 0, output.ToString());
        // Exit code 0 would mean little if the catalog found no level scenes at all.
        Assert.NotEmpty(LevelCatalog.SceneNames());
    }

    [Fact]
    public void A_broken_content_folder_fails_the_check_and_lists_every_error()
    {
        string dir = Directory.CreateTempSubdirectory("content").FullName;
        try
        {
            // Only the level folder and one truncated file exist, so the run meets both unreadable
            // JSON and absent files.
            Directory.CreateDirectory(System.IO.Path.Combine(dir, LevelCatalog.Folder));
            File.WriteAllText(System.IO.Path.Combine(dir, LevelCatalog.Folder, "Level_02.json"), "{ \"tier\": 1, ");
            var output = new StringWriter();
            Assert.Equal(1, DataCheck.Run(output, dir));
            string text = output.ToString();
            Assert.Contains("Level_02.json: malformed JSON", text);
            Assert.Contains("damage_table.json: cannot read the file", text); // the other files are still checked
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_text_shown_on_screen_without_a_zh_CN_entry_fails_the_check()
    {
        // The comma goes with the entry, so the file stays valid JSON and lacks just this text.
        using var copy = new ContentCopy(("text/zh-CN/hud.json", "\"暂停\": \"暂停\",", ""));
        var (code, output) = copy.Check();
        Assert.Equal(1, code);
        Assert.Contains("text/zh-CN: texts.暂停: shown on screen without a zh-CN entry", output);
    }

    [Fact]
    public void A_level_with_load_errors_has_its_missing_texts_and_unpainted_sprites_reported_in_the_same_run()
    {
        // The edits hit the same file one after another, each working on the text the one before
        // it wrote.
        using var copy = new ContentCopy(("levels/Level_02.json", "\"gold\": 750,", "\"gold\": -5,"),
            ("levels/Level_02.json", "老城路守住了！逃难的人可以沿着这条路回家了。", "一句没有译文的话"),
            ("levels/Level_02.json", "\"prop/oldcity/ruin_b\"", "\"prop/oldcity/unpainted\""));
        var output = new StringWriter();
        // The predicate replaces the art atlas: each id counts as painted except the one the edit
        // put in.
        Assert.Equal(1, DataCheck.Run(output, copy.dir, painted: id => id != "prop/oldcity/unpainted"));
        string text = output.ToString();
        Assert.Contains("Level_02.json: gold:", text);
        Assert.Contains("texts.一句没有译文的话: shown on screen without a zh-CN entry", text);
        Assert.Contains("sprite \"prop/oldcity/unpainted\" is not painted by the art atlas", text);
    }

    /// <summary>
    /// Each case inserts an extra field and keeps the existing ones, so no required field goes
    /// missing. The expected message gives the full path, such as creeps[10].special.suicideRang
    /// for a field inside the eleventh creep.
    /// </summary>
    [Theory]
    [InlineData("creeps/creeps.json", "\"stoppingDist\": 0.05,", "\"stopingDist\": 0.3, \"stoppingDist\": 0.05,",
        "creeps/creeps.json: creeps[0].stopingDist: unknown field")]
    [InlineData("creeps/creeps.json", "\"special\": {\"suicideRange\"", "\"special\": {\"suicideRang\": 1, \"suicideRange\"",
        "creeps/creeps.json: creeps[10].special.suicideRang: unknown field")]
    [InlineData("towers/towers.json", "\"name\": \"Arrow1\",", "\"name\": \"Arrow1\", \"canAtackFlyer\": true,",
        "towers/towers.json: towers[0].canAtackFlyer: unknown field")]
    [InlineData("troops/troops.json", "\"name\": \"Troop_Barrack1\",", "\"name\": \"Troop_Barrack1\", \"hpDepletionRat\": 1,",
        "hpDepletionRat: unknown field")]
    [InlineData("damage_table.json", "\"damageTypes\": [", "\"damageType\": [], \"damageTypes\": [", "damage_table.json: damageType: unknown field")]
    [InlineData("levels/Level_01.json", "\"sampleSize\"", "\"sampelSize\": 0.5, \"sampleSize\"", "Level_01.json: paths[0].sampelSize: unknown field")]
    public void A_misspelt_field_in_any_content_file_fails_the_check(string file, string find, string replace, string error)
    {
        using var copy = new ContentCopy((file, find, replace));
        var (code, output) = copy.Check();
        Assert.Equal(1, code);
        Assert.Contains(error, output);
        Assert.Contains("1 error(s)", output);
    }
}
