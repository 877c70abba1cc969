/*
 * Checks that level data survives being written to text and parsed again, and that the editor's
 * in-memory copy equals its source without sharing anything with it. Shipped levels go through
 * Write, ReadBack and LevelDataDiff as they are; Level_01 also goes through with named edits from
 * Apply. The edits serve both the round trip and the copy test, so a field added to the level data
 * can be covered for both by one new edit name and its case.
 */
using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

public class LevelWriterTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public LevelWriterTests()
    {
        host.World.MakeCurrent();
        GameContent.LoadAll();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Fails with the loader's own messages, so a broken level file is told apart from a writer
    /// fault.
    /// </summary>
    private static LevelData Shipped(string scene)
    {
        var errors = new DataErrors();
        var level = LevelCatalog.LoadScene(scene, errors);
        Assert.True(level != null, errors.Format());
        return level!;
    }

    private static (LevelData? level, DataErrors errors) ReadBack(string text, string file)
    {
        var errors = new DataErrors();
        var level = LevelLoader.Parse(file, text, errors, LevelCatalog.CreepExists);
        // Runs after the parse and into the same errors, so the caller sees both kinds of
        // complaint in one place.
        errors.ReportUnknownFields();
        return (level, errors);
    }

    /// <summary>
    /// xUnit reads this before it builds the test class, so SceneNames is called without the
    /// constructor's host and content.
    /// </summary>
    public static TheoryData<string> ShippedLevels()
    {
        var data = new TheoryData<string>();
        foreach (var name in LevelCatalog.SceneNames()) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void A_shipped_level_written_reads_back_equal_and_passes_the_check(string scene)
    {
        var level = Shipped(scene);
        string text = LevelWriter.Write(level);
        var (back, errors) = ReadBack(text, scene + ".json");

        Assert.False(errors.HasErrors, errors.Format());
        // Comparing the two texts alone would miss a field the writer leaves out, since it would
        // be absent from both; this comparison of the data finds it.
        Assert.Equal("", LevelDataDiff.First(level, back));
        Assert.Equal(text, LevelWriter.Write(back!)); // stable: what it writes it reads and writes again the same
        Assert.Equal("", LevelDataDiff.First(level, LevelCopy.Of(level)));
    }

    /// <summary>Fields the shipped levels leave at their defaults, set to something else: each must survive the round trip.</summary>
    public static TheoryData<string> Edits() => new() { "rallyAlt", "road", "cutOffs", "strip", "juggernaut", "noCreep", "dialogues", "flags", "indicator" };

    /// <summary>
    /// Changes the level in place. A name without a case here changes nothing, so a new name in
    /// Edits needs its own case to test anything.
    /// </summary>
    private static void Apply(LevelData l, string edit)
    {
        switch (edit)
        {
            // Covers the optional rally point in its null state too.
            case "rallyAlt": l.buildPoints[0].rendezvousPathAlt = 1; l.buildPoints[1].rendezvousPoint = null; break;
            case "road": l.paths[0].roadWidth = 2.25f; l.paths[0].sampleSize = 0.35f; l.paths[0].dynamicOffset = 0.1f; break;
            case "cutOffs": l.paths[1].cutOff1 = 0.05f; l.paths[1].cutOff2 = 0.95f; break;
            case "strip":
                l.strips.Add(new StripData { sprite = "ground/valley/river", width = 2.4f, over = true, flow = 0.7f });
                l.strips[0].points.AddRange(new[] { new Vector2(-14, 5), new Vector2(-10, 5.5f), new Vector2(-6, 5), new Vector2(-2, 5.25f) });
                break;
            case "juggernaut": l.juggernautPoints.Add(new JuggernautPointData { position = new Vector2(1.1f, -1.9f), direction = -1 }); break;
            case "noCreep": l.waves[0].subWaves.Add(new SubWaveData { creep = "", count = 2, delay = 1.5f, spacing = 0, path = -1, hpMultiplier = 0.5f }); break;
            case "dialogues":
                l.startingDialogue = null;
                // Curly and plain quotes, a line break, a backslash and Chinese text try the
                // escaping, and nextItem tries a chain of two.
                l.bossStartDialogue = new UIDialoguePopupItem { portrait = "", dialogue = "“引号”\n\"quoted\" \\ 和换行", nextItem = new UIDialoguePopupItem { portrait = "icon/portrait_engineer", dialogue = "二" } };
                break;
            case "flags": l.isFirstLevel = false; l.isFinalLevel = true; l.skippable = false; l.countdownType = _CountDownType.None; l.camera = new Vector2(0.125f, -0.5f); break;
            case "indicator": l.paths[2].indicator = l.paths[2].points[0]; l.waves[1].musicMarker = -1; l.props[0].scale = 1; l.props[1].flipX = true; break;
        }
    }

    [Theory]
    [MemberData(nameof(Edits))]
    public void Every_field_survives_the_round_trip(string edit)
    {
        // The edits index into this level: it must have at least three paths and two each of
        // waves, build points and props.
        var level = Shipped("Level_01");
        Apply(level, edit);
        // The errors are dropped because an edited level needn't be valid here; it must parse and
        // come back equal.
        var (back, _) = ReadBack(LevelWriter.Write(level), "Level_01.json");
        Assert.NotNull(back);
        Assert.Equal("", LevelDataDiff.First(level, back));
    }

    /// <summary>The editor's in-memory copy (undo history, test play) must hold every field a level file holds.</summary>
    [Theory]
    [MemberData(nameof(Edits))]
    public void The_editors_copy_is_equal_and_shares_nothing(string edit)
    {
        var level = Shipped("Level_01");
        Apply(level, edit);
        var copy = LevelCopy.Of(level);
        Assert.Equal("", LevelDataDiff.First(level, copy));
        // The changes reach different depths: an element of a point list, a field of a nested
        // sub-wave, a flag on a build point and a whole list. Were any of these shared, the
        // original would change along with the copy and its assertion below would fail.
        copy.paths[0].points[0] = new Vector2(99, 99);
        copy.waves[0].subWaves[0].count = 77;
        // Flipped instead of set, so it differs from the original whatever value the level has.
        copy.buildPoints[0].mineOnly = !copy.buildPoints[0].mineOnly;
        copy.props.Clear();
        Assert.NotEqual(new Vector2(99, 99), level.paths[0].points[0]);
        Assert.NotEqual(77, level.waves[0].subWaves[0].count);
        Assert.NotEqual(copy.buildPoints[0].mineOnly, level.buildPoints[0].mineOnly);
        Assert.NotEmpty(level.props);
    }
}
