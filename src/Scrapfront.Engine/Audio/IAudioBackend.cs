using System.Numerics;

namespace Scrapfront.Engine;

/// <summary>
/// The audio middleware: named events (one-shots and instances) routed to buses, and plain clips played
/// on voices for interface sounds. The desktop host supplies a real backend; headless runs use <see cref="NullAudioBackend"/>.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Plays the event once at a world position.</summary>
    void PlayOneShot(string eventName, Vector3 position);

    /// <summary>Creates a stopped instance of the event; start it, set its parameter, release it when done.</summary>
    IAudioEventInstance CreateInstance(string eventName);

    /// <summary>Sets a bus's own volume (0..1); the volume heard is the product down the bus path.</summary>
    void SetBusVolume(string bus, float volume);

    /// <summary>A bus's own volume (1 for a bus never set).</summary>
    float GetBusVolume(string bus);

    /// <summary>Where the listener stands (world position).</summary>
    Vector3 listenerPosition { get; set; }

    /// <summary>Plays a plain clip (interface sound) at a volume, on a voice of its own.</summary>
    IAudioVoice PlayClip(string clip, float volume, bool loop);
}

/// <summary>A running (or ready) instance of an audio event.</summary>
public interface IAudioEventInstance
{
    string eventName { get; }
    bool isPlaying { get; }
    Vector3 position { get; set; }
    void Start();
    void Stop();
    void SetParameter(string name, float value);
    /// <summary>The parameter's value, 0 when never set.</summary>
    float GetParameter(string name);
    /// <summary>Frees the instance once it has stopped; it must not be used afterwards.</summary>
    void Release();
}

/// <summary>A clip playing on a voice.</summary>
public interface IAudioVoice
{
    bool isPlaying { get; }
    float volume { get; set; }
    void Stop();
}
