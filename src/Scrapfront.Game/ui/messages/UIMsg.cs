using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The one-line player notice on a dark slate backing sized to its text: fully visible for 1 s, fading out over 0.5 s,
/// in real time.
/// </summary>
public sealed class UIMsg : UIScreen
{
    public Text? message;
    public Image? backing;
    public static UIMsg? instance { get => SceneSlot<UIMsg>.Value; set => SceneSlot<UIMsg>.Value = value; }
    public float lastShowTime = -10f;

    protected override void OnScreenAwake()
    {
        instance = this;
        Notice.onShowE += Show;
        backing ??= transform.Find("Backing")?.GetComponent<Image>();
        message ??= backing?.transform.Find("Text")?.GetComponent<Text>();
        if (message != null) message.color = new Vector4(1f, 1f, 1f, 0f);
        if (backing != null) backing.color.W = 0f;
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
        m.FitBacking();
    }

    /// <summary>Horizontal and vertical room around the text inside its backing, in reference pixels.</summary>
    public static readonly Vector2 BackingPadding = new(48f, 20f);

    // The backing wraps the text: as wide as its longest line (found through the host's measurer, estimated headless), as
    // tall as its lines.
    private void FitBacking()
    {
        if (backing == null || message == null || rectT == null) return;
        var chars = message.chars;
        float max = rectT.sizeDelta.X, width = max, size = message.fontSize;
        var measurer = UIRoot.measurer;
        int lines = 1;
        if (measurer != null)
        {
            lines = measurer.LineCount(chars, size, max);
            for (float w = 120f; w < max; w += 40f)
                if (measurer.LineCount(chars, size, w) == lines) { width = w; break; }
        }
        else
        {
            int longest = 0, run = 0;
            foreach (char c in chars)
            {
                if (c == '\n') { lines++; run = 0; continue; }
                if (++run > longest) longest = run;
            }
            width = MathF.Min(max, longest * size);
        }
        float lineHeight = measurer?.LineHeight(size) ?? size * 1.25f;
        backing.rectTransform.sizeDelta = new Vector2(width, lines * lineHeight) + BackingPadding;
    }

    /// <summary>Alpha of the notice <paramref name="elapsed"/> real seconds after it was shown.</summary>
    public static float AlphaAt(float elapsed) => Maths.Clamp01(3f - 2f * elapsed);

    protected override void Update()
    {
        if (message == null) return;
        float elapsed = Time.realtimeSinceStartup - lastShowTime;
        if (elapsed >= 5f) return;
        message.color.W = AlphaAt(elapsed);
        if (backing != null) backing.color.W = message.color.W * UITheme.panel.W;
    }

    protected override void OnDestroy()
    {
        Notice.onShowE -= Show;
        if (instance == this) instance = null;
    }

    /// <summary>Draw order of the notice's canvas: over every screen of a scene (only the loading cover is higher).</summary>
    public const int CanvasOrder = 900;

    /// <summary>Builds the scene's notice on a canvas of its own, over every screen.</summary>
    public static UIMsg Create() => Create(UIFactory.Canvas("MessageCanvas", CanvasOrder).transform);

    /// <summary>Builds the message line under the HUD's top band.</summary>
    public static UIMsg Create(Transform canvas)
    {
        var rt = UIFactory.Node(canvas, "UIMsg", UIFactory.top, Vector2.Zero, new Vector2(1200f, 120f));
        var backing = UIFactory.Panel(rt.transform, "Backing", UIFactory.center, Vector2.Zero, new Vector2(400f, 60f));
        backing.raycastTarget = false;
        UIFactory.FillLabel(backing.transform, "Text", "", UITheme.large);
        var msg = rt.gameObject.AddComponent<UIMsg>();
        rt.anchoredPosition = new Vector2(0f, 150f); // a screen centres itself when it wakes
        return msg;
    }
}
