/*
 * Runs the level editor's input: it turns keys, pointer and button clicks into edits of the
 * workshop's current document. Update first compares the document's version and the drawn bounds
 * with those last checked, drops a selection that no longer exists, recomputes the warnings and
 * refreshes the panel; only then, if the screen is interactive, it handles keys, pointer and
 * highlights. Level changes go through the document's Edit, Step or EditorTools.Click, so handlers
 * need not recompute warnings themselves. A drag runs as BeginGesture on the press, Step on each
 * handled frame and EndGesture on release.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The workshop's editor: the level's ground between a tool palette (left), a top bar (new, undo, redo, grid, snapping,
/// the waves, test play, save as a custom level, back) and a side panel (the ground theme, the selected item, the theme's props, the layout
/// warnings). A left press on the ground picks what lies under the pointer and drags it, or lets the tool act there
/// (<see cref="EditorTools"/>). Keys: Ctrl+Z undo, Ctrl+Y or Ctrl+Shift+Z redo, G the grid, Delete the
/// selected item; Escape drops the selection and the tool, then leaves for the menu (the session keeps the level).
/// </summary>
public sealed partial class UIEditor : UIScreen
{
    public static UIEditor? instance { get => SceneSlot<UIEditor>.Value; private set => SceneSlot<UIEditor>.Value = value; }

    /// <summary>
    /// Setting this directly leaves the old hint on screen until RefreshPanel runs; SetTool and
    /// PickProp both call it.
    /// </summary>
    public EditorTool tool = EditorTool.Select;
    /// <summary>
    /// Refers to an item by kind and index, so it can go stale when the level changes; Update
    /// checks it after a version change.
    /// </summary>
    public EditorItem selected = EditorItem.None;
    public bool grid, snap = true;
    /// <summary>The prop the prop tool places.</summary>
    public string prop = "";
    public List<LayoutWarning> warnings = new();
    public EditorView view = null!;

    /// <summary>
    /// The document version the warnings belong to. StartNew sets it back to -1 to ask for a new
    /// check.
    /// </summary>
    private int checkedVersion = -1;
    private EditorItem shownSelection;
    /// <summary>
    /// Compared by reference: a new DrawnBounds object triggers a new check even when the level is
    /// unchanged.
    /// </summary>
    private DrawnBounds? checkedWith;
    /// <summary>
    /// True from the press that grabs an item until the button is released, or until an undo or
    /// redo breaks the drag off.
    /// </summary>
    private bool dragging;

    /// <summary>
    /// Looked up anew on each access, so no handler holds on to a document the workshop has
    /// replaced.
    /// </summary>
    public EditorDocument document => Workshop.Current.document;

    protected override void OnScreenAwake() => instance = this;

    protected override void Start()
    {
        for (int i = 0; i < toolButtons.Count; i++)
        {
            // A copy per pass, because the handlers would otherwise share i and see its final
            // value.
            var t = (EditorTool)i;
            toolButtons[i].OnClick(() => SetTool(t));
        }
        buttonUndo.OnClick(() => Undo());
        buttonRedo.OnClick(() => Redo());
        buttonGrid.OnClick(() => grid = !grid);
        buttonSnap.OnClick(() => snap = !snap);
        buttonNew.OnClick(StartNew);
        buttonWaves.OnClick(() => UIEditorWaves.instance?.Open());
        buttonPlay.OnClick(() => WorkshopPlay.Start(0));
        buttonSave.OnClick(Save);
        buttonBack.OnClick(Leave);
        buttonThemePrev.OnClick(() => StepTheme(-1));
        buttonThemeNext.OnClick(() => StepTheme(1));
        buttonMine.OnClick(ToggleMine);
        buttonFlip.OnClick(FlipSelected);
        for (int i = 0; i < propButtons.Count; i++)
        {
            int k = i;
            propButtons[i].OnClick(() => PickProp(k));
        }
        if (!IsOpen) _Hide(true);
    }

    public override void OnBack(bool fromKey)
    {
        if (!fromKey) return;   // the right button is free on the ground
        // Two stages: with an item selected or another tool active, Escape only returns to a bare
        // select tool; the next press leaves.
        if (!selected.IsNone || tool != EditorTool.Select)
        {
            selected = EditorItem.None;
            SetTool(EditorTool.Select);
            return;
        }
        Leave();
    }

    public const string Saved = "已保存 ", CouldNotSave = "无法保存关卡";

    private static void Save()
    {
        var errors = new DataErrors();
        var w = Workshop.Current;
        if (!w.Save(errors))
        {
            UIMsg.Show(CouldNotSave);
            AudioManagerUI.InvalidAction();
            return;
        }
        // A save can succeed and still report problems; the message then adds their number, as in
        // "已保存 X，还有 3 个问题".
        UIMsg.Show(errors.HasErrors ? Saved + w.name + "，还有 " + errors.Count + " 个问题" : Saved + w.name);
    }

    private static void Leave() => SceneLoader.Load(SceneLoader.menuScene);

    protected override void Update()
    {
        if (checkedVersion != document.version || !ReferenceEquals(checkedWith, DrawnBounds.Current))
        {
            checkedVersion = document.version;
            checkedWith = DrawnBounds.Current;
            // Must come before RefreshPanel, which describes the selection by indexing into the
            // level and would fail on a removed item.
            if (!LevelEdits.Exists(document.level, selected)) selected = EditorItem.None;
            warnings = LayoutWarnings.Of(document.level);
            RefreshPanel();
        }
        // Catches a selection changed without an edit, such as a plain click on an item, which
        // leaves the version alone.
        if (shownSelection != selected) RefreshPanel();
        // Warnings and texts above stay current while the screen takes no input; keys, pointer and
        // highlights wait.
        if (!canvasGroup.interactable) return;
        Keys();
        Pointer();
        RefreshLooks();
    }

    private void Keys()
    {
        bool ctrl = Input.GetKey(Key.Control);
        // One chain, so at most one command runs per frame, and Ctrl+G does not toggle the grid.
        if (ctrl && Input.GetKeyDown(Key.Z)) { if (Input.GetKey(Key.Shift)) Redo(); else Undo(); }
        else if (ctrl && Input.GetKeyDown(Key.Y)) Redo();
        else if (!ctrl && Input.GetKeyDown(Key.G)) grid = !grid;
        else if (Input.GetKeyDown(Key.Delete) && !selected.IsNone)
        {
            var item = selected;
            // The selection is cleared only if the edit went through; a refused deletion keeps the
            // item selected.
            if (document.Edit(l => LevelEdits.Delete(l, item))) selected = EditorItem.None;
        }
    }

    private void Pointer()
    {
        // Comes before the test for the interface, so a drag goes on when the pointer passes over
        // a panel. The item is moved before the button is tested, so the release frame still
        // counts.
        if (dragging)
        {
            var item = selected;
            var to = GroundUnderPointer();
            document.Step(l => LevelEdits.Move(l, item, to));
            if (!Input.GetMouseButton(0)) { document.EndGesture(); dragging = false; }
            return;
        }
        if (!Input.GetMouseButtonDown(0) || EventSystem.IsPointerOverUI()) return;
        var at = GroundUnderPointer();
        // Picks with the unsnapped position, since a point rounded to the grid could miss the item
        // under the pointer. Only moving and placing use the snapped one.
        var hit = LevelEdits.Pick(document.level, view.GroundAt(Input.mousePosition), EditorTools.PickReach);
        if (EditorTools.Grabs(tool, hit.kind))
        {
            selected = hit;
            document.BeginGesture();
            dragging = true;
            return;
        }
        var (next, refusal) = EditorTools.Click(document, tool, at, selected, prop);
        // Taken over even when the click was refused, so the tool's answer decides the selection
        // in both cases.
        selected = next;
        if (refusal.Length > 0)
        {
            UIMsg.Show(refusal);
            AudioManagerUI.InvalidAction();
        }
    }

    /// <summary>The ground under the pointer, on the grid when snapping is on.</summary>
    private Vector2 GroundUnderPointer()
    {
        var p = view.GroundAt(Input.mousePosition);
        return snap ? EditorSnap.ToGrid(p) : p;
    }

    public void SetTool(EditorTool t)
    {
        tool = t;
        // Picks the theme's first prop if none is chosen. StepTheme relies on this: it empties
        // prop and calls SetTool again.
        if (t == EditorTool.Prop && prop.Length == 0 && PropSet().Count > 0) prop = PropSet()[0];
        RefreshPanel();
    }

    public bool Undo()
    {
        // Ends the drag first, or Pointer would go on moving the item in the restored level on the
        // next frame.
        dragging = false;
        return document.Undo();
    }

    public bool Redo()
    {
        dragging = false;
        return document.Redo();
    }

    private void StartNew()
    {
        Workshop.Current.StartNew();
        selected = EditorItem.None;
        // The new document's version may equal the last one checked; without the reset the old
        // warnings and texts would then stay.
        checkedVersion = -1;
    }

    private void StepTheme(int by)
    {
        var themes = ThemeCatalog.Current.themes;
        if (themes.Count == 0) return;
        // A theme missing from the catalog gives -1, which is raised to 0, so stepping starts from
        // the first theme.
        int at = Math.Max(0, themes.FindIndex(t => t.theme == document.level.groundTheme));
        // Adding the count keeps the remainder from going negative: with five themes, stepping
        // back from 0 gives (0 - 1 + 5) % 5 = 4.
        string next = themes[(at + by + themes.Count) % themes.Count].theme;
        document.Edit(l => { l.groundTheme = next; return true; });
        prop = "";
        if (tool == EditorTool.Prop) SetTool(tool);
    }

    /// <summary>
    /// An unknown theme yields an empty set, so callers need only check the count.
    /// </summary>
    private IReadOnlyList<string> PropSet() => ThemeCatalog.Current.Of(document.level.groundTheme)?.props ?? Array.Empty<string>();

    private void PickProp(int index)
    {
        var set = PropSet();
        if (index >= set.Count) return;
        prop = set[index];
        tool = EditorTool.Prop;
        RefreshPanel();
    }

    private void ToggleMine()
    {
        var item = selected;
        if (item.kind != EditorItemKind.BuildPoint) return;
        document.Edit(l =>
        {
            var bp = l.buildPoints[item.index];
            bp.mineOnly = !bp.mineOnly;
            // A mine-only point keeps no rally point. Switching back does not restore it; it has
            // to be placed again.
            if (bp.mineOnly) bp.rendezvousPoint = null;
            return true;
        });
    }

    /// <summary>Mirrors the selected prop, or turns the selected juggernaut point the other way.</summary>
    private void FlipSelected()
    {
        // Any other kind of selection falls through both branches and leaves the document
        // untouched.
        var item = selected;
        if (item.kind == EditorItemKind.Prop) document.Edit(l => { l.props[item.index].flipX = !l.props[item.index].flipX; return true; });
        else if (item.kind == EditorItemKind.Juggernaut)
            document.Edit(l => { l.juggernautPoints[item.index].direction = -l.juggernautPoints[item.index].direction; return true; });
    }
}
