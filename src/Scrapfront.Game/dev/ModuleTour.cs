using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// A scripted look at the command modules in the real window, one step per run (the host's <c>--module-tour STEP</c>):
/// "shop" opens the module shop and buys the first module's next level, "config" opens the configuration screen,
/// "tooltip" opens a level's build menu on its first build point and shows the cannon's offer, "pause" pauses a level
/// (its pause menu shows the equipped modules). Each step runs once the
/// scene has shown for 60 world frames and logs what it sees, so a run's last frame and its log can be checked. The window
/// paces world frames by the real clock, so a run that counts drawn frames (--frames) takes --fixed-step to be sure of
/// reaching the step.
/// </summary>
public sealed class ModuleTour : Component
{
    public const string Shop = "shop", Config = "config", Tooltip = "tooltip", Pause = "pause";
    public static readonly string[] Steps = { Shop, Config, Tooltip, Pause };
    private const int DelayFrames = 60;
    private const int CannonOffer = 1;

    public string step = "";
    private int framesShown;
    private bool done;

    public static ModuleTour Install(string step)
    {
        var obj = new GameObject("ModuleTour");
        obj.DontDestroyOnLoad();
        var tour = obj.AddComponent<ModuleTour>();
        tour.step = step;
        return tour;
    }

    protected override void Update()
    {
        if (done || SceneLoader.IsLoading()) return;
        if (++framesShown < DelayFrames) return;
        done = true;
        switch (step)
        {
            case Shop: BuyFirst(); break;
            case Config: OpenConfig(); break;
            case Tooltip: ShowCannonOffer(); break;
            case Pause: PauseLevel(); break;
            default: Log.Warning("ModuleTour: unknown step \"" + step + "\""); break;
        }
    }

    private static void BuyFirst()
    {
        UICommandModule.Show();
        var shop = UICommandModule.instance!;
        shop.OnItem(0, true);
        int before = CommandModule.GetScrap();
        shop.OnBuyButton();
        var item = UICommandModule.ModuleOf(0);
        Log.Info($"ModuleTour shop: scrap {before} -> {CommandModule.GetScrap()}, {item.name} level {item.level}");
    }

    private static void OpenConfig()
    {
        UICommandConfig.Show();
        var slot = UICommandConfig.instance!.buttonTower1;
        Log.Info("ModuleTour config: tower slot 1 holds " + slot.label?.text);
    }

    private static void PauseLevel()
    {
        if (UIHUD.instance == null) return;
        UIHUD.instance.OnPauseButton();
        var display = UIPauseMenu.instance?.gameObject.GetComponentInChildren<UICommandModuleDisplay>();
        if (display != null) Log.Info("ModuleTour pause: equipped " + string.Join(" ", display.moduleItemList.Select(b => b.imgIcon?.sprite + ":" + b.label?.text)));
    }

    private static void ShowCannonOffer()
    {
        var level = LevelInfo.instance;
        var menu = UIBuildMenu.instance;
        if (level == null || menu == null)
        {
            Log.Warning("ModuleTour: no level to show a tooltip in");
            return;
        }
        var bp = level.buildPoints.Find(p => !p.mineOnly);
        if (bp == null) return;
        TowerManager.InitBuild(bp);
        UIControl.SetState(_InputState.BuildMode);
        menu.OnBuildButton(CannonOffer);
        Log.Info("ModuleTour tooltip: " + menu.tooltipText.text.Replace('\n', '|'));
    }
}
