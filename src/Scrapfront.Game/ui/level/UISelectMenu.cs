/*
 * Runs the menu of the selected tower. TowerManager's selection event calls OnSelect, which fills,
 * shows and places the buttons for that tower or hides them for null; Update then keeps position,
 * affordability and sale price current and reads the keys. In touch mode the first tap on an offer
 * goes through Wait, which stores it in currentButIdx and opens the tooltip, and a second tap on
 * the same offer carries it out; outside touch mode one click is enough. A purchase ends in
 * UpgradeTower, which drops the selection.
 */
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Floats next to the selected tower: its upgrades or advanced perks, the sale, the barracks' rally move and the
/// target priority. Offers follow the two-tap rule: the first tap explains, the second buys.
/// </summary>
public sealed partial class UISelectMenu : UIScreen
{
    /// <summary>
    /// Shares currentButIdx with the upgrade and perk indices, so it must stay beyond the end of
    /// both button lists.
    /// </summary>
    public const int sellButtonIdx = 100;
    /// <summary>Keys of the selected tower: U taps the (first) upgrade, S the sale, both with the menu's two taps; Tab cycles
    /// the target priority.</summary>
    public static Key UpgradeKey => ControlList.Upgrade;
    public static Key SellKey => ControlList.Sell;
    public static Key TargetKey => ControlList.TargetPriority;
    /// <summary>
    /// Worked out on each read, so the wording follows the input device and key binding in force
    /// when the tooltip text is built.
    /// </summary>
    public static string UpgradeKeyLine => Input.padInUse ? "再按一次 A 升级" : "再次点击或按 " + ControlList.KeyName(UpgradeKey) + " 升级";
    public static string SellKeyLine => Input.padInUse ? "再按一次 A 出售" : "再次点击或按 " + ControlList.KeyName(SellKey) + " 出售";

    public static UISelectMenu? instance { get => SceneSlot<UISelectMenu>.Value; set => SceneSlot<UISelectMenu>.Value = value; }

    public GameObject imgBGObj = null!;
    public RectTransform buttonAnchorT = null!;
    public GameObject buttonParentObj = null!;
    public UIButton buttonRendezvous = null!, buttonTarget = null!, buttonUpgrade1 = null!, buttonUpgrade2 = null!;
    public List<UIButton> upgradeButtonList = new();
    public List<Image> goldIconList = new();
    public List<UIButton> perkButtonList = new();
    public UIButton buttonSell = null!;
    public GameObject tapToConfirmObj = null!;
    public GameObject deploymentObj = null!;
    public Tower? currentTower;
    public GameObject tooltipObj = null!;
    public RectTransform tooltipRectT = null!;
    public Text tooltipTitle = null!, tooltipText = null!;
    /// <summary>
    /// The offer waiting for its second tap: -1 for none, sellButtonIdx for the sale, otherwise an
    /// index into the upgrades or the perks. Those two can share numbers because a selection shows
    /// only one of the lists.
    /// </summary>
    public int currentButIdx = -1;
    public CanvasGroup targetLabelCG = null!;
    public Text targetLabel = null!;
    /// <summary>The target button's caption: the selected tower's priority, shown while it is selected.</summary>
    public Text targetCaption = null!;
    /// <summary>
    /// Seconds left for the priority label, clamped to 0..1 to give its alpha. Starting from 2.5 it
    /// is fully visible for 1.5 seconds and fades during the last one.
    /// </summary>
    public float targetLabelFade;
    /// <summary>
    /// The price and kill count last shown, packed into one number by RefreshSale; -1 matches no
    /// real pair and so forces a refresh.
    /// </summary>
    private int shownSale = -1;

    private readonly Action<Tower?> onSelect;

    public UISelectMenu() { onSelect = OnSelect; }

    protected override void OnScreenAwake() => instance = this;
    /// <summary>
    /// The event is static and outlives the menu, so the subscription lasts only while the menu is
    /// enabled; otherwise a discarded menu would go on receiving selections.
    /// </summary>
    protected override void OnEnable() => TowerManager.onSelectE += onSelect;
    protected override void OnDisable() => TowerManager.onSelectE -= onSelect;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        for (int i = 0; i < upgradeButtonList.Count; i++)
        {
            // A copy per pass, because lambdas capture the variable itself: using i, every button
            // would report the list's count after the loop.
            int idx = i;
            upgradeButtonList[i].OnClick(() => OnUpgradeButton(idx));
        }
        for (int i = 0; i < perkButtonList.Count; i++)
        {
            int idx = i;
            perkButtonList[i].OnClick(() => OnPerkButton(idx));
        }
        buttonSell.OnClick(OnSellButton);
        buttonRendezvous.OnClick(OnRenzButton);
        buttonTarget.OnClick(OnTargetButton);
        // Nothing is selected yet, so only the button group is hidden. The screen itself stays
        // shown, and OnSelect switches the group from here on.
        buttonParentObj.SetActive(false);
        tooltipObj.SetActive(false);
        targetLabelCG.alpha = 0f;
        _Show(true);
    }

    public void OnSelect(Tower? tower)
    {
        // The previous tower may have been destroyed while selected, hence the IsNull test besides
        // the null test. Choosing the same tower again closes its build point here and reopens it
        // below.
        if (currentTower != null && !IsNull(currentTower)) currentTower.buildPoint?.Close();
        currentTower = tower;
        ClearWaiting();
        // Brings back the ring and removes the deployment hint, both of which OnRenzButton leaves
        // changed.
        imgBGObj.SetActive(true);
        deploymentObj.SetActive(false);
        tapToConfirmObj.SetActive(false);
        if (tower == null)
        {
            // Returns without touching targetLabelFade, so a priority label on screen fades out
            // normally instead of vanishing.
            buttonParentObj.SetActive(false);
            return;
        }
        tower.buildPoint?.Open();
        buttonRendezvous.SetActive(tower.IsBarrackType());
        if (tower.isAdvanceTower) ShowPerks(tower);
        else ShowUpgrades(tower);
        // Must follow ShowPerks or ShowUpgrades, since it skips buttons that are not active.
        UpdateAvailability();
        // Without this reset, a new tower with the same price and kills as the last one would
        // count as already shown.
        shownSale = -1;
        RefreshSale(tower);
        buttonSell.SetActive(!tower.disableSelling);
        buttonTarget.SetActive(tower.ChoosesTargets());
        targetCaption.text = tower.tgtPriority.ToString();
        PlaceAnchor();
        // Comes after the visibility calls because the layout centres a lone upgrade.
        LayoutButtons();
        buttonParentObj.SetActive(true);
        targetLabelFade = 0f;
        targetLabelCG.alpha = 0f;
    }

    private void ShowPerks(Tower tower)
    {
        var icons = TowerDB.GetAdvIcon(tower.type);
        for (int i = 0; i < perkButtonList.Count; i++)
        {
            var b = perkButtonList[i];
            bool bound = tower.HasValidAdvPerk(i);
            b.SetActive(bound);
            if (!bound) continue;
            // The icon list may be shorter than the perk list or hold nulls; either case leaves
            // the sprite name empty.
            if (b.imgIcon != null) b.imgIcon.sprite = i < icons.Count ? icons[i] ?? "" : "";
            int price = tower.GetAdvPerkCost(i);
            if (b.label != null) { if (price <= 0) b.label.text = "免费"; else b.label.SetNumber(price); }
            // The extra image marks perks the tower already owns.
            UIButton.SetShown(b.imgAlt, tower.HasAdvPerk(i));
        }
        for (int i = 0; i < upgradeButtonList.Count; i++) upgradeButtonList[i].SetActive(false);
    }

    private void ShowUpgrades(Tower tower)
    {
        // Used as the number of upgrades on offer: with 1, button 0 is shown and button 1 hidden;
        // with 0, both are hidden.
        int n = tower.CanBeUpgrade();
        for (int i = 0; i < upgradeButtonList.Count; i++)
        {
            var b = upgradeButtonList[i];
            bool shown = i < n;
            b.SetActive(shown);
            if (!shown) continue;
            var next = tower.GetUpgradeTower(i);
            // If the tower gives no next tower for this index, its own icon stands in.
            if (b.imgIcon != null) b.imgIcon.sprite = next != null ? UIBuildMenu.TowerIcon(next) : UIBuildMenu.TowerIcon(tower);
            int price = tower.GetUpgradeCost(i);
            if (b.label != null) { if (price <= 0) b.label.text = "免费"; else b.label.SetNumber(price); }
            if (i < goldIconList.Count) UIButton.SetShown(goldIconList[i], price > 0);
        }
        for (int i = 0; i < perkButtonList.Count; i++) perkButtonList[i].SetActive(false);
    }

    private void ClearWaiting()
    {
        // Both lists are cleared whichever is showing, so no mark survives a change from a basic
        // to an advanced tower.
        ClearMarks(upgradeButtonList);
        ClearMarks(perkButtonList);
        buttonSell.selected = false;
        UIButton.SetShown(buttonSell.imgHighlight, false);
        tapToConfirmObj.SetActive(false);
        tooltipObj.SetActive(false);
        currentButIdx = -1;
    }

    private static void ClearMarks(List<UIButton> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            list[i].selected = false;
            UIButton.SetShown(list[i].imgHighlight, false);
        }
    }

    /// <summary>Locks, disabled images and the waiting highlight of the shown offers.</summary>
    public void UpdateAvailability()
    {
        var tower = currentTower;
        if (tower == null) return;
        // Update calls this method every frame, so gold earned or a command level gained shows up
        // without selecting the tower again.
        int cmdLevel = Command.GetLevel();
        for (int i = 0; i < upgradeButtonList.Count; i++)
        {
            var b = upgradeButtonList[i];
            if (!b.rootObj.activeSelf) continue;
            UIButton.SetShown(b.imgLocked, cmdLevel < tower.level);
            // The command level must be at least the tower's own level: a level 2 tower with
            // command level 1 stays locked however much gold there is.
            bool available = GameControl.HasSufficientGold(tower.GetUpgradeCost(i)) && cmdLevel >= tower.level;
            ShowAvailability(b, i, available);
        }
        // A tower takes one perk only, so owning any of them makes the others unavailable.
        bool ownsPerk = tower.HasAnyAdvPerk();
        for (int i = 0; i < perkButtonList.Count; i++)
        {
            var b = perkButtonList[i];
            if (!b.rootObj.activeSelf) continue;
            UIButton.SetShown(b.imgLocked, cmdLevel < 3);
            // An owned perk is not dimmed, although it can no longer be bought.
            if (tower.HasAdvPerk(i)) { UIButton.SetShown(b.imgDisHighlight, false); continue; }
            bool available = !ownsPerk && GameControl.HasSufficientGold(tower.GetAdvPerkCost(i)) && cmdLevel > 2;
            ShowAvailability(b, i, available);
        }
    }

    private void ShowAvailability(UIButton b, int idx, bool available)
    {
        UIButton.SetShown(b.imgDisHighlight, !available);
        // Only the waiting offer goes further. Its highlight and the confirm hint follow
        // affordability, so they appear by themselves if enough gold arrives between the two taps.
        if (idx != currentButIdx || currentButIdx == sellButtonIdx) return;
        UIButton.SetShown(b.imgHighlight, available);
        if (tapToConfirmObj.activeSelf != available) tapToConfirmObj.SetActive(available);
    }

    private void Wait(UIButton b, int idx)
    {
        // Has to come first, as it resets currentButIdx to -1 and would wipe the index stored
        // below. The highlight is not set here: upgrades and perks get it from ShowAvailability,
        // the sale from OnSellButton.
        ClearWaiting();
        currentButIdx = idx;
        b.selected = true;
        UIBuildMenu.PlaceTooltip(tooltipRectT, buttonAnchorT);
        tooltipObj.SetActive(true);
    }

    public void OnUpgradeButton(int idx)
    {
        var tower = currentTower;
        if (tower == null) return;
        // First tap in touch mode: explain and wait. Tapping another offer moves the wait there,
        // and only a repeat of the same index falls through to the purchase.
        if (UIControl.InTouchMode() && idx != currentButIdx)
        {
            Wait(upgradeButtonList[idx], idx);
            var next = tower.GetUpgradeTower(idx);
            // Stays at -1 unless the next tower has a positive range, which is passed on doubled:
            // a range of 3 gives 6. Barracks take theirs from GetBarrackRange, other towers from
            // TowerFigures.
            float range = -1f;
            if (next != null)
            {
                float r = tower.IsBarrackType() ? next.GetBarrackRange() : TowerFigures.Of(next).range;
                if (r > 0f) range = r * 2f;
            }
            if (!tower.IsGoldMine()) TowerManager.ShowRangeIndicator(tower, range);
            // Below level 2 the texts depend on the tower type alone; from level 2 on they belong
            // to the chosen upgrade index.
            if (tower.level < 2)
            {
                tooltipTitle.text = TowerDefinition.GetUpgradeTooltipTitle(tower.type);
                tooltipText.text = next != null ? TowerTooltip.Describe(next, tower, TowerDefinition.GetUpgradeTooltipDesp(tower.type))
                    : TowerDefinition.GetUpgradeTooltipDesp(tower.type);
            }
            else
            {
                tooltipTitle.text = tower.GetUpgradeName(idx);
                tooltipText.text = next != null ? TowerTooltip.Describe(next, tower, tower.GetUpgradeDesp(idx)) : tower.GetUpgradeDesp(idx);
            }
            // A locked upgrade says why before the second tap; an open one names its key.
            if (Command.GetLevel() < tower.level) tooltipText.text += "\n" + Tower.UpgradeCommandFirst;
            else if (idx == 0) tooltipText.text += "\n" + UpgradeKeyLine;
            AudioManagerUI.SelectItem();
            return;
        }
        // Checked again at the moment of purchase, since the first tap is accepted even for an
        // offer that is locked or too expensive. The level is tested before the gold, so a player
        // lacking both hears about the command level. A refusal keeps the offer waiting, and
        // another tap tries again.
        if (Command.GetLevel() < tower.level) Refuse(Tower.UpgradeCommandFirst);
        else if (GameControl.HasSufficientGold(tower.GetUpgradeCost(idx)))
        {
            tower.Upgrade(idx);
            UpgradeTower();
        }
        else Refuse(Command.InsufficientGold);
    }

    public void OnPerkButton(int idx)
    {
        var tower = currentTower;
        if (tower == null) return;
        if (UIControl.InTouchMode() && idx != currentButIdx)
        {
            Wait(perkButtonList[idx], idx);
            tooltipTitle.text = PerkTooltip.Title(tower, idx);
            tooltipText.text = PerkTooltip.Body(tower, idx);
            AudioManagerUI.SelectItem();
            return;
        }
        // With a perk already owned, the tap that would buy does nothing and shows no message; the
        // first tap still explains the perk.
        if (tower.HasAnyAdvPerk()) return;
        if (Command.GetLevel() < Tower.PerkCommandLevel) Refuse(Tower.UpgradeCommandFirst);
        else if (GameControl.HasSufficientGold(tower.GetAdvPerkCost(idx)))
        {
            // The tower can still decline. It returns its reason as text, and a text of length
            // zero counts as success.
            string refusal = tower.UpgradeAdvPerk(idx);
            if (refusal.Length == 0) UpgradeTower();
            else Refuse(refusal);
        }
        else Refuse(Command.InsufficientGold);
    }

    public void OnSellButton()
    {
        var tower = currentTower;
        if (tower == null) return;
        // The sale checks neither gold nor command level, so outside touch mode, or on the second
        // tap, it goes straight through.
        if (!UIControl.InTouchMode() || currentButIdx == sellButtonIdx)
        {
            UIControl.PlaySellSound();
            tower.Sell();
            UIControl.SetToDefaultState();
            UIHUD.UpdatePowerBar();
            return;
        }
        Wait(buttonSell, sellButtonIdx);
        // ShowAvailability never handles the sale, so the highlight and the confirm hint are
        // switched on here.
        UIButton.SetShown(buttonSell.imgHighlight, true);
        tapToConfirmObj.SetActive(true);
        tooltipTitle.text = TowerDefinition.GetSellTooltipTitle(tower.type);
        tooltipText.text = SaleText(tower);
    }

    public void OnRenzButton()
    {
        var tower = currentTower;
        if (tower == null) return;
        // Clears the view for picking a rally point while the tower stays selected. Hiding the
        // upgrade and sell buttons also silences their keys, because HandleKeys tests the same
        // flags. The next OnSelect restores what the tower offers.
        imgBGObj.SetActive(false);
        buttonUpgrade1.SetActive(false);
        buttonUpgrade2.SetActive(false);
        buttonSell.SetActive(false);
        buttonRendezvous.SetActive(false);
        for (int i = 0; i < perkButtonList.Count; i++) perkButtonList[i].SetActive(false);
        tooltipObj.SetActive(false);
        deploymentObj.SetActive(true);
        TowerManager.ShowRangeIndicator(tower, -1f);
        // A toggle: it would end rendezvous mode if that were already on.
        UIControl.SetRendezvousMode(!UIControl.GetRendezvousMode());
    }

    public void OnTargetButton()
    {
        var tower = currentTower;
        if (tower == null) return;
        tower.SetTargetPriority(NextPriority(tower.tgtPriority));
        // The text is read back from the tower after the change, so label and caption show what it
        // actually holds.
        targetLabel.text = targetCaption.text = tower.tgtPriority.ToString();
        targetLabelFade = 2.5f;
    }

    private static string SaleText(Tower tower) => TowerTooltip.DescribeSale(tower) + "\n" + SellKeyLine;

    private void HandleKeys()
    {
        // Keys count only for a living selected tower with its buttons shown, in a running game
        // and with no other listed screen open.
        if (currentTower == null || IsNull(currentTower) || !buttonParentObj.activeSelf || GameControl.IsGamePaused()
            || UICommandMenu.IsShowing() || UIPauseMenu.IsShowing() || UIDialoguePopup.IsShowing()) return;  // a dialogue's keys are its own
        // At most one action per frame, with the upgrade ahead of the sale. Keys call the click
        // handlers, so in touch mode they need two presses too, and a hidden button cannot be
        // triggered.
        if (Input.GetKeyDown(UpgradeKey) && upgradeButtonList[0].rootObj.activeSelf) OnUpgradeButton(0);
        else if (Input.GetKeyDown(SellKey) && buttonSell.rootObj.activeSelf) OnSellButton();
        else if (Input.GetKeyDown(TargetKey) && buttonTarget.rootObj.activeSelf) OnTargetButton();
    }

    /// <summary>
    /// Cycles through the five priorities, with Weakest returning to Default. Any value not listed
    /// also goes to Default, so the cycle cannot get stuck.
    /// </summary>
    public static _TgtPriority NextPriority(_TgtPriority p) => p switch
    {
        _TgtPriority.Default => _TgtPriority.Nearest,
        _TgtPriority.Nearest => _TgtPriority.Furthest,
        _TgtPriority.Furthest => _TgtPriority.Strongest,
        _TgtPriority.Strongest => _TgtPriority.Weakest,
        _ => _TgtPriority.Default,
    };

    /// <summary>After an upgrade or perk purchase: back to Default, selection cleared, menu emptied, power bar refreshed.</summary>
    public void UpgradeTower()
    {
        UIControl.SetToDefaultState();
        TowerManager.ClearSelect();
        // Called directly, so the menu is emptied whether or not ClearSelect raises the selection
        // event; a second call with null finds no tower and changes nothing more.
        OnSelect(null);
        UIHUD.UpdatePowerBar();
    }

    private static void Refuse(string msg)
    {
        UIMsg.Show(msg, true);
        AudioManagerUI.InvalidAction();
    }

    /// <summary>The sell button's price and an open sell tooltip follow what a sale pays now (it halves once the first
    /// wave starts) and the tower's kills.</summary>
    private void RefreshSale(Tower tower)
    {
        int cost = tower.GetSellCost();
        buttonSell.label?.SetNumber(cost);
        // Packs both values into one number to compare: a price of 70 with 12 kills gives
        // 7,000,012. The pairs stay distinct while kills are below 100,000.
        int sale = cost * 100_000 + tower.killCount;
        if (sale == shownSale) return;
        shownSale = sale;
        // The tooltip is shared by all offers, so its text is rewritten only while the sale is the
        // one waiting.
        if (currentButIdx == sellButtonIdx) tooltipText.text = SaleText(tower);
    }

    private void PlaceAnchor()
    {
        if (currentTower != null) buttonAnchorT.anchoredPosition = UIBuildMenu.ClampedAnchor(currentTower.GetPos(), 50f);
    }

    protected override void Update()
    {
        if (currentTower != null)
        {
            // A destroyed tower leaves a reference that is not null, so it is tested separately
            // and the menu closes itself.
            if (IsNull(currentTower)) OnSelect(null);
            else
            {
                PlaceAnchor();
                UpdateAvailability();
                RefreshSale(currentTower);
            }
        }
        HandleKeys();
        // Keeps falling below zero while nothing is shown; the clamp turns that into alpha 0.
        targetLabelFade -= Time.deltaTime;
        targetLabelCG.alpha = Maths.Clamp01(targetLabelFade);
    }
}
