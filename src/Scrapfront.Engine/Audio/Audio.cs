using System.Numerics;

namespace Scrapfront.Engine;

/// <summary>
/// Static access to the audio backend the host installed (silent until then), the three buses of the game and
/// the listener volume that plain audio sources follow.
/// </summary>
public static class Audio
{
    public const string MasterBus = AudioBusTree.Master, MusicBus = AudioBusTree.Music, SFXBus = AudioBusTree.SFX;

    private static IAudioBackend backend = new NullAudioBackend();
    private static float listenerVol = 1f;

    public static IAudioBackend Backend
    {
        get => backend;
        set => backend = value ?? new NullAudioBackend();
    }

    /// <summary>Overall volume of audio sources that do not ignore the listener volume (0..1).</summary>
    public static float listenerVolume
    {
        get => listenerVol;
        set => listenerVol = float.IsNaN(value) ? listenerVol : Math.Clamp(value, 0f, 1f);
    }

    public static void PlayOneShot(string eventName, Vector3 position) => backend.PlayOneShot(eventName, position);
    public static IAudioEventInstance CreateInstance(string eventName) => backend.CreateInstance(eventName);
    public static void SetBusVolume(string bus, float volume) => backend.SetBusVolume(bus, volume);
    public static float GetBusVolume(string bus) => backend.GetBusVolume(bus);

    public static Vector3 listenerPosition
    {
        get => backend.listenerPosition;
        set => backend.listenerPosition = value;
    }
}
