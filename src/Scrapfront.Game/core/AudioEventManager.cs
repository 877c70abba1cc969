using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Keeps the audio listener alive across scenes: one persistent object, made on demand by <see cref="Init"/>. When it is
/// made it sets the music and effects buses to the stored volumes.
/// </summary>
public sealed class AudioEventManager : Component
{
    public static AudioEventManager? instance;
    private static World? owner;

    private static bool IsLive => WorldInstance.IsLive(instance, owner);

    /// <summary>Creates the persistent listener object when there is none.</summary>
    public static void Init()
    {
        Log.Info("Init");
        if (!IsLive) new GameObject("AudioEventManager").AddComponent<AudioEventManager>();
    }

    protected override void Awake()
    {
        if (IsLive && instance != this)
        {
            Log.Info("AudioEventManager already exists: " + instance!.name);
            GameObject.Destroy(gameObject);
            return;
        }
        instance = this;
        owner = World.Current;
        if (GetComponent<AudioListener>() == null) AddComponent<AudioListener>();
        gameObject.DontDestroyOnLoad();
        Audio.SetBusVolume(Audio.MusicBus, SaveLoad.LoadMusicVolume());
        Audio.SetBusVolume(Audio.SFXBus, SaveLoad.LoadSFXVolume());
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
