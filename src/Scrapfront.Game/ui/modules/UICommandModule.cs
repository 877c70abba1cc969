using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The module shop: the 16 modules in their three groups with level bars and next price, the selected module's name,
/// next level and price, and the buy button. Back (the button, Escape or a right click) goes to the configuration
/// screen. A hidden cheat button (shown with Ctrl+Shift+K while the shop is open) adds 1000 scrap.
/// </summary>
public sealed partial class UICommandModule : UIScreen
{
    public static UICommandModule? instance { get => SceneSlot<UICommandModule>.Value; set => SceneSlot<UICommandModule>.Value = value; }

    public const string MaxedText = "已满级", NotOwnedText = "未拥有", LevelPrefix = "当前等级 ", NextLevelText = "下一级效果", TopLevelText = "最高等级效果";
    public const int CheatScrap = 1000;

    /// <summary>The group placeholder icons: ability, base, tower.</summary>
    public Image? dummyIcon1, dummyIcon2, dummyIcon3;
    public Text lbScrap = null!;
    public List<UIModuleItem> itemList = new();
    public Transform parentTAbility = null!, parentTBase = null!;
    public Text lbName = null!, lbLevel = null!, lbDespTitle = null!, lbDesp = null!, lbCost = null!;
    public UIButton buttonBuy = null!, buttonBack = null!, cheatButton = null!;
    public int selectedIdx = -1;
    public CmdModItem? selectedItem;

    protected override void OnScreenAwake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Opens the shop (made in the running scene on first use) with the first module selected.</summary>
    public static void Show()
    {
        var shop = instance ?? Create(ModuleLook.Canvas());
        shop.Refresh();
        shop.OnItem(0, true);
        shop.Open();
    }

    public static bool IsShowing() => instance != null && instance.IsOpen && instance.canvasGroup.interactable;

    /// <summary>The module shown by item <paramref name="i"/>: tower modules 1..8, then ability 1..4, then base 1..4.</summary>
    public static CmdModItem ModuleOf(int i) =>
        i <= 7 ? CommandModule.GetTowerMod(i + 1)! : i <= 11 ? CommandModule.GetAbilityMod(i - 7)! : CommandModule.GetBaseMod(i - 11)!;

    /// <summary>A click on item <paramref name="idx"/>: selects it (with the select sound) unless it is selected already.</summary>
    public void OnItem(int idx)
    {
        if (idx == selectedIdx) return;
        OnItem(idx, false);
        AudioManagerUI.SelectItem();
    }

    public void OnItem(int idx, bool force)
    {
        if (idx == selectedIdx && !force) return;
        if (selectedIdx >= 0 && selectedIdx < itemList.Count) UIButton.SetShown(itemList[selectedIdx].imgHighlight, false);
        selectedIdx = idx;
        UIButton.SetShown(itemList[idx].imgHighlight, true);
        var item = selectedItem = ModuleOf(idx);
        detailIcon.sprite = item.icon;
        lbName.text = item.name;
        lbLevel.text = item.IsUnlocked() ? LevelPrefix + ModuleLook.LevelText(item.level) : NotOwnedText;
        lbDespTitle.text = item.Capped() ? TopLevelText : NextLevelText;
        lbDesp.text = item.GetDesp(-1);
        if (item.Capped()) lbCost.text = MaxedText;
        else lbCost.SetNumber(item.GetCost(-1));
        costIcon.SetActive(!item.Capped());
        lbCost.color = PriceColor(item);
        UIButton.SetShown(buttonBuy.imgDisHighlight, !CanBuy(item));
    }

    /// <summary>A price the bank covers reads in the scrap colour, one it does not in red.</summary>
    private static System.Numerics.Vector4 PriceColor(CmdModItem item) => item.Capped() || item.HasSufficientCost(-1) ? UITheme.scrap : UITheme.life;

    /// <summary>The bank covers the next level and one is left to buy.</summary>
    public static bool CanBuy(CmdModItem item) => !item.Capped() && item.HasSufficientCost(-1);

    /// <summary>Buys the selected module's next level; a refusal (too little scrap, all bought) is told with the invalid sound.</summary>
    public void OnBuyButton()
    {
        if (selectedItem == null) return;
        string result = selectedItem.Unlock();
        if (result.Length > 0)
        {
            UIMsg.Show(result);
            AudioManagerUI.InvalidAction();
            return;
        }
        Refresh();
        OnItem(selectedIdx, true);
        AudioManagerUI.BuyModule();
    }

    public void OnBackButton()
    {
        Close();
        UICommandConfig.Show(); // its slots and list show what was just bought
    }

    public override void OnBack(bool fromKey) => OnBackButton();

    public void OnCheatButton()
    {
        CommandModule.GainScrap(CheatScrap);
        Refresh();
        OnItem(selectedIdx, true);
    }

    /// <summary>The bank and every item's price and bars.</summary>
    public void Refresh()
    {
        lbScrap.SetNumber(CommandModule.GetScrap());
        for (int i = 0; i < itemList.Count; i++) Fill(itemList[i], ModuleOf(i));
    }

    private static void Fill(UIModuleItem b, CmdModItem item)
    {
        ModuleLook.SetIcon(b, item.icon);
        if (b.labelAlt != null) b.labelAlt.text = item.name;
        if (b.label != null)
        {
            if (item.Capped()) b.label.text = MaxedText;
            else b.label.SetNumber(item.GetCost(-1));
        }
        b.SetLevel(item.level);
        b.scrapIcon.SetActive(!item.Capped());
        if (b.label != null) b.label.color = PriceColor(item);
    }

    protected override void Update()
    {
        if (!IsShowing() || cheatButton.rootObj.activeSelf) return;
        if (Input.GetKey(Key.Control) && Input.GetKey(Key.Shift) && Input.GetKeyDown(Key.K)) cheatButton.SetActive(true);
    }
}
