/*
 * Keeps state in place of producing sound. Voices store an end time and compare it with the world
 * clock whenever isPlaying is read, so nothing has to tick them. Event instances only flip flags,
 * and bus volumes go to the AudioBusTree.
 */
using System.Numerics;

namespace Scrapfront.Engine;

/// <summary>
/// Silent backend for headless runs and tests. It keeps bus volumes, instance parameters and the listener, and
/// remembers the last sound played. A clip counts as playing for <see cref="clipSeconds"/> of real time (or until stopped).
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    public readonly AudioBusTree buses = new();
    public int oneShotCount;
    public string lastOneShot = "";
    public string lastClip = "";
    public IAudioVoice? lastVoice;
    public float clipSeconds = 1f;

    public Vector3 listenerPosition { get; set; }

    public void PlayOneShot(string eventName, Vector3 position) { oneShotCount++; lastOneShot = eventName; }
    public IAudioEventInstance CreateInstance(string eventName) => new Instance(eventName);
    public void SetBusVolume(string bus, float volume) => buses.SetVolume(bus, volume);
    public float GetBusVolume(string bus) => buses.GetVolume(bus);

    public IAudioVoice PlayClip(string clip, float volume, bool loop)
    {
        lastClip = clip;
        // A voice started at 3 s with clipSeconds 1 ends at 4 s; a looping one gets an infinite
        // end and plays until stopped. Changing clipSeconds later leaves existing voices as they
        // are.
        return lastVoice = new Voice(Now() + (loop ? float.PositiveInfinity : clipSeconds), volume);
    }

    /// <summary>
    /// Without a current world the clock reads 0, so a voice given a positive clipSeconds then
    /// plays until stopped.
    /// </summary>
    private static float Now() => World.HasCurrent ? World.Current.Time.realtimeSinceStartup : 0f;

    private sealed class Instance(string name) : IAudioEventInstance
    {
        private readonly Dictionary<string, float> parameters = new(StringComparer.Ordinal);
        /// <summary>
        /// Once set, Start and SetParameter do nothing, while GetParameter still reads stored
        /// values.
        /// </summary>
        private bool released;
        public string eventName => name;
        /// <summary>
        /// Has no end time: stays true from Start until Stop or Release.
        /// </summary>
        public bool isPlaying { get; private set; }
        public Vector3 position { get; set; }
        public void Start() { if (!released) isPlaying = true; }
        public void Stop() => isPlaying = false;
        public void SetParameter(string p, float value) { if (!released) parameters[p] = value; }
        public float GetParameter(string p) => parameters.TryGetValue(p, out var v) ? v : 0f;
        public void Release() { released = true; isPlaying = false; }
    }

    private sealed class Voice(float endsAt, float startVolume) : IAudioVoice
    {
        private float end = endsAt;
        public bool isPlaying => Now() < end;
        public float volume { get; set; } = startVolume;
        public void Stop() => end = float.NegativeInfinity;
    }
}
