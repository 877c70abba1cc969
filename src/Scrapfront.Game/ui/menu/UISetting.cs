using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The settings: music and sound-effect volumes, the tutorial switch and its reset, fullscreen, and the list of
/// controls. Opened from the map and from the pause menu; back (confirm, back, close, Escape) returns to where it was
/// opened. Every change is saved at once, and opening it saves the volumes it applies.
/// </summary>
public sealed partial class UISetting : UIScreen
{
    public const string On = "开", Off = "关", TutorialResetMessage = "教程已重置，将从头提示";
    public static UISetting? instance { get => SceneSlot<UISetting>.Value; private set => SceneSlot<UISetting>.Value = value; }
    /// <summary>The scene has its settings screen.</summary>
    public static bool initiated => instance != null;

    public Slider sliderMusic = null!, sliderSfx = null!;
    public Text lbMusic = null!, lbSfx = null!, lbStatus = null!;
    public UIButton buttonConfirm = null!, buttonBack = null!, buttonClose = null!;
    public UIButton buttonTutorial = null!, buttonTutorialReset = null!, buttonFullscreen = null!;
    public bool enabledTutorial = true;

    public override bool coversBelow => false;

    protected override void OnScreenAwake()
    {
        instance = this;
    }


    protected override void Start()
    {
        buttonConfirm.OnClick(OnConfirmButton);
        buttonBack.OnClick(OnBackButton);
        buttonClose.OnClick(OnBackButton);
        buttonTutorial.OnClick(OnTutorialButton);
        buttonTutorialReset.OnClick(OnTutorialResetButton);
        buttonFullscreen.OnClick(OnFullscreenButton);
        sliderMusic.onValueChanged = OnMusicChanged;
        sliderSfx.onValueChanged = OnSfxChanged;
        sliderSfx.onPointerUp = AudioManagerUI.ButtonPressed;
        if (!IsOpen) _Hide(true);
    }

    /// <summary>Reads the stored options into the controls and applies the volumes (which saves them).</summary>
    private void Load()
    {
        enabledTutorial = SaveLoad.LoadTutorial();
        sliderMusic.SetValueWithoutNotify(SaveLoad.LoadMusicVolume());
        sliderSfx.SetValueWithoutNotify(SaveLoad.LoadSFXVolume());
        OnMusicChanged(sliderMusic.value);
        OnSfxChanged(sliderSfx.value);
        RefreshLabels();
        lbStatus.text = "";
    }

    public static void Show()
    {
        if (instance == null) return;
        instance.Load();
        instance.Open();
    }

    public static void Hide() => instance?.Close();

    public static float GetMusicVolume() => instance != null ? instance.sliderMusic.value : SaveLoad.LoadMusicVolume();
    public static float GetSFXVolume() => instance != null ? instance.sliderSfx.value : SaveLoad.LoadSFXVolume();
    public static bool GetTutorialEnabled() => instance != null ? instance.enabledTutorial : SaveLoad.LoadTutorial();

    /// <summary>Saves the four options from the settings (the stored ones where this scene has no settings screen).</summary>
    public static void SaveOptions() =>
        SaveLoad.SaveOption(GetMusicVolume(), GetSFXVolume(), GetTutorialEnabled(), GameControl.GetDifficulty());

    public void OnMusicChanged(float value)
    {
        Audio.SetBusVolume(Audio.MusicBus, value);
        lbMusic.SetNumber((int)MathF.Round(value * 100f), null, "%");
        SaveOptions();
    }

    public void OnSfxChanged(float value)
    {
        Audio.SetBusVolume(Audio.SFXBus, value);
        Audio.listenerVolume = value;
        AudioManagerUI.SetVolumeUI(value);
        lbSfx.SetNumber((int)MathF.Round(value * 100f), null, "%");
        SaveOptions();
    }

    public void OnTutorialButton()
    {
        enabledTutorial = !enabledTutorial;
        RefreshLabels();
        SaveOptions();
    }

    public void OnTutorialResetButton()
    {
        SaveLoad.ResetTutorialKeys();
        lbStatus.text = TutorialResetMessage;
    }

    /// <summary>Sets the tutorial switch without saving (a scene binding).</summary>
    public void OnTutorial(bool value)
    {
        enabledTutorial = value;
        Log.Info("OnTooltip  " + value);
    }

    public void OnTooltip(bool value) { }

    public void OnFullscreenButton()
    {
        Screen.fullScreen = !Screen.fullScreen;
        SaveLoad.SaveFullscreen(Screen.fullScreen);
        RefreshLabels();
    }

    private void RefreshLabels()
    {
        if (buttonTutorial.label != null) buttonTutorial.label.text = enabledTutorial ? On : Off;
        if (buttonFullscreen.label != null) buttonFullscreen.label.text = Screen.fullScreen ? On : Off;
    }

    public void OnConfirmButton() => OnBackButton();

    public void OnBackButton() => Close();

    protected override void Update()
    {
        if (!canvasGroup.blocksRaycasts) return;
        if (buttonFullscreen.label != null && buttonFullscreen.label.text != (Screen.fullScreen ? On : Off)) RefreshLabels();
    }
}
