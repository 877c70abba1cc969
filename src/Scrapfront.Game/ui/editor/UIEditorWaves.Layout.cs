/*
 * Builds the wave editor's panel and fills it from the document's level. Create makes a fixed
 * number of wave, sub-wave and creep slots; the steppers get their callbacks right there, while
 * the buttons get theirs in Start. Refresh is the one path from the level to the screen: it clamps
 * the chosen wave, page, start wave and sub-wave to what exists, then fills the slots and hides
 * those left over. Clicks change those indexes or the level and end in Refresh, and Update calls
 * it as well when the document's version has moved on.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

// The wave list's panel on the 1920 × 1080 design: the level's numbers at the top, the waves on the left, the chosen
// wave's sub-waves in the middle, the creep kinds on the right, test play and back at the bottom.
public sealed partial class UIEditorWaves
{
    /// <summary>
    /// WaveSlots is also the page size in the paging arithmetic. Sub-waves are not paged: a wave
    /// with nine shows its first seven. CreepSlots gives six rows of four, and kinds past the 24th
    /// get no button.
    /// </summary>
    public const int WaveSlots = 10, RowSlots = 7, CreepColumns = 4, CreepSlots = 24;
    /// <summary>
    /// The column headers and the rows' steppers both compute their positions from FieldLeft and
    /// FieldGap, which keeps them aligned when a value changes.
    /// </summary>
    private const float RowsLeft = 330f, RowHeight = 84f, FieldLeft = 220f, FieldGap = 6f, CreepLeft = 1476f, CreepCell = 86f;

    /// <summary>
    /// Follows the order of SubWaveField, because MakeRow casts the position here to that enum. Its
    /// length also sets how many steppers a row gets and where the remove button stands.
    /// </summary>
    public static readonly string[] FieldNames = { "数量", "间隔(秒)", "延迟(秒)", "道路", "生命倍率" };
    /// <summary>
    /// AnyRoad stands for a negative path, NoCreep for a creep name that the database does not
    /// hold.
    /// </summary>
    public const string AnyRoad = "随机", NoCreep = "无";

    /// <summary>One sub-wave's row: its creep's picture (choosing the row), the kind's name, its numbers and a remove button.</summary>
    public sealed class Row
    {
        public RectTransform root = null!;
        public UIButton pick = null!, remove = null!;
        public Text name = null!;
        /// <summary>
        /// Indexed by the number of the SubWaveField value; ShowRow casts the enum to reach a
        /// stepper.
        /// </summary>
        public readonly List<EditorStepper> fields = new();
    }

    /// <summary>
    /// Positions are slots and not wave numbers: on page 1, button 3 stands for the wave with index
    /// 13.
    /// </summary>
    public readonly List<UIButton> waveButtons = new(), creepButtons = new();
    /// <summary>
    /// The row's place in the list equals the index of the sub-wave it shows, and the one its
    /// steppers change.
    /// </summary>
    public readonly List<Row> rows = new();
    public UIButton buttonAddWave = null!, buttonRemoveWave = null!, buttonAddSub = null!, buttonPagePrev = null!, buttonPageNext = null!,
        buttonPlay = null!, buttonBots = null!, buttonBack = null!;
    public EditorStepper tier = null!, gold = null!, life = null!, nextWave = null!, from = null!;
    public Text labelWave = null!, labelCreep = null!, labelFigures = null!;
    public Image creepPicture = null!;

    public static UIEditorWaves Create(Transform canvas)
    {
        var root = UIFactory.Fill(canvas, "UIEditorWaves");
        UIFactory.AddImage(root, "", UITheme.shade, true);
        var panel = UIFactory.Panel(DesignFrame.Create(root.transform), "Panel", UIFactory.center, Vector2.Zero, new Vector2(1860f, 1040f)).transform;
        // The component must exist before the first stepper is made, as the callbacks below
        // capture it.
        var screen = root.gameObject.AddComponent<UIEditorWaves>();
        UIFactory.Label(panel, "Title", UIFactory.topLeft, new Vector2(40f, 24f), new Vector2(200f, 60f), "波次", UITheme.title, TextAlign.Left, UITheme.brass);
        // The lambda only passes on the field and the step; StepLevel edits the level and
        // refreshes, so the stepper itself holds no level data.
        screen.tier = Figure(panel, "Tier", "等级", 300f, by => screen.StepLevel(LevelField.Tier, by));
        screen.gold = Figure(panel, "Gold", "金币", 640f, by => screen.StepLevel(LevelField.Gold, by));
        screen.life = Figure(panel, "Life", "生命", 980f, by => screen.StepLevel(LevelField.Life, by));

        for (int i = 0; i < WaveSlots; i++)
        {
            // Ten buttons at a pitch of 64 end at 120 + 9 * 64 + 56 = 752, just above the paging
            // buttons at 768. More slots would run into them.
            var b = new UIButton(UIFactory.Button(panel, "Wave" + i, UIFactory.topLeft, new Vector2(40f, 120f + i * 64f), new Vector2(270f, 56f), ""));
            b.Init();
            screen.waveButtons.Add(b);
        }
        screen.buttonPagePrev = Small(panel, "WavePagePrev", new Vector2(40f, 768f), new Vector2(130f, 56f), "<");
        screen.buttonPageNext = Small(panel, "WavePageNext", new Vector2(180f, 768f), new Vector2(130f, 56f), ">");
        screen.buttonAddWave = Small(panel, "AddWave", new Vector2(40f, 836f), new Vector2(270f, 56f), "添加波次");
        screen.buttonRemoveWave = Small(panel, "RemoveWave", new Vector2(40f, 904f), new Vector2(270f, 56f), "删除波次");

        screen.labelWave = UIFactory.Label(panel, "WaveTitle", UIFactory.topLeft, new Vector2(RowsLeft, 120f), new Vector2(420f, 48f), "", UITheme.large,
            TextAlign.Left, UITheme.gold, wrap: false);
        UIFactory.Label(panel, "NextWaveTitle", UIFactory.topLeft, new Vector2(RowsLeft + 520f, 124f), new Vector2(300f, 44f), "下一波间隔(秒)", UITheme.body,
            TextAlign.Right, UITheme.muted, wrap: false);
        // Goes through StepLevel like tier, gold and life, though the value belongs to a wave;
        // StepLevel passes the chosen wave along.
        screen.nextWave = EditorStepper.Create(panel, "NextWave", new Vector2(RowsLeft + 830f, 120f), by => screen.StepLevel(LevelField.TimeToNextWave, by));
        // The headers are children of the panel and the steppers children of a row, so RowsLeft is
        // added here and left out in MakeRow.
        for (int f = 0; f < FieldNames.Length; f++)
            UIFactory.Label(panel, "Field" + f, UIFactory.topLeft, new Vector2(RowsLeft + FieldLeft + f * (EditorStepper.Width + FieldGap), 184f),
                new Vector2(EditorStepper.Width, 36f), FieldNames[f], UITheme.small, TextAlign.Center, UITheme.muted, wrap: false);
        for (int i = 0; i < RowSlots; i++) screen.rows.Add(MakeRow(screen, panel, i));
        // Placed below the last possible row, at 228 + 7 * 84 = 816, so it does not move with the
        // number of sub-waves.
        screen.buttonAddSub = Small(panel, "AddSubWave", new Vector2(RowsLeft, 228f + RowSlots * RowHeight), new Vector2(270f, 56f), "添加子波次");

        for (int i = 0; i < CreepSlots; i++)
        {
            // Slot 5 is column 1, row 1, at (1476 + 86, 120 + 80) = (1562, 200). The last row ends
            // at 120 + 5 * 80 + 74 = 594, above the picture at 620.
            var b = new UIButton(UIFactory.Button(panel, "Creep" + i, UIFactory.topLeft, new Vector2(CreepLeft + i % CreepColumns * CreepCell, 120f + i / CreepColumns * 80f),
                new Vector2(CreepCell - 6f, 74f), "", content: c => UIFactory.Picture(c, "Icon", UIFactory.center, Vector2.Zero, new Vector2(64f, 64f), "")));
            // Init runs before the button joins the list, as for the other buttons made here.
            b.Init();
            screen.creepButtons.Add(b);
        }
        screen.creepPicture = UIFactory.Picture(panel, "CreepPicture", UIFactory.topLeft, new Vector2(CreepLeft, 620f), new Vector2(96f, 96f), "");
        screen.labelCreep = UIFactory.Label(panel, "CreepName", UIFactory.topLeft, new Vector2(CreepLeft + 104f, 620f), new Vector2(240f, 96f), "", UITheme.large,
            TextAlign.Left, UITheme.ivory);
        screen.labelFigures = UIFactory.Label(panel, "CreepFigures", UIFactory.topLeft, new Vector2(CreepLeft, 726f), new Vector2(344f, 210f), "", UITheme.small,
            TextAlign.Left, UITheme.ivory);
        screen.labelFigures.verticalAlignment = TextVAlign.Top;

        UIFactory.Label(panel, "FromTitle", UIFactory.bottomLeft, new Vector2(RowsLeft, -36f), new Vector2(240f, 44f), "从第几波开始", UITheme.body,
            TextAlign.Right, UITheme.muted, wrap: false);
        // Positions are taken from the panel's top, so the bottom row is written as the panel's
        // height of 1040 less a distance. A new panel height has to be changed here and in the
        // three buttons below too.
        screen.from = EditorStepper.Create(panel, "From", new Vector2(RowsLeft + 250f, 1040f - 84f), screen.StepPlayFrom);
        screen.buttonPlay = Small(panel, "ButtonPlay", new Vector2(RowsLeft + 450f, 1040f - 92f), new Vector2(220f, 64f), "试玩");
        screen.buttonBots = Small(panel, "ButtonBots", new Vector2(RowsLeft + 690f, 1040f - 92f), new Vector2(260f, 64f), "机器人检验");
        screen.buttonBack = Small(panel, "ButtonBack", new Vector2(1600f, 1040f - 92f), new Vector2(220f, 64f), "返回");
        return screen;
    }

    private static EditorStepper Figure(Transform panel, string name, string caption, float x, Action<int> step)
    {
        UIFactory.Label(panel, name + "Title", UIFactory.topLeft, new Vector2(x, 36f), new Vector2(100f, 44f), caption, UITheme.body, TextAlign.Right,
            UITheme.muted, wrap: false);
        // The stepper starts 10 units after the caption's 100 wide box: for gold at 640 the
        // caption ends at 740 and the stepper begins at 750.
        return EditorStepper.Create(panel, name, new Vector2(x + 110f, 34f), step);
    }

    private static Row MakeRow(UIEditorWaves screen, Transform panel, int index)
    {
        // Rows are 76 tall at a pitch of 84, which leaves gaps of 8; row 2 starts at 228 + 168 =
        // 396. The width stops 12 units before the creep grid.
        var row = new Row { root = UIFactory.Node(panel, "SubWave" + index, UIFactory.topLeft, new Vector2(RowsLeft, 228f + index * RowHeight), new Vector2(CreepLeft - RowsLeft - 12f, 76f)) };
        var t = row.root.transform;
        // The picture is named "Icon" because ShowRow looks it up by that name without checking
        // for a miss.
        row.pick = new UIButton(UIFactory.Button(t, "Pick", UIFactory.topLeft, Vector2.Zero, new Vector2(76f, 76f), "",
            content: c => UIFactory.Picture(c, "Icon", UIFactory.center, Vector2.Zero, new Vector2(60f, 60f), "")));
        row.pick.Init();
        row.name = UIFactory.Label(t, "Name", UIFactory.topLeft, new Vector2(82f, 14f), new Vector2(FieldLeft - 88f, 48f), "", UITheme.small, TextAlign.Left, UITheme.ivory,
            wrap: false);
        for (int f = 0; f < FieldNames.Length; f++)
        {
            // Declared inside the loop so that each stepper's callback keeps its own field;
            // capturing f would give them all its final value. The index is a parameter and thus
            // already separate for each row.
            var field = (SubWaveField)f;
            row.fields.Add(EditorStepper.Create(t, field.ToString(), new Vector2(FieldLeft + f * (EditorStepper.Width + FieldGap), 14f),
                by => screen.StepSub(index, field, by)));
        }
        // Takes the column after the last stepper, as if it were one field more.
        row.remove = new UIButton(UIFactory.Button(t, "Remove", UIFactory.topLeft, new Vector2(FieldLeft + FieldNames.Length * (EditorStepper.Width + FieldGap), 14f),
            new Vector2(EditorStepper.ButtonSize, EditorStepper.ButtonSize), "×"));
        row.remove.Init();
        return row;
    }

    private static UIButton Small(Transform parent, string name, Vector2 pos, Vector2 size, string caption)
    {
        var b = new UIButton(UIFactory.Button(parent, name, UIFactory.topLeft, pos, size, caption));
        b.Init();
        return b;
    }

    /// <summary>Shows the level's numbers, the waves' page, the chosen wave and sub-wave and the chosen creep's figures.</summary>
    private void Refresh()
    {
        // Noted before anything is drawn, so Update does not repeat the refresh for the same
        // version.
        shownVersion = document.version;
        var level = document.level;
        // A removal or an undo can leave the index past the end: wave 4 of a level cut to three
        // waves becomes 2. An empty level gives 0, which hasWave below then rejects.
        wave = Math.Clamp(wave, 0, Math.Max(0, level.waves.Count - 1));
        // Clamped on its own and not moved to the chosen wave, so one can page through the list
        // without changing the choice.
        page = Math.Clamp(page, 0, MaxPage());
        playFrom = Math.Clamp(playFrom, 0, Math.Max(0, level.waves.Count - 1));
        tier.value.SetNumber(level.tier);
        gold.value.SetNumber(level.gold);
        life.value.SetNumber(level.life);
        // Kept from zero, shown from one.
        from.value.SetNumber(playFrom + 1);
        for (int i = 0; i < waveButtons.Count; i++)
        {
            // On page 2, slot 3 gives index 23, captioned "第 24 波".
            int w = page * WaveSlots + i;
            waveButtons[i].SetActive(w < level.waves.Count);
            // Leaves before the caption and highlight are set, as a hidden slot has no wave to
            // read.
            if (w >= level.waves.Count) continue;
            waveButtons[i].label!.text = "第 " + (w + 1) + " 波";
            UIButton.SetShown(waveButtons[i].imgHighlight, w == wave);
        }
        bool hasWave = wave < level.waves.Count;
        labelWave.text = hasWave ? "第 " + (wave + 1) + " 波" : "还没有波次";
        nextWave.SetActive(hasWave);
        buttonAddSub.SetActive(hasWave);
        buttonRemoveWave.SetActive(hasWave);
        if (hasWave) nextWave.Show(level.waves[wave].timeToNextWave);
        // An empty list stands in when there is no wave, so the code below hides the rows and
        // clears the creep without a case of its own.
        var subs = hasWave ? level.waves[wave].subWaves : new List<SubWaveData>();
        // Has to wait until the wave is clamped, since the limit is that wave's number of
        // sub-waves.
        sub = Math.Clamp(sub, 0, Math.Max(0, subs.Count - 1));
        // Collected once per refresh and shared by rows, grid and figures, so that a grid index
        // means the same kind throughout.
        var kinds = CreepKinds();
        for (int i = 0; i < rows.Count; i++)
        {
            bool shown = i < subs.Count;
            rows[i].root.gameObject.SetActive(shown);
            if (shown) ShowRow(rows[i], subs[i], kinds, i == sub);
        }
        for (int i = 0; i < creepButtons.Count; i++)
        {
            creepButtons[i].SetActive(i < kinds.Count);
            if (i >= kinds.Count) continue;
            creepButtons[i].rootT.Find("Icon")!.GetComponent<Image>()!.sprite = EncyclopediaEntries.PictureOf(kinds[i]);
            // Marks the kind of the chosen sub-wave; with no sub-wave the count test fails first
            // and nothing is indexed.
            UIButton.SetShown(creepButtons[i].imgHighlight, sub < subs.Count && subs[sub].creep == kinds[i].name);
        }
        // Null in two cases: no sub-wave is chosen, or its creep name is not among the kinds. Both
        // hide the picture and empty the name and figures.
        var chosen = sub < subs.Count ? kinds.Find(k => k.name == subs[sub].creep) : null;
        creepPicture.gameObject.SetActive(chosen != null);
        if (chosen != null) creepPicture.sprite = EncyclopediaEntries.PictureOf(chosen);
        labelCreep.text = chosen == null ? "" : NameOf(chosen);
        labelFigures.text = chosen == null ? "" : EncyclopediaEntries.Figures(chosen);
    }

    /// <summary>
    /// A creep without a display name is shown by its internal one, which is also the key that
    /// sub-waves store.
    /// </summary>
    private static string NameOf(Creep c) => c.unitName.Length > 0 ? c.unitName : c.name;

    private static void ShowRow(Row row, SubWaveData s, List<Creep> kinds, bool chosen)
    {
        // Matched by name, because the sub-wave stores only the creep's name. An unknown name is
        // not an error here: the row stays usable and shows NoCreep, so another kind can be
        // chosen.
        var kind = kinds.Find(k => k.name == s.creep);
        row.pick.rootT.Find("Icon")!.GetComponent<Image>()!.sprite = kind != null ? EncyclopediaEntries.PictureOf(kind) : "";
        UIButton.SetShown(row.pick.imgHighlight, chosen);
        row.name.text = kind != null ? NameOf(kind) : NoCreep;
        row.fields[(int)SubWaveField.Count].value.SetNumber(s.count);
        row.fields[(int)SubWaveField.Spacing].Show(s.spacing);
        row.fields[(int)SubWaveField.Delay].Show(s.delay);
        // Any negative path means a random road; road 0 is a real index and is shown as 0.
        if (s.path < 0) row.fields[(int)SubWaveField.Path].value.text = AnyRoad;
        else row.fields[(int)SubWaveField.Path].value.SetNumber(s.path);
        // The multiplier passes its own format with one decimal, unlike spacing and delay, which
        // use the stepper's default.
        row.fields[(int)SubWaveField.HpMultiplier].Show(s.hpMultiplier, "0.0");
    }
}
