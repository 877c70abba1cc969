using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>Health bars (with a shield bar) above every creep and troop; hidden while every bar is full.</summary>
public sealed class UIOverlayHP : Component
{
    public static UIOverlayHP? instance { get => SceneSlot<UIOverlayHP>.Value; set => SceneSlot<UIOverlayHP>.Value = value; }
    public GameObject rootItem = null!;
    public Vector4 colorFriendly = new(0.35f, 0.85f, 0.35f, 1f);
    public Vector4 colorHostile = new(0.9f, 0.25f, 0.2f, 1f);
    private OverlayPool<UIHPOverlayItem>? pool;
    private OverlayPool<UIHPOverlayItem> Pool => pool ??= new OverlayPool<UIHPOverlayItem>(rootItem, 30);
    public List<UIHPOverlayItem> overlayItemList => Pool.items;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start() => _ = Pool;

    public static Vector4 GetColor(bool isHostile) => instance == null ? Vector4.One : isHostile ? instance.colorHostile : instance.colorFriendly;

    public static void AddUnit(Unit unit)
    {
        var o = instance;
        if (o == null) return;
        o.Pool.Free().SetUnit(unit);
    }

    protected override void LateUpdate() => Pool.TickShown(Time.deltaTime);

    public static UIOverlayHP Create(Transform canvas)
    {
        var layer = UIFactory.Fill(canvas, "UIOverlayHP");
        var root = OverlayPool<UIHPOverlayItem>.ItemRoot(layer.transform, "HPItem", new Vector2(64f, 14f));
        OverlayPool<UIHPOverlayItem>.Bar(root.transform, "HP", Vector2.Zero, new Vector2(64f, 8f), Vector4.One);
        OverlayPool<UIHPOverlayItem>.Bar(root.transform, "SH", new Vector2(0f, -6f), new Vector2(64f, 5f), UITheme.scrap);
        root.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        root.gameObject.AddComponent<UIHPOverlayItem>();
        var overlay = layer.gameObject.AddComponent<UIOverlayHP>();
        overlay.rootItem = root.gameObject;
        return overlay;
    }
}

/// <summary>One health bar following its unit.</summary>
public sealed class UIHPOverlayItem : OverlayItem
{
    public Unit? unit;
    public Image sliderHP = null!, sliderSH = null!;
    public CanvasGroup canvasG = null!;

    protected override void Awake()
    {
        base.Awake();
        canvasG = GetComponent<CanvasGroup>()!;
        sliderHP = transform.GetChild(0).GetChild(0).GetComponent<Image>()!;
        sliderSH = transform.GetChild(1).GetChild(0).GetComponent<Image>()!;
    }

    public void SetUnit(Unit u)
    {
        unit = u;
        sliderSH.transform.parent!.gameObject.SetActive(u.HasShield());
        sliderHP.color = UIOverlayHP.GetColor(u is Creep);
        thisObj.SetActive(true);
        Refresh();
    }

    public override bool IsFree => Component.IsNull(unit);

    public override void Tick(float dt) => Refresh();

    public void Refresh()
    {
        var u = unit;
        if (Component.IsNull(u) || u!.hp <= 0f || !u.gameObject.activeInHierarchy)
        {
            unit = null;
            thisObj.SetActive(false);
            return;
        }
        OverlayPool<UIHPOverlayItem>.Place(rectT, u.GetPos() + new Vector3(0f, u.GetOverlayOffset(), 0f));
        float hp = u.GetHPRatio();
        sliderHP.fillAmount = hp;
        bool full = hp >= 1f;
        if (u.HasShield())
        {
            float sh = u.GetSHRatio();
            sliderSH.fillAmount = sh;
            full &= sh >= 1f;
        }
        canvasG.alpha = full ? 0f : 1f;
    }
}
