using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The always-visible level screen: life, gold, scrap, waves and the countdown; the call-wave, fast-forward,
/// pause and command buttons; the tower-power ring with its level marks; the upkeep bars; the lost-life flash.
/// </summary>
public sealed partial class UIHUD : UIScreen
{
    public static UIHUD? instance { get => SceneSlot<UIHUD>.Value; set => SceneSlot<UIHUD>.Value = value; }

    public Text lbLife = null!, lbGold = null!, lbWave = null!, lbScrap = null!, lbSpawnTimer = null!;
    public Text lbSpeed = null!;
    public CanvasGroup lostLifeFlashCanvas = null!;
    public float lostLifeValue;
    public UIButton buttonSpawn = null!, buttonFF = null!, buttonPause = null!, buttonCommand = null!;
    public UIButton cheatButton = null!;
    public CanvasGroup canvasGCCUpgradeReady = null!;
    public Image powerBar = null!;
    public RectTransform separator1 = null!, separator2 = null!;

    /// <summary>
    /// Holds one delegate for both OnEnable and OnDisable, so what is removed is exactly what was
    /// added.
    /// </summary>
    private readonly Action<float> onReadyToSpawn;
    /// <summary>
    /// Last values written to the labels. int.MinValue matches no real figure, so the first refresh
    /// writes them all.
    /// </summary>
    private int shownLife = int.MinValue, shownGold = int.MinValue, shownScrap = int.MinValue, shownWave = int.MinValue,
        shownTotal = int.MinValue;
    /// <summary>"/" and the wave count, made when the count changes.</summary>
    private string totalSuffix = "";
    /// <summary>
    /// Last countdown shown, in tenths of a second; -1 stands for a blank label.
    /// </summary>
    private int shownTimerTenths = int.MinValue;
    private bool separatorsPlaced;
    private float openedAt;
    /// <summary>
    /// Reason the call-wave button is refused; a length of zero means it is not locked.
    /// </summary>
    private string spawnLock = "";

    public UIHUD() { onReadyToSpawn = OnReadyToSpawn; }

    protected override void OnScreenAwake()
    {
        instance = this;
        GameControl.onLifeLostE += LostLife;
    }

    protected override void OnEnable() => SpawnManager.onReadyToSpawnE += onReadyToSpawn;
    protected override void OnDisable() => SpawnManager.onReadyToSpawnE -= onReadyToSpawn;

    protected override void OnDestroy()
    {
        GameControl.onLifeLostE -= LostLife;
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        buttonSpawn.OnClick(OnSpawnButton);
        buttonFF.OnClick(OnFFButton);
        buttonPause.OnClick(OnPauseButton);
        buttonCommand.OnClick(OnCommandButton);
        cheatButton.OnClick(OnCheatButton);
        // The gold button stays hidden unless other code activates it.
        cheatButton.SetActive(false);
        UpdatePowerBar();
        // Starting point for the automatic first wave in HandleKeys.
        openedAt = Time.time;
        ScreenStack.Current.SetFallback(this, OnNoScreenBack);
        _Show(true);
    }

    /// <summary>
    /// A second loss during a fade sets the flash back to full instead of adding to it.
    /// </summary>
    public static void LostLife() { if (instance != null) instance.lostLifeValue = 1f; }
    /// <summary>The call-wave button works again.</summary>
    public static void EnableSpawnButton()
    {
        if (instance == null) return;
        instance.spawnLock = "";
        instance.buttonSpawn.SetActive(true);
    }

    /// <summary>The call-wave button stays in view, greyed; a click or Space says <paramref name="why"/>.</summary>
    public static void DisableSpawnButton(string why)
    {
        // The button is kept active because a hidden one could not be clicked to give the reason;
        // OnSpawnButton sees the lock and shows the text instead of calling a wave.
        if (instance == null) return;
        instance.spawnLock = why;
        instance.buttonSpawn.SetActive(true);
        UIButton.SetShown(instance.buttonSpawn.imgDisHighlight, true);
    }

    public static bool IsSpawnButtonLocked() => instance != null && instance.spawnLock.Length > 0;
    public static bool IsSpawnButtonShown() => instance != null && instance.buttonSpawn.rootObj.activeSelf;

    /// <summary>
    /// Fills the ring with tower power as a share of the third upgrade requirement, clamped to 1.
    /// With power 30 and a requirement of 120 the fill is 0.25; a requirement of zero gives an
    /// empty ring instead of a division by zero. It is not polled, so code that changes tower power
    /// has to call it.
    /// </summary>
    public static void UpdatePowerBar()
    {
        var hud = instance;
        if (hud == null) return;
        float r2 = Command.GetUpgradePowerReq(2);
        float power = TowerManager.GetTowerPowerCount(0f);
        hud.powerBar.fillAmount = r2 > 0f ? Maths.Clamp01(power / r2) : 0f;
        if (power >= Command.GetUpgradePowerReq(0) && Command.GetUpgradePowerReq(0) > 0f) UITutorial.ShowFirstCCLevelReached();
    }

    /// <summary>
    /// Shared by the click, the Space key and the automatic first wave, so the lock applies to all
    /// three. After a call the button hides itself, and RefreshSpawnButton brings it back while a
    /// countdown runs.
    /// </summary>
    public void OnSpawnButton()
    {
        if (spawnLock.Length > 0)
        {
            UIMsg.Show(spawnLock);
            AudioManagerUI.InvalidAction();
            return;
        }
        SpawnManager.Spawn();
        buttonSpawn.SetActive(false);
        AudioManagerUI.ButtonPressed_Play();
        UIAbilityMenu.StartGame();
    }

    public void OnFFButton() => GameControl.ToggleFF();

    public void OnPauseButton()
    {
        GameControl.PauseGame();
        UIPauseMenu.Show();
    }

    /// <summary>
    /// Besides toggling the command menu, it drops any input mode, build point and tower selection,
    /// so none stays active alongside the menu.
    /// </summary>
    public void OnCommandButton()
    {
        UICommandMenu.Toggle();
        UIControl.SetToDefaultState();
        TowerManager.ClearBuild();
        TowerManager.ClearSelect();
    }

    public void OnCheatButton() => GameControl.GainGold(1000);

    public void OnReadyToSpawn(float duration) { }

    protected override void Update()
    {
        if (!separatorsPlaced) PlaceSeparators();
        lbSpeed.text = Time.timeScale <= 0f ? "暂停" : Time.timeScale > 1f ? "4×" : "1×";
        if (GameControl.IsGamePaused()) return;
        HandleKeys();
        RefreshSpawnButton();
        RefreshFigures();
        RefreshUpgradeGlow();
        if (lostLifeValue > 0f)
        {
            lostLifeValue = MathF.Max(0f, lostLifeValue - 0.8f * Time.deltaTime);
            lostLifeFlashCanvas.alpha = lostLifeValue;
        }
    }

    private void HandleKeys()
    {
        if (PlayerReplay.Active) return; // a replay plays the recorded operations only
        float autoCall = GameBoot.Options.autoCallWave;
        // Called once the level lets the first wave go (a tutorial lock holds it until the player has built).
        if (autoCall >= 0f && spawnLock.Length == 0 && !SpawnManager.IsSpawnStarted() && Time.time - openedAt >= autoCall) OnSpawnButton();
        // Before the first wave pausing leaves the game state alone, so an open pause menu must hold the keys itself.
        // A dialogue's keys (Space turns its pages unless rebound) are its own.
        if (UICommandMenu.IsShowing() || UIGameOverScreen.IsShowing() || UIPauseMenu.IsShowing() || UIDialoguePopup.IsShowing()) return;
        // Space or Enter that closed a tutorial page this frame does not also call the wave.
        if (UITutPopUp.showing || UITutPopUp.ClosedThisFrame()) return;
        if (ControlList.Pressed(KeyBindings.CallWave) && buttonSpawn.rootObj.activeSelf) OnSpawnButton();
        if (ControlList.Pressed(KeyBindings.FastForward)) OnFFButton();
        if (ControlList.Pressed(KeyBindings.ShowRanges)) UIAllRanges.Toggle();
    }

    // Once the run has started the button calls the next wave early while its countdown runs.
    private void RefreshSpawnButton()
    {
        // Before the run starts the button is left to the Enable and Disable methods, so a lock
        // set then is not overridden here.
        if (!SpawnManager.IsSpawnStarted()) return;
        bool counting = SpawnManager.GetTimeToNextWave() > 0f && !GameControl.IsGameOver();
        if (buttonSpawn.rootObj.activeSelf != counting) buttonSpawn.SetActive(counting);
    }

    // Back with no screen open steps back first: an open command menu, build point, selection or waiting ability closes;
    // then Escape (not a right click) pauses.
    private void OnNoScreenBack(bool fromKey)
    {
        if (UICommandMenu.IsShowing()) { UICommandMenu.Hide(); return; }
        if (UIGameOverScreen.IsShowing()) { if (fromKey) WorkshopPlay.Return(); return; }
        if (UIControl.GetState() != _InputState.Default)
        {
            if (UIControl.GetState() == _InputState.AbilityMode) AbilityManager.ClearAbilitySelect();
            TowerManager.ClearBuild();
            TowerManager.ClearSelect();
            UIControl.SetToDefaultState();
            return;
        }
        if (fromKey && !WorkshopPlay.Return()) OnPauseButton();
    }

    private void RefreshFigures()
    {
        SetIfChanged(lbLife, GameControl.GetLife(), ref shownLife);
        SetIfChanged(lbGold, GameControl.GetGold(), ref shownGold);
        SetIfChanged(lbScrap, GameControl.GetScrap(), ref shownScrap);
        buttonFF.label!.text = Time.timeScale > 1f ? ">>" : ">";

        float t = GameControl.IsGameOver() ? 0f : SpawnManager.GetTimeToNextWave();
        int tenths = t > 0f ? (int)MathF.Round(t * 10f) : -1;
        if (tenths != shownTimerTenths)
        {
            shownTimerTenths = tenths;
            if (t > 0f) UI.SetSeconds(lbSpawnTimer, tenths, "下一波来袭 - ");
            else lbSpawnTimer.text = "";
            lbSpawnTimer.transform.parent!.gameObject.SetActive(t > 0f);
        }

        int wave = Math.Max(1, SpawnManager.GetCurrentWaveIndex() + 1);
        int total = SpawnManager.GetTotalWaveCount();
        if (total != shownTotal)
        {
            shownTotal = total;
            totalSuffix = "/" + total;
            shownWave = -1;
        }
        if (wave != shownWave)
        {
            shownWave = wave;
            lbWave.SetNumber(wave, null, totalSuffix);
        }
    }

    /// <summary>
    /// Takes the remembered value by reference, so one helper serves several labels and skips the
    /// text update when nothing changed.
    /// </summary>
    private static void SetIfChanged(Text label, int value, ref int shown)
    {
        if (value == shown) return;
        shown = value;
        label.SetNumber(value);
    }

    private void RefreshUpgradeGlow()
    {
        canvasGCCUpgradeReady.alpha = Command.CanUpgrade(false) ? MathF.Sin(Time.time * 7f) * 0.5f + 0.5f : 0f;
    }

    /// <summary>Marks on the ring at the first two raise requirements, as fractions of the third.</summary>
    private void PlaceSeparators()
    {
        // Set before the requirement check, so this runs once; with a third requirement of zero or
        // less the marks stay at the ring's centre.
        separatorsPlaced = true;
        float r2 = Command.GetUpgradePowerReq(2);
        if (r2 <= 0f) return;
        // Share of the third requirement turned into degrees: 40 out of 160 gives 90.
        PlaceMark(separator1, Command.GetUpgradePowerReq(0) / r2 * 360f);
        PlaceMark(separator2, Command.GetUpgradePowerReq(1) / r2 * 360f);
    }

    private static void PlaceMark(RectTransform mark, float angle)
    {
        var dir = UI.VectorFromAngle(angle);
        // Y is negated because positive Y runs down in these layouts, then the direction is scaled
        // to the ring's radius.
        mark.anchoredPosition = new Vector2(dir.X, -dir.Y) * ringRadius;
    }
}
