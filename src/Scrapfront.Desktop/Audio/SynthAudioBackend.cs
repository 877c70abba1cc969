using System.Numerics;
using Microsoft.Xna.Framework.Audio;
using Scrapfront.Engine;

namespace Scrapfront.Desktop;

/// <summary>
/// The engine's audio backend on MonoGame: every event and clip name maps to a synthesised sound (made on first
/// use and kept), played on the bus of its event with a pan from its position relative to the listener.
/// Music events loop in two layers; their "MusicProgression" parameter brings the drums in.
/// </summary>
internal sealed class SynthAudioBackend : IAudioBackend
{
    /// <summary>World units from the listener at which a sound is panned fully to one side.</summary>
    private const float PanDistance = 14f;

    private readonly AudioBusTree buses = new();
    /// <summary>Largest random pitch change of a one-shot (in octaves), so repeats of one sound are not identical.</summary>
    private const float PitchJitter = 0.04f;

    private readonly Dictionary<string, SoundMapping> mappings = new(StringComparer.Ordinal);
    private readonly Dictionary<SoundKind, SoundEffect> effects = new();
    private readonly Dictionary<SoundKind, (SoundEffect bas, SoundEffect drums)> music = new();
    private readonly List<EventInstance> playingMusic = new();
    private readonly OneShotLimiter limiter = new();

    public Vector3 listenerPosition { get; set; }

    private uint jitter = 0x9E3779B9u;

    private SoundMapping MappingOf(string name)
    {
        if (!mappings.TryGetValue(name, out var m)) mappings[name] = m = SoundNames.Map(name);
        return m;
    }

    private SoundKind KindOf(string name) => MappingOf(name).kind;

    /// <summary>A pitch a little off <paramref name="pitch"/> (xorshift, no allocation), within MonoGame's -1..1.</summary>
    private float Jittered(float pitch)
    {
        jitter ^= jitter << 13; jitter ^= jitter >> 17; jitter ^= jitter << 5;
        float r = (jitter >> 8) / 8388608f - 1f;
        return Math.Clamp(pitch + r * PitchJitter, -1f, 1f);
    }

    private SoundEffect Effect(SoundKind k)
    {
        if (!effects.TryGetValue(k, out var e))
            effects[k] = e = new SoundEffect(Synth.ToPcm16(Synth.Effect(k)), Synth.Rate, AudioChannels.Mono);
        return e;
    }

    private (SoundEffect bas, SoundEffect drums) Music(SoundKind k)
    {
        if (!music.TryGetValue(k, out var m))
        {
            var loop = MusicSynth.Make(k);
            m = (new SoundEffect(Synth.ToPcm16(loop.baseLayer), Synth.Rate, AudioChannels.Mono),
                 new SoundEffect(Synth.ToPcm16(loop.drums), Synth.Rate, AudioChannels.Mono));
            music[k] = m;
        }
        return m;
    }

    private float Pan(Vector3 p) => Math.Clamp((p.X - listenerPosition.X) / PanDistance, -1f, 1f) * 0.8f;

    public void PlayOneShot(string eventName, Vector3 position)
    {
        if (string.IsNullOrEmpty(eventName)) return;
        var m = MappingOf(eventName);
        var k = m.kind;
        if (SoundNames.IsMusic(k)) return;
        float v = buses.GetEffectiveVolume(AudioBusTree.BusOfEvent(eventName)) * m.gain;
        if (v <= 0f) return;
        var e = Effect(k);
        float pitch = Jittered(m.pitch);
        // Bursts and crowds are capped (a wave dying at once, gatlings at fast-forward); a higher pitch plays faster,
        // so the sound is shorter by one half per octave.
        if (limiter.Allow(k, e.Duration.TotalSeconds * MathF.Pow(2f, -pitch))) e.Play(v, pitch, Pan(position));
    }

    public IAudioEventInstance CreateInstance(string eventName) => new EventInstance(this, eventName ?? "");

    public void SetBusVolume(string bus, float volume)
    {
        buses.SetVolume(bus, volume);
        foreach (var m in playingMusic) m.ApplyVolume();
    }

    public float GetBusVolume(string bus) => buses.GetVolume(bus);

    public IAudioVoice PlayClip(string clip, float volume, bool loop)
    {
        var m = MappingOf(clip ?? "");
        var inst = Effect(m.kind).CreateInstance();
        inst.Pitch = m.pitch;
        var voice = new ClipVoice(inst, this, m.gain) { volume = volume };
        inst.IsLooped = loop;
        TryPlay(inst);
        return voice;
    }

    /// <summary>Starts a voice; when every voice is busy the sound is dropped rather than failing the caller.</summary>
    private static void TryPlay(SoundEffectInstance inst)
    {
        try { inst.Play(); }
        catch (InstancePlayLimitException) { }
    }

    private float MasterVolume => buses.GetEffectiveVolume(AudioBusTree.Master);

    private sealed class ClipVoice(SoundEffectInstance inst, SynthAudioBackend owner, float gain) : IAudioVoice
    {
        private float vol;
        public bool isPlaying => !inst.IsDisposed && inst.State == SoundState.Playing;
        public float volume
        {
            get => vol;
            set { vol = Math.Clamp(value, 0f, 1f); if (!inst.IsDisposed) inst.Volume = vol * gain * owner.MasterVolume; }
        }
        public void Stop() { if (!inst.IsDisposed) inst.Stop(); }
    }

    /// <summary>An event instance: music loops in two layers; any other event plays its effect once.</summary>
    private sealed class EventInstance(SynthAudioBackend owner, string name) : IAudioEventInstance
    {
        public const string Progression = "MusicProgression";
        private readonly Dictionary<string, float> parameters = new(StringComparer.Ordinal);
        private SoundEffectInstance? bas, drums;
        private bool released;

        public string eventName => name;
        public Vector3 position { get; set; }
        public bool isPlaying => bas != null && bas.State == SoundState.Playing;

        public void Start()
        {
            if (released) return;
            Stop();
            var k = owner.KindOf(name);
            if (SoundNames.IsMusic(k))
            {
                var (b, d) = owner.Music(k);
                bas = b.CreateInstance();
                drums = d.CreateInstance();
                bas.IsLooped = drums.IsLooped = true;
                ApplyVolume();
                TryPlay(bas);
                TryPlay(drums);
                owner.playingMusic.Add(this);
            }
            else
            {
                bas = owner.Effect(k).CreateInstance();
                bas.Pan = owner.Pan(position);
                bas.Pitch = owner.MappingOf(name).pitch;
                ApplyVolume();
                TryPlay(bas);
            }
        }

        public void ApplyVolume()
        {
            float v = owner.buses.GetEffectiveVolume(AudioBusTree.BusOfEvent(name));
            if (drums == null)
            {
                if (bas != null) bas.Volume = v * owner.MappingOf(name).gain;
                return;
            }
            var (baseLayer, drumLayer) = MusicSynth.Mix(GetParameter(Progression));
            if (bas != null) bas.Volume = v * MusicSynth.Level * baseLayer;
            drums.Volume = v * MusicSynth.Level * drumLayer;
        }

        public void Stop()
        {
            owner.playingMusic.Remove(this);
            bas?.Stop(); drums?.Stop();
            bas?.Dispose(); drums?.Dispose();
            bas = drums = null;
        }

        public void SetParameter(string p, float value)
        {
            if (released || p == null || float.IsNaN(value)) return;
            parameters[p] = value;
            ApplyVolume();
        }

        public float GetParameter(string p) => p != null && parameters.TryGetValue(p, out var v) ? v : 0f;

        public void Release()
        {
            Stop();
            released = true;
        }
    }
}
