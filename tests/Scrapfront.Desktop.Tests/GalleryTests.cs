/*
 * Builds the gallery from the loaded content, runs a few frames, then counts the entries by name
 * prefix and checks their art. Sprites come from the renderers, and animation frames from the
 * clips of each GalleryCycle, so frames not on show at that moment are checked too. Both are
 * compared with the shared set of painted ids.
 */
using Scrapfront.Desktop;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Desktop.Tests;

public class GalleryTests
{
    private static readonly HashSet<string> painted = ArtAtlas.PaintedIds(ArtAtlas.FindPainters(typeof(ArtAtlas).Assembly));

    [Fact]
    public void The_gallery_shows_every_template_and_every_frame_it_cycles_is_painted()
    {
        using var host = new HeadlessHost();
        var errors = GameContent.LoadAll();
        Assert.False(errors.HasErrors, errors.Format());
        var root = Gallery.Build();
        host.Frames(3);
        int Count(string prefix) => Enumerable.Range(0, root.childCount).Count(i => root.GetChild(i).gameObject.name.StartsWith(prefix, StringComparison.Ordinal));
        // One template has no Tower_ entry: the command tower is counted below under its own
        // prefix, one entry per level.
        Assert.Equal(TowerDB.GetDB()!.templates.Count - 1, Count("Tower_"));
        Assert.Equal(TowerLooks.Levels(_TowerType.Command).Length, Count("Command_"));
        Assert.Equal(Enum.GetValues<_CreepType>().Length, Count("Creep_"));
        Assert.Equal(TroopLooks.Kinds.Length, Count("Troop_"));
        Assert.True(Count("Effect_") >= 10);

        var missing = new List<string>();
        var sprites = new List<SpriteRenderer>();
        var cycles = new List<GalleryCycle>();
        root.gameObject.GetComponentsInChildren(sprites, true);
        root.gameObject.GetComponentsInChildren(cycles, true);
        foreach (var s in sprites) Check(s.sprite);
        foreach (var cycle in cycles)
        {
            // Must come before the loop below, which dereferences each clip.
            Assert.DoesNotContain(null, cycle.clips);
            foreach (var clip in cycle.clips) foreach (var frame in clip!.frames) Check(frame);
        }
        Assert.Empty(missing);

        void Check(string id)
        {
            // An empty id means nothing to draw, and a repeated gap is listed once.
            if (id.Length > 0 && !painted.Contains(id) && !missing.Contains(id)) missing.Add(id);
        }
    }
}
