/*
 * Exercises bus volumes, event instances and AudioSource components against a NullAudioBackend,
 * whose buses, last voice and clip length the tests can read or set. The bus and event tests call
 * the backend directly, while the source test goes through the static Audio class and a
 * HeadlessHost, whose frames move time on. The alias for Audio is needed because the enclosing
 * namespace ends in the same word, which would otherwise hide the class.
 */
namespace Scrapfront.Engine.Tests.Audio;

using Audio = Scrapfront.Engine.Audio;

public class AudioTests
{
    [Fact]
    public void BusVolumesMultiplyDownTheTreeAndBadValuesAreRefused()
    {
        var backend = new NullAudioBackend();
        var buses = backend.buses;
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            backend.SetBusVolume(Audio.MasterBus, 0.5f);
            backend.SetBusVolume(Audio.SFXBus, 0.4f);
            backend.SetBusVolume(Audio.MusicBus, 2f);     // clamped to 1
            backend.SetBusVolume("music", 0.1f);           // not a bus path
            backend.SetBusVolume(Audio.MusicBus, float.NaN);
            // Effective volume is the product from the master down: 0.5 * 0.4 = 0.2 for SFX and
            // 0.5 * 1 = 0.5 for music.
            Assert.Equal(0.2f, buses.GetEffectiveVolume(Audio.SFXBus), 5);
            Assert.Equal(0.5f, buses.GetEffectiveVolume(Audio.MusicBus), 5);
            Assert.Equal(0.5f, buses.GetEffectiveVolume(Audio.MasterBus), 5);
            // Still 1 from the clamped call, so the refused NaN left the earlier value in place.
            Assert.Equal(1f, backend.GetBusVolume(Audio.MusicBus));
            // One warning for the unknown path and one for NaN; clamping 2 to 1 is silent.
            Assert.Equal(2, log.lines.FindAll(l => l.level == LogLevel.Warning).Count);
            Assert.Equal(Audio.MusicBus, AudioBusTree.BusOfEvent("event:/Music/Level"));
            Assert.Equal(Audio.SFXBus, AudioBusTree.BusOfEvent("event:/SFX/ArrowShoot"));
        }
        finally { Log.RemoveSink(log); }
    }

    [Fact]
    public void EventInstancesKeepTheirParameterUntilReleased()
    {
        var backend = new NullAudioBackend();
        var music = backend.CreateInstance("event:/Music/Level");
        music.Start();
        music.SetParameter("MusicProgression", 33f);
        Assert.True(music.isPlaying);
        Assert.Equal(33f, music.GetParameter("MusicProgression"));
        Assert.Equal(0f, music.GetParameter("Other"));
        music.Release();
        music.Start();
        Assert.False(music.isPlaying);
    }

    [Fact]
    public void SourcesPlayForTheClipAndFollowTheListenerVolumeUnlessTheyIgnoreIt()
    {
        using var host = new HeadlessHost();
        var backend = new NullAudioBackend { clipSeconds = 0.5f };
        Audio.Backend = backend;
        Audio.listenerVolume = 0.5f;
        var go = new GameObject("ui");
        var plain = go.AddComponent<AudioSource>();
        var ui = go.AddComponent<AudioSource>();
        ui.ignoreListenerVolume = true;
        plain.clip = ui.clip = "ui/click";
        plain.Play();
        // Taken before ui.Play, which puts its own voice in lastVoice.
        var plainVoice = backend.lastVoice!;
        ui.Play();
        Assert.True(plain.isPlaying && ui.isPlaying);
        plain.volume = 0.8f; ui.volume = 0.8f;
        // Volumes set after Play reach the running voice: 0.8 * 0.5 listener volume = 0.4 here,
        // while the ignoring source keeps its plain 0.8.
        Assert.Equal(0.4f, plainVoice.volume, 5);
        Assert.Equal(0.8f, backend.lastVoice!.volume, 5);
        // 0.6 s outlasts the 0.5 s clip, so both sources end without a Stop.
        host.RunSeconds(0.6f);
        Assert.False(plain.isPlaying || ui.isPlaying);

        plain.Play();
        plain.Stop();
        Assert.False(plain.isPlaying);
        ui.clip = "";
        ui.Play();
        Assert.False(ui.isPlaying);
    }
}
