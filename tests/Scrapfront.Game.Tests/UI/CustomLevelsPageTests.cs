/*
 * Takes the custom levels page through one long headless run: a shipped level is copied, a broken
 * file is dropped beside it, the copy is played and won, and the page shows the win on return. The
 * steps depend on each other, since the copy made first is the row later played and starred.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests.UI;

public sealed class CustomLevelsPageTests : IDisposable
{
    /// <summary>
    /// Level files go to a temporary folder made per test instance, and Dispose deletes it with its
    /// contents.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("custom-page").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    [Fact]
    public void The_page_copies_a_shipped_level_lists_a_dropped_file_plays_and_comes_back_with_the_win()
    {
        using var f = new MenuFixture();
        // Set before the page opens, so its first listing finds no levels and shows the empty
        // message.
        CustomLevels.Folder = System.IO.Path.Combine(dir, "levels");
        LevelEditorEntry.Current = null;   // the page on its own, without the editor
        f.ToTitle();
        f.Click(UIMainMenu.instance!.buttonExtra);
        f.Click(UIExtra.instance!.buttonCustomLevels);
        var page = Assert.IsType<UICustomLevels>(f.Top);
        Assert.Equal(UICustomLevels.Empty, page.message.text);
        Assert.All(page.rows, r => Assert.False(r.root.activeSelf));

        f.Click(page.buttonShippedNext); // 老城路
        f.Click(page.buttonCopy);
        Assert.Equal("已复制为新关卡：老城路", page.message.text);
        Assert.True(File.Exists(CustomLevels.PathOf("老城路")));

        // The name is a number, which the check rejects.
        File.WriteAllText(CustomLevels.PathOf("a_dropped"), "{ \"name\": 1 }");
        f.Click(page.buttonRefresh);
        // The dropped file sorts first, so row 0 is the broken one and row 1 the copy; the indices
        // below rely on that.
        Assert.Equal(new[] { "a_dropped", "老城路" }, page.rows.Where(r => r.root.activeSelf).Select(r => r.entry!.name));
        Assert.False(page.rows[0].play.rootObj.activeSelf); // a file failing the check is listed, not played
        Assert.StartsWith("custom/a_dropped.json: name:", page.rows[0].error.text);
        Assert.False(page.rows[1].edit.rootObj.activeSelf); // no editor built in: no edit button

        f.Click(page.rows[1].play);
        Assert.True(f.host.RunUntil(() => Scenes.ActiveSceneName == "custom/老城路" && GameControl.instance != null, 600));
        GameControl.GainScrap(30);
        GameControl.EndGame(true);
        // A custom win adds no campaign stars.
        Assert.Equal(0, SaveLoad.LoadLevelProgress().Sum());
        SceneLoader.Load(SceneLoader.menuScene);
        Assert.True(f.host.RunUntil(() => Scenes.ActiveSceneName == GameBoot.MainMenuScene && f.Top is UICustomLevels, 600));
        page = UICustomLevels.instance!;
        Assert.True(page.rows[1].stars[0].color == System.Numerics.Vector4.One); // won on 简单
        Assert.True(page.rows[1].stars[1].color != System.Numerics.Vector4.One);

        f.Tap(Key.Escape); // the one back path
        Assert.IsNotType<UICustomLevels>(f.Top);
    }
}
