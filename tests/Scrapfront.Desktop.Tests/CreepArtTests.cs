/*
 * Loads the game content, builds an atlas from the creep painter alone and looks up the sprites,
 * clip frames and icon of each creep template in it.
 */
using Scrapfront.Desktop;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Desktop.Tests;

public class CreepArtTests
{
    [Fact]
    public void Every_sprite_a_creep_template_shows_is_painted()
    {
        new HeadlessHost().World.MakeCurrent();
        var errors = GameContent.LoadAll();
        Assert.False(errors.HasErrors, errors.Format());
        // With CreepArt as the sole painter, a creep sprite that another painter draws counts as
        // missing here.
        using var atlas = ArtAtlas.Build(new IArtPainter[] { new CreepArt() });
        var missing = new List<string>();
        var sprites = new List<SpriteRenderer>();
        foreach (var creep in CreepDB.GetList())
        {
            sprites.Clear();
            creep!.gameObject.GetComponentsInChildren(sprites, true);
            foreach (var s in sprites) Check(s.sprite);
            foreach (var clip in new[] { creep.clipMoveDown, creep.clipIdle, creep.clipAttack, creep.clipHit, creep.clipDestroyed })
                foreach (var frame in clip!.frames) Check(frame);
            Check(creep.icon);
        }
        Assert.Empty(missing);

        // Collects the id instead of asserting, so one failing run lists all the gaps.
        void Check(string id)
        {
            if (!atlas.TryGet(id, out _)) missing.Add(id);
        }
    }
}
