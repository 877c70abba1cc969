using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// While an ability waits for its target, marks where a tap would cast it: on a path the marker sits on the nearest
/// point of the road (the artillery's reach as a ring, the reinforcements' drop spot with a flag); off every path it
/// follows the pointer in red. Each frame after the updates it follows the pointer.
/// </summary>
public sealed class AbilityTargetMarker : Component
{
    public const float DropSpotRadius = 0.6f;
    public Vector4 validColor = new(1f, 0.9f, 0.6f, 0.9f);
    public Vector4 invalidColor = new(0.95f, 0.25f, 0.2f, 0.9f);

    private GameObject marker = null!;
    private ShapeRenderer disc = null!, ring = null!;
    private SpriteRenderer sign = null!;
    private static readonly int pathMask = LayerMask.GetMask(UIControl.layerPath);

    protected override void Awake()
    {
        marker = GameObject.CreateChild("Marker", transform);
        disc = marker.AddComponent<ShapeRenderer>();
        disc.kind = ShapeKind.Disc;
        ring = GameObject.CreateChild("Ring", marker.transform).AddComponent<ShapeRenderer>();
        ring.kind = ShapeKind.Ring;
        ring.thickness = 0.08f;
        sign = GameObject.CreateChild("Sign", marker.transform).AddComponent<SpriteRenderer>();
        sign.sortingLayer = SortingLayer.WorldUI;
        sign.size = new Vector2(0.6f, 0.6f);
        marker.SetActive(false);
    }

    protected override void LateUpdate()
    {
        var a = AbilityManager.GetAbility(AbilityManager.GetPendingTarget());
        var cam = UIControl.GetMainCam();
        bool show = a != null && cam != null && UIControl.GetState() == _InputState.AbilityMode && !UI.IsCursorOnUI();
        if (marker.activeSelf != show) marker.SetActive(show);
        if (!show) return;

        var ground = cam!.ScreenToGround(Input.mousePosition);
        var path = PathUnder(cam);
        var at = path != null ? path.GetNearestPointOnPath(ground) : ground;
        marker.transform.position = at;
        var color = path != null ? validColor : invalidColor;
        bool artillery = a!.type == _AbilityType.Artillery;
        ring.radius = artillery ? AbilityManager.ArtilleryRadius : DropSpotRadius;
        ring.color = color;
        disc.radius = ring.radius;
        disc.color = color with { W = 0.16f };
        sign.sprite = artillery ? "icon/target" : "icon/flag";
        sign.pivot = artillery ? new Vector2(0.5f, 0.5f) : new Vector2(0.3f, 0f);
        sign.color = color;
    }

    private static Path? PathUnder(Camera cam)
    {
        if (!Physics.Raycast(cam.ScreenPointToRay(Input.mousePosition), out var hit, pathMask) || hit.collider == null) return null;
        return hit.collider.gameObject.GetComponent<PathCollider>()?.parentPath;
    }
}
