/*
 * Shows towers or creeps as a grid of pictures beside a page for the chosen one. A tab asks
 * EncyclopediaEntries for a fresh list and passes it to ShowTab, which keeps it in entries,
 * dresses the cells and picks the first; a click on a cell goes to Select, which fills the page.
 * Cell i stands for entries[i] throughout, so the order of cells must not change after Create.
 * Create fills in the widgets, and Start then attaches the clicks to them.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>The encyclopedia: a tab for the towers and one for the creeps, a grid of pictures and the chosen page.</summary>
public sealed class UIEncyclopedia : UIScreen
{
    /// <summary>
    /// 24 cells in 6 columns make four rows, and Create writes that 4 out in the grid's height, so
    /// change them together. ShowTab gives pictures to the first 24 entries at most.
    /// </summary>
    private const int Columns = 6, Cells = 24;
    /// <summary>
    /// The step from one cell to the next, not the button's size: the button is 118 - 10 = 108
    /// wide, which leaves a gap of 10.
    /// </summary>
    private const float Cell = 118f;
    private static readonly Vector4 Silhouette = new(0.02f, 0.02f, 0.03f, 0.9f);

    public static UIEncyclopedia? instance { get => SceneSlot<UIEncyclopedia>.Value; private set => SceneSlot<UIEncyclopedia>.Value = value; }

    public UIButton buttonTowers = null!, buttonCreeps = null!, buttonBack = null!;
    public List<UIButton> cells = new();
    public Image picture = null!;
    public Text lbName = null!, lbDesp = null!, lbFigures = null!;
    private List<EncyclopediaEntry> entries = new();

    public override bool coversBelow => false;

    protected override void OnScreenAwake() => instance = this;


    protected override void Start()
    {
        buttonTowers.OnClick(() => ShowTab(EncyclopediaEntries.Towers()));
        // The list is rebuilt at each press, so creeps met since the last look are included; the
        // price is that the scenes of the played levels are loaded again.
        buttonCreeps.OnClick(() => ShowTab(EncyclopediaEntries.Creeps()));
        buttonBack.OnClick(() => Close());
        for (int i = 0; i < cells.Count; i++)
        {
            // The handler needs its own copy: a for loop has one i for all its rounds, so every
            // cell would otherwise pass cells.Count.
            int idx = i;
            cells[i].OnClick(() => Select(idx));
        }
        if (!IsOpen) _Hide(true);
    }

    public static void Show()
    {
        if (instance == null) return;
        // Filled before it opens, and on the towers each time, whichever tab was left showing.
        instance.ShowTab(EncyclopediaEntries.Towers());
        instance.Open();
    }

    public void ShowTab(List<EncyclopediaEntry> list)
    {
        entries = list;
        for (int i = 0; i < cells.Count; i++)
        {
            bool has = i < entries.Count;
            cells[i].SetActive(has);
            var icon = cells[i].imgIcon;
            if (!has || icon == null) continue;
            icon.sprite = entries[i].picture;
            icon.color = entries[i].met ? Vector4.One : Silhouette;
        }
        // Runs after entries is replaced, because Select reads it. An empty list ends in the blank
        // page there.
        Select(0);
    }

    public void Select(int idx)
    {
        for (int i = 0; i < cells.Count; i++) UIButton.SetShown(cells[i].imgHighlight, i == idx);
        if (idx < 0 || idx >= entries.Count)
        {
            lbName.text = lbDesp.text = lbFigures.text = "";
            picture.sprite = "";
            picture.color = UITheme.clear;
            return;
        }
        var e = entries[idx];
        picture.sprite = e.picture;
        // Set at each pick, since the blank page clears the colour and an unmet creep darkens it.
        picture.color = e.met ? Vector4.One : Silhouette;
        lbName.text = e.name;
        lbDesp.text = e.desp;
        lbFigures.text = e.figures;
    }

    public static UIEncyclopedia Create(Transform canvas)
    {
        var root = UIFactory.Fill(canvas, "UIEncyclopedia");
        UIFactory.AddImage(root, "", UITheme.shade, true);
        var panel = UIFactory.Panel(root.transform, "Panel", UIFactory.center, Vector2.Zero, new Vector2(1560f, 900f)).transform;
        UIFactory.Label(panel, "Title", UIFactory.top, new Vector2(0f, 26f), new Vector2(600f, 64f), "图鉴", UITheme.title, TextAlign.Center, UITheme.brass);
        var screen = root.gameObject.AddComponent<UIEncyclopedia>();
        screen.buttonTowers = Tab(panel, "ButtonTowers", 60f, "防御塔");
        screen.buttonCreeps = Tab(panel, "ButtonCreeps", 300f, "敌人");

        var grid = UIFactory.Node(panel, "Grid", UIFactory.topLeft, new Vector2(60f, 200f), new Vector2(Columns * Cell, 4 * Cell));
        for (int i = 0; i < Cells; i++)
        {
            // Row by row from the top left: cell 8 is in column 8 % 6 = 2 and row 8 / 6 = 1, so at
            // (236, 118).
            var pos = new Vector2((i % Columns) * Cell, (i / Columns) * Cell);
            var b = new UIButton(UIFactory.Button(grid.transform, "Cell" + i, UIFactory.topLeft, pos, new Vector2(Cell - 10f, Cell - 10f), "", "icon/star"));
            b.Init();
            if (b.imgIcon != null)
            {
                var rt = b.imgIcon.GetComponent<RectTransform>()!;
                // With both anchors on one point, sizeDelta is the icon's real size: 118 - 26 =
                // 92, centred in the button of 108 with 8 left on each side.
                rt.anchorMin = rt.anchorMax = rt.pivot = UIFactory.center;
                rt.anchoredPosition = Vector2.Zero;
                rt.sizeDelta = new Vector2(Cell - 26f, Cell - 26f);
                b.imgIcon.preserveAspect = true;
            }
            screen.cells.Add(b);
        }

        // The page holds six lines of figures (a barracks, or a tower with a module's line) at the floor of an 800x600 window.
        var page = UIFactory.Panel(panel, "Page", UIFactory.topRight, new Vector2(-50f, 110f), new Vector2(690f, 680f)).transform;
        // The page is stacked by hand: the picture ends at 192, the name at 252, the description
        // at 386 and the figures at 668, within a height of 680.
        screen.picture = UIFactory.Picture(page, "Picture", UIFactory.top, new Vector2(0f, 12f), new Vector2(180f, 180f), "");
        screen.picture.preserveAspect = true;
        screen.lbName = UIFactory.Label(page, "Name", UIFactory.top, new Vector2(0f, 196f), new Vector2(640f, 56f), "", UITheme.title - 8,
            TextAlign.Center, UITheme.brass, wrap: false);
        screen.lbDesp = UIFactory.Label(page, "Desp", UIFactory.top, new Vector2(0f, 256f), new Vector2(620f, 130f), "", UITheme.body, TextAlign.Left);
        screen.lbDesp.verticalAlignment = TextVAlign.Top;
        screen.lbFigures = UIFactory.Label(page, "Figures", UIFactory.top, new Vector2(0f, 392f), new Vector2(620f, 276f), "", UITheme.body,
            TextAlign.Left, UITheme.gold);
        screen.lbFigures.verticalAlignment = TextVAlign.Top;
        screen.lbFigures.lineSpacing = 1.25f;
        screen.buttonBack = UIFactory.TextButton(panel, "ButtonBack", new Vector2(0f, 385f), new Vector2(260f, 76f), "返回");
        return screen;
    }

    private static UIButton Tab(Transform panel, string name, float x, string caption)
    {
        var b = new UIButton(UIFactory.Button(panel, name, UIFactory.topLeft, new Vector2(x, 110f), new Vector2(220f, 70f), caption, "", UITheme.large));
        b.Init();
        return b;
    }
}
