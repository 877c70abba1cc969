namespace Scrapfront.Desktop;

/// <summary>
/// Seamless music loops in two layers: a base (bass and brass pad) and a drum layer that the progression
/// parameter brings in. The menu plays slow and warm, the levels faster in a minor key.
/// </summary>
internal static class MusicSynth
{
    public readonly record struct Loop(float[] baseLayer, float[] drums);

    public static Loop Make(SoundKind kind) => kind == SoundKind.MenuMusic
        ? Render(bpm: 84, roots: new[] { 57, 53, 48, 55 }, minor: true, busy: false)
        : Render(bpm: 120, roots: new[] { 45, 45, 41, 43 }, minor: true, busy: true);

    /// <summary>The loops sit under the effects: every layer is played at this share of its bus volume.</summary>
    public const float Level = 0.6f;

    /// <summary>From this progression on the run is over (the game over screen): the drums leave and the base softens.</summary>
    public const float EndProgression = 33f;

    /// <summary>
    /// Layer volumes for a progression: 0 the base alone, 1 the drums come in, 2 and 3 they grow to full; the end drops
    /// them and softens the base.
    /// </summary>
    public static (float baseLayer, float drums) Mix(float progression)
    {
        if (progression >= EndProgression) return (0.7f, 0f);
        if (progression < 1f) return (1f, Math.Max(0f, progression) * 0.55f);
        return (1f, Math.Min(1f, 0.55f + 0.225f * (progression - 1f)));
    }

    private static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    private static Loop Render(int bpm, int[] roots, bool minor, bool busy)
    {
        float beat = 60f / bpm;
        int beatsPerChord = 4;
        int total = (int)(roots.Length * beatsPerChord * beat * Synth.Rate);
        var bas = new float[total];
        var drums = new float[total];
        int third = minor ? 3 : 4;
        uint noise = 0x1234567u;
        float lp = 0;
        for (int i = 0; i < total; i++)
        {
            float t = i / (float)Synth.Rate;
            int beatIndex = (int)(t / beat);
            float inBeat = t - beatIndex * beat;
            int chord = beatIndex / beatsPerChord % roots.Length;
            int root = roots[chord];
            float chordT = t - beatIndex / beatsPerChord * beatsPerChord * beat;

            // Pad: three detuned saws of the chord, low-passed, swelling in at each chord change.
            float pad = 0;
            pad += Saw(Hz(root + 12) * t) + Saw(Hz(root + 12 + third) * t * 1.002f) + Saw(Hz(root + 19) * t * 0.998f);
            lp += (pad - lp) * 0.05f;
            float chordLength = beat * beatsPerChord;
            float swell = MathF.Min(1f, chordT / 0.4f) * (0.75f + 0.25f * MathF.Cos(MathF.PI * 2 * chordT / chordLength))
                          * Synth.Edges(chordT, chordLength, 0.02f);
            float sample = lp * 0.09f * swell;

            // Bass: root on every beat (eighths when busy), plucked.
            float step = busy ? beat / 2 : beat;
            float inStep = t % step;
            sample += MathF.Sin(2 * MathF.PI * Hz(root - 12) * t) * MathF.Exp(-inStep * 6) * Synth.Edges(inStep, step) * 0.35f;

            // Drums: kick on 1 and 3, snare-ish noise on 2 and 4, hats on eighths.
            noise ^= noise << 13; noise ^= noise >> 17; noise ^= noise << 5;
            float n = (noise >> 8) / 8388608f - 1f;
            float d = 0;
            float hit = Synth.Edges(inBeat, beat);
            if (beatIndex % 2 == 0) d += MathF.Sin(2 * MathF.PI * (50 + 80 * MathF.Exp(-inBeat * 30)) * inBeat) * MathF.Exp(-inBeat * 9) * hit * 0.6f;
            else d += n * MathF.Exp(-inBeat * 18) * hit * 0.3f;
            float inEighth = t % (beat / 2);
            d += n * MathF.Exp(-inEighth * 80) * Synth.Edges(inEighth, beat / 2) * (busy ? 0.12f : 0.06f);

            // Fade the last few milliseconds into the start so the loop point does not click.
            float edge = MathF.Min(1f, MathF.Min(i, total - i) / (0.004f * Synth.Rate));
            bas[i] = sample * edge;
            drums[i] = d * edge;
        }
        return new Loop(bas, drums);
    }

    private static float Saw(float cycles) => 2f * (cycles - MathF.Floor(cycles)) - 1f;
}
