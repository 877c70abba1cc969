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

    [Fact]
    public void A_text_shown_on_screen_without_a_zh_CN_entry_fails_the_check()
    {
        string real = GameContent.Root;
        string dir = Directory.CreateTempSubdirectory("content").FullName;
        try
        {
            foreach (var file in Directory.GetFiles(real, "*.json", SearchOption.AllDirectories))
            {
                string to = System.IO.Path.Combine(dir, System.IO.Path.GetRelativePath(real, file));
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(to)!);
                File.Copy(file, to);
            }
            string hud = System.IO.Path.Combine(dir, "text", "zh-CN", "hud.json");
            File.WriteAllText(hud, File.ReadAllText(hud).Replace("\"暂停\": \"暂停\",", ""));
            var output = new StringWriter();
            Assert.Equal(1, DataCheck.Run(output, dir));
            Assert.Contains("text/zh-CN: texts.暂停: shown on screen without a zh-CN entry", output.ToString());
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
