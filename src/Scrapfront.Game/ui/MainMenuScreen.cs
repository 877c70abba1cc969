using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>The menu scene's own behaviour: its music plays while the scene is up.</summary>
public sealed class MainMenuScreen : Component
{
    [NotCloned] private IAudioEventInstance? music;

    internal IAudioEventInstance? PlayingMusic => music;

    protected override void OnEnable()
    {
        music = Audio.CreateInstance(AudioEvents.MusicMainMenu);
        music.Start();
    }

    protected override void OnDisable()
    {
        music?.Stop();
        music?.Release();
        music = null;
    }
}
