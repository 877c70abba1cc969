/*
 * Records the sounds the game asks for, so tests can check names, counts and positions, while a
 * NullAudioBackend does the remaining work of volumes, instances and voices.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game.Tests;

/// <summary>An audio backend that records every one-shot, every event instance and every interface clip it is asked for.</summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    public readonly List<(string name, Vector3 position)> oneShots = new();
    public readonly List<IAudioEventInstance> instances = new();
    public readonly List<string> clips = new();
    private readonly NullAudioBackend inner = new();

    public Vector3 listenerPosition { get => inner.listenerPosition; set => inner.listenerPosition = value; }

    /// <summary>
    /// One-shots are only recorded and are not passed to the inner backend.
    /// </summary>
    public void PlayOneShot(string eventName, Vector3 position) => oneShots.Add((eventName, position));

    public IAudioEventInstance CreateInstance(string eventName)
    {
        var i = inner.CreateInstance(eventName);
        // The list holds the same object the game receives, so a test sees later parameter changes
        // and stops on it.
        instances.Add(i);
        return i;
    }

    public void SetBusVolume(string bus, float volume) => inner.SetBusVolume(bus, volume);
    public float GetBusVolume(string bus) => inner.GetBusVolume(bus);
    public IAudioVoice PlayClip(string clip, float volume, bool loop)
    {
        clips.Add(clip);
        return inner.PlayClip(clip, volume, loop);
    }

    public int Count(string name) => oneShots.Count(s => s.name == name);
    /// <summary>
    /// Gives the earliest match and throws if there is none, so check Count first.
    /// </summary>
    public Vector3 PositionOf(string name) => oneShots.First(s => s.name == name).position;
}
