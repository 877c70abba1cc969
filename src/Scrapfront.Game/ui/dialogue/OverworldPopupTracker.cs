using System.Collections;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The one-time story pages of the campaign map: the introduction on the first visit, then the page of the highest
/// cleared level the first time the map is seen after clearing it, and the first-module page when the module screen
/// first opens. Each is recorded in the store ("popup_Initial", "popup_ClearedLvl" + n, "popup_CmdModule").
/// </summary>
public sealed class OverworldPopupTracker : Component
{
    public const string KeyInitial = "popup_Initial", KeyCmdModule = "popup_CmdModule", KeyPostAni = "popup_PostAni", KeyCleared = "popup_ClearedLvl";
    public static OverworldPopupTracker? instance { get => SceneSlot<OverworldPopupTracker>.Value; private set => SceneSlot<OverworldPopupTracker>.Value = value; }

    public UIDialoguePopupItem? pu_initial, pu_firstCmdModule;
    public UIDialoguePopupItem?[] pu_levelCleared = new UIDialoguePopupItem?[CampaignMap.LevelCount];

    protected override void Awake()
    {
        instance = this;
        var d = CampaignDialogues.Get();
        pu_initial = d.introduction;
        pu_firstCmdModule = d.firstModule;
        pu_levelCleared = d.levelCleared;
    }


    protected override void Start() => StartRoutine(Track());

    // Waits for the title and the title menu to give way to the map, then shows at most one page.
    private IEnumerator Track()
    {
        while (SceneLoader.IsLoading()) yield return null;
        while (UIOpeningScreen.IsActive() || (UIMainMenu.instance != null && UIMainMenu.instance.IsOpen)) yield return null;
        yield return Wait.RealSeconds(1f);
        if (SceneLoader.IsLoading()) yield break; // a level was chosen meanwhile
        if (ShowInitial()) yield break;
        ShowLevelCleared(HighestClearedLevel());
    }

    /// <summary>The 1-based number of the furthest level with a star, 0 when none.</summary>
    public static int HighestClearedLevel()
    {
        var list = UILevelSelect.levelProgressList;
        for (int i = list.Count - 1; i >= 0; i--) if (list[i] > 0) return i + 1;
        return 0;
    }

    public bool ShowInitial()
    {
        if (Store.GetInt(KeyInitial) != 0) return false;
        UIDialoguePopup.Show(pu_initial, UIDialoguePopup.delay);
        Store.SetInt(KeyInitial, 1);
        return true;
    }

    public void ShowLevelCleared(int lvl)
    {
        if (Store.GetInt(KeyCleared + lvl) > 0) return;
        if (lvl >= 1 && lvl <= pu_levelCleared.Length) UIDialoguePopup.Show(pu_levelCleared[lvl - 1], UIDialoguePopup.delay);
        Store.SetInt(KeyCleared + lvl, 1);
    }

    /// <summary>The first-module page, once; answers whether it showed.</summary>
    public static bool ShowFirstCommandModule()
    {
        if (Store.GetInt(KeyCmdModule) > 0) return false;
        if (instance != null) UIDialoguePopup.Show(instance.pu_firstCmdModule, UIDialoguePopup.delay);
        Store.SetInt(KeyCmdModule, 1);
        return true;
    }

    public static void ShowPostOpeningAnimation() => Store.SetInt(KeyPostAni, 1);
    public static bool HasShownPostOpeningAnimation() => Store.GetInt(KeyPostAni) > 0;

    /// <summary>Every map page shows again.</summary>
    public static void ClearAll()
    {
        Store.SetInt(KeyPostAni, 0);
        Store.SetInt(KeyInitial, 0);
        Store.SetInt(KeyCmdModule, 0);
        for (int i = 0; i <= 14; i++) Store.SetInt(KeyCleared + i, 0);
    }
}
