using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Plays a level by itself through the operations the menus call: calls the first wave, builds with the two-tap
/// build menu (towers on the build points that cover the most road, barracks where their troops hold a choke under
/// the towers, see <see cref="AutoplayPlan"/>), raises the command center and picks its perks,
/// upgrades towers and buys their perks (<see cref="AutoplayPerks"/>), builds a first gold mine while it can pay back and more when gold is plentiful and sells it once the last wave is out, and keeps
/// fast-forward on; casts the abilities when they are ready (<see cref="AutoplayAbilities"/>). Idle, it only calls
/// the first wave; the weaker players (<see cref="PlayerBot"/>) build an opening before they call it and then play their
/// own small strategy. It survives scene changes.
/// </summary>
public sealed partial class Autoplay : Component
{
    public const float decisionInterval = 0.5f;
    /// <summary>Reach used to rank build points by the road they cover.</summary>
    public const float coverRange = 3.3f;
    public const int mineGoldThreshold = 400;

    public static Autoplay? instance { get => Run.instance; set => Run.instance = value; }
    /// <summary>The game over screen has finished its count-up; the host may stop.</summary>
    public static bool finished { get => Run.finished; set => Run.finished = value; }

    private sealed class RunStatics
    {
        public Autoplay? instance;
        public bool finished;
    }

    private static RunStatics Run => World.Current.RunState.Get<RunStatics>();

    public PlayerBot bot = PlayerBot.Autoplay;
    public bool fastForward = true;
    public float finishedAt = -1f;
    private float nextDecision;
    private TowerManager? level;
    private readonly List<BuildPoint> points = new();
    internal int builds;

    // Build order by offer index: barracks to hold the creeps, then arrows and cannons around them, then science.
    private static readonly int[] buildOrder = { 3, 1, 0, 1, 3, 0, 2, 1, 0, 2 };

    /// <summary>Towers the weak and casual players stand before they call the first wave.</summary>
    public const int openingTowers = 3;

    public static Autoplay Install(PlayerBot bot = PlayerBot.Autoplay)
    {
        var obj = new GameObject("Autoplay");
        obj.DontDestroyOnLoad();
        var autoplay = obj.AddComponent<Autoplay>();
        autoplay.bot = bot;
        instance = autoplay;
        finished = false;
        return autoplay;
    }

    protected override void Update()
    {
        var dialogue = UIDialoguePopup.instance;
        if (dialogue != null && UIDialoguePopup.IsShowing())
        {
            // Reads each page for a moment, as a player would, then turns it.
            if (dialogue.cooldown <= 0f && Time.realtimeSinceStartup >= nextDecision) { dialogue.TurnPage(); nextDecision = Time.realtimeSinceStartup + decisionInterval; }
            return;
        }
        if (UITutPopUp.showing && ScreenStack.Current.Top is UITutPopUp page)
        {
            // Reads a tutorial page for a moment too, then presses its close button.
            if (Time.realtimeSinceStartup >= nextDecision) { page.closeButton.button?.onClick?.Invoke(); nextDecision = Time.realtimeSinceStartup + decisionInterval; }
            return;
        }
        if (SceneLoader.IsLoading()) return;
        if (UILevelSelect.instance != null) { MenuStep(); return; }
        if (TowerManager.instance == null || GameControl.instance == null || SpawnManager.instance == null) return;
        if (level != TowerManager.instance) StartLevel();
        if (GameControl.IsGameOver())
        {
            if (!finished && UIGameOverScreen.IsShowing() && UIGameOverScreen.instance!.canvasGroup.alpha >= 1f) WaitForCountUp();
            return;
        }
        if (Time.realtimeSinceStartup < nextDecision) return;
        nextDecision = Time.realtimeSinceStartup + decisionInterval / Math.Max(1f, Time.timeScale);
        if (!SpawnManager.IsSpawnStarted() && !UIHUD.IsSpawnButtonLocked())
        {
            if (bot is PlayerBot.Weak or PlayerBot.Casual && builds < openingTowers && DecideAsBot()) return;
            UIHUD.instance?.OnSpawnButton();
            return;
        }
        // The first level's walkthrough wants a tower before the first wave.
        if (!SpawnManager.IsSpawnStarted() && TowerManager.GetActiveTowerCount() > 0) return;
        if (bot == PlayerBot.Idle) return;
        if (fastForward && Time.timeScale == 1f && !UICommandMenu.IsShowing() && !GameControl.IsGamePaused()) GameControl.ToggleFF();
        DecideAsBot();
    }

    /// <summary>One decision of the chosen player; true when it did something.</summary>
    private bool DecideAsBot() => bot switch
    {
        PlayerBot.Weak => AutoplayWeak.Decide(this),
        PlayerBot.Casual => AutoplayCasual.Decide(this),
        PlayerBot.Autoplay => Decide(),
        _ => false,
    };

    private void StartLevel()
    {
        level = TowerManager.instance;
        builds = 0;
        points.Clear();
        var objects = World.Current.Objects;
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].activeInHierarchy && objects[i].TryGetComponent<BuildPoint>(out var bp) && bp.builtTower == null) points.Add(bp);
        Log.Info("Autoplay: " + points.Count + " build points in " + Scenes.ActiveSceneName);
    }

    /// <summary>The free ordinary point of <paramref name="points"/> with the most path waypoints within reach (where creeps
    /// stay longest in range).</summary>
    public static BuildPoint? BestFreePoint(List<BuildPoint> points)
    {
        BuildPoint? best = null;
        float bestScore = -1f;
        for (int i = 0; i < points.Count; i++)
        {
            var bp = points[i];
            if (bp.mineOnly || AutoplayPlan.IsBuilt(bp)) continue;
            float score = AutoplayPlan.CoverScore(bp);
            if (score > bestScore) { bestScore = score; best = bp; }
        }
        return best;
    }

    private void WaitForCountUp()
    {
        if (finishedAt < 0f) finishedAt = Time.realtimeSinceStartup + 4f;
        if (Time.realtimeSinceStartup < finishedAt) return;
        if (GameBoot.Options.openScreen == MenuOpener.Report && UIBattleReport.instance is { IsOpen: false })
        {
            // --open report: the battle report is looked at before the run ends.
            UIBattleReport.Show();
            finishedAt = Time.realtimeSinceStartup + 1.5f;
            return;
        }
        if (startedInMenu) { BackToMap(); return; }
        finished = true;
        Log.Info("Autoplay finished: " + (GameControl.HasPlayerWon() ? "won" : "lost") + ", life " + GameControl.GetLife()
                 + ", scrap " + GameControl.GetScrap());
    }

    private bool Decide()
    {
        if (SpawnManager.OnFinalWave() && SellMines()) return true;
        if (AutoplayAbilities.TryCast()) return true;
        if (TryRaiseCommandCenter(Command.MaxLevel)) return true;
        if (builds >= 4 && AutoplayPlan.SavesForRaise()) return false;
        if (builds >= 4 && TryUpgrade()) return true;
        if (builds >= 4 && AutoplayPerks.TryBuy(points)) return true;
        if (builds >= AutoplayPlan.firstMineAfter && AutoplayPlan.WantsFirstMine() && TryBuildMine()) return true;
        if (TryBuild()) return true;
        return builds >= 4 && TryUpgrade();
    }

    /// <summary>Raises the command center one level, below <paramref name="upTo"/>, when it may and the gold allows.</summary>
    internal static bool TryRaiseCommandCenter(int upTo)
    {
        int lvl = Command.GetLevel();
        if (lvl >= upTo || !Command.CanUpgrade(false) || !Command.HasSufficientGoldToUpgrade()) return false;
        var menu = UICommandMenu.instance;
        if (menu == null) return false;
        UICommandMenu.Show();
        menu.OnPerkButton(lvl + 1, 1);
        menu.OnPerkButton(lvl + 1, 1);
        if (UICommandMenu.IsShowing()) UICommandMenu.Hide();
        return true;
    }

    /// <summary>Upgrades the first tower below <paramref name="belowLevel"/> that the command level and the gold allow (level 2
    /// into an advanced tower).</summary>
    internal bool TryUpgrade(int belowLevel = 3)
    {
        var menu = UISelectMenu.instance;
        if (menu == null) return false;
        for (int i = 0; i < points.Count; i++)
        {
            var t = points[i].builtTower;
            if (t == null || IsNull(t) || t.sold || t.IsBuilding() || t.type == _TowerType.Command || t.isAdvanceTower || t.level >= belowLevel) continue;
            // Of two advanced towers, every other point takes the second, so both kinds of each family stand.
            int option = t.CanBeUpgrade() > 1 ? i % 2 : 0;
            if (t.CanBeUpgrade() == 0 || Command.GetLevel() < t.level || !GameControl.HasSufficientGold(t.GetUpgradeCost(option))) continue;
            Select(t);
            menu.OnUpgradeButton(option);
            menu.OnUpgradeButton(option);
            Deselect();
            return true;
        }
        return false;
    }

    private bool TryBuild()
    {
        var offers = TowerManager.GetAvaiTowerList();
        int idx = buildOrder[builds % buildOrder.Length];
        // In the last wave any affordable tower beats gold left over.
        if (SpawnManager.OnFinalWave() && idx < offers.Count && !GameControl.HasSufficientGold(offers[idx].GetCost())) idx = CheapestAffordable(offers);
        if (TryBuildOffer(idx)) return true;
        if (SpawnManager.OnFinalWave() || !GameControl.HasSufficientGold(mineGoldThreshold)) return false;
        return TryBuildMine();
    }

    /// <summary>A gold mine on a free mine-only point, when the gold allows.</summary>
    private bool TryBuildMine()
    {
        var offers = TowerManager.GetAvaiTowerList();
        int mine = OfferIndex(offers, _TowerType.Mine);
        if (mine < 0 || !GameControl.HasSufficientGold(offers[mine].GetCost())) return false;
        for (int i = 0; i < points.Count; i++)
        {
            var p = points[i];
            if (!p.mineOnly || (p.builtTower != null && !IsNull(p.builtTower))) continue;
            BuildOn(p, mine);
            return true;
        }
        return false;
    }

    /// <summary>Builds offer <paramref name="idx"/> on the point that suits it (a barracks where it holds a choke, any other
    /// tower where it covers the most road) when the gold allows; true when built.</summary>
    internal bool TryBuildOffer(int idx)
    {
        var offers = TowerManager.GetAvaiTowerList();
        if (idx < 0 || idx >= offers.Count || !GameControl.HasSufficientGold(offers[idx].GetCost())) return false;
        var bp = offers[idx].IsBarrackType() ? AutoplayPlan.BarracksPoint(points) : BestFreePoint(points);
        if (bp == null) return false;
        BuildOn(bp, idx);
        builds++;
        return true;
    }

    // The build menu's two taps on the chosen offer, as the player makes them.
    private static void BuildOn(BuildPoint bp, int idx)
    {
        var menu = UIBuildMenu.instance;
        if (menu == null) return;
        TowerManager.InitBuild(bp);
        UIControl.SetState(_InputState.BuildMode);
        menu.OnBuildButton(idx);
        menu.OnBuildButton(idx);
        UIControl.SetToDefaultState();
    }

    private static int CheapestAffordable(List<Tower> offers)
    {
        int best = -1;
        for (int i = 0; i < offers.Count; i++)
        {
            if (offers[i].type == _TowerType.Mine || !GameControl.HasSufficientGold(offers[i].GetCost())) continue;
            if (best < 0 || offers[i].GetCost() < offers[best].GetCost()) best = i;
        }
        return best;
    }

    /// <summary>The build menu's offer of tower <paramref name="type"/>, −1 when it is not offered.</summary>
    internal static int OfferIndex(List<Tower> offers, _TowerType type)
    {
        for (int i = 0; i < offers.Count; i++) if (offers[i].type == type) return i;
        return -1;
    }

    private bool SellMines()
    {
        var menu = UISelectMenu.instance;
        if (menu == null) return false;
        for (int i = 0; i < points.Count; i++)
        {
            var t = points[i].builtTower;
            if (t == null || IsNull(t) || t.sold || t.type != _TowerType.Mine || t.IsBuilding()) continue;
            Select(t);
            menu.OnSellButton();
            menu.OnSellButton();
            return true;
        }
        return false;
    }

    internal static void Select(Tower t)
    {
        TowerManager.Select(t);
        UIControl.SetState(_InputState.Tower);
    }

    internal static void Deselect()
    {
        TowerManager.ClearSelect();
        UIControl.SetToDefaultState();
    }
}
