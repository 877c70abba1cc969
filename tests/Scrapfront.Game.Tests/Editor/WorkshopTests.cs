/*
 * Drives the level editor from end to end with simulated mouse and keys: drawing, the wave list,
 * warnings, undo, saving, test play and the way back to the menu. The constructor loads the
 * workshop scene with a temporary levels folder, and DrawGround gives most tests the same small
 * map. Input is queued for coming frames and takes effect as the host runs them, so the helpers
 * queue and then run frames. A change of scene takes longer, and there the tests run the host
 * until the new scene's objects exist and the loader is idle. The edited document hangs on
 * Workshop.Current and outlives the scene.
 */
using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;
using Scrapfront.Game.Tests.UI;

namespace Scrapfront.Game.Tests.Editor;

/// <summary>The workshop played as a player plays it: tools, clicks and drags on the ground, keys, the wave list and a
/// test play, through the input layer and picking.</summary>
public class WorkshopTests : IDisposable
{
    /// <summary>
    /// Created before the constructor body runs, which already needs its store and host.
    /// </summary>
    private readonly MenuFixture f = new();
    private readonly string dir = Directory.CreateTempSubdirectory("workshop").FullName;

    public WorkshopTests()
    {
        Store.SetInt(SaveLoad.KeyTutorial, 0);
        // Set before any level is saved, so that the tests write into their own temporary folder.
        CustomLevels.Folder = System.IO.Path.Combine(dir, "levels");
        f.host.World.Scenes.LoadNow(Workshop.Scene);
        f.input.Frames(3);
    }

    public void Dispose()
    {
        // The fixture goes first, then the folder its levels were saved in.
        f.Dispose();
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// Looked up at each use: tests leave the workshop and come back, and a reference kept from
    /// before could belong to the scene that was left.
    /// </summary>
    private static UIEditor Editor => UIEditor.instance!;
    private static LevelData Level => Workshop.Current.document.level;

    /// <summary>
    /// The buttons are indexed by the enum's number, so their order must follow EditorTool.
    /// </summary>
    private void Tool(EditorTool tool) => f.Click(Editor.toolButtons[(int)tool]);

    /// <summary>
    /// x and z are ground coordinates; in the level's Vector2 values, z is the Y part.
    /// </summary>
    private void ClickGround(float x, float z)
    {
        f.input.ClickWorld(f.input.NextFrame, new Vector3(x, 0f, z));
        f.input.Frames(2);
    }

    private void Chord(Key held, Key key)
    {
        // With the first frame at n, the held key goes down at n, the other is tapped at n + 1 and
        // the held key is let go at n + 3. The four frames run below cover n to n + 3.
        int at = f.input.NextFrame;
        f.input.KeyDown(at, held).Tap(at + 1, key).KeyUp(at + 3, held);
        f.input.Frames(4);
    }

    /// <summary>A road from outside the view to the command center, two build points (one with a rally point), a mine
    /// point and a prop.</summary>
    private void DrawGround()
    {
        // A chosen tool stays active over several clicks, so these three make one road of three
        // waypoints.
        Tool(EditorTool.Road);
        ClickGround(-14f, 0f);
        ClickGround(-2f, 1f);
        ClickGround(8f, 0f);
        Tool(EditorTool.BuildPoint);
        // Creation order fixes the indices tests rely on: 0 at (-4, 3), 1 at (2, -2.5) and the
        // mine point 2 at (4, 3).
        ClickGround(-4f, 3f);
        ClickGround(2f, -2.5f);
        Tool(EditorTool.MinePoint);
        ClickGround(4f, 3f);
        Tool(EditorTool.Select);
        // Selects build point 0, so that the rally click that follows is given to it. Without this
        // step the rally tool would act on another selection.
        ClickGround(-4f, 3f);
        Tool(EditorTool.Rally);
        ClickGround(-4f, 1f);
        // The prop tool is still chosen when the method ends, which the Escape test makes use of.
        f.Click(Editor.propButtons[0]);
        ClickGround(-9f, 4f);
    }

    [Fact]
    public void A_level_drawn_with_the_mouse_gets_three_waves_plays_from_a_chosen_wave_credits_nothing_and_comes_back_with_Escape()
    {
        DrawGround();
        Assert.Single(Level.paths);
        Assert.Equal(3, RoadShape.WaypointCount(Level.paths[0]));
        Assert.Equal(new Vector2(-14f, 0f), RoadShape.Waypoint(Level.paths[0], 0));
        Assert.Equal(3, Level.buildPoints.Count);
        Assert.True(Level.buildPoints[2].mineOnly);
        Assert.Equal(new Vector2(-4f, 1f), Level.buildPoints[0].rendezvousPoint);
        Assert.Single(Level.props);
        // Warnings tied to an item are ruled out; one about the whole level, with no item, may
        // remain.
        Assert.DoesNotContain(Editor.warnings, w => !w.item.IsNone);
        Assert.Contains(Editor.warnings, w => w.error.field == "waves");   // the level still lacks its waves

        f.Click(Editor.buttonWaves);
        var waves = UIEditorWaves.instance!;
        Assert.Same(waves, f.Top);
        // The wave added last is the one being edited afterwards, so the next clicks change
        // Level.waves[2].
        for (int i = 0; i < 3; i++) f.Click(waves.buttonAddWave);
        f.Click(waves.buttonAddSub);
        f.Click(waves.creepButtons[2]);
        // Row 1 is the group just added; the wave already came with a group in row 0.
        f.Click(waves.rows[1].fields[(int)SubWaveField.Count].plus);
        Assert.Equal(3, Level.waves.Count);
        var group = Level.waves[2].subWaves[1];
        Assert.Equal(UIEditorWaves.CreepKinds()[2].name, group.creep);
        Assert.Equal(6, group.count);
        Assert.Equal("", WorkshopPlay.Refusal(Level));
        Assert.Empty(LayoutWarnings.Of(Level));
        Assert.Equal(UIEditor.NoWarnings, Editor.labelWarnings.text);

        // One press moves the start from the first wave to the second, so two of the three waves
        // are played.
        f.Click(waves.from.plus);
        f.Click(waves.buttonPlay);
        Assert.True(f.host.RunUntil(() => WorkshopPlay.Active && SpawnManager.instance != null && !SceneLoader.IsLoading(), 300));
        Assert.Equal(2, SpawnManager.instance!.waveList.Count);
        Assert.Equal(Level.gold, GameControl.GetGold());

        // A test play banks no scrap and credits no progress, even coming from a campaign level.
        UILevelSelect.currentLevelIdx = 2;
        // Read before the collected scrap is set to 500, so a payout at the end of the game would
        // show as a difference.
        int scrap = CommandModule.GetScrap();
        GameControl.instance!.scrapCollected = 500;
        GameControl.EndGame(won: true);
        Assert.Equal(scrap, CommandModule.GetScrap());
        Assert.False(f.store.HasKey(SaveLoad.KeyLevel + 2));
        f.host.RunSeconds(2f);

        f.Tap(Key.Escape);
        Assert.True(f.host.RunUntil(() => Scenes.ActiveSceneName == Workshop.Scene && UIEditor.instance != null && !SceneLoader.IsLoading(), 300));
        Assert.Equal(3, Level.waves.Count);
        // The undo history from before the test play is still there: the document was kept and not
        // loaded anew.
        Assert.True(Workshop.Current.document.CanUndo);
    }

    [Fact]
    public void A_level_saved_from_the_editor_passes_the_check_plays_as_a_custom_level_and_opens_again_for_editing()
    {
        DrawGround();
        f.Click(Editor.buttonWaves);
        for (int i = 0; i < 3; i++) f.Click(UIEditorWaves.instance!.buttonAddWave);
        // Closes the wave list, so that the save button of the editor beneath can be clicked.
        f.Tap(Key.Escape);
        f.Click(Editor.buttonSave);
        string name = Workshop.Current.name;
        Assert.Equal(NewLevel.Title, name);
        Assert.Equal(UIEditor.Saved + name, UIMsg.instance!.message!.text);
        var errors = new DataErrors();
        var saved = CustomLevels.Load(name, errors);
        Assert.True(saved != null, errors.Format());
        Assert.Equal(3, saved!.waves.Count);
        Assert.Equal(Level.buildPoints.Count, saved.buildPoints.Count);

        // A second save writes the same file; opening the editor on it again finds what was saved.
        Tool(EditorTool.BuildPoint);
        ClickGround(-1f, -3f);
        f.Click(Editor.buttonSave);
        // The level keeps its name after the first save, so the second replaces that file and adds
        // none.
        Assert.Single(Directory.GetFiles(CustomLevels.Folder));
        Workshop.Edit(CustomLevels.Load(name, new DataErrors())!, name);
        Assert.True(f.host.RunUntil(() => UIEditor.instance != null && !SceneLoader.IsLoading(), 300));
        // Three points from DrawGround plus the one added before the second save.
        Assert.Equal(4, Level.buildPoints.Count);
        // A level opened for editing starts a document with an empty history.
        Assert.False(Workshop.Current.document.CanUndo);

        CustomLevels.Play(name);
        Assert.True(f.host.RunUntil(() => Scenes.ActiveSceneName == CustomLevels.SceneName(name) && SpawnManager.instance != null, 300));
        // A custom level plays all three waves, unlike a test play, which may start from a later
        // one.
        Assert.Equal(3, SpawnManager.instance!.waveList.Count);
    }

    [Fact]
    public void The_custom_levels_page_copies_a_shipped_level_into_the_editor_and_its_edit_button_opens_a_saved_one()
    {
        f.host.World.Scenes.LoadNow(GameBoot.MainMenuScene);
        f.input.Frames(3);
        UICustomLevels.Show();
        f.input.Frames(3);
        var page = Assert.IsType<UICustomLevels>(f.Top);
        f.Click(page.buttonCopy);
        Assert.True(f.host.RunUntil(() => UIEditor.instance != null && !SceneLoader.IsLoading(), 300));
        string name = Workshop.Current.name;
        // Copying writes the level at once, before anything is saved in the editor.
        Assert.True(File.Exists(CustomLevels.PathOf(name)));
        Assert.Equal(CustomLevels.CopyOfShipped(CampaignMap.sceneNames[0], new DataErrors())!.title, Level.title);

        // Makes the saved level differ from the plain copy, so the count at the end proves that
        // the edited one was opened.
        Tool(EditorTool.BuildPoint);
        ClickGround(-1f, -5f);
        int points = Level.buildPoints.Count;
        f.Click(Editor.buttonSave);
        f.Click(Editor.buttonBack);
        Assert.True(f.host.RunUntil(() => Scenes.ActiveSceneName == GameBoot.MainMenuScene && !SceneLoader.IsLoading(), 300));
        UICustomLevels.Show();
        f.input.Frames(3);
        // Fetched again because the menu scene was loaded anew since the first look.
        page = Assert.IsType<UICustomLevels>(f.Top);
        // activeSelf is tested first, so the entry of a row not in use is never touched.
        var row = page.rows.Find(r => r.root.activeSelf && r.entry!.name == name)!;
        f.Click(row.edit);
        Assert.True(f.host.RunUntil(() => UIEditor.instance != null && !SceneLoader.IsLoading(), 300));
        Assert.Equal(name, Workshop.Current.name);
        Assert.Equal(points, Level.buildPoints.Count);
    }

    [Fact]
    public void A_drag_undoes_in_one_step_with_the_keys_and_redoes()
    {
        DrawGround();
        Tool(EditorTool.Select);
        var start = Level.buildPoints[1].position;
        var cam = Camera.main!;
        int at = f.input.NextFrame;
        // The press falls in frame n, six moves of 0.5 follow in n + 1 to n + 6, and the release
        // comes at n + 7. Nine frames reach one past the release, and the point ends 6 * 0.5 = 3
        // to the right.
        f.input.MoveTo(at, cam.WorldToScreenPoint(LevelBuilder.Ground(start))).Press(at);
        for (int i = 1; i <= 6; i++) f.input.MoveTo(at + i, cam.WorldToScreenPoint(LevelBuilder.Ground(start + new Vector2(i * 0.5f, 0f))));
        f.input.Release(at + 7);
        f.input.Frames(9);
        Assert.Equal(start + new Vector2(3f, 0f), Level.buildPoints[1].position);

        Chord(Key.Control, Key.Z);
        // A single Ctrl+Z takes back the whole 3 units; with one entry per move it would go back
        // just 0.5.
        Assert.Equal(start, Level.buildPoints[1].position);
        Chord(Key.Control, Key.Y);
        Assert.Equal(start + new Vector2(3f, 0f), Level.buildPoints[1].position);
        // The buttons work on the same history as the keys.
        f.Click(Editor.buttonUndo);
        Assert.Equal(start, Level.buildPoints[1].position);
        f.Click(Editor.buttonRedo);
        Assert.Equal(start + new Vector2(3f, 0f), Level.buildPoints[1].position);
    }

    [Fact]
    public void A_build_point_put_on_the_road_is_ringed_in_red_with_the_reason_until_it_is_deleted()
    {
        DrawGround();
        Tool(EditorTool.BuildPoint);
        ClickGround(0f, 1f);
        f.input.Frames(2);
        // DrawGround leaves build points 0 to 2, so the new one has index 3.
        var item = new EditorItem(EditorItemKind.BuildPoint, 3);
        Assert.Contains(Editor.warnings, w => w.item == item && w.error.message.Contains("road"));
        Assert.Contains("的底座压在道路", Editor.warningLabels[0].shown);   // the reason in the player's language
        Assert.Contains(RedRings(), p => Vector2.Distance(p, new Vector2(0f, 1f)) < 0.01f);

        // The point just placed is the selected one, so Delete needs no click before it.
        f.input.Tap(f.input.NextFrame, Key.Delete);
        f.input.Frames(3);
        Assert.Equal(3, Level.buildPoints.Count);
        Assert.DoesNotContain(Editor.warnings, w => !w.item.IsNone);
        Assert.Empty(RedRings());
    }

    [Fact]
    public void Escape_drops_the_tool_first_then_leaves_for_the_menu_and_the_workshop_keeps_the_level()
    {
        DrawGround();
        int version = Workshop.Current.document.version;
        f.Tap(Key.Escape);
        Assert.Equal(EditorTool.Select, Editor.tool);
        Assert.Equal(Workshop.Scene, Scenes.ActiveSceneName);
        // With no tool left to drop, a right click does not leave the workshop, whereas the second
        // Escape does.
        f.RightClick();
        Assert.Equal(Workshop.Scene, Scenes.ActiveSceneName);
        f.Tap(Key.Escape);
        Assert.True(f.host.RunUntil(() => Scenes.ActiveSceneName == GameBoot.MainMenuScene && !SceneLoader.IsLoading(), 300));
        Workshop.Open();
        Assert.True(f.host.RunUntil(() => Scenes.ActiveSceneName == Workshop.Scene && !SceneLoader.IsLoading(), 300));
        // An equal version shows that the same document came back, without edits made by leaving
        // or reopening.
        Assert.Equal(version, Workshop.Current.document.version);
        Assert.Equal(3, Level.buildPoints.Count);
    }

    [Fact]
    public void A_level_that_cannot_be_played_is_refused_with_the_reason()
    {
        Tool(EditorTool.Road);
        ClickGround(-14f, 0f);
        f.Click(Editor.buttonPlay);
        Assert.Equal(WorkshopPlay.ShortPath, UIMsg.instance!.message!.text);
        // The second waypoint cures the short path, and the next refusal is about waves: the path
        // is checked before them.
        ClickGround(8f, 0f);
        f.Click(Editor.buttonPlay);
        Assert.Equal(WorkshopPlay.NeedWave, UIMsg.instance!.message!.text);
        // Gives a wrongly started scene change some frames to show itself before the scene is
        // checked.
        f.input.Frames(5);
        Assert.Equal(Workshop.Scene, Scenes.ActiveSceneName);
    }

    /// <summary>
    /// Collects the ground positions of the warning rings now registered for drawing, with world X
    /// and Z as the Vector2's X and Y.
    /// </summary>
    private static List<Vector2> RedRings()
    {
        var list = new List<Vector2>();
        var shapes = RenderRegistry.Shapes;
        for (int i = 0; i < shapes.Count; i++)
            if (shapes[i].kind == ShapeKind.Ring && shapes[i].color == EditorView.Warning)
            {
                var p = shapes[i].transform.position;
                list.Add(new Vector2(p.X, p.Z));
            }
        return list;
    }
}
