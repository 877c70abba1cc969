using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Draws the level being edited on the ground: the theme's tiles, strips, roads (flying routes dashed), the command
/// center's plaza, build points with their rally points, props, juggernaut points, the waypoints and wave markers as
/// handles, the designed view's frame with its HUD bands, and the grid when it is on. An item the layout rules warn
/// about is ringed in red, the selected one in gold. Each frame it places the camera so the level sits in the space the
/// editor's panels leave, and rebuilds what it draws when the level, the selection, the warnings or the grid changed.
/// </summary>
public sealed class EditorView : Component
{
    /// <summary>World units shown across the free space: the designed view and the margins roads come in from.</summary>
    public const float ShownWidth = 31f, ShownHeight = 19f;
    public static readonly Vector4 Warning = new(1f, 0.25f, 0.2f, 1f), Handle = new(0.96f, 0.93f, 0.85f, 1f), Flying = new(0.55f, 0.85f, 0.92f, 1f);

    public Camera camera = null!;
    private GameObject? ground, marks;
    private string groundTheme = "";
    private Vector2 groundCamera;
    private int shownVersion = -1;
    private EditorItem shownSelection;
    private bool shownGrid;
    private List<LayoutWarning>? shownWarnings;

    public static EditorView Create()
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        var view = new GameObject("EditorView").AddComponent<EditorView>();
        view.camera = cam;
        return view;
    }

    protected override void LateUpdate()
    {
        var editor = UIEditor.instance;
        if (editor == null) return;
        var level = editor.document.level;
        Place(level);
        if (ground == null || groundTheme != level.groundTheme || groundCamera != level.camera) BuildGround(level);
        if (shownVersion != editor.document.version || shownSelection != editor.selected || shownGrid != editor.grid
            || !ReferenceEquals(shownWarnings, editor.warnings))
        {
            shownWarnings = editor.warnings;
            shownVersion = editor.document.version;
            shownSelection = editor.selected;
            shownGrid = editor.grid;
            BuildMarks(level, editor);
        }
    }

    /// <summary>The free space between the panels, in reference pixels (left, top, right, bottom).</summary>
    public static Vector4 FreeSpace() => new(UIEditor.PaletteWidth, UIEditor.TopBarHeight,
        UIRoot.referenceWidth - UIEditor.SidePanelWidth, UIRoot.referenceHeight - UIEditor.HintHeight);

    /// <summary>The camera over the level's view, sized and shifted so the level fills the free space.</summary>
    private void Place(LevelData level)
    {
        var free = FreeSpace();
        float w = free.Z - free.X, h = free.W - free.Y;
        float pxPerUnit = MathF.Min(w / ShownWidth, h / ShownHeight);
        camera.orthographicSize = UIRoot.referenceHeight / (2f * pxPerUnit);
        float dx = (free.X + free.Z) / 2f - UIRoot.referenceWidth / 2f, dy = (free.Y + free.W) / 2f - UIRoot.referenceHeight / 2f;
        camera.transform.position = new Vector3(level.camera.X - dx / pxPerUnit, 0f, level.camera.Y + dy / pxPerUnit);
    }

    /// <summary>The ground point under a screen point.</summary>
    public Vector2 GroundAt(Vector2 screen)
    {
        var p = camera.ScreenToGround(screen);
        return new Vector2(p.X, p.Z);
    }

    private void BuildGround(LevelData level)
    {
        if (ground != null) GameObject.Destroy(ground);
        ground = new GameObject("EditorGround");
        // The level's art (its theme's tiles, road, plaza and props) is made ready for the level this names.
        ground.AddComponent<LevelInfo>().data = level;
        LevelBuilder.BuildGround(level, ground.transform);
        groundTheme = level.groundTheme;
        groundCamera = level.camera;
    }

    private void BuildMarks(LevelData level, UIEditor editor)
    {
        if (marks != null) GameObject.Destroy(marks);
        marks = new GameObject("EditorMarks");
        var t = marks.transform;
        if (editor.grid) Grid(level, t);
        Frame(level, t);
        LevelBuilder.BuildStrips(level, t, over: false);
        for (int i = 0; i < level.paths.Count; i++) Path(level, i, t);
        LevelBuilder.BuildStrips(level, t, over: true);
        var plaza = LevelBuilder.Sprite(t, "ground/" + level.groundTheme + "/plaza", LevelBuilder.Ground(level.commandCenter), SortingLayer.Roads);
        plaza.pivot = new Vector2(0.5f, 0.5f);
        if (TowerDB.GetDB()?.commandTemplate is { } cc)
            LevelBuilder.Sprite(t, TowerLooks.Sprite(cc.type, cc.level, TowerLooks.Base), LevelBuilder.Ground(level.commandCenter), SortingLayer.Units);
        for (int i = 0; i < level.buildPoints.Count; i++)
        {
            var bp = level.buildPoints[i];
            var pad = LevelBuilder.Sprite(t, bp.mineOnly ? "prop/build_pad_mine" : "prop/build_pad", LevelBuilder.Ground(bp.position), SortingLayer.Roads);
            pad.pivot = new Vector2(0.5f, 0.5f);
            if (bp.rendezvousPoint is { } rally)
            {
                LevelBuilder.Sprite(t, UIRallyFlag.FlagSprite, LevelBuilder.Ground(rally), SortingLayer.Units);
                var tie = LevelBuilder.Line(t, "RallyTie", new List<Vector2> { bp.position, rally }, 0.05f);
                tie.sortingLayer = SortingLayer.Effects;
                tie.dashed = true;
            }
        }
        LevelBuilder.BuildProps(level, t);
        foreach (var j in level.juggernautPoints) Ring(t, j.position, 0.45f, UITheme.gold, 0.08f);
        Rings(level, editor, t);
    }

    private static void Path(LevelData level, int index, Transform parent)
    {
        var path = level.paths[index];
        if (path.points.Count >= 4)
        {
            if (!path.flying) LevelBuilder.BuildRoad(level, path, parent);
            else
            {
                var route = LevelBuilder.Line(parent, "FlyingRoute", LevelLayoutCheck.Sample(path.points, 12), 0.14f);
                route.sortingLayer = SortingLayer.Effects;
                route.color = Flying;
                route.dashed = true;
            }
        }
        for (int k = 0; k < RoadShape.WaypointCount(path); k++)
            Disc(parent, RoadShape.Waypoint(path, k), k == 0 ? 0.3f : 0.22f, path.flying ? Flying : Handle);
        var marker = LevelBuilder.Sprite(parent, "icon/skull", LevelBuilder.Ground(path.indicator), SortingLayer.WorldUI);
        marker.pivot = new Vector2(0.5f, 0.5f);
        marker.size = new Vector2(0.7f, 0.7f);
    }

    /// <summary>A red ring on every item a warning names, a gold one on the selection.</summary>
    private static void Rings(LevelData level, UIEditor editor, Transform parent)
    {
        foreach (var w in editor.warnings)
        {
            if (w.item.IsNone) continue;
            if (w.item.kind == EditorItemKind.Waypoint && w.item.index < level.paths.Count)
            {
                var path = level.paths[w.item.index];
                for (int k = 0; k < RoadShape.WaypointCount(path); k++) Ring(parent, RoadShape.Waypoint(path, k), 0.4f, Warning, 0.07f);
            }
            else if (LevelEdits.PositionOf(level, w.item) is { } p) Ring(parent, p, RingRadius(w.item), Warning, 0.09f);
        }
        if (LevelEdits.PositionOf(level, editor.selected) is { } s) Ring(parent, s, RingRadius(editor.selected) + 0.12f, UITheme.highlight, 0.08f);
    }

    private static float RingRadius(EditorItem item) => item.kind switch
    {
        EditorItemKind.BuildPoint => 0.7f,
        EditorItemKind.CommandCenter => 1.1f,
        EditorItemKind.Prop => 0.8f,
        _ => 0.4f,
    };

    /// <summary>The designed view's edge and the lines of its HUD bands: what lies outside is off screen in play.</summary>
    private static void Frame(LevelData level, Transform parent)
    {
        var c = level.camera;
        float hw = LevelLayoutCheck.HalfWidth, hh = LevelLayoutCheck.OrthographicSize;
        var box = new List<Vector2> { c + new Vector2(-hw, -hh), c + new Vector2(hw, -hh), c + new Vector2(hw, hh), c + new Vector2(-hw, hh), c + new Vector2(-hw, -hh) };
        var edge = LevelBuilder.Line(parent, "ViewEdge", box, 0.08f);
        edge.sortingLayer = SortingLayer.Effects;
        edge.color = Handle;
        foreach (float z in new[] { c.Y + hh - LevelLayoutCheck.TopBand, c.Y - hh + LevelLayoutCheck.BottomBand })
        {
            var band = LevelBuilder.Line(parent, "HudBand", new List<Vector2> { new(c.X - hw, z), new(c.X + hw, z) }, 0.06f);
            band.sortingLayer = SortingLayer.Effects;
            band.color = new Vector4(Warning.X, Warning.Y, Warning.Z, 0.6f);
            band.dashed = true;
        }
    }

    private static void Grid(LevelData level, Transform parent)
    {
        var c = level.camera;
        float hw = ShownWidth / 2f, hh = ShownHeight / 2f;
        var color = new Vector4(1f, 1f, 1f, 0.16f);
        for (float x = MathF.Ceiling(c.X - hw); x <= c.X + hw; x += 1f)
            LevelBuilder.Line(parent, "GridLine", new List<Vector2> { new(x, c.Y - hh), new(x, c.Y + hh) }, 0.025f).color = color;
        for (float z = MathF.Ceiling(c.Y - hh); z <= c.Y + hh; z += 1f)
            LevelBuilder.Line(parent, "GridLine", new List<Vector2> { new(c.X - hw, z), new(c.X + hw, z) }, 0.025f).color = color;
    }

    private static void Disc(Transform parent, Vector2 at, float radius, Vector4 color) => Shape(parent, at, radius, color, ShapeKind.Disc, 0f);

    private static void Ring(Transform parent, Vector2 at, float radius, Vector4 color, float thickness) =>
        Shape(parent, at, radius, color, ShapeKind.Ring, thickness);

    private static void Shape(Transform parent, Vector2 at, float radius, Vector4 color, ShapeKind kind, float thickness)
    {
        var go = GameObject.CreateChild(kind == ShapeKind.Disc ? "Handle" : "Ring", parent);
        go.transform.position = LevelBuilder.Ground(at);
        var s = go.AddComponent<ShapeRenderer>();
        s.kind = kind;
        s.radius = radius;
        s.color = color;
        s.sortingLayer = SortingLayer.WorldUI;
        if (thickness > 0f) s.thickness = thickness;
    }
}
