namespace Scrapfront.Engine;

/// <summary>
/// Plays an audio event from its object: once as a one-shot, or as an instance that can carry a parameter.
/// With <see cref="playOnEnable"/> it starts whenever the object is switched on (an audio marker).
/// </summary>
public sealed class AudioEventEmitter : Component
{
    public string eventName = "";
    public bool playOnEnable;
    /// <summary>Plays a one-shot instead of keeping an instance.</summary>
    public bool oneShot = true;
    [NotCloned] private IAudioEventInstance? instance;

    public bool isPlaying => instance != null && instance.isPlaying;

    public void Play()
    {
        if (string.IsNullOrEmpty(eventName)) return;
        if (oneShot) { Audio.PlayOneShot(eventName, transform.position); return; }
        instance ??= Audio.CreateInstance(eventName);
        instance.position = transform.position;
        instance.Start();
    }

    public void Stop() => instance?.Stop();

    /// <summary>Sets a parameter on the playing instance (nothing for one-shots).</summary>
    public void SetParameter(string name, float value) => instance?.SetParameter(name, value);

    protected override void OnEnable() { if (playOnEnable) Play(); }

    protected override void OnDestroy()
    {
        if (instance == null) return;
        instance.Stop();
        instance.Release();
        instance = null;
    }
}
