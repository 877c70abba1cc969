using System.Collections;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The module tutorial of the campaign map: the first time the player looks at the map with scrap enough for a module,
/// page 1 (scrap buys modules) opens the configuration screen with page 2 (the slots) over it, whose close opens the shop
/// (until then the map says how much scrap the first module still needs, <see cref="ScrapStillNeeded"/>); the
/// second time the configuration screen shows in a visit, page 3 (equipping) comes once. Each page is shown once
/// whatever the tutorial option: a player who switched the walkthrough off still meets the module screens once.
/// </summary>
public sealed class UITutorialModule : Component
{
    public const string KeyModule1 = "Tut_Module1", KeyModule3 = "Tut_Module3";
    /// <summary>Real seconds the map shows before page 1, so the map's story page comes first.</summary>
    public const float Page1Delay = 1.5f;

    public static UITutorialModule? instance { get => SceneSlot<UITutorialModule>.Value; private set => SceneSlot<UITutorialModule>.Value = value; }

    public UITutPopUp page1 = null!, page2 = null!, page3 = null!;
    /// <summary>How often the configuration screen showed in this visit.</summary>
    public int page3Prompt;

    public static UITutorialModule Create(Transform canvas)
    {
        var t = new GameObject("UITutorialModule").AddComponent<UITutorialModule>();
        t.page1 = UITutPopUp.Create(canvas, TutorialPages.Module1);
        t.page2 = UITutPopUp.Create(canvas, TutorialPages.Module2);
        t.page3 = UITutPopUp.Create(canvas, TutorialPages.Module3);
        return t;
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start() => StartRoutine(OfferPage1());

    /// <summary>A page was shown: its key is above 0 (a reset writes −1).</summary>
    public static bool Shown(string key) => Store.GetInt(key, 0) > 0;

    // Waits until the player looks at the bare map (title gone, no story page, no screen or level pop-up over it).
    private IEnumerator OfferPage1()
    {
        if (Shown(KeyModule1)) yield break;
        while (!MapInView()) yield return null;
        yield return Wait.RealSeconds(Page1Delay);
        while (!MapInView()) yield return null;
        if (ScrapStillNeeded() == 0 && CommandModule.GetScrap() > 0 && !Shown(KeyModule1)) page1.Show(OnPage1Closed);
    }

    /// <summary>
    /// While the module pages are still to come: how much more scrap the cheapest module needs (0 once one is affordable,
    /// or once the pages were shown). The pages lead to the shop only when there is something to buy there.
    /// </summary>
    public static int ScrapStillNeeded()
    {
        if (Shown(KeyModule1)) return 0;
        int cheapest = CommandModule.CheapestPurchase();
        return Math.Max(0, cheapest - CommandModule.GetScrap());
    }

    private static bool MapInView()
    {
        var map = UILevelSelect.instance;
        return map != null && !SceneLoader.IsLoading() && !UIDialoguePopup.IsShowing() && ScreenStack.Current.Top == map
            && !map.popupObj.activeSelf;
    }

    private void OnPage1Closed()
    {
        Store.SetInt(KeyModule1, 1);
        UILevelSelect.ShowCmdConfig();
        page2.Show(OnPage2Closed);
    }

    private static void OnPage2Closed() => UICommandConfig.ShowUnlockItem();

    /// <summary>The configuration screen showed: the second time in this visit, page 3 comes once.</summary>
    public static void ShowPage3()
    {
        var t = instance;
        if (t == null) return;
        t.page3Prompt++;
        if (t.page3Prompt != 2 || Shown(KeyModule3)) return;
        Store.SetInt(KeyModule3, 1);
        t.page3.Show(null);
    }

    /// <summary>The settings' reset: the module pages show again.</summary>
    public static void ResetTutorial()
    {
        Store.SetInt(KeyModule1, -1);
        Store.SetInt(KeyModule3, -1);
    }
}
