using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Keeps the audio listener alive across scenes: one persistent object, made on demand by <see cref="Init"/>. When it is
/// made it sets the music and effects buses to the stored volumes. While the scene loader changes scenes the music bus
/// fades out, and it fades back in once the new scene shows, so one scene's music does not cut off into the next.
/// </summary>
public sealed class AudioEventManager : Component
{
    /// <summary>Seconds of real time the music takes to fade out, and to fade back in.</summary>
    public const float MusicFadeTime = 0.4f;

    public static AudioEventManager? instance { get => RunSlot<AudioEventManager>.Value; set => RunSlot<AudioEventManager>.Value = value; }

    /// <summary>The music bus volume to return to after a scene change; below 0 while no fade is under way.</summary>
    private float musicTarget = -1f;

    private static bool IsLive => !IsNull(instance);

    /// <summary>Creates the persistent listener object when there is none.</summary>
    public static void Init()
    {
        Log.Debug("AudioEventManager: init");
        if (!IsLive) new GameObject("AudioEventManager").AddComponent<AudioEventManager>();
    }

    protected override void Awake()
    {
        if (!PersistentManager.Claim(this, instance)) return;
        instance = this;
        if (GetComponent<AudioListener>() == null) AddComponent<AudioListener>();
        Audio.SetBusVolume(Audio.MusicBus, SaveLoad.LoadMusicVolume());
        Audio.SetBusVolume(Audio.SFXBus, SaveLoad.LoadSFXVolume());
    }

    protected override void Update()
    {
        bool loading = SceneLoader.IsLoading();
        if (!loading && musicTarget < 0f) return;
        if (musicTarget < 0f) musicTarget = Audio.GetBusVolume(Audio.MusicBus);
        float step = musicTarget * Time.unscaledDeltaTime / MusicFadeTime;
        float v = Audio.GetBusVolume(Audio.MusicBus);
        if (loading)
        {
            Audio.SetBusVolume(Audio.MusicBus, MathF.Max(0f, v - step));
            return;
        }
        v = MathF.Min(musicTarget, v + step);
        Audio.SetBusVolume(Audio.MusicBus, v);
        if (v >= musicTarget) musicTarget = -1f;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
