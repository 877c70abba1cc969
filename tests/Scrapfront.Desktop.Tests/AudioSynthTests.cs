/*
 * Checks the sound code without playing anything: names resolve to a SoundKind, the synthesizers
 * turn a kind into float samples, and those become 16-bit PCM. Effects are single arrays, while
 * music is a base layer and a drum layer whose volumes Mix sets from the progression.
 * OneShotLimiter is tested apart from the samples, with times passed in by hand, so no test waits
 * on a clock.
 */
using Scrapfront.Desktop;

namespace Scrapfront.Desktop.Tests;

public class AudioSynthTests
{
    /// <summary>
    /// Neither half of a name decides alone: GatlingShoot and CannonShoot differ, and so do
    /// CreepDeath and BossDeath.
    /// </summary>
    [Theory]
    [InlineData("event:/SFX/ArrowShoot", SoundKind.Twang)]
    [InlineData("event:/SFX/CannonShoot", SoundKind.Thump)]
    [InlineData("event:/SFX/RocketExplosion", SoundKind.Boom)]
    [InlineData("event:/SFX/ElectricZap", SoundKind.Crackle)]
    [InlineData("event:/SFX/IndustrialBeam", SoundKind.Hum)]
    [InlineData("event:/SFX/TroopAttack", SoundKind.Clank)]
    [InlineData("event:/SFX/MineGold", SoundKind.Bell)]
    [InlineData("event:/SFX/GatlingShoot", SoundKind.Twang)]
    [InlineData("event:/SFX/RocketShoot", SoundKind.Thump)]
    [InlineData("event:/SFX/CreepDeath", SoundKind.Clank)]
    [InlineData("event:/SFX/BossDeath", SoundKind.Boom)]
    [InlineData("buttonInvalid", SoundKind.Buzz)]
    [InlineData("victory", SoundKind.Fanfare)]
    [InlineData("defeat", SoundKind.Dirge)]
    [InlineData("buttonPress", SoundKind.Click)]
    [InlineData("", SoundKind.Click)]
    [InlineData("event:/Music/MainMenu", SoundKind.MenuMusic)]
    [InlineData("event:/Music/Level", SoundKind.BattleMusic)]
    public void NamesMapToTheirSound(string name, SoundKind kind) => Assert.Equal(kind, SoundNames.Resolve(name));

    [Fact]
    public void EveryGameEventHasASoundOfItsKind()
    {
        foreach (var name in Scrapfront.Game.AudioEvents.All)
        {
            var kind = SoundNames.Resolve(name);
            Assert.Equal(name.StartsWith("event:/Music/", StringComparison.Ordinal), SoundNames.IsMusic(kind));
            // Click is the sound of a plain button press, so an event added to the game's list
            // must resolve to some other kind.
            Assert.NotEqual(SoundKind.Click, kind);
        }
    }

    [Fact]
    public void EveryEffectIsShortAudibleAndInRange()
    {
        foreach (var kind in Enum.GetValues<SoundKind>())
        {
            if (SoundNames.IsMusic(kind)) continue;
            var s = Synth.Effect(kind);
            // Lengths are in samples: Rate / 50 is 20 milliseconds and Rate * 2 is two seconds.
            Assert.InRange(s.Length, Synth.Rate / 50, Synth.Rate * 2);
            float peak = 0;
            foreach (var v in s) { Assert.True(float.IsFinite(v), kind.ToString()); peak = MathF.Max(peak, MathF.Abs(v)); }
            // The peak may pass 1 a little because ToPcm16 squeezes louder samples into range.
            Assert.InRange(peak, 0.05f, 1.2f);
        }
    }

    [Theory]
    [InlineData(SoundKind.MenuMusic)]
    [InlineData(SoundKind.BattleMusic)]
    public void MusicLoopsMeetWithoutAClick(SoundKind kind)
    {
        var loop = MusicSynth.Make(kind);
        // Layers of equal length stay in step however often they repeat.
        Assert.Equal(loop.baseLayer.Length, loop.drums.Length);
        Assert.True(loop.baseLayer.Length > Synth.Rate * 4);
        foreach (var layer in new[] { loop.baseLayer, loop.drums })
        {
            // With both ends within 0.01 of zero, the step from the last sample back to the first
            // stays under 0.02.
            Assert.True(MathF.Abs(layer[0]) < 0.01f && MathF.Abs(layer[^1]) < 0.01f);
            Assert.Contains(layer, v => MathF.Abs(v) > 0.05f);
        }
    }

    [Fact]
    public void PcmIsLittleEndianAndClipsSoftly()
    {
        var pcm = Synth.ToPcm16(new[] { 0f, 5f, -5f });
        Assert.Equal(6, pcm.Length);
        Assert.Equal(0, BitConverter.ToInt16(pcm, 0));
        // Five times full scale must land near the limit; a bare cast to 16 bits could wrap to the
        // wrong sign.
        Assert.InRange(BitConverter.ToInt16(pcm, 2), (short)32000, short.MaxValue);
        Assert.InRange(BitConverter.ToInt16(pcm, 4), short.MinValue, (short)-32000);
    }

    [Fact]
    public void BurstsAndCrowdsOfOneShotsAreCapped()
    {
        var limiter = new OneShotLimiter();
        int allowed = 0;
        for (int i = 0; i < 10; i++) if (limiter.Allow(SoundKind.Clank, 1.0, 0.1)) allowed++;
        Assert.Equal(OneShotLimiter.MaxPerWindow, allowed);
        // Another kind still gets through in the same window, so this cap is counted per kind.
        Assert.True(limiter.Allow(SoundKind.Boom, 1.0, 0.1));
        Assert.True(limiter.Allow(SoundKind.Clank, 1.0 + OneShotLimiter.WindowSeconds, 0.1));

        // All kinds together start at most MaxTotalPerWindow in one window.
        allowed = 0;
        // Each kind asks once, which keeps the per-kind cap out of play and leaves only the total
        // to refuse.
        foreach (var kind in Enum.GetValues<SoundKind>()) if (limiter.Allow(kind, 2.0, 0.1)) allowed++;
        Assert.Equal(OneShotLimiter.MaxTotalPerWindow, allowed);

        // Long sounds started window after window: no more than MaxVoicesPerKind sound at once.
        allowed = 0;
        // One request per window never meets the window cap, so refusals come from voices still
        // sounding for their 10 seconds.
        for (int i = 0; i < 40; i++) if (limiter.Allow(SoundKind.Twang, 3.0 + i * OneShotLimiter.WindowSeconds, 10.0)) allowed++;
        Assert.Equal(OneShotLimiter.MaxVoicesPerKind, allowed);
        // The first voice began at 3.0 and ended at 13.0, so a place is free again.
        Assert.True(limiter.Allow(SoundKind.Twang, 14.0, 0.1));
    }

    /// <summary>
    /// Drums enter at 0.55 and reach full volume at 3; 2 lies halfway, (0.55 + 1) / 2 = 0.775. At
    /// 33 they are silent and the base drops to 0.7.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 1f, 0.55f)]
    [InlineData(2f, 1f, 0.775f)]
    [InlineData(3f, 1f, 1f)]
    [InlineData(9f, 1f, 1f)]
    [InlineData(33f, 0.7f, 0f)]
    public void TheProgressionBringsTheDrumsInAndTheEndTakesThemOut(float progression, float baseLayer, float drums)
    {
        var mix = MusicSynth.Mix(progression);
        Assert.Equal(baseLayer, mix.baseLayer, 3);
        Assert.Equal(drums, mix.drums, 3);
    }

    /// <summary>
    /// Music yields one case per layer, so a failure names the layer at fault.
    /// </summary>
    public static IEnumerable<object[]> EverySound()
    {
        foreach (var kind in Enum.GetValues<SoundKind>())
        {
            if (!SoundNames.IsMusic(kind)) { yield return new object[] { kind.ToString(), Synth.Effect(kind) }; continue; }
            var loop = MusicSynth.Make(kind);
            yield return new object[] { kind + " base", loop.baseLayer };
            yield return new object[] { kind + " drums", loop.drums };
        }
    }

    /// <summary>
    /// No sound starts, stops or changes note with a jump: the largest sample-to-sample step is at most ten times the
    /// mean step of the 32 samples around it (a click stands out of its neighbourhood; noise and tones do not).
    /// </summary>
    [Theory]
    [MemberData(nameof(EverySound))]
    public void NoSoundJumps(string name, float[] samples)
    {
        Assert.True(MathF.Abs(samples[0]) < 0.01f && MathF.Abs(samples[^1]) < 0.01f, name + " starts or ends away from silence");
        var steps = new float[samples.Length - 1];
        for (int i = 1; i < samples.Length; i++) steps[i - 1] = MathF.Abs(samples[i] - samples[i - 1]);
        for (int i = 0; i < steps.Length; i++)
        {
            int from = Math.Max(0, i - 16), to = Math.Min(steps.Length - 1, i + 16);
            float around = 0;
            // The step under test is left out, or a click would raise the mean it is measured
            // against.
            for (int j = from; j <= to; j++) if (j != i) around += steps[j];
            // Since step i is skipped, to - from is exactly the number of steps added: 32 in the
            // middle, 16 at either end.
            around /= Math.Max(1, to - from);
            // The floor of 0.0005 allows any step up to 0.005, so tiny movements in near silence
            // don't count as jumps.
            if (steps[i] > 10f * MathF.Max(around, 0.0005f))
                Assert.Fail($"{name}: a jump of {steps[i]:0.000} at sample {i}, where the steps around it average {around:0.0000}");
        }
    }
}
