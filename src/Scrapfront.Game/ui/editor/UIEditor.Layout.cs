/*
 * Builds the level editor's panels in code and writes the document's state into them. Create adds
 * the component first and then runs the Build methods, so the button and label fields stay null
 * until their panel is built. Slots for tools, props and warnings are made once in fixed numbers;
 * later refreshes fill, hide, highlight or disable them instead of creating new ones. RefreshPanel
 * writes texts, icons and warnings after a change, while RefreshLooks runs at the end of an
 * interactive Update and derives highlights and enabled states. Both read tool, selected and prop,
 * which the input handlers set.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

// The editor's panels: the top bar, the tool palette, the side panel and the hint line, and what they show.
public sealed partial class UIEditor
{
    /// <summary>
    /// The palette and side panel start TopBarHeight below the top and stop HintHeight above the
    /// bottom, so changing either height resizes them too.
    /// </summary>
    public const float TopBarHeight = 96f, PaletteWidth = 240f, SidePanelWidth = 430f, HintHeight = 56f;
    /// <summary>
    /// The side panel's width less an 18 unit margin on both sides: 430 - 36 = 394.
    /// </summary>
    private const float SideInner = SidePanelWidth - 36f;
    /// <summary>
    /// Twelve prop slots make three rows of four. A theme with more props shows its first twelve,
    /// since RefreshPanel walks the slots and not the set.
    /// </summary>
    public const int PropSlots = 12, WarningSlots = 2;
    /// <summary>A warning's box: four lines of the smallest type, as long as the layout check's reasons run at the floor.</summary>
    private const float WarningHeight = 112f;

    /// <summary>
    /// Indexed by the number of the EditorTool value, as are ToolHints and toolButtons. A new tool
    /// needs an entry at the same position in both arrays, or captions and hints shift against the
    /// tools.
    /// </summary>
    public static readonly string[] ToolNames = { "选择", "道路", "飞行路线", "建造点", "矿点", "集结点", "指挥中心", "道具", "巨兽点", "删除" };

    /// <summary>
    /// RefreshPanel reads this with (int)tool and no range check, so a tool without an entry here
    /// throws when it is chosen.
    /// </summary>
    public static readonly string[] ToolHints =
    {
        "点击选中，拖动移动；按 Del 删除选中的东西",
        "点击地面添加路点，点在道路上插入路点；道路从视野外开始，到指挥中心结束",
        "点击添加飞行路线的路点：从视野外开始，到指挥中心结束",
        "点击放置建造点",
        "点击放置只能建造金矿的建造点",
        "先选中一个建造点，再点击它的道路放置集结点",
        "点击放置指挥中心",
        "从右侧选择道具，点击地面放置",
        "点击道路放置巨兽的停留点",
        "点击路点、建造点、道具等将其删除",
    };

    public const string NoWarnings = "关卡检查通过", NothingSelected = "未选中";

    /// <summary>
    /// The position in these lists is the meaning of a click: Start turns a tool button's index
    /// into an EditorTool and a prop button's index into a place in the theme's prop set.
    /// </summary>
    public readonly List<UIButton> toolButtons = new(), propButtons = new();
    public readonly List<Text> warningLabels = new();
    public UIButton buttonNew = null!, buttonUndo = null!, buttonRedo = null!, buttonGrid = null!, buttonSnap = null!,
        buttonWaves = null!, buttonPlay = null!, buttonSave = null!, buttonBack = null!;
    public UIButton buttonThemePrev = null!, buttonThemeNext = null!, buttonMine = null!, buttonFlip = null!;
    public Text labelName = null!, labelTheme = null!, labelSelected = null!, labelWarnings = null!, labelHint = null!, labelPropsTitle = null!;

    public static UIEditor Create(Transform canvas, EditorView view)
    {
        var root = UIFactory.Fill(canvas, "UIEditor");
        var screen = root.gameObject.AddComponent<UIEditor>();
        // The view is handed over here because Pointer asks it for the ground position under the
        // mouse.
        screen.view = view;
        screen.BuildTopBar(root.transform);
        screen.BuildPalette(root.transform);
        screen.BuildSidePanel(root.transform);
        // Both anchors lie on the parent's bottom edge and the upper offset is -56, so the bar
        // spans the full width and is 56 tall.
        var hint = Stretched(root.transform, "HintBar", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -HintHeight), Vector2.Zero);
        UIFactory.AddImage(hint, "", UITheme.panelDark, true);
        screen.labelHint = UIFactory.Label(hint.transform, "Hint", UIFactory.left, new Vector2(24f, 0f), new Vector2(1500f, 40f), ToolHints[0],
            UITheme.small, TextAlign.Left, UITheme.muted, wrap: false);
        return screen;
    }

    private void BuildTopBar(Transform root)
    {
        var bar = Stretched(root, "TopBar", Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, TopBarHeight));
        UIFactory.AddImage(bar, SpriteIds.Panel, Vector4.One, true, true).sliceBorder = 24f;
        UIFactory.Label(bar.transform, "Title", UIFactory.left, new Vector2(24f, 0f), new Vector2(166f, 56f), "工坊", UITheme.large + 6,
            TextAlign.Left, UITheme.brass, wrap: false);
        labelName = UIFactory.Label(bar.transform, "LevelName", UIFactory.left, new Vector2(200f, 0f), new Vector2(270f, 44f), "", UITheme.body,
            TextAlign.Left, UITheme.ivory, wrap: false);
        var size = new Vector2(116f, 62f);
        // The order counts twice: it is the order on screen from left to right, and the
        // assignments after the loop pick the fields by the same positions. Insert a caption here
        // and those indexes must move with it.
        string[] captions = { "新建", "撤销", "重做", "网格", "对齐", "波次", "试玩", "保存", "返回" };
        var buttons = new UIButton[captions.Length];
        for (int i = 0; i < captions.Length; i++)
        {
            // Counted back from the right edge so that the last button keeps its 16 unit margin
            // whatever the number of captions. With nine captions the last sits at -16 and the
            // first at -16 - 8 * 122 = -992.
            float x = -16f - (captions.Length - 1 - i) * (size.X + 6f);
            buttons[i] = new UIButton(UIFactory.Button(bar.transform, "Button" + i, UIFactory.right, new Vector2(x, 0f), size, captions[i]));
            buttons[i].Init();
        }
        (buttonNew, buttonUndo, buttonRedo, buttonGrid, buttonSnap) = (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4]);
        (buttonWaves, buttonPlay, buttonSave, buttonBack) = (buttons[5], buttons[6], buttons[7], buttons[8]);
    }

    private void BuildPalette(Transform root)
    {
        // Anchored along the parent's left edge with 96 cut off above and 56 below: in a parent
        // 1080 tall the palette is 928 tall.
        var palette = Stretched(root, "Palette", Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, TopBarHeight), new Vector2(PaletteWidth, -HintHeight));
        UIFactory.AddImage(palette, SpriteIds.Panel, Vector4.One, true, true).sliceBorder = 24f;
        for (int i = 0; i < ToolNames.Length; i++)
        {
            // A pitch of 66 for buttons 60 tall leaves gaps of 6; the tenth starts at 16 + 9 * 66
            // = 610 and ends at 670.
            var b = new UIButton(UIFactory.Button(palette.transform, "Tool" + (EditorTool)i, UIFactory.top, new Vector2(0f, 16f + i * 66f),
                new Vector2(PaletteWidth - 32f, 60f), ToolNames[i]));
            b.Init();
            toolButtons.Add(b);
        }
    }

    private void BuildSidePanel(Transform root)
    {
        // Anchored along the right edge, so the left offset is negative: the panel reaches 430
        // units inward from there.
        var side = Stretched(root, "SidePanel", new Vector2(1f, 0f), Vector2.One, new Vector2(-SidePanelWidth, TopBarHeight), new Vector2(0f, -HintHeight));
        UIFactory.AddImage(side, SpriteIds.Panel, Vector4.One, true, true).sliceBorder = 24f;
        var t = side.transform;
        UIFactory.Label(t, "ThemeTitle", UIFactory.topLeft, new Vector2(18f, 22f), new Vector2(80f, 44f), "地貌", UITheme.body, TextAlign.Left, UITheme.brass);
        buttonThemePrev = SmallButton(t, "ThemePrev", new Vector2(104f, 18f), new Vector2(56f, 52f), "<");
        labelTheme = UIFactory.Label(t, "Theme", UIFactory.topLeft, new Vector2(164f, 22f), new Vector2(186f, 44f), "", UITheme.body, TextAlign.Center);
        // Theme names come from the catalog or the level, so the label is kept to one line between
        // the two arrow buttons.
        labelTheme.wrap = false;
        buttonThemeNext = SmallButton(t, "ThemeNext", new Vector2(354f, 18f), new Vector2(56f, 52f), ">");

        labelSelected = UIFactory.Label(t, "Selected", UIFactory.topLeft, new Vector2(18f, 84f), new Vector2(SideInner, 40f), NothingSelected, UITheme.body,
            TextAlign.Left, UITheme.ivory, wrap: false);
        buttonMine = SmallButton(t, "ButtonMine", new Vector2(18f, 130f), new Vector2(190f, 56f), "切换矿点");
        buttonFlip = SmallButton(t, "ButtonFlip", new Vector2(222f, 130f), new Vector2(190f, 56f), "翻转");

        labelPropsTitle = UIFactory.Label(t, "PropsTitle", UIFactory.topLeft, new Vector2(18f, 198f), new Vector2(SideInner, 36f), "道具", UITheme.body,
            TextAlign.Left, UITheme.brass);
        for (int i = 0; i < PropSlots; i++)
        {
            // Column from the remainder, row from the quotient: slot 7 is column 3, row 1, at (18
            // + 294, 238 + 76) = (312, 314).
            var pos = new Vector2(18f + i % 4 * 98f, 238f + i / 4 * 76f);
            // The picture must keep the name "Icon": RefreshPanel finds it by that name and does
            // not check for a miss.
            var b = new UIButton(UIFactory.Button(t, "Prop" + i, UIFactory.topLeft, pos, new Vector2(92f, 70f), "",
                content: c => UIFactory.Picture(c, "Icon", UIFactory.center, Vector2.Zero, new Vector2(58f, 58f), "")));
            b.Init();
            propButtons.Add(b);
        }

        // Offsets here count up from the panel's bottom edge. The title sits at -(2 * 112 + 20) =
        // -244, above the warning boxes, and moves up by itself when WarningSlots grows.
        labelWarnings = UIFactory.Label(t, "WarningsTitle", UIFactory.bottomLeft, new Vector2(18f, -(WarningSlots * WarningHeight + 20f)), new Vector2(SideInner, 36f),
            NoWarnings, UITheme.body, TextAlign.Left, UITheme.good);
        for (int i = 0; i < WarningSlots; i++)
        {
            // The first warning gets the upper box: with two slots, slot 0 is at -132 and slot 1
            // at -20.
            var label = UIFactory.Label(t, "Warning" + i, UIFactory.bottomLeft, new Vector2(18f, -(WarningSlots - 1 - i) * WarningHeight - 20f),
                new Vector2(SideInner, WarningHeight - 4f), "",
                UITheme.small, TextAlign.Left, UITheme.life);
            label.verticalAlignment = TextVAlign.Top;
            warningLabels.Add(label);
        }
    }

    private static UIButton SmallButton(Transform parent, string name, Vector2 pos, Vector2 size, string caption)
    {
        var b = new UIButton(UIFactory.Button(parent, name, UIFactory.topLeft, pos, size, caption));
        b.Init();
        return b;
    }

    /// <summary>An element stretched between two anchors of its parent with offsets of its corners (y down).</summary>
    private static RectTransform Stretched(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        // The node starts with a zero rectangle and is then overwritten. With the pivot at the
        // zero corner the position is simply offsetMin, and sizeDelta is what the element adds to
        // the span of its anchors: for the top bar (0, 96), the parent's full width and 96 tall.
        var rt = UIFactory.Node(parent, name, UIFactory.topLeft, Vector2.Zero, Vector2.Zero);
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = Vector2.Zero;
        rt.anchoredPosition = offsetMin;
        rt.sizeDelta = offsetMax - offsetMin;
        return rt;
    }

    /// <summary>The texts of the panels, after an edit or a change of tool.</summary>
    private void RefreshPanel()
    {
        var level = document.level;
        // Recorded first thing so that Update sees the selection as shown and does not refresh
        // again on the next frame.
        shownSelection = selected;
        labelName.text = level.title;
        // A theme the catalog does not know is shown by its raw key from the level.
        labelTheme.text = ThemeCatalog.Current.Of(level.groundTheme)?.name ?? level.groundTheme;
        labelHint.text = ToolHints[(int)tool];
        // Describe indexes straight into the level's lists, so the selection must still exist.
        // Update drops a vanished one before it calls here.
        labelSelected.text = Describe(level, selected);
        var set = PropSet();
        for (int i = 0; i < propButtons.Count; i++)
        {
            // Slots beyond the theme's set are hidden and keep their old icon; with five props,
            // slots 5 to 11 disappear.
            bool shown = i < set.Count;
            propButtons[i].SetActive(shown);
            if (shown) propButtons[i].rootT.Find("Icon")!.GetComponent<Image>()!.sprite = set[i];
        }
        // The count covers all warnings, also those that find no box: five warnings show "检查问题 5"
        // above two texts.
        labelWarnings.text = warnings.Count == 0 ? NoWarnings : "检查问题 " + warnings.Count;
        labelWarnings.color = warnings.Count == 0 ? UITheme.good : UITheme.life;
        // The selection's problems first, then those of other items, then the level's own.
        var first = warnings.OrderByDescending(w => LayoutWarnings.Concerns(w, selected)).ThenBy(w => w.item.IsNone).Take(warningLabels.Count).ToList();
        for (int i = 0; i < warningLabels.Count; i++)
        {
            // A box without a warning gets null here, which empties its text below, so a solved
            // problem does not stay on screen.
            var e = i < first.Count ? first[i].error : null;
            // the red ring shows which item; an error without a player's wording shows the check's own message
            warningLabels[i].localize = e != null && e.shown.Length > 0;
            // Relies on localize having been set for this same error just before; the flag also
            // decides which of the two texts is taken.
            warningLabels[i].text = e == null ? "" : warningLabels[i].localize ? e.shown : e.message;
        }
    }

    /// <summary>What the selection is, e.g. "建造点 3".</summary>
    public static string Describe(LevelData level, EditorItem item) => item.kind switch
    {
        EditorItemKind.Waypoint => (level.paths[item.index].flying ? "飞行路线 " : "道路 ") + item.index + " · 路点 " + item.point,
        EditorItemKind.Indicator => "波次标记 " + item.index,
        EditorItemKind.BuildPoint => (level.buildPoints[item.index].mineOnly ? "矿点 " : "建造点 ") + item.index,
        EditorItemKind.Rally => "集结点 " + item.index,
        EditorItemKind.CommandCenter => "指挥中心",
        EditorItemKind.Prop => "道具 " + item.index,
        EditorItemKind.Juggernaut => "巨兽点 " + item.index,
        _ => NothingSelected,
    };

    /// <summary>Which tool, toggles and prop are on, and which buttons can act now.</summary>
    private void RefreshLooks()
    {
        // Highlights are derived anew from the fields on each call, so handlers such as the grid
        // button change only the field.
        for (int i = 0; i < toolButtons.Count; i++) UIButton.SetShown(toolButtons[i].imgHighlight, (int)tool == i);
        UIButton.SetShown(buttonGrid.imgHighlight, grid);
        UIButton.SetShown(buttonSnap.imgHighlight, snap);
        SetEnabled(buttonUndo, document.CanUndo);
        SetEnabled(buttonRedo, document.CanRedo);
        // The same condition that ToggleMine checks again itself; the next line mirrors the two
        // kinds FlipSelected handles. Keep each pair in step.
        SetEnabled(buttonMine, selected.kind == EditorItemKind.BuildPoint);
        SetEnabled(buttonFlip, selected.kind is EditorItemKind.Prop or EditorItemKind.Juggernaut);
        var set = PropSet();
        // Bounded by slots and set alike, as either can be the shorter. The remembered prop is
        // marked only while the prop tool is active.
        for (int i = 0; i < propButtons.Count && i < set.Count; i++) UIButton.SetShown(propButtons[i].imgHighlight, tool == EditorTool.Prop && set[i] == prop);
    }

    private static void SetEnabled(UIButton b, bool on)
    {
        // The button component may be absent; the disabled look is still switched, as the opposite
        // of on.
        if (b.button != null) b.button.interactable = on;
        UIButton.SetShown(b.imgDisHighlight, !on);
    }
}
