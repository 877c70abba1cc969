using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The settings: music and sound-effect volumes, the tutorial switch and its reset, fullscreen, the interface scale,
/// the language, pausing when the window loses focus, the frame cap and v-sync, and the controls: a button per action
/// shows its key; clicked, it waits for the new key (Escape cancels), and a key another action has is refused. Opened from the map and from the pause menu; back (confirm, back, close, Escape) returns to where it was
/// opened. Every change is saved at once, each option by itself; nothing is saved from a screen that was never opened.
/// </summary>
public sealed partial class UISetting : UIScreen
{
    public const string On = "开", Off = "关", TutorialResetMessage = "教程已重置，将从头提示";
    public const string KeysResetCaption = "恢复默认按键", KeysResetMessage = "按键已恢复默认", CaptureMessage = "请按下「{0}」的新按键，Esc 取消",
        CaptureCancelledMessage = "未更改按键", KeyTakenMessage = "{0} 已用于「{1}」，未更改", KeyBoundMessage = "「{0}」改为 {1}";
    public static UISetting? instance { get => SceneSlot<UISetting>.Value; private set => SceneSlot<UISetting>.Value = value; }
    /// <summary>The scene has its settings screen.</summary>
    public static bool initiated => instance != null;

    public Slider sliderMusic = null!, sliderSfx = null!;
    public Text lbMusic = null!, lbSfx = null!, lbStatus = null!;
    public UIButton buttonConfirm = null!, buttonBack = null!, buttonClose = null!;
    public UIButton buttonTutorial = null!, buttonTutorialReset = null!, buttonFullscreen = null!, buttonScale = null!, buttonLanguage = null!;
    public UIButton buttonFocusPause = null!, buttonFrameCap = null!, buttonVSync = null!;
    /// <summary>One button per rebindable action (<see cref="KeyBindings"/>), showing its key.</summary>
    public UIButton[] keyButtons = Array.Empty<UIButton>();
    public UIButton buttonKeysReset = null!;
    /// <summary>The action waiting for its new key (-1: none).</summary>
    public int capturing = -1;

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
        for (int a = 0; a < keyButtons.Length; a++)
        {
            int action = a;
            keyButtons[a].OnClick(() => OnKeyButton(action));
        }
        buttonKeysReset.OnClick(OnKeysResetButton);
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
        capturing = -1;
        RefreshLabels();
        Say("");
    }

    private void Say(string text, bool refused = false)
    {
        lbStatus.text = text;
        lbStatus.color = refused ? UITheme.life : UITheme.good;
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
        Say(TutorialResetMessage);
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
        for (int a = 0; a < keyButtons.Length; a++)
            if (keyButtons[a].label is { } keyLabel) keyLabel.text = a == capturing ? "…" : ControlList.KeyName(KeyBindings.Of(a));
        int cap = SaveLoad.LoadFrameCap();
        if (buttonFrameCap.label != null)
        {
            if (cap == 0) buttonFrameCap.label.text = Off;
            else buttonFrameCap.label.SetNumber(cap);
        }
    }

    /// <summary>Waits for the new key of <paramref name="action"/>; the next key pressed is bound (Escape cancels).</summary>
    public void OnKeyButton(int action)
    {
        capturing = action;
        RefreshLabels();
        Say(Fill(CaptureMessage, KeyBindings.Names[action]));
    }

    public void OnKeysResetButton()
    {
        capturing = -1;
        KeyBindings.ResetAll();
        RefreshLabels();
        Say(KeysResetMessage);
    }

    private void Capture()
    {
        for (var key = Key.None + 1; key <= Key.Period; key++)
        {
            if (!Input.GetKeyDown(key) || !KeyBindings.Bindable(key)) continue;
            int action = capturing, holder = KeyBindings.TryBind(action, key);
            capturing = -1;
            RefreshLabels();
            if (holder == action) Say(Fill(KeyBoundMessage, KeyBindings.Names[action], ControlList.KeyName(key)));
            else Say(Fill(KeyTakenMessage, ControlList.KeyName(key), KeyBindings.Names[holder]), true);
            return;
        }
    }

    private static string Fill(string template, string a, string b = "") => template.Replace("{0}", a).Replace("{1}", b);

    /// <summary>Back while a key is awaited cancels the wait and keeps the screen open.</summary>
    public override void OnBack(bool fromKey)
    {
        if (capturing < 0) { base.OnBack(fromKey); return; }
        capturing = -1;
        RefreshLabels();
        Say(CaptureCancelledMessage);
    }

    public void OnConfirmButton() => OnBackButton();

    public void OnBackButton() => Close();

    protected override void Update()
    {
        if (!canvasGroup.blocksRaycasts) return;
        if (capturing >= 0) Capture();
        if (buttonFullscreen.label != null && buttonFullscreen.label.text != (Screen.fullScreen ? On : Off)) RefreshLabels();
    }
}
