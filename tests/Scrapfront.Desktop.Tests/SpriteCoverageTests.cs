using Scrapfront.Desktop;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Desktop.Tests;

/// <summary>Every sprite, icon and clip frame the content and the code name is painted by the art atlas.</summary>
public class SpriteCoverageTests
{
    private static readonly HashSet<string> painted = ArtAtlas.PaintedIds(ArtAtlas.FindPainters(typeof(ArtAtlas).Assembly));

    [Fact]
    public void EverySpriteTheTitleScreenAndEveryLevelNameOrDrawIsPainted()
    {
        using var host = new HeadlessHost();
        var tour = ScreenTour.Run(TextTable.DefaultLanguage);
        var named = tour.sprites.ids.Keys;
        Assert.Contains("icon/portrait_mayor", named);                 // a dialogue's speaker, named by Level_01's data
        Assert.Contains(CreepLooks.Icon(_CreepType.Melee), named);     // a creep template's icon
        Assert.Contains(TowerLooks.Icon(_TowerType.Sniper), named);    // a tower template's icon
        Assert.Contains(SpriteIds.Padlock, named);                     // drawn by the menus
        var errors = new DataErrors();
        tour.sprites.ReportUnpainted(painted.Contains, errors);
        Assert.True(errors.Count == 0, errors.Format());

        // The level art is on the atlas only while a level shows it: the menus draw none, a level none of another theme.
        Assert.False(GameContent.LoadAll().HasErrors);
        var misplaced = new List<string>();
        foreach (var (id, place) in tour.sprites.ids)
        {
            var group = ArtAtlas.GroupOf(id);
            if (group == null) continue;
            const string Scene = "scene ";
            bool shown = place.file.StartsWith(Scene, StringComparison.Ordinal)
                ? SceneArt.Groups(place.file[Scene.Length..], LevelOf(place.file[Scene.Length..])).Contains(group)
                : group == ArtAtlas.LevelGroup;   // named by the templates, which any level may spawn
            if (!shown) misplaced.Add($"{id} ({place.file})");
        }
        Assert.Empty(misplaced);
    }

    /// <summary>The level a scene shows: its file's, or in the workshop the new level the tour draws on.</summary>
    private static LevelData? LevelOf(string scene) =>
        scene == Workshop.Scene ? NewLevel.Make()
        : LevelCatalog.SceneNames().Contains(scene) ? LevelCatalog.LoadScene(scene, new DataErrors()) : null;

    [Fact]
    public void TheDataCheckFailsOnASpriteIdTheAtlasDoesNotPaint()
    {
        using var host = new HeadlessHost();
        string root = GameContent.Root;
        string dir = Directory.CreateTempSubdirectory("content").FullName;
        try
        {
            foreach (var path in Directory.EnumerateFiles(root, "*.json", SearchOption.AllDirectories))
            {
                string target = System.IO.Path.Combine(dir, System.IO.Path.GetRelativePath(root, path));
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(target)!);
                File.Copy(path, target);
            }
            string level = System.IO.Path.Combine(dir, "levels", "Level_01.json");
            File.WriteAllText(level, File.ReadAllText(level).Replace("icon/portrait_mayor", "icon/portrait_nobody"));
            var output = new StringWriter();
            Assert.Equal(1, DataCheck.Run(output, dir, painted.Contains));
            Assert.Contains("portrait: sprite \"icon/portrait_nobody\" is not painted by the art atlas", output.ToString());
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
