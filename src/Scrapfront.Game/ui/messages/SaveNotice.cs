using System.Globalization;
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The band at the foot of every screen (title, map, level, game over, over dialogues and the opening screen) that tells
/// the player about their save. While progress cannot be saved it says so and why, retries every few seconds and stays
/// until a save goes through. What start-up found (a damaged or locked save, repaired values, content errors) stays until
/// the player has seen it: it goes a while after their first click or key with the band on screen.
/// </summary>
public sealed class SaveNotice : Component
{
    public const string SaveFromBackupMessage = "存档文件已损坏，已从备份恢复进度";
    public const string SaveResetMessage = "存档文件已损坏且没有可用备份，损坏的文件已另行保留";
    public const string SaveInterruptedMessage = "上次保存被中断，已从备份恢复进度";
    public const string SaveBackupDamagedMessage = "存档备份已损坏并已另行保留，进度完好";
    public const string SaveNotSavedMessage = "游戏已在另一个窗口运行，本窗口的进度不会保存";
    public const string ContentErrorsMessage = "游戏数据有误，部分关卡可能无法进入（详见日志）";
    /// <summary>Shown while saves fail, with the reason in the gap (the system's own message is in the log).</summary>
    public const string SaveFailingMessage = "进度无法保存：{0}";
    public const string ReadOnlyReason = "数据文件夹是只读的", DiskFullReason = "磁盘空间已满", FolderMissingReason = "数据文件夹已被移除",
        OtherReason = "写入出错（详见日志）";
    /// <summary>Canvas order: above every screen and dialogue, under the loading cover.</summary>
    public const int CanvasOrder = 900;
    public const float RetrySeconds = 5f;
    /// <summary>How long a start-up notice stays after the player's first click or key while it shows.</summary>
    public const float SeenSeconds = 8f;

    /// <summary>The band's place: in a level's bottom band between the ability bar with the new-creep buttons and the
    /// next-wave button (the levels keep that band clear of roads, markers and build points), fitting there on the
    /// narrowest canvas.</summary>
    public static readonly Vector2 BandPosition = new(UITutorial.CreepButtonsRight + 12f, -16f), BandSize = new(390f, 100f);

    public static SaveNotice? instance { get => RunSlot<SaveNotice>.Value; set => RunSlot<SaveNotice>.Value = value; }

    private Text label = null!;
    private GameObject band = null!;
    private string startNotice = "";
    /// <summary>The reason the failing message was last made for, and that message (made again only when it changes).</summary>
    private SaveFailure failingFor;
    private string failing = "";
    private float goneAt = -1f, nextRetry;

    /// <summary>The text the band shows now ("" while it is hidden).</summary>
    public string Shown => band.activeSelf ? label.text : "";

    /// <summary>Makes the band once per program run, with what start-up found about the save and the content.</summary>
    public static void Ensure()
    {
        if (!IsNull(instance)) return;
        var canvas = UIFactory.Canvas("SaveNoticeCanvas", CanvasOrder);
        canvas.DontDestroyOnLoad();
        var rt = UIFactory.Node(canvas.transform, "Band", UIFactory.bottomLeft, BandPosition, BandSize);
        UIFactory.AddImage(rt, SpriteIds.Panel, Vector4.One, sliced: true).sliceBorder = 24f;
        var notice = canvas.AddComponent<SaveNotice>();
        notice.band = rt.gameObject;
        notice.label = UIFactory.Label(rt.transform, "Text", UIFactory.center, Vector2.Zero, BandSize - new Vector2(28f, 12f), "", UITheme.small,
            color: UITheme.gold);
        notice.startNotice = StartNotice();
        notice.Show("");
        instance = notice;
    }

    private static string StartNotice()
    {
        string store = (Store.Current as FileStore)?.Recovery switch
        {
            StoreRecovery.FromBackup => SaveFromBackupMessage,
            StoreRecovery.Interrupted => SaveInterruptedMessage,
            StoreRecovery.Reset => SaveResetMessage,
            StoreRecovery.NotSaved => SaveNotSavedMessage,
            StoreRecovery.BackupDamaged => SaveBackupDamagedMessage,
            _ => "",
        };
        if (store.Length > 0) return store;
        if (SaveCheck.Repaired > 0)
            return SaveCheck.RepairedMessage.Replace("{0}", SaveCheck.Repaired.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        return GameBoot.ContentErrorCount > 0 ? ContentErrorsMessage : "";
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        if (Store.Current is FileStore { SavingBlocked: true } store)
        {
            if (Time.unscaledTime >= nextRetry)
            {
                nextRetry = Time.unscaledTime + RetrySeconds;
                store.RetrySave();
            }
            if (store.SavingBlocked)
            {
                if (failingFor != store.SaveFailure || failing.Length == 0)
                {
                    failingFor = store.SaveFailure;
                    failing = SaveFailingMessage.Replace("{0}", Reason(failingFor), StringComparison.Ordinal);
                }
                Show(failing);
                return;
            }
        }
        if (startNotice.Length > 0)
        {
            if (goneAt < 0f && (Input.anyKeyDown || Input.GetMouseButtonDown(0) || Input.GetMouseButtonDown(1)))
                goneAt = Time.unscaledTime + SeenSeconds;
            if (goneAt >= 0f && Time.unscaledTime >= goneAt) startNotice = "";
        }
        Show(startNotice);
    }

    public static string Reason(SaveFailure failure) => failure switch
    {
        SaveFailure.ReadOnly => ReadOnlyReason,
        SaveFailure.DiskFull => DiskFullReason,
        SaveFailure.FolderMissing => FolderMissingReason,
        _ => OtherReason,
    };

    private void Show(string text)
    {
        if (label.text != text) label.text = text;
        if (band.activeSelf != text.Length > 0) band.SetActive(text.Length > 0);
    }
}
