/*
 * Builds the battle report screen in code: headline figures, three charts over a shared time axis,
 * damage rows for towers and families, and a closing line on what broke through. Create adds the
 * screen component early and stores the parts in its fields as it goes, leaving values blank, zero
 * or hidden to be filled later. Positions are worked out from the constants at the top, so a
 * change to one of them moves its neighbours or makes them collide. Row builds one damage line and
 * serves both the tower and the family lists.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

public sealed partial class UIBattleReport
{
    /// <summary>
    /// Create indexes Headlines and headlineValues up to HeadlineCount, and kinds up to KindSlots,
    /// so those arrays must be at least that long.
    /// </summary>
    public const int TowerRows = 6, HeadlineCount = 7, KindSlots = 4;
    /// <summary>
    /// The slots fill two columns and two lines: slot 3 is at x 230 + 520 = 750 and y 804 + 36 =
    /// 840, and ends at 876, just inside the panel's height of 884.
    /// </summary>
    private const float KindsTop = 804f, KindWidth = 520f, KindHeight = 36f;
    // Laid out inside 1600 x 900, the smallest canvas an interface scale leaves.
    private const float RowHeight = 44f, RowsTop = 206f, ChartLeft = 170f, ChartWidth = 690f, ChartHeight = 130f, BarsLeft = 920f;
    // A row's columns: the name has room for the longest tower name at the 14 px floor of a small window.
    private const float NameWidth = 296f, BarLeft = 354f, BarWidth = 84f, DamageLeft = 444f, DamageWidth = 100f, KillsLeft = 550f, KillsWidth = 70f;
    /// <summary>
    /// The step of 166 is the chart height of 130 plus a gap of 36, which also leaves room above
    /// the first chart for its key labels.
    /// </summary>
    private static readonly float[] ChartTops = { 206f, 372f, 538f };

    /// <summary>A bar of the damage chart: icon, name, bar, damage and kills.</summary>
    private sealed class BarRow
    {
        /// <summary>
        /// The other parts hang below this node, so switching it off hides the whole row.
        /// </summary>
        public GameObject root = null!;
        public Image icon = null!, bar = null!;
        public Text name = null!, point = null!, damage = null!, kills = null!;
    }

    public static UIBattleReport Create(Transform canvas)
    {
        var root = UIFactory.Fill(canvas, "UIBattleReport");
        UIFactory.AddImage(root, "", UITheme.shade, true);
        var panel = UIFactory.Panel(root.transform, "Panel", UIFactory.center, Vector2.Zero, new Vector2(1580f, 884f)).transform;
        // Added before the contents are built, because the calls below store their results in its
        // fields.
        var screen = root.gameObject.AddComponent<UIBattleReport>();
        UIFactory.Label(panel, "Title", UIFactory.top, new Vector2(0f, 14f), new Vector2(600f, 60f), "战报", UITheme.title, TextAlign.Center, UITheme.brass);
        screen.outcome = UIFactory.Label(panel, "Outcome", UIFactory.topLeft, new Vector2(36f, 24f), new Vector2(420f, 44f), "", UITheme.large,
            TextAlign.Left, UITheme.ivory);

        for (int i = 0; i < HeadlineCount; i++)
        {
            // Tiles are 206 wide with a gap of 10; the seventh starts at 1332 and ends at 1538,
            // within the 1580 panel.
            var at = new Vector2(36f + i * 216f, 80f);
            UIFactory.AddImage(UIFactory.Node(panel, "Headline" + i, UIFactory.topLeft, at, new Vector2(206f, 86f)), "", new Vector4(0f, 0f, 0f, 0.3f));
            screen.headlineValues[i] = UIFactory.Label(panel, "HeadlineValue" + i, UIFactory.topLeft, at + new Vector2(0f, 2f), new Vector2(206f, 46f), "0",
                UITheme.large, TextAlign.Center, UITheme.gold);
            UIFactory.Label(panel, "HeadlineCaption" + i, UIFactory.topLeft, at + new Vector2(0f, 46f), new Vector2(206f, 38f), Headlines[i], UITheme.small,
                TextAlign.Center, UITheme.muted);
        }

        screen.charts[0] = new SeriesChart(panel, "Life", new Vector2(ChartLeft, ChartTops[0]), new Vector2(ChartWidth, ChartHeight), "生命", SpriteIds.Life, UITheme.life);
        screen.charts[1] = new SeriesChart(panel, "Gold", new Vector2(ChartLeft, ChartTops[1]), new Vector2(ChartWidth, ChartHeight), "金币", SpriteIds.Gold, UITheme.gold);
        screen.charts[2] = new SeriesChart(panel, "Scrap", new Vector2(ChartLeft, ChartTops[2]), new Vector2(ChartWidth, ChartHeight), "废料", SpriteIds.Scrap, UITheme.scrap);
        // The loss marks are children of the life chart's area, so their positions are relative to
        // the chart and they draw over its columns. They start disabled at its corner.
        var lifeArea = screen.charts[0].Area.transform;
        for (int i = 0; i < screen.lifeMarks.Length; i++)
        {
            screen.lifeMarks[i] = UIFactory.AddImage(UIFactory.Node(lifeArea, "LifeLost" + i, UIFactory.topLeft, Vector2.Zero, new Vector2(4f, 24f)), "", UITheme.ivory);
            screen.lifeMarks[i].enabled = false;
        }
        // The two keys share the line above the first chart: this one spans 560 to 860 and ends at
        // the chart's right edge, while the wave key runs from 170 to 550.
        UIFactory.Label(panel, "LifeLostKey", UIFactory.topLeft, new Vector2(ChartLeft + ChartWidth - 300f, ChartTops[0] - 32f), new Vector2(300f, 30f),
            "■ 生命损失", UITheme.small, TextAlign.Right, UITheme.ivory);
        UIFactory.Label(panel, "WavesKey", UIFactory.topLeft, new Vector2(ChartLeft, ChartTops[0] - 32f), new Vector2(380f, 30f), "│ 波次开始", UITheme.small,
            TextAlign.Left, UITheme.muted);
        // Comes to 674, just under the last chart, so one set of time labels serves all three.
        float axisY = ChartTops[2] + ChartHeight + 6f;
        // Spreads the labels evenly from the left end of the axis to the right; taking off 60,
        // half a label's width, centres each on its point. With four ticks the points are 0, 230,
        // 460 and 690 along the axis. At least two ticks are needed, or the division is by zero.
        for (int i = 0; i < screen.timeTicks.Length; i++)
            screen.timeTicks[i] = UIFactory.Label(panel, "Time" + i, UIFactory.topLeft, new Vector2(ChartLeft + ChartWidth * i / (screen.timeTicks.Length - 1) - 60f, axisY),
                new Vector2(120f, 32f), "0:00", UITheme.small, TextAlign.Center, UITheme.muted);
        UIFactory.Label(panel, "TimeUnit", UIFactory.topLeft, new Vector2(ChartLeft, axisY + 30f), new Vector2(ChartWidth, 32f), "游戏时间（分:秒）", UITheme.small,
            TextAlign.Center, UITheme.ivory);

        UIFactory.Label(panel, "DamageTitle", UIFactory.topLeft, new Vector2(BarsLeft, RowsTop - 40f), new Vector2(380f, 38f), "伤害与击杀", UITheme.body, TextAlign.Left, UITheme.brass);
        // The heads reuse the offsets, widths and right alignment of the row's own columns, so the
        // headings stand over their numbers.
        UIFactory.Label(panel, "DamageHead", UIFactory.topLeft, new Vector2(BarsLeft + DamageLeft, RowsTop - 36f), new Vector2(DamageWidth, 32f), "伤害", UITheme.small, TextAlign.Right, UITheme.muted);
        UIFactory.Label(panel, "KillsHead", UIFactory.topLeft, new Vector2(BarsLeft + KillsLeft, RowsTop - 36f), new Vector2(KillsWidth, 32f), "击杀", UITheme.small, TextAlign.Right, UITheme.muted);
        for (int i = 0; i < screen.rows.Length; i++) screen.rows[i] = Row(panel, i, RowsTop + i * RowHeight);
        // Placed from the number of tower rows: with six, the rows take 264 from 206, the title is
        // at 474 and the first family row at 514.
        screen.familyTitle = UIFactory.Label(panel, "FamilyTitle", UIFactory.topLeft, new Vector2(BarsLeft, RowsTop + screen.rows.Length * RowHeight + 4f),
            new Vector2(440f, 36f), "按塔类", UITheme.body, TextAlign.Left, UITheme.brass);
        // Numbering from 100 keeps the node names apart from those of the tower rows. The step of
        // 40 equals the height of a row node, so family rows touch, whereas tower rows are 4
        // apart.
        for (int i = 0; i < screen.families.Length; i++) screen.families[i] = Row(panel, 100 + i, RowsTop + 44f + screen.rows.Length * RowHeight + i * 40f);

        screen.costliest = UIFactory.Label(panel, "Costliest", UIFactory.topLeft, new Vector2(36f, 760f), new Vector2(1000f, 40f), "", UITheme.body, TextAlign.Left, UITheme.ivory);
        screen.throughTitle = UIFactory.Label(panel, "ThroughTitle", UIFactory.topLeft, new Vector2(36f, KindsTop), new Vector2(190f, 40f), "突破防线：", UITheme.body,
            TextAlign.Left, UITheme.ivory).gameObject;
        // Two kinds a line: a long name ("Shielded Tin Soldier ×3") keeps to one line at the smallest window too.
        for (int i = 0; i < KindSlots; i++)
            screen.kinds[i] = UIFactory.Label(panel, "Through" + i, UIFactory.topLeft, new Vector2(230f + i % 2 * KindWidth, KindsTop + i / 2 * KindHeight),
                new Vector2(KindWidth - 10f, KindHeight), "", UITheme.small + 2, TextAlign.Left, UITheme.life);
        screen.buttonBack = UIFactory.TextButton(panel, "ButtonBack", new Vector2(640f, 384f), new Vector2(220f, 72f), "返回");
        return screen;
    }

    private static BarRow Row(Transform panel, int index, float y)
    {
        // The offsets inside are measured from the row's left edge. Name ends at 350, bar at 438,
        // damage at 544 and kills at 620, so the columns do not overlap and fit in 624.
        var rt = UIFactory.Node(panel, "Row" + index, UIFactory.topLeft, new Vector2(BarsLeft, y), new Vector2(624f, RowHeight - 4f));
        var row = new BarRow { root = rt.gameObject };
        row.icon = UIFactory.Picture(rt.transform, "Icon", UIFactory.left, Vector2.Zero, new Vector2(40f, 40f), "");
        // The build point's number on the icon's lower left corner.
        row.point = UIFactory.Label(row.icon.transform, "Point", UIFactory.bottomLeft, new Vector2(-10f, 8f), new Vector2(40f, 26f), "", UITheme.small,
            TextAlign.Left, UITheme.gold, wrap: false);
        row.name = UIFactory.Label(rt.transform, "Name", UIFactory.left, new Vector2(54f, 0f), new Vector2(NameWidth, RowHeight), "", UITheme.small, TextAlign.Left, wrap: false);
        // The back is added first so the bar draws over it. It shows the full width of 84, while
        // the bar starts at the same left edge with no width; a bar 42 wide would read as half.
        UIFactory.AddImage(UIFactory.Node(rt.transform, "BarBack", UIFactory.left, new Vector2(BarLeft, 0f), new Vector2(BarWidth, 20f)), "", new Vector4(0f, 0f, 0f, 0.35f));
        row.bar = UIFactory.AddImage(UIFactory.Node(rt.transform, "Bar", UIFactory.left, new Vector2(BarLeft, 0f), new Vector2(0f, 20f)), "", UITheme.brass);
        row.damage = UIFactory.Label(rt.transform, "Damage", UIFactory.left, new Vector2(DamageLeft, 0f), new Vector2(DamageWidth, RowHeight), "", UITheme.small, TextAlign.Right, UITheme.gold);
        row.kills = UIFactory.Label(rt.transform, "Kills", UIFactory.left, new Vector2(KillsLeft, 0f), new Vector2(KillsWidth, RowHeight), "", UITheme.small, TextAlign.Right);
        return row;
    }
}
