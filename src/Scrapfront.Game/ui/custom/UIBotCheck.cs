/*
 * Runs a BotCheck on one level and mirrors its progress in a grid of cells. Open finds or creates
 * the scene's screen, Begin replaces any earlier check with a new one, and Update copies the
 * check's rows into the cells while the screen is open. Cells and rows are matched by index alone,
 * so the order in which Create adds the cells has to stay that of check.rows.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The bot check of a level (<see cref="BotCheck"/>) as a small table: a row per bot, a column per difficulty, each cell
/// a bar of the waves out and the life left, then won or lost. Opened from the custom levels page or the editor
/// (<see cref="Open"/>, on a canvas of its own in whatever scene is showing); back closes it and stops the runs.
/// </summary>
public sealed class UIBotCheck : UIScreen
{
    public static UIBotCheck? instance { get => SceneSlot<UIBotCheck>.Value; private set => SceneSlot<UIBotCheck>.Value = value; }

    public const float CellWidth = 320f, CellHeight = 84f;
    public const string Running = "检测中：每个机器人在各难度下快进试玩一遍", Finished = "检测完成", Stopped = "检测已停止";

    /// <summary>
    /// Read with the index of BotCheck.Bots when Create labels the rows, so a bot added there needs
    /// a name here, or the lookup runs past the end.
    /// </summary>
    private static readonly string[] botNames = { "闲置", "新手", "休闲", "自动" };

    /// <summary>One cell's parts and what it last showed (texts are set only when the run moved on).</summary>
    private sealed class Cell
    {
        public Image fill = null!;
        public Text text = null!;
        /// <summary>
        /// The cast -1 means "nothing shown yet". As long as no real state has that value, the
        /// first comparison in Show fails and the cell gets its text and colour.
        /// </summary>
        public BotCheck.State state = (BotCheck.State)(-1);
        public int wave = -1, life = -1;
    }

    private readonly List<Cell> cells = new();
    public Text title = null!, status = null!;
    public UIButton buttonRestart = null!, buttonBack = null!;
    public BotCheck? check;
    private LevelData? level;

    public override bool coversBelow => false;

    protected override void OnScreenAwake() => instance = this;

    protected override void Start()
    {
        // Reads the level field at the click, so it repeats whichever level Begin was last given
        // and does nothing before the first.
        buttonRestart.OnClick(() => { if (level != null) Begin(level); });
        buttonBack.OnClick(() => Close());
        // When Open has just created the screen, it can already be open by the time Start runs;
        // hiding it without this test would undo that.
        if (!IsOpen) _Hide(true);
    }

    /// <summary>Opens the check of <paramref name="level"/> (its state now: later edits are not played).</summary>
    public static UIBotCheck Open(LevelData level)
    {
        // The menu scene creates this screen in advance on a canvas of order 26. Where a scene has
        // none, the first call makes one at order 60, and OnScreenAwake records it for the next
        // call.
        var screen = instance ?? Create(UIFactory.Canvas("BotCheckCanvas", 60).transform);
        screen.Begin(level);
        screen.Open();
        return screen;
    }

    private void Begin(LevelData of)
    {
        // Cancelled before the field is overwritten, because afterwards nothing here would hold
        // the old check to stop it.
        check?.Cancel();
        level = of;
        title.text = "机器人检测：" + of.title;
        check = BotCheck.Start(of);
        // Forces a redraw of the cells. Another level can have other wave and life totals, which
        // are part of the text but not of the comparison in Show.
        foreach (var c in cells) c.state = (BotCheck.State)(-1);
    }

    public override void OnBack(bool fromKey) => Close();

    /// <summary>
    /// Ties the runs to the component: however it comes to be disabled, the check is cancelled with
    /// it.
    /// </summary>
    protected override void OnDisable() => check?.Cancel();

    protected override void Update()
    {
        if (check == null || !IsOpen) return;
        for (int i = 0; i < cells.Count && i < check.rows.Count; i++) Show(cells[i], check.rows[i]);
        // Cancelled is tested first, so a check that is both cancelled and done reads as stopped.
        status.text = check.Cancelled ? Stopped : check.Done ? Finished : Running;
    }

    private static void Show(Cell c, BotCheck.Row row)
    {
        var fill = c.fill.rectTransform;
        // Set ahead of the early return below, so the bar follows Progress even while state, wave
        // and life stay the same. At a Progress of 0.5 it is (320 - 8) * 0.5 = 156 wide; the 8
        // leaves a margin of 4 on both sides.
        if (fill != null) fill.sizeDelta = new Vector2((CellWidth - 8f) * row.Progress, CellHeight - 8f);
        if (c.state == row.Status && c.wave == row.Wave && c.life == row.Life) return;
        (c.state, c.wave, c.life) = (row.Status, row.Wave, row.Life);
        // Multiplying by (1, 1, 1, a) scales the alpha alone and keeps the theme's hue, so the bar
        // stays a tint behind the text.
        c.fill.color = row.Status switch
        {
            BotCheck.State.Won => UITheme.good * new Vector4(1f, 1f, 1f, 0.55f),
            BotCheck.State.Lost or BotCheck.State.Failed or BotCheck.State.NotEnded => UITheme.life * new Vector4(1f, 1f, 1f, 0.5f),
            _ => UITheme.brass * new Vector4(1f, 1f, 1f, 0.45f),
        };
        // Failed has no arm of its own here: it takes the last one, the text for a level that
        // could not be played, although it shares its colour with Lost.
        c.text.text = row.Status switch
        {
            BotCheck.State.Waiting => "等待",
            BotCheck.State.Running => "第 " + row.Wave + "/" + row.Waves + " 波\n生命 " + row.Life + "/" + row.StartLife,
            BotCheck.State.Won => "胜利\n生命 " + row.Life + "/" + row.StartLife,
            BotCheck.State.Lost => "失败\n第 " + row.Wave + "/" + row.Waves + " 波",
            BotCheck.State.NotEnded => "未能结束\n第 " + row.Wave + "/" + row.Waves + " 波",
            _ => "无法试玩",
        };
    }

    public static UIBotCheck Create(Transform canvas)
    {
        var root = UIFactory.Fill(canvas, "UIBotCheck");
        UIFactory.AddImage(root, "", UITheme.shade, true);
        var panel = UIFactory.Panel(DesignFrame.Create(root.transform), "Panel", UIFactory.center, Vector2.Zero, new Vector2(1440f, 780f)).transform;
        var screen = root.gameObject.AddComponent<UIBotCheck>();
        screen.title = UIFactory.Label(panel, "Title", UIFactory.top, new Vector2(0f, 24f), new Vector2(1200f, 60f), "机器人检测", UITheme.title, TextAlign.Center, UITheme.brass, wrap: false);
        for (int d = 0; d <= SaveLoad.MaxDifficulty; d++)
            UIFactory.Label(panel, "Difficulty" + d, UIFactory.center, new Vector2(ColumnX(d), -240f), new Vector2(CellWidth, 40f),
                UILevelSelect.DifficultyLabel(d), UITheme.body, TextAlign.Center, UITheme.gold);
        for (int b = 0; b < BotCheck.Bots.Length; b++)
            UIFactory.Label(panel, "Bot" + b, UIFactory.center, new Vector2(-560f, RowY(b)), new Vector2(200f, 40f), botNames[b], UITheme.body, TextAlign.Right);
        // Cells in the order of the check's rows: difficulty by difficulty, each bot in turn.
        for (int d = 0; d <= SaveLoad.MaxDifficulty; d++)
            for (int b = 0; b < BotCheck.Bots.Length; b++)
                screen.cells.Add(MakeCell(panel, d, b));
        screen.status = UIFactory.Label(panel, "Status", UIFactory.center, new Vector2(0f, 250f), new Vector2(1300f, 36f), "", UITheme.small + 2, TextAlign.Center, UITheme.muted);
        var size = new Vector2(260f, 70f);
        screen.buttonRestart = UIFactory.TextButton(panel, "ButtonRestart", new Vector2(-200f, 320f), size, "重新检测", UITheme.body);
        screen.buttonBack = UIFactory.TextButton(panel, "ButtonBack", new Vector2(200f, 320f), size, "返回", UITheme.body);
        return screen;
    }

    /// <summary>
    /// Column centres are 320 + 30 = 350 apart: -250, 100, 450. A difficulty 3 would be centred at
    /// 800, outside the panel's half width of 720.
    /// </summary>
    private static float ColumnX(int difficulty) => -250f + difficulty * (CellWidth + 30f);
    /// <summary>
    /// Row centres are 84 + 14 = 98 apart, with y growing downwards: -160, -62, 36, 134. The fourth
    /// row ends at 176, above the status line at 250.
    /// </summary>
    private static float RowY(int bot) => -160f + bot * (CellHeight + 14f);

    private static Cell MakeCell(Transform panel, int difficulty, int bot)
    {
        var rt = UIFactory.Node(panel, "Cell" + difficulty + "_" + bot, UIFactory.center, new Vector2(ColumnX(difficulty), RowY(bot)), new Vector2(CellWidth, CellHeight));
        UIFactory.AddImage(rt, "", UITheme.panelDark);
        // Starts at zero width and hangs from the cell's left edge, so Show can grow the bar
        // rightwards by changing its width alone.
        var fill = UIFactory.Node(rt.transform, "Fill", UIFactory.left, new Vector2(4f, 0f), new Vector2(0f, CellHeight - 8f));
        var cell = new Cell { fill = UIFactory.AddImage(fill, "", UITheme.brass) };
        cell.text = UIFactory.Label(rt.transform, "Text", UIFactory.center, Vector2.Zero, new Vector2(CellWidth - 16f, CellHeight - 8f), "等待", UITheme.small + 2);
        cell.text.lineSpacing = 1.1f;
        return cell;
    }
}
