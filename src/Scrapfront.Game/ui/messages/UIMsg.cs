using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>The one-line player notice: fully visible for 1 s, fading out over 0.5 s, in real time.</summary>
public sealed class UIMsg : UIScreen
{
    public Text? message;
    public Text? messageBG;
    public static UIMsg? instance { get => SceneSlot<UIMsg>.Value; set => SceneSlot<UIMsg>.Value = value; }
    public float lastShowTime = -10f;

    protected override void OnScreenAwake()
    {
        instance = this;
        message ??= transform.Find("Text")?.GetComponent<Text>();
        if (message != null) message.color = new Vector4(1f, 1f, 1f, 0f);
        canvasGroup.alpha = 1f;
    }

    public static void Show(string msg, bool clearExisting = true) => Show(msg, Vector4.One, clearExisting);

    public static void Show(string msg, Vector4 color, bool clearExisting = true)
    {
        var m = instance;
        bool showing = m != null && !IsNull(m) && m.message != null;
        // The same notice asked for again while it still shows (every frame, say) is one line in the log.
        if (!showing || m!.message!.text != msg || Time.realtimeSinceStartup - m.lastShowTime >= 1.5f) Log.Debug("Show  " + msg);
        if (!showing) return;
        m!.lastShowTime = Time.realtimeSinceStartup;
        m.message!.text = clearExisting ? msg : m.message.text + "\n" + msg;
        m.message.color = color;
    }

    /// <summary>Alpha of the notice <paramref name="elapsed"/> real seconds after it was shown.</summary>
    public static float AlphaAt(float elapsed) => Maths.Clamp01(3f - 2f * elapsed);

    protected override void Update()
    {
        if (message == null) return;
        float elapsed = Time.realtimeSinceStartup - lastShowTime;
        if (elapsed >= 5f) return;
        message.color.W = AlphaAt(elapsed);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Builds the message line under the HUD's top band.</summary>
    public static UIMsg Create(Transform canvas)
    {
        var rt = UIFactory.Node(canvas, "UIMsg", UIFactory.top, Vector2.Zero, new Vector2(1200f, 120f));
        UIFactory.FillLabel(rt.transform, "Text", "", UITheme.large);
        var msg = rt.gameObject.AddComponent<UIMsg>();
        rt.anchoredPosition = new Vector2(0f, 150f); // a screen centres itself when it wakes
        return msg;
    }
}
