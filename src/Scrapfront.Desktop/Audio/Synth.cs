/*
 * Builds each sound effect as an array of samples and turns such arrays into PCM bytes. Effect
 * picks a recipe by kind; the recipe fills a fresh buffer sample by sample, using the shared
 * noise, decay and attack helpers, and Edged then ramps both ends. ToPcm16 is a separate last step
 * for the caller. No state outlives a call and the noise seeds are fixed, so a kind gives the same
 * samples each time. MusicSynth builds its loops on the same Rate and Edges.
 */
namespace Scrapfront.Desktop;

/// <summary>
/// Sound synthesis: short mechanical, brassy effects built from oscillators, noise, envelopes and a one-pole
/// low-pass filter. Mono float samples in -1..1 at <see cref="Rate"/>.
/// </summary>
internal static class Synth
{
    /// <summary>
    /// Playback must use this same rate, or pitch and length shift. It can carry frequencies up to
    /// 11025 Hz; the highest bell partial, 1318.5 * 5.4, is about 7120 Hz.
    /// </summary>
    public const int Rate = 22050;

    /// <summary>Attack and release of every sound and note: a few milliseconds, so nothing starts or stops with a jump
    /// (a click, heard as a spike up to the top of the spectrum).</summary>
    public const float EdgeSeconds = 0.004f;

    /// <summary>
    /// Kinds without a recipe of their own, the two music kinds among them, fall through to the
    /// click. Each call synthesises a new array.
    /// </summary>
    public static float[] Effect(SoundKind kind) => Edged(kind switch
    {
        SoundKind.Twang => Twang(),
        SoundKind.Thump => Thump(),
        SoundKind.Boom => Boom(),
        SoundKind.Crackle => Crackle(),
        SoundKind.Hum => Hum(),
        SoundKind.Clank => Clank(),
        SoundKind.Bell => Bell(1318.5f, 0.7f),
        SoundKind.Chime => Arpeggio(new[] { 659.3f, 830.6f, 987.8f }, 0.09f, 0.5f),
        SoundKind.Buzz => Buzz(),
        SoundKind.Fanfare => Arpeggio(new[] { 523.3f, 659.3f, 784f, 1046.5f }, 0.16f, 1.1f),
        SoundKind.Dirge => Arpeggio(new[] { 392f, 349.2f, 311.1f, 261.6f }, 0.28f, 1.3f),
        SoundKind.Warp => Warp(),
        SoundKind.Roar => Roar(),
        SoundKind.Gulp => Gulp(),
        _ => Click(),
    });

    /// <summary>The gain at <paramref name="t"/> of a note <paramref name="length"/> long: rises over the first
    /// <paramref name="edge"/> seconds and falls over the last ones.</summary>
    public static float Edges(float t, float length, float edge = EdgeSeconds) =>
        Math.Clamp(MathF.Min(t, length - t) / edge, 0f, 1f);

    private static float[] Edged(float[] b)
    {
        float length = b.Length / (float)Rate;
        // Scales the buffer in place. The ramp lasts about 88 samples: gain is 0 at sample 0,
        // about 0.5 at sample 44 and 1 from sample 89 until the mirrored release.
        for (int i = 0; i < b.Length; i++) b[i] *= Edges(T(i), length);
        return b;
    }

    /// <summary>
    /// The cast drops a part sample: 0.35 s is 7717.5 samples and gives 7717.
    /// </summary>
    private static float[] Buffer(float seconds) => new float[(int)(seconds * Rate)];
    private static float T(int i) => i / (float)Rate;

    /// <summary>Deterministic white noise (xorshift), so every run sounds the same.</summary>
    private struct Noise
    {
        private uint s;
        /// <summary>
        /// Xorshift never leaves a state of zero, so the low bit is forced on. An even seed
        /// therefore gives the same noise as the odd number after it.
        /// </summary>
        public Noise(uint seed) { s = seed | 1; }
        /// <summary>
        /// The top 24 bits, 0 to 16777215, fit a float exactly; dividing by 2^23 and subtracting 1
        /// maps them to -1 up to just under 1. Each call advances the state, so a copied struct
        /// would repeat the same values.
        /// </summary>
        public float Next() { s ^= s << 13; s ^= s >> 17; s ^= s << 5; return (s >> 8) / 8388608f - 1f; }
    }

    /// <summary>
    /// Falls to about 37% after 1 / rate seconds: rate 120 gets there in 8.3 ms.
    /// </summary>
    private static float Decay(float t, float rate) => MathF.Exp(-t * rate);
    private static float Attack(float t, float time) => t >= time ? 1f : t / time;

    private static float[] Click()
    {
        var b = Buffer(0.05f);
        var n = new Noise(7);
        float lp = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = T(i);
            // One-pole low-pass: lp moves 35% of the way to each new noise value. A smaller factor
            // gives a duller sound, as with 0.08 in Thump.
            lp += (n.Next() - lp) * 0.35f;
            b[i] = (lp * 0.6f + MathF.Sin(2 * MathF.PI * 1800 * t) * 0.4f) * Decay(t, 120) * 0.5f;
        }
        return b;
    }

    private static float[] Twang()
    {
        // A plucked string: a decaying partial stack with a quick downward pitch bend.
        var b = Buffer(0.35f);
        float phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = T(i);
            float f = 330 * (1 + 0.25f * Decay(t, 40));
            // The pitch slides from 412.5 Hz to 330 Hz, so phase is summed in cycles, f / Rate per
            // sample; this keeps the wave continuous while f changes.
            phase += f / Rate;
            float p = 2 * MathF.PI * phase;
            // Higher partials die sooner, so the note starts bright and ends nearly as a pure
            // sine.
            float s = MathF.Sin(p) + 0.5f * MathF.Sin(2 * p) * Decay(t, 18) + 0.25f * MathF.Sin(3 * p) * Decay(t, 30);
            b[i] = s * Decay(t, 11) * Attack(t, 0.002f) * 0.45f;
        }
        return b;
    }

    private static float[] Thump()
    {
        var b = Buffer(0.3f);
        var n = new Noise(11);
        float phase = 0, lp = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = T(i);
            // Drops from 150 Hz towards 60 Hz, the body of the thump.
            phase += (60 + 90 * Decay(t, 25)) / Rate;
            lp += (n.Next() - lp) * 0.08f;
            b[i] = (MathF.Sin(2 * MathF.PI * phase) * 0.8f + lp * 1.5f * Decay(t, 40)) * Decay(t, 12) * Attack(t, 0.003f) * 0.7f;
        }
        return b;
    }

    private static float[] Boom()
    {
        var b = Buffer(0.9f);
        var n = new Noise(13);
        float phase = 0, lp = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = T(i);
            phase += (40 + 70 * Decay(t, 10)) / Rate;
            // The filter closes as the sound ages, from a factor of 0.27 towards 0.02, turning a
            // bright blast into a rumble.
            float cutoff = 0.02f + 0.25f * Decay(t, 9);
            lp += (n.Next() - lp) * cutoff;
            b[i] = (MathF.Sin(2 * MathF.PI * phase) * 0.7f + lp * 2.2f) * Decay(t, 4.5f) * Attack(t, 0.004f) * 0.7f;
        }
        return b;
    }

    private static float[] Crackle()
    {
        var b = Buffer(0.4f);
        var n = new Noise(17);
        for (int i = 0; i < b.Length; i++)
        {
            float t = T(i);
            float spark = n.Next();
            // Noise is at full level for about 44% of each 27 ms cycle and at a quarter otherwise,
            // which breaks it into sputters.
            float gate = MathF.Sin(2 * MathF.PI * 37 * t) > 0.2f ? 1f : 0.25f;
            float buzz = MathF.Sign(MathF.Sin(2 * MathF.PI * 120 * t)) * 0.15f;
            b[i] = (spark * gate * 0.5f + buzz) * Decay(t, 7) * Attack(t, 0.003f) * 0.6f;
        }
        return b;
    }

    private static float[] Hum()
    {
        var b = Buffer(0.6f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = T(i);
            float wobble = 1 + 0.02f * MathF.Sin(2 * MathF.PI * 6 * t);
            float p = 2 * MathF.PI * 110 * wobble * t;
            float s = MathF.Sin(p) * 0.6f + MathF.Sin(2 * p) * 0.3f + MathF.Sin(3.01f * p) * 0.15f;
            // The 0.6 repeats the buffer length, so the last 0.2 s fade to zero; change both
            // together.
            b[i] = s * Attack(t, 0.05f) * MathF.Min(1f, (0.6f - t) / 0.2f) * 0.4f;
        }
        return b;
    }

    private static float[] Clank()
    {
        // Inharmonic partials of struck iron, with a short noisy strike.
        var b = Buffer(0.4f);
        var n = new Noise(19);
        ReadOnlySpan<float> partials = stackalloc float[] { 523f, 1307f, 2011f, 2893f };
        for (int i = 0; i < b.Length; i++)
        {
            float t = T(i), s = 0;
            // Each further partial is weaker and shorter: levels 1, 1/2, 1/3, 1/4 with decay rates
            // 9, 15, 21, 27.
            for (int k = 0; k < partials.Length; k++) s += MathF.Sin(2 * MathF.PI * partials[k] * t) * Decay(t, 9 + k * 6) / (k + 1);
            b[i] = (s * 0.5f + n.Next() * Decay(t, 150) * 0.4f) * 0.5f;
        }
        return b;
    }

    private static float[] Bell(float freq, float seconds)
    {
        var b = Buffer(seconds);
        for (int i = 0; i < b.Length; i++) b[i] = BellSample(freq, T(i)) * 0.4f;
        return b;
    }

    private static float BellSample(float f, float t)
    {
        // Arpeggio passes negative times for notes that have not begun. Without this test the
        // decay would exceed 1 and the attack turn negative.
        if (t < 0) return 0;
        float p = 2 * MathF.PI * f * t;
        return (MathF.Sin(p) * Decay(t, 5) + 0.5f * MathF.Sin(2.76f * p) * Decay(t, 9) + 0.25f * MathF.Sin(5.4f * p) * Decay(t, 14)) * Attack(t, 0.002f);
    }

    private static float[] Arpeggio(float[] notes, float step, float seconds)
    {
        var b = Buffer(seconds);
        for (int i = 0; i < b.Length; i++)
        {
            float t = T(i), s = 0;
            // Note k enters at k * step and rings on over the later ones. The last must start well
            // before the buffer ends: for the dirge, 3 * 0.28 = 0.84 s of 1.3 s.
            for (int k = 0; k < notes.Length; k++) s += BellSample(notes[k], t - k * step);
            b[i] = s * 0.28f;
        }
        return b;
    }

    private static float[] Buzz()
    {
        var b = Buffer(0.22f);
        float lp = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = T(i);
            float saw = 2 * (150 * t % 1f) - 1;
            lp += (saw - lp) * 0.2f;
            // Edges is 0 outside its note, so the gate stays at 1 except from 0.09 to 0.12 s,
            // where it closes and reopens over 3 ms slopes.
            float gate = 1f - Edges(t - 0.09f, 0.03f, 0.003f);   // a short break between the two buzzes
            b[i] = lp * gate * Decay(t, 6) * 0.45f;
        }
        return b;
    }

    /// <summary>A teleport: a sine sweeping up two octaves with a fluttering shimmer, cut short.</summary>
    private static float[] Warp()
    {
        var b = Buffer(0.35f);
        float phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = T(i);
            // Runs from 300 Hz to 300 * 4 = 1200 Hz. The 0.35 here and in the fade below is the
            // buffer length and must follow it.
            phase += (300 * MathF.Pow(4f, t / 0.35f)) / Rate;
            float flutter = 0.7f + 0.3f * MathF.Sin(2 * MathF.PI * 40 * t);
            b[i] = (MathF.Sin(2 * MathF.PI * phase) + 0.3f * MathF.Sin(6 * MathF.PI * phase)) * flutter
                * Attack(t, 0.01f) * MathF.Min(1f, (0.35f - t) / 0.08f) * 0.4f;
        }
        return b;
    }

    /// <summary>A boss entering: a low growling engine, a detuned saw pair with a slow throb, swelling and dying away.</summary>
    private static float[] Roar()
    {
        var b = Buffer(1.4f);
        var n = new Noise(23);
        float lp = 0, noise = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = T(i);
            float f = 55 + 8 * MathF.Sin(2 * MathF.PI * 3 * t) - 12 * t;
            // The remainder of f * t is the position within a cycle, stretched to -1..1 as a saw.
            // That needs f above zero, and it stays above 30 (55 - 8 - 12 * 1.4).
            float saw = (2 * (f * t % 1f) - 1) + (2 * (f * 1.013f * t % 1f) - 1);
            lp += (saw - lp) * 0.08f;
            noise += (n.Next() - noise) * 0.05f;
            float throb = 0.75f + 0.25f * MathF.Sin(2 * MathF.PI * 7 * t);
            // Swells for 0.25 s, holds, then fades from 0.8 s to the end at 1.4 s, the buffer
            // length.
            float env = Attack(t, 0.25f) * MathF.Min(1f, (1.4f - t) / 0.6f);
            b[i] = (lp * 0.55f + noise * 1.5f) * throb * env * 0.8f;
        }
        return b;
    }

    /// <summary>A swallow: a wet low thud sweeping down, then a short rumble.</summary>
    private static float[] Gulp()
    {
        var b = Buffer(0.5f);
        var n = new Noise(29);
        float phase = 0, lp = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = T(i);
            // Sweeps from 265 Hz down towards the 45 Hz floor, which leaves the closing rumble.
            phase += (220 * Decay(t, 6) + 45) / Rate;
            lp += (n.Next() - lp) * 0.04f;
            b[i] = (MathF.Sin(2 * MathF.PI * phase) * 0.8f + lp * 1.5f) * Decay(t, 5) * Attack(t, 0.01f) * 0.6f;
        }
        return b;
    }

    /// <summary>Float samples to 16-bit little-endian PCM, soft-clipped.</summary>
    public static byte[] ToPcm16(float[] samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (int i = 0; i < samples.Length; i++)
        {
            // Tanh bends loud peaks instead of cutting them flat: 1.0 comes out near 0.83 and 2.0
            // near 0.98, while quiet samples gain about 1.2 times.
            float s = MathF.Tanh(samples[i] * 1.2f);
            short v = (short)Math.Clamp((int)(s * 32767f), short.MinValue, short.MaxValue);
            bytes[2 * i] = (byte)v;
            // The low byte goes first and the shift keeps the sign, so -2 is stored as FE FF.
            bytes[2 * i + 1] = (byte)(v >> 8);
        }
        return bytes;
    }
}
