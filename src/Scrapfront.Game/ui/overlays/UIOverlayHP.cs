using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Health bars above every creep and troop, shown only while the unit is hurt or under the pointer (a crowd at full health
/// shows none). A
/// shield is a second colour on the same bar: the bar spans hit points and shield together, the shield's part to the right.
/// </summary>
public sealed class UIOverlayHP : Component
{
    public static UIOverlayHP? instance { get => SceneSlot<UIOverlayHP>.Value; set => SceneSlot<UIOverlayHP>.Value = value; }
    public GameObject rootItem = null!;
    public Vector4 colorFriendly = new(0.35f, 0.85f, 0.35f, 1f);
    public Vector4 colorHostile = new(0.9f, 0.25f, 0.2f, 1f);
    public const float BarWidth = 64f;
    private OverlayPool<UIHPOverlayItem>? pool;
    private OverlayPool<UIHPOverlayItem> Pool => pool ??= new OverlayPool<UIHPOverlayItem>(rootItem, 30);
    public List<UIHPOverlayItem> overlayItemList => Pool.items;

    protected override void Awake()
    {
        instance = this;
        HealthBars.onUnitE += AddUnit;
        HealthBars.onReserveE += Reserve;
    }

    protected override void OnDestroy()
    {
        HealthBars.onUnitE -= AddUnit;
        HealthBars.onReserveE -= Reserve;
        if (instance == this) instance = null;
    }

    protected override void Start() => _ = Pool;

    public static Vector4 GetColor(bool isHostile) => instance == null ? Vector4.One : isHostile ? instance.colorHostile : instance.colorFriendly;

    /// <summary>Readies bars for <paramref name="count"/> more units out at once (the level's creeps and troops, counted
    /// while it loads), so no bar is cloned mid-fight.</summary>
    private void Reserve(int count) => Pool.Reserve(count);

    public static void AddUnit(Unit unit)
    {
        var o = instance;
        if (o == null) return;
        o.Pool.Free().SetUnit(unit);
    }

    /// <summary>The unit under the pointer this frame (its bar shows even at full health), or null.</summary>
    public Unit? hovered;
    private static readonly int CreepMask = LayerMask.GetMask(Layers.Creep);

    protected override void LateUpdate()
    {
        hovered = UnitUnderPointer();
        Pool.TickShown(Time.deltaTime);
    }

    private static Unit? UnitUnderPointer()
    {
        var cam = Camera.main;
        if (cam == null || EventSystem.IsPointerOverUI()) return null;
        if (!Physics.Raycast(cam.ScreenPointToRay(Input.mousePosition), out var hit, CreepMask) || hit.collider == null) return null;
        return hit.collider.gameObject.GetComponentInParent<Unit>();
    }

    public static UIOverlayHP Create(Transform canvas)
    {
        var layer = UIFactory.Fill(canvas, "UIOverlayHP");
        var root = OverlayPool<UIHPOverlayItem>.ItemRoot(layer.transform, "HPItem", new Vector2(BarWidth, 8f));
        var hp = OverlayPool<UIHPOverlayItem>.Bar(root.transform, "HP", Vector2.Zero, new Vector2(BarWidth, 8f), Vector4.One);
        var shield = UIFactory.AddImage(UIFactory.Node(hp.transform.parent!, "Shield", UIFactory.left, Vector2.Zero, new Vector2(0f, 8f)),
            "", UITheme.scrap);
        shield.rectTransform.pivot = new Vector2(0f, 0.5f);
        shield.fillMethod = FillMethod.Horizontal;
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
    /// <summary>The share of the bar the hit points take (1 without a shield).</summary>
    public float hpShare = 1f;

    protected override void Awake()
    {
        base.Awake();
        canvasG = GetComponent<CanvasGroup>()!;
        sliderHP = transform.GetChild(0).GetChild(0).GetComponent<Image>()!;
        sliderSH = transform.GetChild(0).GetChild(1).GetComponent<Image>()!;
    }

    public void SetUnit(Unit u)
    {
        unit = u;
        // Hit points take the left share of the bar, the shield the rest.
        float full = u.GetFullHP(), shield = u.HasShield() ? MathF.Max(0f, u.GetFullSH()) : 0f;
        hpShare = full + shield > 0f ? full / (full + shield) : 1f;
        var hpRect = sliderHP.rectTransform;
        hpRect.anchorMax = new Vector2(hpShare, 1f);
        var shRect = sliderSH.rectTransform;
        shRect.anchoredPosition = new Vector2(UIOverlayHP.BarWidth * hpShare, 0f);
        shRect.sizeDelta = new Vector2(UIOverlayHP.BarWidth * (1f - hpShare), 8f);
        sliderSH.gameObject.SetActive(hpShare < 1f);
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
        canvasG.alpha = full && UIOverlayHP.instance?.hovered != u ? 0f : 1f;
    }
}
