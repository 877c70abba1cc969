/*
 * Runs the tower offers for one build point at a time. TowerManager.onBuildE drives it: OnBuild
 * takes the new point, or null to close, then refreshes prices, moves the anchor and chooses which
 * offers to show. Update then follows the point and repaints what the player can afford, while
 * clicks and keys both end in OnBuildButton. Offer buttons, towerCost and the available tower list
 * share one index, so their order must agree.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Floats next to an open build point and offers the buildable towers with their prices. The first tap on an
/// offer shows its tooltip and preview, the second buys it; keys 1 to 5 tap the offers.
/// </summary>
public sealed partial class UIBuildMenu : UIScreen
{
    public static UIBuildMenu? instance { get => SceneSlot<UIBuildMenu>.Value; set => SceneSlot<UIBuildMenu>.Value = value; }
    public const float offsetFromEdge = 250f;

    public RectTransform buttonAnchorT = null!;
    public GameObject buttonParentObj = null!;
    public List<UIButton> buildButtonList = new();
    public List<Image> goldIconList = new();
    public GameObject tapToConfirmObj = null!;
    /// <summary>
    /// List index of the mine tower, found in Start; -1 when no mine is on offer, and then a
    /// mineOnly point shows no button.
    /// </summary>
    public int mineButtonIdx = -1;
    public BuildPoint? currentBuildPoint;
    public GameObject tooltipObj = null!;
    public RectTransform tooltipRectT = null!;
    public Text tooltipTitle = null!, tooltipText = null!;
    /// <summary>
    /// The offer waiting for its confirming tap, or -1 for none.
    /// </summary>
    public int currentButIdx = -1;
    /// <summary>
    /// Prices cached by RefreshCost so that Update need not ask each tower on every frame; slots
    /// without a tower stay 0.
    /// </summary>
    public List<int> towerCost = new();

    private readonly Action<BuildPoint?> onBuild;
    private readonly Action onCostChanged;

    public UIBuildMenu()
    {
        // One delegate per menu is kept, so OnDisable removes exactly what OnEnable added.
        onBuild = OnBuild;
        onCostChanged = RefreshCost;
    }

    protected override void OnScreenAwake() => instance = this;

    protected override void OnEnable()
    {
        TowerManager.onBuildE += onBuild;
        Command.onCostChangedE += onCostChanged;
    }

    protected override void OnDisable()
    {
        TowerManager.onBuildE -= onBuild;
        Command.onCostChangedE -= onCostChanged;
    }

    protected override void OnDestroy()
    {
        // Clears the slot only while it still holds this menu, so a newer one that has taken it
        // over is kept.
        if (instance == this) instance = null;
    }

    public static float GetOffsetFromEdge() => offsetFromEdge;

    protected override void Start()
    {
        var towers = TowerManager.GetAvaiTowerList();
        for (int i = 0; i < buildButtonList.Count; i++)
        {
            var button = buildButtonList[i];
            bool has = i < towers.Count;
            if (has && button.label != null) button.label.SetNumber(towers[i].GetCost());
            if (has && button.imgIcon != null) button.imgIcon.sprite = TowerIcon(towers[i]);
            UIButton.SetShown(button.imgHighlight, false);
            UIButton.SetShown(button.imgDisHighlight, true);
            // The click handler needs its own copy: a for loop has one shared i, so every button
            // would otherwise pass the final count.
            int idx = i;
            button.OnClick(() => OnBuildButton(idx));
            if (has && towers[i].type == _TowerType.Mine) mineButtonIdx = i;
        }
        tapToConfirmObj.SetActive(false);
        buttonParentObj.SetActive(false);
        tooltipObj.SetActive(false);
        // The screen itself stays shown; opening and closing only toggles buttonParentObj.
        _Show(true);
    }

    public static string TowerIcon(Tower tower) => TowerLooks.Icon(tower.type);

    public static void UpdateTowerCost() => instance?.RefreshCost();

    private void RefreshCost()
    {
        var towers = TowerManager.GetAvaiTowerList();
        while (towerCost.Count < buildButtonList.Count) towerCost.Add(0);
        for (int i = 0; i < buildButtonList.Count && i < towers.Count; i++)
        {
            // A price of 0 or less reads as free and hides the gold icon; 120 shows the number
            // with the icon.
            int price = towers[i].GetCost();
            towerCost[i] = price;
            var label = buildButtonList[i].label;
            if (label != null)
            {
                if (price <= 0) label.text = "免费";
                else label.SetNumber(price);
            }
            if (i < goldIconList.Count) UIButton.SetShown(goldIconList[i], price > 0);
        }
    }

    public void OnBuild(BuildPoint? bp)
    {
        // Must run before the point changes, so that no selection from the old point can turn the
        // first tap on the new one into a purchase.
        ClearWaiting();
        // The old point closes before the new one opens, so picking the same point again leaves it
        // open.
        if (currentBuildPoint != null && !IsNull(currentBuildPoint)) currentBuildPoint.Close();
        currentBuildPoint = bp;
        bp?.Open();
        RefreshCost();
        if (bp != null) PlaceAnchor();

        if (bp == null)
        {
            TowerManager.ClearPreview();
            buttonParentObj.SetActive(false);
        }
        else
        {
            var towers = TowerManager.GetAvaiTowerList();
            for (int i = 0; i < buildButtonList.Count; i++)
            {
                // With five towers and the mine at index 4, an ordinary point shows 0 to 3 and a
                // mineOnly point shows just 4.
                bool show = i < towers.Count && (bp.mineOnly ? i == mineButtonIdx : i != mineButtonIdx);
                buildButtonList[i].SetActive(show);
            }
            // Needs the active flags set just above, since it captions only shown buttons.
            ArrangeButtons();
            buttonParentObj.SetActive(true);
        }
        tapToConfirmObj.SetActive(false);
        tooltipObj.SetActive(false);
    }

    private void ClearWaiting()
    {
        for (int i = 0; i < buildButtonList.Count; i++) buildButtonList[i].selected = false;
        if (currentButIdx >= 0 && currentButIdx < buildButtonList.Count) UIButton.SetShown(buildButtonList[currentButIdx].imgHighlight, false);
        currentButIdx = -1;
    }

    /// <summary>
    /// In touch mode the first tap selects and a second on the same offer buys. Outside touch mode
    /// the first press buys at once. A refused build plays the invalid sound and leaves the
    /// selection as it was.
    /// </summary>
    public void OnBuildButton(int idx)
    {
        if (currentBuildPoint == null) return;
        if (!UIControl.InTouchMode() || idx == currentButIdx)
        {
            if (!TowerManager.BuildTower(idx))
            {
                AudioManagerUI.InvalidAction();
                return;
            }
            TowerManager.ClearPreview();
            tapToConfirmObj.SetActive(false);
            UIHUD.UpdatePowerBar();
            return;
        }
        var towers = TowerManager.GetAvaiTowerList();
        if (idx < 0 || idx >= towers.Count) return;
        tooltipTitle.text = TowerManager.GetTowerName(idx);
        tooltipText.text = TowerTooltip.Describe(towers[idx], TowerManager.GetTowerDesp(idx));
        PlaceTooltip(tooltipRectT, buttonAnchorT);
        tooltipObj.SetActive(true);
        // Has to come before currentButIdx is set: it unmarks the previous offer through the old
        // index and then resets that index to -1.
        ClearWaiting();
        currentButIdx = idx;
        buildButtonList[idx].selected = true;
        TowerManager.PreviewTower(idx);
        AudioManagerUI.SelectItem();
    }

    /// <summary>Places a tooltip 550 reference px beside the anchor, on the side of the screen with more room, clear of the
    /// tower's menu.</summary>
    public static void PlaceTooltip(RectTransform tooltip, RectTransform anchor)
    {
        float x = anchor.anchoredPosition.X;
        // An anchor right of the middle gets its tooltip on the left; one at or left of the middle
        // gets it on the right, so x = 400 gives 950.
        float dx = x > UIRoot.referenceWidth * 0.5f ? -550f : 550f;
        tooltip.anchoredPosition = new Vector2(x + dx, anchor.anchoredPosition.Y);
    }

    /// <summary>
    /// The screen point of a world position in canvas reference px, kept <see cref="offsetFromEdge"/> from the
    /// edges and 80 more from the bottom.
    /// </summary>
    public static Vector2 ClampedAnchor(Vector3 worldPos, float extraBottom)
    {
        var p = UI.GetScreenPos2(worldPos);
        float e = offsetFromEdge;
        // MathF.Max keeps the upper limit from falling below the lower one, on which Math.Clamp
        // would throw. A reference height of 1080 with no extraBottom gives 1080 - 80 - 250 = 750,
        // so Y stays within 250 to 750.
        float maxY = MathF.Max(e, UIRoot.referenceHeight - 80f - e - extraBottom);
        return new Vector2(Math.Clamp(p.X, e, MathF.Max(e, UIRoot.referenceWidth - e)), Math.Clamp(p.Y, e, maxY));
    }

    private void PlaceAnchor()
    {
        if (currentBuildPoint != null) buttonAnchorT.anchoredPosition = ClampedAnchor(currentBuildPoint.GetPos(), 0f);
    }

    protected override void Update()
    {
        if (currentBuildPoint == null) return;
        // Drops a point that no longer exists before PlaceAnchor asks for its position.
        if (IsNull(currentBuildPoint)) { currentBuildPoint = null; return; }
        PlaceAnchor();
        for (int i = 0; i < buildButtonList.Count && i < towerCost.Count; i++)
        {
            // The offer at index 4 also counts as affordable while Command.HasFreeStuff() holds,
            // whatever the gold. This goes by position, so the order of the tower list matters
            // here.
            bool affordable = GameControl.HasSufficientGold(towerCost[i]) || (i == 4 && Command.HasFreeStuff());
            var button = buildButtonList[i];
            UIButton.SetShown(button.imgDisHighlight, !affordable);
            if (i == currentButIdx)
            {
                UIButton.SetShown(button.imgHighlight, affordable);
                // The confirm hint follows affordability while the offer waits, and is switched
                // only when its state differs.
                if (tapToConfirmObj.activeSelf != affordable) tapToConfirmObj.SetActive(affordable);
            }
        }
        canvasGroup.interactable = true;
        canvasGroup.blocksRaycasts = true;
        for (int k = 0; k < ControlList.OfferKeys; k++)
            if (Input.GetKeyDown(ControlList.OfferKey(k))) TapByKey(k);
    }

    // Key n taps the n-th shown offer.
    private void TapByKey(int n)
    {
        // Hidden buttons are skipped without counting. If only index 4 is shown, n = 0 taps button
        // 4 and n = 1 does nothing.
        int seen = 0;
        for (int i = 0; i < buildButtonList.Count; i++)
        {
            if (!buildButtonList[i].rootObj.activeSelf) continue;
            if (seen++ == n) { OnBuildButton(i); return; }
        }
    }
}
