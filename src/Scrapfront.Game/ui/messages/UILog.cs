/*
 * Keeps a rolling list of lines in memory and mirrors it to a label. Awake registers the component
 * for its scene, and the static Show and Clear work through that registration, so callers hold no
 * reference and a call without a live log does nothing.
 */
using System.Text;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>Development aid: the last 20 log lines on screen with a clear button.</summary>
public sealed class UILog : Component
{
    public const int maxLines = 20;
    public static UILog? instance { get => SceneSlot<UILog>.Value; set => SceneSlot<UILog>.Value = value; }
    public List<string> textList = new();
    public string currentText = "";
    public Text? label;
    public Button? clearButton;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        if (clearButton != null) clearButton.onClick += Clear;
        if (label != null) label.text = "";
    }

    protected override void OnDestroy()
    {
        // Another log may have registered since, and its entry must stay.
        if (instance == this) instance = null;
    }

    public static void Show(string text)
    {
        var log = instance;
        if (log == null || IsNull(log)) return;
        log.textList.Add(text);
        // Each call adds one line, so one removal is enough: the 21st entry pushes out the oldest
        // and leaves 20.
        if (log.textList.Count > maxLines) log.textList.RemoveAt(0);
        var sb = new StringBuilder();
        for (int i = 0; i < log.textList.Count; i++) sb.Append(log.textList[i]).Append('\n');
        log.currentText = sb.ToString();
        if (log.label != null) log.label.text = log.currentText;
    }

    public static void Clear()
    {
        var log = instance;
        if (log == null || IsNull(log)) return;
        log.textList = new List<string>();
        log.currentText = "";
        if (log.label != null) log.label.text = "";
    }
}
