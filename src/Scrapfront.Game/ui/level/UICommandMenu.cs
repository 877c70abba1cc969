/*
 * Handles raising the command center and choosing a perk, using the row above the current level as
 * the next raise. Show freezes time and refreshes the display, and Hide clears the selection and
 * lets time run again. A first tap on a perk selects it and explains any lock; a second tap pays
 * for the raise, unlocks the perk and closes the menu. UpdateDisplay redraws costs, power and
 * padlocks on demand, while Update keeps the next row's overlays current on each frame.
 */
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Raises the command center and picks one command perk per raise: three rows of three perks, the raise costs,
/// the tower-power ring with its marks. The game is frozen while it is open.
/// </summary>
public sealed partial class UICommandMenu : UIScreen
{
    public static UICommandMenu? instance { get => SceneSlot<UICommandMenu>.Value; set => SceneSlot<UICommandMenu>.Value = value; }

    public List<UIButton> perkButtonList1 = new(), perkButtonList2 = new(), perkButtonList3 = new();
    public List<Text> costTextList = new();
    public List<GameObject> levelBarObjList = new();
    public GameObject tooltipObj = null!;
    public GameObject tapToConfirmObj = null!;
    public Text tooltipTextName = null!, tooltipTextDesp = null!;
    public Image powerBar = null!;
    /// <summary>The tower power against the next raise's requirement.</summary>
    public Text powerLabel = null!;
    public UIButton buttonClose = null!, buttonCloseBG = null!;
    /// <summary>
    /// The perk waiting for its second tap: level 1 to 3 and a zero-based column, both -1 when
    /// nothing is selected.
    /// </summary>
    public int currentLvl = -1, currentIdx = -1;
    /// <summary>
    /// Switched at once by Show and Hide, without waiting for the screen transition, so Toggle
    /// reverses a menu that is still fading.
    /// </summary>
    public bool isShowing;

    protected override void OnScreenAwake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>
    /// Any level other than 1 or 2 yields the third row, so callers must check the range before
    /// asking for level + 1.
    /// </summary>
    public List<UIButton> Row(int lvl) => lvl == 1 ? perkButtonList1 : lvl == 2 ? perkButtonList2 : perkButtonList3;

    protected override void Start()
    {
        for (int lvl = 1; lvl <= 3; lvl++)
        {
            var row = Row(lvl);
            for (int i = 0; i < row.Count; i++)
            {
                var b = row[i];
                if (b.label != null) b.label.text = Command.GetPerk(lvl, i).name;
                UIButton.SetShown(b.imgHighlight, false);
                UIButton.SetShown(b.imgLocked, true);
                UIButton.SetShown(b.imgDisHighlight, true);
                // Copies for the click handler, which would otherwise see the loop variables'
                // final values.
                int l = lvl, idx = i;
                b.OnClick(() => OnPerkButton(l, idx));
            }
        }
        buttonClose.OnClick(Hide);
        buttonCloseBG.OnClick(Hide);
        // Runs after the loop has put a padlock on each perk, and takes them off the next row if
        // its power requirement is already met.
        UpdateDisplay();
        tooltipObj.SetActive(false);
        // Calls _Hide directly because Hide would also set Time.timeScale.
        _Hide(true);
    }

    public static bool IsShowing() => instance != null && !IsNull(instance) && instance.isShowing;

    public static void Show()
    {
        var m = instance;
        if (m == null) return;
        m.isShowing = true;
        Time.timeScale = 0f;
        m.ClearHighlights();
        // Also resets the selected flag on the next row, which stays set when the menu is closed
        // between the two taps.
        m.UpdateDisplay();
        m._Show(false, 0.25f);
    }

    public static void Hide()
    {
        var m = instance;
        if (m == null) return;
        m.isShowing = false;
        if (m.currentIdx >= 0)
        {
            int next = Command.GetLevel() + 1;
            if (next <= 3 && m.currentIdx < m.Row(next).Count) UIButton.SetShown(m.Row(next)[m.currentIdx].imgAlt2, false);
        }
        m.ClearHighlights();
        m.currentIdx = -1;
        m.currentLvl = -1;
        m.tooltipObj.SetActive(false);
        m.tapToConfirmObj.SetActive(false);
        // Returns to normal speed, whatever the scale was before Show.
        Time.timeScale = 1f;
        m._Hide(false, 0.25f);
    }

    public static void Toggle()
    {
        if (IsShowing()) Hide();
        else Show();
    }

    public void UpdateDisplay()
    {
        for (int i = 0; i < costTextList.Count; i++) costTextList[i].SetNumber(Command.GetUpgradeCost(i));
        // The ring and its caption measure the same thing: the power towards the next raise (full once at the top). The
        // caption names the requirement as such, so a power past it does not read as a count over its limit.
        float req = Command.GetUpgradePowerReq(-1);
        float power = TowerManager.GetTowerPowerCount(0f);
        // Power 6 against a requirement of 8 fills 0.75 of the ring; a requirement of 0 fills it
        // completely and avoids dividing by zero.
        powerBar.fillAmount = req > 0f ? Maths.Clamp01(power / req) : 1f;
        int level = Command.GetLevel();
        powerLabel.text = level < Command.MaxLevel
            ? PowerCaption((int)power, (int)req)
            : "塔楼战力 " + (int)power;
        if (level < 3)
        {
            bool powerMet = Command.CanUpgrade(false);
            var row = Row(level + 1);
            for (int i = 0; i < row.Count; i++)
            {
                var b = row[i];
                // Only a padlock still showing is touched, so one that has been removed does not
                // come back when tower power drops.
                if (b.imgLocked != null && b.imgLocked.gameObject.activeSelf) UIButton.SetShown(b.imgLocked, !powerMet);
                UIButton.SetShown(b.imgHighlight, false);
                b.selected = false;
            }
        }
        // Mark i lights at a power of i + 1, so 2.5 lights the first two.
        for (int i = 0; i < levelBarObjList.Count; i++) levelBarObjList[i].SetActive(power >= i + 1);
    }

    private void ClearHighlights()
    {
        for (int lvl = 1; lvl <= 3; lvl++)
        {
            var row = Row(lvl);
            for (int i = 0; i < row.Count; i++)
            {
                UIButton.SetShown(row[i].imgAlt2, false);
                UIButton.SetShown(row[i].imgHighlight, false);
            }
        }
    }

    public void OnPerkButton(int lvl, int idx)
    {
        var row = Row(lvl);
        // A tap on another perk only moves the selection; the code after this block runs when the
        // same perk is tapped again.
        if (lvl != currentLvl || idx != currentIdx)
        {
            if (currentLvl >= 1 && currentIdx >= 0 && currentIdx < Row(currentLvl).Count)
            {
                var prev = Row(currentLvl)[currentIdx];
                UIButton.SetShown(prev.imgHighlight, false);
                prev.selected = false;
            }
            currentLvl = lvl;
            currentIdx = idx;
            // Selected only when the power requirement is met; Update then shows the highlight on
            // a selected perk while there is enough gold.
            row[idx].selected = Command.CanUpgrade(false);
            var perk = Command.GetPerk(lvl, idx);
            tooltipTextName.text = perk.name;
            string locked = LockReason(lvl);
            tooltipTextDesp.text = locked.Length > 0 ? perk.desp + "\n" + locked : perk.desp;
            tooltipObj.SetActive(true);
            tapToConfirmObj.SetActive(locked.Length == 0);
            AudioManagerUI.SelectItem();
            return;
        }
        // This level has already been reached, so the second tap changes nothing.
        if (Command.GetLevel() >= lvl) return;
        if (!Command.HasSufficientGoldToUpgrade()) { Refuse("黄金不足"); return; }
        if (!Command.CanUpgrade(false)) { Refuse("Build more towers!"); return; }

        var chosen = row[idx];
        // Cleaned up here because the level is about to rise: UpdateDisplay will then look at the
        // row above and no longer reset this one.
        chosen.selected = false;
        UIButton.SetShown(chosen.imgHighlight, false);
        currentIdx = -1;
        currentLvl = -1;
        tooltipObj.SetActive(false);
        tapToConfirmObj.SetActive(false);
        Command.Upgrade();
        UIControl.PlayCCUpgradeSound();
        for (int i = 0; i < row.Count; i++)
        {
            // Marks the chosen perk and greys its neighbours. The marks last because Update
            // repaints only the row of the next level.
            UIButton.SetShown(row[i].imgAlt, i == idx);
            UIButton.SetShown(row[i].imgDisHighlight, i != idx);
        }
        Command.UnlockPerk(lvl, idx);
        // Comes after the raise, since costs, requirement and padlocks depend on the new level.
        UpdateDisplay();
        AudioManagerUI.UpgradeCC();
        Hide();
    }

    /// <summary>Why row <paramref name="lvl"/> cannot be raised to now ("" when a second tap would raise it).</summary>
    public static string LockReason(int lvl)
    {
        // The checks run in order of level, power and gold, and the first that fails is reported.
        // At level 0, row 3 asks for level 2 first. Rows at or below the current level return ""
        // as well.
        int level = Command.GetLevel();
        if (lvl <= level) return "";
        if (lvl > level + 1) return "需先升级到等级 " + (lvl - 1);
        if (!Command.CanUpgrade(false))
            return "需要塔楼战力 " + (int)Command.GetUpgradePowerReq(-1) + "（当前 " + (int)TowerManager.GetTowerPowerCount(0f) + "）";
        if (!Command.HasSufficientGoldToUpgrade()) return "黄金不足，需要 " + Command.GetUpgradeCost(-1) + " 金币";
        return "";
    }

    public static string PowerCaption(int power, int needed) => "塔楼战力 " + power + "（需 " + needed + "）";

    private static void Refuse(string msg)
    {
        UIMsg.Show(msg, true);
        AudioManagerUI.InvalidAction();
    }

    protected override void Update()
    {
        int level = Command.GetLevel();
        // At level 3 there is no next row; Row(4) would return the third one and overwrite its
        // final marks.
        if (level >= 3) return;
        bool g = Command.HasSufficientGoldToUpgrade();
        bool p = Command.CanUpgrade(false);
        var row = Row(level + 1);
        for (int i = 0; i < row.Count; i++)
        {
            var b = row[i];
            // The grey overlay goes only when both gold and power suffice.
            UIButton.SetShown(b.imgDisHighlight, !(g && p));
            if (b.selected) UIButton.SetShown(b.imgHighlight, g);
        }
    }
}
