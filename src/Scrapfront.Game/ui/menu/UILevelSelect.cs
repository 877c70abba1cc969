using System.Collections;
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The campaign map: a spot per level with its stars, the confirm pop-up that starts a level, the difficulty, and the
/// way to the command configuration, the settings and the title menu. Levels up to the one after the furthest starred
/// level are open; a level whose scene does not exist stays locked. Escape asks whether to quit the game.
/// Hidden aids: Ctrl+Shift+C shows the clear-save button, Ctrl+Shift+U the button that opens every level for this visit.
/// </summary>
public sealed partial class UILevelSelect : UIScreen
{
    public static UILevelSelect? instance { get => SceneSlot<UILevelSelect>.Value; private set => SceneSlot<UILevelSelect>.Value = value; }

    public List<Vector2> lvlRefPoints = new();
    public List<string> lvlNameList = new();
    public List<UILevelItem> lvlButtonList = new();
    public UIButton buttonDifficulty = null!, buttonCmdConfig = null!, buttonExtra = null!, buttonHome = null!;
    public UIButton buttonClearSave = null!, buttonCheat = null!;
    public GameObject popupObj = null!;
    public Text popupText = null!, popupInfo = null!;
    public Image popupPreview = null!;
    public List<GameObject> popupStars = new();
    public UIButton popupButtonCancel = null!, popupButtonConfirm = null!, popupButtonReplay = null!;
    public Text lbStars = null!, lbScrap = null!;
    /// <summary>Under the bank until the first module is affordable: how much scrap it still needs.</summary>
    public Text lbScrapNeeded = null!;
    private int shownScrap = -1;
    public GameObject nextMarker = null!;
    public float refWidth = 1920f, refHeight = 1080f;

    protected override void OnScreenAwake()
    {
        instance = this;
        CampaignProgress.Initiate();
    }


    protected override void Start()
    {
        int n = Math.Max(0, CampaignProgress.GetLevelProgress());
        var list = levelProgressList;
        Log.Debug(list.Count + "    currentProgress  " + n);
        while (list.Count < lvlNameList.Count) list.Add(0);

        for (int i = 0; i < lvlButtonList.Count; i++)
        {
            int idx = i;
            var item = lvlButtonList[i];
            item.SetStar(list[i]);
            item.OnClick(() => OnLevelButton(idx));
            item.SetInteractable(n >= i && LevelExists(i));
        }
        PlaceNextMarker(n);

        buttonCmdConfig.OnClick(OnCmdConfigButton);
        buttonExtra.OnClick(OnExtraButton);
        buttonHome.OnClick(OnHomeButton);
        buttonDifficulty.OnClick(OnDifficultyButton);
        GameControl.SetDifficulty(SaveLoad.LoadDifficulty());
        UpdateDifficultyLabel();

        buttonCheat.OnClick(OnCheatButton);
        buttonClearSave.OnClick(OnClearSaveButton);
        buttonCheat.SetActive(false);
        buttonClearSave.SetActive(false);

        popupObj.SetActive(false);
        popupButtonCancel.OnClick(OnCancelPlayButton);
        popupButtonConfirm.OnClick(OnConfirmPlayButton);
        popupButtonReplay.OnClick(OnReplayButton);
        RefreshTotals();

        if (goStraightToModuleShop) StartRoutine(OpenModuleShop());
    }

    /// <summary>
    /// An index past the names counts as missing without a log line.
    /// </summary>
    private bool LevelExists(int i)
    {
        if (i >= lvlNameList.Count) return false;
        if (World.Current.Scenes.Exists(lvlNameList[i])) return true;
        Log.Info("Campaign map: level " + (i + 1) + " (" + lvlNameList[i] + ") has no level file; its spot stays locked.");
        return false;
    }

    private IEnumerator OpenModuleShop()
    {
        yield return null;
        // Cleared before the shop opens, so that the next visit to the map does not open it again.
        goStraightToModuleShop = false;
        UICommandModule.Show();
    }

    /// <summary>The pulsing ring sits under the level to play next (the first one not yet open stays dark).</summary>
    private void PlaceNextMarker(int reach)
    {
        // With 12 spots and a star on the last one, reach is 12, past the end, and no marker
        // shows.
        bool show = reach < lvlButtonList.Count && lvlButtonList[reach].IsInteractable();
        nextMarker.SetActive(show);
        if (!show) return;
        var spot = lvlButtonList[reach].rectT!;
        var marker = nextMarker.GetComponent<RectTransform>()!;
        marker.anchorMin = marker.anchorMax = spot.anchorMin;
    }

    private void RefreshTotals()
    {
        int stars = 0;
        foreach (int s in levelProgressList) stars += Math.Clamp(s, 0, SaveLoad.MaxStars);
        lbStars.SetNumber(stars, null, " / " + (SaveLoad.MaxStars * lvlNameList.Count));
        ShowBank();
    }

    // The bank as it is now: a purchase in the shop or a cleared save changes it while the map stays up.
    private void ShowBank()
    {
        int scrap = CommandModule.GetScrap();
        if (scrap == shownScrap) return;
        shownScrap = scrap;
        lbScrap.SetNumber(scrap);
        int needed = scrap > 0 ? UITutorialModule.ScrapStillNeeded() : 0;
        lbScrapNeeded.text = needed > 0 ? ScrapNeededText(needed) : "";
        var plate = lbScrapNeeded.transform.parent!.gameObject;
        if (plate.activeSelf != needed > 0) plate.SetActive(needed > 0);
    }

    public static string ScrapNeededText(int needed) => "距第一个指挥模块还差 " + needed + " 废料";

    /// <summary>
    /// Pops whatever lies above the map and opens the map only if it is still closed after that.
    /// Does nothing in a scene without a map.
    /// </summary>
    public static void Show(bool instant = false)
    {
        if (instance == null) return;
        Log.Warning("command config button is disabled until the tutorial about scrap and module are shown");
        ScreenStack.Current.PopTo(instance);
        if (!instance.IsOpen) instance.Open(instant);
    }

    public static void Hide() => instance?.Close();

    public static void ShowCmdConfig() => instance?.OnCmdConfigButton();

    /// <summary>
    /// The opening counts as active until its object is destroyed, so handlers that check this also
    /// ignore clicks during its closing lift.
    /// </summary>
    private static bool Blocked() => UIOpeningScreen.IsActive();

    public static string DifficultyLabel(int difficulty) => difficulty switch
    {
        0 => "简单",
        1 => "困难",
        2 => "地狱",
        _ => "???",
    };

    private void UpdateDifficultyLabel()
    {
        if (buttonDifficulty.label != null) buttonDifficulty.label.text = "难度：" + DifficultyLabel(GameControl.GetDifficulty());
    }

    public void OnLevelButton(int idx)
    {
        if (Blocked() || idx < 0 || idx >= lvlNameList.Count) return;
        popupText.text = levelNames[Math.Min(idx, levelNames.Length - 1)];
        popupInfo.text = "第 " + (idx + 1) + " 关    难度：" + DifficultyLabel(GameControl.GetDifficulty());
        popupPreview.sprite = PreviewSprite(idx);
        int stars = idx < levelProgressList.Count ? levelProgressList[idx] : 0;
        for (int i = 0; i < popupStars.Count; i++) popupStars[i].SetActive(i < stars);
        popupObj.SetActive(true);
        currentLevelIdx = idx;
        popupButtonReplay.SetActive(ReplayArchive.Pick(ReplayArchive.PlayerFolder, lvlNameList[idx], GameControl.GetDifficulty()).Length > 0);
    }

    /// <summary>Plays the level's kept recording: the best win at the chosen difficulty, else the last run.</summary>
    public void OnReplayButton()
    {
        if (currentLevelIdx < 0 || currentLevelIdx >= lvlNameList.Count) return;
        string path = ReplayArchive.Pick(ReplayArchive.PlayerFolder, lvlNameList[currentLevelIdx], GameControl.GetDifficulty());
        if (path.Length > 0 && PlayerReplay.Start(path)) popupObj.SetActive(false);
    }

    public static string PreviewSprite(int idx) => "map/preview_" + (idx + 1);

    public void OnConfirmPlayButton()
    {
        if (currentLevelIdx < 0 || currentLevelIdx >= lvlNameList.Count) return;
        popupObj.SetActive(false);
        SceneLoader.Load(lvlNameList[currentLevelIdx]);
    }

    public void OnCancelPlayButton() => popupObj.SetActive(false);

    public void OnDifficultyButton()
    {
        if (Blocked()) return;
        GameControl.IncreaseDifficulty();
        UpdateDifficultyLabel();
        SaveLoad.SaveDifficulty(GameControl.GetDifficulty());
    }

    public void OnCmdConfigButton()
    {
        if (Blocked()) return;
        UICommandConfig.Show();
    }

    public void OnExtraButton()
    {
        if (Blocked()) return;
        UISetting.Show();
    }

    public void OnHomeButton()
    {
        if (Blocked()) return;
        UIMainMenu.Show();
    }

    public void OnClearSaveButton()
    {
        if (Blocked()) return;
        // Emptied in memory too, because Initiate loads only once per run and would not replace
        // the old stars.
        levelProgressList.Clear();
        SaveLoad.ClearAllSave();
    }

    public void OnCheatButton()
    {
        if (Blocked()) return;
        // Changes the buttons but not the progress list, so the next Start locks spots by stars
        // again.
        for (int i = 0; i < lvlButtonList.Count; i++) lvlButtonList[i].SetInteractable(LevelExists(i));
    }

    /// <summary>Escape closes the confirm pop-up, else asks whether to quit; a right click only closes the pop-up.</summary>
    public override void OnBack(bool fromKey)
    {
        if (popupObj.activeSelf) OnCancelPlayButton();
        else if (fromKey && !Blocked()) UIQuitPrompt.Show();
    }

    protected override void Update()
    {
        ShowBank();
        if (!canvasGroup.blocksRaycasts) return;
        if (popupObj.activeSelf && (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space))) { OnConfirmPlayButton(); return; }
        if (!Input.GetKey(Key.Control) || !Input.GetKey(Key.Shift)) return;
        if (Input.GetKeyDown(Key.C)) buttonClearSave.SetActive(!buttonClearSave.rootObj.activeSelf);
        if (Input.GetKeyDown(Key.U)) buttonCheat.SetActive(!buttonCheat.rootObj.activeSelf);
    }
}
