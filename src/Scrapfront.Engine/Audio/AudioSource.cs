namespace Scrapfront.Engine;

/// <summary>
/// A plain 2D audio source for interface clips: play, stop, is-playing and volume. Unless it ignores the
/// listener volume, what is heard is <see cref="volume"/> × <see cref="Audio.listenerVolume"/>.
/// </summary>
public sealed class AudioSource : Component
{
    public string clip = "";
    public bool loop;
    public bool playOnAwake;
    public bool ignoreListenerVolume;
    /// <summary>0 = fully 2D; kept for scenes that set it (every source of the game is 2D).</summary>
    public float spatialBlend;
    private float vol = 1f;
    [NotCloned] private IAudioVoice? voice;

    public float volume
    {
        get => vol;
        set
        {
            vol = float.IsNaN(value) ? vol : Math.Clamp(value, 0f, 1f);
            if (voice != null) voice.volume = HeardVolume;
        }
    }

    public bool isPlaying => voice != null && voice.isPlaying;

    private float HeardVolume => ignoreListenerVolume ? vol : vol * Audio.listenerVolume;

    /// <summary>Plays <see cref="clip"/> from the start, cutting what this source was playing. Nothing for an empty clip.</summary>
    public void Play()
    {
        Stop();
        if (string.IsNullOrEmpty(clip)) return;
        voice = Audio.Backend.PlayClip(clip, HeardVolume, loop);
    }

    public void Stop()
    {
        voice?.Stop();
        voice = null;
    }

    protected override void OnEnable() { if (playOnAwake) Play(); }
    protected override void OnDisable() => Stop();
}
