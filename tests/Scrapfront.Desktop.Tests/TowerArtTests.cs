/*
 * Walks the tower and troop templates and checks that the atlas can supply each sprite they show,
 * along with effects, rocket parts and perk icons. Content has to load first, since it fills the
 * template databases, and the level group has to be painted before ids are looked up. Shown
 * gathers the sprites of an object and its children, and Check records the ids the atlas lacks.
 */
using Scrapfront.Desktop;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Desktop.Tests;

public class TowerArtTests
{
    [Fact]
    public void Every_sprite_of_the_towers_their_perks_and_the_troops_is_painted()
    {
        new HeadlessHost().World.MakeCurrent();
        var errors = GameContent.LoadAll();
        Assert.False(errors.HasErrors, errors.Format());
        using var atlas = ArtAtlas.Build(ArtAtlas.FindPainters(typeof(ArtAtlas).Assembly));
        atlas.PaintGroups(new[] { ArtAtlas.LevelGroup })?.Dispose();   // what every level shows
        var missing = new List<string>();
        var sprites = new List<SpriteRenderer>();
        var db = TowerDB.GetDB()!;
        foreach (var tower in db.templates.Values)
        {
            Shown(tower.gameObject);
            // A tower need not have each effect, so entries without an object are passed over, as
            // are missing rocket parts below.
            foreach (var v in new[] { tower.instantKillEffect, tower.stunEffect, tower.electricDebuffEffect, tower.napalmEffect, tower.napalmEffect_Long })
                if (v.obj != null) Shown(v.obj);
            if (tower.shootObjRocket?.refObj is { } fx)
                foreach (var part in new[] { fx.projectile, fx.muzzle, fx.impact })
                    if (part != null) Shown(part);
            // Only types with advanced perks have such icons to look up.
            if (!TowerDefinition.HasAdvPerks(tower.type)) continue;
            foreach (var icon in TowerDB.GetAdvIcon(tower.type)) Check(icon!);
        }
        Check(TowerLooks.CommandWreck);
        foreach (var troop in Resources.Load<TroopDB>(TroopDB.ResourcePath)!.templates.Values)
        {
            Shown(troop.gameObject);
            if (troop.criticalEffect.obj != null) Shown(troop.criticalEffect.obj);
        }
        // Missing ids are collected and asserted once, so a failure names all of them; an id used
        // by several objects can appear more than once.
        Assert.Empty(missing);

        void Shown(GameObject go)
        {
            sprites.Clear();
            go.GetComponentsInChildren(sprites, true);
            // An empty sprite name means the renderer has nothing assigned, so it is not counted
            // as missing.
            foreach (var s in sprites) if (s.sprite.Length > 0) Check(s.sprite);
        }

        void Check(string id)
        {
            if (!atlas.TryGet(id, out _)) missing.Add(id);
        }
    }
}
