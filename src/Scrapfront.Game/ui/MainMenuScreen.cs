using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The menu scene's own behaviour: its music plays while the scene is up, and trouble found at start-up (a damaged or
/// locked save, content errors) is told once, on the title menu.
/// </summary>
public sealed class MainMenuScreen : Component
{
    public const string SaveFromBackupMessage = "存档文件已损坏，已从备份恢复进度";
    public const string SaveResetMessage = "存档文件已损坏且没有可用备份，损坏的文件已另行保留";
    public const string SaveInterruptedMessage = "上次保存被中断，已从备份恢复进度";
    public const string SaveBackupDamagedMessage = "存档备份已损坏并已另行保留，进度完好";
    /// <summary>Shown while saves fail, with the system's reason in the gap; it stays until a retry succeeds.</summary>
    public const string SaveFailingMessage = "进度无法保存：{0}";
    private const float SaveRetrySeconds = 5f;
    public const string SaveNotSavedMessage = "游戏已在另一个窗口运行，本窗口的进度不会保存";
    public const string ContentErrorsMessage = "游戏数据有误，部分关卡可能无法进入（详见日志）";
    private const float StoreMessageSeconds = 8f;
    /// <summary>The store whose trouble at opening (or the content's errors) was told: once per store, on the first title screen.</summary>
    private static IKeyValueStore? storeTold { get => Run.storeTold; set => Run.storeTold = value; }

    private sealed class RunStatics { public IKeyValueStore? storeTold; }

    private static RunStatics Run => World.Current.RunState.Get<RunStatics>();

    private float messageUntil, nextRetry;
    private bool showingSaveFailure;
    [NotCloned] private IAudioEventInstance? music;

    internal IAudioEventInstance? PlayingMusic => music;

    private static Text? Message => UIMainMenu.instance?.message;

    protected override void Start()
    {
        if (storeTold == Store.Current) return;
        storeTold = Store.Current;
        string text = StoreMessage(Store.Current is FileStore fs ? fs.Recovery : StoreRecovery.None);
        if (text.Length == 0 && SaveCheck.Repaired > 0) text = SaveCheck.RepairedMessage.Replace("{0}", SaveCheck.Repaired.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        if (text.Length == 0 && GameBoot.ContentErrorCount > 0) text = ContentErrorsMessage;
        if (text.Length == 0 || Message == null) return;
        Message.text = text;
        messageUntil = Time.unscaledTime + StoreMessageSeconds;
    }

    private static string StoreMessage(StoreRecovery recovery) => recovery switch
    {
        StoreRecovery.FromBackup => SaveFromBackupMessage,
        StoreRecovery.Interrupted => SaveInterruptedMessage,
        StoreRecovery.Reset => SaveResetMessage,
        StoreRecovery.NotSaved => SaveNotSavedMessage,
        StoreRecovery.BackupDamaged => SaveBackupDamagedMessage,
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

    protected override void Update()
    {
        if (ShowSaveFailure()) return;
        if (messageUntil <= 0f || Time.unscaledTime < messageUntil) return;
        if (Message != null) Message.text = "";
        messageUntil = 0f;
    }

    /// <summary>While the store cannot save, the title says so and why, and retries every few seconds; true while it does.</summary>
    private bool ShowSaveFailure()
    {
        if (Store.Current is not FileStore { HasUnsavedChanges: true } store)
        {
            if (showingSaveFailure && Message != null) Message.text = "";
            showingSaveFailure = false;
            return false;
        }
        if (Time.unscaledTime >= nextRetry)
        {
            nextRetry = Time.unscaledTime + SaveRetrySeconds;
            if (store.RetrySave()) return ShowSaveFailure();
        }
        if (!showingSaveFailure && Message != null) Message.text = SaveFailingMessage.Replace("{0}", store.SaveProblem, StringComparison.Ordinal);
        showingSaveFailure = true;
        return true;
    }
}
