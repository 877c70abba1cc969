using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The settings: music and sound-effect volumes, the tutorial switch and its reset, fullscreen, the interface scale,
/// the language, pausing when the window loses focus, the frame cap and v-sync, and the list of controls. Opened from the map and from the pause menu; back (confirm, back, close, Escape) returns to where it was
/// opened. Every change is saved at once, each option by itself; nothing is saved from a screen that was never opened.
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
    public UIButton buttonTutorial = null!, buttonTutorialReset = null!, buttonFullscreen = null!, buttonScale = null!, buttonLanguage = null!;
    public UIButton buttonFocusPause = null!, buttonFrameCap = null!, buttonVSync = null!;

    /// <summary>The interface scales the scale button steps through.</summary>
    public static readonly float[] Scales = { 0.75f, 0.9f, 1f, 1.1f, 1.25f, 1.5f };
    /// <summary>The name of each of <see cref="TextTable.Languages"/> on the language button.</summary>
    public static readonly string[] LanguageNames = { "简体中文", "英语" };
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
        buttonScale.OnClick(OnScaleButton);
        buttonLanguage.OnClick(OnLanguageButton);
        buttonFocusPause.OnClick(OnFocusPauseButton);
        buttonFrameCap.OnClick(OnFrameCapButton);
        buttonVSync.OnClick(OnVSyncButton);
        sliderMusic.onValueChanged = OnMusicChanged;
        sliderSfx.onValueChanged = OnSfxChanged;
        sliderSfx.onPointerUp = AudioManagerUI.ButtonPressed;
        if (!IsOpen) _Hide(true);
    }

    /// <summary>Reads the stored options into the controls and applies the volumes.</summary>
    private void Load()
    {
        enabledTutorial = SaveLoad.LoadTutorial();
        sliderMusic.SetValueWithoutNotify(SaveLoad.LoadMusicVolume());
        sliderSfx.SetValueWithoutNotify(SaveLoad.LoadSFXVolume());
        ApplyMusic(sliderMusic.value);
        ApplySfx(sliderSfx.value);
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

    public void OnMusicChanged(float value)
    {
        ApplyMusic(value);
        SaveLoad.SaveMusicVolume(value);
    }

    public void OnSfxChanged(float value)
    {
        ApplySfx(value);
        SaveLoad.SaveSfxVolume(value);
    }

    private void ApplyMusic(float value)
    {
        Audio.SetBusVolume(Audio.MusicBus, value);
        lbMusic.SetNumber((int)MathF.Round(value * 100f), null, "%");
    }

    private void ApplySfx(float value)
    {
        Audio.SetBusVolume(Audio.SFXBus, value);
        Audio.listenerVolume = value;
        AudioManagerUI.SetVolumeUI(value);
        lbSfx.SetNumber((int)MathF.Round(value * 100f), null, "%");
    }

    public void OnTutorialButton()
    {
        enabledTutorial = !enabledTutorial;
        RefreshLabels();
        SaveLoad.SaveTutorial(enabledTutorial);
    }

    public void OnTutorialResetButton()
    {
        UITutorial.ResetTutorial();
        UITutorialModule.ResetTutorial();
        lbStatus.text = TutorialResetMessage;
    }

    public void OnFullscreenButton()
    {
        Screen.fullScreen = !Screen.fullScreen;
        SaveLoad.SaveFullscreen(Screen.fullScreen);
        RefreshLabels();
    }

    /// <summary>The next larger interface scale, round to the smallest; applied and saved at once.</summary>
    public void OnScaleButton()
    {
        float now = UIRoot.userScale;
        float next = Scales[0];
        foreach (float v in Scales) if (v > now + 0.001f) { next = v; break; }
        SaveLoad.SaveUIScale(next);
        RefreshLabels();
    }

    /// <summary>The next language of the tables; shown and saved at once.</summary>
    public void OnLanguageButton()
    {
        var languages = TextTable.Languages;
        int i = Array.IndexOf(languages, TextTable.Current?.language ?? languages[0]);
        SaveLoad.SaveLanguage(languages[(i + 1) % languages.Length]);
        RefreshLabels();
    }

    public void OnFocusPauseButton()
    {
        SaveLoad.SavePauseOnFocusLoss(!SaveLoad.LoadPauseOnFocusLoss());
        RefreshLabels();
    }

    /// <summary>The next frame cap (none, 30, 60, 120, 144 frames per second, round to none); the host applies it.</summary>
    public void OnFrameCapButton()
    {
        var caps = SaveLoad.FrameCaps;
        SaveLoad.SaveFrameCap(caps[(Array.IndexOf(caps, SaveLoad.LoadFrameCap()) + 1) % caps.Length]);
        RefreshLabels();
    }

    public void OnVSyncButton()
    {
        SaveLoad.SaveVSync(!SaveLoad.LoadVSync());
        RefreshLabels();
    }

    private void RefreshLabels()
    {
        if (buttonScale.label != null) buttonScale.label.SetNumber((int)MathF.Round(UIRoot.userScale * 100f), null, "%");
        int lang = Array.IndexOf(TextTable.Languages, TextTable.Current?.language ?? TextTable.Languages[0]);
        if (buttonLanguage.label != null) buttonLanguage.label.text = LanguageNames[Math.Clamp(lang, 0, LanguageNames.Length - 1)];
        if (buttonTutorial.label != null) buttonTutorial.label.text = enabledTutorial ? On : Off;
        if (buttonFullscreen.label != null) buttonFullscreen.label.text = Screen.fullScreen ? On : Off;
        if (buttonFocusPause.label != null) buttonFocusPause.label.text = SaveLoad.LoadPauseOnFocusLoss() ? On : Off;
        if (buttonVSync.label != null) buttonVSync.label.text = SaveLoad.LoadVSync() ? On : Off;
        int cap = SaveLoad.LoadFrameCap();
        if (buttonFrameCap.label != null)
        {
            if (cap == 0) buttonFrameCap.label.text = Off;
            else buttonFrameCap.label.SetNumber(cap);
        }
    }

    public void OnConfirmButton() => OnBackButton();

    public void OnBackButton() => Close();

    protected override void Update()
    {
        if (!canvasGroup.blocksRaycasts) return;
        if (buttonFullscreen.label != null && buttonFullscreen.label.text != (Screen.fullScreen ? On : Off)) RefreshLabels();
    }
}
