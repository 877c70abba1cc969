/*
 * Seeds volumes and a tutorial flag, changes the difficulty on the map and checks that the other
 * options stay as stored, then opens and closes the settings to see that they show the same
 * values.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests.UI;

/// <summary>Options are saved only from the control the player changed, never from a screen that was not opened.</summary>
public class OptionsSavingTests
{
    [Fact]
    public void TheDifficultyButtonKeepsTheStoredVolumesAndTheSettingsShowThem()
    {
        var audio = new Scrapfront.Game.Tests.RecordingAudioBackend();
        using var f = new MenuFixture(s =>
        {
            s.SetFloat(SaveLoad.KeyMusicVolume, 0.4f);
            s.SetFloat(SaveLoad.KeySfxVolume, 0.65f);
            s.SetInt(SaveLoad.KeyTutorial, 0);
        }, audio: audio);
        f.ToMap();
        f.SkipDialogue();
        f.Click(UILevelSelect.instance!.buttonDifficulty);
        Assert.Equal(1, f.store.GetInt(SaveLoad.KeyDifficulty));
        Assert.Equal(0.4f, f.store.GetFloat(SaveLoad.KeyMusicVolume), 3);
        Assert.Equal(0.65f, f.store.GetFloat(SaveLoad.KeySfxVolume), 3);
        // The fallback of 1 tells a stored 0 from a missing key.
        Assert.Equal(0, f.store.GetInt(SaveLoad.KeyTutorial, 1));

        f.Click(UILevelSelect.instance.buttonExtra);
        var settings = UISetting.instance!;
        Assert.Equal("40%", settings.lbMusic.text);
        Assert.Equal("65%", settings.lbSfx.text);
        Assert.Equal(UISetting.Off, settings.buttonTutorial.label!.text);
        // Closing the settings without touching a control must leave both buses and the stored
        // volume as they were.
        f.Tap(Key.Escape);
        Assert.Equal(0.4f, Audio.GetBusVolume(Audio.MusicBus), 3);
        Assert.Equal(0.65f, Audio.GetBusVolume(Audio.SFXBus), 3);
        Assert.Equal(0.4f, f.store.GetFloat(SaveLoad.KeyMusicVolume), 3);
    }
}
