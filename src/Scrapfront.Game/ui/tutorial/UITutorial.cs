using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The level's tutorial: the first level's walkthrough (<c>UITutorial.Walkthrough.cs</c>), the one-time pop-ups of the
/// first level (first kill, first ability, first command-center level) and, in every level, the introduction of each
/// creep kind the first time one is spawned (<c>UITutorial.Creeps.cs</c>). What was shown is kept in the store.
/// </summary>
public sealed partial class UITutorial : Component
{
    public const string KeyFCCLevel = "Tut_FCCLevel";
    public const string KeyFTower = "Tut_FTower", KeySteamCap = "Tut_SteamCap";

    public static UITutorial? instance { get => Scene.instance; set => Scene.instance = value; }
    /// <summary>Every shown query answers false while set (cleared when a level starts).</summary>
    public static bool forceEnabled { get => Scene.forceEnabled; set => Scene.forceEnabled = value; }
    /// <summary>The tutorial option, read when the level starts.</summary>
    public static bool enabledTutorial { get => Scene.enabledTutorial; set => Scene.enabledTutorial = value; }
    /// <summary>The introduced creep list was read from the store (once per run).</summary>
    public static bool creepLoaded { get => IntroducedCreeps.Current.creepLoaded; set => IntroducedCreeps.Current.creepLoaded = value; }
    /// <summary>Template ids of the creep kinds already introduced.</summary>
    public static List<int> creepTemplateID => IntroducedCreeps.Current.creepTemplateID;

    private sealed class SceneStatics
    {
        public UITutorial? instance;
        public bool forceEnabled;
        public bool enabledTutorial = true;
        public bool heldOff;
    }

    private static SceneStatics Scene => World.Current.SceneState.Get<SceneStatics>();

    // The first level's pages: the command center with the build points, the first wave, the free gold mine with the
    // scrap the first kills dropped, the abilities with their cooldown, the command center's first level.
    public UITutPopUp puCommand = null!, puGoldMine = null!, puAbility = null!, puStartGame = null!;
    public UITutPopUp puCCLevelReached = null!, puNewCreep = null!;
    public UITutPopUp? puFirstTowerBuilt, puSteamCapReached, puSecond, puThird;
    public List<UIButton> creepButtonList = new();
    public UIButton? creepButton;

    protected override void Awake()
    {
        instance = this;
        SpawnManager.onReleaseE += ShowCreep;
    }

    protected override void OnDestroy()
    {
        SpawnManager.onReleaseE -= ShowCreep;
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        forceEnabled = false;
        // A run whose first wave the program calls (--auto-wave) cannot wait for the walkthrough's first tower.
        enabledTutorial = SaveLoad.LoadTutorial() && !Scene.heldOff && GameBoot.Options.autoCallWave < 0f;
        SetupCreepButtons();
        if (!creepLoaded) LoadCreepTemplateIDList();
        StartRoutine(Walkthrough());
    }

    /// <summary>This scene plays without the tutorial whatever the option says (a showcase); the option stays as stored.</summary>
    public static void HoldOff() => Scene.heldOff = true;

    /// <summary>A step was shown: its key is above 0 and the tutorial is not forced on.</summary>
    public static bool Shown(string key) => !forceEnabled && Store.GetInt(key, 0) > 0;

    public static bool DisableTutorial()
    {
        if (GameControl.IsFirstLevel() && enabledTutorial) return !forceEnabled && Shown(SaveLoad.KeyTutCommand);
        return !forceEnabled;
    }

    public static void ShowFirstCCLevelReached() => ShowOnce(KeyFCCLevel, static t => t.puCCLevelReached);
    public static void ShowFirstTowerBuilt() { }
    public static void ShowSteamCapReached() { }

    private static void ShowOnce(string key, Func<UITutorial, UITutPopUp> page)
    {
        var t = instance;
        if (t == null || !enabledTutorial || !GameControl.IsFirstLevel() || Shown(key)) return;
        Store.SetInt(key, 1);
        t.Offer(page(t));
    }

    /// <summary>The settings' reset: every step shows again; the kinds introduced in this run stay known until it ends.</summary>
    public static void ResetTutorial() => SaveLoad.ResetTutorialKeys();
}
