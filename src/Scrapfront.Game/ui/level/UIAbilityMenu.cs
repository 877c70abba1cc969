using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The row of ability buttons: each shows its ability's name, a padlock until the first wave, then "准备" when ready or
/// its gold price and a filling ring while it cools down. While an ability waits for its target the button is
/// highlighted, its tooltip shows and a hint tells the player to tap the level (the back path, Escape or a right click,
/// drops it). Keys Q and W press the buttons. Every frame it refreshes the buttons' looks.
/// </summary>
public sealed partial class UIAbilityMenu : UIScreen
{
    /// <summary>Share of the ring image that a full cooldown fills.</summary>
    public const float RingFull = 0.82f;
    public const string Ready = "准备";
    public const string HintPay = "点击任意位置支付黄金和建造", HintCast = "点击任意位置进行施放";
    public const string PadHintPay = "在光标处按 A 支付黄金和建造", PadHintCast = "在光标处按 A 施放";
    public static UIAbilityMenu? instance { get => SceneSlot<UIAbilityMenu>.Value; set => SceneSlot<UIAbilityMenu>.Value = value; }

    public List<UIButton> abilityButtonList = new();
    public List<Image> buttonGoldIcon = new();
    public List<Image> ringList = new();
    public bool started;
    public GameObject tooltipObj = null!;
    public Text tooltipTitle = null!, tooltipText = null!;
    public int selectingTargetIdx = -1;
    public GameObject msgObj = null!;
    public Text lbMsg = null!;
    public List<int> abilityCDList = new();
    /// <summary>Kept out of view by the first level's walkthrough until it is explained.</summary>
    public bool hidden;

    protected override void OnScreenAwake()
    {
        instance = this;
        AbilityManager.onTargetSelectE += SelectingTarget;
        AbilityManager.onActivateE += ActivateAbility;
        AbilityManager.onCostChangedE += UpdateAbilityCost;
    }

    protected override void OnDestroy()
    {
        AbilityManager.onTargetSelectE -= SelectingTarget;
        AbilityManager.onActivateE -= ActivateAbility;
        AbilityManager.onCostChangedE -= UpdateAbilityCost;
        if (instance == this) instance = null;
    }

    protected override void Start() => Setup();

    /// <summary>Once: binds the buttons to the abilities, switches highlights and prices off and shows the screen.</summary>
    private void Setup()
    {
        if (started) return;
        started = true;
        var abilities = AbilityManager.GetAbilityList();
        for (int i = 0; i < abilityButtonList.Count; i++)
        {
            var b = abilityButtonList[i];
            if (i >= abilities.Count) { b.SetActive(false); continue; }
            b.DisableDefaultSound();
            if (b.label != null) b.label.text = abilities[i].name;
            if (b.imgIcon != null) b.imgIcon.sprite = abilities[i].icon;
            if (b.labelAlt != null) b.labelAlt.text = "";
            ShowPlaque(b, false);
            UIButton.SetShown(b.imgHighlight, false);
            UIButton.SetShown(b.imgAlt, false);
            UIButton.SetShown(b.imgDisHighlight, true);
            UIButton.SetShown(b.imgLocked, true);
            UIButton.SetShown(buttonGoldIcon[i], false);
            ringList[i].fillAmount = 0f;
            int idx = i;
            b.OnClick(() => OnAbilityButton(idx));
        }
        // A level without abilities (no manager template) shows no bar.
        if (abilities.Count == 0 && abilityButtonList.Count > 0) abilityButtonList[0].rootT.parent!.gameObject.SetActive(false);
        tooltipObj.SetActive(false);
        msgObj.SetActive(false);
        if (!hidden) _Show(true);
    }

    public static void Hide()
    {
        if (instance == null) return;
        instance.hidden = true;
        instance._Hide(true);
    }

    public static void Show()
    {
        if (instance == null) return;
        instance.hidden = false;
        instance.Setup();
        instance._Show(true);
    }

    /// <summary>
    /// A wave is called (the first, or the next one early): the padlocks go; an ability that is not cooling shows ready, a
    /// cooling one keeps its price and ring.
    /// </summary>
    public static void StartGame()
    {
        var m = instance;
        if (m == null) return;
        m.Setup();
        for (int i = 0; i < m.abilityButtonList.Count; i++)
        {
            var b = m.abilityButtonList[i];
            UIButton.SetShown(b.imgLocked, false);
            ShowPlaque(b, true);
            if (!m.abilityCDList.Contains(i)) m.ShowReady(i);
        }
    }

    // Ready: "准备" alone on the plaque and a full ring.
    private void ShowReady(int idx)
    {
        UIButton.SetShown(buttonGoldIcon[idx], false);
        if (abilityButtonList[idx].labelAlt is { } label) label.text = Ready;
        ringList[idx].fillAmount = RingFull;
    }

    // The price or "准备" sits on a plaque, hidden while the button is locked.
    private static void ShowPlaque(UIButton b, bool shown) => b.labelAlt?.transform.parent?.gameObject.SetActive(shown);

    /// <summary>Ability <paramref name="idx"/> waits for its target (highlight and tooltip), or none does (idx &lt; 0).</summary>
    public static void SelectingTarget(int idx)
    {
        var m = instance;
        if (m == null) return;
        if (m.selectingTargetIdx >= 0 && m.selectingTargetIdx != idx && m.selectingTargetIdx < m.abilityButtonList.Count)
        {
            var old = m.abilityButtonList[m.selectingTargetIdx];
            UIButton.SetShown(old.imgHighlight, false);
            UIButton.SetShown(old.imgAlt, false);
        }
        if (idx < 0 || idx >= m.abilityButtonList.Count)
        {
            m.selectingTargetIdx = -1;
            m.tooltipObj.SetActive(false);
            return;
        }
        m.selectingTargetIdx = idx;
        UIButton.SetShown(m.abilityButtonList[idx].imgAlt, true);
        m.tooltipTitle.text = AbilityManager.GetAbilityName(idx);
        m.tooltipText.text = AbilityManager.GetAbilityDesp(idx);
        m.tooltipObj.SetActive(true);
    }

    /// <summary>Ability <paramref name="idx"/> was cast (or refused): once the game runs its price shows and its ring runs.</summary>
    public static void ActivateAbility(int idx)
    {
        var m = instance;
        if (m == null || idx < 0 || idx >= m.abilityButtonList.Count) return;
        SelectingTarget(-1);
        var b = m.abilityButtonList[idx];
        if (!SpawnManager.IsSpawnStarted())
        {
            if (b.labelAlt != null) b.labelAlt.text = "";
            return;
        }
        if (!m.abilityCDList.Contains(idx)) m.abilityCDList.Add(idx);
        m.ShowPrice(idx);
    }

    /// <summary>The prices changed: the cooling buttons show the new price.</summary>
    public static void UpdateAbilityCost()
    {
        var m = instance;
        if (m == null) return;
        for (int i = 0; i < m.abilityButtonList.Count; i++)
        {
            if (m.abilityCDList.Contains(i)) m.ShowPrice(i);
            else UIButton.SetShown(m.buttonGoldIcon[i], false);
        }
    }

    private void ShowPrice(int idx)
    {
        var a = AbilityManager.GetAbility(idx);
        var label = abilityButtonList[idx].labelAlt;
        if (a != null && label != null) label.SetNumber(a.cost);
        UIButton.SetShown(buttonGoldIcon[idx], true);
    }

    /// <summary>A button press: the waiting ability's own button drops it, any other chooses its ability.</summary>
    public void OnAbilityButton(int idx)
    {
        if (idx == selectingTargetIdx)
        {
            AudioManagerUI.InvalidAction();
            AbilityManager.ClearAbilitySelect();
            return;
        }
        AudioManagerUI.SelectItem();
        AbilityManager.SelectAbility(idx);
    }

    protected override void Update()
    {
        HandleInput();
        TickCooldowns();
        RefreshButtons();
    }

    private void HandleInput()
    {
        // Keys reach the bar only while no menu or pop-up is open over the level.
        if (GameControl.IsGamePaused() || GameControl.IsGameOver() || UICommandMenu.IsShowing() || ScreenStack.Current.Count > 0 || PlayerReplay.Active) return;
        for (int i = 0; i < abilityButtonList.Count; i++)
            if (ControlList.AbilityPressed(i) && abilityButtonList[i].rootObj.activeSelf) OnAbilityButton(i);
    }

    // The rings of cooling abilities fill towards RingFull; a ready one shows "准备" and leaves the list.
    private void TickCooldowns()
    {
        for (int k = abilityCDList.Count - 1; k >= 0; k--)
        {
            int idx = abilityCDList[k];
            var a = AbilityManager.GetAbility(idx);
            if (a != null && a.currentCD > 0f)
            {
                ringList[idx].fillAmount = RingFill(a.currentCD, a.cooldown);
                continue;
            }
            ShowReady(idx);
            abilityCDList.RemoveAt(k);
        }
    }

    /// <summary>The ring's fill with <paramref name="currentCD"/> of <paramref name="cooldown"/> seconds left.</summary>
    public static float RingFill(float currentCD, float cooldown)
        => Maths.Clamp01(cooldown > 0f ? 1f - currentCD / cooldown : 1f) * RingFull;

    private void RefreshButtons()
    {
        // The input left the target mode another way (the command menu's button): the ability no longer waits.
        if (selectingTargetIdx >= 0 && UIControl.GetState() != _InputState.AbilityMode) AbilityManager.ClearAbilitySelect();
        for (int i = 0; i < abilityButtonList.Count; i++)
        {
            bool available = AbilityManager.IsAbilityAvailable(i);
            var b = abilityButtonList[i];
            UIButton.SetShown(b.imgDisHighlight, !available);
            UIButton.SetShown(b.imgHighlight, i == selectingTargetIdx && available);
        }
        bool hint = selectingTargetIdx >= 0 && AbilityManager.IsAbilityAvailable(selectingTargetIdx);
        bool pay = AbilityManager.GetAbilityCD(selectingTargetIdx) > 0f;
        if (hint) lbMsg.text = Input.padInUse ? (pay ? PadHintPay : PadHintCast) : pay ? HintPay : HintCast;
        if (msgObj.activeSelf != hint) msgObj.SetActive(hint);
    }
}
