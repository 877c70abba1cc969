using System.Collections;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The command configuration screen: the five module slots and the list of owned modules for the slot being edited.
/// Choosing a module puts it into that slot (the rules are <see cref="CommandModule.EquipModule"/>'s); the shop button
/// opens the module shop over it; continue, Escape or a right click go back to the screen below (the campaign map).
/// </summary>
public sealed partial class UICommandConfig : UIScreen
{
    public static UICommandConfig? instance { get => SceneSlot<UICommandConfig>.Value; set => SceneSlot<UICommandConfig>.Value = value; }

    public UIButton buttonTower1 = null!, buttonTower2 = null!, buttonAbility = null!, buttonBase = null!, buttonOmni = null!;
    public GameObject eqButtonsObj = null!;
    public GameObject noItemObj = null!;
    public List<UIButton> eqButtonList = new();
    public UIButton buttonUnlockItem = null!, buttonContinueGame = null!;
    public GameObject? characterSpriteObj;
    /// <summary>What the module under the pointer does, under the list.</summary>
    public Text lbDetail = null!;
    /// <summary>The slot being edited: 0 tower slot 1, 1 tower slot 2, 2 ability, 3 base, −1 omni.</summary>
    public int curSlot;

    protected override void OnScreenAwake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Game seconds the screen shows before the first-module story page.</summary>
    public const float FirstModuleDelay = 1f;

    /// <summary>
    /// Opens the screen (made in the running scene on first use, brought back up when it is under the shop) with tower
    /// slot 1 selected, then offers the module tutorial's page 3 over it and, a second later, the first-module story page.
    /// </summary>
    public static void Show()
    {
        var screen = instance ?? Create(ModuleLook.Canvas());
        screen.OnButtonTower1();
        screen.Open();
        UITutorialModule.ShowPage3();
        screen.characterSpriteObj?.SetActive(true);
        screen.StartRoutine(screen.OfferFirstModulePage());
    }

    // The story page waits for any tutorial page over the screen; while it shows, its own portrait stands in for the advisor.
    private IEnumerator OfferFirstModulePage()
    {
        yield return Wait.Seconds(FirstModuleDelay);
        while (UITutPopUp.showing) yield return null;
        if (!IsShowing() || UIDialoguePopup.IsShowing() || !OverworldPopupTracker.ShowFirstCommandModule()) yield break;
        characterSpriteObj?.SetActive(false);
        while (UIDialoguePopup.IsShowing()) yield return null;
        characterSpriteObj?.SetActive(true);
    }

    /// <summary>Closes the screen; the screen below (the level select) comes back.</summary>
    public static void Hide() => instance?.Hide(true);

    /// <summary>Closes the screen; without <paramref name="showLevelSelect"/> it only steps aside for a screen opened over it.</summary>
    public void Hide(bool showLevelSelect)
    {
        if (showLevelSelect) Close();
    }

    public static bool IsShowing() => instance != null && instance.IsOpen && instance.canvasGroup.interactable;

    /// <summary>Shows the advisor (the module tutorial points with him).</summary>
    public static void ShowCharacterSprite()
    {
        if (instance?.characterSpriteObj != null) instance.characterSpriteObj.SetActive(true);
    }

    /// <summary>Opens the shop from the configuration screen, as its shop button does (the module tutorial's second page).</summary>
    public static void ShowUnlockItem() => instance?.OnUnlockItem();

    public override void OnBack(bool fromKey) => OnContinueButton();

    public void OnButtonTower1() => SelectSlot(CommandModule.SlotTower1, buttonTower1);
    public void OnButtonTower2() => SelectSlot(CommandModule.SlotTower2, buttonTower2);
    public void OnButtonAbility() => SelectSlot(CommandModule.SlotAbility, buttonAbility);
    public void OnButtonBase() => SelectSlot(CommandModule.SlotBase, buttonBase);
    public void OnButtonOmni() => SelectSlot(CommandModule.SlotOmni, buttonOmni);

    /// <summary>Puts list entry <paramref name="idx"/> into the slot being edited; a refusal is told with the invalid sound.</summary>
    public void OnEqButton(int idx)
    {
        string result = CommandModule.EquipModule(curSlot, idx);
        if (result.Length > 0)
        {
            UIMsg.Show(result);
            AudioManagerUI.InvalidAction();
            return;
        }
        AudioManagerUI.EquipModule();
        UpdateDisplay();
    }

    public void OnUnlockItem()
    {
        UICommandModule.Show();
        Hide(false);
    }

    public void OnContinueButton() => Hide(true);

    private UIButton SlotButton(int slot) => slot switch
    {
        CommandModule.SlotTower1 => buttonTower1,
        CommandModule.SlotTower2 => buttonTower2,
        CommandModule.SlotAbility => buttonAbility,
        CommandModule.SlotBase => buttonBase,
        _ => buttonOmni,
    };

    private void SelectSlot(int slot, UIButton button)
    {
        foreach (var b in SlotButtons()) UIButton.SetShown(b.imgHighlight, false);
        curSlot = slot;
        UpdateDisplay();
        UIButton.SetShown(button.imgHighlight, true);
    }

    private UIButton[] SlotButtons() => new[] { buttonTower1, buttonTower2, buttonAbility, buttonBase, buttonOmni };

    /// <summary>Each slot button shows its module (icon, name and level, its description), then the list is refreshed.</summary>
    public void UpdateDisplay()
    {
        Fill(buttonTower1, CommandModule.GetTowerMod1());
        Fill(buttonTower2, CommandModule.GetTowerMod2());
        Fill(buttonAbility, CommandModule.GetAbilityMod());
        Fill(buttonBase, CommandModule.GetBaseMod());
        Fill(buttonOmni, CommandModule.GetOmniMod());
        RefreshList(curSlot);
    }

    private static void Fill(UIButton b, CmdModItem? item)
    {
        if (item == null) return;
        bool icon = ModuleLook.SetIcon(b, item.icon);
        if (b.label != null) b.label.text = icon ? item.name + " - " + ModuleLook.LevelText(item.level) : item.name;
        if (b.labelAlt != null) b.labelAlt.text = item.GetDesp(item.level);
    }

    /// <summary>The owned modules that may go into <paramref name="slot"/>, the current one highlighted, those in other slots marked.</summary>
    private void RefreshList(int slot)
    {
        var source = ListSource(slot);
        lbDetail.text = DetailHint;
        int value = SlotValue(slot);
        bool anyOwned = false;
        int shownCount = 0;
        for (int k = 0; k < eqButtonList.Count; k++)
        {
            var b = eqButtonList[k];
            bool shown = k > 0 && k < source.Count && source[k].IsUnlocked();
            b.SetActive(shown);
            if (!shown) continue;
            b.rectT!.anchoredPosition = ListCell(shownCount++);
            anyOwned = true;
            var item = source[k];
            ModuleLook.SetIcon(b, item.icon);
            if (b.label != null) b.label.text = item.name;
            if (b.labelAlt != null) b.labelAlt.text = ModuleLook.LevelText(item.level);
            UIButton.SetShown(b.imgHighlight, k == value);
            if (b.imgRoot != null) b.imgRoot.color = ModuleLook.ColorOf(slot == CommandModule.SlotOmni ? item.slotType : SlotKind(slot));
            UIButton.SetShown(b.imgAlt, EquippedElsewhere(slot, k));
        }
        noItemObj.SetActive(!anyOwned);
    }

    private static List<CmdModItem> ListSource(int slot) => slot switch
    {
        CommandModule.SlotTower1 or CommandModule.SlotTower2 => CommandModule.GetTowerModList(),
        CommandModule.SlotAbility => CommandModule.GetAbilityModList(),
        CommandModule.SlotBase => CommandModule.GetBaseModList(),
        _ => CommandModule.GetAllModList(),
    };

    /// <summary>The pointer over list button <paramref name="uiObj"/>: its module's name, level and effect show under the list.</summary>
    private void OnEqHover(GameObject uiObj)
    {
        int k = UI.GetItemIndex(uiObj, eqButtonList);
        var source = ListSource(curSlot);
        if (k <= 0 || k >= source.Count) return;
        var item = source[k];
        lbDetail.text = item.name + " - " + ModuleLook.LevelText(item.level) + "\n" + item.GetDesp(item.level);
    }

    private static _CmdSlotType SlotKind(int slot) => slot switch
    {
        CommandModule.SlotAbility => _CmdSlotType.Ability,
        CommandModule.SlotBase => _CmdSlotType.Base,
        _ => _CmdSlotType.Tower,
    };

    private static int SlotValue(int slot) => slot switch
    {
        CommandModule.SlotTower1 => CommandModule.GetTowerModIdx1(),
        CommandModule.SlotTower2 => CommandModule.GetTowerModIdx2(),
        CommandModule.SlotAbility => CommandModule.GetAbilityModIdx(),
        CommandModule.SlotBase => CommandModule.GetBaseModIdx(),
        _ => CommandModule.GetOmniModAllIdx(),
    };

    /// <summary>Module <paramref name="k"/> of the slot's list sits in another slot.</summary>
    private static bool EquippedElsewhere(int slot, int k)
    {
        int t1 = CommandModule.GetTowerModIdx1(), t2 = CommandModule.GetTowerModIdx2(), omni = CommandModule.GetOmniModAllIdx();
        return slot switch
        {
            CommandModule.SlotTower1 => k == t2 || k == omni,
            CommandModule.SlotTower2 => k == t1 || k == omni,
            CommandModule.SlotAbility => k + CommandModule.AbilityOffset == omni,
            CommandModule.SlotBase => k + CommandModule.BaseOffset == omni,
            _ => k <= CommandModule.TowerModCount ? k == t1 || k == t2
                : k <= CommandModule.BaseOffset ? k - CommandModule.AbilityOffset == CommandModule.GetAbilityModIdx()
                : k - CommandModule.BaseOffset == CommandModule.GetBaseModIdx(),
        };
    }
}
