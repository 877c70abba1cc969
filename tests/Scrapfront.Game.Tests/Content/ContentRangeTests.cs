/*
 * Puts values beyond their limits into creep, tower, troop, damage table and level files, then
 * runs the content check once over the lot. Each row of the table pairs a text replacement with
 * the message it must cause, so one run also shows that an error in one file does not hide those
 * in others. Level files are named in messages without their folder, the remaining files by their
 * path under the content root.
 */
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

/// <summary>Values out of their documented ranges in every kind of content file: each is reported by file, entry and field.</summary>
public class ContentRangeTests
{
    /// <summary>(file, text found, its replacement, the error expected). All go into one copy of the content, checked once.</summary>
    private static readonly (string file, string find, string replace, string error)[] cases =
    {
        ("creeps/creeps.json", "\"stoppingDist\": 0.05", "\"stoppingDist\": -1", "creeps/creeps.json: creeps[0].stoppingDist: must be from 0 to 2 (-1)"),
        ("creeps/creeps.json", "\"armorType\": 2, \"damageType\": 3", "\"armorType\": 2, \"damageType\": 999",
            "creeps/creeps.json: creeps[1].damageType: must be from 0 to 3 (999)"),
        ("creeps/creeps.json", "\"spawnCount\": 4", "\"spawnCount\": 100000", "creeps/creeps.json: creeps[13].special.carrier.spawnCount: must be from 1 to 20 (100000)"),
        ("towers/towers.json", "\"speed\": 9,", "\"speed\": 1e-30,", "towers/towers.json: shots[0].speed: must be from 0.5 to 1000 (1E-30)"),
        ("towers/towers.json", "\"level\": 2,", "\"level\": 100000,", "towers/towers.json: towers[1].level: must be from 0 to 3 (100000)"),
        ("towers/towers.json", "\"armorType\": 1", "\"armorType\": -1", "towers/towers.json: towers[0].armorType: must be from 0 to 3 (-1)"),
        ("troops/troops.json", "\"stoppingDist\": 0.02", "\"stoppingDist\": -0.5", "troops/troops.json: troops[0].stoppingDist: must be from 0 to 2 (-0.5)"),
        ("damage_table.json", "[1.25, 0.85", "[-1.25, 0.85", "damage_table.json: armorTypes[0].modifiers[0]: must be from 0 to 10 (-1.25)"),
        ("levels/Level_02.json", "\"timeToNextWave\": 30", "\"timeToNextWave\": 1e30", "Level_02.json: waves[0].timeToNextWave: must be from 0 to 600 (1E+30)"),
        ("levels/Level_02.json", "\"spacing\": 2.2", "\"spacing\": 1e30", "Level_02.json: waves[0].subWaves[0].spacing: must be from 0 to 60 (1E+30)"),
        ("levels/Level_02.json", "\"count\": 4", "\"count\": 2147483647", "Level_02.json: waves[0].subWaves[0].count: must be from 0 to 1000 (2147483647)"),
        ("levels/Level_02.json", "\"position\": [-2.2, 1.2]", "\"position\": [-2.2, 1e6]",
            "Level_02.json: buildPoints[0].position: (-2.2, 1000000) lies outside the bounds (-22.09, -16.8) to (22.09, 16.8)"),
        ("levels/Level_03.json", "\"points\": [\n        [", "\"points\": [\n        [2147483647, 0], [",
            "Level_03.json: paths[0].points[0]: (2147484000, 0) lies outside the bounds"),
        ("levels/Level_03.json", "\"sampleSize\": 0.5", "\"sampleSize\": 1e-5", "Level_03.json: paths[0].sampleSize: must be from 0.05 to 5 (1E-05)"),
    };

    [Fact]
    public void Every_value_out_of_its_range_is_reported_by_file_entry_and_field()
    {
        // Hands over the three parts of a row that make the edit; the expected error stays behind
        // for the loop below. A find text has to match the file's layout too: the one for Level_03
        // points spans a line break and eight spaces. Its replacement inserts a new first point,
        // so the error names points[0], and 2147483647 reads 2147484000 there because a float
        // cannot hold it exactly.
        using var copy = new ContentCopy(Array.ConvertAll(cases, c => (c.file, c.find, c.replace)));
        var (code, output) = copy.Check();
        Assert.Equal(1, code);
        // Searches for each message separately, so their order in the output is free; on failure
        // the missing message is printed ahead of the full output.
        foreach (var c in cases) Assert.True(output.Contains(c.error), c.error + "\n" + output);
    }
}
