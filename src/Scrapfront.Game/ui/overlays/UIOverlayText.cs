/*
 * Shows short texts at world positions, using pooled items. Requests come in by two events:
 * FloatingText calls the static Show, while the game controller's messages go to ShowMessage,
 * which picks a colour and calls Show. Show takes a free item and Begin resets it; LateUpdate then
 * ticks the shown items, which rise, fade and switch themselves off. Create must assign the
 * template before the pool is first read, since the pool is built from it on demand.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>Short floating texts (amounts, "Crit!") with an optional icon that rise and fade over 1.5 s.</summary>
public sealed class UIOverlayText : UIScreen
{
    public const float duration = 1.5f;
    public const int defaultFontSize = 14;
    // Font sizes are given against an 800-wide reference; this canvas is 1920 wide.
    public const float fontScale = 1.5f;

    public static UIOverlayText? instance { get => SceneSlot<UIOverlayText>.Value; set => SceneSlot<UIOverlayText>.Value = value; }
    public GameObject rootOverlayItem = null!;
    private OverlayPool<UITextOverlayItem>? pool;
    private OverlayPool<UITextOverlayItem> Pool => pool ??= new OverlayPool<UITextOverlayItem>(rootOverlayItem, 30);
    public List<UITextOverlayItem> overlayItemList => Pool.items;

    /// <summary>
    /// Held in a field so that OnEnable and OnDisable add and remove the same delegate object.
    /// </summary>
    private readonly Action<string, Vector3, string> onMessage;

    public UIOverlayText() { onMessage = ShowMessage; }

    public static float GetDuration() => duration;
    public static int GetDefaultFontSize() => defaultFontSize;

    protected override void OnScreenAwake()
    {
        instance = this;
        // Show stays subscribed from awake to destroy, whereas the message handler below follows
        // the enabled state. As Show is static, it looks the overlay up through instance and does
        // nothing without one.
        FloatingText.onShowE += Show;
        canvasGroup.alpha = 1f;
        // The texts lie over the game, so the layer must not take pointer input from what is
        // beneath.
        canvasGroup.blocksRaycasts = false;
    }

    protected override void OnEnable() => GameControl.onMessageE += onMessage;
    protected override void OnDisable() => GameControl.onMessageE -= onMessage;

    protected override void OnDestroy()
    {
        FloatingText.onShowE -= Show;
        if (instance == this) instance = null;
    }

    /// <summary>
    /// Reading the property creates the pool now, so the first text does not pay for it.
    /// </summary>
    protected override void Start() => _ = Pool;

    /// <summary>Floating text; size &lt; 0 means 1, fontSize &lt; 0 means 14.</summary>
    public static void Show(string msg, Vector3 pos, string sprite, Vector4 color, float size = -1f, int fontSize = -1)
    {
        var o = instance;
        if (o == null) return;
        // Zero is not a default marker: a size of 0 is used as given and scales the text to
        // nothing.
        o.Pool.Free().Begin(msg, pos, sprite, color, size < 0f ? 1f : size, fontSize < 0 ? defaultFontSize : fontSize);
    }

    /// <summary>The level controller's message: a floating text in the item's default look.</summary>
    public void ShowMessage(string msg, Vector3 pos, string sprite)
    {
        // An item stores defaultColor in Awake, before Begin recolours its label, so this is the
        // template's colour even if the first item is in use. White serves when the pool is empty.
        var color = Pool.items.Count > 0 ? Pool.items[0].defaultColor : Vector4.One;
        Show(msg, pos, sprite, color);
    }

    protected override void LateUpdate() => Pool.TickShown(Time.deltaTime);

    public static UIOverlayText Create(Transform canvas)
    {
        var layer = UIFactory.Fill(canvas, "UIOverlayText");
        var root = OverlayPool<UITextOverlayItem>.ItemRoot(layer.transform, "TextItem", new Vector2(240f, 40f));
        // The icon must be added before the text, since the item's Awake finds them as children 0
        // and 1.
        UIFactory.Picture(root.transform, "Icon", UIFactory.center, Vector2.Zero, new Vector2(32f, 32f), "");
        var label = UIFactory.FillLabel(root.transform, "Text", "", (int)(defaultFontSize * fontScale));
        label.color = UITheme.gold;
        root.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        root.gameObject.AddComponent<UITextOverlayItem>();
        var overlay = layer.gameObject.AddComponent<UIOverlayText>();
        overlay.rootOverlayItem = root.gameObject;
        return overlay;
    }
}

/// <summary>One floating text: rises 0.4 world units per second, fully visible until its last 0.25 s.</summary>
public sealed class UITextOverlayItem : OverlayItem
{
    public Vector3 targetPos;
    public float duration;
    public Text label = null!;
    public CanvasGroup canvasG = null!;
    public Image image = null!;
    public Vector4 defaultColor;
    public int defaultSize = 1;

    protected override void Awake()
    {
        base.Awake();
        canvasG = GetComponent<CanvasGroup>()!;
        image = transform.GetChild(0).GetComponent<Image>()!;
        label = transform.GetChild(1).GetComponent<Text>()!;
        defaultColor = label.color;
    }

    /// <summary>
    /// Rewrites what an earlier use or Tick changed, so a reused item carries nothing over. Neither
    /// msg nor sprite may be null, because their lengths are read.
    /// </summary>
    public void Begin(string msg, Vector3 pos, string sprite, Vector4 color, float size, int fontSize)
    {
        targetPos = pos + new Vector3(0f, 0.5f, 0f) * Time.deltaTime;
        duration = UIOverlayText.duration;
        transform.localScale = new Vector3(size, size, 1f);
        // The default size of 14 becomes 21 here; the cast drops any fraction, so 15 gives 22.
        label.fontSize = (int)(fontSize * UIOverlayText.fontScale);
        label.text = msg;
        label.color = color;
        image.sprite = sprite;
        image.enabled = sprite.Length > 0;
        // The icon sits just left of the centred text (digits and signs are about half an em wide).
        image.rectTransform.anchoredPosition = new Vector2(-0.3f * label.fontSize * msg.Length - 20f, 0f);
        canvasG.alpha = 1f;
        OverlayPool<UITextOverlayItem>.Place(rectT, targetPos);
        thisObj.SetActive(true);
    }

    /// <summary>Alpha with <paramref name="left"/> seconds to go.</summary>
    public static float AlphaAt(float left) => left > 0.25f ? 1f : 4f * left;

    public override void Tick(float dt)
    {
        // Over the full 1.5 s this adds up to a rise of 0.6 world units.
        targetPos.Y += 0.4f * dt;
        OverlayPool<UITextOverlayItem>.Place(rectT, targetPos);
        duration -= dt;
        // With 0.1 s left alpha is 0.4. Once the time reaches zero or passes it, alpha is no
        // longer positive and the item is switched off.
        canvasG.alpha = AlphaAt(duration);
        if (canvasG.alpha <= 0f) thisObj.SetActive(false);
    }
}
