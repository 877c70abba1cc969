using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

public class DataCheckTests
{
    [Fact]
    public void Every_content_file_loads_without_errors()
    {
        var output = new StringWriter();
        int code = DataCheck.Run(output);
        Assert.True(code == 0, output.ToString());
        Assert.NotEmpty(LevelCatalog.SceneNames());
    }

    [Fact]
    public void A_broken_content_folder_fails_the_check_and_lists_every_error()
    {
        string dir = Directory.CreateTempSubdirectory("content").FullName;
        try
        {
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
}
