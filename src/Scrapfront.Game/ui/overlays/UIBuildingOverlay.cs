/*
 * Shows a progress bar for a tower from the moment its construction is announced until it is done.
 * The construction event calls AddTower, which takes a free item from the pool, binds the tower
 * and activates the bar; LateUpdate then ticks the shown items, and an item reads its tower's
 * build status. Clearing the item's tower is what returns it to the pool, because IsFree tests
 * that field.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>A progress bar under each tower while it is being built or upgraded.</summary>
public sealed class UIBuildingOverlay : Component
{
    public static UIBuildingOverlay? instance { get => SceneSlot<UIBuildingOverlay>.Value; set => SceneSlot<UIBuildingOverlay>.Value = value; }
    public GameObject rootItem = null!;
    private OverlayPool<UIBuildOverlayItem>? pool;
    /// <summary>
    /// Built on first use, because Create assigns rootItem after adding the component; reading this
    /// earlier would give the pool a null template.
    /// </summary>
    private OverlayPool<UIBuildOverlayItem> Pool => pool ??= new OverlayPool<UIBuildOverlayItem>(rootItem, 2);
    public List<UIBuildOverlayItem> overlayItemList => Pool.items;

    protected override void Awake()
    {
        instance = this;
        TowerManager.onConstructionE += AddTower;
    }

    protected override void OnDestroy()
    {
        TowerManager.onConstructionE -= AddTower;
        // The check keeps a late destroy from clearing the slot once a newer overlay has taken it.
        if (instance == this) instance = null;
    }

    /// <summary>Readies a bar for every build point of the level, so no bar is cloned when towers go up together.</summary>
    protected override void Start() => Pool.Reserve(LevelInfo.instance?.buildPoints?.Count ?? 0);

    public static void AddTower(Tower tower)
    {
        var o = instance;
        if (o == null) return;
        var item = o.Pool.Free();
        item.tower = tower;
        OverlayPool<UIBuildOverlayItem>.Place(item.rectT, tower.GetPos() + new Vector3(0f, 0f, -0.5f));
        item.thisObj.SetActive(true);
    }

    protected override void LateUpdate() => Pool.TickShown(Time.deltaTime);

    public static UIBuildingOverlay Create(Transform canvas)
    {
        var layer = UIFactory.Fill(canvas, "UIBuildingOverlay");
        var root = OverlayPool<UIBuildOverlayItem>.ItemRoot(layer.transform, "BuildItem", new Vector2(90f, 12f));
        OverlayPool<UIBuildOverlayItem>.Bar(root.transform, "Progress", Vector2.Zero, new Vector2(90f, 10f), UITheme.brass);
        root.gameObject.AddComponent<UIBuildOverlayItem>();
        var overlay = layer.gameObject.AddComponent<UIBuildingOverlay>();
        overlay.rootItem = root.gameObject;
        return overlay;
    }
}

/// <summary>One build progress bar.</summary>
public sealed class UIBuildOverlayItem : OverlayItem
{
    public Tower? tower;
    public Image slider = null!;

    protected override void Awake()
    {
        base.Awake();
        // Follows the hierarchy built in Create: the bar is the item's first child and its fill
        // image the first child of that.
        slider = transform.GetChild(0).GetChild(0).GetComponent<Image>()!;
    }

    public override bool IsFree => Component.IsNull(tower);

    public override void Tick(float dt) => Refresh();

    public void Refresh()
    {
        if (Component.IsNull(tower))
        {
            tower = null;
            thisObj.SetActive(false);
            return;
        }
        float status = tower!.GetBuildStatus();
        slider.fillAmount = Maths.Clamp01(status);
        // A status of 0.4 fills 40% and keeps the bar; at 1 or more the tower is dropped and the
        // item becomes free.
        if (status < 1f) return;
        tower = null;
        thisObj.SetActive(false);
    }
}
