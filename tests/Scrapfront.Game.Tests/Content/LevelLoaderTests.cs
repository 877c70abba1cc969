/*
 * Feeds small level files to LevelLoader and compares the resulting LevelData or the errors with
 * what is expected. Nearly every test starts from one valid level and changes a piece of it by
 * text replacement, so an error can be put down to that change. The loader checks creep names
 * against the loaded content, which is why the constructor prepares a current world and loads it
 * before any level is read. One test goes on to LevelBuilder and inspects the scene objects built.
 */
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

public class LevelLoaderTests : IDisposable
{
    // One straight road from the left edge to the command center, one build point, one wave.
    private const string Valid = """
        {
          "name": "试验", "tier": 1, "gold": 100, "life": 10, "countdownType": "Cleared",
          "paths": [ { "points": [[-14, 0], [-9, 0], [-4, 0], [1, 0]], "indicator": [-11, 0] } ],
          "commandCenter": [2, 0],
          "buildPoints": [ { "position": [-3, 1.8], "rendezvousPath": 0 } ],
          "waves": [ { "timeToNextWave": 15, "subWaves": [ { "creep": "Melee", "count": 3, "spacing": 1.5, "path": 0 } ] } ]
        }
        """;

    /// <summary>
    /// xUnit creates a new instance of the class for every test case, so each has its own folder,
    /// deleted in Dispose, and can reuse the same file name.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("levels").FullName;

    public LevelLoaderTests()
    {
        // Comes before the content is loaded and gives Build a current world to create its objects
        // in.
        new Scrapfront.Engine.HeadlessHost().World.MakeCurrent();
        GameContent.LoadAll(); // the creep templates the level names
    }

    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>
    /// Goes through a real file because the loader takes a path: the name Level_T.json supplies
    /// both the scene name and the prefix of every error. The level may be null, so callers check
    /// the errors or use the null-forgiving operator.
    /// </summary>
    private (LevelData? level, DataErrors errors) LoadText(string json)
    {
        string file = System.IO.Path.Combine(dir, "Level_T.json");
        File.WriteAllText(file, json);
        var errors = new DataErrors();
        return (LevelLoader.Load(file, errors, LevelCatalog.CreepExists), errors);
    }

    [Fact]
    public void A_valid_file_loads_every_section()
    {
        var (level, errors) = LoadText(Valid);
        Assert.False(errors.HasErrors, errors.Format());
        Assert.Equal("Level_T", level!.sceneName);
        Assert.Equal(_CountDownType.Cleared, level.countdownType);
        Assert.Equal(4, level.paths[0].points.Count);
        Assert.Equal(3, level.waves[0].subWaves[0].count);
        Assert.Equal(0, level.buildPoints[0].rendezvousPath);
    }

    [Fact]
    public void Juggernaut_points_are_built_onto_the_centre_line_of_the_road_with_their_facing()
    {
        // Inserts the points just before commandCenter. The second one leaves out direction to
        // exercise the default, which is 1.
        var (level, errors) = LoadText(Valid.Replace("\"commandCenter\"",
            "\"juggernautPoints\": [ { \"position\": [-6, 0.3], \"direction\": -1 }, { \"position\": [-2, -0.2] } ], \"commandCenter\""));
        Assert.False(errors.HasErrors, errors.Format());
        LevelBuilder.Build(level!);
        var points = JuggernautPoint.itemList;
        Assert.Equal(2, points.Count);
        // The second level coordinate becomes Z in the world. The road runs along 0, so the point
        // written at 0.3 is moved to Z 0 while its X stays at -6.
        Assert.Equal(-6f, points[0].GetTriggerPos().X, 1);
        Assert.Equal(0f, points[0].GetTriggerPos().Z, 2);
        Assert.Equal(-1f, points[0].direction);
        Assert.Equal(1f, points[1].direction);
    }

    /// <summary>
    /// Rows come in contrast with the valid level, which shows where limits lie. A pad 1.8 from the
    /// road's centre line is accepted and one at 0.9 is refused; a command center 1 unit past the
    /// end of the path is reached, whereas [6, 3] is about 5.8 away from it. A juggernaut point may
    /// sit 0.3 off the centre line, as the test above shows, but not 1.2.
    /// </summary>
    [Theory]
    [InlineData("\"creep\": \"Melee\"", "\"creep\": \"Goblin\"", "Level_T.json: waves[0].subWaves[0].creep: unknown creep template \"Goblin\"")]
    [InlineData("\"path\": 0 }", "\"path\": 3 }", "Level_T.json: waves[0].subWaves[0].path: path index 3 is out of range (the level has 1 paths)")]
    [InlineData("\"count\": 3", "\"count\": -2", "Level_T.json: waves[0].subWaves[0].count: must be from 0 to 1000 (-2)")]
    [InlineData("\"count\": 3", "\"count\": 100000", "Level_T.json: waves[0].subWaves[0].count: must be from 0 to 1000 (100000)")]
    [InlineData("\"spacing\": 1.5", "\"spacing\": 1e30", "Level_T.json: waves[0].subWaves[0].spacing: must be from 0 to 60 (1E+30)")]
    [InlineData("\"tier\": 1, ", "", "Level_T.json: tier: missing field")]
    [InlineData("\"spacing\": 1.5", "\"spacnig\": 1.5", "Level_T.json: waves[0].subWaves[0].spacnig: unknown field")]
    [InlineData("\"rendezvousPath\": 0", "\"rendezvousPath\": 1", "Level_T.json: buildPoints[0].rendezvousPath: path index 1 is out of range")]
    [InlineData("[[-14, 0], [-9, 0]", "[[-5, 0], [-9, 0]", "Level_T.json: paths[0].points: the path must start outside the view")]
    [InlineData("\"commandCenter\": [2, 0]", "\"commandCenter\": [6, 3]", "Level_T.json: paths[0].points: the path does not reach the command center")]
    [InlineData("[-4, 0], [1, 0]]", "[-4, 0], [1, 5.4]]", "Level_T.json: paths[0].points: the road runs under the HUD bands")]
    [InlineData("\"commandCenter\"", "\"juggernautPoints\": [ { \"position\": [-6, 1.2] } ], \"commandCenter\"", "Level_T.json: juggernautPoints[0].position: the point lies off every road")]
    [InlineData("\"commandCenter\"", "\"juggernautPoints\": [ { \"position\": [-6, 0], \"direction\": 0 } ], \"commandCenter\"", "Level_T.json: juggernautPoints[0].direction: must be 1 or -1 (0)")]
    [InlineData("\"position\": [-3, 1.8]", "\"position\": [-3, 0.9]", "Level_T.json: buildPoints[0].position: the build point's pad lies on the road of paths[0]")]
    [InlineData("\"rendezvousPath\": 0 }", "\"rendezvousPath\": 0, \"rendezvousPoint\": [-3, 3] }", "Level_T.json: buildPoints[0].rendezvousPoint: the rally point lies off every road (-3, 3)")]
    [InlineData("\"commandCenter\"", "\"props\": [ { \"sprite\": \"prop/lamp\", \"position\": [-3.2, 2.4] } ], \"commandCenter\"", "Level_T.json: buildPoints[0].position: overlaps props[0]")]
    public void Each_data_error_names_file_entry_and_field(string find, string replace, string expected)
    {
        // Replace changes every match and does nothing without one, so a find text must occur in
        // Valid, and only where the change is meant. The quote before path keeps the path row from
        // touching rendezvousPath.
        var (_, errors) = LoadText(Valid.Replace(find, replace));
        // Looks for the message among possibly several, since one edit can break more than one
        // rule.
        Assert.Contains(expected, errors.Format());
    }

    [Fact]
    public void Malformed_json_gives_one_error_and_no_level()
    {
        // Drops the comma after gold, so the parser stumbles over the next key on the same line.
        // That is the second line of the text, and the message counts lines from 1.
        var (level, errors) = LoadText(Valid.Replace("\"gold\": 100,", "\"gold\": 100"));
        Assert.Null(level);
        Assert.Single(errors.Items);
        Assert.StartsWith("Level_T.json: malformed JSON at line 2", errors.Format());
    }

    [Fact]
    public void A_wave_whose_sub_waves_release_nothing_is_an_error()
    {
        // Also removes the creep name. With a count of 0 that raises no error of its own: the
        // exact comparison leaves room for the wave's error alone.
        var (_, errors) = LoadText(Valid.Replace("\"creep\": \"Melee\", \"count\": 3", "\"count\": 0"));
        Assert.Equal("Level_T.json: waves[0].subWaves: the wave releases no creep", errors.Format());
    }
}
