/*
 * Checks the game's creep content and the loader that reads it. For each test the constructor
 * reads the damage table and the creep file and publishes them, after which the tests look
 * templates up in CreepDB. They check links and texts, sizes and tap areas, the figures on
 * encyclopedia cards, and what a clone gets from its template. The last test instead feeds
 * CreepLoader a faulty temporary file and compares the complete list of messages.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

public class CreepContentTests
{
    private readonly UnitFixture fx = new();
    /// <summary>
    /// Gathers problems from the constructor's two reads and from the text tables. The first test
    /// asserts that there are none, so a mistake in the content is reported there with its message.
    /// </summary>
    private readonly DataErrors errors = new();

    public CreepContentTests()
    {
        GameControl.SetDifficulty(1);
        GameContent.Publish(DamageTableDB.ResourcePath, DamageTableLoader.Read(GameContent.PathOf(DamageTableLoader.FileName), errors)!);
        GameContent.Publish(CreepDB.ResourcePath, CreepLoader.Read(GameContent.PathOf("creeps", CreepLoader.FileName), errors)!);
    }

    [Fact]
    public void Every_creep_type_has_a_named_template_with_its_links()
    {
        var texts = TextTableLoader.Read(GameContent.PathOf(TextTableLoader.Folder), errors);
        Assert.False(errors.HasErrors, errors.Format());
        foreach (var type in Enum.GetValues<_CreepType>())
        {
            var c = CreepDB.GetTemplate(type.ToString());
            Assert.NotNull(c);
            Assert.Equal(type, c!.type);
            // The CJK blocks of Unicode start at 0x2E80, so a name left in Latin letters fails:
            // 'M' is 0x4D.
            Assert.True(c.unitName.Length > 0 && c.unitName[0] > 0x2E80, type + " needs a Chinese name");
            Assert.True(c.desp.Length > 0);
            foreach (var language in TextTable.Languages)
                Assert.True(texts.Has(language, c.unitName) && texts.Has(language, c.desp), $"{type}: name or description not in the {language} texts");
            // Compares both ways: the three types must fly, and no other type may.
            Assert.Equal(c.isFlying, type is _CreepType.Flyer or _CreepType.FlyerS or _CreepType.WarPlane);
        }
        // Same, not Equal: the link must resolve to the very template held by CreepDB, not to a
        // copy.
        Assert.Same(CreepDB.GetTemplate("Runner"), CreepDB.GetTemplate("Carrier")!.GetComponent<CarrierCargo>()!.carrierSpawnInfo!.template);
        // Follows the chain twice, from the hydra to its head and on to that head's own head,
        // which must be level 2.
        var head = CreepDB.GetTemplate("Boss_Hydra")!.GetComponent<HydraSplit>()!.hydraTemplate!;
        Assert.Equal(2, head.GetComponent<HydraSplit>()!.hydraTemplate!.hydraLevel);
        Assert.Equal(2, CreepDB.GetTemplate("Boss_Factory")!.GetComponent<FactoryBoss>()!.minionSpawnInfo.Count);
        // Holds when the template IDs run from 0 without a gap, so that the next free ID equals
        // the count.
        Assert.Equal(CreepDB.GetList().Count, CreepDB.GetUnusedTemplateID());
        Assert.Null(CreepDB.GetItem(-1));
    }

    [Fact]
    public void Every_creep_is_big_enough_to_click_with_its_tap_post_and_health_bar_around_its_figure()
    {
        // A walker's width is the yardstick for bosses, which must be at least twice as wide.
        float walker = CreepLooks.Size(_CreepType.Melee).X;
        foreach (var type in Enum.GetValues<_CreepType>())
        {
            var c = CreepDB.GetTemplate(type.ToString())!;
            var size = c.animatorT!.GetComponent<SpriteRenderer>()!.size;
            float hover = CreepLooks.Hover(type);
            Assert.True(size.X >= 0.5f, type + " is narrower than half a world unit");
            if (c.IsBoss()) Assert.True(size.X >= 2 * walker, type + " is less than twice a walker across");
            var tap = c.GetComponent<Collider>()!;
            Assert.True(tap.radius >= size.X * 0.5f, type + "'s tap circle is narrower than its figure");
            // The post spans the figure: its foot circle touches the feet, its top circle the head.
            Assert.True(tap.upright);
            // The smaller of radius and half height is used so that a wide, flat figure keeps its
            // centre at mid-height. With hover 0, radius 1 and height 1.2, the centre belongs at
            // 0.6; with radius 0.5 it belongs at 0.5.
            Assert.Equal(hover, tap.center.Y - MathF.Min(tap.radius, size.Y * 0.5f), 3);
            // The height lies between the centres of the two end circles, so the top is one radius
            // above the upper centre. The 1e-3 allows for float rounding.
            Assert.True(tap.center.Y + tap.height + tap.radius >= hover + size.Y - 1e-3f, type + "'s tap post stops below its head");
            Assert.True(c.overlayOffset > hover + size.Y, type + "'s health bar sits on its figure");
        }
    }

    [Fact]
    public void Every_card_of_every_creep_shows_the_figures_it_plays_with()
    {
        foreach (var c in CreepDB.GetList().OfType<Creep>())
        {
            // Works on a clone, so the stats set up for tier 1 and difficulty 2 do not end up on
            // the shared template.
            var played = GameObject.Instantiate(c.gameObject).GetComponent<Creep>()!;
            CreepDefinition.SetupCreepStats(played, tier: 1, difficulty: 2);
            var card = EncyclopediaEntries.Figures(c).Split('\n');
            // A card line is a label, two spaces and a value; health is on the first line, while
            // speed is found by its label.
            float hp = float.Parse(card[0].Split("  ")[1], System.Globalization.CultureInfo.InvariantCulture);
            float speed = float.Parse(card.First(l => l.StartsWith("速度  ")).Split("  ")[1], System.Globalization.CultureInfo.InvariantCulture);
            Assert.True(hp > 0f && speed > 0f, c.name + ": " + string.Join(" | ", card));
            // The card shows health before the difficulty multiplier, so the played value is
            // divided by the entry for difficulty 2. The comparison is to whole numbers, and for
            // speed to one decimal.
            Assert.Equal(played.stats.hp / CreepDefinition.hpMultiplierList[2], hp, 0);
            Assert.Equal(played.stats.speed, speed, 1);
            GameObject.Destroy(played.gameObject);
        }
    }

    [Fact]
    public void A_cloned_template_takes_table_stats_and_binds_its_clips()
    {
        // No stat setup is called here: the stats must be in place as soon as the template is
        // cloned. Health comes to 4 and shield to 8, while speed stays at the plain 3.5.
        var c = GameObject.Instantiate(CreepDB.GetTemplate("FlyerS")!.gameObject).GetComponent<Creep>()!;
        Assert.Equal(5f * 0.8f, c.stats.hp, 3);
        Assert.Equal(10f * 0.8f, c.stats.sh, 3);
        Assert.Equal(3.5f, c.stats.speed);
        var animator = c.animatorT!.GetComponent<Animator>()!;
        Assert.Equal("FlyerS_move", animator.GetCurrentClipName());
        // A flyer has to be aimed at in the air, not at its spot on the ground.
        Assert.True(c.GetTargetPos().Y > 0.5f);
        Assert.Equal(5, c.spriteList!.Length); // body, shadow, shield bubble and the two wizard buff marks
    }

    [Fact]
    public void Unknown_links_types_and_special_fields_are_reported_by_entry_and_field()
    {
        // Each entry: the common fields, then its own; the first has a bad role and armor type.
        const string common = """
            "unitName": "甲", "desp": "乙", "flying": false, "lifeCost": 1, "stoppingDist": 0, "damageType": 0,
            "clips": { "move": 1, "idle": 1, "attack": 1, "hit": 1, "destroyed": 1 }
            """;
        var path = System.IO.Path.GetTempFileName();
        // With two dollar signs only double braces are filled in, so the single braces stay as
        // JSON.
        File.WriteAllText(path, $$"""
            { "creeps": [
              { "name": "X", "templateID": 0, "type": "Melee", "role": "tank", "armorType": 9, {{common}},
                "special": { "carrier": { "template": "Runner" } } },
              { "name": "Crate", "templateID": 1, "type": "Carrier", "role": "melee", "armorType": 0, {{common}},
                "special": { "carrier": { "template": "Nobody" }, "minions": [ { "template": "Crate", "spawnCount": 0 } ] } },
              { "name": "Hydra", "templateID": 2, "type": "Boss_Hydra", "role": "melee", "armorType": 0, {{common}},
                "hydraLevel": 0, "special": { "hydraHead": "Head" } },
              { "name": "Head", "templateID": 3, "type": "Boss_Hydra", "role": "melee", "armorType": 0, {{common}}, "hydraLevel": 3 },
              { "name": "Jumper", "templateID": 4, "type": "Teleporter", "role": "melee", "armorType": 0, {{common}},
                "special": { "teleportDist": 0, "healRadius": 2 } }
            ] }
            """);
        // A separate collector keeps these expected errors apart from those of the real content.
        var bad = new DataErrors();
        CreepLoader.Read(path, bad);
        File.Delete(path);
        // The order counts as well: the links of creeps[1] are reported after the fields of
        // creeps[4], and the self-release last. Special fields depend on the type, so a Melee's
        // carrier is an unknown field and its "Runner" is not looked up. Head's level 3 gives two
        // messages, one for the link from Hydra and one for its own range. Messages name
        // creeps/creeps.json although the file read is a temporary one.
        Assert.Equal(new[]
        {
            "creeps/creeps.json: creeps[0].role: expected runner, melee, range or siege",
            "creeps/creeps.json: creeps[0].armorType: must be from 0 to 3 (9)",
            "creeps/creeps.json: creeps[0].special.carrier: unknown field",
            "creeps/creeps.json: creeps[4].special.teleportDist: must be from 0.1 to 10 (0)",
            "creeps/creeps.json: creeps[4].special.healRadius: unknown field",
            "creeps/creeps.json: creeps[1].special.minions[0].spawnCount: must be from 1 to 20 (0)",
            "creeps/creeps.json: creeps[1].special.carrier.template: unknown creep template \"Nobody\"",
            "creeps/creeps.json: creeps[2].special.hydraHead: the head must be a Boss_Hydra of level 1",
            "creeps/creeps.json: creeps[3].hydraLevel: must be 0 (the full hydra), 1 or 2 (its heads), not 3",
            "creeps/creeps.json: creeps[1].special: \"Crate\" releases itself (through its minions or cargo)",
        }, bad.Items.Select(e => e.ToString()));
    }
}
