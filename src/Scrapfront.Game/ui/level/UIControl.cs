using System.Collections;
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

public enum _InputState { Default = 0, Tower = 1, Trap = 2, BuildMode = 3, BuildModeTrap = 4, AbilityMode = 5 }

/// <summary>
/// Turns taps on the level into actions: builds on free build points, selects towers, opens the command
/// center menu, retargets attack towers, moves a barracks' rally point, delivers an ability's target. Also shows
/// the game over screen after the run ends.
/// </summary>
public sealed class UIControl : Component
{
    public const int layerTrapPoint = Layers.TrapPoint, layerCreep = Layers.Creep, layerBuildPoint = Layers.BuildPoint,
        layerPath = Layers.Path, layerGround = Layers.Ground, layerTroop = Layers.Troop;

    public const bool touchMode = true;
    public static UIControl? instance { get => SceneSlot<UIControl>.Value; set => SceneSlot<UIControl>.Value = value; }

    public Camera? mainCam;
    public _InputState state = _InputState.Default;
    public bool setRendezvousMode;
    private bool maskInit;
    private int layerMask, layerMaskForTrap, layerMaskForTower, layerMaskForRally, layerMaskForAbility;


    private readonly Action onGameOver;

    public UIControl() { onGameOver = OnGameOver; }

    protected override void Awake()
    {
        instance = this;
        mainCam = Camera.main;
        AbilityManager.onTargetSelectE += AbilityTargetSelecting;
    }

    protected override void OnEnable() => GameControl.onGameOverE += onGameOver;
    protected override void OnDisable() => GameControl.onGameOverE -= onGameOver;

    protected override void OnDestroy()
    {
        AbilityManager.onTargetSelectE -= AbilityTargetSelecting;
        if (instance == this) instance = null;
    }

    public static bool InTouchMode() => touchMode;
    public static Camera? GetMainCam() => instance != null && !IsNull(instance) && instance.mainCam != null ? instance.mainCam : Camera.main;

    public static _InputState GetState() => instance?.state ?? _InputState.Default;
    public static void SetToDefaultState() => SetState(_InputState.Default);
    public static void SetState(_InputState s) { if (instance != null) instance.state = s; }
    public static void SetStateToDefault() => SetToDefaultState();
    public static bool GetRendezvousMode() => instance != null && instance.setRendezvousMode;
    public static void SetRendezvousMode(bool flag) { if (instance != null) instance.setRendezvousMode = flag; }

    private static void AbilityTargetSelecting(int idx) => AbilityTargetSelectingState(idx >= 0);

    /// <summary>Enters the ability-target state (leaving a selection or an open build point cleanly) or returns to Default.</summary>
    public static void AbilityTargetSelectingState(bool flag)
    {
        var c = instance;
        if (c == null) return;
        if (!flag) { c.state = _InputState.Default; return; }
        if (c.state == _InputState.Tower) TowerManager.ClearSelect();
        else if (c.state == _InputState.BuildMode) TowerManager.ClearBuild();
        c.state = _InputState.AbilityMode;
    }

    /// <summary>The sale's sound at the selected tower.</summary>
    public static void PlaySellSound()
    {
        var t = TowerManager.instance != null ? TowerManager.GetCurrentTower() : null;
        AudioEvents.Play(AudioEvents.TowerSell, t != null ? t.GetPos() : Vector3.Zero);
    }

    /// <summary>The command center's raise sound at the command center.</summary>
    public static void PlayCCUpgradeSound()
    {
        var cmd = Tower.GetCMD();
        AudioEvents.Play(AudioEvents.TowerUpgrade, cmd != null && !IsNull(cmd) ? cmd.GetPos() : Vector3.Zero);
    }
    public void PlayTapSound() => AudioManagerUI.InGameTab();

    public int GetMask()
    {
        if (!maskInit)
        {
            maskInit = true;
            // Troops are tapped like the barracks they came from, except while the road under them is being chosen.
            layerMask = LayerMask.GetMask(layerTrapPoint, layerBuildPoint, layerPath, layerGround, layerTroop);
            layerMaskForTrap = LayerMask.GetMask(layerTrapPoint, layerBuildPoint);
            layerMaskForTower = LayerMask.GetMask(layerTrapPoint, layerCreep, layerBuildPoint, layerPath, layerTroop);
            layerMaskForRally = LayerMask.GetMask(layerTrapPoint, layerCreep, layerBuildPoint, layerPath);
            layerMaskForAbility = LayerMask.GetMask(layerPath, layerGround);
        }
        return state switch
        {
            _InputState.Tower => setRendezvousMode ? layerMaskForRally : layerMaskForTower,
            _InputState.Trap => layerMaskForTrap,
            _InputState.AbilityMode => layerMaskForAbility,
            _ => layerMask,
        };
    }

    /// <summary>
    /// The point under the pointer on one layer, or (0, 999, 0) when nothing is there. The ground is the plane the
    /// level lies on: without a ground collider the ground layer answers the pointer's point on that plane.
    /// </summary>
    public Vector3 Recast(Vector3 point, int layer)
    {
        var cam = GetMainCam();
        if (cam == null) return new Vector3(0f, 999f, 0f);
        var ray = cam.ScreenPointToRay(Input.mousePosition);
        if (Physics.Raycast(ray, out var hit, LayerMask.GetMask(layer))) return hit.point;
        return layer == layerGround ? cam.ScreenToGround(Input.mousePosition) : new Vector3(0f, 999f, 0f);
    }

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0) || UI.IsCursorOnUI(-1)) return;
        if (GameControl.IsGameOver() || UICommandMenu.IsShowing() || GameControl.IsGamePaused()) return;
        Tap(Input.mousePosition);
    }

    /// <summary>Handles a tap on the level at a screen point (the pointer is not over the interface).</summary>
    public void Tap(Vector2 screenPos)
    {
        var cam = GetMainCam();
        if (cam == null) return;
        int mask = GetMask();
        var ray = cam.ScreenPointToRay(screenPos);
        if (Physics.Raycast(ray, out var hit, mask) && hit.collider != null && hit.collider.gameObject.layer == layerTroop)
        {
            // A barracks' troop selects its barracks; any other troop (reinforcements) lets the tap through to what is under it.
            if (TapTroop(hit.collider.gameObject)) return;
            Physics.Raycast(ray, out hit, mask & ~LayerMask.GetMask(layerTroop));
        }
        if (hit.collider == null)
        {
            // The open ground has no collider of its own: a tap there closes an open menu, and is a tap off every path.
            if (state == _InputState.AbilityMode) TapAbilityTarget(null);
            else TapGround();
            return;
        }
        var obj = hit.collider.gameObject;
        switch (state)
        {
            case _InputState.Tower:
                if (!TapWithTowerSelected(obj)) return;
                break;
            case _InputState.AbilityMode:
                TapAbilityTarget(obj);
                return;
            case _InputState.BuildMode:
                TowerManager.ClearBuild();
                state = _InputState.Default;
                break;
            case _InputState.Trap:
            case _InputState.BuildModeTrap:
                return;
        }
        TapBuildPoint(obj);
    }

    private bool TapTroop(GameObject obj)
    {
        var barracks = obj.GetComponent<Troop>()?.parentTower;
        if (barracks == null || IsNull(barracks) || barracks.sold || barracks.buildPoint == null) return false;
        if (state == _InputState.BuildMode) TowerManager.ClearBuild();
        TowerManager.Select(barracks);
        state = _InputState.Tower;
        setRendezvousMode = false;
        PlayTapSound();
        return true;
    }

    /// <summary>A tap on the open ground (the level has no collider there): closes an open build or select menu.</summary>
    private void TapGround()
    {
        if (state == _InputState.Tower) TowerManager.ClearSelect();
        else if (state == _InputState.BuildMode) TowerManager.ClearBuild();
        else return;
        state = _InputState.Default;
        setRendezvousMode = false;
    }

    /// <summary>A tap while a tower is selected; true when it goes on as a Default tap.</summary>
    private bool TapWithTowerSelected(GameObject obj)
    {
        var tower = TowerManager.GetCurrentTower();
        if (tower != null && tower.IsBarrackType() && setRendezvousMode)
        {
            bool moved = obj.layer == layerPath && tower.SetRendezvousPoint(Recast(Vector3.Zero, layerGround));
            if (moved)
            {
                setRendezvousMode = false;
                PlayTapSound();
            }
            else Refuse();
        }
        else if (tower != null && tower.IsAttackTower() && obj.layer == layerCreep)
        {
            var creep = obj.GetComponentInParent<Unit>();
            if (creep != null && !creep.destroyed && creep.IsTargetable() && (!creep.IsFlying() || tower.canAttackFlyer)
                && Vector3.Distance(creep.GetPos(), tower.GetDetectionPos()) < tower.GetAttackRange())
            {
                tower.NewTarget(creep);
                PlayTapSound();
            }
            return false;
        }
        TowerManager.ClearSelect();
        state = _InputState.Default;
        return true;
    }

    /// <summary>A tap while an ability waits: on a path it casts at the road's nearest point; elsewhere it drops the ability.</summary>
    private void TapAbilityTarget(GameObject? obj)
    {
        var path = obj != null && obj.layer == layerPath ? obj.GetComponent<PathCollider>()?.parentPath : null;
        if (path == null)
        {
            AbilityManager.ClearAbilitySelect();
            state = _InputState.Default;
            Refuse();
            return;
        }
        var point = path.GetNearestPointOnPath(Recast(Vector3.Zero, layerGround));
        AbilityManager.AbilityTargetSelected(point, path);
        state = _InputState.Default;
    }

    private void TapBuildPoint(GameObject obj)
    {
        if (obj.layer != layerBuildPoint) return;
        var bp = obj.GetComponentInParent<BuildPoint>();
        if (bp == null) return;
        var built = bp.builtTower;
        if (built != null && !IsNull(built))
        {
            if (built.sold) { PlayTapSound(); return; }
            if (built.type == _TowerType.Command) UICommandMenu.Show();
            else
            {
                TowerManager.Select(built);
                state = _InputState.Tower;
                setRendezvousMode = false;
            }
        }
        else
        {
            TowerManager.InitBuild(bp);
            state = _InputState.BuildMode;
        }
        PlayTapSound();
    }

    private static void Refuse()
    {
        UIMsg.Show("位置无效！", true);
        AudioManagerUI.InvalidAction();
    }

    private void OnGameOver() => StartRoutine(GameOverRoutine());

    private IEnumerator GameOverRoutine()
    {
        yield return Wait.Seconds(GameControl.HasPlayerWon() ? 1f : 2f);
        UIGameOverScreen.Show();
    }
}
