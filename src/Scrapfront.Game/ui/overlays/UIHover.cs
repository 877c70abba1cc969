/*
 * Decides anew each LateUpdate whether the point ring and the range ring show. With the pointer on
 * the UI, OfferRange looks for a build or upgrade button under it; otherwise PointUnderPointer
 * casts a ray at the build points. Either helper places a ring before reporting it, and Show then
 * applies the two flags.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Pointer feedback on the level: a ring under the build point or tower the pointer is over, the reach of that
/// tower, and the reach an offer of the build or select menu would have while the pointer rests on it.
/// </summary>
public sealed class UIHover : Component
{
    public const float pointRingRadius = 0.7f;
    public Vector4 pointColor = new(1f, 0.95f, 0.8f, 0.8f);
    public Vector4 rangeColor = new(1f, 0.86f, 0.45f, 0.7f);
    private ShapeRenderer pointRing = null!, rangeRing = null!;
    private static readonly int buildPointMask = LayerMask.GetMask(UIControl.layerBuildPoint);

    protected override void Awake()
    {
        pointRing = Ring("HoverPoint", 0.06f);
        rangeRing = Ring("HoverRange", 0.05f);
    }

    private ShapeRenderer Ring(string name, float thickness)
    {
        var ring = GameObject.CreateChild(name, transform).AddComponent<ShapeRenderer>();
        ring.kind = ShapeKind.Ring;
        ring.thickness = thickness;
        ring.gameObject.SetActive(false);
        return ring;
    }

    protected override void LateUpdate()
    {
        // Both flags start false, so a finished game, an open command or pause menu, or a pointer
        // over nothing hides both rings without further code.
        bool point = false, range = false;
        if (GameControl.instance != null && !GameControl.IsGameOver() && !UICommandMenu.IsShowing() && !UIPauseMenu.IsShowing())
        {
            if (UI.IsCursorOnUI()) range = OfferRange();
            else PointUnderPointer(ref point, ref range);
        }
        Show(pointRing, point);
        Show(rangeRing, range);
    }

    private void PointUnderPointer(ref bool point, ref bool range)
    {
        var cam = UIControl.GetMainCam();
        // The ray meets only the build point layer, so a tower is reached through the builtTower
        // of its build point and not by its own collider.
        if (cam == null || !Physics.Raycast(cam.ScreenPointToRay(Input.mousePosition), out var hit, buildPointMask)
            || hit.collider == null) return;
        var bp = hit.collider.gameObject.GetComponentInParent<BuildPoint>();
        if (bp == null) return;
        point = true;
        Place(pointRing, bp.GetPos(), pointRingRadius, pointColor);
        var t = bp.builtTower;
        // The point ring is already granted here; a gold mine or sold tower loses just the range
        // ring.
        if (t == null || Component.IsNull(t) || t.sold || t.IsGoldMine()) return;
        range = true;
        Place(rangeRing, t.GetPos(), t.IsBarrackType() ? t.GetBarrackRange() : t.GetAttackRange(), rangeColor);
    }

    // The reach of the build offer or upgrade the pointer rests on, at the open build point or selected tower.
    private bool OfferRange()
    {
        var hovered = EventSystem.hoveredObject;
        if (hovered == null) return false;
        var build = UIBuildMenu.instance;
        var bp = build?.currentBuildPoint;
        // An open build point takes precedence: this block returns in every case, so the select
        // menu is not consulted.
        if (build != null && bp != null)
        {
            var offers = TowerManager.GetAvaiTowerList();
            int i = IndexOf(build.buildButtonList, hovered);
            // Button i stands for offer i of the available towers. The upper bound rejects a
            // button that has no offer behind it, and -1 means the pointer is on none of them.
            if (i < 0 || i >= offers.Count || offers[i].IsGoldMine()) return false;
            Place(rangeRing, bp.GetPos(), RangeOf(offers[i]), rangeColor);
            return true;
        }
        var select = UISelectMenu.instance;
        var tower = select?.currentTower;
        if (select == null || tower == null || Component.IsNull(tower)) return false;
        int u = IndexOf(select.upgradeButtonList, hovered);
        var next = u >= 0 ? tower.GetUpgradeTower(u) : null;
        if (next == null || tower.IsGoldMine()) return false;
        // The ring sits at the standing tower but takes its radius from the upgrade, so it shows
        // the reach after buying.
        Place(rangeRing, tower.GetPos(), tower.IsBarrackType() ? next.GetBarrackRange() : RangeOf(next), rangeColor);
        return true;
    }

    /// <summary>
    /// An offer is a template, not a standing tower, so its attack reach comes from TowerFigures
    /// instead of the GetAttackRange used for built towers.
    /// </summary>
    private static float RangeOf(Tower template) => template.IsBarrackType() ? template.GetBarrackRange() : TowerFigures.Of(template).range;

    private static int IndexOf(List<UIButton> buttons, GameObject hovered)
    {
        for (int i = 0; i < buttons.Count; i++)
        {
            var root = buttons[i].rootT;
            // The hovered object may be a child of the button, such as its icon or label, so
            // descendants count as the button; inactive buttons are passed over.
            if (root.gameObject.activeInHierarchy && (hovered.transform == root || hovered.transform.IsChildOf(root))) return i;
        }
        return -1;
    }

    private static void Place(ShapeRenderer ring, Vector3 at, float radius, Vector4 color)
    {
        ring.transform.position = at;
        ring.radius = radius;
        ring.color = color;
    }

    private static void Show(ShapeRenderer ring, bool on)
    {
        if (ring.gameObject.activeSelf != on) ring.gameObject.SetActive(on);
    }
}
