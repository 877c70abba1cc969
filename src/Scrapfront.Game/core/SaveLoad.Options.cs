using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>The option keys (volumes, tutorial switch, difficulty) and clearing the whole save.</summary>
public static partial class SaveLoad
{
    public const string KeyMusicVolume = "MusicVolume", KeySfxVolume = "SfxVolume", KeyTutorial = "Tutorial", KeyDifficulty = "Difficulty";
    /// <summary>The language of the interface, as its index in <see cref="TextTable.Languages"/> (0 zh-CN, 1 en).</summary>
    public const string KeyLanguage = "Language";
    /// <summary>The interface scale (a float, 1 by default, from <see cref="UIRoot.minUserScale"/> to <see cref="UIRoot.maxUserScale"/>).</summary>
    public const string KeyUIScale = "UIScale";
    public const float DefaultVolume = 0.75f;
    /// <summary>Difficulties run from 0 (简单) to 2 (地狱).</summary>
    public const int MaxDifficulty = 2;
    /// <summary>Desktop option: borderless fullscreen (1) or a window (0).</summary>
    public const string KeyFullscreen = "Fullscreen";

    public static bool LoadFullscreen() => Store.GetInt(KeyFullscreen, 0) > 0;
    public static void SaveFullscreen(bool on) => Store.SetInt(KeyFullscreen, on ? 1 : 0);

    public const string KeyTutCommand = "Tut_Command", KeyTutCreepCount = "Tut_Creep_Count", KeyTutCreep = "Tut_Creep_";
    private static readonly string[] tutorialStepKeys = { KeyTutCommand, "Tut_FCCLevel", "Tut_FTower", "Tut_SteamCap" };

    /// <summary>
    /// The level tutorial's reset: every step is shown again (steps 0, introduced creep kinds −1 below the kept count).
    /// </summary>
    public static void ResetTutorialKeys()
    {
        foreach (var key in tutorialStepKeys) Store.SetInt(key, 0);
        int count = ReadInt(KeyTutCreepCount, 0, 0, MaxLevelCount, fallback: 0);
        for (int i = 0; i < count; i++) Store.SetInt(KeyTutCreep + i, -1);
    }

    /// <summary>Each option is written by itself, so a screen saves only what the player changed there.</summary>
    public static void SaveMusicVolume(float volume) => Store.SetFloat(KeyMusicVolume, volume);
    public static void SaveSfxVolume(float volume) => Store.SetFloat(KeySfxVolume, volume);
    public static void SaveTutorial(bool enabled) => Store.SetInt(KeyTutorial, enabled ? 1 : 0);
    public static void SaveDifficulty(int difficulty) => Store.SetInt(KeyDifficulty, difficulty);

    public static float LoadMusicVolume() => ReadVolume(KeyMusicVolume);
    public static float LoadSFXVolume() => ReadVolume(KeySfxVolume);
    public static bool LoadTutorial() => Store.GetInt(KeyTutorial, 1) > 0;
    public static int LoadDifficulty() => ReadInt(KeyDifficulty, 0, 0, MaxDifficulty, fallback: 0);

    /// <summary>
    /// Deletes every key, forgets the command modules of this run (bank, levels, slots) and the creep kinds the tutorial
    /// introduced, asks for the first scene, and writes the options back, so volumes, tutorial switch and
    /// difficulty survive while progress, scrap, modules and every pop-up and tutorial flag are gone. The options are
    /// saved at each change, so the stored ones are the current settings (the difficulty is the live one).
    /// </summary>
    public static void ClearAllSave()
    {
        float music = LoadMusicVolume(), sfx = LoadSFXVolume();
        bool tutorial = LoadTutorial();
        Store.DeleteAll();
        CommandModule.Reset();
        CampaignProgress.ClearProgress();
        IntroducedCreeps.ForgetIntroducedCreeps();
        var scenes = World.Current.Scenes;
        if (scenes.SceneCount > 0) scenes.LoadScene(scenes.FirstSceneName);
        else Log.Warning("ClearAllSave: no scene is registered to go back to.");
        SaveMusicVolume(music);
        SaveSfxVolume(sfx);
        SaveTutorial(tutorial);
        SaveDifficulty(GameControl.difficulty);
    }

    /// <summary>The stored language; before the player has chosen one, the system's (<see cref="BootOptions.systemLanguage"/>).</summary>
    public static string LoadLanguage()
    {
        int system = Math.Max(0, Array.IndexOf(TextTable.Languages, GameBoot.Options.systemLanguage));
        return TextTable.Languages[ReadInt(KeyLanguage, system, 0, TextTable.Languages.Length - 1, fallback: system)];
    }

    /// <summary>Stores the language (one of <see cref="TextTable.Languages"/>) and shows it at once.</summary>
    public static void SaveLanguage(string language)
    {
        int i = Array.IndexOf(TextTable.Languages, language);
        if (i < 0) { Log.Warning("SaveLanguage: unknown language \"" + language + "\"."); return; }
        Store.SetInt(KeyLanguage, i);
        TextTable.Current?.Use(language);
    }

    public static float LoadUIScale()
    {
        float v = Store.GetFloat(KeyUIScale, 1f);
        if (v >= UIRoot.minUserScale && v <= UIRoot.maxUserScale) return v;
        float used = float.IsFinite(v) ? Math.Clamp(v, UIRoot.minUserScale, UIRoot.maxUserScale) : 1f;
        Log.Warning($"Saved value \"{KeyUIScale}\" = {v} is outside {UIRoot.minUserScale}..{UIRoot.maxUserScale}; using {used}.");
        return used;
    }

    /// <summary>Stores the interface scale and applies it at once (for the settings screen).</summary>
    public static void SaveUIScale(float scale)
    {
        UIRoot.userScale = scale;
        Store.SetFloat(KeyUIScale, UIRoot.userScale);
    }

    /// <summary>A volume 0..1; a value outside (or not a number) is logged and clamped (NaN reads as the default).</summary>
    private static float ReadVolume(string key)
    {
        float v = Store.GetFloat(key, DefaultVolume);
        if (v >= 0f && v <= 1f) return v;
        float used = float.IsNaN(v) ? DefaultVolume : Math.Clamp(v, 0f, 1f);
        Log.Warning($"Saved value \"{key}\" = {v} is outside 0..1; using {used}.");
        return used;
    }
}
