using System.Collections;
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Shows the result of a run: title, stars, the scrap collected, the life and difficulty bonuses and the total
/// counting up to what the level controller banked (it alone converts the scrap, and records the stars).
/// </summary>
public sealed partial class UIGameOverScreen : UIScreen
{
    public static UIGameOverScreen? instance { get => SceneSlot<UIGameOverScreen>.Value; set => SceneSlot<UIGameOverScreen>.Value = value; }

    public Text lbTitle = null!, lbScrapCollected = null!, lbScrapMultiplierLife = null!, lbScrapMultiplier = null!;
    public Text lbScrapMultiplierDiffT = null!, lbScrapMultiplierDiff = null!, lbScrap = null!;
    public GameObject starObjMsg = null!;

    public const string StarHint = "在更高难度下通关可获得更多星星";
    /// <summary>Under the stars of a custom level: its scrap is counted but not banked.</summary>
    public const string CustomLevelNote = "自定义关卡不获得废料，也不改变战役进度";
    public List<GameObject> starObjList = new();
    public UIButton buttonContinue = null!, buttonRestart = null!, buttonShop = null!, buttonReport = null!, buttonReplay = null!;
    public string lostTitle = "关卡失败";

    /// <summary>The total being counted up to, once known.</summary>
    public int total;

    protected override void OnScreenAwake()
    {
        instance = this;
        if (lbScrap != null) lbScrap.text = "0";
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        buttonContinue.OnClick(OnContinueButton);
        buttonRestart.OnClick(OnRestartButton);
        buttonShop.OnClick(OnShopButton);
        buttonReport.OnClick(UIBattleReport.Show);
        buttonReplay.OnClick(OnReplayButton);
        buttonShop.SetActive(false);
        buttonReplay.SetActive(false);
        lbScrap.text = "0";
        starObjMsg.SetActive(false);
        for (int i = 0; i < starObjList.Count; i++) starObjList[i].SetActive(false);
        lbScrapMultiplierLife.text = "";
        lbScrapMultiplier.text = "";
        lbScrapMultiplierDiff.text = "";
        lbScrapMultiplierDiffT.enabled = false;
        thisObj.SetActive(false);
    }

    public static bool IsShowing() => instance != null && instance.thisObj.activeSelf;

    /// <summary>While shown: a player's replay that ended opens its battle report once this screen has faded in.</summary>
    protected override void Update()
    {
        if (canvasGroup.alpha >= 1f && PlayerReplay.TakeFinishedReport()) UIBattleReport.Show();
    }

    /// <summary>The finished level stays in view behind the result.</summary>
    public override bool coversBelow => false;

    public static void Show()
    {
        var s = instance;
        if (s == null) return;
        s.thisObj.SetActive(true);
        s.canvasGroup.alpha = 0f;
        if (GameControl.HasPlayerWon())
        {
            s.lbTitle.text = "关卡完成";
            AudioManagerUI.Victory();
        }
        else
        {
            s.lbTitle.text = s.lostTitle;
            AudioManagerUI.Defeat();
            for (int i = 0; i < s.starObjList.Count; i++) s.starObjList[i].SetActive(false);
        }
        s.StartRoutine(s.ResultRoutine());
    }

    public static void Hide() => instance?.Close();

    public void OnContinueButton() => SceneLoader.Load(SceneLoader.menuScene);
    public void OnRestartButton() => SceneLoader.ReloadScene();

    /// <summary>Back to the map, which opens the module shop as it starts.</summary>
    public void OnShopButton()
    {
        UILevelSelect.goStraightToModuleShop = true;
        SceneLoader.Load(SceneLoader.menuScene);
    }

    /// <summary>Plays the run that just ended (in a replay, the same recording again).</summary>
    public void OnReplayButton()
    {
        string path = PlayerReplay.Active ? PlayerReplay.Path : ReplayArchive.LastRun(Scenes.ActiveSceneName);
        if (path.Length > 0) PlayerReplay.Start(path);
    }

    /// <summary>The label of the life bonus step: the life it was earned for (20 is not flawless on a level that starts with 30).</summary>
    public static string LifeBonusLabel(int step) => step switch
    {
        1 => "+ 生命奖金 (10+):",
        2 => "+ 生命奖金 (20+):",
        _ => "+ 生命奖金:",
    };

    private IEnumerator ResultRoutine()
    {
        bool won = GameControl.HasPlayerWon();
        while (won && UIDialoguePopup.IsShowing()) yield return null;
        LevelMusic.SetProgression(LevelMusic.GameOverStep);
        yield return Wait.RealSeconds(1.5f);

        Time.timeScale = 0f;
        Open();
        int scrap = GameControl.GetScrap();
        lbScrapCollected.SetNumber(scrap);
        yield return Wait.RealSeconds(0.75f);

        int difficulty = GameControl.GetDifficulty();
        float diffBonus = difficulty * 0.1f;
        int step = GameControl.GetLifeToScrapMul();
        if (won)
        {
            for (int i = 0; i < starObjList.Count && i < difficulty + 1; i++) starObjList[i].SetActive(true);
            starObjMsg.SetActive(difficulty == 0 || difficulty == 1);
        }
        bool custom = CustomLevels.IsCustomScene(Scenes.ActiveSceneName);
        if (starObjMsg.GetComponent<Text>() is { } note) note.text = custom ? CustomLevelNote : StarHint;
        if (custom) starObjMsg.SetActive(true);
        string diffText = (int)MathF.Round(diffBonus * 100f) + "%";
        lbScrapMultiplierDiff.text = diffText;
        Log.Debug("PlayerWonRoutine  star-" + step);
        lbScrapMultiplierLife.text = LifeBonusLabel(step);
        lbScrapMultiplier.text = step * 10 + "%";
        yield return Wait.RealSeconds(0.75f);

        lbScrapMultiplierDiffT.enabled = true;
        lbScrapMultiplierDiff.text = diffText;
        yield return Wait.RealSeconds(0.75f);

        total = GameControl.GetScrapBanked();
        Log.Debug("PlayerWonRoutine  scrap-" + total + "   " + (step * 0.1f + 1f));
        float t = 0f;
        while (t < 1f)
        {
            lbScrap.SetNumber((int)MathF.Round(Maths.Lerp(0f, total, t)));
            t += 2f * Time.unscaledDeltaTime;
            yield return null;
        }
        lbScrap.SetNumber(total);
        yield return Wait.RealSeconds(0.25f);
        // Once the total is in, the way to spend it: the map opens on the module shop (a replay banks nothing).
        buttonShop.SetActive(!PlayerReplay.Active);
        buttonReplay.SetActive(PlayerReplay.Active || ReplayArchive.LastRun(Scenes.ActiveSceneName).Length > 0);
    }

    /// <summary>Escape continues to the menu once the result shows; a right click does nothing here.</summary>
    public override void OnBack(bool fromKey)
    {
        if (fromKey) OnContinueButton();
    }
}
