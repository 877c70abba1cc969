/*
 * Checks that a creep trait written in the test project can be registered with CreepTraits, named
 * in creep JSON and then run on spawned creeps. Both tests pass their entries through Read, which
 * hands them to CreepLoader as a file and gathers problems in a DataErrors. The first test
 * publishes the database it gets and plays it on the fixture's road; the second only compares
 * error texts, before and after registration. Registration must precede the read, because the
 * loader resolves trait names while reading.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

/// <summary>A special defined outside the game (<see cref="MenderTrait"/> and the data below) loads and plays like the shipped ones.</summary>
public class NewTraitTests
{
    /// <summary>
    /// xUnit builds the class anew for each test, so each gets its own world, and a trait
    /// registered by one test is still unknown to the other.
    /// </summary>
    private readonly TraitsFixture f = new();

    private const string Common = """
        "type": "Melee", "unitName": "甲", "desp": "乙", "role": "melee", "flying": false, "lifeCost": 1, "stoppingDist": 0,
        "armorType": 0, "damageType": 0, "art": "Melee", "clips": { "move": 1, "idle": 1, "attack": 1, "hit": 1, "destroyed": 1 }
        """;

    private static CreepDB? Read(string creeps, DataErrors errors)
    {
        // The loader gets a throwaway path, yet its errors name creeps/creeps.json, as the second
        // test expects.
        var path = System.IO.Path.GetTempFileName();
        File.WriteAllText(path, "{ \"creeps\": [ " + creeps + " ] }");
        var db = CreepLoader.Read(path, errors);
        File.Delete(path);
        return db;
    }

    [Fact]
    public void A_registered_special_named_in_the_data_loads_and_mends_its_creep_as_it_walks()
    {
        CreepTraits.Register<MenderTrait>();
        var errors = new DataErrors();
        var db = Read($$"""
            { "name": "Mender", "templateID": 0, {{Common}}, "special": { "traits": ["Mender"], "mendRate": 20 } },
            { "name": "Plain", "templateID": 1, {{Common}} }
            """, errors);
        Assert.False(errors.HasErrors, errors.Format());
        // Replaces the shipped creeps the fixture loaded, so that Spawn can find these two
        // templates by name.
        GameContent.Publish(CreepDB.ResourcePath, db!);

        var mender = f.Spawn("Mender", 0);
        var plain = f.Spawn("Plain", 0);
        Assert.Equal(20f, mender.GetComponent<MenderTrait>()!.mendRate);
        Assert.Null(plain.GetComponent<MenderTrait>());
        // Starting low leaves room to mend: 10 + 20 a second for 1 s gives 30.
        mender.hp = plain.hp = 10;
        f.Run(1f);
        Assert.Equal(30f, mender.hp, 0);
        Assert.Equal(10f, plain.hp);
        // Another 60 s would add up to 1200 points, so equality with the full HP shows the cap in
        // OnStep at work.
        f.Run(60f);
        Assert.Equal(mender.GetFullHP(), mender.hp);
    }

    [Fact]
    public void A_special_is_known_only_in_the_world_that_registers_it_and_its_field_errors_name_file_entry_and_field()
    {
        const string mender = "\"traits\": [\"Mender\"], \"mendRate\": 500";
        // Each entry breaks one rule once Mender is registered: A asks for 500 where MaxMendRate
        // is 100, B sets mendRate without naming the trait that reads it, and C names a trait its
        // type already brings. C drops the Melee type from Common so that the entry has a single
        // type.
        var entries = $$"""
            { "name": "A", "templateID": 0, {{Common}}, "special": { {{mender}} } },
            { "name": "B", "templateID": 1, {{Common}}, "special": { "mendRate": 5 } },
            { "name": "C", "templateID": 2, "type": "Healer", {{Common.Replace("\"type\": \"Melee\",", "")}},
              "special": { "traits": ["Healer"] } }
            """;
        var unregistered = new DataErrors();
        Read(entries, unregistered);
        Assert.Contains("creeps/creeps.json: creeps[0].special.traits: unknown creep trait \"Mender\"", unregistered.Items.Select(e => e.ToString()));

        CreepTraits.Register<MenderTrait>();
        var errors = new DataErrors();
        Read(entries, errors);
        Assert.Equal(new[]
        {
            "creeps/creeps.json: creeps[0].special.mendRate: must be from 0 to 100 (500)",
            "creeps/creeps.json: creeps[1].special.mendRate: unknown field",
            "creeps/creeps.json: creeps[2].special.traits: \"Healer\" is already carried",
        }, errors.Items.Select(e => e.ToString()));
    }
}
