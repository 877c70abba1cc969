using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Interface sounds (button presses, purchases, victory, defeat) on five 2D sources of their own, at the interface
/// volume. One per program run: it survives scene changes and a later copy removes itself. Every trigger does nothing
/// while there is no manager.
/// </summary>
public sealed class AudioManagerUI : Component
{
    public const string VolumeKey = "VolUI";
    private const int SourceCount = 5;

    public static AudioManagerUI? instance { get => Run.instance; set => Run.instance = value; }
    public static float volumeUI { get => Run.volumeUI; set => Run.volumeUI = value; }
    public static bool loaded { get => Run.loaded; set => Run.loaded = value; }

    private sealed class RunStatics
    {
        public AudioManagerUI? instance;
        public float volumeUI = 1f;
        public bool loaded;
    }

    private static RunStatics Run => World.Current.RunState.Get<RunStatics>();

    public Transform? thisT;
    public List<AudioSource> sourceListUI = new();

    // The clips (synthesised by the host by name).
    public string buttonPress = "buttonPress";
    public string buttonPress_Play = "buttonPress_Play";
    public string inGameTab = "inGameTab";
    public string buyModule = "buyModule";
    public string equipModule = "equipModule";
    public string victory = "victory";
    public string defeat = "defeat";
    public string upgradeCC = "upgradeCC";
    public string selectItem = "selectItem";
    public string buttonInvalid = "buttonInvalid";

    /// <summary>Creates the manager when there is none (every scene's start-up calls this, standing in for a copy carried by each scene).</summary>
    public static void Ensure()
    {
        if (!IsLive) new GameObject("AudioManagerUI").AddComponent<AudioManagerUI>();
    }

    protected override void Awake()
    {
        if (!PersistentManager.Claim(this, instance)) return;
        instance = this;
        thisT = transform;
        CreateSources();
        LoadVolume();
    }

    private static bool IsLive => !IsNull(instance);

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private void CreateSources()
    {
        sourceListUI.Clear();
        for (int i = 1; i <= SourceCount; i++)
        {
            var source = GameObject.CreateChild("AudioSourceUI" + i, transform).AddComponent<AudioSource>();
            source.ignoreListenerVolume = true;
            source.spatialBlend = 0f;
            source.playOnAwake = false;
            source.loop = false;
            source.volume = 1f;
            sourceListUI.Add(source);
        }
    }

    /// <summary>Reads the stored sound-effects volume once per program run and applies the interface volume to the sources.</summary>
    public static void LoadVolume()
    {
        if (!loaded)
        {
            loaded = true;
            volumeUI = SaveLoad.LoadSFXVolume();
        }
        SetVolumeUI(volumeUI);
    }

    public static void SaveVolume() => Store.SetFloat(VolumeKey, volumeUI);

    public static float GetVolumeUI() => volumeUI;

    public static void SetVolumeUI(float volume)
    {
        volumeUI = volume;
        if (!IsLive) return;
        var sources = instance!.sourceListUI;
        for (int i = 0; i < sources.Count; i++) sources[i].volume = volume;
    }

    /// <summary>Plays a clip on the first idle source, or cuts the first source when all are busy. Nothing for a missing clip.</summary>
    public static void PlaySoundUI(string? clip)
    {
        if (!IsLive || string.IsNullOrEmpty(clip)) return;
        var sources = instance!.sourceListUI;
        if (sources.Count == 0) return;
        var source = sources[0];
        for (int i = 0; i < sources.Count; i++)
        {
            if (sources[i].isPlaying) continue;
            source = sources[i];
            break;
        }
        source.clip = clip;
        source.Play();
    }

    public static void ButtonPressed() => PlayClip(static m => m.buttonPress);
    public static void ButtonPressed_Play() => PlayClip(static m => m.buttonPress_Play);
    public static void InGameTab() => PlayClip(static m => m.inGameTab);
    public static void BuyModule() => PlayClip(static m => m.buyModule);
    public static void EquipModule() => PlayClip(static m => m.equipModule);
    public static void Victory() => PlayClip(static m => m.victory);
    public static void Defeat() => PlayClip(static m => m.defeat);
    public static void UpgradeCC() => PlayClip(static m => m.upgradeCC);
    public static void SelectItem() => PlayClip(static m => m.selectItem);
    public static void InvalidAction() => PlayClip(static m => m.buttonInvalid);

    private static void PlayClip(Func<AudioManagerUI, string> clip)
    {
        if (IsLive) PlaySoundUI(clip(instance!));
    }
}
