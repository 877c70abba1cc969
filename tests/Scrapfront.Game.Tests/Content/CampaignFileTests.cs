/*
 * Checks the campaign file on copies of the content in which chosen text has been replaced. The
 * theory breaks one entry at a time and expects the data check to fail and name the place; the
 * other test makes a valid change and reads it back through CampaignMap and CampaignProgress.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

/// <summary>The campaign's file: its order, spots and unlocks, checked like the other content, and read by the map.</summary>
public class CampaignFileTests
{
    /// <summary>
    /// Relative to the content folder. Inside this class the name hides System.IO.File.
    /// </summary>
    private const string File = "campaign/campaign.json";

    /// <summary>
    /// Indexes in the messages count from 0, so levels[1] is Level_02 and levels[11] is Level_12.
    /// </summary>
    [Theory]
    [InlineData("\"scene\": \"Level_02\"", "\"scene\": \"Level_01\"", "campaign/campaign.json: levels[1].scene: \"Level_01\" is already a campaign level")]
    [InlineData("\"scene\": \"Level_12\"", "\"scene\": \"Level_13\"", "campaign/campaign.json: levels[11].scene: no level file levels/Level_13.json")]
    [InlineData("[1730, 190]", "[2000, 190]", "campaign/campaign.json: levels[11].spot:")]
    [InlineData("\"unlocks\": [\"Level_06\"]", "\"unlocks\": []", "campaign/campaign.json: levels[5].scene: no level's \"unlocks\" opens \"Level_06\"")]
    [InlineData("\"unlocks\": [\"Level_06\"]", "\"unlocks\": [\"Level_6\"]", "campaign/campaign.json: levels[4].unlocks[0]")]
    [InlineData("\"unlocks\": [\"Level_06\"]", "\"unlocks\": [\"Level_05\"]", "a level cannot open itself")]
    [InlineData("\"spot\": [250, 800]", "\"spots\": [250, 800]", "campaign/campaign.json: levels[0].spots: unknown field")]
    public void A_broken_campaign_fails_the_data_check_naming_file_entry_and_field(string find, string replace, string expected)
    {
        using var copy = new ContentCopy((File, find, replace));
        var (code, output) = copy.Check();
        Assert.Equal(1, code);
        Assert.Contains(expected, output);
    }

    [Fact]
    public void The_map_takes_order_titles_and_unlocks_from_the_content()
    {
        // A branch: the first level opens the second and the fourth; the names come from the level files.
        using var copy = new ContentCopy((File, "\"unlocks\": [\"Level_02\"]", "\"unlocks\": [\"Level_02\", \"Level_04\"]"),
            ("levels/Level_04.json", "\"name\": \"荒野的边缘\"", "\"name\": \"新的名字\""));
        using var host = new HeadlessHost();
        // Must point at the copy before CampaignMap is first asked, or the map would read the
        // unedited files.
        GameContent.Root = copy.dir;
        Store.Current = new MemoryStore();
        Assert.Equal((12, "Level_04", "新的名字"), (CampaignMap.LevelCount, CampaignMap.SceneName(3), CampaignMap.Title(3)));
        Assert.Equal("小镇", CampaignMap.Title(0));

        // Only the first level has progress. It opens indexes 1 and 3 through its edited unlocks,
        // index 0 is open as the start, and 2 and 4 stay shut because the levels that open them
        // have none. Index 4 lies beyond the four entries added and still gets an answer.
        CampaignProgress.Current.levelProgressList.AddRange([1, 0, 0, 0]);
        bool[] open = Enumerable.Range(0, 5).Select(CampaignProgress.IsUnlocked).ToArray();
        Assert.Equal([true, true, false, true, false], open);
    }
}
