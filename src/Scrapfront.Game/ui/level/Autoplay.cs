/*
 * Drives a level without a player by pressing the same menu buttons a player would. Update waits
 * for a loaded level, rescans the build points when the level changes, and then makes one decision
 * per interval through Decide. The Try methods report whether they acted, so a decision ends at
 * the first one that did. After game over it stops deciding, waits for the result screen and
 * raises the static finished flag.
 */
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Plays a level by itself through the operations the menus call: calls waves, builds with the two-tap build
/// menu, raises the command center and picks its perks, upgrades towers, sells the gold mines once the last
/// wave is out, and keeps fast-forward on. Idle, it only calls the first wave. It survives scene changes.
/// </summary>
public sealed class Autoplay : Component
{
    public const float decisionInterval = 0.5f;

    public static Autoplay? instance;
    /// <summary>The game over screen has finished its count-up; the host may stop.</summary>
    public static bool finished;

    public bool idle;
    public bool fastForward = true;
    /// <summary>
    /// Real time at which finished may be raised; negative until the game over screen is fully
    /// visible.
    /// </summary>
    public float finishedAt = -1f;
    private float nextDecision;
    private TowerManager? level;
    private readonly List<BuildPoint> points = new();
    /// <summary>
    /// Builds made on ordinary points in this level; it picks the next entry of buildOrder, and
    /// mines do not advance it.
    /// </summary>
    private int builds;

    // Build order by offer index: arrow, cannon, arrow, science, barracks, then again.
    private static readonly int[] buildOrder = { 0, 1, 0, 2, 3 };

    public static Autoplay Install(bool idle)
    {
        var obj = new GameObject("Autoplay");
        obj.DontDestroyOnLoad();
        instance = obj.AddComponent<Autoplay>();
        instance.idle = idle;
        finished = false;
        return instance;
    }

    protected override void Update()
    {
        if (TowerManager.instance == null || GameControl.instance == null || SpawnManager.instance == null || SceneLoader.IsLoading()) return;
        // A different TowerManager instance marks a new level, so the points kept from the old
        // scene must be replaced before any decision uses them.
        if (level != TowerManager.instance) StartLevel();
        if (GameControl.IsGameOver())
        {
            if (!finished && UIGameOverScreen.IsShowing() && UIGameOverScreen.instance!.canvasGroup.alpha >= 1f) WaitForCountUp();
            return;
        }
        if (Time.realtimeSinceStartup < nextDecision) return;
        // Real time is divided by the game speed: at speed 2 the wait is 0.25 s. Math.Max keeps a
        // frozen game (speed 0) at 0.5 s instead of dividing by zero.
        nextDecision = Time.realtimeSinceStartup + decisionInterval / Math.Max(1f, Time.timeScale);
        // This stands before the idle check, so the first wave is called in idle mode too.
        if (!SpawnManager.IsSpawnStarted()) { UIHUD.instance?.OnSpawnButton(); return; }
        if (idle) return;
        // Toggling only at speed exactly 1 avoids switching fast-forward off again, and leaves a
        // game frozen by a dialogue alone.
        if (fastForward && Time.timeScale == 1f && !UICommandMenu.IsShowing() && !GameControl.IsGamePaused()) GameControl.ToggleFF();
        Decide();
    }

    private void StartLevel()
    {
        level = TowerManager.instance;
        builds = 0;
        points.Clear();
        var objects = World.Current.Objects;
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].activeInHierarchy && objects[i].TryGetComponent<BuildPoint>(out var bp)) points.Add(bp);
        Log.Info("Autoplay: " + points.Count + " build points in " + Scenes.ActiveSceneName);
    }

    private void WaitForCountUp()
    {
        if (finishedAt < 0f) finishedAt = Time.realtimeSinceStartup + 4f;
        if (Time.realtimeSinceStartup < finishedAt) return;
        finished = true;
        Log.Info("Autoplay finished: " + (GameControl.HasPlayerWon() ? "won" : "lost") + ", life " + GameControl.GetLife()
                 + ", scrap " + GameControl.GetScrap());
    }

    /// <summary>
    /// Spending goes to the command center first, then upgrades, then new towers; a step that
    /// cannot be paid for falls through to the next.
    /// </summary>
    private void Decide()
    {
        if (TryRaiseCommandCenter()) return;
        if (TryUpgrade()) return;
        if (TryBuild()) return;
        // The next wave is called early only while its countdown runs and no unit is left on the
        // field.
        if (SpawnManager.OnFinalWave()) SellMines();
        else if (SpawnManager.GetTimeToNextWave() > 0f && SpawnManager.GetActiveUnitList().Count == 0) SpawnManager.Spawn();
    }

    private static bool TryRaiseCommandCenter()
    {
        int lvl = Command.GetLevel();
        if (lvl >= 3 || !Command.CanUpgrade(false) || !Command.HasSufficientGoldToUpgrade()) return false;
        var menu = UICommandMenu.instance;
        if (menu == null) return false;
        UICommandMenu.Show();
        menu.OnPerkButton(lvl + 1, 1);
        menu.OnPerkButton(lvl + 1, 1);
        // A menu left open would hold back fast-forward in Update, so it is closed if the presses
        // did not close it.
        if (UICommandMenu.IsShowing()) UICommandMenu.Hide();
        return true;
    }

    private bool TryUpgrade()
    {
        var menu = UISelectMenu.instance;
        if (menu == null) return false;
        for (int i = 0; i < points.Count; i++)
        {
            var t = points[i].builtTower;
            if (t == null || IsNull(t) || t.sold || t.IsBuilding() || t.type == _TowerType.Command || t.isAdvanceTower) continue;
            // A tower is upgraded only while its level does not exceed the command center's: a
            // level 2 tower waits for command level 2.
            if (t.CanBeUpgrade() == 0 || Command.GetLevel() < t.level || !GameControl.HasSufficientGold(t.GetUpgradeCost(0))) continue;
            Select(t);
            menu.OnUpgradeButton(0);
            menu.OnUpgradeButton(0);
            Deselect();
            return true;
        }
        return false;
    }

    private bool TryBuild()
    {
        var menu = UIBuildMenu.instance;
        if (menu == null) return false;
        var offers = TowerManager.GetAvaiTowerList();
        for (int i = 0; i < points.Count; i++)
        {
            var bp = points[i];
            if (bp.builtTower != null && !IsNull(bp.builtTower)) continue;
            // With builds at 7, 7 % 5 = 2 selects offer 0. A mine-only point ignores the order and
            // gets -1, and so is skipped, when no mine is on offer.
            int idx = bp.mineOnly ? MineIndex(offers) : buildOrder[builds % buildOrder.Length];
            if (idx < 0 || idx >= offers.Count || !GameControl.HasSufficientGold(offers[idx].GetCost())) continue;
            // The build point and input state are set before the presses, and the state is
            // restored afterwards.
            TowerManager.InitBuild(bp);
            UIControl.SetState(_InputState.BuildMode);
            menu.OnBuildButton(idx);
            menu.OnBuildButton(idx);
            UIControl.SetToDefaultState();
            if (!bp.mineOnly) builds++;
            return true;
        }
        return false;
    }

    private static int MineIndex(List<Tower> offers)
    {
        for (int i = 0; i < offers.Count; i++) if (offers[i].type == _TowerType.Mine) return i;
        return -1;
    }

    /// <summary>
    /// Sells at most one mine per decision; the sold check lets the next decision move on to
    /// another.
    /// </summary>
    private void SellMines()
    {
        var menu = UISelectMenu.instance;
        if (menu == null) return;
        for (int i = 0; i < points.Count; i++)
        {
            var t = points[i].builtTower;
            if (t == null || IsNull(t) || t.sold || t.type != _TowerType.Mine || t.IsBuilding()) continue;
            Select(t);
            menu.OnSellButton();
            menu.OnSellButton();
            return;
        }
    }

    private static void Select(Tower t)
    {
        TowerManager.Select(t);
        UIControl.SetState(_InputState.Tower);
    }

    private static void Deselect()
    {
        TowerManager.ClearSelect();
        UIControl.SetToDefaultState();
    }
}
