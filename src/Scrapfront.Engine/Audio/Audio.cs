using System.Numerics;

namespace Scrapfront.Engine;

/// <summary>
/// Static access to the current world's audio backend (the host's; silent until it installs one), the three buses of
/// the game and the listener volume that plain audio sources follow.
/// </summary>
public static class Audio
{
    public const string MasterBus = AudioBusTree.Master, MusicBus = AudioBusTree.Music, SFXBus = AudioBusTree.SFX;

    private sealed class RunSlot
    {
        public IAudioBackend backend = new NullAudioBackend();
        public float listenerVolume = 1f;
    }

    private static RunSlot Run => World.Current.RunState.Get<RunSlot>();

    public static IAudioBackend Backend
    {
        get => Run.backend;
        set => Run.backend = value ?? new NullAudioBackend();
    }

    /// <summary>Overall volume of audio sources that do not ignore the listener volume (0..1).</summary>
    public static float listenerVolume
    {
        get => Run.listenerVolume;
        set { if (!float.IsNaN(value)) Run.listenerVolume = Math.Clamp(value, 0f, 1f); }
    }

    public static void PlayOneShot(string eventName, Vector3 position) => Backend.PlayOneShot(eventName, position);
    public static IAudioEventInstance CreateInstance(string eventName) => Backend.CreateInstance(eventName);
    public static void SetBusVolume(string bus, float volume) => Backend.SetBusVolume(bus, volume);
    public static float GetBusVolume(string bus) => Backend.GetBusVolume(bus);

    public static Vector3 listenerPosition
    {
        get => Backend.listenerPosition;
        set => Backend.listenerPosition = value;
    }
}
