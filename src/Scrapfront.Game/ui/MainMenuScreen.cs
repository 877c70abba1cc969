using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The title screen's behaviour: its music plays while it is shown, the start button opens the first level
/// or says it is not there yet, and trouble found at start-up (a damaged or locked save, content errors) is told once.
/// </summary>
public sealed class MainMenuScreen : Component
{
    public const string NotReadyMessage = "第一关尚未开放";
    public const string SaveFromBackupMessage = "存档文件已损坏，已从备份恢复进度";
    public const string SaveResetMessage = "存档文件已损坏且没有可用备份，损坏的文件已另行保留";
    public const string SaveNotSavedMessage = "游戏已在另一个窗口运行，本窗口的进度不会保存";
    public const string ContentErrorsMessage = "游戏数据有误，部分关卡可能无法进入（详见日志）";
    private const float MessageSeconds = 2.5f, StoreMessageSeconds = 8f;
    /// <summary>The store whose trouble at opening (or the content's errors) was told: once per store, on the first title screen.</summary>
    private static IKeyValueStore? storeTold { get => Run.storeTold; set => Run.storeTold = value; }

    private sealed class RunStatics { public IKeyValueStore? storeTold; }

    private static RunStatics Run => World.Current.RunState.Get<RunStatics>();

    public Text? message;
    private float messageUntil;
    [NotCloned] private IAudioEventInstance? music;

    internal IAudioEventInstance? PlayingMusic => music;

    protected override void Start()
    {
        if (storeTold == Store.Current) return;
        storeTold = Store.Current;
        string text = StoreMessage(Store.Current is FileStore fs ? fs.Recovery : StoreRecovery.None);
        if (text.Length == 0 && GameBoot.ContentErrorCount > 0) text = ContentErrorsMessage;
        if (text.Length == 0 || message == null) return;
        message.text = text;
        messageUntil = Time.unscaledTime + StoreMessageSeconds;
    }

    private static string StoreMessage(StoreRecovery recovery) => recovery switch
    {
        StoreRecovery.FromBackup => SaveFromBackupMessage,
        StoreRecovery.Reset => SaveResetMessage,
        StoreRecovery.NotSaved => SaveNotSavedMessage,
        _ => "",
    };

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
