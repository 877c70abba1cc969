/*
 * Exercises the interface sounds, their volume and the audio event objects against a
 * NullAudioBackend, which records the last clip instead of playing it. AudioManagerUI and
 * AudioEventManager each keep one static instance: the first object made stays through scene
 * changes and later ones remove themselves. Static calls such as PlaySoundUI act through that
 * instance, so the order in which managers are created and calls are made matters in every test.
 */
using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

public class AudioManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// One second per clip lets a test run past the end of a sound by a known amount.
    /// </summary>
    private readonly NullAudioBackend backend = new() { clipSeconds = 1f };

    public AudioManagerTests()
    {
        host.World.Scenes.Register("Main_Menu", () => { });
        host.World.Scenes.Register("Level_01", () => { });
        // Set after the host exists and before any manager is created, so every sound ends up in
        // the recording backend.
        Audio.Backend = backend;
    }

    public void Dispose() => host.Dispose();

    private static AudioManagerUI NewManager() => new GameObject("AudioManagerUI").AddComponent<AudioManagerUI>();

    [Fact]
    public void ASixthOverlappingSoundCutsTheFirstSource()
    {
        var ui = NewManager();
        Assert.Equal(new[] { "AudioSourceUI1", "AudioSourceUI2", "AudioSourceUI3", "AudioSourceUI4", "AudioSourceUI5" },
            ui.sourceListUI.Select(s => s.name));
        string[] clips = { "c1", "c2", "c3", "c4", "c5", "c6" };
        // Five sources serve six clips with no time passing between them. c6 finds none free and
        // replaces c1 in the first source; the other four play on.
        foreach (var c in clips) AudioManagerUI.PlaySoundUI(c);
        Assert.Equal(new[] { "c6", "c2", "c3", "c4", "c5" }, ui.sourceListUI.Select(s => s.clip));
        Assert.All(ui.sourceListUI, s => Assert.True(s.isPlaying));

        // 1.1 seconds outlast the one-second clips, so all sources are free again and the next
        // sound starts at the first.
        host.RunSeconds(1.1f);
        AudioManagerUI.InvalidAction();
        // A null clip is ignored: the second source, next in line, stays silent.
        AudioManagerUI.PlaySoundUI(null);
        Assert.Equal("buttonInvalid", ui.sourceListUI[0].clip);
        Assert.False(ui.sourceListUI[1].isPlaying);
    }

    [Fact]
    public void ALaterManagerRemovesItselfAndTheFirstKeepsPlayingAcrossScenes()
    {
        var first = NewManager();
        AudioManagerUI.Victory();
        // Takes effect during the frame that follows, so the second manager is created in the new
        // scene, next to the survivor.
        host.World.Scenes.LoadScene("Level_01");
        host.Frame();
        var second = NewManager();
        host.Frame();

        Assert.Same(first, AudioManagerUI.instance);
        Assert.False(second.gameObject.IsAlive);
        Assert.True(first.gameObject.IsAlive);
        // Few frames have passed, less than the clip's second, so silence here would mean that the
        // scene change had cut it.
        Assert.True(first.sourceListUI[0].isPlaying);
        Assert.Equal("victory", backend.lastClip);
    }

    [Fact]
    public void TheInterfaceVolumeIsReadOnceFromTheEffectsVolume()
    {
        AudioManagerUI.ButtonPressed();                 // no manager yet: nothing happens
        Assert.Equal("", backend.lastClip);

        // Stored before the manager exists, because creating it is what reads the value.
        Store.SetFloat(SaveLoad.KeySfxVolume, 0.3f);
        var ui = NewManager();
        Assert.Equal(0.3f, AudioManagerUI.GetVolumeUI());
        Assert.All(ui.sourceListUI, s => Assert.Equal(0.3f, s.volume));

        AudioManagerUI.SetVolumeUI(0f);
        // Changes the stored effects volume behind the manager's back. The sources must stay at 0,
        // which shows that LoadVolume does not read it a second time.
        Store.SetFloat(SaveLoad.KeySfxVolume, 0.9f);
        AudioManagerUI.LoadVolume();                    // already loaded this run
        Assert.All(ui.sourceListUI, s => Assert.Equal(0f, s.volume));
        AudioManagerUI.SaveVolume();
        // The fallback of 1 tells a saved 0 apart from a value that was never written.
        Assert.Equal(0f, Store.GetFloat(AudioManagerUI.VolumeKey, 1f));
    }

    [Fact]
    public void TheListenerObjectIsMadeOnceAndSurvivesScenes()
    {
        AudioEventManager.Init();
        var manager = AudioEventManager.instance!;
        AudioEventManager.Init();
        // Bypasses Init to show that the component itself guards against a second instance.
        var extra = new GameObject("extra").AddComponent<AudioEventManager>();
        host.World.Scenes.LoadScene("Level_01");
        host.Frames(2);

        Assert.Same(manager, AudioEventManager.instance);
        Assert.NotNull(manager.GetComponent<AudioListener>());
        Assert.False(extra.gameObject.IsAlive);

        var player = new GameObject("tower").AddComponent<AudioEventPlayer>();
        player.transform.position = new Vector3(2, 0, 3);
        player.PlaySound(AudioEvents.ArrowShoot);
        // Sounds from an AudioEventPlayer are recorded as one-shots, separately from the lastClip
        // that interface sounds set.
        Assert.Equal(AudioEvents.ArrowShoot, backend.lastOneShot);
    }
}
