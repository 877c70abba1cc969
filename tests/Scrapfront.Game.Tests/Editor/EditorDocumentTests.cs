/*
 * Tests the level editor's model without its screen: the undo history of EditorDocument, the edits
 * of LevelEdits, the road geometry of RoadShape, and grid snapping. Most tests start from Sample,
 * a small level with known indices, and change it through a document, which passes its level to an
 * edit function and learns from the returned bool whether anything changed. States are compared as
 * serialized text from Fingerprint. Sample and its coordinates are also the base of the layout
 * warning tests.
 */
using System.Numerics;
using System.Text.Json;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests.Editor;

public class EditorDocumentTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>Every field of the level, lists and points included, as one text to compare states by.</summary>
    internal static string Fingerprint(LevelData level) =>
        JsonSerializer.Serialize(level, new JsonSerializerOptions { IncludeFields = true });

    /// <summary>A level with a road of three waypoints ending at the command center, two build points (one with a rally
    /// point), a prop, a juggernaut point and a wave that names the road.</summary>
    internal static LevelData Sample()
    {
        // Tests rely on the indices and places set up here: road 0 with its middle waypoint at (0,
        // 1), build point 0 at (-4, 3) with its rally at (-4, 1), build point 1 at (3, -3) and
        // prop 0 at (-8, 4). The layout warning tests also need these points to start free of
        // warnings, so move them with care.
        var level = NewLevel.Make();
        int road = LevelEdits.AddPath(level, new Vector2(-15f, 0f), flying: false);
        LevelEdits.AddWaypoint(level, road, new Vector2(0f, 1f), 0.5f);
        LevelEdits.AddWaypoint(level, road, level.commandCenter, 0.5f);
        LevelEdits.AddBuildPoint(level, new Vector2(-4f, 3f), mineOnly: false);
        level.buildPoints[0].rendezvousPoint = new Vector2(-4f, 1f);
        LevelEdits.AddBuildPoint(level, new Vector2(3f, -3f), mineOnly: true);
        LevelEdits.AddProp(level, "prop/tree", new Vector2(-8f, 4f));
        LevelEdits.AddJuggernautPoint(level, new Vector2(0f, 1f));
        var wave = new WaveData();
        wave.subWaves.Add(new SubWaveData { creep = "Melee", count = 5, path = road });
        level.waves.Add(wave);
        return level;
    }

    public static TheoryData<string> Edits => new()
    {
        "add build point", "move waypoint", "delete waypoint", "delete path", "move build point", "delete rally",
        "add prop", "move command center", "theme", "add sub-wave", "delete wave",
    };

    /// <summary>
    /// Answers whether the edit changed the level, which is what EditorDocument.Edit asks of its
    /// function. A name from Edits without an arm here throws instead of passing unnoticed.
    /// </summary>
    private static bool Apply(string edit, LevelData l) => edit switch
    {
        "add build point" => Do(() => LevelEdits.AddBuildPoint(l, new Vector2(6f, 4f), false)),
        "move waypoint" => LevelEdits.Move(l, new EditorItem(EditorItemKind.Waypoint, 0, 1), new Vector2(1f, -2f)),
        "delete waypoint" => LevelEdits.Delete(l, new EditorItem(EditorItemKind.Waypoint, 0, 1)),
        "delete path" => LevelEdits.Delete(l, new EditorItem(EditorItemKind.Indicator, 0)),
        "move build point" => LevelEdits.Move(l, new EditorItem(EditorItemKind.BuildPoint, 0), new Vector2(-5f, 4f)),
        "delete rally" => LevelEdits.Delete(l, new EditorItem(EditorItemKind.Rally, 0)),
        "add prop" => Do(() => LevelEdits.AddProp(l, "prop/lamp", new Vector2(2f, 5f))),
        "move command center" => LevelEdits.Move(l, new EditorItem(EditorItemKind.CommandCenter), new Vector2(9f, 1f)),
        "theme" => Do(() => l.groundTheme = "lava"),
        "add sub-wave" => Do(() => l.waves[0].subWaves.Add(new SubWaveData { creep = "Runner" })),
        "delete wave" => Do(() => l.waves.RemoveAt(0)),
        _ => throw new ArgumentException(edit),
    };

    /// <summary>
    /// Wraps an edit that has no result of its own and reports it as done.
    /// </summary>
    private static bool Do(Action a) { a(); return true; }

    [Theory, MemberData(nameof(Edits))]
    public void Every_edit_undoes_to_the_state_before_and_redoes_to_the_state_after(string edit)
    {
        var doc = new EditorDocument(Sample());
        // Kept as text, so that a later change to the level can't alter the remembered state, as
        // it could through a reference.
        string before = Fingerprint(doc.level);
        Assert.True(doc.Edit(l => Apply(edit, l)));
        string after = Fingerprint(doc.level);
        Assert.NotEqual(before, after);

        Assert.True(doc.Undo());
        Assert.Equal(before, Fingerprint(doc.level));
        // Sample was built before the document took it, so its construction is not in the history
        // and one undo empties it.
        Assert.False(doc.CanUndo);
        Assert.True(doc.Redo());
        Assert.Equal(after, Fingerprint(doc.level));
        Assert.False(doc.CanRedo);
    }

    [Fact]
    public void A_drag_is_one_edit_and_a_drag_that_moved_nothing_keeps_no_history()
    {
        var doc = new EditorDocument(Sample());
        string start = Fingerprint(doc.level);
        var point = new EditorItem(EditorItemKind.BuildPoint, 0);
        doc.BeginGesture();
        // The last step lands at -4 + 10 * 0.1 = -3. The rally point shifts by the same 1, from -4
        // to -3.
        for (int i = 1; i <= 10; i++) doc.Step(l => LevelEdits.Move(l, point, new Vector2(-4f + i * 0.1f, 3f)));
        doc.EndGesture();
        Assert.Equal(new Vector2(-3f, 3f), doc.level.buildPoints[0].position);
        Assert.Equal(new Vector2(-3f, 1f), doc.level.buildPoints[0].rendezvousPoint);   // the rally point came along

        doc.BeginGesture();
        // Moves the point to where it already stands, so the gesture ends with nothing changed.
        doc.Step(l => LevelEdits.Move(l, point, new Vector2(-3f, 3f)));
        doc.EndGesture();

        // One undo must cross all ten steps. Had the second gesture been recorded, this would stop
        // at x = -3 and the comparison with the start would fail.
        Assert.True(doc.Undo());
        Assert.Equal(start, Fingerprint(doc.level));
        Assert.False(doc.CanUndo);
    }

    [Fact]
    public void A_new_edit_after_undo_drops_the_redo_and_a_refused_edit_changes_nothing()
    {
        var doc = new EditorDocument(Sample());
        doc.Edit(l => Apply("add prop", l));
        doc.Undo();
        Assert.True(doc.CanRedo);
        doc.Edit(l => Apply("add build point", l));
        Assert.False(doc.CanRedo);

        int version = doc.version;
        // The sample has a single prop, so index 7 doesn't exist and Delete answers false; Edit
        // passes the refusal on and the version stays.
        Assert.False(doc.Edit(l => LevelEdits.Delete(l, new EditorItem(EditorItemKind.Prop, 7))));
        Assert.Equal(version, doc.version);
        // The added build point is the one edit left to undo; a history entry from the refused
        // delete would leave CanUndo true.
        doc.Undo();
        Assert.False(doc.CanUndo);
    }

    [Fact]
    public void Undo_reaches_back_as_far_as_the_history_holds()
    {
        var doc = new EditorDocument(NewLevel.Make());
        // Gold takes the values 0 to HistoryDepth + 4, one per edit. Edit runs the function before
        // it returns, so each call sees its own i.
        for (int i = 0; i < EditorDocument.HistoryDepth + 5; i++) doc.Edit(l => Do(() => l.gold = i));
        int undone = 0;
        while (doc.Undo()) undone++;
        Assert.Equal(EditorDocument.HistoryDepth, undone);
        // HistoryDepth undos from the last value, HistoryDepth + 4, come back to 4; the five
        // oldest states have fallen out of the history.
        Assert.Equal(4, doc.level.gold);
    }

    [Fact]
    public void Deleting_a_path_renumbers_the_waves_and_build_points_that_name_paths()
    {
        var level = Sample();
        int second = LevelEdits.AddPath(level, new Vector2(-15f, -3f), flying: true);
        LevelEdits.AddWaypoint(level, second, level.commandCenter, 0.5f);
        level.waves[0].subWaves.Add(new SubWaveData { creep = "Flyer", count = 2, path = second });
        // Each kind of reference now names both roads, 0 and 1, so the delete must clear one and
        // renumber the other.
        level.buildPoints[0].rendezvousPath = 0;
        level.buildPoints[0].rendezvousPathAlt = second;

        LevelEdits.DeletePath(level, 0);

        Assert.Single(level.paths);
        Assert.True(level.paths[0].flying);
        // References to the deleted road 0 become -1, and those to road 1 become 0 because that
        // road moved down a place.
        Assert.Equal(-1, level.waves[0].subWaves[0].path);
        Assert.Equal(0, level.waves[0].subWaves[1].path);
        Assert.Equal(-1, level.buildPoints[0].rendezvousPath);
        Assert.Equal(0, level.buildPoints[0].rendezvousPathAlt);
    }

    [Fact]
    public void A_road_bends_through_its_waypoints_and_a_waypoint_on_a_segment_goes_between_its_ends()
    {
        var path = new PathData();
        RoadShape.Reshape(path, new List<Vector2> { new(-10f, 0f), new(0f, 4f), new(10f, 0f) });
        // Two cubic segments of three points each plus the start make 3 * 2 + 1 = 7, so the
        // waypoints sit at indices 0, 3 and 6.
        Assert.Equal(7, path.points.Count);
        Assert.Equal(new Vector2(0f, 4f), path.points[3]);
        var samples = LevelLayoutCheck.Sample(path.points);
        Assert.Equal(new Vector2(-10f, 0f), samples[0]);
        Assert.Equal(new Vector2(10f, 0f), samples[^1]);

        // A quarter of the way along the samples lies on the first of the two segments, hence
        // insertion index 1, between waypoints 0 and 1.
        var onFirst = samples[samples.Count / 4];
        Assert.Equal(1, RoadShape.InsertionIndex(path, onFirst, 0.5f));
        // This point is much farther than 0.5 from the road, so it belongs to no segment and goes
        // to the end, at index 3.
        Assert.Equal(3, RoadShape.InsertionIndex(path, new Vector2(0f, -6f), 0.5f));
        RoadShape.Insert(path, 1, onFirst);
        Assert.Equal(4, RoadShape.WaypointCount(path));
        Assert.Equal(onFirst, RoadShape.Waypoint(path, 1));
    }

    [Fact]
    public void Picking_prefers_the_small_handles_and_snapping_lands_on_the_grid()
    {
        var level = Sample();
        // The juggernaut point stands on the road's middle waypoint: the waypoint is picked.
        Assert.Equal(new EditorItem(EditorItemKind.Waypoint, 0, 1), LevelEdits.Pick(level, new Vector2(0.1f, 1f), 0.6f));
        // The rally point is 0.2 away, while its build point at (-4, 3) is 1.8 away, outside the
        // radius of 0.6.
        Assert.Equal(new EditorItem(EditorItemKind.Rally, 0), LevelEdits.Pick(level, new Vector2(-4f, 1.2f), 0.6f));
        Assert.Equal(new EditorItem(EditorItemKind.BuildPoint, 1), LevelEdits.Pick(level, new Vector2(3.3f, -3f), 0.6f));
        Assert.True(LevelEdits.Pick(level, new Vector2(6f, 6f), 0.6f).IsNone);

        // The grid step is 0.5: 1.34 is nearest to 1.5, and -2.2 to -2.
        Assert.Equal(new Vector2(1.5f, -2f), EditorSnap.ToGrid(new Vector2(1.34f, -2.2f)));
    }
}
