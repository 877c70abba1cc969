using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The title screen's behaviour: its music plays while it is shown, and the start button opens the first level
/// or says it is not there yet.
/// </summary>
public sealed class MainMenuScreen : Component
{
    public const string NotReadyMessage = "第一关尚未开放";
    private const float MessageSeconds = 2.5f;

    public Text? message;
    private float messageUntil;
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

    public void OnStart()
    {
        if (World.Current.Scenes.Exists(MainMenu.FirstLevel))
        {
            SceneLoader.Load(MainMenu.FirstLevel);
            return;
        }
        if (message == null) return;
        message.text = NotReadyMessage;
        messageUntil = Time.unscaledTime + MessageSeconds;
    }

    protected override void Update()
    {
        if (message == null || messageUntil <= 0f || Time.unscaledTime < messageUntil) return;
        message.text = "";
        messageUntil = 0f;
    }
}
