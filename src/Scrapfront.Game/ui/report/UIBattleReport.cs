/*
 * Copies the figures of the current BattleStats into the report's texts, charts and bars, then
 * opens the screen. Show is the way in: it takes the registered instance, runs Fill, then Open.
 * Fill writes the headlines, charts and time axis itself and leaves the damage rows to FillBars
 * and the creep list to FillKinds. The element arrays are reused on each showing, so slots without
 * data are hidden or blanked, and they must hold their elements before Show runs.
 */
using System.Globalization;
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The battle report (战报), opened from the game over screen: headline figures, life, gold and scrap over game time with
/// the waves and the moments life was lost, damage and kills by tower, ability and tower family, the costliest wave and
/// the creep kinds that got through. It only reads <see cref="BattleStats"/>.
/// </summary>
public sealed partial class UIBattleReport : UIScreen
{
    public static UIBattleReport? instance { get => SceneSlot<UIBattleReport>.Value; private set => SceneSlot<UIBattleReport>.Value = value; }

    private const string CommandName = "指挥中心";
    /// <summary>
    /// Same order as the values array in Fill, which is matched to the value texts by index.
    /// </summary>
    private static readonly string[] Headlines = { "游戏时间", "建造的塔", "升级", "出售", "花费金币", "施放技能", "获得废料" };
    private static readonly string[] FamilyNames = { "箭塔类", "炮塔类", "科技类", "兵营类" };
    /// <summary>
    /// Index f means the same family here, in FamilyNames and in the familyDamage and familyKills
    /// of the stats.
    /// </summary>
    private static readonly _TowerType[] FamilyIcons = { _TowerType.Arrow, _TowerType.Cannon, _TowerType.Science, _TowerType.Barrack };

    private readonly Text[] headlineValues = new Text[HeadlineCount];
    private readonly SeriesChart[] charts = new SeriesChart[3];
    private readonly Image[] lifeMarks = new Image[BattleStats.MaxLifeMarks];
    private readonly Text[] timeTicks = new Text[5];
    /// <summary>
    /// Tower rows come first; the last two, at TowerRows and TowerRows + 1, belong to the artillery
    /// and the reinforcements.
    /// </summary>
    private readonly BarRow[] rows = new BarRow[TowerRows + 2];
    private readonly BarRow[] families = new BarRow[4];
    private readonly Text[] kinds = new Text[KindSlots];
    private Text outcome = null!, costliest = null!, familyTitle = null!;
    private GameObject throughTitle = null!;
    public UIButton buttonBack = null!;

    /// <summary>Over the game over screen, which stays where it was underneath.</summary>
    public override bool coversBelow => false;

    protected override void OnScreenAwake() => instance = this;

    protected override void OnDestroy()
    {
        // A newer report may already have registered itself, and its entry must survive this one's
        // destruction.
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        buttonBack.OnClick(() => Close());
        // Show can come before Start; hiding without the check would close a report that is
        // already open.
        if (!IsOpen) _Hide(true);
    }

    public static void Show()
    {
        var s = instance;
        if (s == null) return;
        s.Fill(BattleStats.Current);
        s.Open();
    }

    private void Fill(BattleStats s)
    {
        outcome.text = s.won ? "关卡完成" : "关卡失败";
        outcome.color = s.won ? UITheme.good : UITheme.life;
        string[] values =
        {
            Clock(s.GameSeconds), I(s.towersBuilt), I(s.towersUpgraded), I(s.towersSold), I(s.goldSpent), I(s.abilitiesCast), I(s.scrapBanked),
        };
        for (int i = 0; i < HeadlineCount; i++) headlineValues[i].text = values[i];

        charts[0].Fill(s, s.lifeSamples);
        charts[1].Fill(s, s.goldSamples);
        charts[2].Fill(s, s.scrapSamples);
        float total = s.GameSeconds;
        for (int i = 0; i < lifeMarks.Length; i++)
        {
            // Marks beyond the recorded count are switched off, since an earlier showing may have
            // left them on.
            lifeMarks[i].enabled = i < s.lifeMarkCount;
            if (i < s.lifeMarkCount)
                lifeMarks[i].GetComponent<RectTransform>()!.anchoredPosition = new Vector2(charts[0].X(s.lifeMarkSteps[i] * GameClock.fixedDeltaTime, total) - 2f, 0f);
        }
        // The ticks split the game time evenly from zero to the end: 100 seconds gives 0:00, 0:25,
        // 0:50, 1:15 and 1:40.
        for (int i = 0; i < timeTicks.Length; i++) timeTicks[i].text = Clock(total * i / (timeTicks.Length - 1));

        FillBars(s);
        int wave = s.CostliestWave();
        // Wave indices start at 0 and are shown from 1; a negative index means no wave cost any
        // life.
        costliest.text = wave < 0 ? "没有敌人突破防线" : "损失生命最多：第 " + (wave + 1) + " 波（" + s.waveLifeLost[wave] + " 生命）";
        FillKinds(s);
    }

    private void FillBars(BattleStats s)
    {
        // Sorted and filtered as a copy, so the list in the stats keeps its order and entries.
        var order = new List<BattleStats.TowerTally>(s.towers);
        // && binds tighter than ||: a tower goes when it has neither damage nor kills, and a mine
        // goes whatever it did.
        order.RemoveAll(t => t.damage <= 0f && t.kills == 0 || t.type is _TowerType.Mine);
        order.Sort((a, b) => b.damage.CompareTo(a.damage));
        // Towers and abilities share this scale, so their bars compare directly. The floor of 1
        // keeps SetRow from dividing by zero when nothing did damage.
        float max = MathF.Max(1f, MathF.Max(s.artilleryDamage, s.reinforcementDamage));
        foreach (var t in order) max = MathF.Max(max, t.damage);
        int shown = Math.Min(order.Count, TowerRows);
        for (int i = 0; i < TowerRows; i++)
        {
            rows[i].root.SetActive(i < shown);
            if (i >= shown) continue;
            var t = order[i];
            // The command center's gun has no tower level of its own.
            string name = t.type == _TowerType.Command ? CommandName : TowerDefinition.GetTowerName(t.type, t.level) + " " + t.level + "级";
            SetRow(rows[i], TowerLooks.Icon(t.type), name, t.damage, t.kills, max, UITheme.brass);
            // Build points count from 0 but are shown from 1; a negative point leaves the text
            // blank.
            rows[i].point.text = t.point >= 0 ? I(t.point + 1) : "";
        }
        // The abilities follow the towers shown.
        SetRow(rows[TowerRows], "icon/ability/" + _AbilityType.Artillery, "火炮支援", s.artilleryDamage, s.artilleryKills, max, UITheme.life);
        SetRow(rows[TowerRows + 1], "icon/ability/" + _AbilityType.Reinforcement, "增援部队", s.reinforcementDamage, s.reinforcementKills, max, UITheme.good);
        for (int a = 0; a < 2; a++)
        {
            rows[TowerRows + a].point.text = "";
            // Closes the gap left by hidden tower rows: with 3 towers shown, the abilities take
            // row positions 3 and 4.
            rows[TowerRows + a].root.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(BarsLeft, RowsTop + (shown + a) * RowHeight);
        }

        float familyTop = RowsTop + (shown + 2) * RowHeight + 4f;
        familyTitle.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(BarsLeft, familyTop);
        for (int f = 0; f < families.Length; f++)
            families[f].root.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(BarsLeft, familyTop + 40f + f * 36f);
        // Families get a scale of their own, so their bars do not compare with the tower bars
        // above.
        float familyMax = 1f;
        for (int f = 0; f < families.Length; f++) familyMax = MathF.Max(familyMax, s.familyDamage[f]);
        for (int f = 0; f < families.Length; f++)
            SetRow(families[f], TowerLooks.Icon(FamilyIcons[f]), FamilyNames[f], s.familyDamage[f], s.familyKills[f], familyMax, UITheme.scrap);
    }

    /// <summary>
    /// Needs max above zero and no smaller than damage, or the bar outgrows BarWidth; damage 50
    /// with max 200 fills a quarter of it.
    /// </summary>
    private static void SetRow(BarRow row, string icon, string name, float damage, int kills, float max, Vector4 color)
    {
        row.root.SetActive(true);
        row.icon.sprite = icon;
        row.name.text = name;
        row.damage.text = I((int)MathF.Round(damage));
        row.kills.text = I(kills);
        row.bar.color = color;
        var rt = row.bar.GetComponent<RectTransform>()!;
        rt.sizeDelta = new Vector2(BarWidth * damage / max, rt.sizeDelta.Y);
    }

    /// <summary>The kinds that got through, the costliest first, by their names.</summary>
    private void FillKinds(BattleStats s)
    {
        var order = new List<int>();
        for (int k = 0; k < BattleStats.CreepKindCount; k++) if (s.arrivalsByKind[k] > 0) order.Add(k);
        // The sort is not stable, so kinds that cost equal life may come in either order.
        order.Sort((a, b) => s.lifeLostByKind[b].CompareTo(s.lifeLostByKind[a]));
        throughTitle.SetActive(order.Count > 0);
        for (int i = 0; i < KindSlots; i++)
            kinds[i].text = i < order.Count ? KindName((_CreepType)order[i]) + " ×" + s.arrivalsByKind[order[i]] : "";
    }

    /// <summary>
    /// Takes the first creep of the type in the list, preferring unitName over name; a type without
    /// an entry shows its enum name.
    /// </summary>
    private static string KindName(_CreepType type)
    {
        foreach (var c in CreepDB.GetList())
            if (c != null && c.type == type) return c.unitName.Length > 0 ? c.unitName : c.name;
        return type.ToString();
    }

    /// <summary>
    /// Drops fractions of a second and never rolls over into hours: 125.9 gives 2:05 and 3700 gives
    /// 61:40.
    /// </summary>
    public static string Clock(float seconds)
    {
        int s = (int)seconds;
        return (s / 60).ToString(CultureInfo.InvariantCulture) + ":" + (s % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
}
