/*
 * Loads each level in the catalogue and checks that the sprite ids it uses are on the atlas once
 * that level's art groups are painted.
 */
using Scrapfront.Desktop;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Desktop.Tests;

public class LevelArtTests
{
    /// <summary>Every sprite a level file names (its ground theme, strips and props) is painted when that level is shown.</summary>
    [Fact]
    public void Every_sprite_a_level_names_is_painted()
    {
        new HeadlessHost().World.MakeCurrent();
        var errors = GameContent.LoadAll();
        Assert.False(errors.HasErrors, errors.Format());
        using var atlas = ArtAtlas.Build(ArtAtlas.FindPainters(typeof(ArtAtlas).Assembly));
        var missing = new List<string>();
        foreach (var file in LevelCatalog.Files())
        {
            var level = LevelLoader.Load(file, errors)!;
            string scene = level.sceneName + ": ";
            // Level art is painted by group on demand, so this has to run before the lookups
            // below.
            atlas.PaintGroups(SceneArt.Groups(level.sceneName, level))?.Dispose();
            foreach (var id in LevelBuilder.SpriteIds(level)) Check(scene, id);
        }
        Assert.Empty(missing);

        // The scene prefix tells which level uses a missing id; two levels sharing it give two
        // entries.
        void Check(string scene, string id)
        {
            if (!atlas.TryGet(id, out _)) missing.Add(scene + id);
        }
    }
}
