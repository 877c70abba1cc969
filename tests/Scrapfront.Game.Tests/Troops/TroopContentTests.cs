/*
 * Checks the troop content from two sides: the real file must give the barracks their squads and
 * supply both reinforcements, and a broken file must produce precise messages. The fixture loads
 * the real content, while the broken entry is written to a temporary file and read separately.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

public class TroopContentTests
{
    private readonly TroopFixture f = new();

    [Fact]
    public void Every_barracks_gets_its_squad_and_both_reinforcements_exist()
    {
        foreach (var tower in f.f.db.templates.Values)
            if (tower.IsBarrackType()) Assert.NotNull(tower.troopTemplate);
        // Compares references: the tower must hold the loaded troop template itself.
        Assert.Same(f.troops.templates["Troop_Guardian"], f.f.db.templates["Guardian"].troopTemplate);
        var ranged = f.troops.reinforcementRangeTemplate!;
        Assert.True(ranged.canAttackFlyer);
        Assert.NotNull(ranged.shootObjectAlt);
        // The ranged reinforcement can shoot, even at flyers, but still fights hand to hand by
        // default.
        Assert.True(ranged.defaultAttackIsMelee);
        Assert.Equal(3.2f, ranged.stats.attackRange);
        Assert.NotNull(f.troops.reinforcementTemplate!.shootObject);
    }

    [Fact]
    public void Bad_troop_entries_are_reported_by_entry_and_field()
    {
        var path = System.IO.Path.GetTempFileName();
        // One entry with many faults shows that reading goes on after an error and collects the
        // rest.
        File.WriteAllText(path, """
            { "troops": [ { "name": "T", "unitName": "兵", "art": "Nobody", "barracks": ["Arrow1", "Ghost"], "armorType": 0,
              "damageType": 3, "shot": "none", "stoppingDist": -1, "reinforcement": "air",
              "clips": { "idle": 1, "move": 1, "attack": 1, "hit": 1, "destroyed": 0 } } ] }
            """);
        var bad = new DataErrors();
        TroopLoader.Read(path, bad);
        File.Delete(path);
        // The sequence is compared too, and it follows the loader's checks, not the order of
        // fields in the JSON. The messages name the content file, not the temporary path.
        Assert.Equal(new[]
        {
            "troops/troops.json: troops[0].stoppingDist: must be from 0 to 2 (-1)",
            "troops/troops.json: troops[0].shot: no shot named \"none\"",
            "troops/troops.json: troops[0].art: no troop art \"Nobody\"",
            "troops/troops.json: troops[0].clips.destroyed: must be from 0.01 to 10 (0)",
            "troops/troops.json: troops[0].barracks[0]: \"Arrow1\" is not a barracks",
            "troops/troops.json: troops[0].barracks[1]: no tower template named \"Ghost\"",
            "troops/troops.json: troops[0].reinforcement: expected melee or ranged",
            "troops/troops.json: troops: expected a melee and a ranged reinforcement",
        }, bad.Items.Select(e => e.ToString()));
    }
}
